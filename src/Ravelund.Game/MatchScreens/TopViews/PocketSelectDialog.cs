namespace Ravelund.Game.MatchScreens;

/// <summary>The table from above with its pockets lit, for the player to call the one that the black ball is to drop into.</summary>
[Template("Prefabs/UI/PocketSelectDialog")]
public sealed class PocketSelectDialog : Canvas
{
    const float MinPitch = 10;
    const float MaxPitch = 60;
    const float StartHeight = 3;
    const float CallHeight = 4.5f;

    // A little way up the table, which moves the far pockets down from under the message.
    static readonly Vector3 ViewPoint = new(0, 15, 1.7f);

    public readonly TopCamera pocketSelectCamera;
    public readonly Label messageText;

    /// <summary>Clicks on the pockets are ignored until then, on the frame clock.</summary>
    public float disableInputUntil = -1;

    Action<int>? onPocketSelectOneTimeCallback;

    public PocketSelectDialog()
    {
        Order = DrawOrder.Hud;
        this.With(
            pocketSelectCamera = new TopCamera { Orthographic = true, LocalPosition = ViewPoint },
            messageText = new TopViewMessage { Text = LocalizationManager.Get("Select a pocket to sink the\nblack ball for the win") });
    }

    static GameManager Game => GameManager.GetInstance();

    public static PocketSelectDialog? GetInstance() => Instances.Find<PocketSelectDialog>();

    public void SetOnPocketSelectOneTimeCallback(Action<int>? callback) => onPocketSelectOneTimeCallback = callback;

    public void OnPocketClicked(Pocket p)
    {
        if (disableInputUntil > Time.Now)
            return;
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ButtonClick);
        var callback = onPocketSelectOneTimeCallback;
        onPocketSelectOneTimeCallback = null;
        callback?.Invoke(p.id);

        if (!TutorialManager.GetInstance().OnPocketSelect(p.id))
            AimAt(p);
        Close();
        Game.SetSelectedBlackBallPocket(p.id);
        if (!TableMessages.IsOnline)
            return;
        var request = TableMessages.Send(new SelectBlackBallPocketRequest { pocket = p.id });
        GameReplayManager.GetInstance().OnSelectBlackBallPocketRequest(request);
    }

    public void Close()
    {
        pocketSelectCamera.HandBack();
        MainUI.GetInstance().ShowButtonsPanel(true);
        MainUI.GetInstance().ShowActionPanel(true);
        HighlightPockets(false);
        Instances.Release(this);
        Active = false;
        Destroy();
    }

    protected override void Wake()
    {
        // A call opened over another would leave two on the table, each to answer the one tap and each to hand the camera back.
        GetInstance()?.Close();
        Instances.Claim(this);
        FitTable();
    }

    protected override void Start()
    {
        pocketSelectCamera.TakeOver();
        Game.SendAimStateRequest(AimRequest.StateEnum.AIM_REQUEST_STATE_POCKET_SELECT);
        MainUI.GetInstance().HideForTopView();
        Game.ShowPlayerAvatar(false);
        HighlightPockets(true);
    }

    protected override void Frame() => FitTable();

    static void HighlightPockets(bool lit)
    {
        foreach (var pocket in Game.table?.pockets ?? [])
            pocket.Highlight(lit);
    }

    /// <summary>
    /// Puts the match camera behind the cue ball on the line to the pocket, 4.5 up and looking down at the cue ball, no less steeply
    /// than 10° and no more than 60°. It backs off from the cue ball by the camera's distance, but no farther than the player aims
    /// from: a call at the start of a turn finds the camera still as far off as it was for watching, and from there, 4.5 up, it
    /// would look at the table through the arena's fences and low over its near cushion.
    /// </summary>
    static void AimAt(Pocket pocket)
    {
        var (camera, cueBall) = (Game.mainCamera, Game.cueBall.Position);
        var distance = MathF.Max(Game.GetCameraDistance(), Game.GetAimingCameraDistance());
        camera.Position = cueBall.WithY(StartHeight);
        camera.LookAt(pocket.Position);
        camera.Position = (camera.Position + camera.Forward * distance).WithY(CallHeight);
        camera.LookAt(cueBall);
        UtilsEngine.OrbitCamera(camera, cueBall, 0, 0, MinPitch, MaxPitch, false);
    }

    // A taller canvas is no wider, so it must show more, or the pockets would fall off its sides.
    void FitTable()
    {
        if (Game.table is { } table)
            pocketSelectCamera.OrthographicSize = table.pocketSelectCameraSize * Screen.Height / Screen.MinHeight;
    }
}
