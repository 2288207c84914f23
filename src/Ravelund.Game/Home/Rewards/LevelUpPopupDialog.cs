/*
 * Shows the rewards of a new level and adds them to the player's data on the client. Init stores
 * the server's response and fills the tiles; the collect button or the back key then starts the
 * flights, to the top bar or, when IsParked, to the inbox after a message. On the way to the top
 * bar, currencies are credited as their pictures land and lockers at once, while a parked reward
 * only adds its notification. A pause before the popup closes credits directly through
 * CreditAtOnce.
 */
namespace Ravelund.Game.Home;

/// <summary>The rewards of a new level. They fly to the top bar, or to the inbox when the server has parked them there.</summary>
[Template("Prefabs/UI/Popups/LevelUpPopupDialog")]
public sealed partial class LevelUpPopupDialog : PopupDialog
{
    const string SlotsFullText = "Uh oh, your locker slots are full.\nGrab your Reward in the Notification screen for a LIMITED TIME ONLY!";
    const float FlightDelay = 0.5f;
    const float FlightStagger = 0.15f;

    UserLevelUpResponse response = new();
    bool qaFlag;
    bool collectButtonClickedFlag;

    /// <summary>
    /// With qaFlag set the inbox path is taken even without a notification, and DeliverNotification
    /// then has nothing to add.
    /// </summary>
    bool IsParked => qaFlag || response.notification != null;

    public static LevelUpPopupDialog? GetInstance() => Instances.Find<LevelUpPopupDialog>();

    public void Init(UserLevelUpResponse response, Action<bool>? onCloseCallback, bool qaFlag)
    {
        (this.response, this.qaFlag, closeOnAndroidBack) = (response, qaFlag, false);
        descriptionText.Text =
            string.Format(LocalizationManager.Get("Congratulations for reaching\n<size=+24>LVL {0}</size>"), response.newLevel);
        coinsPanel.AmountText.Text = HomeLook.Times(response.rewardSoftCurrency);
        gemsPanel.AmountText.Text = HomeLook.Times(response.rewardHardCurrency);
        lockerPanel.Active = response.rewardLockersCount > 0;
        if (lockerPanel.Active)
        {
            lockerPanel.AmountText.Text = HomeLook.Times(response.rewardLockersCount);
            AssetsManager.GetInstance().LoadLockerImageInfoImage(response.rewardLockerType, lockerPanel.Icon);
        }
        Init(onCloseCallback);
    }

    public void OnCollectButtonClicked()
    {
        // The popup stays up behind the slots-full message, so without this a second press could
        // start the delivery again.
        if (collectButtonClickedFlag)
            return;
        collectButtonClickedFlag = true;
        var home = HomeDialog.GetInstance()!;
        if (IsParked)
            UtilsEngine.ShowMessageDialog(
                SlotsFullText, noTitle: true, _ => After(FlightDelay, () => FlyToInbox(home)), okButtonText: "Close");
        else
            FlyToTopBar(home);
    }

    protected override void Wake() => Instances.Set(this);

    protected override void Frame()
    {
        if (TakeBackKey())
            OnCollectButtonClicked();
    }

    // A pause takes the popup away, but the server has paid out all the same.
    protected override void OnPause(bool paused)
    {
        // A popup that is already closing has its flights under way, and crediting here too would
        // count the reward twice.
        if (paused && !isClosedFlag)
            CreditAtOnce();
        base.OnPause(paused);
    }

    void FlyToTopBar(HomeDialog home)
    {
        gemsPanel.FlyTo(home.gemsImage, FlightDelay, () => home.AddGemsAnimated(response.rewardHardCurrency));
        coinsPanel.FlyTo(home.coinsImage, FlightDelay, () => home.AddCoinsAnimated(response.rewardSoftCurrency));
        DeliverLockers();
        CloseCollected();
    }

    /// <summary>
    /// The pictures set off at 0.5, 0.65 and 0.8 seconds. The notification hangs on the coins
    /// because they leave last and fly in every case, while the locker may be missing.
    /// </summary>
    void FlyToInbox(HomeDialog home)
    {
        gemsPanel.FlyTo(home.notificationBodyImage, FlightDelay, null);
        // Without a locker in the reward its row is hidden, and its picture would fly a locker that nobody has won to the inbox.
        if (lockerPanel.Active)
            lockerPanel.SendIcon(home.notificationBodyImage, FlightDelay + FlightStagger, null);
        coinsPanel.FlyTo(home.notificationBodyImage, FlightDelay + 2 * FlightStagger, DeliverNotification);
        CloseCollected();
    }

    void CloseCollected()
    {
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.PrizesCollected);
        // This has to follow the start of the flights: by then the pictures hang under the top bar
        // and do not go down with the popup.
        OnCloseButtonClicked();
    }

    void CreditAtOnce()
    {
        // A parked reward waits in the inbox, so its currencies and lockers must not be added here
        // as well.
        if (IsParked)
        {
            DeliverNotification();
            return;
        }
        UserData.GetInstance().softCurrency += response.rewardSoftCurrency;
        UserData.GetInstance().hardCurrency += response.rewardHardCurrency;
        DeliverLockers();
    }

    void DeliverLockers() => UserData.GetInstance().AddUserLockers(response.lockers);

    void DeliverNotification()
    {
        if (response.notification == null)
            return;
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.NotificationArrived);
        NotificationsManager.GetInstance().AddNewNotification(response.notification);
    }
}
