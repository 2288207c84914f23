/*
 * Draws the aim line as a strip of moving chevrons attached to the cue ball. Each update method
 * gets a path from AimPaths and passes it to Draw, which replaces the points and picks the
 * texture. The points are offsets from the ball, so LateFrame only has to place the line at the
 * ball and scroll the texture. Updating a path does not reveal the line; Show does that.
 */
using SkiaSharp;

namespace Ravelund.Game.Match;

/// <summary>The line of chevrons that shows the cue ball's own path, as far as the first thing in its way.</summary>
public sealed class CueBallTrajectory : Line
{
    static readonly Sprite NormalTexture = Chevron(0xFFFFFF, backwards: false);
    static readonly Sprite ForwardTexture = Chevron(0xFFE45C, backwards: false);
    static readonly Sprite BackTexture = Chevron(0x7FE7FF, backwards: true);

    readonly Ball cueBall;
    /// <summary>
    /// 1 or -1, set by Draw along with the texture, so that the chevrons run the way they point.
    /// </summary>
    float materialDirection = 1;

    public CueBallTrajectory(Ball cueBall) : base(Material.Decal(NormalTexture))
    {
        this.cueBall = cueBall;
        (Visible, Width, TileLength, Material.DoubleSided) = (false, 0.42f, 0.55f, true);
    }

    /// <summary>
    /// Holds nothing but the two checks, which read the cue ball's position when called, so a fresh
    /// one serves each update.
    /// </summary>
    AimPaths Paths => new(isPositionCollide, IsOnTable);

    public void Show(bool show) => Visible = show;

    public void UpdateTrajectoryStraight(Vector3 v) => Draw(Paths.Straight(v), NormalTexture);

    /// <summary>
    /// Top spin and back spin share the straight kick's path; only the chevrons' colour and
    /// direction tell them apart.
    /// </summary>
    public void UpdateTrajectoryTopSpin(Vector3 v) => Draw(Paths.Straight(v), ForwardTexture);

    public void UpdateTrajectoryBackSpin(Vector3 v) => Draw(Paths.Straight(v), BackTexture);

    public void UpdateTrajectorySideSpin(Vector3 v, float sideSpin) => Draw(Paths.Curve(v, sideSpin), NormalTexture);

    public void UpdateTrajectoryJumpShot(Vector3 v) => Draw(Paths.Arc(v), NormalTexture);

    /// <summary>The jump shot's arc, by its older name.</summary>
    public void UpdateTrajectory(Vector3 v) => UpdateTrajectoryJumpShot(v);

    /// <summary>Whether the cue ball, moved by <paramref name="p"/>, would meet another ball or a cushion.</summary>
    public bool isPositionCollide(Vector3 p) =>
        Probe.Overlaps(cueBall.Position + p, Ball.Radius, counts: static node => node.Tag is TableTags.Ball or TableTags.Cushion);

    protected override void LateFrame()
    {
        Position = cueBall.Position;
        // Once the ball is no longer live the line goes dark, and stays so until Show is called
        // again.
        Visible &= cueBall.IsLive;
        if (Visible)
            Material.TextureOffset = new(Maths.Repeat(Material.TextureOffset.X - materialDirection * Time.Delta, 1), 0);
    }

    static Sprite Chevron(int colour, bool backwards) => Sprite.Painted(96, 96, canvas =>
    {
        var (tail, tip) = backwards ? (66, 30) : (30, 66);
        SKPoint[] stroke = [new(tail, 15), new(tip, 48), new(tail, 81)];
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
        // The wider dark stroke goes first, leaving a rim of (28 - 19) / 2 = 4.5 pixels around the
        // coloured one.
        foreach (var (ink, width) in new[] { (Colour.Hex(0x0B1733, 0.8f), 28), (Colour.Hex(colour), 19) })
        {
            (paint.Color, paint.StrokeWidth) = (ink.ToSkia(), width);
            canvas.DrawPoints(SKPointMode.Polygon, stroke, paint);
        }
    });

    /// <summary>
    /// Without a table every point counts as off it, so a straight line shrinks to no length and a
    /// curve gets no points.
    /// </summary>
    bool IsOnTable(Vector3 p) => GameManager.GetInstance().table?.ballInHandDragLimits.Contains(cueBall.Position + p) == true;

    void Draw(IEnumerable<Vector3> path, Sprite texture)
    {
        (Material.Texture, materialDirection) = (texture, texture == BackTexture ? -1 : 1);
        // The old points must go first, as AddRange appends; an empty path, such as a blocked
        // jump, leaves no line.
        Points.Clear();
        Points.AddRange(path);
    }
}
