using System.Xml.Linq;

namespace Ravelund.Game.Guided;

/// <summary>The attributes of one element. An absent one is null; one that does not convert is a <see cref="FormatException"/>.</summary>
readonly struct XmlValues(XElement element)
{
    public string? Text(string name) => element.Attribute(name)?.Value;

    public int? Int(string name) => Number<int>(name);

    public float? Float(string name) => Number<float>(name);

    public bool? Flag(string name) => Int(name) is { } value ? value == 1 : null;

    public Vector3? Vector(string name) => Text(name) is { } text ? UtilsEngine.StringToVector3(text) : null;

    // A number counts only as the number of one of the names: goalType="7" would be a goal that is neither mandatory, bonus nor
    // penalty, and never counted.
    public T? Choice<T>(string name) where T : struct, Enum => Text(name) switch
    {
        null => null,
        var text when Enum.TryParse(text, out T value) && Enum.IsDefined(value) => value,
        _ => throw Bad(name),
    };

    /// <summary>A colour is only looks, so a bad one is logged and left out.</summary>
    public Colour? Tint(string name)
    {
        if (Text(name) is not { } text)
            return null;
        if (Colour.TryParse(text, out var colour))
            return colour;
        if (System.Drawing.Color.FromName(text) is { IsKnownColor: true } named)
            return Colour.Bytes(named.R, named.G, named.B);
        Log.Warning($"Failed to parse the color: {text}");
        return null;
    }

    /// <summary>The children with one tag. Any others are logged.</summary>
    public IEnumerable<XElement> Children(string tag, string complaint = "Unknown child in XML: ")
    {
        foreach (var child in element.Elements())
        {
            if (child.Name == tag)
                yield return child;
            else
                Log.Warning($"{complaint}{child.Name}");
        }
    }

    public FormatException Bad(string name) => new(Text(name) is { } text
        ? $"'{text}' is no value for {name} of a <{element.Name}>."
        : $"A <{element.Name}> lacks its {name}.");

    T? Number<T>(string name) where T : struct, INumber<T> => Text(name) switch
    {
        null => null,
        var text when Utils.TryParse(text, out T value) && T.IsFinite(value) => value,
        _ => throw Bad(name),
    };
}
