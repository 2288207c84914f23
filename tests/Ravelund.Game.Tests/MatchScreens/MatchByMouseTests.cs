/*
 * Plays a two-player match inside one TestWorld and checks what both screens make of it. The
 * constructor seats the pair in a room, and xUnit builds a new instance for each test, so a test
 * starts with the mover placing the cue ball for the break. Tests act through one player's
 * pointer, keys or widgets, let time pass with Run, RunFrames or RunUntil, and then read that
 * player's HUD or the other's. Where play would take too long to reach a state, they set it
 * directly inside Do.
 */
using Ravelund.Game.MatchScreens;

namespace Ravelund.Game.Tests.MatchScreens;

public sealed class MatchByMouseTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer mover;
    readonly TestPlayer watcher;

    /// <summary>
    /// The order of the returned pair matters: tests count on the first player having the opening
    /// ball in hand and on the second looking on.
    /// </summary>
    public MatchByMouseTests() => (mover, watcher) = world.AddPlayer("Anna").MeetInFirstRoom(world.AddPlayer("Bobby"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_watcher_sees_the_cue_ball_dragged_and_back_only_confirms_it()
    {
        var dialog = mover.Hud.ballInHandDialog;
        mover.Run(0.5f);
        Assert.True(mover.Shows("Break Shot."));
        mover.Screenshot("match-ball-in-hand");

        // Further up the table than a break allows.
        mover.Press(dialog.ballInHandCamera.OnCanvas(dialog.ballInHand.Position));
        // Twenty frames of movement make this a drag with stages between, which the watcher should
        // be able to follow, not a jump to the end point.
        mover.MovePointer(dialog.ballInHandCamera.OnCanvas(new(2, 0, 0)), frames: 20);
        mover.Run(1.2f);
        mover.Screenshot("match-ball-in-hand-dragging");
        mover.Release();
        // The pointer stopped at z 0, but the ball is held at z -3.5, the limit for a break, while
        // its x still follows the pointer to 2.
        var placed = new Vector3(2, 0, -3.5f);
        // During placing, the watcher's copy need only come within 0.11 of the spot. The closer
        // limits below, 0.05 from the spot and 0.01 between the two screens, apply once the
        // placing is confirmed.
        world.RunUntil(() => Vector3.Distance(watcher.Match.cueBall.Position, placed) < 0.11f, withinSeconds: 3);
        Assert.True(watcher.Shows($"{mover.Name} is placing the cue ball"));

        // Back during placing must count as OK: no popup opens, the aim hint appears and the ball
        // stays where it was dropped.
        mover.PressKey(Key.Escape);
        mover.Run(0.5f);
        Assert.Null(mover.Find<PopupDialog>());
        Assert.True(mover.Shows("Drag to aim"));
        Assert.InRange(Vector3.Distance(mover.Match.cueBall.Position, placed), 0, 0.05f);
        Assert.InRange(Vector3.Distance(mover.Match.cueBall.Position, watcher.Match.cueBall.Position), 0, 0.01f);

        // Going back to placing and confirming again puts the mover in the aiming view, where the
        // close button, unlike Escape above, does ask about quitting.
        mover.Click("Move ball");
        mover.ConfirmCueBall();
        mover.Click(mover.Hud.closeButton);
        mover.RunUntil(mover.Match.IsQuitGamePopupDialogVisible, withinSeconds: 1);
    }

    [Fact]
    public void The_watcher_follows_the_turn_down_to_its_last_five_seconds()
    {
        mover.ConfirmCueBall();
        watcher.RunUntil(() => watcher.Shows($"{mover.Name} is aiming"));

        // It comes back at once, in its place.
        watcher.Do(() => watcher.Hud.ShowSpectatorPanel(false));
        watcher.Do(() => watcher.Hud.ShowSpectatorPanel(true));
        // Two frames leave no time for a slide to finish, so a Y of 0 shows that the panel was put
        // straight into its place.
        watcher.RunFrames(2);
        Assert.Equal(0, watcher.Hud.spectatorPanel.Y);
        mover.Run(1);
        mover.Screenshot("match-aim");
        mover.OpenShotControls();
        Assert.True(watcher.Shows($"{mover.Name} is ready to shoot"));
        Assert.True(watcher.Shows(mover.Hud.cardsPanel.GetSelectedCard()!.cardInfo!.name));
        watcher.Screenshot("match-watching");
        mover.Click("Aim");

        // In this match each HUD keeps its own player in player1 and the opponent in player2. The
        // mover's clock is therefore player2 on the watcher's screen, but player1 where the
        // mover's own HUD is read further down.
        var (own, other) = (watcher.Hud.playersPanel.player1, watcher.Hud.playersPanel.player2);
        List<string> counted = [];
        watcher.RunUntil(() => other.timerText.IsLive, withinSeconds: 40);
        Assert.False(own.timerImage.IsLive);
        // The ring fills as the turn runs out, so with five seconds left it is already more than
        // four fifths full.
        Assert.InRange(other.timerImage.FillAmount, 0.8f, 0.87f);
        watcher.Screenshot("match-last-seconds");
        for (var second = 0; second < 5; second++)
        {
            counted.Add(other.timerText.Text);
            // Steps slightly over a second keep each reading just past the change of digit. Four
            // of them take 4.08 s, so the "1" is read with about 0.9 s to spare, and the last pass
            // adds no time because the turn must not end here.
            watcher.Run(second < 4 ? 1.02f : 0);
        }
        Assert.Equal(["5", "4", "3", "2", "1"], counted);

        // An OK that comes too late must not open the shot controls in the other's turn.
        mover.RunUntil(() => mover.Hud.playersPanel.player1.timerImage.FillAmount > 0.988f);
        mover.Click(mover.Hud.aimPanel.okButton.CanvasBounds.Centre);
        watcher.RunUntil(() => watcher.Hud.ballInHandDialog.IsLive);
        // The mover gets another second after the turn has passed, so that shot controls opened by
        // the late OK would be there for the state checks below to catch.
        mover.Run(1);
        watcher.Screenshot("match-ball-in-hand-after-foul");

        // One tick for each of the last five seconds.
        var ticks = watcher.Audio.Played.Count(voice => voice.Clip.Name == $"{SoundsManager.SoundType.TurnEndCountDown}");
        Assert.Equal(5, ticks);
        Assert.Equal(MainUI.State.Playing, mover.Hud.GetState());
        Assert.False(mover.Hud.backToAimButton.IsLive);
        Assert.True(mover.Hud.spectatorPanel.IsLive);
    }

    [Fact]
    public void The_watchers_panel_starts_afresh_when_the_hud_comes_back_and_an_unknown_report_leaves_a_lone_dot()
    {
        mover.ConfirmCueBall();
        var panel = watcher.Hud.spectatorPanel;
        watcher.RunUntil(() => watcher.Shows($"{mover.Name} is aiming"));
        mover.Run(1);
        watcher.Run(1);
        watcher.Do(() => watcher.Hud.Show(false));
        watcher.Do(() => watcher.Hud.Show(true));
        // Hiding the HUD must drop the old sentence. Otherwise the panel would come back still
        // saying that the mover is aiming.
        Assert.Equal("", panel.stateText.Text);

        // The cast passes a number that the panel has no sentence for. It must neither throw nor
        // keep an older text, and two seconds later just the dot is left.
        watcher.Do(() => panel.UpdateState(new() { state = (AimRequest.StateEnum)9 }));
        watcher.Run(2);
        Assert.Equal(".", panel.stateText.Text);
    }

    [Fact]
    public void A_swap_is_paid_in_points_and_the_watcher_sees_the_new_footballer()
    {
        var cards = mover.Hud.cardsPanel;
        mover.OpenShotControls();
        mover.Click(mover.Hud.shootPanel.player1SelectedCardPanel);
        // The card is taken from its slot now, because the swap rearranges the slots and the later
        // checks need this very object.
        var (button, card) = (cards.cardsButtons[1], cards.cardsButtons[1].GetInGameCard()!);
        mover.Click(button.infoButton);
        mover.Run(1.5f);
        Assert.True(mover.Shows("Level: 1"));
        mover.Screenshot("match-cards");

        mover.Click(button.cardButton);
        // This second choice comes before the panel has closed and must be ignored. The first card
        // stays selected, and only its price leaves the ten points: a card of 4 would leave 6.
        mover.Click(cards.cardsButtons[2].cardButton);
        mover.RunUntil(() => !cards.Active);
        Assert.Same(card, mover.Hud.shootPanel.GetInGameCard());
        Assert.Equal(10 - card.Value, cards.currentDp);
        Assert.Null(cards.cardsButtons[0].GetInGameCard());
        Assert.True(watcher.Shows(card.cardInfo!.name));

        // Too dear for what is left.
        mover.Do(() => cards.cardsButtons[2].SetCard(new(cardId: 32, level: 10, damage: 0, energy: 200, maxEnergy: 200)));
        mover.Click(mover.Hud.shootPanel.player1SelectedCardPanel);
        mover.Click(cards.cardsButtons[2].cardButton);
        mover.RunUntil(() => mover.Shows("Not enough DP!"), withinSeconds: 1);
        Assert.Equal(Colour.White, cards.errorText.Colour);
        mover.Screenshot("match-cards-too-dear");
        // A refused swap leaves the earlier card in play.
        Assert.Same(card, cards.GetSelectedCard());

        mover.Click(cards.xButton);
        mover.RunUntil(() => cards.currentDp == CardsPanel.maxDp, withinSeconds: 15);
    }

    [Fact]
    public void Points_spent_to_the_last_rest_three_seconds_and_thirty_steps_buy_a_card_of_three_exactly()
    {
        var cards = mover.Hud.cardsPanel;
        // The first card empties the full purse of ten. The second costs exactly what thirty steps
        // of a tenth bring back.
        var (dearest, cheap) = (CardPricedAt(10), CardPricedAt(3));
        mover.OpenShotControls();
        mover.Click(mover.Hud.shootPanel.player1SelectedCardPanel);
        mover.Do(() => cards.cardsButtons[1].SetCard(dearest));
        mover.Click(cards.cardsButtons[1].cardButton);
        mover.RunUntil(() => cards.currentDp == 0, withinSeconds: 1);

        // Points start to come back three seconds after the spending, so at 2.9 s there must still
        // be none.
        mover.Run(2.9f);
        Assert.False(cards.Active);
        Assert.Equal(0, cards.currentDp);
        // The threshold lies between the 29th step, at 2.9, and the 30th, at 3.0, so the wait ends
        // on the thirtieth.
        mover.RunUntil(() => cards.currentDp > 2.95f, withinSeconds: 4);
        // No tolerance here: adding 0.1 thirty times in binary floating point can miss 3, and the
        // price check needs the whole 3.
        Assert.Equal(3, cards.currentDp);

        // Taken at once, before the next step: a sum of tenths that fell a hair short would be refused.
        mover.Do(() =>
        {
            // Opening, placing and deploying share one action, so no further step of points can
            // slip in between. With costDpFlag set the card is paid for, which the final 0
            // confirms.
            cards.OnOpenImageClicked();
            cards.cardsButtons[2].SetCard(cheap);
            cards.OnDeploySlot(cards.cardsButtons[2], costDpFlag: true, autoDeployed: false);
        });
        Assert.Same(cheap, cards.GetSelectedCard());
        Assert.Equal(0, cards.currentDp);

        CardsPanel.InGameCard CardPricedAt(int value) => mover.Do(() =>
        {
            // The first card and level in the catalogue with this price will do. First throws if
            // there is none, so a change of prices shows up here and not as a puzzling failure
            // later.
            var (card, level) = CardsInfoManager.GetInstance().GetCardsList()
                .SelectMany(card => card.levels.Where(level => level.Value.value == value).Select(level => (card, level.Key))).First();
            return new CardsPanel.InGameCard(cardId: card.id, level, damage: 0, energy: 200, maxEnergy: 200);
        });
    }

    [Fact]
    public void An_emoji_shows_on_both_screens_but_not_while_the_ball_is_in_hand()
    {
        var bar = mover.Hud.playersPanel;
        mover.Click(bar.emojiMenuButton);
        // Half a second would be enough for the menu to begin opening, so an inactive panel means
        // that the click was refused.
        mover.Run(0.5f);
        Assert.False(bar.emojisPanel.Active);

        mover.ConfirmCueBall();
        mover.Click(bar.emojiMenuButton);
        mover.Run(1);
        mover.Screenshot("match-emoji-menu");
        mover.Click(bar.emojisButtons[4]);
        // The sender's bubble belongs to player1 on his own screen and to player2 on the
        // opponent's, so both sides are awaited and the watcher's player1 must stay without one.
        world.RunUntil(() => bar.player1.emoji.Active && watcher.Hud.playersPanel.player2.emoji.Active, withinSeconds: 1);
        watcher.Run(0.7f);
        watcher.Screenshot("match-emoji");
        Assert.False(bar.emojisPanel.Active);
        Assert.False(watcher.Hud.playersPanel.player1.emoji.Active);
    }

    [Fact]
    public void An_injured_card_shows_what_is_left_of_it_and_an_unknown_one_shows_no_stats()
    {
        mover.ConfirmCueBall();
        var (panel, stats) = (watcher.Hud.spectatorPanel, watcher.Hud.spectatorPanel.statsPanel);
        var level = Deploy(cardId: 28, damage: 100).cardLevel!;
        // The injury must lie strictly inside the scale. At 0 the reduced and the full strength
        // would be equal, and the next two checks could not tell them apart.
        Assert.InRange(level.injury, 1, 99);
        // The front value is what the injury leaves, rounded, and the background keeps the full
        // strength: a strength of 60 with an injury of 25 shows 45 in front of 60.
        Assert.Equal(Maths.RoundToInt(level.strength * (1 - level.injury / 100f)), stats.strength.value);
        Assert.Equal(level.strength, stats.strength.valueBg);

        Deploy(cardId: 999, damage: 0);
        Assert.True(panel.IsLive);
        Assert.False(stats.IsLive);

        // Nor does a level that the catalogue lacks, for which another level's stats would be wrong.
        Deploy(cardId: 28, damage: 0);
        // A known card brings the stats back first, so that their absence after the next
        // deployment is not left over from card 999.
        Assert.True(stats.IsLive);
        // The card still carries a cardLevel although level 999 does not exist, so a null check
        // alone cannot tell the panel to hide the stats.
        Assert.NotNull(Deploy(cardId: 28, damage: 0, level: 999).cardLevel);
        Assert.False(stats.IsLive);

        CardsPanel.InGameCard Deploy(int cardId, int damage, int level = 1)
        {
            // Deploys on the watcher's side only, under the mover's id, without going through the
            // mover's panel. UpdateCardInfo is given no card, so OnPlayerDeployed has to come
            // first to record it.
            var moverId = mover.Data.userId;
            var card = watcher.Do(() => new CardsPanel.InGameCard(cardId, level, damage, 200, 200));
            watcher.Hud.playersPanel.OnPlayerDeployed(card, moverId);
            panel.UpdateCardInfo();
            return card;
        }
    }

    [Fact]
    public void An_emoji_in_a_view_from_above_leaves_its_message_and_the_emoji_button_clear()
    {
        var watched = watcher.Hud.playersPanel;
        watcher.Click(watched.emojiMenuButton);
        watcher.Click(watched.emojisButtons[2]);
        var bubble = mover.Hud.playersPanel.player2.emoji;
        // Scale 1 means that the bubble has finished growing. Measured earlier, its bounds would
        // be too small to show an overlap.
        mover.RunUntil(() => bubble is { Active: true, Scale: 1 });

        var message = mover.Hud.ballInHandDialog.messageText;
        Assert.True(mover.Shows("Break Shot."));
        var bar = mover.Hud.playersPanel;
        // The mover's own bubble is raised directly, since his emoji menu does not open while he
        // is placing the ball.
        mover.Do(() => bar.ShowPlayer1Emoji(new() { emojiId = 3 }));
        mover.RunUntil(() => bar.player1.emoji is { Active: true, Scale: 1 });
        foreach (var shown in (EmojiBubble[])[bubble, bar.player1.emoji])
        {
            var bounds = ((Widget)shown.Children[0]).CanvasBounds;
            Assert.False(message.CanvasBounds.Overlaps(bounds));
            Assert.False(bar.emojiMenuButton.CanvasBounds.Overlaps(bounds));
        }

        mover.Screenshot("match-ball-in-hand-emoji");

        mover.ConfirmCueBall();
        mover.RunFrames();
        // Once the view from above is left, the bubble must give up its tucked position.
        Assert.False(bubble.Tucked);
    }

    [Fact]
    public void A_called_pocket_turns_the_aim_to_it_from_low_behind_the_cue_ball_and_reaches_the_watcher()
    {
        mover.ConfirmCueBall();
        mover.RunUntil(() => mover.Hud.aimPanel.IsLive);
        var bar = mover.Hud.playersPanel;
        mover.Click(bar.emojiMenuButton);
        mover.RunUntil(() => bar.emojisPanel.IsLive, withinSeconds: 1);
        // Called directly, so that the test need not play down to the black ball.
        mover.Do(mover.Match.EnableBlackBallPocketSelect);
        mover.Run(1);
        Assert.True(watcher.Shows($"{mover.Name} is selecting a pocket"));

        // The call leaves the emoji menu open, clear of every pocket and of the cloth that any ball can lie on, on a canvas of any
        // height, and its button closes it.
        Assert.True(bar.emojisPanel.IsLive);
        var call = mover.Find<PocketSelectDialog>()!.pocketSelectCamera;
        var table = mover.Match.table!;
        foreach (var height in (float[])[Screen.MinHeight, Screen.MaxHeight])
        {
            mover.Context.CanvasSize = new(Screen.Width, height);
            // The layout needs frames to follow the new canvas size before any bounds or
            // projections are read.
            mover.RunFrames(2);
            var menu = bar.emojisPanel.CanvasBounds;
            var cloth = table.ballInHandDragLimits;
            // The drag limits hold the centre of a ball, so a radius is added on each side to
            // cover its edge. Projecting two opposite corners is enough because the result is
            // taken as an upright rectangle on the canvas.
            var balls = Rect.Between(
                call.OnCanvas(new(cloth.minX - Ball.Radius, 0, cloth.minZ - Ball.Radius)),
                call.OnCanvas(new(cloth.maxX + Ball.Radius, 0, cloth.maxZ + Ball.Radius)));
            Assert.False(menu.Overlaps(balls), $"The menu lies over the cloth on a canvas {height} high.");
            Assert.False(menu.Overlaps(bar.emojiMenuButton.CanvasBounds) || menu.Overlaps(mover.Find<PocketSelectDialog>()!.messageText.CanvasBounds));
            foreach (var lit in table.pockets)
            {
                // The lit halo reaches 0.72 out, and the lit pocket is drawn two and a half times its size.
                var (centre, rim) = (call.OnCanvas(lit.Position), call.OnCanvas(lit.Position + new Vector3(1.8f, 0, 0)));
                // Clamping the pocket's centre to the menu gives the menu's nearest point to it.
                // The menu is clear when that point lies beyond the circle of radius 1.8, which is
                // 0.72 times 2.5. A centre inside the menu gives distance 0 and fails.
                var nearest = Vector2.Clamp(centre, menu.Min, menu.Max);
                Assert.True(Vector2.Distance(nearest, centre) > Vector2.Distance(rim, centre), $"{lit.Name} lies under the menu at {height}");
                Assert.True(Screen.Bounds.Contains(centre - new Vector2(0, Vector2.Distance(rim, centre))), $"{lit.Name} is cut off at {height}");
            }
            mover.Screenshot($"match-pocket-call-emoji-menu{(height > Screen.MinHeight ? "-tall" : "")}");
        }
        // The usual height returns before the pointer is used again, with frames for the layout,
        // so that clicks land on the widgets.
        mover.Context.CanvasSize = new(Screen.Width, Screen.MinHeight);
        mover.RunFrames(2);
        mover.Click(bar.emojiMenuButton);
        mover.RunUntil(() => !bar.emojisPanel.Active, withinSeconds: 1);
        mover.Screenshot("match-pocket-call");

        var (camera, cueBall) = (mover.Match.mainCamera, mover.Match.cueBall.Position);
        // The largest sum of X and Z picks the corner pocket at the positive end of both axes.
        var pocket = mover.Match.table!.pockets.MaxBy(pocket => pocket.Position.X + pocket.Position.Z)!;
        mover.Click(call.OnCanvas(pocket.Position));
        mover.Run(1.5f);
        mover.Screenshot("match-pocket-called");
        Assert.Null(mover.Find<PocketSelectDialog>());
        Assert.Equal(pocket.id, watcher.Match.GameLogic()!.GetTableInfo().selectedBlackBallPocket);
        // Height is dropped from both directions, so this compares headings only. The downward
        // slope is checked separately below.
        var toPocket = (pocket.Position - cueBall).WithY(0);
        Assert.InRange(Vector3.Angle(toPocket, camera.Forward.WithY(0)), 0, 0.5f);

        // Looking at the pocket from 3 up over the cue ball, it backs off by the aiming distance, then rises to 4.5 and looks
        // down at the cue ball: the aim keeps that slope.
        var glance = MathF.Atan2(3 - pocket.Position.Y, toPocket.Length());
        // Only the level part of the retreat counts here, hence the cosine of the glance. The
        // aiming distance is negative, behind the camera's forward, so the minus sign makes this
        // length positive.
        var behind = -mover.Match.GetAimingCameraDistance() * MathF.Cos(glance);
        // With the ball at height 0 and the camera 6 behind it, for example, the slope would be
        // atan(4.5 / 6), about 37 degrees.
        var slope = float.RadiansToDegrees(MathF.Atan2(4.5f - cueBall.Y, behind));
        // The expected slope is itself checked for sense first, so that a changed camera distance
        // cannot make the comparison pass on an absurd angle.
        Assert.InRange(slope, 10, 60);
        Assert.Equal(slope, camera.EulerAngles.X, tolerance: 0.5f);
        Assert.True(mover.Shows("Call pocket"));
    }
}
