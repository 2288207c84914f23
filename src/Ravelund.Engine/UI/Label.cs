namespace Ravelund.Engine.UI;

/// <summary>
/// Rich text (see <see cref="RichText"/>). Given a width or a height it shrinks to stay inside; a side left unset follows the text.
/// </summary>
public class Label(TextStyle style, string text = "") : Graphic
{
    (string Text, TextStyle Style, Vector2 Room, TextAlign Align, bool Wrap, bool Balanced, bool Literal, IReadOnlyList<Sprite?> Sprites) laidOut;
    TextBlock? block;

    public string Text { get; set; } = text;
    public TextStyle Style { get; set; } = style;
    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Where the lines sit in a taller box: 1 at the top, 0 at the bottom.</summary>
    public float VerticalAlign { get; set; } = 0.5f;

    /// <summary>Breaks long lines at spaces; a paragraph that would end on a line of one word is evened out instead.</summary>
    public bool Wrap { get; set; }

    /// <summary>Wrapped, its lines are as even as their number allows, and no word is left alone on the last.</summary>
    public bool Balanced { get; set; }

    /// <summary>Shows tags as they are typed. For what other people wrote; see also <see cref="RichText.Escape"/>.</summary>
    public bool Literal { get; set; }

    /// <summary>The pictures that the text's sprite tags index.</summary>
    public IReadOnlyList<Sprite?> Sprites { get; set; } = [];

    /// <summary>The letters' colour. To animate one, tween <see cref="Graphic.Tint"/> or the alpha, which repaint nothing.</summary>
    public Colour Colour
    {
        get => Style.Colour;
        set => Style = value == Style.Colour ? Style : Style with { Colour = value };
    }

    public float FontSize
    {
        get => Style.Size;
        set => Style = value == Style.Size ? Style : Style with { Size = value };
    }

    /// <summary>The text as a player reads it.</summary>
    public string PlainText => Literal ? Text : RichText.Strip(Text);

    /// <summary>The box that the lines really cover.</summary>
    public Vector2 TextSize => Block.TextSize;

    /// <summary>The words of each line as it is laid out, without their tags.</summary>
    public IReadOnlyList<string> Lines => Block.Lines;

    TextBlock Block
    {
        get
        {
            var room = new Vector2(Room(Axis.Horizontal), Room(Axis.Vertical));
            var wanted = (Text, Style, room, Align, Wrap, Balanced, Literal, Sprites);
            if (block == null || wanted != laidOut)
            {
                var text = Literal ? RichText.Escape(Text) : Text;
                (block, laidOut) = (new TextBlock(text, Style, room, Align, Wrap, Sprites, Balanced), wanted);
            }
            return block;
        }
    }

    /// <summary>The value of the link tag at a point of the canvas, or null.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var point = ToLocal(canvasPoint) - TextCorner(Bounds, TextSize);
        return Block.LinkAt(new(point.X, TextSize.Y - point.Y));
    }

    protected internal override void Paint(DrawList list, Rect bounds)
    {
        if (Text.Length == 0)
            return;
        var lines = Block;
        list.DrawCrisp(list.Exact(lines, Grey), TextCorner(bounds, lines.TextSize) - new Vector2(lines.Bleed), list.Ink(Tint));
    }

    protected override float NaturalExtent(Axis axis) => TextSize[(int)axis];

    float Room(Axis axis) => IsAutomatic(axis) ? float.PositiveInfinity : MathF.Round(Extent(axis));

    Vector2 TextCorner(Rect bounds, Vector2 textSize) =>
        bounds.Min + (bounds.Size - textSize) * new Vector2((int)Align / 2f, VerticalAlign);
}
