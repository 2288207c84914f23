namespace Ravelund.Engine.Physics;

/// <summary>
/// Tells of presses on its node's colliders, as the camera sees them. Other colliders in front of them do not shield them; a widget
/// that takes the pointer does.
/// </summary>
public class Pressable : Component<Spatial>
{
    bool held;

    public event Action? Pressed;

    /// <summary>A press that began on it ended, anywhere.</summary>
    public event Action? Released;

    /// <summary>A press began and ended on it.</summary>
    public event Action? Tapped;

    protected internal override void OnDisabled() => held = false;

    protected internal override void Frame()
    {
        if (Pointer.WentDown && IsUnderPointer())
        {
            held = true;
            Pressed?.Invoke();
        }
        else if (held && !Pointer.IsHeld)
        {
            held = false;
            Released?.Invoke();
            if (IsUnderPointer())
                Tapped?.Invoke();
        }
    }

    bool IsUnderPointer()
    {
        var window = Node.GetInParents<ModelView>();
        if ((window?.Camera ?? Camera.Main) is not { ActiveInHierarchy: true } camera || PointerRouter.IsCovered(Pointer.Position, window))
            return false;
        var sight = camera.RayThrough(Pointer.Position);
        foreach (var collider in Node.Components.OfType<Collider>().Where(collider => collider.IsLive))
        {
            collider.FollowNode();
            if (collider.Sweep(sight, 0) != null)
                return true;
        }
        return false;
    }
}
