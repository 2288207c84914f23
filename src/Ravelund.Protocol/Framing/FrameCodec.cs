using System.Buffers;
using System.Buffers.Binary;

namespace ravelund.protocol;

/// <summary>
/// The frame that carries a message in either direction, little-endian:
/// four bytes of length (the body's plus two), two bytes of message id, then the body.
/// </summary>
public static class FrameCodec
{
    public const int HeaderLength = sizeof(int) + IdLength;

    /// <summary>Far above the largest catalogue, and low enough that a false header cannot exhaust memory.</summary>
    public const int MaxBodyLength = 4 * 1024 * 1024;

    const int IdLength = sizeof(ushort);

    /// <summary>The frame of a record, under its own id.</summary>
    public static byte[] Encode(ProtocolRecord record) =>
        Encode(record.FrameId ?? throw new ProtocolException($"{record.GetType().Name} has no message id."), record);

    public static byte[] Encode(ProtocolMessagesIdsEnum id, ProtocolRecord record) =>
        Encode(id, ProtocolLibrarySerializer.Shared.Serialize(record));

    public static byte[] Encode(ProtocolMessagesIdsEnum id, ReadOnlySpan<byte> body)
    {
        // Whoever reads it would take a longer body for a false header and end the connection, so it is refused before it goes out.
        RefuseLongerThan(MaxBodyLength, body.Length);
        var frame = new byte[HeaderLength + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, body.Length + IdLength);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(sizeof(int)), (ushort)id);
        body.CopyTo(frame.AsSpan(HeaderLength));
        return frame;
    }

    /// <summary>Reads the first six bytes of a frame. A length of two or less, even a negative one, means no body.</summary>
    /// <exception cref="ProtocolException">The header announces a body over the limit.</exception>
    public static (ProtocolMessagesIdsEnum Id, int BodyLength) ReadHeader(ReadOnlySpan<byte> header, int maxBodyLength = MaxBodyLength)
    {
        if (header.Length < HeaderLength)
            throw new ProtocolException("The frame ends inside its header.");
        var bodyLength = Math.Max(BinaryPrimitives.ReadInt32LittleEndian(header), IdLength) - IdLength;
        RefuseLongerThan(maxBodyLength, bodyLength);
        return ((ProtocolMessagesIdsEnum)BinaryPrimitives.ReadUInt16LittleEndian(header[sizeof(int)..]), bodyLength);
    }

    /// <summary>Takes one frame off the front of the buffer; false, with the buffer untouched, until all of it has arrived.</summary>
    public static bool TryRead(ref ReadOnlySpan<byte> buffer, out Frame frame, int maxBodyLength = MaxBodyLength)
    {
        frame = default;
        if (buffer.Length < HeaderLength)
            return false;
        var (id, bodyLength) = ReadHeader(buffer, maxBodyLength);
        if (buffer.Length - HeaderLength < bodyLength)
            return false;
        frame = new(id, buffer.Slice(HeaderLength, bodyLength).ToArray());
        buffer = buffer[(HeaderLength + bodyLength)..];
        return true;
    }

    /// <summary>Takes one frame off the front of the buffer; false, with the buffer untouched, until all of it has arrived.</summary>
    public static bool TryRead(ref ReadOnlySequence<byte> buffer, out Frame frame, int maxBodyLength = MaxBodyLength)
    {
        frame = default;
        if (buffer.Length < HeaderLength)
            return false;
        Span<byte> header = stackalloc byte[HeaderLength];
        buffer.Slice(0, HeaderLength).CopyTo(header);
        var (id, bodyLength) = ReadHeader(header, maxBodyLength);
        if (buffer.Length - HeaderLength < bodyLength)
            return false;
        frame = new(id, buffer.Slice(HeaderLength, bodyLength).ToArray());
        buffer = buffer.Slice(HeaderLength + bodyLength);
        return true;
    }

    /// <summary>Waits for the next frame; null when the stream ends between frames.</summary>
    /// <exception cref="EndOfStreamException">The stream ends inside a frame.</exception>
    public static async ValueTask<Frame?> ReadAsync(Stream stream, CancellationToken cancellation = default)
    {
        var header = new byte[HeaderLength];
        var received = await stream.ReadAsync(header, cancellation).ConfigureAwait(false);
        if (received == 0)
            return null;
        await stream.ReadExactlyAsync(header.AsMemory(received), cancellation).ConfigureAwait(false);
        var (id, bodyLength) = ReadHeader(header);
        var body = new byte[bodyLength];
        await stream.ReadExactlyAsync(body, cancellation).ConfigureAwait(false);
        return new Frame(id, body);
    }

    static void RefuseLongerThan(int limit, int bodyLength)
    {
        if (bodyLength > limit)
            throw new ProtocolException($"A message body of {bodyLength} bytes is over the limit of {limit}.");
    }
}
