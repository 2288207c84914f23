namespace Ravelund.Game.Social;

/// <summary>Where the stand-in services are. A setting that is only a path means the asset server; an empty one, no such service.</summary>
public static class ServiceAddresses
{
    public static string Push => Resolve(GameSettings.Current.PushAddress);

    public static string Graph => Resolve(GameSettings.Current.GraphAddress);

    static string Resolve(string setting) => setting.StartsWith('/')
        ? new Uri(CommManager.GetInstance().assetsDomain).GetLeftPart(UriPartial.Authority) + setting
        : setting;
}
