namespace Ravelund.Game.MatchScreens;

/// <summary>
/// The screen on either side of a match. Before it, it finds an opponent and takes the stakes; after it, it pays the winner
/// and offers a rematch.
/// </summary>
[Template("Prefabs/UI/GameLobbyDialog")]
public sealed partial class GameLobbyDialog : AnimatedCanvas
{
    const float Off = -1;
    const float CancelPatienceSeconds = 2;
    const float LeaveDelay = 0.35f;
    const int NoOfflineRoom = -1;

    /// <summary>Before a match, and not after one.</summary>
    bool gameLobbyFlag;

    /// <summary>The player is seated and staked: the only way out is into the match.</summary>
    bool gameStartFlag;

    bool isClosing;
    bool leavesForStore;

    /// <summary>A pause cut the connection while he was waiting for a table: he leaves once it is back.</summary>
    bool leavesOnReconnect;
    float forceCloseTime = Off;
    RoomsInfoManager.Room? room;
    TableInfo? pendingStartGameTableInfo;
    PlayerInfo? pendingOpponentInfo;

    static GameManager Game => GameManager.GetInstance();
    static CommManager Comm => CommManager.GetInstance();
    static UserData Player => UserData.GetInstance();

    public static GameLobbyDialog? GetInstance() => Instances.Find<GameLobbyDialog>();

    public void OnCloseButtonClicked()
    {
        // A second press must not run ahead of the server's answer to the first, which may be a table. Once seated, a press on
        // the button as it slides away closes into the match.
        if (isClosing || forceCloseTime > 0)
            return;
        if (pendingJoinTableRequest != null)
            CancelJoin();
        else if (pendingFriendGameInviteRequest is { } invitation)
            CancelInvitation(invitation);
        else if (playAnotherGameAcceptedSent)
            WithdrawRematch();
        else
            close();
    }

    public void CloseImmediately()
    {
        isClosing = true;
        Instances.Release(this);
        Destroy();
    }

    public void OnServerReconnect()
    {
        // Each goes again signed with the session of this connection: a new one has ended the session it first went in.
        if (pendingJoinTableRequest != null)
            Comm.Send(pendingJoinTableRequest);
        else
            JoinOnceConnected();
        if (pendingFriendGameInviteRequest != null)
            Comm.Send(pendingFriendGameInviteRequest);

        // The server takes a dropped player away from a finished table, and his rematch with it, and tells only the opponent: he
        // would wait for ever at a dead play button. Asked again, it stands silently or he hears that it is off.
        if (playAnotherGameAcceptedSent && !isClosing && forceCloseTime == Off && !gameStartFlag && SharedTable is { } table)
            Comm.Send(new PlayAnotherGameRequest { tableId = table.tableId, flag = true });

        // The server keeps a table for a while for a player who has not yet seen it, and has just told him of it again.
        if (leavesOnReconnect)
        {
            leavesOnReconnect = false;
            OnCloseButtonClicked();
        }
    }

    protected override void Wake()
    {
        MainUI.GetInstance().Show(false);
        HomeMainPanel.GetInstance()?.DeactivateImmediate();
        Activate();
    }

    protected override void Start()
    {
        // Closed before its first frame (by a restart, say): it would hide the match's controls and stand as the open lobby.
        if (isClosing)
            return;
        if (GetInstance() is { } old)
        {
            Log.Warning("Multiple GameLobbyDialog instances found, destroying the old one.");
            old.CloseImmediately();
        }

        Instances.Set(this);
        MainUI.GetInstance().Show(false);
    }

    protected override void Frame()
    {
        if (forceCloseTime > 0 && Time.Now >= forceCloseTime)
        {
            close();
            return;
        }

        if (gameLobbyFlag)
            StepWaitingDots();
        else
            ShowLockerWhenKnown();
        // The back key then belongs to the popup, whose closing says what becomes of this screen.
        if (SystemManager.IsEscapeKeyUp() && !PopupDialog.IsAnyOpen && !gameStartFlag)
            OnCloseButtonClicked();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused || gameStartFlag)
            return;
        if (gameLobbyFlag && (pendingJoinTableRequest != null || pendingFriendGameInviteRequest != null))
        {
            LeaveUnseen();
            return;
        }

        // His cancel is still out, and its answer or a table that crossed it will reach an open lobby.
        if (gameLobbyFlag && forceCloseTime > 0 && !isClosing)
            return;

