/*
 * Decides a goal from what happens on the table. Once the nested goals have had an event, the
 * handlers check the goal's target, action and ball filters, and end in Succeed or SetAsFailed,
 * either of which can also fail the parent. A child may thus have decided this goal already, so
 * its status is read only after the children's turn. The enter and exit events keep
 * ballTouchingItem up to date for OnTurnEnd.
 */
namespace Ravelund.Game.Guided;

// Every event reaches the nested goals first.
public sealed partial class ChallengeGoal
{
    public void OnShotStart()
    {
        childGoals.ForEach(child => child.OnShotStart());
        highlightGoalBallEffect.IfAlive()?.Active = false;
    }

    public void UpdateTimer()
    {
        childGoals.ForEach(static child => child.UpdateTimer());
        // A time of zero sets no limit. With 10, a goal started at 100 fails at the first update
        // past 110.
        if (IsInProgress() && definition.time > 0 && Time.Now - startTime > definition.time)
            SetAsFailed();
    }

    public void OnTurnEnd()
    {
        childGoals.ForEach(child => child.OnTurnEnd());
        if (!IsInProgress())
            return;
        // An earlier request got no dialog. AskForPocket sets the flag anew, so another refusal is
        // retried at the next turn end.
        if (pocketCallDue)
            AskForPocket();
        if (Action == ActionType.Stay && Target == TargetType.Item)
            SucceedOrFail(ballTouchingItem);
        else if (Action == ActionType.Stay)
            Log.Warning("actionType == ActionType.Stay and targetType != TargetType.Item!");
        // A goal decided just above has dropped its effect, so only an undecided one shows it
        // again.
        highlightGoalBallEffect.IfAlive()?.Active = true;
    }

    public void OnCueHitBall(Ball ball)
    {
        childGoals.ForEach(child => child.OnCueHitBall(ball));
        if (!IsInProgress() || Target != TargetType.Ball)
            return;
        // With targetId 3 and targetBallType None, hitting ball 5 fails the goal unless
        // allowOtherHits is set; hitting ball 3 wins a Hit goal and leaves others undecided.
        if (!IsTargetBall(ball) && !definition.allowOtherHits)
            SetAsFailed();
        else if (IsTargetBall(ball) && Action == ActionType.Hit)
            Succeed();
    }

    public void OnItemHitTable(ChallengeItem item)
    {
        childGoals.ForEach(child => child.OnItemHitTable(item));
        if (IsInProgress() && Action == ActionType.HitTable && IsTarget(item.id))
            Succeed();
    }

    public void OnBallHitItem(ChallengeItem item, Ball ball)
    {
        childGoals.ForEach(child => child.OnBallHitItem(item, ball));
        if (Watches(item, ball) && Action == ActionType.Hit)
            Succeed();
    }

    public void OnBallEnterItem(ChallengeItem item, Ball ball)
    {
        childGoals.ForEach(child => child.OnBallEnterItem(item, ball));
        if (!Watches(item, ball))
            return;
        ballTouchingItem = true;
        // Entering also counts as a hit. Nested goals get this hit a second time, but one already
        // decided by it is no longer in progress and ignores it.
        OnBallHitItem(item, ball);
    }

    public void OnBallExitItem(ChallengeItem item, Ball ball)
    {
        childGoals.ForEach(child => child.OnBallExitItem(item, ball));

        // Only the goal's ball: any other leaving the zone would clear the touch of the ball that lies in it, or win an in-and-out.
        if (!IsInProgress() || !IsTarget(item.id) || !IsGoalBall(ball))
            return;
        ballTouchingItem = false;
        if (Action == ActionType.InOut)
            Succeed();
    }

    public void OnBallHitCushion(Ball ball)
    {
        childGoals.ForEach(child => child.OnBallHitCushion(ball));
        if (IsInProgress() && IsGoalBall(ball) && !definition.allowCushionHits)
            SetAsFailed();
    }

    // A ball that leaves the table decides its goal whenever it does so: one that goes before its turn is lost for good.
    public void OnBallPocketed(Ball ball, int pocketId)
    {
        childGoals.ForEach(child => child.OnBallPocketed(ball, pocketId));
        if (!IsGoalBall(ball))
            return;
        if (Target == TargetType.BlackBall)
            SucceedOrFail(pocketId == targetId);
        else if (Action == ActionType.Pocketed)
            SucceedOrFail(IsInProgress() && (Target != TargetType.Pocket || pocketId == targetId));
    }

    public void OnBallOut(Ball ball)
    {
        childGoals.ForEach(child => child.OnBallOut(ball));
        // A ball that passes both filters and leaves the table fails a goal that wants any action
        // but Out.
        if (IsGoalBall(ball) && IsTargetBall(ball))
            SucceedOrFail(IsInProgress() && Action == ActionType.Out);
    }

    /// <summary>Whether this goal, or one in it, has nothing against that ball in that pocket.</summary>
    public bool IsValidBall(Ball ball, int pocketId)
    {
        var namesPocket = Target == TargetType.BlackBall || (Action == ActionType.Pocketed && Target == TargetType.Pocket);
        // A goal that is not running objects to nothing, so one such child makes its parent accept
        // the ball.
        return !IsInProgress()
            || (IsGoalBall(ball) && (!namesPocket || pocketId == targetId))
            || childGoals.Exists(child => child.IsValidBall(ball, pocketId));
    }

    bool IsGoalBall(Ball ball) => ball.Matches(definition.goalBallId, definition.goalBallType);

    bool IsTargetBall(Ball ball) => ball.Matches(targetId, definition.targetBallType);

    bool IsTarget(int id) => targetId == GoalDefinition.Any || targetId == id;

    bool Watches(ChallengeItem item, Ball ball) => IsInProgress() && Target == TargetType.Item && IsTarget(item.id) && IsGoalBall(ball);
}
