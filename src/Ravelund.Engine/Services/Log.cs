namespace Ravelund.Engine.Services;

/// <summary>The current game's log. Another thread keeps hold of <see cref="Sink"/> and writes to that.</summary>
public static class Log
{
    public static ILogSink Sink => GameContext.Current.Environment.Log;

    public static void Info(string line) => Sink.Write(LogLevel.Info, line);

    public static void Warning(string line) => Sink.Write(LogLevel.Warning, line);

    public static void Error(string line) => Sink.Write(LogLevel.Error, line);

    public static void Exception(Exception exception) => Sink.Write(LogLevel.Exception, exception.ToString());

    /// <summary>Runs a callback; what it throws is logged and goes no further.</summary>
    public static void Guard(Action? call) => Guard(call, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T argument, Action<T>? call)
    {
        try
        {
            call?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
