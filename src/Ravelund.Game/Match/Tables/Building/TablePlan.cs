namespace Ravelund.Game.Match;

/// <summary>A table seen from above, with the cloth at height 0. Its colliders and its model are both built from this.</summary>
public sealed class TablePlan
{
    public const float FloorHeight = Room.FloorHeight - Table.ClothHeight;

    public TablePlan(float halfWidth, float halfLength)
    {
        (HalfWidth, HalfLength) = (halfWidth, halfLength);
        Pockets =
        [
            PocketPlan.Corner(-halfWidth, -halfLength), PocketPlan.Side(-halfWidth), PocketPlan.Corner(-halfWidth, halfLength),
            PocketPlan.Corner(halfWidth, halfLength), PocketPlan.Side(halfWidth), PocketPlan.Corner(halfWidth, -halfLength),
        ];
        Cushions = [.. Pockets.Select((pocket, index) => new CushionPlan(pocket, Pockets[(index + 1) % Pockets.Length]))];
    }

    public float HalfWidth { get; }
    public float HalfLength { get; }

    /// <summary>Clockwise, as are all the outlines.</summary>
    public PocketPlan[] Pockets { get; }

    public CushionPlan[] Cushions { get; }

    /// <summary>The cloth with a round bite out of it at each pocket, three corners to a triangle.</summary>
    public IEnumerable<Vector3> Cloth()
    {
        var field = Pockets.SelectMany(pocket => new[] { pocket.Nose(-1), pocket.Approach, pocket.Nose(1) }).ToList();
        return Pockets
            .SelectMany(pocket => Fan(pocket.Approach, [pocket.Nose(-1), .. pocket.Lip(PocketPlan.Radius), pocket.Nose(1)]))
            .Concat(Fan(Vector3.Zero, [.. field, field[0]]));
    }

    public static IEnumerable<Vector3> Fan(Vector3 hub, IReadOnlyList<Vector3> rim) =>
        rim.Zip(rim.Skip(1), (from, to) => new[] { hub, from, to }).SelectMany(corners => corners);
}
