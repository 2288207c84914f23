namespace Ravelund.Autoplay;

/// <summary>A way to send a ball into a pocket.</summary>
/// <param name="Ghost">Where the cue ball must be when it strikes the ball.</param>
/// <param name="Line">The direction in which the ball then leaves.</param>
/// <param name="PocketId">Where it drops.</param>
/// <param name="Difficulty">Grows with the distances and with the thinness of the cut.</param>
public readonly record struct Pot(Vector3 Ghost, Vector3 Line, int PocketId, float Difficulty);
