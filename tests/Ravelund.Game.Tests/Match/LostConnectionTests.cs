/*
 * Breaks the link between the players and the server at chosen moments of an online match, then
 * checks that play goes on, or ends, with the right record on the devices. Cut keeps a player away
 * until the test unblocks him; other tests skip single messages, dispose of a player or stop the
 * server. After the link is back, FinishTurn or a timed wait lets the devices catch up before the
 * record is read.
 */
using Ravelund.Game.DevTools;
using static Ravelund.Game.Match.GameManager;

namespace Ravelund.Game.Tests.Match;

public sealed class LostConnectionTests : OnlineTable
{
    /// <summary>
    /// The order matters: the test compares stages with &lt;, and uses a stage's number plus one as
    /// the count of shots played once its turn is over.
    /// </summary>
    public enum Stage
    {
        BeforeKick,
        Kicked,
        Rolling,
        ShooterHasReported,
        WatcherHasReported,
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    [InlineData(false, 6)]
    public void A_cut_at_any_stage_of_a_shot_costs_nothing(bool ofShooter, float seconds)
    {
        foreach (var stage in Enum.GetValues<Stage>())
        {
            // One match runs through all the stages, so the mover may have changed since the last
            // one and the roles are read anew.
            var (shooter, watcher) = Mover == ann ? (ann, bob) : (bob, ann);
            var victim = ofShooter ? shooter : watcher;
            shooter.GetReadyToKick();
            if (stage == Stage.BeforeKick)
                Cut(victim);
            shooter.TakeBestShot();
            // A wait that belongs to a later stage is met from the start. Rolling is held up by
            // the first wait only, WatcherHasReported by all three.
            world.RunUntil(() => stage < Stage.Rolling || watcher.Match.gameState == GameState.Running);
            world.RunUntil(() => stage < Stage.ShooterHasReported || !shooter.Match.IsShotUnderWay);
            world.RunUntil(() => stage < Stage.WatcherHasReported || !watcher.Match.IsShotUnderWay);
            Cut(victim);
            world.Run(seconds);
            world.Server.Unblock(victim.Comm.userId);
            world.Run(2);

            FinishTurn();
            Assert.Equal(((int)stage + 1, true), (ann.TableInfo.LastShotId, ann.Match.isGameRunning));
        }
        // After all these reconnections a player's log must still not contain his session id.
        Assert.All([ann, bob], player => Assert.False(player.Log.Has($"{player.Comm.sessionId}")));
    }

