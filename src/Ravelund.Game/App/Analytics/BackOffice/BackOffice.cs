/*
 * Passes back-office calls to the current IAnalyticsService as a method name with arguments in a
 * fixed order. All but LogEnable go through the private Call, which first looks for the marker
 * that AppOpen puts in Instances. So AppOpen has to come first: an earlier call is logged and
 * dropped, not kept for later.
 */
using System.Runtime.CompilerServices;

namespace BackOfficeSDK;

/// <summary>The back-office analytics library. Until <see cref="AppOpen"/>, it logs what it is asked and does nothing.</summary>
public static class BackOffice
{
    public const string Service = "backOffice";

    public static string GameUserId
    {
        set => Call(MethodNames.SetGameUserId, [value]);
    }

    public static string TrackerId
    {
        set => Call(MethodNames.SetTrackerId, [value]);
    }

    public static string PushToken
    {
        set => Call(MethodNames.SetPushToken, [value]);
    }

    public static string Referrer
    {
        set => Call(MethodNames.SetReferrer, [value]);
    }

    /// <summary>
    /// Goes straight to the service, so it works before AppOpen too.
    /// </summary>
    public static bool LogEnable
    {
        set => IAnalyticsService.Current.Call(Service, MethodNames.SetLogEnable, value);
    }

    public static void AppOpen(string appId, string? gameUserId = null)
    {
        // The marker is set first because Call looks for it: without it, the opening call itself
        // would be turned away.
        Instances.Set(new Opened());
        var environment = GameContext.Current.Environment;
        Call(MethodNames.AppOpen, [appId, gameUserId, $"{environment.GraphicsDeviceVendor} {environment.GraphicsDeviceName}"]);
    }

    public static void Purchase(double price, string currency, string productId, string? transactionId = null) =>
        Call(MethodNames.Purchase, [price, currency, productId, transactionId ?? ""]);

    /// <summary>
    /// The maps go in the order double, long, string. No parameters gives three nulls, an empty
    /// CustomParams three empty strings.
    /// </summary>
    public static void SendEvent(string eventName, CustomParams? param = null) =>
        Call(MethodNames.SendEvent, [eventName, param?.DoubleMap, param?.LongMap, param?.StringMap]);

    public static void LevelAttempt(LevelAttemptInfo info) => SendEvent("EventsLevelAttempts", info.toCustomParams());

    public static void ProductMovement(ProductMovementInfo info) => SendEvent("EventsProductMovement", info.toCustomParams());

    /// <summary>
    /// The compiler fills in the caller: setting PushToken logs "PushToken", while LevelAttempt
    /// logs "SendEvent", through which it comes here.
    /// </summary>
    static void Call(string method, object?[] arguments, [CallerMemberName] string caller = "")
    {
        if (Instances.Find<Opened>() == null)
            Log.Warning($"[BackOffice][{caller}] Error: before sending an event, you need to call the method \"AppOpen\"");
        else
            IAnalyticsService.Current.Call(Service, method, arguments);
    }

    sealed class Opened;
}
