/*
 * Keeps the footballer in his place behind the cue ball and drives the rest of his behaviour from
 * Frame. Each frame of a running game starts a due fade, turns him to the camera if asked, steps
 * the fade, and then follows the aim while trackCueBall is on. Walks, kicks and dissolves run as
 * tweens beside this, so they switch off the flags for the steps that would fight them, and switch
 * them on again when they end. Interrupt cancels those tweens, and ResetTweens also restores the
 * flags they would have restored.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>A footballer in a match: he walks on, stands behind the cue ball, turns with the aim, kicks, and fades away.</summary>
public sealed partial class PlayerAvatar : Component<Footballer>
{
    const float FloorHeight = -1;
    const float CentreHeight = 3.25f;
    const float WalkOnDistance = 15;
    const float WalkOnSeconds = 2;
    const float TurnPerFrame = 0.1f;
    const float TurnToCameraPerFrame = 0.2f;
    const float SideStepDegrees = 2;

    static readonly Vector3 StandingOffset = new(-2, 0, -3);

    readonly List<PlayerAvatarBlob> blobs = [];
    float dir;
    bool trackCueBall = true;

    public enum State { EnteringField, Playing, LookAtCamera }

    public State state { get; private set; } = State.Playing;

    static GameManager Game => GameManager.GetInstance();

    Animator Animator => Node.Animator;
    /// <summary>
    /// Depends on his rotation, so turn him first and read this afterwards. At direction 0, with
    /// the ball at X 5 and Z 4, he stands at X 3 and Z 1.
    /// </summary>
    Vector3 StandingPoint => (Game.cueBall.Position + Node.Rotation * StandingOffset).WithY(Table.ClothHeight);

    public IReadOnlyList<PlayerAvatarBlob> GetShadowBlobs() => blobs;

    public Vector3 GetPlayerCenterPos(float offsetY) => Node.Position + Vector3.Up * (CentreHeight + offsetY);

    public float GetDirection() => dir;

    /// <summary>
    /// With animate on, just the heading is stored, and FollowAim turns him to it over the next
    /// frames, provided trackCueBall is on.
    /// </summary>
    public void SetDirection(float dir, bool animate)
    {
        this.dir = dir;
        if (animate)
            return;
        Node.EulerAngles = new(0, dir, 0);
        Node.Position = StandingPoint;
    }

    public void EnterField(Table table, Action? onEnd)
    {
        (state, trackCueBall) = (State.EnteringField, false);
        var end = table.playerEnterFieldEndPos.Position;
        // He covers 15 units in 2 seconds, 7.5 a second, and ends at the table's marker before he
        // is put at the standing point.
        Node.Position = end - Vector3.Forward * WalkOnDistance;
        Node.LookAt(end);
        AppearAtOnce();
        Animator.SetFloat(FootballerMoves.Speed, 1);
        SideStep(0);
        Node.MoveTo(end, WalkOnSeconds).Then(() =>
        {
            StopRunning();
            Node.Position = StandingPoint;
            (state, trackCueBall) = (State.Playing, true);
            // Called last, so that the callback finds him in place and already playing. If the
            // walk is cancelled, it is not called from here.
            onEnd?.Invoke();
        });
    }

    /// <summary>
    /// Leaves state and trackCueBall as the walk set them; ResetTweens puts them back.
    /// </summary>
    public void StopEnterField() => Interrupt();

    public void ResetTweens()
    {
        Interrupt();
        (state, trackCueBall) = (State.Playing, true);
        // The flag is still on if a dissolve was cut short, and then the body wears the dissolve
        // material. Otherwise a fade under way is left to go on.
        if (!disableFadeOut)
            return;
        disableFadeOut = false;
        setFadeMaterial(false);
    }

    public void StopTrackingCueBall() => trackCueBall = false;

    /// <summary>
    /// Tracking is separate: while trackCueBall is on, FollowAim still turns him to the aim in the
    /// same frame.
    /// </summary>
    public void LookAtCamera(bool look) => state = look ? State.LookAtCamera : State.Playing;

    public void PlayEmotion(PlayerAvatarUI.EmotionType emotion) => PlayerAvatarUI.Act(Animator, emotion, FootballerMoves.Victory);

    /// <summary>Takes the match out of the figure from this moment, and leaves it its look and its shadows.</summary>
    public void Remove()
    {
        Enabled = false;
        Destroy();
    }

    protected override void Wake()
    {
        PrepareMaterials();
        shotAnimations = ShotAnimations.For(Node.Look);
        strongShotEffect = Node.Add(CreateStrongShotEffect());
        AddShadow(PlayerAvatarBlob.BlobType.Leg, FootballerRig.Toes(FootballerRig.Right));
        AddShadow(PlayerAvatarBlob.BlobType.Leg, FootballerRig.Toes(FootballerRig.Left));
        AddShadow(PlayerAvatarBlob.BlobType.Chest, FootballerRig.Chest);
    }

    // He was last seen in the middle of a follow-through.
    protected override void OnEnabled() => Animator.Play(FootballerMoves.Idle);

    protected override void Frame()
    {
        if (!Game.isGameRunning)
        {
            Node.Active = false;
            return;
        }
        // Ahead of StepFade, because it clears disableFadeOut and so lets the fade start in this
        // very frame.
        FadeOutWhenDue();
        if (state == State.LookAtCamera)
            TurnTowards(Quaternion.LookRotation((Game.mainCamera.Position - Node.Position).WithY(0)), TurnToCameraPerFrame);
        if (!disableFadeOut)
            StepFade();
        if (trackCueBall)
            FollowAim();
    }

    void FollowAim()
    {
        // The step is judged by the turn still to go, before this frame takes its tenth. An aim 20
        // degrees away leaves 18 after one frame, and his feet stop once 2 or less remain.
        SideStep(Maths.DeltaAngle(Node.EulerAngles.Y, dir));
        TurnTowards(Quaternion.Euler(0, dir, 0), TurnPerFrame);
        var point = StandingPoint;
        // Outside the drag limits he is beside the table, so he drops from the cloth to the floor.
        Node.Position = Game.table!.ballInHandDragLimits.Contains(point) ? point : point.WithY(FloorHeight);
    }

    void TurnTowards(Quaternion heading, float share) => Node.Rotation = Quaternion.Slerp(Node.Rotation, heading, share);

    // He stands behind the ball, so an aim that turns right carries him to the left.
    void SideStep(float turn)
    {
        // A turn within 2 degrees either way clears both values, which is how SideStep(0) ends a
        // step.
        Animator.SetFloat(FootballerMoves.StrafeLeft, turn > SideStepDegrees ? 1 : 0);
        Animator.SetFloat(FootballerMoves.StrafeRight, turn < -SideStepDegrees ? 1 : 0);
    }

    void StopRunning() => Animator.SetFloat(FootballerMoves.Speed, 0);

    // The cancelled steps would have ended the run and the kick.
    void Interrupt()
    {
        CancelTweens();
        StopRunning();
        shotAnimationInProgress = false;
    }

    void AddShadow(PlayerAvatarBlob.BlobType type, string boneName)
    {
        // A missing bone costs him that one shadow and nothing more.
        if (UtilsEngine.FindDeepChild(Node, boneName) is not Spatial bone)
        {
            Log.Warning($"Can't find {boneName} in PlayerAvatar for BlobShadow");
            return;
        }
        var blob = new PlayerAvatarBlob();
        if (type == PlayerAvatarBlob.BlobType.Leg)
            blob.Init(type, Node, bone, defaultAlpha: 0.2f, fadeByHeight: true, scaleByHeight: true, new(0.025f, 0.04f, 0.1f));
        else
            blob.Init(type, Node, bone, defaultAlpha: 0.24f, fadeByHeight: false, scaleByHeight: false, new(0.07f, 0.07f, 0.1f));
        blobs.Add(blob);
    }
}
