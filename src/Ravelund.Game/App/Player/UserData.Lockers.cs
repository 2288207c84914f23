namespace Ravelund.Game.App;

// A held locker's secondsRemains is below 0 while it is locked, 0 when it is ready, and otherwise what was left at lockersReceivedTime.
public sealed partial class UserData
{
    public const int LockerSlots = 4;

    public GetUserLockersResponse? userLockersResponse { get; set; }

    /// <summary>On the clock that counts through a pause: <see cref="SystemManager.GetRealTimeFromStartup"/>.</summary>
    /// <remarks>The server's timers run on while the game is minimised, and so must the slots' that show them.</remarks>
    public float lockersReceivedTime { get; set; }

    List<UserLockerInfo> Lockers => (userLockersResponse ??= new()).lockers;
    int SecondsSinceLockersReceived => Maths.RoundToInt(SystemManager.GetInstance().GetRealTimeFromStartup() - lockersReceivedTime);

    public void InitUserLockers(GetUserLockersResponse response)
    {
        (userLockersResponse, lockersReceivedTime) = (response, SystemManager.GetInstance().GetRealTimeFromStartup());
        HomeTab?.InitLockers(response, -1);
    }

    public int GetUserLockersCount() => Lockers.Count;

    public bool HasUserLockerSpace() => GetUserLockersSpace() > 0;

    public int GetUserLockersSpace() => LockerSlots - Lockers.Count;

    public int GetSecondsRemains(UserLockerInfo locker) =>
        locker.secondsRemains > 0 ? Math.Max(0, locker.secondsRemains - SecondsSinceLockersReceived) : locker.secondsRemains;

    // Counted on the aged timers: a timer that has run out since the fetch would otherwise keep another locker from starting.
    public int GetUserUnlockingLockersCount() => Lockers.Count(locker => GetSecondsRemains(locker) > 0);

    /// <summary>A locker waits for its timer to be started, and no other is in the way.</summary>
    public bool HasUserLockedLocker() => GetUserUnlockingLockersCount() == 0 && Lockers.Exists(locker => locker.secondsRemains < 0);

    // On the aged timers too: a locker whose timer ran out while its slot was not drawn would otherwise be named by a reminder
    // due at once, for a locker that has been ready all along.
    public bool GetMostValueUnlockingLocker(out int type, out int secondsRemains)
    {
        var best = Lockers
            .Where(locker => locker.lockerType > LockerTypeEnum.LOCKER_TYPE_FREE && GetSecondsRemains(locker) > 0)
            .MaxBy(locker => locker.lockerType);
        (type, secondsRemains) = best == null ? ((int)LockerTypeEnum.LOCKER_TYPE_FREE, 0) : ((int)best.lockerType, GetSecondsRemains(best));
        return best != null;
    }

    /// <summary>Brings every running timer up to date and counts from now. Do this before starting one.</summary>
    public void AgeLockerTimers()
    {
        foreach (var locker in Lockers)
            locker.secondsRemains = GetSecondsRemains(locker);

        // On by the whole seconds taken off, not to now: each ageing would otherwise lose up to half a second of every timer.
        lockersReceivedTime += SecondsSinceLockersReceived;
    }

    public void AddUserLocker(UserLockerInfo locker)
    {
        if (Append(locker, nameof(AddUserLocker)))
            HomeTab?.InitLockers(userLockersResponse, Lockers.Count - 1);
    }

    public void AddUserLockers(IEnumerable<UserLockerInfo> lockers, float delayBetweenLockers = 0.25f, bool pendingAnimation = false)
    {
        var delay = 0f;
        foreach (var locker in lockers)
        {
            if (delay == 0)
                Arrive(locker);
            else
                Tween.Call(delay, () => Arrive(locker));
            delay += delayBetweenLockers;
        }

        // The four slots are counted as each locker arrives, not when it is scheduled: another locker, or a fetch, may come between.
        void Arrive(UserLockerInfo locker)
        {
            if (Append(locker, nameof(AddUserLockers)))
                HomeTab?.SetLocker(locker, Lockers.Count - 1, pendingAnimation);
        }
    }

    public void RemoveLocker(UserLockerInfo locker)
    {
        Lockers.Remove(locker);
        HomeTab?.InitLockers(userLockersResponse, -1);
    }

    bool Append(UserLockerInfo locker, string caller)
    {
        // A fetch may have brought it while it waited for its turn to arrive.
        if (locker.lockerId != 0 && Lockers.Exists(held => held.lockerId == locker.lockerId))
            return false;
        if (!HasUserLockerSpace())
        {
            Log.Warning($"{caller}: userLockersResponse.lockers.Count >= 4, discard UserLocker.");
            return false;
        }
        // Aged before the newcomer goes in, each time one does: its seconds count from now, and ageing it with the others would take
        // off the time since the last fetch, which its timer never ran.
        AgeLockerTimers();
        Lockers.Add(locker);
        return true;
    }
}
