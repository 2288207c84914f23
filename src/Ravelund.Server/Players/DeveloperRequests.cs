/*
 * Routes two requests that edit the stored account directly: one moves coins and gems, the other
 * drops an achievement's entry. A refused request still gets a reply of its own type, newly
 * constructed and not filled in.
 */
using Ravelund.Server.Net;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Players;

/// <summary>The developer menu's requests, granted only to a game on the server's own machine.</summary>
sealed class DeveloperRequests(Documents<int, Account> accounts, Stakes stakes) : IService
{
    public void Route(Router router)
    {
        router.FromPlayer<UpdateUserInfoRequest>(
            (connection, request) => connection.Send(connection.IsLoopback ? AddCurrency(request) : new()),
            Router.Bodiless<UpdateUserInfoResponse>);
        router.FromPlayer<ResetUserAchievementRequest>(
            (connection, request) => connection.Send(connection.IsLoopback ? ResetAchievement(request) : new()),
            Router.Bodiless<ResetUserAchievementResponse>);
    }

    UpdateUserInfoResponse AddCurrency(UpdateUserInfoRequest request)
    {
        var account = accounts.Edit(request.userId);
        // Credit clamps each balance between 0 and int.MaxValue, so a negative amount takes
        // currency away: adding -80 to 50 coins leaves 0.
        account.Credit(request.softCurrencyToAdd, request.hardCurrencyToAdd);
        return new() { success = true, softCurrency = stakes.Spendable(account), hardCurrency = account.Gems, trophies = account.Trophies };
    }

    ResetUserAchievementResponse ResetAchievement(ResetUserAchievementRequest request)
    {
        // An achievement without an entry is left as it is, and the reply still reports success.
        accounts.Edit(request.userId).Achievements.Remove(request.achievementId);
        return new() { success = true };
    }
}
