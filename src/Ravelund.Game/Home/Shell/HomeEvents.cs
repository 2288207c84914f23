namespace Ravelund.Game.Home;

/// <summary>What the home screens tell the analytics; the back office hears all of it.</summary>
static class HomeEvents
{
    public static void Report(string name, string value = "") => EventsManager.GetInstance().OnEvent(name, value, sendToBoToo: true);
}
