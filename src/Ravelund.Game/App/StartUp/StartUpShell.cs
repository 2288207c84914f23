namespace Ravelund.Game.App;

/// <summary>Takes the game from its first frame to the home screen, and there again after a long absence.</summary>
sealed class StartUpShell(GameManager game)
{
    const float RetryConnectSeconds = 1;
    const float RetryPlayerDataSeconds = 2;

    static readonly TimeSpan LongAbsence = TimeSpan.FromMinutes(1.5);

    // In universal time: a change to or from summer time during the absence would otherwise add an hour to it or take one off.
    DateTime lastPauseTime = Time.UtcNow;
    bool onApplicationPauseAlreadyCalled;
    bool firstRunFlag = true;
    bool isRetryPending;

    static CommManager Comm => CommManager.GetInstance();

    public void Wake()
    {
        game.Show(false);
        DevManager.GetInstance().Init();
        CommManager.InitDirectories();
        KicksEnergyCostManager.GetInstance().Init(true);
        CardsInfoManager.GetInstance().Init();
        RoomsInfoManager.GetInstance().Init();
        LevelsInfoManager.GetInstance().Init();
        AchievementsInfoManager.GetInstance().Init();
        PackagesInfoManager.GetInstance().Init();
        GameReplayManager.GetInstance().Init();
    }

    /// <summary>The first start takes the way in as a return would, unless a pause or a return has been handled already.</summary>
    public void Start()
    {
        if (!onApplicationPauseAlreadyCalled)
            OnPause(paused: false);
    }

    public void OnPause(bool paused)
    {
        onApplicationPauseAlreadyCalled = true;
        if (paused)
            lastPauseTime = Time.UtcNow;

        var startsOver = !paused && (game.isGameClosed || Time.UtcNow - lastPauseTime >= LongAbsence);
        if (startsOver && !TutorialManager.GetInstance().IsRunning())
        {
            CloseEverything();
            Comm.CancelPauseGrace();
            StartLoadingDialog();
        }
        // A long absence during a tutorial is told to the connection too: the pause dropped the link, which nothing else remakes.
        else
        {
            Comm.HandleOnApplicationPause(paused);
        }
        game.isGameClosed &= paused;
    }

    public void StartLoadingDialog()
    {
        var loading = LoadingDialog.GetInstance() ?? UIManager.CreateDialog<LoadingDialog>();
        loading.Show();
        loading.Init(firstRunFlag);
        firstRunFlag = false;
    }

    /// <summary>The bundles are ready: on to the tutorial, the registration or the login.</summary>
    public void InitGame()
    {
        var loading = LoadingDialog.GetInstance() ?? UIManager.CreateDialog<LoadingDialog>();
        game.PrepareTable();

        var player = UserData.GetInstance();
        player.userName = Prefs.GetString(CommManager.USER_NAME_FIELD_NAME);
        player.userImageUrl = Prefs.GetString(CommManager.USER_IMAGE_URL_FIELD_NAME);
        if (player.userName.Length > 0)
        {
            ConnectAndOpenHome();
            return;
        }

        RegisterDialog.GetInstance()?.Destroy();
        if (TutorialManager.GetInstance().ShouldRun())
        {
            // The tutorial's later stages play on the home screen, so it must be there, out of sight until they show it.
            UIManager.CreateDialog<HomeDialog>().Show(false, false);
            loading.Deactivate(null, 0);
            TutorialManager.GetInstance().Run(false);
        }
        else
        {
            OpenRegistrationDialog();
        }
    }

    public void OpenRegistrationDialog() => UIManager.CreateDialog<RegisterDialog>().Init(name =>
    {
        Prefs.SetString(CommManager.USER_NAME_FIELD_NAME, name);
        Prefs.SetString(CommManager.USER_IMAGE_URL_FIELD_NAME, UserData.GetInstance().userImageUrl);
        UserData.GetInstance().userName = name;
        ConnectAndOpenHome();
    }, qaFlag: false);

    public void OnServerConnectFailed()
    {
        TutorialManager.GetInstance().OnServerConnectFailed();
        SystemManager.GetInstance().OnServerConnectFailed();
        OfferRetry(RetryConnectSeconds, Connect);
    }

