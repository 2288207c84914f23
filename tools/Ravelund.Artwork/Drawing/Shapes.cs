/*
 * Builds the SVG elements that pictures consist of. Shapes start in Element, and the extension
 * methods then set outline, opacity or position on that same element and return it, so calls can
 * be chained; Clipped returns a new group instead. Elements carry no namespace, and slashed fills,
 * clip paths and stamp addresses stay plain text until the picture is written.
 */
namespace Ravelund.Artwork;

/// <summary>The drawing vocabulary. Gradients, clips and stamps are shorthand that <see cref="PictureWriter"/> turns into SVG.</summary>
static class Shapes
{
    public static XElement Shape(string path, string fill) => Element("path", ("d", path), ("fill", fill));

    public static XElement Line(string path, string colour, double width) => Shape(path, "none").Outlined(width, colour);

    public static XElement Box(double x, double y, double width, double height, double radius, string fill) =>
        Element("rect", ("x", x), ("y", y), ("width", width), ("height", height), ("rx", radius), ("fill", fill));

    public static XElement Disc(double x, double y, double radius, string fill) =>
        Element("circle", ("cx", x), ("cy", y), ("r", radius), ("fill", fill));

    public static XElement Oval(double x, double y, double radiusX, double radiusY, string fill) =>
        Element("ellipse", ("cx", x), ("cy", y), ("rx", radiusX), ("ry", radiusY), ("fill", fill));

    /// <summary>
    /// An element that already has a parent is copied when added, so later changes to it do not
    /// reach this group.
    /// </summary>
    public static XElement Group(params object?[] content) => new("g", content);

    /// <summary>Another picture, or its "#fragment", in its own coordinates.</summary>
    public static XElement Stamp(string picture) => Element("use", ("href", picture));

    /// <summary>A square picture of <paramref name="ownSize"/> units, centred on a point.</summary>
    public static XElement Stamp(string picture, double x, double y, double size, double degrees = 0, double ownSize = 96) =>
        Stamp(picture).Moved(-ownSize / 2, -ownSize / 2).Moved(x, y, size / ownSize, degrees);

    public static XElement Sparkle(double x, double y, double size) => Stamp("fx/sparkle", x, y, size);

    /// <summary>A left half, and its reflection in the upright line at <paramref name="axis"/>.</summary>
    public static XElement Mirrored(double axis, params object?[] half)
    {
        var left = Group(half);
        // The matrix maps x to 2 * axis - x: with the axis at 48, 10 becomes 86.
        return Group(left, new XElement(left).With("transform", $"matrix(-1 0 0 1 {2 * axis} 0)"));
    }

    /// <summary>Overlapping shapes inside one outline, as a cloud or a head of curls has.</summary>
    public static XElement Merged(double outline, params XElement[] shapes) =>
        Group(Group(shapes.Select(shape => new XElement(shape))).Outlined(2 * outline), shapes);

    /// <summary>
    /// Degrees run clockwise from straight up, as y grows downwards: around (48, 48) with radius
    /// 10, 0 gives (48, 38) and 90 gives (58, 48).
    /// </summary>
    public static (double X, double Y) Polar(double x, double y, double radius, double degrees) =>
        (x + radius * double.SinPi(degrees / 180), y - radius * double.CosPi(degrees / 180));

    public static string StarPath(double x, double y, double outer, double inner, int points = 5) =>
        "M" + string.Join(' ', Enumerable.Range(0, 2 * points)
            .Select(i => Polar(x, y, i % 2 == 0 ? outer : inner, 180.0 * i / points)).Select(p => $"{p.X:0.#} {p.Y:0.#}")) + "Z";

    public static IEnumerable<XElement> Repeat(int count, Func<int, XElement> draw) => Enumerable.Range(0, count).Select(draw);

    /// <summary>
    /// A stroke is centred on its path, so only half the width shows outside; Merged doubles the
    /// width because its shapes cover the inner half.
    /// </summary>
    public static XElement Outlined(this XElement shape, double width = 5, string colour = Ink) =>
        shape.With("stroke", colour).With("stroke-width", width);

    public static XElement Faded(this XElement shape, double opacity) => shape.With("opacity", opacity);

    /// <summary>
    /// The clip sits on a group around the shape, so the path is not affected by the shape's own
    /// transform.
    /// </summary>
    public static XElement Clipped(this XElement shape, string path) => Group(shape).With("clip-path", path);

    public static XElement Moved(this XElement shape, double x, double y, double scale = 1, double degrees = 0)
    {
        var transform = $"translate({x:0.#} {y:0.#})" + (degrees == 0 ? "" : $" rotate({degrees:0.#})") +
            (scale == 1 ? "" : $" scale({scale:0.###})");
        // SVG applies the rightmost transform first, so putting the new one in front makes chained
        // calls act in the order written. A stamp of size 48 at (100, 60) gets "translate(100 60)
        // scale(0.5) translate(-48 -48)", which centres it before scaling.
        return shape.With("transform", $"{transform} {shape.Attribute("transform")?.Value}".TrimEnd());
    }

    /// <summary>
    /// Changes the element in place and replaces an earlier value; only doubles are rounded, as
    /// text such as a transform comes already formatted.
    /// </summary>
    public static XElement With(this XElement shape, string attribute, object value)
    {
        shape.SetAttributeValue(attribute, value is double number ? Math.Round(number, 2) : value);
        return shape;
    }

    public static XElement Element(string name, params (string Name, object Value)[] attributes) =>
        attributes.Aggregate(new XElement(name), (element, attribute) => element.With(attribute.Name, attribute.Value));
}
