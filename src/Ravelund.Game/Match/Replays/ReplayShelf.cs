using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using static Ravelund.Game.Match.GameReplayManager;

namespace Ravelund.Game.Match;

/// <summary>A folder of recordings with its index, oldest first. Whatever the index says, no file outside the folder is touched.</summary>
sealed class ReplayShelf(string folder, string indexName, bool holdsFavorites)
{
    const int Capacity = 99;
    const string Extension = ".dat";

    public List<ReplayInfo> Entries { get; private set; } = [];

    static DataFolder Files => DataFolder.Current;

    string IndexPath => $"{folder}/{indexName}";

    /// <summary>Reads the index. Without one that can be read, the recordings in the folder are listed anew, oldest first.</summary>
    public void Open()
    {
        Files.CreateFolder(folder);
        if (RemoteXml.ReadKept(IndexPath) is { } index)
        {
            Entries = [.. index.Elements().Select(ReadEntry)];
            return;
        }

        // An index that is lost or damaged would otherwise hide the recordings that it listed, though they stand in the folder.
        if (Files.Exists(IndexPath))
            Files.SetAside(IndexPath, "It holds no index.");
        Entries = [.. Files.List(folder).Where(name => name.EndsWith(Extension, StringComparison.Ordinal)).Select(Relist).OfType<ReplayInfo>()];
        if (Entries.Count == 0)
            return;
        Log.Info($"Listed the {Entries.Count} recordings in {folder} anew");
        if (WriteIndex() is { } failure)
            Log.Warning($"Could not write {IndexPath}: {failure}");
    }

    public byte[]? Read(ReplayInfo entry) => PathOnShelf(entry) is { } path ? Files.ReadBytes(path) : null;

    /// <summary>The new file's full path; empty when it could not be written.</summary>
    public string Write(IReadOnlyList<EventInfo> events)
    {
        var stem = $"{folder}/{Time.LocalNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture)}";
        var path = stem + Extension;

        // A second recording within the same second would overwrite the first, which the index still lists.
        for (var copy = 2; Files.Exists(path); copy++)
            path = $"{stem}_{copy}{Extension}";
        Log.Info($"Save: {Files.PathOf(path)}");
        string? failure = null;
        if (Files.Write(path, ReplayFile.Encode(events), exception => failure = exception.Message))
            return Files.PathOf(path);

        // Not listed: the index would offer a recording that is not there.
        Log.Warning($"Exception in GameReplayManager.{(holdsFavorites ? "SaveFavoriteTurnData" : "Save")}: {failure}");
        return "";
    }

    /// <summary>Lists a written file. A full shelf loses its oldest.</summary>
    /// <returns>What went wrong when the index could not be rewritten, else null.</returns>
    public string? Add(ReplayInfo entry)
    {
        Entries.Add(entry with { isFavorite = holdsFavorites });
        if (Entries.Count > Capacity)
        {
            if (PathOnShelf(Entries[0]) is { } oldest)
                Files.Delete(oldest);
            Entries.RemoveAt(0);
        }
        return WriteIndex();
    }

    string? WriteIndex()
    {
        string? failure = null;
        var index = $"<Replays>{string.Concat(Entries.Select(IndexLine))}\n</Replays>";
        var isWritten = Files.Write(IndexPath, index, exception => failure = exception.Message);
        return isWritten ? null : failure;
    }

    /// <summary>A recording's line, from the recording itself. Whose it was, and so who the opponent was, it tells only by its shots.</summary>
    ReplayInfo? Relist(string name)
    {
        var path = $"{folder}/{name}";
        if (Files.ReadBytes(path) is not { } bytes || ReplayFile.Decode(bytes) is not [var first, .., var last] recorded
            || Table(first) is not { } table)
        {
            return null;
        }
        var recorder = GameReplayManager.RecorderOf(table, recorded);
        var room = RoomsInfoManager.GetInstance().GetRoom(table.roomId);
        var saved = DateTime.TryParseExact(name[..Math.Min(name.Length, 19)], "yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var time);
        return new()
        {
            tableId = table.tableId,
            shotId = Table(last)?.LastShotId ?? 0,
            fileName = Files.PathOf(path),
            roomId = table.roomId,
            roomName = room?.name ?? "",
            tableType = room?.tableType ?? ReplayInfo.NoTableType,
            opponentName = (table.player1?.userId == recorder ? table.player2 : table.player1)?.userName ?? "",
            date = saved ? time.ToString("HH:mm:ss dd/MM/yyyy", CultureInfo.InvariantCulture) : "",
            isFavorite = holdsFavorites,
        };

        static TableInfo? Table(EventInfo recorded) => CommManager.Decode<TableInfo>(recorded.msg);
    }

    static string IndexLine(ReplayInfo entry)
    {
        XAttribute[] attributes =
        [
            new("tableId", entry.tableId),
            new("shotId", entry.shotId),
            new("fileName", entry.fileName),
            new("roomId", entry.roomId),
            new("roomName", Legible(entry.roomName)),
            new("tableType", entry.tableType),
            new("opponentName", Legible(entry.opponentName)),
            new("date", entry.date),
        ];
        return $"\n\t<GameInfo {string.Join<XAttribute>(' ', attributes)}/>";
    }

    // No escape lets XML carry a control character, and the opponent chooses his own name.
    static string Legible(string name) =>
        string.Concat(name.EnumerateRunes().Where(rune => !rune.IsBmp || XmlConvert.IsXmlChar((char)rune.Value)));

    string? PathOnShelf(ReplayInfo entry)
    {
        var path = $"{folder}/{Path.GetFileName(entry.fileName)}";
        var isRecording = path.EndsWith(Extension, StringComparison.Ordinal) && !path.Contains('\0');
        return isRecording && Files.PathOf(path) == entry.fileName ? path : null;
    }

    ReplayInfo ReadEntry(XElement line)
    {
        // The entry's table id is 0 until it is read.
        UtilsEngine.GetXmlAttr(line, "tableId", out long tableId, "Missing field in GameInfo 0:");
        var prefix = $"Missing field in GameInfo {tableId}:";
        return new()
        {
            tableId = tableId,
            roomId = Number("roomId"),
            shotId = Number("shotId"),
            fileName = Text("fileName"),
            roomName = Text("roomName"),
            tableType = line.Attribute("tableType") == null ? ReplayInfo.NoTableType : Number("tableType"),
            opponentName = Text("opponentName"),
            date = Text("date"),
            isFavorite = holdsFavorites,
        };

        int Number(string name) => UtilsEngine.GetXmlAttr(line, name, out int value, prefix) ? value : 0;

        string Text(string name) => UtilsEngine.GetXmlAttr(line, name, out string value, prefix) ? value : "";
    }
}
