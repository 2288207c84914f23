namespace Ravelund.Game.Guided;

/// <summary>Leads the player through Play and Train to the first challenge. It presses both for them.</summary>
public sealed class TutorialStepPlayOnlineGame(string name, string line) : TutorialStep(name, line, CoachSpeech.Place.OverLockers)
{
    State state;
    Widget? targetButtonRT;
    bool playPressed;

    enum State
    {
        WaitPlayButtonClick,
        WaitRoomsPopulated,
        WaitRoomButtonClick,
        Finished,
    }

    public override Widget? Target => targetButtonRT;

    static HomeDialog Root => Instances.Get<HomeDialog>();

    static Button PlayButton => Instances.Get<HomeMainPanel>().playButton;

    // The home takes no press for a moment after it is shown, so it is shown as the coach sets off rather than as he arrives.
    protected override void OnRun() => Root.Show(true, false);

    protected override void OnStart()
    {
        base.OnStart();
        playPressed = false;
        Advance(State.WaitPlayButtonClick, PlayButton);
    }

    protected override bool LetsThrough(Vector2 canvasPoint) => false;

    protected override void Watch()
    {
        var popup = TrainingPopupDialog.GetInstance();
        switch (state)
        {
            // A press while the home is still deaf is kept for the moment it hears: dropped, it would leave the hand pointing at a
            // button that did nothing.
            case State.WaitPlayButtonClick when (playPressed |= WasPressed(PlayButton)) && !Root.IsInputDisabled():
                PlayButton.Click();
                Advance(State.WaitRoomsPopulated, null);
                break;
            case State.WaitRoomsPopulated when popup != null:
                Advance(State.WaitRoomButtonClick, popup.trainButton);
                break;
            case State.WaitRoomButtonClick when popup != null && WasPressed(popup.trainButton):
                popup.OnTrainButtonClicked();
                Advance(State.Finished, null);

                // Just before the popup has gone and the challenge starts, which the tutorial's end would abort.
                After(AfterClickSeconds, onFinished);
                break;
        }
    }

    void Advance(State next, Widget? target)
    {
        if (next is State.WaitRoomsPopulated or State.WaitRoomButtonClick)
            Log.Info($"{next}");
        (state, targetButtonRT, arrowImage.Active) = (next, target, false);
        if (target != null)
            arrowImage.PointAt(target);
    }
}
