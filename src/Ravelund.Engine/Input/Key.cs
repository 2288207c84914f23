namespace Ravelund.Engine.Input;

/// <summary>The keys and shortcuts that the game listens to. Typed characters arrive apart from these.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Shift,
    F2,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
