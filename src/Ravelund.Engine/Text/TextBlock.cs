using SkiaSharp;

namespace Ravelund.Engine.Text;

/// <summary>A rich text broken into lines, shrunk to fit its room, and ready to paint.</summary>
public sealed class TextBlock : Sprite
{
    /// <summary>Text shrinks no further than this; a line that is still too long is squeezed instead.</summary>
    public const float MinSize = 18;

    const float LineSpacing = 1.18f;
    const float Ascent = 0.945f;
    const float PictureSide = 1.1f;
    const float PictureAdvance = 1.24f;
    const float OutlineWidth = 0.155f;
    const float ShadowDrop = 0.07f;
    const float ShrinkStep = 0.94f;

    readonly List<Piece> pieces = [];
    readonly List<TextRun> runs;
    readonly float[] widths;
    readonly TextStyle style;
    readonly IReadOnlyList<Sprite?> pictures;
    float shrink = 1;
    float squeeze = 1;

    /// <param name="text">With its tags.</param>
    /// <param name="style">The look before any tag.</param>
    /// <param name="room">The most that it may cover; an infinite side sets no limit.</param>
    /// <param name="align">For the lines that no tag aligns.</param>
    /// <param name="wrap">Breaks long lines at spaces before it resorts to shrinking.</param>
    /// <param name="pictures">What the sprite tags index.</param>
    /// <param name="balance">Wraps into lines as even as their number allows, so that no word is left alone on the last.</param>
    public TextBlock(
        string text, TextStyle style, Vector2 room, TextAlign align, bool wrap, IReadOnlyList<Sprite?> pictures, bool balance = false)
    {
        (this.style, this.pictures) = (style, pictures);
        runs = RichText.Parse(text, style);
        widths = [.. runs.Select(Measure)];

        var lines = Fit(room, wrap, balance);
        Lines = [.. lines.Select(line => string.Concat(runs[line.Start..line.End].Select(run => run.Text)).Trim())];
        var mixesAlignments = runs.Any(run => run.Align != null) && float.IsFinite(room.X);
        var width = mixesAlignments ? MathF.Max(room.X / shrink / squeeze, 0) : lines.Max(line => line.Width);
        Place(lines, width, align);
        TextSize = new Vector2(width * squeeze, Height(lines)) * shrink;
        Bleed = MathF.Ceiling(0.25f * shrink * runs.Select(run => run.Size).Append(style.Size).Max());
    }

    /// <summary>The box of the lines alone.</summary>
    public Vector2 TextSize { get; }

    /// <summary>The words of each line, without their tags.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>The rim around the lines that outlines, shadows and italics reach into.</summary>
    public float Bleed { get; }

    public override Vector2 Size => TextSize + new Vector2(2 * Bleed);

    /// <summary>The link under a point, measured from the top left of the lines, y down.</summary>
    public string? LinkAt(Vector2 point)
    {
        var at = point / new Vector2(shrink * squeeze, shrink);
        return pieces.Find(piece => piece.Run.Link != null && piece.Box.Contains(at)).Run.Link;
    }

    public override void Paint(SKCanvas canvas)
    {
        canvas.Translate(Bleed, Bleed);
        canvas.Scale(shrink * squeeze, shrink);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline is { } outline)
        {
            (paint.Color, paint.Style) = (outline.ToSkia(), SKPaintStyle.StrokeAndFill);
            foreach (var piece in pieces)
            {
                paint.StrokeWidth = piece.Run.Size * OutlineWidth;
                PaintLetters(canvas, piece, paint, 0);
                PaintLetters(canvas, piece, paint, piece.Run.Size * ShadowDrop);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var piece in pieces)
        {
            paint.Color = piece.Run.Colour.ToSkia();
            PaintLetters(canvas, piece, paint, 0);
            if (piece.Run.SpriteIndex is { } index && pictures.ElementAtOrDefault(index) is { } picture)
                PaintPicture(canvas, piece, picture);
        }
    }

    static float Measure(TextRun run) =>
        run.SpriteIndex != null ? run.Size * PictureAdvance : run.IsBreak ? 0 : Fonts.Measure(run.Typeface, run.Size, run.Text);

    static float Height(List<Line> lines) => lines.Max(line => line.Baseline + line.Size * (LineSpacing - Ascent));

