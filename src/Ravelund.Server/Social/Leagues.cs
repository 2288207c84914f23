/*
 * Ranks accounts in two ways and serves the results as rows. Weekly leagues split each division
 * into groups and order them by coins won, while the leaderboards order by trophies.
 * CloseEndedWeek must be called from outside; it moves players between divisions, clears their
 * winnings and deals the groups anew. Both rankings break ties by account id, so positions are
 * definite and agree between methods.
 */
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Social;

/// <summary>The weekly league groups, ranked by coins won, and the leaderboards, ranked by trophies. Every row is a real account.</summary>
sealed class Leagues(Database database, TimeProvider time) : IService
{
    const int GroupSize = 100;
    const int LastRankToRise = 30;
    const int FirstRankToFall = 81;
    const int CoinsPerPoint = 100;
    const int TopRows = 10;
    const int NeighbourRows = 5;

    const int SecondsPerWeek = 7 * Clock.SecondsPerDay;

    /// <summary>Unix time began on a Thursday, and weeks begin on Monday at midnight UTC.</summary>
    const int FirstMonday = 4 * Clock.SecondsPerDay;

    IReadOnlyCollection<Account> Everyone => database.Accounts.All;

    /// <summary>
    /// Counts whole weeks since the first Monday: second 345,600 starts week 0 and second 950,400
    /// starts week 1.
    /// </summary>
    long Week => (time.UnixSeconds() - FirstMonday) / SecondsPerWeek;

    public void Route(Router router)
    {
        router.Answer<GetUserLeagueRequest, GetUserLeagueResponse>((account, _) => Describe(account));
        router.Answer<GetLeaderboardRequest, GetLeaderboardResponse>((account, _) => GlobalBoard(account));
        router.Answer<GetUserFriendsLeaderboardRequest, GetUserFriendsLeaderboardResponse>(NetworkFriendsBoard);
    }

    /// <summary>Puts a new account into the last group of its division, or starts another.</summary>
    public void Enrol(Account newcomer) => newcomer.LeagueGroup = Everyone.Count(other => other.Division == newcomer.Division) / GroupSize;

    /// <summary>
    /// Counts the accounts that come before this one. The tie rule must match the sort order in
    /// TrophyRows, since GlobalBoard compares this rank with the ranks of its rows.
    /// </summary>
    public int GlobalRank(Account account)
    {
        var trophies = account.Trophies;
        return 1 + Everyone.Count(other => other.Trophies > trophies || (other.Trophies == trophies && other.Id < account.Id));
    }

    public GetUserLeagueResponse Describe(Account account)
    {
        var response = new GetUserLeagueResponse
        {
            division = account.Division,
            currentDivision = account.Division,
            bucketId = account.LeagueGroup,
            secondsRemainsTillEnd = (int)(FirstMonday + (Week + 1) * SecondsPerWeek - time.UnixSeconds()),
        };
        var group = Everyone.Where(other => other.Division == account.Division && other.LeagueGroup == account.LeagueGroup);
        // Points are whole hundreds of coins, but the order uses the exact coins. Players with 199
        // and 100 coins both show 1 point, and the first still ranks higher.
        response.players.AddRange(Rows(ByWinnings(group), player => (int)Math.Min(player.CoinsWonThisWeek / CoinsPerPoint, int.MaxValue)));
        return response;
    }

    /// <summary>
    /// Does nothing until the week number has passed the stored one, so it can be called as often
    /// as wanted. If several weeks went by, they are closed as one, with a single rise or fall for
    /// each player.
    /// </summary>
    public void CloseEndedWeek()
    {
        if (Week <= database.Server[ServerState.Key].LeagueWeek)
            return;
        database.Server.Edit(ServerState.Key).LeagueWeek = Week;

        // The groups are fixed in a list first, because the loop changes the division that they
        // are grouped by. Otherwise a player who has moved could be met again in another group.
        foreach (var group in Everyone.GroupBy(account => (account.Division, account.LeagueGroup)).ToList())
        {
            foreach (var (index, account) in ByWinnings(group).Index().ToList())
            {
                database.Accounts.Edit(account.Id).Division = NextDivision(account.Division, rank: index + 1);
                account.CoinsWonThisWeek = 0;
            }
        }
        // Runs after all moves, because the divisions have changed size. Each division is cut by
        // account id into blocks of 100: 250 players fill groups 0 and 1 and leave 50 in group 2,
        // where Enrol puts the next newcomer, as 250 / 100 is 2.
        var divisions = Everyone.OrderBy(account => account.Id).GroupBy(account => account.Division);
        foreach (var (index, account) in divisions.SelectMany(Enumerable.Index))
            account.LeagueGroup = index / GroupSize;
    }

    /// <summary>
    /// Ranks 1 to 30 rise, 81 and below fall, and the rest stay; the top and bottom divisions hold
    /// their players at the edge. Ranks are absolute, so in a group of 20 everyone below the top
    /// division rises and nobody falls.
    /// </summary>
    static LeagueDivision NextDivision(LeagueDivision division, int rank) => rank switch
    {
        <= LastRankToRise when division < LeagueDivision.MASTER_III => division + 1,
        >= FirstRankToFall when division > LeagueDivision.ROOKIE_I => division - 1,
        _ => division,
    };

    GetLeaderboardResponse GlobalBoard(Account account)
    {
        var own = GlobalRank(account);
        var response = new GetLeaderboardResponse();
        // Shows the top ten and five rows either side of the player. Rank 50 gets 1 to 10 and 45
        // to 55; rank 12 gets 1 to 17 without a gap or repeat, since it is one filter over one
        // list.
        response.players.AddRange(TrophyRows(Everyone).Where(row => row.rank <= TopRows || Math.Abs(row.rank - own) <= NeighbourRows));
        return response;
    }

    GetUserFriendsLeaderboardResponse NetworkFriendsBoard(Account account, GetUserFriendsLeaderboardRequest request)
    {
        var asked = request.friends.ToHashSet();
        var response = new GetUserFriendsLeaderboardResponse();
        // The asking player is left out, and so are accounts without a social identity. Ranks
        // count only within this selection, not among everyone.
        response.players.AddRange(TrophyRows(Everyone.Where(other => other != account && other.SocialId is { } id && asked.Contains(id))));
        // Rows do not carry the social id, so it is looked up again by account. It is present,
        // because the filter above kept only accounts that have one.
        foreach (var row in response.players)
            row.snUserId = database.Accounts[row.userId].SocialId!;
        return response;
    }

    static IEnumerable<Account> ByWinnings(IEnumerable<Account> players) =>
        players.OrderByDescending(player => player.CoinsWonThisWeek).ThenBy(player => player.Id);

    static IEnumerable<PlayerInfo> TrophyRows(IEnumerable<Account> players) =>
        Rows(players.OrderByDescending(player => player.Trophies).ThenBy(player => player.Id), player => player.Trophies);

    /// <summary>
    /// The rank is simply the position, so the players must arrive already sorted.
    /// </summary>
    static IEnumerable<PlayerInfo> Rows(IEnumerable<Account> ranked, Func<Account, int> scoreOf) => ranked.Select((player, index) =>
    {
        var row = player.ToPlayerInfo();
        (row.rank, row.score) = (index + 1, scoreOf(player));
        return row;
    });
}
