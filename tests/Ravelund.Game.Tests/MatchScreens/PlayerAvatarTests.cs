/*
 * Puts one footballer beside a cue ball and checks how his avatar kicks, fades, steps round and
 * enters the field. The constructor registers the settings and a GameManager through Instances
 * before it adds the figure, which is handed no reference to either. Tests then move match.cueBall
 * or end the match, let the game run, and read the animator's state, the position and the opacity
 * from the figure.
 */
namespace Ravelund.Game.Tests.MatchScreens;

public sealed class PlayerAvatarTests : IDisposable
{
    /// <summary>
    /// The two forces sit on either side of the step from a gentle to a hard kick.
    /// </summary>
    const float Weak = 25;
    const float Strong = 26;

    readonly WindowlessGame game = new();
    readonly GameManager match;
    Footballer figure;

    // The match stays out of the scene, so that nothing but the test directs the footballer.
    public PlayerAvatarTests()
    {
        Instances.Set(GameSettings.Defaults(ContentLibrary.Current));
        match = Instances.Set(new GameManager { isGameRunning = true, table = Table.CreateStandard() });
        match.cueBall.Position = new(1, 0, 2);
        figure = game.Add(Footballer.CreateDefault());
        game.RunFrames();
    }

    PlayerAvatar Avatar => figure.Avatar;
    /// <summary>
    /// Tint and dissolve each hide the body in their own way, so both count: full tint at a
    /// dissolve of 0.5 gives 0.5. An inactive figure counts as 0.
    /// </summary>
    float Opacity => figure.Active ? figure.Body.Material.Tint.A * (1 - figure.Body.Material.Dissolve) : 0;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows also fix which input wins. Spins of 1 are still a plain shot, a side spin of 1.5
    /// beats a forward spin of 2, and a back spin of -2 beats the raised angle that alone makes a
    /// jump shot.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0, "Shot")]
    [InlineData(2, 0, 0, "TopSpin")]
    [InlineData(-2, 0, 0.2f, "BackSpin")]
    [InlineData(2, 1.5f, 0, "LeftSpin")]
    [InlineData(0, -5, 0, "RightSpin")]
    [InlineData(0, 0, 0.2f, "JumpShot")]
    public void His_boot_meets_the_ball_at_the_moment_it_leaves_and_no_sooner(float forwardSpin, float sideSpin, float angle, string kick)
    {
        // Height changes the reach of the leg, so contact is tried on a shorter and a taller
        // figure, each at both forces.
        foreach (var (force, height) in ((float, float)[])[(Weak, 0.95f), (Weak, 1.05f), (Strong, 0.95f), (Strong, 1.05f)])
        {
            figure.Destroy();
            figure = game.Add(new Footballer(new() { Height = height }));
            var struck = false;
            // PlayShotAnimation returns the seconds until the ball leaves. The flag is raised
            // then, and every frame before it must show a gap.
            Tween.Call(Avatar.PlayShotAnimation(forwardSpin, sideSpin, angle, force, shotDir: 130), () => struck = true);
            for (game.RunFrames(); !struck; game.RunFrames())
                Assert.True(NearestToBall().Gap > 0, $"He touches the ball early, at {figure.Animator.StateTime} s.");

            var (gap, vertex) = NearestToBall();
            Assert.InRange(gap, -0.06f, 0.06f);
            // Contact has to come from the foot, so the nearest vertex must hang on an ankle bone
            // and not on the shin.
            Assert.StartsWith("Ankle", figure.Body.Skeleton!.Bones[vertex.Bones.First].Name);
            Assert.Equal(kick + (force == Strong ? "Hard" : "Gentle"), figure.Animator.State);
            Assert.Equal(force == Strong, figure.GetAll<ParticleEmitter>().Single().Count > 0);
        }
    }

    [Fact]
    public void After_a_kick_he_fades_away_unless_he_is_called_back_and_returns_standing_ready()
    {
        game.Run(Avatar.PlayShotAnimation(0, 0, 0, Strong, 0) + 0.4f);
        // The kick's fade is called off here. Two seconds on, he would be gone if it were still
        // running.
        Avatar.FadeIn();
        game.Run(2);
        Assert.Equal(1, Opacity);

        game.Run(Avatar.PlayShotAnimation(0, 0, 0, Strong, 0) + 0.6f);
        Assert.InRange(Opacity, 0.2f, 0.8f);
        // The shadow fades with the body, at 0.24 of its opacity: a body at 0.5 leaves a shadow of
        // 0.12.
        Assert.Equal(Opacity * 0.24f, Avatar.GetShadowBlobs()[^1].Material.Tint.A, 0.001f);
        game.RunUntil(() => !Avatar.IsVisible(), withinSeconds: 1);

        Avatar.Show(true);
        game.Run(0.6f);
        Assert.Equal((FootballerMoves.Idle, Blend.Opaque), (figure.Animator.State, figure.Body.Material.Blend));
    }

