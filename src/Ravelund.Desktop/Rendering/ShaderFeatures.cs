namespace Ravelund.Desktop.Rendering;

/// <summary>The parts of the shaders that a surface needs. Each mix is compiled apart, so no pixel pays for more.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Lit = 1 << 0,
    Textured = 1 << 1,
    Glossy = 1 << 2,
    Foggy = 1 << 3,
    SeeThrough = 1 << 4,
    DoubleSided = 1 << 5,
    Skinned = 1 << 6,
    Dissolving = 1 << 7,
    HueShifted = 1 << 8,
    Outline = 1 << 9,
    Sky = 1 << 10,
}
