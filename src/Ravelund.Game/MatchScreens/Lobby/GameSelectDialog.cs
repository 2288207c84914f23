namespace Ravelund.Game.MatchScreens;

/// <summary>A plain way into a room, with a button each to play online and on this device. The rooms use the lobby instead.</summary>
[Template("Prefabs/UI/GameSelectDialog")]
public sealed partial class GameSelectDialog : AnimatedCanvas
{
    const int LeastCoins = 50;
    const int OfflineRoomId = -1;
    const int NoOfflineRoom = -1;

    RoomsInfoManager.Room? room;
    UserRoomInfo? userRoom;
    JoinTableRequest? pendingJoinTableRequest;

    static CommManager Comm => CommManager.GetInstance();

    public static GameSelectDialog? GetInstance() => Instances.Find<GameSelectDialog>();

    public void Init(RoomsInfoManager.Room room, UserRoomInfo? userRoom) => (this.room, this.userRoom) = (room, userRoom);

    public void OnPlayOfflineButtonClicked()
    {
        if (!CanAffordOrOfferStore())
            return;
        close(gameStarts: true);
        GameManager.GetInstance().OnResetButton(OfflineRoomId);
    }

    public void OnPlayOnlineButtonClicked()
    {
        // Opened without its room, as nothing but a developer opens it, it has no table to ask for.
        if (!CanAffordOrOfferStore() || !Comm.IsReady() || room == null)
            return;
        pendingJoinTableRequest = TableRequests.Join(room, userRoom);
        playOnlineButton.Interactable = !Comm.Send(pendingJoinTableRequest);
    }

    public void OnServerReconnect()
    {
        if (pendingJoinTableRequest != null)
            Comm.Send(pendingJoinTableRequest);
    }

    public void OnJoinTableResponse(JoinTableResponse response)
    {
        Log.Info($"JoinTableResponse: {response.error}");
        if (response.error != OperationErrorEnum.OP_ERROR_NONE)
        {
            (pendingJoinTableRequest, playOnlineButton.Interactable) = (null, true);
            waitingStrip.Stop();
            var nobody = response.error == OperationErrorEnum.OP_ERROR_NO_MATCHES_FOUND;
            UtilsEngine.ShowMessageDialog(nobody ? "No matches found, please try again later." : "Something went wrong.");
        }
        else if (response.tableInfo is { } table)
        {
            pendingJoinTableRequest = null;
            close(gameStarts: true);

            // The server has seated him and taken his stake: closing alone would leave his opponent at the table without him.
            GameManager.GetInstance().StartGame(table, 0, 0, NoOfflineRoom);
        }
        else
        {
            Log.Info($"OnJoinTableResponse: {response.pendingPlayers.Count}");
            waitingStrip.Show(response.pendingPlayers);
        }
    }

    public void OnCloseButtonClicked() => close(gameStarts: false);

    protected override void Wake() => MainUI.GetInstance().Show(false);

    protected override void Start()
    {
        Instances.Set(this);
        Comm.GetProtocolHandler().AddCallback(ProtocolMessagesIdsEnum.GET_SERVER_STATUS_RESPONSE, onGetServerStatusResponse);
    }

    protected override void Frame()
    {
        // The back key then belongs to the popup, and one press would close both.
        if (SystemManager.IsEscapeKeyUp() && !PopupDialog.IsAnyOpen)
            OnCloseButtonClicked();
    }

    bool CanAffordOrOfferStore()
    {
        if (UserData.GetInstance().softCurrency >= LeastCoins)
            return true;

        // The store is on the home screen, which this screen covers: it goes first, or the store would open unseen behind it.
        UtilsEngine.ShowLowCoinsDialog(wantsCoins =>
        {
            if (!wantsCoins)
                return;
            if (IsAlive)
                close(gameStarts: false);
            CoinShortage.OpenStore();
        });
        return false;
    }

    static void onGetServerStatusResponse(byte[]? body)
    {
        if (CommManager.Decode<GetServerStatusResponse>(body) is { } status)
            Log.Info($"onGetServerStatusResponse: tables = {status.tablesCount}, pending players = {status.pendingPlayersCount}");
    }

    void close(bool gameStarts)
    {
        Instances.Release(this);
        if (pendingJoinTableRequest != null)
            Comm.Send(new CancelJoinTableRequest());
        Comm.GetProtocolHandler().RemoveCallback(ProtocolMessagesIdsEnum.GET_SERVER_STATUS_RESPONSE, onGetServerStatusResponse);
        if (!gameStarts)
            UIManager.CreateDialog(nameof(HomeDialog));
        Destroy();
    }
}
