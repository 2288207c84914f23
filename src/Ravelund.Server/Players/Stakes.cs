namespace Ravelund.Server.Players;

/// <summary>
/// The coins that players have on running tables. They leave an account only when its match is booked,
/// so a match that the server does not live to finish has cost nobody.
/// </summary>
sealed class Stakes
{
    readonly Dictionary<int, int> held = [];

    public void Hold(int userId, int coins) => held[userId] = coins;

    public void Release(int userId) => held.Remove(userId);

    public int Spendable(Account account) => Math.Max(0, account.Coins - held.GetValueOrDefault(account.Id));
}
