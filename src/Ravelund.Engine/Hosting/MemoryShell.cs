/*
 * Carries out no request: addresses and notifications are kept in the order they came, and the
 * clipboard is a plain string that starts empty.
 */
using System.Collections.Concurrent;

namespace Ravelund.Engine.Hosting;

/// <summary>A desktop that only remembers what it was asked.</summary>
public sealed class MemoryShell : IShell
{
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];
    public ConcurrentQueue<(string Title, string Text)> Notifications { get; } = new();

    public void Open(Uri address) => Opened.Add(address);

    public void Notify(string title, string text) => Notifications.Enqueue((title, text));
}
