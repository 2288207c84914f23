namespace Ravelund.Engine.Services;

/// <summary>The current game's way out to the desktop.</summary>
public static class Shell
{
    public static IShell Current => GameContext.Current.Environment.Shell;

    public static string Clipboard
    {
        get => Current.Clipboard;
        set => Current.Clipboard = value;
    }

    /// <summary>Opens a web or mail address. Any other kind could start a program, and is refused.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Current.Open(uri);
        else
            Log.Warning($"Refused to open {address}");
    }

    public static void Quit() => GameContext.Current.RequestQuit();
}
