/*
 * Pins the wire format with a table of values and their exact bytes, checked in both directions,
 * and a table of values that must be refused. An ordinary number, boolean or enum field is written
 * even when it holds its default, while an optional field is left out as long as it does. Each
 * expected string therefore also records which fields are optional. The tests walk the tables with
 * Assert.All, which checks every entry and reports all failures together. A further test proves
 * that cloning copies nested records and does not share them.
 */
using static ravelund.protocol.LockerTypeEnum;
using static ravelund.protocol.OperationErrorEnum;

namespace Ravelund.Protocol.Tests;

/// <summary>The exact bytes that peers, cache files and replays rely on.</summary>
public sealed class EncodingTests
{
    /// <summary>
    /// A locker with only its type set: field 2 holds 1 and the other six fields hold 0. Its 14
    /// bytes are the 0E length in the RewardLocker example, so a change here must change that
    /// prefix too.
    /// </summary>
    const string NewLocker = "08 00 10 01 18 00 20 00 28 00 30 00 38 00";

    /// <summary>
    /// To work out an entry, a tag is the field number times 8 plus the wire type: field 26 with
    /// text gives 210, written D2 01. Negative integers are extended to 64 bits and take ten bytes.
    /// Null text or a null nested record leaves no bytes, while an empty one keeps its tag and a
    /// zero length, as in 0A 00. Negative zero loses its sign. In UserLevelUpResponse,
    /// LOCKER_TYPE_FREE is the default of rewardLockerType and is omitted, but LOCKER_TYPE_EPIC is
    /// written as 28 0B. A bare enum is written as if it were field 1 of a record.
    /// </summary>
    static readonly (object Value, string Hex)[] Examples =
    [
        (new ProtocolMessagesIds { messageId = -1 }, $"08 {MinusOne}"),
        (ProtocolMessagesIdsEnum.K_S_REQUEST, "08 9A 4E"),
        (ProtocolMessagesIdsEnum.GET_USER_DATA_REQUEST, "08 22"),
        (ProtocolMessagesIdsEnum.GET_USER_DATA_RESPONSE, "08 22"),
        (OP_ERROR_BUSY, "08 E7 07"),
        (LeagueDivision.UNKNOWN_DIVISION, "08 00"),

        (new BallInfo { x = -1, z = 5 }, $"08 {MinusOne} 10 00 18 05"),
        (new BallInfo { y = -4000 }, "08 00 10 E0 E0 FF FF FF FF FF FF FF 01 18 00"),
        (new BallPref(), "0D 00 00 00 00 15 00 00 00 00 1D 00 00 00 00"),
        (new BallInfoExtended(), "08 00"),
        (new TableInfo(), Zeros(1, 2, 3, 4, 7, 8, 9, 10)),
        (new TableInfo { selectedBlackBallPocket = -1 }, $"{Zeros(1, 2, 3, 4, 7, 8, 9, 10)} 78 {MinusOne}"),
        (new PlayerInfo(), "08 00 18 00 20 00"),
        (new PlayerInfo { userName = "", snUserId = null! }, "08 00 12 00 18 00 20 00"),
        (new ShotInfo { dir = 1, angle = -0f }, "08 00 15 00 00 80 3F 1D 00 00 00 00"),
        (new ShotEndInfo(), Zeros(1, 3, 4, 5, 6, 7)),
        (new ShotStatus { status = ShotStatus.ShotStatusEnum.NONE }, "08 01"),
        (new UserCardAvatarProperties(), ""),
        (new UserCardAvatarProperties { shirt = new() }, "0A 00"),
        (new UserCardAvatarProperties { shirt = new() { color = 3 } }, "0A 02 08 03"),

        (new GetGameServerInfoRequest { secretKey = "" }, "08 00 12 00 18 00"),
        (new GetGameServerInfoResponse { updateRequired = true }, "10 00 18 01"),
        (new RoomServerInfo(), "08 00 18 00"),
        (new KeepAliveRequest { sessionId = -1, userId = -1 }, $"08 {MinusOne} 10 {MinusOne}"),
        (new KeepAliveResponse(), "08 00"),
        (new ClientType { clientType = ClientType.ClientTypeEnum.ANDROID }, "08 03"),
        (new CheckUserNameResponse { suggestedNames = { "a", "b" } }, "08 00 12 01 61 12 01 62"),
        (new KSRequest(), Zeros(1, 2, 3, 4, 9)),
        (new CreateAccountRequest(), "28 00"),
        (new CreateAccountResponse(), ""),
        (new CreateAccountResponse { error = "a" }, "0A 01 61"),
        (new LoginRequest { snType = new() }, "0A 02 08 00 28 00"),
        (new LoginResponse(), "08 00"),
        (new LoginResponse { gamePackagesVersionMd5 = "a", serverTime = 1 }, "08 00 D2 01 01 61 D8 01 01"),
        (new UserSNConnectRequest { userImageUrl = "" }, "08 00 10 00 2A 00"),
        (new UserSNConnectResponse(), "08 00 10 00"),
        (new UserSNDisconnectRequest(), "08 00 10 00"),
        (new SetUserPnTokenRequest { pnType = SetUserPnTokenRequest.PnType.GCM }, "08 00 10 00 18 01"),
        (new UpdateUserInfoRequest(), Zeros(1, 2, 3, 4, 5)),
        (new GetUserDataResponse { error = OP_ERROR_NONE, userLeague = new(), userCards = new(), userLockers = new() },
            "08 01 12 08 08 00 10 00 18 00 28 00 1A 00 22 00"),

        (new JoinTableRequest { tableType = 1 }, $"{Zeros(1, 2, 4, 5, 6, 7, 8, 9)} 55 00 00 00 00 80 01 01"),
        (new JoinTableResponse { error = OP_ERROR_NONE }, "08 01"),
        (new FriendGameInviteRequest { fromDeepLink = true }, $"{Zeros(1, 2, 3, 4, 8, 9, 10, 11, 12, 13)} 75 00 00 00 00 B0 01 01"),
        (new CancelFriendGameInviteRequest { roomId = -100 }, "08 00 10 00 18 00 20 9C FF FF FF FF FF FF FF FF 01"),
        (new PlayAnotherGameRequest { sessionId = 5, userId = 7, tableId = 9 }, "08 05 10 07 18 09 20 00"),
        (new AimRequest(), "08 00 10 00 18 00 20 00"),
        (new AimRequest { dir = 359, state = AimRequest.StateEnum.AIM_REQUEST_STATE_AIM }, "08 00 10 00 18 00 20 E7 02 58 02"),
        (new ShotEndedRequest(), Zeros(1, 2, 3, 4, 6, 7, 8, 9, 10)),
        (new SyncBalls(), $"{Zeros(1, 2, 3, 4, 5)} 35 00 00 00 00"),
        (new PlayerGaveUpRequest(), Zeros(1, 2, 3)),
        (new EmojiRequest(), Zeros(1, 2, 3, 4)),
        (new OfflineGameEndedRequest(), Zeros(1, 2, 3, 4, 5, 6, 8, 10, 11)),

        (new JoinTournamentGameRequest(), Zeros(1, 2, 3, 5)),
        (new JoinTournamentResponse { success = true, alreadyStarted = true }, "08 01 10 01"),
        (new TournamentGameInfo(), Zeros(1, 2, 3)),
        (new TournamentInfo { type = TournamentInfo.TournamentTypeEnum.SIT_N_GO, status = TournamentInfo.TournamentStatusEnum.OPEN },
            $"08 00 18 00 20 01 28 01 {Zeros(6, 8, 9, 10, 11, 12)}"),

        (new UserCard { secondsToFix = -1 }, $"{Zeros(1, 2, 3, 4)} 30 {MinusOne}"),
        (new GameCardInfo(), Zeros(1, 2, 5, 6, 7, 8)),
        (new GameCardLevelInfo(), Zeros(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12)),
        (new FixUserCardRequest(), Zeros(1, 2, 3, 4)),
        (new UpgradeUserCardRequest(), Zeros(1, 2, 3, 4, 5)),
        (new GameRoomInfo { comingSoon = true, tableType = 2 }, $"{Zeros(1, 7, 8, 9, 10, 11, 12, 13, 14)} 80 01 01 88 01 02"),
        (new UserRoomInfo { trophiesLeft = 30 }, "08 00 10 1E 18 00 20 00"),
        (new GamePackageInfo { packageType = GamePackageInfo.GamePackageTypeEnum.GAME_PACKAGE }, $"08 00 10 01 {Zeros(6, 7, 8, 9, 10)}"),
        (new UserLockerInfo { lockerType = LOCKER_TYPE_FREE }, NewLocker),
        (new RewardLocker
        {
            reason = LockerRewardReasonEnum.LOCKER_REWARD_REASON_GAME_WON,
            locker = new() { lockerType = LOCKER_TYPE_FREE },
        }, $"08 01 12 0E {NewLocker}"),
        (new GetLockersInfoRequest { lockerTypes = { LOCKER_TYPE_FREE, LOCKER_TYPE_ANY } }, "08 00 10 00 18 00 20 01 20 E7 07"),
        (new OpenUserLockerRequest { lockerType = LOCKER_TYPE_FREE }, "08 00 10 00 18 01 20 00 28 00 30 00"),
        (new GetDailyDealsResponse { purchasedCardsIds = { 3, 5 } }, "10 03 10 05 28 00"),
        (new InAppPurchaseRequest { price = "4.99", sig = "" }, $"{Zeros(1, 2, 4, 5, 6)} 4A 04 34 2E 39 39 5A 00 {Zeros(12, 13, 14)}"),
        (new ResyncUserBalanaceResponse { success = true }, "08 01"),

        (new AddUserFriendRequest(), Zeros(1, 2, 5, 6)),
        (new ConfirmUserFriendRequest(), Zeros(1, 2, 3, 4)),
        (new GetUserFriendsResponse { friends = { new() } }, "0A 04 08 00 18 00"),
        (new GetUserTokenResponse { token = "" }, "0A 00"),
        (new GetUserLeagueRequest { sessionId = 1, userId = 2, prevWeek = true }, "08 01 10 02 18 01"),
        (new GetUserLeagueResponse(), Zeros(1, 2, 3, 5)),
        (new CollectUserNotificationRequest { notificationType = NotificationTypeEnum.SYSTEM_NOTIFICATION },
            "08 00 10 00 18 01 20 00 28 00 30 00 38 00"),
        (new UserNotificationInfo
        {
            notificationType = NotificationTypeEnum.SYSTEM_NOTIFICATION,
            rewardLockerType = LOCKER_TYPE_FREE,
            collectedUnixTimeStamp = 1,
        }, $"08 01 {Zeros(2, 5, 8, 9)} 50 01 {Zeros(11, 13, 14, 15)} 80 01 01"),
        (new UserAchievementInfo(), Zeros(1, 2, 3, 4)),
        (new AddUserXpRequest { xpEventType = XpEventTypeEnum.GAME_WON }, "08 00 10 00 18 01 20 00"),
        (new UserLevelUpResponse { error = OP_ERROR_NONE }, "08 01"),
        (new UserLevelUpResponse { error = OP_ERROR_NONE, rewardLockerType = LOCKER_TYPE_EPIC }, "08 01 28 0B"),
    ];

