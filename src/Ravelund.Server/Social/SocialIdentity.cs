namespace Ravelund.Server.Social;

/// <summary>A member of the stand-in social network.</summary>
sealed record SocialIdentity(string Id, string Name, string PasswordHash)
{
    /// <summary>The hash of the access token of each device that is signed in, by the device's key.</summary>
    public Dictionary<string, string> SignIns { get; set; } = [];
}