    public void OnLoadingDialogClosed()
    {
        HomeMainPanel.GetInstance()?.OnLoadingDialogClosed();
        if (FBManager.GetInstance() is { loginFromFriendsLeaderboardFlag: true } network)
        {
            network.loginFromFriendsLeaderboardFlag = false;
            HomeDialog.GetInstance()?.ShowFriendsLeaderboards();
        }
        else if (!TutorialManager.GetInstance().OnLoadingDialogClosed() && HasMovedInLeague()
            && InvitationToPlayPopupDialog.GetInstance() == null)
        {
            UIManager.CreateDialog<LeagueListDialog>().Init(false);
        }
        EventsManager.Report("game_loaded");
    }

    static bool HasMovedInLeague() => UserData.GetInstance() is { userLeagueResponse.players.Count: > 0 } player
        && player.userLastLeagueRank != UserData.NeverRanked
        && player.userLastLeagueRank != player.userCurrentLeagueRank;

    static void onUpdateNeeded()
    {
        Comm.Disconnect();
        var settings = GameSettings.Current;
        UtilsEngine.ShowMessageDialog(
            "An update is required to continue.\nPlease download the latest version of Ravelund.",
            noTitle: true,
            _ => Shell.Open($"{settings.StorePage}/store/apps/details?id={settings.PackageId}"));
    }

    void CloseEverything()
    {
        game.StopAndHideGameImmediately();
        GameLobbyDialog.GetInstance()?.CloseImmediately();
        LeagueListDialog.GetInstance()?.CloseImmediately();
        HomeSelectFriendToPlayPanel.GetInstance()?.CloseImmediately();
        HomeProfilePanel.GetInstance()?.CloseImmediately();
        HomeSettingsPanel.GetInstance()?.CloseImmediately();
        DownloadAssetPopupDialog.GetInstance()?.close();
        HomeNotificationsPanel.GetInstance()?.CloseImmediately();
        OpenLockerDialog.GetInstance()?.CloseImmediately();
        ChallengeManager.GetInstance()?.Destroy(true);
    }

    void Connect() => Comm.Init(onUpdateNeeded, (response, _, _) => onLoginResponse(response!));

    void ConnectAndOpenHome()
    {
        Connect();
        UIManager.CreateDialog<HomeDialog>();
    }

    void onLoginResponse(LoginResponse response)
    {
        // A transport that was still trying may get through while the player reads that it failed.
        Comm.failedToConnectDialog?.CloseImmediately();
        Comm.failedToConnectDialog = null;

        OpenLockerDialog.GetInstance()?.CloseImmediately();
        IAPManager.GetInstance().OnLoginResponse();
        UserData.GetInstance().Init(response);
        DevManager.GetInstance().OnLoginResponse(response);
        Comm.GetUserData(success =>
        {
            if (success)
                OnPlayerDataArrived();
            else
                OfferRetry(RetryPlayerDataSeconds, () => RetryPlayerData(response));
        });
    }

    // Over a link that is down the fetch would fail again at once, so Retry first connects, which logs in and fetches anew.
    void RetryPlayerData(LoginResponse response)
    {
        if (Comm.IsReady())
            onLoginResponse(response);
        else
            Connect();
    }

    static void OnPlayerDataArrived()
    {
        NotificationsManager.GetInstance().Init(null);
        if (FBManager.GetInstance().loginFromFriendsLeaderboardFlag)
            LoadingDialog.GetInstance()?.OnPlayButtonClicked();
        else
            LoadingDialog.GetInstance()?.ShowPlayButton();
    }

    // Not while a retry waits either: a login that gets through meanwhile lets the popup go, and a failure after it would open a
    // second one beside the retry that is about to run.
    void OfferRetry(float afterSeconds, Action retry)
    {
        if (Comm.failedToConnectDialog != null || isRetryPending)
            return;
        Comm.failedToConnectDialog = UIManager.CreateDialog<MessagePopupDialog>();
        Comm.failedToConnectDialog.Init("", CommManager.FailedToConnectText, "Retry", "Exit", OnAnswer, noTitle: true);

        void OnAnswer(bool wantsRetry)
        {
            if (!wantsRetry)
            {
                SystemManager.GetInstance().OnCloseAppFromDisconnectedPopup();
                UtilsEngine.CloseApplication();
                return;
            }

            isRetryPending = true;
            Tween.Call(afterSeconds, () =>
            {
                (isRetryPending, Comm.failedToConnectDialog) = (false, null);
                retry();
            });
        }
    }
}
