/*
 * Draws the footballers' cards, the avatars and the card for an unknown footballer. Draw reads the
 * numbered look files into Look records, and Bust turns a Look into a figure. An avatar is a
 * footballer's look with the hair, clothes and expression replaced, and the unknown card fills the
 * first look's outlines with one colour. Head and Torso return path text, not shapes, because the
 * same outline is filled, stroked and used as a clip. Most features are given for the left side
 * and mirrored about Middle.
 */
using System.Text.Json;

namespace Ravelund.Artwork;

/// <summary>The footballers' busts for their cards, and the players' profile pictures.</summary>
static partial class Portraits
{
    const int Size = 256, Middle = Size / 2;
    /// <summary>
    /// The top of the skull, left open at 184, 96. Head appends the rest of the face, so its
    /// endings must continue from that point.
    /// </summary>
    const string Crown = "M72 96Q72 38 128 38 184 38 184 96";

    static readonly string[] AvatarBackgrounds = [Blue, Orange, Purple, Teal, Gold, Pink];
    static readonly string[] AvatarShirts = ["#F53826", "#2B57E0", "#FFC42E", "#8A45E0", "#12A04A", "#27324F", "#FF7A2A"];
    /// <summary>
    /// The length of this list sets how many avatars there are, and position gives the avatar its
    /// number.
    /// </summary>
    static readonly string[] AvatarHair =
        ["Quiff", "Long", "Afro", "Bun", "Spiky", "Dreads", "Long", "Short", "Curly", "Bun", "Buzz", "Mohawk"];

    /// <summary>
    /// Needs at least one look file: with none, the remainder by looks.Count divides by zero.
    /// </summary>
    public static IEnumerable<Picture> Draw(string looksFolder)
    {
        var looks = new List<Look>();
        // Files are numbered from 1 without gaps, and reading stops at the first missing number.
        // If Footballer4.json is absent, Footballer5.json is not read, even if it exists.
        while (File.Exists(LookFile(looks.Count + 1)))
            looks.Add(JsonSerializer.Deserialize<Look>(File.ReadAllText(LookFile(looks.Count + 1)), JsonSerializerOptions.Web)!);
        // Steps of 5 spread the avatars over the footballers: with 12 looks they take 0, 5, 10, 3,
        // 8 and so on. A number of looks divisible by 5 would repeat sooner; 10 looks would
        // alternate between 0 and 5.
        return
        [
            .. looks.Select((look, i) => new Picture($"cards/card{i + 1}", Size, Size, Bust(look))),
            .. AvatarHair.Select((_, i) => Avatar(i, looks[i * 5 % looks.Count])), Unknown(looks[0]),
        ];

        string LookFile(int id) => Path.Combine(looksFolder, $"Footballer{id}.json");
    }

    /// <summary>
    /// Skin, hair colour, eye colour, face shape and trim stay the relative's. Shirts and
    /// backgrounds wrap round their own lists, so index 7 gets shirt 0 and background 1.
    /// </summary>
    static Picture Avatar(int index, Look relative)
    {
        // Plain is not a case in Shirt, so it takes the default there, which still paints the
        // shoulders in the trim colour.
        var look = relative with
        {
            HairStyle = AvatarHair[index],
            Shirt = AvatarShirts[index % AvatarShirts.Length],
            Pattern = "Plain",
            FacialHair = "None",
            Brows = "Arched",
            Mouth = index % 2 == 0 ? "Grin" : "Smile",
            Build = "Slim",
        };
        // At .955 the bust's middle lands on 128 * .955 + 6, about 128, and the torso's lower end
        // on 262 * .955 + 14, about 264. It therefore still runs off the canvas and shows no cut
        // edge.
        return new($"avatars/avatar{index + 1}", Size, Size, Box(0, 0, Size, Size, 0, AvatarBackgrounds[index % AvatarBackgrounds.Length]),
            Stamp("fx/rays", Middle, Middle, 460, ownSize: 512).Faded(.5), Bust(look).Moved(6, 14, .955));
    }

