namespace Ravelund.Desktop;

/// <summary>The game cannot start, for a reason that fits on one line.</summary>
public sealed class StartupException(string message) : Exception(message);
