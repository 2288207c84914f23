/*
 * Plays the program from its start to a finished shot, with xdotool clicking inside a virtual X
 * display. The game's log sets the pace: each step waits for a line that shows the last one took
 * effect, and clicks are handed to the wait as work to do meanwhile. Xvfb starts with each
 * instance and is killed in Dispose.
 */
using System.Diagnostics;

namespace Ravelund.Desktop.Tests;

/// <summary>The real program on a display of its own, played with the X server's mouse.</summary>
public sealed class RealWindowTests : IDisposable
{
    // Shares of the window's height, down its middle. The first is PLAY, then Online, then the room.
    const float WayIn = 0.65f;
    const float Ok = 0.92f;
    const float Kick = 0.8f;

    readonly Process server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 500x800x24 -noreset")
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    /// <summary>
    /// Xvfb writes its display number to standard output once it is ready, so this read also waits
    /// for the server. The number comes only once, hence the cached value.
    /// </summary>
    string DisplayName => field ??= $":{server.StandardOutput.ReadLine()}";

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }

    [LinuxFact]
    public void From_the_start_to_a_kicked_ball_against_the_computer()
    {
        using var game = new GameProcess(DisplayName);
        game.Start();
        game.WaitForLog("game_loaded");
        var window = Xdotool("search --name Ravelund").Trim();
        // The geometry report ends in a size such as 500x800, the last piece after splitting on
        // spaces; int.Parse accepts the line break that follows.
        var size = Xdotool($"getwindowgeometry {window}").Split(' ')[^1].Split('x').Select(int.Parse).ToArray();

        game.WaitForLog("JOIN_TABLE_REQUEST", meanwhile: () => Click(WayIn));
        game.WaitForLog("AIM_REQUEST");
        game.WaitForLog("PLAY_SHOT_RESPONSE", meanwhile: () =>
        {
            Click(Ok);
            Click(Kick);
        });
        game.WaitForLog("SHOT_ENDED_RESPONSE");

        Assert.DoesNotContain("Exception", game.Log);

        // In a window 800 high, Kick lands at 640. The closing sleep spaces out clicks, because
        // Xdotool returns only when the tool has ended.
        void Click(float down) => Xdotool($"mousemove --window {window} {size[0] / 2} {(int)(size[1] * down)} click 1 sleep 0.4");
    }

    string Xdotool(string command)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = DisplayName } })!;
        return tool.StandardOutput.ReadToEnd();
    }

    sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; any text skips it and is shown as the reason.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It takes an X server.";
    }
}
