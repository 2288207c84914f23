namespace Ravelund.Engine.Graphics;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>See-through, by the alpha of its tint, its vertices and its texture.</summary>
    Fade,

    /// <summary>Brightens what is behind it, like a glow.</summary>
    Additive,
}
