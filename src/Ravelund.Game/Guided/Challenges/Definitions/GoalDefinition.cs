using System.Xml.Linq;
using static Ravelund.Game.Guided.ChallengeGoal;

namespace Ravelund.Game.Guided;

/// <summary>Something that one ball must, may or must not do, with the goals nested in it.</summary>
public sealed class GoalDefinition
{
    /// <summary>As an id: whichever ball, item or pocket.</summary>
    public const int Any = -1;

    const int DeepestNesting = 32;

    public readonly int id;
    public readonly string name;
    public readonly int stars;

    /// <summary>Seconds from its start, where above 0.</summary>
    public readonly float time;

    public readonly GoalType goalType;
    public readonly int goalBallId;
    public readonly Ball.Type goalBallType;
    public readonly string highlightGoalBallPrefab;
    public readonly Vector3 highlightGoalBallPos;
    public readonly TargetType targetType;
    public readonly int targetId;
    public readonly Ball.Type targetBallType;
    public readonly bool highlightTarget;
    public readonly ActionType actionType;
    public readonly bool immediateOutcome;
    public readonly bool waitTillEndOfTurn;

    /// <summary>It must be the last of the mandatory goals to be settled.</summary>
    public readonly bool endGoal;

    public readonly bool allowOtherHits;
    public readonly bool allowCushionHits;

    /// <summary>Kept as the file says; nothing at the table acts on it.</summary>
    public readonly bool resetCueBallOnSuccess;

    /// <summary>Its target item is on the table only while it runs.</summary>
    public readonly bool controlItemVisability;

    public readonly string successEffectName;
    public readonly Vector3 successEffectPos;
    public readonly List<GoalDefinition> childGoals;

    public GoalDefinition(XElement element, int depth = 0)
    {
        var n = new XmlValues(element);
        id = n.Int("id") ?? throw n.Bad("id");
        name = n.Text("name") ?? throw n.Bad("name");
        stars = n.Int("stars") ?? 0;
        time = n.Float("time") ?? -1;
        goalType = n.Choice<GoalType>("goalType") ?? throw n.Bad("goalType");
        goalBallId = n.Int("goalBallId") ?? Any;
        goalBallType = n.Choice<Ball.Type>("goalBallType") ?? Ball.Type.None;
        highlightGoalBallPrefab = n.Text("highlightGoalBallPrefab") ?? "";
        highlightGoalBallPos = n.Vector("highlightGoalBallPos") ?? default;
        targetType = n.Choice<TargetType>("targetType") ?? TargetType.None;
        targetId = n.Int("targetId") ?? Any;
        targetBallType = n.Choice<Ball.Type>("targetBallType") ?? Ball.Type.None;
        highlightTarget = n.Flag("highlightTarget") ?? false;
        actionType = n.Choice<ActionType>("actionType") ?? throw n.Bad("actionType");
        immediateOutcome = n.Flag("immediateOutcome") ?? false;
        waitTillEndOfTurn = n.Flag("waitTillEndOfTurn") ?? false;
        endGoal = n.Flag("endGoal") ?? false;
        allowOtherHits = n.Flag("allowOtherHits") ?? true;
        allowCushionHits = n.Flag("allowCushionHits") ?? true;
        resetCueBallOnSuccess = n.Flag("resetCueBallOnSuccess") ?? false;
        controlItemVisability = n.Flag("controlItemVisability") ?? false;
        successEffectName = n.Text("successEffectName") ?? "";
        successEffectPos = n.Vector("successEffectPos") ?? default;

        // The file comes from the network, and each level is a level of the call stack.
        if (depth > DeepestNesting)
            throw new FormatException($"Goals are nested more than {DeepestNesting} deep.");
        childGoals = [.. n.Children("Goal", "Unknown goal child in XML: ").Select(child => new GoalDefinition(child, depth + 1))];
    }
}
