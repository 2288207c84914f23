namespace Ravelund.Engine.Timing;

/// <summary>The current game's clocks.</summary>
public static class Time
{
    /// <summary>The length of every physics step, whatever the time scale.</summary>
    public const float PhysicsDelta = FrameClock.FrameSeconds;

    /// <summary>The frame clock: seconds since the start, scaled, standing still while paused.</summary>
    public static float Now => (float)Clock.Now;

    public static float Delta => Clock.Delta;

    /// <summary>The frame clock as it would read had the time scale always been 1.</summary>
    public static float Unscaled => (float)((double)Clock.Frame / FrameClock.FramesPerSecond);

    public static long FrameCount => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    public static DateTime UtcNow => WallClock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => WallClock.GetUtcNow().LocalDateTime;

    static FrameClock Clock => GameContext.Current.Clock;
    static TimeProvider WallClock => GameContext.Current.Environment.WallClock;
}
