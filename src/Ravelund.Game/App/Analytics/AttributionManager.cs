using System.Globalization;

namespace Ravelund.Game.App;

/// <summary>Reports events and purchases to the attribution service.</summary>
public sealed class AttributionManager : Node
{
    public const string Service = "attribution";

    /// <summary>Off, the service is not used at all.</summary>
    public bool isInit = true;

    public static AttributionManager GetInstance() => Instances.Get<AttributionManager>();

    public void OnEvent(string name, string value) => Track(name, new() { [name] = value });

    public void OnProductPurchased(decimal price, string currency, string productId, string eventName) => Track("purchase", new()
    {
        ["currency"] = currency,
        ["revenue"] = price.ToString(CultureInfo.InvariantCulture),
        ["quantity"] = "1",
        ["product_id"] = productId,
        ["event_name"] = eventName,
    });

    protected override void Wake()
    {
        if (Instances.Find<AttributionManager>() != null)
            Log.Warning("Only one instance of AttributionManager is allowed!");
        Instances.Set(this);
    }

    // Nothing is asked of the window before the service starts: it runs on in the background already, and the game's one scene
    // is never unloaded.
    protected override void Start()
    {
        if (!isInit)
            return;
        var (service, settings) = (IAnalyticsService.Current, GameSettings.Current);
        service.Call(Service, "setKey", settings.AttributionKey);
        service.Call(Service, "setAppId", GameManager.GetInstance().DevBuild ? settings.TestPackageId : settings.PackageId);
        service.Call(Service, "start", settings.AttributionKey);
        SystemManager.GetInstance().CheckAttributionEvents();
    }

    void Track(string name, Dictionary<string, string> values)
    {
        if (isInit)
            IAnalyticsService.Current.Call(Service, "track", name, values);
    }
}
