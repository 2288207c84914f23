namespace Ravelund.Game.Match;

/// <summary>The tags by which things on the table know what they have met.</summary>
public static class TableTags
{
    public const string CueBall = "CueBall";
    public const string Ball = "Ball";
    public const string Cushion = "Cushion";
    public const string Pocket = "Pocket";
    public const string Floor = "Floor";

    /// <summary>The cloth.</summary>
    public const string Table = "Table";
}
