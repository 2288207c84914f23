namespace Ravelund.Game.Match;

/// <summary>What the balls meet: the cloth, the cushions, the nets of the pockets and the floor around the table.</summary>
static class TableColliders
{
    const float NetRadius = 1.15f;
    const float NetDepth = -4;
    const float FloorReach = 100;

    /// <summary>Half the side of the square left out of the floor under each pocket, so that a potted ball never lands on it.</summary>
    const float HalfShaft = 1.3f;

    // The cloth's grip sets how soon a spin about the line of the shot turns into a bend: with this much, a side-spin kick bends as
    // far as the aim line shows it, at every pace. With less, a hard back spin that has dropped into a side pocket can ride out again.
    static readonly Surface Cloth = new(Bounce: 0.35f, Friction: 0.45f, LeastBouncingSpeed: 2);
    static readonly Surface Board = new(Bounce: 0.8f, Friction: 0.05f);
    static readonly Surface Net = new(Bounce: 0, Friction: 0.3f);

    // From the bottom of the shaft, over the wall, to the floor. The inside overhangs, and turns even the hardest shot downwards.
    static readonly (float Radius, float Height)[] WallProfile =
    [
        (NetRadius, NetDepth), (NetRadius, 0.3f), (0.9f, PocketPlan.WallHeight),
        (PocketPlan.WallRadius, PocketPlan.WallHeight), (PocketPlan.WallRadius, TablePlan.FloorHeight),
    ];

    public static IEnumerable<Spatial> Create(TablePlan plan) =>
    [
        Solid(plan.Cloth(), Cloth, TableTags.Table, TableLayers.Ground),
        Solid(Floor(plan), Cloth, TableTags.Floor, TableLayers.Ground),
        .. plan.Cushions.Select(cushion => Solid(Cushion(cushion), Board, TableTags.Cushion)),
        .. plan.Pockets.Select(pocket => Solid(PocketNet(pocket), Net, tag: null, TableLayers.Ground)),
    ];

    static Spatial Solid(IEnumerable<Vector3> triangles, Surface surface, string? tag, int layer = 0) =>
        new Spatial { Name = tag ?? "Net", Tag = tag, Layer = layer }.With(new MeshCollider(triangles) { Surface = surface });

    static IEnumerable<Vector3> Cushion(CushionPlan cushion)
    {
        Vector3[] At(float height) => [.. cushion.Outline.Append(cushion.Start).Select(corner => corner.WithY(height))];
        return Strip(At(TablePlan.FloorHeight), At(CushionPlan.Height)).Concat(cushion.Top);
    }

    static IEnumerable<Vector3> PocketNet(PocketPlan pocket)
    {
        var rings = WallProfile.Select(ring => pocket.Back(ring.Radius, ring.Height)).ToList();
        var underLip = Strip(pocket.Lip(NetRadius, NetDepth), pocket.Lip(NetRadius, -0.1f));
        return rings.Zip(rings.Skip(1), Strip).SelectMany(corners => corners).Concat(underLip);
    }

    static IEnumerable<Vector3> Floor(TablePlan plan) =>
        from x in Spans(plan.Pockets.Select(pocket => pocket.Centre.X))
        from z in Spans(plan.Pockets.Select(pocket => pocket.Centre.Z))
        let middle = new Vector3(x.First + x.Second, 0, z.First + z.Second) / 2
        where !plan.Pockets.Any(pocket => Vector3.LessThanAll(Vector3.Abs(middle - pocket.Centre), new(HalfShaft)))
        from corner in Strip([new(x.First, 0, z.First), new(x.Second, 0, z.First)], [new(x.First, 0, z.Second), new(x.Second, 0, z.Second)])
        select corner.WithY(TablePlan.FloorHeight);

    static IEnumerable<(float First, float Second)> Spans(IEnumerable<float> pocketCentres)
    {
        var shaftEdges = pocketCentres.SelectMany(at => new[] { at - HalfShaft, at + HalfShaft });
        float[] cuts = [-FloorReach, .. shaftEdges.Distinct().Order(), FloorReach];
        return cuts.Zip(cuts.Skip(1));
    }

    static IEnumerable<Vector3> Strip(Vector3[] one, Vector3[] other) =>
        Enumerable.Range(0, one.Length - 1).SelectMany(i => new[] { one[i], other[i], other[i + 1], one[i], other[i + 1], one[i + 1] });
}
