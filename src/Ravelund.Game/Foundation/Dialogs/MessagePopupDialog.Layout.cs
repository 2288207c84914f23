/*
 * Lays out the title, the message well and the two buttons, whose texts Init sets later.
 */
namespace Ravelund.Game.Foundation;

public partial class MessagePopupDialog
{
    const float TitleRoom = 100;

    readonly Label titleText;
    readonly Panel messageWell;
    readonly Label messageText;
    readonly Button yesButton;
    readonly Button noButton;

    public MessagePopupDialog() => BuildPanel(height: 540).With(
        titleText = TitleLabel(),
        messageWell = new Panel(Theme.Well) { Anchor = Anchor.Fill, Margins = new(30, 30 + TitleRoom, 30, 160) }.With(
            messageText = new Label(Theme.Body with { Size = 34 }) { Anchor = Anchor.Fill, Margins = Insets.All(20), Wrap = true }),
        new Row { Anchor = Anchor.Bottom, Y = 84, Spacing = 28 }.With(
            noButton = new AnimatedButton(Theme.BlueButton, "", OnCloseButtonClicked),
            yesButton = new AnimatedButton(Theme.GreenButton, "", OnOkButtonClicked)));

    /// <summary>
    /// Growing by 100 about its centre would push the well's lower edge 50 down, towards the
    /// buttons; moving it up by 50 holds that edge still. The change is relative, so call this once
    /// per popup.
    /// </summary>
    void HideTitle()
    {
        titleText.Active = false;
        messageWell.Height += TitleRoom;
        messageWell.Y += TitleRoom / 2;
    }
}
