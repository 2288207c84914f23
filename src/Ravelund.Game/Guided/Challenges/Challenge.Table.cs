namespace Ravelund.Game.Guided;

// Moving a ball can report it out of play, so the challenge is not in progress while the table is being laid or cleared.
public sealed partial class Challenge
{
    static readonly Vector3 CueBallStart = new(0, 0, -3);
    static readonly Vector3 CueBallDrop = new(0, 2, -3);

    readonly List<ChallengeItem> items = [];

    /// <summary>Holds the items and the goals' effects.</summary>
    internal Spatial Props { get; } = new();

    /// <summary>Lays the table and builds the goals.</summary>
    public void Init()
    {
        hud.Add(Props);
        foreach (var ball in Game.balls)
            ball.Active = false;
        Lay(Game.cueBall, CueBallStart);
        definition.balls.ForEach(Place);
        foreach (var wanted in definition.items)
        {
            var item = ChallengeItems.Create(wanted.prefabName);
            item.Init(this, wanted);
            items.Add(Props.Add(item));
        }

        goals.AddRange(definition.goals.Select(goal => new ChallengeGoal(goal, this, parentGoal: null)));
        goals.ForEach(goal => goal.Init());
        status = Status.InProgress;
    }

    /// <summary>Puts the mark back on a goal's pocket, after the match has cleared it.</summary>
    public void MarkPockets() => goals.ForEach(goal => goal.MarkPocket());

    /// <returns>False when there is no such item.</returns>
    public bool ShowItem(int id, bool show)
    {
        var item = items.Find(candidate => candidate.id == id).IfAlive();
        item?.Active = show;
        return item != null;
    }

    /// <summary>Takes away all that it put on the table, and racks the balls.</summary>
    public void Destroy()
    {
        if (IsInProgress)
            status = Status.NotInitialized;
        goals.ForEach(goal => goal.Destroy());
        goals.Clear();
        items.Clear();
        PocketSelectDialog.GetInstance()?.Close();
        Props.Active = false;
        Props.Destroy();
        foreach (var ball in Game.balls)
            ball.SetMaterial(Colour.White, null);
        Game.SetSelectedBlackBallPocket(GoalDefinition.Any);
        Game.ResetBalls();
    }

    static void Lay(Ball ball, Vector3 position)
    {
        ball.ResetPosition(position);
        ball.Active = true;
    }

    static void Place(BallDefinition wanted)
    {
        var ball = Game.balls[wanted.id];
        Lay(ball, wanted.pos);
        if (wanted.rot is { } angles)
            ball.LocalEulerAngles = angles;
        if (wanted.tex != null)
            ball.SetTexture(wanted.color, BallSkins.Texture(wanted.tex));
        else if (wanted.mat != null)
            ball.SetMaterial(wanted.color, BallSkins.Finish(wanted.mat));
    }
}
