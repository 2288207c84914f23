namespace Ravelund.Game.Social;

/// <summary>Wraps addresses in links that open the game, and unwraps them when they do. Events come on the game's thread.</summary>
public interface ILinkService
{
    event Action<string>? LinkReceived;

    /// <summary>A link whose text holds <paramref name="baseLink"/> as it stands, for an escaped address to replace.</summary>
    string GetLongLink(string baseLink, string linkDomain, string packageId);

    /// <summary>Offers a link to whomever the player likes.</summary>
    void Share(string link);
}
