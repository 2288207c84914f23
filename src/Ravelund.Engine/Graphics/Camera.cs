namespace Ravelund.Engine.Graphics;

/// <summary>A view of the 3-D world, looking along its own +z.</summary>
public class Camera : Spatial
{
    const float ShortestAspect = Screen.Width / Screen.MinHeight;

    /// <summary>The camera whose view fills the canvas, under every widget, while it is active.</summary>
    public static Camera? Main
    {
        get => Instances.Find<Camera>();
        set => Instances.Set(value!);
    }

    /// <summary>The vertical angle of a perspective view; with <see cref="KeepsWidth"/>, its angle on the shortest canvas.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// Whether a view narrower than the shortest canvas opens up and down instead of closing in at the sides, so that it shows as much
    /// across on any canvas.
    /// </summary>
    public bool KeepsWidth { get; set; }

    /// <summary>The vertical angle that it draws with.</summary>
    public float VerticalAngle =>
        KeepsWidth && Aspect < ShortestAspect
            ? 2 * MathF.Atan(MathF.Tan(FieldOfView * Maths.ToRadians / 2) * ShortestAspect / Aspect) * Maths.ToDegrees
            : FieldOfView;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>One bit for each <see cref="Node.Layer"/> that it sees.</summary>
    public int LayerMask { get; set; } = -1;

    /// <summary>The part of the canvas that it draws to; all of it unless set.</summary>
    public Rect Viewport
    {
        get => field.IsEmpty ? Screen.Bounds : field;
        set;
    }

    public float Aspect => Viewport.Width / Viewport.Height;

    /// <summary>The line of sight through a point of the canvas.</summary>
    public Ray RayThrough(Vector2 canvasPoint)
    {
        var offset = (canvasPoint - Viewport.Centre) / (Viewport.Height / 2) * HalfHeightAt(1);
        return Orthographic
            ? new(Position + Rotation * new Vector3(offset, 0), Forward)
            : new(Position, (Rotation * new Vector3(offset, 1)).Normalized);
    }

    /// <summary>The world point seen at a point of the canvas, <paramref name="depth"/> ahead of the camera.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint, float depth)
    {
        var ray = RayThrough(canvasPoint);
        return ray.At(depth / Vector3.Dot(ray.Direction, Forward));
    }

    /// <summary>Where a world point appears on the canvas; z is its depth, negative behind the camera.</summary>
    public Vector3 WorldToCanvas(Vector3 worldPoint)
    {
        var seen = Quaternion.Inverse(Rotation) * (worldPoint - Position);
        return new(Viewport.Centre + new Vector2(seen.X, seen.Y) / HalfHeightAt(seen.Z) * (Viewport.Height / 2), seen.Z);
    }

    float HalfHeightAt(float depth) => Orthographic ? OrthographicSize : depth * MathF.Tan(VerticalAngle * Maths.ToRadians / 2);
}
