namespace Ravelund.Engine;

/// <summary>The current game's random numbers.</summary>
public static class Rng
{
    public static Random Source => GameContext.Current.Random;

    /// <summary>From 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> for an empty range.
    /// </summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];
}
