/*
 * Takes a player through the main tutorial, from the break over the shots, locker and deck to
 * registration, and through replays started from the settings. A TutorialWalk makes the moves the
 * coach asks for: PlayTo and PlayUntil stop at a given point, and Finish goes on to the end.
 * WalkFromStart and Replay return once the coaching has begun. Tests about timing hang a look at
 * the game on each frame with EachFrame, count frames and turn them into seconds. Tests about
 * replays compare the player's Belongings before and after.
 */
using Ravelund.Game.Tests.Home;

namespace Ravelund.Game.Tests.Guided;

public sealed class MainTutorialTests
{
    [Fact]
    public void A_newcomer_with_no_server_is_coached_all_the_way_to_registration()
    {
        using var world = new TestWorld();
        world.StopServer();
        var ann = world.Launch("ann");
        List<string> moves = [];
        var walk = new TutorialWalk(ann);
        List<string> covered = [];
        // Runs before each move, when the coach and the thing he points at are both on the screen.
        // Faults are collected rather than asserted, so that one run reports them all at the end.
        walk.BeforeMove = step =>
        {
            moves.Add(walk.Place);
            ann.Screenshot($"tutorial-{moves.Count:00}-{walk.Place.Replace('.', '-').ToLowerInvariant()}");
            var tab = ann.Tab;
            // Some of these are absent on a given step, so the list may hold nulls, which OfType
            // drops.
            Widget?[] inSight =
            [
                step.Target, tab.profileButton, tab.trophiesButton.Parent as Widget, tab.freeLockerButton, tab.pinLockerButton,
                tab.promoButtonLeft, tab.promoButtonRight, tab.playButton,
            ];
            // A widget counts as covered if anything drawn over it belongs to the coach's speech.
            covered.AddRange(inSight.OfType<Widget>()
                .Where(widget => ann.DrawnOver(widget).Exists(over => over.IsInside(step.speech)))
                .Select(widget => $"{walk.Place}: {widget}"));

            // A button that hangs below his bubble hangs over the tabs if he stands too low on a tab.
            var button = step.speech.okButton;
            if (button.IsLive && !step.speech.CanvasBounds.Contains(button.CanvasBounds.Centre)
                && ann.Find<NavBar>() is { IsLive: true } navBar && navBar.CanvasBounds.Overlaps(button.CanvasBounds))
                covered.Add($"{walk.Place}: the nav bar");

            // Nor do his words end on a line of one word.
            covered.AddRange(step.speech.GetAll<Label>()
                .Where(label => label.IsLive && label.Lines is [_, _, ..] && !label.Lines[^1].Contains(' ', StringComparison.Ordinal))
                .Select(label => $"{walk.Place}: '{label.Lines[^1]}' alone"));
        };

        walk.WaitForStart();
        walk.Finish();

        // Every authored shot goes in at the first attempt.
        Assert.Equal(["FirstPot.Pot", "BackSpin.Pot", "Black.Pot"], moves.Where(move => move.EndsWith(".Pot", StringComparison.Ordinal)));
        ann.RunUntil(() => ann.Shows("What should the crowd call you?"));
        ann.Run(1);
        ann.Screenshot("tutorial-registration");

        // The server comes up only now. Everything before this ran without it, and registering is
        // the first thing here that has to reach it.
        world.StartServer();
        ann.Type("Anna");
        ann.Click("Let's play!");
        ann.WaitUntilHome();
        // Reaching home starts a second tutorial, the one that leads to Play and Train, and the
        // same walk follows it.
        walk.WaitForStart();
        Assert.Equal("PlayOnlineGame.PlayAndTrain", walk.Place);
        ann.AssertAgreesWithServer();
        walk.Finish();

        // The coach stands clear of what he points at, and of the profile, lockers and offers of the home tab.
        Assert.Empty(covered);
    }

    [Fact]
    public void Missing_again_and_again_only_brings_the_shot_back_behind_a_smooth_fade()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        var walk = WalkFromStart(ann);
        var black = ann.Get<TutorialManager>().blackOutImage;
        var (shade, jumps) = (0f, 0);
        EachFrame(ann, () =>
        {
            var now = black.IsLive ? black.Alpha : 0;
            // Counts a frame that is darker than the last by more than 0.1 while the screen was
            // already partly dark. Going from 0.3 to 0.6 is a jump; going from clear to black is
            // not, since the shade was 0 before.
            jumps += shade > 0 && now > shade + 0.1f ? 1 : 0;
            shade = now;
        });

