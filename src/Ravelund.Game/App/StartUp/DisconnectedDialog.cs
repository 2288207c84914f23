namespace Ravelund.Game.App;

/// <summary>Holds the screen while a lost connection is being remade.</summary>
public sealed partial class DisconnectedDialog : Canvas
{
    bool isVisible;
    bool forceHide;

    public bool IsVisible() => isVisible;

    public void Show(bool show)
    {
        closeButton.Active = GameManager.GetInstance() is { DevBuild: true, QABuild: false };
        if (!forceHide)
            Active = isVisible = show;
    }

    /// <summary>A developer's way to play on without a server, for the rest of the run.</summary>
    public void OnCloseButtonClicked()
    {
        // No longer visible, so no longer said to be: the match would otherwise never again look for an opponent who is late.
        (forceHide, Active, isVisible) = (true, false, false);
        LoadingDialog.GetInstance()?.ShowPlayButton();
    }
}
