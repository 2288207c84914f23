namespace Ravelund.Server.Content;

/// <summary>What a new account owns, and the gifts that wait in its inbox.</summary>
sealed record NewAccountKit(int Coins, int Gems, IReadOnlyList<NewAccountKit.Gift> Gifts)
{
    // The tutorial's locker shows these before the account exists, so a new player must find at least as much.
    const int TutorialCoins = 500;
    const int TutorialGems = 20;

    public static NewAccountKit Read(Entry root) => new(
        root.Int("coins", TutorialCoins),
        root.Int("gems", TutorialGems),
        [.. root.Children("Gift").Select(ReadGift)]);

    static Gift ReadGift(Entry gift) => new(gift.Text("title"), gift.Text("description"), gift.Int("coins"), gift.Int("gems"));

    public sealed record Gift(string Title, string Description, int Coins, int Gems);
}
