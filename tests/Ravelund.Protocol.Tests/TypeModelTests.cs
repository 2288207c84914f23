/*
 * Pins the numeric key of each sampled type, the behaviour of the calls that take a key, and the
 * match between message ids and records. A key is a type's place in a sorted list of names, so
 * adding or renaming a type moves the keys of those behind it and changes the numbers here.
 */
namespace Ravelund.Protocol.Tests;

/// <summary>The protocol's types, their keys and their message ids.</summary>
public sealed class TypeModelTests
{
    /// <summary>
    /// AddUserFriendRequest stands before AdViewedRequest, so the sort is not a plain ordinal one,
    /// which would put the capital V first. The abstract idea of a record, ProtocolRecord, has no
    /// key and gives -1.
    /// </summary>
    [Theory]
    [InlineData(typeof(AddUserFriendRequest), 0)]
    [InlineData(typeof(AdViewedRequest), 4)]
    [InlineData(typeof(AimRequest.StateEnum), 7)]
    [InlineData(typeof(KSRequest), 110)]
    [InlineData(typeof(ProtocolMessagesIdsEnum), 136)]
    [InlineData(typeof(TableInfo), 172)]
    [InlineData(typeof(XpEventTypeEnum), 209)]
    [InlineData(typeof(ProtocolRecord), -1)]
    public void Keys_follow_the_sorted_names(Type type, int key) => Assert.Equal(key, Serializer.GetKeyImpl(type));

    [Fact]
    public void A_key_serves_only_its_own_type_and_an_unknown_key_does_nothing()
    {
        var key = Serializer.GetKeyImpl(typeof(CardInfo));
        var stream = new MemoryStream();
        // 210 lies just past the last key, 209. The bytes checked below come from the second call
        // alone, which proves that this one wrote nothing.
        Serializer.Serialize(210, new CardInfo(), stream);
        Serializer.Serialize(key, new CardInfo { id = 3 }, stream);
        Assert.Equal("08 03 10 00", Hex(stream.ToArray()));

        var card = new CardInfo { id = 3 };
        // Reading into an existing record merges: the same object comes back, id keeps its 3 and
        // only amount changes.
        Assert.Same(card, Serializer.Deserialize(key, card, Bytes("10 02")));
        Assert.Equal((3, 2), (card.id, card.amount));
        Assert.Null(Serializer.Deserialize(-1, null, Bytes("10 02")));

        Assert.Throws<ProtocolException>(() => Serializer.Serialize(key, new UserCard(), stream));
        // The input is empty, so the refusal can only come from the type not matching the key.
        Assert.Throws<ProtocolException>(() => Serializer.Deserialize(key, new UserCard(), []));
    }

    [Fact]
    public void Every_id_but_the_push_notification_kinds_carries_exactly_one_record()
    {
        var frameIds = Enum.GetValues<ProtocolMessagesIdsEnum>().Where(id => !id.ToString().StartsWith("PN_MSG_"));
        // Decoding empty input gives an instance of each type known only at run time. Records that
        // travel only inside others have a null FrameId, which OfType drops below.
        var carried = RecordTypes.Select(type => ((ProtocolRecord)Serializer.Deserialize(type, [])).FrameId);
        // Sorted lists with repeats are compared, not sets. Two names can share a number, as
        // GET_USER_DATA_REQUEST and its response do, and that number must then be carried by two
        // records.
        Assert.Equal(frameIds.Order(), carried.OfType<ProtocolMessagesIdsEnum>().Order());
    }
}
