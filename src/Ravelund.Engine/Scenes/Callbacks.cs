namespace Ravelund.Engine.Scenes;

/// <summary>The repeating callbacks of a <see cref="Behaviour"/>.</summary>
[Flags]
enum Callbacks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}
