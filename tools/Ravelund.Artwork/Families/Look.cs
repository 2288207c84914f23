namespace Ravelund.Artwork;

/// <summary>What a portrait shows of a file in data/footballers. The 3-D figure is built from the same file.</summary>
sealed record Look(
    string Skin, string HairStyle, string HairColour, string FacialHair, string EyeColour, string Brows, string Face, string Mouth,
    string Build, string Shirt, string Trim, string Pattern);
