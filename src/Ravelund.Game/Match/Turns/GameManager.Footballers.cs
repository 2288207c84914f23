namespace Ravelund.Game.Match;

// The two footballers in play: the first of each side, the walk onto the field, and substitutions.
public sealed partial class GameManager
{
    const float FirstCardPatienceSeconds = 5;
    const float BeforeEntrySeconds = 0.5f;
    const float BeforeChallengeSeconds = 0.1f;
    const float OpponentHueShift = 0.3f;

    static readonly Vector3 OutOfSight = new(0, 100, 0);

    /// <summary>The footballer of the player to move.</summary>
    public PlayerAvatar? playerAvatar;

    public PlayerAvatar? userAvatar;
    public PlayerAvatar? opponentAvatar;

    CardsPanel.InGameCard? userFirstCard;
    CardsPanel.InGameCard? opponentFirstCard;
    AimRequest? userLastAvatarAimRequest;
    AimRequest? opponentLastAvatarAimRequest;
    (PlayerAvatar Avatar, Tween Wait)? comingOn;
    float? forceGameStartTime;
    bool isInPlayerSelectPhase;

    public bool IsInPlayerSelectPhase() => isInPlayerSelectPhase;

    public AimRequest? GetUserLastAvatarAimRequest() => userLastAvatarAimRequest;

    public AimRequest? GetOpponentLastAvatarAimRequest() => opponentLastAvatarAimRequest;

    public void ShowPlayerAvatar(bool show) => playerAvatar?.Show(show);

    public void OnFirstPlayerDeployed(CardsPanel.InGameCard card)
    {
        // Once the footballers are chosen, a first one would walk on again and start the match over.
        if (Referee is not { } match || gameState != GameState.PlayerSelect)
            return;
        (userFirstCard, forceGameStartTime) = (card, Time.Now + FirstCardPatienceSeconds);
        if (match.IsOfflineGame())
            opponentFirstCard = card;
        sendPlayerInfo(card);
        OnPlayersSelectedEnd(forceStart: false);
    }

    /// <summary>A substitution, in the player's own turn.</summary>
    public void OnPlayerDeployed(CardsPanel.InGameCard card)
    {
        if (Referee is not { } match || isInPlayerSelectPhase)
            return;
        // A replay runs a little behind its recording, so a recorded swap may come in any state, and is the recording's all the same.
        if (!IsReplay && gameState is not (GameState.Shot or GameState.PlayerEnteringField))
            return;
        var userId = match.IsOfflineGame() ? match.GetCurrentPlayer().userId : UserId;
        sendPlayerInfo(card);
        deployPlayer(match, card, userId, playEnterField: false);
        Replays.OnPlayerDeployed(userId, card, lastAimRequestDir);
    }

    /// <summary>Forced, it fields a common footballer for a side that has not named one.</summary>
    public void OnPlayersSelectedEnd(bool forceStart)
    {
        if (!forceStart && (userFirstCard == null || opponentFirstCard == null))
            return;
        forceGameStartTime = null;
        if (Referee is not { } match)
            return;
        if (opponentFirstCard == null)
            Log.Info("OnPlayersSelectedEnd forceStart opponentFirstCard == null");
        deployPlayer(match, userFirstCard ??= StandInCard(), UserId, playEnterField: true);
        deployPlayer(match, opponentFirstCard ??= StandInCard(), match.GetOpponentPlayer().userId, playEnterField: true);
    }

    public void OnPlayerEnterFieldEnd()
    {
        StopEnteringFieldCamera();
        ShowPlayerAvatar(false);
        if (Referee is not { } match)
            return;
        if (!isInPlayerSelectPhase)
        {
            gameState = IsOwnTurn ? GameState.Shot : GameState.Observer;
            return;
        }

        if (match.IsOfflineGame() || match.IsPlayerTurn())
            Hud.HideOverlayMessage(immediate: false);
        else
            Hud.ShowOverlayMessage(TurnNews.AboutMover("{0} break shot!", match));
        ballsParent.Active = true;
        match.Run();
        isInPlayerSelectPhase = false;
        if (!GuidedPlay.ChallengeRuns)
            ResetCamera();
        PlayHeldShot();
    }

    static CardsPanel.InGameCard StandInCard()
    {
        var card = CardsInfoManager.GetInstance().GetRandomCard(CardRarityType.COMMON);
        return new(UserData.NewCard(card?.id ?? 1), card);
    }

    // A recorded turn may lack either card.
    void AwaitRecordedFootballers()
    {
        Hud.cardsPanel.ResetAutoSelect();
        forceGameStartTime = Time.Now + FirstCardPatienceSeconds;
    }

    void sendPlayerInfo(CardsPanel.InGameCard card)
    {
        var aim = card.ToAimRequest();
        if (SendAim(aim))
            userLastAvatarAimRequest = aim;
    }

