using core.logging;
using data.catalogue;
using data.configs;

namespace data.save
{
    /// <summary>
    /// Holds a loaded save's values to what the game can use: a choice past its catalogue goes back to the first
    /// entry, the name to the length the name dialog allows, lists to their configured lengths, balances and
    /// counters to 0 or more. A value past any the game can produce (coins, gems and tokens past their maxima, a
    /// rank past the rank table) is damage, not riches: it takes its new-game value. Each value put right is
    /// logged once with its field.
    /// </summary>
    internal static class SavedValueLimits
    {
        /// <summary>The longest player name, in UTF-16 units: what the name dialog accepts and a loaded save keeps.</summary>
        public const int MAXIMUM_NAME_LENGTH = 10;

        public static void Apply(Save save)
        {
            GameRewards catalogue = SavedDataSettings.Current.Catalogue;
            int characters = SavedDataSettings.CharactersCount;

            PlayerDataSave player = save.PlayerData;
            Index(ref player.CharacterIndex, characters, "PlayerData.CharacterIndex");
            Index(ref player.WeaponIndex, catalogue?.GetItemsCount(RewardCollectionType.MeleeWeapon) ?? 0, "PlayerData.WeaponIndex");
            Index(ref player.LocationIndex, catalogue?.GetItemsCount(RewardCollectionType.Playground) ?? 0, "PlayerData.LocationIndex");
            player.Name = Name(player.Name, "PlayerData.Name");
            Shorten(player.BoostersSetup, catalogue?.GetItemsCount(RewardCollectionType.Booster) ?? 0, "PlayerData.BoostersSetup");
            int maxRank = MaxRank();
            InRange(ref player.Rank, 0, maxRank, 0, "PlayerData.Rank");
            NotNegative(ref player.PlayedMatches, "PlayerData.PlayedMatches");
            NotNegative(ref player.WinsStrike, "PlayerData.WinsStrike");
            NotNegative(ref player.PreviousWinsStrike, "PlayerData.PreviousWinsStrike");
            NotNegative(ref player.LoseStrike, "PlayerData.LoseStrike");
            NotNegative(ref player.ShowedInterstitials, "PlayerData.ShowedInterstitials");
            NotNegative(ref player.ShowedRewardAds, "PlayerData.ShowedRewardAds");

            MatchesDataSave matches = save.MatchesData;
            NotNegative(ref matches.PlayerWinMatches, "MatchesData.PlayerWinMatches");
            NotNegative(ref matches.PlayerLoseMatches, "MatchesData.PlayerLoseMatches");
            NotNegative(ref matches.PlayerDrawMatches, "MatchesData.PlayerDrawMatches");
            int history = SavedDataSettings.MatchHistoryNumber;
            History(matches.LastMatchesHistory, history, "MatchesData.LastMatchesHistory");
            History(matches.PreviousMatchesHistory, history, "MatchesData.PreviousMatchesHistory");

            SavedValueMaxima maxima = SavedValueMaxima.Current;
            Balance(ref save.BankData.Coins, maxima.Coins, "BankData.Coins");
            Balance(ref save.BankData.Gems, maxima.Gems, "BankData.Gems");
            NotNegative(ref save.TrophiesData.TrophiesAmount, "TrophiesData.TrophiesAmount");
            NotNegative(ref save.TrophiesData.OldTrophies, "TrophiesData.OldTrophies");
            Balance(ref save.TokensDataSave.Tokens, maxima.Tokens, "TokensDataSave.Tokens");
            int tokensLimit = SavedDataSettings.TotalTokensLimit;
            NotNegative(ref save.TokensDataSave.TotalTokens, "TokensDataSave.TotalTokens");
            if (tokensLimit > 0) InRange(ref save.TokensDataSave.TotalTokens, 0, tokensLimit, tokensLimit, "TokensDataSave.TotalTokens");
            NotNegative(ref save.FatalityDataSave.FatalityPoints, "FatalityDataSave.FatalityPoints");
            NotNegative(ref save.BoxDataSave.NumberOfSimpleBox, "BoxDataSave.NumberOfSimpleBox");
            NotNegative(ref save.BoxDataSave.NumberOfBigBox, "BoxDataSave.NumberOfBigBox");
            NotNegative(ref save.GloryRoadDataSave.CurrentReceivedRewardCount, "GloryRoadDataSave.CurrentReceivedRewardCount");

            LeaguesDataSave leagues = save.LeaguesDataSave;
            NotNegative(ref leagues.LeaguesPoints, "LeaguesDataSave.LeaguesPoints");
            NotNegative(ref leagues.MatchInCurrentLeague, "LeaguesDataSave.MatchInCurrentLeague");
            Index(ref leagues.TotalProgress, LeaguesData.MAX_LEAGUE + 1, "LeaguesDataSave.TotalProgress");

            SeasonPassDataSave season = save.SeasonPassDataSave;
            NotNegative(ref season.RespectPoints, "SeasonPassDataSave.RespectPoints");
            NotNegative(ref season.OldPoints, "SeasonPassDataSave.OldPoints");

            List<Boost> boosts = save.BoostsData.BoostList;
            for (int i = 0; i < boosts.Count; i++)
                if (boosts[i] != null) NotNegative(ref boosts[i].Amount, $"BoostsData.BoostList[{i}].Amount");

            // One entry per character; the records add the characters a list lacks.
            Shorten(save.RankDataSave.RankTrophiesList, characters, "RankDataSave.RankTrophiesList");
            Shorten(save.PowerPointsData.CharacterPowerPointsList, characters, "PowerPointsData.CharacterPowerPointsList");
            Shorten(save.LevelDataSave.CharactersLevel, characters, "LevelDataSave.CharactersLevel");
            List<RankTrophiesData> ranks = save.RankDataSave.RankTrophiesList;
            for (int i = 0; i < ranks.Count; i++)
                if (ranks[i] != null) InRange(ref ranks[i].Rank, RankData.START_RANK, maxRank, RankData.START_RANK, $"RankDataSave.RankTrophiesList[{i}].Rank");
            List<CharacterPowerPoints> points = save.PowerPointsData.CharacterPowerPointsList;
            for (int i = 0; i < points.Count; i++)
                if (points[i] != null) NotNegative(ref points[i].PowerPoints, $"PowerPointsData.CharacterPowerPointsList[{i}].PowerPoints");
        }

