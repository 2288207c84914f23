namespace Ravelund.Game.Social;

/// <summary>The measures and parts that the list screens share.</summary>
static class SocialLook
{
    public const float ListWidth = Screen.Width - 2 * HomeLook.Gutter;
    public const float RowSpacing = 8;

    /// <summary>From the top of the screen to just under a tab strip.</summary>
    public const float UnderTabs = HomeLook.UnderTitle + StripTab.TabHeight;

    /// <summary>From the bottom of the screen to just over the nav bar.</summary>
    public const float OverNavBar = NavBar.FullHeight + 12;

    /// <summary>From the bottom of the screen to just over a row of buttons that stands on the nav bar.</summary>
    public const float OverButtons = OverNavBar + 116;

    public const float ButtonsY = OverNavBar + 52;

    public static Picture Backdrop() => Picture.Background("ui/backdrop");

    /// <summary>The panel that a list scrolls in.</summary>
    public static Panel Board(float top, float bottom) =>
        new(Theme.Panel) { Anchor = Anchor.Fill, Margins = new(HomeLook.Gutter, top, HomeLook.Gutter, bottom) };

    public static Column Rows() => new() { Spacing = RowSpacing, Padding = Insets.Sides(0, 10) };

    public static Label Notice(string text) =>
        new(Theme.Body with { Colour = Theme.Muted }, LocalizationManager.Get(text)) { Size = new(560, 160), Wrap = true };

    public static AnimatedButton IconButton(ButtonStyle style, string icon, string caption, Action onClick, float width = 330)
    {
        var button = new AnimatedButton(style, LocalizationManager.Get(caption), onClick) { Width = width };
        (button.Caption.X, button.Caption.Width) = (30, -64);
        return button.With(new Picture(icon) { Anchor = Anchor.Left, Position = new(52, style.Box.Lip / 2), Size = new(58) });
    }

    /// <summary>A player's picture in a rounded frame of its own.</summary>
    public static Panel Framed(float side, out Picture picture) =>
        new Panel(new BoxStyle(Colour.White) { Radius = side * 0.2f, Outline = Theme.Ink, OutlineWidth = 2 }) { Size = new(side) }.With(
            picture = new Picture("ui/avatar") { Size = new(side * 0.85f), CornerRadius = side * 0.14f, Fit = Picture.FitMode.Cover });
}
