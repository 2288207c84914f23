namespace Ravelund.Game.Social;

/// <summary>An achievement with its progress and its reward. Once it is finished, a click collects it.</summary>
public sealed partial class HomeProfileStatsPanelAchievementItem : Widget
{
    const float MinFillWidth = 10;
    const float ShrinkSeconds = 0.5f;
    const float GemScale = 3;
    const float GemSwellSeconds = 0.35f;

    public readonly AchievementsInfoManager.Achievement achievement;

    readonly HomeProfilePanel parent;

    public void Init()
    {
        Enable(true);
        nameText.Text = LocalizationManager.Get(achievement.name);
        descriptionText.Text = LocalizationManager.Get(achievement.desc).Replace("{0}", $"{achievement.amount}");
        rewardAmountText.Text = $"{achievement.rewardHardCurrency}";
        AssetsManager.GetInstance().LoadAchievementIconIntoImage(achievement, iconImage);

        // Only a finished achievement shows a full bar.
        var progress = achievement.finished ? achievement.amount : Math.Min(achievement.progress, achievement.amount - 1);
        progressImage.valueText.Text = $"{progress}/{achievement.amount}";
        setProgressFillAmount((float)progress / achievement.amount);
    }

    public void Enable(bool enable) => mainPanelButton.Interactable = enable && achievement.finished;

    public void OnClicked() => parent.OnAchievementClicked(this);

    public void setProgressFillAmount(float progress) =>
        progressImage.SetFillAmount(progress > 0 ? MathF.Max(progress, MinFillWidth / progressImage.Width) : 0);

    /// <summary>Sends the gem to the top bar, where the reward is credited, and shrinks away.</summary>
    public void OnCollected()
    {
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.PrizesCollected);
        if (HomeDialog.GetInstance() is not { } home)
            return;
        var gems = achievement.rewardHardCurrency;

        // The profile closed before the reply, and took the gem along: with no flight to end, the gems would never be credited.
        if (!IsAlive)
        {
            home.AddGemsAnimated(gems);
            return;
        }

        gemsIconImage.MoveUnder(home.topBar);
        gemsIconImage.ScaleTo(GemScale, GemSwellSeconds, Ease.OutBack);
        gemsIconImage.tweenIconToTarget(home.gemsImage, GemSwellSeconds, () => home.AddGemsAnimated(gems), GemScale);
        mainPanelButton.ScaleTo(0, ShrinkSeconds, Ease.InBack).Delay(ShrinkSeconds).Then(Destroy);
    }
}
