namespace Ravelund.Game;

public sealed class ChallengesManager
{
    public static ChallengesManager GetInstance() => Instances.GetOrCreate<ChallengesManager>();
    public bool IsRunning() => false;
    public bool IsDownloadInProgress() => false;
    public bool IsChallengesEnabled() => false;
}
