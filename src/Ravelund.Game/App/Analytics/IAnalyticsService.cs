namespace Ravelund.Game.App;

/// <summary>The way out to the analytics services: each takes calls by name.</summary>
public interface IAnalyticsService
{
    static IAnalyticsService Current => Instances.Find<IAnalyticsService>() ?? Instances.GetOrCreate<AnalyticsRecorder>();

    void Call(string service, string method, params object?[] arguments);
}
