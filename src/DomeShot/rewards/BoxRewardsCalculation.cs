using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace rewards
{
    /// <summary>Rolls the contents of a box from its kind's settings; the last roll is kept for the opening screens.</summary>
    public sealed class BoxRewardsCalculation
    {
        private sealed class Last { public FinishedBoxRewards Value; }

        /// <summary>The most recent roll of the run; none before the first.</summary>
        public static FinishedBoxRewards FinishedBoxRewards
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new Last()).Value;
            set => EngineRuntime.Current.GetOrCreate(static () => new Last()).Value = value;
        }

        private readonly BoxRewardsConfig _boxRewards;
        private readonly ICharacterCollection _characterCollection;

        public BoxRewardsCalculation(BoxRewardsConfig boxRewards, ILevelPower levelsPower, ICharacterCollection characterCollection)
        {
            _boxRewards = boxRewards;
            _characterCollection = characterCollection;
        }

        // The least roll: coins and all points to the first owned character.
        public FinishedBoxRewards GetFinishedBoxRewards(BoxDataType boxType)
        {
            BoxReward settings = _boxRewards?.GetBoxReward(boxType);
            int coins = settings?.GetRandomCoins() ?? 0;
            int points = settings?.GetRandomPowerPoints() ?? 0;
            List<int> owned = _characterCollection?.GetOpenCharacters();
            Dictionary<CharacterNames, int> map = null;
            (CharacterNames, int) extra = (CharacterNames.Rookie, 0);
            if (owned != null && owned.Count > 0 && points > 0)
            {
                var first = (CharacterNames)owned[0];
                map = new Dictionary<CharacterNames, int> { [first] = points };
                extra = (first, settings?.GetRandomAdditionalPowerPoints() ?? 0);
            }
            FinishedBoxRewards = new FinishedBoxRewards(map, extra, coins, CharacterNames.Rookie, false, null);
            return FinishedBoxRewards;
        }
    }
}
