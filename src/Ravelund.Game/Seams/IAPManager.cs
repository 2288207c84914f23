/*
 * Shared purchase entry point that keeps purchaseStartedTime for callers; InitializePackages
 * accepts a null response.
 */
namespace Ravelund.Game;

public sealed class IAPManager
{
    public static IAPManager GetInstance() => Instances.GetOrCreate<IAPManager>();
    public float purchaseStartedTime;
    public void OnLoginResponse() { }
    public void InitializePackages(GetGamePackagesResponse? response) { }
}