    void deployPlayer(GameLogic match, CardsPanel.InGameCard card, int userId, bool playEnterField)
    {
        if (match.IsOfflineGame())
        {
            Hud.playersPanel.OnPlayerDeployed(Hud.cardsPanel.GetOfflineUser1SelectedCard(), UserId);
            Hud.playersPanel.OnPlayerDeployed(Hud.cardsPanel.GetOfflineUser2SelectedCard(), match.GetOpponentPlayer().userId);
        }
        else
        {
            Hud.playersPanel.OnPlayerDeployed(card, userId);
        }
        Hud.spectatorPanel.UpdateCardInfo();

        AssetsManager.GetInstance().LoadCardAvatar(card.userCard.id, figure =>
        {
            var avatar = Stage(figure);
            if (userId == match.GetCurrentPlayer().userId)
                BringOn(match, avatar, userId, playEnterField);
            else
                Enlist(avatar, userId);
        });
    }

    PlayerAvatar Stage(Footballer figure)
    {
        figure.Active = false;
        gameScene.Add(figure);
        if (GuidedPlay.ChallengeRuns)
            figure.LocalPosition = OutOfSight;
        return figure.Avatar;
    }

    /// <summary>Makes a footballer his side's, in place of the one before.</summary>
    PlayerAvatar Enlist(PlayerAvatar avatar, int userId)
    {
        ref var place = ref userId == UserId ? ref userAvatar : ref opponentAvatar;
        // The old one is destroyed: left the footballer to move, it would be the one that the next deployment hides or tests.
        if (playerAvatar == place)
            playerAvatar = avatar;
        Remove(place?.Node);
        avatar.Node.Name = userId == UserId ? "UserAvatar" : "OpponentAvatar";
        if (userId != UserId)
            avatar.SetColorModifier(OpponentHueShift);
        return place = avatar;
    }

    void BringOn(GameLogic match, PlayerAvatar avatar, int userId, bool playEnterField)
    {
        // Only the wait of a footballer still coming on is called off: the match's other waits, the hit of a shot on its way among
        // them, are the turn's and not the footballer's.
        CancelSubstitution();
        playerAvatar?.StopTrackingCueBall();
        playerAvatar?.StopEnterField();
        if (playEnterField)
            ShowPlayerAvatar(false);
        else
            playerAvatar?.Dissolve(false);

        var wait = !playEnterField ? PlayerAvatar.DissolveSeconds : GuidedPlay.ChallengeRuns ? BeforeChallengeSeconds : BeforeEntrySeconds;
        comingOn = (avatar, After(wait, () =>
        {
            comingOn = null;
            var direction = playerAvatar?.GetDirection() ?? 0;
            Enlist(avatar, userId);
            // A turn that passed during the wait has called up the new mover's footballer: made the one to move, this one would
            // take the other side's kicks.
            if (Referee != match || userId != match.GetCurrentPlayer().userId)
                return;
            ShowPlayerAvatar(false);
            playerAvatar = avatar;
            if (playEnterField)
                WalkOn(match, avatar);
            else
                TakeOver(avatar, direction);
        }));
    }

    void CancelSubstitution()
    {
        comingOn?.Wait.Cancel();
        Remove(comingOn?.Avatar.Node);
        comingOn = null;
    }

    void WalkOn(GameLogic match, PlayerAvatar avatar)
    {
        if (GuidedPlay.ChallengeRuns || Tutorial.ShouldDisableCardsPanel())
        {
            OnPlayerEnterFieldEnd();
            return;
        }

        var isUserFirst = match.IsOfflineGame() || match.IsPlayerTurn();
        Hud.ShowOverlayMessage(isUserFirst ? LocalizationManager.Get("You go first") : TurnNews.AboutMover("{0} goes first", match));
        Hud.ShowActionPanel(false);
        gameState = GameState.PlayerEnteringField;
        avatar.EnterField(table!, OnPlayerEnterFieldEnd);
        StartEnteringFieldCamera();
    }

    // While the player aims, nobody stands in the way.
    void TakeOver(PlayerAvatar avatar, float direction)
    {
        avatar.SetDirection(direction, animate: false);
        var isWatched = Hud.GetState() == MainUI.State.Playing || gameState == GameState.Observer;
        if (isWatched && !ballInHandDialog.Active && PocketSelectDialog.GetInstance() == null)
            avatar.Dissolve(true);
    }

    /// <summary>Hands the turn to the mover's footballer. A side that has none gets the stock one.</summary>
    PlayerAvatar CallUpMover(GameLogic match)
    {
        var next = (match.IsPlayerTurn() ? userAvatar : opponentAvatar)
            ?? Enlist(Stage(Footballer.CreateDefault()), match.GetCurrentPlayer().userId);
        if (playerAvatar != next)
            playerAvatar?.FadeOut();
        return playerAvatar = next;
    }
}
