namespace Ravelund.Engine.Text;

/// <summary>A word, a space, a line break or an inline picture, with the look that the tags around it give it.</summary>
public readonly record struct TextRun(string Text, Typeface Typeface, float Size, Colour Colour)
{
    /// <summary>The inline picture's place in the label's sheet.</summary>
    public int? SpriteIndex { get; init; }

    public bool Underlined { get; init; }
    public string? Link { get; init; }
    public TextAlign? Align { get; init; }

    /// <summary>The step down to the next line, when a tag has set it.</summary>
    public float? LineHeight { get; init; }

    public bool IsBreak => Text == "\n";
    public bool IsSpace => Text == " ";
}
