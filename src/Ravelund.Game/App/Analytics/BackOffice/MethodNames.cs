/*
 * Names the methods that BackOffice passes to IAnalyticsService.Call; the service receives these
 * exact strings, so changing one changes the call that goes out.
 */
namespace BackOfficeSDK;

/// <summary>The calls that the back-office library takes.</summary>
public static class MethodNames
{
    public const string AppOpen = "appOpen";
    public const string Purchase = "purchase";
    public const string SetGameUserId = "setGameUserId";
    public const string SendEvent = "sendEvent";
    public const string SetLogEnable = "setLogEnable";
    public const string SetTrackerId = "setTrackerId";
    public const string SetReferrer = "setReferrer";
    public const string SetPushToken = "setPushToken";
}
