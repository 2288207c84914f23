/*
 * Load gives null for any bundle, so callers need a path without a room.
 */
namespace Ravelund.Game;

public static class ArenaLoader
{
    public static Room? Load(AssetBundle bundle) => null;
}
