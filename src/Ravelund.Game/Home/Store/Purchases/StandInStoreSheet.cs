/*
 * Lays out the dialog that StandInStore opens for one product, showing its title and price above a
 * Cancel and a Pay button. The buttons call handlers inherited from PopupDialog, and the store
 * learns the choice through the callback it gives to Init.
 */
namespace Ravelund.Game.Home;

/// <summary>The stand-in store's own question: pay or cancel. It is pale, so that nobody takes it for a part of the game.</summary>
public sealed class StandInStoreSheet : PopupDialog
{
    static readonly BoxStyle Paper = new(Colour.Hex(0xF4F6FA)) { Radius = 28 };
    static readonly TextStyle Print = Theme.Body with { Colour = Theme.Ink };
    static readonly TextStyle SmallPrint = Theme.Body with { Size = 24, Colour = Colour.Hex(0x55627D) };
    static readonly ButtonStyle PayKey = new(new(Theme.Blue.Bottom) { Radius = BoxStyle.Round }, Theme.Body);
    /// <summary>
    /// Must stay below Print: static fields are initialised in the order they are written, and this
    /// one reads it.
    /// </summary>
    static readonly ButtonStyle CancelKey = new(new(Colour.Hex(0xDDE3EE)) { Radius = BoxStyle.Round }, Print);

    /// <summary>
    /// IAPManager keeps its loading canvas up until the purchase succeeds or fails, so the sheet
    /// has to end in an answer.
    /// </summary>
    public StandInStoreSheet(Product product)
    {
        (Order, closeOnApplicationPaused) = (DrawOrder.Service, false);
        BuildPanel(new Panel(Paper) { Size = new(640, 470) }).With(
            new Row { Anchor = Anchor.Top, Y = -62, Spacing = 16 }.With(
                new Picture("icons/store") { Width = 60 },
                new Label(Print with { Size = 36 }, "Stand-in store")),
            new Panel(new(Colour.White) { Radius = 18, Outline = CancelKey.Box.Top, OutlineWidth = 2 })
            {
                Y = 62,
                Size = new(570, 110),
            }.With(
                new Label(Print, product.Title) { X = -84, Width = 350, Align = TextAlign.Left, Literal = true },
                new Label(Print with { Size = 36 }, PriceLabels.Money(product.PriceInHundredths))
                {
                    // With X as a label's middle, the title spans -259 to 91 and the price 98 to
                    // 258, so widening either makes them overlap.
                    X = 178,
                    Width = 160,
                    Align = TextAlign.Right,
                }),
            new Label(SmallPrint, "This store only pretends to charge you.\nNo real money moves.") { Y = -48, Width = 570 },
            new Row { Anchor = Anchor.Bottom, Y = 74, Spacing = 24 }.With(
                new Button(CancelKey, "Cancel", OnCloseButtonClicked) { Size = new(272, 80) },
                new Button(PayKey, "Pay", OnOkButtonClicked) { Size = new(272, 80) }));
    }
}
