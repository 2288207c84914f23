namespace Ravelund.Game.MatchScreens;

/// <summary>Whether the match on the table is a lesson or a challenge, in which the screens hold back.</summary>
static class GuidedPlay
{
    public static bool TutorialRuns => TutorialManager.GetInstance().IsRunning();

    public static bool ChallengeRuns => ChallengesManager.GetInstance().IsRunning();
}
