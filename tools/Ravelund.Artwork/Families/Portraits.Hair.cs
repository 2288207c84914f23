/*
 * Draws the hair and beards of the portraits, in the coordinates of the 256-unit bust. Bust paints
 * HairBehind before anything else and HairInFront after the face, so that a head can sit between
 * the two halves of a style. Beard goes on between them, before the mouth. Afro, Long, Dreads and
 * Bun have a part in both halves, so a change to one usually needs a matching change in the other.
 */
namespace Ravelund.Artwork;

static partial class Portraits
{
    /// <summary>
    /// A close cap of hair with its hairline, shared by Buzz, by the front of Dreads and by the
    /// shaved sides of Mohawk.
    /// </summary>
    const string Cropped = "M71 114 70 90Q70 34 128 34 186 34 186 90L185 114 178 108 174 84 166 68Q128 60 90 68L82 84 78 108Z";

    /// <summary>
    /// Gives null for a style with nothing behind the head, and also for an unknown one; it is
    /// HairInFront that rejects unknown names.
    /// </summary>
    static XElement? HairBehind(Look look)
    {
        // Darkened so that the hair behind recedes from the front. The front of Afro darkens by
        // the same .15, which lets its two halves read as one mass; the bun itself keeps the
        // undarkened colour.
        var hair = Darker(look.HairColour, .15);
        return look.HairStyle switch
        {
            "Afro" => Merged(5, [Disc(Middle, 80, 62, hair), .. Curls(11, 128, 76, 58, 21, hair, stretch: 1.12)]),
            "Long" => Shape("M128 28C28 28 54 130 42 178L62 174 62 192 100 184H156L194 192 194 174 214 178C202 130 228 28 128 28Z",
                hair).Outlined(),
            "Dreads" => Mirrored(Middle, Lock("M100 46Q54 56 46 146", hair), Lock("M96 60Q60 90 62 170", hair),
                Lock("M90 110Q78 150 80 182", hair)),
            "Bun" => Group(Disc(Middle, 26, 21, Lit(look.HairColour)).Outlined(), Line("M112 33Q128 25 144 33", look.Shirt, 7)),
            _ => null,
        };
    }

    /// <summary>
    /// A style must be listed here even if it shows no hair, as Bald does with a mere shine,
    /// because an unlisted one throws and ends the drawing of the portraits.
    /// </summary>
    static XElement HairInFront(Look look)
    {
        var hair = look.HairColour;
        // Faded to .4 so that the skin shows through, and clipped to the head because the cap
        // reaches slightly beyond it.
        var shaved = Shape(Cropped, hair).Faded(.4).Clipped(Head(look));
        return look.HairStyle switch
        {
            "Bald" => Line("M92 66Q102 50 122 49", White, 7).Faded(.35),
            "Buzz" =>
                Group(Shape(Cropped, Lit(Mix(hair, look.Skin, .15))).Outlined(4), Line("M156 46 163 62M166 52 171 66", look.Skin, 2.5)),
            "Short" =>
                Cut("M70 114Q56 72 76 48L70 38 88 36Q124 12 164 34 200 46 186 114L178 106 172 74Q150 84 132 " +
                "66L130 78Q108 78 96 66 80 78 78 106Z",
                "M92 48Q116 32 146 39"),
            "Quiff" =>
                Cut("M70 114Q62 70 76 52 72 22 110 18 150 20 172 6 182 22 174 38 196 56 186 114L178 106 172 " +
                "70Q140 62 120 72 100 74 88 68L78 106Z",
                "M92 52Q94 32 120 31M116 54Q140 46 160 28"),
            "Spiky" =>
                Cut("M70 114 64 74 52 58 72 54 66 28 92 36 98 10 118 28 134 5 146 28 170 14 170 40 196 36 188 " +
                "60 202 68 191 78 186 114 178 106 " +
                "172 72 158 80 148 66 132 80 120 66 102 78 96 66 84 74 78 106Z", "M102 32 108 50M134 24V48M160 34 154 50"),
            "Mohawk" => Group(shaved,
                Cut("M108 68 100 30 112 34 114 10 124 20 132 3 140 22 150 14 148 36 158 32 148 68 128 78Z", "M120 34 122 58")),
            "Curly" => Group(Merged(4.5, [Oval(Middle, 56, 48, 20, hair), .. Curls(9, 128, 84, 49, 16, hair, 1.12, 180),
                .. Repeat(4, i => Disc(98 + 20 * i, 67, 13, hair))]),
                Line("M92 52q2-10 12-8M120 38q6-8 14-2M148 48q8-6 14 4M114 62q6-8 14-2M74 76q-2-10 8-12", Lighter(hair, .3), 3)),
            "Afro" => Group(Shape("M68 110Q58 28 128 30 198 28 188 110L178 104Q178 66 128 66 78 66 78 104Z", Darker(hair, .15)),
                Line("M72 108 78 104Q78 66 128 66 178 66 178 104L184 108", Ink, 4),
                Line("M70 52q2-10 12-10M98 28q6-8 16-4M140 24q10-4 16 4M112 48q6-8 14-4M168 44q10 0 12 10", Lighter(hair, .22), 3)),
            "Long" => Group(Cut("M64 140Q52 26 128 28 204 26 192 140 176 116 172 88 144 78 132 54 114 80 84 88 80 116 64 140Z",
                "M80 70Q90 44 116 40")),
            "Dreads" => Group(Shape(Cropped, hair).Outlined(4),
                Mirrored(Middle, Lock("M116 38Q76 40 68 104", hair), Lock("M122 34Q98 40 92 72", hair)),
                Lock("M128 32Q116 46 116 66", hair), Lock("M132 32Q144 46 140 68", hair)),
            "Bun" => Cut("M71 114Q58 34 128 34 198 34 185 114L178 106Q176 72 160 64 140 64 128 70 116 64 96 64 80 72 78 106Z",
                "M94 56Q102 44 114 42M128 58V44M162 56Q154 44 142 42"),
            _ => throw new InvalidDataException($"No portrait has the hair style {look.HairStyle}."),
        };

        // Lays an ink copy of the outline 6 units lower as the hair's shadow, then the hair, then
        // its shine. The shadow is clipped to the head so that it falls on the face and not on the
        // background.
        XElement Cut(string outline, string shine) => Group(Shape(outline, Ink).Faded(.15).Moved(0, 6).Clipped(Head(look)),
            Shape(outline, Lit(hair)).Outlined(4.5), Line(shine, Lighter(hair, .32), 4));
    }

