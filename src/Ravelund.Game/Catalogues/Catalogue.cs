using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Game.Catalogues;

/// <summary>
/// Game data that the server owns. It starts from the cached reply, or else from a built-in table, and is fetched again whenever a login
/// announces another version or checksum.
/// </summary>
/// <param name="what">What it holds, for the log.</param>
/// <param name="callbackOnDisconnect">Whether a refresh hears of a dropped connection.</param>
public abstract class Catalogue<TResponse>(string what, bool callbackOnDisconnect = false) where TResponse : ProtocolRecord, new()
{
    /// <summary>The server counts versions in hundredths.</summary>
    const float Hundredths = 100;

    bool readingTable;
    Exception? copyFailure;

    public float version { get; protected set; }

    /// <summary>While the built-in table is being applied, rather than a reply.</summary>
    protected bool ReadingTable => readingTable;

    static ProtocolMessagesIdsEnum ResponseId => new TResponse().FrameId!.Value;

    /// <summary>The load at start-up.</summary>
    public void Init()
    {
        if (CommManager.HasCache(ResponseId) && CommManager.ReadFromCache(0, ResponseId) is { } body)
        {
            TResponse? cached = null;
            try
            {
                cached = ProtocolLibrarySerializer.Shared.Deserialize<TResponse>(body);
            }
            catch (ProtocolException exception)
            {
                Log.Warning($"Exception while trying to init {what} from cache: {exception.Message}");
            }

            // A cached reply that is refused is refused whole, and leaves nothing held: the table then gives the game a catalogue
            // it can run on. It is set aside as well, or the next login would find it current and never fetch another.
            if (cached != null && Init(cached))
                return;
            CommManager.SetCacheAside(ResponseId, "It is unreadable.");
        }

        (version, readingTable) = (0, true);
        Apply(ReadBuiltIn());
        readingTable = false;
    }

