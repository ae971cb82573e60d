/*
 * Turns match results into a character's trophy total and rank, working on copies of the stored
 * numbers. The UpdateDataForRank overloads load rank and total for the character index in
 * _currentSkinIndex, and the getters then answer from those fields. SetTrophiesAfterMatch lets
 * Won, Lose or Draw move the total, looks the rank up again in the threshold table, recounts the
 * trophies within the rank and saves both values. The thresholds are running totals, not the
 * length of a rank, and Threshold reads a missing key as 0.
 */
using core.logging;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace progression
{
    /// <summary>
    /// One character's rank and running total of rank trophies over the saved rank store. A match result moves the
    /// total; the rank follows from the total through the threshold table. Only <see cref="SetTrophiesAfterMatch"/> writes back.
    /// </summary>
    public class Rank
    {
        /// <summary>The shipped design has 15 ranks; the win cap reads the threshold of this rank whatever the table holds.</summary>
        public const int TOP_RANK_KEY = 15;

        /// <summary>
        /// The number of table entries, also used as the highest rank key, so the keys must run
        /// from 1 without gaps.
        /// </summary>
        protected readonly int _maxRank;
        protected readonly IRank _rankData;
        protected int _totalTrophies;
        protected int _currentSkinIndex;
        protected int _rank;
        protected int _trophiesInCurrentRank;

        public CharacterRankConfig CharacterRankConfig { get; }

        private sealed class Listeners { public Action<int> TrophiesChanged; }
        /// <summary>
        /// The listeners belong to the current EngineRuntime, not to a plain static field, so a
        /// handler hears only what is raised under the runtime it subscribed in.
        /// </summary>
        private static Listeners L => EngineRuntime.Current.GetOrCreate(static () => new Listeners());

        /// <summary>Raised by every player rank (never by the bot's) with a match's trophies before they are applied.</summary>
        public static event Action<int> TrophiesChanged
        {
            add => L.TrophiesChanged += value;
            remove => L.TrophiesChanged -= value;
        }

        protected static void RaiseTrophiesChanged(int trophies) => L.TrophiesChanged?.Invoke(trophies);

        /// <summary>
        /// The store and the table must be set before the load at the end, which already uses both.
        /// A null config is replaced by a new one.
        /// </summary>
        public Rank(IRank rankData, CharacterRankConfig characterRankConfig)
        {
            _rankData = rankData;
            CharacterRankConfig = characterRankConfig ?? new CharacterRankConfig();
            _maxRank = CharacterRankConfig.TrophiesToGetRank?.Count ?? 0;
            UpdateDataForRankForCharacterWithSave();
        }

        public int MaxRank => _maxRank;
        public int CurrentSkinIndex => _currentSkinIndex;

        public void UpdateDataForRankForCharacterWithSave()
        {
            _currentSkinIndex = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            UpdateDataForRank();
        }

        /// <summary>
        /// Without a store, rank and total are both 0. The recount comes last because it depends on
        /// the two values just read.
        /// </summary>
        public void UpdateDataForRank()
        {
            _rank = _rankData?.GetRankDataBy((CharacterNames)_currentSkinIndex, RankDataType.Rank) ?? 0;
            _totalTrophies = _rankData?.GetRankDataBy((CharacterNames)_currentSkinIndex, RankDataType.Trophies) ?? 0;
            RecountTrophiesInRank();
        }

        public void UpdateDataForRank(int characterIndex)
        {
            _currentSkinIndex = characterIndex;
            UpdateDataForRank();
        }

        /// <summary>
        /// Changes the index only: rank and total still belong to the previous character until
        /// UpdateDataForRank() is called, and a match applied before that would save them under the
        /// new index.
        /// </summary>
        public void SetNewCharacter(int characterIndex) => _currentSkinIndex = characterIndex;

        public int GetRank() => _rank;
        public int GetTotalTrophies() => _totalTrophies;
        public int GetTrophiesInCurrentRank() => _trophiesInCurrentRank;

        /// <summary>
        /// The total from which progress in the rank is measured. With 15 ranks, rank 7 uses
        /// threshold 7, rank 15 uses threshold 14, and rank 0 uses threshold 1, so its progress can
        /// be negative.
        /// </summary>
        public int GetStartNumberOfTrophiesForCurrenRank()
        {
            int key = _rank == _maxRank ? _maxRank - 1 : _rank;
            return Threshold(key == 0 ? 1 : key);
        }

        /// <summary>
        /// The total at which the next rank begins, not the trophies still missing; at the top rank
        /// it stays on the last threshold.
        /// </summary>
        public int NumberOfTrophiesToNextRank() => HasThreshold(_rank + 1) ? Threshold(_rank + 1) : Threshold(_maxRank);

        public int NumberOfTrophiesInCurrentRank() => Threshold(_rank);

        /// <summary>
        /// Positive when the total reaches a higher rank than the held one, negative when a lower
        /// one. It also raises a held rank of 0 to 1, so the call can change state.
        /// </summary>
        public int RankIsChanged()
        {
            if (_rank == 0) _rank = 1;
            return GetRankByTrophies(_totalTrophies) - _rank;
        }

        public void SetTrophiesAfterMatch(int trophies, MatchResult matchResult)
        {
            switch (matchResult)
            {
                case MatchResult.Won: Won(trophies); break;
                case MatchResult.Draw: Draw(trophies); break;
                case MatchResult.Lose: Lose(trophies); break;
                // An unknown result leaves the total alone, but the rank is still looked up and
                // saved below.
                default: CustomLog.Send("MatchResult is incorrect"); break;
            }
            if (_rank == 0) _rank = 1;
            _rank = GetRankByTrophies(_totalTrophies);
            // Needs the new rank, since the start it subtracts depends on it.
            RecountTrophiesInRank();
            _rankData?.SetRankDataBy((CharacterNames)_currentSkinIndex, RankDataType.Trophies, _totalTrophies);
            _rankData?.SetRankDataBy((CharacterNames)_currentSkinIndex, RankDataType.Rank, _rank);
        }

        public virtual void Won(int trophies)
        {
            RaiseTrophiesChanged(trophies);
            int before = _totalTrophies;
            _totalTrophies += trophies;
            // Held at the ceiling rather than dropped back to the top rank's start: a reset would halve a top
            // player's trophies after a win, and the debriefing would replay that win as a loss.
            int ceiling = Threshold(TOP_RANK_KEY) + Threshold(_maxRank);
            if (_totalTrophies > ceiling)
            {
                // With a ceiling of 2000, a win of 30 from 1990 stops at 2000, while a total
                // already at 2100 stays at 2100.
                _totalTrophies = Math.Max(ceiling, before);
                CustomLog.Send(string.Format("Max Level Reached {0}", _maxRank));
            }
        }

        /// <summary>
        /// The amount is added, so a loss is passed as a negative number. Listeners are told of it
        /// even at the top rank, where the total does not move.
        /// </summary>
        public virtual void Lose(int trophies)
        {
            RaiseTrophiesChanged(trophies);
            if (_rank == _maxRank)
            {
                CustomLog.Send(string.Format("The maximum level {0} has been reached, so when defeated, the trophies of the rank are not subtracted from the total number of trophies of the rank.", _maxRank));
            }
            else
            {
                _totalTrophies += trophies;
                RecountTrophiesInRank();
                // Falling below the rank's start costs one rank here; SetTrophiesAfterMatch then
                // sets the rank from the total, however far it fell.
                if (_trophiesInCurrentRank < 0)
                {
                    _rank--;
                    RecountTrophiesInRank();
                }
            }
            if (_totalTrophies < 0) _totalTrophies = 0;
        }

        public virtual void Draw(int trophies)
        {
            RaiseTrophiesChanged(trophies);
            _totalTrophies += trophies;
        }

        protected void RecountTrophiesInRank() => _trophiesInCurrentRank = _totalTrophies - GetStartNumberOfTrophiesForCurrenRank();

        protected bool HasThreshold(int key) => CharacterRankConfig.TrophiesToGetRank?.ContainsKey(key) == true;

        protected int Threshold(int key) =>
            CharacterRankConfig.TrophiesToGetRank != null && CharacterRankConfig.TrophiesToGetRank.TryGetValue(key, out int t) ? t : 0;

        /// <summary>
        /// The highest rank whose threshold the total has reached. With thresholds 10, 30 and 60, a
        /// total of 30 gives 2 and a total of 9 gives 0.
        /// </summary>
        private int GetRankByTrophies(int trophies)
        {
            int k = 0;
            while (k + 1 <= _maxRank && trophies >= Threshold(k + 1)) k++;
            return k;
        }
    }
}
