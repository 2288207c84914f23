/*
 * Feeds hand-written bytes to the shared serializer and checks what it accepts, refuses or fills
 * in. Accepted input is compared by serializing the decoded value again, so an expected string
 * shows both what was understood and the one form in which it is written back. Refused input must
 * raise ProtocolException with a telling message, or give false from TryDeserialize. The last
 * tests pin the values that empty input leaves in a record and the point at which reading a stream
 * begins. The tests share no changing state, so they can run in any order.
 */
namespace Ravelund.Protocol.Tests;

/// <summary>Input that this game would never write: other writers' forms, newer peers' fields and hostile bytes.</summary>
public sealed class DecodingTests
{
    /// <summary>
    /// Each row gives the received bytes, then the bytes expected after rewriting. In the group
    /// row, 0B opens field 1 as a group and 0C closes it; the same content comes back
    /// length-prefixed as 0A 02 08 03. Packed lists come back with one tag per element, and fields
    /// the type does not know move behind the known ones with overlong varints shortened: 81 00
    /// becomes 01.
    /// </summary>
    [Theory]
    [InlineData("the later value wins", typeof(CardInfo), "10 02 08 01 08 07", "08 07 10 02")]
    [InlineData("a nested record is merged", typeof(UserCardAvatarProperties), "0A 02 08 03 0A 02 10 04", "0A 04 08 03 10 04")]
    [InlineData("a record as a group", typeof(UserCardAvatarProperties), "0B 08 03 0C 12 00", "0A 02 08 03 12 00")]
    [InlineData("packed numbers", typeof(GetDailyDealsResponse), "10 01 12 02 03 05 12 00 28 09", "10 01 10 03 10 05 28 09")]
    [InlineData("packed enums", typeof(GetLockersInfoRequest), "22 03 01 E7 07", "08 00 10 00 18 00 20 01 20 E7 07")]
    [InlineData("fixed-width numbers", typeof(KeepAliveRequest), "0D FF FF FF FF 11 05 00 00 00 00 00 00 00", $"08 {MinusOne} 10 05")]
    [InlineData("a short negative", typeof(KeepAliveResponse), "08 FF FF FF FF 0F", $"08 {MinusOne}")]
    [InlineData("a double", typeof(ShotInfo), "11 00 00 00 00 00 00 F0 3F", "08 00 15 00 00 80 3F 1D 00 00 00 00")]
    [InlineData("an unknown field moves to the end", typeof(KeepAliveResponse), "98 06 05 08 01", "08 01 98 06 05")]
    [InlineData("unknown varints are shortened", typeof(KeepAliveResponse), "90 00 85 80 00 1A 81 00 61", "08 00 10 05 1A 01 61")]
    [InlineData("unknown groups are kept", typeof(KeepAliveResponse), "13 08 81 00 1B 1C 14 08 02", "08 02 13 08 01 1B 1C 14")]
    [InlineData("an enum skips other fields", typeof(OperationErrorEnum), "12 01 61 08 02", "08 02")]
    public void Other_forms_of_a_message_are_understood(string form, Type type, string received, string rewritten)
    {
        // Comparing rewritten bytes avoids any need for equality on records, and it also shows
        // unknown fields, which no property would reveal.
        var actual = Hex(Serializer.Serialize(Serializer.Deserialize(type, Bytes(received))));
        Assert.True(actual == rewritten, $"{form}: {actual}");
    }

