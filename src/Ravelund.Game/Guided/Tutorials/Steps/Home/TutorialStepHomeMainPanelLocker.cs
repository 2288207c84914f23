/*
 * Puts a made-up silver locker in the first slot and walks the player through opening it. OnStart
 * hides the player's own lockers and brings this one in after a pause; OnLockerClicked then opens
 * a dialog filled by Contents. OnDoorOpened waits for the reveal and puts the coach's OK in place
 * of the Collect button, and OnMessageOkButtonClicked brings Collect back. The dialog is handed
 * onFinished, and Watch also finishes the step if the dialog has gone. OnStop puts the player's
 * lockers back.
 */
namespace Ravelund.Game.Guided;

/// <summary>The player opens a locker that exists only on this device. On a replay of the tutorial it pays nothing.</summary>
public sealed class TutorialStepHomeMainPanelLocker(string name, string line) : TutorialStep(name, line, CoachSpeech.Place.AbovePlay)
{
    const int Cards = 8;
    const float ArrivalSeconds = 1;
    const float ScreenChangeSeconds = 1.5f;
    const float RevealSeconds = 4.5f;

    public required string prizesLine;

    /// <summary>
    /// One instance serves the whole step, because Watch compares the slot's locker with it to tell
    /// whether the slots have been redrawn.
    /// </summary>
    readonly UserLockerInfo locker = new()
    {
        lockerType = LockerTypeEnum.LOCKER_TYPE_SILVER,
        minCardsCount = Cards,
        secondsRemains = -1,
        secondsToOpen = -1,
        stadium = 1,
    };

    OpenLockerDialog? dialog;
    Widget? pointedAt;
    /// <summary>
    /// Keeps Watch from filling the slot during the arrival pause, when it is meant to be empty.
    /// </summary>
    bool lockerArrived;

    public override Widget? Target => speech.okButton.IsLive ? speech.okButton : pointedAt;

    static HomeDialog Root => Instances.Get<HomeDialog>();

    static HomeMainPanel Tab => Instances.Get<HomeMainPanel>();

    public override bool Run()
    {
        targetButton = Tab.lockerSlotButtons[0].lockerSlotButton;
        Root.EnableNavBar(false);
        return base.Run();
    }

    public override bool OnLockerClicked(LockerSlotButton slot)
    {
        if (!isRunning)
            return false;
        HideFrame();
        speech.Active = false;
        PointAt(null);
        dialog = UIManager.CreateDialog<OpenLockerDialog>();
        dialog.Init(Contents(), onFinished, activatedFromHomeMainPanel: false, Manager.StartedFromMenu(), OnDoorOpened);
        // The hand waits for the change of screen before it points at the dialog's button.
        After(ScreenChangeSeconds, () => PointAt(dialog.openLockerButton));
        return true;
    }

    public void OnMessageOkButtonClicked()
    {
        speech.Active = false;
        dialog?.collectButton.Active = true;
        PointAt(dialog?.collectButton);
    }

    protected override void OnStart()
    {
        base.OnStart();
        (lockerArrived, pointedAt) = (false, null);
        Tab.InitLockers(new(), -1);

        // Bound to the step, so that a tutorial stopped in the meantime leaves no locker of its own in the player's slots.
        After(ArrivalSeconds, () =>
        {
            lockerArrived = true;
            Tab.SetLocker(locker, 0, pendingAnimation: false);
            After(ArrivalSeconds, () => PointAt(targetButton));
        });
        Root.Show(true, false);
        Root.EnableNavBar(false);
        Tab.OnLoadingDialogClosed();
    }

    protected override void OnStop()
    {
        // Closes the dialog only if it is still the current one, so a dialog opened by something
        // else is left alone.
        if (dialog != null && dialog == OpenLockerDialog.GetInstance())
            dialog.CloseImmediately();
        Tab.InitLockers(UserData.GetInstance().userLockersResponse, -1);
        Root.Show(true, false);
    }

    protected override void Watch()
    {
        // A fresh login redraws the slots, and closes the locker's screen without a word.
        if (lockerArrived && dialog == null && Tab.lockerSlotButtons[0].locker != locker)
            Tab.SetLocker(locker, 0, pendingAnimation: false);
        if (dialog is { IsAlive: false })
            onFinished();
    }

    /// <summary>
    /// Everything is let through while the hand points at the dialog's open button. The null check
    /// matters: with no dialog and no target both sides would be null, and so equal.
    /// </summary>
    protected override bool LetsThrough(Vector2 canvasPoint) =>
        base.LetsThrough(canvasPoint) || (pointedAt != null && pointedAt == dialog?.openLockerButton);

    /// <summary>
    /// Left empty so that the base handling does not run on a click: the step has to go on until
    /// the dialog is done with.
    /// </summary>
    protected override void onClickEvent()
    {
    }

    static OpenUserLockerResponse Contents()
    {
        var contents = new OpenUserLockerResponse
        {
            gems = Manager.LockerTutorialGemsAmount,
            coins = Manager.LockerTutorialCoinsAmount,
            lockerType = LockerTypeEnum.LOCKER_TYPE_SILVER,
        };
        // One card each of ids 1 to 8, which agrees with the locker's minCardsCount.
        contents.cards.AddRange(Enumerable.Range(1, Cards).Select(id => new CardInfo { id = id, amount = 1 }));
        return contents;
    }

    void PointAt(Widget? target)
    {
        (pointedAt, arrowImage.Active) = (target, false);
        if (target != null)
            arrowImage.PointAt(target);
    }

    void OnDoorOpened()
    {
        // Runs before the reveal delay is scheduled, so that the cancelling cannot take that delay
        // with it.
        CancelTweens();
        PointAt(null);
        After(RevealSeconds, () =>
        {
            // He takes the place of the Collect button, and leaves the prizes in view.
            dialog?.collectButton.Active = false;
            speech.StandAt(CoachSpeech.Place.AboveHisButton);
            (speech.okButton.Active, speech.okButton.OnClick) = (true, OnMessageOkButtonClicked);
            speech.Say(prizesLine);
        });
    }
}
