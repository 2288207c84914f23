namespace Ravelund.Game.Foundation;

/// <summary>Holds the screen while a purchase is under way. Only its owner, or a pause, closes it.</summary>
[Template("Prefabs/UI/Popups/SpinnerPopupDialog")]
public sealed class SpinnerPopupDialog : PopupDialog
{
    const float DegreesPerSecond = 180;

    readonly Label messageText;
    readonly Picture spinnerImage;

    public SpinnerPopupDialog() => BuildPanel(height: 320, width: 500).With(
        spinnerImage = new Picture("icons/spinner") { Y = 50, Size = new(120) },
        messageText = new Label(Theme.Heading) { Y = -72, Size = new(440, 90), Wrap = true });

    public void Init(string message)
    {
        closeOnAndroidBack = false;
        messageText.Text = LocalizationManager.Get(message);
        Init();
    }

    public void Close() => close();

    protected override void Frame() => spinnerImage.Rotation -= DegreesPerSecond * Time.Delta;
}
