/*
 * Asks the keyboard whether Escape went down.
 */
namespace Ravelund.Game;

public sealed class SystemManager
{
    public static bool IsEscapeKeyDown() => Keyboard.WentDown(Key.Escape);
}