    [Fact]
    public void A_kick_without_a_move_falls_back_and_a_cancelled_one_leaves_him_standing()
    {
        Avatar.shotAnimations = Avatar.shotAnimations with { jumpShot = Avatar.shotAnimations.jumpShot with { stateNameWeak = "" } };
        // An angle of 1 selects the jump shot and the weak force its emptied state name, so the
        // fallback of half a second is returned and the lack is logged.
        Assert.Equal(0.5f, Avatar.PlayShotAnimation(0, 0, 1, Weak, 0));
        Assert.Contains(game.Log.Lines, line => line.Contains("Missing jumpShot"));

        game.Run(0.1f);
        // Reset comes after 0.1 s, before the half second is up, and the rest of the wait shows
        // that nothing starts later.
        Avatar.ResetTweens();
        game.Run(0.5f);
        Assert.Equal(FootballerMoves.Idle, figure.Animator.State);
    }

    [Fact]
    public void He_side_steps_round_with_the_aim_steps_down_off_the_cloth_and_lets_what_he_stands_in_show()
    {
        Avatar.SetDirection(90, animate: true);
        game.Run(0.2f);
        Assert.Equal(FootballerMoves.StepLeft, figure.Animator.State);
        game.Run(2);
        // His place is 3 behind the ball along the aim and 2 to its left. Aiming along +X from a
        // ball at (1, 0, 2) gives x = 1 - 3 and z = 2 + 2.
        Assert.Equal(0, Vector3.Distance(new(-2, -0.5f, 4), figure.Position), 0.01f);
        Assert.Equal((FootballerMoves.Idle, 1), (figure.Animator.State, Opacity));

        // The sphere waits where the next aim puts him, (-4 - 3, 2 + 2), so he ends up inside it
        // and turns half transparent. That place is also off the cloth, hence the lower Y.
        game.Add(new Spatial { LocalPosition = new(-7, 0, 4) }.With(new SphereCollider()));
        match.cueBall.Position = new(-4, 0, 2);
        game.Run(1);
        Assert.Equal(-1, figure.Position.Y);
        Assert.InRange(Opacity, 0.45f, 0.56f);
    }

    [Fact]
    public void He_runs_on_takes_his_place_and_leaves_when_the_match_ends()
    {
        var arrived = false;
        Avatar.EnterField(match.table!, () => arrived = true);
        game.Run(1);
        Assert.Equal(match.table!.playerEnterFieldEndPos.Position.Z - 7.5f, figure.Position.Z, 0.01f);
        Assert.Equal((FootballerMoves.Run, false), (figure.Animator.State, arrived));

        game.Run(1.5f);
        // The same place as above for an aim along +Z: 2 to the left of the ball and 3 behind it.
        Assert.Equal((new Vector3(-1, -0.5f, -1), true), (figure.Position, arrived));

        match.isGameRunning = false;
        game.RunFrames();
        Assert.False(Avatar.IsVisible());
    }

    [Fact]
    public void An_opponent_keeps_his_colours_and_his_shadows_as_he_dissolves_and_can_come_back()
    {
        Avatar.SetColorModifier(0.3f);
        Avatar.FadeIn();
        var chest = Avatar.GetShadowBlobs().Single(shadow => shadow.GetBlobType() == PlayerAvatarBlob.BlobType.Chest);
        var shade = chest.Material.Tint.A;
        game.Run(Avatar.Dissolve(false));
        // Dissolving hides the body without touching the shadow's alpha, so the shade read
        // beforehand must still match.
        Assert.Equal((0, 0.3f, shade), (Opacity, figure.Body.Material.HueShift, chest.Material.Tint.A));

        Avatar.FadeIn();
        game.Run(1);
        Assert.Equal((1, 0.3f), (Opacity, figure.Body.Material.HueShift));
    }

    (float Gap, MeshVertex Vertex) NearestToBall()
    {
        var (ball, skeleton) = (match.cueBall.Position, figure.Body.Skeleton!);
        // The height filter uses the unposed mesh to keep the lower legs, and Place then moves
        // each vertex into the current pose. The gap is 0 on the ball's surface and negative
        // inside it.
        return figure.Body.Mesh.Vertices.ToArray()
            .Where(vertex => vertex.Position.Y < Footballer.Height / 4)
            .Select(vertex => (Gap: Vector3.Distance(skeleton.Place(vertex), ball) - Ball.Radius, vertex))
            .MinBy(near => near.Gap);
    }
}
