using System.Xml.Linq;

namespace Ravelund.Game.Catalogues;

/// <summary>
/// The attributes of one record in a table. A missing one is logged and counts as zero, unless it is optional or required.
/// </summary>
public readonly struct XmlFields(XElement element, string logPrefix = "")
{
    /// <summary>The fields of a record that has an id, logged as "Missing field in NOUN ID:".</summary>
    public static XmlFields Of(XElement element, string noun, out int id, string within = "")
    {
        id = Utils.TryParse(element.Attribute("id")?.Value, out int key) ? key : throw new FormatException($"A {noun} has no id.");
        return new(element, $"Missing field in {noun} {id}{within}:");
    }

    /// <summary>An element for a catalogue's copy: a line break, its depth in tabs, and its escaped attributes.</summary>
    /// <remarks>
    /// Escaped, and without control characters, because a name with a quote or an "&amp;" written as it is would break the copy,
    /// and the achievements' copy is read back.
    /// </remarks>
    /// <param name="closes">Ends with an end tag even when nothing is inside.</param>
    public static string Dump(int depth, string tag, (string Name, object Value)[] attributes, string inner = "", bool closes = false)
    {
        var indent = "\n" + new string('\t', depth);
        var start = tag + string.Concat(attributes.Select(attribute => $" {new XAttribute(attribute.Name, Printable(attribute.Value))}"));
        return inner.Length == 0 && !closes ? $"{indent}<{start}/>" : $"{indent}<{start}>{inner}{indent}</{tag}>";

        static object Printable(object value) =>
            value is string text ? string.Concat(text.Where(letter => letter is '\n' or (>= ' ' and < '\uFFFE'))) : value;
    }

    public int Int(string name) => Number<int>(name);

    public T Number<T>(string name) where T : struct, INumber<T>
    {
        UtilsEngine.GetXmlAttr(element, name, out T value, logPrefix);
        return value;
    }

    public string Text(string name)
    {
        UtilsEngine.GetXmlAttr(element, name, out string value, logPrefix);
        return value;
    }

    public int Optional(string name, int fallback) => element.Attribute(name) == null ? fallback : Int(name);

    /// <summary>An enumerator by name, or any number, as the copies write a value that names none (a locker type of 0).</summary>
    public T OptionalEnum<T>(string name, T fallback) where T : struct, Enum =>
        element.Attribute(name) == null ? fallback : Parsed<T>(name, out var value) ? value : throw Missing(name);

    /// <summary>An enumerator, by name or by number.</summary>
    /// <exception cref="FormatException">It is missing or names nothing.</exception>
    public T Required<T>(string name) where T : struct, Enum =>
        Parsed<T>(name, out var value) && Enum.IsDefined(value) ? value : throw Missing(name);

    /// <summary>An enumerator by name, or any number: one that names none is read for whatever its readers make of it.</summary>
    /// <exception cref="FormatException">It is missing, or is neither a name nor a number.</exception>
    public T RequiredNumber<T>(string name) where T : struct, Enum => Parsed<T>(name, out var value) ? value : throw Missing(name);

    bool Parsed<T>(string name, out T value) where T : struct, Enum => Enum.TryParse(element.Attribute(name)?.Value, out value);

    FormatException Missing(string name) => new($"{logPrefix} {name}");
}
