namespace Ravelund.Game.Home;

// A card's secondsToFix is what was left at UserData.userCardsReceivedTime.
public sealed partial class CardButton
{
    const float CheckSeconds = 1;
    const float RunDownSeconds = 1;
    const float InstantHealSeconds = 1.5f;

    float timerLastUpdateTime;
    float disableButtonUntil = -1;
    int fixPrice;
    bool fixTimerIsVisible;
    bool isRunningDown;

    static float SecondsSinceCardsReceived => UserData.GetInstance().SecondsSinceCardsReceived;

    float SecondsLeft => (uc?.secondsToFix ?? 0) - SecondsSinceCardsReceived;
    int Recovery => Math.Max(1, cardLevel?.recovery ?? 0);

    public bool IsFixing() => uc?.secondsToFix > 0;

    /// <summary>The gems that would finish the healing now.</summary>
    public int GetFixPrice() => fixPrice;

    /// <summary>Takes the time gone by off the card's timers. The panel then counts from now.</summary>
    public void UpdateTimers()
    {
        if (uc == null)
            return;
        var elapsed = (int)SecondsSinceCardsReceived;
        if (uc.secondsToFix > 0)
            uc.secondsToFix = Math.Max(0, uc.secondsToFix - elapsed);
        if (uc.secondsToUpgrade > 0)
            uc.secondsToUpgrade = Math.Max(0, uc.secondsToUpgrade - elapsed);
    }

    /// <summary>Runs the timer down at once, for a healing that was bought off.</summary>
    public void FixImmediate()
    {
        if (uc is not { secondsToFix: > 0 })
            return;
        disableButtonUntil = Time.Now + InstantHealSeconds;

        // From what is left, not from the stored secondsToFix, which dates from the last re-base: the timer would first jump up.
        var (from, maxFill) = (MathF.Max(0, SecondsLeft), Math.Max(Recovery, uc.secondsToFix));
        (uc.secondsToFix, uc.damage, isRunningDown) = (0, 0, true);
        SetTweenDuration(RunDownSeconds);
        TweenValue(from, 0, RunDownSeconds, seconds => ShowTimeLeft(seconds / maxFill, (int)seconds)).Then(() => onFixed(uc));
    }

    protected override void Frame()
    {
        if (Time.Now - timerLastUpdateTime >= CheckSeconds)
        {
            timerLastUpdateTime = Time.Now;
            CheckTimer();
        }
        else if (IsFixing())
            fixTimerImage.FillAmount = Maths.Clamp01(SecondsLeft / Recovery);
    }

    void CheckTimer()
    {
        // A healing that a re-base has run out still shows its timer, and the check completes it.
        if (uc == null || isRunningDown || (uc.secondsToFix <= 0 && !fixTimerIsVisible))
            return;
        if (SecondsLeft > 0)
        {
            showFixTimer(true);
            ShowTimeLeft(SecondsLeft / Recovery, Maths.RoundToInt(SecondsLeft));
        }
        else if (!parent.IsInReplaceDeckCardState() && !parent.IsReplaceCardsInProgress())
        {
            onFixed(uc);
        }
    }

    void ShowTimeLeft(float share, int seconds)
    {
        fixTimerImage.FillAmount = Maths.Clamp01(share);
        fixTimerText.Text = UtilsEngine.FormatSecondsShort(seconds);
        fixPrice = CardRules.HealingPrice(share, cardLevel?.healingCostGems ?? 0);
    }

    void showFixTimer(bool flag)
    {
        fixTimerIsVisible = fixTimerShade.Active = fixTimerStrip.Active = flag;
        var showsCopies = !flag && ci != null && type != CardButtonType.Missing;
        (progressImage.Active, maxLevelText.Active) = (showsCopies && !IsAtMaxLevel, showsCopies && IsAtMaxLevel);
    }

    void onFixed(UserCard card)
    {
        (card.secondsToFix, card.damage, fixPrice, isRunningDown) = (0, 0, 0, false);
        showFixTimer(false);
        var seconds = AnimatedButton.Animate(buttonPanel, AnimatedButton.AnimationType.Bounce);

        // A tap on the bouncing tile would open its menu just as it flies off to the bench.
        SetTweenDuration(seconds);
        After(seconds, () => parent.MoveCardFromHealingToOwned(this));
    }
}
