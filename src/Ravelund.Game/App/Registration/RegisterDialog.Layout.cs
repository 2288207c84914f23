/*
 * Builds the registration popup's widgets once, in the constructor, and keeps those that the
 * dialog's logic works on later. A changed name goes through OnUserNameInputChanged, which cleans
 * the text in place. The green button and Enter both end in OnRegisterButtonClicked, while the
 * blue one starts the social login; one click cooldown covers them all.
 */
namespace Ravelund.Game.App;

public sealed partial class RegisterDialog
{
    readonly TextField userNameInput;
    readonly Button registerButton;
    /// <summary>
    /// Locked together with registerButton while the login runs, and hidden once it has succeeded.
    /// </summary>
    readonly Button fbConnectButton;
    readonly Label tosText;

    public RegisterDialog()
    {
        BuildPanel(height: 760).With(
            TitleLabel(LocalizationManager.Get("Welcome!")),
            new Column { Anchor = Anchor.Fill, Margins = new(Top: 110, Bottom: 20), Spacing = 24 }.With(
                new Label(Theme.Body, LocalizationManager.Get("What should the crowd call you?")) { Width = 540 },
                userNameInput = new TextField(
                    Theme.Control with { Text = Theme.Number with { Size = 36, Outline = null } }, LocalizationManager.Get("Your name"))
                {
                    Size = new(520, 88),
                    Markup = UserNames.MarkBadWords,
                    OnChanged = _ => OnUserNameInputChanged(),
                    // On the desktop the keyboard's Enter stands for the phone keyboard's Done.
                    OnSubmitted = _ => OnRegisterButtonClicked(),
                },
                registerButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Let's play!"), OnRegisterButtonClicked)
                {
                    Size = new(380, 104),
                },
                new Label(Theme.Note, LocalizationManager.Get("or")),
                fbConnectButton = new AnimatedButton(Theme.BlueButton, "", OnFBConnectButtonClicked) { Size = new(380, 88) }.With(
                    new Row { Y = 3, Spacing = 14 }.With(
                        new Picture("icons/network") { Size = new(52) },
                        new Label(Theme.Caption, LocalizationManager.Get("Use my profile")))),
                tosText = new Label(Theme.Note, Terms()) { Width = 560 }));
        // OnPointerClick looks up the link under the pointer itself, so one handler serves both
        // links and a tap beside them opens nothing.
        tosText.Tapped += OnPointerClick;
    }

    static string Terms() => LocalizationManager.Get("By registering you agree to our\n")
        + $"{Link("/terms", "Terms and Conditions")} and {Link("/privacypolicy", "Privacy Policy")}";

    /// <summary>
    /// The path brings its own leading slash, so WebSite has to end without one: GameSettings trims
    /// a trailing slash only from settings whose names end in Assets.
    /// </summary>
    static string Link(string path, string text) => $"<u><link=\"{GameSettings.Current.WebSite}{path}\">{text}</link></u>";
}
