namespace Ravelund.Artwork;

/// <summary>A drawing and its address, such as "cards/card1". The content is shapes, or collections of them, from back to front.</summary>
sealed record Picture(string Name, int Width, int Height, params object?[] Content);
