namespace Ravelund.Game.Social;

/// <summary>The global leaderboard as it is shown. Ranks count from 1.</summary>
public static class GlobalRanking
{
    /// <summary>
    /// The server's rows, unless it lacks the player or the player's latest trophies; then the player is placed among them.
    /// </summary>
    public static List<(int Rank, PlayerInfo Player)> Of(IReadOnlyList<PlayerInfo> rows, PlayerInfo player, int trophiesOnServer)
    {
        var isUpToDate = player.score == trophiesOnServer && rows.Any(row => row.userId == player.userId);
        if (isUpToDate || player.score < 1)
            return [.. rows.Select(row => (row.rank, row))];

        var others = rows.Where(row => row.userId != player.userId).ToList();
        var firstBeaten = others.FindIndex(row => row.score < player.score);
        others.Insert(firstBeaten < 0 ? others.Count : firstBeaten, player);
        return [.. others.Select((row, index) => (index + 1, row))];
    }
}
