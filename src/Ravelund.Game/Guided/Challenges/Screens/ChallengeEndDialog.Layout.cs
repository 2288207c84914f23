/*
 * Lays out the result dialog once, hidden, with all that stays the same from one result to the
 * next. Init sets the rest whenever a result is shown: the texts, the picture, the glow and
 * whether Next can be pressed. The buttons are tied here to the click handlers that lead on from
 * the result.
 */
namespace Ravelund.Game.Guided;

public sealed partial class ChallengeEndDialog
{
    public readonly Button nextButton;

    readonly Widget glowImage;
    readonly Picture successImage;
    readonly Label calloutText;
    readonly Label titleText;

    // Laid out for stars, which nothing fills: the result picture tells a win from a loss.
    readonly Row starsPanel;
    readonly Picture[] stars;

    /// <summary>
    /// ChallengeManager passes itself from inside its own constructor, so hud is only stored here
    /// and first used when a button is clicked.
    /// </summary>
    public ChallengeEndDialog(ChallengeManager hud)
    {
        (this.hud, Active) = (hud, false);
        var closeButton = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", OnCloseButtonClicked);
        (closeButton.Anchor, closeButton.Position) = (Anchor.TopLeft, new(52, -74));
        // Made ahead of the tree below, because the row there takes the finished pictures.
        stars = [.. Enumerable.Range(0, Challenge.MaxStars).Select(_ => new Picture("icons/star_empty") { Size = new(110) })];
        this.With(
            // Dark enough that the match's own controls, which stay up under it, do not vie with the result.
            new Solid(Theme.Shade.WithAlpha(0.92f)) { Anchor = Anchor.Fill, BlocksPointer = true },
            glowImage = new Sunburst(620, Theme.Yellow.WithAlpha(0.7f)) { Y = 130 },
            calloutText = new Label(Theme.Display) { Y = 390, Width = 660 },
            successImage = new Picture { Y = 130, Size = new(280) },
            titleText = new Label(Theme.Title) { Y = -90, Width = 660 },
            starsPanel = new Row { Y = -200, Spacing = 11, Active = false }.With(stars),
            new Row { Y = -380, Spacing = 16 }.With(
                Choice(Theme.BlueButton, "List", OnListButtonClicked),
                Choice(Theme.BlueButton, "Retry", OnRetryButtonClicked),
                nextButton = Choice(Theme.GreenButton, "Next", OnNextButtonClicked)),
            closeButton);
    }

    /// <summary>
    /// The caption is translated once, when the dialog is built, and not again for each result.
    /// </summary>
    static AnimatedButton Choice(ButtonStyle style, string caption, Action onClick) =>
        new(style, LocalizationManager.Get(caption), onClick) { Size = new(210, 100) };
}
