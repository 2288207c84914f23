namespace Ravelund.Game.Home;

/// <summary>One tab of the nav bar. Its picture, the first child, rises and grows while it is selected.</summary>
public sealed class NavBarToggle : Button
{
    const float EasePerFrame = 0.2f;

    readonly Picture icon;
    readonly Label titleText;
    float raised;

    public NavBarToggle(string picture, string title, Action onClick) : base(onClick) => this.With(
        icon = new Picture(picture) { Size = new(88) },
        titleText = new Label(Theme.Caption, LocalizationManager.Get(title)) { Anchor = Anchor.Bottom, Y = 26, Width = 150 });

    public bool IsOn { get; set; }

    protected override void Frame()
    {
        raised = Maths.Lerp(raised, IsOn ? 1 : 0, EasePerFrame);
        (icon.Y, icon.Scale) = (Maths.Lerp(14, 28, raised), Maths.Lerp(0.78f, 1, raised));
        (titleText.Scale, titleText.Tint) = (Maths.Lerp(0.84f, 1, raised), Colour.Lerp(Theme.Muted, Colour.White, raised));
    }
}
