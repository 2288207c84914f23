namespace Ravelund.Game.Guided;

/// <summary>How goals and items name the balls that count.</summary>
static class BallFilter
{
    public static bool Matches(this Ball ball, int id, Ball.Type type) =>
        (id == GoalDefinition.Any || id == ball.GetId()) && (type == Ball.Type.None || type == ball.type);
}
