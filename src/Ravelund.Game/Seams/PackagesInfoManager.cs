/*
 * Shared entry point for package data; CheckVersion ignores the version and hash it gets.
 */
namespace Ravelund.Game;

public sealed class PackagesInfoManager
{
    public static PackagesInfoManager GetInstance() => Instances.GetOrCreate<PackagesInfoManager>();
    public void Init() { }
    public void CheckVersion(float version, string md5) { }
}
