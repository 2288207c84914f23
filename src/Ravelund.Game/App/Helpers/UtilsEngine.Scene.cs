using SkiaSharp;

namespace Ravelund.Game.App;

// Cameras, transforms and the node tree.
public static partial class UtilsEngine
{
    /// <summary>Swings around a point at the same distance, with the pitch kept within limits.</summary>
    public static void OrbitCamera(Spatial t, Vector3 point, float yAngle, float xAngle, float xMin, float xMax, bool absolute = false)
    {
        var from = absolute ? Vector3.Zero : t.LocalEulerAngles;
        PlaceOnOrbit(t, point, ClampAngle(from.X + xAngle, xMin, xMax), from.Y + yAngle);
    }

    /// <summary>The same with the yaw kept within limits too.</summary>
    public static void OrbitCamera(Spatial t, Vector3 point, float yAngle, float yMin, float yMax, float xAngle, float xMin, float xMax)
    {
        var from = t.LocalEulerAngles;
        PlaceOnOrbit(t, point, ClampAngle(from.X + xAngle, xMin, xMax), ClampAngle(from.Y + yAngle, yMin, yMax));
    }

    public static void RotateAroundClamped(Spatial t, Vector3 point, float angle, float min, float max) =>
        PlaceOnOrbit(t, point, ClampAngle(t.LocalEulerAngles.X + angle, min, max), 0);

    public static float ClampAngle(float angle, float min, float max) =>
        Math.Clamp(angle + (angle < -360 ? 360 : angle > 360 ? -360 : 0), min, max);

    /// <summary>A direct child of that name if there is one, else the first found further down.</summary>
    public static Node? FindDeepChild(Node parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name)
        ?? parent.Children.Select(child => FindDeepChild(child, name)).FirstOrDefault(found => found != null);

    public static void SetLayerRecursively(Node? go, int layerNumber) => go?.Branch().ForEach(node => node.Layer = layerNumber);

    /// <summary>Switches everything under a node, but for the lights and the nodes that carry one.</summary>
    public static void SetActiveIfDoesNotContainsLight(Node parent, bool active)
    {
        foreach (var child in parent.Children.ToList())
        {
            if (!HoldsLight(child))
                child.Active = active;
            SetActiveIfDoesNotContainsLight(child, active);
        }

        static bool HoldsLight(Node node) => node is Light || node.Children.Any(child => child.Active && HoldsLight(child));
    }

    public static void ForceUpdateVerticalLayoutGroup(Widget go) => go.Get<Column>()?.ArrangeNow();

    public static int GetActiveChildCount(Node parent) => parent.Children.Count(child => child.ActiveInHierarchy);

    /// <summary>Moves a widget's pivot without moving the widget.</summary>
    public static void SetPivot(Widget rectTransform, Pivot pivot)
    {
        var bounds = rectTransform.Bounds;
        var place = rectTransform.ToCanvas(bounds.Min + bounds.Size * pivot);
        rectTransform.Pivot = pivot;
        rectTransform.CanvasPosition = place;
    }

    public static bool IsPointerOverUIObject() => PointerRouter.WidgetAt(Pointer.Position) != null;

    /// <summary>The nearest node with that tag. The limit is on the squared distance; a negative one sets none.</summary>
    public static Spatial? FindClosestObject(Spatial transform, string tagName, float maxDistance) =>
        TaggedWithin(transform, tagName, maxDistance < 0 ? float.MaxValue : maxDistance)
            .MinBy(found => Vector3.DistanceSquared(found.Position, transform.Position));

    /// <summary>The node with that tag that lies most nearly ahead. The limit is on the squared distance.</summary>
    public static Spatial? FindClosestObjectByAngle(Spatial transform, string tagName, float maxAngle, float maxDistance)
    {
        return TaggedWithin(transform, tagName, maxDistance).Where(found => maxAngle <= 0 || AngleTo(found) <= maxAngle).MinBy(AngleTo);

        float AngleTo(Spatial found) => Vector3.Angle(transform.Forward, found.Position - transform.Position);
    }

    public static Rect GetOrthographicBounds(Camera camera) =>
        Rect.Around(camera.Position.AsVector2(), Screen.Size / Screen.Height * 2 * camera.OrthographicSize);

    /// <summary>Scales a flat thing of that size to a share of an orthographic view; a share of 0 leaves that side alone.</summary>
    public static void ResizeSpriteToScreen(Spatial sprite, Vector2 spriteSize, Camera cam, float fitToScreenWidth, float fitToScreenHeight)
    {
        var fit = GetOrthographicBounds(cam).Size / spriteSize * new Vector2(fitToScreenWidth, fitToScreenHeight);
        sprite.LocalScale = new(fitToScreenWidth == 0 ? 1 : fit.X, fitToScreenHeight == 0 ? 1 : fit.Y, 1);
    }

    public static void MakeFullScreen(Camera camera, Spatial go, float z) =>
        go.LocalScale = new Vector3(GetOrthographicBounds(camera).Size, 1) * z;

    /// <summary>Hangs a unit quad ahead of a camera, as large as the view allows in a picture's shape.</summary>
    public static void MakeFullScreenKeepRatio(Camera camera, Spatial go, Sprite tex, float z)
    {
        var fit = Screen.Size / Screen.Height * 2 * z * MathF.Tan(camera.VerticalAngle * Maths.ToRadians / 2) / tex.Size;
        go.Position = camera.Position + camera.Forward * z;
        go.LocalScale = new(tex.Size * MathF.Min(fit.X, fit.Y), 1);
    }

    /// <summary>Shifts the hue of every pixel outside a spared range, in place. Hues run from 0 to 1 and do not wrap.</summary>
    public static SKBitmap TextureHueModifier(SKBitmap tex, float hueModifier, float hue2IgnoreMin = 0, float hue2IgnoreMax = 2 / 9f)
    {
        tex.Pixels = [.. tex.Pixels.Select(pixel =>
        {
            pixel.ToHsv(out var degrees, out var saturation, out var brightness);
            var hue = degrees / 360;
            return hue >= hue2IgnoreMin && hue <= hue2IgnoreMax
                ? pixel
                : SKColor.FromHsv(Maths.Clamp01(hue + hueModifier) * 360 % 360, saturation, brightness, pixel.Alpha);
        })];
        return tex;
    }

    static void PlaceOnOrbit(Spatial t, Vector3 point, float pitch, float yaw)
    {
        var distance = Vector3.Distance(t.Position, point);
        t.Rotation = Quaternion.Euler(pitch, yaw, 0);
        t.Position = point - t.Forward * distance;
    }

    static IEnumerable<Spatial> TaggedWithin(Spatial centre, string tag, float squaredDistance) =>
        Scene.AllWithTag(tag).OfType<Spatial>().Where(found => Vector3.DistanceSquared(found.Position, centre.Position) <= squaredDistance);
}
