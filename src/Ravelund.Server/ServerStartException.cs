namespace Ravelund.Server;

/// <summary>The server cannot start. The message is one line, fit to show to whoever started it.</summary>
public class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
