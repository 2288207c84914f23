namespace Ravelund.Desktop.Windowing;

/// <summary>The left button went down or came up, at a point counted from the window's top left.</summary>
public readonly record struct ButtonEvent(Vector2 Position, bool Down);
