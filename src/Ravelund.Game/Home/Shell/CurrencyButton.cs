/*
 * Shows an icon, an amount and a plus sign as one button, whose owner sets the amount through Show
 * and calls Bump to make the icon spring.
 */
namespace Ravelund.Game.Home;

/// <summary>A balance in the top bar. A click leads to where more can be had.</summary>
public sealed class CurrencyButton : AnimatedButton
{
    const int LongestPlainNumber = 9999;
    const float BumpScale = 1.5f;
    const float BumpSeconds = 1;

    public CurrencyButton(string icon, Action onClick) : base(onClick)
    {
        Size = new(228, 64);
        this.With(
            new Panel(Theme.Pill) { Anchor = Anchor.AcrossMiddle, Margins = new(Left: 24), Height = 46 },
            Counter = new Label(Theme.Number) { Anchor = Anchor.AcrossMiddle, Margins = new(Left: 62, Right: 56), Align = TextAlign.Right },
            targetGraphic = new Panel(Theme.Green with { Radius = 12, Gloss = true })
            {
                Anchor = Anchor.Right,
                X = -22,
                Size = new(46),
            }.With(
                new Picture("icons/plus") { Size = new(32) }),
            Icon = new Picture(icon) { Anchor = Anchor.Left, X = 28, Size = new(62) });
    }

    public Picture Icon { get; }
    public Label Counter { get; }

    /// <summary>
    /// 9999 is written out in full, while 10000 and above are shortened, with at most one decimal,
    /// to fit beside the plus.
    /// </summary>
    public void Show(int amount) => Counter.Text = amount <= LongestPlainNumber ? $"{amount}" : Utils.ToSimpleK(amount, "0.#");

    /// <summary>Something has landed on the icon.</summary>
    public void Bump()
    {
        // Stops a bump still under way, so that two in quick succession don't pull at the same
        // scale and the second starts afresh from 1.5.
        Icon.CancelTweens();
        Icon.Scale = BumpScale;
        Icon.ScaleTo(1, BumpSeconds, Ease.OutElastic);
    }
}
