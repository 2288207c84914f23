namespace Ravelund.Game.App;

/// <summary>Holds the screen while a lost connection is being remade.</summary>
public sealed class DisconnectedDialog : Canvas
{
    readonly Widget closeButton;
    bool isVisible;
    bool forceHide;

    public DisconnectedDialog()
    {
        (Order, Active) = (DrawOrder.Disconnected, false);
        this.With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill, BlocksPointer = true },
            new Panel(Theme.Popup) { Size = new(300) }.With(
                new LoadingPopupDialog { Size = new(170) },
                new Picture("icons/offline") { Size = new(76) },
                closeButton = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", OnCloseButtonClicked)));
        (closeButton.Anchor, closeButton.Position) = (Anchor.TopRight, new(-18, -18));
    }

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
