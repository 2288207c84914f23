namespace Ravelund.Game.DevTools;

/// <summary>Loads a server with scripted players, each on a connection of its own, and shows what they are doing.</summary>
public sealed partial class StressTest : Canvas
{
    const float SecondsBetweenClients = 0.05f;
    const float StatusSeconds = 1;

    public readonly List<StressClient> clients = [];
    public int clientsCount = 20;

    float lastClientInitTime;
    float lastTextUpdateTime;

    protected override void Frame()
    {
        if (clients.Count >= clientsCount)
            clients.ForEach(client => client.Update());
        else if (Time.Now - lastClientInitTime >= SecondsBetweenClients)
            AddClient();

        if (Time.Now - lastTextUpdateTime < StatusSeconds)
            return;
        lastTextUpdateTime = Time.Now;
        var connected = clients.Count(client => client.state != StressClient.State.WaitingLogin);
        var states = clients.CountBy(client => client.state).Select(tally => $"{tally.Key}: {tally.Value}\n");
        statusText.Text = $"Clients Count: {clients.Count}\nConnected: {connected}\n\n{string.Concat(states)}";
    }

    void AddClient()
    {
        lastClientInitTime = Time.Now;
        var (settings, number) = (GameSettings.Current, clients.Count + 1);
        var comm = new CommManager
        {
            Name = $"Client {number}",
            // The clients' key is a setting, as the game's own is: one written into the code would be the same in every copy and
            // open to anyone who reads it.
            secretKey = settings.StressKey is { Length: > 0 } key ? key : settings.SecretKey,
            clientVersion = 1,
        };
        (comm.mainServerIp, comm.mainServerPort) = settings.StressServer ?? settings.DevServer;
        comm.SetStressTestFlag(true);
        clients.Add(new(Add(comm), number));
    }
}
