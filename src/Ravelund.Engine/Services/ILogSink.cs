namespace Ravelund.Engine.Services;

/// <summary>Where a game's log lines go. Any thread may write.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
