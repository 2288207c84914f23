namespace Ravelund.Engine;

/// <summary>The current game's single instances, by type: what every <c>GetInstance()</c> is built on.</summary>
public static class Instances
{
    /// <summary>The instance, or null when there is none or it has been destroyed.</summary>
    public static T? Find<T>() where T : class =>
        GameContext.Current.Instances.GetValueOrDefault(typeof(T)) is T found and not Behaviour { IsAlive: false } ? found : null;

    /// <summary>The instance of something that lives as long as the game.</summary>
    public static T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public static T GetOrCreate<T>() where T : class, new() => Find<T>() ?? Set(new T());

    public static T Set<T>(T instance) where T : class
    {
        GameContext.Current.Instances[typeof(T)] = instance;
        return instance;
    }

    /// <summary>Makes <paramref name="instance"/> the one of its type, and logs when it takes over from another.</summary>
    public static void Claim<T>(T instance) where T : class
    {
        if (Find<T>() != null)
            Log.Warning($"More than one instance of {typeof(T).Name} exist!");
        Set(instance);
    }

    /// <summary>Forgets <paramref name="instance"/>, unless a newer one has taken its place.</summary>
    public static void Release<T>(T instance) where T : class
    {
        if (ReferenceEquals(Find<T>(), instance))
            GameContext.Current.Instances.Remove(typeof(T));
    }
}
