namespace ravelund.protocol;

/// <summary>The one error of the protocol: bytes that are no valid record or frame, or a record that cannot be written.</summary>
public sealed class ProtocolException(string message) : Exception(message);
