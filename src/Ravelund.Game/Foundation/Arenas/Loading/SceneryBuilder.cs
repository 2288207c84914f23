/*
 * Walks the XML of an arena depth first: BuildPieces makes one piece for each copy of a top-level
 * tag, Build handles one copy of a tag, and BuildChildren repeats the tags inside it. A Site
 * carries the place, node, batch and style downwards. Still shapes gather in the batch of the
 * nearest node, while a part that may move gets a node and a batch of its own. The counts of tags,
 * vertices and nodes only grow, but depth has to fall again after each Descend. Tags and repeats
 * share one generator with a fixed seed, so the order of reading affects the scenery.
 */
using System.Xml.Linq;

namespace Ravelund.Game.Foundation;

/// <summary>
/// Turns the tags of an arena file into pieces, within bounds that no file can exceed. The same file gives the same scenery.
/// </summary>
sealed class SceneryBuilder
{
    public const float LongestEffectSeconds = 10;

    const int MostDepth = 24;
    const int MostTags = 40_000;
    const int MostVertices = 600_000;
    const int MostNodes = 800;
    const int FlagColumns = 6;

    static readonly string[] Common = [.. Repeats.Attributes, "name", "paint", "stripes", "look"];

    readonly Dictionary<string, XElement> props = [];
    readonly Dictionary<XElement, Mesh?> meshes = [];
    readonly Random random = new(1);
    readonly DecorBinder decor;
    int depth;
    int tags;
    int vertices;
    int nodes;

    /// <param name="definitions">A later prop takes the place of an earlier one of its name.</param>
    public SceneryBuilder(IEnumerable<XElement> definitions)
    {
        decor = new(this);
        foreach (var definition in definitions)
            props[Read(definition).Text("name")] = definition;
    }

    public ArenaTag Read(XElement element) => new(element, random);

    /// <summary>
    /// Each place becomes a piece of its own, so that the trees of a ring can be sorted and faded
    /// one by one. Repeats deeper down stay within their piece.
    /// </summary>
    public List<Piece> BuildPieces(XElement element) =>
    [
        .. Repeats.PlacesOf(Read(element), random)
            .Select((place, index) => BuildPiece(site => Build(element, site with { Place = place, Index = index }))),
    ];

    /// <summary>A maker of passing copies of a prop. The prop is tried once now, so that its faults are the file's.</summary>
    public Func<Spatial> Effect(ArenaTag user, string prop)
    {
        var definition = props.GetValueOrDefault(prop) ?? throw user.Fault($"there is no prop named {prop}");
        // The trial counts as a level, so that a chain of effects leading back here stops at the
        // depth limit. What it builds is also charged to this builder's budgets.
        Descend(user);
        BuildEffect(definition);
        depth--;
        // Each copy comes from a new builder, with its counts at zero and its generator at the
        // same seed, so repeated effects do not use up the arena's budgets.
        return () => new SceneryBuilder(props.Values).BuildEffect(definition);
    }

    Spatial BuildEffect(XElement definition)
    {
        var piece = BuildPiece(site => BuildChildren(definition, site));
        return piece.Node.With(piece.Shapes.ToModels()).With(new RoomEffectDestroyAfter { destroyAfter = LongestEffectSeconds });
    }

    Piece BuildPiece(Action<Site> build)
    {
        var piece = new Piece(new(), new());
        List<Action> bindings = [];
        build(new(piece.Node, piece.Shapes, bindings, Matrix4x4.Identity, 0, (Colour.White, Colour.White), null, Batch.Look.Lit));

        // Only now does everything exist that the decor may name.
        bindings.ForEach(bind => bind());
        return piece;
    }

    void BuildChildren(XElement parent, Site site)
    {
        foreach (var element in parent.Elements())
        {
            var tag = Read(element);
            // Paid once for the element, and again in Build for each copy: a tag repeated 3 times
            // costs 4, and one repeated 0 times still costs 1.
            Spend(tag, ref tags, 1, MostTags, "parts");
            if (DecorBinder.Knows(tag.Name))
            {
                Spend(tag, ref nodes, 1, MostNodes, "moving parts");
                site.Bindings.Add(decor.Attach(tag, site.Node));
                continue;
            }
            // The child's place applies before its parent's. The indexes add up, so the copy at
            // index 2 in a group at index 1 takes its paint by index 3.
            foreach (var (index, place) in Repeats.PlacesOf(tag, random).Index())
                Build(element, site with { Place = place * site.Place, Index = site.Index + index });
        }
    }

    void Build(XElement element, Site site)
    {
        var tag = Read(element);
        Spend(tag, ref tags, 1, MostTags, "parts");
        Descend(tag);
        site = Styled(tag, site);
        var prop = props.GetValueOrDefault(tag.Name);
        // Decor acts on the node of the tag that holds it, so such a tag needs its own, or the
        // decor would take hold of everything around it. The sheets need one because they are not
        // merged into a batch.
        var isNode = tag.Has("name") || tag.Name is "flag" or "picture" or "halo" || HasDecor(element) || HasDecor(prop);
        // The node now holds the place, so what is inside starts from the identity; keeping the
        // old place would apply it twice. The bindings stay shared, to run once the whole piece
        // exists.
        if (isNode)
            site = site with { Node = AddNode(tag, site), Shapes = new(), Place = Matrix4x4.Identity };

        if (prop != null || tag.Name == "group")
            tag.AllowOnly(Common);
        else
            AddShape(tag, site);
        // A prop's own content comes first, then what the user of the prop put inside the tag,
        // both in the same site.
        if (prop != null)
            BuildChildren(prop, site);
        BuildChildren(element, site);

        // Only after the children, which are still adding shapes to this batch.
        if (isNode)
            site.Node.With(site.Shapes.ToModels());
        depth--;
    }

