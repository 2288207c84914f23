namespace Ravelund.Game.MatchScreens;

public partial class PlayersPanel
{
    public const float BarHeight = 146;

    /// <summary>The player at this device, or the first of two.</summary>
    public readonly PlayerSide player1;

    public readonly PlayerSide player2;
    public readonly Label betText;
    public readonly Button emojiMenuButton;
    public readonly Widget emojisPanel;
    public readonly IReadOnlyList<EmojiButton> emojisButtons;

    readonly CardInPlayButton cardInPlay;

    /// <param name="cardInPlay">The card on the shot controls, which this bar keeps up to date.</param>
    public PlayersPanel(CardInPlayButton cardInPlay)
    {
        this.cardInPlay = cardInPlay;
        emojisButtons = [.. Enumerable.Range(1, EmojisCount).Select(id => new EmojiButton(this, id))];
        emojiMenuButton = AnimatedButton.WithIcon(Theme.BlueButton, "icons/chat", OnEmojiMenuButtonClicked);
        (emojiMenuButton.Anchor, emojiMenuButton.Position) = (Anchor.TopRight, new(-50, -BarHeight - 50));

        this.With(
            new Panel(Theme.Panel) { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Y = 30, Size = new(8, BarHeight + 30) },
            new Picture("icons/coin") { Anchor = Anchor.Top, Y = -48, Width = 58 },
            betText = new Label(Theme.Price) { Anchor = Anchor.Top, Y = -104, Width = 116, Colour = Theme.Yellow },
            emojiMenuButton,
            player1 = new PlayerSide(onLeft: true),
            player2 = new PlayerSide(onLeft: false),
            // The menu stays open when a pocket is to be called, so it keeps to the middle of the screen, clear of all six pockets
            // seen from above.
            emojisPanel = new Panel(Theme.Popup)
            {
                Anchor = Anchor.Top,
                Pivot = Pivot.Top,
                Y = -BarHeight - 98,
                Size = new(330, 404),
                BlocksPointer = true,
                Active = false,
            }.With(new Grid { Y = 2, Columns = 4, CellSize = new(66), Spacing = new(10) }.With(emojisButtons)));
    }
}
