/*
 * Checks the weekly league list, its climb animation and division zones, and the world ranking
 * with its achievements. JoinCrowd fills a league with 99 rivals and places the player among them,
 * and Rank moves the player afterwards; the client learns of a move on its next restart. Other
 * tests build a league in the client's data and open LeagueListDialog directly. Rows gathers the
 * visible rows for comparison, and since GetRank counts from 0, the tests add 1 to get a place.
 */
namespace Ravelund.Game.Tests.Social;

public sealed class LeagueTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Place 30 is the last that promotes, so the first two cases cross that border upwards and
    /// downwards, and the third is a long climb through the list.
    /// </summary>
    [Theory]
    [InlineData(35, 28)]
    [InlineData(28, 33)]
    [InlineData(90, 3)]
    public void A_changed_rank_is_played_out_after_loading_once_and_leaves_every_row_in_its_place(int before, int after)
    {
        var ann = JoinCrowd(rank: before);
        ann.Open(HomeDialog.PanelsEnum.Leaderboards);
        Rank(ann, after);

        ann = world.Restart(ann);
        ann.RunUntil(() => LeagueListDialog.GetInstance() != null);
        var own = Rows(ann).Single(row => row.UserId == ann.Id);
        // The dialog opens with the row still in its old place, and the move is played from there.
        Assert.Equal(before, own.GetRank() + 1);
        var looks = Rows(ann).ToDictionary(row => row, Look);
        ann.Run(1.9f);
        ann.Screenshot($"social-league-climb-{after}");
        var landing = Vector2.Zero;
        ann.RunUntil(() =>
        {
            // The condition is run again and again, so this keeps the moving panel's last position
            // before the rank changes and leaves it alone afterwards. Comparing it with the row's
            // final position shows that the panel lands without a visible jump.
            landing = own.GetRank() + 1 == after ? landing : own.GetMainPanelRT().CanvasPosition;
            return own.GetRank() + 1 == after;
        });
        ann.RunFrames();

        Assert.True(own.IsVisibleInViewport());
        Assert.InRange(Vector2.Distance(landing, own.CanvasPosition), 0, 1);
        // Y grows upwards here, so sorting it downwards reads the list from the top and must give
        // ranks 0 to 99 without a gap.
        Assert.Equal(Enumerable.Range(0, 100), Rows(ann).OrderByDescending(row => row.CanvasPosition.Y).Select(row => row.GetRank()));
        Assert.All(Rows(ann), row => Assert.Equal(looks[row], Look(row)));
        ann.Click("Continue");
        ann.RunUntil(() => ann.Find<HomeMainPanel>() != null);
        // Once shown, the change is used up: another start brings no dialog.
        Assert.Null(world.Restart(ann).Do(LeagueListDialog.GetInstance));
    }

    [Fact]
    public void A_player_now_last_whose_stored_place_is_past_the_end_is_still_shown_the_change()
    {
        var ann = world.AddPlayer("Anna");
        var league = ann.Data.userLeagueResponse = new() { division = LeagueDivision.PROFESSIONAL_II };
        league.players.AddRange(Enumerable.Range(1, 20)
            .Select(rank => new PlayerInfo { userId = rank == 20 ? ann.Id : ann.Id + rank, userName = $"Rival {rank}" }));
        // The list has 20 rows and the player is in the last, so a stored place of 40 has no row
        // to start from. The row growing past 1.05 shows that the move is played all the same.
        ann.Do(() => ann.Data.userLastLeagueRank = 40);

        ann.Do(() => UIManager.CreateDialog<LeagueListDialog>().Init(qaFlag: false));
        ann.RunUntil(() => Rows(ann).Count == 20);
        var own = Rows(ann).Single(row => row.UserId == ann.Id).GetMainPanelRT();
        ann.RunUntil(() => own.Scale > 1.05f, withinSeconds: 4);
    }

    [Fact]
    public void The_end_of_the_week_promotes_the_top_thirty()
    {
        // Place 30 is the edge of the promotion zone. The new division then lists 30 rows, the
        // promoted players alone.
        var ann = JoinCrowd(rank: 30);
        ann.Open(HomeDialog.PanelsEnum.Leaderboards);
        ann.Screenshot("social-league");
        Assert.True(ann.Shows("Prospect") && ann.Shows("PROMOTION ZONE") && ann.Shows("Anna") && ann.Shows("League ends in: 5d, 11h"));

        // The client is shut down before the clock moves, so the week, with 5 days and 11 hours
        // left, ends while the player is away.
        ann.Dispose();
        world.Clock.Advance(TimeSpan.FromDays(6));
        ann = world.Restart(ann);
        ann.Click("Continue");
        ann.Run(2);
        ann.Open(HomeDialog.PanelsEnum.Leaderboards);
        Assert.True(ann.Shows("Member"));
        Assert.Equal(30, Rows(ann).Count);
        ann.Click("Divisions");
        ann.Run(1);
        ann.Screenshot("social-divisions");
        Assert.True(ann.Shows("10% extra cards"));
    }

    /// <summary>
    /// The zones are the row counts from top to bottom. With 100 players, places 1 to 30 rise, 31
    /// to 80 stay and 81 to 100 fall; with 80 there is nobody left to fall. The top division joins
    /// the first two groups into 80, and the bottom one joins the last two into 70.
    /// </summary>
    [Theory]
    [InlineData(LeagueDivision.PROFESSIONAL_II, 100, new[] { 30, 50, 20 })]
    [InlineData(LeagueDivision.PROFESSIONAL_II, 80, new[] { 30, 50 })]
    [InlineData(LeagueDivision.ROOKIE_I, 100, new[] { 30, 70 })]
    [InlineData(LeagueDivision.MASTER_III, 100, new[] { 80, 20 })]
    [InlineData(LeagueDivision.PROFESSIONAL_II, 0, new int[0])]
    [InlineData(LeagueDivision.MASTER_III, 0, new int[0])]
    public void Nobody_rises_from_the_top_division_or_falls_from_the_bottom_one(LeagueDivision division, int players, int[] zones)
    {
        var ann = world.AddPlayer("Anna");
        var league = ann.Data.userLeagueResponse = new() { division = division };
        // The offset of 80 gives the player's own id to place 80, the last one above relegation.
        league.players.AddRange(
            Enumerable.Range(1, players).Select(rank => new PlayerInfo { userId = ann.Id + rank - 80, userName = $"Rival {rank}" }));

        ann.Do(() => UIManager.CreateDialog<LeagueListDialog>().Init(qaFlag: false));
        ann.Run(2);

        Assert.Equal(zones, Rows(ann).GroupBy(row => row.Parent).Select(zone => zone.Count()));
        Assert.Equal(players > 80 && division != LeagueDivision.ROOKIE_I, ann.Shows("RELEGATION ZONE"));
        // The promotion heading depends on the division alone, so it is expected even over an
        // empty list.
        Assert.Equal(
            division != LeagueDivision.MASTER_III,
            ann.Do(() => Scene.Root.GetAll<Label>().Any(label => label.Text == "PROMOTION ZONE" && label.IsLive)));
    }

    [Fact]
    public void The_world_ranking_counts_the_places_between_the_top_ten_and_the_players_neighbours()
    {
        var ann = JoinCrowd(rank: 60);
        ann.Open(HomeDialog.PanelsEnum.Leaderboards);
        ann.Click("Global");
        ann.RunUntil(() => ann.Shows("Anna"));
        // The top ten are followed by the player with five neighbours on either side, 55 to 65.
        // Places 11 to 54 are left out, which makes the 44 positions looked for below.
        Assert.Equal([.. Enumerable.Range(1, 10), .. Enumerable.Range(55, 11)], Rows(ann).Select(row => row.GetRank() + 1));

        ann.Run(0.5f);
        // The pointer is placed over the list first so that the wheel scrolls it.
        ann.MovePointer(new(360, 640));
        ann.TurnWheel(3);
        ann.Run(1);
        ann.Screenshot("social-global");
        Assert.True(ann.Shows("44 POSITIONS"));
    }

    /// <summary>
    /// Third place earns the achievement and fourth does not. In the last case the player has 2 *
    /// 40 + 1 = 81 trophies; 195 more make 276, above the best rival's 198, so the client's own
    /// count lifts place 60 to the top.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(195, 60, true)]
    public void The_world_class_achievement_takes_the_place_that_the_list_shows(int trophiesSinceLastMatch, int rank, bool reached)
    {
        const int worldClass = 31;
        var ann = JoinCrowd(rank);
        ann.Data.trophies += trophiesSinceLastMatch;
        ann.Open(HomeDialog.PanelsEnum.Leaderboards);
        ann.Click("Global");
        ann.RunUntil(() => ann.Shows("Anna"));
        ann.Run(0.5f);
        Assert.Equal(reached, ann.Do(() => AchievementsInfoManager.GetInstance().GetFinishedAchievements()).Exists(done => done.id == worldClass));
    }

    // A quick player looks at the world list and moves on before it has come: its answer still counts for the achievements.
    [Fact]
    public void A_world_ranking_that_comes_after_its_tab_was_left_still_counts_the_players_place()
    {
        const int worldClass = 31;
        var ann = JoinCrowd(rank: 3);
        ann.Open(HomeDialog.PanelsEnum.Leaderboards);
        ann.Run(1);
        // Both tab changes happen in one call, so the client gets no chance to handle the answer
        // between them, and the panel is gone before it comes.
        ann.Do(() =>
        {
            var tabs = Scene.Root.GetAll<TabsPanel>().Single(strip => strip.IsLive);
            tabs.SetSelectedTab(2);
            tabs.SetSelectedTab(1);
        });
        Assert.Null(ann.Find<HomeGlobalLeaderboardPanel>());

        ann.RunUntil(
            () => ann.Do(() => AchievementsInfoManager.GetInstance().GetFinishedAchievements()).Exists(done => done.id == worldClass),
            withinSeconds: 3);
    }

    /// <summary>
    /// An exclamation mark follows the player's score. If the server's count agrees and the player
    /// is listed, its ranks stand, gaps included. Otherwise the player is inserted by score and the
    /// rows are numbered from 1: 85 goes between 90 and 80, and 10 moves from 502 to 4. A tie
    /// places the player after the equal row, and a player with no trophies is not inserted.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true, "1:90 2:80 501:20! 502:10")]
    [InlineData(85, 20, true, "1:90 2:85! 3:80 4:10")]
    [InlineData(5, 5, false, "1:90 2:80 3:10 4:5!")]
    [InlineData(80, 0, false, "1:90 2:80 3:80! 4:10")]
    [InlineData(0, 0, false, "1:90 2:80 502:10")]
    public void A_player_whose_trophies_the_server_lacks_is_placed_among_its_rows(int trophies, int onServer, bool listed, string expected)
    {
        const int own = 7;
        List<PlayerInfo> rows = [new() { rank = 1, score = 90 }, new() { rank = 2, score = 80 }, new() { rank = 502, score = 10 }];
        if (listed)
            rows.Insert(2, new() { userId = own, rank = 501, score = onServer });

        var shown = GlobalRanking.Of(rows, new() { userId = own, score = trophies }, onServer);

        Assert.Equal(
            expected, string.Join(' ', shown.Select(row => $"{row.Rank}:{row.Player.score}{(row.Player.userId == own ? "!" : "")}")));
    }

    [Fact]
    public void A_rank_of_0_or_below_is_none_yet_and_finishes_no_rank_achievement()
    {
        var ann = world.AddPlayer("Anna");
        var achievements = ann.Get<AchievementsInfoManager>();
        var ranked = ann.Do(() => achievements.GetAchievementsList().FindAll(achievement =>
            achievement.type is GameAchievementInfo.AchievementTypeEnum.T_RANK_LEAGUE or GameAchievementInfo.AchievementTypeEnum.T_RANK_GLOBAL));
        // Without this, the check that none of them is finished would also pass on an empty list.
        Assert.NotEmpty(ranked);

        Assert.False(ann.Do(() => achievements.OnRank(GameAchievementInfo.AchievementTypeEnum.T_RANK_LEAGUE, 0)));
        Assert.False(ann.Do(() => achievements.OnRank(GameAchievementInfo.AchievementTypeEnum.T_RANK_GLOBAL, -1)));
        Assert.DoesNotContain(ranked, achievement => achievement.finished);
        // A real rank shows that the same call does finish an achievement, so the refusals above
        // come from the rank.
        Assert.True(ann.Do(() => achievements.OnRank(GameAchievementInfo.AchievementTypeEnum.T_RANK_GLOBAL, 1)));
    }

    // The rows that the player passes keep the look they had, a row pushed out of the top thirty too.
    static BoxStyle? Look(LeaderboardPlayerItem row) => ((Button)row.GetMainPanelRT()).Style;

    /// <summary>
    /// Rows that are not live are left out. The order is that of the scene tree, which the tests on
    /// zones and on the world ranking rely on.
    /// </summary>
    static List<LeaderboardPlayerItem> Rows(TestPlayer player) =>
        player.Do(() => Scene.Root.GetAll<LeaderboardPlayerItem>().Where(row => row.IsLive).ToList());

    /// <summary>
    /// Accepts ranks from 1 to 100. The restart at the end makes the client load the new standings.
    /// </summary>
    TestPlayer JoinCrowd(int rank)
    {
        var ann = world.AddPlayer("Anna");
        for (var place = 1; place < 100; place++)
            world.Server.SetStanding(world.Server.AddAccount($"Rival {place}"), 2 * (100 - place), 200 * (100 - place));
        Rank(ann, rank);
        return world.Restart(ann);
    }

    /// <summary>
    /// Rivals have even scores, 2 * (100 - place), and the extra 1 puts the player just above the
    /// rival of the same number. At rank 28 that is 145, between rival 27 with 146 and rival 28
    /// with 144. The second score works alike in steps of 200 with 100 added.
    /// </summary>
    void Rank(TestPlayer player, int rank) => world.Server.SetStanding(player.Id, 2 * (100 - rank) + 1, 200 * (100 - rank) + 100);
}
