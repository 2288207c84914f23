namespace Ravelund.Game.MatchScreens;

/// <summary>What the match screens tell the table by themselves, without waiting for an answer.</summary>
static class TableMessages
{
    /// <summary>There is a match, and the other player is on another device.</summary>
    public static bool IsOnline => GameManager.GetInstance().GameLogic()?.IsOfflineGame() == false;

    /// <summary>Signs a request as this player at this table, sends it and gives it back.</summary>
    public static T Send<T>(T request) where T : ProtocolRecord, ITableRequest
    {
        request.tableId = GameManager.GetInstance().GameLogic()?.GetTableInfo().tableId ?? 0;
        CommManager.GetInstance().Send(request);
        return request;
    }
}
