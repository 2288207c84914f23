/*
 * Lays out the popup: a title, two large choices one above the other, and a close button. The two
 * subtitles are made by field initializers, which run before the constructor body, so they exist
 * when the buttons take them in. They start without text, and Wake fills them.
 */
namespace Ravelund.Game.Home;

public sealed partial class TrainingPopupDialog
{
    public readonly Button trainButton;
    public readonly Button onlineButton;

    readonly Label trainButtonText = Subtitle();
    readonly Label onlineButtonText = Subtitle();

    public TrainingPopupDialog() => BuildPanel(height: 610).With(
        TitleLabel(LocalizationManager.Get("Let's play!")),
        new Column { Y = -42, Spacing = 24 }.With(
            trainButton = Choice(Theme.BlueButton, "icons/train", "Train", trainButtonText, OnTrainButtonClicked),
            onlineButton = Choice(Theme.GreenButton, "icons/globe", "Online", onlineButtonText, OnOnlineButtonClicked)),
        CloseButton());

    static Label Subtitle() => new(Theme.Caption) { Position = new(76, -38), Size = new(350, 66), Wrap = true };

    /// <summary>
    /// The title comes in untranslated and is looked up here. The subtitle comes in ready made,
    /// because the dialog keeps it to write its text later.
    /// </summary>
    static AnimatedButton Choice(ButtonStyle style, string icon, string title, Label subtitle, Action onClick) =>
        new AnimatedButton(style, "", onClick) { Size = new(540, 210) }.With(
            new Picture(icon) { Anchor = Anchor.Left, Position = new(92, 4), Width = 124 },
            new Label(Theme.Title with { Size = 58 }, LocalizationManager.Get(title)) { Position = new(76, 42), Width = 350 },
            subtitle);
}
