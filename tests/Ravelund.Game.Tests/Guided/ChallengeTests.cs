/*
 * Plays the shipped challenges from the first shot to the result, along with the stars, popups,
 * clock and ways out around them. The constructor adds Anna and resets her challenges, so each
 * test begins without stars. Start opens a challenge and waits for her turn, PlayChallenge plays
 * the planned shots, and the outcome is read from Current, StarsOf and the words on the screen.
 * Retry clicks a button of the result popup, so it may be called only once a challenge has ended.
 */
using Ravelund.Game.Tests.Home;
using Kick = Ravelund.Game.MatchScreens.ShootPanel.KickButtonType;

namespace Ravelund.Game.Tests.Guided;

public sealed class ChallengeTests : IDisposable
{
    /// <summary>
    /// Aimed at a point far behind the cue ball with hardly any power, so it uses up a shot and
    /// achieves nothing.
    /// </summary>
    static readonly PlannedShot Backwards = new(0, -100, 0.01f);

    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public ChallengeTests()
    {
        ann = world.AddPlayer("Anna");
        ann.Challenges.ResetChallenges();
    }

    public static TheoryData<int> Shipped => [.. WinningShots.ByChallenge.Keys];

    /// <summary>
    /// Looked up at each use, because another challenge becomes current when the player moves on to
    /// the next.
    /// </summary>
    Challenge Current => ann.Challenges.currentChallenge!;

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Each_challenge_can_be_lost_and_on_a_retry_won_with_three_stars(int id)
    {
        // The ids must match in order too, so a challenge added to the shipped list without
        // winning shots fails here.
        Assert.Equal(WinningShots.ByChallenge.Keys, ann.Challenges.challenges.Select(challenge => challenge.id));
        Start(id);
        ann.Screenshot($"challenge-{id:00}");
        // As many feeble shots as the challenge allows, so it is lost by running out of them.
        ann.PlayChallenge(Enumerable.Repeat(Backwards, Current.shotsCount));
        Assert.True(ann.Shows("Challenge Failed!"));
        Assert.Equal(0, StarsOf(id));

        Retry();
        ann.PlayChallenge(WinningShots.ByChallenge[id]);
        Assert.True(ann.Shows("Challenge Completed!"));
        Assert.Equal(3, StarsOf(id));
        // The last challenge has no successor, so there the next button must be disabled.
        Assert.Equal(id < ann.Challenges.GetLastChallengeId(), ann.Get<ChallengeManager>().endDialog.nextButton.Interactable);
    }

    [Fact]
    public void Five_wins_open_online_play_and_cost_nothing_and_the_next_match_has_its_whole_display()
    {
        var coins = ann.Data.softCurrency;
        ann.Tap(ann.Tab.playButton);
        ann.Run(1);
        ann.Screenshot("challenge-choice");
        Assert.True(ann.Shows("0/13 Challenges Completed") && ann.Shows("Unlocks after 5 completed challenges"));
        Assert.False(ann.CanClick(ann.Get<TrainingPopupDialog>().onlineButton));

        ann.Click("Train");
        ann.RunUntil(ann.Challenges.IsRunning);
        // Only four wins go through Next. The fifth is played after the loop, because its result
        // brings up the popup about completed challenges instead.
        for (var id = 1; id < 5; id++)
        {
            ann.PlayChallenge(WinningShots.ByChallenge[id]);
            ann.Click("Next");
            ann.RunUntil(() => Current.id == id + 1);
        }
        ann.PlayChallenge(WinningShots.ByChallenge[5]);
        ann.Screenshot("challenge-five-completed");
        Assert.True(ann.Shows("5 Challenges Completed!"));
        Assert.Equal(coins, ann.Data.softCurrency);
        Assert.All(ann.Data.Deck, card => Assert.Equal(0, card.damage));

        // An online match needs an opponent, so a second player picks the same room.
        var bob = world.AddPlayer("Bobby");
        bob.Tap(bob.Tab.playButton);
        foreach (var player in (TestPlayer[])[ann, bob])
        {
            player.Click("Online");
            player.Run(3);
            player.Click("Village Green");
        }
        ann.RunUntil(() => ann.Match.isGameRunning && !ann.Match.IsInPlayerSelectPhase(), withinSeconds: 60);
        var hud = ann.Get<MainUI>();
        // The match comes straight after training in the same session, so the panels, the balls
        // below the cue ball's index and the absence of challenge items show that nothing of the
        // training is left over.
        Assert.True(hud.playersPanel.IsLive && hud.closeButton.Active && hud.shootPanel.player1SelectedCardPanel.Active);
        Assert.All(ann.Match.balls[..BallSet.CueId], ball => Assert.True(ball.Active));
        Assert.Null(ann.Find<ChallengeItem>());
    }

