namespace Ravelund.Game.Home;

/// <summary>What the store's tiles have in common: goods on a lit board, and a price under them.</summary>
public abstract class StoreTile : Widget
{
    static readonly ButtonStyle PriceKey = Theme.GreenButton with { Text = Theme.Price };

    public readonly BuyButton buyButton;

    /// <summary>The board, which holds the goods and can be tapped.</summary>
    public readonly Button mainPanel;

    protected StoreTile()
    {
        Size = new(212, 340);
        this.With(
            mainPanel = new Button(OnClicked) { Anchor = Anchor.Fill, Style = Theme.ListRow, GreysOut = false }.With(
                new Picture("fx/glow") { Y = 42, Width = 200, Tint = Colour.Hex(0x4DB8FF, 0.6f) }),
            buyButton = new BuyButton(OnBuyButtonClicked, PriceKey) { Y = 43, Size = new(188, 64) });
    }

    internal static bool IsClickAllowed => HomeStorePanel.GetInstance()?.IsItemClickAllowed() == true;

    public virtual void OnClicked() => OnBuyButtonClicked();

    public abstract void OnBuyButtonClicked();
}
