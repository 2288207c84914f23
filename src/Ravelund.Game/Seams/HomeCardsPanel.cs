/*
 * Home panel for cards that inherits its bar flags from HomeDialogPanel; GetInstance may give
 * null, so callers check first.
 */
namespace Ravelund.Game;

public sealed class HomeCardsPanel : HomeDialogPanel
{
    public static HomeCardsPanel? GetInstance() => Instances.Find<HomeCardsPanel>();
    public void Init() { }
    public void UpdateCardCount(UserCard card) { }
    public void AddCardToDeck(UserCard card) { }
    public void AddNewOwnedCard(UserCard card) { }
    public void RemoveCardFromMissing(UserCard card) { }
}
