/*
 * Turns the XML of an arena into a room. Load parses it, joins the shared props with the arena's
 * own in a SceneryBuilder, has ReadRoom make the room from the root's attributes, and gives the
 * pieces to a PieceSorter. Faults travel as exceptions up to Load, which logs them and returns
 * null.
 */
using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Game.Foundation;

/// <summary>Makes a room from an arena file. The format is in docs/content/arenas.md.</summary>
public static class ArenaLoader
{
    public const string FileName = "arena.xml";

    const string SharedProps = "arenas/Props.xml";
    const int MaxCharacters = 500_000;

    /// <summary>
    /// A bundle without the file gives empty text, which is no valid XML, so it ends as a logged
    /// null too.
    /// </summary>
    public static Room? Load(AssetBundle bundle) => Load(bundle.ReadText(FileName) ?? "");

    /// <summary>Null for a bad file, and then the log says what is wrong with it, and where.</summary>
    public static Room? Load(string xml)
    {
        // Bad XML and the faults of ArenaTag end here. Other kinds of exception go on to the
        // caller.
        try
        {
            var arena = Parse(xml);
            var props = ContentLibrary.Current.Shared(SharedProps, () => Parse(ContentLibrary.Current.ReadText(SharedProps) ?? "<props/>"));
            var scenery = new SceneryBuilder([.. props.Elements("prop"), .. arena.Elements("prop")]);
            var room = ReadRoom(scenery.Read(arena), scenery);
            // Props are definitions and not pieces, so they are left out. The query is lazy:
            // pieces are built while Sort reads them, and their faults still fall inside this try.
            new PieceSorter(room).Sort(arena.Elements().Where(element => element.Name != "prop").SelectMany(scenery.BuildPieces));
            return room;
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            Log.Error($"{FileName} is bad: {exception.Message}");
            return null;
        }
    }

    static XElement Parse(string xml)
    {
        // A DTD or a text above the limit makes the reader throw an XmlException, so neither gets
        // as far as a room.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, MaxCharactersInDocument = MaxCharacters };
        // A byte order mark left in a string counts as content and would make the XML invalid.
        using var reader = XmlReader.Create(new StringReader(xml.TrimStart('\uFEFF')), settings);
        return XElement.Load(reader, LoadOptions.SetLineInfo);
    }

    static Room ReadRoom(ArenaTag arena, SceneryBuilder scenery)
    {
        if (arena.Name != "arena")
            throw arena.Fault("the file should hold an <arena>");
        // Comes first, so that a misspelt attribute is a fault and not silently ignored.
        arena.AllowOnly(["sky", "fog", "ambient", "sun", "sunlight", "cloth", "music", "freezeHeight", "freezeEffect", "freezeSeconds"]);
        // These three have no default: a missing one throws.
        var (sky, cloth, sun) = (arena.Colours("sky", 3), arena.Colours("cloth", 2), arena.Numbers("sun", 2, 2));
        // Having freezeHeight at all is what turns freezing on, even at 0. Its number counts from
        // the floor, not from the world's zero.
        var room = new Room
        {
            LocalPosition = Vector3.Up * Room.FloorHeight,
            sky = new(sky[0], sky[1], sky[2]),
            ambientLight = arena.Has("ambient") ? arena.Colours("ambient", 1)[0] : Colour.Clear,
            tableTexture = Pitch.Mown(cloth[0], cloth[1]),
            bgMusic = Sounds.ArenaMusic((int)arena.Number("music", 1)),
            freezeBallOnFloorHit = arena.Has("freezeHeight"),
            freezeBallOnFloorHitYOverride = Room.FloorHeight + arena.Number("freezeHeight", 0),
            freezeBallEffectDuration = Math.Clamp(arena.Number("freezeSeconds", 1), 0, SceneryBuilder.LongestEffectSeconds),
            ballHitFloorEffect = arena.Has("freezeEffect") ? scenery.Effect(arena, arena.Text("freezeEffect")) : null,
        };
        // "is var" only names the numbers. Fog takes the middle sky colour, and equal distances
        // such as "20 20" are refused.
        if (arena.Has("fog") && arena.Numbers("fog", 2, 2) is var fog)
            room.fog = fog[0] < fog[1] ? new(sky[1], fog[0], fog[1]) : throw arena.Fault("fog should start before it ends");
        return room.With(Light.Sun(sun[0], sun[1], arena.Has("sunlight") ? arena.Colours("sunlight", 1)[0] : Colour.White));
    }
}
