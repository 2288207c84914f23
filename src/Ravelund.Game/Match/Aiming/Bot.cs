namespace Ravelund.Game.Match;

/// <summary>A developer's aid. Once armed, it kicks the first ball that has a clear run to a pocket, and marks where it aimed.</summary>
public sealed class Bot : Spatial
{
    const float Force = 25;

    /// <summary>How far behind a ball, on the line from the pocket through it, the cue ball is sent.</summary>
    const float AimingDistance = 1;

    static readonly Mesh GhostBall = new MeshBuilder().Sphere(Ball.Radius).Build();

    /// <summary>What can block the cue ball on its way to the aiming point.</summary>
    public int aiBallsLayerMask = TableLayers.Obstacles;

    /// <summary>Arms it for one shot.</summary>
    public bool hasTurn;

    static GameManager Game => GameManager.GetInstance();
    static Pocket[] Pockets => Game.table?.pockets ?? [];

    /// <summary>Its lines of aim are not drawn: only a developer's view of the scene would show them, and the game has none.</summary>
    public void handleShot()
    {
        DestroyChildren();
        var cue = Game.cueBall.Position;
        var aims =
            from ball in Game.balls
            where ball != Game.cueBall && ball.Active
            from pocket in Pockets
            where hasPathToPocket(ball.Position, pocket.id - 1)
            select ball.Position - (pocket.Position - ball.Position).Normalized * AimingDistance;

        foreach (var aim in aims.Where(aim => hasOpenPath(cue, aim, Ball.Radius)))
        {
            Add(new Model(GhostBall, Material.Decal(null, Colour.White.WithAlpha(0.4f)))).Position = aim;
            Game.BotShot(aim - cue, Force);
            return;
        }
        Log.Info("No preferred ball found!");
    }

    /// <param name="pos">Where a ball lies.</param>
    /// <param name="pocketId">The pocket's place in the table's list, from 0.</param>
    public bool hasPathToPocket(Vector3 pos, int pocketId) => hasPath(pos, Pockets[pocketId].Position, TableTags.Pocket, Ball.Radius);

    public bool hasPathToBall(Vector3 pos, int ballId)
    {
        var isClear = hasPath(pos, Game.balls[ballId].Position, TableTags.Ball, Ball.Radius);
        if (isClear)
            Log.Info($"hasPathToBall {ballId}: TRUE");
        return isClear;
    }

    /// <summary>Whether the first thing on the way to the target bears that tag.</summary>
    /// <remarks>
    /// The cloth, the nets and the floor are left out: a pocket's point lies at cloth height, below a ball's centre, and a ball swept
    /// down to it would meet the cloth before anything else.
    /// </remarks>
    public bool hasPath(Vector3 pos, Vector3 target, string tagName, float thickness) =>
        Probe.Sweep(Towards(pos, target), thickness, Vector3.Distance(pos, target), TableLayers.Obstacles)?.Node.Tag == tagName;

    public bool hasOpenPath(Vector3 pos, Vector3 target, float thickness) =>
        Probe.Sweep(Towards(pos, target), thickness, Vector3.Distance(pos, target) - thickness, aiBallsLayerMask) == null;

    public int closestPocket(Vector3 pos, out float closestDistance)
    {
        var distances = Pockets.Select(pocket => (Vector3.Distance(pos, pocket.Position), pocket.id - 1));
        (closestDistance, var index) = distances.Append((9999, 0)).Min();
        return index;
    }

    protected override void Frame()
    {
        if (!hasTurn || Game.gameState != GameManager.GameState.Shot)
            return;
        hasTurn = false;
        handleShot();
    }

    static Ray Towards(Vector3 from, Vector3 to) => new(from, (to - from).Normalized);
}
