namespace Ravelund.Game.Social;

/// <summary>The inbox screen. Lockers collected here wait, so that the player sees them drop into the slots of the home tab.</summary>
[Template("Prefabs/UI/HomeNotificationsPanel")]
public sealed class HomeNotificationsPanel : OverHomePanel
{
    readonly ScrollView scrollRect = new(SocialLook.Rows()) { Anchor = Anchor.Fill, Margins = Insets.All(Theme.OutlineWidth) };
    readonly Label notificationsEmptyText = SocialLook.Notice("Your inbox is empty.");
    readonly List<HomeNotificationsPanelItem> items = [];
    readonly List<UserLockerInfo> pendingUserLockersToAdd = [];

    // The queue has been handed over on the way out, and what comes later goes straight to the slots.
    bool lockersDelivered;

    public HomeNotificationsPanel() => this.With(
        Fades(SocialLook.Backdrop(), HomeLook.Entrance),
        Grows(HomeLook.Title("Inbox"), HomeLook.Entrance),
        Grows(SocialLook.Board(HomeLook.UnderTitle, SocialLook.OverButtons), HomeLook.Entrance).With(scrollRect, notificationsEmptyText),
        CloseBar());

    /// <summary>
    /// The slots that are neither taken nor promised to a locker collected here or waiting for the home tab. Counting the taken slots alone, a second locker
    /// collected here would be promised a slot that the first one already holds, with no warning that the slots are full.
    /// </summary>
    public int FreeLockerSlots =>
        UserData.GetInstance().GetUserLockersSpace() - pendingUserLockersToAdd.Count - (HomeMainPanel.GetInstance()?.LockersOnTheirWay ?? 0);

    public static HomeNotificationsPanel? GetInstance() => Instances.Find<HomeNotificationsPanel>();

    public void Init()
    {
        var inbox = NotificationsManager.GetInstance();
        inbox.OnNotificationPanelOpened();
        scrollRect.Content.DestroyChildren();
        items.Clear();
        foreach (var entry in inbox.GetNotifications())
            items.Add(scrollRect.Content.Add(new HomeNotificationsPanelItem(this, scrollRect, entry)));
        notificationsEmptyText.Active = items.Count == 0;
        scrollRect.Scrolls = false;
    }

    public void OnItemClicked(HomeNotificationsPanelItem row)
    {
        items.ForEach(item => item.Close());
        row.Expand();
    }

    public void AddPendingUserLockersToAdd(IEnumerable<UserLockerInfo> lockers)
    {
        // A reply that lands while the screen slides shut waits with the rest for the home tab, unless they have gone ahead of it.
        pendingUserLockersToAdd.AddRange(lockers);
        if (lockersDelivered)
            DeliverLockers();
    }

    public override void OnCloseButtonClicked() => close(() => Root?.ActivateHomeMainPanel(DeliverLockers));

    protected override void Wake()
    {
        Instances.Set(this);
        base.Wake();
    }

    protected override void Release() => Instances.Release(this);

    protected override void Leave()
    {
        base.Leave();
        DeliverLockers();
    }

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        scrollRect.Scrolls = true;
    }

    /// <summary>
    /// Hands the lockers to the home tab, which drops them in once it is in view. Left by a tab switch, the screen goes before the
    /// home tab is there, or over another tab: lockers put straight into the slots then arrive unseen.
    /// </summary>
    static void HandToHomeTab(List<UserLockerInfo> lockers)
    {
        if (HomeMainPanel.GetInstance() is { } tab)
            tab.DropLockersInView(lockers);
        else
            UserData.GetInstance().AddUserLockers(lockers);
    }

    void DeliverLockers()
    {
        lockersDelivered = true;
        if (pendingUserLockersToAdd.Count > 0)
            HandToHomeTab([.. pendingUserLockersToAdd]);
        pendingUserLockersToAdd.Clear();
    }
}
