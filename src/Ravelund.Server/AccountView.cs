namespace Ravelund.Server;

/// <summary>An account's figures at one moment. The stake of a running match is already missing from the coins.</summary>
public sealed record AccountView(
    int UserId, string Name, int Coins, int Gems, int Trophies, int Level, int Xp, int Wins, int Losses, int Lockers);
