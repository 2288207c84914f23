/*
 * Plays turns and whole matches between two devices, ann and bob, over a test server, and checks
 * that both come to the same balls, status, scores and accounts. A test sets the table up, lets a
 * player kick or hands a message straight to one device's match, and then moves time on with the
 * world's or a player's Run calls; FinishTurn and PlayTurn carry both devices through to the end
 * of a turn. Who shoots depends on the turns before, so tests that don't know it read Mover. The
 * server's DisagreedTurns shows whether the two reports of a shot differed.
 */
using static ravelund.protocol.ShotStatus.ShotStatusEnum;
using static Ravelund.Game.MatchScreens.ShootPanel;

namespace Ravelund.Game.Tests.Match;

public sealed class OnlineMatchTests : OnlineTable
{
    [Fact]
    public void Two_players_agree_after_every_turn_of_a_match_and_its_rematch()
    {
        Assert.Equal(bob.Match.balls.Select(ball => ball.GetOriginalPos()), bob.Match.balls.Select(ball => ball.Position));
        world.PlayToEnd([ann, bob], AssertBothAgree);

        var (winner, loser) = ann.Referee.playerWon() ? (ann, bob) : (bob, ann);
        Assert.All([ann, bob], player => Assert.Equal(winner.Comm.userId, player.Referee.GetWinnerId()));
        Assert.All([ann, bob], player => Assert.Equal((1, 0), ScoresOf(player, winner)));
        world.Run(0.3f);
        Assert.True(winner.Shows("You Win") && loser.Shows("You Lose"));
        world.Run(8);
        Assert.Equal((1, 1), (winner.Account.Wins, loser.Account.Losses));
        // Account and Data hold the same figures separately, so this shows that the match was
        // booked alike in both.
        Assert.All([ann, bob], player => Assert.Equal(player.Account.Coins, player.Data.softCurrency));
        Assert.All([ann, bob], player => Assert.Equal((player.Account.Level, player.Account.Xp), (player.Data.level, player.Data.xp)));

        ann.Click(ann.Get<GameLobbyDialog>().playButton);
        bob.Click(bob.Get<GameLobbyDialog>().playButton);
        world.RunUntil(() => bob.IsToPlay);
        // Bob lets his first turn of the rematch run out. A time-out is no shot, so the new record
        // must still stand at 0, which also shows that the count did not carry over from the first
        // match.
        Dawdle();
        Assert.Equal(0, ann.TableInfo.LastShotId);
        world.PlayToEnd([ann, bob], AssertBothAgree);
    }

    [Fact]
    public void The_watcher_works_out_every_kind_of_kick_to_where_the_shooter_saw_it_end()
    {
        foreach (var kind in Enum.GetValues<KickButtonType>())
        {
            var (shooter, watcher) = Mover == ann ? (ann, bob) : (bob, ann);
            // The yaw grows with the kind's number, so each kind is also tried in a direction of
            // its own: 0 for kind 0, 14 for kind 2.
            shooter.Kick(kind, power: 0.45f, yaw: 7 * (int)kind);
            // Compared before FinishTurn, because the agreed outcome would bring both tables into
            // line and hide a difference. The shooter's call steps the world until his shot is
            // over, and the watcher's goes on from there.
            AssertLieAlike(LastSeenRolling(shooter), LastSeenRolling(watcher));
            FinishTurn();
        }
    }

