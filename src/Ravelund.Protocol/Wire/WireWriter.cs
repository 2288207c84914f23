/*
 * Encodes fields in the protocol buffers wire format into one growing buffer. The field methods go
 * through WriteHeader, which reserves room for the header and one number, so short values need no
 * further check; strings and raw bytes reserve their own length. A nested record writes itself
 * through this same writer, and its length is filled in afterwards. Written shows the result so
 * far, and a later write may move the buffer, so it should be read when writing is done.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace ravelund.protocol;

/// <summary>Writes fields in one pass, into the caller's scratch space until a long message outgrows it.</summary>
ref struct WireWriter(Span<byte> scratch)
{
    public const int WireTypeBits = 3;

    /// <summary>
    /// Two varints of at most 10 bytes make 20, which also covers a header with a four-byte float
    /// or a record's length byte.
    /// </summary>
    const int RoomForHeaderAndNumber = 2 * Varint.MaxLength;

    Span<byte> buffer = scratch;

    public int Position { readonly get; private set; }

    public readonly ReadOnlySpan<byte> Written => buffer[..Position];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteInt32(int field, int value) => WriteInt64(field, value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteBool(int field, bool value) => WriteInt64(field, value ? 1 : 0);

    /// <summary>
    /// A negative value is cast to a large unsigned one and takes ten bytes, also when it comes
    /// from WriteInt32.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteInt64(int field, long value)
    {
        WriteHeader(field, WireType.Varint);
        Position = Varint.Write(buffer, Position, (ulong)value);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteFloat(int field, float value)
    {
        WriteHeader(field, WireType.Fixed32);
        BinaryPrimitives.WriteSingleLittleEndian(buffer[Position..], value);
        Position += sizeof(float);
    }

    public void WriteString(int field, string? value)
    {
        // The length stands before the text, so the bytes are counted first; a null throws before
        // anything of the field is written.
        var length = Encoding.UTF8.GetByteCount(value ?? throw NullElement(field));
        WriteLength(field, length);
        Reserve(length);
        Position += Encoding.UTF8.GetBytes(value, buffer[Position..]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteRecord(int field, ProtocolRecord? record)
    {
        // Nearly every nested record is short, so one byte is left for its length and a longer body is moved up afterwards.
        WriteHeader(field, WireType.LengthDelimited);
        // Skips the length byte, for which WriteHeader has reserved room; start is the first byte
        // of the body.
        var start = ++Position;
        (record ?? throw NullElement(field)).Write(ref this);
        var length = Position - start;
        if (length < Varint.More)
            buffer[start - 1] = (byte)length;
        else
            WidenLength(start, length);
    }

    /// <summary>Writes a header and leaves room for one number after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteHeader(int field, WireType type)
    {
        Reserve(RoomForHeaderAndNumber);
        // Fields 1 to 15 fit in one byte: field 3 with wire type 2 gives 3 * 8 + 2 = 26.
        var header = (uint)field << WireTypeBits | (uint)type;
        if (header < Varint.More)
            buffer[Position++] = (byte)header;
        else
            Position = Varint.Write(buffer, Position, header);
    }

    public void WriteLength(int field, int length)
    {
        WriteHeader(field, WireType.LengthDelimited);
        Position = Varint.Write(buffer, Position, (uint)length);
    }

    public void WriteBytes(scoped ReadOnlySpan<byte> bytes)
    {
        Reserve(bytes.Length);
        bytes.CopyTo(buffer[Position..]);
        Position += bytes.Length;
    }

    void WidenLength(int start, int length)
    {
        // A body of 300 bytes needs a two-byte length, so it moves up by 1.
        var extra = Varint.Length((uint)length) - 1;
        Reserve(extra);
        // The body must move before the length is written, because the longer length covers the
        // body's first bytes. CopyTo copes with the overlap.
        buffer.Slice(start, length).CopyTo(buffer[(start + extra)..]);
        Varint.Write(buffer, start - 1, (uint)length);
        Position += extra;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Reserve(int count)
    {
        if (buffer.Length - Position < count)
            Grow(count);
    }

    void Grow(int count)
    {
        // Doubling keeps repeated growth cheap; the other operand serves a single value larger
        // than that, or an empty scratch space.
        var larger = new byte[Math.Max(2 * buffer.Length, Position + count)];
        Written.CopyTo(larger);
        buffer = larger;
    }

    static ProtocolException NullElement(int field) => new($"The list in field {field} holds a null element.");
}
