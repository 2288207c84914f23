/*
 * Builds the dialog's widgets once, in the constructor, and holds the motions that the stages
 * before and after a match share. Many parts start inactive, and the code for each stage switches
 * on what it needs. The constructor first creates the tree, then attaches slides and extra
 * children to panels that the two LobbySide objects own. Later, StagePlayer brings in the captain
 * and the pot, initWinnerPanel moves one shared effect to the winning side, and the close button
 * slides in and out.
 */
namespace Ravelund.Game.MatchScreens;

public partial class GameLobbyDialog
{
    const float PartSeconds = 0.35f;
    /// <summary>
    /// The pot, the play button and the locker view share this height, so the button has to be
    /// hidden when the pot returns for a rematch.
    /// </summary>
    const float PotY = -250;
    const float CloseButtonY = 66;
    /// <summary>
    /// Measured from the bottom edge, this is 150 below it, more than the button's height of 88, so
    /// none of the button stays in view.
    /// </summary>
    const float CloseButtonGoneY = -150;
    /// <summary>
    /// The captain waits 0.2 s and the pot twice that, 0.4 s, so that they arrive one after the
    /// other.
    /// </summary>
    const float FigureDelay = 0.2f;
    const float WinnerDelay = 0.75f;

    static readonly BoxStyle Speech = new(Colour.White, Colour.Hex(0xD5E3FA)) { Radius = 24, Outline = Theme.Ink, OutlineWidth = 4 };

    static readonly TextStyle Spoken = Theme.Body with { Size = 26, Colour = Theme.Ink };

    public readonly LobbySide playerSide;
    public readonly LobbySide opponentSide;
    public readonly WaitingStrip waitingStrip;
    public readonly Label ballText;
    public readonly Button playButton;
    public readonly Label playAnotherGameOpponentStatusText;
    public readonly Button addFriendButton;
    public readonly Button closeButton;
    public readonly RewardLockerView winningsLocker;

    readonly Picture bgImage;
    readonly Picture logoImage;
    /// <summary>
    /// Holds the buttons and both sides, so BeginClosing can shut off presses on them in one step
    /// while the screen leaves.
    /// </summary>
    readonly Widget foreground;
    readonly Widget ballImage;
    readonly Widget ballTextImage;
    readonly Label reasonText;
    readonly Label waitingFriendText;
    readonly Label addFriendName;
    readonly Widget playAnotherGameOpponentStatusPanel;
    readonly Widget winnerEffectPanel;
    readonly Widget winnerEffectImage;
    readonly Label winnerText;
    readonly CoinFlights coinFlights;

    public GameLobbyDialog()
    {
        (Order, BlocksPointer) = (DrawOrder.Lobby, true);
        // The fields are assigned inside this one expression, so the lines after it can rely on
        // both sides and their panels being there.
        this.With(
            bgImage = FadesOut(new Picture { Anchor = Anchor.Fill, Fit = Picture.FitMode.Cover, Opaque = true }),
            logoImage = Slides(new Picture { Anchor = Anchor.Top, Y = -112, Size = new(250, 208) }, new(0, 260), PartSeconds),
            foreground = FadesOut(new Canvas()).With(
                playerSide = new LobbySide(onLeft: true),
                opponentSide = new LobbySide(onLeft: false),
                Grows(new Label(Theme.Display, LocalizationManager.Get("VS")) { Y = 185, Width = 130, Colour = Theme.Yellow }, PartSeconds),
                reasonText = new Label(Theme.Heading) { Y = 404, Size = new(680, 48), Wrap = true, Active = false },
                waitingFriendText = new Label(Theme.Title) { Pivot = Pivot.Left, Position = new(130, -220), Active = false },
                ballImage = new Widget { Y = PotY, Size = new(220), Active = false }.With(
                    new Picture("fx/glow") { Width = 340, Tint = Theme.Yellow.WithAlpha(0.7f) },
                    new Picture("icons/ball") { Width = 200 },
                    new Panel(Theme.Pill) { Y = -104, Size = new(196, 60) }.With(
                        ballTextImage = new Picture("icons/coin") { Anchor = Anchor.Left, X = 28, Width = 62 },
                        ballText = new Label(Theme.Price with { Size = 36 }, "0") { X = 24, Width = 120, Colour = Theme.Yellow })),
                playAnotherGameOpponentStatusPanel = new Panel(Speech) { Y = -106, Size = new(270, 124), Active = false }.With(
                    playAnotherGameOpponentStatusText = new Label(Spoken) { Size = new(240, 104) }),
                playButton = new AnimatedButton(Theme.GoldButton, LocalizationManager.Get("Rematch"), OnPlayButtonClicked)
                {
                    Y = PotY,
                    Size = new(250, 116),
                    Active = false,
                },
                closeButton = new AnimatedButton(Theme.OrangeButton, LocalizationManager.Get("Leave"), OnCloseButtonClicked)
                {
                    Anchor = Anchor.Bottom,
                    Y = CloseButtonY,
                    Size = new(220, 88),
                },
                winningsLocker = new RewardLockerView(new(0, PotY))),
            coinFlights = new CoinFlights());

        // The offsets mirror each other, negative for the left side and positive for the right.
        Slides(playerSide.profilePanel, new(-380, 0), PartSeconds);
        Slides(opponentSide.profilePanel, new(380, 0), PartSeconds);
        // Sits in the opponent's picture frame and starts inactive. InitGameLobby switches it on
        // and hides the picture while an opponent is sought.
        waitingStrip = opponentSide.imageFrame.Add(new WaitingStrip(LobbySide.PictureSize, WaitingStrip.Reel.Lobby) { Active = false });
        // Takes the place of the opponent's name, at the same height, and carries that name in its
        // own label. Whoever shows one must hide the other, as ShowOnlineResult and
        // OnAddFriendButtonClicked do.
        addFriendButton = opponentSide.profilePanel.Add(new AnimatedButton(Theme.GreenButton, "", OnAddFriendButtonClicked)
        {
            Y = LobbySide.NameY,
            Size = new(250, 56),
            Active = false,
        }).With(
            new Picture("icons/add_friend") { Anchor = Anchor.Left, Position = new(34, 3), Width = 42 },
            addFriendName = new Label(Theme.Caption) { Position = new(22, 3), Width = 176, Literal = true });

        // The reward locker lands on the winner's picture, just above his name: the name stays over it.
        foreach (var name in (Widget[])[playerSide.nameText, opponentSide.nameText, addFriendButton])
            name.Order = DrawOrder.OverLobby;
        // Added to the dialog for now, since the winner is not yet known. The sunburst inside
        // starts inactive on its own account, because it must come later than the text.
        winnerEffectPanel = Add(new Widget { Active = false }).With(
            winnerEffectImage = new Sunburst(520, Theme.Yellow.WithAlpha(0.75f)) { Active = false }.With(Sparkles()),
            winnerText = new Label(Theme.Title, LocalizationManager.Get("Winner!")) { Y = 160, Width = 280, Colour = Theme.Yellow });
    }

