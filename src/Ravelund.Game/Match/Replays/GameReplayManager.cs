using System.Globalization;
using System.Xml.Linq;

namespace Ravelund.Game.Match;

/// <summary>Records a match as the timed messages that made it, keeps online matches and their turns, and plays them back.</summary>
public sealed partial class GameReplayManager : Node
{
    /// <summary>The id of the event that closes a match or a turn.</summary>
    public const int GameEndEventServiceId = 99999;

    const int StartEventServiceId = (int)ProtocolMessagesIdsEnum.JOIN_TABLE_RESPONSE;

    public bool isEnabled = true;

    readonly ReplayShelf replays = new("Replays", "Replays.xml", holdsFavorites: false);
    readonly ReplayShelf favorites = new("Replays/Fav", "Fav.xml", holdsFavorites: true);
    List<EventInfo> events = [];
    List<EventInfo> turnEvents = [];
    List<EventInfo> prevTurnEvents = [];
    long tableId;
    float gameStartTime;
    float? turnStartTime;
    bool invalidEventsInCurrentTurn;
    bool isGameRunning;

    static GameManager Game => GameManager.GetInstance();
    static bool IsOnlineMatch => Game.GameLogic()?.IsOfflineGame() == false;

    bool MayRecord => isEnabled && !IsPlaying();

    public static GameReplayManager GetInstance() => Instances.Get<GameReplayManager>();

    public void Init()
    {
        replays.Open();
        favorites.Open();
    }

    public List<ReplayInfo> GetReplaysList() => replays.Entries;

    public List<ReplayInfo> GetFavoritesList() => favorites.Entries;

    public bool CanSaveFavoriteTurnData() => !invalidEventsInCurrentTurn && IsOnlineMatch;

    public void OnStartGame(TableInfo table)
    {
        if (!MayRecord)
            return;
        if (events.Count > 0)
            Log.Info($"events not empty in OnStartGame: {events.Count}");
        (tableId, gameStartTime, turnStartTime, isGameRunning) = (table.tableId, Time.Now, null, true);

        // A turn left over from the last match, unsaved, would be saved as this one's.
        (events, turnEvents, prevTurnEvents) = ([EventInfo.Of(StartEventServiceId, 0, table)], [], []);
    }

    public void OnAimMessage(AimRequest request) => Record(request);

    public void OnSetCueBallPositionRequest(SetCueBallPositionRequest request) => Record(request);

