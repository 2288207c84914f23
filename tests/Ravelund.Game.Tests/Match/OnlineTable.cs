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

    /// <summary>To within a fiftieth of a ball's width.</summary>
    protected static void AssertLieAlike(List<(int X, int Y, int Z)> expected, List<(int X, int Y, int Z)> actual) =>
        Assert.All(expected.Zip(actual, (a, b) => Math.Abs(a.X - b.X) + Math.Abs(a.Z - b.Z)), apart => Assert.InRange(apart, 0, 20));

    protected void FinishTurn()
    {
        world.FinishTurn(ann, bob);
        AssertBothAgree();
    }

    protected void AssertBothAgree()
    {
        Assert.Equal(ann.BallPositions[..BallSet.CueId], bob.BallPositions[..BallSet.CueId]);

        // The watcher may have been shown already where a ball in hand is being held.
        var (cueBall, inHand) = (Mover.Match.cueBall.Position, Mover.Match.ballInHandDialog);
        var watched = (Mover == ann ? bob : ann).Match.cueBall.Position;
        if (!inHand.Active || Vector3.Distance(watched, inHand.ballInHand.Position) > 0.001f)
            Assert.Equal(cueBall, watched);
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

    static object ViewOf(TestPlayer player)
    {
        var (table, group) = (player.TableInfo, player.Referee.GetCurrentPlayerGroup());
        return new { table.Status, table.currentPlayerId, table.solidPlayerId, table.breakShot, table.ballInHand, table.LastShotId, group };
    }
}
