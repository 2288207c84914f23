/*
 * Shows the outcome that ChallengeManager hands to Init, and turns each button into the next move.
 * Init must run first, since it stores the id from which Retry and Next start. List and Close have
 * the manager destroy itself instead, without or with the home screen. No handler hides the
 * dialog: ChallengeManager's Init does that when an attempt is set up.
 */
namespace Ravelund.Game.Guided;

/// <summary>Says whether the challenge was won, and leads on: to the list, another try, the next challenge or home.</summary>
public sealed partial class ChallengeEndDialog : Canvas
{
    const float SwellScale = 1.5f;
    const float SwellSeconds = 0.2f;
    const float FadeSeconds = 0.3f;

    readonly ChallengeManager hud;
    int challengeId;

    static ChallengesManager Challenges => ChallengesManager.GetInstance();

    public void Init(Challenge challenge)
    {
        // Next needs both a win and a later challenge: if the last id were 10, winning 9 would
        // enable it and winning 10 would not.
        var won = challenge.status == Challenge.Status.Succeeded;
        (challengeId, glowImage.Active, nextButton.Interactable) =
            (challenge.id, won, won && challenge.id < Challenges.GetLastChallengeId());
        calloutText.Text = won ? LocalizationManager.GetInstance().GetRandomChallengeSuccess() : LocalizationManager.Get("Oh no...");
        calloutText.Colour = won ? Theme.Yellow : Theme.Bad;
        titleText.Text = LocalizationManager.Get(won ? "Challenge Completed!" : "Challenge Failed!");

        // The dialog is reused, so tweens left from an earlier result are dropped before the
        // picture is reset, or they would go on changing it.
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

    /// <summary>
    /// Makes no check of its own: Init keeps the button off where the id plus one would pass the
    /// last challenge.
    /// </summary>
    public void OnNextButtonClicked() => Challenges.StartChallenge(challengeId + 1);

    public void OnCloseButtonClicked() => hud.Destroy(openHomeDialog: true);
}
