using System.Buffers;

namespace ravelund.protocol;

/// <summary>The fields of a newer peer that a record does not know, kept in order of arrival to be written back after its own.</summary>
public sealed class UnknownFields
{
    readonly ArrayBufferWriter<byte> kept = new(initialCapacity: 1);

    public ReadOnlySpan<byte> Bytes => kept.WrittenSpan;

    internal void Keep(ref WireReader reader)
    {
        var writer = new WireWriter([]);
        reader.CopyField(ref writer);
        kept.Write(writer.Written);
    }
}