    /// <summary>
    /// The first entries hold enum values that are no members: left at 0, set by a cast, inside a
    /// nested record or inside a list. A rewardLockerType of 0 differs from its default, so it is
    /// not skipped as an omitted field. Null list elements are refused because a list has no way to
    /// mark a gap. The last three values are an enum from outside the protocol, a plain string and
    /// null.
    /// </summary>
    static readonly object?[] Unsendable =
    [
        new PlayShotResponse(),
        new TableInfo { status = new() },
        new PlayerInfo { division = (LeagueDivision)13 },
        new AimRequest { state = 0 },
        new UserLevelUpResponse { error = OP_ERROR_NONE, rewardLockerType = 0 },
        new GetLockersInfoRequest { lockerTypes = { (LockerTypeEnum)13 } },
        new CheckUserNameResponse { suggestedNames = { null! } },
        new ShotInfo { balls = { new(), null! } },
        (ProtocolMessagesIdsEnum)19,
        DayOfWeek.Monday,
        "no record",
        null,
    ];

    /// <summary>
    /// Bytes are compared in both directions because encoding alone would not notice a field that
    /// the reader drops or puts elsewhere.
    /// </summary>
    [Fact]
    public void Records_encode_to_their_agreed_bytes_and_back() => Assert.All(Examples, example =>
    {
        // Hex gives upper-case pairs parted by single spaces, so the table has to be written in
        // just that form.
        Assert.Equal(example.Hex, Hex(Serializer.Serialize(example.Value)));
        // The runtime type is needed because the table holds its values as plain objects. Encoding
        // the decoded value a second time spares the records an equality method.
        Assert.Equal(example.Hex, Hex(Serializer.Serialize(Serializer.Deserialize(example.Value.GetType(), Bytes(example.Hex)))));
    });

