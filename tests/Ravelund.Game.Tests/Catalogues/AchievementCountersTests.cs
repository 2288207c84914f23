/*
 * Plays one online match to its end between the two players of OnlineTable, counting the kicks of
 * whoever is to move, and then compares each player's achievements with what he did. It waits for
 * both lobby dialogs first, so that each side has finished the match before its progress is read.
 */
using Ravelund.Game.Tests.Match;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Tests.Catalogues;

public sealed class AchievementCountersTests : OnlineTable
{
    /// <summary>
    /// Ids in the achievements catalogue, by which Progress looks them up.
    /// </summary>
    const int WarmingUp = 1;
    const int WornOutBoots = 2;
    const int Finisher = 6;
    const int Regular = 21;
    const int FirstBlood = 23;
    const int UnbeatenRun = 27;
    const int Silverware = 28;

    [Fact]
    public void Each_player_counts_his_own_kicks_and_the_end_of_the_match_once()
    {
        Dictionary<TestPlayer, int> kicks = new() { [ann] = 0, [bob] = 0 };
        for (var turn = 0; ann.Match.isGameRunning; turn++)
        {
            Assert.True(turn < 120, "The match does not end.");
            // Counted before the turn is played, since playing it may pass the move to the other
            // player.
            kicks[Mover]++;
            PlayTurn();
        }
        world.RunUntil(() => ann.Find<GameLobbyDialog>() != null && bob.Find<GameLobbyDialog>() != null);

        var (winner, loser) = ann.Referee.playerWon() ? (ann, bob) : (bob, ann);
        Assert.All([ann, bob], player => Assert.Equal(kicks[player], Progress(player, WarmingUp) + Progress(player, WornOutBoots)));
        Assert.All([ann, bob], player => Assert.Equal(1, Progress(player, Regular)));
        Assert.Equal((1, 1, 0, 0), (Progress(winner, FirstBlood), Progress(winner, UnbeatenRun), Progress(loser, FirstBlood),
            Progress(loser, UnbeatenRun)));
        // Finisher counts only a match that ended with the status GAME_WON, so a win reached in
        // another way expects 0.
        Assert.Equal((winner.TableInfo.Status == GAME_WON ? 1 : 0, 0), (Progress(winner, Finisher), Progress(loser, Finisher)));
        Assert.Equal(
            (RoomsInfoManager.GetInstance().GetRoom(1)!.trophiesPerWin, 0), (Progress(winner, Silverware), Progress(loser, Silverware)));
    }

    /// <summary>
    /// Runs inside the player's own context, so that GetInstance gives his catalogue and not the
    /// other player's.
    /// </summary>
    static int Progress(TestPlayer player, int id) => player.Do(() => AchievementsInfoManager.GetInstance().GetAchievement(id)!.progress);
}
