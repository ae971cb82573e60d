/*
 * Wraps the player's save record and gives access to it by enum key for numbers and by named
 * methods for the name, country and boost loadout. Not every key allows every operation: the ad
 * counters can only be read and counted up, and the win streak can be set but not incremented.
 * Setting the win streak does more than store it, since it also remembers the earlier streak and
 * may end the losing one; ReturnPreviousWinsStrike relies on that memory. A rank increment also
 * reports to analytics.
 */
using core.logging;

namespace data.save
{
    /// <summary>The player's profile: name, country, rank, matches, streaks, chosen items, boost loadout and ad counters.</summary>
    public sealed class PlayerData : Data
    {
        /// <summary>
        /// The name under which the rank goes to analytics; changing it would start a separate user
        /// property.
        /// </summary>
        public const string RANK_PROPERTY = "Rank";

        private PlayerDataSave _playerDataSave = NewGame();

        /// <summary>
        /// A new record gets the default name here; this is used for the field, for a reset and for
        /// a save without a player record.
        /// </summary>
        private static PlayerDataSave NewGame() => new() { Name = PlayerDataSave.DEFAULT_NAME };

        public override void InitializeDefaultData(Save save)
        {
            // The reset happens even without a save; with one, both sides share the same record
            // from here on.
            _playerDataSave = NewGame();
            if (save != null) save.PlayerData = _playerDataSave;
        }

        public override void SaveData(Save save) => save.PlayerData = _playerDataSave;

        public override void GetLoadedData(Save save) => _playerDataSave = save.PlayerData ?? NewGame();

        public override int GetIntData(Enum dataType)
        {
            if (!TryKey(dataType, out PlayerDataType key)) return 0;
            return key switch
            {
                PlayerDataType.Rank => _playerDataSave.Rank,
                PlayerDataType.PlayedMatches => _playerDataSave.PlayedMatches,
                PlayerDataType.CharacterIndex => _playerDataSave.CharacterIndex,
                PlayerDataType.WeaponIndex => _playerDataSave.WeaponIndex,
                PlayerDataType.LocationIndex => _playerDataSave.LocationIndex,
                PlayerDataType.WinStrike => _playerDataSave.WinsStrike,
                PlayerDataType.LoseStrike => _playerDataSave.LoseStrike,
                PlayerDataType.ShowedInterstitials => _playerDataSave.ShowedInterstitials,
                PlayerDataType.ShowedRewardAds => _playerDataSave.ShowedRewardAds,
                _ => 0,
            };
        }

        public override void SetIntData(Enum dataType, int value)
        {
            if (!TryKey(dataType, out PlayerDataType key))
            {
                CustomLog.Send(string.Format("Such type {0} is unavailable to be set", dataType));
                return;
            }
            switch (key)
            {
                case PlayerDataType.Rank: _playerDataSave.Rank = value; break;
                case PlayerDataType.PlayedMatches: _playerDataSave.PlayedMatches = value; break;
                case PlayerDataType.CharacterIndex: _playerDataSave.CharacterIndex = value; break;
                case PlayerDataType.WeaponIndex: _playerDataSave.WeaponIndex = value; break;
                case PlayerDataType.LocationIndex: _playerDataSave.LocationIndex = value; break;
                case PlayerDataType.LoseStrike: _playerDataSave.LoseStrike = value; break;
                case PlayerDataType.WinStrike:
                    // The old streak must be copied before it is overwritten, because
                    // ReturnPreviousWinsStrike restores it. Only one step is kept: going from 4 to
                    // 0 remembers 4, but setting 0 a second time remembers 0.
                    _playerDataSave.PreviousWinsStrike = _playerDataSave.WinsStrike;
                    _playerDataSave.WinsStrike = value;
                    // Only a positive win streak ends the losing one. MatchData records a loss by
                    // incrementing LoseStrike and then setting WinStrike to 0; clearing on 0 as
                    // well would wipe the loss just counted.
                    if (value > 0) _playerDataSave.LoseStrike = 0;
                    break;
                default:
                    CustomLog.Send(string.Format("Such type {0} is unavailable to be set", dataType));
                    break;
            }
        }

        /// <summary>Counts one more, whatever <paramref name="value"/> says.</summary>
        public override void IncrementIntData(Enum dataType, int value)
        {
            if (!TryKey(dataType, out PlayerDataType key))
            {
                CustomLog.Send(string.Format("Such type {0} is unavailable to be incremented", dataType));
                return;
            }
            switch (key)
            {
                case PlayerDataType.Rank:
                    _playerDataSave.Rank++;
                    // The rank is raised first, so both analytics calls get the new value: going
                    // from 4 to 5 reports 5. Setting the rank through SetIntData reports nothing.
                    SaveAnalytics.Current.OnLevelUp(_playerDataSave.Rank);
                    SaveAnalytics.Current.SetUserProperty(RANK_PROPERTY, _playerDataSave.Rank, 1);
                    break;
                case PlayerDataType.PlayedMatches: _playerDataSave.PlayedMatches++; break;
                // Leaves the win streak alone; the caller ends that with a separate SetIntData
                // call.
                case PlayerDataType.LoseStrike: _playerDataSave.LoseStrike++; break;
                case PlayerDataType.ShowedInterstitials: _playerDataSave.ShowedInterstitials++; break;
                case PlayerDataType.ShowedRewardAds: _playerDataSave.ShowedRewardAds++; break;
                default:
                    CustomLog.Send(string.Format("Such type {0} is unavailable to be incremented", dataType));
                    break;
            }
        }

        public string GetPlayerName() => _playerDataSave.Name;
        /// <summary>
        /// Null is stored as an empty string, not as the default name.
        /// </summary>
        public void SetPlayerName(string name) => _playerDataSave.Name = name ?? string.Empty;
        public int GetPlayerRank() => _playerDataSave.Rank;

        /// <summary>The spell ids chosen for the next match (the live list).</summary>
        public List<int> GetBoosterSetup() => _playerDataSave.BoostersSetup ??= new List<int>();

        /// <summary>Replaces the loadout with a copy of <paramref name="boostersSetup"/>.</summary>
        public void SetBoosterSetup(List<int> boostersSetup) =>
            _playerDataSave.BoostersSetup = boostersSetup == null ? new List<int>() : new List<int>(boostersSetup);

        public string GetPlayerCountry() => _playerDataSave.Country;
        public void SetPlayerCountry(string country) => _playerDataSave.Country = country ?? string.Empty;

        /// <summary>Sets the real win streak and the one the screens show to the same value.</summary>
        public void SetWinStrikeSynchronously(int value)
        {
            // Goes through SetIntData, so the earlier streak is remembered and a positive value
            // clears the losing streak before the shown value is set.
            SetIntData(PlayerDataType.WinStrike, value);
            GetData.SetInt<ViewData>(ViewDataType.WinStrike, value);
        }

        /// <summary>Undoes the streak change of the last lost match.</summary>
        public void ReturnPreviousWinsStrike()
        {
            // Writes the field directly, because SetIntData would overwrite the remembered streak
            // with the current one. The remembered value stays, so a second call gives the same
            // result. The losing streak becomes 0 rather than one less, and the streak in ViewData
            // is not touched.
            _playerDataSave.WinsStrike = _playerDataSave.PreviousWinsStrike;
            _playerDataSave.LoseStrike = 0;
        }
    }
}
