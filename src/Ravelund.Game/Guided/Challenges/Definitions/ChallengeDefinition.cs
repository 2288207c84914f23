/*
 * Turns one challenge element into the values that a running challenge is built from. The
 * constructor takes the element's own attributes first, then hands the children of each group to
 * the item, goal and ball definitions. A FormatException from any of them ends the whole read;
 * ChallengesFile.Define logs it and returns null, so StartChallenge gives up before it closes the
 * current challenge.
 */
using System.Xml.Linq;

namespace Ravelund.Game.Guided;

/// <summary>One challenge as its file gives it: its limits, its goals and what is on the table.</summary>
public sealed class ChallengeDefinition
{
    public readonly int id;
    public readonly string name;
    public readonly string desc;
    public readonly int shotsCount;
    public readonly float starsPerRemainingShot;

    /// <summary>The goals run one at a time, in order.</summary>
    public readonly bool syncedGoals;

    public readonly bool cueBallPenalty;
    public readonly bool cushionPenalty;
    public readonly Ball.Type allowedBallType;
    public readonly float defaultShootPower;
    public readonly List<ItemDefinition> items = [];
    public readonly List<GoalDefinition> goals = [];
    public readonly List<BallDefinition> balls = [];

    /// <exception cref="FormatException">Something required is missing, or a value does not convert.</exception>
    public ChallengeDefinition(XElement element)
    {
        var n = new XmlValues(element);
        id = n.Int("id") ?? throw n.Bad("id");
        name = n.Text("name") ?? throw n.Bad("name");
        desc = n.Text("desc") ?? name;
        shotsCount = n.Int("shotsCount") ?? throw n.Bad("shotsCount");
        // The defaults here stand in only for an absent attribute; one that is present but does
        // not convert still throws.
        starsPerRemainingShot = n.Float("starsPerRemainingShot") ?? 0;
        syncedGoals = n.Flag("syncedGoals") ?? throw n.Bad("syncedGoals");
        cueBallPenalty = n.Flag("cueBallPenalty") ?? false;
        cushionPenalty = n.Flag("cushionPenalty") ?? false;
        allowedBallType = n.Choice<Ball.Type>("allowedBallType") ?? Ball.Type.None;
        defaultShootPower = n.Float("defaultShootPower") ?? 1;
        // Groups may come in any order and may repeat: two Items elements add up to one list. An
        // unknown tag is logged and skipped.
        foreach (var child in element.Elements())
        {
            var group = new XmlValues(child);
            if (child.Name == "Items")
                items.AddRange(group.Children("Item").Select(item => new ItemDefinition(item)));
            else if (child.Name == "Goals")
                goals.AddRange(group.Children("Goal").Select(goal => new GoalDefinition(goal)));
            else if (child.Name == "Balls")
                balls.AddRange(group.Children("Ball").Select(ball => new BallDefinition(ball)));
            else
                Log.Warning($"Unknown child in XML: {child.Name}");
        }
    }
}
