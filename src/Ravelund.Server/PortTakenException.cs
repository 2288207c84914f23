namespace Ravelund.Server;

/// <summary>Something already listens on one of the server's ports, most likely the server of another window.</summary>
public sealed class PortTakenException(int port, Exception cause) : ServerStartException($"Port {port} is already in use.", cause)
{
    public int Port => port;
}
