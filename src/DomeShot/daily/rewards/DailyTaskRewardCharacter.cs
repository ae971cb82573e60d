/*
 * Grants a character, or power points, as a daily task reward. The character reward finds the
 * offered character through an index kept in preferences, adds it to the collection and turns
 * copies of an owned character into power points. The power point reward draws one owned character
 * still below its cap. In both classes the overload with a source stores state in a field and then
 * calls the overload without one, which reads that field to decide whether the grant is reported.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;
using services.analytics;

namespace daily.rewards
{
    /// <summary>
    /// A character from a list, the one offered now chosen by a saved index; a character already owned turns
    /// into power points for it.
    /// </summary>
    public sealed class DailyTaskRewardCharacter : DailyTaskReward
    {
        /// <summary>
        /// This class reads the index under this key and resets it to 0 when it is out of range,
        /// but does not advance it.
        /// </summary>
        public const string CHARACTER_INDEX_KEY = PreferenceKeyCatalogue.DailyFeatures.DAILY_TASK_REWARD_CHARACTER;

        public List<CharacterNames> _characterNames = new();
        public List<string> _charIcon = new();
        public int _powerPointCount = 10;
        public progression.PowerPoints _powerPoints;
        /// <summary>
        /// True during a sourced grant of a character that was owned beforehand;
        /// SetPowerPointReward reads it to decide whether to report.
        /// </summary>
        public bool _characterAlreadyOpen;

        /// <summary>
        /// Called for its side effect: the result is dropped, but RewardSprite is brought in line
        /// with the saved index.
        /// </summary>
        public override void UpdateReward() => GetCharacterName();

        /// <summary>The character offered now; an index past the list starts it over at the first.</summary>
        public CharacterNames GetCharacterName()
        {
            // The default here is the enum's zero value, not a sign of "none", so IsCharacterOpen
            // and GetReward check the list before they use the result.
            if (_characterNames == null || _characterNames.Count == 0) return default;
            int index = Preferences.GetInt(CHARACTER_INDEX_KEY, 0);
            if (index < 0 || index > _characterNames.Count - 1)
            {
                index = 0;
                Preferences.SetInt(CHARACTER_INDEX_KEY, 0);
            }
            // The icon list may be shorter than the character list; RewardSprite then keeps its
            // earlier value.
            if (_charIcon != null && index < _charIcon.Count) RewardSprite = _charIcon[index];
            return _characterNames[index];
        }

        public bool IsCharacterOpen()
        {
            if (!GetData.IsInitialized || _characterNames is not { Count: > 0 }) return false;
            return GetData.Get<CollectionsData>().OwnsCharacter((int)GetCharacterName());
        }

        public override void GetReward(int count)
        {
            if (_characterNames is not { Count: > 0 })
            {
                CustomLog.SendWarning("DailyTaskRewardCharacter: the character list is empty; nothing is granted.");
                return;
            }
            if (!GetData.IsInitialized || count <= 0) return;
            if (IsCharacterOpen())
            {
                SetPowerPointReward(count);
                return;
            }
            // The first copy unlocks the character and the rest become points: a count of 3 at 10
            // points a copy gives the character and 2 * 10 = 20 points. Ownership is read again
            // before the extra copies are converted.
            GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)GetCharacterName());
            if (count > 1 && IsCharacterOpen()) SetPowerPointReward(count - 1);
        }

        public override void GetReward(int count, RewardSource rewardSource)
        {
            // Ownership must be read before the grant, because afterwards a newly won character
            // would count as owned too. The flag is cleared after the grant so that a later call
            // without a source does not report.
            _characterAlreadyOpen = IsCharacterOpen();
            GetReward(count);
            _characterAlreadyOpen = false;
        }

        private void SetPowerPointReward(int count)
        {
            int points = count * _powerPointCount;
            CharacterNames character = GetCharacterName();
            CharacterNames selected = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            // The PowerPoints object is made for the selected character, but the points go to the
            // offered one, passed by name to IncrementPoints.
            _powerPoints = progression.PowerPoints.ForCharacter(selected);
            _powerPoints.IncrementPoints(points, character);
            if (_characterAlreadyOpen)
            {
                // Reported after the increment, so GetPoints gives the balance with the new points
                // in it.
                ReceiveCurrencyEvents.OnReceivePowerPoints("Duplicate_Character", points, character.ToString(),
                    _powerPoints.GetPoints(character), AnalyticsConstants.PlayedMatches);
                DailyTaskGetPowerPoints.SendTaskData(points);
            }
            EventManager.Invoke(GameEvents.UPGRADED);
        }
    }

    /// <summary>Power points for one owned character that can still take them, picked at random.</summary>
    public sealed class DailyTaskRewardPowerPoint : DailyTaskReward
    {
        public progression.PowerPoints _powerPoints;
        public string _rewardSource = string.Empty;

        public override void GetReward(int count)
        {
            if (!GetData.IsInitialized) return;
            List<CharacterNames> candidates = Candidates();
            if (candidates.Count == 0)
            {
                CustomLog.SendWarning("DailyTaskRewardPowerPoint: no owned character can take more power points; nothing is granted.");
                // The source belongs to one grant; left in place, it would make a later grant
                // without a source report under it.
                _rewardSource = string.Empty;
                return;
            }
            CharacterNames picked = candidates[GameRandom.Range(0, candidates.Count)];
            _powerPoints ??= progression.PowerPoints.ForCharacter((CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            _powerPoints.IncrementPoints(count, picked);
            if (!string.IsNullOrEmpty(_rewardSource))
                ReceiveCurrencyEvents.OnReceivePowerPoints(_rewardSource, count, picked.ToString(), _powerPoints.GetPoints(picked), AnalyticsConstants.PlayedMatches);
            _rewardSource = string.Empty;
        }

        public override void GetReward(int count, RewardSource rewardSource)
        {
            // Must be set before the call below, which takes a non-empty source as the order to
            // report.
            _rewardSource = rewardSource.ToString();
            GetReward(count);
        }

        /// <summary>The owned characters, in the order they were won, below their rarity's most points.</summary>
        public static List<CharacterNames> Candidates()
        {
            var list = new List<CharacterNames>();
            // Reads saved data without checking that it is loaded, so callers must test
            // GetData.IsInitialized first, as GetReward does.
            PowerPointsData points = GetData.Get<PowerPointsData>();
            foreach (int index in GetData.Get<CollectionsData>().GetOpenCharacters())
            {
                var character = (CharacterNames)index;
                // The comparison is strict: with a cap of 60, a character at 59 qualifies and one
                // at 60 does not.
                if (points.GetPoints(character) < MaxPoints(character)) list.Add(character);
            }
            return list;
        }

        /// <summary>
        /// Adds up the power points of each level from 1 to the maximum, both included: levels
        /// asking 10, 20 and 30 give 60. Without rarity settings or a level table the total is 0,
        /// so a character with 0 points or more is no candidate.
        /// </summary>
        private static int MaxPoints(CharacterNames character)
        {
            int maxLevel = data.save.SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0;
            int total = 0;
            for (int level = 1; level <= maxLevel; level++) total += progression.LevelTable.Conditions?.GetPowerPointsBy(level) ?? 0;
            return total;
        }
    }
}
