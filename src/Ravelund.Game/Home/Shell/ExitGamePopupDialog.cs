/*
 * Builds a popup with two answers and acts on the one given. Show registers the instance before it
 * calls Init, so that GetInstance finds it; the home screen's back key opens no second popup while
 * it does. OnCloseCallback gives the registration up whichever way the answer went, and on a yes
 * closes the application half a second later.
 */
namespace Ravelund.Game.Home;

/// <summary>Asks before the back key ends the game.</summary>
[Template("Prefabs/UI/Popups/ExitGamePopupDialog")]
public sealed class ExitGamePopupDialog : PopupDialog
{
    const float ExitDelay = 0.5f;

    public ExitGamePopupDialog() => BuildPanel(height: 520).With(
        TitleLabel(LocalizationManager.Get("Leaving already?")),
        new Panel(Theme.Well) { Anchor = Anchor.Fill, Margins = new(30, 124, 30, 160) }.With(
            new Picture("icons/exit") { Y = 38, Size = new(116) },
            new Label(Theme.Body, LocalizationManager.Get("Do you want to exit the game?")) { Y = -64, Width = 520 }),
        new Row { Anchor = Anchor.Bottom, Y = 84, Spacing = 28 }.With(
            new AnimatedButton(Theme.OrangeButton, LocalizationManager.Get("Exit"), OnOkButtonClicked),
            new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Stay"), OnCloseButtonClicked)));

    public static ExitGamePopupDialog? GetInstance() => Instances.Find<ExitGamePopupDialog>();

    public void Show()
    {
        Instances.Set(this);
        Init(OnCloseCallback);
    }

    public void OnCloseCallback(bool ok)
    {
        Instances.Release(this);
        if (ok)
            Tween.Call(ExitDelay, UtilsEngine.CloseApplication);
    }
}
