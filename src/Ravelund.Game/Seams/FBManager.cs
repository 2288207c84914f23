/*
 * Shared entry point for login and event calls. Login returns without invoking its callback, so
 * nothing that waits for the login result runs.
 */
namespace Ravelund.Game;

public sealed class FBManager
{
    public static FBManager GetInstance() => Instances.GetOrCreate<FBManager>();
    public bool loginFromFriendsLeaderboardFlag;
    public void OnEvent(string name, string value) { }
    public void OnProductPurchased(decimal price, string currency, string productId, string eventName) { }
    public void Login(bool calledFromFriendsLeaderboardFlag, Action<bool, bool> callback, bool calledFromRegisterDialogFlag) { }
}
