/*
 * Stores only the local position, rotation and scale, and works out world values on each read by
 * climbing through the parents. The climb stops at the first parent that is not a Spatial, even if
 * there is another above it. Setting a world value converts it to a local one against the parent
 * as it stands at that moment, so later moves of the parent carry the node along.
 */
namespace Ravelund.Engine.Scenes;

/// <summary>A node with a place in the 3-D world, relative to its parent when that has one too.</summary>
public class Spatial : Node
{
    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 Position
    {
        get => Parent is Spatial parent ? parent.ToWorld(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is Spatial parent ? parent.ToLocal(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is Spatial parent ? parent.Rotation * LocalRotation : LocalRotation;
        // Undoes the parent's turn first: under a parent turned 30 degrees about an axis, asking
        // for 90 about the same one stores 60.
        set => LocalRotation = Quaternion.Normalize(Parent is Spatial parent ? Quaternion.Inverse(parent.Rotation) * value : value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The scale with all its ancestors', leaving skew aside.</summary>
    public Vector3 WorldScale => Parent is Spatial parent ? parent.WorldScale * LocalScale : LocalScale;

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            // Set after the product, so that the node's own scale and rotation leave its position
            // alone.
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix => Parent is Spatial parent ? LocalMatrix * parent.WorldMatrix : LocalMatrix;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A matrix without an inverse, as when a scale is 0 along one axis, gives zero.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 point)
    {
        // A point at the node's own position gives no direction to look in, so the rotation stays.
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position);
    }

    /// <summary>Turns about one of its own axes.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.AngleAxis(degrees, localAxis));

    /// <summary>Swings around a point in the world, turning with the swing.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        // The turn stands on the left to act about a world axis, where Rotate puts it on the right
        // for a local one.
        Rotation = turn * Rotation;
    }

    /// <summary>Moves under another parent without moving in the world.</summary>
    public void MoveUnder(Node parent)
    {
        // Read before the move, since afterwards these would be worked out through the new parent.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        parent.Add(this);
        (Position, Rotation) = (position, rotation);
        // Divided axis by axis: a world scale of 2 under a parent of 4 becomes 0.5.
        LocalScale = parent is Spatial spatial ? scale / spatial.WorldScale : scale;
    }
}