        // More misses than a footballer has kicks, and an odd number, since each passes the turn.
        foreach (var (stage, misses) in ((string, int)[])[("FirstPot", 7), ("BackSpin", 1), ("Black", 1)])
        {
            for (var miss = 0; miss < misses; miss++)
            {
                walk.PlayTo($"{stage}.Aim");
                // The drag turns the prepared aim away, so the kick that follows misses, and the
                // tutorial must come back to the same stage's aim with the turn still the
                // player's.
                ann.Drag(new(150, 600), new(400, 600));
                ann.Click("OK");
                walk.PlayTo($"{stage}.Pot");
                ann.Click("KICK");
                ann.RunUntil(() => walk.Place == $"{stage}.Aim");
                Assert.True(ann.Match.GameLogic()!.IsPlayerTurn());
            }

            ann.Run(1.5f);
            ann.Screenshot($"tutorial-miss-{stage.ToLowerInvariant()}");

            // The player has aimed once already, so only the hand at OK comes back, without the coach.
            Assert.True(walk.Step is TutorialStepAim { IsLive: true, speech.IsLive: false }, stage);
            // No drag this time, so the shot goes in as it was prepared and the stage is left.
            walk.PlayTo($"{stage}.Pot");
            ann.Click("KICK");
            ann.RunUntil(() => !walk.Place.StartsWith(stage, StringComparison.Ordinal));
        }

