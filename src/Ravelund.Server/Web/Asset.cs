namespace Ravelund.Server.Web;

/// <summary>Something that can be downloaded.</summary>
sealed record Asset(string ContentType, byte[] Bytes);
