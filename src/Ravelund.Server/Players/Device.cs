using Ravelund.Server.Storage;

namespace Ravelund.Server.Players;

/// <summary>An installation of the game, and the account that it plays when it names no social identity.</summary>
sealed record Device(string Key, string TokenHash, int UserId)
{
    public static string KeyOf(string deviceId) => Secrets.Hash(deviceId);

    public bool Accepts(string? token) => Secrets.AreEqual(TokenHash, Secrets.Hash(token ?? ""));
}
