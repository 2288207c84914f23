using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Game.Guided;

/// <summary>A definitions file, read as far as the list needs. Each challenge is read whole only when it is started.</summary>
public sealed class ChallengesFile
{
    readonly List<Entry> entries = [];

    ChallengesFile(XElement root)
    {
        OnlineUnlockChallengesCount = new XmlValues(root).Int("onlineUnlockChallengesCount");
        foreach (var element in root.Elements())
        {
            var values = new XmlValues(element);
            var id = values.Int("id") ?? throw values.Bad("id");
            if (entries.Exists(earlier => earlier.Id == id))
                Log.Warning($"Duplicate challenge found with id {id}");
            else
                entries.Add(new(id, values.Text("name") ?? throw values.Bad("name"), element));
        }
    }

    public int? OnlineUnlockChallengesCount { get; }

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Null, with the reason, for a text that is no list of challenges.</summary>
    public static ChallengesFile? TryParse(string text, out string error)
    {
        try
        {
            error = "";
            return new(UtilsEngine.ParseXml(text));
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            error = exception.Message;
            return null;
        }
    }

    /// <summary>Null when there is no such challenge, or it has a fault, which is logged.</summary>
    public ChallengeDefinition? Define(int id)
    {
        try
        {
            return entries.Find(entry => entry.Id == id) is { } found ? new ChallengeDefinition(found.Element) : null;
        }
        catch (FormatException exception)
        {
            Log.Error($"Challenge {id}: {exception.Message}");
            return null;
        }
    }

    public sealed record Entry(int Id, string Name, XElement Element);
}
