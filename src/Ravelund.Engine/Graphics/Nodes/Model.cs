namespace Ravelund.Engine.Graphics;

/// <summary>A mesh in a material. Without one it is lit, opaque, and coloured by its vertices.</summary>
public class Model(Mesh mesh, Material? material = null) : Drawable(material ?? new())
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>The bones that bend the mesh, if it is skinned.</summary>
    public Skeleton? Skeleton { get; set; }

    /// <summary>How far along a ray in the world the mesh is met, if it is. A skinned one counts as it stands at rest.</summary>
    public float? Pick(Ray ray)
    {
        var origin = ToLocal(ray.Origin);
        var local = new Ray(origin, (ToLocal(ray.At(1)) - origin).Normalized);
        return Mesh.Pick(local) is { } distance ? Vector3.Distance(ray.Origin, ToWorld(local.At(distance))) : null;
    }

    internal override Mesh ShapeFor(Camera camera, ref Matrix4x4 place) => Mesh;
}
