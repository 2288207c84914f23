namespace Ravelund.Engine.Graphics;

/// <summary>A sun that shines along its +z, or a lamp. A view uses its last active sun, or a stock one, and its first few lamps.</summary>
public sealed class Light : Spatial
{
    public const int MaxLamps = 4;

    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 0.5f;

    /// <summary>How far a lamp reaches; 0 for a sun.</summary>
    public float Range { get; set; }

    public static Light Sun(float pitch, float yaw, Colour colour, float intensity = 0.5f) =>
        new() { LocalEulerAngles = new(pitch, yaw, 0), Colour = colour, Intensity = intensity };

    public static Light Lamp(Vector3 position, float range, Colour colour, float intensity = 1) =>
        new() { LocalPosition = position, Range = range, Colour = colour, Intensity = intensity };
}
