/*
 * Drives the home screen's strip of rooms through a test player: drags, wheel notches and clicks
 * go in, and the tests read back the room at the centre, the texts shown and the sounds played.
 * xUnit builds a new instance for each test, so each has its own world and player, which Dispose
 * tears down. The room tests go in by OpenRooms or by the unlock popup, then run time forward so
 * the strip is at rest before they look at it. The strip tests leave rooms out and hand plain
 * widgets to a bare CarouselPanel.
 */
namespace Ravelund.Game.Tests.Home;

public sealed class RoomsTests : IDisposable
{
    static readonly Vector2 Middle = new(360, 600);

    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public RoomsTests() => ann = world.AddPlayer("Anna");

    HomeRoomsPanel Rooms => ann.Get<HomeRoomsPanel>();

    /// <summary>
    /// Single throws unless exactly one item lies within 1 unit of the middle, so a strip still
    /// gliding fails here instead of naming the wrong room.
    /// </summary>
    string RoomInTheMiddle =>
        Rooms.GetAll<HomeRoomItem>().Single(item => MathF.Abs(item.CanvasPosition.X - Middle.X) < 1).GetRoomInfo().name;

    /// <summary>
    /// Counts from the start of the test, so callers compare with an earlier count or a known
    /// total. A press on a locked room adds one, a press on an unlocked room two.
    /// </summary>
    int RoomClicks => ann.Audio.Played.Count(voice => voice.Clip.Name == $"{SoundsManager.SoundType.RoomClicked}");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Rooms_are_swiped_through_and_say_what_keeps_the_player_out()
    {
        OpenRooms();
        ann.Screenshots("home-rooms");
        Assert.Equal("Village Green", RoomInTheMiddle);

        ann.Drag(Middle, Middle - new Vector2(60, 0));
        ann.Run(1);
        Assert.Equal("Skyline Roof", RoomInTheMiddle);
        Assert.False(ann.Shows("Room is locked!"));
        Assert.True(ann.Shows("Win 9 more"));
        var clicks = RoomClicks;
        ann.Click(Middle);
        ann.RunUntil(() => ann.Shows("Room is locked!"));
        Assert.Equal(clicks + 1, RoomClicks);
        ann.Click("OK");
        ann.Run(1);

        // Negative notches move on through the rooms and positive ones back. Turn(-20) ends on
        // Moon Base, and 11 and then 20 notches back end on the entry for playing with friends.
        Turn(-4);
        ann.Screenshot("home-rooms-locked");
        Turn(-20);
        ann.Screenshot("home-rooms-coming-soon");
        Assert.Equal("Moon Base", RoomInTheMiddle);
        Turn(11);
        ann.Screenshot("home-rooms-offline");
        Turn(20);
        ann.Screenshot("home-rooms-friends");
        ann.Click(Middle);
        ann.RunUntil(() => ann.Find<HomeSelectFriendToPlayPanel>() != null);
    }

    /// <summary>
    /// Travel decides between swipe and press, not speed: 15 units over 12 frames is only 1.25 a
    /// frame and still turns one room, while 8 units leave the strip where it was and count as a
    /// press, with its two sounds.
    /// </summary>
    [Theory]
    [InlineData(15, 1, "Skyline Roof")]
    [InlineData(15, 6, "Skyline Roof")]
    [InlineData(15, 12, "Skyline Roof")]
    [InlineData(8, 12, "Village Green")]
    public void A_short_swipe_moves_one_room_however_many_frames_it_takes(int travel, int frames, string room)
    {
        OpenRooms();
        ann.Drag(Middle, Middle - new Vector2(travel, 0), frames);
        ann.Run(1);
        Assert.Equal(room, RoomInTheMiddle);
        Assert.Equal(travel > 10 ? 0 : 2, RoomClicks);
    }

