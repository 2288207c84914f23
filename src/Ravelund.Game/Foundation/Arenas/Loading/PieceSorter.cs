namespace Ravelund.Game.Foundation;

/// <summary>
/// Puts the pieces into a room. What stands still is merged by direction, so that a camera draws only the way it looks;
/// what could get in a camera's way stays apart, to be faded.
/// </summary>
sealed class PieceSorter(Room room)
{
    const int Directions = 20;
    const float NearReach = 30;

    readonly SortedDictionary<(int Band, int Direction), Batch> sectors = [];

    public void Sort(IEnumerable<Piece> pieces)
    {
        // The highest first, so that each layer of ground spares the pixels of those under it.
        foreach (var (piece, points, extent) in pieces.Select(Measure).OrderByDescending(measured => measured.Extent.Max.Y))
        {
            var surroundsTable = extent.Min.X < 0 && extent.Max.X > 0 && extent.Min.Z < 0 && extent.Max.Z > 0;
            var mayHide = !surroundsTable && points.Exists(SightLines.MayHideTable);
            SectorAt(surroundsTable ? null : extent.Centre).Take(piece.Shapes, only: mayHide ? Batch.Look.Soft : null);
            if (mayHide)
                piece.Node.With(piece.Shapes.ToModels()).Add(new SightLines(extent));
            if (piece.Moves)
                room.Add(piece.Node);
        }
        room.With(sectors.Values.SelectMany(sector => sector.ToModels()));
    }

    static (Piece Piece, List<Vector3> Points, BoundingBox Extent) Measure(Piece piece)
    {
        var points = piece.SolidPoints();
        var first = points.Count > 0 ? points[0] : piece.Shapes.AnyPoint;
        return (piece, points, points.Aggregate(new BoundingBox(first, first), (extent, point) => extent.Including(point)));
    }

    Batch SectorAt(Vector3? place)
    {
        var key = place is { } at
            ? (at.WithY(0).Length() < NearReach ? 1 : 2, (int)(Maths.Repeat(float.Atan2Pi(at.X, at.Z) / 2, 1) * Directions))
            : (0, 0);
        sectors.TryAdd(key, new());
        return sectors[key];
    }
}
