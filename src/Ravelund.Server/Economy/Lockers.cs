/*
 * Holds a player's lockers from the moment they are earned until they are opened. Earn notes that
 * a locker is due, ClaimReward turns the note into a locker in a slot, Unlock starts its timer or
 * ends it for gems, and Open removes it and pays out its loot. ReadyAt carries the state: null
 * while locked, otherwise the second at which the locker is ready. Free and pin lockers take no
 * slot and go straight to Open, which checks the account's waiting time or pins instead.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Economy;

/// <summary>The four locker slots with their one timer, and the free and pin lockers beside them.</summary>
sealed class Lockers(GameContent content, Loot loot, TimeProvider time) : IService
{
    public const int FreeLockerSeconds = 4 * 60 * 60;

    const int PinsPerLocker = 8;
    /// <summary>
    /// Sent as the seconds remaining of a locker whose timer has not started, to tell it from 0,
    /// which means ready.
    /// </summary>
    const int Locked = -1;

    public static int FreeSlots(Account account) => LockerTable.Slots - account.Lockers.Count;

    /// <summary>Notes what a game has earned: a pin, and one locker for the game to ask for.</summary>
    public static void Earn(Account account, int roomId)
    {
        account.Pins = Math.Min(PinsPerLocker, account.Pins + 1);
        // There is room for one note only, so a new game replaces a locker not yet asked for. With
        // all slots full the note is cleared, and freeing a slot later does not bring it back.
        account.LockerDueFromRoom = FreeSlots(account) > 0 ? roomId : null;
    }

    public void Route(Router router)
    {
        router.Answer<GetUserLockersRequest, GetUserLockersResponse>((account, _) => Describe(account));
        router.Answer<GetLockersInfoRequest, GetLockersInfoResponse>(DescribeKinds);
        router.Answer<GetRewardLockerRequest, GetRewardLockerResponse>(ClaimReward);
        router.Answer<UnlockUserLockerRequest, UnlockUserLockerResponse>(
            (account, request) => new() { error = Unlock(account, request), lockerId = request.lockerId });
        router.Answer<OpenUserLockerRequest, OpenUserLockerResponse>(Open, () => FrameCodec.Encode(NotOpened(OP_ERROR_UNAUTHORIZED)));
    }

    public GetUserLockersResponse Describe(Account account)
    {
        var response = new GetUserLockersResponse();
        response.lockers.AddRange(account.Lockers.Select(Describe));
        return response;
    }

    /// <summary>Puts new lockers into the free slots, as many as fit.</summary>
    public List<UserLockerInfo> Grant(Account account, LockerTypeEnum type, int count, int roomId)
    {
        var granted = new List<UserLockerInfo>();
        // The result may be shorter than count, or empty, when the slots run out. A caller that
        // owes the full number must check FreeSlots first.
        while (granted.Count < count && FreeSlots(account) > 0)
        {
            // Ids come from a counter on the account that is raised before use, which keeps them
            // apart from 0, the id that Open reads as a free or pin locker.
            account.Lockers.Add(new(++account.LastItemId, type, roomId));
            granted.Add(Describe(account.Lockers[^1]));
        }
        return granted;
    }

    UserLockerInfo Describe(Account.HeldLocker locker)
    {
        // The bonus is that of the room where the locker was earned, not of the player's present
        // Stadium, and Open pays by the same room.
        var kind = content.Lockers.InRoom(locker.Type, locker.RoomId);
        return new()
        {
            lockerId = locker.Id,
            lockerType = locker.Type,
            stadium = locker.RoomId,
            secondsToOpen = kind.SecondsToOpen,
            secondsRemains = SecondsLeft(locker) ?? Locked,
            gemsPriceToOpen = kind.GemsToOpen,
            minCardsCount = kind.Cards,
            minRare = kind.MinRare,
            minEpic = kind.MinEpic,
            minLegendary = kind.MinLegendary,
        };
    }

    GetLockersInfoResponse DescribeKinds(Account account, GetLockersInfoRequest request)
    {
        var response = new GetLockersInfoResponse();
        // Types without a row in Kinds are left out of the answer rather than refused.
        foreach (var type in request.lockerTypes.Where(content.Lockers.Kinds.ContainsKey))
        {
            var kind = content.Lockers.InRoom(type, account.Stadium);
            response.lockers.Add(new()
            {
                lockerType = type,
                priceHardCurrency = kind.DealPrice,
                minCardsCount = kind.Cards,
                minRare = kind.MinRare,
                minEpic = kind.MinEpic,
                minLegendary = kind.MinLegendary,
            });
        }
        return response;
    }

    GetRewardLockerResponse ClaimReward(Account account, GetRewardLockerRequest request)
    {
        // Full slots are reported before the note is looked at, and the note is left in place.
        if (FreeSlots(account) == 0)
            return new() { error = OP_ERROR_NO_MORE_LOCKERS_SPACE };
        if (account.LockerDueFromRoom is not { } roomId)
            return new() { error = OP_ERROR_INVALID_OPERATION };

        // Clearing the note makes a second request for the same game fail. The slot was checked
        // above, so Grant returns exactly one locker, as Single demands.
        account.LockerDueFromRoom = null;
        var locker = Grant(account, loot.DrawWinLocker(), 1, roomId).Single();
        return new()
        {
            error = OP_ERROR_NONE,
            rewardLockers = { new() { reason = LockerRewardReasonEnum.LOCKER_REWARD_REASON_GAME_WON, locker = locker } },
        };
    }

    OperationErrorEnum Unlock(Account account, UnlockUserLockerRequest request)
    {
        // A locker that is ready needs no unlocking, so no gems can be spent on it. One that is
        // locked gives null here, which is not 0, and goes on.
        if (account.Lockers.Find(held => held.Id == request.lockerId) is not { } locker || SecondsLeft(locker) == 0)
            return OP_ERROR_INVALID_OPERATION;
        return request.unlockWithGems == 0 ? StartTimer(account, locker) : UnlockForGems(account, locker, request.unlockWithGems);
    }

    OperationErrorEnum StartTimer(Account account, Account.HeldLocker locker)
    {
        // Only one timer may run, and a locker whose timer was ever started cannot start again.
        // Another locker with 5 seconds or less to go does not block, since the game may already
        // show it as ready.
        if (locker.ReadyAt is not null || account.Lockers.Any(held => SecondsLeft(held) > Countdown.DriftSeconds))
            return OP_ERROR_BUSY;
        // InRoom changes only coins and card counts, so the time can be read from Kinds directly.
        locker.ReadyAt = time.UnixSeconds() + content.Lockers.Kinds[locker.Type].SecondsToOpen;
        return OP_ERROR_NONE;
    }

    OperationErrorEnum UnlockForGems(Account account, Account.HeldLocker locker, int offered)
    {
        var kind = content.Lockers.Kinds[locker.Type];
        // A locker whose timer has not started gives null and is priced for its full time. At 30
        // gems for 3600 seconds, 1805 seconds to go count as 1800 and cost 15, so an offer from 15
        // to 30 is taken, while a locked one costs exactly 30.
        var secondsLeft = SecondsLeft(locker) - Countdown.DriftSeconds ?? kind.SecondsToOpen;
        if (!Countdown.IsFairPrice(offered, Countdown.LockerPrice(kind.GemsToOpen, secondsLeft, kind.SecondsToOpen), kind.GemsToOpen))
            return OP_ERROR_INVALID_OPERATION;
        if (account.Gems < offered)
            return OP_ERROR_NOT_ENOUGH_GEMS;
        // What is charged is the offer, not the price worked out here, so that the server's gems
        // match what the game has already taken off.
        account.Credit(gems: -offered);
        // Ready from this second on, the locker keeps its slot until Open removes it, but no
        // longer holds up the timer of another.
        locker.ReadyAt = time.UnixSeconds();
        return OP_ERROR_NONE;
    }

    // The game throws a locker away on any refusal, so one that is nearly ready opens.
    OpenUserLockerResponse Open(Account account, OpenUserLockerRequest request)
    {
        if (request.lockerId == 0)
            return TakeFreeOrPin(account, request.lockerType) ? loot.Open(account, request.lockerType, account.Stadium) : NotOpened();
        var locker = account.Lockers.Find(held => held.Id == request.lockerId);
        // This refuses a locker that does not exist, one whose timer never started, and one with
        // more than 5 seconds to go.
        if (locker is null || SecondsLeft(locker) is null or > Countdown.DriftSeconds)
            return NotOpened();

        // Removal frees the slot and makes a second request for the same id fail.
        account.Lockers.Remove(locker);
        var opened = loot.Open(account, locker.Type, locker.RoomId);
        opened.lockerId = locker.Id;
        return opened;
    }

    bool TakeFreeOrPin(Account account, LockerTypeEnum type)
    {
        // The start of the wait moves on by four hours instead of jumping to now, so time already
        // waited is kept. After nine hours two lockers can be taken one after the other, and one
        // hour counts towards the third. One taken up to 5 seconds early does not bring the next
        // any nearer.
        if (type == LOCKER_TYPE_FREE && time.UnixSeconds() - account.FreeLockerSince >= FreeLockerSeconds - Countdown.DriftSeconds)
            account.FreeLockerSince += FreeLockerSeconds;
        else if (type == LOCKER_TYPE_PIN && account.Pins >= PinsPerLocker)
            account.Pins = 0;
        else
            return false;
        return true;
    }

    /// <summary>
    /// A time already past counts as 0. The null of a locked locker matters to the callers, because
    /// it fails each comparison with a number and lets ?? choose the full time.
    /// </summary>
    int? SecondsLeft(Account.HeldLocker locker) => locker.ReadyAt is { } readyAt ? (int)Math.Max(0, readyAt - time.UnixSeconds()) : null;

    static OpenUserLockerResponse NotOpened(OperationErrorEnum reason = OP_ERROR_INVALID_OPERATION) =>
        new() { error = reason, lockerType = LOCKER_TYPE_ANY };
}
