/*
 * Makes effects, particle emitters and animation clips from XML tags, and sets their members by
 * reflection. Attach works in two steps: it adds the effect or emitter at once and returns an
 * action that fills it in, since attributes may name nodes built later. In that action Fill
 * matches attributes to members, Read converts each text by the member's type, and Named finds the
 * nodes. Child tags become entries of an effect's lists through AddEntries.
 */
using System.Collections;
using System.Reflection;

namespace Ravelund.Game.Foundation;

/// <summary>
/// Puts an arena file's decor on its nodes. A tag is one of a fixed list of classes, and its attributes are that class's fields.
/// </summary>
sealed class DecorBinder(SceneryBuilder scenery)
{
    const string ParticlesTag = "particles";
    const string ClipTag = "clip";
    const int MostKeys = 64;
    const BindingFlags Settable = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// The tag is the class name without RoomEffect, so RoomEffectHinge is written Hinge, while
    /// Rotator keeps its name. Matching is case-sensitive. A new effect must be listed here before
    /// a file can use it.
    /// </summary>
    static readonly Dictionary<string, Type> Effects = new[]
    {
        typeof(RoomEffectPlayable), typeof(RoomEffectPlayableMoveAlongPath), typeof(RoomEffectCharacter), typeof(RoomEffectFlickering),
        typeof(RoomEffectHinge), typeof(RoomEffectElevator), typeof(RoomEffectBalloon), typeof(RoomEffectCar), typeof(RoomEffectWind),
        typeof(RoomEffectDestroyAfter), typeof(Rotator), typeof(LooseBody),
    }.ToDictionary(type => type.Name.Replace(nameof(RoomEffect), ""));

    public static bool Knows(string name) => name is ParticlesTag or ClipTag || Effects.ContainsKey(name);

    public static Sprite Image(ArenaTag tag) =>
        ContentLibrary.Current.FindPicture(tag.Text("image")) ?? throw tag.Fault($"there is no picture named {tag.Text("image")}");

    /// <summary>Adds the decor. What it gives back fills it in, and is called once every node that it may name exists.</summary>
    public Action Attach(ArenaTag tag, Spatial node)
    {
        // Nothing is added to the node until the returned action runs.
        if (tag.Name == ClipTag)
            return () => AddClip(tag, node);
        if (tag.Name == ParticlesTag)
        {
            // The presence of additive alone chooses the glow; its value is not read.
            var emitter = node.Add(new ParticleEmitter(tag.Has("additive") ? Material.Glow(Image(tag)) : Material.Decal(Image(tag))));
            // These two have been used above, and Fill would look for members of those names.
            return () => Fill(emitter, tag, node, tag.Attributes.Except(["image", "additive"]));
        }

        // Expects a tag that Knows accepts; another name fails the lookup with an exception that
        // ArenaLoader does not catch. Adding the effect now lets other decor refer to it before it
        // is filled.
        var effect = node.Add((RoomEffect)Activator.CreateInstance(Effects[tag.Name])!);
        return () =>
        {
            Fill(effect, tag, node, tag.Attributes);
            foreach (var entry in tag.Element.Elements())
                AddEntries(effect, scenery.Read(entry));
            // Can be judged only after attributes and entries are in, because it may depend on
            // both.
            if (!effect.IsComplete)
                throw tag.Fault("it lacks something that it needs, or a value is out of range");
        };
    }

    // The nearest nodes of a name: inside this one, or else inside whatever holds it.
    static List<Spatial> Named(ArenaTag tag, string attribute, Node scope)
    {
        // Looks from the scope outwards and stops at the first level with a match, so repeated
        // groups each find their own parts. The result is never empty, and callers rely on that
        // when they take element 0.
        for (var around = scope; around != null; around = around.Parent)
        {
            if (around.GetAll<Spatial>().Where(node => node.Name == tag.Text(attribute)).ToList() is { Count: > 0 } found)
                return found;
        }
        throw tag.Fault($"nothing is named {tag.Text(attribute)}");
    }

    static T On<T>(ArenaTag tag, Spatial node) where T : class => node.Get<T>() ?? throw tag.Fault($"{node.Name} has no {typeof(T).Name}");

