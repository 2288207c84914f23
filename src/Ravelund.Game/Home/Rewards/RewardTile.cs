namespace Ravelund.Game.Home;

/// <summary>A prize in its rays, over its amount. When it is collected the picture leaves for the top bar.</summary>
public sealed class RewardTile : Widget
{
    const float ShrinkSeconds = 0.5f;

    public RewardTile(string icon, Colour glow)
    {
        Size = new(180, 220);
        this.With(
            new Sunburst(200, glow.WithAlpha(0.55f)) { Y = 26 },
            Icon = new Picture(icon) { Y = 26, Size = new(104, 130) },
            AmountText = new Label(Theme.Price) { Anchor = Anchor.Bottom, Y = 32, Width = 170 });
    }

    public Picture Icon { get; }
    public Label AmountText { get; }

    /// <summary>The tile shrinks away. Its picture moves to the top bar, so that it outlives the screen, and flies from there.</summary>
    public void FlyTo(Widget target, float delay, Action? onLanded)
    {
        SendIcon(target, delay, onLanded);
        CancelTweens();
        this.ScaleTo(0, ShrinkSeconds, Ease.InBack);
    }

    /// <summary>Only the picture leaves; the tile stays where it is.</summary>
    public void SendIcon(Widget target, float delay, Action? onLanded)
    {
        Icon.MoveUnder(target.GetInParents<TopBar>()!);
        Icon.Order = DrawOrder.Popup + 1;
        Icon.tweenIconToTarget(target, delay, onLanded);
    }
}
