using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Game.App;

/// <summary>An XML file on the asset server, of which the last copy that parsed is kept in the data folder.</summary>
public static class RemoteXml
{
    /// <summary>Calls back once: with the download, else with the kept copy, else with null.</summary>
    /// <remarks>
    /// The download has the usual time limit: one that hung would keep its caller waiting for good, and the settings, fetched again
    /// only once the last fetch has ended, would not be fetched again that run. After the limit it counts as failed, and the kept
    /// copy serves.
    /// </remarks>
    public static void Fetch(string address, string keptFile, Action<XElement?> done) => Http.Get(address).Then(download =>
    {
        // A download that does not parse is not kept: it would replace the last good copy, and later starts would go without it.
        var error = download.Error;
        var fresh = download.Succeeded ? TryParse(download.Text, out error) : null;
        if (fresh == null)
            Log.Warning($"Failed to download {address}: {error}");
        else
            DataFolder.Current.Write(keptFile, download.Bytes);
        done(fresh ?? ReadKept(keptFile));
    });

    /// <summary>The kept copy, or null. One that does not parse is set aside.</summary>
    public static XElement? ReadKept(string keptFile)
    {
        if (DataFolder.Current.ReadKeptText(keptFile) is not { Length: > 0 } text)
            return null;
        // Set aside as every damaged file of the game is, with the reason in the log: its bytes stay for whoever looks into it, and
        // each later pass would otherwise read and refuse it again. The next download that parses takes its place.
        var kept = TryParse(text, out var error);
        if (kept == null)
            DataFolder.Current.SetAside(keptFile, error!);
        return kept;
    }

    static XElement? TryParse(string text, out string? error)
    {
        try
        {
            error = null;
            return UtilsEngine.ParseXml(text);
        }
        catch (XmlException exception)
        {
            error = exception.Message;
            return null;
        }
    }
}
