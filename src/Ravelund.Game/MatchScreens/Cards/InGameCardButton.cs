/*
 * Drives one place of the card panel, whose card face and Info and Back buttons share a canvas
 * that is shown only while the card can be played. SetCard and SetSelected both end in
 * CardAvailableForGame, which decides that. Clicks are passed to the parent panel, which gets this
 * object to know the place.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>One place of the card panel: a card that can be brought on, its price, and a button for its details.</summary>
public sealed class InGameCardButton : Widget
{
    public readonly Button cardButton;
    public readonly Button infoButton;
    public readonly Button backButton;

    readonly CardsPanel parent;
    readonly Widget mainPanel;
    readonly InGameCardView cardView;
    readonly CardPriceTag priceTag;
    CardsPanel.InGameCard? inGameCard;
    bool isSelected;

    public InGameCardButton(CardsPanel parent)
    {
        (this.parent, Size) = (parent, new(150, 290));
        this.With(
            new Panel(Theme.Well) { Y = 34, Size = InGameCardView.CardSize },
            mainPanel = new Canvas { Active = false }.With(
                cardButton = new AnimatedButton(OnClicked) { Y = 34, Size = InGameCardView.CardSize }.With(
                    cardView = new InGameCardView { FullPicture = true },
                    priceTag = new CardPriceTag()),
                infoButton = SmallButton(Theme.BlueButton, "Info", OnInfoButtonClicked),
                backButton = SmallButton(Theme.OrangeButton, "Back", OnBackButtonClicked)));
        HideBackButton();
    }

    public CardsPanel.InGameCard? GetInGameCard() => inGameCard;

    /// <summary>
    /// Needs a card with its info and some energy left, in a place that is not selected; with no
    /// card the pattern fails and the answer is false.
    /// </summary>
    public bool CardAvailableForGame() => !isSelected && inGameCard is { cardInfo: not null, energy: > 0 };

    public void SetCard(CardsPanel.InGameCard? card)
    {
        // The card must be stored before SetSelected, which reads it to switch the canvas. A
        // missing or unplayable card stops there, so the hidden tag and face keep what they last
        // showed.
        inGameCard = card;
        SetSelected(false);
        if (card == null || !mainPanel.Active)
            return;
        priceTag.Show(card);
        cardView.Show(card);
    }

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        mainPanel.Active = CardAvailableForGame();
    }

    public void HideBackButton() => (backButton.Active, infoButton.Active) = (false, true);

    public void OnClicked()
    {
        // Back is sent before the deployment, as if its button had been pressed.
        OnBackButtonClicked();
        parent.OnDeploySlot(this, costDpFlag: true, autoDeployed: false);
    }

    public void OnInfoButtonClicked()
    {
        // The panel is told first, so whatever it does to the buttons, this place ends with Back
        // shown and Info hidden.
        parent.OnCardButtonInfoButtonClicked(this);
        (backButton.Active, infoButton.Active) = (true, false);
    }

    public void OnBackButtonClicked() => parent.OnCardButtonBackButtonClicked();

    static AnimatedButton SmallButton(ButtonStyle style, string caption, Action onClick) =>
        new(style, LocalizationManager.Get(caption), onClick) { Anchor = Anchor.Bottom, Y = 32, Size = new(124, 58) };
}
