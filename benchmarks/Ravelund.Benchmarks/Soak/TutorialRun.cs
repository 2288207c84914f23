/*
 * Plays a new account through the first tutorial, registers a name, and plays the second one from
 * the home screen. FollowTheCoach alternates random fidgets with one move of the TutorialWalk
 * until the walk has no step left.
 */
using Ravelund.Autoplay;

namespace Ravelund.Benchmarks;

/// <summary>A newcomer who fidgets between the coach's instructions must still get through both tutorials.</summary>
sealed class TutorialRun(int seed) : FidgetRun("tutorial", seed)
{
    const int MostMoves = 300;
    const int MostFidgetsInARow = 5;

    protected override void Play()
    {
        Players.Add(World.Launch("Anna"));
        FollowTheCoach();
        Player.RunUntil(() => Player.Find<RegisterDialog>() != null);
        Player.Click(Player.Find<TextField>()!);
        Player.Type("Anna");
        Player.Click("Let's play!");
        Player.WaitUntilHome();
        FollowTheCoach();
        ExpectBalancesAgree(Player);
    }

    void FollowTheCoach()
    {
        var walk = new TutorialWalk(Player);
        walk.WaitForStart();
        for (var moves = 0; walk.Step != null; moves++)
        {
            Expect(moves < MostMoves, $"The tutorial is stuck at {walk.Place}.");
            // Between 0 and 4 fidgets, cut short if one of them happens to finish the tutorial.
            for (var fidgets = Dice.Next(MostFidgetsInARow); fidgets > 0 && walk.Step != null; fidgets--)
                Fidget();
            Note($"follows the coach at {walk.Place}");
            // The condition is false on its first test and true on the second, so control soon
            // returns here for more fidgets.
            var looks = 0;
            walk.PlayUntil(() => walk.Step == null || looks++ > 0);
        }
    }
}
