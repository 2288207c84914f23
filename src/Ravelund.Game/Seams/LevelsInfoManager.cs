/*
 * Shared entry point for level data; its calls take a version or the maximum XP and return without
 * storing them.
 */
namespace Ravelund.Game;

public sealed class LevelsInfoManager
{
    public static LevelsInfoManager GetInstance() => Instances.GetOrCreate<LevelsInfoManager>();
    public void Init() { }
    public void CheckVersion(float version, string md5) { }
    public void UpdateCurrentLevelMaxXp(int maxXp) { }
}
