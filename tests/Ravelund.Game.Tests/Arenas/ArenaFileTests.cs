/*
 * Checks that a faulty arena file never stops the game: the loader returns null and logs the
 * reason, and the match puts up a default room in its place. The first test goes through single
 * faults and their messages, the second through the fallback in a running match. The last one
 * damages the shipped arenas at random and runs whatever still loads.
 */
using System.Text;
using System.Xml.Linq;

namespace Ravelund.Game.Tests.Arenas;

public sealed class ArenaFileTests
{
    public static string Arena(string body) => $"""
        <arena sky="#000000 #000000 #000000" cloth="#00FF00 #00FF00" sun="50 0">
        {body}
        </arena>
        """;

    /// <summary>
    /// Faults that would only grow are stopped by limits: a prop that contains itself, effects that
    /// trigger themselves, and nested repeats, where 500 * 500 * 500 would make 125 million parts.
    /// </summary>
    [Theory]
    [InlineData("<box size='1 1 1'>", "does not match the end tag")]
    [InlineData("<teapot/>", "line 2, <teapot>: there is no such shape")]
    [InlineData("<box size='1 1'/>", "size needs 3 numbers")]
    [InlineData("<box size='1 NaN 1'/>", "'NaN' is no number")]
    [InlineData("<box size='1 1 1' pant='#FF0000'/>", "there is no pant here")]
    [InlineData("<tree paint='green'/>", "'green' is no colour")]
    [InlineData("<prop name='loop'><loop/></prop><loop/>", "does a prop hold itself?")]
    [InlineData("<prop name='fx'><Hinge triggeredEffect='fx'/></prop><fx/>", "levels")]
    [InlineData("<group repeat='500'><group repeat='500'><group repeat='500'/></group></group>", "more than 40000 parts")]
    [InlineData("<ball size='1' sides='64' repeat='500'/>", "vertices")]
    [InlineData("<group><Elevator elevator='cabin'/></group>", "nothing is named cabin")]
    [InlineData("<group name='a'><Car startPos='a'/></group>", "it lacks something")]
    [InlineData("<group><Rotator Enabled='false'/></group>", "there is no Enabled here")]
    [InlineData("<picture image='../../settings/game' size='1 1'/>", "there is no picture named")]
    public void A_bad_file_is_explained_in_the_log(string body, string explanation)
    {
        using var game = new WindowlessGame();

        Assert.Null(ArenaLoader.Load(Arena(body)));

        Assert.Contains(explanation, game.Log.At(LogLevel.Error).Last());
    }

    [Fact]
    public void A_bad_bundle_gives_the_default_room()
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        // The bundle itself is sound and only its arena is bad, so this takes another path than
        // the null bundles further down.
        var bundle = new AssetBundle(
            new Dictionary<string, byte[]> { [ArenaLoader.FileName] = Encoding.UTF8.GetBytes(Arena("<teapot/>")) });

        var rooms = RoomsInfoManager.GetInstance();
        ann.Match.InstantiateRoomAsset(bundle, rooms.GetRoom(3)!);

        var stand = ann.Match.room!;
        Assert.Equal((Pitch.Grass, "room3", 3, Room.FloorHeight), (stand.tableTexture, stand.Name, stand.prefabId, stand.LocalPosition.Y));
        Assert.True(ann.Log.Has("Failed to load room3 from room bundle, creating default one."));
        ann.Match.InstantiateRoomAsset(null, rooms.GetRoom(3)!);
        // Asking for the room that already stands keeps the same object, even with no bundle; only
        // another room number replaces it.
        Assert.Same(stand, ann.Match.room);

        ann.Match.InstantiateRoomAsset(null, rooms.GetRoom(4)!);
        Assert.Equal(("room4", 4, 4), (ann.Match.room!.Name, ann.Match.room.prefabId, ann.Match.GetRoomPrefabId()));
        Assert.True(ann.Log.Has("Room bundle for room4 is null, creating default one."));
    }

    [Fact]
    public void No_damaged_attribute_brings_the_game_down()
    {
        string?[] damage = [null, "", "0", "-1", "0 0 0", "9999", "-5 2 1e3", "x", "0 0, 0 0, 0 0", "0 0 0, 0 0 0"];
        // The fixed seed gives the same damage on each run, so a failure can be repeated.
        var random = new Random(1);
        using var game = new WindowlessGame();
        for (var attempt = 0; attempt < 150; attempt++)
        {
            // The remainder goes through room1 to room10 in turn, so 150 attempts damage each
            // arena 15 times.
            var arena = XElement.Parse(ContentLibrary.Current.ReadText($"arenas/room{attempt % 10 + 1}/{ArenaLoader.FileName}")!);
            var attributes = arena.DescendantsAndSelf().Attributes().ToList();
            var victim = attributes[random.Next(attributes.Count)];
            // A null value removes the attribute, which covers missing attributes as well as bad
            // ones.
            victim.Parent!.SetAttributeValue(victim.Name, damage[random.Next(damage.Length)]);
            // Refusing the file is a good outcome here; only an exception fails the test.
            if (ArenaLoader.Load(arena.ToString()) is not { } room)
                continue;
            game.Add(room);
            // Some values load but could still fail once the parts move, so the room lives for a
            // few frames before it is destroyed.
            game.RunFrames(5);
            room.Destroy();
        }
    }
}
