/*
 * Builds the widget tree of the locker opening screen and sizes its result panel. The locker and
 * its Open button are there from the start, while cardsPanel and collectPanel begin inactive. Taps
 * go to the dialog's handlers; the reveal then sends cards through flyingCardsPanel, switches the
 * two panels on, and calls FitResultTo once the number of cards is known.
 */
namespace Ravelund.Game.Home;

public sealed partial class OpenLockerDialog
{
    const int Columns = 4;
    /// <summary>
    /// Coins come to rest this far left of the centre, and gems this far right.
    /// </summary>
    const float PrizeX = 130;
    const float PrizesHeight = 232;
    const float RowSpacing = 10;
    const float GridPadding = 18;
    /// <summary>
    /// The results lie between this bar and the collect panel, so the centre of cardsPanel is
    /// raised by (170 - 96) / 2 = 37 to sit midway.
    /// </summary>
    const float TopBarHeight = 96;
    const float CollectHeight = 170;

    public readonly AnimatedButton openLockerButton;
    public readonly AnimatedButton collectButton;

    readonly AudioSource prizeLockerLoopBeforeTap;
    readonly PrizeLocker lockerPanel;
    readonly Widget flyingCardsPanel;
    readonly Widget cardsPanel;
    readonly RewardTile coinsPanel = new("icons/coin", Theme.Yellow) { Anchor = Anchor.Top, Y = -110 };
    readonly RewardTile gemsPanel = new("icons/gem", Theme.Pink) { Anchor = Anchor.Top, Y = -110 };
    readonly Widget dividerImage;
    readonly Grid cardsGridPanel;
    readonly Widget collectPanel;

    public OpenLockerDialog()
    {
        (navBarVisible, BlocksPointer) = (false, true);
        // Only set up here: Start plays it unless sound is muted, and opening the locker stops it.
        prizeLockerLoopBeforeTap = Add(new AudioSource { Clip = Sounds.LockerWaiting, Loop = true });
        cardsGridPanel = new Grid
        {
            Columns = Columns,
            CellSize = OpenLockerCard.CardSize,
            Spacing = new(14, RowSpacing),
            Padding = Insets.Sides(0, GridPadding),
        };
        this.With(
            Fades(Picture.Background("ui/backdrop")),
            // The Open button stands under the locker, and goes with it when the locker is cleared away.
            lockerPanel = Enters(new PrizeLocker(OnLockerClicked) { Y = 50 }).With(
                new Widget { Anchor = Anchor.Bottom, Y = -190 }.With(
                    openLockerButton = GoldButton("Open", OnOpenButtonClicked, SoundsManager.SoundType.LockerOpenClick))),
            flyingCardsPanel = new Canvas(),
            cardsPanel = new Widget { Anchor = Anchor.AcrossMiddle, Y = (CollectHeight - TopBarHeight) / 2, Active = false }.With(
                coinsPanel,
                gemsPanel,
                dividerImage = new Panel(new BoxStyle(Theme.Rim) { Radius = 2 })
                {
                    Anchor = Anchor.Top,
                    Y = 2 - PrizesHeight,
                    Size = new(660, 4),
                },
                new ScrollView(cardsGridPanel) { Anchor = Anchor.Fill, Margins = new(Top: PrizesHeight) }),
            collectPanel = new Widget { Anchor = Anchor.AcrossBottom, Pivot = Pivot.Bottom, Height = CollectHeight, Active = false }.With(
                collectButton = GoldButton("Collect", OnCollectButtonClicked, SoundsManager.SoundType.CollectCards)));
        // Only the way out is left to the screen's transition, as ShowResultPanel fades the
        // divider in by itself.
        Animates(dividerImage, new()
        {
            showAnimationType = ElementInfo.ShowAnimationType.Fade,
            transitionType = ElementInfo.TransitionType.OnDeactivated,
            inSync = false,
        });
    }

    static AnimatedButton GoldButton(string caption, Action onClick, SoundsManager.SoundType sound) =>
        new(Theme.GoldButton with { Text = Theme.Title }, LocalizationManager.Get(caption), onClick)
        {
            Size = new(340, 108),
            clickSoundType = sound,
        };

    T Enters<T>(T part) where T : Widget =>
        Animates(part, new() { transitionType = ElementInfo.TransitionType.OnActivated, inSync = false });

    /// <summary>A small haul stands in the middle of the screen; a large one fills it, and scrolls.</summary>
    void FitResultTo(int cards)
    {
        // Rounds up to whole rows: 5 cards give (5 + 3) / 4 = 2, and no cards give 0.
        var rows = (cards + Columns - 1) / Columns;
        // For 5 cards this is 232 + 2 * 246 + 36 = 760.
        var wanted = PrizesHeight + rows * (OpenLockerCard.CardSize.Y + RowSpacing) + 2 * GridPadding;
        // On a low screen the cap wins, which keeps the panel off the top bar and the collect
        // button.
        cardsPanel.Height = MathF.Min(wanted, Screen.Height - TopBarHeight - CollectHeight);
    }
}
