/*
 * Reports challenge state with fixed answers: the three flags are false and the three counts 0, so
 * callers see no challenge running, downloading or enabled.
 */
namespace Ravelund.Game;

public sealed class ChallengesManager
{
    public static ChallengesManager GetInstance() => Instances.GetOrCreate<ChallengesManager>();
    public bool IsRunning() => false;
    public bool IsDownloadInProgress() => false;
    public bool IsChallengesEnabled() => false;
    public int GetFinishedChallengesCount() => 0;
    public int GetChallengesCount() => 0;
    public int GetOnlineUnlockChallengesCount() => 0;
    public void StartChallenge(int id) { }
}
