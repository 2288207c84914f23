/*
 * Reads the attributes of one XML element as numbers, vectors, colours or enum names. The public
 * readers get their text through Text, split it with Words, and end in Read or ReadColour.
 * Whatever does not fit becomes a FormatException from Fault, which names the line and the tag.
 * Since ranges are drawn while reading, asking twice for one attribute can give two values.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Game.Foundation;

/// <summary>One element of an arena file, read with care. Any number may be a range, "2..5", which is drawn anew at each reading.</summary>
readonly struct ArenaTag(XElement element, Random random)
{
    const float Largest = 10_000;

    public XElement Element => element;

    public string Name => element.Name.LocalName;

    public IEnumerable<string> Attributes => element.Attributes().Select(attribute => attribute.Name.LocalName);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside an
    /// expression. The line number is there only if the XML was loaded with line info.
    /// </summary>
    public FormatException Fault(string what) => new($"line {((IXmlLineInfo)element).LineNumber}, <{Name}>: {what}");

    public bool Has(string name) => element.Attribute(name) != null;

    public string Text(string name) => element.Attribute(name)?.Value ?? throw Fault($"{name} is missing");

    public void AllowOnly(IEnumerable<string> known)
    {
        if (Attributes.Except(known).FirstOrDefault() is { } stray)
            throw Fault($"there is no {stray} here");
    }

    /// <summary>
    /// The fallback stands in for a missing attribute only; a bad value is still a fault.
    /// </summary>
    public float Number(string name, float fallback) => Has(name) ? Numbers(name, 1, 1)[0] : fallback;

    public float[] Numbers(string name, int least, int most) => Read(name, Text(name), least, most);

    /// <summary>Groups of numbers, parted by commas.</summary>
    public float[][] Points(string name, int numbersEach, int least, int most)
    {
        // A lambda in a struct cannot capture this, hence the copy, which still shares the element
        // and the random source. Split keeps empty groups, so a trailing comma is a fault in Read.
        var (self, groups) = (this, Text(name).Split(','));
        return groups.Length >= least && groups.Length <= most
            ? Array.ConvertAll(groups, group => self.Read(name, group, numbersEach, numbersEach))
            : throw Fault($"{name} needs from {least} to {most} points");
    }

    public Vector3 Vector(string name) => Has(name) ? new(Numbers(name, 3, 3)) : Vector3.Zero;

    /// <summary>Three numbers, or one that stands for <paramref name="unit"/> times as much.</summary>
    public Vector3 Vector(string name, Vector3 unit, Vector3 fallback) => !Has(name) ? fallback : Numbers(name, 1, 3) switch
    {
        [var one] => unit * one,
        [var x, var y, var z] => new(x, y, z),
        _ => throw Fault($"{name} needs one number or three"),
    };

    /// <summary>Exactly that many, or without a count at least one.</summary>
    public Colour[] Colours(string name, int? count = null)
    {
        var (self, words) = (this, Words(Text(name)));
        // Without a count the length is compared with itself, or with 1 when there are no words,
        // so only an empty list fails.
        return words.Length == (count ?? Math.Max(1, words.Length))
            ? Array.ConvertAll(words, word => self.ReadColour(word))
            : throw Fault($"{name} needs {count ?? 1} colours");
    }

    /// <summary>The choice at that index, counting round and round. It is one colour, or two joined by '>' for a gradient.</summary>
    public (Colour From, Colour To) Paint(string name, int index)
    {
        var choices = Words(Text(name));
        // With "red blue>white", index 3 gives 3 % 2 = 1, from blue to white. A single colour is
        // both first and last of its parts, so both ends are equal. The index must not be
        // negative.
        var ends = choices.Length > 0 ? choices[index % choices.Length].Split('>', 2) : throw Fault($"{name} is empty");
        return (ReadColour(ends[0]), ReadColour(ends[^1]));
    }

    /// <summary>
    /// The name is checked first because Enum.Parse alone would also accept numbers and lists of
    /// names.
    /// </summary>
    public object Choice(string name, Type choices) => Enum.GetNames(choices).Contains(Text(name), StringComparer.OrdinalIgnoreCase)
        ? Enum.Parse(choices, Text(name), ignoreCase: true)
        : throw Fault($"{name} should be one of {string.Join(", ", Enum.GetNames(choices))}");

    /// <summary>
    /// A null separator splits at any white space, line breaks included.
    /// </summary>
    static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    Colour ReadColour(string text) => Colour.TryParse(text, out var colour) ? colour : throw Fault($"'{text}' is no colour");

    float[] Read(string name, string text, int least, int most)
    {
        var words = Words(text);
        if (words.Length < least || words.Length > most)
            throw Fault(least == most ? $"{name} needs {least} numbers" : $"{name} needs from {least} to {most} numbers");
        var numbers = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            // "2..5" mixes its ends by a random share: 0.5 gives 3.5. Each word has its own draw,
            // and the ends may come in either order. "1..2..3" has three parts, so it is read as
            // one number and fails.
            numbers[i] = words[i].Split("..") is [var from, var to]
                ? float.Lerp(ReadNumber(from), ReadNumber(to), random.NextSingle())
                : ReadNumber(words[i]);
        }
        return numbers;
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every machine. NaN fails the
    /// comparison with Largest, and so is refused like a number that is too large.
    /// </summary>
    float ReadNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && MathF.Abs(number) <= Largest
            ? number
            : throw Fault($"'{text}' is no number, or too large a one");
}
