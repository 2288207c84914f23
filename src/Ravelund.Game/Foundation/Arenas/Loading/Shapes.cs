/*
 * Reads a shape tag's measures and has a MeshBuilder make the mesh, in the shape's own space.
 * SceneryBuilder places, colours and counts the result, and turns a null into a fault. Sizes and
 * points are read only for the shape that is named.
 */
namespace Ravelund.Game.Foundation;

/// <summary>The shapes of an arena file. All stand on their place, except the ball and the hoop, which are centred on it.</summary>
static class Shapes
{
    /// <summary>
    /// The vertex budget is charged only once a mesh is built, so these caps bound the work before
    /// that: a lathe has at most 63 bands of 64 sides.
    /// </summary>
    const int MostSides = 64;
    const int MostPoints = 64;

    public static readonly string[] Attributes = ["size", "sides", "points", "smooth"];

    /// <summary>Null when the tag names no shape.</summary>
    public static Mesh? Build(ArenaTag tag)
    {
        var sides = Math.Clamp((int)tag.Number("sides", 8), 3, MostSides);
        var mesh = tag.Has("smooth") || tag.Name is "box" or "quad" or "floor" or "crowd" ? new MeshBuilder() : new MeshBuilder().Flat();
        // Each "is var s" always matches and only names the sizes. Lathe profiles are pairs of
        // radius and height: a cone of 2 5 1 runs (2, 0), (1, 5), (0, 5), with a flat top, while 2
        // 5 ends in a point.
        return (tag.Name switch
        {
            "box" when Size(3) is var s => mesh.At(0, s[1] / 2, 0).Box(s[0], s[1], s[2]),
            "roof" when Size(3) is var s => mesh.Extrude([new(-s[0] / 2, 0), new(0, s[1]), new(s[0] / 2, 0)], s[2]),
            "cylinder" when Size(2) is var s => mesh.Lathe([new(s[0], 0), new(s[0], s[1]), new(0, s[1])], sides),
            "cone" when Size(2, 3) is var s => mesh.Lathe(
                s is [_, _, > 0] ? [new(s[0], 0), new(s[2], s[1]), new(0, s[1])] : [new(s[0], 0), new(0, s[1])], sides),
            "ball" => mesh.Sphere(Size(1)[0], sides),
            "hoop" when Size(2) is var s => mesh.Torus(s[0], s[1], sides, tubeSides: 4),
            "disc" when Size(1, 2) is var s => mesh.Disc(s[0], s.ElementAtOrDefault(1), sides),
            "floor" when Size(2) is var s => mesh.Floor(s[0], s[1]),
            "quad" when Size(2) is var s => mesh.At(0, s[1] / 2, 0).Quad(s[0], s[1]),
            "crowd" when Size(2) is var s =>
                mesh.Uv(new(0, 0.01f, s[0] / s[1] / DefaultRoom.FansAspect, 0.98f)).At(0, s[1] / 2, 0).Quad(s[0], s[1]),
            "lathe" => mesh.Lathe(Flat(2), sides),
            "cutout" => mesh.Extrude(Flat(3), tag.Number("size", 0)),
            "tube" => mesh.Tube([.. tag.Points("points", 3, 2, MostPoints).Select(p => new Vector3(p))], Size(1)[0], sides),
            _ => null,
        })?.Build();

        // Only the first number must be above 0; the others may be 0, as for a disc without a
        // hole.
        float[] Size(int least, int? most = null) => tag.Numbers("size", least, most ?? least) is var size && size[0] > 0 && size.Min() >= 0
            ? size
            : throw tag.Fault("its size should be above 0");

        Vector2[] Flat(int least) => [.. tag.Points("points", 2, least, MostPoints).Select(point => new Vector2(point))];
    }
}
