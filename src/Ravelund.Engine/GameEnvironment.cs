namespace Ravelund.Engine;

/// <summary>What a host hands to a game: all that the game knows of the world outside.</summary>
public sealed record GameEnvironment
{
    /// <summary>Where this player's settings, caches and replays are kept.</summary>
    public required string DataDirectory { get; init; }

    public required ILogSink Log { get; init; }
    public required IShell Shell { get; init; }

    /// <summary>The game's read-only data. Games in one process may share it.</summary>
    public ContentLibrary Content { get; init; } = new(Path.Combine(AppContext.BaseDirectory, "data"));

    /// <summary>The calendar clock, which runs on while the game is paused.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Who made the graphics device that draws the game; empty where nothing is drawn.</summary>
    public string GraphicsDeviceVendor { get; init; } = "";

    /// <summary>The graphics device's name; empty where nothing is drawn.</summary>
    public string GraphicsDeviceName { get; init; } = "";

    public IAudioOutput Audio { get; init; } = new SilentAudio();
    public Random Random { get; init; } = new();
}
