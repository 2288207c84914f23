using System.Globalization;

namespace Ravelund.Game.App;

/// <summary>A host and a TCP port, written HOST:PORT.</summary>
public readonly record struct ServerAddress(string Host, int Port)
{
    /// <exception cref="FormatException">The text is no such address.</exception>
    public static ServerAddress Parse(string text)
    {
        var colon = text.LastIndexOf(':');
        var host = text[..Math.Max(colon, 0)].Trim('[', ']');
        return Uri.CheckHostName(host) != UriHostNameType.Unknown
            && ushort.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port > 0
            ? new(host, port)
            : throw new FormatException("it should be HOST:PORT, with a port from 1 to 65535.");
    }

    /// <summary>The host as it is written inside a web address.</summary>
    public string UriHost => Host.Contains(':') ? $"[{Host}]" : Host;

    public override string ToString() => $"{UriHost}:{Port}";
}
