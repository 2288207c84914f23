namespace Ravelund.Game.Social;

public abstract partial class OverHomePanel
{
    readonly Widget closeButtonPanel = new()
    {
        Anchor = Anchor.AcrossBottom,
        Pivot = Pivot.Bottom,
        Height = SocialLook.OverButtons,
        Active = false,
    };

    /// <summary>Lays out the close button, with any others beside it. They come up once the screen has arrived, or grow with it.</summary>
    protected Widget CloseBar(params Button[] others)
    {
        var close = new AnimatedButton(Theme.OrangeButton, LocalizationManager.Get("Close"), OnCloseButtonClicked) { Name = "CloseButton" };
        closeButtonPanel.With(new Row { Anchor = Anchor.Bottom, Y = SocialLook.ButtonsY, Spacing = 24 }.With(close).With(others));
        if (SlidesCloseBar)
            return closeButtonPanel;
        closeButtonPanel.Active = true;
        return Grows(closeButtonPanel, HomeLook.Entrance);
    }
}
