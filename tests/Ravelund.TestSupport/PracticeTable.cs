namespace Ravelund.TestSupport;

/// <summary>A table and its ten balls with no match around them. It notes down what the balls report.</summary>
public sealed class PracticeTable : WindowlessGame, ITableReferee
{
    public PracticeTable(int type = 1)
    {
        Table = Add(type == 1 ? Table.CreateStandard() : Table.CreateLarge());
        Balls = BallSet.Create(this);
        Add(new Spatial().With(Balls));
        RunFrames();
    }

    public Table Table { get; }
    public Ball[] Balls { get; }
    public Room? CurrentRoom { get; set; }
    public Ball Cue => Balls[BallSet.CueId];

    public List<int> HitByCue { get; } = [];
    public List<int> OffCushions { get; } = [];
    public List<(int Ball, int Pocket)> Dropping { get; } = [];
    public List<(int Ball, int Pocket)> Potted { get; } = [];
    public List<int> Out { get; } = [];

    public bool IsStill => !Array.Exists(Balls, ball => ball.IsMoving());

    /// <summary>Clears the table, then lays the cue ball and balls 0, 1, 2... on the given spots.</summary>
    public void Lay(Vector3 cue, params Vector3[] others)
    {
        foreach (var ball in Balls)
        {
            ball.Active = ball == Cue || ball.GetId() < others.Length;
            ball.ResetPosition(ball == Cue ? cue : others.ElementAtOrDefault(ball.GetId()));
        }
        Array.ForEach([HitByCue, OffCushions, Out], list => list.Clear());
        Dropping.Clear();
        Potted.Clear();
        Run(1);
    }

    public void Rack(Vector3 cue) => Lay(cue, [.. Balls[..BallSet.CueId].Select(ball => ball.GetOriginalPos())]);

    /// <summary>Kicks as the match does, with a yaw in degrees. A jump has a lift of 1.125.</summary>
    public void Kick(float yaw, float force, float forwardSpin = 0, float sideSpin = 0, float lift = 0)
    {
        var dir = (Quaternion.Euler(0, yaw, 0) * Vector3.Forward).WithY(lift);
        Array.ForEach(Balls, ball => ball.ResetDrag());
        Cue.SetForwardSpin(dir, forwardSpin);
        Cue.SetSideSpin(dir, sideSpin);
        Cue.Shoot(dir.Normalized, force);
    }

    /// <summary>Waits for the end of the shot, and halts the balls as the end of a turn does.</summary>
    public void Settle(float withinSeconds = 12)
    {
        RunUntil(() => IsStill, withinSeconds);
        Array.ForEach(Balls, ball => ball.Stop());
    }

    public void OnCueHitBall(Ball b) => HitByCue.Add(b.GetId());

    public void OnBallHitCushion(Ball b) => OffCushions.Add(b.GetId());

    public void OnBallEnterPocket(Ball b, int pocketId) => Dropping.Add((b.GetId(), pocketId));

    public void OnBallPocketed(Ball b, int pocketId)
    {
        b.Active = false;
        Potted.Add((b.GetId(), pocketId));
    }

    public void OnBallOut(Ball b)
    {
        b.Active = false;
        Out.Add(b.GetId());
    }
}
