namespace Ravelund.Engine.Graphics;

/// <summary>The look of a surface. Its colour is the tint times the vertex colour times the texture.</summary>
public sealed class Material
{
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Painted at its natural size, a pixel to a unit, and repeated.</summary>
    public Sprite? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shows its own colour whatever the light.</summary>
    public bool Unlit { get; set; }

    /// <summary>Light of its own, added to the rest.</summary>
    public Colour Emission { get; set; } = Colour.Black;

    /// <summary>The strength of the highlight, from 0 to 1. It is worked out for each pixel, so keep it off large surfaces.</summary>
    public float Gloss { get; set; }

    public Blend Blend { get; set; }

    /// <summary>A see-through model then shows its nearest surface only, and not its insides. Opaque ones always write depth.</summary>
    public bool WritesDepth { get; set; }

    /// <summary>Lower orders are drawn first, whatever their distance: -1 keeps a shadow under other see-through things.</summary>
    public int Order { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Stays clear however far away it is, like the moon.</summary>
    public bool IgnoresFog { get; set; }

    /// <summary>Eats the surface away: whole at 0, gone at 1.</summary>
    public float Dissolve { get; set; }

    /// <summary>Turns hues by this fraction of the colour wheel, no further than red, except those of <see cref="SparedHues"/>.</summary>
    public float HueShift { get; set; }

    public (float From, float To) SparedHues { get; set; }

    /// <summary>The width of an ink line around the model, in its own units. It suits smooth shapes.</summary>
    public float Outline { get; set; }

    public Colour OutlineColour { get; set; } = Colour.Hex(0x0B1733);

    /// <summary>An unlit, see-through picture: a shadow, a marking, a sign.</summary>
    public static Material Decal(Sprite? texture, Colour? tint = null) =>
        new() { Texture = texture, Tint = tint ?? Colour.White, Unlit = true, Blend = Blend.Fade };

    /// <summary>A picture made of light.</summary>
    public static Material Glow(Sprite? texture, Colour? tint = null) =>
        new() { Texture = texture, Tint = tint ?? Colour.White, Unlit = true, Blend = Blend.Additive, DoubleSided = true };

    public Material Copy() => (Material)MemberwiseClone();
}
