using System.Net;

namespace Ravelund.Game.Social;

/// <summary>The stand-in link service. A link reaches a game as a file in its profile, whether or not the game is running yet.</summary>
public sealed class LocalLinkService : Node, ILinkService
{
    const string WaitingLinkFile = "incoming-link.txt";
    const string WrappedAddress = "link=";
    const float LookEverySeconds = 0.25f;

    public event Action<string>? LinkReceived;

    /// <summary>Leaves a link for the game that plays in that folder.</summary>
    public static bool Deliver(DataFolder profile, string link) => profile.Write(WaitingLinkFile, link.Trim());

    public string GetLongLink(string baseLink, string linkDomain, string packageId) =>
        $"{linkDomain}/?{WrappedAddress}{baseLink}&app={packageId}";

    public void Share(string link)
    {
        Shell.Clipboard = link;
        UtilsEngine.ShowMessageDialog2(
            "Stand-in share sheet.\nPaste the link to a friend,\nwho opens it with\n./play --link \"LINK\"", null, false, "OK");
    }

    protected override void Start() => StartRoutine(Watch());

    static string Unwrap(string link)
    {
        var wrapped = link[(link.IndexOf('?') + 1)..].Split('&')
            .FirstOrDefault(part => part.StartsWith(WrappedAddress, StringComparison.Ordinal));
        return wrapped == null ? link : WebUtility.UrlDecode(wrapped[WrappedAddress.Length..]);
    }

    IEnumerable<Wait> Watch()
    {
        var profile = DataFolder.Current;
        while (true)
        {
            if (LinkReceived != null && profile.ReadText(WaitingLinkFile) is { } link && profile.Delete(WaitingLinkFile))
                Log.Guard(Unwrap(link), LinkReceived);
            yield return Wait.Seconds(LookEverySeconds);
        }
    }
}
