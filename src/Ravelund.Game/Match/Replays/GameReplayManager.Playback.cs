using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;

namespace Ravelund.Game.Match;

// Playback hands the recorded messages to the match again, one a frame, and the table works the shots out anew.
public sealed partial class GameReplayManager
{
    const float PlaybackSpeed = 3;

    Queue<EventInfo> toPlay = new();
    ReplayInfo? currentPlaying;
    Action? onPlayEnded;
    float playStartTime;
    int? recorderId;

    /// <summary>
    /// The player whose side of the table the match is seen from: the signed-in one, or the recorder of a playback at whose table the
    /// signed-in player sat at neither seat.
    /// </summary>
    public static int SeatedUserId => Instances.Find<GameReplayManager>()?.recorderId ?? UserData.GetInstance().userId;

    /// <summary>Meanwhile nothing is sent, recorded, timed or granted. A whole match plays until its end screen closes.</summary>
    public bool IsPlaying() => currentPlaying != null;

    public bool Play(ReplayInfo ri, Action? onPlayEnded) => Load(ri) is { } recorded && Begin(ri, recorded, onPlayEnded);

    /// <summary>Plays an event file that is in no index. One that ends before its match does is taken for a single turn.</summary>
    public bool Play(byte[] file, Action? onPlayEnded)
    {
        if (ReplayFile.Decode(file) is not { } recorded)
            return false;
        var (first, last) = (recorded.FirstOrDefault(), recorded.LastOrDefault());
        var entry = new ReplayInfo
        {
            roomId = first == null ? 0 : TableIn(first)?.roomId ?? 0,
            isFavorite = last == null || TableIn(last)?.Status.EndsGame != true,
        };
        return Begin(entry, recorded, onPlayEnded);
    }

    /// <summary>Also clears the table, or the recorded match would go on as a real one.</summary>
    public void Stop()
    {
        if (!IsPlaying())
            return;
        if (Game.gameState != GameManager.GameState.Inactive)
            Game.StopAndHideGameImmediately();
        (currentPlaying, recorderId, Time.Scale) = (null, null, 1);
        toPlay.Clear();
    }

    /// <summary>Stops, and tells whoever started the playback.</summary>
    public void Finish()
    {
        Stop();
        (var ended, onPlayEnded) = (onPlayEnded, null);
        ended?.Invoke();
    }

    protected override void Frame()
    {
        if (!IsPlaying())
            return;
        if (Game.gameState == GameManager.GameState.Inactive)
        {
            Time.Scale = 1;
            if (GameLobbyDialog.GetInstance() == null)
                Finish();
        }
        else if (toPlay.TryPeek(out var next))
        {
            if (Time.Now >= playStartTime + next.time && IsTableReadyFor(next))
                HandOut(toPlay.Dequeue());
        }
        else if (Game.isGameRunning && !Game.IsShotUnderWay)
        {
            // A file that stops short of its end event ends here: the playback would otherwise run on at its speed with nothing to play.
            Finish();
        }
    }

    static TableInfo? TableIn(EventInfo recorded) =>
        CommManager.Decode<TableInfo>(recorded.msg) is { } table && Plausible.Table(table) ? table : null;

    // The table runs a little behind the recording: it walks a footballer on, and starts every shot late. A shot's syncs and its answer
    // are its own and pass at once, kick and roll alike: the table lays a sync only when it falls due after the hit and drops one that
    // comes after that, and the answer settles the shot before its turn ends, as it did when the shot was played.
    static bool IsTableReadyFor(EventInfo recorded) => (ProtocolMessagesIdsEnum)recorded.serviceId switch
    {
        _ when !Game.isGameRunning => true,
        SYNC_BALLS or PLAY_SHOT_RESPONSE => true,
        AIM_REQUEST when Game.gameState == GameManager.GameState.PlayerSelect => true,
        _ => !Game.IsShotUnderWay && !Game.IsInPlayerSelectPhase(),
    };

    static void Hand<T>(EventInfo recorded, Action<T> take) where T : ProtocolRecord, new()
    {
        if (CommManager.Decode<T>(recorded.msg) is { } message)
            take(message);
    }

    static void PlayAim(AimRequest aim)
    {
        if (aim.cardId > 0)
            Log.Info($"AimRequest: cardId = {aim.cardId} userId = {aim.userId}");
        if (aim.cardId <= 0 || aim.userId != SeatedUserId)
            Game.OnAimMessage(aim);
        else if (Game.gameState == GameManager.GameState.PlayerSelect)
            Game.OnFirstPlayerDeployed(CardsPanel.InGameCard.From(aim));
        else
            Game.OnPlayerDeployed(CardsPanel.InGameCard.From(aim));
    }

    static void PlayPlacement(SetCueBallPositionRequest placing)
    {
        var at = placing.ballInfo;
        Log.Info($"SetCueBallPositionRequest: {(at == null ? "none" : $"({at.x}, {at.y}, {at.z})")}");
        // A file may be damaged, or written by another hand: a cue ball placed off the cloth would sit in a cushion or fall.
        if (Plausible.Placement(placing.ballInfo, Game.table!.ballInHandDragLimits))
            Game.cueBall.Sync(placing.ballInfo!);
    }

    static void PlayShot(PlayShotRequest request)
    {
        Log.Info($"PlayShotRequest: force = {request.shotInfo?.force}, dir = {request.shotInfo?.dir}");
        Game.OnPlayShotMessage(request.shotInfo);
    }

    static void PlayShotReceipt(PlayShotResponse response)
    {
        Log.Info($"PlayShotResponse: {response.error}");
        Game.OnPlayShotResponse(response);
    }

