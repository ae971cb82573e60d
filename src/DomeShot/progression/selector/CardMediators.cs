using data.save;

namespace progression.selector
{
    /// <summary>The mediators of one roster card; its level-up mark asks it whether the card's character can level up now.</summary>
    public sealed class CardMediators : MediatorsHolder
    {
        public SelectorCard _selectorCard;

        protected override void CreateMediators() { }

        /// <summary>The card character's points reach a level above its stored one and the coins in the bank pay the next level.</summary>
        public bool IsCharLevelUp()
        {
            if (_selectorCard == null || !GetData.IsInitialized) return false;
            PowerPoints points = PowerPoints.ForCharacter(_selectorCard.CharacterNames);
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            return points.CheckLevel(points.GetPoints(_selectorCard.CharacterNames), _selectorCard.CharacterNames, coins);
        }
    }
}
