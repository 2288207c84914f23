/*
 * Builds short-lived or looping nodes for a caller to place at a pocket. Cheer and Jeer destroy
 * themselves when their time is up, while the called pocket's marker bobs on until its owner hides
 * or removes it. The meshes are built once and shared between the nodes, and movement starts when
 * an Effect wakes.
 */
namespace Ravelund.Game.Match;

/// <summary>What shows at a pocket: a cheer for a good ball, a cross for a wrong one, and the mark of the called pocket.</summary>
public static class PocketEffects
{
    /// <summary>
    /// Longer than the longest particle lifetime, 1.2, so the burst has faded before the node goes.
    /// </summary>
    const float Seconds = 1.6f;

    static readonly Mesh Cross = new MeshBuilder()
        .Paint(0xF5352B)
        .At(default, angles: new(0, 0, 45)).RoundedBox(new(1.7f, 0.42f, 0.3f), 0.14f)
        .At(default, angles: new(0, 0, -45)).RoundedBox(new(1.7f, 0.42f, 0.3f), 0.14f)
        .Build();

    /// <summary>
    /// The profile starts with its tip at the origin and widens upwards, so the arrow points down
    /// into the hole.
    /// </summary>
    static readonly Mesh Arrow = new MeshBuilder()
        .Paint(0xFFD21F).Lathe([new(0, 0), new(0.55f, 0.7f), new(0.22f, 0.7f), new(0.22f, 1.3f), new(0, 1.3f)])
        .Build();

    /// <summary>
    /// Fades from alpha 0.26 at the foot to nothing at 2.4, the beam's full height, so no upper
    /// edge shows.
    /// </summary>
    static readonly Mesh Beam = new MeshBuilder()
        .Paint(point => Colour.Hex(0xFFE45C, Maths.Lerp(0.26f, 0, point.Y / 2.4f))).Lathe([new(0.9f, 0), new(0.9f, 2.4f)], sides: 24)
        .Build();

    /// <summary>It ends by itself.</summary>
    public static Spatial Cheer() => new Effect(effect => effect.After(Seconds, effect.Destroy)).With(
        new ParticleEmitter(Material.Decal(Sprite.Named("fx/sparkle")))
        {
            Burst = 36,
            Spread = 28,
            Speed = (6, 12),
            Size = (0.45f, 0.9f),
            Lifetime = (0.7f, 1.2f),
            Spin = 300,
            Gravity = Vector3.Down * 14,
            Colours = [Colour.Hex(0xFFD21F), Colour.White, Colour.Hex(0x8CF05A)],
        },
        new ParticleEmitter(Material.Glow(Sprite.Named("fx/ring"), Colour.Hex(0xFFE45C)))
        {
            Burst = 1,
            Speed = (0, 0),
            Size = (1, 1),
            Lifetime = (0.5f, 0.5f),
            Growth = 4.5f,
        });

    /// <summary>It ends by itself.</summary>
    public static Spatial Jeer() => new Effect(effect =>
    {
        // Starts small but not at zero, then grows, waits and shrinks, 1.2 seconds in all before
        // it is destroyed.
        effect.LocalScale = new(0.1f);
        effect.ScaleTo(1, 0.3f, Ease.OutBack).ThenWait(0.7f).Then(effect.ScaleTo(0, 0.2f, Ease.InQuad)).Then(effect.Destroy);
    }).With(new Model(Cross, new() { Outline = 0.04f, Emission = Colour.Hex(0x501010) }), new BallText());

    /// <summary>Hidden at first. It is stood a little way down the hole.</summary>
    public static Spatial CalledPocketMarker() => new Spatial { Name = "Called pocket", Active = false }.With(
        new Model(Beam, Material.Glow(null)),
        new Effect(arrow => arrow.TweenValue(1.5f, 2, 0.6f, height => arrow.LocalPosition = Vector3.Up * height, Ease.InOutSine).PingPong())
            .With(new Model(Arrow, new() { Gloss = 0.4f, Emission = Colour.Hex(0x403000) })));

    /// <summary>
    /// Hands the node to its own animation, which the callers could not name while still
    /// constructing it.
    /// </summary>
    sealed class Effect(Action<Spatial> begin) : Spatial
    {
        protected override void Wake() => begin(this);
    }
}
