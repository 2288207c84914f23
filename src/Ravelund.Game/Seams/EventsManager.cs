/*
 * Shared entry point for named events; OnEvent returns without any effect.
 */
namespace Ravelund.Game;

public sealed class EventsManager
{
    public static EventsManager GetInstance() => Instances.GetOrCreate<EventsManager>();
    public void OnEvent(string name, string value, bool sendToBoToo) { }
}
