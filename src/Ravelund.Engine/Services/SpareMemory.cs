using System.Runtime;
using System.Runtime.InteropServices;

namespace Ravelund.Engine.Services;

/// <summary>
/// Gives back to the system what the busiest moment of a match needed and nothing needs any more. Left alone, both the managed heap
/// and the C heap under the renderer, the sound and the sockets keep such pages, and a long session creeps upwards.
/// </summary>
public static partial class SpareMemory
{
    /// <summary>
    /// Compacts the managed heap and releases its free regions, at once, and then returns the C heap's free pages on another thread.
    /// It stops the game for a few milliseconds: call it where a screen changes, not while something moves.
    /// </summary>
    public static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            Task.Run(TrimNativeHeap);
    }

    static void TrimNativeHeap()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the call, as on musl: its heap is left as it is.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
