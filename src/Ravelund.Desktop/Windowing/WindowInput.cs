/*
 * Turns what the last poll collected into calls on the game's input state. Read replays listed
 * button events first, then the present mouse state, wheel, typed letters and key presses, and
 * looks for releases last. Report and Press do the translating, and the held keys and last button
 * state carry over between reads.
 */
using Raylib_cs;

namespace Ravelund.Desktop.Windowing;

/// <summary>Passes the window's mouse and keys on to a game.</summary>
sealed class WindowInput(Window window, InputState input)
{
    static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.F2, Key.F2),
    ];

    static readonly (KeyboardKey From, Key To)[] Shortcuts =
        [(KeyboardKey.A, Key.SelectAll), (KeyboardKey.C, Key.Copy), (KeyboardKey.X, Key.Cut), (KeyboardKey.V, Key.Paste)];

    /// <summary>
    /// Keys whose press was passed on and whose release was not yet; removing one makes its release
    /// go out once.
    /// </summary>
    readonly HashSet<KeyboardKey> held = [];
    bool buttonIsDown;

    static bool IsShortcutHeld => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

    /// <summary>Call once after each poll of the window.</summary>
    public void Read()
    {
        // A tap within one poll arrives here as down then up. The present state follows, and adds
        // a button change only where the list missed one.
        foreach (var button in window.Buttons)
            Report(button);
        Report(new(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left)));
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            input.TurnWheel(notches);
        while (Raylib.GetCharPressed() is not 0 and var letter)
            input.Type(char.ConvertFromUtf32(letter));
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
            Press(pressed);

        foreach (var (from, to) in Keys)
        {
            // Only these editing keys repeat while held; the others send a single press.
            if (to is Key.Backspace or Key.Delete or Key.Left or Key.Right && Raylib.IsKeyPressedRepeat(from))
                input.SetKey(to, true);
            if (!Raylib.IsKeyDown(from) && held.Remove(from))
                input.SetKey(to, false);
        }
    }

    void Report(ButtonEvent pointer)
    {
        // Mouse positions are in window units, so a 400 wide window with 800 pixels across turns x
        // 100 into 200. Below, y is flipped because ToCanvas counts from the lower left.
        var pixel = pointer.Position * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        input.MovePointer(window.Fit.ToCanvas(new(pixel.X, Raylib.GetRenderHeight() - pixel.Y)));
        if (pointer.Down != buttonIsDown)
            input.SetButton(buttonIsDown = pointer.Down);
    }

    void Press(KeyboardKey pressed)
    {
        foreach (var (_, key) in Keys.Where(pair => pair.From == pressed))
        {
            held.Add(pressed);
            input.SetKey(key, true);
        }
        // A shortcut goes down and up at once, so it never enters the held set and needs no
        // release later.
        foreach (var (_, shortcut) in Shortcuts.Where(pair => pair.From == pressed && IsShortcutHeld))
        {
            input.SetKey(shortcut, true);
            input.SetKey(shortcut, false);
        }
    }
}
