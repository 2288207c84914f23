namespace Ravelund.Game.MatchScreens;

public partial class SpectatorPanel
{
    public readonly Label stateText;
    public readonly CardStats statsPanel;

    readonly Widget cardsStatsPanel;
    readonly Label cardStatsTitleText;
    readonly InGameCardView cardView;

    public SpectatorPanel()
    {
        (Anchor, Pivot, Height, Active) = (Anchor.AcrossBottom, Pivot.Bottom, 300, false);
        this.With(
            stateText = new Label(Theme.Heading) { Anchor = Anchor.AcrossTop, Margins = Insets.Sides(28), Y = -20, Align = TextAlign.Left },
            // The box is the watcher's view of the shot controls: a drag that starts on it, as one on the players bar, is no drag
            // across the table.
            cardsStatsPanel = new Panel(Theme.Panel) { Anchor = Anchor.Fill, Margins = new(-4, 52, -4, -30), BlocksPointer = true }.With(
                cardView = new InGameCardView { Anchor = Anchor.TopLeft, Position = new(104, -124) },
                cardStatsTitleText = new Label(Theme.Note) { Anchor = Anchor.AcrossTop, Margins = new(Left: 204, Right: 32), Y = -28 },
                statsPanel = new CardStats { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Margins = new(Left: 204, Right: 32), Y = -48 }));
    }
}
