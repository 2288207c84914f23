/*
 * Builds each short tutorial as a fresh canvas that holds one dialog stage with a single step. The
 * public methods choose the words, the coach's place and the kind of step, and Tutorial wraps the
 * result. Screens that only need explaining go through FirstVisit, while the match, upgrade and
 * heal tutorials pass a step that asks the player to act. The stages are told not to bring up the
 * home dialog, so they play over whatever screen is showing.
 */
using static Ravelund.Game.Guided.CoachSpeech;
using static Ravelund.Game.Guided.TutorialStepHomeCardAction;

namespace Ravelund.Game.Guided;

/// <summary>The short tutorials, each of which the player sees once.</summary>
static class ActionTutorials
{
    /// <summary>The coach lets the screen arrive before he speaks.</summary>
    const float ArrivalSeconds = 0.9f;

    public static Canvas StoreTab() => FirstVisit(
        nameof(StoreTab),
        Place.OverNavBar,
        "This is the *store*. The deals on cards change every day.",
        "Short of coins? There are lockers, coins and gems farther down. *Scroll* to see them.");

    public static Canvas CardsTab() => FirstVisit(
        nameof(CardsTab),
        Place.OverNavBar,
        "Here's *your team*, with the bench below it. Click a card to see its strengths.",
        "The first one is your *captain*: he's the face of the team before a match.");

    public static Canvas FriendsTab() => FirstVisit(
        nameof(FriendsTab),
        Place.Middle,
        "It's better with *friends*. Invite yours, and challenge them to a match from here.");

    public static Canvas Leaderboards() => FirstVisit(
        nameof(Leaderboards),
        Place.Low,
        "Every win lifts you in your *league*. Finish near the top to go up a division.",
        "You can also see how you stand against your *friends* and the whole *world*.");

    public static Canvas Trophies() => FirstVisit(
        nameof(Trophies),
        Place.Low,
        "Wins earn *trophies*, and trophies open new rooms, with bigger prizes and new footballers.");

    public static Canvas Profile() => FirstVisit(
        nameof(Profile),
        Place.AboveHisButton,
        "This is your *record*. Finish an achievement, and come back here to collect its reward.");

    public static Canvas PlayOnlineGame() => Tutorial(
        nameof(PlayOnlineGame),
        // He speaks once, so one line asks for both presses: Play, then Train in the choice that it opens.
        new TutorialStepPlayOnlineGame(
            "PlayAndTrain",
            "You're on the team sheet! Click *PLAY*, then *Train*, and beat a few of my challenges.")
        {
            delayStart = ArrivalSeconds,
        });

    public static Canvas CardUpgrade() => Tutorial(
        nameof(CardUpgrade),
        new TutorialStepHomeCardAction("Upgrade", "Enough copies to make him stronger! Click the card, then *Upgrade*.", ActionType.Upgrade)
        {
            delayStart = ArrivalSeconds,
        });

    /// <summary>
    /// The player reads *Heal*, but the action that goes with it is ActionType.Fix.
    /// </summary>
    public static Canvas CardFix() => Tutorial(
        nameof(CardFix),
        new TutorialStepHomeCardAction("Heal", "He's picked up a knock, and it weakens him. Click the card, then *Heal*.", ActionType.Fix)
        {
            delayStart = ArrivalSeconds,
        });

    /// <summary>
    /// All the lines belong to one step, so the stage ends when that step does, not after each
    /// line.
    /// </summary>
    static Canvas FirstVisit(string name, Place place, params string[] lines) =>
        Tutorial(name, new TutorialStepMultipleMessages("Explain", place, lines) { delayStart = ArrivalSeconds });

    /// <summary>
    /// The method's own name ends up in both the canvas and the stage: StoreTab gives a canvas
    /// called TutorialStagesStoreTab and a stage called StoreTab. Renaming a public method here
    /// therefore renames both.
    /// </summary>
    static Canvas Tutorial(string name, TutorialStep step) =>
        new Canvas { Name = $"TutorialStages{name}" }.With(new TutorialStageDialog(name) { showHomeDialogOnStartFlag = false }.With(step));
}
