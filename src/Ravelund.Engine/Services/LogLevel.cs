namespace Ravelund.Engine.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that reached the engine: always a fault in the game.</summary>
    Exception,
}
