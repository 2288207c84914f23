namespace Ravelund.Engine.UI;

/// <summary>
/// A window on its own little 3-D world, drawn in its place among the widgets. Add <see cref="Spatial"/> nodes to it; the origin is
/// its centre, and it is seen flat-on from -z unless <see cref="Camera"/> is set otherwise.
/// </summary>
public class ModelView : Widget
{
    const float CameraDistance = 100;

    public ModelView() => Add(Camera);

    public Camera Camera { get; } = new() { Orthographic = true, LocalPosition = new(0, 0, -CameraDistance), Far = 2 * CameraDistance };

    /// <summary>Canvas units to a unit of its world, while the camera is orthographic.</summary>
    public float Zoom { get; set; } = 100;

    /// <summary>The point of its world, in the plane z = 0, that appears at a point of the canvas.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint) => new((ToLocal(canvasPoint) - Bounds.Centre) / Zoom, 0);

    protected internal override void LateFrame() => FitCamera(Bounds);

    protected internal override void Paint(DrawList list, Rect bounds)
    {
        FitCamera(bounds);
        if (!bounds.IsEmpty)
            list.DrawView(Camera, this);
    }

    void FitCamera(Rect bounds)
    {
        Camera.Viewport = bounds.Transform(CanvasMatrix);
        Camera.OrthographicSize = bounds.Height / 2 / Zoom;
    }
}
