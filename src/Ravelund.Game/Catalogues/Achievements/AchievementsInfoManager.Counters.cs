using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.GameAchievementInfo.AchievementTypeEnum;

namespace Ravelund.Game.Catalogues;

// Turns what the local player does in a match into events. The same counts decide a turn's XP and its callout.
public sealed partial class AchievementsInfoManager
{
    /// <summary>A cushion touched this near to where the ball drops is the pocket's jaw, and no bank shot.</summary>
    const float PocketMouth = 2;

    ShotCounts shot;
    int ballsInARow;
    int turnSwitches;
    AchievementKickTypeEnum gameFirstKickType = AchievementKickTypeEnum.ANY;

    /// <summary>The kind that every kick of the game has had; any, once there have been two.</summary>
    AchievementKickTypeEnum allGameKicksType = AchievementKickTypeEnum.ANY;

    static AchievementKickTypeEnum LastKick => GameManager.GetInstance().lastKickType;

    public int GetBallsInARowCount() => ballsInARow;

    public int GetLastShotPocketedBallsCount() => shot.pocketedBallsCount;

    public int GetLastShotCueBallCushionsCountBeforeHittingBall() => shot.cueBallCushionsCountBeforeHittingBall;

    public int GetLastShotAnyBallCushionsCountBeforePocketing() => shot.anyBallCushionsCountBeforePocketing;

    public int GetLastShotCueBallCushionsCountBeforePocketing() => shot.cueBallCushionsCountBeforePocketing;

    // Everything starts again with the game. The kick kind kept from the last game would be given to the end of a game in which the
    // player never kicked, and the last game's shot to a first turn that runs out before a kick: each would count what was not played.
    public void OnStartGame() => (ballsInARow, turnSwitches, gameFirstKickType, allGameKicksType, shot) =
        (0, 0, AchievementKickTypeEnum.ANY, AchievementKickTypeEnum.ANY, default);

    public void OnShotStart() => shot = default;

    public void OnKick(AchievementKickTypeEnum kickType, int roomId)
    {
        if (gameFirstKickType == AchievementKickTypeEnum.ANY)
            gameFirstKickType = allGameKicksType = kickType;
        else if (kickType != gameFirstKickType)
            allGameKicksType = AchievementKickTypeEnum.ANY;
        Count(T_KICK, kickType, roomId);
    }

    public void OnCueBallHitBall() => shot.cueBallHitBallFlag = true;

    public void OnBallHitCushion(Ball ball)
    {
        shot.lastHitCushionPosition = ball.Position;
        var beforePocketing = shot.pocketedBallsCount == 0 ? 1 : 0;
        if (ball.type == Ball.Type.Cue)
        {
            shot.cueBallCushionsCount++;
            shot.cueBallCushionsCountBeforePocketing += beforePocketing;
            shot.cueBallCushionsCountBeforeHittingBall += shot.cueBallHitBallFlag ? 0 : 1;
        }
        else
        {
            shot.anyBallCushionsCount++;
            shot.anyBallCushionsCountBeforePocketing += beforePocketing;
        }
    }

    public void OnBallPocketed(Ball ball, int pocketId, int roomId)
    {
        if (Vector3.Abs(ball.Position - shot.lastHitCushionPosition) is { X: < PocketMouth, Z: < PocketMouth })
            shot.anyBallCushionsCountBeforePocketing = Math.Max(0, shot.anyBallCushionsCountBeforePocketing - 1);
        if (GameManager.GetInstance().GameLogic()?.IsValidBallForCurrentPlayer(ball, pocketId) != true)
            return;

        shot.pocketedBallsCount++;
        Count(ball.type == Ball.Type.Black ? T_POCKET_BLACK_BALL : T_POCKET_BALL, LastKick, roomId);
        Count(shot.cueBallCushionsCountBeforeHittingBall switch
        {
            1 => T_POCKET_BALL_AFTER_CUSION,
            2 => T_POCKET_BALL_AFTER_2_CUSIONS,
            3 => T_POCKET_BALL_AFTER_3_CUSIONS,
            _ => null,
        }, LastKick, roomId);
    }

    public void OnBallOut(Ball ball, int roomId)
    {
        if (ball.type != Ball.Type.Black)
            Count(ball.type == Ball.Type.Cue ? T_CUE_BALL_OUT : T_COLOR_BALL_OUT, LastKick, roomId);
    }

    /// <summary>Call it once the rules have judged the turn.</summary>
    public void OnTurnEnd(int roomId)
    {
        if (GameManager.GetInstance().GameLogic() is not { } rules)
            return;
        if (!rules.IsPlayerTurn() || shot.pocketedBallsCount == 0)
        {
            (ballsInARow, turnSwitches) = (0, turnSwitches + 1);
            if (rules.GetTableInfo().status?.status
                is not (ShotStatus.ShotStatusEnum.SWITCH_TURN or ShotStatus.ShotStatusEnum.BALL_POCKETED))
                Count(T_FOUL, LastKick, roomId);
            return;
        }

        if (shot.anyBallCushionsCount == 0)
            Count(T_POCKET_BALL_WITHOUT_TOUCHING_CUSION, LastKick, roomId);
        if (shot.pocketedBallsCount > 1)
            Count(T_POCKET_2_BALLS_IN_ONE_SHOT, LastKick, roomId);
        if (++ballsInARow is 2 or 3)
            Count(ballsInARow == 2 ? T_POCKET_2_BALLS_IN_A_ROW : T_POCKET_3_BALLS_IN_A_ROW, allGameKicksType, roomId);
    }

    public void OnEndGame(bool win, int roomId, bool isAFriend)
    {
        Count(T_PLAY_A_MATCH, allGameKicksType, roomId);
        if (!win)
        {
            Advance(streak => streak is { finished: false, type: T_WIN_MATCHES_IN_A_ROW }, streak => streak.progress = 0);
            return;
        }

        Count(T_WIN_A_MATCH, allGameKicksType, roomId);
        Count(T_WIN_MATCHES_IN_A_ROW, allGameKicksType, roomId);
        if (isAFriend)
            Count(T_WIN_A_MATCH_AGAINST_A_FRIEND, allGameKicksType, roomId);
        if (turnSwitches == 0)
            Count(T_CLEAR_TABLE_IN_ONE_TURN, allGameKicksType, roomId);
    }

    void Count(AchievementTypeEnum? type, AchievementKickTypeEnum kick, int roomId)
    {
        if (type != null)
            OnGameEvent(type.Value, kick, LockerTypeEnum.LOCKER_TYPE_ANY, roomId, 1);
    }

    /// <summary>One shot's counts. "Any ball" is any but the cue ball.</summary>
    record struct ShotCounts(
        bool cueBallHitBallFlag,
        int cueBallCushionsCount,
        int cueBallCushionsCountBeforePocketing,
        int cueBallCushionsCountBeforeHittingBall,
        int anyBallCushionsCount,
        int anyBallCushionsCountBeforePocketing,
        int pocketedBallsCount,
        Vector3 lastHitCushionPosition);
}
