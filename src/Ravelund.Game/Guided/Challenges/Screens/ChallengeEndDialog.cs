namespace Ravelund.Game.Guided;

/// <summary>Says whether the challenge was won, and leads on: to the list, another try, the next challenge or home.</summary>
public sealed class ChallengeEndDialog : Canvas
{
    const float SwellScale = 1.5f;
    const float SwellSeconds = 0.2f;
    const float FadeSeconds = 0.3f;

    public readonly Button nextButton;

    readonly ChallengeManager hud;
    readonly Widget glowImage;
    readonly Picture successImage;
    readonly Label calloutText;
    readonly Label titleText;

    // Laid out for stars, which nothing fills: the result picture tells a win from a loss.
    readonly Row starsPanel;
    readonly Picture[] stars;
    int challengeId;

    public ChallengeEndDialog(ChallengeManager hud)
    {
        (this.hud, Active) = (hud, false);
        var closeButton = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", OnCloseButtonClicked);
        (closeButton.Anchor, closeButton.Position) = (Anchor.TopLeft, new(52, -74));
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

    static ChallengesManager Challenges => ChallengesManager.GetInstance();

    public void Init(Challenge challenge)
    {
        var won = challenge.status == Challenge.Status.Succeeded;
        (challengeId, glowImage.Active, nextButton.Interactable) =
            (challenge.id, won, won && challenge.id < Challenges.GetLastChallengeId());
        calloutText.Text = won ? LocalizationManager.GetInstance().GetRandomChallengeSuccess() : LocalizationManager.Get("Oh no...");
        calloutText.Colour = won ? Theme.Yellow : Theme.Bad;
        titleText.Text = LocalizationManager.Get(won ? "Challenge Completed!" : "Challenge Failed!");

        successImage.CancelTweens();
        (successImage.Sprite, successImage.Scale, successImage.Alpha) = (Sprite.Named(won ? "icons/trophy" : "icons/whistle"), 1, 0);
        successImage.ScaleTo(SwellScale, SwellSeconds, Ease.InCubic).PingPong(1);
        successImage.FadeTo(1, FadeSeconds);
        Active = true;
    }

    public void OnListButtonClicked()
    {
        hud.Destroy(openHomeDialog: false);
        UIManager.CreateDialog<ChallengesListDialog>();
    }

    public void OnRetryButtonClicked() => Challenges.StartChallenge(challengeId);

    public void OnNextButtonClicked() => Challenges.StartChallenge(challengeId + 1);

    public void OnCloseButtonClicked() => hud.Destroy(openHomeDialog: true);

    static AnimatedButton Choice(ButtonStyle style, string caption, Action onClick) =>
        new(style, LocalizationManager.Get(caption), onClick) { Size = new(210, 100) };
}