    /// <summary>
    /// Stubble gives null here as None does, because Bust shades it itself inside the head's clip.
    /// </summary>
    static XElement? Beard(Look look)
    {
        // A patch of skin laid over a goatee or beard to open it around the mouth, which Bust
        // paints afterwards. It is centred on 159, within the height of the mouths.
        var lips = Oval(Middle, 159, 22, 11, look.Skin);
        var moustache = Shape("M128 143Q110 136 100 157 116 154 128 150 140 154 156 157 146 136 128 143Z", look.HairColour).Outlined(2.5);
        return look.FacialHair switch
        {
            "Moustache" => moustache,
            "Goatee" => Group(Shape("M102 158Q102 141 128 143 154 141 154 158 152 186 128 196 104 186 102 158Z",
                Lit(look.HairColour)).Outlined(3), lips),
            "Beard" =>
                Group(Shape("M71 112 80 114Q84 142 100 146 114 138 128 143 142 138 156 146 172 142 176 " +
                "114L185 112Q192 170 164 188 128 212 92 188 " +
                "64 170 71 112Z", Lit(look.HairColour)).Outlined(4), lips,
                    Line("M108 180l3 8M128 184v9M148 180l-3 8", Lighter(look.HairColour, .25), 3)),
            _ => null,
        };
    }

    /// <summary>
    /// Sets discs along an arc centred on Polar's zero angle. With 11 discs and the default arc of
    /// 250 the angles run from -125 to 125 in steps of 25. The count must be at least 2, since 1
    /// would give 0 / 0.0, which is not a number.
    /// </summary>
    static IEnumerable<XElement> Curls(int count, double x, double y, double reach, double size, string hair, double stretch, double arc =
        250) =>
        Repeat(count, i =>
        {
            // Measured from 0, 0 so that the stretching below acts on the offset alone and leaves
            // the centre where it is. A reach of 58 with a stretch of 1.12 becomes about 65 across
            // and 50 up and down.
            var offset = Polar(0, 0, reach, arc * (i / (count - 1.0) - .5));
            return Disc(x + offset.X * stretch, y + offset.Y * .86, size, hair);
        });

    /// <summary>
    /// Three strokes on one path make a strand: ink 21 wide, hair 14 wide, which leaves 3.5 of ink
    /// on either side, and a thin dashed light that suggests twists.
    /// </summary>
    static XElement Lock(string path, string hair) =>
        Group(Line(path, Ink, 21), Line(path, Lighter(hair, .08), 14), Line(path, Lighter(hair, .25), 5).With("stroke-dasharray", "2 11"));
}
