namespace Ravelund.Game.MatchScreens;

/// <summary>The table from above with its pockets lit, for the player to call the one that the black ball is to drop into.</summary>
[Template("Prefabs/UI/PocketSelectDialog")]
public sealed class PocketSelectDialog : Canvas
{
    const float MinPitch = 10;
    const float MaxPitch = 60;
    const float StartHeight = 3;
    const float CallHeight = 4.5f;

    /// <summary>The lit halo reaches 0.72 out, and a lit pocket is drawn two and a half times its size.</summary>
    const float HaloReach = 1.8f;

    const float BottomMargin = 8;

    static readonly Vector3 ViewPoint = new(0, 15, 0);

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

    // A taller canvas is no wider, so it must show more, or the pockets would fall off its sides. The table and its lit pockets lie
    // below the open emoji menu, which would otherwise hide balls by which the player chooses, and they are drawn smaller where the
    // canvas is too short to hold them there.
    void FitTable()
    {
        if (Game.table is not { } table)
            return;
        var pockets = new Vector2(table.pockets.Max(pocket => MathF.Abs(pocket.Position.X)), table.pockets.Max(pocket => MathF.Abs(pocket.Position.Z)));
        var reach = pockets + new Vector2(HaloReach);
        var room = new Vector2(Screen.Width, Screen.Height - PlayersPanel.EmojiMenuReach - BottomMargin);
        var unitsPerPixel = MathF.Max(2 * table.pocketSelectCameraSize / Screen.MinHeight, MathF.Max(2 * reach.X / room.X, 2 * reach.Y / room.Y));
        pocketSelectCamera.OrthographicSize = Screen.Height * unitsPerPixel / 2;

        // The middle of the table goes to the middle of the room below the menu: up the table from the camera, on the canvas.
        var below = (Screen.Height - room.Y) / 2 - BottomMargin;
        pocketSelectCamera.LocalPosition = ViewPoint + Vector3.Forward * below * unitsPerPixel;
    }
}
