/*
 * Decides whether an account may rise one level, judging by the server's own level and experience.
 * Claim compares the request with these and either calls Promote or returns a single corrected
 * value. Promote raises the level and delivers the reward in one of two ways: straight to the
 * account if all its lockers fit, or as one inbox message.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Social;

namespace Ravelund.Server.Economy;

/// <summary>Grants the next level when the game claims it, or tells the game what it has got wrong.</summary>
sealed class Levels(GameContent content, Lockers lockers, Inbox inbox) : IService
{
    public void Route(Router router) => router.Answer<UserLevelUpRequest, UserLevelUpResponse>(Claim);

    // The game applies one correction at a time, and takes 0 for none.
    UserLevelUpResponse Claim(Account account, UserLevelUpRequest claim)
    {
        if (claim.newLevel != account.Level + 1)
            return new() { error = OP_ERROR_INVALID_OPERATION, updatedCurrentLevel = account.Level };
        // There is no level above the present one, so the game is given a threshold that it cannot
        // pass and has no cause to claim again.
        if (!content.Levels.TryGetValue(claim.newLevel, out var next))
            return new() { error = OP_ERROR_INVALID_OPERATION, updatedLevelMaxXp = int.MaxValue };

        // The experience needed to leave a level stands in the row of that level, not in the row
        // of the next.
        var needed = content.Levels[account.Level].maxXp;
        if (account.Xp >= needed)
            return Promote(account, next);
        // If both sides agree on the experience, the game must have the wrong threshold, so that
        // is corrected. Otherwise the experience is, and it is sent as at least 1 because 0 would
        // mean no correction.
        return claim.xp == account.Xp
            ? new() { error = OP_ERROR_INVALID_OPERATION, updatedLevelMaxXp = needed }
            : new() { error = OP_ERROR_INVALID_OPERATION, updatedCurrentXp = Math.Max(1, account.Xp) };
    }

    UserLevelUpResponse Promote(Account account, GameLevelInfo level)
    {
        // With the level raised, the same claim sent again fails the first test in Claim and pays
        // nothing more.
        account.Level = level.id;
        var response = new UserLevelUpResponse
        {
            error = OP_ERROR_NONE,
            newLevel = level.id,
            rewardSoftCurrency = level.rewardSoftCurrency,
            rewardHardCurrency = level.rewardHardCurrency,
            rewardLockerType = level.rewardLockerType,
            rewardLockersCount = level.rewardLockersCount,
        };
        // The reward is not split: with two lockers due and one slot free, everything goes to the
        // inbox. A reward without lockers fits even when the slots are full.
        if (level.rewardLockersCount <= Lockers.FreeSlots(account))
        {
            account.Credit(level.rewardSoftCurrency, level.rewardHardCurrency);
            response.lockers.AddRange(lockers.Grant(account, level.rewardLockerType, level.rewardLockersCount, account.Stadium));
        }
        else
        {
            // The game credits nothing now, so the coins and gems wait with the locker.
            response.notification = inbox.Post(account, $"Level {level.id} reward", "Clear a locker slot to make room for it.",
                level.rewardSoftCurrency, level.rewardHardCurrency, level.rewardLockerType, level.rewardLockersCount);
        }
        return response;
    }
}
