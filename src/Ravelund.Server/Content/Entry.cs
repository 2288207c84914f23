using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Server.Content;

/// <summary>One element of a catalogue file. Whatever is wrong with it stops the server with the file, the entry and the reason.</summary>
sealed class Entry(string file, XElement element)
{
    /// <summary>The root's version, in the hundredths that the protocol counts.</summary>
    public int Version => decimal.TryParse(Text("version"), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var version)
        && version is > 0 and < 1_000_000
        ? (int)Math.Round(version * 100)
        : throw Fault("version must be a number above 0");

    public static Entry Load(string contentDirectory, string file)
    {
        try
        {
            return new(file, XElement.Load(Path.Combine(contentDirectory, "catalogues", file), LoadOptions.SetLineInfo));
        }
        catch (Exception failure) when (failure is XmlException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"{file}: {failure.Message}", failure);
        }
    }

    public IEnumerable<Entry> Children(string tag) => element.Elements(tag).Select(child => new Entry(file, child));

    public Entry Child(string tag) => Children(tag).FirstOrDefault() ?? throw Fault($"it has no {tag} element");

    /// <summary>Reads the children of one tag, in order, and refuses a key that comes twice.</summary>
    public OrderedDictionary<TKey, T> Table<TKey, T>(string tag, Func<Entry, T> read, Func<T, TKey> keyOf) where TKey : notnull
    {
        var table = new OrderedDictionary<TKey, T>();
        foreach (var child in Children(tag))
        {
            var record = read(child);
            child.Require(table.TryAdd(keyOf(record), record), "it is listed twice");
        }
        return table;
    }

    public string Text(string name) => element.Attribute(name)?.Value ?? throw Fault($"{name} is missing");

    /// <summary>A name that ends up in a file name or an address.</summary>
    public string AssetName(string name) =>
        Text(name) is { Length: > 0 } text && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
        ? text
        : throw Fault($"{name} must be made of letters, digits, '_' and '-'");

    public int Int(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Fault($"{name} must be a whole number " + (max == int.MaxValue ? $"of at least {min}" : $"from {min} to {max}"));

    public int IntOr(string name, int fallback, int min = 0) => element.Attribute(name) is null ? fallback : Int(name, min);

    public long Long(string name) =>
        long.TryParse(Text(name), CultureInfo.InvariantCulture, out var value) ? value : throw Fault($"{name} must be a whole number");

    public T Choice<T>(string name) where T : struct, Enum =>
        Enum.TryParse<T>(Text(name), out var value) && Enum.IsDefined(value) ? value : throw Fault($"{name} cannot be \"{Text(name)}\"");

    /// <summary>A kind of locker that can sit in a slot or be bought; with <paramref name="orAny"/>, any of them too.</summary>
    public LockerTypeEnum RealLocker(string name, bool orAny = false) =>
        Choice<LockerTypeEnum>(name) is var type
        && (type is not (LOCKER_TYPE_FREE or LOCKER_TYPE_PIN or LOCKER_TYPE_ANY) || (orAny && type == LOCKER_TYPE_ANY))
            ? type
            : throw Fault($"{name} must be {(orAny ? "any locker or " : "")}one kind of locker, and neither the free nor the pin locker");

    public void Require(bool holds, string reason)
    {
        if (!holds)
            throw Fault(reason);
    }

    ServerStartException Fault(string reason)
    {
        var names = element.AncestorsAndSelf().Reverse()
            .Select(at => (at.Name, Key: at.Attribute("id") ?? at.Attribute("type") ?? at.Attribute("xpEventType")))
            .Where(at => at.Key is not null)
            .Select(at => $"{at.Name} {at.Key!.Value}")
            .DefaultIfEmpty(element.Name.LocalName);
        return new($"{file}, line {((IXmlLineInfo)element).LineNumber}, {string.Join(", ", names)}: {reason}.");
    }
}