    /// <summary>
    /// A failed call must leave the stream as it was, or a peer or file would be left with half a
    /// message.
    /// </summary>
    [Fact]
    public void What_cannot_be_encoded_is_refused_and_nothing_is_written() => Assert.All(Unsendable, value =>
    {
        // Each value gets a new stream, so bytes from one failure cannot hide behind another.
        var stream = new MemoryStream();
        // Assert.Throws accepts this exact exception type only; a NullReferenceException from a
        // null element would fail the test.
        Assert.Throws<ProtocolException>(() => Serializer.Serialize(stream, value!));
        // The ShotInfo entry makes this check count: its first ball is valid and only the second
        // is null, so a serializer that wrote to the stream as it went would already have left
        // bytes there.
        Assert.Equal(0, stream.Length);
    });

    /// <summary>
    /// Changing the source after the copy is made is what tells a deep copy from one that shares
    /// its list or its cards.
    /// </summary>
    [Fact]
    public void A_deep_copy_shares_nothing_with_the_original()
    {
        // Both values differ from 0, so a clone holding a new but empty card would not pass.
        var cards = new GetUserCardsResponse { cards = { new() { id = 4, level = 2 } } };
        var copy = Serializer.DeepClone(cards);
        cards.cards[0].level = 3;
        // The copy must still show level 2 although the source now holds 3.
        Assert.Equal((4, 2), (copy.cards.Single().id, copy.cards.Single().level));
    }

    /// <summary>These number fields, each written with the value 0.</summary>
    static string Zeros(params int[] fields) => string.Join(' ', fields.Select(field => $"{field << 3:X2} 00"));
}
