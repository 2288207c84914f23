/*
 * Runs one inbox row: unfolding, collecting and paying out. A click goes to the parent panel,
 * which closes the rows before it expands this one, and Frame then eases the height towards the
 * target. Collecting takes one of two ways: entries with an id of 0 or less are recorded on the
 * device, while the others are sent to the server and marked collected only after a good reply.
 * Lockers won go to the parent's queue, or straight to the user data if the row is gone by then.
 */
namespace Ravelund.Game.Social;

/// <summary>One inbox entry. It unfolds to show its reward, and turns green once that is collected.</summary>
public sealed partial class HomeNotificationsPanelItem : Panel
{
    public const string SlotsFullWarning =
        "WARNING! Looks like your lockers slots are full. Make sure to clear a slot or you will lose the gift Locker.";

    /// <summary>
    /// Each frame covers a fifth of what is left: from 130 to 595 the first step is 93, to 223, and
    /// the next 74.4.
    /// </summary>
    const float UnfoldPerFrame = 0.2f;

    readonly HomeNotificationsPanel parent;
    readonly ScrollView viewport;
    readonly UserNotificationInfo uni;
    float targetPreferredHeight = HeightAtCreation;
    bool isExpanded;

    bool hasRewards => uni.rewardSoftCurrency != 0
        || uni.rewardHardCurrency != 0
        || uni.rewardLockersCount != 0
        || !string.IsNullOrEmpty(uni.rewardCardsIds);

    float heightOpenedNow => hasRewards ? heightOpened : HeightOpenedWithoutReward;

    /// <summary>
    /// Opening goes through the panel rather than to Expand directly, so that no two rows stand
    /// open together.
    /// </summary>
    public void OnClick()
    {
        if (isExpanded)
            Close();
        else
            parent.OnItemClicked(this);
    }

    public void Expand()
    {
        CancelTweens();
        (isExpanded, targetPreferredHeight) = (true, heightOpenedNow);
    }

    public void Close() => (isExpanded, targetPreferredHeight) = (false, heightClosed);

    public bool IsVisibleInViewport() => viewport.Shows(this);

    /// <summary>
    /// Both corners must lie inside, so a row taller than the viewport never counts.
    /// </summary>
    public bool IsCompletelyVisibleInViewport() =>
        viewport.CanvasBounds.Contains(CanvasBounds.Min) && viewport.CanvasBounds.Contains(CanvasBounds.Max);

    public void OnCollectButtonClicked()
    {
        // Negative ids are given out on this device to invitations put in the inbox, so there is
        // nothing to ask the server.
        if (uni.id < 0)
        {
            RecordCollection();
            return;
        }

        collectButton.Interactable = false;
        // The free slots can fall below zero when more lockers are promised than fit. Without the
        // Max, an entry with 0 lockers would fail 0 <= -1 and bring up the warning for nothing.
        if (uni.rewardLockersCount <= Math.Max(0, parent.FreeLockerSlots))
        {
            sendCollectRequest(discardLockers: false);
            return;
        }
        UIManager.CreateDialog<MessagePopupDialog>().Init(null, SlotsFullWarning, "Claim", "Close", noTitle: true, onCloseCallback: claim =>
        {
            if (claim)
                sendCollectRequest(discardLockers: true);
        });

        // The warning covers the button while it is open, and a pause closes it without an answer.
        collectButton.Interactable = true;
    }

    protected override void Wake()
    {
        var assets = AssetsManager.GetInstance();
        if (playerImageFrame.Active)
            assets.LoadProfilePictureIntoImage(uni.senderUserImageUrl, playerImage, -1);
        if (uni.rewardLockersCount > 0)
            assets.LoadLockerImageInfoImage(uni.rewardLockerType, lockerImage);
        setAsCollected(uni.collected);
    }

    protected override void Frame()
    {
        // The easing only ever nears its target, so it stops once less than 1 is left.
        if (MathF.Abs(Height - targetPreferredHeight) >= 1)
            Height = Maths.Lerp(Height, targetPreferredHeight, UnfoldPerFrame);
    }

    void sendCollectRequest(bool discardLockers)
    {
        // An entry numbered 0 is the device's own to collect, as a client entry is, but it is kept with the collected ones.
        if (uni.id == 0)
        {
            RecordCollection();
            return;
        }

        // Needed again here: after the warning the button was switched back on, and a second press
        // would send a second request.
        collectButton.Interactable = false;
        var request = new CollectUserNotificationRequest
        {
            notificationType = uni.notificationType,
            notificationId = uni.id,
            stadium = UserData.GetInstance().stadium,
            hasRewards = hasRewards,
            discardLockers = discardLockers,
        };
        CommManager.GetInstance().Request<CollectUserNotificationResponse>(request, reply =>
        {
            collectButton.Interactable = true;
            // A missing reply fails this test too; the entry then stays uncollected and the button
            // works again.
            if (reply is not { error: OperationErrorEnum.OP_ERROR_NONE })
            {
                UtilsEngine.ShowSomethingWentWrongDialog();
                return;
            }
            NotificationsManager.GetInstance().OnNotificationCollected(uni);
            EventsManager.Report("read_message", $"{uni.id}");
            if (hasRewards)
                PayRewards(reply.lockers);
            // Comes after the payout, which takes the icons out of the inner panel that this
            // switches off.
            ShowCollected();
        });
    }

    void RecordCollection()
    {
        NotificationsManager.GetInstance().OnNotificationCollected(uni);
        ShowCollected();
    }

    void ShowCollected()
    {
        Close();
        setAsCollected(true);
    }

    void PayRewards(List<UserLockerInfo> lockers)
    {
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.PrizesCollected);
        if (HomeDialog.GetInstance() is { } home)
        {
            Pay(home, uni.rewardSoftCurrency, coinsIconImage, home.coinsImage, home.AddCoinsAnimated);
            Pay(home, uni.rewardHardCurrency, gemsIconImage, home.gemsImage, home.AddGemsAnimated);
        }
        // The reply can land after the row has been destroyed.
        if (IsAlive)
            parent.AddPendingUserLockersToAdd(lockers);
        else
            UserData.GetInstance().AddUserLockers(lockers);

        static void Pay(HomeDialog home, int amount, Picture icon, Widget counter, Action<int> countUp)
        {
            if (amount <= 0)
                return;
            // With no icon on screen to fly, the counter goes up at once.
            if (!icon.IsLive)
            {
                countUp(amount);
                return;
            }
            // The row clips its contents, so an icon left inside would be cut off at its edge.
            icon.MoveUnder(home.topBar);
            icon.tweenIconToTarget(counter, 0, () => countUp(amount), swellsWithTime: true);
        }
    }
}
