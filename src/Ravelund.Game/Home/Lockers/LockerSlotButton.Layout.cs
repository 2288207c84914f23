/*
 * Builds the widgets of a locker slot and draws its states and motions. The constructor lays out
 * an empty panel and a full one, and registers the named animations. On a change of state, Dress
 * sets colours and texts, and then an entrance plays or Settle picks the resting motion. Both read
 * currentState, so it must be set before they are called. The motions all go through Pose, which
 * places the locker, the glow and the padlock.
 */
namespace Ravelund.Game.Home;

public sealed partial class LockerSlotButton
{
    const float LockerY = -58;
    const float CreatedSeconds = 0.9f;
    const float UnlockSeconds = 1.1f;

    // The share of the unlocking for which the padlock only rattles.
    const float RattleShare = 0.4f;

    static readonly Vector2 LockPosition = new(20, -18);
    static readonly BoxStyle EmptyStyle = Theme.Well with { Outline = Theme.Rim, OutlineWidth = 2 };

    public readonly Button lockerSlotButton;
    public readonly Label timerText;

    readonly StateAnimator animator;
    readonly Widget emptyPanel;
    readonly Widget fullPanel;
    readonly Picture glowImage;
    readonly Picture lockerImage;
    readonly Picture lockLeftHalf;
    readonly Picture lockRightHalf;
    readonly Label headText;
    readonly Label footText;
    readonly Widget pricePanel;
    readonly Label gemsText;

    public LockerSlotButton(HomeMainPanel tab)
    {
        (this.tab, Size) = (tab, new(162, 192));
        // GreysOut is off, so the slot keeps its colours while a request to the server has
        // Interactable turned off.
        lockerSlotButton = Add(new Button(OnClicked) { Anchor = Anchor.Fill, Style = EmptyStyle, GreysOut = false }.With(
            emptyPanel = new Label(Theme.SmallCaption with { Colour = Theme.Muted }, LocalizationManager.Get("Locker slot"))
            {
                Width = 140,
            },
            fullPanel = new Widget { Anchor = Anchor.Fill, Active = false }.With(
                glowImage = new Picture("fx/glow") { Size = new(156) },
                lockerImage = new Picture { Pivot = Pivot.Bottom, Y = LockerY, Size = new(98, 122) },
                lockLeftHalf = LockHalf(Picture.FillMode.FromLeft),
                lockRightHalf = LockHalf(Picture.FillMode.FromRight),
                timerText = new Label(Theme.SmallCaption with { Size = 23 }) { Anchor = Anchor.Top, Y = -22, Width = 146 },
                headText = new Label(Theme.SmallCaption with { Size = 23 }, LocalizationManager.Get("Locked"))
                {
                    Anchor = Anchor.Top,
                    Y = -22,
                    Width = 146,
                },
                footText = new Label(Theme.Caption) { Anchor = Anchor.Bottom, Y = 23, Width = 146 },
                pricePanel = new Row { Anchor = Anchor.Bottom, Y = 23, Spacing = 6 }.With(
                    new Picture("icons/gem") { Size = new(32) },
                    gemsText = new Label(Theme.Caption)))));

        // Each entrance names the idle that follows it, the same one that Settle picks for that
        // state. The sound of the breaking lock is timed at 0.4 * 1.1 = 0.44 seconds, when
        // BreakLock starts to part the halves.
        animator = Add(new StateAnimator()
            .Still("Locker", () => Pose())
            .Still("LockerLockedIdle", () => Pose())
            .Once("LockerCreated", CreatedSeconds, DropIn, next: "LockerLockedIdle")
            .Looping("LockerTimer", 2, t => Pose(lockTilt: 12 * Wobble.Fading(2 * t)))
            .Once("LockerUnlocks", UnlockSeconds, BreakLock, next: "LockerUnlockedIdle")
            .On("LockerUnlocks", RattleShare * UnlockSeconds, AnimationEventChangeLockSpriteToBroken)
            .Looping("LockerUnlockedIdle", 1.6f, t => Pose(lift: 10 * Wobble.Hop(3 * t), tilt: 4 * Wobble.Fading(1.5f * t), broken: 1)));
    }

