/*
 * Covers the screen with a text and a Close button, and ties GameManager's pause flag to its own
 * life: Start raises the flag and the button lowers it.
 */
namespace Ravelund.Game.DevTools;

/// <summary>Shows a text, and holds the match still until it is closed.</summary>
[Template("Prefabs/UI/DebugDialog")]
public sealed class DebugDialog : Canvas
{
    readonly Label text;
    Action? onCloseCallback;

    public DebugDialog()
    {
        Order = DrawOrder.Developer;
        this.With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill, BlocksPointer = true },
            text = new Label(Theme.Body) { Anchor = Anchor.Fill, Margins = new(40, 60, 40, 200), Align = TextAlign.Left, Wrap = true },
            new AnimatedButton(Theme.BlueButton, "Close", OnCloseButtonClicked) { Anchor = Anchor.Bottom, Y = 110 });
    }

    public static DebugDialog Create(string text, Action? onCloseCallback = null)
    {
        var dialog = UIManager.CreateDialog<DebugDialog>();
        (dialog.text.Text, dialog.onCloseCallback) = (text, onCloseCallback);
        return dialog;
    }

    public void OnCloseButtonClicked()
    {
        Destroy();
        // Lowered before the callback runs, so that a callback which opens another DebugDialog
        // does not have the new pause undone by this close.
        GameManager.GetInstance().debugPauseGame = false;
        onCloseCallback?.Invoke();
    }

    protected override void Start() => GameManager.GetInstance().debugPauseGame = true;
}
