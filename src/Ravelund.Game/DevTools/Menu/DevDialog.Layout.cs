/*
 * Lays out the developer menu: a scrolling page with player details, the server choice, a grid of
 * buttons and a locker preview, under a fixed title and close button. The constructor ties the
 * controls to their handlers and keeps references to those that change later. Start then fills in
 * the texts and decides which of these controls show, which is why two buttons are made here with
 * empty captions.
 */
namespace Ravelund.Game.DevTools;

public sealed partial class DevDialog
{
    /// <summary>
    /// Two grid cells of 330 and the gap of 12 between them fill this width exactly.
    /// </summary>
    const float PageWidth = 672;

    /// <summary>
    /// The whole server row, caption and drop-down, so that Start can hide both with one flag.
    /// </summary>
    readonly Widget serversText;
    readonly Dropdown serversDropdown;
    readonly Label changelogText;
    readonly Button fBLogoutButton;
    readonly Button disableGameTimerButton;
    readonly Button connectionDebugButton;
    /// <summary>
    /// This panel and the two below stay hidden until a button's handler calls their Init.
    /// </summary>
    readonly DevDialogEnterValuePanel devDialogEnterValuePanel = new();
    readonly DevDialogEnterAchievementProgressPanel devDialogEnterAchievementProgressPanel = new();
    readonly DevDialogConfirmationPanel devDialogConfirmationPanel = new();

    public DevDialog()
    {
        (Order, BlocksPointer) = (DrawOrder.Locker, true);
        // The order of the server names matters: an option's index is passed on as the server id,
        // and Start selects the current server by its id, so 0 must be Dev and 3 Production.
        var page = new Column { Spacing = 18, Padding = Insets.Sides(0, 12) }.With(
            new Panel(Theme.Panel) { Size = new(PageWidth, 170) }.With(changelogText = new Label(Theme.Note)
            {
                Anchor = Anchor.Fill,
                Margins = Insets.Sides(24, 14),
                Align = TextAlign.Left,
                Wrap = true,
            }),
            serversText = new Row { Spacing = 20 }.With(
                new Label(Theme.Caption, "Server"),
                serversDropdown = new Dropdown(Theme.Control)
                {
                    Options = ["Dev", "QA", "Staging", "Production"],
                    OnChanged = OnServersDropdownChanged,
                }),
            new Grid { Columns = 2, CellSize = new(330, 70), Spacing = new(12, 10) }.With(
                Item("Add Coins", OnAddCoinsButtonClicked),
                Item("Add Gems", OnAddGemsButtonClicked),
                Item("Achievements", OnAchievementsButtonClicked),
                Item("Unlock All Rooms", OnUnlockAllRoomsButtonClicked),
                Item("Show All Cards", OnShowAllCardsButtonClicked),
                Item("Level Up", OnLevelUpButtonClicked),
                Item("Challenges", OnChallengesButtonClicked),
                Item("Message Popup", OnMessagePopup1ButtonClicked),
                Item("Invite", OnInviteButtonClicked),
                Item("Animate Trophy", OnAnimateTrophyButtonClicked),
                Item("Test Register", OnTestRegisterPopButtonClicked),
                Item("Test League", OnTestLeaguePopButtonClicked),
                connectionDebugButton = Item("", OnConnectionDebugButtonClicked),
                disableGameTimerButton = Item("", OnDisableGameTimerButton),
                Item("Arm Bot", OnArmBotButtonClicked),
                Item("Hide Dev UI", OnHideDevUIClicked),
                Item("Reset Tutorials", OnResetTutorialsStagesButtonClicked, Theme.OrangeButton),
                Item("Reset Challenges", OnResetChallengesButtonClicked, Theme.OrangeButton),
                Item("Reset Account", OnResetAccountButtonClicked, Theme.OrangeButton),
                fBLogoutButton = Item("Network Logout", OnFbLogoutButtonClicked, Theme.OrangeButton)),
            new TestHomeLockers());

        var closeButton = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", OnCloseButtonClicked);
        (closeButton.Anchor, closeButton.Position) = (Anchor.TopRight, new(-60, -58));
        // The title, the close button and the question panels are siblings of the scroll view, not
        // part of the page, so they do not scroll with it.
        this.With(
            Picture.Background("ui/backdrop"),
            new Label(Theme.Title, "Developer") { Anchor = Anchor.Top, Y = -58 },
            new ScrollView(page) { Anchor = Anchor.Fill, Margins = new(Top: 106) },
            closeButton,
            devDialogEnterValuePanel,
            devDialogEnterAchievementProgressPanel,
            devDialogConfirmationPanel);
    }

    /// <summary>
    /// The with expression copies the style, so the smaller change to its text does not reach
    /// others that use the shared theme style.
    /// </summary>
    static Button Item(string caption, Action act, ButtonStyle? style = null) =>
        new((style ?? Theme.BlueButton) with { Text = Theme.Caption }, caption, act);
}
