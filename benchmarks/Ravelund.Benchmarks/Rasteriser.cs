using System.Runtime.InteropServices;

namespace Ravelund.Benchmarks;

/// <summary>Keeps the software rasteriser that draws the hidden window on one thread, unless the environment says otherwise.</summary>
/// <remarks>
/// Spread over the cores, a frame waits for the last of its threads, and on a loaded machine the floor, which is nearly all filling,
/// waits longer than a scene does: the ratios sank as the load rose, and would differ between machines with more or fewer cores.
/// On one thread a frame's time is its work, which the load slows alike for the scene and the floor.
/// </remarks>
static partial class Rasteriser
{
    const string Threads = "LP_NUM_THREADS";

    public static void OnOneThread()
    {
        // Set for the driver alone: the runtime's own copy of the environment, which a started program is given, keeps without it,
        // so that the game that the start group launches draws as a player's does.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Threads) == null)
            SetEnvironment(Threads, "0", overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
