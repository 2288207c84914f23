namespace Ravelund.Game.MatchScreens;

/// <summary>The lines under the players bar that say what a view from above is for.</summary>
sealed class TopViewMessage : Label
{
    public TopViewMessage() : base(Theme.Heading with { Size = 30 }) =>
        (Anchor, Y, Size, Wrap, Balanced) = (Anchor.Top, -PlayersPanel.BarHeight - 52, new(530, 88), true, true);
}
