/*
 * Runs one player's match scene, drives it by pointer, wheel and direct calls, and reads back
 * camera angles, line points and ball positions. The constructor brings up the scenery, makes the
 * match camera the main one, puts the game in the Shot state and runs two seconds before a test
 * begins. Run counts seconds and RunFrames counts frames. Tests that move the camera or a ball run
 * the scene on before they read it, while the aim line is read straight after the call that
 * computes it. Lay and Drag set up balls and pointer strokes.
 */
namespace Ravelund.Game.Tests.Match;

/// <summary>The camera, the aim line, the bot and the ball in hand, on the match's own table scene.</summary>
public sealed class TableSceneTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;
    readonly GameManager match;

    public TableSceneTests()
    {
        ann = world.AddPlayer("Anna");
        match = ann.Match;
        HomeDialog.GetInstance()?.Destroy();
        match.EnsureScenery();
        (match.gameScene.Active, match.mainCamera.Active, Camera.Main) = (true, true, match.mainCamera);
        match.gameState = GameManager.GameState.Shot;
        ann.Run(2);
    }

    Camera View => match.mainCamera;
    CueBallTrajectory AimLine => match.cueBallTrajectory;
    /// <summary>
    /// The points are relative to the cue ball, so its position is added. With no points the index
    /// throws, so this serves only for a line that is drawn.
    /// </summary>
    Vector3 LineEnd => match.cueBall.Position + AimLine.Points[^1];

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_straight_line_stops_short_of_the_first_ball_or_cushion()
    {
        AimLine.UpdateTrajectoryStraight(Vector3.Forward * 50);
        Assert.Equal(new(0, 0, 1), LineEnd);

        AimLine.UpdateTrajectoryBackSpin(Vector3.Right * 5);
        Assert.InRange(LineEnd.X, 4.25f, 4.5f);

        match.cueBall.Position = new(0, 0, 0.9f);
        AimLine.UpdateTrajectoryJumpShot(new Vector3(0, 1.125f, 1).Normalized * 14);
        Assert.Empty(AimLine.Points);
    }

    [Fact]
    public void The_jump_arc_climbs_and_swings_left_of_the_kick_and_a_kick_that_never_lifts_draws_none()
    {
        Lay(new(0, 0, -6));
        AimLine.UpdateTrajectoryJumpShot(new Vector3(0, 1.125f, 1).Normalized * 14);
        var arc = AimLine.Points.ToList();
        Assert.Equal(new(0, 0.35f, 0), arc[0]);
        Assert.True(arc.Max(point => point.Y) > 0.5f && arc.All(point => point.X <= 0) && arc[^1].X < 0);
        Assert.True(arc.Zip(arc.Skip(1)).All(pair => pair.Second.Z > pair.First.Z));

        AimLine.UpdateTrajectoryJumpShot(Vector3.Forward * 14);
        Assert.Empty(AimLine.Points);
    }

    [Theory]
    [InlineData(15, 5)]
    [InlineData(15, -5)]
    [InlineData(25, 5)]
    [InlineData(25, -5)]
    [InlineData(50, 5)]
    [InlineData(50, -5)]
    public void Side_spin_bends_the_ball_as_the_line_shows(float force, float sideSpin)
    {
        Lay(new(0, 0, -6.5f));
        AimLine.UpdateTrajectorySideSpin(Vector3.Forward * force, sideSpin);
        // The first point at least 7 ahead, which is a Z of 0.5 or more on the table, since the
        // ball starts at -6.5. First throws if the line ends sooner.
        var shown = match.cueBall.Position + AimLine.Points.First(point => point.Z >= 7);

        match.cueBall.SetSideSpin(Vector3.Forward, sideSpin);
        match.cueBall.Shoot(Vector3.Forward, force);
        var before = match.cueBall.Position;
        while (match.cueBall.Position.Z < shown.Z)
        {
            before = match.cueBall.Position;
            ann.RunFrames();
        }
        var after = match.cueBall.Position;
        // The ball crosses shown.Z within a frame, so X is interpolated between the frames on
        // either side: with Z going from 0.4 to 0.8 and shown at 0.5, it is a quarter of the way
        // from before.X to after.X.
        var bent = Maths.Lerp(before.X, after.X, (shown.Z - before.Z) / (after.Z - before.Z));

        // Positive side spin bends towards negative X and negative spin towards positive, so a
        // product below zero means the right side. Both are checked because the tolerance below
        // could hide a small bend the wrong way.
        Assert.True(shown.X * sideSpin < 0 && bent * sideSpin < 0);
        Assert.Equal(shown.X, bent, tolerance: 0.3);
    }

    [Fact]
    public void The_line_shows_only_behind_the_shot_controls_with_some_power()
    {
        var hud = MainUI.GetInstance();
        bool ShowsAt(float power)
        {
            hud.shootPanel.powerBarSlider.Value = power;
            match.UpdateCueBallTrajectory(false);
            return AimLine.Visible;
        }

        // At a power of 0.5 the line is hidden for want of the Shoot state alone; once in that
        // state, the threshold lies between 0.04 and 0.05.
        Assert.False(ShowsAt(0.5f));
        hud.SetState(MainUI.State.Shoot);
        Assert.False(ShowsAt(0.04f));
        Assert.True(ShowsAt(0.05f));
        ann.Run(1);
        ann.Screenshot("table1-aim-line");
        match.UpdateCueBallTrajectory(true);
        match.cueBallTrajectoryEnabled = false;
        Assert.False(ShowsAt(0.5f));
    }

    [Fact]
    public void A_drag_orbits_the_cue_ball_and_the_refine_bar_only_turns()
    {
        Drag(match.OnMouseDown, new(150, -600));
        ann.Run(2);
        Assert.InRange(View.EulerAngles.Y, 20, 45);
        Assert.Equal(60, View.EulerAngles.X, tolerance: 0.01);
        // The shot distance is negative, so subtracting it steps forward from the camera. The
        // point reached must be the cue ball, which shows that the drag orbits it and does not
        // turn the camera on the spot.
        var lookedAt = View.Position - View.Forward * match.table!.cameraDistanceShot;
        Assert.Equal(0, Vector3.Distance(lookedAt, match.cueBall.Position), tolerance: 0.01);

        var yaw = View.EulerAngles.Y;
        MainUI.GetInstance().SetState(MainUI.State.Shoot);
        Drag(match.OnMouseDownOnRefineBar, new(-150, 300));
        // The stroke also goes 300 up or down, yet the pitch must stay at 30: the bar passes on
        // only the sideways part, here 150 for 5 to 12 degrees.
        Assert.InRange(yaw - View.EulerAngles.Y, 5, 12);
        Assert.Equal(30, View.EulerAngles.X, tolerance: 0.01);
        Assert.Equal(5.15f, View.Position.Y, tolerance: 0.01);
    }

    [Fact]
    public void The_wheel_zooms_out_only_so_far_and_only_in_a_match()
    {
        ann.TurnWheel(-3);
        ann.RunFrames();
        Assert.Equal(match.table!.cameraDistanceShot, match.GetCameraDistance());

        match.isGameRunning = true;
        ann.TurnWheel(-50);
        ann.RunFrames();
        // Distances are negative, so zooming out lowers them, and a turn of -50 stops at the limit
        // of -25.
        Assert.Equal(-25, match.GetCameraDistance());
        match.isGameRunning = false;
    }

    [Fact]
    public void The_camera_flies_round_to_meet_the_footballer_who_walks_on()
    {
        // The callback has to run within this call, because playerAvatar is used two statements
        // later without a frame in between.
        AssetsManager.GetInstance().LoadCardAvatar(1, footballer => match.playerAvatar = footballer.Avatar);
        (match.gameState, match.isGameRunning) = (GameManager.GameState.PlayerEnteringField, true);
        match.playerAvatar!.EnterField(match.table!, null);
        match.StartRoutine(match.playerEnteringFieldCameraAnimation());
        ann.Run(1.95f);
        ann.Screenshot("table1-walk-on");

        var seen = View.WorldToCanvas(match.playerAvatar.GetPlayerCenterPos(-1));
        Assert.Equal(0, Vector2.Distance(seen.AsVector2(), Screen.Bounds.Centre), tolerance: 5);
        Assert.True(View.Forward.Z < 0);
        Assert.Equal(40, View.FieldOfView, tolerance: 0.2);
    }

    [Fact]
    public void The_armed_bot_passes_over_a_hemmed_in_ball_and_pots_an_open_one()
    {
        // Ball 0 sits between balls 1 and 2, 1.05 from each, which leaves gaps of about 0.05,
        // while ball 3 lies alone. A pot with ball 0 still active shows that it was passed over.
        Lay(new(-1.5f, 0, -3), new Vector3(-4.5f, 0, 4), new(-4.5f, 0, 5.05f), new(-4.5f, 0, 2.95f), new(2.5f, 0, -5));
        match.bot.hasTurn = true;
        ann.RunFrames(2);
        Assert.False(match.bot.hasTurn);

        ann.RunUntil(() => match.balls[..4].Any(ball => ball.Position.Y < Ball.FallenHeight), withinSeconds: 2);
        Assert.True(match.balls[0].Active);
    }

    [Fact]
    public void A_ball_in_hand_keeps_to_its_region_and_off_the_other_balls_and_creeps_along_what_it_touches()
    {
        match.cueBall.Active = false;
        var top = ann.Add(new TopCamera { LocalPosition = new(0, 20, 0) });
        top.TakeOver();
        var inHand = ann.Add(new DragableBall { cam = top });
        inHand.Init(-4.5f, 4.5f, -7, 7, null);
        // Holds the pointer on a spot for half a second and gives the resting place to two
        // decimals. The ball stays where it was let go, so each call starts from the end of the
        // one before.
        Vector3 HoldAt(float x, float z)
        {
            ann.Press(top.OnCanvas(new(x, 0, z)));
            ann.Run(0.5f);
            ann.Release();
            return Vector3.Round(inHand.Position * 100) / 100;
        }

        Assert.Equal(new(-3, 0, 6), HoldAt(-3, 6));
        Assert.Equal(new(4.5f, 0, -3), HoldAt(6, -3));
        Assert.Equal(new(4.5f, 0, -3), HoldAt(0, -8));

        // Along the cushion it touches, it creeps.
        ann.Press(top.OnCanvas(new(4.5f, 0, -2.7f)));
        ann.RunFrames(5);
        ann.Release();
        // Five frames towards a spot 0.3 further along the cushion must move the ball, but by no
        // more than 0.1.
        Assert.InRange(inHand.Position.Z + 3, 0.005f, 0.1f);
        HoldAt(0, 3.75f);
        // The lower limit is about one ball's width, so the balls may touch but not overlap; the
        // upper one shows that the ball did come up to them.
        Assert.InRange(match.balls.Where(ball => ball.Active).Min(ball => Vector3.Distance(ball.Position, inHand.Position)), 0.998f, 1.5f);
    }

    [Fact]
    public void The_quit_question_ends_a_drag_of_the_ball_in_hand_and_starts_none()
    {
        match.cueBall.Active = false;
        var top = ann.Add(new TopCamera { LocalPosition = new(0, 20, 0) });
        top.TakeOver();
        var inHand = ann.Add(new DragableBall { cam = top });
        inHand.Init(-4.5f, 4.5f, -7, 7, null);
        ann.Press(top.OnCanvas(new(-3, 0, 6)));
        ann.RunFrames(2);
        match.isGameRunning = true;
        match.OnCloseButtonClicked();
        ann.RunFrames();
        var held = inHand.Position;
        Assert.True(match.IsQuitGamePopupDialogVisible());

        // The pointer is still down here, so a drag that lived on would follow it; the press after
        // the release then tries to start a new one.
        ann.MovePointer(top.OnCanvas(new(3, 0, -5)), frames: 20);
        ann.Release();
        ann.Press(top.OnCanvas(new(3, 0, -5)));
        ann.Run(0.5f);
        ann.Release();
        // The rounded place shows that the ball had been picked up before the question opened, and
        // the exact one that it has not moved at all since.
        Assert.Equal((new Vector3(-3, 0, 6), held), (Vector3.Round(held * 100) / 100, inHand.Position));
        match.isGameRunning = false;
    }

    [Fact]
    public void A_table_is_swapped_only_for_another_type_and_the_balls_stay_on_it()
    {
        var first = match.table;
        match.InstantiateTableAsset("table1", 1);
        Assert.Same(first, match.table);

        match.InstantiateTableAsset("table2", 2);
        ann.Run(1);
        Assert.False(first!.IsAlive);
        Assert.Equal(5.5f, match.table!.ballInHandDragLimits.maxX);
        Assert.All(match.balls, ball => Assert.Equal(ball.GetOriginalPos(), ball.Position));

        match.ReleaseAssetsBundles();
        Assert.Equal(-1, match.GetTableTypeId());
        Assert.True(match.room!.Active);
    }

    [Fact]
    public void A_table_from_a_bundle_takes_its_measures_and_one_that_makes_no_sense_leaves_the_standard_table()
    {
        const string wide = """
            { "halfWidth": 7, "halfLength": 10, "playerSelectCamera": [30, 20, -21], "ballInHandCameraHeight": 20,
              "pocketSelectCameraSize": 17, "shotDistance": -13, "shotDistanceMax": -30, "watchingDistance": -40 }
            """;
        var bundle = new AssetBundle(new Dictionary<string, byte[]> { ["table3"] = System.Text.Encoding.UTF8.GetBytes(wide) });
        match.InstantiateTableAsset(bundle, "table3", 3);
        var made = match.table!;
        // The half width of 7 gives a limit of 6.5 for the ball in hand, because its centre has to
        // stay a ball's radius off the cushion.
        Assert.Equal((3, "table3", Table.ClothHeight, 6.5f), (made.typeId, made.name, made.LocalPosition.Y, made.ballInHandDragLimits.maxX));
        Assert.Equal((-40, 20), (made.cameraDistanceObserver, made.ballInHandCameraPosition.Y));
        match.InstantiateTableAsset(bundle, "table3", 3);
        Assert.Same(made, match.table);

        string[] faults = ["", "[]", wide.Replace("\"halfWidth\": 7", "\"halfWidth\": 70"), wide.Replace("-13", "13")];
        // The types run from 4 to 7, because asking again for the type in place keeps the table,
        // and the faulty text would not be read.
        foreach (var (fault, type) in faults.Select((fault, index) => (fault, 4 + index)))
        {
            match.InstantiateTableAsset(new AssetBundle(new Dictionary<string, byte[]> { ["table"] = System.Text.Encoding.UTF8.GetBytes(fault) }), "table", type);
            Assert.Equal((type, 4.5f), (match.GetTableTypeId(), match.table!.ballInHandDragLimits.maxX));
        }
        Assert.Equal(faults.Length, ann.Log.Lines.Count(line => line.Contains("Could not read a table")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_pocket_is_in_view_from_where_a_shot_is_watched(int type)
    {
        match.InstantiateTableAsset($"table{type}", type);
        (match.gameState, View.EulerAngles) = (GameManager.GameState.Observer, new(30, -30, 0));
        // ToList at the end makes the lazy Select run both heights, in order, before the positions
        // across are compared.
        var across = new[] { Screen.MinHeight, Screen.MaxHeight }.Select(height =>
        {
            ann.Context.CanvasSize = new(Screen.Width, height);
            ann.Run(2);
            ann.Screenshot($"table{type}-observer{(height > Screen.MinHeight ? "-tall" : "")}");
            var seen = match.table!.pockets.Select(pocket => View.WorldToCanvas(pocket.Position).AsVector2()).ToList();
            Assert.All(seen, spot => Assert.True(Screen.Bounds.Contains(spot), $"{spot} is off a canvas {height} high."));
            return seen.Select(spot => spot.X).ToList();
        }).ToList();

        // A taller canvas shows more above and below, and just as much across.
        Assert.All(across[0].Zip(across[1]), pair => Assert.Equal(pair.First, pair.Second, tolerance: 0.5f));
        ann.Context.CanvasSize = new(Screen.Width, Screen.MinHeight);

        match.gameState = GameManager.GameState.PlayerSelect;
        ann.RunFrames();
        ann.Screenshot($"table{type}-player-select");
    }

    [Fact]
    public void A_click_beside_a_lit_pocket_calls_it_unless_it_is_switched_off()
    {
        var dialog = UIManager.CreateDialog<PocketSelectDialog>();
        var called = 0;
        dialog.SetOnPocketSelectOneTimeCallback(id => called = id);
        var pockets = match.table!.pockets;
        pockets[1].Enable(false);
        ann.Run(1);
        ann.Screenshot("table1-pocket-call");

        ann.Click(dialog.pocketSelectCamera.OnCanvas(pockets[1].Position));
        // The click on the switched-off pocket must not use up the one-time callback, or the next
        // click would report nothing. That one lands 1.3 beside pockets[4], whose id is 5.
        Assert.Equal(0, called);
        ann.Click(dialog.pocketSelectCamera.OnCanvas(pockets[4].Position + Vector3.Forward * 1.3f));
        Assert.Equal(5, called);
        Assert.Equal(Vector3.One, pockets[4].LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_pocket_call_shows_every_lit_pocket_whole_below_the_emoji_menu(int type)
    {
        match.InstantiateTableAsset($"table{type}", type);
        var call = UIManager.CreateDialog<PocketSelectDialog>().pocketSelectCamera;
        foreach (var height in (float[])[Screen.MinHeight, Screen.MaxHeight])
        {
            ann.Context.CanvasSize = new(Screen.Width, height);
            ann.RunFrames(2);
            var below = new Rect(0, 0, Screen.Width, height - PlayersPanel.EmojiMenuReach);
            foreach (var pocket in match.table!.pockets)
            {
                // The lit halo reaches 0.72 out, and the lit pocket is drawn two and a half times its size. It may touch an edge.
                var (centre, rim) = (call.OnCanvas(pocket.Position), call.OnCanvas(pocket.Position + new Vector3(1.8f, 0, 0)));
                var reach = Vector2.Distance(rim, centre);
                // An upright square lies inside the rectangle when two opposite corners do, so two
                // tests cover the whole halo. One unit is taken off the reach so that a halo that
                // just touches an edge passes.
                Assert.True(below.Contains(centre + new Vector2(reach - 1)) && below.Contains(centre - new Vector2(reach - 1)), $"{pocket.Name} at {height}");
            }
        }
        ann.Context.CanvasSize = new(Screen.Width, Screen.MinHeight);
    }

    /// <summary>
    /// Ids index others, so three spots keep balls 0 to 2 in play beside the cue ball and switch
    /// the rest off; those are put at the origin, the default spot.
    /// </summary>
    void Lay(Vector3 cue, params Vector3[] others)
    {
        foreach (var ball in match.balls)
        {
            ball.Active = ball == match.cueBall || ball.GetId() < others.Length;
            ball.ResetPosition(ball == match.cueBall ? cue : others.ElementAtOrDefault(ball.GetId()));
        }
    }

    /// <summary>
    /// The match's handlers are called by hand: begin after the press, so that the pointer is
    /// already down, and OnMouseUp after the release, to end the drag. The move is spread over 20
    /// frames, so the drag is followed in steps.
    /// </summary>
    void Drag(Action begin, Vector2 by)
    {
        ann.Press(Screen.Bounds.Centre);
        begin();
        ann.MovePointer(Screen.Bounds.Centre + by, frames: 20);
        ann.Release();
        match.OnMouseUp();
    }
}
