/*
 * Builds the stress screen once, in the constructor: a backdrop that fills it, a title, and a
 * panel with statusText, the label that Frame rewrites with the tally of the clients' states.
 */
namespace Ravelund.Game.DevTools;

public sealed partial class StressTest
{
    readonly Label statusText;

    public StressTest()
    {
        (Order, BlocksPointer) = (DrawOrder.Developer, true);
        this.With(
            Picture.Background("ui/backdrop"),
            new Label(Theme.Title, "Stress Test") { Anchor = Anchor.Top, Y = -80 },
            new Panel(Theme.Panel) { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -150, Size = new(620, 560) }.With(
                statusText = new Label(Theme.Body)
                {
                    Anchor = Anchor.Fill,
                    Margins = Insets.All(32),
                    Align = TextAlign.Left,
                    VerticalAlign = 1,
                }));
    }
}
