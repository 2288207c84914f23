/*
 * Builds the player popup in the constructor: picture, name and level at the top, five rows of
 * figures below and a row of buttons at the bottom. It is built at its full height with the
 * buttons hidden, since what to show is known only later. Init then cuts the button row's room
 * away or lets ShowButtons pick the buttons once the record has come.
 */
namespace Ravelund.Game.Social;

public sealed partial class PlayerInfoPopupDialog
{
    /// <summary>
    /// The room for the buttons is part of the height at first, 650 + 116 = 766, and DropButtonRow
    /// takes it off again.
    /// </summary>
    const float ButtonRoom = 116;
    const float StatWidth = 560;

    readonly Picture profileImage;
    readonly Label userNameText;
    readonly Label levelText;
    readonly HomeProfileStatsPanelItem gamesStat = Stat("icons/whistle", "Games Played");
    readonly HomeProfileStatsPanelItem winRatioStat = Stat("icons/trophy", "Games Win Ratio");
    readonly HomeProfileStatsPanelItem totalCoinsStat = Stat("icons/medal", "Total Coins Won");
    readonly HomeProfileStatsPanelItem coinsStat = Stat("icons/coin", "Current Coins");
    readonly HomeProfileStatsPanelItem gemsStat = Stat("icons/gem", "Current Gems");
    readonly Button addFriendButton;
    readonly Button playButton;
    readonly Button removeFriendButton;

    public PlayerInfoPopupDialog()
    {
        BuildPanel(height: 650 + ButtonRoom).With(
            new Widget { Anchor = Anchor.TopLeft, Position = new(120, -120) }.With(SocialLook.Framed(176, out profileImage)),
            new Column { Anchor = Anchor.TopLeft, Pivot = Pivot.Left, Position = new(232, -120), Spacing = 8 }.With(
                userNameText = new Label(Theme.Title) { Size = new(340, 60), Align = TextAlign.Left, Literal = true },
                levelText = new Label(Theme.Heading with { Colour = Theme.Yellow }) { Size = new(340, 44), Align = TextAlign.Left }),
            new Column { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -232, Spacing = SocialLook.RowSpacing }
                .With(gamesStat, winRatioStat, totalCoinsStat, coinsStat, gemsStat),
            new Row { Anchor = Anchor.Bottom, Y = 84, Spacing = 28 }.With(
                removeFriendButton = new AnimatedButton(Theme.OrangeButton, LocalizationManager.Get("Remove"), OnRemoveFriendButtonClicked),
                playButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Play"), OnPlayButtonClicked),
                addFriendButton = SocialLook.IconButton(
                    Theme.GreenButton, "icons/add_friend", "Add Friend", OnAddFriendButtonClicked, width: 360)),
            CloseButton());
        // Which buttons fit depends on the friendship, so all three stay hidden until ShowButtons
        // runs.
        addFriendButton.Active = playButton.Active = removeFriendButton.Active = false;
    }

    /// <summary>
    /// Static because the field initialisers call it, and those cannot use instance methods. The
    /// dash stands until ShowRecord sets a figure.
    /// </summary>
    static HomeProfileStatsPanelItem Stat(string icon, string label)
    {
        var row = new HomeProfileStatsPanelItem(icon) { Width = StatWidth };
        row.Init(LocalizationManager.Get(label), "-");
        return row;
    }

    /// <summary>
    /// To be called once at most for a popup, as each call takes off another 116.
    /// </summary>
    void DropButtonRow() => mainPanel?.Height -= ButtonRoom;
}
