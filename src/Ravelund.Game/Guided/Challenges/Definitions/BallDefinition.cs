using System.Xml.Linq;

namespace Ravelund.Game.Guided;

/// <summary>Where one ball starts, and how it is dressed.</summary>
public sealed class BallDefinition
{
    public readonly int id;
    public readonly Vector3 pos;
    public readonly Vector3? rot;
    public readonly string? tex;
    public readonly string? mat;
    public readonly Colour color;

    public BallDefinition(XElement element)
    {
        var n = new XmlValues(element);
        // An id past the table's balls would fail only as the challenge is set out, with half of the table laid.
        id = n.Int("id") is >= 0 and < BallSet.Count and var known ? known : throw n.Bad("id");
        pos = n.Vector("pos") ?? throw n.Bad("pos");
        rot = n.Vector("rot");
        tex = n.Text("tex");
        mat = n.Text("mat");
        color = n.Tint("color") ?? Colour.White;
    }
}
