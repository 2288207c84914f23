/*
 * Makes random tokens and turns tokens, passwords and signed texts into lowercase hex, so that the
 * results can be stored and compared as strings.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ravelund.Server.Storage;

/// <summary>How secrets are made, kept and compared.</summary>
static class Secrets
{
    /// <summary>
    /// The 48 digits carry 24 random bytes.
    /// </summary>
    public static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    /// <summary>For long random tokens only; a password needs <see cref="HashPassword"/>.</summary>
    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashPassword(string password, string salt) =>
        Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(password, Encoding.UTF8.GetBytes(salt), 100_000, HashAlgorithmName.SHA256, 32));

    public static string Sign(byte[] key, string text) => Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The time taken depends on the lengths, not on where the texts first differ; unequal lengths
    /// give false.
    /// </summary>
    public static bool AreEqual(string first, string second) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(first), Encoding.UTF8.GetBytes(second));
}
