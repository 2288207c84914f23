namespace Ravelund.Game.Home;

/// <summary>The rooms to play in, side by side, and the way from one of them into its lobby.</summary>
public sealed partial class HomeRoomsPanel : HomeDialogPanel
{
    const float ClickCooldown = 0.5f;
    const float BeforeScrollSeconds = 0.5f;
    const float BeforeBurstSeconds = 1;
    const int FriendsTableType = 1;

    // The friends room comes first, and is never the one to open on.
    const int FirstRoomIdx = 1;

    readonly Dictionary<int, HomeRoomItem> rooms = [];
    readonly List<HomeRoomItem> roomsItems = [];
    DownloadAssetPopupDialog? downloadRoomDlg;
    float cooldownRoomsClicksUntil = -1;
    RoomsInfoManager.Room? unlockedRoom;
    RoomsInfoManager.Room? lastPlayedRoom;
    bool unlockedRoomAnimationInProgressFlag;

    static RoomsInfoManager Catalogue => RoomsInfoManager.GetInstance();
    static HomeDialog? Root => HomeDialog.GetInstance();

    public static HomeRoomsPanel? GetInstance() => Instances.Find<HomeRoomsPanel>();

    public bool IsInit() => roomsItems.Count > 0;

    public void Init()
    {
        roomsCarouselPanel.itemsParent.DestroyChildren();
        roomsItems.Clear();
        rooms.Clear();
        foreach (var room in Catalogue.GetRoomsList())
        {
            if (rooms.ContainsKey(room.id))
            {
                Log.Warning($"Duplicate room in HomeRoomsPanel.Init: {room.id}");
                continue;
            }
            var item = rooms[room.id] = roomsCarouselPanel.itemsParent.Add(new HomeRoomItem(roomsItems.Count, this, room));
            item.Init(room, Catalogue.GetUserRoomInfo(room.id, false));
            roomsItems.Add(item);
        }
        roomsCarouselPanel.Init();

        // Rooms that arrive while the screen is up would stay at nothing, as the carousel's start shrinks every button to 0.
        if (isActive)
            ShowRooms();
    }

    public void UpdateRoom(RoomsInfoManager.Room room) =>
        rooms.GetValueOrDefault(room.id)?.Init(room, Catalogue.GetUserRoomInfo(room.id, false));

    public void UpdateTrophiesToUnlockCount(RoomsInfoManager.Room room)
    {
        if (rooms.TryGetValue(room.id, out var item))
            item.UpdateTrophiesToUnlockCount();
        else
            Log.Warning($"Room not found in HomeRoomsPanel.UpdateTrophiesToUnlockCount: {room.id}");
    }

    public int GetLastUnlockedRoomIdx() => Math.Max(roomsItems.FindLastIndex(item => item.IsUnlocked()), FirstRoomIdx);

    public int GetRoomIdx(RoomsInfoManager.Room room) =>
        Math.Max(roomsItems.FindLastIndex(item => item.GetRoomInfo().id == room.id), FirstRoomIdx);

    public void InitPendingUnlockedRoomAnimation(RoomsInfoManager.Room? unlockedRoom, RoomsInfoManager.Room? lastPlayedRoom) =>
        (this.unlockedRoom, this.lastPlayedRoom) = (unlockedRoom, lastPlayedRoom);

    public HomeRoomItem? SetFirstRoomButtonForTutorial()
    {
        var first = roomsItems.Find(item => item.GetRoomInfo().id > 0);
        if (first != null)
            roomsCarouselPanel.EnsureVisible(roomsItems.IndexOf(first), animate: false);
        return first;
    }

