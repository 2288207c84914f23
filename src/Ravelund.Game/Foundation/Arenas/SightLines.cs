namespace Ravelund.Game.Foundation;

/// <summary>Fades a piece of scenery away for as long as it stands between the camera and the table.</summary>
public sealed class SightLines(BoundingBox extent) : Component<Spatial>
{
    // The match camera gets no lower than ten degrees, and no farther out than this.
    const float LowestSlope = 0.176f;
    const float CameraReach = 38;

    const float TableHeight = 0.5f;
    const float TableReach = 9;
    const float FadeSeconds = 0.15f;
    const float Clearance = 0.4f;

    static readonly Vector3[] Watched =
        [.. from x in (float[])[-6, -3, 0, 3, 6] from z in (float[])[-9, -6, -3, 0, 3, 6, 9] select new Vector3(x, TableHeight, z)];

    readonly BoundingBox box = extent.Grow(Clearance);
    (Drawable Part, bool IsSolid)[] parts = [];
    float opacity = 1;

    /// <summary>Whether a point, in the room's own space, is high and near enough to get in the way of any camera.</summary>
    public static bool MayHideTable(Vector3 point) =>
        point.WithY(0).Length() is < CameraReach and var reach && point.Y > TableHeight + (reach - TableReach) * LowestSlope;

    protected override void Start() => parts = [.. Node.GetAll<Drawable>().Select(part => (part, part.Material.Blend == Blend.Opaque))];

    protected override void LateFrame()
    {
        var wanted = Camera.Main is { } camera && IsInTheWay(((Spatial)Node.Parent!).ToLocal(camera.Position)) ? 0 : 1;
        if (opacity == wanted)
            return;
        opacity = Maths.MoveTowards(opacity, wanted, Time.Delta / FadeSeconds);
        foreach (var (part, isSolid) in parts)
        {
            part.Visible = opacity > 0;
            if (!isSolid)
                continue;
            var material = part.Material;
            (material.Blend, material.WritesDepth) = (opacity < 1 ? Blend.Fade : Blend.Opaque, true);
            material.Tint = material.Tint.WithAlpha(opacity);
        }
    }

    bool IsInTheWay(Vector3 eye)
    {
        if (Vector3.Dot(eye.WithY(0), box.Centre) <= 0)
            return false;
        foreach (var spot in Watched)
        {
            if (box.Pick(new(spot, (eye - spot).Normalized)) < Vector3.Distance(spot, eye))
                return true;
        }
        return false;
    }
}
