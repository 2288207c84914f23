using System.Runtime.InteropServices;

namespace Ravelund.Desktop.Windowing;

/// <summary>The two things that Raylib cannot tell us on Linux, asked of the X server directly.</summary>
public static unsafe partial class Display
{
    const string Xlib = "libX11.so.6";
    const string OpenGL = "libGL.so.1";
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;

    /// <summary>Why no window can open, or null when one can. Raylib would crash instead of saying.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (new[] { Xlib, OpenGL }.FirstOrDefault(library => !NativeLibrary.TryLoad(library, out _)) is { } missing)
            return $"The library {missing} is missing: install libx11-6, libgl1 and libgl1-mesa-dri.";

        var connection = XOpenDisplay(0);
        if (connection == 0)
            return "There is no display to open a window on: check DISPLAY.";
        _ = XCloseDisplay(connection);
        return null;
    }

    /// <summary>
    /// Lists the presses and releases that the next poll will read. Raylib keeps only the button's last state,
    /// so a tap that fits inside one slow frame would be lost.
    /// </summary>
    internal static void PeekButtons(List<ButtonEvent> events)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || glXGetCurrentDisplay() is not (not 0 and var connection))
            return;
        using var handle = new GCHandle<List<ButtonEvent>>(events);
        XEvent unused;
        _ = XCheckIfEvent(connection, &unused, &NoteAndLeave, GCHandle<List<ButtonEvent>>.ToIntPtr(handle));
    }

    [UnmanagedCallersOnly]
    static int NoteAndLeave(nint connection, XEvent* seen, nint events)
    {
        if (*seen is { Type: ButtonPress or ButtonRelease, Button: LeftButton })
            GCHandle<List<ButtonEvent>>.FromIntPtr(events).Target.Add(new(new(seen->X, seen->Y), seen->Type == ButtonPress));
        return 0;
    }

    [LibraryImport(OpenGL)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint connection);

    [LibraryImport(Xlib)]
    private static partial int XCheckIfEvent(
        nint connection, XEvent* taken, delegate* unmanaged<nint, XEvent*, nint, int> takes, nint state);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
