using System.Net;

namespace Ravelund.Server;

/// <summary>Where a <see cref="LocalServer"/> keeps its data and listens, and what it takes from the outside world.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 4480;
    public const int DefaultAssetPort = 7799;

    /// <summary>The folder of the accounts database. It is created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The game's <c>data</c> folder: catalogues, settings, pictures, footballers and arenas.</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>The game protocol's port; 0 takes any free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The HTTP port; 0 takes any free one.</summary>
    public int AssetPort { get; init; } = DefaultAssetPort;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Draws lockers, their contents and the daily deals.</summary>
    public Random Random { get; init; } = Random.Shared;

    /// <summary>Takes one line at a time, from any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>
    /// Takes a line about something gone wrong, a failed request or a damaged database, from any thread. Unset, these go to
    /// <see cref="Log"/>.
    /// </summary>
    public Action<string>? Warn { get; init; }

    internal Action<string> Warning => Warn ?? Log;

    /// <summary>When not empty, a game must show this key before it may create an account.</summary>
    public string AccessKey { get; init; } = "";

    /// <summary>Game connections open at once, beyond which new ones are turned away. A game holds one.</summary>
    public int MaxConnections { get; init; } = 1000;

    /// <summary>
    /// Game connections open at once from one address other than loopback. Making up devices and accounts costs nothing, so without it
    /// one machine could hold every connection; a household behind one router still fits. The server's own machine is not limited.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 16;
}
