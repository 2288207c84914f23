namespace Ravelund.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    public static string Typed => State.Typed;

    static InputState State => GameContext.Current.Input;

    public static bool WentDown(Key key) => State.KeyDown == key;

    public static bool WentUp(Key key) => State.KeyUp == key;

    /// <summary>Whether it went down. If so, nobody else hears of this press or of its release.</summary>
    public static bool Take(Key key) => State.Take(key);

    public static bool IsHeld(Key key) => State.IsKeyHeld(key);
}
