namespace Ravelund.Game;

public sealed class AchievementsInfoManager
{
    public sealed record Achievement(string name, string desc, int amount);
    public static AchievementsInfoManager GetInstance() => Instances.GetOrCreate<AchievementsInfoManager>();
    public void Init() { }
    public void CheckVersion(float version, string md5) { }
}
