namespace Ravelund.Game.Guided;

/// <summary>The effects that a definition may name: marks that follow a ball, and bursts that end by themselves.</summary>
public static class ChallengeEffects
{
    static readonly Colour Gold = Colour.Hex(0xFFD21F);
    static readonly Colour[] Party = [Gold, Theme.Bad, Theme.Cyan, Theme.Pink, Colour.White];

    static readonly Mesh ArrowMesh = new MeshBuilder()
        .Paint(Gold).At(0, 0.9f, 0).Lathe([new(0, 0), new(0.4f, 0.5f), new(0.16f, 0.5f), new(0.16f, 0.95f), new(0, 0.95f)])
        .Build();

    static readonly Mesh RingMesh = new MeshBuilder().Paint(Gold).At(0, 0.05f - Ball.Radius, 0).Disc(0.85f, 0.68f, 32).Build();

    static readonly Dictionary<string, Func<Spatial>> Known = new()
    {
        ["Arrow"] = () => Mark(ArrowMesh, new() { moveTo = new(new(0, 0.4f, 0), 0.5f) }),
        ["Ring"] = () => Mark(RingMesh, new() { scaleTo = new(new(1.25f, 1, 1.25f), 0.5f) }),
        ["Sparkles"] = () => Burst("fx/sparkle", 24, spread: 180, speed: 6, size: 0.8f, [Gold, Colour.White]),
        ["Confetti"] = () => Burst("fx/sparkle", 60, spread: 45, speed: 12, size: 0.8f, Party),
        ["Pop"] = () => Burst("fx/disc", 36, spread: 180, speed: 8, size: 0.3f, Party),
        ["Splash"] = () => Burst("fx/disc", 30, spread: 40, speed: 8, size: 0.35f, [Colour.Hex(0x7C5630)]),
    };

    /// <summary>Null for the empty name, and for an unknown one, which is logged.</summary>
    /// <remarks>An effect is only looks, so where the file names one that does not exist the goal or the item goes on without it,
    /// rather than break off halfway through its success or its firing.</remarks>
    public static Spatial? Spawn(string name, Spatial parent, Vector3 localPosition)
    {
        if (name.Length == 0)
            return null;
        if (!Known.TryGetValue(name, out var create))
        {
            Log.Warning($"There is no challenge effect named {name}");
            return null;
        }

        var effect = create();
        effect.LocalPosition = localPosition;
        return parent.Add(effect);
    }

    // The outer effect follows the ball, and the inner one moves about it.
    static Spatial Mark(Mesh mesh, ChallengeEffect motion) =>
        new Spatial().With(new ChallengeEffect(), new Model(mesh, new() { Emission = Colour.Hex(0x504000) }).With(motion));

    static ParticleEmitter Burst(string picture, int count, float spread, float speed, float size, Colour[] colours) =>
        new(Material.Decal(Sprite.Named(picture)))
        {
            Burst = count,
            Spread = spread,
            Speed = (speed / 2, speed),
            Size = (size / 2, size),
            Lifetime = (0.6f, 1.1f),
            Spin = 300,
            Gravity = Vector3.Down * 12,
            Colours = colours,
            DestroyWhenDone = true,
        };
}
