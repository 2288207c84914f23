/*
 * Holds the player's account state between server replies and the screens. Init copies in a login
 * reply, ResyncBalance overwrites the balances, and HandlePendingLevelUp claims a level, passing
 * the reply to LevelUp or TakeCorrection. Balances, trophies, level and xp go through setters that
 * stop them at 0 and redraw the home screen if it exists. The linked network, the league memory
 * and the mute switches live in Prefs and outlast the run.
 */
namespace Ravelund.Game.App;

/// <summary>The logged-in player. Its setters keep the home screen's counters current.</summary>
public sealed partial class UserData
{
    public const int PinsPerLocker = 8;

    /// <summary>The remembered league rank of a player who has never seen their league.</summary>
    public const int NeverRanked = 1000;

    /// <summary>
    /// Given when a league table is absent or has no row for the player. It is below NeverRanked,
    /// so a first look in an unchanged division counts as a move up: 1000 - 100 is positive.
    /// </summary>
    const int UnlistedRank = 100;

    /// <summary>
    /// True from the sending of a claim until its reply. A second claim in between would ask for
    /// the same level + 1.
    /// </summary>
    bool levelUpInProgress;

    /// <summary>
    /// Gives the deck a captain before the cards arrive. This card is in neither userCards nor
    /// userFreeCards, and InitUserCards replaces the whole deck array.
    /// </summary>
    public UserData() => userDeckCards[0] = NewCard(FallbackCardId);

    public int userId { get; set; }
    public string userName { get; set; } = "";
    public string userImageUrl { get; set; } = "";
    public int trophiesOnServer { get; set; }
    public float loginReceivedTime { get; set; }
    public float userDataReceivedTime { get; set; }
    public long serverTime { get; set; }
    public int rank { get; set; }
    public int stadium { get; set; }
    public int totalWins { get; set; }
    public int totalLoses { get; set; }
    public int totalCoinsWon { get; set; }
    public int userCurrentLeagueRank { get; set; }

    /// <summary>Wins whose reward locker has not been fetched yet.</summary>
    public int pendingGameWinsRewardsCount { get; set; }

    /// <summary>Every account and login request carries it, so a stored number that is no kind of network is forgotten.</summary>
    public SNType? connectedSNType
    {
        get
        {
            if (!Prefs.HasKey(CommManager.CONNECTED_SN_TYPE))
                return null;
            var stored = (SNType.SNTypeEnum)Prefs.GetInt(CommManager.CONNECTED_SN_TYPE);
            if (Enum.IsDefined(stored))
                return new() { snType = stored };
            Log.Warning($"Forgetting the linked network of unknown kind {(int)stored}");
            Prefs.Delete(CommManager.CONNECTED_SN_TYPE);
            return null;
        }
        set
        {
            if (value == null)
                Prefs.Delete(CommManager.CONNECTED_SN_TYPE);
            else
                Prefs.SetInt(CommManager.CONNECTED_SN_TYPE, (int)value.snType);
        }
    }

    public string? connectedSNUserId
    {
        get => Prefs.HasKey(CommManager.CONNECTED_SN_USER_ID) ? Prefs.GetString(CommManager.CONNECTED_SN_USER_ID) : null;
        set
        {
            // Clearing deletes the key, so an empty id reads back as null, not as an empty text.
            if (string.IsNullOrEmpty(value))
                Prefs.Delete(CommManager.CONNECTED_SN_USER_ID);
            else
                Prefs.SetString(CommManager.CONNECTED_SN_USER_ID, value);
        }
    }

    /// <summary>Coins.</summary>
    public int softCurrency
    {
        get;
        set
        {
            // A negative balance is stored as 0. The redraws run on every assignment, even of an
            // unchanged value, and are skipped for a screen that does not exist.
            field = Math.Max(value, 0);
            HomeDialog.GetInstance()?.UpdateCoins();
            HomeTab?.OnCoinsUpdated();
            HomeStorePanel.GetInstance()?.UpdateAdsPackageState();
        }
    }

