/*
 * Reaches the desktop for a game: the clipboard goes through Raylib, while links and Linux notices
 * start another program through Launch, which logs a line instead when that program cannot be
 * started.
 */
using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Ravelund.Desktop.Windowing;

/// <summary>The real clipboard, opener and notifier.</summary>
sealed class DesktopShell(ILogSink log) : IShell
{
    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Open(Uri address) => Launch(new(address.AbsoluteUri) { UseShellExecute = true }, $"Nothing here opens {address}");

    public void Notify(string title, string text)
    {
        var fallback = $"{title}: {text}";
        if (OperatingSystem.IsLinux())
            Launch(new("notify-send", ["--app-name=Ravelund", "--", title, text]), fallback);
        else
            log.Write(LogLevel.Info, fallback);
    }

    void Launch(ProcessStartInfo program, string otherwise)
    {
        try
        {
            // Dispose frees only this process's handle, so the program runs on; Start may return
            // null when no new process was needed.
            Process.Start(program)?.Dispose();
        }
        catch (Win32Exception)
        {
            log.Write(LogLevel.Warning, otherwise);
        }
    }
}
