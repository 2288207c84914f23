/*
 * Takes the ten shipped arenas through a running game and checks their sight lines, their variety,
 * one floor effect and the download path. Load parses an arena from the shipped content; Enter
 * also adds it to the practice table's game, then calls Init and OnStartGame, in that order. The
 * last test goes through a server instead, where Download waits for the match to hold the room.
 * Ambient light and sky are read from the shared Lighting.Current, so the checks on them depend on
 * what ran before.
 */
namespace Ravelund.Game.Tests.Arenas;

/// <summary>The ten arenas that ship with the game.</summary>
public sealed class ArenaTests
{
    const int Count = 10;

    public static TheoryData<int> Arenas => [.. Enumerable.Range(1, Count)];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void From_every_camera_the_table_is_in_plain_sight_and_the_ground_reaches_to_the_horizon(int id)
    {
        using var game = new PracticeTable(id is 8 or 10 ? 2 : 1);
        var room = Enter(game, id);
        var camera = Camera.Main = game.Add(new Camera { Near = 0.5f, Far = 500 });
        var table = game.Table;
        // The centre of the table and a point four fifths of the way out to each pocket, all at
        // height 0.
        Vector3[] spots = [Vector3.Zero, .. table.pockets.Select(pocket => pocket.Position.WithY(0) * 0.8f)];
        game.Run(3);

        Look(30, -30, table.cameraDistanceObserver, Vector3.Zero);
        game.Screenshot($"arena-{id:00}-watching");
        Look(20, 0, table.cameraDistanceShot, game.Cue.Position);
        game.Screenshot($"arena-{id:00}-aiming");
        Look(89.9f, 0, -table.ballInHandCameraPosition.Y, Vector3.Zero);
        // Eighteen yaws, from 0 to 340, walk through the spots in turn; with seven spots, yaw 140
        // gives index 7 % 7 = 0, the centre again.
        for (var yaw = 0; yaw < 360; yaw += 20)
        {
            var cueBall = spots[yaw / 20 % spots.Length];
            Look(10, yaw, table.cameraDistanceShotMax, cueBall);
            Look(20, yaw + 7, table.cameraDistanceShot, cueBall);
            Look(30, yaw + 13, table.cameraDistanceObserver, Vector3.Zero);
        }

        void Look(float pitch, float yaw, float distance, Vector3 target)
        {
            // The distance is signed along the camera's forward direction, so a negative one sets
            // the camera back from its target, still facing it. That is why the overhead look
            // passes the height negated.
            camera.EulerAngles = new(pitch, yaw, 0);
            camera.Position = target + camera.Forward * distance;
            game.Run(0.2f);
            // Gathered afresh for each look, after the game has run on, so that it matches what is
            // visible at that moment.
            var solid = room.GetAll<Model>()
                .Where(model => model is { Visible: true, IsLive: true, Material.Blend: Blend.Opaque })
                .ToList();
            foreach (var spot in spots)
            {
                var sight = new Ray(spot, (camera.Position - spot).Normalized);
                // Pick gives null for a miss, and null compares as false, so a model that the ray
                // misses never blocks.
                var blocker = solid.Find(model => model.Pick(sight) < Vector3.Distance(spot, camera.Position));
                Assert.True(blocker == null, $"{blocker} at {blocker?.Position} hides {spot} from {camera.Position}");
            }
            // The ray dips 10 degrees less than the camera but at least 20: a pitch of 30 gives
            // 20, a pitch of 10 is raised to 20, and 89.9 gives 79.9.
            var downwards = new Ray(camera.Position, Quaternion.Euler(MathF.Max(pitch - 10, 20), yaw, 0) * Vector3.Forward);
            Assert.Contains(solid, model => model.Pick(downwards) != null);
        }
    }

