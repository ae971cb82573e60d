using System.Text.Json.Serialization;
using data.catalogue;
using platform.engine;

namespace data.configs
{
    /// <summary>The box settings as the box roll reads them.</summary>
    public interface IBoxRewards
    {
        bool IsGetNewCharacterFromBox(BoxDataType boxType);
        BoxReward GetRewardsWithRandomValueToAdd(BoxDataType boxType);
        BoxReward GetRewardsAfterRandomBoxRewardsModifier(BoxReward reward);
        Dictionary<CharacterNames, int> GetPowerPointsForCharactersWithBoxReward(List<CharacterNames> candidates, BoxReward reward,
            Func<CharacterNames, int> roomOf, out (CharacterNames, int) additionalReward);
        List<int> FilterCharactersForCurrentBox(List<int> closedCharacters, BoxDataType boxType);
        int RewardInGloryRoadToCanOpenCharacter { get; }
    }

    /// <summary>Which part of a box a modifier favours.</summary>
    public enum BoxRewardParts
    {
        DefaultValues = 0,
        MorePowerPoints = 1,
        MoreCoins = 2,
    }

    /// <summary>What each kind of box may hold (remote key "boxRewards").</summary>
    public class BoxRewardsConfig : IBoxRewards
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

        int IBoxRewards.RewardInGloryRoadToCanOpenCharacter => RewardInGloryRoadToCanOpenCharacter;

        /// <summary>The chance draw of a box; it is drawn on every roll. A chance of 0 never passes.</summary>
        public bool IsGetNewCharacterFromBox(BoxDataType boxType)
        {
            float draw = GameRandom.Value;
            float chance = GetBoxReward(boxType)?.ChanceToOpenCharacter ?? 0f;
            return chance > 0f && draw <= chance;
        }

        /// <summary>The rolled values of one box, power points and the extra raised by the season pass's boost.</summary>
        public BoxReward GetRewardsWithRandomValueToAdd(BoxDataType boxType)
        {
            BoxReward s = GetBoxReward(boxType) ?? new BoxReward();
            int points = s.GetRandomPowerPoints();
            int coins = s.GetRandomCoins();
            CustomLogSend("Box type = " + EnumText.NameOf(boxType));
            int extra = s.GetRandomAdditionalPowerPoints();
            int count = s.GetRandomPlayersCountToReward();
            int boost = save.GetData.IsInitialized ? save.GetData.GetInt<save.SeasonPassData>(SeasonPassDataType.PowerPontsBoost) : 0;
            if (boost > 0)
            {
                points += points * boost / 100;
                extra += extra * boost / 100;
            }
            return new BoxReward(points, coins, s.ChanceToOpenCharacter, extra, count, s.MinPowerPointsForOnePlayer);
        }

        public BoxReward GetRewardsAfterRandomBoxRewardsModifier(BoxReward reward)
        {
            var part = (BoxRewardParts)GameRandom.Range(0, 3);
            CustomLogSend("Which award is greater = " + part);
            if (part != BoxRewardParts.DefaultValues && reward != null)
            {
                reward.SetPowerPoints(reward.PowerPoints);
                reward.SetCoins(reward.Coins);
            }
            return reward;
        }

        /// <summary>
        /// Shares the rolled points among up to the rolled number of candidates, each share at least the box's
        /// minimum and never more than the character's room (<paramref name="roomOf"/>); the cut-off part is lost.
        /// </summary>
        public Dictionary<CharacterNames, int> GetPowerPointsForCharactersWithBoxReward(List<CharacterNames> candidates, BoxReward reward,
            Func<CharacterNames, int> roomOf, out (CharacterNames, int) additionalReward)
        {
            List<CharacterNames> chosen = GetNewCharacterList(candidates ?? new List<CharacterNames>(), reward?.PlayersCountToReward ?? 0);
            List<int> shares = GetPowerPointsForCharacter(reward?.PowerPoints ?? 0, chosen.Count, reward?.MinPowerPointsForOnePlayer ?? 0);
            var map = new Dictionary<CharacterNames, int>();
            for (int i = 0; i < chosen.Count; i++)
                map[chosen[i]] = Math.Min(shares[i], Math.Max(0, roomOf?.Invoke(chosen[i]) ?? shares[i]));
            int pick = GameRandom.Range(0, map.Count);
            if (map.Count == 0)
            {
                additionalReward = (CharacterNames.Rookie, 0);
                return map;
            }
            int position = 0;
            CharacterNames extraFor = chosen[0];
            foreach (CharacterNames c in map.Keys)
                if (position++ == pick) { extraFor = c; break; }
            additionalReward = (extraFor, reward.AdditionalPowerPoints);
            return map;
        }

        /// <summary>k distinct candidates drawn without replacement; all of them when there are no more than k.</summary>
        public static List<CharacterNames> GetNewCharacterList(List<CharacterNames> candidates, int count)
        {
            if (count <= 0) return new List<CharacterNames>();
            if (count >= candidates.Count) return new List<CharacterNames>(candidates);
            var left = new List<CharacterNames>(candidates);
            var chosen = new List<CharacterNames>(count);
            for (int i = 0; i < count; i++)
            {
                int at = GameRandom.Range(0, left.Count);
                chosen.Add(left[at]);
                left.RemoveAt(at);
            }
            return chosen;
        }

        /// <summary>
        /// Splits <paramref name="total"/> into <paramref name="count"/> shares of at least <paramref name="min"/>
        /// adding up to the total. When the total cannot give everyone the minimum, the minimum drops to
        /// total / count and the remainder goes to the last share, so no draw range is ever empty.
        /// </summary>
        public static List<int> GetPowerPointsForCharacter(int total, int count, int min)
        {
            var shares = new List<int>(Math.Max(0, count));
            if (count <= 0) return shares;
            total = Math.Max(0, total);
            min = Math.Max(0, min);
            if (total < count * min) min = total / count;
            int rest = total - count * min;
            for (int i = 0; i < count - 1; i++)
            {
                int a = GameRandom.Range(0, rest + 1);
                shares.Add(min + a);
                rest -= a;
            }
            shares.Add(min + rest);
            return shares;
        }

        private static void CustomLogSend(string line) => EngineLog.Info(line);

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
            var names = new HashSet<CharacterNames>();
            foreach (string text in reward.CharactersCanBeOpened)
            {
                // Member names only: a number or an unknown name must not open a character by accident.
                if (EnumText.TryParse(text, out CharacterNames name)) names.Add(name);
                else EngineLog.Warning($"Box {type}: '{text}' is not a character name; it is ignored.");
            }
            for (int i = 0; i < closedCharacters.Count; i++)
                if (names.Contains((CharacterNames)closedCharacters[i])) allowed.Add(closedCharacters[i]);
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