    /// <summary>
    /// The last argument is only a part of the message, enough to prove that the input failed for
    /// the intended reason. The number rows sit just past a limit: 08 80 80 80 80 10 carries 2 to
    /// the power 32, one more than 32 bits hold, whereas 08 FF FF FF FF 0F is accepted above as -1.
    /// A known field with the wrong wire type is refused rather than kept as unknown.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayShotResponse), "08 00", "0 is no member of ravelund.protocol.OperationErrorEnum")]
    [InlineData(typeof(AimRequest), "58 06", "6 is no member")]
    [InlineData(typeof(GetLockersInfoRequest), "22 02 01 0D", "13 is no member")]
    [InlineData(typeof(GetUserDataResponse), "08 01 12 02 08 0D", "13 is no member")]
    [InlineData(typeof(ProtocolMessagesIdsEnum), "08 13", "19 is no member")]
    [InlineData(typeof(XpEventTypeEnum), "", "0 is no member")]
    [InlineData(typeof(LogoutResponse), "08 02", "Invalid boolean")]
    [InlineData(typeof(CardInfo), "00 00", "Invalid field number 0")]
    [InlineData(typeof(CardInfo), "88 80 80 80 80 01 00", "Invalid field number")]
    [InlineData(typeof(CardInfo), "0A 00", "Invalid wire type 2")]
    [InlineData(typeof(CardInfo), "1E 00", "Invalid wire type 6")]
    [InlineData(typeof(BallPref), "08 00", "Invalid wire type 0")]
    [InlineData(typeof(GetUserTokenResponse), "08 00", "Invalid wire type 0")]
    [InlineData(typeof(GetUserCardsResponse), "08 00", "Invalid wire type 0")]
    [InlineData(typeof(CardInfo), "0C", "Corrupt data")]
    [InlineData(typeof(CardInfo), "1B 24", "Corrupt data")]
    [InlineData(typeof(GetUserDataResponse), "1B 0A 01 1C", "Corrupt data")]
    [InlineData(typeof(CardInfo), "08 80 80 80 80 10", "32 bits")]
    [InlineData(typeof(KeepAliveRequest), "08 FF FF FF FF FF FF FF FF FF FF 01", "64 bits")]
    [InlineData(typeof(CardInfo), "08 80", "end of input")]
    [InlineData(typeof(CardInfo), "1B 08 01", "end of input")]
    [InlineData(typeof(BallPref), "0D 00 00", "end of input")]
    [InlineData(typeof(GetUserCardsResponse), "0A 01 08 01", "end of input")]
    [InlineData(typeof(GetDailyDealsResponse), "12 01 80 01", "end of input")]
    [InlineData(typeof(GetUserTokenResponse), "0A FF FF FF FF 07 61", "end of input")]
    [InlineData(typeof(CardInfo), $"1A {MinusOne}", "end of input")]
    public void Bad_input_fails_the_whole_message_and_says_why(Type type, string received, string why) =>
        Assert.Contains(why, Assert.Throws<ProtocolException>(() => Serializer.Deserialize(type, Bytes(received))).Message);

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so the reader
    /// has to limit depth itself.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_refused_before_it_overflows_the_stack()
    {
        // 1B opens and 1C closes a group for field 3, which CardInfo does not know. The groups are
        // balanced, so depth is the only reason left to refuse them.
        byte[] groups = [.. Enumerable.Repeat<byte>(0x1B, 500_000), .. Enumerable.Repeat<byte>(0x1C, 500_000)];
        Assert.False(Serializer.TryDeserialize<CardInfo>(groups, out _));
    }

    /// <summary>
    /// Reading does not insist that a field is present, so empty input is a valid record. A bare
    /// enum differs: empty input for XpEventTypeEnum is refused above, because 0 is not one of its
    /// members.
    /// </summary>
    [Fact]
    public void Absent_fields_keep_their_defaults()
    {
        var player = Serializer.Deserialize<PlayerInfo>([]);
        // Null and the empty string are distinct here: a null userName is left out when written,
        // while an empty one is written as 12 00.
        Assert.Equal((null, "", null), (player.userName, player.userImageUrl, player.captainAvatarProps));
        Assert.Null(player.GetExtensionObject(createIfMissing: false));

        // The missing error stays at 0, which is no member of its enum. Such a record can be read,
        // but serializing it is refused until error is set.
        var levelUp = Serializer.Deserialize<UserLevelUpResponse>([]);
        Assert.Equal((default, LockerTypeEnum.LOCKER_TYPE_FREE), (levelUp.error, levelUp.rewardLockerType));
        Assert.Empty(levelUp.lockers);
    }

    [Fact]
    public void A_stream_is_read_from_its_position_and_a_missing_one_is_an_error()
    {
        // The two FF bytes before the position would not decode, so the test passes only if
        // reading starts at the current position and does not rewind.
        var stream = new MemoryStream(Bytes("FF FF 08 07")) { Position = 2 };
        Assert.Equal(7, Serializer.Deserialize<CardInfo>(stream).id);
        // The cast picks the stream overload, since a bare null could match others too.
        Assert.Throws<ProtocolException>(() => Serializer.Deserialize<CardInfo>((Stream)null!));
    }
}
