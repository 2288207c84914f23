namespace Ravelund.Game.Home;

/// <summary>One of the four places for won lockers. It follows its locker's record, and decides what a tap on it means.</summary>
public sealed partial class LockerSlotButton : Widget
{
    const float ArrivalDelay = 1.5f;
    const float RemovalDelay = 1;

    public UserLockerInfo? locker;

    readonly HomeMainPanel tab;
    int secondsRemains;
    bool pendingAnimation;

    public enum State
    {
        Empty,
        Locked,
        Timer,
        Unlocked,
        None = 999,
    }

    public State currentState { get; private set; }

    static UserData Player => UserData.GetInstance();

    int SecondsNow => locker == null ? 0 : Player.GetSecondsRemains(locker);

    /// <param name="locker">The player's own record, not a copy; null empties the slot.</param>
    /// <param name="pendingAnimation">Keeps the old look until the home screen is next shown.</param>
    /// <param name="withTransition">Makes an entrance.</param>
    public void Init(UserLockerInfo? locker, bool pendingAnimation, bool withTransition)
    {
        (this.locker, this.pendingAnimation, currentState) = (locker, pendingAnimation, State.Empty);
        if (!pendingAnimation)
            updatePanelInfo(withTransition);
    }

    public void OnBeforeShown()
    {
        if (!pendingAnimation)
        {
            Settle();
            return;
        }
        Tween.Call(ArrivalDelay, () =>
        {
            // A second showing, or a redraw, within the wait has brought the locker in already: it would drop in twice, with its sound.
            if (pendingAnimation)
                Init(locker, pendingAnimation: false, withTransition: true);
        });
    }

    public void OnBeforeActivated(bool active) => Settle();

    public UserLockerInfo? GetLockerInfo() => locker;

    public string GetTimerText() => timerText.Text;

    /// <param name="unlockOnlyWithGemsFlag">Some locker is counting, so one that is not can only be bought outright.</param>
    public int GetGemsPrice(bool unlockOnlyWithGemsFlag) =>
        locker == null ? 0
        : unlockOnlyWithGemsFlag && SecondsNow <= 0 ? locker.gemsPriceToOpen
        : LockerRules.GemsToFinish(locker, SecondsNow);

    public void OnClicked()
    {
        if (OpenLockerPopupDialog.GetInstance() != null || HomeDialog.GetInstance()!.IsInputDisabled() || !tab.TakeLockerTap())
            return;
        if (TutorialManager.GetInstance().OnLockerClicked(this) || locker is not { } tapped)
            return;
        if (SecondsNow == 0)
        {
            openLocker(tapped);
            return;
        }

        var gemsOnly = Player.GetUserUnlockingLockersCount() > 0;
        UIManager.CreateDialog<OpenLockerPopupDialog>().Init(this, confirmed =>
        {
            // The popup showed one locker; if the slot holds another by now (a fresh list has come, or the slot has emptied and
            // filled again), the player has agreed to nothing about that one.
            if (confirmed && locker?.lockerId == tapped.lockerId)
                Confirm(locker, gemsOnly);
        }, gemsOnly);
    }

    public void AnimationEventChangeLockSpriteToBroken()
    {
        if (ActiveInHierarchy)
            SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LockerLockBreaks);
    }

    protected override void Frame()
    {
        if (!pendingAnimation && SecondsNow != secondsRemains)
            updatePanelInfo(withTransition: true);
    }

    static void Ask(UserLockerInfo asked, int gems, Action<UnlockUserLockerResponse?> onReply) => CommManager.GetInstance().Request(
        new UnlockUserLockerRequest
        {
            lockerId = asked.lockerId,
            lockerType = asked.lockerType,
            stadium = asked.stadium,
            unlockWithGems = gems,
        },
        onReply);

    void updatePanelInfo(bool withTransition)
    {
        secondsRemains = SecondsNow;
        var state = locker == null ? State.Empty : secondsRemains switch { < 0 => State.Locked, 0 => State.Unlocked, _ => State.Timer };
        if (state == State.Unlocked)
            locker!.secondsRemains = 0;
        if (state == State.Timer)
            (timerText.Text, gemsText.Text) = (UtilsEngine.FormatSecondsTime(secondsRemains), $"{GetGemsPrice(false)}");
        if (state == currentState && state != State.Empty)
            return;

        var arrives = withTransition && currentState == State.Empty;
        currentState = state;
        Dress();
        if (state == State.Locked && arrives)
        {
            animator.Play("LockerCreated");
            SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LockerCreated);
        }
        else if (state == State.Unlocked && withTransition)
        {
            animator.Play("LockerUnlocks");
        }
        else
        {
            Settle();
        }
    }

    void Confirm(UserLockerInfo held, bool gemsOnly)
    {
        // The timer may have run out while the popup was open.
        if (SecondsNow == 0)
            openLocker(held);
        else if (gemsOnly || SecondsNow > 0)
            openLockerWithGems(held, GetGemsPrice(gemsOnly));
        else
            unlockLocker(held);
    }

    void unlockLocker(UserLockerInfo held)
    {
        lockerSlotButton.Interactable = false;
        Ask(held, gems: 0, reply =>
        {
            lockerSlotButton.Interactable = true;
            if (reply == null)
            {
                UtilsEngine.ShowSomethingWentWrongDialog();
            }
            else if (reply.error != OperationErrorEnum.OP_ERROR_NONE)
            {
                CommManager.GetInstance().GetUserLockers();
            }
            else
            {
                Player.AgeLockerTimers();
                held.secondsRemains = held.secondsToOpen;
                SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LockerStartUnlock);
            }
        });
        EventsManager.Report("unlock_locker");
    }

    // This only breaks the lock: a further tap opens the locker.
    void openLockerWithGems(UserLockerInfo held, int price)
    {
        if (Player.hardCurrency < price)
        {
            UtilsEngine.ShowLowGemsDialog(wantsGems =>
            {
                if (wantsGems)
                    HomeDialog.GetInstance()?.OnGemsPanelClicked();
            });
            return;
        }

        lockerSlotButton.Interactable = false;
        Ask(held, price, reply =>
        {
            lockerSlotButton.Interactable = true;
            if (reply?.error == OperationErrorEnum.OP_ERROR_NONE)
            {
                held.secondsRemains = 0;
                Player.hardCurrency -= price;
                SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.GemsPaid);
                return;
            }
            UtilsEngine.ShowSomethingWentWrongDialog();
            if (reply?.error == OperationErrorEnum.OP_ERROR_NOT_ENOUGH_GEMS)
                Player.ResyncBalance();
        });
        EventsManager.Report("fast_unlock");
    }

    void openLocker(UserLockerInfo held) => tab.AskToOpen(held, lockerSlotButton, reply =>
    {
        if (reply == null)
        {
            UtilsEngine.ShowSomethingWentWrongDialog();
        }
        else if (reply.error != OperationErrorEnum.OP_ERROR_NONE)
        {
            UtilsEngine.ShowMessageDialog("Locker already collected.");
            Player.RemoveLocker(held);
        }
        else
        {
            HomeDialog.GetInstance()?.LockerOpened(reply, held.stadium);
            Tween.Call(RemovalDelay, () => Player.RemoveLocker(held));
        }
    });
}
