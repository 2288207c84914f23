namespace Ravelund.Game.MatchScreens;

/// <summary>A toast that slides in from the left for a moment when an achievement is completed during a match.</summary>
public sealed class AchievementFinishedInGamePopup : Panel
{
    const float ShownX = -40;
    const float SlideSeconds = 0.5f;
    const float SlideOvershoot = 0.75f;
    const float ShownSeconds = 2;

    readonly Label nameText;
    readonly Label descriptionText;
    bool isVisible;

    public AchievementFinishedInGamePopup() : base(Theme.Panel with { Outline = Theme.Yellow })
    {
        (Anchor, Pivot, Size, Active) = (Anchor.TopLeft, Pivot.Left, new(560, 124), false);
        Position = new(-Width, -PlayersPanel.BarHeight - 196);
        this.With(
            new Picture("icons/medal") { Anchor = Anchor.Left, X = 102, Width = 88 },
            nameText = new Label(Theme.Caption) { Position = new(70, 30), Width = 380, Colour = Theme.Yellow, Align = TextAlign.Left },
            descriptionText = new Label(Theme.Note) { Position = new(70, -19), Size = new(380, 58), Wrap = true, Align = TextAlign.Left });
    }

    public void Show(AchievementsInfoManager.Achievement achievement)
    {
        isVisible = Active = true;
        CancelTweens();
        nameText.Text = LocalizationManager.Get(achievement.name);

        // The words come with the catalogue from the server, and a brace in them other than the target's must not throw mid-match.
        descriptionText.Text = LocalizationManager.Get(achievement.desc).Replace("{0}", $"{achievement.amount}");
        this.MoveXTo(ShownX, SlideSeconds, Ease.OutBack).Overshoot(SlideOvershoot);
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.AchievementDuringGame);
        After(ShownSeconds, Hide);
    }

    public void Hide()
    {
        if (!isVisible)
            return;
        isVisible = false;
        CancelTweens();
        this.MoveXTo(-Width, SlideSeconds, Ease.InBack).Overshoot(SlideOvershoot).Then(() => Active = false);
    }

    public bool IsVisible() => isVisible;
}
