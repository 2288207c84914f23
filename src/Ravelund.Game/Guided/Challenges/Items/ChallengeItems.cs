/*
 * Builds the obstacles, targets and patches that a challenge sets out, each looked up by name.
 * Create runs the factory kept under that name, so every call gives a fresh item over the shared
 * meshes of ItemMeshes; it throws on an unknown name, which Exists can rule out beforehand. An
 * item hands ChallengeItem one collider: a solid box for things a ball strikes, or a trigger for
 * things it passes through. Where a trigger item has solid parts as well, they sit on child nodes
 * with colliders of their own.
 */
using static Ravelund.Game.Guided.ChallengeEffect;
using static Ravelund.Game.Guided.ChallengeItem;

namespace Ravelund.Game.Guided;

/// <summary>The items that a definition may name, and how each behaves unless the definition says otherwise.</summary>
public static class ChallengeItems
{
    static readonly Surface Plastic = new(Bounce: 0.4f, Friction: 0.4f);
    static readonly Surface Board = new(Bounce: 0.7f, Friction: 0.05f);
    /// <summary>
    /// Hardly any bounce, so a ball that runs into the back of the net drops there instead of
    /// springing out.
    /// </summary>
    static readonly Surface Netting = new(Bounce: 0.02f, Friction: 0.5f);

    static readonly Dictionary<string, Func<ChallengeItem>> Known = new()
    {
        ["Cone"] = () => Loose(ItemMeshes.Cone, ItemMeshes.ConeSize, mass: 0.15f),
        ["Crate"] = () => Loose(ItemMeshes.Crate, ItemMeshes.CrateSize, mass: 0.35f),
        ["Cup"] = () => Loose(ItemMeshes.Cup, ItemMeshes.CupSize, mass: 0.1f),
        ["Wall"] = () => Fixed(ItemMeshes.Wall, ItemMeshes.WallSize),
        ["Defender"] = () => Fixed(ItemMeshes.Defender, ItemMeshes.DefenderSize),
        ["Keeper"] = () => Fixed(ItemMeshes.Keeper, ItemMeshes.DefenderSize)
            .With(new ChallengeEffect { moveTo = new(new(2.4f, 0, 0), 1.8f) }),
        ["Balloon"] = () => Floating(ItemMeshes.Balloon, Colour.Hex(0xF5352B), "Pop"),
        ["Star"] = Star,
        ["Gate"] = Gate,
        ["Net"] = Net,
        ["Zone"] = Zone,
        ["Puddle"] = Puddle,
    };

    public static bool Exists(string name) => Known.ContainsKey(name);

    public static ChallengeItem Create(string name) => Known[name]();

    static Model Solid(Mesh mesh) => new(mesh, new() { Gloss = 0.2f });

    /// <summary>
    /// Patch is one unit square, so the scale is the shadow's size in units. Y stays at 1 to keep
    /// the patch at its height just over the ground.
    /// </summary>
    static Model Shadow(float width, float depth) =>
        new(ItemMeshes.Patch, Material.Decal(Sprite.Named("fx/glow"), Colour.Black.WithAlpha(0.6f)))
        {
            LocalScale = new(width, 1, depth),
        };

    /// <summary>
    /// A box is placed by its middle, so half the height is added to stand it on the origin: a cone
    /// 1.4 high gets its centre at 0.7.
    /// </summary>
    static BoxCollider Standing(Vector3 size, Surface surface, float x = 0, float z = 0) =>
        new(size) { Centre = new(x, size.Y / 2, z), Surface = surface };

    static Spatial Obstacle(Vector3 size, Surface surface, float x = 0, float z = 0) => new Spatial().With(Standing(size, surface, x, z));

    static ChallengeItem Loose(Mesh mesh, Vector3 size, float mass)
    {
        var model = Solid(mesh);
        return new ChallengeItem(model, Standing(size, Plastic), size.Y + 0.7f)
            .With(model, new Body { Mass = mass, Drag = 0.3f, AngularDrag = 0.6f, MaxAngularSpeed = 14 });
    }

    static ChallengeItem Fixed(Mesh mesh, Vector3 size)
    {
        var model = Solid(mesh);
        return new ChallengeItem(model, Standing(size, Board), size.Y + 0.7f).With(model, Shadow(size.X + 1, size.Z + 1));
    }

    // It bobs at the height of a ball, and bursts at a touch.
    static ChallengeItem Floating(Mesh mesh, Colour colour, string burst)
    {
        var model = new Model(mesh, new() { Tint = colour, Gloss = 0.6f, Emission = colour * new Colour(0.25f, 0.25f, 0.25f) });
        // The sphere covers heights from 0.05 to 1.35. The moving effect goes on the model alone,
        // so that the shadow, its sibling, does not bob with it.
        return new ChallengeItem(model, new SphereCollider(0.65f) { Centre = new(0, 0.7f, 0), IsTrigger = true }, nameHeight: 2.3f)
        {
            triggerType = TriggerType.OnTrigger,
            destroyOnTrigger = true,
            triggerEffectName = burst,
            triggerEffectPos = new(0, 0.9f, 0),
            detachedTriggerEffect = true,
        }.With(model.With(new ChallengeEffect { moveTo = new(new(0, 0.2f, 0), 0.9f) }), Shadow(1.5f, 1.5f));
    }

