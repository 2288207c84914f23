namespace Ravelund.Engine.Physics;

/// <summary>Asks the world what is where. A mask has one bit for each <see cref="Node.Layer"/>; triggers count too.</summary>
public static class Probe
{
    public const int AllLayers = -1;

    /// <summary>Whether a sphere there would cut into any collider, or into one whose node <paramref name="counts"/>.</summary>
    public static bool Overlaps(Vector3 centre, float radius, int layerMask = AllLayers, Func<Spatial, bool>? counts = null)
    {
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (IsIn(layerMask, collider) && counts?.Invoke(collider.Node) != false && CutsInto(collider, centre, radius))
                return true;
        }
        return false;
    }

    /// <summary>The node of every collider that a sphere there would cut into.</summary>
    public static List<Spatial> Overlapping(Vector3 centre, float radius, int layerMask = AllLayers) =>
    [
        .. PhysicsWorld.Current.Colliders
            .Where(collider => IsIn(layerMask, collider) && CutsInto(collider, centre, radius))
            .Select(collider => collider.Node),
    ];

    /// <summary>What a sphere moving along a ray meets first. A collider that the ray starts inside is passed over.</summary>
    public static Hit? Sweep(Ray path, float radius, float distance, int layerMask = AllLayers)
    {
        Hit? first = null;
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (!IsIn(layerMask, collider))
                continue;
            collider.FollowNode();
            if (collider.Sweep(path, radius) is { } travelled && travelled < (first?.Distance ?? distance))
                first = new(collider.Node, travelled);
        }
        return first;
    }

    public static Hit? Cast(Ray ray, float distance = float.MaxValue, int layerMask = AllLayers) => Sweep(ray, 0, distance, layerMask);

    static bool IsIn(int layerMask, Collider collider) => (layerMask >> collider.Node.Layer & 1) != 0;

    static bool CutsInto(Collider collider, Vector3 centre, float radius)
    {
        collider.FollowNode();
        return collider.Bounds.Meets(Extent.Around(centre, radius)) && collider.GapTo(centre, radius).Distance < radius;
    }
}
