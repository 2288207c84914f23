/*
 * Builds a complete starting account in memory, with currency, first room, starter cards, welcome
 * gifts and a league place, and adds it to the store as the last step. SignIn calls Welcome for an
 * unknown device whose player has no account yet, and Logins.Enter then commits.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Economy;
using Ravelund.Server.Social;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Players;

/// <summary>Makes new accounts.</summary>
sealed class Newcomers(Documents<int, Account> accounts, GameContent content, Leagues leagues, Inbox inbox, TimeProvider time)
{
    public const int MaxNameLength = 32;

    /// <summary>Well above 2, which the game gives to the second player on one device.</summary>
    const int FirstUserId = 1001;

    // The stress test plays for as long as it is left running, and never collects or buys anything.
    const string StressDevicePrefix = "stress_user_";
    const int StressCoins = 10_000_000;

    public static string TidyName(string? name, string fallback)
    {
        // The limit counts runes, not chars, so a surrogate pair is never split, and 32 emoji may
        // fill 64 chars. Null or nothing left yields the fallback.
        var runes = (name ?? "").Trim().EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)).Take(MaxNameLength);
        return string.Concat(runes) is { Length: > 0 } tidy ? tidy : fallback;
    }

    /// <summary>
    /// Ids follow the number of accounts: the first gets 1001, the third 1003. They stay unique
    /// only while no account is removed.
    /// </summary>
    public Account Welcome(string? name, string deviceId, bool isLoopback)
    {
        var kit = content.NewAccount;
        var id = FirstUserId + accounts.All.Count;
        var account = new Account
        {
            Id = id,
            Name = TidyName(name, $"Player {id}"),
            Coins = isLoopback && deviceId.StartsWith(StressDevicePrefix, StringComparison.Ordinal) ? StressCoins : kit.Coins,
            Gems = kit.Gems,
            FreeLockerSince = time.UnixSeconds() - Lockers.FreeLockerSeconds - 1,
            Rooms = { [GameContent.FirstRoomId] = new() },
        };
        // The content must hold every card id from 1 to StarterCardCount; AddCopies starts each at
        // its base level.
        for (var cardId = 1; cardId <= GameContent.StarterCardCount; cardId++)
            account.AddCopies(content.Cards[cardId], 1);
        foreach (var gift in kit.Gifts)
            inbox.Post(account, gift.Title, gift.Description, gift.Coins, gift.Gems);
        leagues.Enrol(account);
        return accounts.Add(account);
    }
}
