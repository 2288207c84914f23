namespace Ravelund.Game;

public sealed class AchievementsInfoManager
{
    public sealed record Achievement(string name, string desc, int amount);
}
