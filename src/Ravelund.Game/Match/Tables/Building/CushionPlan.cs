namespace Ravelund.Game.Match;

/// <summary>The board between two pockets, with a jaw at each end.</summary>
public sealed class CushionPlan
{
    public const float Height = 0.8f;
    public const float Thickness = 0.85f;

    /// <summary>Its back corners are drawn in by this much, to end inside the pockets' walls.</summary>
    const float Tuck = 0.25f;

    public CushionPlan(PocketPlan before, PocketPlan after)
    {
        (Start, End) = (before.Nose(1), after.Nose(-1));
        var along = (End - Start).Normalized;
        Outward = new(-along.Z, 0, along.X);
        (BackStart, BackEnd) = (OnBack(before.Throat(1)) + along * Tuck, OnBack(after.Throat(-1)) - along * Tuck);
        Outline = [Start, before.Throat(1), BackStart, BackEnd, after.Throat(-1), End];
    }

    public Vector3 Start { get; }
    public Vector3 End { get; }
    public Vector3 BackStart { get; }
    public Vector3 BackEnd { get; }
    public Vector3 Outward { get; }
    public Vector3[] Outline { get; }

    public IEnumerable<(Vector3 From, Vector3 To)> Edges =>
        Outline.Select((corner, index) => (corner, Outline[(index + 1) % Outline.Length]));

    /// <summary>Three corners to a triangle.</summary>
    public IEnumerable<Vector3> Top => TablePlan.Fan(Start, Outline[1..]).Select(corner => corner.WithY(Height));

    Vector3 OnBack(Vector3 point) => point + Outward * (Thickness - Vector3.Dot(point - Start, Outward));
}
