using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace rewards.boxes
{
    /// <summary>
    /// Rolls a box: maybe a new character (chance, the box's allowed characters, the glory-road gate), the coins,
    /// and the power points shared among owned characters that still have room. The latest roll of the run is
    /// kept for the opening screens, which show it and never roll.
    /// </summary>
    public sealed class BoxRewardsCalculation
    {
        private readonly IBoxRewards _boxRewards;
        private readonly ICharacterCollection _characterCollection;
        private readonly IPowerPoints _points;
        private readonly Func<CharacterNames, int> _maxPointsOf;

        private sealed class Last { public FinishedBoxRewards Value; }

        public BoxRewardsCalculation(IBoxRewards boxRewards, ILevelPower levelsPower, ICharacterCollection characterCollection,
            IPowerPoints points = null, Func<CharacterNames, int> maxPointsOf = null)
        {
            _boxRewards = boxRewards ?? new BoxRewardsConfig();
            _ = levelsPower; // the roll needs no levels: room comes from the points and each character's maximum
            _characterCollection = characterCollection;
            _points = points ?? (GetData.IsInitialized ? GetData.Get<PowerPointsData>() : null);
            _maxPointsOf = maxPointsOf ?? (static c => core.Game.ConfigStorage?.RareDataConfig?.GetCharacterMaxPowerPoint(c) ?? 0);
        }

        /// <summary>Over the box settings in force and the saved game.</summary>
        public static BoxRewardsCalculation FromSavedData() =>
            new(core.Game.ConfigStorage?.BoxRewardsConfig, GetData.Get<LevelPowerData>(), GetData.Get<CollectionsData>());

        /// <summary>The latest roll of the run, whichever calculation made it.</summary>
        public static FinishedBoxRewards FinishedBoxRewards
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new Last()).Value;
            internal set => EngineRuntime.Current.GetOrCreate(static () => new Last()).Value = value;
        }

        public FinishedBoxRewards GetFinishedBoxRewards(BoxDataType boxType)
        {
            List<int> owned = _characterCollection?.GetOpenCharacters() ?? new List<int>();
            List<int> available = core.Game.Rewards?.GetAvailableCharactersIndexes() ?? new List<int>();
            var closed = new List<int>();
            foreach (int c in available)
            {
                if (owned.Contains(c)) continue;
                closed.Add(c);
                EngineLog.Info(string.Format("A new character must be open {0}", (CharacterNames)c));
            }
            var candidates = new List<CharacterNames>();
            foreach (int c in owned)
                if (PointsOf((CharacterNames)c) < _maxPointsOf((CharacterNames)c)) candidates.Add((CharacterNames)c);

            int newCharacter = OpenedNewCharacter(boxType, closed, out bool mustOpen);
            BoxReward rolled = _boxRewards.GetRewardsWithRandomValueToAdd(boxType);
            Dictionary<CharacterNames, int> map = _boxRewards.GetPowerPointsForCharactersWithBoxReward(candidates, rolled,
                c => _maxPointsOf(c) - PointsOf(c), out (CharacterNames, int) additional);
            int coins = CalculateCoins(rolled.Coins);
            // A roll that found no one with room has no map at all: the opening then shows the coin card alone.
            var result = new FinishedBoxRewards(coins, map is { Count: > 0 } ? map : null, additional, mustOpen, (CharacterNames)newCharacter,
                static c => progression.PowerPoints.ForCharacter(c).GetPowerPointsInCurrentLevel());
            FinishedBoxRewards = result;
            return result;
        }

        /// <summary>The character the box opens, 0 when none; the chance is drawn on every roll.</summary>
        public int OpenedNewCharacter(BoxDataType boxType, List<int> closeCharacters, out bool newCharacterMustBeOpened)
        {
            bool passed = _boxRewards.IsGetNewCharacterFromBox(boxType);
            List<int> allowed = _boxRewards.FilterCharactersForCurrentBox(closeCharacters, boxType);
            int roadRewards = (_characterCollection?.GetLastObtainedRewardKey() ?? -1) + 1;
            newCharacterMustBeOpened = passed && allowed.Count > 0 && roadRewards > _boxRewards.RewardInGloryRoadToCanOpenCharacter;
            if (!newCharacterMustBeOpened) return 0;
            int character = allowed[GameRandom.Range(0, allowed.Count)];
            EngineLog.Info(string.Format("A new character must be open {0}", (CharacterNames)character));
            return character;
        }

        /// <summary>Coins with the season pass's coin boost, truncated.</summary>
        public int CalculateCoins(int boxCoins)
        {
            int boost = GetData.IsInitialized ? GetData.GetInt<SeasonPassData>(SeasonPassDataType.CoinsBoost) : 0;
            return boxCoins + boxCoins * boost / 100;
        }

        private int PointsOf(CharacterNames c) => _points?.GetPoints(c) ?? 0;
    }
}
