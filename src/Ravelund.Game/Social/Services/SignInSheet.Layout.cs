/*
 * Builds the sign-in dialog: a heading, an explanation, two fields, a line for problems and two
 * buttons. Submitting either field does the same as the Sign in button, as all three call Submit.
 * Submit switches signInButton off while an attempt is under way, and that state also makes it
 * ignore further submits and makes OnCloseButtonClicked, which Cancel calls, do nothing until the
 * answer comes.
 */
namespace Ravelund.Game.Social;

public sealed partial class SignInSheet
{
    const int MaxNameLength = 32;
    const string Explanation =
        "A stand-in, run by the local server. A new name signs up. The game may read your name, your picture and your friends.";

    readonly TextField nameField;
    readonly TextField passwordField;
    readonly Label problemText;
    readonly Button signInButton;

    public SignInSheet()
    {
        Order = DrawOrder.Service;
        // Y grows upwards from the anchor: a child at the top needs a negative Y to hang inside
        // the panel, while the button row's 96 lifts it off the bottom edge.
        BuildPanel(height: 740).With(
            new Picture("icons/network") { Anchor = Anchor.Top, Y = -80, Size = new(96) },
            new Label(Theme.Heading, LocalizationManager.Get("Stand-in social network")) { Anchor = Anchor.Top, Y = -160, Width = 540 },
            new Label(Theme.Note, LocalizationManager.Get(Explanation)) { Anchor = Anchor.Top, Y = -242, Size = new(520, 90), Wrap = true },
            nameField = new TextField(Theme.Control, LocalizationManager.Get("Name"))
            {
                Anchor = Anchor.Top,
                Y = -352,
                Width = 520,
                MaxLength = MaxNameLength,
                OnSubmitted = _ => Submit(),
            },
            passwordField = new TextField(Theme.Control, LocalizationManager.Get("Made-up password (optional)"))
            {
                Anchor = Anchor.Top,
                Y = -448,
                Width = 520,
                IsSecret = true,
                OnSubmitted = _ => Submit(),
            },
            problemText = new Label(Theme.Note with { Colour = Theme.Bad, Size = 26 }) { Anchor = Anchor.Top, Y = -535, Width = 520 },
            new Row { Anchor = Anchor.Bottom, Y = 96, Spacing = 28 }.With(
                new AnimatedButton(Theme.OrangeButton, LocalizationManager.Get("Cancel"), OnCloseButtonClicked),
                signInButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Sign in"), Submit)));
    }
}
