/*
 * Adds nothing to Spatial, so it serves to tell such nodes apart by type.
 */
namespace Ravelund.Game;

public sealed class PocketBlocker : Spatial
{
}
