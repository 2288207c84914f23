namespace Ravelund.Autoplay;

/// <summary>
/// The computer opponent: enters a room when it is called, plays like a fair beginner, and stays for as many rematches as are asked.
/// </summary>
public sealed class HousePlayer(int roomId) : Node
{
    public const string ShownName = "Computer";

    const float AimError = 5;
    const float ThinkingSeconds = 0.8f;
    const float LookAroundSeconds = 0.25f;

    // With no match for this long, the guest is not going to ask for another, or the way in has failed.
    const float PatienceSeconds = 120;

    float lastPlayTime;

    /// <summary>The guest has waited long enough.</summary>
    public bool IsCalled { get; set; }

    public bool HasPlayed { get; private set; }
    public bool HasLeft { get; private set; }

    /// <summary>Its account, once it has logged in.</summary>
    public int? UserId { get; private set; }

    static bool IsPlaying => Instances.Find<GameManager>() is { isGameRunning: true };

    protected override void Start() => StartRoutine(Visit());

    protected override void Frame()
    {
        if (IsPlaying)
            (HasPlayed, lastPlayTime) = (true, Time.Now);
        HasLeft |= Time.Now - lastPlayTime > PatienceSeconds;
    }

    static void PutAwayPopups()
    {
        LeagueListDialog.GetInstance()?.CloseImmediately();
        foreach (var popup in Scene.AllWithTag(PopupDialog.DialogTag).OfType<PopupDialog>()
            .Where(popup => popup is not DownloadAssetPopupDialog).ToList())
            popup.CloseImmediately();
    }

    static IEnumerable<Wait> Afford(RoomsInfoManager.Room room)
    {
        var player = UserData.GetInstance();
        if (player.softCurrency >= room.entryFee)
            yield break;

        var isAnswered = false;
        CommManager.GetInstance().Request<UpdateUserInfoResponse>(new UpdateUserInfoRequest { softCurrencyToAdd = room.entryFee }, reply =>
        {
            if (reply is { success: true })
                player.softCurrency = reply.softCurrency;
            isAnswered = true;
        });
        yield return Wait.Until(() => isAnswered);
    }

    IEnumerable<Wait> Visit()
    {
        yield return Wait.Until(() => StartUp.IsComplete);
        UserId = CommManager.GetInstance().userId;
        var catalogue = RoomsInfoManager.GetInstance();
        if (catalogue.GetRoom(roomId) is not { } room || HomeDialog.GetInstance() is not { } home)
            yield break;

        PutAwayPopups();
        home.SetCurrentPanel(HomeDialog.PanelsEnum.Rooms);
        yield return Wait.For(Afford(room));
        var rooms = home.GetRoomsPanel();
        yield return Wait.Until(() => IsCalled && rooms.IsActive());

        // Straight past the room's button, which would ask for trophies and a better team.
        rooms.OnRoomClicked(rooms.GetRoomIdx(room), room, catalogue.GetUserRoomInfo(roomId, false));
        Add(new MatchPlayer { AimError = AimError, ThinkingSeconds = ThinkingSeconds });
        while (!HasLeft)
        {
            yield return Wait.Seconds(LookAroundSeconds);
            PutAwayPopups();
            if (HasPlayed && !IsPlaying && GameLobbyDialog.GetInstance() is { } result)
                yield return Wait.For(AnswerRematch(result, room));
        }
    }

    IEnumerable<Wait> AnswerRematch(GameLobbyDialog result, RoomsInfoManager.Room room)
    {
        if (GameManager.GetInstance().GameLogic()?.GetOpponentLeftTable() == true)
        {
            HasLeft = true;
        }
        else if (result.playAnotherGameOpponentStatusText.IsLive && Hand.Reaches(result.playButton))
        {
            yield return Wait.For(Afford(room));
            yield return Hand.Click(result.playButton);
        }
    }
}
