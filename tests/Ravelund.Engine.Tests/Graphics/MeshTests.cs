/*
 * Checks the geometry of built meshes by calculation, without drawing. Each solid is compared with
 * its volume from a formula, which shows at once whether it is closed and whether its triangles
 * face outwards. Further tests cast rays at a placed model and reshape a mesh after it was built.
 */
namespace Ravelund.Engine.Tests.Graphics;

public sealed class MeshTests
{
    /// <summary>
    /// The notch at (0, 0) makes the outline concave. Its area is 1, so a depth of 2 gives a volume
    /// of 2.
    /// </summary>
    static readonly Vector2[] Arrowhead = [new(-1, -1), new(0, 0), new(1, -1), new(0, 1)];

    static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(1, 2, 3), 6),
        ["rounded box"] = (mesh => mesh.RoundedBox(new(2), 0.5f, steps: 6), 4 + MathF.PI * 11 / 12),
        ["sphere"] = (mesh => mesh.Sphere(1, 64), MathF.PI * 4 / 3),
        ["flat sphere"] = (mesh => mesh.Flat().Sphere(1, 64), MathF.PI * 4 / 3),
        ["capsule"] = (mesh => mesh.Capsule(1, 3, 64), MathF.PI * 7 / 3),
        ["cylinder"] = (mesh => mesh.Cylinder(1, 2, 64), MathF.PI * 2),
        ["cone"] = (mesh => mesh.Cone(1, 3, sides: 64), MathF.PI),
        ["torus"] = (mesh => mesh.Torus(2, 0.5f, 64, 32), MathF.PI * MathF.PI),
        ["lathe"] = (mesh => mesh.Lathe([new(0, 0), new(1, 0), new(1, 1), new(0, 4)], 64), MathF.PI * 2),
        ["tube"] = (mesh => mesh.Tube([new(0, 0, 0), new(0, 1, 0), new(0, 3, 0)], 1, 64), MathF.PI * 3),
        ["concave outline"] = (mesh => mesh.Extrude(Arrowhead, 2), 2),
        ["outline drawn the other way"] = (mesh => mesh.Extrude([.. Enumerable.Reverse(Arrowhead)], 2), 2),
        ["mirrored group"] = (mesh => mesh.At(new(5, 0, 0), scale: new(-2, 1, 1)).Group(inner => inner.At(0, 3, 0).Box(1, 1, 1)), 2),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    /// <summary>
    /// Names stand for the solids, so each runs and is reported as its own case.
    /// </summary>
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var mesh = Solids[name].Add(new MeshBuilder()).Build();
        var volume = 0f;
        foreach (var corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, facing) > -1e-6f, "It is lit from inside."));
            // Each triangle forms a tetrahedron with the point (3, 2, 1), and the signed volumes
            // add up to the solid's. For a closed mesh the point makes no difference; a missing or
            // reversed face changes the sum. The point is off centre because a hole in a plane
            // through it would add nothing and go unseen.
            volume += Vector3.Dot(corners[0].Position - new Vector3(3, 2, 1), facing) / 6;
        }
        // Round shapes are built from flat faces and fall slightly short of the formula, hence the
        // tolerance of 1.5 percent.
        Assert.Equal(1, volume / Solids[name].Volume, 0.015f);
    }

    [Fact]
    public void A_ray_picks_the_near_side_of_a_model_and_passes_through_its_hole()
    {
        var ring = new Model(new MeshBuilder().Torus(2, 0.5f).Build()) { LocalPosition = new(0, 0, 10), LocalScale = new(2) };

        // Scaled by 2, the ring reaches 4 + 1 = 5 from its centre at z = 10, so its near side is 5
        // away. Its hole has a radius of 3 and opens along Y, where the second ray passes.
        Assert.Equal(5, ring.Pick(new(Vector3.Zero, Vector3.Forward))!.Value, 0.01f);
        Assert.Null(ring.Pick(new(new(0, 5, 10), Vector3.Down)));
        Assert.Null(ring.Pick(new(Vector3.Zero, -Vector3.Forward)));
    }

    [Fact]
    public void Moved_cloth_is_lit_and_culled_where_it_now_hangs()
    {
        var cloth = new DynamicMesh(Mesh.Quad);

        // The upright quad is laid flat at height 7, so both the normals and the bounds have to be
        // worked out again from the new positions.
        cloth.Move([.. Mesh.Quad.Vertices.ToArray().Select(vertex => new Vector3(vertex.Position.X, 7, vertex.Position.Y))]);

        Assert.All(cloth.Vertices.ToArray(), vertex => Assert.Equal(Vector3.Up, vertex.Normal));
        Assert.Equal(new(0, 7, 0), cloth.Bounds.Centre);
    }
}
