namespace Ravelund.Engine.Graphics;

/// <summary>A ribbon through points, turned to the camera. Its texture's x runs along it.</summary>
public class Line(Material? material = null) : Drawable(material ?? new() { Unlit = true })
{
    readonly DynamicMesh ribbon = new();

    public List<Vector3> Points { get; } = [];

    /// <summary>The points are places in the world, rather than in the line's own space.</summary>
    public bool InWorldSpace { get; set; }

    public float Width { get; set; } = 0.1f;
    public Colour StartColour { get; set; } = Colour.White;
    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>The length that one repeat of the texture covers; 0 stretches it over the whole line.</summary>
    public float TileLength { get; set; }

    internal override Mesh ShapeFor(Camera camera, ref Matrix4x4 place)
    {
        var toWorld = InWorldSpace ? Matrix4x4.Identity : place;
        place = Matrix4x4.Identity;
        ribbon.Clear();
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
            length += Vector3.Distance(PointAt(i - 1), PointAt(i));

        var (travelled, eye) = (0f, camera.Position);
        MeshVertex lastLeft = default, lastRight = default;
        for (var i = 0; i < Points.Count && length > 0; i++)
        {
            var point = PointAt(i);
            travelled += Vector3.Distance(PointAt(i - 1), point);
            var toEye = camera.Orthographic ? -camera.Forward : (eye - point).Normalized;
            var toLeft = Vector3.Cross(PointAt(i + 1) - PointAt(i - 1), toEye).Normalized * Width / 2;
            var (u, colour) = (travelled / (TileLength > 0 ? TileLength : length), Colour.Lerp(StartColour, EndColour, travelled / length));
            MeshVertex left = new(point + toLeft, toEye, new(u, 1), colour), right = new(point - toLeft, toEye, new(u, 0), colour);
            if (i > 0)
                ribbon.AddQuad(lastRight, lastLeft, left, right);
            (lastLeft, lastRight) = (left, right);
        }
        return ribbon;

        Vector3 PointAt(int i) => Vector3.Transform(Points[Math.Clamp(i, 0, Points.Count - 1)], toWorld);
    }
}
