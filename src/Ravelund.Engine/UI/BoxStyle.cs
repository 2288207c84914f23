namespace Ravelund.Engine.UI;

/// <summary>The look of a rounded box with a two-stop gradient.</summary>
public sealed record BoxStyle(Colour Top, Colour Bottom)
{
    /// <summary>A radius that makes any box a pill or a disc.</summary>
    public const float Round = 1000;

    public BoxStyle(Colour flat) : this(flat, flat)
    {
    }

    public float Radius { get; init; }
    public Colour Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>The height of a darker edge along the bottom, which makes it stand out like a key.</summary>
    public float Lip { get; init; }

    /// <summary>A pale strip across the top.</summary>
    public bool Gloss { get; init; }
}
