namespace Ravelund.Server;

/// <summary>Time as the protocol and the database count it.</summary>
static class Clock
{
    public const int SecondsPerDay = 24 * 60 * 60;

    public static long UnixSeconds(this TimeProvider time) => time.GetUtcNow().ToUnixTimeSeconds();
}