    [Fact]
    public void The_armed_bots_shot_is_played_on_both_tables_agreed_and_charged_like_a_kick()
    {
        ann.GetReadyToKick(cueBallAt: new(0, 0, -4));
        ann.Match.balls[0].Position = new(4, 0, -6.5f);
        // The test itself never kicks here, so the shot that Bob sees running can only be the
        // bot's.
        ann.Match.bot.hasTurn = true;
        world.RunUntil(() => bob.Match.gameState == GameManager.GameState.Running);
        FinishTurn();
        Assert.All([ann, bob], player => Assert.Equal(1, player.TableInfo.LastShotId));

        // It costs a kick's energy on both devices alike.
        var (own, watched) = (ann.Hud.playersPanel.player1.card!, bob.Hud.playersPanel.player2.card!);
        // Each device shows its own player first, so Ann's card is player1 on hers and player2 on
        // Bob's. Both energies must equal the maximum less one kick, so a missing or double charge
        // on either device fails.
        Assert.Equal((own.maxEnergy - KicksEnergyCostManager.EnergyPerKickFixed, own.energy), (watched.energy, watched.energy));
    }

    // The shooter's reports of the rolling balls then come when the watcher has gone past the moments that they tell of.
    [Fact]
    public void A_watcher_who_gets_ahead_of_a_shooter_who_is_away_mid_shot_sees_the_shot_as_he_plays_it()
    {
        // The ball positions at each step that a device really plays. A paused device adds
        // nothing, so the two lists can be compared step by step even though they were filled at
        // different times.
        Dictionary<TestPlayer, List<List<(int X, int Y, int Z)>>> rolling = new() { [ann] = [], [bob] = [] };
        ann.TakeBestShot();
        for (var awayFrom = -1; ann.Match.IsShotUnderWay || bob.Match.IsShotUnderWay; world.Step())
        {
            // Stays at -1 until Bob's shot runs, then holds the number of steps that Ann had
            // played by that moment.
            if (awayFrom < 0 && bob.Match.gameState == GameManager.GameState.Running)
                awayFrom = rolling[ann].Count;
            // Ann is held until Bob has 180 steps more than that: if she had played 12, she goes
            // on when his list reaches 192. She then reports moments that he has long passed.
            ann.Context.SetPaused(awayFrom >= 0 && rolling[bob].Count < awayFrom + 180);
            foreach (var (player, seen) in rolling)
            {
                if (player.Match.gameState == GameManager.GameState.Running && !player.Context.IsPaused)
                    seen.Add(player.BallPositions);
            }
        }

        Assert.Equal(rolling[ann].Count, rolling[bob].Count);
        Assert.All(rolling[ann].Zip(rolling[bob]), step => Assert.Equal(step.First, step.Second));
        // Shows that Ann's reports really came late; without it the test could pass on a shot
        // where Bob never got ahead.
        Assert.True(bob.Log.Has("steps late"));
        FinishTurn();
        Assert.Equal(0, world.Server.DisagreedTurns);
    }

    [Fact]
    public void A_ball_that_the_agreed_outcome_leaves_on_a_pocket_rim_stays_there_on_both_devices()
    {
        PlayTurn();
        // BallInfo counts in thousandths of a position unit, so this x is 4.569.
        var (record, rim) = (ann.TableInfo, new BallInfo { x = 4569, y = -2, z = -7239 });
        // Repeats the outcome that was just agreed, with the same shot id, so that the place of
        // the black is the only thing that changes.
        var outcome = new ShotEndInfo
        {
            shotId = record.LastShotId,
            status = new() { status = record.Status },
            currentPlayerId = record.currentPlayerId,
            solidPlayerId = record.solidPlayerId,
            ballInHand = record.ballInHand,
            breakShot = record.breakShot,
        };
        outcome.balls.AddRange(ann.Match.balls.Select(ball => ball.GetInfo()));
        outcome.balls[BallSet.BlackId] = rim;
        foreach (var player in (TestPlayer[])[ann, bob])
            player.Do(() => player.Match.OnShotEndedResponse(new() { syncedShotEndInfo = outcome }));

        // Time enough for the black to roll or drop, if the physics were to take it up again.
        world.Run(6);
        Assert.All([ann, bob], player => Assert.Equal((rim.x, rim.y, rim.z), player.BallPositions[BallSet.BlackId]));
        PlayTurn();
    }

