using System.Collections.Concurrent;

namespace Ravelund.Engine.Hosting;

/// <summary>Keeps a game's log for a test to read.</summary>
public sealed class MemoryLog : ILogSink
{
    readonly ConcurrentQueue<(LogLevel Level, string Line)> entries = new();

    public IEnumerable<string> Lines => entries.Select(entry => entry.Line);

    /// <summary>The exceptions that reached the engine and that nobody has taken yet.</summary>
    public ConcurrentQueue<string> Exceptions { get; } = new();

    public IEnumerable<string> At(LogLevel level) => entries.Where(entry => entry.Level == level).Select(entry => entry.Line);

    public bool Has(string text) => Lines.Any(line => line.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string line)
    {
        entries.Enqueue((level, line));
        if (level == LogLevel.Exception)
            Exceptions.Enqueue(line);
    }
}
