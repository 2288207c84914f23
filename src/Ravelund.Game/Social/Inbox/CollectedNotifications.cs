namespace Ravelund.Game.Social;

/// <summary>The entries collected on this device. The server forgets them at once; the inbox shows them for another week.</summary>
sealed class CollectedNotifications
{
    const ProtocolMessagesIdsEnum CacheId = ProtocolMessagesIdsEnum.GET_USER_NOTIFICATIONS_RESPONSE;
    const string OwnerKey = "collectedNotificationsUserId";
    const int NoAgeLimit = -1;
    const long KeptSeconds = 7 * TimeSpan.SecondsPerDay;

    GetUserNotificationsResponse record = new();

    public IReadOnlyList<UserNotificationInfo> Entries => record.notifications;

    public static CollectedNotifications Load(int userId)
    {
        var collected = new CollectedNotifications();

        // The file is one account's: another account signed in on this device would see that account's gifts as its own.
        if (Prefs.GetInt(OwnerKey, userId) != userId)
            collected.Save();
        else if (CommManager.ReadFromCache(NoAgeLimit, CacheId) is { } cached)
            collected.Read(cached);
        Prefs.SetInt(OwnerKey, userId);
        return collected;
    }

    /// <summary>
    /// Keeps an entry, unless it cannot be written down at all: then the file stays as it was, and later entries still reach it. One
    /// that the disk refused stays in hand, and goes into the file with the next one.
    /// </summary>
    public void Add(UserNotificationInfo entry)
    {
        record.notifications.Add(entry);
        if (!Save())
            record.notifications.Remove(entry);
    }

    void Read(byte[] cached)
    {
        if (!ProtocolLibrarySerializer.Shared.TryDeserialize<GetUserNotificationsResponse>(cached, out var decoded))
        {
            Log.Warning("The collected inbox entries are unreadable, and count as none.");
            return;
        }
        var now = Utils.DateTimeToUnixTime(Time.UtcNow);
        record = decoded;
        record.notifications.RemoveAll(entry => now - entry.collectedUnixTimeStamp >= KeptSeconds);
    }

    bool Save()
    {
        try
        {
            if (!CommManager.WriteToCache(CacheId, ProtocolLibrarySerializer.Shared.Serialize(record)))
                Log.Error("OnNotificationCollected failed: the cache file could not be written");
            return true;
        }
        catch (ProtocolException exception)
        {
            Log.Error($"OnNotificationCollected failed: {exception.Message}");
            return false;
        }
    }
}
