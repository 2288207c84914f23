using System.Runtime.InteropServices;

namespace Ravelund.Desktop.Windowing;

/// <summary>Finds out whether a window can open, since the window library crashes when it cannot.</summary>
public static partial class Display
{
    const string Xlib = "libX11.so.6";

    /// <summary>Why no window can open, or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (new[] { Xlib, "libGL.so.1" }.FirstOrDefault(library => !NativeLibrary.TryLoad(library, out _)) is { } missing)
            return $"The library {missing} is missing: install libx11-6, libgl1 and libgl1-mesa-dri.";

        var connection = XOpenDisplay(0);
        if (connection == 0)
            return "There is no display to open a window on: check DISPLAY.";
        _ = XCloseDisplay(connection);
        return null;
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint connection);
}