    [Fact]
    public void Each_arena_has_its_own_sky_light_and_music_and_between_them_they_use_every_kind_of_decor()
    {
        using var game = new PracticeTable();
        var rooms = Enumerable.Range(1, Count).Select(id => Load(game, id)).ToList();

        Assert.Distinct(rooms.Select(room => room.sky));
        Assert.Distinct(rooms.Select(room => room.ambientLight));
        Assert.Distinct(rooms.Select(room => room.bgMusic));
        // The floor effect is held as a factory, so it is invoked here to count the effects inside
        // it.
        var used = rooms.SelectMany(
            room => room.GetAll<RoomEffect>().Concat(room.ballHitFloorEffect?.Invoke().GetAll<RoomEffect>() ?? [])).ToList();
        // Found by reflection, so a new subclass of RoomEffect in that assembly fails this test
        // until a shipped arena uses it.
        var kinds = typeof(RoomEffect).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(RoomEffect)));
        Assert.All(kinds, kind => Assert.Contains(used, kind.IsInstanceOfType));
    }

    [Fact]
    public void On_the_frozen_pond_a_ball_that_leaves_the_table_freezes_where_it_lands_and_the_ice_clears_itself_away()
    {
        using var game = new PracticeTable();
        Enter(game, 7);
        var camera = Camera.Main = game.Add(new Camera { LocalPosition = new(0, 6, 0), LocalEulerAngles = new(30, 90, 0) });
        game.Lay(new(3, 0, 3));

        game.Kick(yaw: 90, force: 20, lift: 1.125f);
        game.RunUntil(() => game.Find<RoomEffectDestroyAfter>() != null, withinSeconds: 5);
        var landed = game.Cue.Position;
        camera.LookAt(landed);
        game.Run(0.3f);
        game.Screenshot("arena-frozen-ball");

        // The same position 0.3 seconds later shows that the ball is held still, and the height
        // shows that it came down below the cloth.
        Assert.Equal((landed, -0.55f), (game.Cue.Position, MathF.Round(landed.Y, 2)));
        game.Run(2);
        Assert.Null(game.Find<RoomEffectDestroyAfter>());
    }

    [Fact]
    public void A_room_is_downloaded_once_lays_its_cloth_and_brings_its_light_and_music_only_for_the_match()
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        var match = ann.Match;
        var (ambient, sky) = (Lighting.Current.Ambient, Lighting.Current.Sky);
        match.EnsureScenery();
        ann.RunUntil(() => !ann.Get<HomeDialog>().IsInputDisabled());

        var room = Download(ann, 5);
        room.Init(match.table!);
        Assert.NotSame(Pitch.Grass, match.table!.material.Texture);
        match.gameScene.Active = true;
        // Activating the scene brings the room's sky alone; its ambient light waits for
        // OnStartGame.
        Assert.Equal((ambient, room.sky), (Lighting.Current.Ambient, Lighting.Current.Sky));
        room.OnStartGame();
        Assert.Equal(room.ambientLight, Lighting.Current.Ambient);
        match.gameScene.Active = false;
        Assert.Equal((ambient, sky, null), (Lighting.Current.Ambient, Lighting.Current.Sky, Lighting.Current.Fog));

        // With the server stopped after the restart, the second load can succeed only from what
        // the first one left behind.
        ann = world.Restart(ann);
        world.StopServer();
        Assert.Equal(new AudioClip("music/room5"), Download(ann, 5).bgMusic);
    }

    static Room Download(TestPlayer player, int id)
    {
        var (match, listed) = (player.Match, RoomsInfoManager.GetInstance().GetRoom(id)!);
        var popup = AssetsManager.GetInstance().LoadOrDownloadAsset(
            "Loading Room...", $"rooms/room{id}", bundle => match.InstantiateRoomAsset(bundle, listed), null);
        // The room is set by the callback above, so match.room is read only once the match reports
        // this id.
        player.RunUntil(() => match.GetRoomPrefabId() == id);
        popup.CloseImmediately();
        return match.room!;
    }

    static Room Load(WindowlessGame game, int id) =>
        ArenaLoader.Load(ContentLibrary.Current.ReadText($"arenas/room{id}/{ArenaLoader.FileName}")!)
        ?? throw new InvalidDataException(string.Join('\n', game.Log.Lines));

    static Room Enter(PracticeTable game, int id)
    {
        var room = game.CurrentRoom = game.Add(Load(game, id));
        room.Init(game.Table);
        room.OnStartGame();
        return room;
    }
}
