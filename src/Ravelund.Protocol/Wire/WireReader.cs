/*
 * Decodes one message in the protocol buffers wire format, moving forward through a span it does
 * not copy. A caller loops on NextField, which sets FieldNumber and the wire type, and then makes
 * one read call that consumes the value under that header. Two fields bound what is being read:
 * end is where the current record or packed list stops, and openGroup is the group that still
 * awaits its end header. ReadRecord and CopyField narrow those bounds with Enter and put them back
 * with Leave, while OpenPacked and NextPacked do the same for lists. Bad input ends in a
 * ProtocolException that tells the byte position.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace ravelund.protocol;

/// <summary>Reads fields from bytes that nobody vouches for: every length is checked against what remains before it is used.</summary>
ref struct WireReader(ReadOnlySpan<byte> body)
{
    /// <summary>The deepest message nests five levels; only hostile input comes near this.</summary>
    const int MaxDepth = 64;

    const int WireTypeMask = (1 << WireWriter.WireTypeBits) - 1;
    const int NoGroup = 0;

    /// <summary>
    /// Spans returned by Take point into this memory, so they live no longer than the caller's
    /// buffer.
    /// </summary>
    readonly ReadOnlySpan<byte> body = body;
    int end = body.Length;
    int openGroup = NoGroup;
    int depth;
    WireType wireType;

    public int Position { readonly get; private set; }
    public int FieldNumber { readonly get; private set; }

    /// <summary>Reads the next header; false at the end of the message, nested record or group being read.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool NextField()
    {
        // A group is closed by its own end header, not by a length, so running out of bytes inside
        // one means that the data was cut short.
        if (Position == end)
            return openGroup == NoGroup ? false : throw EndOfInput();
        var header = ReadVarint();
        FieldNumber = (int)(header >> WireWriter.WireTypeBits);
        wireType = (WireType)(header & WireTypeMask);
        // A header of at most 32 bits leaves at most 29 for the field number, so the cast above
        // loses nothing in a header that passes. For example 26 is field 3 with wire type 2. Wire
        // types 6 and 7 get through here and are refused when the value is read.
        if (FieldNumber == 0 || header > uint.MaxValue)
            throw InvalidField(header);
        if (wireType != WireType.EndGroup)
            return true;
        // FieldNumber cannot be 0 here, so outside a group, where openGroup is 0, an end header
        // never matches and is refused.
        return FieldNumber == openGroup ? false : throw Error("Corrupt data: a group ends that was never opened");
    }

    /// <summary>
    /// A number may also arrive in a fixed width; four bytes are sign-extended to 64 bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public long ReadInt64() => wireType == WireType.Varint ? (long)ReadVarint() : ReadFixedNumber();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadInt32()
    {
        // Some writers send a negative number as the five-byte varint of its 32 bits.
        var value = ReadInt64();
        // The second test admits -1 sent as the varint 4294967295, which the cast turns back into
        // -1. The same number in a Fixed64 is refused, and so is 4294967296 in either form.
        var fits = value == (int)value || (wireType == WireType.Varint && value == (uint)value);
        return fits ? (int)value : throw Error("The number does not fit in 32 bits");
    }

    public bool ReadBool() => ReadInt64() switch
    {
        0 => false,
        1 => true,
        _ => throw Error("Invalid boolean"),
    };

    /// <summary>
    /// Eight-byte values are accepted and narrowed to a float, which can lose precision.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float ReadFloat() => wireType == WireType.Fixed32 ? BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float))) : ReadDouble();

    /// <summary>
    /// Invalid UTF-8 does not throw; the decoder puts replacement characters in its place.
    /// </summary>
    public string ReadString() =>
        wireType == WireType.LengthDelimited ? Encoding.UTF8.GetString(Take(ReadLength())) : throw InvalidWireType();

    /// <summary>
    /// Leave restores the bounds but does not move Position, so the record's Read has to go on
    /// until NextField returns false.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T ReadRecord<T>(T target) where T : ProtocolRecord
    {
        var outer = Enter();
        target.Read(ref this);
        Leave(outer);
        return target;
    }

    /// <summary>Steps into a packed list and returns what <see cref="NextPacked"/> needs to leave it; null for a lone element.</summary>
    public int? OpenPacked(WireType elementType)
    {
        // A lone element keeps the wire type of its header, and the caller reads it as an ordinary
        // value.
        if (wireType != WireType.LengthDelimited)
            return null;
        var outerEnd = end;
        // The length is checked against the outer end, so a list cannot reach beyond the record
        // that holds it. Packed elements have no headers, which is why the wire type is set by
        // hand below.
        var length = ReadLength();
        end = Position + length;
        wireType = elementType;
        return outerEnd;
    }

    public bool NextPacked(int outerEnd)
    {
        // An empty list has its end at Position, so the first call already restores the outer end
        // and returns false.
        if (Position < end)
            return true;
        end = outerEnd;
        return false;
    }

    /// <summary>Writes the current field out again, whatever it is, with every varint in its shortest form.</summary>
    public void CopyField(ref WireWriter writer)
    {
        // Copying a group reads further headers, which overwrite FieldNumber, so the number is
        // kept for the closing header.
        var field = FieldNumber;
        switch (wireType)
        {
            case WireType.Varint:
                writer.WriteInt64(field, ReadInt64());
                break;
            case WireType.Fixed32 or WireType.Fixed64:
                writer.WriteHeader(field, wireType);
                writer.WriteBytes(Take(wireType == WireType.Fixed32 ? sizeof(int) : sizeof(long)));
                break;
            case WireType.LengthDelimited:
                // The payload is copied byte for byte, since nothing here tells a string from a
                // nested record; only its length is encoded anew.
                var bytes = Take(ReadLength());
                writer.WriteLength(field, bytes.Length);
                writer.WriteBytes(bytes);
                break;
            default:
                var outer = Enter();
                writer.WriteHeader(field, WireType.StartGroup);
                while (NextField())
                    CopyField(ref writer);
                writer.WriteHeader(field, WireType.EndGroup);
                Leave(outer);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    (int End, int Group) Enter()
    {
        // Records and groups count alike, which bounds the recursion of ReadRecord and CopyField:
        // the 65th level throws.
        if (++depth > MaxDepth)
            throw Error("The message nests too deeply");
        var outer = (end, openGroup);
        if (wireType == WireType.LengthDelimited)
        {
            // A record clears openGroup, so it may end at its length and cannot close a group
            // opened outside it. A group, below, keeps the outer end.
            var length = ReadLength();
            (end, openGroup) = (Position + length, NoGroup);
        }
        else
        {
            openGroup = wireType == WireType.StartGroup ? FieldNumber : throw InvalidWireType();
        }
        return outer;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Leave((int End, int Group) outer)
    {
        (end, openGroup) = outer;
        depth--;
    }

    long ReadFixedNumber() => wireType switch
    {
        WireType.Fixed32 => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int))),
        WireType.Fixed64 => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long))),
        _ => throw InvalidWireType(),
    };

    float ReadDouble() =>
        wireType == WireType.Fixed64 ? (float)BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double))) : throw InvalidWireType();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int ReadLength()
    {
        var length = ReadVarint();
        // The comparison is made on the unsigned 64-bit value, before the cast, so a huge length
        // cannot wrap into a small or negative one.
        return length <= (ulong)(end - Position) ? (int)length : throw EndOfInput();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ulong ReadVarint() => Position < end && body[Position] < Varint.More ? body[Position++] : ReadLongVarint();

    ulong ReadLongVarint()
    {
        // Nine bytes fill 63 bits, so the tenth, at shift 63, may only be 0 or 1. That also
        // refuses a tenth byte with its high bit set and so ends the loop. As an example, AC 02
        // gives 44 + (2 << 7) = 300.
        const int lastShift = (Varint.MaxLength - 1) * Varint.BitsPerByte;
        ulong value = 0;
        for (var shift = 0; ; shift += Varint.BitsPerByte)
        {
            var next = Position < end ? body[Position++] : throw EndOfInput();
            if (shift == lastShift && next > 1)
                throw Error("The number does not fit in 64 bits");
            value |= (ulong)(next & ~Varint.More) << shift;
            if (next < Varint.More)
                return value;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ReadOnlySpan<byte> Take(int count)
    {
        if (end - Position < count)
            throw EndOfInput();
        Position += count;
        return body.Slice(Position - count, count);
    }

    readonly ProtocolException EndOfInput() => Error("Unexpected end of input");

    readonly ProtocolException InvalidField(ulong header) => Error($"Invalid field number {header >> WireWriter.WireTypeBits}");

    readonly ProtocolException InvalidWireType() => Error($"Invalid wire type {(int)wireType} for field {FieldNumber}");

    readonly ProtocolException Error(string what) => new($"{what} (at byte {Position}).");
}