    [Fact]
    public void A_room_takes_its_entry_fee_in_coins_to_enter_and_then_leads_to_its_lobby()
    {
        // One coin short of the fee of 100, so the press leads to the offer of coins, and the same
        // press with 100 enters the lobby.
        ann.Data.softCurrency = 99;
        OpenRooms();
        ann.Click(Middle);
        ann.RunUntil(() => ann.Shows("Get Coins"));
        Assert.Equal(2, RoomClicks);
        // Closes the offer of coins, which would otherwise lie over the room for the second press.
        ann.PressKey(Key.Escape);
        ann.Run(1);

        ann.Data.softCurrency = 100;
        ann.Click(Middle);
        ann.RunUntil(() => ann.Find<GameLobbyDialog>() != null);
        Assert.Equal(4, RoomClicks);
        Assert.Equal((1, 1, false), (ann.Match.GetRoomPrefabId(), ann.Match.GetTableTypeId(), ann.Home.Active));
    }

    [Fact]
    public void A_deck_that_is_not_good_enough_is_told_what_it_lacks_and_sent_to_the_team()
    {
        // With the locks gone, a press gets as far as the check of the deck.
        ann.Do(() => RoomsInfoManager.GetInstance().UnlockAllRooms());
        OpenRooms();
        ann.Click(Middle);
        ann.RunUntil(() => ann.Shows("At Least 3 Players At LVL 5"));
        ann.Run(0.6f);
        ann.Screenshot("home-room-blocked");
        Assert.True(ann.Shows("At Least 1 Legendary Players"));
        // Needs that the deck already meets, or that this room does not have, must stay off the
        // list.
        Assert.False(ann.Shows("Epic Players") || ann.Shows("Healed Players") || ann.Shows("Trophies\nIn Previous"));

        ann.Click("My Team");
        ann.RunUntil(() => ann.Home.GetCurrentPanel() == HomeDialog.PanelsEnum.Cards);

        var rooms = RoomsInfoManager.GetInstance();
        // Asks the rule directly with made-up counts. Assert.Single fails if any need besides the
        // Epic one is unmet.
        var withALegend = RoomRequirement.ListFor(rooms.GetRoom(10)!, new(8, 0, 0, 1), rooms.GetRoomCardsInfo(10), cardsAtLevel: 8);
        Assert.Equal(RoomRequirement.Kind.Epic, Assert.Single(withALegend, need => !need.IsMet).Of);
    }

    [Fact]
    public void A_new_room_is_announced_once_its_net_tears_with_no_lock_breaking_and_its_trophies_are_listed()
    {
        // Three wins make up the nine that Skyline Roof asks for while locked, and the same nine
        // stand beside Village Green in the trophy list below.
        for (var wins = 0; wins < 3; wins++)
            ann.Win();
        ann.Home.HandlePendingOperations();
        ann.Run(1);
        ann.Screenshot("home-room-unlocked");
        ann.Click("Show me!");
        ann.RunUntil(() => ann.Find<HomeRoomsPanel>() != null && Rooms.IsActive());
        var unlocked = Rooms.GetAll<HomeRoomItem>().Single(item => item.GetRoomInfo().name == "Skyline Roof");
        // The lock picture is still hidden at 0.4 s and shown by 0.6 s. The net is then
        // photographed at about 1.95 s, and one more second lets the reveal finish before the
        // sounds are checked.
        ann.Run(0.4f);
        Assert.False(unlocked.lockedImage.Active);
        ann.Run(0.2f);
        Assert.True(unlocked.lockedImage.Active);
        ann.Run(1.35f);
        ann.Screenshot("home-room-net-tears");
        ann.Run(1);
        Assert.DoesNotContain(ann.Audio.Played, voice => voice.Clip.Name == $"{SoundsManager.SoundType.LockerLockBreaks}");
        Assert.Equal("Skyline Roof", RoomInTheMiddle);
        Assert.True(ann.Shows("Entry fee: 250"));

        ann.PressKey(Key.Escape);
        // Handling the pending operations a second time must not announce the same room again.
        ann.Home.HandlePendingOperations();
        Assert.Null(ann.Find<RoomUnlockedPopupDialog>());

        ann.Tap(ann.Tab.trophiesButton);
        ann.Run(2);
        ann.Screenshot("home-trophies");
        Assert.Equal(["Village Green", "9", "Skyline Roof", "0"], ann.Texts.SkipWhile(text => text != "Village Green").Take(4));
        Assert.Equal(9, ann.Data.lastSeenTrophies);
    }

