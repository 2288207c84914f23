using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ravelund.Desktop.Windowing;

/// <summary>Passes the window's mouse and keys on to a game.</summary>
sealed partial class WindowInput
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

    readonly InputState input;
    readonly Window window;
    readonly HashSet<KeyboardKey> held = [];

    // Kept in a field so that it is not collected while the window library holds its address.
    readonly ButtonCallback onButton;

    public WindowInput(Window window, InputState input)
    {
        (this.window, this.input, onButton) = (window, input, OnButton);

        // Raylib keeps only the button's last state, so a click that fits inside one slow frame would be lost.
        SetMouseButtonCallback(GetCurrentContext(), Marshal.GetFunctionPointerForDelegate(onButton));
    }

    delegate void ButtonCallback(nint window, int button, int action, int modifiers);

    static bool IsShortcutHeld => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

    /// <summary>Call once after each poll of the window.</summary>
    public void Read()
    {
        ReadPointer();
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            input.TurnWheel(notches);
        while (Raylib.GetCharPressed() is not 0 and var letter)
            input.Type(char.ConvertFromUtf32(letter));
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
            Press(pressed);

        foreach (var (from, to) in Keys)
        {
            if (to is Key.Backspace or Key.Delete or Key.Left or Key.Right && Raylib.IsKeyPressedRepeat(from))
                input.SetKey(to, true);
            if (!Raylib.IsKeyDown(from) && held.Remove(from))
                input.SetKey(to, false);
        }
    }

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "glfwGetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "glfwSetMouseButtonCallback")]
    private static partial nint SetMouseButtonCallback(nint window, nint callback);

    void OnButton(nint handle, int button, int action, int modifiers)
    {
        if (button != (int)MouseButton.Left)
            return;
        ReadPointer();
        input.SetButton(down: action != 0);
    }

    void ReadPointer()
    {
        var pixel = Raylib.GetMousePosition() * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        input.MovePointer(window.Fit.ToCanvas(new(pixel.X, Raylib.GetRenderHeight() - pixel.Y)));
    }

    void Press(KeyboardKey pressed)
    {
        foreach (var (_, key) in Keys.Where(pair => pair.From == pressed))
        {
            held.Add(pressed);
            input.SetKey(key, true);
        }
        foreach (var (_, shortcut) in Shortcuts.Where(pair => pair.From == pressed && IsShortcutHeld))
        {
            input.SetKey(shortcut, true);
            input.SetKey(shortcut, false);
        }
    }
}