    /// <summary>
    /// Borrows the head and torso outlines of the look it is given, so editing the first
    /// footballer's face or build reshapes this card too.
    /// </summary>
    static Picture Unknown(Look look) => new("cards/unknown", Size, Size,
        Box(105, 160, 46, 44, 0, "#182B57").Outlined(), Shape(Torso(look), Navy).Outlined(), Shape(Head(look), Navy).Outlined(),
        Line("M108 94Q108 72 129 72 150 73 150 92 150 105 128 114V124", "#9FB4CC", 13), Disc(Middle, 148, 9, "#9FB4CC"));

    /// <summary>
    /// Order carries the depth here: back hair, shirt, neck and ears lie under the head. The
    /// shading is clipped to the head and its outline drawn afterwards, so that the shading doesn't
    /// eat into the line. The beard precedes the mouth, and the brows come last to stay visible
    /// over a fringe.
    /// </summary>
    static XElement Bust(Look look)
    {
        var shadow = Mix(look.Skin, "#5A1E14", .3);
        var neck = look.Build switch { "Slim" => 19, "Stocky" => 30, _ => 24 };
        // An open curve, used twice: closed with the neck's sides it bounds the skin, and stroked
        // it becomes the collar, 15 wide in ink under 7 of trim. A neck of 24 makes it run from 99
        // to 157.
        var neckline = $"M{Middle - neck - 5} 192Q{Middle - neck} 212 128 224Q{Middle + neck} 212 {Middle + neck + 5} 192";
        return Group(
            HairBehind(look), Shirt(look),
            Shape(neckline + $"L{Middle + neck} 186V150H{Middle - neck}V186Z", Mix(look.Skin, shadow, .35)).Outlined(),
            Oval(Middle, 178, neck - 2, 20, shadow), Line(neckline, Ink, 15), Line(neckline, look.Trim, 7),
            Mirrored(Middle, Oval(68, 120, 12, 16, look.Skin).Outlined(), Line("M68 113Q62 119 68 127", shadow, 3)),
            Shape(Head(look), Lit(look.Skin)),
            Group(Shape("M166 30Q186 150 120 192H200V30Z", shadow).Faded(.4), Mirrored(Middle, Oval(92, 138, 12, 7, "#FF5A4A").Faded(.16)),
                look.FacialHair == "Stubble" ? Shape("M60 116Q86 154 106 143 128 135 150 143 170 154 196 116V200H60Z",
                    Darker(look.HairColour, .3))
                    .Faded(.3) : null).Clipped(Head(look)),
            Line(Head(look), Ink, 5), Beard(look), Eyes(look), Mouth(look),
            Shape("M131 112 138 134Q128 141 119 134Z", shadow).Faded(.5), Line("M119 135Q128 141 137 135", Darker(shadow, .45), 3.5),
            HairInFront(look), Mirrored(Middle, Brow(look)));
    }

    /// <summary>
    /// The endings start at 184, 96, where Crown stops, and lead round the jaw to the left side. An
    /// unlisted face gets the last, oval one.
    /// </summary>
    static string Head(Look look) => Crown + look.Face switch
    {
        "Round" => "Q192 136 178 160 162 184 128 184 94 184 78 160 64 136 72 96Z",
        "Square" => "V146Q183 162 168 172 156 184 144 184H112Q100 184 88 172 73 162 72 146Z",
        "Pointed" => "Q186 138 166 162 144 188 128 188 112 188 90 162 70 138 72 96Z",
        _ => "V122Q182 182 128 185 74 182 72 122Z",
    };

    /// <summary>
    /// x is the gap at either side, and 222 - x mirrors x + 34 about 128, so the shoulders stay
    /// symmetrical. The lower edge at 262 lies below the 256 canvas, which keeps its stroke out of
    /// sight.
    /// </summary>
    static string Torso(Look look)
    {
        var x = look.Build switch { "Slim" => 38, "Stocky" => 10, _ => 24 };
        return $"M{x} 262Q{x} 212 {x + 34} 203L104 189H152L{222 - x} 203Q{Size - x} 212 {Size - x} 262Z";
    }

