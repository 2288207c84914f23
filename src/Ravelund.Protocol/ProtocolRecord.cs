namespace ravelund.protocol;

/// <summary>What all records share. Their reading and writing is generated from their declarations at build time.</summary>
public abstract class ProtocolRecord
{
    UnknownFields? extensionObject;

    /// <summary>The id under which this record travels; null for a record that has none of its own.</summary>
    public virtual ProtocolMessagesIdsEnum? FrameId => null;

    public UnknownFields? GetExtensionObject(bool createIfMissing) => createIfMissing ? extensionObject ??= new() : extensionObject;

    internal abstract void Write(ref WireWriter writer);

    internal abstract void Read(ref WireReader reader);

    internal void KeepUnknownField(ref WireReader reader) => (extensionObject ??= new()).Keep(ref reader);

    internal void WriteUnknownFields(ref WireWriter writer)
    {
        if (extensionObject is not null)
            writer.WriteBytes(extensionObject.Bytes);
    }
}
