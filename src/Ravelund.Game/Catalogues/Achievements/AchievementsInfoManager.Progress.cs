using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;

namespace Ravelund.Game.Catalogues;

// The player's progress: taken in after each login, counted while they play, reported from the home screen.
public sealed partial class AchievementsInfoManager
{
    const int ProgressCacheHours = 24;
    const int MostInOneReport = 19;
    const string OwnerKey = "achievementsOwner";

    readonly Dictionary<int, UserAchievementInfo> userAchievements = [];
    List<Achievement> achievementsList = [];
    List<Achievement> activeAchievementsList = [];
    bool updateUserAchievementsRequestInProgress;

    /// <summary>Rises as an achievement turns dirty and falls as a report cleans one; a report with nothing to carry resets it.</summary>
    int dirtyAchievementsCount;
    int finishedAchievementsCount;
    int collectedAchievementsCount;

    /// <summary>By ascending id; empty until the player's progress has been taken in.</summary>
    public List<Achievement> GetAchievementsList() => achievementsList;

    /// <summary>Those that are active and not yet collected; when sorted, the most nearly finished first.</summary>
    public List<Achievement> GetActiveAchievementsList(bool sort)
    {
        if (sort)
            activeAchievementsList.Sort((one, other) => other.GetProgress().CompareTo(one.GetProgress()));
        return activeAchievementsList;
    }

    public List<Achievement> GetFinishedAchievements() => achievementsList.FindAll(achievement => achievement.finished);

    public int GetFinishedAchievementsCount() => finishedAchievementsCount;

    public int GetCollectedAchievementsCount() => collectedAchievementsCount;

    public UserAchievementInfo? GetUserAchievementInfo(int id) => userAchievements.GetValueOrDefault(id);

    /// <summary>Counts an event, and tells whether any achievement was waiting for it.</summary>
    public bool OnGameEvent(
        AchievementTypeEnum type, AchievementKickTypeEnum kickType, LockerTypeEnum lockerType, int roomId, int amount) =>
        !GameReplayManager.GetInstance().IsPlaying() && Advance(
            achievement => achievement.Counts(type, kickType, lockerType, roomId),
            achievement =>
            {
                achievement.progress = Math.Min(achievement.progress + amount, achievement.amount);
                achievement.finished = achievement.progress == achievement.amount;
            });

    /// <summary>Finishes the rank achievements that a rank reaches. A rank of 0 or below is none yet, and reaches nothing.</summary>
    public bool OnRank(AchievementTypeEnum type, int rank) => rank > 0 && Advance(
        achievement => !achievement.finished && achievement.type == type && achievement.amount >= rank,
        achievement => (achievement.progress, achievement.finished) = (1, true));

    public void OnAchievementCollected(int id)
    {
        if (!achievements.TryGetValue(id, out var achievement))
        {
            Log.Warning($"OnAchievementCollected: No achievement found with id {id}");
        }
        else if (achievement.collected)
        {
            Log.Warning($"OnAchievementCollected: achievement {id} already collected");
        }
        else
        {
            achievement.collected = true;
            writeUserAchievementsToCache();
            activeAchievementsList.Remove(achievement);
            collectedAchievementsCount++;
        }
    }

    public void SubmitToServer()
    {
        if (dirtyAchievementsCount == 0 || updateUserAchievementsRequestInProgress)
            return;
        var report = new UpdateUserAchievementsRequest();
        var sent = activeAchievementsList.Where(achievement => achievement.isDirty).Take(MostInOneReport).ToList();
        if (sent.Count == 0)
        {
            // The dirty ones have left the list, collected or replaced: the count had gone too high.
            Log.Warning("SubmitToServer: request.achievements.Count == 0!");
            dirtyAchievementsCount = 0;
            return;
        }

        report.achievements.AddRange(sent.Select(achievement => achievement.State));
        updateUserAchievementsRequestInProgress = true;
        CommManager.GetInstance().Request<UpdateUserAchievementsResponse>(report, reply =>
        {
            updateUserAchievementsRequestInProgress = false;
            if (reply?.error != OperationErrorEnum.OP_ERROR_NONE)
            {
                Log.Warning(reply == null
                    ? "UpdateUserAchievementsRequest failed: server disconnected..."
                    : "UpdateUserAchievementsRequest failed!");
                return;
            }

            // What has moved on since the report left is still news to the server.
            foreach (var (achievement, accepted) in sent.Zip(report.achievements))
            {
                if (achievement.isDirty && (achievement.progress, achievement.finished) == (accepted.progress, accepted.finished))
                    (achievement.isDirty, dirtyAchievementsCount) = (false, Math.Max(0, dirtyAchievementsCount - 1));
            }
            writeUserAchievementsToCache();
        });
    }

    /// <summary>For the developer menu: lists an achievement with the state that it is given, without reporting it.</summary>
    public void UpdateAchievement(Achievement achievement)
    {
        if (activeAchievementsList.Find(listed => listed.id == achievement.id) is { } listed)
            listed.State = achievement.State;
        else
            activeAchievementsList.Add(achievement);
    }

