/*
 * Runs matches in which one TestPlayer moves for both seats on the same device, and checks turns,
 * results, re-spotted balls, the bot, the camera and the price of kicks in energy. The constructor
 * adds Anna and begins a match, so each test starts with her to play. A test that needs another
 * match ends or aborts the first and calls Begin again. Rare states are reached by setting balls,
 * clocks or the current player directly, after which the game's own turn logic decides the
 * outcome. The price tests write a KicksCosts.xml and call Init to have it read.
 */
using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Tests.Match;

public sealed class SameDeviceMatchTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public SameDeviceMatchTests()
    {
        ann = world.AddPlayer("Anna");
        Begin();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_series_credits_each_winner_once_and_leaves_no_replay()
    {
        ann.GiveUp();
        ann.RunUntil(() => GameLobbyDialog.GetInstance() != null);
        // The lobby dialog is closed so that the next match can begin in the same series; the
        // score of 0 to 1 has to carry over into it.
        GameLobbyDialog.GetInstance()!.CloseImmediately();
        Begin();
        Assert.Equal((0, 1), (ann.TableInfo.player1!.score, ann.TableInfo.player2!.score));

        world.PlayToEnd([ann]);
        // Who wins the second match is left open. Player one's win makes it 1 to 1 and a loss 0 to
        // 2, so exactly one point is added either way.
        Assert.Equal(ann.Referee.playerWon() ? (1, 1) : (0, 2), (ann.TableInfo.player1!.score, ann.TableInfo.player2!.score));
        Assert.Empty(ann.Get<GameReplayManager>().GetReplaysList());
    }

    [Fact]
    public void A_game_without_a_kick_ends_with_no_kick_kind_of_the_game_before()
    {
        // An achievement for matches played with a jump kick. The amount of 10 keeps it from being
        // completed by the single match that should count.
        var jumpingMatches = new AchievementsInfoManager.Achievement(new()
        {
            id = 900,
            type = AchievementTypeEnum.T_PLAY_A_MATCH,
            kickType = AchievementKickTypeEnum.JUMP,
            lockerType = LockerTypeEnum.LOCKER_TYPE_ANY,
            amount = 10,
        });
        ann.Do(() => ann.Get<AchievementsInfoManager>().UpdateAchievement(jumpingMatches));
        ann.Kick(ShootPanel.KickButtonType.JumpShot, power: 0.3f);
        world.FinishTurn(ann);
        EndWithAGiveUp();
        Assert.Equal(1, jumpingMatches.progress);

        Begin();
        // If the jump kick of the match before were still remembered here, giving up without a
        // kick would raise the progress to 2.
        Assert.Equal(AchievementKickTypeEnum.ANY, ann.Match.lastKickType);
        EndWithAGiveUp();
        Assert.Equal(1, jumpingMatches.progress);
    }

    /// <summary>
    /// The callout speaks to player one: when player two gives up, the screen says "You Win".
    /// </summary>
    [Theory]
    [InlineData(1, "You Lose")]
    [InlineData(2, "You Win")]
    public void A_give_up_ends_with_the_rules_result_for_whichever_player_is_to_move(int quitter, string callout)
    {
        var table = ann.TableInfo;
        // Sets the mover directly, so that player two can give up without a turn being played
        // first.
        ann.Do(() => ann.Referee.SetCurrentPlayerId((quitter == 1 ? table.player1! : table.player2!).userId));
        // Starting from 3 tells the outcomes apart: a win makes it 4, a loss sets it to 0.
        ann.Data.winsInARow = 3;
        var (wins, losses) = (ann.Data.totalWins, ann.Data.totalLoses);

        ann.GiveUp();
        ann.RunUntil(() => !ann.Match.isGameRunning);
        ann.Run(0.3f);
        Assert.True(ann.Shows(callout));
        ann.RunUntil(() => GameLobbyDialog.GetInstance() != null);
        var playerOneWon = quitter == 2;
        Assert.Equal(playerOneWon ? (1, 0) : (0, 1), (table.player1!.score, table.player2!.score));
        Assert.Equal(playerOneWon ? (wins + 1, losses, 4) : (wins, losses + 1, 0), (ann.Data.totalWins, ann.Data.totalLoses, ann.Data.winsInARow));
    }

    [Fact]
    public void The_quit_question_waits_out_the_first_three_seconds_and_is_put_once()
    {
        // Starts the match anew so that the three seconds count from here. The first click comes
        // at 2.5 seconds and is ignored, the next ones at 3.5.
        ann.Do(() => ann.Match.OnResetButton(0));
        ann.Run(2.5f);
        ann.Do(ann.Match.OnCloseButtonClicked);
        Assert.Null(ann.Find<MessagePopupDialog>());

        ann.Run(1);
        ann.Do(ann.Match.OnCloseButtonClicked);
        // The second click must not open a second question. If it did, one "No" would leave a
        // dialog behind for the check below to find.
        ann.Do(ann.Match.OnCloseButtonClicked);
        ann.Click("No");
        ann.Run(1);
        Assert.Null(ann.Find<MessagePopupDialog>());
        Assert.True(ann.Match.isGameRunning);
    }

    [Fact]
    public void A_black_that_drops_on_the_break_comes_back_on_the_first_free_spot()
    {
        // From z = -4 a weak kick at yaw 180 rolls toward the head rail, away from the racked
        // balls, so the black goes down only because the test puts it in a pocket.
        ann.GetReadyToKick(cueBallAt: new(0, 0, -4));
        ann.Kick(power: 0.1f, yaw: 180);
        // The balls are moved only once the shot is running, so that the drop counts as part of
        // the break.
        ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Running);
        ann.Match.blackBall.Position = ann.Match.pockets[0].Position.WithY(0);
        // Occupies the foot spot, which forces the black to look for another place.
        ann.Match.balls[0].Position = ann.Match.table!.tableSpotFoot.Position;
        world.FinishTurn(ann);

        Assert.Equal((BLACK_BALL_POCKETED_ON_BREAK, false), (ann.TableInfo.Status, ann.Referee.IsPlayerTurn()));
        Assert.True(ann.Match.blackBall.Active && ann.Match.ballInHandDialog.Active);
        // A ball is 1 wide, so the black must lie just clear of balls[8] and no more than a fifth
        // of a width further on.
        Assert.InRange(ann.Match.blackBall.Position.Z - ann.Match.balls[8].Position.Z, 1, 1.2f);
    }

    // Balls 1.6 apart down the long axis leave no spot a ball's width clear: the first five fill the foot half, all nine the table.
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void A_black_without_room_in_the_foot_half_comes_back_in_the_head_half_and_without_any_room_stays_down(int blockers)
    {
        var (match, table) = (ann.Match, ann.Match.table!);
        var others = match.balls.Where(ball => ball != match.blackBall).ToList();
        foreach (var (index, ball) in others.Index())
        {
            // Gives z = 6.4, 4.8, 3.2, 1.6, 0 for the first five and -1.6 to -6.4 for the next
            // four. Halfway between two neighbours is 0.8 from each, less than the width of 1 that
            // a free spot needs.
            ball.Position = new(0, 0, 6.4f - 1.6f * index);
            ball.Active = index < blockers;
        }
        var parked = new Vector3(0, Ball.ParkedHeight, 0);
        (match.blackBall.Position, match.blackBall.Active) = (parked, false);

        ann.Do(() => match.RespotBall(match.blackBall));

        if (blockers == 9)
        {
            Assert.True(ann.Log.Has("NOT FOUND!"));
            // Without a free spot the ball is left as it was, parked and inactive, rather than
            // laid on top of another.
            Assert.Equal((false, parked), (match.blackBall.Active, match.blackBall.Position));
            return;
        }
        // The probes from the centre toward the head rail come every fortieth of the way; the seventh is the first a width clear.
        var (centre, headRail) = (table.tableSpotCenter.Position, table.tableSpotHeadRail.Position);
        Assert.True(match.blackBall.Active);
        // The first probe is at the centre itself, so the seventh is 6/40 of the way. The fifth
        // blocker lies at 6.4 - 1.6 * 4 = 0, which rules out the nearer ones.
        Assert.Equal(Vector3.Lerp(centre, headRail, 6 / 40f).Z, match.blackBall.Position.Z, tolerance: 0.001f);
    }

    [Fact]
    public void The_armed_bot_takes_the_movers_shot_and_the_turn_is_decided_as_after_a_kick()
    {
        ann.GetReadyToKick(cueBallAt: new(0, 0, -4));
        // Leaves two object balls in play, so the bot has a small table with known positions to
        // choose from.
        foreach (var ball in ann.Match.balls.Where(ball => ball.type != Ball.Type.Cue))
            ball.Active = ball.GetId() < 2;
        (ann.Match.balls[0].Position, ann.Match.balls[1].Position) = (new(-2, 0, 4), new(3, 0, -2));
        ann.Match.bot.hasTurn = true;
        // No kick is made here; the armed bot alone has to bring the game to the running state.
        ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Running);
        ann.Run(0.5f);
        ann.Screenshot("match-bot-shot");
        // Pressed while the bot's shot is already running, this must not start another; the shot
        // number of 1 below confirms it.
        ann.Match.OnShootButtonClicked();

        world.FinishTurn(ann);
        ann.Run(1);
        ann.Screenshot("match-bot-turn-decided");
        Assert.Equal(1, ann.TableInfo.LastShotId);
        Assert.NotEqual(NONE, ann.TableInfo.Status);
    }

    [Fact]
    public void A_player_whose_overall_time_runs_out_loses()
    {
        (ann.TableInfo.overallTime, ann.TableInfo.player1!.overallTimeLeft) = (900, 3);
        // Player one is to move with 3 seconds left, so 4 are enough for the clock to run out and
        // give the point to player two.
        ann.RunUntil(() => !ann.Match.isGameRunning, withinSeconds: 4);
        Assert.Equal((GAME_LOST_OVERALL_TIME_EXPIRED, 1), (ann.TableInfo.Status, ann.TableInfo.player2!.score));
    }

    [Fact]
    public void An_abort_during_the_run_up_leaves_nothing_behind_for_the_next_match()
    {
        ann.Kick();
        // Comes right after the kick, before the run-up has reached the ball. The three seconds
        // that follow give anything still pending time to show itself.
        ann.Match.StopAndHideGameImmediately();
        ann.Run(3);
        Assert.Equal((GameManager.GameState.Inactive, null), (ann.Match.gameState, ann.Match.GameLogic()));
        Assert.Null(GameLobbyDialog.GetInstance());

        Begin();
        ann.TakeBestShot();
        world.FinishTurn(ann);
        // The aborted kick must not have been counted, so the first full shot of the new match is
        // number 1.
        Assert.Equal(1, ann.TableInfo.LastShotId);
    }

    [Fact]
    public void The_camera_swings_aside_to_watch_the_run_up_unless_the_player_has_turned_it_since_the_kick()
    {
        // Kicks at yaw 50, lets the caller act during the run-up, and reads the camera five frames
        // after the balls start. The turn is finished before returning, so that the next call can
        // kick again.
        float YawOnceTheBallsRun(Action afterKick)
        {
            ann.Kick(power: 0.2f, yaw: 50);
            afterKick();
            ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Running);
            ann.RunFrames(5);
            var yaw = ann.Match.mainCamera.EulerAngles.Y;
            world.FinishTurn(ann);
            return yaw;
        }

        // Left alone, the camera swings by 30 degrees, from 50 to 20.
        Assert.Equal(20, YawOnceTheBallsRun(() => { }), tolerance: 1);
        // Pressing and releasing the mouse counts as taking the camera over, even without a drag,
        // so it stays at 50.
        Assert.Equal(50, YawOnceTheBallsRun(() =>
        {
            ann.Match.OnMouseDown();
            ann.RunFrames();
            ann.Match.OnMouseUp();
        }), tolerance: 0.01);
    }

    /// <summary>
    /// A jump energy of 24 buys 20 at 1.2 each, and 42 buys 30 at 1.4 each. 26 comes out as 120,
    /// the same value that a later test gets for energy that falls in no band.
    /// </summary>
    [Theory]
    [InlineData(KicksEnergyCostManager.KickType.Jump, 24, 20)]
    [InlineData(KicksEnergyCostManager.KickType.Jump, 42, 30)]
    [InlineData(KicksEnergyCostManager.KickType.Jump, 26, 120)]
    [InlineData(KicksEnergyCostManager.KickType.BackSpin, 42, 42)]
    public void Energy_buys_force_by_the_band_that_it_falls_into(KicksEnergyCostManager.KickType kick, float energy, float force) =>
        Assert.Equal(force, ann.Get<KicksEnergyCostManager>().GetKickMaxForceForEnergy(kick, energy), tolerance: 0.001);

    [Fact]
    public void Energy_at_the_top_of_a_band_priced_in_tenths_buys_that_bands_most_and_a_negative_price_falls_in_no_band()
    {
        ann.Do(() => DataFolder.Current.Write("KicksCosts.xml", """
            <KicksCosts version="2">
              <Kick forceMin="0" forceMax="125" shoot="1.3" jump="-1" topSpin="1" sideSpin="1"/>
            </KicksCosts>
            """));
        var costs = ann.Get<KicksEnergyCostManager>();
        ann.Do(() => costs.Init(updateFromDevServerFlag: false));
        // 125 * 1.3 = 162.5 is the exact top of the band. Since 1.3 has no exact binary form, a
        // bare comparison at that edge could miss it by a rounding error.
        Assert.Equal(125, costs.GetKickMaxForceForEnergy(KicksEnergyCostManager.KickType.Shoot, 162.5f), tolerance: 0.001);
        // At -1 the band's costs run from 0 down to -125. -50 lies between them, yet it must not
        // buy 50; it gets the value for no band.
        Assert.Equal(120, costs.GetKickMaxForceForEnergy(KicksEnergyCostManager.KickType.Jump, -50));
    }

    [Fact]
    public void A_price_that_a_band_lacks_is_logged_by_the_bands_number_and_buys_no_force()
    {
        // The raw string drops the indentation of its closing quotes, which puts the XML
        // declaration at the very start of the file, where it has to stand.
        ann.Do(() => DataFolder.Current.Write("KicksCosts.xml", """
            <?xml version="1.0" encoding="utf-8"?>
            <KicksCosts>
              <Kick forceMin="0" forceMax="20" shoot="1" jump="1" topSpin="1" sideSpin="1"/>
              <Kick forceMin="20" forceMax="125" shoot="much" topSpin="1" sideSpin="1"/>
            </KicksCosts>
            """));
        var costs = ann.Get<KicksEnergyCostManager>();
        ann.Do(() => costs.Init(updateFromDevServerFlag: false));
        // Bands are numbered from 0, so 1 is the second. A price that is no number is logged like
        // one that is absent.
        Assert.True(ann.Log.Has("Missing field in ad 1: shoot") && ann.Log.Has("Missing field in ad 1: jump"));
        // 15 falls in the first band at 1 each and buys 15. 60 could only belong to the band
        // without a jump price, so it gets the no-band value. A file without a version attribute
        // counts as version 1.
        Assert.Equal((120f, 15f, 1f), (costs.GetKickMaxForceForEnergy(KicksEnergyCostManager.KickType.Jump, 60),
            costs.GetKickMaxForceForEnergy(KicksEnergyCostManager.KickType.Jump, 15), costs.version));

        // 130 lies above the last band's 125, so the cost comes back equal to the force and the
        // log notes it.
        Assert.Equal(130, costs.GetKickEnergyCost(KicksEnergyCostManager.KickType.TopSpin, 130));
        Assert.True(ann.Log.Has("No kick energy per force info found for force: 130"));
    }

    [Fact]
    public void Kicks_are_counted_to_the_nearest_whole_kick_with_halves_to_even_and_an_overdrawn_card_has_none_left()
    {
        // The results fit 40 energy for each kick: 2.5 and 1.5 both round to 2, 0.5 to 0 and 3.5
        // to 4.
        Assert.Equal([2, 2, 0, 4], new[] { 100f, 60, 20, 140 }.Select(KicksEnergyCostManager.GetKicksCount));
        // The share is taken of whole kicks, not of energy: 60 of 120 is 2 kicks of 3, not one
        // half. A negative energy gives 0.
        Assert.Equal([0, 2f / 3, 1], new[] { -40f, 60, 120 }.Select(energy => KicksEnergyCostManager.GetKicksLeftNorm(energy, 120)));
    }

    /// <summary>
    /// Waits for the lobby dialog, because the match is fully settled only then, and closes it so
    /// that Begin can follow.
    /// </summary>
    void EndWithAGiveUp()
    {
        ann.GiveUp();
        ann.RunUntil(() => GameLobbyDialog.GetInstance() != null);
        GameLobbyDialog.GetInstance()!.CloseImmediately();
    }

    void Begin()
    {
        ann.Match.OnResetButton(0);
        ann.RunUntil(() => ann.IsToPlay);
    }
}