        // The ranks of the rank table in use; the shipped table before the configuration storage is up.
        private static int MaxRank()
        {
            CharacterRankConfig config = core.Game.ConfigStorage?.CharacterRankConfig ??
                                         ConfigAssets.Load<CharacterRankConfig>(ConfigConstants.LocalConfigName.CHARACTER_RANK_NAME);
            return config?.TrophiesToGetRank?.Count ?? 0;
        }

        /// <summary>A balance of 0 up to its maximum (none when 0); past that, damage that goes back to a new game's 0.</summary>
        private static void Balance(ref int value, int maximum, string field)
        {
            NotNegative(ref value, field);
            if (SavedValueMaxima.Within(value, maximum)) return;
            CustomLog.SendWarning($"The saved {field} {value} is past any the game can reach ({maximum}); it takes its new-game value 0.");
            value = 0;
        }

        /// <summary>A value from <paramref name="min"/> to <paramref name="max"/> (no upper end when 0); outside them, its new-game value.</summary>
        private static void InRange(ref int value, int min, int max, int newGame, string field)
        {
            if (value >= min && (max <= 0 || value <= max)) return;
            CustomLog.SendWarning($"The saved {field} {value} is outside {min} to {(max <= 0 ? "any" : max.ToString(System.Globalization.CultureInfo.InvariantCulture))}; it takes its new-game value {newGame}.");
            value = newGame;
        }

        /// <summary>A choice among <paramref name="count"/> entries; past them, the first. An unknown count (no catalogue) checks nothing.</summary>
        private static void Index(ref int value, int count, string field)
        {
            if (count <= 0 || (value >= 0 && value < count)) return;
            CustomLog.SendWarning($"The saved {field} {value} is past the {count} entries; it is 0 now.");
            value = 0;
        }

        private static void NotNegative(ref int value, string field)
        {
            if (value >= 0) return;
            CustomLog.SendWarning($"The saved {field} {value} is below 0; it is 0 now.");
            value = 0;
        }

        private static string Name(string name, string field)
        {
            const int max = MAXIMUM_NAME_LENGTH;
            if (name == null || name.Length <= max) return name;
            // A cut between the halves of a surrogate pair would leave a broken character.
            int length = char.IsHighSurrogate(name[max - 1]) ? max - 1 : max;
            CustomLog.SendWarning($"The saved {field} has {name.Length} characters; it is cut to {length}.");
            return name.Substring(0, length);
        }

        /// <summary>The newest <paramref name="length"/> results, with results of no known kind shown as empty.</summary>
        private static void History(List<MatchStatus> list, int length, string field)
        {
            Shorten(list, length, field);
            if (list == null) return;
            int unknown = 0;
            for (int i = 0; i < list.Count; i++)
            {
                if (Enum.IsDefined(list[i])) continue;
                list[i] = MatchStatus.Empty;
                unknown++;
            }
            if (unknown > 0) CustomLog.SendWarning($"The saved {field} had {unknown} results of no known kind; they are empty now.");
        }

        /// <summary>Cuts the list to its first <paramref name="length"/> entries; an unknown length (no configuration) cuts nothing.</summary>
        private static void Shorten<T>(List<T> list, int length, string field)
        {
            if (list == null || length <= 0 || list.Count <= length) return;
            CustomLog.SendWarning($"The saved {field} has {list.Count} entries; it is cut to {length}.");
            list.RemoveRange(length, list.Count - length);
        }
    }
}
