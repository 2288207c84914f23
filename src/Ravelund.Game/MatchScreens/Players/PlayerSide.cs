namespace Ravelund.Game.MatchScreens;

/// <summary>One half of the players bar: a picture in its turn ring, a name, the balls potted and the footballer's energy.</summary>
public sealed class PlayerSide : Widget
{
    const int BallsInGroup = 4;
    const float BallSize = 32;
    const float BallSpacing = 6;
    const float InfoWidth = 156;
    const float PictureSize = 92;

    static readonly Colour ActiveName = Colour.Bytes(255, 213, 25);
    static readonly BoxStyle Dimmed = new(Theme.Ink.WithAlpha(0.7f)) { Radius = BoxStyle.Round };
    static readonly BoxStyle playerFrameActive = Theme.Gold with { Radius = BoxStyle.Round };
    static readonly BoxStyle playerFrameNonActive = Theme.Blue with { Radius = BoxStyle.Round };

    public readonly Label nameText;
    public readonly Picture timerImage;
    public readonly Label timerText;
    public readonly Row ballsPanel;
    public readonly ProgressBarScaled energyBar;
    public readonly EmojiBubble emoji;

    /// <summary>The bar's own copy of this side's card in play.</summary>
    public CardsPanel.InGameCard? card;

    readonly Panel imageFrame;
    readonly Picture image;
    readonly Panel timerShade;
    readonly Panel[] ballSlots;
    PlayerInfo? shownPlayer;

    public PlayerSide(bool onLeft)
    {
        var (inwards, edge) = onLeft ? (1, Pivot.Left) : (-1, Pivot.Right);
        (Anchor, Y) = (onLeft ? Anchor.TopLeft : Anchor.TopRight, -72);
        ballSlots = [.. Enumerable.Range(0, BallsInGroup).Select(_ => new Panel(Theme.Pill) { Size = new(BallSize) })];

        this.With(
            imageFrame = new Panel(playerFrameNonActive) { X = 72 * inwards, Size = new(118) }.With(
                timerImage = new Picture("match/turn_ring") { Fill = Picture.FillMode.Clockwise, FillAmount = 0 },
                new Panel(Theme.Track) { Size = new(PictureSize + 4) },
                image = new Picture { Size = new(PictureSize), Fit = Picture.FitMode.Cover, CornerRadius = PictureSize / 2 },
                timerShade = new Panel(Dimmed) { Size = new(PictureSize + 4), Active = false }.With(
                    timerText = new Label(Theme.Number with { Size = 64 }))),
            nameText = new Label(Theme.Caption with { Size = 28 })
            {
                Pivot = edge,
                Position = new(140 * inwards, 38),
                Width = InfoWidth,
                Align = onLeft ? TextAlign.Left : TextAlign.Right,
                Literal = true,
            },
            BallRow().With(ballSlots),
            ballsPanel = BallRow(),
            energyBar = new ProgressBarScaled(Theme.Teal) { Pivot = edge, Position = new(140 * inwards, -42), Size = new(146, 18) },
            emoji = new EmojiBubble(onLeft));

        Row BallRow() => new() { Pivot = edge, Position = new(140 * inwards, -4), Spacing = BallSpacing };
    }

    public void Reset()
    {
        (card, shownPlayer) = (null, null);

        // With no card to follow, the bar would go on showing the last match's energy until the first footballer comes on.
        energyBar.SetFillAmount(0);
        emoji.HideAtOnce();
    }

    public void ShowPlayer(PlayerInfo? player)
    {
        nameText.Text = player?.userName ?? "";
        if (shownPlayer == null || shownPlayer.userImageUrl != player?.userImageUrl)
            AssetsManager.GetInstance().LoadProfilePictureIntoImage(player?.userImageUrl, image, -1);
        shownPlayer = player;
        ShowTime(0, null);
    }

    public void ShowTurn(bool toMove)
    {
        timerImage.Active = toMove;

        // A side that is no longer to move has no clock: its last seconds would stand over the picture until the turn's refresh.
        timerShade.Active &= toMove;
        imageFrame.Style = toMove ? playerFrameActive : playerFrameNonActive;
        nameText.Colour = toMove ? ActiveName : Colour.White;
    }

    /// <summary>Fills the ring by the share of the turn that is gone, and shows the seconds over the picture when there are any.</summary>
    public void ShowTime(float shareGone, int? secondsLeft) =>
        (timerImage.FillAmount, timerShade.Active, timerText.Text) = (shareGone, secondsLeft != null, $"{secondsLeft}");

    /// <summary>Rims the empty places in the colour that this player is to pot, once that is decided.</summary>
    public void ShowGroup(Ball.Type? group)
    {
        var style = group switch
        {
            Ball.Type.Solid => Theme.Pill with { Outline = Theme.Yellow, OutlineWidth = 3 },
            Ball.Type.Stripes => Theme.Pill with { Outline = Theme.Red.Bottom, OutlineWidth = 3 },
            _ => Theme.Pill,
        };
        foreach (var slot in ballSlots)
            slot.Style = style;
    }

    public void AddBall(Ball.Type group) =>
        ballsPanel.Add(new Picture(group == Ball.Type.Solid ? "icons/ball_yellow" : "icons/ball_red") { Width = BallSize, Scale = 1.15f });
}
