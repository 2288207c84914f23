namespace Ravelund.Autoplay;

/// <summary>Chooses shots by the ghost-ball method: straight lines only, no cushions and no spin.</summary>
/// <param name="targets">The balls that may be struck first.</param>
/// <param name="others">All other balls on the table, but for the cue ball.</param>
/// <param name="pockets">The pockets that count, by id.</param>
public sealed class ShotPlanner(IReadOnlyList<Vector3> targets, IReadOnlyList<Vector3> others, IReadOnlyDictionary<int, Vector3> pockets)
{
    const float Diameter = 2 * Ball.Radius;
    const float ThinnestCut = 70;
    const float PlacingDistance = 2;

    /// <summary>A side pocket takes no ball that comes at it more slantwise than this.</summary>
    const float SidePocketAngle = 45;

    /// <summary>The easiest pot from where the cue ball lies.</summary>
    public Pot? BestPot(Vector3 cue) => Pots().Select(pot => From(cue, pot)).Where(pot => pot != null).MinBy(pot => pot!.Value.Difficulty);

    /// <summary>What to aim at when nothing can be potted: the nearest target in plain sight, or else the nearest.</summary>
    public Vector3 SafeAim(Vector3 cue) =>
        targets.OrderBy(target => !IsClear(cue, target, ignoring: target)).ThenBy(target => Vector3.Distance(cue, target)).FirstOrDefault();

    /// <summary>With the ball in hand: a spot in line with the easiest pot.</summary>
    public Vector3? BestSpot(Table.TableRegion region) => Pots()
        .OrderBy(pot => pot.Difficulty)
        .Select(pot => (Pot: pot, Spot: pot.Ghost - pot.Line * PlacingDistance))
        .Where(way => region.Contains(way.Spot) && From(way.Spot, way.Pot) != null)
        .Select(way => (Vector3?)way.Spot)
        .FirstOrDefault();

    static float DistanceToPath(Vector3 point, Vector3 from, Vector3 to) =>
        Vector3.Distance(point, Vector3.Lerp(from, to, Maths.Clamp01(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared())));

    IEnumerable<Pot> Pots() =>
        from ball in targets
        from pocket in pockets
        let line = (pocket.Value - ball).Normalized
        let isSide = MathF.Abs(pocket.Value.Z) < Diameter
        where IsClear(ball, pocket.Value, ignoring: ball) && (!isSide || Vector3.Angle(line, pocket.Value) < SidePocketAngle)
        select new Pot(ball - line * Diameter, line, pocket.Key, Vector3.Distance(ball, pocket.Value));

    Pot? From(Vector3 cue, Pot pot)
    {
        var cut = Vector3.Angle(pot.Ghost - cue, pot.Line);
        if (cut > ThinnestCut || !IsClear(cue, pot.Ghost, ignoring: pot.Ghost + pot.Line * Diameter))
            return null;
        return pot with
        {
            Difficulty = (pot.Difficulty + Vector3.Distance(cue, pot.Ghost)) / MathF.Pow(MathF.Cos(cut * Maths.ToRadians), 2),
        };
    }

    bool IsClear(Vector3 from, Vector3 to, Vector3 ignoring) =>
        targets.Concat(others).All(ball => Vector3.Distance(ball, ignoring) < Ball.Radius || !(DistanceToPath(ball, from, to) < Diameter));
}
