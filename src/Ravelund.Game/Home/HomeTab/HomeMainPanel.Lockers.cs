namespace Ravelund.Game.Home;

public sealed partial class HomeMainPanel
{
    public const int LockersCount = UserData.LockerSlots;

    const float LockerCooldownSeconds = 2;
    const float OpeningBlockSeconds = 1;

    const float FreeLockerRefreshSeconds = 1;

    float openLockerCooldownUntil = -1;

    readonly List<UserLockerInfo> lockersToDrop = [];

    /// <summary>When the free locker's wait is next redrawn; -1 once it has come, and nothing counts.</summary>
    float freeLockerNextUpdateTime = -1;

    static long SecondsSinceFreeLocker =>
        Player.secondsFromLastFreeLocker + (long)(SystemManager.GetInstance().GetRealTimeFromStartup() - Player.loginReceivedTime);

    /// <param name="response">The lockers, in the order of their slots.</param>
    /// <param name="newLockerIdx">The one that has just been won, and makes its entrance when the player is back home; -1 for none.</param>
    public void InitLockers(GetUserLockersResponse? response, int newLockerIdx)
    {
        lockersPanel.Active = true;
        foreach (var (index, slot) in lockerSlotButtons.Index())
        {
            var locker = response?.lockers.ElementAtOrDefault(index);
            slot.Init(locker, pendingAnimation: locker != null && index == newLockerIdx, withTransition: false);
        }
    }

    /// <summary>Lockers won on another screen that wait for this tab to be in view.</summary>
    public int LockersOnTheirWay => lockersToDrop.Count;

    /// <summary>
    /// Lockers won on another screen drop into the slots while the tab is in view, or as soon as it next is: put there while it is
    /// hidden, they would be in their slots already when it comes, and the player would never see them arrive.
    /// </summary>
    public void DropLockersInView(IEnumerable<UserLockerInfo> lockers)
    {
        lockersToDrop.AddRange(lockers);
        if (IsLive && isActive && !transitionInProgress)
            DropLockers();
    }

    public void SetLocker(UserLockerInfo uli, int index, bool pendingAnimation)
    {
        lockersPanel.Active = true;
        lockerSlotButtons[index].Init(uli, pendingAnimation, withTransition: true);
    }

    public void UpdateFreeLockerProgress()
    {
        var elapsed = SecondsSinceFreeLocker;
        freeLockerButton.Show(elapsed);
        freeLockerNextUpdateTime = FreeLockerButton.SecondsToWait(elapsed) >= 0 ? Time.Unscaled + FreeLockerRefreshSeconds : -1;
    }

    public void UpdatePinLockerProgress(bool animate) => pinLockerButton.Show(Player.pinLockerCount, animate);

    /// <summary>-1 when it is there already.</summary>
    public int GetSecondsToFreeLocker() => FreeLockerButton.SecondsToWait(SecondsSinceFreeLocker);

    /// <summary>All six locker buttons share one pause between taps. True when this tap may count.</summary>
    public bool TakeLockerTap()
    {
        if (OpenLockerDialog.GetInstance() != null || Time.Now < openLockerCooldownUntil)
            return false;
        openLockerCooldownUntil = Time.Now + LockerCooldownSeconds;
        return true;
    }

    /// <summary>Asks the server for a locker's contents, while its button rests.</summary>
    public void AskToOpen(UserLockerInfo locker, Button button, Action<OpenUserLockerResponse?> onReply)
    {
        home.DisableInputForDuration(OpeningBlockSeconds);
        button.Interactable = false;
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LockerHomeDialogOpen);
        var request = new OpenUserLockerRequest
        {
            lockerId = locker.lockerId,
            lockerType = locker.lockerType,
            stadium = locker.stadium,
            division = Player.userLastLeagueDivision,
        };
        CommManager.GetInstance().Request<OpenUserLockerResponse>(request, reply =>
        {
            button.Interactable = true;
            onReply(reply);
        });
    }

    public void OnFreeLockerButtonClicked()
    {
        if (!TakeLockerTap() || GetSecondsToFreeLocker() >= 0)
            return;
        AskToOpen(GiftLocker(LockerTypeEnum.LOCKER_TYPE_FREE), freeLockerButton, reply =>
        {
            if (reply?.error != OperationErrorEnum.OP_ERROR_NONE)
            {
                Player.secondsFromLastFreeLocker = 0;
                UtilsEngine.ShowSomethingWentWrongDialog();
                return;
            }
            Player.secondsFromLastFreeLocker -= FreeLockerButton.PeriodSeconds;
            home.LockerOpened(reply, Player.stadium);
            SystemManager.GetInstance().OnFreeLockerOpened();
        });
    }

    public void OnPinLockerButtonClicked()
    {
        if (!TakeLockerTap() || Player.pinLockerCount < UserData.PinsPerLocker)
            return;
        AskToOpen(GiftLocker(LockerTypeEnum.LOCKER_TYPE_PIN), pinLockerButton, reply =>
        {
            if (reply != null)
                Player.pinLockerCount = 0;
            if (reply?.error == OperationErrorEnum.OP_ERROR_NONE)
                home.LockerOpened(reply, Player.stadium);
            else
                UtilsEngine.ShowSomethingWentWrongDialog();
        });
    }

    protected override void Frame()
    {
        if (freeLockerNextUpdateTime > 0 && Time.Unscaled >= freeLockerNextUpdateTime)
            UpdateFreeLockerProgress();
    }

    static UserLockerInfo GiftLocker(LockerTypeEnum type) => new() { lockerType = type, stadium = Player.stadium };

    void RefreshGiftLockers()
    {
        UpdateFreeLockerProgress();
        UpdatePinLockerProgress(animate: true);
    }

    void DropLockers()
    {
        if (lockersToDrop.Count == 0)
            return;
        List<UserLockerInfo> lockers = [.. lockersToDrop];
        lockersToDrop.Clear();
        Player.AddUserLockers(lockers);
    }
}