    // His last placement of the cue ball with the ball in hand may be lost, and the watcher left with it against another ball.
    [Fact]
    public void A_watchers_cue_ball_that_the_shot_moves_away_from_a_ball_has_not_hit_it()
    {
        PlayTurn();
        var (shooter, watcher) = Mover == ann ? (ann, bob) : (bob, ann);
        var black = watcher.Match.balls[BallSet.BlackId];
        // Puts the watcher's cue ball one unit from the black, on the side towards the middle:
        // with the black at x 3.2 it goes to 2200, which is 2.2. The shooter's table is left as it
        // was.
        watcher.Do(() => watcher.Match.cueBall.Sync(new BallInfo
        {
            x = (int)MathF.Round(black.Position.X * 1000) + (black.Position.X > 0 ? -1000 : 1000),
            z = (int)MathF.Round(black.Position.Z * 1000),
        }));
        // Lets the watcher's physics notice the contact before the shot comes.
        watcher.RunFrames(3);
        Assert.Equal(BallSet.Count, watcher.BallPositions.Count);

        // The shot carries the shooter's ball positions and so takes the watcher's cue ball off
        // the black. If the old contact still counted as the first hit, the two reports would
        // differ and the server would count a disagreed turn.
        shooter.TakeBestShot();
        FinishTurn();
        Assert.Equal(0, world.Server.DisagreedTurns);
    }

    [Fact]
    public void The_shooter_hears_his_jump_as_hard_as_his_slider_and_the_watcher_as_hard_as_the_shot_it_carries()
    {
        // At 60 % the slider stands for 30, over the hard kick's 25; the jump's shot carries 0.7 of that, 21.
        ann.Kick(KickButtonType.JumpShot, power: 0.6f);
        // The watcher hears the kick only once the shot has reached him, so both are waited for.
        world.RunUntil(() => KicksHeard(ann).Any() && KicksHeard(bob).Any());
        Assert.Equal([Sounds.BallKickHard], KicksHeard(ann));
        Assert.Equal([Sounds.BallKickSoft], KicksHeard(bob));
        Assert.Equal((true, false), (StrongShotShown(ann), StrongShotShown(bob)));

        static IEnumerable<AudioClip> KicksHeard(TestPlayer player) =>
            player.Audio.Played.Select(voice => voice.Clip).Where(clip => clip == Sounds.BallKickHard || clip == Sounds.BallKickSoft).ToList();

        static bool StrongShotShown(TestPlayer player) =>
            player.Match.playerAvatar!.Node.GetAll<ParticleEmitter>().Any(effect => effect.Count > 0);
    }

    [Fact]
    public void Time_outs_twice_running_and_an_illegal_break_leave_the_rack_to_be_broken()
    {
        // The slice stops before the cue ball, which moves with the ball in hand and is no part of
        // the rack.
        var rack = bob.BallPositions[..BallSet.CueId];
        Dawdle();
        Assert.True(bob.Shows("Opponent out of time, cue ball is yours."));
        Dawdle();
        Assert.Equal((ann, SWITCH_TURN_OUT_OF_TIME), (Mover, ann.TableInfo.Status));

        ann.GetReadyToKick(cueBallAt: new(0, 0, -4));
        // Hard enough to move the rack, too weak for a legal break.
        ann.Kick(power: 0.14f);
        world.RunUntil(() => ann.Match.gameState == GameManager.GameState.ShotEnded);
        // Read before the outcome is agreed. It shows that balls did move, so the equal rack
        // further down comes from setting it up again and not from a kick that missed.
        Assert.NotEqual(rack, ann.BallPositions[..BallSet.CueId]);
        FinishTurn();
        Assert.Equal((bob, ILLEGAL_BREAK, true), (Mover, bob.TableInfo.Status, bob.TableInfo.breakShot));
        Assert.Equal(rack, bob.BallPositions[..BallSet.CueId]);

        PlayTurn();
        Dawdle();
        Dawdle();
        PlayTurn();
        // Ann's illegal break and the two played turns make three; the four time-outs add nothing.
        Assert.Equal(3, ann.TableInfo.LastShotId);
    }

