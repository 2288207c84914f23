namespace Ravelund.Engine.UI;

/// <summary>A button's box and the style of its caption, which shrinks to suit the button.</summary>
public sealed record ButtonStyle(BoxStyle Box, TextStyle Text);
