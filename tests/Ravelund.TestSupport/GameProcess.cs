using System.Diagnostics;
using Ravelund.Autoplay;
using Ravelund.Desktop;

namespace Ravelund.TestSupport;

/// <summary>
/// The game as a player starts it: its own process, window and server, on the data folder of a player who has learnt the game.
/// </summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(20);

    readonly PlayOptions options = new(Directory.CreateTempSubdirectory("ravelund-play-").FullName, "default");
    readonly string[] ports = FreePorts();
    readonly string? display;
    Process? game;

    /// <param name="display">An X display; without one, this process's own.</param>
    public GameProcess(string? display = null)
    {
        this.display = display;
        using var before = new WindowlessGame(options.ProfileDirectory);
        Veteran.Store("Anna");
        Prefs.Save();
    }

    public string Log => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";

    /// <summary>The player's folder, which the game keeps its settings, lock and log in.</summary>
    public string ProfileDirectory => options.ProfileDirectory;

    string LogFile => Path.Combine(options.ProfileDirectory, "game.log");

    public void Start()
    {
        Stop();
        if (File.Exists(LogFile))
            File.Delete(LogFile);
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(PlayOptions).Assembly.Location, "--data-dir", options.DataDirectory,
                "--port", ports[0], "--asset-port", ports[1], "--set", "Verbose=true",
            ])
        { RedirectStandardError = true };
        if (display != null)
            start.Environment["DISPLAY"] = display;
        game = Process.Start(start);
    }

    /// <summary>Waits until the game has logged something, and meanwhile does something else again and again.</summary>
    public void WaitForLog(string text, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !Log.Contains(text, StringComparison.Ordinal); meanwhile?.Invoke())
        {
            if (game!.WaitForExit(LookInterval))
                throw new InvalidOperationException($"The game has ended: {game.StandardError.ReadToEnd()}");
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"The game never logged '{text}':\n{Log}");
        }
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(options.DataDirectory, recursive: true);
    }

    static string[] FreePorts() => [$"{LoopbackPorts.Take()}", $"{LoopbackPorts.Take()}"];

    void Stop()
    {
        game?.Kill();
        game?.WaitForExit();
        game?.Dispose();
        game = null;
    }
}
