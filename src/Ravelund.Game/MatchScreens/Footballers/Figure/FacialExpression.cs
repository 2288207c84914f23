namespace Ravelund.Game.MatchScreens;

/// <summary>What a footballer's face is doing.</summary>
enum FacialExpression
{
    Usual,
    Blinking,
    Delighted,
    Dejected,
}
