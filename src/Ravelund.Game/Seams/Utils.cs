/*
 * Static helper for lists of any element type; the list it is handed stays unchanged.
 */
namespace Ravelund.Game;

public static class Utils
{
    public static void Shuffle<T>(IList<T> list) { }
}