    static bool HasDecor(XElement? element) => element?.Elements().Any(child => DecorBinder.Knows(child.Name.LocalName)) ?? false;

    /// <summary>
    /// What a tag leaves out it inherits, except that a paint of its own drops inherited stripes,
    /// which would otherwise hide it.
    /// </summary>
    static Site Styled(ArenaTag tag, Site site) => site with
    {
        Paint = tag.Has("paint") ? tag.Paint("paint", site.Index) : site.Paint,
        Stripes = tag.Has("stripes") ? tag.Colours("stripes") : tag.Has("paint") ? null : site.Stripes,
        Look = tag.Has("look") ? (Batch.Look)tag.Choice("look", typeof(Batch.Look)) : site.Look,
    };

    static void Spend(ArenaTag tag, ref int spent, int cost, int most, string what)
    {
        if ((spent += cost) > most)
            throw tag.Fault($"the arena has more than {most} {what}");
    }

    void Descend(ArenaTag tag) => Spend(tag, ref depth, 1, MostDepth, "levels; does a prop hold itself?");

    Spatial AddNode(ArenaTag tag, Site site)
    {
        Spend(tag, ref nodes, 1, MostNodes, "moving parts");
        // Position, rotation and scale cannot express a shear, such as a part turned by 45 degrees
        // inside a group scaled 2, 1, 1.
        if (!Matrix4x4.Decompose(site.Place, out var scale, out var rotation, out var position))
            throw tag.Fault("a part that moves cannot be turned inside a stretched one");
        var name = tag.Has("name") ? tag.Text("name") : tag.Name;
        return site.Node.Add(new Spatial { Name = name, LocalPosition = position, LocalRotation = rotation, LocalScale = scale });
    }

    void AddShape(ArenaTag tag, Site site)
    {
        if (tag.Name is "flag" or "picture" or "halo")
        {
            tag.AllowOnly([.. Common, "size", "image"]);
            site.Node.Add(Sheet(tag, site.Paint));
            return;
        }

        if (!meshes.TryGetValue(tag.Element, out var mesh))
        {
            tag.AllowOnly([.. Common, .. Shapes.Attributes]);
            mesh = Shapes.Build(tag);
            // Copies of an element share one mesh, unless a shape attribute holds a ".." range,
            // which has to be read anew for each copy.
            if (!Shapes.Attributes.Any(name => tag.Has(name) && tag.Text(name).Contains("..")))
                meshes[tag.Element] = mesh;
        }
        if (mesh == null)
            throw tag.Fault("there is no such shape, prop or decor");
        Spend(tag, ref vertices, mesh.Vertices.Length, MostVertices, "vertices");
        // Striped reads the vertices in threes, one facet each, which holds only where no
        // triangles share vertices. Other shapes fall back to the graded paint.
        var colourOf = site.Stripes is { } stripes && !tag.Has("smooth") && mesh.Vertices.Length == mesh.Indices.Length
            ? Painter.Striped(mesh, stripes, (int)tag.Number("sides", 8))
            : Painter.Graded(mesh, site.Paint.From, site.Paint.To);
        site.Shapes.Add(tag.Name == "crowd" ? Batch.Look.Crowd : site.Look, mesh, site.Place, colourOf);
    }

    static Drawable Sheet(ArenaTag tag, (Colour From, Colour To) paint)
    {
        var size = new Vector2(tag.Numbers("size", 2, 2));
        if (tag.Name == "halo")
            return new Billboard(Material.Glow(Sprite.Named("fx/glow"), paint.From)) { Size = size };
        if (tag.Name == "picture")
            return new Model(Mesh.Quad, Material.Decal(DecorBinder.Image(tag))) { LocalScale = new(size, 1) };

        // The offset hangs the flag from its upper corner: x runs from 0 to the width, and y from
        // minus the height to 0. The columns give the cloth vertices to bend at.
        var sheet = new DynamicMesh(new MeshBuilder()
            .Paint(point => Colour.Lerp(paint.From, paint.To, point.X / size.X + 0.5f))
            .At(size.X / 2, -size.Y / 2, 0).Quad(size.X, size.Y, FlagColumns, rows: 2)
            .Build());
        return new Model(sheet, new() { DoubleSided = true }).With(new Cloth(sheet), new ClothFix());
    }

    /// <summary>Where a tag is built, and what it inherits there. The index adds up those of all the repeats around it.</summary>
    readonly record struct Site(
        Spatial Node,
        Batch Shapes,
        List<Action> Bindings,
        Matrix4x4 Place,
        int Index,
        (Colour From, Colour To) Paint,
        Colour[]? Stripes,
        Batch.Look Look);
}
