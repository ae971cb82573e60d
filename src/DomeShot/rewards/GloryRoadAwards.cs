/*
 * Holds the rewards of the glory road and hands them out by key, where a key is the row's
 * position. BuildRewards reads the road's rows into _gloryRoadRewards, then CheckForNewRewards
 * adds the characters and grounds of milestones already reached. ObtainReward and RemoveReward
 * record or erase a key in the collections and leave the item itself to GloryRoadGrants. Current
 * keeps one instance per engine run, and Use swaps it. Saved data is touched only once GetData is
 * initialized.
 */
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using services.analytics;

namespace rewards
{
    /// <summary>
    /// The glory road's rewards, one entry per road row and in the same order, so a reward key indexes both. A row
    /// whose kind names no reward keeps its place with no reward: it shows and grants nothing. Taking a reward
    /// appends its key to the taken keys and hands it out by kind.
    /// </summary>
    public sealed class GloryRoadAwards : BaseRewardsHolder
    {
        /// <summary>
        /// Asked again at each use, so it may return a newer road than the one the list was built
        /// from; the list follows only after BuildRewards. A null function is replaced by one that
        /// returns null, which reads as an empty road.
        /// </summary>
        private readonly Func<GloryRoadRewardsConfig> road;
        public readonly List<RewardModel> _gloryRoadRewards = new();

        public GloryRoadAwards(Func<GloryRoadRewardsConfig> road) => this.road = road ?? (static () => null);

        private sealed class Holder { public GloryRoadAwards Value; }

