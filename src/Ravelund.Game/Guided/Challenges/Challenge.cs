using System.Globalization;
using static Ravelund.Game.Guided.ChallengeGoal;

namespace Ravelund.Game.Guided;

/// <summary>
/// One challenge being played. It takes the table's events in place of the rules, and settles its goals until it is won or lost.
/// </summary>
public sealed partial class Challenge(ChallengeDefinition definition, ChallengeManager hud)
{
    public const int MaxStars = 3;

    // A goal that is decided early in a shot waits this long, so that the player sees the shot play out.
    const float SettlingSeconds = 2.5f;

    /// <summary>The goals at the top of the tree, in the file's order.</summary>
    public readonly List<ChallengeGoal> goals = [];
    int currentGoal;
    float shotStartTime = -1;
    Ball? firstBall;

    public enum Status
    {
        NotInitialized,
        InProgress,
        Succeeded,
        Failed,
    }

    public int id => definition.id;
    public string desc => definition.desc;
    public Status status { get; private set; }
    public float stars { get; private set; }

    /// <summary>The shots that are left.</summary>
    public int shotsCount { get; private set; } = definition.shotsCount;

    /// <summary>The stars as they are shown and kept.</summary>
    public int WholeStars => Math.Clamp(Maths.RoundToInt(stars), 1, MaxStars);

    static GameManager Game => GameManager.GetInstance();

    bool IsInProgress => status == Status.InProgress;

    public void Start()
    {
        Game.SetSelectedBlackBallPocket(GoalDefinition.Any);
        foreach (var goal in definition.syncedGoals ? goals.Take(1) : goals)
            goal.Start(shotInProgress: false);
        ResetPower();
    }

    public void OnShotStart()
    {
        (shotStartTime, firstBall) = (Time.Now, null);
        goals.ForEach(goal => goal.OnShotStart());
        shotsCount--;
        hud.UpdateShotsCount();
    }

    public void UpdateTimer() => Tell(static goal => goal.UpdateTimer());

    public void OnTurnEnd()
    {
        ResetPower();
        goals.ForEach(goal => goal.OnTurnEnd());
        if (definition.cueBallPenalty && !Game.cueBall.Active)
            Fail();
        checkState(endOfTurn: true);
        if (shotsCount <= 0)
            Fail("Challenge Failed: No more moves!");
        if (!IsInProgress)
            return;
        if (!Game.cueBall.Active)
            Lay(Game.cueBall, CueBallDrop);
        Game.OnShotEndedAck();
    }

    public void OnCueHitBall(Ball ball)
    {
        Tell(goal => goal.OnCueHitBall(ball));
        if (firstBall == null)
            RequireAllowed(firstBall = ball);
    }

    public void OnBallHitCushion(Ball ball)
    {
        if (definition.cushionPenalty && IsInProgress)
            Fail("cushionPenalty");
        else
            Tell(goal => goal.OnBallHitCushion(ball));
    }

    public void OnBallPocketed(Ball ball, int pocketId)
    {
        Tell(goal => goal.OnBallPocketed(ball, pocketId));
        RequireAllowed(ball);
    }

    public void OnBallOut(Ball ball) => Tell(goal => goal.OnBallOut(ball));

    public void OnItemHitTable(ChallengeItem item) => Tell(goal => goal.OnItemHitTable(item));

    public void OnBallHitItem(ChallengeItem item, Ball ball) => Tell(goal => goal.OnBallHitItem(item, ball));

    public void OnBallEnterItem(ChallengeItem item, Ball ball) => Tell(goal => goal.OnBallEnterItem(item, ball));

    public void OnBallExitItem(ChallengeItem item, Ball ball) => Tell(goal => goal.OnBallExitItem(item, ball));

    /// <summary>Whether a ball that drops into a pocket deserves a cheer.</summary>
    public bool IsValidBall(Ball ball, int pocketId) => goals.Exists(goal => goal.IsInProgress() && goal.IsValidBall(ball, pocketId));

    void ResetPower() => MainUI.GetInstance().shootPanel.powerBarSlider.Value = definition.defaultShootPower;

    void Tell(Action<ChallengeGoal> news)
    {
        goals.ForEach(news);
        checkState(endOfTurn: false);
    }

    // The black is allowed once the allowed kind is off the table.
    void RequireAllowed(Ball ball)
    {
        var allowed = definition.allowedBallType;
        if (allowed == Ball.Type.None || ball.type == allowed)
            return;
        if (ball.type != Ball.Type.Black || Array.Exists(Game.balls, other => other.Active && other.type == allowed))
            Fail();
    }

    void checkState(bool endOfTurn)
    {
        var endGoalSettled = false;
        for (var i = 0; i < goals.Count && IsInProgress; i++)
        {
            var goal = goals[i];
            if (!goal.IsFinished() || (!endOfTurn && IsDeferred(goal.definition)))
                continue;
            endGoalSettled |= goal.definition.endGoal;
            Settle(goal, endOfTurn);
        }

        // A settled end goal with nothing left pending wins in this pass: waiting for the next, at the last shot's turn end, would lose.
        var isPending = goals.Exists(static goal => goal.IsMandatory && !goal.IsEnded());
        if (endGoalSettled && isPending)
            Fail("EndGoal finished while other mandatory goals did not!");
        else if (!isPending)
            Succeed();
    }

    bool IsDeferred(GoalDefinition goal) =>
        !goal.immediateOutcome && (goal.waitTillEndOfTurn || Time.Now - shotStartTime <= SettlingSeconds);

    void Settle(ChallengeGoal goal, bool endOfTurn)
    {
        var succeeded = goal.IsSucceeded();
        stars += succeeded ? goal.GetStars() : 0;
        goal.SetEnded();
        if (goal.definition.goalType == (succeeded ? GoalType.Penalty : GoalType.Mandatory))
            Fail();

        // A mandatory success hands on wherever it stands. So does whatever settles the goal whose turn it is: a bonus or a penalty
        // that kept the turn would leave the goals after it unstarted, and no way to win.
        else if (definition.syncedGoals && ((succeeded && goal.IsMandatory) || goals.IndexOf(goal) == currentGoal))
            StartNextGoal(endOfTurn);
    }

    void StartNextGoal(bool endOfTurn)
    {
        if (++currentGoal >= goals.Count)
            Succeed();
        else if (goals[currentGoal] is { IsMandatory: true } next && next.IsFinished())
            Fail();
        else
            goals[currentGoal].Start(shotInProgress: !endOfTurn);
    }

    void Succeed()
    {
        if (!IsInProgress)
            return;
        stars = Math.Clamp(stars + shotsCount * definition.starsPerRemainingShot, 1, MaxStars);
        End(Status.Succeeded, $"challenge_{id}_succeeded", stars.ToString(CultureInfo.InvariantCulture));
    }

    void Fail(string? reason = null)
    {
        if (!IsInProgress)
            return;
        if (reason != null)
            Log.Info(reason);
        End(Status.Failed, $"challenge_{id}_failed", "");
    }

    void End(Status outcome, string eventName, string value)
    {
        status = outcome;
        hud.OnChallengeEnded();
        EventsManager.Report(eventName, value);
    }
}
