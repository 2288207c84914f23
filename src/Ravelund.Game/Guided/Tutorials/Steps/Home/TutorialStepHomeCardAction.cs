namespace Ravelund.Game.Guided;

/// <summary>Leads the player through healing or upgrading one of their own cards, for real.</summary>
public sealed class TutorialStepHomeCardAction(string name, string line, TutorialStepHomeCardAction.ActionType actionType)
    : TutorialStepOnCard(name, line, CoachSpeech.Place.Bottom)
{
    State state;

    public enum ActionType
    {
        Fix,
        Upgrade,
    }

    enum State
    {
        WaitCardClick,
        WaitActionButtonClick,
        WaitPopupInitFinished,
        WaitPopupActionButtonClick,
    }

    bool IsUpgrade => actionType == ActionType.Upgrade;

    Button MenuButton => IsUpgrade ? Tab.actionButton.upgradeButton : Tab.actionButton.fixButton;

    protected override void OnStart()
    {
        targetCardButton = IsUpgrade ? Tab.GetTutorialFirstUpgradePendingCard() : Tab.GetTutorialFirstDamagedCard();
        base.OnStart();
        Advance(State.WaitCardClick, targetCardButton);
    }

    protected override void OnStop() => Tab.EnableScrollRect();

    protected override void Watch()
    {
        // A fresh login builds the tiles anew, and waiting for the one that has gone would hold the screen.
        if (targetCardButton.IfAlive() is not { } tile)
        {
            onFinished();
            return;
        }

        switch (state)
        {
            case State.WaitCardClick when OpensMenuOf(tile):
                Advance(State.WaitActionButtonClick, MenuButton);
                break;
            case State.WaitActionButtonClick when WasPressed(MenuButton):
                MenuButton.Click();

                // The card's popup reaches down to just above him, and the hand at its button would lie across his words.
                speech.entrance.SetVisible(false);
                Advance(State.WaitPopupInitFinished, null);
                break;
            case State.WaitPopupInitFinished when CardInfoPopupDialog.GetInstance() is { } popup:
                Advance(State.WaitPopupActionButtonClick, IsUpgrade ? popup.upgradeButton : popup.fixButton);
                break;
            // The popup offers no such button with no healing slot free or too low a level, and a pause shuts it: waiting would hang.
            case State.WaitPopupActionButtonClick when Target is not { IsLive: true }:
                onFinished();
                break;
            case State.WaitPopupActionButtonClick when Target is Button confirm && WasPressed(confirm):
                confirm.Click();
                onFinished();
                break;
        }
    }

    void Advance(State next, Widget? target)
    {
        state = next;
        PointAt(target);
    }
}