    static ChallengeItem Star()
    {
        var star = Floating(ItemMeshes.Star, Colour.Hex(0xFFD21F), "Sparkles");
        // Floating adds the star's model before the shadow, which is a Model too, so First finds
        // the star. With the order changed, the shadow would spin instead.
        return star.With(new Spinner(star.Children.OfType<Model>().First()));
    }

    static ChallengeItem Gate()
    {
        const float half = ItemMeshes.GateWidth / 2;
        var (model, post) = (Solid(ItemMeshes.Gate), new Vector3(0.24f, 2, 0.24f));
        // The trigger is 2.2 wide while the posts stand 2.96 apart on the inside, which leaves
        // 0.38 free beside each post.
        var opening = new BoxCollider(new(ItemMeshes.GateWidth - 1, 2, 0.1f)) { Centre = Vector3.Up, IsTrigger = true };
        return new ChallengeItem(model, opening, nameHeight: 3.1f)
        {
            triggerType = TriggerType.OnTriggerOff,
            triggerEffectName = "Sparkles",
            triggerEffectPos = Vector3.Up,
            detachedTriggerEffect = true,
        }.With(model, Obstacle(post, Board, -half), Obstacle(post, Board, half));
    }

    // It opens towards -z. The zone lies deep enough that a ball behind or beside the net does not reach it.
    static ChallengeItem Net()
    {
        var (size, model) = (ItemMeshes.NetSize, Solid(ItemMeshes.Net));
        // Covers z from 0.1 to 0.3, between the mouth at -0.85 and the back netting, which starts
        // at 0.75.
        var inside = new BoxCollider(new(size.X - 0.8f, 1, 0.2f)) { Centre = new(0, 0.5f, 0.2f), IsTrigger = true };
        var (side, back) = (size with { X = 0.2f }, size with { Z = 0.2f });
        return new ChallengeItem(model, inside, nameHeight: size.Y + 0.8f)
        {
            triggerType = TriggerType.OnTrigger,
            triggerEffectName = "Confetti",
            triggerEffectPos = Vector3.Up * size.Y,
        }.With(model, Obstacle(side, Board, -size.X / 2), Obstacle(side, Board, size.X / 2), Obstacle(back, Netting, z: size.Z / 2),
            new Spatial { LocalPosition = Vector3.Up * size.Y }.With(Standing(size with { Y = 0.1f }, Netting)));
    }

    static ChallengeItem Zone()
    {
        var model = new Model(ItemMeshes.Zone, new() { Tint = Colour.Hex(0xFFE45C) });
        // Starts disabled, and goes both to the model, which it swells, and to onTriggerEffect,
        // through which the item reaches it. Y stays at 1, so the painted rings widen without
        // rising.
        var pulse = new ChallengeEffect
        {
            scaleTo = new(new(1.08f, 1, 1.08f), 0.25f),
            glowing = model.Material,
            runningColor = Colour.Hex(0x505030),
            Enabled = false,
        };
        // Two spheres touch when their middles are as far apart as their radii together, here (2.1
        // - Ball.Radius) + Ball.Radius, so Footprint answers once the middle of a rolling ball is
        // within 2.1.
        return new ChallengeItem(model, Footprint(ItemMeshes.ZoneRadius), nameHeight: 0.6f)
        {
            triggerType = TriggerType.OnTriggerEnableEffect,
            onTriggerEffect = pulse,
        }.With(model.With(pulse));
    }

    static ChallengeItem Puddle()
    {
        var model = Solid(ItemMeshes.Puddle);
        return new ChallengeItem(model, Footprint(ItemMeshes.PuddleRadius), nameHeight: 1.2f)
        {
            triggerType = TriggerType.OnTrigger,
            triggerEffectName = "Splash",
            triggerOnce = false,
        }.With(model);
    }

    // A ball counts as on a patch when its middle is.
    static SphereCollider Footprint(float radius) => new(radius - Ball.Radius) { Centre = Vector3.Up * Ball.Radius, IsTrigger = true };

    sealed class Spinner(Spatial part) : Component
    {
        const float DegreesPerSecond = 110;

        /// <summary>
        /// Scaled by the frame's time, so the speed is the same at any frame rate: a full turn
        /// takes about 3.3 seconds.
        /// </summary>
        protected override void Frame() => part.Rotate(Vector3.Up, DegreesPerSecond * Time.Delta);
    }
}
