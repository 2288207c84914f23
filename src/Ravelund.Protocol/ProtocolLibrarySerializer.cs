using System.Diagnostics.CodeAnalysis;

namespace ravelund.protocol;

/// <summary>
/// Turns records, and enum values on their own, into message bodies and back. It keeps no state, so any thread may use it.
/// Every failure is a <see cref="ProtocolException"/>.
/// </summary>
public sealed class ProtocolLibrarySerializer
{
    /// <summary>Holds any message of a match, so that those cost no allocation but their result.</summary>
    const int ScratchLength = 2048;

    const int RootEnumField = 1;

    public static ProtocolLibrarySerializer Shared { get; } = new();

    public byte[] Serialize(object value)
    {
        var writer = new WireWriter(stackalloc byte[ScratchLength]);
        if (value is ProtocolRecord record)
        {
            record.Write(ref writer);
        }
        else
        {
            var key = KeyOf(value?.GetType());
            var number = Convert.ToInt32(value);
            KnownTypes.EnumMember(key, number, writer.Position);
            writer.WriteInt32(RootEnumField, number);
        }
        return writer.Written.ToArray();
    }

    public void Serialize(Stream destination, object value) => destination.Write(Serialize(value));

    public T Deserialize<T>(ReadOnlySpan<byte> body) where T : ProtocolRecord, new() => (T)Deserialize(typeof(T), body);

    /// <summary>Reads from the stream's position to its end.</summary>
    public T Deserialize<T>(Stream source) where T : ProtocolRecord, new()
    {
        using var body = new MemoryStream();
        (source ?? throw new ProtocolException($"There is no body to read a {typeof(T).Name} from.")).CopyTo(body);
        return Deserialize<T>(body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    public object Deserialize(Type type, ReadOnlySpan<byte> body) => Read(KeyOf(type), null, body);

    public bool TryDeserialize<T>(ReadOnlySpan<byte> body, [NotNullWhen(true)] out T? record) where T : ProtocolRecord, new()
    {
        try
        {
            record = Deserialize<T>(body);
            return true;
        }
        catch (ProtocolException)
        {
            record = null;
            return false;
        }
    }

    public T DeepClone<T>(T record) where T : ProtocolRecord, new() => Deserialize<T>(Serialize(record));

    /// <summary>The key of exactly this type, or -1 when it is not a protocol type.</summary>
    public int GetKeyImpl(Type type) => KnownTypes.KeyOf(type);

    /// <summary>Writes a value of the key's type. An unknown key writes nothing.</summary>
    public void Serialize(int key, object value, Stream destination)
    {
        if (!KnownTypes.IsKey(key))
            return;
        RefuseOtherType(key, value);
        Serialize(destination, value);
    }

    /// <summary>Reads the key's type, on top of the given record if there is one. An unknown key gives null.</summary>
    public object? Deserialize(int key, object? value, ReadOnlySpan<byte> body)
    {
        if (!KnownTypes.IsKey(key))
            return null;
        if (value is not null)
            RefuseOtherType(key, value);
        return Read(key, value as ProtocolRecord, body);
    }

    static object Read(int key, ProtocolRecord? target, ReadOnlySpan<byte> body)
    {
        var reader = new WireReader(body);
        if ((target ?? KnownTypes.NewRecord(key)) is not { } record)
            return ReadRootEnum(key, ref reader);
        record.Read(ref reader);
        return record;
    }

    static object ReadRootEnum(int key, ref WireReader reader)
    {
        object? member = null;
        var skipped = new UnknownFields();
        while (reader.NextField())
        {
            if (reader.FieldNumber == RootEnumField)
                member = KnownTypes.EnumMember(key, reader.ReadInt32(), reader.Position);
            else
                skipped.Keep(ref reader);
        }
        return member ?? KnownTypes.EnumMember(key, 0, reader.Position)!;
    }

    static int KeyOf(Type? type) => type is not null && KnownTypes.KeyOf(type) is >= 0 and var key
        ? key
        : throw new ProtocolException($"{type?.FullName ?? "Null"} is not a protocol type.");

    static void RefuseOtherType(int key, object? value)
    {
        if (KeyOf(value?.GetType()) != key)
            throw new ProtocolException($"{value!.GetType().FullName} is not the type with key {key}.");
    }
}
