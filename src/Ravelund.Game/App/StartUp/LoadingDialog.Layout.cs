/*
 * Builds the loading screen on a face that fades apart from the canvas holding it, with spinner,
 * connecting text and progress bar sharing one height near the bottom, all hidden until the
 * dialog's logic shows them.
 */
namespace Ravelund.Game.App;

public sealed partial class LoadingDialog
{
    const float FadeOutSeconds = 0.4f;

    readonly Widget face;
    readonly Widget logoImage;
    /// <summary>
    /// Held by its left edge, so the word stays put while the dots after it change.
    /// </summary>
    readonly Label connectingText;
    readonly Label progressText;
    readonly ProgressBarScaled progressBar;

    public LoadingDialog()
    {
        (Order, BlocksPointer) = (DrawOrder.Loading, true);
        face = Add(Fades(new Canvas(), FadeOutSeconds)).With(
            Picture.Background("ui/splash"),
            Logo(),
            logoImage = new LoadingPopupDialog { Anchor = Anchor.Bottom, Y = 96, Active = false },
            connectingText = new Label(Theme.Heading) { Anchor = Anchor.Bottom, Pivot = Pivot.Left, X = -98, Y = 96, Active = false },
            progressBar = new ProgressBarScaled(Theme.Gold) { Anchor = Anchor.Bottom, Y = 96, Size = new(520, 44), Active = false });
        // The bar's own label, so it goes out of sight with the bar.
        progressText = progressBar.valueText;
    }

    /// <summary>The game's name, where the splash screen and this one both have it.</summary>
    public static Picture Logo() => new("ui/logo") { Anchor = Anchor.At(0.5f, 0.68f), Width = 620 };
}
