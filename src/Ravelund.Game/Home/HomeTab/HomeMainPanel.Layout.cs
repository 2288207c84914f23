/*
 * Builds the widget tree of the home tab and keeps the widgets that the rest of the panel updates
 * later. The constructor creates the locker slots first, then the tree that holds them, and last
 * the play button, which needs its parent from that tree. Texts that depend on the player stay
 * empty here; Wake and the Update methods fill them in.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeMainPanel
{
    /// <summary>
    /// HeadY and GiftsY count from the top of the screen. The head panel is 132 high, so it ends at
    /// -168 - 66 = -234, and the 120 high gift buttons start at -308 + 60 = -248, 14 below it.
    /// </summary>
    const float HeadY = -168;
    const float GiftsY = -308;
    const float PromosY = 130;
    const float Stagger = 0.02f;

    /// <summary>Where the profile button belongs, from the top centre of the screen.</summary>
    public static readonly Vector2 ProfileButtonPosition = new(-274, HeadY);

    public readonly Widget headPanel;
    public readonly AnimatedButton profileButton;
    public readonly Picture profileImage;
    public readonly AnimatedButton playButton;
    public readonly TrophiesButton trophiesButton;
    public readonly AnimatedButton leaderboardsButton;
    public readonly FreeLockerButton freeLockerButton;
    public readonly PinLockerButton pinLockerButton;
    public readonly PromoButton promoButtonLeft;
    public readonly PromoButton promoButtonRight;
    /// <summary>
    /// The index is the slot number: InitLockers matches it to the order of the server's lockers,
    /// and SetLocker uses it directly.
    /// </summary>
    public readonly LockerSlotButton[] lockerSlotButtons;

    readonly Label nameText;
    readonly Label levelText;
    readonly XpBar xpBar;
    readonly Picture leaderboardsButtonArrowImage;
    readonly Label roomNumberText;
    readonly Label roomNameText;
    /// <summary>
    /// Carries the scale of the play button, both for its entrance and for its shrinking when
    /// pressed, so RestorePlayButton resets this widget and not the button.
    /// </summary>
    readonly Widget playButtonParent;
    readonly Widget lockersPanel;
    /// <summary>
    /// Active only while ShowerCoins runs. It is the last child, so that it lies over the widgets
    /// whose taps it has to catch.
    /// </summary>
    readonly Widget blockInputPanel;

    public HomeMainPanel(HomeDialog home)
    {
        this.home = home;
        animatedCanvasData.delayBetweenTransitionElements = Stagger;
        // Each slot receives this panel while its widget fields are still null, so a slot's
        // constructor may keep the reference but must not reach for those widgets. The slots have
        // to exist before the tree, which puts them in lockersPanel.
        lockerSlotButtons = [.. Enumerable.Range(0, LockersCount).Select(_ => new LockerSlotButton(this))];
        this.With(
            headPanel = new Canvas().With(
                Arrives(new Panel(Theme.Panel) { Anchor = Anchor.Top, Y = HeadY, Size = new(684, 132) }).With(
                    nameText = new Label(Theme.Heading with { Size = 30 })
                    {
                        // With its centre at -72 and a width of 276, the name runs from -210 to
                        // 66, which clears the profile button, whose right edge is at -274 + 54 =
                        // -220.
                        Position = new(-72, 26),
                        Width = 276,
                        Align = TextAlign.Left,
                        Literal = true,
                    },
                    // The bar starts clear of the badge, so that its least fill is never drawn under it.
                    xpBar = new XpBar { Position = new(-18, -26), Size = new(180, 32) },
                    new Panel(Theme.Blue with { Radius = 12, Gloss = true }) { Position = new(-163, -26), Size = new(98, 42) }.With(
                        levelText = new Label(Theme.SmallCaption with { Size = 22 }) { Width = 84 }),
                    trophiesButton = new TrophiesButton(home.OnTrophiesButtonClicked) { X = 162 },
                    leaderboardsButton = new AnimatedButton(Theme.BlueButton, "", home.OnLeaderboardButtonClicked)
                    {
                        X = 286,
                        Size = new(82, 90),
                        clickSoundType = SoundsManager.SoundType.LeaderboardButtonClick,
                    }.With(
                        new Picture("icons/leaderboard") { Y = 3, Size = new(58) },
                        leaderboardsButtonArrowImage = new Picture
                        {
                            Anchor = Anchor.TopRight,
                            Position = new(-6),
                            Size = new(42),
                            Active = false,
                        })),
                profileButton = Arrives(new AnimatedButton(Theme.BlueButton with { Box = Theme.Blue }, "", home.OnProfileButtonClicked)
                {
                    // A sibling of the head panel's box, not a child, because
                    // ProfileButtonPosition counts from the top centre of the screen; inside the
                    // box the same numbers would count from the box.
                    Anchor = Anchor.Top,
                    Position = ProfileButtonPosition,
                    Size = new(108),
                }).With(profileImage = new Picture("ui/avatar") { Size = new(96), CornerRadius = 13, Fit = Picture.FitMode.Cover })),
            freeLockerButton = Arrives(new FreeLockerButton(OnFreeLockerButtonClicked)
            {
                Anchor = Anchor.Top,
                Position = new(-174, GiftsY),
            }),
            pinLockerButton = Arrives(new PinLockerButton(OnPinLockerButtonClicked) { Anchor = Anchor.Top, Position = new(174, GiftsY) }),
            Arrives(new Widget { Y = -60 }).With(
                roomNumberText = new Label(Theme.Heading with { Colour = Theme.Yellow }) { Y = 36 },
                roomNameText = new Label(Theme.Display) { Y = -16, Width = 660 }),
            Arrives(Ball("icons/ball_yellow", -268)),
            Arrives(Ball("icons/ball_red", 268)),
            playButtonParent = Animates(
                new Widget { Anchor = Anchor.At(0.5f, 0.345f) },
                new() { showAnimationType = ElementInfo.ShowAnimationType.GrowWithoutBack, duration = HomeLook.Entrance }),
            Slides(new Widget { Anchor = Anchor.Bottom, Y = 254 }, new(0, -360), HomeLook.Entrance).With(
                lockersPanel = new Row { Spacing = 12 }.With(lockerSlotButtons)),
            promoButtonLeft = PromoButton.OnLeft("packages/video", "Free coins", OnLeftPromoButtonClicked),
            promoButtonRight = PromoButton.OnRight("icons/gift", "Offer", OnRightPromoButtonClicked),
            blockInputPanel = new Canvas { BlocksPointer = true, Active = false });

        // Only the height is set here: the slides of PromoButton write X on each step and leave Y
        // alone.
        promoButtonLeft.Y = promoButtonRight.Y = PromosY;
        var playStyle = new ButtonStyle(Theme.GoldButton.Box with { Radius = 26, Lip = 10, OutlineWidth = 4 }, Theme.Display);
        playButton = playButtonParent.Add(new AnimatedButton(playStyle, LocalizationManager.Get("PLAY"), home.OnPlayButtonClicked)
        {
            Size = new(364, 132),
            targetGraphic = playButtonParent,
            animationType = AnimatedButton.AnimationType.Shrink,
            clickSoundType = SoundsManager.SoundType.None,
        });
    }

    /// <summary>
    /// Shares its anchor with playButtonParent, so the balls stay level with the play button on any
    /// screen height. The shadow comes first to be drawn under the ball. x serves as the rotation
    /// too, so -268 and 268 turn the two balls in opposite directions.
    /// </summary>
    static Widget Ball(string picture, float x) => new Widget { Anchor = Anchor.At(0.5f, 0.345f), Position = new(x, -10) }.With(
        new Picture("fx/disc")
        {
            Position = new(6, -44),
            Size = new(100, 28),
            Fit = Picture.FitMode.Stretch,
            Tint = Theme.Ink.WithAlpha(0.3f),
        },
        new Picture(picture) { Size = new(104), Rotation = x });

    /// <summary>
    /// Hands back the part in its own type, so that a call can be assigned to a field or continued
    /// with With.
    /// </summary>
    T Arrives<T>(T part) where T : Widget => Grows(part, HomeLook.Entrance);
}
