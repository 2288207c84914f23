using Ravelund.TestSupport;

namespace Ravelund.Game.Tests.Match;

/// <summary>Ann and Bob at a table of the local server, with Ann about to break.</summary>
public abstract class OnlineTable : IDisposable
{
    protected readonly TestWorld world = new();
    protected readonly TestPlayer ann;
    protected readonly TestPlayer bob;

    protected OnlineTable() => (ann, bob) = world.SeatTwoPlayers();

    protected TestPlayer Mover => ann.IsToPlay ? ann : bob;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        world.Dispose();
    }

    protected static object ViewOf(TestPlayer player) => player.TableInfo is var table
        ? new
        {
            table.Status,
            table.currentPlayerId,
            table.solidPlayerId,
            table.breakShot,
            table.ballInHand,
            table.LastShotId,
            Group = player.Referee.GetCurrentPlayerGroup(),
        }
        : null;

    protected void FinishTurn()
    {
        world.FinishTurn(ann, bob);
        AssertBothAgree();
    }

    protected void AssertBothAgree()
    {
        Assert.Equal(ann.BallPositions, bob.BallPositions);
        Assert.Equal(ViewOf(ann), ViewOf(bob));
        Assert.False(ann.IsToPlay && bob.IsToPlay);
    }

    protected void PlayTurn()
    {
        Mover.TakeBestShot();
        FinishTurn();
    }

    /// <summary>Waits for the mover's clock to run out.</summary>
    protected void Dawdle()
    {
        var mover = Mover;
        world.RunUntil(() => !mover.IsToPlay, withinSeconds: 31);
        FinishTurn();
    }
}