        CloseImmediately();
        if (gameLobbyFlag || playAnotherGameAcceptedSent)
            StopWaitingUnseen();
        HomeDialog.GetInstance()?.Show(true, false);
    }

    static void Play(SoundsManager.SoundType sound) => SoundsManager.GetInstance().PlaySound(sound);

    void ShowRoom(RoomsInfoManager.Room shown)
    {
        AssetsManager.GetInstance().LoadRoomBgIntoImage(shown, bgImage);
        AssetsManager.GetInstance().LoadRoomLogoIntoImage(shown, logoImage);
    }

    /// <summary>The server has seated the player: from here on the match will be played.</summary>
    void TakeSeat(TableInfo table)
    {
        (gameStartFlag, pendingStartGameTableInfo) = (true, table);
        // A table that leaves the other seat empty still starts, against a nameless opponent, rather than leave the lobby stuck.
        pendingOpponentInfo = (table.player1?.userId == Player.userId ? table.player2 : table.player1) ?? new();
        hideCloseButton();
    }

    // The server may be seating him at this very moment, in a reply that is still on its way and that a closed lobby would drop
    // with his stake. So he leaves as by the close button, and a table that crosses his cancel still takes him into his match.
    void LeaveUnseen()
    {
        if (Comm.IsReady())
            OnCloseButtonClicked();
        else
            leavesOnReconnect = true;
    }

    // A pause that cuts the connection answers his cancel with nothing, or with a reply that has overtaken a table still queued
    // behind it. The server tells of a table again only to one who asks for it again, so once he is back he asks as before and
    // leaves as by the close button.
    void OnCancelAnswered(Action askAgain)
    {
        if (GameContext.Current.IsPaused && !isClosing && !gameStartFlag)
        {
            forceCloseTime = Off;
            askAgain();
            leavesOnReconnect = true;
            return;
        }

        close();
    }

    // The server may have taken his stake for a rematch already, in a reply that he will now never read. And after a purchase or
    // a video the connection outlasts a pause, so that he would stay at the table with no screen to show him the next game.
    void StopWaitingUnseen()
    {
        if (!Comm.IsReady())
        {
            Game.IsBalanceInDoubt = true;
            return;
        }

        if (playAnotherGameAcceptedSent)
            TakeBackRematch();
        Player.ResyncBalance();
    }

    void CloseForWantOfCoins(int coins)
    {
        Player.softCurrency = coins;
        close();

        // A quick answer comes before the home screen is back, and must wait for it.
        UtilsEngine.ShowLowCoinsDialog(wantsCoins =>
        {
            leavesForStore = wantsCoins;
            if (wantsCoins && !IsAlive)
                CoinShortage.OpenStore();
        });
    }

    void close()
    {
        forceCloseTime = Off;
        if (gameStartFlag)
        {
            closeAndStartGame();
            return;
        }

        if (!BeginClosing())
            return;
        Instances.Release(this);
        if (!gameLobbyFlag)
        {
            winningsLocker.Hide(leaving: true);
            LeaveTable();
        }

        After(LeaveDelay, () =>
        {
            HomeDialog.GetInstance()?.Show(true, true);
            Deactivate(() =>
            {
                var home = HomeDialog.GetInstance();
                home?.ActivateHomeMainPanel(home.HandlePendingOperations);
                if (leavesForStore)
                    CoinShortage.OpenStore();
                Destroy();
            });
        });
    }

    void closeAndStartGame()
    {
        if (!BeginClosing())
            return;
        EnableTransitionElement(bgImage, false);
        winningsLocker.Hide();
        Deactivate(() =>
        {
            MainUI.GetInstance().Show(true);
            if (pendingStartGameTableInfo != null)
            {
                Game.StartGame(pendingStartGameTableInfo, 0, 0, NoOfflineRoom);
            }
            else
            {
                if (room == null)
                    Log.Info("room == null in closeAndStartGame in offline mode, starting default with room BG");
                Game.OnResetButton(room?.id ?? 0);
            }

            Destroy();
        });
    }

    /// <summary>Stops all that is under way. False when the screen is closing already.</summary>
    bool BeginClosing()
    {
        if (isClosing)
            return false;
        (isClosing, forceCloseTime, Time.Scale) = (true, Off, 1);
        (pendingJoinTableRequest, pendingFriendGameInviteRequest, pendingRewardLockerAnimation) = (null, null, false);
        StopRoutines();
        CancelTweens();
        waitingStrip.Abandon();
        // A rematch or a new friend pressed as the screen leaves would act for a table that it has left.
        foreground.IgnoresPointer = true;
        hideAvatars();
        ballImage.ShrinkAway();
        return true;
    }
}
