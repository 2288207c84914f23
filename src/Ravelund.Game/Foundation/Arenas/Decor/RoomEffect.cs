namespace Ravelund.Game.Foundation;

/// <summary>Something in an arena that moves. An arena file sets its public fields, by their names.</summary>
public abstract class RoomEffect : Component<Spatial>
{
    /// <summary>False while it lacks something that it cannot run without.</summary>
    public virtual bool IsComplete => true;

    protected static Vector3 Between(Vector3 min, Vector3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));
}
