/*
 * Fans events and purchases out to AttributionManager, FBManager and BackOffice through one shared
 * instance. Init opens the back office, so it must run before events, purchases or push tokens are
 * meant to reach it. A tracker id may come earlier, as it is held until then.
 */
namespace Ravelund.Game.App;

/// <summary>Hands each analytics event and purchase to the attribution service, the social network and the back office.</summary>
public sealed class EventsManager
{
    bool isInit;
    string? pendingTrackerId;

    public static EventsManager GetInstance() => Instances.GetOrCreate<EventsManager>();

    /// <summary>Something that the player did. The back office hears of it too.</summary>
    public static void Report(string name, string value = "") => GetInstance().OnEvent(name, value, sendToBoToo: true);

    public void Init()
    {
        BackOffice.AppOpen(GameManager.GetInstance() is { QABuild: true } or { DevBuild: true } ? "RavelundQA" : "Ravelund");
        // Set before the held id is passed on: otherwise OnTrackerId would only store it again,
        // and the clearing below would lose it.
        isInit = true;
        if (!string.IsNullOrEmpty(pendingTrackerId))
            OnTrackerId(pendingTrackerId);
        pendingTrackerId = null;
    }

    public void OnEvent(string name, string? value = null, bool sendToBoToo = false)
    {
        // An event with no value is reported as "true", so Report("x") sends "true", not an empty
        // text.
        value = string.IsNullOrEmpty(value) ? "true" : value;
        AttributionManager.GetInstance().OnEvent(name, value);
        FBManager.GetInstance().OnEvent(name, value);
        if (!sendToBoToo)
            return;
        var parameters = new CustomParams();
        parameters.PutString("value", value);
        BackOffice.SendEvent(name, parameters);
    }

    public void OnProductPurchased(decimal price, string currency, string productId, string eventName, string? transitionId)
    {
        AttributionManager.GetInstance().OnProductPurchased(price, currency, productId, eventName);
        FBManager.GetInstance().OnProductPurchased(price, currency, productId, eventName);
        // The back office gets no event name but does get the transition id, which Purchase turns
        // from null into "".
        BackOffice.Purchase((double)price, currency, productId, transitionId);
    }

    /// <summary>
    /// Before Init only the latest id is held; a second one replaces the first.
    /// </summary>
    public void OnTrackerId(string trackerId)
    {
        if (isInit)
            BackOffice.TrackerId = trackerId;
        else
            pendingTrackerId = trackerId;
    }

    public void OnPnToken(string token) => BackOffice.PushToken = token;
}
