/*
 * Holds the fills of the drawings as text and derives new ones from them. Darker, Lighter and Lit
 * all go through Mix, which blends each stop by itself and joins the results with slashes again,
 * so a gradient keeps its number of stops.
 */
using SkiaSharp;

namespace Ravelund.Artwork;

/// <summary>The game's colours. Colours joined by slashes are a gradient from top to bottom.</summary>
static class Palette
{
    public const string Ink = "#0B1733";
    public const string White = "#FFFFFF";
    public const string Gold = "#FFD84A/#F79B0B";
    public const string Green = "#7FE04A/#2FA52E";
    public const string Blue = "#4DB8FF/#1C6FE0";
    public const string Navy = "#27437F/#182B57";
    public const string Orange = "#FFB347/#EE6F1B";
    public const string Purple = "#CB7BFF/#7B35D6";
    public const string Teal = "#5CF2DD/#0F9BC0";
    public const string Red = "#FF6A5A/#D42A20";
    public const string Pink = "#FF8CC6/#E8338A";
    public const string Steel = "#9FB4CC/#5E7594";
    public const string Silver = "#E3ECF5/#8FA3BA";
    public const string Bronze = "#E9A468/#9C5A2A";

    public static string Darker(string fill, double amount) => Mix(fill, Ink, amount);

    public static string Lighter(string fill, double amount) => Mix(fill, White, amount);

    /// <summary>A gradient that makes a flat colour look lit from above.</summary>
    public static string Lit(string colour) => $"{Lighter(colour, .14)}/{Darker(colour, .1)}";

    /// <summary>
    /// An amount of 0 keeps the fill and 1 gives the other colour, which must be flat because it is
    /// parsed whole. Mixing "#000000/#FFFFFF" with "#FFFFFF" by 0.5 gives "#808080/#FFFFFF".
    /// </summary>
    public static string Mix(string fill, string other, double amount) => string.Join('/', fill.Split('/').Select(stop =>
    {
        SKColor from = SKColor.Parse(stop), to = SKColor.Parse(other);
        return $"#{Blend(from.Red, to.Red):X2}{Blend(from.Green, to.Green):X2}{Blend(from.Blue, to.Blue):X2}";

        int Blend(byte a, byte b) => (int)Math.Round(double.Lerp(a, b, amount));
    }));
}