    /// <summary>
    /// Patterns may overrun the body, as they are clipped to the torso; the outline is stroked last
    /// to cover their ends.
    /// </summary>
    static XElement Shirt(Look look)
    {
        var pattern = look.Pattern switch
        {
            "Stripes" => "M46 180h18v80H46ZM82 180h18v80H82ZM119 180h18v80h-18ZM156 180h18v80h-18ZM192 180h18v80h-18Z",
            "Hoops" => "M0 212H256v13H0ZM0 238H256v13H0Z",
            "Sash" => "M50 190H90L170 260H130Z",
            "Halves" => "M128 180H256V260H128Z",
            "Band" => "M0 232H256v18H0Z",
            "Chevron" => "M20 200 128 238 236 200v17L128 255 20 217Z",
            _ => "M0 226 100 188v9L0 235ZM256 226 156 188v9l100 38Z",
        };
        return Group(Shape(Torso(look), Lit(look.Shirt)),
            Group(Shape(pattern, look.Trim), Shape("M186 190Q206 220 200 260H256V190Z", Ink).Faded(.18)).Clipped(Torso(look)),
            Mirrored(Middle, Line("M62 238 60 258", Ink, 4).Faded(.55)), Line(Torso(look), Ink, 5));
    }

    /// <summary>
    /// The brows also set how wide the eyes open, through the height of the upper lid's control
    /// points. At 98 the lid's middle is (116 + 3 * 98 + 3 * 98 + 117) / 8, about 102.6; at 105 it
    /// is about 107.9, close to the iris's top at 107.5.
    /// </summary>
    static XElement Eyes(Look look)
    {
        var opening = look.Brows switch { "Arched" => 98, "Straight" => 102, _ => 105 };
        var eye = $"M91 116C92 {opening} 116 {opening} 118 117 114 127 95 127 91 116Z";
        // The iris is clipped to the eye so that the lid can cut it. The two glints stay outside
        // Mirrored because both sit 2.5 left of their pupil, as if lit from one side.
        return Group(
            Mirrored(Middle, Shape(eye, White), Group(Disc(106, 115, 7.5, look.EyeColour), Disc(106, 115, 4, Ink)).Clipped(eye),
                Line(eye, Ink, 2.5), Line($"M90 116C92 {opening} 116 {opening} 118 116", Ink, 4)),
            Disc(103.5, 112.5, 2.2, White), Disc(147.5, 112.5, 2.2, White));
    }

    /// <summary>
    /// Gives the left brow; Bust mirrors it. Straight has no case of its own here and takes the
    /// default shape, though Eyes does list it.
    /// </summary>
    static XElement Brow(Look look) => Shape(look.Brows switch
    {
        "Arched" => "M88 97Q100 84 118 92L117 97Q102 92 88 97Z",
        "Angry" => "M88 96 94 89 121 99 119 105Z",
        "Thick" => "M86 101Q88 89 102 90L120 94V103Q102 98 86 101Z",
        _ => "M88 99 94 93 119 94V100Z",
    }, Darker(look.HairColour, .25)).Outlined(1.5);

    static XElement Mouth(Look look) => look.Mouth switch
    {
        "Grin" => Group(Shape("M106 150Q128 155 150 150 146 172 128 172 110 172 106 150Z", "#7C1A22"), Oval(Middle, 168, 10, 4, "#F0686A"),
            Shape("M107 151Q128 155 149 151L146 160Q128 163 110 160Z", White),
            Line("M106 150Q128 155 150 150 146 172 128 172 110 172 106 150Z", Ink, 3.5)),
        "Smile" => Shape("M108 152Q128 157 148 152 142 166 128 166 114 166 108 152Z", White).Outlined(3.5),
        "Smirk" => Line("M112 158Q132 164 146 153M144 150 149 155", Ink, 4),
        _ => Group(Line("M113 159Q128 155 143 159", Ink, 4), Line("M122 167H134", Ink, 3).Faded(.3)),
    };
}