    void AddClip(ArenaTag tag, Spatial node)
    {
        tag.AllowOnly(["name", "seconds", "loops"]);
        var seconds = tag.Number("seconds", 1);
        var clip = new AnimationClip(seconds > 0 ? seconds : throw tag.Fault("it should take some time"), tag.Has("loops"));
        foreach (var keys in tag.Element.Elements().Select(scenery.Read))
        {
            keys.AllowOnly(["bone", "turn", "move"]);
            if (keys.Has("turn"))
                clip.Turn(keys.Text("bone"), Keys(keys, "turn"));
            if (keys.Has("move"))
                clip.Move(keys.Text("bone"), Keys(keys, "move"));
        }
        // The first clip makes the animator and later ones join it.
        var animator = node.Get<Animator>() ?? node.Add(new Animator());
        // State is read before Add runs, so the clip is given the state from before it was added.
        animator.Add(tag.Text("name"), clip, then: animator.State);

        // A key is four numbers: "0.5 0 90 0" gives 0.5 and the vector (0, 90, 0). Points enforces
        // the four, so three are left for the vector.
        static IEnumerable<(float, Vector3)> Keys(ArenaTag keys, string name) =>
            keys.Points(name, 4, 1, MostKeys).Select(key => (key[0], new Vector3(key.AsSpan(1))));
    }

    // An entry whose first attribute names a node stands for one entry for each node of that name.
    void AddEntries(RoomEffect effect, ArenaTag tag)
    {
        // The tag must be the exact name of a public field that already holds a list, and the
        // list's element type must be nested in another type. A null list is a fault as well.
        if (effect.GetType().GetField(tag.Name, Settable)?.GetValue(effect) is not IList list
            || list.GetType().GenericTypeArguments[0] is not { IsNested: true } kind)
            throw tag.Fault("it is no list of this decor");
        var first = tag.Attributes.FirstOrDefault() ?? "";
        // Attribute order matters: only the first can multiply the entry. If it names three nodes,
        // three entries are made, and the names in each are looked up from its own node outwards.
        foreach (var scope in kind.GetField(first)?.FieldType == typeof(Spatial) ? Named(tag, first, effect.Node) : [effect.Node])
        {
            var entry = Activator.CreateInstance(kind)!;
            // Read afresh for every entry, so a range such as "2..5" can differ between them.
            Fill(entry, tag, scope, tag.Attributes);
            list.Add(entry);
        }
    }

    void Fill(object target, ArenaTag tag, Spatial scope, IEnumerable<string> attributes)
    {
        // Properties count only if the class itself declares them, so a file cannot set those
        // inherited from the node classes. They ignore case; fields are tried first and need the
        // exact name.
        const BindingFlags ownProperty = Settable | BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase;
        foreach (var name in attributes)
        {
            if (target.GetType().GetField(name, Settable) is { } field)
                field.SetValue(target, Read(field.FieldType, tag, name, scope));
            else if (target.GetType().GetProperty(name, ownProperty) is { SetMethod.IsPublic: true } property)
                property.SetValue(target, Read(property.PropertyType, tag, name, scope));
            else
                throw tag.Fault($"there is no {name} here");
        }
    }

    /// <summary>
    /// The member's type picks the reader. An int drops its fraction, 2.9 becoming 2. A pair takes
    /// one number for both ends, "3" giving (3, 3). A single node is the first match, a list takes
    /// them all, and a type not listed is a fault.
    /// </summary>
    object Read(Type type, ArenaTag tag, string name, Spatial scope) => type switch
    {
        { IsEnum: true } => tag.Choice(name, type),
        _ when type == typeof(float) => tag.Number(name, 0),
        _ when type == typeof(int) => (object)(int)tag.Number(name, 0),
        _ when type == typeof(bool) => bool.TryParse(tag.Text(name), out var flag) ? flag : throw tag.Fault($"{name} is true or false"),
        _ when type == typeof(string) => tag.Text(name),
        _ when type == typeof(Vector3) => tag.Vector(name),
        _ when type == typeof((float, float)) && tag.Numbers(name, 1, 2) is var range => (range[0], range[^1]),
        _ when type == typeof(Colour) => tag.Colours(name, 1)[0],
        _ when type == typeof(IReadOnlyList<Colour>) => tag.Colours(name),
        _ when type == typeof(AudioClip) => new AudioClip(tag.Text(name)),
        _ when type == typeof(Func<Spatial>) => scenery.Effect(tag, tag.Text(name)),
        _ when type == typeof(Spatial) => Named(tag, name, scope)[0],
        _ when type == typeof(List<Spatial>) => Named(tag, name, scope),
        _ when type == typeof(List<LooseBody>) => Named(tag, name, scope).ConvertAll(node => On<LooseBody>(tag, node)),
        _ when type == typeof(RoomEffectPlayable) => On<RoomEffectPlayable>(tag, Named(tag, name, scope)[0]),
        _ => throw tag.Fault($"{name} cannot be set as an attribute"),
    };
}
