using System.Net;
using System.Net.Sockets;

namespace Ravelund.TestSupport;

/// <summary>
/// Ports for the tests' servers, below the range from which the system picks the local ends of outgoing connections (from 32768 on
/// Linux, 49152 elsewhere). A server that a test stops and starts again on its own port would otherwise, now and then, find it taken
/// by a connection that another test opened meanwhile.
/// </summary>
static class LoopbackPorts
{
    const int First = 20_000;
    const int Last = 32_000;

    static readonly HashSet<int> handedOut = [];

    /// <summary>A port that is free now and that no other test of this process has been given.</summary>
    public static int Take()
    {
        lock (handedOut)
        {
            for (var tries = 0; tries < Last - First; tries++)
            {
                var port = Random.Shared.Next(First, Last);
                if (handedOut.Add(port) && IsFree(port))
                    return port;
            }
        }
        throw new InvalidOperationException($"No free port between {First} and {Last}.");
    }

    static bool IsFree(int port)
    {
        try
        {
            using var probe = new TcpListener(IPAddress.Loopback, port);
            probe.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
