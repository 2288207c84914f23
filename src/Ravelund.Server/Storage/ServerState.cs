using System.Security.Cryptography;

namespace Ravelund.Server.Storage;

/// <summary>The one document about the server itself.</summary>
sealed class ServerState
{
    public const int Key = 1;

    /// <summary>Signs invite tokens and salts passwords.</summary>
    public byte[] Secret { get; set; } = RandomNumberGenerator.GetBytes(32);

    /// <summary>The week whose scores the league groups hold.</summary>
    public long LeagueWeek { get; set; }
}