    static void PlayPocketCall(SelectBlackBallPocketRequest call)
    {
        Log.Info($"SelectBlackBallPocketRequest: {call.pocket}");
        Game.SetSelectedBlackBallPocket(call.pocket);
    }

    static void PlayOutcome(ShotEndedResponse response)
    {
        if (response.syncedShotEndInfo is { } outcome)
            Game.OnRecordedOutcome(outcome);
    }

    bool Begin(ReplayInfo ri, List<EventInfo> recorded, Action? onPlayEnded)
    {
        // A playback starts a match of its own on the table, which would end the one that the player is playing, unseen.
        if (Game.isGameRunning && !IsPlaying())
        {
            Log.Warning("GameReplayManager: A match is being played");
            return false;
        }
        if (RoomsInfoManager.GetInstance().GetRoom(ri.roomId) is not { } room)
        {
            Log.Warning($"Failed to get room info with id {ri.roomId}");
            return false;
        }
        if (recorded is not [{ serviceId: StartEventServiceId } first, ..])
        {
            Log.Warning($"First event is not JOIN_TABLE_RESPONSE: {recorded.FirstOrDefault()?.serviceId}");
            return false;
        }

        // Refused here, and not by the match start: that would leave the game running at replay speed with no match on the table.
        if (TableIn(first) is not { } table)
        {
            Log.Warning("First event holds no table on which a match can be played");
            return false;
        }

        // A file does not say whose it is, and every server hands out the same user ids: seen from the signed-in player's side when he
        // sat at neither seat, the recorder's cards would go to the opponent's side and a stand-in that nobody played to his own.
        var isSeated = UserData.GetInstance().userId is var own && (table.player1?.userId == own || table.player2?.userId == own);
        recorderId = isSeated ? null : RecorderOf(table, recorded);
        (currentPlaying, this.onPlayEnded, toPlay) = (ri, onPlayEnded, new(recorded.Skip(1)));
        (playStartTime, Time.Scale) = (Time.Now, PlaybackSpeed);
        var tableType = ri.tableType == ReplayInfo.NoTableType ? room.tableType : ri.tableType;
        Game.InstantiateTableAsset($"table{tableType}", tableType);
        Game.room?.Init(Game.table!);
        Game.StartGame(table);
        return true;
    }

    /// <summary>
    /// The seat whose shots the server answered, since only the shooter hears that his shot arrived; else the seat whose card comes
    /// first, as a turn's recording lists the recorder's first; else the first seat.
    /// </summary>
    internal static int? RecorderOf(TableInfo table, List<EventInfo> recorded)
    {
        int? shooter = null;
        foreach (var (serviceId, _, msg) in recorded)
        {
            if (serviceId == (int)PLAY_SHOT_REQUEST)
                shooter = CommManager.Decode<PlayShotRequest>(msg)?.userId;
            else if (serviceId == (int)PLAY_SHOT_RESPONSE && IsSeat(shooter))
                return shooter;
        }
        var firstCard = recorded.Where(recording => recording.serviceId == (int)AIM_REQUEST)
            .Select(recording => CommManager.Decode<AimRequest>(recording.msg)).FirstOrDefault(aim => aim is { cardId: > 0 });
        return IsSeat(firstCard?.userId) ? firstCard!.userId : table.player1?.userId;

        bool IsSeat(int? userId) => userId != null && (table.player1?.userId == userId || table.player2?.userId == userId);
    }

    List<EventInfo>? Load(ReplayInfo entry)
    {
        if ((entry.isFavorite ? favorites : replays).Read(entry) is not { } bytes)
        {
            Log.Warning($"GameReplayManager: Game doesn't exist {entry.fileName}");
            return null;
        }
        Log.Info($"Play: {entry.fileName}");
        return ReplayFile.Decode(bytes);
    }

    // Anything else in a file is left there: through the dispatcher it would pass for word from the server.
    void HandOut(EventInfo recorded)
    {
        var id = (ProtocolMessagesIdsEnum)recorded.serviceId;
        Log.Info($"GameReplayManager: {(recorded.serviceId == GameEndEventServiceId ? "GameEnded" : id)}, time: {recorded.time}");
        Action? act = id switch
        {
            (ProtocolMessagesIdsEnum)GameEndEventServiceId => () => PlayEnd(recorded),
            JOIN_TABLE_RESPONSE => () => Hand<TableInfo>(recorded, table => Game.StartGame(table)),
            AIM_REQUEST => () => Hand<AimRequest>(recorded, PlayAim),
            SET_CUE_BALL_POSITION_REQUEST => () => Hand<SetCueBallPositionRequest>(recorded, PlayPlacement),
            PLAY_SHOT_REQUEST => () => Hand<PlayShotRequest>(recorded, PlayShot),
            PLAY_SHOT_RESPONSE => () => Hand<PlayShotResponse>(recorded, PlayShotReceipt),
            SELECT_BLACK_BALL_POCKET_REQUEST => () => Hand<SelectBlackBallPocketRequest>(recorded, PlayPocketCall),
            SHOT_ENDED_RESPONSE => () => Hand<ShotEndedResponse>(recorded, PlayOutcome),
            SYNC_BALLS => () => CommManager.GetInstance().GetProtocolHandler()
                .OnProtocolMessage(ClientSocket.NetworkMsgEnum.MSG_RECEIVED, id, recorded.msg),
            _ => null,
        };
        act?.Invoke();
    }

    void PlayEnd(EventInfo recorded)
    {
        if (currentPlaying!.isFavorite)
        {
            Log.Info("Favorite play ended...");
            Finish();
        }
        else if (TableIn(recorded) is { } table)
        {
            Game.GameLogic()?.ReplayerGameEnd(table);
        }
    }
}
