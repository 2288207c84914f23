using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelund.Game.Match;

/// <summary>A table: its pitch, boards and pockets, the spots and regions of the rules, and how far off the camera stands.</summary>
public sealed class Table : Spatial
{
    /// <summary>Where a table stands, so that the balls' centres are at height 0.</summary>
    public const float ClothHeight = -0.5f;

    const float RailSpotInset = 0.55f;
    const float BreakLine = -3.5f;
    const float WholeFootballerInView = -13;

    public readonly Pocket[] pockets;
    public readonly Material material = new() { Texture = Pitch.Grass };

    public readonly TableRegion ballInHandDragLimits;
    public readonly TableRegion ballInHandDragLimitsBreakShot;

    public readonly Spatial tableSpotFootRail;
    public readonly Spatial tableSpotFoot;
    public readonly Spatial tableSpotCenter;
    public readonly Spatial tableSpotHead;
    public readonly Spatial tableSpotHeadRail;
    public readonly Spatial playerEnterFieldEndPos;

    public Vector3 ballInHandCameraPosition = new(0, 15, 0);
    public Vector3 playerSelectCameraPosition;
    public float pocketSelectCameraSize = 12;
    public float cameraDistanceShot = -10;
    public float cameraDistanceShotMax = -25;
    public float cameraDistanceShotInProgress = -25;
    public float cameraDistanceObserver = -25;
    public float cameraDistanceRunning = -25;

    /// <summary>The name of the template that it was made from.</summary>
    public string? name;

    public int typeId;

    Table(float halfWidth, float halfLength)
    {
        var plan = new TablePlan(halfWidth, halfLength);
        pockets = [.. plan.Pockets.Select((pocket, index) => new Pocket(index + 1, pocket))];
        LocalPosition = Vector3.Up * ClothHeight;
        this.With([.. pockets, .. TableColliders.Create(plan), .. TableModel.Create(plan, material)]);

        var (reachX, reachZ) = (halfWidth - Ball.Radius, halfLength - Ball.Radius);
        ballInHandDragLimits = new(-reachX, reachX, -reachZ, reachZ);
        ballInHandDragLimitsBreakShot = ballInHandDragLimits with { maxZ = BreakLine };

        tableSpotFootRail = Spot(halfLength - RailSpotInset);
        tableSpotFoot = Spot(BallSet.SpotDistance);
        tableSpotCenter = Spot(0);
        tableSpotHead = Spot(-BallSet.SpotDistance);
        tableSpotHeadRail = Spot(RailSpotInset - halfLength);

        // Where a footballer stands to break: left of the cue ball and three steps behind it.
        playerEnterFieldEndPos = Add(new Spatial { LocalPosition = new(-2, 0, -BallSet.SpotDistance - 3) });
    }

    [Template("Prefabs/Tables/table1")]
    public static Table CreateStandard() => new(halfWidth: 5, halfLength: 7.5f)
    {
        playerSelectCameraPosition = new(24, 16.5f, -17),
        pocketSelectCameraSize = 13.4f,
        cameraDistanceShot = WholeFootballerInView,
        cameraDistanceShotInProgress = -31,
        cameraDistanceObserver = -31,
        cameraDistanceRunning = -31,
    };

    [Template("Prefabs/Tables/table2")]
    public static Table CreateLarge() => new(halfWidth: 6, halfLength: 9)
    {
        playerSelectCameraPosition = new(27.5f, 19, -19.4f),
        ballInHandCameraPosition = new(0, 18, 0),
        pocketSelectCameraSize = 15.2f,
        cameraDistanceShot = WholeFootballerInView,
        cameraDistanceShotMax = -28,
        cameraDistanceShotInProgress = -36,
        cameraDistanceObserver = -36,
        cameraDistanceRunning = -36,
    };

    /// <summary>A table that a downloaded bundle describes, or null, logged, for one that makes no sense.</summary>
    public static Table? Read(string? json)
    {
        try
        {
            if (JsonSerializer.Deserialize<TableFile>(json ?? "", TableFile.Format) is not { } file)
                throw new JsonException("It is empty.");
            return file.Check() is { } fault ? throw new JsonException(fault) : file.Build();
        }
        catch (JsonException exception)
        {
            Log.Error($"Could not read a table: {exception.Message}");
            return null;
        }
    }

    Spatial Spot(float z) => Add(new Spatial { LocalPosition = new(0, Ball.Radius, z) });

    /// <summary>The measures of a table, in the units of the balls, and how far off the camera stands: negative, behind.</summary>
    sealed record TableFile(
        float HalfWidth,
        float HalfLength,
        float[] PlayerSelectCamera,
        float BallInHandCameraHeight,
        float PocketSelectCameraSize,
        float ShotDistance,
        float ShotDistanceMax,
        float WatchingDistance)
    {
        public static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

        // Big enough for a rack and a cue ball behind it, and small enough for a camera to take in.
        public string? Check() =>
            !float.IsFinite(HalfWidth + HalfLength) || HalfWidth is < 4 or > 8 || HalfLength < HalfWidth || HalfLength > 12
                ? $"A table {2 * HalfWidth} by {2 * HalfLength} cannot be played on."
            : PlayerSelectCamera is not { Length: 3 } || !PlayerSelectCamera.All(float.IsFinite) ? "Where is the camera?"
            : !(BallInHandCameraHeight > 0 && PocketSelectCameraSize > 0) ? "The views from above need a height and a size."
            : !(ShotDistanceMax <= ShotDistance && ShotDistance < 0 && WatchingDistance < 0) ? "The camera must stand behind what it looks at."
            : null;

        public Table Build() => new(HalfWidth, HalfLength)
        {
            playerSelectCameraPosition = new(PlayerSelectCamera[0], PlayerSelectCamera[1], PlayerSelectCamera[2]),
            ballInHandCameraPosition = new(0, BallInHandCameraHeight, 0),
            pocketSelectCameraSize = PocketSelectCameraSize,
            cameraDistanceShot = ShotDistance,
            cameraDistanceShotMax = ShotDistanceMax,
            cameraDistanceShotInProgress = WatchingDistance,
            cameraDistanceObserver = WatchingDistance,
            cameraDistanceRunning = WatchingDistance,
        };
    }

    /// <summary>A rectangle of the cloth, its edges included.</summary>
    public sealed record TableRegion(float minX, float maxX, float minZ, float maxZ)
    {
        public bool Contains(Vector3 pos) => Clamp(pos) == pos;

        public Vector3 Clamp(Vector3 pos) => new(Math.Clamp(pos.X, minX, maxX), pos.Y, Math.Clamp(pos.Z, minZ, maxZ));
    }
}
