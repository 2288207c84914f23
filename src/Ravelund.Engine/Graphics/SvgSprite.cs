using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Ravelund.Engine.Graphics;

/// <summary>An SVG picture. Its shapes are only parsed when it is first painted, which a windowless game never does.</summary>
public sealed class SvgSprite : Sprite
{
    readonly Lazy<SKSvg?> drawing;

    SvgSprite(byte[] bytes, Vector2 size)
    {
        Size = size;
        drawing = new(() => Parse(bytes));
    }

    public override Vector2 Size { get; }
    public bool IsDrawable => drawing.Value?.Picture != null;

    /// <summary>Null unless the bytes are a whole SVG with a size, that refers to nothing outside itself.</summary>
    public static SvgSprite? Read(byte[]? bytes)
    {
        if (bytes == null)
            return null;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            reader.MoveToContent();
            var size = new Vector2(Length(reader, "width"), Length(reader, "height"));
            return reader.LocalName == "svg" && size is { X: > 0, Y: > 0 } && IsSelfContained(reader) ? new SvgSprite(bytes, size) : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    public override void Paint(SKCanvas canvas)
    {
        if (drawing.Value?.Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    static float Length(XmlReader reader, string name) =>
        float.TryParse(reader.GetAttribute(name), CultureInfo.InvariantCulture, out var length) && float.IsFinite(length) ? length : 0;

    // Pictures also come from other players, and must not make the game open a file or an address.
    static bool IsSelfContained(XmlReader reader)
    {
        do
        {
            if (reader.LocalName is "style" or "script" || reader.NodeType == XmlNodeType.ProcessingInstruction)
                return false;
            while (reader.MoveToNextAttribute())
            {
                var value = reader.Value;
                if ((reader.LocalName == "href" && !value.StartsWith('#')) || value.AsSpan().Count("url(") != value.AsSpan().Count("url(#"))
                    return false;
            }
        }
        while (reader.Read());
        return true;
    }

    static SKSvg? Parse(byte[] bytes)
    {
        try
        {
            var svg = new SKSvg();
            svg.Load(new MemoryStream(bytes));
            return svg;
        }
        catch (Exception)
        {
            // The parser throws whatever it likes at malformed shapes; such a picture is simply not drawable.
            return null;
        }
    }
}