    [Fact]
    public void The_best_stars_are_kept_through_a_worse_win_and_a_restart()
    {
        // Aimed slightly off the winning line: the challenge is still won, but with two stars
        // instead of three.
        PlannedShot pastTheStar = new(-0.1f, 5.5f, 0.4f);
        Start(2);
        ann.PlayChallenge(pastTheStar);
        ann.Run(1);
        ann.Screenshot("challenge-won");
        Assert.Equal(2, StarsOf(2));

        Retry();
        ann.PlayChallenge(WinningShots.ByChallenge[2]);
        Retry();
        ann.PlayChallenge(pastTheStar);
        // WholeStars belongs to the win just played, which is the worse one, while the stars kept
        // in the list must stay at three.
        Assert.Equal(2, Current.WholeStars);

        ann.Click("List");
        ann.Run(1);
        ann.Screenshot("challenge-list");
        var again = world.Restart(ann);
        Assert.Equal([0, 3, 0], again.Challenges.challenges.Take(3).Select(challenge => challenge.stars));
    }

    [Fact]
    public void The_last_win_of_all_offers_no_more_training_and_play_then_leads_straight_to_the_rooms()
    {
        // Every challenge but the first gets a star, so winning that one completes the set.
        foreach (var challenge in ann.Challenges.challenges.Skip(1))
            challenge.SetStars(1);
        Start(1);
        ann.PlayChallenge(WinningShots.ByChallenge[1]);
        Assert.True(ann.Shows("All Challenges Are Completed!") && !ann.Shows("Train"));
        ann.PressKey(Key.Escape);
        ann.Tap(ann.Tab.playButton);
        ann.RunUntil(() => ann.Home.GetCurrentPanel() == HomeDialog.PanelsEnum.Rooms);
    }

