namespace Ravelund.Engine.Graphics;

/// <summary>Something in the 3-D world that can be seen.</summary>
public abstract class Drawable(Material material) : Spatial
{
    /// <summary>It may be shared: <see cref="Material.Copy"/> it before changing the look of this one alone.</summary>
    public Material Material { get; set; } = material;

    /// <summary>Hides this alone, and leaves its children and its callbacks as they are.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The triangles to show a camera, which <paramref name="place"/> takes into the world.</summary>
    internal abstract Mesh ShapeFor(Camera camera, ref Matrix4x4 place);
}
