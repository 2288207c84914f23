/*
 * Builds the settings screen: a backdrop, a title, a column of rows and the close bar. Setting
 * makes each row from an icon, a name and its controls, which are wired to the class's click
 * handlers. The switches, the two network buttons, the developer row and the user id label are
 * kept in fields, because Wake and the handlers update them later.
 */
namespace Ravelund.Game.Social;

public sealed partial class HomeSettingsPanel
{
    static readonly Vector2 RowButtonSize = new(230, 76);

    readonly OnOffSwitch sfxButtonImage;
    readonly OnOffSwitch musicButtonImage;
    /// <summary>
    /// Shares a row with fbDisconnectButton; ShowConnected keeps just one of the two active.
    /// </summary>
    readonly Button fbConnectButton;
    readonly Button fbDisconnectButton;
    /// <summary>
    /// Holds the whole row and not only its button, so making it inactive hides the icon and name
    /// as well.
    /// </summary>
    readonly Widget devButton;
    readonly Label userIdText;

    public HomeSettingsPanel()
    {
        this.With(
            Fades(SocialLook.Backdrop(), HomeLook.Entrance),
            Grows(HomeLook.Title("Settings"), HomeLook.Entrance),
            new Column { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -HomeLook.UnderTitle, Spacing = 12 }.With(
                Setting("icons/sound", "Sound Effects", sfxButtonImage = new OnOffSwitch(OnSfxButtonClicked) { Name = "SoundSwitch" }),
                Setting("icons/music", "Music", musicButtonImage = new OnOffSwitch(OnMusicButtonClicked) { Name = "MusicSwitch" }),
                Setting(
                    "icons/network",
                    "Social Network",
                    fbConnectButton = RowButton(Theme.GreenButton, "Connect", OnFbConnectButtonClicked),
                    fbDisconnectButton = RowButton(Theme.OrangeButton, "Disconnect", OnFbDisconnectButtonClicked)),
                Setting("icons/globe", "Games Service", RowButton(Theme.BlueButton, "Sign In", OnGoogleGamesButtonClicked)),
                Setting("icons/whistle", "Tutorial", RowButton(Theme.BlueButton, "Play", OnPlayTutorialButtonClicked)),
                devButton = Setting("icons/gear", "Developer Menu", RowButton(Theme.BlueButton, "Open", OnDevButtonClicked)),
                userIdText = new Label(Theme.Body with { Size = 26 }) { Size = new(400, 56), Alpha = 0 }),
            CloseBar());
        // The label starts at alpha 0; Wake gives it its text, and onActivated fades it in.
        userIdText.Tapped += OnUserIdTextClicked;
    }

    static AnimatedButton RowButton(ButtonStyle style, string caption, Action onClick) =>
        new(style with { Text = style.Text with { Size = 32 } }, LocalizationManager.Get(caption), onClick) { Size = RowButtonSize };

    /// <summary>
    /// The name is a localization key and is translated here, so callers pass it untranslated. Its
    /// label has no width of its own and takes what the icon and controls leave.
    /// </summary>
    Panel Setting(string icon, string name, params Widget[] controls) =>
        Grows(new Panel(Theme.Panel) { Size = new(SocialLook.ListWidth, 108) }, HomeLook.Entrance).With(
            new Row { Anchor = Anchor.Fill, Spacing = 18, Padding = Insets.Sides(20) }
                .With(
                    new Picture(icon) { Size = new(64) },
                    new Label(Theme.Heading, LocalizationManager.Get(name)) { Flex = 1, Width = 0, Align = TextAlign.Left })
                .With(controls));
}
