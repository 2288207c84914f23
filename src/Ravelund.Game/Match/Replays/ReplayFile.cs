using static Ravelund.Game.Match.GameReplayManager;

namespace Ravelund.Game.Match;

/// <summary>A recording on disk, little-endian: the number of events, then each one's id, time, length and body.</summary>
public static class ReplayFile
{
    public static byte[] Encode(IReadOnlyList<EventInfo> events)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(events.Count);
        foreach (var (serviceId, time, msg) in events)
        {
            writer.Write(serviceId);
            writer.Write(time);
            writer.Write(msg.Length);
            writer.Write(msg);
        }
        return bytes.ToArray();
    }

    /// <summary>Null, with the reason in the log, for a damaged file. No count in it is believed beyond the file's own size.</summary>
    public static List<EventInfo>? Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        List<EventInfo> events = [];
        try
        {
            var count = reader.ReadInt32();
            if (count < 0)
                throw new EndOfStreamException($"No recording holds {count} events.");
            while (events.Count < count)
            {
                var (serviceId, time, length) = (reader.ReadInt32(), reader.ReadSingle(), reader.ReadInt32());
                if (length < 0 || length > bytes.Length - reader.BaseStream.Position || !float.IsFinite(time))
                    throw new EndOfStreamException($"No event has {length} bytes at {time} s.");
                events.Add(new(serviceId, time, reader.ReadBytes(length)));
            }
            return events;
        }
        catch (EndOfStreamException exception)
        {
            Log.Warning($"Deserialize failed: {exception.Message}");
            Log.Warning($"EventInfo.Deserialize failed on event {events.Count}");
            return null;
        }
    }
}