    static void PaintLetters(SKCanvas canvas, Piece piece, SKPaint paint, float drop)
    {
        var run = piece.Run;
        using var font = Fonts.Create(run.Typeface, run.Size);
        canvas.DrawText(run.Text, piece.X, piece.Baseline + drop, SKTextAlign.Left, font, paint);
        if (run.Underlined)
            canvas.DrawRect(piece.X, piece.Baseline + drop + run.Size * 0.1f, piece.Width, run.Size * 0.07f, paint);
    }

    static void PaintPicture(SKCanvas canvas, Piece piece, Sprite picture)
    {
        var scale = piece.Run.Size * PictureSide / MathF.Max(picture.Size.X, picture.Size.Y);
        var centre = new Vector2(piece.X + piece.Width / 2, piece.Baseline - piece.Run.Size * (Ascent - LineSpacing / 2));
        var corner = centre - picture.Size * scale / 2;
        var saved = canvas.Save();
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(scale);
        picture.Paint(canvas);
        canvas.RestoreToCount(saved);
    }

    List<Line> Fit(Vector2 room, bool wrap, bool balance)
    {
        var smallest = MathF.Min(1, MinSize / style.Size);
        while (true)
        {
            var lines = Break(wrap ? room.X / shrink : float.PositiveInfinity);
            if (wrap && lines.Count > 1 && float.IsFinite(room.X) && (balance || LeavesWordAlone(lines)))
                lines = Balanced(lines, room.X / shrink);
            var (width, height) = (lines.Max(line => line.Width) * shrink, Height(lines) * shrink);
            var tooTall = height > room.Y + 1 && shrink > (lines.Count > 1 ? smallest / 2 : smallest);
            if (!tooTall && (width <= room.X || shrink <= smallest))
            {
                squeeze = width > room.X ? MathF.Max(room.X, 1) / width : 1;
                return lines;
            }
            shrink = shrink > smallest ? MathF.Max(shrink * ShrinkStep, smallest) : shrink * ShrinkStep;
        }
    }

    // A paragraph that wraps onto a last line of one word reads as unfinished, so that text is evened out as a balanced one is.
    bool LeavesWordAlone(List<Line> lines) => lines.Index().Any(item => item.Index > 0
        && (item.Index == lines.Count - 1 || runs[item.Item.End].IsBreak)
        && !runs[lines[item.Index - 1].End].IsBreak
        && item.Item.End > item.Item.Start
        && !runs[item.Item.Start..item.Item.End].Any(run => run.IsSpace));

    // The narrowest width that breaks into no more lines.
    List<Line> Balanced(List<Line> lines, float maxWidth)
    {
        const int halvings = 12;
        var (narrow, wide) = (0f, maxWidth);
        for (var i = 0; i < halvings; i++)
        {
            var width = (narrow + wide) / 2;
            if (Break(width).Count > lines.Count)
                narrow = width;
            else
                wide = width;
        }
        return Break(wide);
    }

    List<Line> Break(float maxWidth)
    {
        List<Line> lines = [];
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < runs.Count; i++)
        {
            width += widths[i];
            if (runs[i].IsSpace)
                lastSpace = i;
            else if (width > maxWidth && lastSpace > start)
                EndLine(i = lastSpace);
            else if (runs[i].IsBreak)
                EndLine(i);
        }
        EndLine(runs.Count);
        return lines;

        void EndLine(int end)
        {
            var size = end > start ? runs[start..end].Max(run => run.Size) : end < runs.Count ? runs[end].Size : style.Size;
            var baseline = lines is [.., var above]
                ? above.Baseline + (runs[above.End].LineHeight ?? above.Size * (LineSpacing - Ascent) + size * Ascent)
                : size * Ascent;
            lines.Add(new(start, end, widths[start..end].Sum(), size, baseline));
            (start, width) = (end + 1, 0);
        }
    }

    void Place(List<Line> lines, float width, TextAlign align)
    {
        foreach (var line in lines.Where(line => line.End > line.Start))
        {
            var x = (width - line.Width) * (int)(runs[line.Start].Align ?? align) / 2;
            for (var i = line.Start; i < line.End; x += widths[i++])
                pieces.Add(new(runs[i], x, line.Baseline, widths[i]));
        }
    }

    readonly record struct Line(int Start, int End, float Width, float Size, float Baseline);

    readonly record struct Piece(TextRun Run, float X, float Baseline, float Width)
    {
        public Rect Box => new(X, Baseline - Run.Size * Ascent, Width, Run.Size * LineSpacing);
    }
}
