namespace Ravelund.Engine.UI;

/// <summary>Shows a sprite. With no size it takes the sprite's; with one side set, the other keeps the shape.</summary>
public class Picture(Sprite? sprite = null) : Graphic
{
    const int RadialSlices = 8;

    /// <summary>A picture that ships with the game, such as "icons/coin".</summary>
    public Picture(string name) : this(Sprite.Named(name))
    {
    }

    public enum FitMode
    {
        /// <summary>Whole and in shape, as large as fits.</summary>
        Contain,

        /// <summary>In shape and filling the bounds; the excess is cut off.</summary>
        Cover,

        Stretch,
    }

    public enum FillMode
    {
        FromLeft,
        FromRight,
        FromBottom,
        FromTop,

        /// <summary>Like a clock's hand, from twelve.</summary>
        Clockwise,

        Anticlockwise,
    }

    public Sprite? Sprite { get; set; } = sprite;
    public FitMode Fit { get; set; }
    public FillMode Fill { get; set; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Masks it with rounded corners; half its side makes it round.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Nine-slices it: this rim, in the sprite's units, keeps its size while the middle stretches.</summary>
    public Insets? Border { get; set; }

    /// <summary>Adds its light to what lies under it, as a glow does.</summary>
    public bool Additive { get; set; }

    /// <summary>A promise that the sprite has no see-through part, which spares drawing what is behind a background.</summary>
    public bool Opaque { get; set; }

    protected internal override bool IsOpaque => Opaque && Sprite != null && Fit != FitMode.Contain && Tint.A >= 1;

    /// <summary>An opaque picture that covers its parent.</summary>
    public static Picture Background(string name) => new(name) { Anchor = Anchor.Fill, Fit = FitMode.Cover, Opaque = true };

    protected internal override void Paint(DrawList list, Rect bounds)
    {
        if (Sprite == null || bounds.IsEmpty || FillAmount <= 0)
            return;

        var ink = list.Ink(Tint, Additive);
        if (Border is { } border)
        {
            list.DrawSliced(list.Exact(Sprite, Grey), bounds, border, ink);
            return;
        }

        var ratio = bounds.Size / Sprite.Size;
        var size = Fit switch
        {
            FitMode.Contain => Sprite.Size * MathF.Min(ratio.X, ratio.Y),
            FitMode.Cover => Sprite.Size * MathF.Max(ratio.X, ratio.Y),
            _ => bounds.Size,
        };
        var area = Rect.Around(bounds.Centre, Vector2.Min(size, bounds.Size));
        var part = Rect.Around(new(0.5f), area.Size / size);
        PaintFilled(list, list.AtLeast(Sprite, size, Grey, CornerRadius), area, part, ink);
    }

    protected override float NaturalExtent(Axis axis)
    {
        if (Sprite == null)
            return 0;
        var other = axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
        return Sprite.Size[(int)axis] * (IsAutomatic(other) ? 1 : Extent(other) / Sprite.Size[(int)other]);
    }

    static Rect Portion(Rect whole, Rect fractions) => new(whole.Min + whole.Size * fractions.Min, whole.Size * fractions.Size);

    void PaintFilled(DrawList list, Raster raster, Rect area, Rect part, Vector4 ink)
    {
        var amount = Maths.Clamp01(FillAmount);
        if (amount < 1 && Fill is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            for (var slice = 0f; slice < amount; slice += 1f / RadialSlices)
            {
                var end = RimPoint(MathF.Min(slice + 1f / RadialSlices, amount));
                list.DrawQuad(raster, area, part, [new(0.5f), RimPoint(slice), end, end], ink);
            }
            return;
        }

        Rect shown = Fill switch
        {
            FillMode.FromRight => new(1 - amount, 0, amount, 1),
            FillMode.FromBottom => new(0, 0, 1, amount),
            FillMode.FromTop => new(0, 1 - amount, 1, amount),
            _ => new(0, 0, amount, 1),
        };
        list.Draw(raster, Portion(area, shown), Portion(part, shown), ink);
    }

    Vector2 RimPoint(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau * (Fill == FillMode.Clockwise ? 1 : -1));
        return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }
}
