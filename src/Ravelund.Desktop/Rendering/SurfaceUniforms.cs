/*
 * Packs a material and its place for one drawing pass; ShaderProgram.SetSurface sends the struct
 * as an array of Vec4, so its fields must keep to whole groups of four floats.
 */
using System.Runtime.InteropServices;

namespace Ravelund.Desktop.Rendering;

/// <summary>What the shaders know of one model, or of its outline. Common.glsl reads the fields in this order.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct SurfaceUniforms
{
    readonly Matrix4x4 place;
    readonly Colour tint;
    readonly Colour emissionAndCoverage;
    readonly Vector4 textureScaleAndOffset;
    readonly Vector4 effects;
    readonly Vector4 hues;

    public SurfaceUniforms(in Matrix4x4 place, Material material, float viewAlpha, bool outline)
    {
        this.place = place;
        // An opaque material ignores its tint's alpha: with a view alpha of 0.5 and a tint alpha
        // of 0.4 it gets 0.5, where a blended one gets 0.2.
        var alpha = viewAlpha * (material.Blend == Blend.Opaque ? 1 : material.Tint.A);
        tint = (outline ? material.OutlineColour : material.Tint).WithAlpha(alpha);
        emissionAndCoverage = (outline ? Colour.Black : material.Emission).WithAlpha(material.Blend == Blend.Additive ? 0 : 1);
        textureScaleAndOffset = new(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y);
        effects = new(material.Gloss, material.Dissolve, outline ? material.Outline : 0, 0);
        hues = new(material.HueShift, material.SparedHues.From, material.SparedHues.To, 0);
    }
}
