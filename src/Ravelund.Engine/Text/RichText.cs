/*
 * Turns tagged text into a flat list of runs, each with its complete style. Parse moves through
 * the text, trying ReadTag first and falling back on ReadText, so a tag that Apply rejects becomes
 * visible text. Tags change the pen, the style that later runs copy; only colour and size keep
 * stacks, so that their closing tags bring back the value before.
 */
using System.Globalization;

namespace Ravelund.Engine.Text;

/// <summary>
/// Reads the tags b, u, color, size (24, +6, -10), sprite, align, line-height (0, 1.8em) and link.
/// Anything else in angle brackets is shown as it stands.
/// </summary>
public sealed class RichText
{
    // A private-use character stands for a '<' that opens no tag, so escaped text survives being formatted into a sentence.
    const char LiteralBracket = '\uE000';

    readonly List<TextRun> runs = [];
    readonly Stack<float> sizes = new();
    readonly Stack<Colour> colours = new();
    readonly TextStyle style;
    /// <summary>
    /// Its Text stays empty; ReadText fills in the text on a copy, and a sprite's run keeps it
    /// empty.
    /// </summary>
    TextRun pen;

    RichText(TextStyle style)
    {
        this.style = style;
        pen = new("", style.Typeface, style.Size, style.Colour);
    }

    /// <summary>Makes outside text, such as a player's name, show literally inside a rich text.</summary>
    public static string Escape(string? text) => text?.Replace('<', LiteralBracket) ?? "";

    /// <summary>The text as a player reads it, without tags or pictures.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, new TextStyle(Typeface.Bold, 1, Colour.White)).Select(run => run.Text));

    public static List<TextRun> Parse(string text, TextStyle style)
    {
        var parser = new RichText(style);
        for (var at = 0; at < text.Length;)
            at = parser.ReadTag(text, at) ?? parser.ReadText(text, at);
        return parser.runs;
    }

    /// <summary>
    /// The bound also turns away NaN and infinity, which would otherwise parse.
    /// </summary>
    static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && MathF.Abs(number) < 1000 ? number : null;

    static Colour? ReadColour(string text) => text switch
    {
        "white" => Colour.White,
        "black" => Colour.Black,
        "red" => new Colour(1, 0, 0),
        "green" => new Colour(0, 1, 0),
        "yellow" => new Colour(1, 1, 0),
        _ => Colour.TryParse(text, out var colour) ? colour : null,
    };

    static TextAlign? ReadAlign(string text) => text switch
    {
        "left" => TextAlign.Left,
        "center" => TextAlign.Centre,
        "right" => TextAlign.Right,
        _ => null,
    };

    int ReadText(string text, int at)
    {
        // Each space or line break becomes a run of its own: "a b" gives "a", " " and "b". The
        // search starts one past the current character, so a '<' that opened no tag is consumed
        // and the loop in Parse moves on.
        var next = text[at] is ' ' or '\n' ? at + 1 : text.IndexOfAny([' ', '\n', '<'], at + 1);
        var end = next < 0 ? text.Length : next;
        runs.Add(pen with { Text = text[at..end].Replace(LiteralBracket, '<').Replace("\r", "") });
        return end;
    }

    int? ReadTag(string text, int at)
    {
        if (text[at] != '<' || text.IndexOf('>', at) is not (>= 0 and var close))
            return null;
        // Splits at the first '=' only, so a link's value may contain more of them.
        var parts = text[(at + 1)..close].Split('=', 2);
        if (Apply(parts[0], parts.Length > 1 ? parts[1].Trim('"') : "") is not { } changed)
            return null;
        pen = changed;
        return close + 1;
    }

    TextRun? Apply(string tag, string value)
    {
        switch (tag)
        {
            // Only a valid value pushes the old one. A bad colour or size matches no case in
            // either switch and is shown as text, leaving the stack untouched.
            case "color" when ReadColour(value) is { } colour:
                colours.Push(pen.Colour);
                return pen with { Colour = colour };
            case "size" when Number(value) is { } size:
                sizes.Push(pen.Size);
                // Signed sizes count from the base style, not the pen: with a base of 30, +6 gives
                // 36 even inside a size of 50, and -40 stops at 1. Number has already refused an
                // empty value, so value[0] exists.
                return pen with { Size = MathF.Max(1, value[0] is '+' or '-' ? style.Size + size : size) };
            case "sprite" when int.TryParse(value, CultureInfo.InvariantCulture, out var index):
                runs.Add(pen with { SpriteIndex = index });
                return pen;
        }

        // Closing tags carry an empty value, which ReadAlign and Number turn into null, clearing
        // the setting. An em height is fixed when its tag is read: 1.8em at size 20 stays 36 after
        // a later size tag.
        return tag switch
        {
            "b" => pen with { Typeface = style.Typeface == Typeface.Bold ? Typeface.Black : style.Typeface },
            "/b" => pen with { Typeface = style.Typeface },
            "u" or "/u" => pen with { Underlined = tag == "u" },
            "/color" => pen with { Colour = colours.TryPop(out var colour) ? colour : style.Colour },
            "/size" => pen with { Size = sizes.TryPop(out var size) ? size : style.Size },
            "align" or "/align" => pen with { Align = ReadAlign(value) },
            "line-height" or "/line-height" =>
                pen with { LineHeight = value.EndsWith("em") ? Number(value[..^2]) * pen.Size : Number(value) },
            "link" or "/link" => pen with { Link = tag == "link" ? value : null },
            _ => null,
        };
    }
}
