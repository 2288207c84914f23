/*
 * Builds the page of a special offer: picture and end time on the left, title, goods and buy
 * button on the right, and a tilted banner at the corner. The goods sit in a row of three holders
 * for coins, gems and a locker, which Init in the other half of the class turns on or off to suit
 * the package.
 */
namespace Ravelund.Game.Home;

public sealed partial class StorePackageItem
{
    /// <summary>
    /// StorePackagesPanel takes its scroll view's size and its paging step from this. Page 2,
    /// counted from zero, rests at 2 * 720 = 1440, so a page of another width would stop out of
    /// place.
    /// </summary>
    public static readonly Vector2 PageSize = new(720, 420);

    public readonly BuyButton buyButton;

    readonly Label titleText;
    readonly Picture packageImage;
    readonly Widget coinsPanel;
    /// <summary>
    /// The amount labels are made by field initialisers, which run before the constructor body, so
    /// they exist when Goods adds them to their holders.
    /// </summary>
    readonly Label coinsAmountText = AmountLabel();
    readonly Widget gemsPanel;
    readonly Label gemsAmountText = AmountLabel();
    /// <summary>
    /// Starts inactive and is turned on by Init when the package has a locker to show.
    /// OnLockerClicked counts on that, as it takes the first locker unchecked.
    /// </summary>
    readonly Button lockerPanel;
    readonly Picture lockerImage;
    readonly Label lockersAmountText = AmountLabel();
    readonly Label endTimeText;
    readonly Panel bannerImage;
    readonly Label bannerText;

    public StorePackageItem()
    {
        Size = PageSize;
        Add(new Panel(Theme.Purple with { Radius = 22 }) { Size = new(HomeStorePanel.SectionWidth, PageSize.Y) }).With(
            new Sunburst(320, Colour.White.WithAlpha(0.5f)) { X = -180 },
            packageImage = new Picture { Position = new(-180, 0), Size = new(270) },
            titleText = new Label(Theme.Title) { Anchor = Anchor.Top, Position = new(140, -48), Width = 380 },
            new Panel(Theme.Well) { Position = new(146, 24), Size = new(364, 186) }.With(
                new Row { Spacing = 2 }.With(
                    coinsPanel = Goods(new Widget(), new Picture("icons/coin") { Size = new(84) }, coinsAmountText),
                    gemsPanel = Goods(new Widget(), new Picture("icons/gem") { Size = new(84) }, gemsAmountText),
                    lockerPanel = Goods(
                        new AnimatedButton(OnLockerClicked) { Active = false },
                        lockerImage = new Picture { Size = new(100, 124) },
                        lockersAmountText))),
            buyButton = new BuyButton(OnBuyButtonClicked, Theme.GoldButton) { Position = new(146, 72), Size = new(300, 92) },
            endTimeText = new Label(Theme.SmallCaption with { Size = 23 })
            {
                Anchor = Anchor.Bottom,
                Position = new(-180, 40),
                Width = 310,
            },
            bannerImage = new Panel(Theme.Red with { Radius = 12 })
            {
                Anchor = Anchor.TopLeft,
                Position = new(126, -48),
                Size = new(210, 52),
                Rotation = 6,
            }.With(
                bannerText = new Label(Theme.Caption) { Width = 190 }));
    }

    /// <summary>
    /// Makes a new label at each call, as the three holders need one apiece.
    /// </summary>
    static Label AmountLabel() => new(Theme.SmallNumber with { Size = 18 }) { Anchor = Anchor.Bottom, Y = 26, Width = 114 };

    /// <summary>
    /// Gives a holder its size and lays the picture above the amount. It is generic so that the
    /// locker's holder comes back as a button and can be stored in lockerPanel.
    /// </summary>
    static T Goods<T>(T holder, Picture picture, Label amount) where T : Widget
    {
        (holder.Size, picture.Y) = (new(116, 170), 18);
        return holder.With(picture, amount);
    }
}
