using boosts;

namespace bots
{
    /// <summary>What a bot's boost deck asks of the spell controller that holds it.</summary>
    public interface IBoostConditionsDeckRegulator
    {
        void ExecuteSpecificSpell<T>();
        void ExecuteBoost<T>(BasicSpell spell);
        bool IsBotHasSpecificBoostDeck<T>();
    }
}