    public override float SetActive(bool active, Action? onActionFinished = null)
    {
        var seconds = base.SetActive(active, onActionFinished);
        if (active)
        {
            SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.RoomsScreenLoads);
            ShowRooms();
        }
        else
        {
            downloadRoomDlg.IfAlive()?.Destroy();
            downloadRoomDlg = null;
        }
        return seconds;
    }

    public bool IsClickOnRoomButtonAllowed()
    {
        if (Time.Now < cooldownRoomsClicksUntil)
            return false;
        cooldownRoomsClicksUntil = Time.Now + ClickCooldown;
        return true;
    }

    public void StopDragging() => roomsCarouselPanel.OnEndDrag();

    public void OnCloseButtonClicked()
    {
        if (!IsClickOnRoomButtonAllowed())
            return;
        Root?.SetCurrentPanel(HomeDialog.PanelsEnum.Home);
        EventsManager.Report("back_from_room_selection");
    }

    /// <summary>Kept to the spacing of the room taps: a press just after a tap would otherwise leave, and the room never be entered.</summary>
    public override void OnBackKey() => OnCloseButtonClicked();

    public void OnRoomClicked(int idx, RoomsInfoManager.Room room, UserRoomInfo? userRoom)
    {
        // The player may have left while the button was shrinking.
        if (!isActive)
            return;
        EventsManager.Report("room_entered", room.name);
        if (room.id == RoomsInfoManager.FriendsRoomId)
            ChooseFriend(room, roomsItems[idx]);
        else
            downloadRoomDlg = RoomLoading.Prepare(room, () => Enter(room, userRoom), OnDownloadCancelled);
    }

    protected override void Wake() => Instances.Claim(this);

    protected override void Frame()
    {
        // A pause takes the popup away without a word, and the room's button has shrunk to nothing by then.
        if (downloadRoomDlg is { IsAlive: false })
        {
            downloadRoomDlg = null;
            ShowRooms();
        }
    }

    void Enter(RoomsInfoManager.Room room, UserRoomInfo? userRoom)
    {
        downloadRoomDlg = null;
        UIManager.CreateDialog<GameLobbyDialog>().InitGameLobby(room, userRoom);
        Root?.SetCurrentPanel(HomeDialog.PanelsEnum.Home);
        Root?.Close();
    }

    void ChooseFriend(RoomsInfoManager.Room room, HomeRoomItem item)
    {
        room.InitRoomPrefabRandomId(FriendsTableType);
        Root?.OpenSelectFriendToPlayPanel();
        EventsManager.Report("play_with_friends");

        // The home screen turns down a tap that comes too soon after a switch.
        if (isActive)
            item.Scale = 1;
    }

    void OnDownloadCancelled()
    {
        downloadRoomDlg = null;
        OnCloseButtonClicked();
    }

    void ShowRooms()
    {
        if (unlockedRoomAnimationInProgressFlag)
            EndUnlockAnimation();
        var stats = UserData.GetInstance().GetDeckCardsStats();
        foreach (var item in roomsItems)
        {
            item.CancelTweens();
            item.UpdateState(stats);
        }

        // A room that has no button (the catalogue no longer lists it) has no net to tear, and the carousel opens as usual.
        if (unlockedRoom != null && lastPlayedRoom != null && rooms.TryGetValue(unlockedRoom.id, out var unlocked))
        {
            roomsCarouselPanel.InitItems(GetRoomIdx(lastPlayedRoom));
            StartRoutine(PlayUnlockAnimation(unlocked));
        }
        else
        {
            roomsCarouselPanel.InitItems(-1);
        }
    }

    IEnumerable<Wait> PlayUnlockAnimation(HomeRoomItem item)
    {
        unlockedRoomAnimationInProgressFlag = true;
        yield return Wait.Seconds(BeforeScrollSeconds);

        item.ShowAsStillLocked();
        roomsCarouselPanel.EnsureVisible(roomsItems.IndexOf(item), animate: true);
        yield return Wait.Seconds(BeforeBurstSeconds);

        roomsCarouselPanel.ResetSmoothLerp();
        yield return Wait.For(item.BurstLock());
        EndUnlockAnimation();
    }

    void EndUnlockAnimation()
    {
        if (unlockedRoom != null)
            rooms.GetValueOrDefault(unlockedRoom.id)?.ShowAsUnlocked();
        (unlockedRoom, lastPlayedRoom, unlockedRoomAnimationInProgressFlag) = (null, null, false);
        StopRoutines();
    }
}
