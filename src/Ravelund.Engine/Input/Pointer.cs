namespace Ravelund.Engine.Input;

/// <summary>The mouse in this frame, in canvas units.</summary>
public static class Pointer
{
    public static Vector2 Position => State.Position;
    public static Vector2 Delta => State.Delta;
    public static bool IsHeld => State.IsHeld;
    public static bool WentDown => State.WentDown;
    public static bool WentUp => State.WentUp;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => State.Wheel;

    static InputState State => GameContext.Current.Input;
}
