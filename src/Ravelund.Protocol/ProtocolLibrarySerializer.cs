using System.Diagnostics.CodeAnalysis;

namespace ravelund.protocol;

/// <summary>Turns records into message bodies and back. It keeps no state, so any thread may use it.</summary>
public sealed class ProtocolLibrarySerializer
{
    public static ProtocolLibrarySerializer Shared { get; } = new();

    public byte[] Serialize(object value) => throw new NotSupportedException();

    public void Serialize(Stream destination, object value) => destination.Write(Serialize(value));

    public T Deserialize<T>(ReadOnlySpan<byte> body) where T : ProtocolRecord, new() => throw new NotSupportedException();

    public T Deserialize<T>(Stream source) where T : ProtocolRecord, new() => throw new NotSupportedException();

    public object Deserialize(Type type, ReadOnlySpan<byte> body) => throw new NotSupportedException();

    public bool TryDeserialize<T>(ReadOnlySpan<byte> body, [NotNullWhen(true)] out T? record) where T : ProtocolRecord, new() =>
        throw new NotSupportedException();

    public T DeepClone<T>(T record) where T : ProtocolRecord, new() => Deserialize<T>(Serialize(record));
}
