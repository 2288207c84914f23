/*
 * Checks how FrameCodec wraps a message body in a header and finds frames again in a pipe buffer,
 * a span or a stream. The header is six bytes: a little-endian 32-bit length, which counts the id
 * and the body, and then a 16-bit id. TryRead moves the buffer past each complete frame and leaves
 * an incomplete one untouched, so callers loop until it returns false and keep the rest. ReadAsync
 * takes one frame per call and returns null at a clean end.
 */
using System.Buffers;
using System.IO.Pipelines;

namespace Ravelund.Protocol.Tests;

/// <summary>Frames as they cross a connection: split anywhere, run together, or lying about their length.</summary>
public sealed class FrameCodecTests
{
    /// <summary>
    /// The first length, 4, is two bytes of id and two of body; 13 27 is the id 10003. The second
    /// length, 2, covers the id alone, so that frame has no body.
    /// </summary>
    const string TwoFrames = "04 00 00 00 13 27 08 01 02 00 00 00 97 00";
    /// <summary>
    /// The header is complete but only one of the two promised body bytes is there.
    /// </summary>
    const string UnfinishedFrame = "04 00 00 00 15 00 08";

    static readonly (ProtocolMessagesIdsEnum, string)[] TwoMessages =
        [(ProtocolMessagesIdsEnum.OFFLINE_GAME_ENDED_RESPONSE, "08 01"), (ProtocolMessagesIdsEnum.GET_USER_LOCKERS_RESPONSE, "")];

    [Fact]
    public void A_record_is_framed_with_its_length_and_its_own_id()
    {
        var first = FrameCodec.Encode(new OfflineGameEndedResponse { success = true });
        Assert.Equal(TwoFrames, Hex([.. first, .. FrameCodec.Encode(new GetUserLockersResponse())]));
        // BallInfo only travels inside other records and has no id of its own, so there is nothing
        // to put in the header.
        Assert.Throws<ProtocolException>(() => FrameCodec.Encode(new BallInfo()));
    }

    [Fact]
    public async Task Frames_arrive_whole_when_their_bytes_trickle_in()
    {
        var pipe = new Pipe();
        List<(ProtocolMessagesIdsEnum, string)> received = [];
        // One byte per write puts a break at every possible place, inside the length, the id and
        // the body alike.
        foreach (var next in Bytes(TwoFrames))
        {
            await pipe.Writer.WriteAsync(new[] { next });
            var buffer = (await pipe.Reader.ReadAsync()).Buffer;
            while (FrameCodec.TryRead(ref buffer, out var frame))
                received.Add((frame.Id, Hex(frame.Body)));
            // Everything up to Start is consumed, and everything up to End is marked as examined.
            // Without the second mark the next ReadAsync would return at once with the same
            // incomplete bytes.
            pipe.Reader.AdvanceTo(buffer.Start, buffer.End);
        }
        Assert.Equal(TwoMessages, received);
    }

    [Fact]
    public void Frames_that_run_together_are_parted_and_an_unfinished_one_waits()
    {
        ReadOnlySpan<byte> buffer = Bytes($"{TwoFrames} {UnfinishedFrame}");
        List<(ProtocolMessagesIdsEnum, string)> received = [];
        while (FrameCodec.TryRead(ref buffer, out var frame))
            received.Add((frame.Id, Hex(frame.Body)));
        Assert.Equal(TwoMessages, received);
        // The waiting frame keeps its header, so a later call with more bytes can start again from
        // its beginning.
        Assert.Equal(UnfinishedFrame, Hex(buffer.ToArray()));
    }

    [Fact]
    public async Task A_stream_may_end_between_frames_but_not_inside_one()
    {
        var stream = new MemoryStream(Bytes(TwoFrames));
        List<(ProtocolMessagesIdsEnum, string)> received = [];
        // Null means that the stream ended exactly between two frames.
        while (await FrameCodec.ReadAsync(stream) is { } frame)
            received.Add((frame.Id, Hex(frame.Body)));
        Assert.Equal(TwoMessages, received);
        await Assert.ThrowsAsync<EndOfStreamException>(() => FrameCodec.ReadAsync(new MemoryStream(Bytes(UnfinishedFrame))).AsTask());
    }

    /// <summary>
    /// The length includes the two bytes of the id, so 2 leaves no body. Zero and 00 00 00 80, the
    /// lowest negative 32-bit number, would give a negative size and count as 0 instead.
    /// </summary>
    [Theory]
    [InlineData("02 00 00 00")]
    [InlineData("00 00 00 00")]
    [InlineData("00 00 00 80")]
    public void A_length_of_two_or_less_means_no_body(string length) =>
        Assert.Equal((ProtocolMessagesIdsEnum.KEEP_ALIVE_RESPONSE, 0), FrameCodec.ReadHeader(Bytes($"{length} 15 00")));

    [Fact]
    public void An_oversized_frame_is_refused_on_its_header_alone()
    {
        // This length is the largest positive 32-bit number, and no body follows. TryRead has to
        // throw here: returning false would ask the caller to go on buffering up to two gigabytes.
        var huge = new ReadOnlySequence<byte>(Bytes("FF FF FF 7F 15 00"));
        Assert.Throws<ProtocolException>(() => FrameCodec.TryRead(ref huge, out _));
        Assert.Throws<ProtocolException>(() => FrameCodec.ReadHeader(Bytes(TwoFrames), maxBodyLength: 1));

        // One byte over the limit shows that the sender is held to it as well as the reader.
        var hugeBody = new byte[FrameCodec.MaxBodyLength + 1];
        Assert.Throws<ProtocolException>(() => FrameCodec.Encode(ProtocolMessagesIdsEnum.SYNC_BALLS, hugeBody));
    }
}
