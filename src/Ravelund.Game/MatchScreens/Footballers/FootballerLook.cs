/*
 * Holds a footballer's appearance as init-only values and reads it from JSON. Parse applies the
 * options in Format, which take enum values by name and hand colours to HexColours; a property
 * absent from the JSON keeps its initialiser, while a height or number that is present is clamped
 * into range. Footballer uses the record's ToString as the key under which meshes and textures are
 * shared, so two looks with the same printed values get one appearance.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelund.Game.MatchScreens;

/// <summary>What a footballer looks like, on his card and on the table. Whatever a file leaves out is as it stands here.</summary>
public sealed record FootballerLook
{
    const float MinHeight = 0.95f;
    const float MaxHeight = 1.05f;
    const int MaxNumber = 99;

    /// <summary>
    /// The web defaults match property names without regard to case. A number given for an enum is
    /// refused with a JsonException, which Parse turns into null.
    /// </summary>
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new HexColours() },
    };

    public enum Hair { Bald, Buzz, Short, Quiff, Spiky, Mohawk, Curly, Afro, Long, Dreads, Bun }

    public enum Whiskers { None, Stubble, Moustache, Goatee, Beard }

    public enum BrowShape { Straight, Arched, Angry, Thick }

    public enum FaceShape { Oval, Round, Square, Pointed }

    public enum MouthShape { Smile, Grin, Smirk, Stern }

    public enum Physique { Slim, Average, Stocky }

    public enum KitPattern { Plain, Stripes, Hoops, Sash, Halves, Band, Chevron }

    public Colour Skin { get; init; } = Colour.Hex(0xDDA273);
    public Hair HairStyle { get; init; } = Hair.Short;
    public Colour HairColour { get; init; } = Colour.Hex(0x74461F);
    public Whiskers FacialHair { get; init; }
    public Colour EyeColour { get; init; } = Colour.Hex(0x4A2C17);
    public BrowShape Brows { get; init; }
    public FaceShape Face { get; init; }
    public MouthShape Mouth { get; init; }
    public Physique Build { get; init; } = Physique.Average;
    public Colour Shirt { get; init; } = Colour.Hex(0x1FB565);
    public Colour Trim { get; init; } = Colour.White;
    public KitPattern Pattern { get; init; }
    public Colour Shorts { get; init; } = Colour.White;
    public Colour Socks { get; init; } = Colour.Hex(0x1FB565);
    public Colour Boots { get; init; } = Colour.Hex(0x20242F);

    /// <summary>His size beside the average man's.</summary>
    public float Height { get; init => field = Math.Clamp(value, MinHeight, MaxHeight); } = 1;

    public int Number { get; init => field = Math.Clamp(value, 1, MaxNumber); } = 1;

    /// <summary>Reads a look; one that makes no sense is logged and gives null.</summary>
    public static FootballerLook? Parse(string? json)
    {
        try
        {
            // The JSON literal null deserialises without an exception, so that null comes back
            // with nothing logged.
            return JsonSerializer.Deserialize<FootballerLook>(json ?? "", Format);
        }
        catch (JsonException exception)
        {
            Log.Error($"Could not read a footballer's look: {exception.Message}");
            return null;
        }
    }

    sealed class HexColours : JsonConverter<Colour>
    {
        /// <summary>
        /// Alpha is forced to 1, so a transparent colour in the file becomes opaque. One unreadable
        /// colour throws, and Parse then rejects the whole look.
        /// </summary>
        public override Colour Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Colour.TryParse(reader.GetString(), out var colour) ? colour.WithAlpha(1) : throw new JsonException();

        /// <summary>
        /// Skia prints a colour with its alpha digits first, so the last six characters are red,
        /// green and blue.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Colour colour, JsonSerializerOptions options) =>
            writer.WriteStringValue("#" + colour.ToSkia().ToString()[^6..]);
    }
}
