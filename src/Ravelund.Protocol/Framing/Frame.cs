namespace ravelund.protocol;

/// <summary>One message as it arrived: its id, which may be one that this build does not know, and its undecoded body.</summary>
public readonly record struct Frame(ProtocolMessagesIdsEnum Id, byte[] Body);
