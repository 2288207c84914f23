/*
 * Keeps the inbox list, the count of uncollected entries and the flag for unseen ones, which the
 * home screen's badge and panels read. Init asks the server for the inbox, and Merge joins the
 * reply with the collected entries stored for this user, then works out the counters. From then on
 * AddNewNotification and OnNotificationCollected change the list and counters directly, without
 * another fetch. Frame polls for what had to wait: a push token to register, input held for a
 * reconnect, and a game invitation held back by a blocking screen.
 */
using System.Globalization;

namespace Ravelund.Game.Social;

/// <summary>All that reaches the player from outside a match: the inbox (this file), push messages, invite links and reminders.</summary>
public sealed partial class NotificationsManager(IPushService push, ILinkService links, IReminderScheduler reminders) : Node
{
    const string LastSeenKey = "LastNotificationId";

    bool isInit;
    GetUserNotificationsResponse response = new();
    CollectedNotifications collectedNotifications = new();
    int pendingNotificationsCount;
    long lastNotificationId;
    bool hasNewNotifications;

    static bool IsConnected => CommManager.GetInstance().IsReady();

    string LastIdText => lastNotificationId.ToString(CultureInfo.InvariantCulture);

    public static NotificationsManager GetInstance() => Instances.Get<NotificationsManager>();

    /// <summary>Fetches the inbox after a login, and takes up the link or the message that was waiting for it.</summary>
    public void Init(Action? callback = null)
    {
        // Set when the request leaves, not when the reply arrives, and the waiting input below is
        // handled without waiting for the reply either.
        isInit = true;
        CommManager.GetInstance().Request<GetUserNotificationsResponse>(new GetUserNotificationsRequest(), reply =>
        {
            // A null reply counts as an empty inbox, so the stored collected entries are still
            // listed and the callback still runs.
            Merge(reply ?? new());
            callback?.Invoke();
        });

        // This login may be another account's, whose messages must now come to this device.
        isTokenPending |= token.Length > 0 && !IsTokenRegistered;
        HandleWaitingInput();
    }

    /// <summary>The live list, newest first.</summary>
    public List<UserNotificationInfo> GetNotifications() => response.notifications;

    public int GetPendingNotificationsCount() => pendingNotificationsCount;

    public bool HasNewNotifications() => hasNewNotifications;

    /// <summary>
    /// Clears only the "new" mark and stores the last id for Merge to compare at the next fetch.
    /// The pending count stays, since seeing an entry does not collect it.
    /// </summary>
    public void OnNotificationPanelOpened()
    {
        hasNewNotifications = false;
        Prefs.SetString(LastSeenKey, LastIdText);
    }

    public void AddNewNotification(UserNotificationInfo entry)
    {
        response.notifications.Insert(0, entry);
        // Max keeps the id from falling: with 57 as the last id, an entry of id -1 leaves it at
        // 57.
        lastNotificationId = Math.Max(lastNotificationId, entry.id);
        hasNewNotifications = true;
        pendingNotificationsCount++;
        RefreshBadge();
    }

    public void OnNotificationCollected(UserNotificationInfo entry)
    {
        if (entry.collected)
            return;
        pendingNotificationsCount = Math.Max(0, pendingNotificationsCount - 1);
        RefreshBadge();
        (entry.collected, entry.collectedUnixTimeStamp) = (true, Utils.DateTimeToUnixTime(Time.UtcNow));
        // Entries with a negative id are marked collected in the live list but are not put in the
        // store.
        if (entry.id >= 0)
            collectedNotifications.Add(entry);
    }

    protected override void Wake() => Instances.Claim(this);

    protected override void Start()
    {
        ClearReminders("NotificationsManager: ");
        SetUpPush();
    }

    protected override void Frame()
    {
        if (isTokenPending && IsConnected)
            RegisterToken();
        if (waitsForReconnect && IsConnected)
            HandleWaitingInput();
        if (pendingGameOfferPnMessage is { } invitation && !IsBlockingScreenOpen)
        {
            // Cleared before the call, so the next frame does not open the same invitation again.
            pendingGameOfferPnMessage = null;
            onFriendGameInvitePN(invitation);
        }
    }

    static void RefreshBadge() => HomeDialog.GetInstance()?.UpdateNotificationsCount();

    void Merge(GetUserNotificationsResponse fetched)
    {
        response = fetched;
        var entries = response.notifications;
        // Counted before the collected entries join the list: 3 fetched and 2 stored give 3
        // pending but 5 listed.
        pendingNotificationsCount = entries.Count;
        collectedNotifications = CollectedNotifications.Load(CommManager.GetInstance().userId);
        if (collectedNotifications.Entries.Count > 0)
        {
            // ToList must run the query here, because it reads the very list that is cleared on
            // the next step.
            var merged = entries.Concat(collectedNotifications.Entries).OrderByDescending(entry => entry.createdUnixTimeStamp).ToList();
            entries.Clear();
            entries.AddRange(merged);
        }

        lastNotificationId = entries.FirstOrDefault()?.id ?? 0;
        // With an empty list the last id is 0 and nothing is new, whatever text is stored.
        hasNewNotifications = entries.Count > 0 && Prefs.GetString(LastSeenKey) != LastIdText;
        RefreshBadge();
    }
}
