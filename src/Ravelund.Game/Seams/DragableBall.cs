/*
 * A ball node whose camera is set by callers; Init takes limits in x and z.
 */
namespace Ravelund.Game;

public sealed class DragableBall : Spatial
{
    public Camera? cam;
    public void Init(float minX, float maxX, float minZ, float maxZ, Action? onMouseUp) { }
}
