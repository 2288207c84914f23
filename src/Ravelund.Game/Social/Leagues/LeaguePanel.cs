namespace Ravelund.Game.Social;

/// <summary>The player's league of the week, in its three zones, scrolled to the player.</summary>
public sealed partial class LeaguePanel : Widget
{
    const float ScrollAfterSeconds = 1;
    const float ClimbAfterSeconds = 1.25f;
    const int QaOldRank = 9;
    const int QaNewRank = 11;

    readonly List<LeaderboardPlayerItem> playersItems = [];
    LeagueDivision division;
    bool qaFlag;

    /// <param name="animateNewRank">Shows the player's move since the league was last seen.</param>
    /// <param name="qaFlag">Makes a move up, for the developer menu.</param>
    /// <param name="response">Without one, it asks the server.</param>
    public void Init(bool animateNewRank, bool qaFlag, GetUserLeagueResponse? response)
    {
        this.qaFlag = qaFlag;
        ResetAndReportRank();
        if (response != null)
        {
            Build(response, animateNewRank);
            return;
        }
        CommManager.GetInstance().Request<GetUserLeagueResponse>(new GetUserLeagueRequest(), reply =>
        {
            if (reply != null)
                Build(reply, animateNewRank: false);
        });
    }

    protected override void OnDisabled() => ResetAndReportRank();

    void ResetAndReportRank()
    {
        Reset();
        AchievementsInfoManager.GetInstance()
            .OnRank(GameAchievementInfo.AchievementTypeEnum.T_RANK_LEAGUE, UserData.GetInstance().userCurrentLeagueRank);
    }

    void Reset()
    {
        // A climb still to come would move the rows that this reset destroys.
        CancelTweens();
        foreach (var zone in zones)
            zone.Clear();
        playersItems.Clear();
        (loadingDataText.Active, divisionPanel.Active) = (true, false);
    }

    void Build(GetUserLeagueResponse league, bool animateNewRank)
    {
        Reset();
        (loadingDataText.Active, divisionPanel.Active, division) = (false, true, league.division);
        (titleText.Text, divisionImage.Sprite) = (LeagueRules.NameOf(division), LeagueRules.BadgeOf(division));
        timeText.Text = $"League ends in: {UtilsEngine.FormatSecondsShort(league.secondsRemainsTillEnd)}";

        var player = UserData.GetInstance();
        var wanted = qaFlag || (animateNewRank && player.userLastLeagueRank != UserData.NeverRanked);
        var oldRank = qaFlag ? QaOldRank : player.userLastLeagueRank - 1;
        player.userLastLeagueRank = player.userCurrentLeagueRank;

        List<PlayerInfo> players = qaFlag
            ? [.. league.players.OrderBy(row => row.userId == player.userId ? QaNewRank : row.rank)]
            : [.. league.players];
        var newRank = players.FindIndex(row => row.userId == player.userId);
        if (newRank < 0)
        {
            Log.Warning(
                $"newRank index out of range, newRank = {player.GetUserLeagueRank(league)}, response.players.Count = {players.Count}");
            ShowRows(players);
            scrollRect.JumpTo(null);
            return;
        }

        // The row climbs from its old place, or from the end when that is past it. A stored rank of 0 or below names a place before
        // the first, and putting the row there would stop the list being built.
        var animate = wanted && oldRank != newRank;
        var from = animate ? Math.Clamp(oldRank, 0, players.Count - 1) : newRank;
        Move(players, newRank, from);
        ShowRows(players);
        scrollRect.JumpTo(playersItems[newRank], animate ? float.PositiveInfinity : ScrollAfterSeconds);
        if (animate)
            After(ClimbAfterSeconds, () => Climb(from, newRank));
    }

    static void Move<T>(List<T> list, int from, int to)
    {
        var moved = list[from];
        list.RemoveAt(from);
        list.Insert(to, moved);
    }

    void ShowRows(List<PlayerInfo> players)
    {
        foreach (var (index, player) in players.Index())
        {
            var row = new LeaderboardPlayerItem(player, index);
            row.Init(ZoneAt(index), scrollRect, scoreIsTrophiesFlag: false, inTopList: index < LeagueRules.PromotedPlaces);
            playersItems.Add(row);
        }
        TidyZones();
    }

    // The promotion zone stands, with its sign alone when the league is empty, in every division that has one.
    void TidyZones()
    {
        foreach (var zone in zones)
            zone.Tidy();
        zones[(int)LeagueRules.Zone.Promotion].Active |= division != LeagueDivision.MASTER_III;
    }

    RankZone ZoneAt(int index) => zones[(int)LeagueRules.ZoneOf(index, division)];
}