    /// <summary>
    /// Each half shows 52% of the padlock from its own side, so the closed halves overlap by 4%, or
    /// 2 units of 50, and leave no gap in the middle.
    /// </summary>
    static Picture LockHalf(Picture.FillMode side) => new("icons/lock") { Size = new(50), Fill = side, FillAmount = 0.52f };

    /// <summary>Gives the slot the colours and the texts of its state.</summary>
    void Dress()
    {
        (emptyPanel.Active, fullPanel.Active) = (locker == null, locker != null);
        lockerSlotButton.Style = currentState switch
        {
            State.Empty => EmptyStyle,
            State.Unlocked => Theme.Green,
            State.Timer => Theme.Blue,
            _ => Theme.Slot,
        };
        if (locker == null)
            return;

        lockerImage.Sprite = LockerRules.Picture(locker.lockerType);
        // A locker that has no time to wait out is ready as it stands, and is not called locked.
        var mustWait = currentState == State.Locked && locker.secondsToOpen > 0;
        // timerText and headText share one place, as do pricePanel and footText, so a running
        // timer must hide the other of each pair.
        timerText.Active = pricePanel.Active = currentState == State.Timer;
        (headText.Active, glowImage.Active, footText.Active) = (mustWait, currentState == State.Unlocked, !timerText.Active);
        footText.Text = mustWait ? UtilsEngine.FormatSecondsShortest(locker.secondsToOpen) : LocalizationManager.Get("Open!");
    }

    /// <summary>Takes up the resting motion of its state.</summary>
    void Settle() => animator.Play(currentState switch
    {
        State.Locked => "LockerLockedIdle",
        State.Timer => "LockerTimer",
        State.Unlocked => "LockerUnlockedIdle",
        _ => "Locker",
    });

    void DropIn(float t)
    {
        // Pose sets the panel's alpha and the halves' scale to 1, so the two lines below must come
        // after it. The fall takes the first 70% of the time, the fade-in only the first eighth.
        Pose(lift: 220 * (1 - Ease.OutBounce.At(Maths.Clamp01(t / 0.7f))));
        fullPanel.Alpha = Maths.Clamp01(t * 8);
        lockLeftHalf.Scale = lockRightHalf.Scale = Ease.OutBack.At(Maths.InverseLerp(0.65f, 1, t));
    }

    void BreakLock(float t)
    {
        // At t = 0.7 this is (0.7 - 0.4) / 0.6 = 0.5, so the halves are midway through their
        // flight.
        var broken = Maths.InverseLerp(RattleShare, 1, t);
        Pose(lift: 16 * Wobble.Hop(2 * broken), lockTilt: 20 * Wobble.Fading(t / RattleShare), broken: broken);
    }

    /// <summary>
    /// Sets the whole look afresh: what a caller leaves out goes back to rest, so no motion
    /// inherits a tilt or a fade from the last one. With broken at 1, as in the unlocked idle, the
    /// glow is full and the halves are invisible.
    /// </summary>
    void Pose(float lift = 0, float tilt = 0, float lockTilt = 0, float broken = 0)
    {
        (lockerImage.Y, lockerImage.Rotation, fullPanel.Alpha, glowImage.Alpha) = (LockerY + lift, tilt, 1, broken);
        PoseHalf(lockLeftHalf, -1);
        PoseHalf(lockRightHalf, 1);

        // The halves of a broken padlock jump apart, and fall.
        void PoseHalf(Picture half, int side)
        {
            // The height rises and then drops: 15 up at broken = 0.5, level again near 0.64, and
            // 80 down at 1, by when each half is 60 out to its side.
            half.Position = LockPosition + new Vector2(side * 60 * broken, broken * (140 - 220 * broken));
            (half.Rotation, half.Alpha, half.Scale) = (lockTilt - side * 100 * broken, 1 - Ease.InQuad.At(broken), 1);
        }
    }
}
