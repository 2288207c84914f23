namespace Ravelund.Game.MatchScreens;

/// <summary>The face of a card in a match: the portrait in its rarity's frame, the name, the expertise and the energy left.</summary>
public sealed class InGameCardView : Panel
{
    public static readonly Vector2 CardSize = new(146, 208);

    public readonly Label nameText;
    public readonly ProgressBarScaled energyBar;

    readonly Picture cardImage;
    readonly Picture expertiseImage;
    int? shownCardId;

    public InGameCardView() : base(Theme.Steel)
    {
        Size = CardSize;
        this.With(
            new Panel(Theme.Well with { Radius = 12 }) { Anchor = Anchor.Top, Y = -75, Size = new(128, 132) }.With(
                new Picture("fx/glow") { Width = 128, Alpha = 0.7f },
                cardImage = new Picture { Anchor = Anchor.Bottom, Pivot = Pivot.Bottom, Size = new(128), CornerRadius = 12 }),
            expertiseImage = new Picture { Anchor = Anchor.TopRight, Position = new(-26, -122), Size = new(44), Active = false },
            nameText = new Label(Theme.SmallCaption with { Size = 22 }) { Anchor = Anchor.Bottom, Y = 48, Width = 130, Literal = true },
            energyBar = new ProgressBarScaled(Theme.Teal) { Anchor = Anchor.Bottom, Y = 21, Size = new(122, 18) });
    }

    /// <summary>Shows the card's full picture, and not the small one made for slots.</summary>
    public bool FullPicture { get; init; }

    public void Show(CardsPanel.InGameCard card)
    {
        var info = card.cardInfo;
        (Style, nameText.Text) = (Theme.Of(info?.rarityType ?? CardRarityType.COMMON), info?.name ?? "");
        energyBar.SetFillAmount(card.EnergyShare);
        if (info == null)
        {
            (cardImage.Sprite, expertiseImage.Active, shownCardId) = (Sprite.Named("cards/unknown"), false, null);
            return;
        }

        // The badge is looked up, not loaded, and it hangs on the level: the same footballer at another level, a later opponent's
        // or the other side's in a replay, may have none.
        var assets = AssetsManager.GetInstance();
        assets.SetCardExpertiseIcon(info, card.cardLevel, expertiseImage);
        if (shownCardId == info.id)
            return;
        (shownCardId, cardImage.Sprite) = (info.id, null);
        if (FullPicture)
            assets.LoadCardIconIntoImage(info, cardImage);
        else
            assets.LoadCardSlotIconIntoImage(info, cardImage);
    }
}
