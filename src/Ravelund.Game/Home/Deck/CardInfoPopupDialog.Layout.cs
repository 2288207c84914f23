/*
 * Builds the popup's fixed widgets in the constructor, before any card is known; Init and its
 * helpers fill them later. Both price buttons and the footer text take the same place at the
 * bottom. The buttons therefore start inactive, and the dialog turns on one of them or writes a
 * footer that says why there is none.
 */
namespace Ravelund.Game.Home;

public sealed partial class CardInfoPopupDialog
{
    const float DetailsWidth = 330;

    public readonly Button upgradeButton;
    public readonly Button fixButton;

    readonly Label cardNameText;
    readonly CardFace face;
    readonly Label levelText;
    readonly Label rarityText;
    readonly CopiesBar progressBar;
    readonly Label maxLevelText;
    readonly Row expertisePanel;
    readonly Picture expertiseImage;
    public readonly Label expertiseText;
    /// <summary>
    /// Empty at first; ShowStats adds one row for each stat.
    /// </summary>
    readonly Column statsPanel;
    readonly Label footerTextText;

    public CardInfoPopupDialog() => BuildPanel(height: 980, width: 640).With(
        cardNameText = TitleLabel(),
        face = new CardFace { Anchor = Anchor.TopLeft, Position = new(136, -254), Scale = 1.3f },
        new Column { Anchor = Anchor.TopLeft, Pivot = Pivot.Left, Position = new(272, -254), Spacing = 14, Gravity = Pivot.Left }.With(
            levelText = Detail(Theme.Heading),
            rarityText = Detail(Theme.Caption),
            progressBar = new CopiesBar { Size = new(DetailsWidth, 38) },
            maxLevelText = Detail(Theme.Caption with { Colour = Theme.Yellow }, LocalizationManager.Get("Max level")),
            expertisePanel = new Row { Spacing = 12 }.With(
                expertiseImage = new Picture { Size = new(68) },
                expertiseText = new Label(Theme.Number))),
        new Panel(Theme.Well) { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Margins = Insets.Sides(30), Y = -416, Height = 384 }.With(
            statsPanel = new Column { Anchor = Anchor.Fill, Margins = Insets.All(22), Spacing = 15 }),
        upgradeButton = PriceButton(Theme.GreenButton, SoundsManager.SoundType.CardUpgradeClick, OnUpgradeButtonClicked),
        fixButton = PriceButton(Theme.GreenButton, SoundsManager.SoundType.None, OnFixButtonClicked),
        footerTextText = new Label(Theme.Body with { Colour = Theme.Yellow })
        {
            Anchor = Anchor.Bottom,
            Y = 96,
            Size = new(560, 110),
            Wrap = true,
        },
        HelpButton(),
        CloseButton());

    /// <summary>
    /// The fixed width keeps the left edges in line whatever the text's length.
    /// </summary>
    static Label Detail(TextStyle style, string text = "") => new(style, text) { Width = DetailsWidth, Align = TextAlign.Left };

    /// <summary>
    /// The sound is a parameter because the two handlers differ: OnFixButtonClicked plays its own,
    /// so the heal button is given None. The caption needs the price icons for the sprite tags in
    /// its text, and its anchors keep it 7% off the sides and 12% off top and bottom.
    /// </summary>
    static AnimatedButton PriceButton(ButtonStyle style, SoundsManager.SoundType sound, Action onClick)
    {
        var button = new AnimatedButton(style, "", onClick)
        {
            Anchor = Anchor.Bottom,
            Y = 96,
            Size = new(330, 128),
            clickSoundType = sound,
            Active = false,
        };
        (button.Caption.Sprites, button.Caption.Anchor) = (PriceLabels.Icons, new(new(0.07f, 0.12f), new(0.93f, 0.88f)));
        return button;
    }

    AnimatedButton HelpButton()
    {
        var button = AnimatedButton.WithIcon(Theme.BlueButton, "icons/question", OnInfoButtonClicked);
        (button.Name, button.Anchor, button.Position) = (nameof(HelpButton), Anchor.TopLeft, new(18, -18));
        return button;
    }
}
