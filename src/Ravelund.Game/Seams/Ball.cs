/*
 * A typed ball node; an untouched type field reads None, and GetId is 0.
 */
namespace Ravelund.Game;

public sealed class Ball : Spatial
{
    public enum Type { None, Solid, Stripes, Black, Cue }
    public Type type;
    public int GetId() => 0;
    public void Stop() { }
    public void SetKinematic(bool kinematic) { }
}
