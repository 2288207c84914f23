using System.Runtime.InteropServices;

namespace Ravelund.Engine.Graphics;

/// <summary>What a camera sees, in the order to draw it: solid things front to back, then see-through ones back to front.</summary>
public sealed class ViewList
{
    // A skinned mesh is measured at rest, and its limbs reach further than that.
    const float SkinReach = 0.5f;

    readonly List<Item> solid = [];
    readonly List<Item> seeThrough = [];
    readonly List<Light> lamps = [];
    readonly Vector4[] frustum = new Vector4[6];
    Camera camera = null!;
    Vector3 eye;
    Vector3 ahead;

    public ReadOnlySpan<Item> Solid => CollectionsMarshal.AsSpan(solid);
    public ReadOnlySpan<Item> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);
    public ReadOnlySpan<Light> Lamps => CollectionsMarshal.AsSpan(lamps);
    public Light? Sun { get; private set; }

    /// <summary>Takes the world to the camera's view, in which all that it sees lies between -1 and 1 on each axis.</summary>
    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>Lists what lies under <paramref name="root"/> and not inside a widget. Refilling it allocates nothing.</summary>
    public void Fill(Camera camera, Node root)
    {
        (this.camera, eye, ahead, Sun) = (camera, camera.Position, camera.Forward, null);
        solid.Clear();
        seeThrough.Clear();
        lamps.Clear();
        Aim();
        Visit(root, Matrix4x4.Identity);

        // The ground reaches from the camera to the horizon and hides less than it is hidden, so solids go by their far side.
        solid.Sort(static (a, b) => (a.Order, a.Furthest, a.Serial).CompareTo((b.Order, b.Furthest, b.Serial)));
        seeThrough.Sort(static (a, b) => (a.Order, -a.Depth, a.Serial).CompareTo((b.Order, -b.Depth, b.Serial)));
    }

    void Aim()
    {
        var (height, angle) = (2 * camera.OrthographicSize, camera.VerticalAngle * Maths.ToRadians);
        var projection = camera.Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(height * camera.Aspect, height, camera.Near, camera.Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, camera.Aspect, camera.Near, camera.Far);
        var depthFromMinusOne = Matrix4x4.Identity with { M33 = 2, M43 = -1 };
        WorldToClip = Matrix4x4.CreateLookToLeftHanded(eye, ahead, camera.Up) * projection * depthFromMinusOne;

        var axes = Matrix4x4.Transpose(WorldToClip);
        for (var axis = 0; axis < 3; axis++)
            (frustum[2 * axis], frustum[2 * axis + 1]) = (axes.W + axes.GetRow(axis), axes.W - axes.GetRow(axis));
    }

    void Visit(Node node, in Matrix4x4 outer)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.Active || child is Widget)
                continue;
            var place = child is Spatial spatial ? spatial.LocalMatrix * outer : Matrix4x4.Identity;
            if (child is Drawable { Visible: true } drawable && (camera.LayerMask & 1 << child.Layer) != 0)
                Consider(drawable, place);
            else if (child is Light { Range: <= 0 } sun)
                Sun = sun;
            else if (child is Light lamp && lamps.Count < Light.MaxLamps)
                lamps.Add(lamp);
            Visit(child, place);
        }
    }

    void Consider(Drawable drawable, Matrix4x4 place)
    {
        var material = drawable.Material;
        if (material.Dissolve >= 1 || material is { Blend: not Blend.Opaque, Tint.A: <= 0 })
            return;
        var mesh = drawable.ShapeFor(camera, ref place);
        var reach = drawable is Model { Skeleton: not null } ? mesh.Bounds.Size.Length() * SkinReach : material.Outline;
        var bounds = mesh.Bounds.Grow(reach).Transform(place);
        if (mesh.Indices.IsEmpty || !IsInView(bounds))
            return;

        var (depth, extent) = (Vector3.Dot(bounds.Centre - eye, ahead), Vector3.Dot(bounds.Size / 2, Vector3.Abs(ahead)));
        var list = material.Blend == Blend.Opaque ? solid : seeThrough;
        list.Add(new(drawable, mesh, place, depth, depth + extent, list.Count));
    }

    bool IsInView(BoundingBox bounds)
    {
        foreach (var plane in frustum)
        {
            if (!(Vector4.Dot(plane, new(bounds.Centre, 1)) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), bounds.Size / 2) >= 0))
                return false;
        }
        return true;
    }

    public readonly record struct Item(Drawable Drawable, Mesh Mesh, Matrix4x4 Place, float Depth, float Furthest, int Serial)
    {
        public int Order => Drawable.Material.Order;
    }
}
