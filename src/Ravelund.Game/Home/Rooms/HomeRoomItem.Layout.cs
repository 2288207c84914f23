/*
 * Builds the widgets of a room's button once, in the constructor, and keeps the ones that the
 * class's other methods fill, switch or animate. What depends on the room's data is left to Init
 * and UpdateState. The unlock sequence runs here on lockedImage: ShowAsStillLocked hangs the net,
 * BurstLock tears and drops it, and ShowAsUnlocked hides it and restores what the burst changed.
 * ShowAsUnlocked must therefore follow a burst, whether that finished or was cut short.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeRoomItem
{
    /// <summary>
    /// The picture's frame and the net both hang at this height, and ShowAsUnlocked returns the net
    /// to it after its fall.
    /// </summary>
    const float PictureY = -180;
    const float FallDelay = 0.15f;
    const float FallSeconds = 0.3f;

    /// <summary>
    /// Taken from the net's own size, so that the net covers the picture exactly.
    /// </summary>
    static readonly Vector2 PictureSize = new(RoomNet.Width, RoomNet.Height);
    /// <summary>
    /// About 83% opaque: 43/255 of the picture still shows through behind the "Coming soon" text.
    /// </summary>
    static readonly BoxStyle Unlit = new(Colour.Black.WithAlpha(1 - 43 / 255f));

    readonly Picture bgImage;
    readonly Label nameText;
    readonly Picture friendsLogo;
    readonly Widget comingSoonPanel;
    readonly Widget stakesPanel;
    readonly Label prizeText;
    readonly Label trophiesText;
    readonly ProgressBarScaled trophiesProgressPanel;
    readonly Row lockedPanel;
    readonly Panel entryFeePanel;
    readonly Label entryFeeText;
    public readonly Picture lockedImage;
    readonly Widget lockedTrophiesFeePanel;
    readonly Label lockedTrophiesFeeText;

    /// <summary>
    /// The index is the button's place in the panel's list, and is handed back on a click. The
    /// built-in animation and click sound are off because OnClicked picks its own for each outcome.
    /// </summary>
    public HomeRoomItem(int idx, HomeRoomsPanel parent, RoomsInfoManager.Room room)
    {
        (this.idx, this.parent, this.room, OnClick) = (idx, parent, room, OnClicked);
        (Style, Size, animationType, clickSoundType) = (Theme.Popup, new(520, 880), AnimationType.None, SoundsManager.SoundType.None);
        var sprites = HomeLook.CoinAndTrophy();
        this.With(
            new Panel(Theme.Track with { Radius = 6 }) { Anchor = Anchor.Top, Y = PictureY, Size = PictureSize + new Vector2(6) }.With(
                bgImage = new Picture { Size = PictureSize, Fit = Picture.FitMode.Cover },
                comingSoonPanel = new Panel(Unlit) { Size = PictureSize }.With(
                    new Label(Theme.Title with { Colour = Theme.Yellow }, LocalizationManager.Get("Coming soon...")) { Width = 440 })),
            // The button's look is ours to choose, and every room is named under its picture, the friends room and the offline ones
            // as much as the rest: it is the room's own name, the one that the player goes by.
            nameText = new Label(Theme.Title) { Anchor = Anchor.Top, Y = -378, Width = 470, Literal = true },

            // The friends room has no stakes to fill its button, which its emblem fills instead: a picture of the button's own.
            friendsLogo = new Picture("rooms/friends_logo") { Anchor = Anchor.Bottom, Y = 240, Size = new(360, 300), Active = false },
            stakesPanel = new Panel(Theme.Well) { Anchor = Anchor.Top, Y = -520, Size = new(472, 200) }.With(
                new Column { Spacing = 8 }.With(
                    prizeText = new Label(Theme.Title with { Size = 42 }) { Size = new(440, 60), Sprites = sprites },
                    trophiesText = new Label(Theme.Caption) { Size = new(440, 52), Sprites = sprites },
                    trophiesProgressPanel = new ProgressBarScaled(Theme.Gold) { Size = new(400, 38) })),
            lockedPanel = new Row { Anchor = Anchor.Bottom, Y = 192, Spacing = 8 },
            entryFeePanel = new Panel(Theme.GreenButton.Box) { Anchor = Anchor.Bottom, Y = 76, Size = new(440, 92) }.With(
                entryFeeText = new Label(Theme.Heading) { Y = 4, Width = 400, Sprites = sprites }),
            lockedImage = new Picture(RoomNet.Whole) { Anchor = Anchor.Top, Y = PictureY, Size = PictureSize }.With(
                lockedTrophiesFeePanel = new Widget().With(
                    new Picture("icons/lock") { Y = 36, Size = new(136) },
                    new Panel(Theme.Pill) { Y = -92, Size = new(420, 58) }.With(
                        lockedTrophiesFeeText = new Label(Theme.Caption) { Width = 390, Sprites = sprites }))));
        // The bar makes this label itself, so its sprites can only be set afterwards; the trophy
        // tag that Init puts in its text needs them.
        trophiesProgressPanel.valueText.Sprites = sprites;
    }

    /// <summary>Hangs the net over a room that has just been unlocked, for <see cref="BurstLock"/> to tear.</summary>
    public void ShowAsStillLocked() => (lockedImage.Active, lockedTrophiesFeePanel.Active, entryFeePanel.Active) = (true, false, false);

    /// <summary>
    /// Runs for 0.8 seconds as the panel's routine steps through it: 0.35 of crouch and leap, then
    /// 0.45 while the net falls. It leaves the net torn, enlarged and off the screen, for
    /// ShowAsUnlocked to clear up.
    /// </summary>
    public IEnumerable<Wait> BurstLock()
    {
        const float crouchSeconds = 0.2f, leapSeconds = 0.15f, settleSeconds = 0.1f;
        this.ScaleTo(0.8f, crouchSeconds).Then(this.ScaleTo(1.2f, leapSeconds));
        yield return Wait.Seconds(crouchSeconds + leapSeconds);

        // Swapped at the top of the leap, when the button is at its largest.
        lockedImage.Sprite = RoomNet.Torn;
        lockedImage.ScaleTo(2, crouchSeconds);
        // A screen's height below where it hangs, and its own height more: grown twice its size, it would still show its top there.
        lockedImage.MoveYTo(-Screen.Height - PictureSize.Y, FallSeconds, Ease.InCubic).Delay(FallDelay);
        // These two steps take 0.2 seconds and the net's growth as long, so the wait for the fall
        // below outlasts them both.
        this.ScaleTo(0.9f, settleSeconds).Then(this.ScaleTo(1, settleSeconds));
        yield return Wait.Seconds(FallDelay + FallSeconds);
    }

    public void ShowAsUnlocked()
    {
        // Tweens go first: when the screen is shown again in mid-burst, a fall still running would
        // move the net away from the values set here.
        lockedImage.CancelTweens();
        (lockedImage.Active, lockedImage.Sprite, lockedImage.Scale, lockedImage.Y) = (false, RoomNet.Whole, 1, PictureY);
        // ShowAsStillLocked turned both off. The trophies panel is a child of the net, so it stays
        // out of sight until the net is shown again.
        lockedTrophiesFeePanel.Active = entryFeePanel.Active = true;
    }

    /// <summary>
    /// A met requirement gets a coloured count and a full check; an unmet one gets a white count
    /// and a grey check at a quarter of its strength.
    /// </summary>
    static Widget Tile(RoomRequirement requirement)
    {
        var emblem = requirement.Emblem();
        // Raised above the middle to leave room for the count beneath it.
        emblem.Y = 17;
        return new Panel(Theme.Well with { Radius = 14 }) { Size = new(112, 120) }.With(
            emblem,
            new Label(Theme.SmallNumber with { Colour = requirement.IsMet ? Theme.Good : Colour.White }, requirement.Progress)
            {
                Y = -40,
                Width = 104,
            },
            new Picture("icons/check")
            {
                Position = new(40, 44),
                Size = new(32),
                Grey = !requirement.IsMet,
                Alpha = requirement.IsMet ? 1 : 0.25f,
            });
    }

    void ShowRequirements(List<RoomRequirement> requirements)
    {
        // UpdateState comes here on each showing of the screen, so the old tiles must go or the
        // row would grow each time.
        lockedPanel.DestroyChildren();
        lockedPanel.With(requirements.Select(Tile));
        // Any tile greys the fee, even a met one: a barred room may list 30/50 trophies beside 8/8
        // healed players. An empty list gives the fee its colour back.
        entryFeePanel.Grey = requirements.Count > 0;
    }
}