    public void DeleteUserAchievementsCache()
    {
        CommManager.RemoveFromCache(GET_USER_ACHIEVEMENTS_RESPONSE);

        // A reload from the table keeps the records it holds, and would keep the last account's progress in them with it.
        foreach (var achievement in achievements.Values)
            achievement.Forget();
        Init();
    }

    public void ForceRequestUserAchievements()
    {
        CommManager.RemoveFromCache(GET_USER_ACHIEVEMENTS_RESPONSE);
        requestUserAchievements();
    }

    void requestUserAchievements()
    {
        // Progress, cached or unreported, is one account's on one server.
        var comm = CommManager.GetInstance();
        var owner = $"{comm.userId}@{comm.mainServerIp}:{comm.mainServerPort}";
        if (owner != Prefs.GetString(OwnerKey))
        {
            Prefs.SetString(OwnerKey, owner);
            (achievementsList, activeAchievementsList, finishedAchievementsCount, collectedAchievementsCount) = ([], [], 0, 0);
            DeleteUserAchievementsCache();
        }
        // A copy that does not read would answer for a day with nothing, and no achievement would count meanwhile.
        else if (CommManager.ReadFromCache(ProgressCacheHours, GET_USER_ACHIEVEMENTS_RESPONSE) is { } cached
            && CommManager.Decode<GetUserAchievementsResponse>(cached) == null)
        {
            CommManager.SetCacheAside(GET_USER_ACHIEVEMENTS_RESPONSE, "It is unreadable.");
        }

        comm.SendMessageOrGetFromCache(
            ProgressCacheHours,
            GET_USER_ACHIEVEMENTS_REQUEST,
            GET_USER_ACHIEVEMENTS_RESPONSE,
            comm.Signed(new GetUserAchievementsRequest()),
            handleGetUserAchievementsResponse,
            callbackOnDisconnect: false);
    }

    void handleGetUserAchievementsResponse(byte[]? body)
    {
        // No reply at all (the send failed) leaves the progress as it is, and the lists are built from it.
        if (body == null)
        {
            initList();
            return;
        }
        // Counting on from nothing would report less than the server already has.
        GetUserAchievementsResponse response;
        try
        {
            response = body is [] ? new() : ProtocolLibrarySerializer.Shared.Deserialize<GetUserAchievementsResponse>(body);
        }
        catch (ProtocolException exception)
        {
            Log.Warning($"handleGetUserAchievementsResponse failed: {exception.Message}");
            return;
        }

        // What the server has not heard yet is put back over its reply, which would otherwise undo the player's latest progress.
        var unreported = achievementsList.Where(achievement => achievement.isDirty).Select(achievement => achievement.State).ToList();
        userAchievements.Clear();
        foreach (var state in response.achievements)
        {
            if (!userAchievements.TryAdd(state.id, state))
                Log.Warning($"Duplicate user achievement with id: {state.id}");
            else if (GetAchievement(state.id) is { } achievement)
                achievement.State = state;
            else
                Log.Warning($"User achievement {state.id} not found in achievements list!");
        }
        foreach (var state in unreported)
        {
            if (achievements.GetValueOrDefault(state.id) is { collected: false } achievement)
            {
                achievement.State = state;
                MarkDirty(achievement);
            }
        }
        initList();
    }

    void initList()
    {
        achievementsList = [.. achievements.Values.OrderBy(achievement => achievement.id)];
        foreach (var achievement in achievementsList)
            achievement.active |= achievements.GetValueOrDefault(achievement.parentId) is { finished: true };
        activeAchievementsList = achievementsList.FindAll(achievement => achievement is { active: true, collected: false });
        collectedAchievementsCount = achievementsList.Count(achievement => achievement.collected);
        finishedAchievementsCount =
            collectedAchievementsCount + activeAchievementsList.Count(achievement => achievement.finished);
    }

    bool Advance(Predicate<Achievement> waitsForIt, Action<Achievement> advance)
    {
        var moved = activeAchievementsList.FindAll(waitsForIt);
        foreach (var achievement in moved)
        {
            advance(achievement);
            MarkDirty(achievement);
        }
        moved.FindAll(achievement => achievement.finished).ForEach(OnAchievementFinished);
        return moved.Count > 0;
    }

    void MarkDirty(Achievement achievement)
    {
        if (!achievement.isDirty)
            (achievement.isDirty, dirtyAchievementsCount) = (true, dirtyAchievementsCount + 1);
    }

    void OnAchievementFinished(Achievement achievement)
    {
        finishedAchievementsCount++;
        foreach (var child in achievementsList.Where(other => other.parentId == achievement.id).Except(activeAchievementsList).ToList())
        {
            child.active = true;
            activeAchievementsList.Add(child);
        }
        Instances.Find<MainUI>()?.OnAchievementFinished(achievement);
    }

    void writeUserAchievementsToCache()
    {
        var progress = new GetUserAchievementsResponse { stab = 1 };
        progress.achievements.AddRange(achievements.Values.Select(achievement => achievement.State));
        CommManager.WriteToCache(GET_USER_ACHIEVEMENTS_RESPONSE, ProtocolLibrarySerializer.Shared.Serialize(progress));
    }
}
