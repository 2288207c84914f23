namespace Ravelund.Game.Match;

/// <summary>Turns presses on its node's collider into calls.</summary>
public sealed class Clickable2DCollider : Pressable
{
    public Action? onMouseDown;
    public Action? onMouseUp;
    public Action? onClick;

    public Clickable2DCollider()
    {
        Pressed += () => onMouseDown?.Invoke();
        Released += () => onMouseUp?.Invoke();
        Tapped += () => onClick?.Invoke();
    }
}
