namespace Ravelund.Game.MatchScreens;

public partial class CardsPanel
{
    /// <summary>A card as it plays in one match, with the energy that it has left.</summary>
    public sealed class InGameCard
    {
        /// <summary>For the player's own cards the very record that he owns, so that an injury outlasts the match.</summary>
        public readonly UserCard userCard;

        /// <summary>Null, like the level, for an opponent's card that our catalogue does not know.</summary>
        public readonly CardsInfoManager.Card? cardInfo;

        public readonly CardsInfoManager.Card.CardLevel? cardLevel;
        public float energy;
        public float maxEnergy;

        public InGameCard(UserCard userCard, CardsInfoManager.Card? cardInfo)
        {
            (this.userCard, this.cardInfo, cardLevel) = (userCard, cardInfo, cardInfo?.GetCardLevel(userCard));
            energy = maxEnergy = cardLevel?.energy ?? 0;
        }

        public InGameCard(int cardId, int level, int damage, int energy, int maxEnergy)
            : this(new UserCard { id = cardId, level = level, damage = damage }, CardsInfoManager.GetInstance().GetCard(cardId)) =>
            (this.energy, this.maxEnergy) = (energy, maxEnergy);

        /// <summary>The same footballer, with an energy of its own.</summary>
        public InGameCard(InGameCard other)
        {
            (userCard, cardInfo, cardLevel) = (other.userCard, other.cardInfo, other.cardLevel);
            (energy, maxEnergy) = (other.energy, other.maxEnergy);
        }

        public float EnergyShare => maxEnergy > 0 ? Maths.Clamp01(energy / maxEnergy) : 0;

        /// <summary>What it costs to bring him on, in deployment points.</summary>
        public int Value => cardInfo?.GetCardValue(userCard) ?? 0;

        public static InGameCard From(AimRequest aim) => new(aim.cardId, aim.cardLevel, aim.cardDamage, aim.cardEnergy, aim.cardMaxEnergy);

        /// <summary>A footballer travels to the opponent inside a report of the aim.</summary>
        public AimRequest ToAimRequest() => new()
        {
            cardId = userCard.id,
            cardLevel = userCard.level,
            cardDamage = userCard.damage,
            cardEnergy = (int)energy,
            cardMaxEnergy = (int)maxEnergy,
        };

        public void Spend(float cost) => energy = MathF.Max(0, energy - cost);

        public void Rest() => energy = maxEnergy;
    }
}
