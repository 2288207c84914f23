/*
 * Builds the banner over a challenge, with its number, its task, the shots left and two buttons,
 * and the result dialog, which starts hidden. Init and UpdateShotsCount later write into the
 * labels kept here.
 */
namespace Ravelund.Game.Guided;

public sealed partial class ChallengeManager
{
    const float BannerHeight = 156;

    public readonly Button closeButton;
    public readonly Button retryButton;
    public readonly ChallengeEndDialog endDialog;

    readonly Panel banner;
    readonly Label challengeNumberText;
    readonly Label titleText;
    /// <summary>
    /// Made here and not in the tree, so that it exists when the constructor hands it to Counter,
    /// and UpdateShotsCount can still reach it afterwards.
    /// </summary>
    readonly Label shotsLeftAmountText = new(Theme.Number with { Size = 38 });

    public ChallengeManager()
    {
        // The end dialog is the banner's sibling and not its child, because Frame turns the banner
        // off while the dialog is up.
        Add(new Canvas { Order = DrawOrder.OverHud }).With(
            banner = new Panel(Theme.Bar) { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Y = 4, Size = new(8, BannerHeight) }.With(
                closeButton = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", OnCloseButtonClicked),
                challengeNumberText = new Label(Theme.Caption with { Colour = Theme.Yellow }) { Anchor = Anchor.Top, Y = -34, Width = 480 },
                titleText = new Label(Theme.Heading with { Size = 32 }) { Y = -22, Size = new(510, 86), Wrap = true },
                retryButton = AnimatedButton.WithIcon(Theme.BlueButton, "icons/refresh", OnRetryButtonClicked),
                new Row { Anchor = Anchor.Bottom, Y = -42, Spacing = 16 }.With(Counter("icons/boot", "Shots left", shotsLeftAmountText))),
            endDialog = new ChallengeEndDialog(this));
        (closeButton.X, retryButton.X) = (-308, 308);
    }

    static Panel Counter(string icon, string caption, Label amount) => new Panel(Theme.Pill) { Size = new(270, 60) }.With(
        new Row { Spacing = 12 }.With(new Picture(icon) { Width = 48 }, new Label(Theme.Note, LocalizationManager.Get(caption)), amount));
}
