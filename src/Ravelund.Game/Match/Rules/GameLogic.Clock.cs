using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Match;

// The clock of a turn, and each player's clock for the whole game where the table has one.
public sealed partial class GameLogic
{
    const float LastMomentSeconds = 0.1f;

    /// <summary>The opponent's own device calls his time-out. This one allows for a slow line before it does.</summary>
    const float OpponentGraceSeconds = 10;

    float turnStartTime;
    bool opponentTimeOut;

    float TurnSeconds => Time.Now - turnStartTime;

    public bool IsOpponentTimeOut() => opponentTimeOut && !offlineGame;

    public void ResetOpponentTimeOutFlag() => opponentTimeOut = false;

    public void UpdateTimer(bool forceTimeout)
    {
        if (!isRunning || shotInProgress || IsGameEnd() || tableInfo.shotTime < 1)
            return;
        var timeLeft = MathF.Max(0, tableInfo.shotTime - TurnSeconds);
        tableInfo.shotTimeLeft = Maths.RoundToInt(timeLeft);
        PlayersPanel.GetInstance().UpdateTimer(timeLeft / tableInfo.shotTime, (int)MathF.Ceiling(timeLeft));
        if (IsReplay)
            return;

        var grace = offlineGame || IsPlayerTurn() ? 0 : OpponentGraceSeconds;
        if (tableInfo.overallTime >= 1 && GetCurrentPlayer().overallTimeLeft <= (int)TurnSeconds)
            RunOutOfOverallTime();
        else if (forceTimeout || tableInfo.shotTime + grace - TurnSeconds < LastMomentSeconds)
            RunOutOfTurnTime();
    }

    void RestartClock() => (turnStartTime, tableInfo.shotTimeLeft) = (Time.Now, tableInfo.shotTime);

    void ChargeOverallTime()
    {
        if (tableInfo.overallTime > 0)
            GetCurrentPlayer().overallTimeLeft = Math.Max(0, GetCurrentPlayer().overallTimeLeft - (int)TurnSeconds);
    }

    // Online that is for the server to say.
    void RunOutOfOverallTime()
    {
        if (!offlineGame)
            return;
        tableInfo.Status = GAME_LOST_OVERALL_TIME_EXPIRED;
        OnTurnEnd();
    }

    void RunOutOfTurnTime()
    {
        (tableInfo.Status, pendingPocketSelect, shotInProgress, opponentTimeOut) = (SWITCH_TURN_OUT_OF_TIME, false, true, !IsPlayerTurn());
        Game.OnTurnTimeout();
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.TurnEndTimedOut);
    }
}
