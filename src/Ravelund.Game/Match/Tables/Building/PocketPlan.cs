namespace Ravelund.Game.Match;

/// <summary>A round hole behind a mouth, whose jaws narrow from the cushions' noses to a throat on its rim.</summary>
/// <param name="Centre">The middle of the hole.</param>
/// <param name="Outward">The way into the pocket.</param>
/// <param name="MouthDistance">How far before the middle the noses stand.</param>
/// <param name="HalfMouth">Half the gap between the noses.</param>
/// <param name="HalfThroat">Half the gap between the jaws where they reach the hole.</param>
public sealed record PocketPlan(Vector3 Centre, Vector3 Outward, float MouthDistance, float HalfMouth, float HalfThroat)
{
    public const float Radius = 1;
    public const float WallRadius = 1.4f;
    public const float WallHeight = 0.9f;

    const float CornerSetBack = 0.35f;
    const float CornerOpening = 1.45f;
    const float SideSetBack = 0.85f;
    const float Diagonal = 0.70710678f;
    const int LipSteps = 12;
    const int BackSteps = 16;

    /// <summary>A point on the cloth in front of the mouth.</summary>
    public Vector3 Approach => Centre - Outward * (MouthDistance + 1);

    Vector3 Clockwise => new(Outward.Z, 0, -Outward.X);
    float ThroatAngle => 180 - MathF.Asin(HalfThroat / Radius) * Maths.ToDegrees;

    public static PocketPlan Corner(float x, float z)
    {
        var side = new Vector3(MathF.Sign(x), 0, MathF.Sign(z));
        var centre = new Vector3(x, 0, z) + side * CornerSetBack;
        return new(centre, side * Diagonal, (2 * CornerSetBack + CornerOpening) * Diagonal, CornerOpening * Diagonal, HalfThroat: 0.9f);
    }

    public static PocketPlan Side(float x)
    {
        var outward = Vector3.Right * MathF.Sign(x);
        return new(Vector3.Right * x + outward * SideSetBack, outward, SideSetBack, HalfMouth: 1.1f, HalfThroat: 0.94f);
    }

    /// <summary>The end of the cushion before the pocket (-1) or after it (1), going clockwise.</summary>
    public Vector3 Nose(int side) => Centre - Outward * MouthDistance + Clockwise * (side * HalfMouth);

    public Vector3 Throat(int side) => Around(side * ThroatAngle, Radius);

    /// <summary>The arc over which balls roll in, from throat to throat.</summary>
    public Vector3[] Lip(float radius, float height = 0) => Arc(-ThroatAngle, ThroatAngle - 360, LipSteps, radius, height);

    /// <summary>The walled arc behind the hole, from throat to throat.</summary>
    public Vector3[] Back(float radius, float height) => Arc(-ThroatAngle, ThroatAngle, BackSteps, radius, height);

    Vector3[] Arc(float from, float to, int steps, float radius, float height) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => Around(Maths.Lerp(from, to, (float)step / steps), radius).WithY(height))];

    Vector3 Around(float degrees, float radius) => Centre + Quaternion.Euler(0, degrees, 0) * Outward * radius;
}
