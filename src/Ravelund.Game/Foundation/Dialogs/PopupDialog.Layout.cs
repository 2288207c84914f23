namespace Ravelund.Game.Foundation;

public partial class PopupDialog
{
    protected const float StandardWidth = 620;

    /// <summary>Shades the screen and puts an empty popup panel in the middle of it, for the popup's own parts.</summary>
    protected Widget BuildPanel(float height, float width = StandardWidth) =>
        BuildPanel(new Panel(Theme.Popup) { Size = new(width, height) });

    /// <summary>The same with a panel of the popup's own making.</summary>
    protected Widget BuildPanel(Widget panel)
    {
        panelImage = Add(new Solid(Theme.Shade) { Anchor = Anchor.Fill, BlocksPointer = true });
        return mainPanel = Add(panel);
    }

    protected static Label TitleLabel(string text = "") =>
        new(Theme.Title, text) { Anchor = Anchor.AcrossTop, Margins = Insets.Sides(70), Y = -66, Height = 64 };

    /// <summary>The red cross on the panel's corner.</summary>
    protected AnimatedButton CloseButton()
    {
        var button = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", OnCloseButtonClicked);
        (button.Name, button.Anchor, button.Position) = (nameof(CloseButton), Anchor.TopRight, new(-18, -18));
        return button;
    }
}
