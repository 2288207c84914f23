namespace Ravelund.Server.Social;

/// <summary>How a player stands with another, seen from the first one's side.</summary>
enum Friendship
{
    Confirmed,
    RequestSent,
    RequestReceived,
}