    /// <param name="lostGoal">The goal that was settled and lost it, or none where a rule of the whole challenge did.</param>
    /// <param name="loggedRule">The line that such a rule logs, where it logs one.</param>
    [Theory]
    [InlineData(9, 0.2f, 0, 0.2f, "Mud", null)]
    [InlineData(10, 0.1f, 1, 0.2f, null, null)]
    [InlineData(13, 5.35f, -7.85f, 0.3f, null, null)]
    [InlineData(11, 5, -5, 0.3f, null, "cushionPenalty")]
    [InlineData(11, 0, 0, 0.3f, "Defender", null)]
    [InlineData(13, 2.5f, -0.84f, 0.3f, "Pocket the red", null)]
    public void A_foul_ends_the_challenge_with_shots_to_spare(int id, float x, float z, float power, string? lostGoal, string? loggedRule)
    {
        Start(id);
        ann.PlayChallenge(new PlannedShot(x, z, power));
        Assert.True(Current is { status: Challenge.Status.Failed, shotsCount: > 0 });
        // The names of all ended goals are joined, so a second goal that ended by mistake would
        // fail the comparison as well.
        Assert.Equal(lostGoal ?? "", string.Join(", ", Current.goals.Where(goal => goal.IsEnded()).Select(goal => goal.definition.name)));
        // Looks for any of the three rule lines, so a wrong rule is caught, and so is a line where
        // none is expected.
        Assert.Equal(loggedRule, ann.Log.Lines.FirstOrDefault(line => line is "cushionPenalty" or "cueBallPenalty" or "allowedBallType"));
        Assert.DoesNotContain(ann.Log.Lines, line => line.StartsWith("Challenge Failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_black_must_drop_where_it_was_called_and_is_cheered_only_there(bool whereCalled)
    {
        var (red, black) = (WinningShots.ByChallenge[13][0], WinningShots.ByChallenge[13][1]);
        var jeered = false;
        var step = ann.StepWorld!;
        // The cross may come and go while a shot is played, so it is looked for after every frame
        // and remembered. The earlier step is kept and called first, as it is what moves the
        // world.
        ann.StepWorld = () =>
        {
            step();
            jeered |= ann.Match.GetAll<BallText>().Any(cross => cross.IsLive);
        };
        Start(13);
        Assert.True(ann.Match.selectedPocketEffect.IsLive);
        ann.PlayChallenge(red);
        ann.Screenshot("challenge-pocket-call");
        Assert.False(jeered);

        // The same stroke in both cases; only the called pocket differs. The black therefore goes
        // down either way, and the call alone decides between a win and a loss.
        ann.PlayChallenge(whereCalled ? black : black with { Pocket = 4 });

        var result = whereCalled ? Challenge.Status.Succeeded : Challenge.Status.Failed;
        Assert.Equal((false, result, !whereCalled), (ann.Match.blackBall.Active, Current.status, jeered));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Play_opens_behind_the_cue_ball_looking_up_the_table_from_its_first_frame(int id)
    {
        List<(Vector3 Position, float Yaw, bool BallSeen, bool TableSeen)> views = [];
        var step = ann.StepWorld!;
        ann.StepWorld = () =>
        {
            step();
            // Frames before aiming begins are passed over, and recording stops at 30, so the list
            // holds the first frames of play.
            if (ann.Get<MainUI>().GetState() != MainUI.State.Aim || views.Count == 30)
                return;
            var camera = ann.Match.mainCamera;
            // The depth is checked as well as the screen position, since a point behind the camera
            // can also project to a place within the screen.
            bool InView(Vector3 point) => camera.WorldToCanvas(point) is var seen && seen.Z > 0 && Screen.Bounds.Contains(seen.AsVector2());
            views.Add((camera.Position, camera.EulerAngles.Y, InView(ann.Match.cueBall.Position), InView(ann.Match.table!.Position)));
        };

        Start(id);

        Assert.Equal(30, views.Count);
        // Each view must equal the first, so a camera that is still swinging into place fails as
        // much as one facing the wrong way.
        Assert.All(views, view => Assert.Equal((views[0].Position, 0f, true, true), view));
    }

    [Fact]
    public void The_clock_runs_out_on_a_player_who_waits()
    {
        Start(9);
        // The challenge is still open after these 70 seconds and lost six seconds later, so its
        // limit falls in between. The time that Start has already run comes on top.
        ann.Run(70);
        Assert.Equal(Challenge.Status.InProgress, Current.status);
        Assert.False(ann.Shows("Seconds"));
        ann.Run(6);
        ann.Screenshot("challenge-failed");
        Assert.True(ann.Shows("Oh no..."));
    }

    [Fact]
    public void A_pocketed_cue_ball_comes_back_and_a_retry_in_mid_air_starts_clean()
    {
        Start(1);
        // The shot goes straight at a corner pocket with nothing in between, so the cue ball
        // itself drops. It must return to its starting place.
        ann.PlayChallenge(new PlannedShot(5.35f, -7.85f, 0.3f));
        Assert.True(Vector3.Distance(ann.Match.cueBall.Position, new(0, 0, -3)) < 0.1f);

        ann.BeginShot(new(0, 5, 0.9f, Kick.JumpShot));
        ann.RunUntil(() => ann.Match.cueBall.Position.Y > 2);
        // Called directly while the ball is more than 2 above the table, in the middle of a shot.
        ann.Get<ChallengeManager>().OnRetryButtonClicked();
        ann.WaitForChallengeTurn();
        Assert.Equal((Challenge.Status.InProgress, 4, 0), (Current.status, Current.shotsCount, StarsOf(1)));
        // The cue ball is the only ball of this challenge, so another active one would be a
        // leftover.
        Assert.Equal([ann.Match.cueBall], ann.Match.balls.Where(ball => ball.Active));
    }

    [Fact]
    public void The_back_key_leaves_at_once_and_opens_no_popup()
    {
        Start(3);
        ann.Run(4);
        ann.PressKey(Key.Escape);
        ann.Run(2);
        Assert.True(ann.CanClick(ann.Tab.playButton));
        Assert.False(ann.Challenges.IsRunning() || PopupDialog.IsAnyOpen);

        // Only this press, made at home, brings up the question about leaving the game.
        ann.PressKey(Key.Escape);
        Assert.NotNull(ExitGamePopupDialog.GetInstance());
    }

    [Fact]
    public void A_pause_over_the_list_leads_home_and_not_to_a_bare_table()
    {
        Start(6);
        ann.PlayChallenge(Backwards);
        ann.Click("List");
        ann.Run(1);
        world.SkipAway(TimeSpan.FromSeconds(5));
        ann.RunUntil(() => ann.CanClick(ann.Tab.playButton));
    }

    /// <param name="next">Pressed while the train button still bounces, before it acts.</param>
    [Theory]
    [InlineData("Online", true)]
    [InlineData("Escape", false)]
    public void A_choice_that_comes_after_the_popup_began_to_close_is_neither_made_nor_reported(string next, bool trains)
    {
        ann.Do(() => UIManager.CreateDialog<ChallengesCompletedPopupDialog>().Init());
        // No time is run between this press and the next one, so the second arrives while the
        // popup is still closing.
        ann.Click("Train");
        if (next == "Escape")
            ann.PressKey(Key.Escape);
        else
            ann.Click(next);
        ann.RunUntil(() => ann.Find<ChallengesCompletedPopupDialog>() == null);
        ann.Run(1);

        var reported = ann.Get<AnalyticsRecorder>().Calls.Where(call => call.Method == MethodNames.SendEvent)
            .Select(call => (string)call.Arguments[0]!).Where(name => name.StartsWith("click_", StringComparison.Ordinal));
        // Online comes too late, so training stands and is the one click reported. Escape instead
        // calls the training off, and then no click may be reported either.
        Assert.Equal(trains ? ["click_train_after_challenges_finished"] : [], reported);
        Assert.Equal((trains, HomeDialog.PanelsEnum.Home), (ann.Find<ChallengesListDialog>() != null, ann.Home.GetCurrentPanel()));
    }

    int StarsOf(int id) => ann.Challenges.challenges.Single(challenge => challenge.id == id).stars;

    void Retry()
    {
        ann.Click("Retry");
        // The click only asks for the retry; the status returns to InProgress once the challenge
        // has been set up again.
        ann.RunUntil(() => Current.status == Challenge.Status.InProgress);
    }

    void Start(int id)
    {
        Assert.True(ann.Challenges.StartChallenge(id));
        ann.WaitForChallengeTurn();
        ann.Run(1.5f);
    }
}
