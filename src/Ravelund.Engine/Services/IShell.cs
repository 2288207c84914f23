namespace Ravelund.Engine.Services;

/// <summary>The desktop around the game.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Hands an address to the system's opener. Go through <see cref="Shell.Open"/>, which vets it.</summary>
    void Open(Uri address);

    /// <summary>Shows a desktop notification, where there is a notifier. Any thread may call it.</summary>
    void Notify(string title, string text);
}
