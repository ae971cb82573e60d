using System.Text.Json.Serialization;
using data.catalogue;
using platform.engine;

namespace data.configs
{
    /// <summary>What each kind of box may hold (remote key "boxRewards").</summary>
    public class BoxRewardsConfig
    {
        [JsonConverter(typeof(EnumKeyedDictionaryConverter<BoxDataType, BoxReward>))]
        public Dictionary<BoxDataType, BoxReward> BoxRewards;
        /// <summary>Simple boxes before each big box in the token box sequence.</summary>
        public int MaxSimpleBoxSequence;
        /// <summary>Power points given instead of a character the player already owns, both ends included.</summary>
        public int MinPowerPointsForOpenCharacter;
        public int MaxPowerPointsForOpenCharacter;
        /// <summary>The power points given for a character already owned; also left in "PowerPointsForOpenCharacter" for the reward dialog to show.</summary>
        public int GetRandomPowerPointsForOpenCharacter()
        {
            int points = MaxPowerPointsForOpenCharacter <= MinPowerPointsForOpenCharacter
                ? MinPowerPointsForOpenCharacter
                : GameRandom.Range(MinPowerPointsForOpenCharacter, MaxPowerPointsForOpenCharacter + 1);
            platform.storage.Preferences.SetInt(global::configs.Constants.PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER, points);
            return points;
        }

        /// <summary>A box opens a new character only once more glory-road rewards than this were obtained.</summary>
        public int RewardInGloryRoadToCanOpenCharacter;

        /// <summary>The settings of a box kind; null (logged) when the kind has none.</summary>
        public BoxReward GetBoxReward(BoxDataType type)
        {
            if (BoxRewards != null && BoxRewards.TryGetValue(type, out BoxReward reward) && reward != null) return reward;
            EngineLog.Warning($"No box rewards are configured for {type}.");
            return null;
        }

        /// <summary>The characters of <paramref name="closedCharacters"/> that this kind of box may open, in their order.</summary>
        public List<int> FilterCharactersForCurrentBox(List<int> closedCharacters, BoxDataType type)
        {
            var allowed = new List<int>();
            BoxReward reward = GetBoxReward(type);
            if (reward?.CharactersCanBeOpened == null || closedCharacters == null) return allowed;
            for (int i = 0; i < closedCharacters.Count; i++)
            {
                string name = EnumText.NameOf((CharacterNames)closedCharacters[i]);
                if (reward.CharactersCanBeOpened.Contains(name)) allowed.Add(closedCharacters[i]);
            }
            return allowed;
        }

        /// <summary>Uniform in the extra range of a box, both ends included.</summary>
        public int GetPowerPointsForAdditionalRewards(BoxReward reward) => reward?.GetRandomAdditionalPowerPoints() ?? 0;
    }

    /// <summary>The settings of one box kind, and also the rolled values of one opened box.</summary>
    public class BoxReward
    {
        public int PowerPoints;
        public int Coins;
        /// <summary>Chance, 0 to 1, that the box opens a new character.</summary>
        [ValueRange(0, 1)] public float ChanceToOpenCharacter;
        public int AdditionalPowerPoints;
        public int PlayersCountToReward;
        public int MinPowerPointsForOnePlayer;
        public int MinCoins;
        public int MaxCoins;
        public int MinPowerPoints;
        public int MaxPowerPoints;
        public int MinAdditionalPoints;
        public int MaxAdditionalPoints;
        public int MinPlayerCountToReward;
        public int MaxPlayerCountToReward;
        /// <summary>Names of the characters this box kind may open; names of no character are ignored.</summary>
        public List<string> CharactersCanBeOpened;

        public BoxReward()
        {
        }

        public BoxReward(int powerPoints, int coins, float chanceToOpenCharacter, int additionalPowerPoints, int playersCountToReward,
            int minPowerPointsForOnePlayer)
        {
            PowerPoints = powerPoints;
            Coins = coins;
            ChanceToOpenCharacter = chanceToOpenCharacter;
            AdditionalPowerPoints = additionalPowerPoints;
            PlayersCountToReward = playersCountToReward;
            MinPowerPointsForOnePlayer = minPowerPointsForOnePlayer;
        }

        public int GetPowerPoints() => PowerPoints;
        public int GetCoins() => Coins;
        public float GetChanceToOpenCharacter() => ChanceToOpenCharacter;

        public int GetRandomPowerPoints() => UniformInclusive(MinPowerPoints, MaxPowerPoints);
        public int GetRandomCoins() => UniformInclusive(MinCoins, MaxCoins);
        public int GetRandomAdditionalPowerPoints() => UniformInclusive(MinAdditionalPoints, MaxAdditionalPoints);
        public int GetRandomPlayersCountToReward() => UniformInclusive(MinPlayerCountToReward, MaxPlayerCountToReward);

        public void SetPowerPoints(int points) => PowerPoints = Math.Max(0, points);
        public void SetCoins(int coins) => Coins = Math.Max(0, coins);

        private static int UniformInclusive(int min, int max) => max <= min ? min : GameRandom.Range(min, max + 1);
    }
}