    /// <summary>Gems.</summary>
    public int hardCurrency
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            HomeDialog.GetInstance()?.UpdateGems();
        }
    }

    public int trophies
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            HomeTab?.UpdateTrophies();
        }
    }

    public int lastSeenTrophies
    {
        get => Prefs.GetInt("lastSeenTrophies");
        set
        {
            Prefs.SetInt("lastSeenTrophies", Math.Max(value, 0));
            HomeTab?.UpdateTrophies();
        }
    }

    /// <summary>
    /// The starting 1 goes straight to the backing field, so building the object does not run the
    /// setter or touch the home screen.
    /// </summary>
    public int level
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            HomeTab?.UpdateLevel();
        }
    } = 1;

    /// <summary>A running total over all levels.</summary>
    public int xp
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            HomeTab?.UpdateXp(true);
        }
    }

    public int pinLockerCount
    {
        get;
        set
        {
            // Pins beyond a full locker are dropped: 7 held and 3 more leave 8, not 10.
            field = Math.Clamp(value, 0, PinsPerLocker);
            HomeTab?.UpdatePinLockerProgress(true);
        }
    }

    /// <summary>As it stood at <see cref="loginReceivedTime"/>.</summary>
    public long secondsFromLastFreeLocker
    {
        get;
        set
        {
            field = value;
            HomeTab?.UpdateFreeLockerProgress();
        }
    }

    /// <summary>Every request for a seat carries it, so a number that is no division reads as the first one.</summary>
    public LeagueDivision userLastLeagueDivision
    {
        get => (LeagueDivision)Prefs.GetInt("userLastLeagueDivision", (int)LeagueDivision.ROOKIE_I) is var stored && Enum.IsDefined(stored)
            ? stored
            : LeagueDivision.ROOKIE_I;
        set => Prefs.SetInt("userLastLeagueDivision", (int)value);
    }

    /// <summary>The rank that the player last saw.</summary>
    public int userLastLeagueRank
    {
        get => Prefs.GetInt("userLastLeagueRank", NeverRanked);
        set => Prefs.SetInt("userLastLeagueRank", value);
    }

    /// <summary>The last move in the league: +1 up, -1 down, 0 none.</summary>
    public int userLastLeagueRankReposition
    {
        get => Prefs.GetInt("userLastLeagueRankReposition");
        set
        {
            Prefs.SetInt("userLastLeagueRankReposition", value);
            HomeTab?.UpdateLeaderboardsButtonArrow();
        }
    }

    public GetUserLeagueResponse? userLeagueResponse
    {
        get;
        set
        {
            field = value;
            // A null drops the table and leaves the league memory as it was.
            if (value == null)
                return;
            userCurrentLeagueRank = GetUserLeagueRank(value);
            // Compares with the remembered division, so it must come before that is overwritten
            // below. In the same division a smaller rank is a rise: from 7 to 4 is 3, stored as
            // +1. In another division the ranks are ignored and the higher division number is the
            // rise.
            userLastLeagueRankReposition = Math.Sign(
                value.division == userLastLeagueDivision
                    ? userLastLeagueRank - userCurrentLeagueRank
                    : value.division - userLastLeagueDivision);
            // From here on, the next reply for this division is judged by rank. userLastLeagueRank
            // is left alone, since it holds what the player saw, not what the server sent.
            userLastLeagueDivision = value.division;
        }
    }

    /// <summary>The streak starts again on every run.</summary>
    public int winsInARow
    {
        get;
        set => Prefs.SetInt("winsInARow", field = value);
    }

    public bool muteSound
    {
        get => Prefs.GetInt("muteSound") == 1;
        set => Prefs.SetInt("muteSound", value ? 1 : 0);
    }

    public bool muteMusic
    {
        get => Prefs.GetInt("muteMusic") == 1;
        set => Prefs.SetInt("muteMusic", value ? 1 : 0);
    }

    static HomeMainPanel? HomeTab => HomeMainPanel.GetInstance();

    public static UserData GetInstance() => Instances.GetOrCreate<UserData>();

    public void Init(LoginResponse response)
    {
        pendingGameWinsRewardsCount = 0;

        // The clock that counts through a pause starts again here; the cards' and the lockers' timers keep the time they have run,
        // or a timer would win back every second spent minimised until the next fetch.
        var clock = SystemManager.GetInstance();
        // Both spans are measured before the reset, while the old clock still runs. With the clock
        // at 500 and the cards received at 380, 120 seconds have run; if the clock then reads 0,
        // the received time becomes -120 and the difference is 120 again.
        var (cardsTimersRun, lockersTimersRun) = (SecondsSinceCardsReceived, clock.GetRealTimeFromStartup() - lockersReceivedTime);
        clock.ResetRealtimeFromStartup();
        userCardsReceivedTime = clock.GetRealTimeFromStartup() - cardsTimersRun;
        lockersReceivedTime = clock.GetRealTimeFromStartup() - lockersTimersRun;
        (loginReceivedTime, serverTime) = (Time.Unscaled, response.serverTime);
        (userId, userName, userImageUrl) = (response.userId, response.userName, response.userImageUrl);
        (softCurrency, hardCurrency, trophies) = (response.softCurrency, response.hardCurrency, response.trophies);
        trophiesOnServer = trophies;
        pinLockerCount = response.pinLockerCount;
        HomeTab?.UpdatePinLockerProgress(false);
        // Assigned after loginReceivedTime, from which these seconds count, because the setter
        // redraws the progress at once.
        secondsFromLastFreeLocker = response.secondsFromLastFreeLocker;
        (rank, stadium, level, xp) = (response.rank, response.stadium, response.level, response.xp);
        (totalWins, totalLoses, totalCoinsWon) = (response.totalWins, response.totalLoses, response.totalCoinsWon);

        // Through the setters, so that the league memory is stored from the first login on and the arrow is redrawn.
        (userLastLeagueRank, userLastLeagueDivision, userLastLeagueRankReposition) =
            (userLastLeagueRank, userLastLeagueDivision, userLastLeagueRankReposition);
        HomeTab?.UpdateProfileData();

        // Versions arrive in hundredths: 125 means 1.25. Dividing by a float keeps the fraction,
        // which whole-number division would cut.
        CardsInfoManager.GetInstance().CheckVersion(response.gameCardsVersion / 100f, response.gameCardsVersionMd5);
        RoomsInfoManager.GetInstance().CheckVersion(response.gameRoomsVersion / 100f, response.gameRoomsVersionMd5);
        LevelsInfoManager.GetInstance().CheckVersion(response.gameLevelsVersion / 100f, response.gameLevelsVersionMd5);
        AchievementsInfoManager.GetInstance().CheckVersion(response.gameAchievementsVersion / 100f, response.gameAchievementsVersionMd5);
        PackagesInfoManager.GetInstance().CheckVersion(response.gamePackagesVersion / 100f, response.gamePackagesVersionMd5);
    }

    /// <summary>
    /// Finds the row by userId, so the login must have set it first. A null table and a missing row
    /// both give UnlistedRank.
    /// </summary>
    public int GetUserLeagueRank(GetUserLeagueResponse? response) =>
        response?.players.Find(row => row.userId == userId)?.rank ?? UnlistedRank;

    public bool IsLevelUpInProgress() => levelUpInProgress;

    /// <summary>Claims the next level and its rewards.</summary>
    public void HandlePendingLevelUp()
    {
        // A call that comes too early is dropped, not queued; the claim has to be asked for again.
        if (!CommManager.GetInstance().IsReady() || levelUpInProgress)
            return;
        levelUpInProgress = true;
        var claim = new UserLevelUpRequest { newLevel = level + 1, xp = xp, stadium = stadium, lockersSpace = GetUserLockersSpace() };
        CommManager.GetInstance().Request<UserLevelUpResponse>(claim, reply =>
        {
            // Lowered whatever the reply, null included, and nowhere else. Passing
            // callbackOnDisconnect: false here, as ResyncBalance does, could leave it up and block
            // later claims.
            levelUpInProgress = false;
            if (reply?.error == OperationErrorEnum.OP_ERROR_NONE)
                LevelUp(reply);
            else if (reply != null)
                TakeCorrection(reply);
        });
    }

    public void ResyncBalance() => CommManager.GetInstance().Request<ResyncUserBalanaceResponse>(new ResyncUserBalanaceRequest(), reply =>
    {
        if (reply != null)
            Log.Info($"ResyncUserBalanaceResponse: {reply.success}");
        // Local figures are overwritten, not merged, and trophies and trophiesOnServer become
        // equal. A missing or unsuccessful reply changes nothing.
        if (reply is { success: true })
            (softCurrency, trophies, trophiesOnServer, hardCurrency, rank) =
                (reply.softCurrency, reply.trophies, reply.trophies, reply.hardCurrency, reply.rank);
    }, callbackOnDisconnect: false);

    void LevelUp(UserLevelUpResponse reply)
    {
        level = reply.newLevel;
        // The xp total is the same, but the level it belongs to has changed, and the level setter
        // does not redraw the xp.
        HomeTab?.UpdateXp(true);
        UIManager.CreateDialog<LevelUpPopupDialog>().Init(reply, null, false);
        SystemManager.GetInstance().OnLevelUp(level);
    }

    void TakeCorrection(UserLevelUpResponse refusal)
    {
        // Only the first positive correction is taken, in the order level limit, level, xp; 0
        // counts as not given. The claim is not sent again from here.
        if (refusal.updatedLevelMaxXp > 0)
        {
            LevelsInfoManager.GetInstance().UpdateCurrentLevelMaxXp(refusal.updatedLevelMaxXp);
        }
        else if (refusal.updatedCurrentLevel > 0)
        {
            level = refusal.updatedCurrentLevel;
            HomeTab?.UpdateXp(false);
        }
        else if (refusal.updatedCurrentXp > 0)
        {
            xp = refusal.updatedCurrentXp;
        }
    }
}
