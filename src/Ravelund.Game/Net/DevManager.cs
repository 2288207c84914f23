/*
 * Builds a table of server environments from the game settings, picks one and copies its addresses
 * into CommManager. Init has to run first, because the table is empty until then and looking up
 * the current environment would throw. A development build that is not a marketing build can
 * switch environments and keeps its choice in Prefs. At login a development build saves the user
 * id under the environment's own key, and a later switch copies it back to the general key.
 */
namespace Ravelund.Game.Net;

/// <summary>The server environments that this build may talk to, and the one in use.</summary>
public sealed class DevManager
{
    const string ServerIdKey = "serverId";
    const int Dev = 0;
    const int QA = 1;
    const int Staging = 2;
    const int Production = 3;

    public readonly SortedDictionary<int, ServerInfo> servers = [];

    int serverId;

    public static DevManager GetInstance() => Instances.GetOrCreate<DevManager>();

    /// <summary>
    /// Throws when the table lacks the current id, as it does before Init: serverId starts at 0,
    /// and only Init adds entries.
    /// </summary>
    public ServerInfo GetCurrentServerInfo() => servers[serverId];

    public int GetCurrentServerId() => serverId;

    public void Init()
    {
        var (settings, game) = (GameSettings.Current, GameManager.GetInstance());
        servers[Staging] = ServerInfo.Hosted("Staging", settings.StagingServer, settings.StagingAssets);
        servers[Production] = ServerInfo.Hosted("Production", settings.ProductionServer, settings.ProductionAssets);
        if (game.DevBuild && !game.MarketingBuild)
        {
            servers[Dev] = new(
                "Dev", settings.DevServer, $"{settings.DevAssets}/ravelund/GameAssets", $"{settings.DevAssets}/ravelund/GameAssetBundles");
            servers[QA] = ServerInfo.Hosted("QA", settings.QAServer, settings.QAAssets);
            // A QA build goes by its configured server type and ignores the saved choice. An id
            // outside the table, say a saved 7, is refused, and Dev takes its place.
            if (!SetCurrentServerId(game.QABuild ? IdOf(game.gameServerType) : Prefs.GetInt(ServerIdKey)))
                SetCurrentServerId(Dev);
            return;
        }

        if (game.MarketingBuild)
            game.gameServerType = GameManager.GameServerType.Staging;
        else if (game.gameServerType == GameManager.GameServerType.Staging)
            Log.Warning("<color=red>Staging Server IS NOT ALLOWED</color>");
        // Assigned directly, since SetCurrentServerId refuses outside a development build and
        // would also overwrite the saved choice.
        serverId = game.MarketingBuild ? Staging : Production;
        // Only a developer build writes the per-environment user id, so taking it over in any other build would
        // forget the account at every start and make a new one.
        GetCurrentServerInfo().Set(dontOverrideUserId: !game.DevBuild);
        SystemManager.GetInstance().displayFpsCounters = false;
    }

    /// <summary>Switches environment, in a development build. The caller restarts the game from the loading screen.</summary>
    public bool SetCurrentServerId(int id)
    {
        // An unknown id is refused before anything changes, so serverId keeps pointing at an entry
        // of the table.
        if (!GameManager.GetInstance().DevBuild || !servers.TryGetValue(id, out var server))
            return false;
        Prefs.SetInt(ServerIdKey, serverId = id);
        server.Set(dontOverrideUserId: false);
        return true;
    }

    public void OnLoginResponse(LoginResponse response)
    {
        if (GameManager.GetInstance().DevBuild)
            GetCurrentServerInfo().OnLoginResponse(response);
    }

    static int IdOf(GameManager.GameServerType type) => type switch
    {
        GameManager.GameServerType.Production => Production,
        GameManager.GameServerType.Staging => Staging,
        _ => QA,
    };

    /// <summary>One environment. A development build keeps an account on each.</summary>
    public sealed record ServerInfo(string name, ServerAddress mainServer, string assetsDomain, string assetsBundlesDomain)
    {
        public string mainServerIp => mainServer.Host;
        public int mainServerPort => mainServer.Port;

        /// <summary>
        /// The name is part of the saved key, so renaming an environment loses track of the account
        /// kept for it.
        /// </summary>
        string UserIdKey => CommManager.USER_ID_FIELD_NAME + name;

        /// <summary>
        /// Bundles sit at the storage root and assets one level below: storage "s" gives
        /// "s/GameAssets" and "s". Dev departs from this layout, so Init builds it by hand.
        /// </summary>
        public static ServerInfo Hosted(string name, ServerAddress mainServer, string storage) =>
            new(name, mainServer, $"{storage}/GameAssets", storage);

        public void Set(bool dontOverrideUserId)
        {
            var comm = CommManager.GetInstance();
            (comm.mainServerIp, comm.mainServerPort) = mainServer;
            (comm.assetsDomain, comm.assetsBundlesDomain) = (assetsDomain, assetsBundlesDomain);
            // Without a saved account here the general id becomes None, so the previous
            // environment's id is not carried over.
            if (!dontOverrideUserId)
                Prefs.SetInt(CommManager.USER_ID_FIELD_NAME, Prefs.GetInt(UserIdKey, CommManager.None));
        }

        public void OnLoginResponse(LoginResponse response) => Prefs.SetInt(UserIdKey, response.userId);
    }
}
