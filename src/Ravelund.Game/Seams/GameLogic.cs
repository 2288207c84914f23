/*
 * Answers questions about the match with fixed values: the game is neither offline, running nor
 * ended, both groups are None, and the three player lookups give null, which callers must check.
 */
namespace Ravelund.Game;

public sealed class GameLogic
{
    /// <summary>
    /// A new TableInfo per call, so changes to it are not kept.
    /// </summary>
    public TableInfo GetTableInfo() => new();
    public PlayerInfo? GetCurrentPlayer() => null;
    public bool IsOfflineGame() => false;
    public bool IsRunning() => false;
    public bool IsGameEnded() => false;
    public bool IsPlayerTurn() => false;
    public Ball.Type GetPlayerGroup() => Ball.Type.None;
    public Ball.Type GetOpponentGroup() => Ball.Type.None;
    public PlayerInfo? GetUserPlayer() => null;
    public PlayerInfo? GetOpponentPlayer() => null;
    public int GetWinnerId() => 0;
    public bool GetOpponentLeftTable() => false;
    public void OnShotStart() { }
    public void OnBallInHandEnd() { }
    public bool IsValidBallForCurrentPlayer(Ball ball, int pocketId) => true;
}
