/*
 * Callbacks from play, purchases and the connection pick an event name, or null for no milestone,
 * and hand it to Send, which drops null. Counted milestones match one exact total in Prefs, and a
 * rising count passes it once. Retention days and room openings can recur, so sendEventFiltered
 * marks them in Prefs as sent. The day limits rest on daysFromInstall, which Wake sets once per
 * run.
 */
namespace Ravelund.Game.App;

// Lifetime counters, and the analytics events that their milestones send.
public sealed partial class SystemManager
{
    const string GamesKey = "gameCount";
    const int FirstWeekDays = 7;
    const int SecondWeekDays = 14;
    const int KeenPlayerGames = 35;

    public void CheckAttributionEvents()
    {
        // The day must match exactly: a player who starts on days 6 and 8 sends nothing for day 7.
        if (daysFromInstall is 3 or 7 or 14 or 30)
            sendEventFiltered($"day_{daysFromInstall}_retention", $"day_{daysFromInstall}_retention_sent");
    }

    public void OnProductPurchased(decimal price, string currency, string productId, string eventName, string? transactionId)
    {
        Send(Count("depositsCount") switch
        {
            1 => "1_st_deposit",
            2 => "2_nd_deposit",
            3 => "3_rd_deposit",
            _ => null,
        });
        EventsManager.GetInstance().OnProductPurchased(price, currency, productId, eventName, transactionId);
    }

    public void OnRegularGameEnded()
    {
        Count(GamesKey);
        // Each period has its own counter, raised only in its own arm: 20 games by day 7 and 20
        // more by day 14 reach neither 35.
        Send(daysFromInstall switch
        {
            <= FirstWeekDays => Count("gamesCountUpTo7Days") == KeenPlayerGames ? "35plays_up_to_7d" : null,
            <= SecondWeekDays => Count("gamesCountBetween7To14Days") == KeenPlayerGames ? "35plays_8_to_14d" : null,
            _ => null,
        });
    }

    /// <summary>
    /// The count rises whatever the day, so a 28th locker opened on day 8 sends nothing, then or
    /// later.
    /// </summary>
    public void OnFreeLockerOpened() => Send((Count("freeLockersOpenedCount"), daysFromInstall) switch
    {
        (28, <= FirstWeekDays) => "28chests_up_to_7d",
        (48, <= FirstWeekDays) => "48chests_up_to_7d",
        _ => null,
    });

    public void OnRoomOpened(int roomId)
    {
        if (roomId is 3 or 4 or 6 or 8 or 10)
            sendEventFiltered($"room_open_{roomId}", $"room_open_{roomId}");
    }

    public void OnLevelUp(int level) => Send(level is 30 or 50 or 80 or 100 or 130 or 160 ? $"reached_level_{level}" : null);

    public void OnServerConnectFailed() => ReportDuringMatch("reconnect_failed_during_game", "reconnect_failed_during_first_game");

    public void OnServerDisconnected() => ReportDuringMatch("disconnected_during_game", "disconnected_during_first_game");

    public void OnServerReconnect() => ReportDuringMatch("reconnected_during_game", "reconnected_during_first_game");

    public void OnCloseAppFromDisconnectedPopup() =>
        ReportDuringMatch("close_app_from_disconnected_popup_during_game", "close_app_from_disconnected_popup_during_first_game");

    static int Count(string key)
    {
        Prefs.SetInt(key, Prefs.GetInt(key) + 1);
        return Prefs.GetInt(key);
    }

    static void Send(string? eventName)
    {
        if (eventName != null)
            EventsManager.GetInstance().OnEvent(eventName);
    }

    static void sendEventFiltered(string eventName, string sentKey)
    {
        if (Prefs.HasKey(sentKey))
            return;
        Prefs.SetInt(sentKey, 1);
        Send(eventName);
    }

    static void ReportDuringMatch(string eventName, string inFirstGame)
    {
        // The games count rises only as a regular game ends, so it is still 0 throughout the
        // first.
        if (GameManager.GetInstance().isGameRunning && !TutorialManager.GetInstance().IsRunning())
            Send(Prefs.GetInt(GamesKey) == 0 ? inFirstGame : eventName);
    }
}
