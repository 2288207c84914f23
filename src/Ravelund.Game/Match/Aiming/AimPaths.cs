/*
 * Turns a kick's starting velocity into a list of points for the aim line, without moving any
 * ball. Straight and Curve step outwards until a point is blocked or off the table. Arc first
 * simulates a flight to find where it ends, then draws a flatter curve towards that place. Curve
 * and Arc are lazy, so their checks run only as the points are read.
 */
namespace Ravelund.Game.Match;

/// <summary>Sketches the cue ball's path for each kind of kick, as offsets from where it lies.</summary>
sealed class AimPaths(Func<Vector3, bool> isBlocked, Func<Vector3, bool> isOnTable)
{
    /// <summary>
    /// With StraightStep this limits the line to 39 * 0.25 = 9.75.
    /// </summary>
    const int StraightSteps = 39;
    const float StraightStep = 0.25f;
    const int CurvedPoints = 25;
    const float CurveSeconds = 0.03f;
    /// <summary>
    /// Applied at each point, this doubles the sideways pull about every six points.
    /// </summary>
    const float CurveTightening = 1.122f;
    const float FlightSeconds = 0.05f;
    const int TakeOffSamples = 5;
    const float LandingHeight = 0.5f;

    /// <summary>Allows for what the drag takes from the kick.</summary>
    const float SpeedKept = 0.85f;

    static readonly Vector3 TakeOff = new(0, 0.35f, 0);

    public IEnumerable<Vector3> Straight(Vector3 velocity)
    {
        var steps = Enumerable.Range(1, StraightSteps).Select(count => velocity.Normalized * (count * StraightStep));
        // Only the last clear step before the first obstacle counts: blocked at 1.75, the line
        // ends at 1.5. If the very first step is blocked the default is zero, and the line has no
        // length.
        return [Vector3.Zero, steps.TakeWhile(IsClear).LastOrDefault()];
    }

    public IEnumerable<Vector3> Curve(Vector3 velocity, float sideSpin)
    {
        // Positive side spin bends the path to the left. The pull keeps the direction set by the
        // first velocity, even as the path turns.
        var (point, bend) = (Vector3.Zero, -RightOf(velocity) * sideSpin);
        velocity *= SpeedKept;
        for (var i = 0; i < CurvedPoints && IsClear(point); i++)
        {
            yield return point;
            point += velocity * CurveSeconds;
            velocity += bend * CurveSeconds;
            bend *= CurveTightening;
        }
    }

    /// <summary>Lower than the flight and swung a little to the left, because an arc seen from straight behind looks like a post.</summary>
    public IEnumerable<Vector3> Arc(Vector3 velocity)
    {
        velocity *= SpeedKept;
        var track = velocity.Normalized.WithY(0);
        // Something close in front of the ball means no arc at all.
        if (isBlocked(TakeOff + track * 0.4f) || isBlocked(TakeOff + track * 0.8f))
            yield break;
        var flight = Flight(velocity);
        var (first, last, highest) = (flight[1], flight[^1], flight.Max(point => point.Y));
        if (highest <= LandingHeight)
            yield break;

        // Seven tenths of the way along, pushed left by half the peak height, which gives the arc
        // its swing.
        var control = Vector3.Lerp(first, last, 0.7f) - RightOf(velocity) * (highest / 2);
        var count = Math.Min(flight.Count, CurvedPoints) + 1;
        // A quarter of the climb under a third of gravity peaks at roughly 3/16 of the real rise
        // above take-off.
        var (height, climb) = (TakeOff.Y, velocity.Y / 4);
        yield return TakeOff;
        for (var k = 1; k < count; k++)
        {
            height += climb * FlightSeconds;
            climb += Body.Gravity.Y / 3 * FlightSeconds;
            // The Bezier curve gives only the ground track; its height is replaced by the one
            // reckoned here.
            yield return calculateBezierPoint((float)k / count, Vector3.Zero, control, last, last).WithY(height);
        }
    }

    static Vector3 calculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    static Vector3 RightOf(Vector3 direction) => Vector3.Cross(Vector3.Up, direction).Normalized;

    List<Vector3> Flight(Vector3 velocity)
    {
        List<Vector3> flight = [TakeOff];
        // The first samples are taken unchecked because TakeOff, at 0.35, is already under
        // LandingHeight and would end the loop at once. The list therefore holds at least six
        // points, which Arc relies on when it reads flight[1].
        for (var i = 0; i < CurvedPoints && (i < TakeOffSamples || (flight[i].Y > LandingHeight && !isBlocked(flight[i]))); i++)
        {
            flight.Add(flight[i] + velocity * FlightSeconds);
            velocity += Body.Gravity * FlightSeconds;
        }
        return flight;
    }

    bool IsClear(Vector3 point) => isOnTable(point) && !isBlocked(point);
}
