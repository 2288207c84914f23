/*
 * Turns the shorthand in a picture's shapes into plain SVG and writes the file. Write walks a copy
 * of the content and swaps slashed fills, clip paths and stamp addresses for references to
 * definitions, which it gathers by id. A stamp is read from disk through Load, so a generated
 * picture must be written before another one stamps it.
 */
using System.Text.RegularExpressions;

namespace Ravelund.Artwork;

/// <summary>Saves pictures as SVG files that stand alone: whatever a picture stamps is copied into it.</summary>
sealed class PictureWriter(string picturesFolder, string sourcesFolder)
{
    static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    public void Write(Picture picture)
    {
        var svg = Element("svg", ("width", picture.Width), ("height", picture.Height), ("viewBox", $"0 0 {picture.Width} {picture.Height}"),
            ("stroke-linejoin", "round"), ("stroke-linecap", "round"));
        // Rewriting a copy leaves the shorthand in the caller's shapes, so a shape can serve in
        // several pictures.
        svg.Add(new XElement(Group(picture.Content)).Elements());

        var definitions = new OrderedDictionary<string, XElement>();
        foreach (var shape in svg.Descendants())
        {
            // "#FFD84A/#F79B0B" becomes "url(#fadeFFD84A-F79B0B)", and equal fills share that one
            // gradient.
            if (shape.Attribute("fill") is { } fill && fill.Value.Contains('/'))
                fill.Value = $"url({Define("fade" + fill.Value.Replace("#", "").Replace('/', '-'), Gradient(fill.Value))})";
            if (shape.Attribute("clip-path") is { } clip)
                clip.Value = $"url({Define($"clip{definitions.Count}", new XElement("clipPath", Element("path", ("d", clip.Value))))})";
            if (shape.Attribute("href") is { } stamp)
                stamp.Value = Import(stamp.Value);
        }
        // Added after the walk, so imported content is not walked: its references are ids by now,
        // not addresses.
        svg.AddFirst(new XElement("defs", definitions.Values));
        foreach (var element in svg.DescendantsAndSelf())
            element.Name = SvgNamespace + element.Name.LocalName;

        var file = Path.Combine(picturesFolder, picture.Name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg.ToString().ReplaceLineEndings("\n") + "\n");

        string Define(string id, XElement definition)
        {
            definitions.TryAdd(id, definition.With("id", id));
            return "#" + id;
        }

        string Import(string address)
        {
            // For "cards/card1#face" the id is "cards-card1-face", and since Load puts that before
            // each id, the fragment is found as "cards-card1-face-face".
            var id = address.Replace('/', '-').Replace('#', '-');
            var parts = address.Split('#');
            var source = Load(parts[0], id);
            var sourceDefinitions = source.Elements(SvgNamespace + "defs").ToList();
            sourceDefinitions.Remove();
            foreach (var definition in sourceDefinitions.Elements())
                Define(definition.Attribute("id")!.Value, definition);
            var content = parts is [_, var fragment]
                ? source.Descendants().Single(element => element.Attribute("id")?.Value == $"{id}-{fragment}")
                : source;
            // Takes only the children, so a transform or fill on the fragment itself is not
            // carried over.
            return Define(id, Group(content.Elements()));
        }
    }

    /// <summary>Reads a picture, prefixing its ids so that they cannot clash with those of the picture it joins.</summary>
    XElement Load(string name, string prefix)
    {
        var file = Path.Combine(picturesFolder, name + ".svg");
        var text = File.ReadAllText(File.Exists(file) ? file : Path.Combine(sourcesFolder, name + ".svg"));
        return XElement.Parse(Regex.Replace(text, @" id=""|url\(#|href=""#", $"$0{prefix}-"));
    }

    static XElement Gradient(string fill)
    {
        var stops = fill.Split('/');
        var gradient = Element("linearGradient", ("x1", 0), ("y1", 0), ("x2", 0), ("y2", 1));
        // Spreads the stops evenly, three at 0, 0.5 and 1; it needs at least two, which the slash
        // in the fill ensures.
        gradient.Add(stops.Select((colour, i) => Element("stop", ("offset", i / (stops.Length - 1.0)), ("stop-color", colour))));
        return gradient;
    }
}
