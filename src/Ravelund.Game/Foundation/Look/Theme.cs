/*
 * Holds the shared look as static values, each built from simpler ones: colours go into boxes, and
 * boxes and text styles into buttons and controls. The helpers at the end supply the common
 * outline, corner and lip settings, and variants are copied from a base with only the differing
 * properties replaced. Static fields are initialised from top to bottom, so a field must stand
 * below the ones it reads, including those read inside the helpers.
 */
namespace Ravelund.Game.Foundation;

/// <summary>
/// The game's colours, boxes and text styles. One gold button to a screen at most; green confirms, blue is neutral, orange cancels.
/// </summary>
public static class Theme
{
    public const float OutlineWidth = 3;

    /// <summary>
    /// Box and Slanted both read this while later fields are being initialised. Moved below them,
    /// it would still hold its default value, and their outlines would be built from that.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex(0x0B1733);
    public static readonly Colour Rim = Colour.Hex(0x3A5CA8);
    public static readonly Colour Muted = Colour.Hex(0xB4C6EC);
    public static readonly Colour Yellow = Colour.Hex(0xFFD84A);
    public static readonly Colour Good = Colour.Hex(0x9BF060);
    public static readonly Colour Bad = Colour.Hex(0xFF6A5A);
    public static readonly Colour Cyan = Colour.Hex(0x5CF2DD);
    public static readonly Colour Pink = Colour.Hex(0xFF6FB1);

    /// <summary>Laid over a screen that has something in front of it.</summary>
    public static readonly Colour Shade = Colour.Hex(0x050B1C, 0.78f);

    /// <summary>
    /// The two numbers are the top and the bottom colour; corners and outline come from Box.
    /// </summary>
    public static readonly BoxStyle Navy = Box(0x27437F, 0x182B57);
    public static readonly BoxStyle Gold = Box(0xFFD84A, 0xF79B0B);
    public static readonly BoxStyle Green = Box(0x7FE04A, 0x2FA52E);
    public static readonly BoxStyle Blue = Box(0x4DB8FF, 0x1C6FE0);
    public static readonly BoxStyle Orange = Box(0xFFB347, 0xEE6F1B);
    public static readonly BoxStyle Red = Box(0xFF6A5A, 0xD42A20);
    public static readonly BoxStyle Purple = Box(0xCB7BFF, 0x7B35D6);
    public static readonly BoxStyle Teal = Box(0x5CF2DD, 0x0F9BC0);
    public static readonly BoxStyle Steel = Box(0x9FB4CC, 0x5E7594);

    /// <summary>
    /// Keeps Navy's colours and outline and changes only the corner radius, from 18 to 22, so a
    /// change to Navy reaches this, Slot, Bar and NavyButton too.
    /// </summary>
    public static readonly BoxStyle Panel = Navy with { Radius = 22 };
    public static readonly BoxStyle Slot = Navy;
    public static readonly BoxStyle ListRow = Box(0x34569E, 0x27437F);
    public static readonly BoxStyle Popup = Box(0x2F52A0, 0x182B57) with { Radius = 34, OutlineWidth = 4, Lip = 9 };

    /// <summary>A bar from edge to edge; let it overhang the sides by its outline.</summary>
    public static readonly BoxStyle Bar = Navy with { Radius = 0 };

    /// <summary>A sunken area inside a panel.</summary>
    public static readonly BoxStyle Well = new(Ink.WithAlpha(0.5f)) { Radius = 18 };

    /// <summary>The dark pill behind a number.</summary>
    public static readonly BoxStyle Pill = new(Ink.WithAlpha(0.9f)) { Radius = BoxStyle.Round, Outline = Rim, OutlineWidth = 2 };

    /// <summary>The empty part of a progress bar.</summary>
    public static readonly BoxStyle Track = new(Ink) { Radius = BoxStyle.Round };

    public static readonly BoxStyle Badge = Red with { Radius = BoxStyle.Round };

    public static readonly TextStyle Display = Slanted(72);
    public static readonly TextStyle Title = Slanted(46);
    public static readonly TextStyle Heading = Slanted(34);
    public static readonly TextStyle Caption = Slanted(26);
    public static readonly TextStyle SmallCaption = Slanted(20);
    /// <summary>
    /// Built directly instead of through Slanted, because numbers use the upright Black typeface;
    /// the Ink outline is the same.
    /// </summary>
    public static readonly TextStyle Number = new(Typeface.Black, 30, Colour.White, Ink);
    public static readonly TextStyle SmallNumber = Number with { Size = 21 };
    public static readonly TextStyle Price = Slanted(30);
    public static readonly TextStyle Body = new(Typeface.Bold, 30, Colour.White);
    public static readonly TextStyle Note = new(Typeface.Bold, 22, Muted);

    /// <summary>
    /// Key copies the box before adding a lip and gloss, so Gold itself stays flat for use
    /// elsewhere.
    /// </summary>
    public static readonly ButtonStyle GoldButton = Key(Gold);
    public static readonly ButtonStyle GreenButton = Key(Green);
    public static readonly ButtonStyle BlueButton = Key(Blue);
    public static readonly ButtonStyle OrangeButton = Key(Orange);
    public static readonly ButtonStyle RedButton = Key(Red);
    public static readonly ButtonStyle NavyButton = Key(Navy);

    public static readonly Vector2 ButtonSize = new(250, 92);
    public static readonly Vector2 IconButtonSize = new(72, 76);

    /// <summary>
    /// The knob takes the finished box of BlueButton, with its lip and gloss, while the fill starts
    /// from plain Blue and drops the outline. This must therefore stay below the button styles and
    /// Body.
    /// </summary>
    public static readonly ControlStyle Control = new(
        Track: new(Ink) { Radius = 16, Outline = Rim, OutlineWidth = 2 },
        Fill: Blue with { Radius = 10, OutlineWidth = 0 },
        Knob: BlueButton.Box,
        Text: Body);

    /// <summary>A box as the filled part of a progress bar.</summary>
    public static BoxStyle BarFill(BoxStyle colours) => colours with { Radius = BoxStyle.Round, OutlineWidth = 0 };

    /// <summary>
    /// Rarities without an arm of their own fall through to Steel, so a newly added one shows as
    /// Steel until it gets a case here.
    /// </summary>
    public static BoxStyle Of(CardRarityType rarity) => rarity switch
    {
        CardRarityType.RARE => Orange,
        CardRarityType.EPIC => Purple,
        CardRarityType.LEGENDARY => Teal,
        _ => Steel,
    };

    /// <summary>
    /// The base of the gradient boxes. A changed radius or outline here reaches each box that
    /// doesn't replace that property in its own with expression.
    /// </summary>
    static BoxStyle Box(int top, int bottom) =>
        new(Colour.Hex(top), Colour.Hex(bottom)) { Radius = 18, Outline = Ink, OutlineWidth = OutlineWidth };

    static TextStyle Slanted(float size) => new(Typeface.BlackItalic, size, Colour.White, Ink);

    /// <summary>
    /// The caption size is fixed at 38 here, whatever size the button is given.
    /// </summary>
    static ButtonStyle Key(BoxStyle face) => new(face with { Lip = 7, Gloss = true }, Slanted(38));
}