    /// <summary>
    /// Seven sparkles stand about 51.4 degrees apart, starting at the top because sine gives x and
    /// cosine gives y. Distances alternate between 140 and 170, and widths run through 34, 46 and
    /// 58. Index 3 lands near (74, -153) with width 34.
    /// </summary>
    static IEnumerable<Widget> Sparkles() => Enumerable.Range(0, 7).Select(index =>
    {
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / 7);
        return new Picture("fx/sparkle") { Position = new Vector2(sin, cos) * (140 + 30 * (index % 2)), Width = 34 + 12 * (index % 3) };
    });

    /// <summary>
    /// Hands the part back so that it can be wrapped in place in the tree. The fade belongs to
    /// leaving; closeAndStartGame switches it off for the background.
    /// </summary>
    T FadesOut<T>(T part) where T : Widget => Animates(part, new()
    {
        showAnimationType = ElementInfo.ShowAnimationType.Fade,
        transitionType = ElementInfo.TransitionType.OnDeactivated,
        inSync = false,
    });

    void ShowOwnProfile(string? name, int level, int trophies)
    {
        playerSide.ShowProfile(name, level, trophies);
        // Borrows the picture that the home screen already holds, and keeps the present one if
        // that panel or its sprite is missing.
        playerSide.image.Sprite = HomeMainPanel.GetInstance()?.profileImage.Sprite ?? playerSide.image.Sprite;
    }

    /// <summary>Stands the player's captain on his side, and the pot after him: grown from nothing, or brought to its size.</summary>
    void StagePlayer()
    {
        playerSide.Stage(Player.GetDeckCaptainCardId());
        playerSide.avatarPanel.GrowIn().Delay(FigureDelay);
        // A hidden pot has to start from zero, or scaling it to 1 would show no growth. A pot
        // already on screen keeps its scale and moves on from there.
        if (!ballImage.Active)
            (ballImage.Active, ballImage.Scale) = (true, 0);
        ballImage.ScaleTo(1, LobbyMotions.Seconds, Ease.OutBack).Delay(2 * FigureDelay);
    }

    void hideAvatars()
    {
        playerSide.HideFigure();
        opponentSide.HideFigure();
    }

    void initWinnerPanel(LobbySide winner)
    {
        // Adding the panel here moves it from the dialog to the winner's side, where it goes first
        // among the children, ahead of the picture and the name.
        winner.profilePanel.Add(winnerEffectPanel);
        (winnerEffectPanel.SiblingIndex, winnerEffectPanel.Active) = (0, true);
        // The sunburst and its sound are chained to the end of the text's growth, so they follow
        // it whatever the delay.
        winnerText.GrowIn().Delay(WinnerDelay).Then(() =>
        {
            winnerEffectImage.GrowIn();
            Play(SoundsManager.SoundType.LobbyWinnerGlow);
        });
    }

    /// <summary>
    /// Puts the button back below the edge before it moves, so it slides in from there wherever it
    /// was left.
    /// </summary>
    void showCloseButton()
    {
        (closeButton.Active, closeButton.Y) = (true, CloseButtonGoneY);
        closeButton.MoveYTo(CloseButtonY, LobbyMotions.Seconds, Ease.OutBack);
    }

    /// <summary>
    /// The button stays active until the slide ends, so a press on the way still reaches
    /// OnCloseButtonClicked. A delayed showCloseButton would undo this, which is why StartRematch
    /// cancels that first.
    /// </summary>
    void hideCloseButton() =>
        closeButton.MoveYTo(CloseButtonGoneY, LobbyMotions.Seconds, Ease.OutBack).Then(() => closeButton.Active = false);
}
