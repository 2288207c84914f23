namespace Ravelund.Desktop;

/// <summary>The game cannot start, for a reason that fits on one line.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>The command line itself was refused: an option's value is wrong, rather than the machine or the data folder.</summary>
    public bool IsUsage { get; init; }

    public static StartupException Usage(string message) => new(message) { IsUsage = true };
}
