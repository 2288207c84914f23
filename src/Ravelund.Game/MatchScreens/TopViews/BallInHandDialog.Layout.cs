namespace Ravelund.Game.MatchScreens;

public partial class BallInHandDialog
{
    /// <summary>How much of the arena shows beyond the last spot that the ball can be put on.</summary>
    const float SideRoom = 3.4f;

    /// <summary>The camera stands this far up the table, which moves the table down from under the message.</summary>
    const float ViewShift = 0.9f;

    const float IndicatorUnits = 3;
    const float BigIndicatorUnits = 5;

    static readonly BoxStyle Allowed =
        new(Colour.White.WithAlpha(0.16f)) { Radius = 22, Outline = Theme.Yellow, OutlineWidth = 3 };

    public readonly TopCamera ballInHandCamera;

    /// <summary>The copy of the cue ball that is dragged.</summary>
    public readonly DragableBall ballInHand;

    public readonly Label messageText;
    public readonly Button okButton;

    readonly Node onTable;
    readonly Node pocketsBlockers;
    readonly Widget regionOutline;
    readonly Picture indicatorQuad;
    readonly Sprite? dragCueBallTexture = Sprite.Named("match/drag_ball");
    readonly Sprite? dragCueBallBigTexture = Sprite.Named("match/drag_ball_big");

    public BallInHandDialog()
    {
        (Tag, Active) = (PopupDialog.DialogTag, false);
        onTable = new Node { Name = "Ball in hand", Active = false }.With(
            ballInHandCamera = new TopCamera(),
            ballInHand = new DragableBall { cam = ballInHandCamera },
            pocketsBlockers = new Node());
        this.With(
            regionOutline = new Panel(Allowed) { Anchor = Anchor.BottomLeft },
            indicatorQuad = new Picture { Anchor = Anchor.BottomLeft },
            messageText = new TopViewMessage(),
            okButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("OK"), OnCloseButtonClicked)
            {
                Anchor = Anchor.Bottom,
                Y = 97,
                Size = new(280, 104),
            });
        okButton.PointerEntered += OnPointerEnterCloseButton;
        okButton.PointerLeft += OnPointerExitCloseButton;
    }

    // A camera sees nothing that is inside a widget, so these parts stand beside the screen and come and go with it.
    protected override void Wake() => Scene.Add(onTable);

    protected override void OnEnabled() => onTable.Active = true;

    protected override void OnDisabled() => onTable.Active = false;

    void FollowBall(bool dragging)
    {
        if (region == null)
            return;
        var camera = ballInHandCamera;
        camera.FitWidth(region.maxX + SideRoom);
        var unit = camera.OnCanvas(Vector3.Right).X - camera.OnCanvas(Vector3.Zero).X;
        var allowed = Rect.Between(
            camera.OnCanvas(new(region.minX - Ball.Radius, -Ball.Radius, region.minZ - Ball.Radius)),
            camera.OnCanvas(new(region.maxX + Ball.Radius, -Ball.Radius, region.maxZ + Ball.Radius)));
        (regionOutline.Position, regionOutline.Size) = (allowed.Centre, allowed.Size);

        indicatorQuad.Position = camera.OnCanvas(ballInHand.Position);
        indicatorQuad.Sprite = dragging ? dragCueBallBigTexture : dragCueBallTexture;
        indicatorQuad.Width = unit * (dragging ? BigIndicatorUnits : IndicatorUnits);
    }
}
