namespace Ravelund.Game.Match;

/// <summary>Whoever the balls tell of what happens to them.</summary>
public interface ITableReferee
{
    /// <summary>The room decides what becomes of a ball that lands on its floor.</summary>
    Room? CurrentRoom { get; }

    /// <summary>One contact may be told several times.</summary>
    void OnCueHitBall(Ball b);

    void OnBallHitCushion(Ball b);

    /// <summary>The ball has begun to drop, and is still in play.</summary>
    void OnBallEnterPocket(Ball b, int pocketId);

    void OnBallPocketed(Ball b, int pocketId);

    void OnBallOut(Ball b);
}
