using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Economy;

/// <summary>Keeps the progress that the game counts, and pays each achievement once.</summary>
sealed class Achievements(GameContent content) : IService
{
    public void Route(Router router)
    {
        router.Answer<GetUserAchievementsRequest, GetUserAchievementsResponse>((account, _) => Describe(account));
        router.Answer<UpdateUserAchievementsRequest, UpdateUserAchievementsResponse>(Update);

        // The game counts an achievement as collected on any reply with a body.
        router.Answer<CollectUserAchievementRequest, CollectUserAchievementResponse>(
            Collect, Router.Bodiless<CollectUserAchievementResponse>);
    }

    static GetUserAchievementsResponse Describe(Account account)
    {
        var response = new GetUserAchievementsResponse();
        foreach (var (id, (progress, finished, collected)) in account.Achievements)
            response.achievements.Add(new() { id = id, progress = progress, finished = finished, collected = collected });
        return response;
    }

    // Progress may fall, since a loss ends a winning run, but what is finished stays finished.
    UpdateUserAchievementsResponse Update(Account account, UpdateUserAchievementsRequest report)
    {
        foreach (var reported in report.achievements)
        {
            var known = account.Achievements.GetValueOrDefault(reported.id);
            if (content.Achievements.TryGetValue(reported.id, out var goal) && known is not { Finished: true })
                account.Achievements[goal.id] = new(Math.Clamp(reported.progress, 0, goal.amount), reported.finished, Collected: false);
        }
        return new() { error = OP_ERROR_NONE };
    }

    // The game reports progress only on entering the home screen, so a collection may come before the report of its finishing.
    CollectUserAchievementResponse Collect(Account account, CollectUserAchievementRequest request)
    {
        var known = account.Achievements.GetValueOrDefault(request.achievementId);
        if (!content.Achievements.TryGetValue(request.achievementId, out var goal) || known is { Collected: true })
            return new() { error = OP_ERROR_INVALID_OPERATION };
        account.Achievements[goal.id] = new(goal.amount, Finished: true, Collected: true);
        account.Credit(gems: goal.rewardHardCurrency);
        return new() { error = OP_ERROR_NONE, hardCurrency = goal.rewardHardCurrency };
    }
}
