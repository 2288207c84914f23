namespace Ravelund.Game.Guided;

/// <summary>One goal of a running challenge, with those nested in it. It only decides itself; the challenge settles it.</summary>
public sealed partial class ChallengeGoal
{
    public readonly GoalDefinition definition;

    readonly Challenge challenge;
    readonly ChallengeGoal? parentGoal;
    readonly List<ChallengeGoal> childGoals;
    Status status;
    float startTime = -1;
    int targetId;
    bool ballTouchingItem;
    bool pocketCallDue;
    Spatial? highlightGoalBallEffect;

    public ChallengeGoal(GoalDefinition definition, Challenge challenge, ChallengeGoal? parentGoal)
    {
        (this.definition, this.challenge, this.parentGoal, targetId) = (definition, challenge, parentGoal, definition.targetId);
        childGoals = definition.childGoals.ConvertAll(child => new ChallengeGoal(child, challenge, this));
    }

    public enum Status
    {
        Disabled,
        InProgress,
        Succeeded,
        Failed,

        /// <summary>Settled by the challenge. A nested goal never is.</summary>
        Ended,
    }

    public enum GoalType
    {
        /// <summary>Must not happen: its success fails its parent, or the challenge.</summary>
        Penalty,

        Mandatory,

        /// <summary>Only earns stars.</summary>
        Bonus,
    }

    public enum TargetType
    {
        Ball,
        Item,
        Cushion,
        Pocket,
        None,

        /// <summary>The pocket that the player calls when the goal starts.</summary>
        BlackBall,
    }

    public enum ActionType
    {
        Hit,
        InOut,
        Stay,
        Pocketed,
        Out,
        HitTable,
    }

    public bool IsMandatory => definition.goalType == GoalType.Mandatory;

    static GameManager Game => GameManager.GetInstance();

    TargetType Target => definition.targetType;
    ActionType Action => definition.actionType;
    bool MarksPocket => IsInProgress() && Target == TargetType.Pocket && definition.highlightTarget;

    public bool IsInProgress() => status == Status.InProgress;

    public bool IsSucceeded() => status == Status.Succeeded;

    public bool IsEnded() => status == Status.Ended;

    /// <summary>Decided, and so are all the goals in it.</summary>
    public bool IsFinished() => status is Status.Succeeded or Status.Failed && childGoals.TrueForAll(static child => child.IsFinished());

    public int GetStars() => definition.stars + childGoals.Where(child => child.IsSucceeded()).Sum(child => child.definition.stars);

    public void SetEnded() => status = Status.Ended;

    public void Init()
    {
        childGoals.ForEach(child => child.Init());
        ShowItem(false);
    }

    public void Start(bool shotInProgress)
    {
        childGoals.ForEach(child => child.Start(shotInProgress));
        (status, startTime) = (Status.InProgress, Time.Now);
        if (Target == TargetType.BlackBall)
            AskForPocket();
        MarkPocket();
        ShowItem(true);
        if (definition.highlightGoalBallPrefab.Length > 0)
            Highlight(shown: !shotInProgress);
    }

    public void MarkPocket()
    {
        childGoals.ForEach(child => child.MarkPocket());
        if (MarksPocket)
            Game.SetSelectedBlackBallPocket(targetId);
    }

    public void Destroy()
    {
        childGoals.ForEach(child => child.Destroy());
        childGoals.Clear();
        DropHighlight();
        if (Target == TargetType.BlackBall)
            PocketSelectDialog.GetInstance()?.SetOnPocketSelectOneTimeCallback(null);
    }

    public void SetAsFailed()
    {
        Decide(Status.Failed);
        if (IsMandatory)
            parentGoal?.SetAsFailed();
    }

    void Succeed()
    {
        Decide(Status.Succeeded);
        ChallengeEffects.Spawn(definition.successEffectName, challenge.Props, definition.successEffectPos);
        if (definition.goalType == GoalType.Penalty)
            parentGoal?.SetAsFailed();
    }

    void SucceedOrFail(bool succeeded)
    {
        if (succeeded)
            Succeed();
        else
            SetAsFailed();
    }

    // The called pocket stays marked: the next call, or the end of the challenge, takes the mark away.
    void Decide(Status outcome)
    {
        DropHighlight();
        ShowItem(false);
        status = outcome;
    }

    void ShowItem(bool show)
    {
        if (definition.controlItemVisability && Target == TargetType.Item)
            challenge.ShowItem(targetId, show);
    }

    // The match takes no call while the balls roll, so a goal that starts in the middle of a shot asks once they have stopped:
    // without one, the black would be judged against no pocket of the player's choosing.
    void AskForPocket()
    {
        var dialog = Game.OpenPocketSelectDialog();
        pocketCallDue = dialog == null;
        if (dialog == null)
            return;
        MainUI.GetInstance().Show(false);
        dialog.SetOnPocketSelectOneTimeCallback(pocketId =>
        {
            MainUI.GetInstance().Show(true);
            targetId = pocketId;
        });
    }

    void Highlight(bool shown)
    {
        if (Game.balls.ElementAtOrDefault(definition.goalBallId) is not { } ball)
        {
            Log.Warning(
                $"Invalid goalBallId {definition.goalBallId} found while trying to instantiate {definition.highlightGoalBallPrefab}");
            return;
        }
        highlightGoalBallEffect = ChallengeEffects.Spawn(definition.highlightGoalBallPrefab, challenge.Props, default);
        highlightGoalBallEffect?.Get<ChallengeEffect>()?.Init(ball, definition.highlightGoalBallPos, ttl: 0);
        highlightGoalBallEffect?.Active = shown;
    }

    void DropHighlight()
    {
        highlightGoalBallEffect.IfAlive()?.Destroy();
        highlightGoalBallEffect = null;
    }
}