        /// <summary>The run's holder, built from the road in force the first time it is asked for.</summary>
        public static GloryRoadAwards Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                if (h.Value == null)
                {
                    // Stored before it is built, so a request for Current made during the build
                    // gets this instance and does not start another.
                    h.Value = new GloryRoadAwards(static () => gloryRoad.GloryRoadProgress.Road);
                    h.Value.BuildRewards();
                }
                return h.Value;
            }
        }

        /// <summary>Replaces the run's holder (tests, and a road fetched after start-up).</summary>
        public static void Use(GloryRoadAwards holder)
        {
            // Built before it is stored, so the list is filled by the time Current returns it.
            // Passing null empties the slot, and the next Current builds a fresh holder from the
            // road in force.
            holder?.BuildRewards();
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = holder;
        }

        public override List<Reward> GetRewardsList()
        {
            var list = new List<Reward>(_gloryRoadRewards.Count);
            // Rows without a readable kind give null entries, which keeps list positions equal to
            // reward keys.
            for (int i = 0; i < _gloryRoadRewards.Count; i++) list.Add(_gloryRoadRewards[i].Reward);
            return list;
        }

        public override int Count() => _gloryRoadRewards.Count;

        public override void BuildRewards() => BuildRewardsInStart(road()?.GloryRoadRewards?.Count ?? 0);

        public void BuildRewardsInStart(int rewardsCount)
        {
            _gloryRoadRewards.Clear();
            List<GloryRoadReward> rows = road()?.GloryRoadRewards;
            // Stops at the smaller of the two counts: asking for 10 with 6 rows builds 6, and a
            // missing road builds none.
            for (int i = 0; i < rewardsCount && rows != null && i < rows.Count; i++)
            {
                var entry = new RewardModel();
                // Added before the row is checked. Adding it after the check would leave out
                // unreadable rows and shift the key of each later reward.
                _gloryRoadRewards.Add(entry);
                GloryRoadReward row = rows[i];
                if (row == null || !row.TryGetCollectionType(out RewardCollectionType kind))
                {
                    EngineLog.Warning($"Glory road row {i} names no reward kind ('{row?.CollectionType}'); it grants nothing.");
                    continue;
                }
                entry._collectionType = kind;
                entry._amount = row.Amount;
                // The item index is looked up by kind, because the same ItemType text belongs to a
                // different enum for each one.
                entry.SetReward(new Reward(kind, GetRewardIndex(kind, row.ItemType), row.Amount));
            }
            CheckForNewRewards();
        }

        /// <summary>Milestones passed before an update: characters and grounds of those rows are owned.</summary>
        public void CheckForNewRewards()
        {
            List<GloryRoadReward> rows = road()?.GloryRoadRewards;
            if (rows == null || !GetData.IsInitialized) return;
            int trophies = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            CollectionsData collections = GetData.Get<CollectionsData>();
            // A copy, so the grants made in the loop below do not alter it while it is being
            // searched.
            var owned = new List<int>(collections.GetOpenCharacters());
            int locations = GetData.GetInt<CollectionsData>(CollectionType.LocationIndex);
            foreach (GloryRoadReward row in rows)
            {
                if (row == null) continue;
                // Relies on rows sorted by rising milestone. With 120 trophies and milestones 50,
                // 100 and 150, the first two are handled and the loop ends at the third.
                if (row.Milestone > trophies) break;
                if (EnumText.TryParse(row.ItemType, out CharacterNames character) && !owned.Contains((int)character)
                    && !collections.OwnsCharacter((int)character))
                    collections.SetIntData(CollectionType.CharacterIndex, (int)character);
                else if (EnumText.TryParse(row.ItemType, out Playground ground) && (int)ground >= locations
                    && !collections.ContainsIndex(CollectionType.LocationIndex, (int)ground))
                    collections.SetIntData(CollectionType.LocationIndex, (int)ground);
            }
        }

        public override void ChangeReward(Reward reward, int index)
        {
            // An index outside the list is ignored without a warning.
            if (index >= 0 && index < _gloryRoadRewards.Count) _gloryRoadRewards[index].SetReward(reward);
        }

        /// <summary>The item index an entry's item name stands for in its collection; 0 when it names none.</summary>
        public static int GetRewardIndex(RewardCollectionType type, string itemType) => type switch
        {
            RewardCollectionType.Currency => IndexOf<CurrencyCollectionType>(itemType),
            RewardCollectionType.Booster => IndexOf<SpellId>(itemType),
            RewardCollectionType.Character or RewardCollectionType.PowerPoints => IndexOf<CharacterNames>(itemType),
            RewardCollectionType.Playground => IndexOf<Playground>(itemType),
            RewardCollectionType.Special => IndexOf<SpecialCollection>(itemType),
            RewardCollectionType.Box => IndexOf<BoxDataType>(itemType),
            RewardCollectionType.Gems => IndexOf<GemsCollectionType>(itemType),
            RewardCollectionType.SeasonPassBoost => IndexOf<SeasonPassBoostType>(itemType),
            _ => 0,
        };

        // Member names only: "3" or a name of no member reads as the first item, logged.
        private static int IndexOf<T>(string text) where T : struct, Enum
        {
            if (EnumText.TryParse(text, out T value)) return Convert.ToInt32(value);
            EngineLog.Warning($"Glory road: '{text}' is not a {typeof(T).Name} name; item 0 is used.");
            return 0;
        }

        public override void ObtainReward(int key)
        {
            // Checked here because GetRewardByKey turns a key past the end into the last entry,
            // which would grant the wrong reward.
            if (key < 0 || key >= _gloryRoadRewards.Count || !GetData.IsInitialized) return;
            // The key is recorded and announced before the grant. A row with no reward is recorded
            // as taken too, so it does not hold up the rows after it.
            GetData.SetInt<CollectionsData>(CollectionType.RewardKey, key);
            ReceiveCurrencyEvents.OnGloryRoadReceivingAward(key);
            GloryRoadGrants.Grant(GetRewardByKey(key), road()?.RewardForLocationDuplicate ?? 0);
        }

        /// <summary>
        /// Undoes ObtainReward in the same order, key first and then the item, but raises no event.
        /// </summary>
        public override void RemoveReward(int key)
        {
            if (key < 0 || key >= _gloryRoadRewards.Count || !GetData.IsInitialized) return;
            GetData.Get<CollectionsData>().RemoveItemFromCollection(CollectionType.RewardKey, key);
            GloryRoadGrants.TakeBack(GetRewardByKey(key));
        }

        public override void ObtainAllRewards()
        {
            if (!GetData.IsInitialized) return;
            // The last obtained key is read again on each pass, since ObtainReward records a new
            // one. With five entries and a last key of 2, keys 3 and 4 are obtained.
            for (int i = 0; i < Count(); i++)
                if (GetData.Get<CollectionsData>().GetLastObtainedRewardKey() < i) ObtainReward(i);
        }

        // Read by the road's views as they refresh: no list is made for it.
        public override Reward GetRewardByKey(int rewardKey)
        {
            // The two ends are treated differently: a negative key or an empty list gives null,
            // while a key past the end gives the last entry. With five entries, key 7 returns
            // entry 4.
            if (_gloryRoadRewards.Count == 0 || rewardKey < 0)
            {
                EngineLog.Warning(string.Format("Trying to get unexisted reward with index {0}", rewardKey));
                return null;
            }
            if (rewardKey > _gloryRoadRewards.Count - 1)
            {
                EngineLog.Warning(string.Format("Trying to get unexisted reward with index {0}", rewardKey));
                rewardKey = _gloryRoadRewards.Count - 1;
            }
            Reward reward = _gloryRoadRewards[rewardKey].Reward;
            if (reward == null) EngineLog.Warning($"Glory road reward {rewardKey} could not be read; nothing is granted for it.");
            return reward;
        }

        /// <summary>
        /// Returns 0 both when the first entry matches and when none does, so a caller that must
        /// tell these apart has to check the entry's kind. Entries without a reward never match.
        /// </summary>
        public override int GetFirstRewardIndexWithType(RewardCollectionType collectionType)
        {
            for (int i = 0; i < _gloryRoadRewards.Count; i++)
                if (_gloryRoadRewards[i].Reward?.CollectionType == collectionType) return i;
            return 0;
        }
    }
}
