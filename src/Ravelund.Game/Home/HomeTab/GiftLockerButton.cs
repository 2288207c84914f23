namespace Ravelund.Game.Home;

/// <summary>A locker that comes round again and again, with its name and either its progress or an invitation to open it.</summary>
public abstract class GiftLockerButton : Button
{
    protected const float TextWidth = 204;

    const float CallSeconds = 1.8f;

    protected static readonly Vector2 StatusPosition = new(52, -22);

    protected readonly Picture lockerImage;
    protected readonly StateAnimator animator;

    readonly Label openNowText;
    readonly Picture glowImage;

    protected GiftLockerButton(string picture, string title, Action onClick) : base(onClick)
    {
        (Style, Size, GreysOut) = (Theme.Panel, new(336, 120), false);
        this.With(
            glowImage = new Picture("fx/glow") { X = -108, Size = new(130, 116), Fit = Picture.FitMode.Stretch, Tint = Theme.Yellow },
            lockerImage = new Picture(picture) { Pivot = Pivot.Bottom, Position = new(-108, -54), Size = new(88, 110) },
            new Label(Theme.Caption, LocalizationManager.Get(title)) { Position = new(StatusPosition.X, 24), Width = TextWidth },
            openNowText = new Label(Theme.Price with { Colour = Theme.Good }, LocalizationManager.Get("Open now!"))
            {
                Position = StatusPosition,
                Width = TextWidth,
                Active = false,
            });
        animator = Add(new StateAnimator());
    }

    /// <summary>The pose it holds: waiting, or calling to be opened.</summary>
    public string? State => animator.Current;

    /// <summary>Whether "Open now!" stands in the status line; the button says so itself, apart from the pose it holds.</summary>
    protected bool ShowsOpenNow
    {
        get => openNowText.Active;
        set => openNowText.Active = value;
    }

    protected void AddWaitingState(string name) => animator.Still(name, () =>
        (glowImage.Active, lockerImage.Rotation, openNowText.Scale) = (false, 0, 1));

    protected void AddReadyState(string name, float seconds = CallSeconds) => animator.Looping(name, seconds, t =>
    {
        glowImage.Active = true;
        (lockerImage.Rotation, openNowText.Scale) = (7 * Wobble.Fading(2 * t), 1 + 0.06f * Wobble.Hop(2 * t));
    });

    protected void Enter(string state)
    {
        if (animator.Current != state)
            animator.Play(state);
    }
}