    /// <summary>
    /// The newest item is given as index 1, which strips of no item or one do not have. With no
    /// items Assert.All has nothing to check, so that case shows only that setting up and running
    /// do not throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_strip_of_rooms_still_shows_them_all(int count)
    {
        var strip = ann.Add(new CarouselPanel(spacing: 10, getNewestItem: () => 1) { Anchor = Anchor.Fill });
        strip.itemsParent.With(Enumerable.Range(0, count).Select(_ => new Widget { Size = new(300) }));
        strip.Init();
        strip.InitItems(-1);
        ann.Run(1.5f);
        Assert.All(strip.itemsParent.Children.OfType<Widget>(), item => Assert.Equal(1, item.Scale));
    }

    [Fact]
    public void A_strip_whose_items_are_read_again_holds_still_for_that_frame_and_then_glides_on()
    {
        var strip = ann.Add(new CarouselPanel(spacing: 10, getNewestItem: () => 0) { Anchor = Anchor.Fill });
        strip.itemsParent.With(Enumerable.Range(0, 3).Select(_ => new Widget { Size = new(300) }));
        strip.Init();
        strip.InitItems(0);
        ann.Run(1.5f);
        strip.EnsureVisible(1, animate: true);
        // Two frames leave the strip in mid-glide, so the halt and the going on can both be seen.
        ann.RunFrames(2);

        var gliding = strip.itemsParent.CanvasPosition.X;
        strip.Init();
        ann.RunFrames(1);
        // Compared exactly, since even a small step in the frame after Init would be a jump.
        Assert.Equal(gliding, strip.itemsParent.CanvasPosition.X);
        ann.RunFrames(1);
        Assert.NotEqual(gliding, strip.itemsParent.CanvasPosition.X);
    }

    // Each item stands for a room pressed just before the reveal, whose press acts once its bounce is over.
    [Fact]
    public void A_reveal_stops_the_motions_of_the_room_it_opens_on_and_of_the_next_and_lets_the_others_run_on()
    {
        var strip = ann.Add(new CarouselPanel(spacing: 10, getNewestItem: () => 0) { Anchor = Anchor.Fill });
        strip.itemsParent.With(Enumerable.Range(0, 4).Select(_ => new Widget { Size = new(300) }));
        strip.Init();
        var acted = new bool[4];
        foreach (var (index, item) in strip.itemsParent.Children.OfType<Widget>().Index())
            item.After(0.5f, () => acted[index] = true);

        // Comes before the 0.5 s are up, so the actions of items 2 and 3 are still waiting and can
        // be stopped, while those of 0 and 1 fall due during the run below.
        strip.InitItems(2);
        ann.Run(1.5f);

        Assert.Equal(2, strip.currentItem);
        Assert.Equal([true, true, false, false], acted);
    }

    /// <summary>
    /// The closing 2.5 s let the strip come to rest, which RoomInTheMiddle depends on.
    /// </summary>
    void OpenRooms()
    {
        ann.Tap(ann.Tab.playButton);
        ann.Click("Online");
        ann.Run(2.5f);
    }

    /// <summary>
    /// Sends one notch at a time in the direction of the sign, so Turn(-4) is four turns of -1, and
    /// then waits for the strip to settle.
    /// </summary>
    void Turn(int notches)
    {
        ann.MovePointer(Middle);
        for (var i = 0; i < Math.Abs(notches); i++)
            ann.TurnWheel(Math.Sign(notches));
        ann.Run(1);
    }
}
