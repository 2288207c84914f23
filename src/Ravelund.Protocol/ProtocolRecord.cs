namespace ravelund.protocol;

/// <summary>What all records share. Their reading and writing is generated from their declarations.</summary>
public abstract class ProtocolRecord
{
    private protected ProtocolRecord()
    {
    }

    /// <summary>The id under which this record travels; null for a record that is only ever nested in others.</summary>
    public virtual ProtocolMessagesIdsEnum? FrameId => null;
}