    /// <summary>Takes a reply whole, or leaves the catalogue as it was, unless applying it fails halfway.</summary>
    public bool Init(TResponse response)
    {
        if (Fault(response) is { } fault)
        {
            Log.Warning($"Exception while trying to init {what} from {typeof(TResponse).Name}: {fault}");
            return false;
        }
        try
        {
            version = VersionOf(response) / Hundredths;
            Apply(response);
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"Exception while trying to init {what} from {typeof(TResponse).Name}: {exception.Message}");
            return false;
        }
    }

    public void CheckVersion(float serverVersion, string md5)
    {
        if (version >= serverVersion && md5 == CommManager.GetCacheFileMd5(ResponseId))
        {
            OnChecked(CheckOutcome.Current);
            return;
        }

        Log.Info($"<color=red>Updating {GetType().Name}...</color>");
        CommManager.GetInstance().RequestBody(NewRequest(Maths.RoundToInt(version * Hundredths)), ResponseId, body =>
        {
            var response = CommManager.Decode<TResponse>(body);
            if (response != null && LogsRefreshedVersion)
                Log.Info($"{typeof(TResponse).Name}: {VersionOf(response)}");
            var refreshed = response != null && Init(response);
            if (refreshed && WroteCopies())
                CommManager.WriteToCache(ResponseId, body!);

            // The copies are only there to be looked at: one that cannot be written keeps neither the store from the new
            // packages nor the achievements from the player's progress.
            OnChecked(refreshed ? CheckOutcome.Refreshed : CheckOutcome.Failed);
        }, callbackOnDisconnect);
    }

    protected static TRecord? Lookup<TRecord>(OrderedDictionary<int, TRecord> records, int id, string noun) where TRecord : class
    {
        if (!records.TryGetValue(id, out var record))
            Log.Warning($"No {noun} found with id {id}");
        return record;
    }

    protected abstract ProtocolRecord NewRequest(int heldVersion);

    protected abstract int VersionOf(TResponse response);

    /// <summary>Whether a refresh logs the version of the reply that it decoded.</summary>
    protected virtual bool LogsRefreshedVersion => true;

    /// <summary>Why the game cannot run on a reply, or null.</summary>
    protected virtual string? Fault(TResponse response) => null;

    /// <summary>Replaces the records.</summary>
    protected abstract void Apply(TResponse response);

    /// <summary>The built-in table, in the form of a reply.</summary>
    protected abstract TResponse ReadBuiltIn();

    protected abstract void WriteCopies();

    /// <summary>A version check is over.</summary>
    protected virtual void OnChecked(CheckOutcome outcome)
    {
    }

    /// <summary>Keys records in their order. Of two with one key, the first stays.</summary>
    protected OrderedDictionary<TKey, TRecord> Keyed<TKey, TRecord>(
        IEnumerable<TRecord> records, Func<TRecord, TKey> keyOf, Func<TKey, string> duplicate, string update) where TKey : notnull
    {
        OrderedDictionary<TKey, TRecord> keyed = [];
        foreach (var record in records)
        {
            if (!keyed.TryAdd(keyOf(record), record))
                Log.Warning(duplicate(keyOf(record)) + (readingTable ? "" : $" from server {update} update!"));
        }
        return keyed;
    }

    /// <summary>Reads an element's key before the element: a repeat is named where it stands, and is not read.</summary>
    /// <param name="held">Keys that the catalogue holds already, whose elements are repeats too.</param>
    /// <returns>Null for a repeat, which <see cref="ReadTable"/> leaves out.</returns>
    protected static Func<XElement, TInfo?> FirstOfEachKey<TInfo, TKey>(
        Func<XElement, TKey> keyOf, Func<TKey, string> duplicate, Func<XElement, TInfo> read, IEnumerable<TKey>? held = null)
        where TInfo : class
    {
        HashSet<TKey> seen = [.. held ?? []];
        return element =>
        {
            var key = keyOf(element);
            if (seen.Add(key))
                return read(element);
            Log.Warning(duplicate(key));
            return null;
        };
    }

    protected static int IdOf(XElement element, string noun)
    {
        XmlFields.Of(element, noun, out var id);
        return id;
    }

    /// <summary>The records of a table, whose version the catalogue then has at least. One that cannot be read is skipped.</summary>
    protected List<TInfo> ReadTable<TInfo>(string name, Func<XElement, TInfo?> read, XElement? table = null)
    {
        try
        {
            table ??= UtilsEngine.ParseXml(ContentLibrary.Current.ReadText($"catalogues/{name}.xml") ?? "");
        }
        catch (XmlException)
        {
            Log.Error($"Failed to load {name}.xml");
            version = 0;
            return [];
        }

        if (Utils.TryParse(table.Attribute(nameof(version))?.Value, out float tableVersion))
            version = MathF.Max(version, tableVersion);
        List<TInfo> records = [];
        foreach (var element in table.Elements())
        {
            try
            {
                if (read(element) is { } record)
                    records.Add(record);
            }
            catch (FormatException exception)
            {
                Log.Warning($"{name}.xml: {exception.Message}");
            }
        }
        return records;
    }

    protected enum CheckOutcome
    {
        /// <summary>The catalogue was up to date, and nothing was asked.</summary>
        Current,

        /// <summary>A new catalogue came and was taken.</summary>
        Refreshed,

        /// <summary>No reply came, or one that could not be taken: the catalogue is as it was.</summary>
        Failed,
    }

    /// <summary>Writes one copy, unless an earlier one of this refresh could not be written.</summary>
    protected void WriteCopy(string name, IEnumerable<string> elements)
    {
        if (copyFailure == null)
        {
            DataFolder.Current.Write(
                $"{name}.xml", $"<{name} version=\"{version.ToString(CultureInfo.InvariantCulture)}\">{string.Concat(elements)}\n</{name}>",
                failure => copyFailure = failure);
        }
    }

    /// <summary>Whether every copy was written. Without them the reply is not cached either, and the next start has the old one.</summary>
    bool WroteCopies()
    {
        copyFailure = null;
        WriteCopies();
        if (copyFailure != null)
            Log.Warning($"Exception while trying to save new {what} to XML file: {copyFailure.Message}");
        return copyFailure == null;
    }
}