    [Fact]
    public void A_watcher_who_is_slow_to_start_plays_the_break_when_he_is_ready_for_it()
    {
        // A copy, because Bob's match is about to be started again while the original is still its
        // own record.
        var table = ProtocolLibrarySerializer.Shared.DeepClone(bob.TableInfo);
        ann.GetReadyToKick();
        // Started anew without a first card from Ann, Bob's match waits for one while her shot is
        // already on its way. The log line checked below shows that it went on without the card.
        bob.Match.StartGame(table);
        ann.TakeBestShot();

        FinishTurn();
        Assert.True(bob.Log.Has("forceStart opponentFirstCard == null"));
        Assert.Equal(1, bob.TableInfo.LastShotId);
    }

    // His first card came after the match had started with a stand-in for him, while she walked on: not his turn, so only the bar took it.
    [Fact]
    public void An_opponents_late_first_card_kicks_for_him_when_his_turn_comes()
    {
        ann.GetReadyToKick();
        var standIn = LookOf(ann, ann.Hud.playersPanel.player2.card!.userCard.id);
        var late = ann.Do(() => CardsInfoManager.GetInstance().GetCardsList().First(card => LookOf(ann, card.id) != standIn));
        var aim = new CardsPanel.InGameCard(UserData.NewCard(late.id), late).ToAimRequest();
        (aim.userId, aim.tableId) = (bob.Comm.userId, ann.TableInfo.tableId);
        ann.Do(() => ann.Match.OnAimMessage(aim));
        // On Ann's turn only the bar shows the new card; the figure is checked once the turn is
        // Bob's.
        Assert.Equal(late.id, ann.Hud.playersPanel.player2.card!.userCard.id);

        Dawdle();
        Assert.Same(bob, Mover);
        Assert.Equal(LookOf(ann, late.id), ((Footballer)ann.Match.playerAvatar!.Node).Look);
    }

    // What the opponent did while the player was still in the lobby: his first card, or his giving up before the break.
    [Fact]
    public void What_came_before_the_start_is_taken_up_only_when_it_is_this_tables_first_card_or_the_opponents_give_up()
    {
        var table = ProtocolLibrarySerializer.Shared.DeepClone(bob.TableInfo);
        var (annId, bobId) = (ann.Comm.userId, bob.Comm.userId);
        var first = bob.Do(() => CardsInfoManager.GetInstance().GetCardsList().First(card => card.rarityType != CardRarityType.COMMON));

        // A card of a table that came to nothing, and a give-up that did not make the player the winner.
        Restart(FirstCard(table.tableId + 1), Outcome(GAME_LOST_PLAYER_GAVE_UP, winner: annId));
        // Long enough for the start to give up waiting for a card. Where the card or the give-up
        // is accepted, one second is enough.
        bob.Run(6);
        Assert.True(bob.Match.isGameRunning && bob.Log.Has("forceStart opponentFirstCard == null"));
        Assert.NotEqual(first.id, bob.Hud.playersPanel.player2.card!.userCard.id);

        Restart(FirstCard(table.tableId), null);
        bob.Run(1);
        Assert.Equal(first.id, bob.Hud.playersPanel.player2.card!.userCard.id);

        Restart(null, Outcome(GAME_LOST_PLAYER_GAVE_UP, winner: bobId));
        bob.Run(1);
        Assert.Equal((false, GAME_LOST_PLAYER_GAVE_UP, true), (bob.Match.isGameRunning, bob.TableInfo.Status, bob.Referee.playerWon()));

        AimRequest FirstCard(long tableId)
        {
            var aim = new CardsPanel.InGameCard(UserData.NewCard(first.id), first).ToAimRequest();
            (aim.userId, aim.tableId) = (annId, tableId);
            return aim;
        }

        ShotEndedResponse Outcome(ShotStatus.ShotStatusEnum status, int winner) => new()
        {
            syncedShotEndInfo = new()
            {
                status = new() { status = status },
                currentPlayerId = bobId,
                solidPlayerId = TableRecords.OpenTable,
                winnerUserId = winner,
            },
        };

        // The order is the point: the match is stopped first, so that the messages reach it before
        // StartGame does. Each start gets its own clone, as a match writes to its record and would
        // spoil the table for the next round.
        void Restart(AimRequest? card, ShotEndedResponse? outcome) => bob.Do(() =>
        {
            bob.Match.StopAndHideGameImmediately();
            if (card != null)
                bob.Match.OnAimMessage(card);
            if (outcome != null)
                bob.Match.OnShotEndedResponse(outcome);
            bob.Match.StartGame(ProtocolLibrarySerializer.Shared.DeepClone(table));
        });
    }

