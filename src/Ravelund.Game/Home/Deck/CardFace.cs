namespace Ravelund.Game.Home;

/// <summary>A footballer's portrait and name in a frame.</summary>
public sealed class CardFace : Panel
{
    public static readonly Vector2 CardSize = new(156, 212);

    public readonly Panel cardOverlay;
    public readonly Picture cardImage;
    public readonly Label nameText;

    public CardFace() : base(CardSprites.common.frame)
    {
        Size = CardSize;
        this.With(
            cardOverlay = new Panel(CardSprites.common.cardOverlay) { Anchor = Anchor.Top, Y = -87, Size = new(138, 156) }.With(
                new Picture("fx/glow") { Width = 138, Alpha = 0.6f },
                cardImage = new Picture
                {
                    Anchor = Anchor.Bottom,
                    Pivot = Pivot.Bottom,
                    Size = new(138, 150),
                    Fit = Picture.FitMode.Cover,
                }),
            nameText = new Label(Theme.SmallCaption with { Size = 23 }) { Anchor = Anchor.Bottom, Y = 25, Width = 136, Literal = true });
    }

    /// <summary>Shows a card, or a silhouette for one that the catalogue lacks. Without a portrait to hand, it is loaded.</summary>
    public void Show(CardsInfoManager.Card? card, Sprite? portrait = null)
    {
        nameText.Text = card?.name ?? "";
        cardImage.Sprite = card == null ? CardsInfoManager.GetUnknownCardIcon() : portrait;
        if (card != null && portrait == null)
            AssetsManager.GetInstance().LoadCardIconIntoImage(card, cardImage);
    }
}
