namespace Ravelund.Game;

public sealed class CardsInfoManager
{
    public static CardsInfoManager GetInstance() => Instances.GetOrCreate<CardsInfoManager>();
    public Card? GetCard(int id) => null;
    public sealed class Card
    {
        public sealed record CardLevel(int strength, int precision, int energy, int injury);
        public int id;
        public string name = "";
        public CardRarityType rarityType;
        public CardLevel? GetCardLevel(UserCard userCard) => null;
        public int GetCardValue(UserCard userCard) => 0;
    }
}
