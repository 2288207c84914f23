using System.Runtime.InteropServices;

namespace Ravelund.Engine.Services;

/// <summary>
/// The C heap under the renderer, the sound and the sockets. On Linux its allocator keeps the pages that a screen has freed, so a long
/// session creeps upwards by what the busiest moment once needed. Handing them back at a quiet moment keeps the game's size level.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Returns the heap's free pages to the system, on another thread. Elsewhere than on Linux it does nothing.</summary>
    public static void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux())
            Task.Run(Trim);
    }

    static void Trim()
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
