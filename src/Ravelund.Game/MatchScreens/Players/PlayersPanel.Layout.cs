namespace Ravelund.Game.MatchScreens;

public partial class PlayersPanel
{
    public const float BarHeight = 146;

    /// <summary>How far down from the top of the canvas the open emoji menu reaches, even as it swells to close.</summary>
    public const float EmojiMenuReach = MenuTop + MenuHeight * MenuSwellScale;

    const float MenuTop = BarHeight + 100;
    const float MenuHeight = 140;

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
            // A press on the bar, its pictures and their turn rings is the bar's, and never turns the aim behind it.
            new Panel(Theme.Panel) { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Y = 30, Size = new(8, BarHeight + 30), BlocksPointer = true },
            new Picture("icons/coin") { Anchor = Anchor.Top, Y = -48, Width = 58 },
            betText = new Label(Theme.Price) { Anchor = Anchor.Top, Y = -104, Width = 116, Colour = Theme.Yellow },
            emojiMenuButton,
            player1 = new PlayerSide(onLeft: true),
            player2 = new PlayerSide(onLeft: false),
            // The menu stays open when a pocket is to be called, so it is a strip under the buttons beside the bar, and the view
            // from above keeps the table below it.
            emojisPanel = new Panel(Theme.Popup)
            {
                Anchor = Anchor.Top,
                Pivot = Pivot.Top,
                Y = -MenuTop,
                Size = new(652, MenuHeight),
                BlocksPointer = true,
                Active = false,
            }.With(new Grid { Y = 2, Columns = 10, CellSize = new(56), Spacing = new(8) }.With(emojisButtons)));
    }
}
