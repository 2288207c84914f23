/*
 * Lays out a card's name, level and statistics once, and Init refills them for each card shown.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>The details of one card, which unfold above the card panel.</summary>
public sealed class InGameCardInfoPanel : Panel
{
    public readonly CardStats statsPanel;

    readonly Label nameText;
    readonly Label levelText;

    public InGameCardInfoPanel() : base(Theme.Popup)
    {
        Size = new(620, 310);
        this.With(
            nameText = new Label(Theme.Title) { Position = new(-85, 105), Width = 370, Align = TextAlign.Left },
            levelText = new Label(Theme.Caption) { Pivot = Pivot.Right, Position = new(270, 101), Colour = Theme.Yellow },
            statsPanel = new CardStats { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Margins = Insets.Sides(40), Y = -92 });
    }

    public void Init(CardsPanel.InGameCard card)
    {
        // Escaping keeps characters of a name from being read as rich text markup. The level comes
        // from the user's card, so it does not depend on cardInfo.
        nameText.Text = RichText.Escape(card.cardInfo?.name);
        levelText.Text = LocalizationManager.Get("Level: ") + card.userCard.level;
        statsPanel.Show(card);
    }
}
