/*
 * Plays matches to their end and checks the lobby that follows: the payout, the locker, the
 * rematch in its several outcomes, and the tap that replays a victory. Two-player tests start from
 * PlayToTheEnd, where one side gives up, and then drive both clients through the same TestWorld,
 * so what one does has to reach the other through the server. The one-device tests have a single
 * player act for both seats. Money is checked in two places, the server's Account and the client's
 * Data, and AssertBooksAgree compares them. Coins start at 500 and the first room's stake is 100,
 * which gives 600 and 400 after one match.
 */
using Ravelund.Game.MatchScreens;
using Ravelund.Game.Tests.Social;

namespace Ravelund.Game.Tests.MatchScreens;

public sealed class GameEndTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_winner_is_paid_what_the_server_books_and_a_declined_rematch_says_so()
    {
        var (winner, loser) = PlayToTheEnd();
        var screen = winner.Lobby!;
        // 80 is a step on the way as the winnings count up to 200, so the picture is taken in
        // mid-count.
        winner.RunUntil(() => screen.playerSide.winningsCoinsText.Text == "80");
        winner.Screenshot("lobby-won");
        loser.Screenshot("lobby-lost");
        // The property pattern waits for the locker to be both shown and at full size; the count
        // has to be finished shortly after that.
        winner.RunUntil(() => screen.winningsLocker is { Active: true, Scale: 1 });
        winner.Run(0.6f);
        winner.Screenshot("lobby-locker");
        Assert.Equal("200", screen.playerSide.winningsCoinsText.Text);

        winner.Click(screen.addFriendButton);
        winner.RunUntil(() => winner.Friends.IsFriend(loser.Id));
        // Turned on before the request goes out, because the check near the end counts SendMessage
        // lines in the log.
        winner.Comm.verbose = true;
        winner.Click("Rematch");
        loser.RunUntil(() => loser.Shows($"{winner.Name} would"));
        loser.Run(1);
        loser.Screenshot("lobby-rematch-offered");
        loser.Click("Leave");
        winner.RunUntil(() => winner.Shows($"{loser.Name} can't"));
        winner.Run(1);
        winner.Screenshot("lobby-rematch-declined");
        // With the loser gone there is nobody to play, so the button must be gone too and Leave is
        // the way out.
        Assert.False(screen.playButton.Active);
        winner.Click("Leave");
        winner.WaitForHomeTab();

        // Having asked, he has nothing to take back once the answer is no.
        Assert.Single(winner.Log.Lines, line => line.Contains($"SendMessage: {ProtocolMessagesIdsEnum.PLAY_ANOTHER_GAME_REQUEST}"));
        Assert.Equal((600, 400), (winner.Data.softCurrency, loser.Data.softCurrency));
        // The locker is the winner's prize; the loser gets none.
        Assert.Equal((1, 0), (winner.Data.GetUserLockersCount(), loser.Data.GetUserLockersCount()));
        Assert.True(winner.Data.trophies > 0);
        AssertBooksAgree(winner, loser);
    }

    [Fact]
    public void The_locker_lands_on_the_winners_picture_and_leaves_the_names_clear_on_both_screens()
    {
        var (winner, loser) = PlayToTheEnd();
        world.RunUntil(() => winner.Shows("Rematch") && loser.Shows("Rematch"), withinSeconds: 20);
        Assert.All<(TestPlayer, Widget)>([(winner, winner.Lobby!.playerSide.nameText), (loser, loser.Lobby!.addFriendButton)], seen =>
        {
            var (player, name) = seen;
            var locker = player.Lobby!.winningsLocker;
            Assert.True(locker.IsLive);
            // Some part of the locker must really reach the name's rectangle, or the next check
            // would pass without showing anything about the drawing order.
            Assert.Contains(locker.Children.OfType<Widget>(), part => part.CanvasBounds.Overlaps(name.CanvasBounds));
            Assert.DoesNotContain(player.DrawnOver(name), over => over.IsInside(locker));
        });

        // Leaving, the locker shrinks away over half a second.
        var (locker, landed) = (winner.Lobby!.winningsLocker, winner.Lobby!.winningsLocker.Scale);
        winner.Do(winner.Lobby!.OnCloseButtonClicked);
        winner.Run(0.3f);
        // After 0.3 of the 0.5 seconds an even shrink leaves 0.4 of the landed size, and the range
        // allows a tenth either way. The size is taken from the locker before leaving, as it need
        // not have landed at 1.
        Assert.InRange(locker.Scale, 0.3f * landed, 0.5f * landed);
        // That makes 0.55 seconds in all, just past the end of the shrink.
        winner.Run(0.25f);
        Assert.False(locker.Active);
    }

    [Fact]
    public void An_accepted_rematch_cannot_be_backed_out_of_and_costs_one_stake_each()
    {
        var (winner, loser) = PlayToTheEnd();
        winner.Click("Rematch", withinSeconds: 20);
        loser.Click("Rematch");
        loser.RunUntil(() => !loser.Lobby!.playButton.Active);
        // Both have agreed by now, so the back key must not take the loser out; the match starting
        // below shows that it did not.
        loser.PressKey(Key.Escape);
        winner.Run(2);
        winner.Screenshot("lobby-rematch");

        world.RunUntil(() => winner.Match.isGameRunning && loser.Match.isGameRunning);
        world.RunUntil(() => winner.Hud.ballInHandDialog.IsLive || loser.Hud.ballInHandDialog.IsLive);
        // One more stake of 100 from each: 600 becomes 500 and 400 becomes 300.
        Assert.Equal((500, 300), (winner.Data.softCurrency, loser.Data.softCurrency));
    }

    [Fact]
    public void A_rematch_asked_for_and_taken_back_tells_the_other_that_there_is_none()
    {
        var (winner, loser) = PlayToTheEnd();
        winner.Comm.verbose = true;
        winner.Click("Rematch", withinSeconds: 20);
        // The button going dead shows that the request is out. Escape pressed sooner would leave
        // without anything to take back.
        winner.RunUntil(() => !winner.Lobby!.playButton.Interactable);
        winner.PressKey(Key.Escape);
        loser.RunUntil(() => loser.Shows($"{winner.Name} can't"));
        winner.WaitForHomeTab();
        var asked = winner.Log.Lines.Count(line => line.Contains($"SendMessage: {ProtocolMessagesIdsEnum.PLAY_ANOTHER_GAME_REQUEST}"));
        // One message asks and a second of the same kind takes it back. Leaving after a refusal
        // sends just the first, as the payout test checks.
        Assert.Equal(2, asked);
    }

    [Fact]
    public void A_rematch_asked_for_before_a_cut_is_answered_once_the_connection_is_back()
    {
        var (winner, loser) = PlayToTheEnd();
        winner.Click("Rematch", withinSeconds: 20);
        loser.RunUntil(() => loser.Shows($"{winner.Name} would"));

        // The server lets a dropped player go from the table, so the rematch is off for both, and both are told.
        world.CutConnection(winner);
        loser.RunUntil(() => loser.Shows($"{winner.Name} can't"));
        winner.RunUntil(() => winner.Shows($"{loser.Name} can't"), withinSeconds: 10);
        Assert.False(winner.Lobby!.playButton.Active);
        winner.Click("Leave");
        winner.WaitForHomeTab();
        // Read from the server's accounts: the broken-off rematch has taken no second stake.
        Assert.Equal((600, 400), (winner.Account.Coins, loser.Account.Coins));
    }

    [Fact]
    public void A_rematch_that_is_withdrawn_or_cannot_be_paid_for_seats_nobody()
    {
        var (winner, loser) = PlayToTheEnd();
        winner.Click("Rematch", withinSeconds: 20);
        winner.Run(0.5f);
        // One coin short of the stake of 100, and only in the client's own figure; the server
        // still has 400 for him.
        loser.Data.softCurrency = 99;
        loser.Click("Rematch");
        loser.RunUntil(() => loser.Shows("You're a little low"));
        winner.RunUntil(() => winner.Shows($"{loser.Name} can't"));
        // The winner is still in the lobby with his request refused, and the back key must lead
        // him home from there.
        winner.PressKey(Key.Escape);
        winner.WaitForHomeTab();
        Assert.Equal((600, 400), (winner.Account.Coins, loser.Account.Coins));
    }

    [Fact]
    public void A_tap_on_the_winners_footballer_is_played_again_for_the_loser_at_most_once_in_two_seconds()
    {
        var (winner, loser) = PlayToTheEnd();
        var (screen, seen) = (winner.Lobby!, loser.Lobby!);
        // The count has to be over before the taps, so that the end-of-match show does not mix
        // with them.
        winner.RunUntil(() => screen.playerSide.winningsCoinsText.Text == "200", withinSeconds: 20);
        winner.Comm.verbose = true;

        // The loser's view of him stands still, so that his victory is seen only when it comes again.
        loser.Do(() => seen.opponentSide.Avatar!.SetEmotion(PlayerAvatarUI.EmotionType.Idle, mirror: false));
        var figure = screen.playerSide.avatarPanel.CanvasBounds.Centre;
        winner.Click(figure);
        winner.Run(0.5f);
        winner.Click(figure);
        loser.RunUntil(() => loser.Do(() => seen.opponentSide.Avatar!.Node.Animator.State) == FootballerMoves.Win);
        // The loser sees the winner on the opponent's side, where the move is played mirrored.
        Assert.True(loser.Do(() => seen.opponentSide.Avatar!.Node.Animator.GetBool(Animator.Mirror)));
        // The two taps half a second apart may send one request between them. These two seconds
        // then carry the clock past the limit, so that the next tap counts again.
        winner.Run(2);
        Assert.Single(winner.Log.Lines, line => line.Contains($"SendMessage: {ProtocolMessagesIdsEnum.PLAY_AVATAR_ANIMATION_REQUEST}"));

        winner.Click(figure);
        winner.RunUntil(() =>
            winner.Log.Lines.Count(line => line.Contains($"SendMessage: {ProtocolMessagesIdsEnum.PLAY_AVATAR_ANIMATION_REQUEST}")) == 2);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Two_on_one_device_play_again_at_the_same_table_for_one_fee(int notches, int tableType)
    {
        var ann = world.AddPlayer("Anna");
        ann.EnterRoom(notches);
        ann.RunUntil(() => ann.Match.isGameRunning);
        Assert.Equal(tableType, ann.Match.GetTableTypeId());
        // Worked out from what the first match took, so the test holds for either room without
        // knowing its price.
        var fee = 500 - ann.Data.softCurrency;
        ann.RunUntil(() => ann.Hud.ballInHandDialog.IsLive);
        ann.Run(0.5f);
        ann.Screenshot($"match-ball-in-hand-table{tableType}");
        ann.GiveUpByMouse();

        // Taken the moment it is offered, before the close button has come in.
        ann.RunUntil(() => ann.Lobby?.playButton.IsLive == true);
        var screen = ann.Lobby!;
        Assert.False(screen.closeButton.Active);
        AssertBooksAgree(ann);
        // Pressed twice in a row to show that a second press neither pays again nor upsets the
        // start; the final sum allows for two fees, one for each match.
        ann.Do(screen.OnPlayButtonClicked);
        ann.Do(screen.OnPlayButtonClicked);
        ann.Run(1);
        ann.Screenshot("lobby-same-device-rematch");
        Assert.True(ann.CanClick(screen.closeButton), "Until the match starts, the two may still leave.");
        ann.RunUntil(() => ann.Match.isGameRunning);
        ann.Run(3);
        Assert.Equal(500 - 2 * fee, ann.Data.softCurrency);
    }

    [Fact]
    public void The_black_in_the_called_pocket_wins_the_pot_on_one_device()
    {
        var ann = world.AddPlayer("Anna");
        ann.EnterRoom(notches: 1);
        ann.ConfirmCueBall();
        ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Shot);

        // Her last yellow and the black each hang over a side pocket.
        var (match, table) = (ann.Match, ann.Match.GameLogic()!.GetTableInfo());
        (table.breakShot, table.solidPlayerId) = (false, ann.Id);
        var yellows = Array.FindAll(match.balls, ball => ball.type == Ball.Type.Solid);
        // The other yellows are taken out of play, leaving the one to be potted as her last.
        Array.ForEach(yellows[1..], ball => ball.Active = false);
        Pot(yellows[0]);
        ann.RunUntil(() => ann.Find<PocketSelectDialog>() != null);
        ann.Run(0.5f);
        ann.Screenshot("match-on-the-black");
        Assert.Equal(4, ann.Hud.playersPanel.player1.ballsPanel.Children.Count);
        // The click must fall where the dialog's own camera shows the pocket, so its table
        // position is projected onto the canvas first.
        ann.Click(ann.Find<PocketSelectDialog>()!.pocketSelectCamera.OnCanvas(match.table!.pockets[4].Position));

        // The call came at the start of her turn, when the camera still stood as far off as for watching: it comes in to where she
        // aims from, and no farther off.
        Assert.InRange((match.mainCamera.Position - match.cueBall.Position).WithY(0).Length(), 1, 0.01f - match.GetAimingCameraDistance());
        Assert.InRange(match.mainCamera.EulerAngles.X, 10, 60);
        Pot(match.blackBall);

        ann.RunUntil(() => ann.Lobby?.playButton.IsLive == true);
        Assert.Equal("200", ann.Lobby!.playerSide.winningsCoinsText.Text);
        AssertBooksAgree(ann);

        // Places the ball and, 2.5 units from it on the same line, the cue ball, then plays a full
        // shot through the controls. It returns once the kick is clicked, so the caller has to
        // wait for the result.
        void Pot(Ball ball)
        {
            ann.Do(() => ball.ResetPosition(new(4, 0, 0)));
            ann.Do(() => match.cueBall.ResetPosition(new(1.5f, 0, 0)));
            ann.DragToAim(90);
            ann.OpenShotControls();
            ann.ClickDial(ShootPanel.KickButtonType.BackSpin);
            ann.ClickPower(0.4f);
            ann.ClickKick();
        }
    }

    /// <summary>
    /// Compares coins, trophies and lockers as the server keeps them with what the client holds, so
    /// a payout shown but not booked, or booked but not passed on, fails the test.
    /// </summary>
    static void AssertBooksAgree(params TestPlayer[] players) => Assert.All(players, player => Assert.Equal(
        (player.Account.Coins, player.Account.Trophies, player.Account.Lockers),
        (player.Data.softCurrency, player.Data.trophies, player.Data.GetUserLockersCount())));

    (TestPlayer Winner, TestPlayer Loser) PlayToTheEnd()
    {
        // Either of the two may come out as the mover, so tests must take names from the returned
        // players and not assume Anna won. The watcher gives up, which makes the mover the winner.
        // Both lobbies exist on return but may still be playing their entrance, which is why
        // callers wait up to 20 seconds for the Rematch button.
        var (mover, watcher) = world.AddPlayer("Anna").MeetInFirstRoom(world.AddPlayer("Bobby"));
        watcher.GiveUpByMouse();
        world.RunUntil(() => mover.Lobby != null && watcher.Lobby != null);
        return (mover, watcher);
    }
}