    [Fact]
    public void Each_message_of_a_turn_can_be_lost_with_its_connection()
    {
        var panels = new[] { ann, bob }
            .ToDictionary(player => player, player => player.Do(() => Instances.Set(new ConnectionDebugPanel())));
        Action<ConnectionDebugPanel, ConnectionDebugPanel>[] losses =
        [
            (shooter, _) => shooter.SkipPlayShotRequestMessage = true,
            (shooter, _) => shooter.SkipPlayShotResponseMessage = true,
            (_, watcher) => watcher.SkipPlayShotReceivedMessage = true,
            (shooter, watcher) => shooter.SkipShotEndedResponseMessage = watcher.SkipShotEndedResponseMessage = true,
        ];

        // The losses share one match, so each turn also shows that the one before was fully
        // recovered.
        foreach (var lose in losses)
        {
            lose(panels[Mover], panels[Mover == ann ? bob : ann]);
            PlayTurn();
        }
        // Four losses give five lines, because the last sets its flag on both devices. No flag is
        // cleared here, so the count also shows that each skipped just one message.
        Assert.Equal(5, ann.Log.Lines.Concat(bob.Log.Lines).Count(line => line.StartsWith("Skipping")));
        Assert.False(ann.Log.Has("WaitingShotEndTimeoutResponse") || bob.Log.Has("WaitingShotEndTimeoutResponse"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_time_out_that_falls_into_a_cut_is_agreed_afterwards(bool ofMover)
    {
        var victim = ofMover ? ann : bob;
        // The cut lasts from second 26 to second 33, and the mover's clock runs out in between.
        world.Run(26);
        Cut(victim);
        world.Run(7);
        world.Server.Unblock(victim.Comm.userId);

        FinishTurn();
        Assert.Same(bob, Mover);
        PlayTurn();
    }

    [Fact]
    public void A_shot_that_arrives_after_the_watcher_gave_up_on_it_is_still_the_shooters()
    {
        ann.GetReadyToKick();
        world.Run(27);
        Cut(ann);
        ann.TakeBestShot();
        world.RunUntil(() => bob.Shows("Waiting for opponent..."));
        // Noted while Bob is already waiting: the late shot is Ann's, so it must not be charged to
        // his card.
        var bobsEnergy = bob.Get<MainUI>().cardsPanel.GetSelectedCard()!.energy;
        world.Server.Unblock(ann.Comm.userId);

        FinishTurn();
        Assert.Equal(1, bob.TableInfo.LastShotId);
        Assert.Equal(bobsEnergy, bob.Get<MainUI>().cardsPanel.GetSelectedCard()!.energy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watcher_who_misses_the_call_of_a_pocket_is_told_it_again(bool ofShooter)
    {
        var victim = ofShooter ? ann : bob;
        ann.GetReadyToKick();
        Cut(victim);
        ann.Do(ann.Match.EnableBlackBallPocketSelect);
        // The dialog has to be up before the next step fetches it and clicks in it.
        ann.RunFrames();
        ann.Do(() => PocketSelectDialog.GetInstance()!.OnPocketClicked(ann.Match.pockets[3]));
        world.Run(1);
        // Shows that the call did not get through the cut; otherwise the wait below would prove
        // nothing. A click on pockets[3] is recorded as 4.
        Assert.NotEqual(4, bob.TableInfo.selectedBlackBallPocket);
        world.Server.Unblock(victim.Comm.userId);

        world.RunUntil(() => bob.TableInfo.selectedBlackBallPocket == 4, withinSeconds: 15);
        ann.TakeBestShot();
        FinishTurn();
        Assert.Equal(1, bob.TableInfo.LastShotId);
    }

    [Fact]
    public void A_pocket_called_in_a_cut_that_outlasts_the_watchers_clock_still_reaches_him_with_the_shot()
    {
        ann.GetReadyToKick();
        world.Run(27);
        Cut(ann);
        ann.Do(ann.Match.EnableBlackBallPocketSelect);
        ann.RunFrames();
        ann.Do(() => PocketSelectDialog.GetInstance()!.OnPocketClicked(ann.Match.pockets[3]));
        ann.TakeBestShot();
        // The link comes back only when Bob has stopped expecting the shot, so both the call and
        // the shot reach him late.
        world.RunUntil(() => bob.Shows("Waiting for opponent..."));
        world.Server.Unblock(ann.Comm.userId);

        world.RunUntil(() => bob.TableInfo.selectedBlackBallPocket == 4, withinSeconds: 15);
        FinishTurn();
        Assert.Equal(1, bob.TableInfo.LastShotId);
    }

    [Fact]
    public void A_player_whose_question_about_the_opponent_is_lost_asks_again()
    {
        ann.Dispose();
        bob.RunUntil(() => bob.Shows("Waiting for opponent..."), withinSeconds: 45);
        // The cut covers seconds 9 to 13 after the notice, when the question about the opponent is
        // due.
        bob.Run(9);
        Cut(bob);
        bob.Run(4);
        world.Server.Unblock(bob.Comm.userId);

        bob.RunUntil(() => !bob.Match.isGameRunning);
        Assert.True(bob.Referee.playerWon());
        // Won by the server's word, the match books no point on this device.
        Assert.Equal((ShotStatus.ShotStatusEnum.GAME_WON_OPPONENT_OFFLINE, 0, 0),
            (bob.TableInfo.Status, bob.TableInfo.player1!.score, bob.TableInfo.player2!.score));
    }

    [Fact]
    public void A_server_that_has_lost_the_table_cancels_the_match()
    {
        ann.TakeBestShot();
        world.StopServer();
        // The server comes back only after a device has noticed the loss, so the match can't
        // simply run on over the gap.
        world.RunUntil(() => ann.Match.disconnectedDialog.IsVisible() || bob.Match.disconnectedDialog.IsVisible());
        world.StartServer();

        world.RunUntil(() => !ann.Match.isGameRunning && !bob.Match.isGameRunning, withinSeconds: 60);
        Assert.All([ann, bob], player => Assert.Equal(ShotStatus.ShotStatusEnum.GAME_CANCELED, player.TableInfo.Status));
    }

    void Cut(TestPlayer player)
    {
        // Blocked before the connection is cut: the other way round, the device could reconnect
        // before the block holds.
        world.Server.Block(player.Comm.userId);
        world.CutConnection(player);
    }
}
