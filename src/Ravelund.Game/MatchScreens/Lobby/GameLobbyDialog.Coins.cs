namespace Ravelund.Game.MatchScreens;

// The stakes going into the pot before a match, and the pot going to the winner after it.
public partial class GameLobbyDialog
{
    const float CoinSeconds = 0.15f;
    const float FlightSeconds = 0.75f;
    const float BeatSeconds = 1;

    /// <summary>How many coins an amount is paid in: one for each hundred, but never a trickle or a flood.</summary>
    public static int CoinsFor(float amount) => Maths.RoundToInt(Math.Clamp(amount / 100, 10, 16.666666f));

    IEnumerable<Wait> startGame(TableInfo? table, bool anotherGame)
    {
        if (!anotherGame)
        {
            opponentSide.avatarPanel.GrowIn();
            Play(SoundsManager.SoundType.LobbyOpponentFound);
        }

        ballImage.GrowIn(from: ballImage.Active ? ballImage.Scale : 0);
        playerSide.winningsPanel.Active = opponentSide.winningsPanel.Active = true;
        reasonText.ShrinkAway();
        winnerEffectImage.ShrinkAway();
        After(LobbyMotions.Seconds, () => winnerEffectPanel.Active = false);
        yield return Wait.Seconds(LobbyMotions.Seconds);

        if (anotherGame)
            playerSide.RaiseTrophies();
        var rival = pendingOpponentInfo ?? new();
        opponentSide.ShowProfile(rival.userName, rival.level, rival.trophies);
        opponentSide.PopUpLevel();
        opponentSide.RaiseTrophies();
        yield return Wait.Seconds(BeatSeconds);

        var bet = table?.bet ?? RoomsInfoManager.GetInstance().GetFriendsRoom().entryFee;
        var drop = 2f * bet / CoinsFor(bet);
        if (bet > 0)
            Play(SoundsManager.SoundType.CoinsPaid);
        // An odd bet does not share out into whole steps: the last would show a stake below nothing, and a crumb of a coin that
        // the sharing leaves over would send one coin more.
        for (float stake = bet; stake >= 1;)
        {
            stake = MathF.Max(0, stake - drop);
            foreach (var side in (LobbySide[])[playerSide, opponentSide])
            {
                side.ShowCoins(Maths.RoundToInt(stake));
                spawnCoinToBall(side, Maths.RoundToInt(bet - stake));
                yield return Wait.Seconds(CoinSeconds / 2);
            }

            Play(SoundsManager.SoundType.LobbyCoinFly);
        }

        yield return Wait.Seconds(FlightSeconds);
        ShowPot(2L * bet);
        playerSide.ShowCoins(0);
        opponentSide.ShowCoins(0);
        yield return Wait.Seconds(BeatSeconds);
        closeAndStartGame();
    }

    IEnumerable<Wait> executeCoinsAnimations(TableInfo table)
    {
        yield return Wait.Seconds(BeatSeconds);
        playerSide.RaiseTrophies();
        opponentSide.RaiseTrophies();
        playerSide.Avatar?.Init(onPlayerAvatarClicked);
        Winner.Act(PlayerAvatarUI.EmotionType.Victory);
        Loser.Act(PlayerAvatarUI.EmotionType.Defeat);
        yield return Wait.Seconds(BeatSeconds);

        var whole = 2f * table.bet;
        var coins = whole > 0 ? CoinsFor(whole) : 0;
        for (var coin = 1; coin <= coins; coin++)
        {
            var paid = Maths.RoundToInt(whole * coin / coins);
            ShowPot((long)whole - paid);
            spawnCoinToPlayer(Winner, paid);
            yield return Wait.Seconds(CoinSeconds);
            Play(SoundsManager.SoundType.LobbyCoinFly);
        }

        yield return Wait.Seconds(FlightSeconds);
        Winner.ShowCoins(2L * table.bet);
        playerSide.LowerTrophies();
        opponentSide.LowerTrophies();
        ballImage.ShrinkAway();
        yield return Wait.Seconds(LobbyMotions.Seconds);
        pendingRewardLockerAnimation = true;
    }

    // A coin whose running total still rounds to nothing leaves the amount shown as it was.
    void spawnCoinToBall(LobbySide from, int newAmount) =>
        coinFlights.IntoPot(from.winningsCoinImage, ballTextImage, from.Inwards, () =>
        {
            if (newAmount > 0)
                ShowPot(newAmount);
        });

    void spawnCoinToPlayer(LobbySide to, int newAmount) =>
        coinFlights.ToWinner(ballTextImage, to.winningsCoinImage, to.Inwards, () =>
        {
            if (newAmount > 0)
                to.ShowCoins(newAmount);
        });

    void ShowPot(long coins) => ballText.Text = Utils.ToSimpleK(coins);
}
