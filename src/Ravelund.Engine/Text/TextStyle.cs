namespace Ravelund.Engine.Text;

/// <summary>How a text looks before its tags have their say. With an outline it also casts a short shadow of the same colour.</summary>
public sealed record TextStyle(Typeface Typeface, float Size, Colour Colour, Colour? Outline = null);
