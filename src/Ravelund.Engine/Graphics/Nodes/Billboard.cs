namespace Ravelund.Engine.Graphics;

/// <summary>A picture in the world that always faces the camera.</summary>
public class Billboard(Material material) : Drawable(material)
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Turns about the vertical only, like a tree or a sign.</summary>
    public bool Upright { get; set; }

    /// <summary>Degrees anticlockwise, as the camera sees it.</summary>
    public float Roll { get; set; }

    internal override Mesh ShapeFor(Camera camera, ref Matrix4x4 place)
    {
        var facing = Upright ? Quaternion.LookRotation(camera.Forward.WithY(0)) : camera.Rotation;
        place = Matrix4x4.CreateScale(Size.X * place.X.Length(), Size.Y * place.Y.Length(), 1)
            * Matrix4x4.CreateFromQuaternion(facing * Quaternion.Euler(0, 0, Roll))
            * Matrix4x4.CreateTranslation(place.Translation);
        return Mesh.Quad;
    }
}