        Assert.Equal("Locker.Open", walk.Place);
        Assert.Equal(0, jumps);
    }

    [Fact]
    public void The_coach_and_the_aim_panel_show_how_to_drag_until_the_player_first_tries()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        var walk = WalkFromStart(ann);
        var hint = ann.Get<MainUI>().aimPanel.aimCanvasGroup;

        // The coach has his say until the first press, and leaves the hand at OK alone after it.
        foreach (var (place, words) in ((string, string)[])[("Break.PlaceBall", "Drag the white ball"), ("Break.Aim", "drag sideways")])
        {
            walk.PlayTo(place);
            Assert.True(ann.Shows(words) && IsInSight(walk.Step!.speech), place);
            // The panel's own hint belongs to aiming, so it must be missing while the ball is
            // being placed.
            Assert.Equal(place == "Break.Aim", hint is { IsLive: true, Alpha: 1 });
            // The press is held until the checks are done, to show that touching the screen is
            // enough to send the coach away. It is let go at the end of the round.
            ann.Press(Screen.Size / 2);
            ann.Run(1);
            Assert.False(ann.Shows(words) || IsInSight(walk.Step!.speech), place);
            Assert.False(hint.IsLive);
            Assert.Contains(walk.Step!.GetAll<TutorialArrow>(), hand => hand.IsLive);
            ann.Release();
        }

        // Where the step only asks for OK, neither the coach nor the hint to drag is shown, nor does the hint come back when the
        // view from above closes.
        foreach (var place in (string[])["BackSpin.Aim", "Black.Aim"])
        {
            walk.PlayTo(place);
            Assert.False(hint.IsLive || IsInSight(walk.Step!.speech), place);
            Assert.Contains(walk.Step!.GetAll<TutorialArrow>(), hand => hand.IsLive);
        }

        // A widget can be live and yet shrunk to nothing, so its scale is checked too.
        static bool IsInSight(Widget widget) => widget.IsLive && widget.Scale != 0;
    }

    [Fact]
    public void The_match_wishes_good_luck_in_full_view_and_the_screen_is_black_until_the_footballer_is_on()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        var walk = WalkFromStart(ann);
        var black = ann.Get<TutorialManager>().blackOutImage;
        var wish = ann.Get<MainUI>().overlayMessageText;
        var (blackFrames, wishFrames) = (0, 0);
        List<(string Place, float Seconds)> blackouts = [];
        // A blackout is written down on the first frame that is no longer black, with the place
        // reached by then and the number of black frames divided by the frame rate.
        EachFrame(ann, () =>
        {
            if (black.IsLive && black.Alpha > 0.99f)
                blackFrames++;
            else if (blackFrames > 0)
                (blackouts, blackFrames) = ([.. blackouts, (walk.Place, blackFrames / (float)FrameClock.FramesPerSecond)], 0);
            // Only Canvas widgets may be drawn over the wish; a frame with anything else above it
            // does not count as full view.
            if (wish is { IsLive: true, PlainText: "Good Luck!" } && ann.DrawnOver(wish).TrueForAll(over => over is Canvas))
                wishFrames++;
        });

        walk.Finish();

        Assert.InRange(wishFrames / (float)FrameClock.FramesPerSecond, 0.5f, 2);
        Assert.Equal(["FirstPot.Aim", "BackSpin.Aim", "Black.Call", "Locker.Open"], blackouts.Select(blackout => blackout.Place));
        // The lesson's card is played half a second after the stage begins, its footballer comes on half a second after that, and the
        // black begins to lift once he is on. The home screen has no footballer to wait for.
        Assert.All(blackouts, blackout => Assert.InRange(blackout.Seconds, blackout.Place == "Locker.Open" ? 0 : 1, 1.4f));
    }

    [Fact]
    public void The_coach_moves_on_half_a_second_after_the_ball_is_placed_and_points_a_second_after_the_locker_arrives()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        var walk = WalkFromStart(ann);
        // A value of -1 means that the event has not happened yet, and each is set once, on its
        // first frame.
        var (frame, placedAt, leftAt, lockerAt, handAt) = (0, -1, -1, -1, -1);
        // The click is handled before the frame it belongs to has been counted, hence frame + 1.
        // Later clicks leave the first value alone.
        ann.Get<MainUI>().ballInHandDialog.okButton.Clicked += () => placedAt = placedAt < 0 ? frame + 1 : placedAt;
        EachFrame(ann, () =>
        {
            frame++;
            if (placedAt >= 0 && leftAt < 0 && walk.Place != "Break.PlaceBall")
                leftAt = frame;
            if (lockerAt < 0 && walk.Place == "Locker.Open" && ann.Tab.lockerSlotButtons[0].locker != null)
                lockerAt = frame;
            if (lockerAt >= 0 && handAt < 0 && walk.Step!.GetAll<TutorialArrow>().Any(hand => hand.IsLive))
                handAt = frame;
        });

        walk.PlayTo("Locker.Open");

        float Seconds(int from, int to) => (to - from) / (float)FrameClock.FramesPerSecond;
        // The allowance of 0.05 s either way leaves room for events that fall between two frames.
        Assert.InRange(Seconds(placedAt, leftAt), 0.45f, 0.55f);
        Assert.InRange(Seconds(lockerAt, handAt), 0.95f, 1.05f);
    }

    [Fact]
    public void Only_the_pocket_and_the_locker_that_the_coach_offers_look_ready()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        var walk = WalkFromStart(ann);

        walk.PlayTo("Black.Call");
        ann.Screenshot("tutorial-pocket-call");
        Assert.Equal([4], ann.Match.table!.pockets.Where(pocket => pocket.IsLit).Select(pocket => pocket.id));

        walk.PlayTo("Locker.Open");
        Assert.NotNull(ann.Tab.lockerSlotButtons[0].locker);
        Assert.True(ann.Shows("Open!"));
        Assert.False(ann.Shows("Locked"));
    }

    [Fact]
    public void The_black_is_called_on_the_coachs_view_from_above_alone_and_the_table_takes_no_press_for_its_first_second()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        var walk = WalkFromStart(ann);
        // Stops one stage early, so that the watch is in place before the call for the pocket
        // opens.
        walk.PlayTo("BackSpin.Pot");
        var input = ann.Get<MainUI>().gameManagerInputPanel;
        // Holds each dialog instance once, however many frames it is seen in. A dialog that was
        // closed and opened again would make a second entry.
        HashSet<PocketSelectDialog> calls = [];
        var (frame, openedAt, lastDeafAt) = (0, -1, -1);
        EachFrame(ann, () =>
        {
            frame++;
            if (PocketSelectDialog.GetInstance() is { } call)
                calls.Add(call);
            if (openedAt < 0 && walk.Place == "Black.Call" && PocketSelectDialog.GetInstance() != null)
                openedAt = frame;
            if (openedAt >= 0 && !input.IsLive)
                lastDeafAt = frame;
        });

        walk.PlayTo("Black.Aim");

        Assert.Single(calls);
        // Both ends count, hence the + 1: opened in frame 10 and last deaf in frame 12 makes three
        // frames.
        Assert.InRange((lastDeafAt - openedAt + 1) / (float)FrameClock.FramesPerSecond, 0.95f, 1.05f);
    }

    [Fact]
    public void The_call_keeps_quiet_while_the_coach_points_at_his_pocket_and_has_its_words_back_once_it_is_called()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        var walk = WalkFromStart(ann);
        walk.PlayTo("Black.Call");
        // The dialog is kept in a variable so that it can still be examined after it has closed.
        var call = PocketSelectDialog.GetInstance()!;
        Assert.False(call.messageText.Active);

        walk.PlayUntil(() => walk.Place != "Black.Call");

        Assert.False(call.IsLive);
        Assert.True(call.messageText.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicking_all_over_the_screen_leads_nowhere_but_onwards(int seed)
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        // A fixed seed makes the clicks the same in every run, so a failure can be repeated.
        var random = new Random(seed);
        var walk = WalkFromStart(ann);
        HashSet<string> pestered = [];

        // Each place gets up to 40 random clicks, each followed by Escape, and then the walk moves
        // on to a place not yet pestered. The clicks themselves may finish the tutorial, so the
        // step is checked again before each one.
        while (walk.Step != null)
        {
            pestered.Add(walk.Place);
            for (var click = 0; click < 40 && walk.Step != null; click++)
            {
                ann.Click(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);
                ann.PressKey(Key.Escape);
            }

            walk.PlayUntil(() => !pestered.Contains(walk.Place));
        }

        ann.RunUntil(() => ann.Shows("What should the crowd call you?"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Break.Welcome", "Pot all the balls")]
    [InlineData("Break.PlaceBall", "")]
    [InlineData("BackSpin.Dial", "")]
    [InlineData("Black.Call", "")]
    [InlineData("Locker.Open", "A whole squad")]
    [InlineData("Deck.OpenTab", "")]
    [InlineData("Deck.TeamUp", "A full team")]
    public void A_replay_leaves_everything_as_it_was_wherever_it_is_stopped(string place, string words)
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        // A win and a changed deck set this player apart from a new one, so a replay that put back
        // a starting state would show up in the comparison.
        ann.Win();
        ann.Data.MoveCardToDeck(ann.Data.userFreeCards[0].id, 0);
        var before = Belongings(ann);
        var walk = Replay(ann);

        walk.PlayUntil(() => walk.Place == place && ann.Shows(words));
        // Stopped from outside at the chosen point, and then given three seconds to clear up.
        ann.Get<TutorialManager>().Stop();
        ann.Run(3);

        Assert.Equal(before, Belongings(ann));
        ann.AssertAgreesWithServer();
        var hud = ann.Get<MainUI>();
        // These are parts of the match display, and the same objects serve the next real match, so
        // they must be back in their usual state.
        Assert.True(hud.playersPanel.Active && hud.shootPanel.player1SelectedCardPanel.Active && hud.shootPanel.shootButton.Interactable);
        Assert.True(hud.ballInHandDialog is { okButton.Active: true, messageText.Active: true });
        Assert.False(ann.Match.isGameRunning);
        // The Escape key and the recording of replays are switched for the whole game, not for one
        // screen, so leaving them off would outlast the tutorial.
        Assert.True(SystemManager.EscapeKeyEnabled && GameReplayManager.GetInstance().isEnabled);
        ann.Tap(ann.Home.navBarToggles[(int)HomeDialog.PanelsEnum.Store]);
        Assert.Equal(HomeDialog.PanelsEnum.Store, ann.Home.GetCurrentPanel());
    }

    [Theory]
    [InlineData("Click yours")]
    [InlineData("A whole squad")]
    [InlineData("Team up")]
    public void A_fresh_login_in_the_middle_of_a_replay_does_not_strand_the_player(string words)
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        var walk = Replay(ann);
        walk.PlayUntil(() => ann.Shows(words));

        ann.Do(() =>
        {
            // The locker is open at only some of these points, hence the null check.
            OpenLockerDialog.GetInstance()?.CloseImmediately();
            // The answer itself is ignored. What matters is that the player's data is loaded again
            // while the replay is showing its practice cards.
            ann.Comm.GetUserData(_ => { });
        });
        walk.Finish();
        ann.Run(3);

        ann.AssertAgreesWithServer();
        Assert.Equal(UserData.DeckSize, ann.Data.GetDeckCardsCount());
    }

    /// <param name="given">How many copies of each card the locker gives: a newcomer keeps his, a replay only shows them.</param>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_practice_locker_counts_up_only_the_copies_that_it_gives(bool replay, int given)
    {
        using var world = new TestWorld();
        var ann = replay ? world.AddPlayer("Anna") : world.Launch("ann");
        var walk = replay ? Replay(ann) : WalkFromStart(ann);
        walk.PlayUntil(() => ann.Shows("A whole squad"));
        // Gives the bars time to finish counting up before their numbers are read.
        ann.Run(1.5f);
        if (replay)
            ann.Screenshot("tutorial-replay-locker-prizes");

        // The bar shows held and needed copies with a slash between them, so "3/10" gives 3.
        var shown = ann.Get<OpenLockerDialog>().GetAll<ProgressBarScaled>().Select(bar => int.Parse(bar.valueText.PlainText.Split('/')[0]));
        // A card the player does not have counts as 0. A newcomer without card 5 should therefore
        // see 1 on its bar, and a replay should show just what is already held.
        var held = Enumerable.Range(1, 8).Select(id => (ann.Data.GetUserCard(id)?.amount ?? 0) + given);
        // Both sides are sorted, because the locker need not show the cards in the order of their
        // ids.
        Assert.Equal(held.Order(), shown.Order());
    }

    [Fact]
    public void Quitting_with_the_practice_deck_out_keeps_the_real_one()
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        var before = Belongings(ann);
        var walk = Replay(ann);
        walk.PlayUntil(() => ann.Shows("A full team"));

        // Nothing stops the replay first, so the practice deck is still out when the game goes
        // down.
        Assert.Equal(before, Belongings(world.Restart(ann)));
    }

    [Fact]
    public void A_newcomer_who_quits_half_way_is_asked_for_a_name_next_time_and_replays_are_recorded()
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann");
        WalkFromStart(ann);
        // Quits after the coaching has begun and before it ends. The launch below uses the same
        // name, so it finds what this one left behind.
        ann.Dispose();

        ann = world.Launch("ann");
        ann.RunUntil(() => ann.Shows("What should the crowd call you?"));
        Assert.True(GameReplayManager.GetInstance().isEnabled);
    }

    static TutorialWalk Replay(TestPlayer player)
    {
        // The settings are opened from the home screen, so its buttons have to be ready first.
        player.WaitForHomeButtons();
        player.Home.OnSettingsButtonClicked();
        player.Click("Play");
        return WalkFromStart(player);
    }

    /// <summary>Looks at the game after each frame of the world's, on top of what the world already does then.</summary>
    static void EachFrame(TestPlayer player, Action look)
    {
        // The step in place is kept and called first, so look sees the finished frame. Further
        // calls nest, and each look then runs in the order in which it was added.
        var step = player.StepWorld!;
        player.StepWorld = () =>
        {
            step();
            look();
        };
    }

    static TutorialWalk WalkFromStart(TestPlayer player)
    {
        var walk = new TutorialWalk(player);
        walk.WaitForStart();
        return walk;
    }

    /// <summary>
    /// Puts money, experience, cards, deck, free cards and lockers into one string, so that a
    /// failed comparison shows what changed. A card reads as id, copies and damage: 28x1-60 is one
    /// copy of card 28 with a damage of 60. The held cards are sorted by id, but the deck keeps its
    /// own order, so two swapped cards count as a change.
    /// </summary>
    static string Belongings(TestPlayer player) => string.Join(
        " | ",
        $"{player.Data.softCurrency} {player.Data.hardCurrency} {player.Data.xp}",
        string.Join(' ', player.Data.userCards.Values.OrderBy(card => card.id).Select(card => $"{card.id}x{card.amount}-{card.damage}")),
        string.Join(' ', player.Data.Deck.Select(card => card.id)),
        string.Join(' ', player.Data.userFreeCards.Select(card => card.id)),
        string.Join(' ', player.Tab.lockerSlotButtons.Select(slot => slot.locker?.lockerId)));
}
