/*
 * Drives the rooms and achievements managers of one signed-in player and checks how wins and kicks
 * become trophies, open rooms and progress. The constructor adds the player first, because the
 * managers behind Rooms and Achievements need a running game. Kick counts progress on the device,
 * SubmitToServer reports it, and ann.Run gives the reply time to arrive, so the order of these
 * calls decides what is still unreported. Several tests end in AssertNoProgress, which describes
 * an account that has not kicked yet.
 */
using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.Tests.Catalogues;

public sealed class ProgressionTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public ProgressionTests() => ann = world.AddPlayer("Anna");

    /// <summary>
    /// Asks for the instance at every use instead of keeping it, so a test that starts the game
    /// again does not go on with a stale manager.
    /// </summary>
    static RoomsInfoManager Rooms => RoomsInfoManager.GetInstance();
    static AchievementsInfoManager Achievements => AchievementsInfoManager.GetInstance();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Trophies_open_real_rooms_for_good_and_each_is_announced_once()
    {
        // Room 99 is not in the catalogue and must add nothing: the 7 trophies come from room 1
        // alone.
        Rooms.OnUserRoomsResponse(new() { rooms = { new() { id = 1, trophiesLeft = 17 }, new() { id = 99 } } });
        Assert.Equal((7, false), (ann.Data.trophies, Rooms.IsRoomOpened(Rooms.GetRoom(2)!)));

        // Three more trophies take the total from 7 to 10, which opens room 2.
        Rooms.OnGameWon(1, 3);
        Assert.Equal(2, Rooms.GetPendingUnlockedRoom()?.id);
        // Clears the announcement, so that the null below proves that there was no second one.
        Rooms.ResetPendingUnlockedRoom();
        // The loss and the win of 5 go back over the same mark. Room 2 stays open below it and is
        // not announced again on the way up.
        Rooms.OnGameLost(1, 5);
        Assert.True(Rooms.IsRoomOpened(Rooms.GetRoom(2)!));
        Rooms.OnGameWon(1, 5);
        Assert.Null(Rooms.GetPendingUnlockedRoom());

        // A huge win in room 10 tests the end of the list: room 9 is pending, 10 is the highest
        // unlocked, and no record appears for a room 11.
        Rooms.OnGameWon(10, 100_000);
        Assert.Equal((9, 10), (Rooms.GetPendingUnlockedRoom()?.id, Rooms.GetUserMaxUnlockedRoomId()));
        Assert.Null(Rooms.GetUserRoomInfo(11));
        // The panel has to exist, or the missing log line below would prove nothing.
        Assert.NotNull(HomeRoomsPanel.GetInstance());
        Assert.False(ann.Log.Has("Room not found in HomeRoomsPanel"));
    }

    [Fact]
    public void A_room_borrows_the_pictures_of_an_arena_only_when_there_is_such_a_room()
    {
        var friends = Rooms.GetRoom(RoomsInfoManager.FriendsRoomId)!;
        var own = (friends.logoAssetName, friends.bgAssetName);
        // There is no room 77: the number is kept as the prefab id, but both pictures stay as they
        // were and no missing room is logged.
        friends.SetRoomPrefabRandomId(77);
        Assert.Equal((77, own), (friends.GetRoomPrefabId(), (friends.logoAssetName, friends.bgAssetName)));
        Assert.False(ann.Log.Has("No room found with id 77"));

        friends.SetRoomPrefabRandomId(2);
        Assert.Equal(Rooms.GetRoom(2)!.bgAssetName, friends.bgAssetName);
    }

    [Fact]
    public void A_win_takes_from_a_record_above_the_rooms_trophies_and_a_repeated_requirement_is_only_named()
    {
        var first = Rooms.GetRoom(1)!;
        // The record has 10 more trophies left than the room's maximum. A win of 3 must leave 7
        // above it; cutting the record to the maximum first would give 3 below.
        Rooms.OnUserRoomsResponse(new() { rooms = { new() { id = 1, trophiesLeft = first.maxTrophies + 10 } } });
        Rooms.OnGameWon(1, 3);
        Assert.Equal(first.maxTrophies + 7, Rooms.GetUserRoomInfo(1)!.trophiesLeft);

        // The first element with id 3 is kept and the second is just reported. The first gives one
        // of the six values besides the id, hence five missing fields; reading the repeated one as
        // well would log more.
        Rooms.OnSettingsXmlLoaded(UtilsEngine.ParseXml("""<RoomsCardsInfo><Room id="3" minimumLevel="2"/><Room id="3"/></RoomsCardsInfo>"""));
        Assert.Equal(2, Rooms.GetRoomCardsInfo(3)!.minimumLevel);
        Assert.Equal(5, ann.Log.Lines.Count(line => line.StartsWith("Missing field in RoomCardsInfo 3:")));
        Assert.True(ann.Log.Has("Duplicate roomsCardInfo with id: 3"));
    }

    [Fact]
    public void Without_room_1_the_games_own_rooms_take_the_default_fee()
    {
        // The reply holds room 2 alone. The rooms -100, -1 and 0 are added by the game, with a fee
        // of 100 when there is no room 1, while room 2 keeps its own 7.
        Rooms.Init(new GetGameRoomsResponse { rooms = { new() { id = 2, entryFee = 7 } } });
        Assert.Equal([(-100, 100), (-1, 100), (0, 100), (2, 7)], Rooms.GetRoomsList().Select(room => (room.id, room.entryFee)));
        Assert.Equal("Default Room", Rooms.GetLastPlayedRoom().name);
        Assert.True(ann.Log.Has("No room found with id 1"));
    }

    /// <summary>
    /// Rests on the deck of a new player, in which at least eight cards count for level 1 and none
    /// for level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 8, true)]
    [InlineData(2, 1, false)]
    public void A_deck_requirement_counts_the_cards_of_its_level(int level, int count, bool met) =>
        Assert.Equal(
            met, new RoomsInfoManager.RoomCardsInfo(3, 0, level, count, 0, 0, 0).IsRoomOpened(ann.Data.GetDeckCardsStats(), out _));

    /// <summary>
    /// The achievement is tied to room 3. SIDE_SPIN takes in LEFT_SPIN, while RIGHT_SPIN does not.
    /// An achievement for any locker counts a golden one; one for the golden locker refuses silver,
    /// but accepts an event whose locker is ANY, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(AchievementKickTypeEnum.SIDE_SPIN, AchievementKickTypeEnum.LEFT_SPIN, LockerTypeEnum.LOCKER_TYPE_ANY, 3, true)]
    [InlineData(AchievementKickTypeEnum.RIGHT_SPIN, AchievementKickTypeEnum.LEFT_SPIN, LockerTypeEnum.LOCKER_TYPE_ANY, 3, false)]
    [InlineData(AchievementKickTypeEnum.ANY, AchievementKickTypeEnum.JUMP, LockerTypeEnum.LOCKER_TYPE_ANY, 4, false)]
    [InlineData(AchievementKickTypeEnum.ANY, AchievementKickTypeEnum.JUMP, LockerTypeEnum.LOCKER_TYPE_GOLDEN, 3, true)]
    [InlineData(AchievementKickTypeEnum.ANY, AchievementKickTypeEnum.NORMAL, LockerTypeEnum.LOCKER_TYPE_GOLDEN, 3, true,
        LockerTypeEnum.LOCKER_TYPE_GOLDEN)]
    [InlineData(AchievementKickTypeEnum.ANY, AchievementKickTypeEnum.NORMAL, LockerTypeEnum.LOCKER_TYPE_SILVER, 3, false,
        LockerTypeEnum.LOCKER_TYPE_GOLDEN)]
    [InlineData(AchievementKickTypeEnum.ANY, AchievementKickTypeEnum.NORMAL, LockerTypeEnum.LOCKER_TYPE_ANY, 3, true,
        LockerTypeEnum.LOCKER_TYPE_GOLDEN)]
    public void An_event_counts_only_for_its_kick_locker_and_room(AchievementKickTypeEnum wanted, AchievementKickTypeEnum kick,
        LockerTypeEnum locker, int room, bool counts, LockerTypeEnum wantedLocker = LockerTypeEnum.LOCKER_TYPE_ANY) => Assert.Equal(
        counts, new AchievementsInfoManager.Achievement(new() { kickType = wanted, lockerType = wantedLocker, roomId = 3 })
            .Counts(0, kick, locker, room));

    [Fact]
    public void Progress_that_the_server_has_not_accepted_survives_an_acknowledgement_and_a_login()
    {
        var finishedBefore = Achievements.GetFinishedAchievementsCount();
        // Eight kicks are reported, and five more follow before the reply can be handled, so the
        // acknowledgement covers just part of the progress.
        Kick(times: 8);
        Achievements.SubmitToServer();
        Kick(times: 5);
        ann.Run(0.5f);
        // 8 + 5 makes 13, but progress stops at the 10 that finish the achievement. It must still
        // be dirty, or the last kicks would never be reported. A missing achievement gives the
        // default tuple and fails the comparison.
        Assert.Equal(
            (10, true, true), Achievements.GetAchievement(1) is { } warmUp ? (warmUp.progress, warmUp.finished, warmUp.isDirty) : default);
        Assert.Contains(Achievements.GetActiveAchievementsList(sort: false), achievement => achievement.parentId == 1);
        Assert.Equal(finishedBefore + 1, Achievements.GetFinishedAchievementsCount());

        // The server knows of 8 kicks at this point, and its reply must not pull the local 10
        // back.
        Achievements.ForceRequestUserAchievements();
        ann.Run(0.5f);
        Achievements.SubmitToServer();
        // Asks the server for its own record, which proves that the second report arrived.
        Assert.True(
            ann.Ask<GetUserAchievementsResponse>(new GetUserAchievementsRequest()).achievements.Single(state => state.id == 1).finished);
    }

    [Fact]
    public void A_report_that_finds_nothing_dirty_left_on_the_list_says_so_once_and_starts_the_count_again()
    {
        // Ten kicks finish achievement 1, and collecting it takes it off the active list before it
        // is reported. The report then finds unreported changes but nothing dirty on the list.
        Kick(times: 10);
        Achievements.OnAchievementCollected(1);
        Achievements.SubmitToServer();
        // The second call must stay silent, since the first started the count of changes again.
        Achievements.SubmitToServer();
        Assert.Single(ann.Log.Lines, line => line.Contains("SubmitToServer: request.achievements.Count == 0!"));

        // These kicks count for achievement 2. They reach the server only if counting still works
        // after the empty report.
        Kick(times: 3);
        Achievements.SubmitToServer();
        ann.Run(0.5f);
        Assert.False(Achievements.GetAchievement(2)!.isDirty);
        Assert.Equal(3, ann.Ask<GetUserAchievementsResponse>(new GetUserAchievementsRequest()).achievements.Single(state => state.id == 2).progress);
    }

    [Fact]
    public void Another_account_on_the_same_device_starts_from_its_own_progress()
    {
        Kick(times: 10);
        Achievements.OnAchievementCollected(1);
        // Without the stored user and device ids the next login cannot return to Anna's account,
        // while the game's own memory of her progress is still there to be cleared.
        Prefs.Delete(CommManager.USER_ID_FIELD_NAME);
        Prefs.Delete(CommManager.MOBILE_ID_FIELD_NAME);
        ann.Match.ReInitGame();
        ann.WaitUntilHome();
        AssertNoProgress();
    }

    [Fact]
    public void Forgetting_the_progress_forgets_it_even_when_the_catalogue_must_come_from_the_table()
    {
        Kick(times: 10);
        Achievements.OnAchievementCollected(1);
        // Makes sure that there is something to forget.
        Assert.Equal((1, 1), (Achievements.GetFinishedAchievementsCount(), Achievements.GetCollectedAchievementsCount()));
        // These bytes do not decode, so the catalogue cannot be rebuilt from the cache after the
        // progress is deleted.
        CommManager.WriteToCache(ProtocolMessagesIds.ProtocolMessagesIdsEnum.GET_GAME_ACHIEVEMENTS_RESPONSE, [0xff, 0xff, 0xff]);
        Achievements.DeleteUserAchievementsCache();
        Achievements.ForceRequestUserAchievements();
        ann.Run(0.5f);
        AssertNoProgress();
    }

    [Fact]
    public void A_progress_reply_that_does_not_decode_is_told_of_with_its_reason_and_keeps_what_is_counted()
    {
        byte[] garbled = [0xff, 0xff, 0xff];
        // The expected reason is taken from the serializer itself, so the test does not depend on
        // the wording of its message.
        var reason = Assert.Throws<ProtocolException>(
            () => ProtocolLibrarySerializer.Shared.Deserialize<GetUserAchievementsResponse>(garbled)).Message;
        Kick(times: 3);
        // Kept to compare by reference: the same list object afterwards means that the failed
        // reply did not rebuild it.
        var listed = Achievements.GetActiveAchievementsList(sort: false);

        // The damaged body comes in ahead of the server's own reply, and is the one that the request is answered with.
        Achievements.ForceRequestUserAchievements();
        ann.Comm.GetProtocolHandler().OnProtocolMessage(
            ClientSocket.NetworkMsgEnum.MSG_RECEIVED, ProtocolMessagesIds.ProtocolMessagesIdsEnum.GET_USER_ACHIEVEMENTS_RESPONSE, garbled);
        ann.Run(1);

        // Exact and single: the reason is logged once, and the server's own reply that follows
        // adds no second failure.
        Assert.Single(ann.Log.Lines, line => line == $"handleGetUserAchievementsResponse failed: {reason}");
        Assert.Same(listed, Achievements.GetActiveAchievementsList(sort: false));
        Assert.Equal((3, true), (Achievements.GetAchievement(1)!.progress, Achievements.GetAchievement(1)!.isDirty));
    }

    static void AssertNoProgress()
    {
        // Looked up at the time of the check, because starting over may have replaced the
        // achievement objects.
        var warmUp = Achievements.GetAchievement(1)!;
        Assert.Equal((0, false, false, false), (warmUp.progress, warmUp.finished, warmUp.collected, warmUp.isDirty));
        Assert.Contains(warmUp, Achievements.GetActiveAchievementsList(sort: false));
        // Achievements with parent 1 become active once achievement 1 is finished, so none may be
        // listed here.
        Assert.DoesNotContain(Achievements.GetActiveAchievementsList(sort: false), achievement => achievement.parentId == 1);
        Assert.Equal((0, 0), (Achievements.GetFinishedAchievementsCount(), Achievements.GetCollectedAchievementsCount()));
    }

    /// <summary>
    /// A normal kick in room 1 with no particular locker; times is the amount added in one event,
    /// not a number of calls.
    /// </summary>
    static void Kick(int times) =>
        Achievements.OnGameEvent(AchievementTypeEnum.T_KICK, AchievementKickTypeEnum.NORMAL, LockerTypeEnum.LOCKER_TYPE_ANY, 1, times);
}
