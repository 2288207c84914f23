namespace Ravelund.Engine.Graphics;

/// <summary>The light, the haze and the sky of the main camera's world. Views among the widgets have studio light instead.</summary>
public sealed class Lighting
{
    public static Lighting Current => Instances.GetOrCreate<Lighting>();

    /// <summary>The light that reaches everything, a little weaker from below.</summary>
    public Colour Ambient { get; set; } = new(0.62f, 0.62f, 0.66f);

    public Fog? Fog { get; set; }

    public Sky Sky { get; set; } = new(Colour.Hex(0x2F7FE0), Colour.Hex(0xBFE3FF), Colour.Hex(0x56708F));
}
