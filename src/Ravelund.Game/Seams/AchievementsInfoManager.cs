/*
 * Answers achievement queries with fixed values: OnRank is false for any type and rank, both
 * counts are 0, and the notification calls change nothing.
 */
namespace Ravelund.Game;

public sealed class AchievementsInfoManager
{
    public sealed record Achievement(string name, string desc, int amount, int id = 0, int progress = 0, bool finished = false, int rewardHardCurrency = 0);
    public static AchievementsInfoManager GetInstance() => Instances.GetOrCreate<AchievementsInfoManager>();
    public void Init() { }
    public void CheckVersion(float version, string md5) { }
    public bool OnRank(GameAchievementInfo.AchievementTypeEnum type, int rank) => false;
    /// <summary>
    /// Each call builds a new empty list, so a caller may change it freely.
    /// </summary>
    public List<Achievement> GetActiveAchievementsList(bool sorted) => [];
    public int GetAchievementsCount() => 0;
    public int GetFinishedAchievementsCount() => 0;
    public void OnAchievementCollected(int id) { }
    public void DeleteUserAchievementsCache() { }
}
