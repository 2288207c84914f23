/*
 * Keeps a list of gifts in each account, shows it to the game and pays a gift out when it is
 * collected. Post adds an entry and returns it in the form the game reads, so a caller can pass it
 * straight on. Collect finds the entry by id, checks for locker space, removes it and only then
 * credits the account and grants the lockers.
 */
using Ravelund.Server.Economy;
using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Social;

/// <summary>The gifts that wait for a player. Collecting one pays exactly what it announced, and removes it.</summary>
sealed class Inbox(Lockers lockers, TimeProvider time) : IService
{
    public void Route(Router router)
    {
        router.Answer<GetUserNotificationsRequest, GetUserNotificationsResponse>((account, _) => Describe(account));
        router.Answer<CollectUserNotificationRequest, CollectUserNotificationResponse>(Collect);
    }

    // An entry cannot travel without a locker type, even when it holds no locker.
    public UserNotificationInfo Post(
        Account account, string title, string description, int coins = 0, int gems = 0,
        LockerTypeEnum lockerType = LOCKER_TYPE_TIN, int lockerCount = 0)
    {
        // New entries go to the front, so the list runs from newest to oldest. The account's own
        // counter is raised first, which gives the entry an id that Collect can find it by.
        account.Inbox.Insert(0, new(++account.LastItemId, time.UnixSeconds(), title, description, coins, gems, lockerType, lockerCount));
        return Describe(account.Inbox[0]);
    }

    static GetUserNotificationsResponse Describe(Account account)
    {
        var response = new GetUserNotificationsResponse();
        response.notifications.AddRange(account.Inbox.Select(Describe));
        return response;
    }

    static UserNotificationInfo Describe(InboxEntry entry) => new()
    {
        notificationType = NotificationTypeEnum.SYSTEM_NOTIFICATION,
        id = entry.Id,
        title = entry.Title,
        description = entry.Description,
        senderUserName = "",
        rewardSoftCurrency = entry.Coins,
        rewardHardCurrency = entry.Gems,
        rewardLockerType = entry.LockerType,
        rewardLockersCount = entry.LockerCount,
        createdUnixTimeStamp = entry.PostedAt,
    };

    CollectUserNotificationResponse Collect(Account account, CollectUserNotificationRequest request)
    {
        // A gift that was already collected is no longer in the list, so a repeated request ends
        // here and pays nothing.
        if (account.Inbox.Find(waiting => waiting.Id == request.notificationId) is not { } entry)
            return new() { error = OP_ERROR_INVALID_OPERATION };
        // This check comes before any change, so a refused gift stays in the inbox whole, coins
        // and gems included. With 3 lockers and 2 free slots the player must make room or agree to
        // discard lockers.
        if (entry.LockerCount > Lockers.FreeSlots(account) && !request.discardLockers)
            return new() { error = OP_ERROR_NO_MORE_LOCKERS_SPACE };

        account.Inbox.Remove(entry);
        account.Credit(entry.Coins, entry.Gems);
        var response = new CollectUserNotificationResponse
        {
            error = OP_ERROR_NONE,
            rewardSoftCurrency = entry.Coins,
            rewardHardCurrency = entry.Gems,
        };
        // The reply lists the lockers that Grant returns rather than the number announced in the
        // entry.
        response.lockers.AddRange(lockers.Grant(account, entry.LockerType, entry.LockerCount, account.Stadium));
        return response;
    }
}
