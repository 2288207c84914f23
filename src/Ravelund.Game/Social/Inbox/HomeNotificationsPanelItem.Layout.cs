/*
 * Builds the look of one inbox row and switches it between its waiting and collected states. The
 * constructor makes the whole tree of widgets in one expression and stores the parts that change
 * later in fields, which the rest of the class uses to load pictures, unfold the row and pay out.
 * The row clips its contents, so the reward panel below the header stays hidden until the row's
 * height grows past it. setAsCollected is the one place where the colours and the clickable state
 * change.
 */
namespace Ravelund.Game.Social;

public sealed partial class HomeNotificationsPanelItem
{
    /// <summary>
    /// A new row keeps this height, as its first target is the same number; the first Close sends
    /// it to 130.
    /// </summary>
    const float HeightAtCreation = 135;
    const float heightClosed = 130;
    /// <summary>
    /// The contents start 138 down (130 + 8). The reward well of 314 and a gap of 22 put the button
    /// at 474, which leaves 121 for it.
    /// </summary>
    const float heightOpened = 595;
    const float HeightOpenedWithoutReward = 265;
    const float TextWidth = 440;

    static readonly Colour SenderColour = Colour.Bytes(255, 190, 30);
    static readonly Colour CollectedColour = Colour.Bytes(14, 85, 3);
    static readonly BoxStyle CollectedBox = Theme.ListRow with { Top = Colour.Hex(0xD6F9B4), Bottom = Colour.Hex(0x93DE62) };

    readonly Button infoPanelButton;
    readonly Panel playerImageFrame;
    readonly Picture playerImage;
    readonly Label userNameText;
    readonly Label titleText;
    readonly Label descriptionText;
    readonly Picture collectedImage;
    readonly Widget contentInnerPanel;
    /// <summary>
    /// The coin and gem pictures are fields because a payout takes them out of the row and flies
    /// them to the counters.
    /// </summary>
    readonly Picture coinsIconImage = new("icons/coin") { Size = new(104) };
    readonly Picture gemsIconImage = new("icons/gem") { Size = new(104) };
    readonly Picture lockerImage = new() { Size = new(128, 160) };
    readonly Button collectButton;

    // The row's look is ours to draw: a gift or a letter stands for the system, and a check mark for a collected entry.
    public HomeNotificationsPanelItem(HomeNotificationsPanel parent, ScrollView viewport, UserNotificationInfo entry)
    {
        (this.parent, this.viewport, uni) = (parent, viewport, entry);
        (Size, Clips) = (new(PlayerRow.RowWidth, HeightAtCreation), true);
        // A sender id of 0 means no player sent it: the row then shows the gift or letter icon in
        // place of a framed picture.
        var fromPlayer = entry.senderUserId != 0;
        this.With(
            infoPanelButton = new Button(OnClick)
            {
                Anchor = Anchor.AcrossTop,
                Pivot = Pivot.Top,
                Height = heightClosed,
                GreysOut = false,
            }.With(
                new Row { Anchor = Anchor.Fill, Spacing = 16, Padding = Insets.Sides(16) }.With(
                    new Picture(hasRewards ? "icons/gift" : "icons/mail") { Size = new(96), Active = !fromPlayer },
                    playerImageFrame = SocialLook.Framed(96, out playerImage),
                    new Column().With(
                        userNameText = Line(new(Typeface.Black, 24, SenderColour), entry.senderUserName ?? "", height: 28, literal: true),
                        titleText = Line(
                            new(Typeface.Black, 30, Colour.White), LocalizationManager.Get(entry.title ?? ""), height: 36, fromPlayer),
                        descriptionText = Line(Theme.Note, LocalizationManager.Get(entry.description ?? ""), height: 50, fromPlayer)),
                    collectedImage = new Picture("icons/check") { Size = new(48) })),
            contentInnerPanel = new Column { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -heightClosed - 8, Spacing = 22 }.With(
                new Panel(Theme.Well) { Size = new(612, 314), Active = hasRewards }.With(
                    new Row { Spacing = 10 }.With(
                        Prize(gemsIconImage, entry.rewardHardCurrency),
                        Prize(lockerImage, entry.rewardLockersCount),
                        Prize(coinsIconImage, entry.rewardSoftCurrency))),
                collectButton = new AnimatedButton(
                    hasRewards ? Theme.GreenButton : Theme.BlueButton,
                    LocalizationManager.Get(hasRewards ? "Collect" : "Close"),
                    OnCollectButtonClicked)));
        // Wake reads this flag to decide whether a profile picture is loaded at all.
        playerImageFrame.Active = fromPlayer;
    }

    /// <summary>
    /// An empty text makes an inactive label, so an entry without a sender name or description has
    /// no such line.
    /// </summary>
    static Label Line(TextStyle style, string text, float height, bool literal) =>
        new(style, text)
        {
            Size = new(TextWidth, height),
            Align = TextAlign.Left,
            Wrap = true,
            Literal = literal,
            Active = text.Length > 0,
        };

    /// <summary>
    /// With 3 gems, 0 lockers and 0 coins, only the gem prize is active.
    /// </summary>
    static Widget Prize(Picture icon, int amount) => new Widget { Size = new(190, 260), Active = amount > 0 }.With(
        new Widget { Y = 36 }.With(new Picture("fx/glow") { Size = new(210), Tint = Theme.Yellow.WithAlpha(0.35f) }, icon),
        new Label(Theme.Number, HomeLook.Times(amount)) { Y = -90, Width = 180 });

    /// <summary>
    /// Runs on Wake with the entry's stored flag, and again once a collection succeeds.
    /// </summary>
    void setAsCollected(bool collected)
    {
        Style = collected ? CollectedBox : Theme.ListRow;
        // A collected row can neither be unfolded nor collected again: its header stops taking
        // clicks and its button goes with the inner panel.
        infoPanelButton.Interactable = contentInnerPanel.Active = !collected;
        userNameText.Colour = collected ? CollectedColour : SenderColour;
        titleText.Colour = descriptionText.Colour = collected ? CollectedColour : Colour.White;
        collectedImage.Active = collected;
    }
}