    public void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest request) => Record(request);

    public void OnPlayShotMessage(PlayShotRequest request) => Record(request);

    public void OnPlayShotResponse(PlayShotResponse response) => Record(response);

    public void OnSyncBallsMsg(SyncBalls sync) => Record(sync);

    public void OnShotEndedResponse(ShotEndedResponse response) => Record(response);

    public void OnSendMessage(ProtocolRecord message)
    {
        if (message is PlayShotRequest or SetCueBallPositionRequest or AimRequest or SelectBlackBallPocketRequest)
            Record(message);
    }

    public void OnPlayerDeployed(int userId, CardsPanel.InGameCard card, int dir)
    {
        var aim = card.ToAimRequest();
        (aim.userId, aim.tableId, aim.dir) = (userId, tableId, dir);
        Record(aim);
    }

    public void OnTurnStart(TableInfo table)
    {
        if (!MayRecord)
            return;
        (turnStartTime, turnEvents) = (Time.Now, [EventInfo.Of(StartEventServiceId, 0, table)]);
        var (user, opponent) = (Game.GetUserLastAvatarAimRequest(), Game.GetOpponentLastAvatarAimRequest());
        invalidEventsInCurrentTurn = user == null || opponent == null;
        if (user != null && opponent != null)
            turnEvents.AddRange(EventInfo.Of(0, user), EventInfo.Of(0, opponent));
    }

    public void OnTurnEnd(TableInfo table)
    {
        if (MayRecord && turnStartTime is { } start)
            (prevTurnEvents, turnEvents) = ([.. turnEvents, EventInfo.Of(GameEndEventServiceId, Time.Now - start, table)], []);
    }

    public void SaveFavoriteTurnData(TableInfo table, string? opponentName)
    {
        if (MayRecord && IsOnlineMatch)
            Keep(favorites, WriteLastTurn, table, opponentName, nameof(SaveFavoriteTurnData));
    }

    public void OnEndGame(TableInfo table, string? opponentName)
    {
        // With no recording running there is nothing to close: a file of the end alone would be listed, and could not be played.
        if (!MayRecord || !isGameRunning)
            return;
        events.Add(EventInfo.Of(GameEndEventServiceId, Time.Now - gameStartTime, table));
        isGameRunning = false;

        // Without its room the match is not saved, and its events wait for the next match to clear them.
        if (IsOnlineMatch && !Keep(replays, SaveGameData, table, opponentName, nameof(OnEndGame)))
            return;
        events.Clear();
    }

    /// <summary>Writes the match's events to a file of their own, and lets them go. Its path is empty when nothing was written.</summary>
    public string SaveGameData()
    {
        if (!isEnabled)
            return "";
        var fileName = replays.Write(events);
        events.Clear();
        return fileName;
    }

    protected override void Wake() => Instances.Claim(this);

    void Record(ProtocolRecord message)
    {
        if (!MayRecord || !isGameRunning)
            return;
        var recorded = EventInfo.Of(Time.Now - gameStartTime, message);
        events.Add(recorded);
        if (turnStartTime is { } start)
            turnEvents.Add(recorded with { time = Time.Now - start });
    }

    string WriteLastTurn()
    {
        (var turn, prevTurnEvents) = (prevTurnEvents, []);
        if (turn.Count > 0)
            return favorites.Write(turn);
        Log.Info("GameReplayManager.SaveFavoriteTurnData: prevTurnEvents.Count == 0");
        return "";
    }

    /// <summary>Writes and lists a recording. False when its room is unknown, and nothing was written.</summary>
    bool Keep(ReplayShelf shelf, Func<string> write, TableInfo table, string? opponentName, string occasion)
    {
        if (RoomsInfoManager.GetInstance().GetRoom(table.roomId) is not { } room)
        {
            Log.Warning($"{occasion}: Failed to get room info with id {table.roomId}");
            return false;
        }
        if (write() is not { Length: > 0 } fileName)
        {
            Log.Info($"{occasion}: failed to save game data with tableId: {tableId}");
            return true;
        }

        var failure = shelf.Add(new()
        {
            tableId = table.tableId,
            shotId = table.LastShotId,
            fileName = fileName,
            roomId = table.roomId,
            roomName = room.name,
            tableType = room.tableType,
            opponentName = opponentName ?? "",
            date = Time.LocalNow.ToString("HH:mm:ss dd/MM/yyyy", CultureInfo.InvariantCulture),
        });
        if (failure != null)
            Log.Warning($"{occasion}: exception while saving replays list: {failure}");
        return true;
    }

    /// <summary>One message, and the seconds from the start of the match or the turn at which it passed.</summary>
    public sealed record EventInfo(int serviceId, float time, byte[] msg)
    {
        public static EventInfo Of(float time, ProtocolRecord message) => Of((int)message.FrameId!.Value, time, message);

        /// <summary>A session id is as good as a password, and is left out.</summary>
        public static EventInfo Of(int serviceId, float time, ProtocolRecord record)
        {
            var serializer = ProtocolLibrarySerializer.Shared;
            try
            {
                var copy = serializer.Deserialize(record.GetType(), serializer.Serialize(record));
                (copy as ISessionRequest)?.sessionId = 0;
                return new(serviceId, time, serializer.Serialize(copy));
            }
            catch (ProtocolException exception)
            {
                Log.Warning($"EventInfo constructor failed: {exception.Message}");
                return new(serviceId, time, []);
            }
        }
    }

    /// <summary>A line of an index.</summary>
    public sealed record ReplayInfo
    {
        public const int NoTableType = -1;

        public long tableId { get; init; }
        public int shotId { get; init; }

        /// <summary>The full path.</summary>
        public string fileName { get; init; } = "";

        public int roomId { get; init; }
        public string roomName { get; init; } = "";
        public int tableType { get; init; } = NoTableType;
        public string opponentName { get; init; } = "";
        public string date { get; init; } = "";

        /// <summary>It is a single turn.</summary>
        public bool isFavorite { get; init; }

        /// <summary>The turns that a line of an index lists, if it lists any.</summary>
        public List<ReplayTurnInfo> ReadTurns(XElement line)
        {
            var turns = UtilsEngine.FindXmlChildNode(line, "Turns");
            if (turns == null)
                Log.Warning($"Can't find turns in replay {tableId}");
            return [.. turns?.Elements().Select(ReadTurn) ?? []];
        }

        ReplayTurnInfo ReadTurn(XElement turn)
        {
            // Read and logged like the other two: a plain parse would throw on a turn without a shot id, and lose the whole list.
            UtilsEngine.GetXmlAttr(turn, "shotId", out int turnShotId, $"Missing field in TurnInfo {tableId}:");
            var prefix = $"Missing field in TurnInfo {tableId} in shotId {turnShotId}:";
            UtilsEngine.GetXmlAttr(turn, "firstMessageId", out int firstMessageId, prefix);
            UtilsEngine.GetXmlAttr(turn, "playerName", out string playerName, prefix);
            return new(turnShotId, firstMessageId, playerName);
        }

        public sealed record ReplayTurnInfo(int shotId, int firstMessageId, string playerName);
    }
}
