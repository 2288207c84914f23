namespace ravelund.protocol;

/// <summary>The id under which a record travels as the whole body of a frame.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class MessageAttribute(ProtocolMessagesIdsEnum id) : Attribute
{
    public ProtocolMessagesIdsEnum Id { get; } = id;
}
