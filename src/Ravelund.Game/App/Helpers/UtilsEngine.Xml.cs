using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Game.App;

// Reading the game's data files. A reader that finds nothing usable logs its caller's prefix and the attribute's name.
public static partial class UtilsEngine
{
    /// <summary>The document element of an XML text.</summary>
    /// <exception cref="XmlException">It is not well formed, or has a document type.</exception>
    public static XElement ParseXml(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text));
        return XElement.Load(reader);
    }

    public static bool GetXmlAttr(XElement n, string name, out string val, string readableErrorLogPrefix = "")
    {
        val = n.Attribute(name)?.Value ?? "";
        return n.Attribute(name) != null || Missing(name, readableErrorLogPrefix);
    }

    public static bool GetXmlAttr<T>(XElement n, string name, out T val, string readableErrorLogPrefix = "") where T : struct, INumber<T>
    {
        if (Utils.TryParse(n.Attribute(name)?.Value, out val))
            return true;
        val = T.Zero;
        return Missing(name, readableErrorLogPrefix);
    }

    public static XElement? FindXmlChildNode(XElement n, string name) => n.Element(name);

    /// <summary>Reads "(1, 2, 3)", with or without the brackets; the empty text gives ones.</summary>
    /// <exception cref="FormatException">It does not hold three numbers.</exception>
    public static Vector3 StringToVector3(string str)
    {
        if (str.Length == 0)
            return Vector3.One;
        return (str is ['(', .. var inner, ')'] ? inner : str).Split(',') is [var x, var y, var z, ..]
            && Utils.TryParse(x, out float first) && Utils.TryParse(y, out float second) && Utils.TryParse(z, out float third)
            ? new(first, second, third)
            : throw new FormatException($"'{str}' is not three numbers.");
    }

    static bool Missing(string name, string prefix)
    {
        Log.Warning($"{prefix} {name}");
        return false;
    }
}
