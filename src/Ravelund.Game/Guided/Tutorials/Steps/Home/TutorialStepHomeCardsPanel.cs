/*
 * Swaps a practice deck in for the player's cards and has them add the bench card to it. OnStart
 * puts the deck in place and begins a short pause, after which Watch waits first for the tile's
 * menu and then for its add button. TeamUp presses that button for the player and, after another
 * pause, shows the closing line with the OK that ends the step. OnStop and OnGameQuit both put the
 * practice deck away.
 */
namespace Ravelund.Game.Guided;

/// <summary>The player fills the last place in a practice deck, while their own cards are set aside.</summary>
public sealed class TutorialStepHomeCardsPanel(string name, string line) : TutorialStepOnCard(name, line, CoachSpeech.Place.Bottom)
{
    const float PauseSeconds = 1;

    public required string teamUpLine;
    public required string closingLine;

    PracticeDeck? deck;
    State state;

    enum State
    {
        Init,
        WaitCardClick,
        WaitTeamUpButtonClick,
        Finished,
    }

    public override Widget? Target => speech.okButton.IsLive ? speech.okButton : base.Target;

    public void OnMessageOkButtonClicked() => onFinished();

    public override void OnGameQuit() => deck?.PutAway();

    protected override void OnStart()
    {
        (deck, state, speech.Active, speech.okButton.OnClick) = (new(), State.Init, false, OnMessageOkButtonClicked);
        // Comes after the deck's constructor has swapped the card data, and before the first owned
        // card is looked up on the tab.
        Tab.Init();
        HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Cards);
        targetCardButton = Tab.GetTutorialFirstOwnedCard();
        base.OnStart();
        After(PauseSeconds, () =>
        {
            (state, speech.Active) = (State.WaitCardClick, true);
            FrameTarget(targetCardButton);
            PointAt(targetCardButton);
        });
    }

    protected override void OnStop()
    {
        // PutAway returns false for a newcomer, or when the practice cards have been replaced
        // already, as after OnGameQuit. The tab is then left as it stands.
        if (deck?.PutAway() == true)
            Tab.Init();
        deck = null;
        HomeDialog.GetInstance()?.Show(true, false);
    }

    protected override void Watch()
    {
        // Scrolls during the opening pause; from WaitCardClick on, OpensMenuOf does the scrolling.
        if (state == State.Init && targetCardButton.IfAlive() is { } bench)
            BringIntoView(bench);
        if (state is State.Init or State.Finished)
            return;

        // The server has sent the player's cards afresh, and with them the practice deck is gone.
        if (targetCardButton.IfAlive() is not { } tile)
        {
            onFinished();
        }
        else if (state == State.WaitCardClick && OpensMenuOf(tile))
        {
            state = State.WaitTeamUpButtonClick;
            HideFrame();
            speech.Say(teamUpLine);
            PointAt(Tab.actionButton.addToDeckButton);
        }
        else if (state == State.WaitTeamUpButtonClick && WasPressed(Tab.actionButton.addToDeckButton))
        {
            TeamUp();
        }
    }

    void TeamUp()
    {
        (state, speech.Active) = (State.Finished, false);
        Tab.actionButton.addToDeckButton.Click();
        PointAt(null);
        After(PauseSeconds, () =>
        {
            speech.StandAt(CoachSpeech.Place.Low);
            speech.okButton.Active = true;
            speech.Say(closingLine);
        });
    }
}
