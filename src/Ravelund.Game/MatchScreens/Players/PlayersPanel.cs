namespace Ravelund.Game.MatchScreens;

/// <summary>The bar over a match: the player on the left, the opponent on the right, whose turn it is and how both are doing.</summary>
public sealed partial class PlayersPanel : Canvas
{
    const int CountdownSeconds = 5;
    const int OpenTable = -1;
    const float EnergyEasePerFrame = 0.1f;

    readonly HashSet<int> pocketedBalls = [];
    GameLogic? gameLogic;
    int lastSoundSeconds = -1;

    static int UserId => GameReplayManager.SeatedUserId;

    PlayerSide SideToMove => gameLogic == null || gameLogic.GetTableInfo().currentPlayerId == UserId ? player1 : player2;

    bool IsSameDevice => gameLogic?.IsOfflineGame() == true;

    public static PlayersPanel GetInstance() => Instances.Get<PlayersPanel>();

    public void OnGameStart()
    {
        lastSoundSeconds = -1;
        player1.Reset();
        player2.Reset();
    }

    public void Init(GameLogic gameLogic)
    {
        emojiMenuButton.Active = !GameReplayManager.GetInstance().IsPlaying();
        if (!emojiMenuButton.Active)
            CloseEmojiPanelIfVisible(immediate: true);
        (this.gameLogic, lastSoundSeconds) = (gameLogic, -1);
        ResyncBalls();

        var table = gameLogic.GetTableInfo();
        var (user, opponent) = table.player1?.userId == UserId ? (table.player1, table.player2) : (table.player2, table.player1);
        player1.ShowPlayer(user);
        player2.ShowPlayer(opponent);
        betText.Text = $"{2L * table.bet}";
        UpdateState();
    }

    public void UpdateState()
    {
        player1.ShowTurn(SideToMove == player1);
        player2.ShowTurn(SideToMove == player2);
        var decided = gameLogic != null && gameLogic.GetTableInfo().solidPlayerId != OpenTable;
        player1.ShowGroup(decided ? gameLogic?.GetPlayerGroup() : null);
        player2.ShowGroup(decided ? gameLogic?.GetOpponentGroup() : null);
    }

    public void UpdateTimer(float timeLeftPercent, int secondsLeft)
    {
        var countsDown = secondsLeft <= CountdownSeconds;
        if (countsDown && secondsLeft != lastSoundSeconds)
        {
            lastSoundSeconds = secondsLeft;
            if (secondsLeft > 0)
                SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.TurnEndCountDown);
        }

        SideToMove.ShowTime(1 - timeLeftPercent, countsDown ? secondsLeft : null);
    }

    /// <summary>A ball left the table. Until the groups are decided it belongs to nobody, and shows only at the next refresh.</summary>
    public void AddBall(Ball b)
    {
        if (gameLogic?.GetTableInfo() is not { breakShot: false, solidPlayerId: not OpenTable })
            return;
        if (b.type is not (Ball.Type.Solid or Ball.Type.Stripes))
            return;
        var (own, other) = (gameLogic.GetPlayerGroup(), gameLogic.GetOpponentGroup());
        if (b.type != own && b.type != other)
            Log.Info($"{b.type} not belongs to any of the players?! p1 group = {own}, p2 group = {other}");
        else if (pocketedBalls.Add(b.GetId()))
            (b.type == own ? player1 : player2).AddBall(b.type);
    }

    public void ResyncBalls()
    {
        pocketedBalls.Clear();
        player1.ballsPanel.DestroyChildren();
        player2.ballsPanel.DestroyChildren();
        foreach (var ball in GameManager.GetInstance().balls.Where(ball => !ball.Active))
            AddBall(ball);
    }

    /// <summary>Keeps a copy of a side's card in play, and tells whether it is another footballer or a rested one.</summary>
    public bool OnPlayerDeployed(CardsPanel.InGameCard? card, int userId)
    {
        if (card == null)
        {
            Log.Error("card == null!");
            return false;
        }

        var side = userId == UserId ? player1 : player2;
        var isNew = side.card is not { } old || old.userCard.id != card.userCard.id || old.energy < card.energy;
        side.card = new(card);
        if (side == player1 && isNew)
            cardInPlay.Show(card);
        if (side == player1 || !isNew)
            side.energyBar.SetFillAmount(card.EnergyShare);

        if (IsSameDevice)
            UpdateShootPanelPlayerCardInfo();
        if (isNew)
            UpdateState();
        return isNew;
    }

    public CardsPanel.InGameCard? GetCurrentPlayerCard() => SideToMove.card;

    public CardsPanel.InGameCard? GetUserCard() => player1.card;

    public CardsPanel.InGameCard? GetOpponentCard() => player2.card;

    public void UpdatePlayerEnergy(float energyCost) => GetCurrentPlayerCard()?.Spend(energyCost);

    /// <summary>On one device the shot controls show the card of whoever is to move.</summary>
    public void UpdateShootPanelPlayerCardInfo()
    {
        if (GetCurrentPlayerCard() is { } card)
            cardInPlay.Show(card);
    }

    protected override void Wake() => Instances.Claim(this);

    protected override void Frame()
    {
        TuckEmojis(MainUI.GetInstance().ballInHandDialog.Active || PocketSelectDialog.GetInstance() != null);
        var ownCard = IsSameDevice ? GetCurrentPlayerCard() : player1.card;
        EaseEnergy(player1.energyBar, ownCard);
        EaseEnergy(cardInPlay.View.energyBar, ownCard);

        // On one device as well: the second player's footballers come on as new ones, which are not drawn, and his bar would not move.
        EaseEnergy(player2.energyBar, player2.card);
    }

    /// <summary>Clears the message of a view from above, from the moment that it opens.</summary>
    public void TuckEmojis(bool tucked) => (player1.emoji.Tucked, player2.emoji.Tucked) = (tucked, tucked);

    static void EaseEnergy(ProgressBarScaled bar, CardsPanel.InGameCard? card)
    {
        if (card != null)
            bar.SetFillAmount(Maths.Lerp(bar.GetFillAmount(), card.EnergyShare, EnergyEasePerFrame));
    }
}
