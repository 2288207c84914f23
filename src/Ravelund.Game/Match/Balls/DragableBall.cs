namespace Ravelund.Game.Match;

/// <summary>The stand-in for a cue ball in hand. It follows the pointer within a region, and never onto anything else.</summary>
public sealed class DragableBall : Spatial
{
    const float JumpDistance = 1;
    const float MoveLimit = 0.5f;
    const float MoveLimitWhileTouching = 0.01f;

    /// <summary>The regions reach right up to the cushions, and there the ball only just touches them.</summary>
    const float Leeway = 0.001f;

    /// <summary>The camera that looks down on the table; the main one unless set.</summary>
    public Camera? cam;

    Table.TableRegion region = new(-4.5f, 4.5f, -7, 7);
    Action? onMouseUp;
    bool canMove;
    bool pressedOnTable;

    public DragableBall()
    {
        Layer = TableLayers.BallInHand;
        this.With(new BallShadow(), Football.Create(Ball.Type.Cue), new SphereCollider(Ball.Radius) { IsTrigger = true });
        Add(new Pressable()).Pressed += () => canMove = !IsUnderPopup;
    }

    /// <summary>The quit question or the connection's failure is up over the table, and the pointer is theirs.</summary>
    public static bool IsUnderPopup =>
        GameManager.GetInstance().IsQuitGamePopupDialogVisible() || CommManager.GetInstance().failedToConnectDialog != null;

    /// <summary>
    /// The pointer is held from a press that went down on the table. One that went down on a control is the control's, wherever it
    /// is dragged to, or a press on the players bar or the emoji button would move the ball to where it was let go.
    /// </summary>
    public bool IsHeldOnTable => Pointer.IsHeld && pressedOnTable && !IsUnderPopup;

    // A drag that the screen's closing cut short ends here too: carried over, the ball would run to the pointer as the screen opens.
    // A press held from before is not the new screen's either.
    public void Init(float minX, float maxX, float minZ, float maxZ, Action? onMouseUp) =>
        (region, this.onMouseUp, canMove, pressedOnTable) = (new(minX, maxX, minZ, maxZ), onMouseUp, false, false);

    protected override void Start()
    {
        cam ??= Camera.Main;
        if (cam == null)
            Log.Error("Can't find camera tagged MainCamera");
    }

    protected override void Frame()
    {
        if (Pointer.WentDown)
            pressedOnTable = !PointerRouter.IsCovered(Pointer.Position);
        if (IsHeldOnTable)
        {
            // The OK button lies below the region.
            canMove |= PointedSpot()?.Z > region.minZ;
        }
        else if (canMove)
        {
            canMove = false;
            onMouseUp?.Invoke();
        }
    }

    protected override void PhysicsStep()
    {
        if (!canMove || PointedSpot() is not { } pointed)
            return;
        var target = region.Clamp(pointed);
        if (Vector3.Distance(target, Position) <= JumpDistance || !IsFree(target))
            target = region.Clamp(Position + StepTowards(pointed));
        if (IsFree(target))
            Position = target;
    }

    /// <summary>Whether the cue ball would cut into nothing there: no ball, cushion or pocket blocker, and not the copy itself.</summary>
    public static bool IsFree(Vector3 spot) => !Probe.Overlaps(spot, Ball.Radius - Leeway, TableLayers.Obstacles);

    Vector3 StepTowards(Vector3 pointed)
    {
        var isTouching = Probe.Overlaps(Position, Ball.Radius + Leeway, TableLayers.Obstacles);
        var offset = pointed - Position;
        return offset.Normalized * MathF.Min(offset.Length(), isTouching ? MoveLimitWhileTouching : MoveLimit);
    }

    Vector3? PointedSpot() => cam?.RayThrough(Pointer.Position).AtHeight(Position.Y)?.WithY(Position.Y);
}
