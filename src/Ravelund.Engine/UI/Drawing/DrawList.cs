using System.Runtime.InteropServices;

namespace Ravelund.Engine.UI;

/// <summary>One frame's picture, back to front, for a renderer to draw. Refilling it allocates nothing.</summary>
public sealed class DrawList
{
    const int MaxRasterSide = 4096;
    const float SizesPerDoubling = 4;

    static readonly Raster Blank = new(Sprite.Painted(1, 1, canvas => canvas.Clear(SkiaSharp.SKColors.White)), 1, 1);

    readonly List<Vertex> vertices = [];
    readonly List<DrawCommand> commands = [];
    readonly WidgetStack widgets = new();
    Matrix3x2 toPixels;
    Rect clip;
    float alpha;

    /// <summary>Pixels to a canvas unit.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>
    /// Pixels to a unit of the widget being painted, in coarse steps so that a scale tween does not repaint its textures.
    /// </summary>
    public float Sharpness { get; private set; } = 1;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>The whole texture, as <see cref="Draw(Raster, Rect, Rect, Vector4)"/> wants it.</summary>
    public static Rect WholeTexture => new(0, 0, 1, 1);

    public void Fill(GameContext game, float pixelScale)
    {
        game.MakeCurrent();
        PixelScale = pixelScale;
        vertices.Clear();
        commands.Clear();

        var scale = Matrix3x2.CreateScale(pixelScale);
        var placed = widgets.Collect(game.Root, visibleOnly: true);
        var firstSeen = WidgetStack.LastCovering(placed);
        (clip, alpha) = (Screen.Bounds.Transform(scale), 1);
        if (firstSeen < 0 && Camera.Main is { ActiveInHierarchy: true } camera)
            DrawView(camera, game.Root);

        foreach (ref readonly var entry in placed[Math.Max(firstSeen, 0)..])
        {
            (toPixels, clip, alpha) = (entry.Matrix * scale, entry.Clip.Transform(scale), entry.Alpha);
            var zoom = MathF.Sqrt(MathF.Abs(entry.Matrix.GetDeterminant()));
            Sharpness = pixelScale * (zoom > 1.3f ? 2 : zoom < 0.55f ? 0.5f : 1);
            entry.Widget.Paint(this, entry.Bounds);
        }
    }

    /// <summary>The vertex colour for a tint. An additive one brightens what lies under it.</summary>
    public Vector4 Ink(Colour tint, bool additive = false)
    {
        var opacity = Maths.Clamp01(tint.A) * alpha;
        return Vector4.Clamp(new(new Vector3(tint.R, tint.G, tint.B) * opacity, additive ? 0 : opacity), Vector4.Zero, Vector4.One);
    }

    /// <summary>The sprite pixel for pixel at its natural size.</summary>
    public Raster Exact(Sprite sprite, bool grey = false) =>
        new(sprite, Side(sprite.Size.X * Sharpness), Side(sprite.Size.Y * Sharpness), grey);

    /// <summary>The sprite at the next of a few fixed sizes that is sharp at <paramref name="size"/>.</summary>
    public Raster AtLeast(Sprite sprite, Vector2 size, bool grey = false, float cornerRadius = 0)
    {
        var wanted = size / sprite.Size * Sharpness / PixelScale;
        var pixels = sprite.Size * PixelScale * new Vector2(StepUp(wanted.X), StepUp(wanted.Y));
        return new(sprite, Side(pixels.X), Side(pixels.Y), grey, (int)MathF.Round(cornerRadius * pixels.X / size.X));

        static float StepUp(float factor) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(factor) * SizesPerDoubling - 0.01f) / SizesPerDoubling);
    }

    public void DrawSolid(Rect area, Vector4 ink) => Draw(Blank, area, WholeTexture, ink);

    /// <param name="raster">The texture.</param>
    /// <param name="area">In the widget's space.</param>
    /// <param name="part">Fractions of the texture, from its lower left.</param>
    /// <param name="ink">From <see cref="Ink"/>.</param>
    public void Draw(Raster raster, Rect area, Rect part, Vector4 ink)
    {
        if (!area.IsEmpty && area.Transform(toPixels).Overlaps(clip))
            DrawQuad(raster, area, part, [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], ink);
    }

    /// <summary>Draws an <see cref="Exact"/> raster on the pixel grid where it can, which keeps small text crisp.</summary>
    public void DrawCrisp(Raster raster, Vector2 corner, Vector4 ink)
    {
        var unsnapped = toPixels;
        var at = Vector2.Transform(corner, toPixels);
        if (toPixels.M11 == PixelScale && toPixels.M22 == PixelScale)
            toPixels.Translation += Vector2.Round(at) - at;
        Draw(raster, new Rect(corner, new Vector2(raster.Width, raster.Height) / Sharpness), WholeTexture, ink);
        toPixels = unsnapped;
    }

    /// <summary>Draws the quad whose four corners are given as fractions of <paramref name="area"/>.</summary>
    public void DrawQuad(Raster raster, Rect area, Rect part, ReadOnlySpan<Vector2> corners, Vector4 ink)
    {
        if (ink == Vector4.Zero)
            return;
        if (commands is [.., { View: null } last] && last.Raster == raster && last.Clip == clip)
            commands[^1] = last with { VertexCount = last.VertexCount + 4 };
        else
            commands.Add(new(clip, raster, vertices.Count, 4));

        foreach (var corner in corners)
        {
            var point = part.Min + part.Size * corner;
            vertices.Add(new(Vector2.Transform(area.Min + area.Size * corner, toPixels), new(point.X, 1 - point.Y), ink));
        }
    }

    /// <summary>Stretches the middle of a raster and keeps its <paramref name="border"/>, in the sprite's units, as it is.</summary>
    public void DrawSliced(Raster raster, Rect area, Insets border, Vector4 ink)
    {
        var size = raster.Sprite.Size;
        var fit = Vector2.Min(Vector2.One, area.Size / Vector2.Max(border.Total, Vector2.One));
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * fit, area.Max - high * fit, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                Draw(raster, Cell(cuts, x, y), Cell(parts, x, y), ink);
        }

        static Rect Cell(ReadOnlySpan<Vector2> at, int x, int y) => Rect.Between(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y));
    }

    public void DrawView(Camera camera, Node root) => commands.Add(new(clip, default, 0, 0, new ViewCommand(camera, root, alpha)));

    static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxRasterSide);
}
