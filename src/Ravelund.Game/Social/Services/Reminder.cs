namespace Ravelund.Game.Social;

/// <summary>A message for a player who is away.</summary>
public sealed record Reminder(TimeSpan Delay, string Title, string Text, Colour IconTint, bool Silent);