    /// <summary>
    /// Builds the card's figure only to read its look. The figure is used right after the load
    /// call, so this relies on the callback having run before that call returns.
    /// </summary>
    static FootballerLook LookOf(TestPlayer player, int cardId) => player.Do(() =>
    {
        Footballer? figure = null;
        AssetsManager.GetInstance().LoadCardAvatar(cardId, made => figure = made);
        figure!.Destroy();
        return figure.Look;
    });

    [Fact]
    public void Giving_up_while_the_balls_roll_ends_the_match_once_for_both()
    {
        ann.TakeBestShot();
        world.RunUntil(() => ann.Match.gameState == GameManager.GameState.Running);
        ann.GiveUp();
        // Leaves time for the rolling shot to end as well. Its outcome must neither replace the
        // give-up status nor book a second win.
        world.Run(10);

        Assert.All([ann, bob], player => Assert.Equal(GAME_LOST_PLAYER_GAVE_UP, player.TableInfo.Status));
        Assert.All([ann, bob], player => Assert.Equal((1, 0), ScoresOf(player, bob)));
        Assert.Equal((1, 1), (bob.Account.Wins, ann.Account.Losses));
        Assert.Equal(bob.Account.Xp, bob.Data.xp);
    }

    [Fact]
    public void A_give_up_that_never_reaches_the_server_leaves_the_match_running()
    {
        ann.Run(3);
        // Closing only asks; the give-up is sent by the OK click below, after the connection has
        // gone.
        ann.Match.OnCloseButtonClicked();
        ann.Run(1);
        world.Server.Block(ann.Comm.userId);
        world.CutConnection(ann);
        ann.Find<MessagePopupDialog>()!.OnOkButtonClicked();
        world.Run(1);
        world.Server.Unblock(ann.Comm.userId);
        world.Run(2);

        PlayTurn();
        Assert.True(ann.Match.isGameRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_opponent_who_vanishes_loses(bool inHisOwnTurn)
    {
        var (gone, stayer) = inHisOwnTurn ? (ann, bob) : (bob, ann);
        gone.Dispose();
        // With Bob gone on Ann's turn, she has to shoot first, so that the match comes to need
        // something from him.
        if (!inHisOwnTurn)
            stayer.TakeBestShot();

        stayer.RunUntil(() => stayer.Shows("Waiting for opponent..."), withinSeconds: 45);
        stayer.RunUntil(() => !stayer.Match.isGameRunning, withinSeconds: 11);
        Assert.Equal((GAME_WON_OPPONENT_OFFLINE, true), (stayer.TableInfo.Status, stayer.Referee.playerWon()));
        Assert.Equal((1, stayer.Data.xp), (stayer.Account.Wins, stayer.Account.Xp));
    }

    [Fact]
    public void What_no_honest_opponent_could_send_is_dropped_and_play_goes_on()
    {
        ann.GetReadyToKick();
        bob.Run(1);
        var (before, table, annId) = (bob.BallPositions, bob.TableInfo.tableId, ann.Comm.userId);
        var match = bob.Match;
        // Each trick spoils one message in one way: a missing ball, a number that is not finite, a
        // value out of range, an unknown card or an incomplete outcome.
        Action[] tricks =
        [
            () => match.OnPlayShotMessage(null),
            () => match.OnPlayShotMessage(Shot(shot => shot.balls.RemoveAt(0))),
            () => match.OnPlayShotMessage(Shot(shot => shot.dir = float.NaN)),
            () => match.OnPlayShotMessage(Shot(shot => shot.force = 5000)),
            () => match.OnPlayShotMessage(Shot(shot => shot.balls[2].x = int.MinValue)),
            () => match.OnSyncBallsMsg(Sync(ball => ball.ballId = BallSet.Count)),
            () => match.OnSyncBallsMsg(Sync(ball => ball.vel = null)),
            () => match.OnSyncBallsMsg(Sync(ball => ball.pos!.y = float.PositiveInfinity)),
            () => match.OnAimMessage(new() { tableId = table, userId = annId, cardId = 999 }),
            () => match.OnSetCueBallPositionRequest(new() { tableId = table, userId = annId, ballInfo = new() { x = 9000 } }),
            () => match.OnShotEndedResponse(new() { syncedShotEndInfo = new() { status = new(), currentPlayerId = 5 } }),
        ];

        foreach (var (index, trick) in tricks.Index())
        {
            bob.Do(trick);
            // The count is cumulative, so a trick that is let through, passed over in silence or
            // logged twice fails at its own step.
            Assert.Equal(index + 1, bob.Log.Lines.Count(line => line.StartsWith("Dropped")));
        }
        bob.Run(2);
        Assert.Equal(before, bob.BallPositions);

        ann.TakeBestShot();
        bob.RunUntil(() => match.gameState == GameManager.GameState.Running);
        // Well formed, but it tells of shot 7 while shot 1 is rolling. Taken up, it would throw
        // ball 0 far beyond the 5 checked below.
        match.OnSyncBallsMsg(Sync(ball => ball.pos!.x = 400));
        bob.RunFrames(20);
        Assert.True(bob.Log.Has("Invalid shotId 7") && match.balls[0].Position.X < 5);
        FinishTurn();

        // Builds a shot that is in order apart from what spoil does to it, so that the spoiled
        // part is the reason for the drop.
        ShotInfo Shot(Action<ShotInfo> spoil)
        {
            var shot = new ShotInfo { shotId = 1, force = 20 };
            shot.balls.AddRange(match.balls.Select(ball => ball.GetInfo()));
            spoil(shot);
            return shot;
        }

        SyncBalls Sync(Action<BallInfoExtended> spoil)
        {
            var sync = new SyncBalls { shotId = 7, balls = { match.balls[0].GetSyncInfo() } };
            spoil(sync.balls[0]);
            return sync;
        }
    }

    /// <summary>Where a device's own physics left the balls, before the server had its say.</summary>
    List<(int X, int Y, int Z)> LastSeenRolling(TestPlayer player)
    {
        // Taken before each step, so the result is the last position while the shot was still
        // under way; the step that ends it is left out. If no shot is under way, it is simply
        // where the balls lie now.
        var seen = player.BallPositions;
        for (; player.Match.IsShotUnderWay; world.Step())
            seen = player.BallPositions;
        return seen;
    }

    /// <summary>
    /// The winner's score comes first whichever seat he has, so (1, 0) reads the same on both
    /// devices.
    /// </summary>
    static (int, int) ScoresOf(TestPlayer onDeviceOf, TestPlayer winner) =>
        (onDeviceOf.TableInfo.Player(winner.Comm.userId).score, onDeviceOf.TableInfo.OpponentOf(winner.Comm.userId).score);
}
