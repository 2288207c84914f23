/*
 * Looks up cards and nests the Card type with its level record. GetCard gives null for any id and
 * GetCardsList a new empty list, so callers must cope with both.
 */
namespace Ravelund.Game;

public sealed class CardsInfoManager
{
    public static CardsInfoManager GetInstance() => Instances.GetOrCreate<CardsInfoManager>();
    public Card? GetCard(int id) => null;
    public sealed class Card
    {
        /// <summary>
        /// A record, so two levels with equal numbers compare equal.
        /// </summary>
        public sealed record CardLevel(int strength, int precision, int energy, int injury);
        public int id;
        public int baseLevel;
        public string name = "";
        public CardRarityType rarityType;
        public CardLevel? GetCardLevel(UserCard userCard) => null;
        public int GetCardValue(UserCard userCard) => 0;
    }
    public void Init() { }
    public void CheckVersion(float version, string md5) { }
    public List<Card> GetCardsList() => [];
}
