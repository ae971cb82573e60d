using data.catalogue;
using data.configs;
using data.remote;
using platform.engine;
using rewards;

namespace gloryRoad.seasonPass
{
    /// <summary>The season's two reward rows, one reward per level, built from the remote season record.</summary>
    public sealed class SeasonPassAwards : BaseRewardsHolder
    {
        private readonly List<Reward> freeRewards = new();
        private readonly List<Reward> paidRewards = new();
        private SeasonPassRemoteConfig builtFrom;

        public IReadOnlyList<Reward> FreeRewards => Built().freeRewards;
        public IReadOnlyList<Reward> PaidRewards => Built().paidRewards;

        /// <summary>The kinds a season claim hands out; a row of any other kind would be shown and then never paid.</summary>
        public static bool IsGrantedKind(RewardCollectionType type) => type is RewardCollectionType.Currency or RewardCollectionType.Gems
            or RewardCollectionType.Box or RewardCollectionType.Character or RewardCollectionType.SeasonPassBoost;

        public override void BuildRewards() => Build(SeasonCalendar.Record);

        public void Build(SeasonPassRemoteConfig record)
        {
            builtFrom = record;
            Fill(freeRewards, record?.FreeRewards, "free");
            Fill(paidRewards, record?.PaidRewards, "paid");
        }

        public override void ObtainReward(int index) { }
        public override void RemoveReward(int index) { }
        public override void ObtainAllRewards() { }
        public override int Count() => FreeRewards.Count;

        public override List<Reward> GetRewardsList() => new(FreeRewards);

        // The rows follow the record in force: a fetched record replaces the shipped one after start-up.
        private SeasonPassAwards Built()
        {
            SeasonPassRemoteConfig record = RemoteConfigsSettings.SeasonPassRemoteConfig;
            if (record != null && !ReferenceEquals(record, builtFrom)) Build(SeasonCalendar.Record);
            return this;
        }

        // An entry that names no collection is left out, so the rewards after it move one level down.
        private static void Fill(List<Reward> row, List<BaseReward> entries, string rowName)
        {
            row.Clear();
            if (entries == null) return;
            for (int i = 0; i < entries.Count; i++)
            {
                BaseReward entry = entries[i];
                if (entry == null || !entry.TryGetCollectionType(out RewardCollectionType type))
                {
                    EngineLog.Warning($"Season pass: {rowName} reward {i} names no collection ('{entry?.CollectionType}') and is left out.");
                    continue;
                }
                if (!IsGrantedKind(type))
                    EngineLog.Warning($"Season pass: {rowName} reward {i} is a {type}, which a season claim does not hand out.");
                int index = ItemIndex(type, entry.ItemType);
                CollectionItem item = core.Game.Rewards?.GetItemsCount(type) > index
                    ? core.Game.Rewards.GetCollectionItem<CollectionItem>(type, index)
                    : null;
                row.Add(new Reward(type, item, entry.Amount));
            }
        }

        /// <summary>The item an entry names in its collection; 0 when the name is not found.</summary>
        public static int ItemIndex(RewardCollectionType type, string itemType)
        {
            switch (type)
            {
                case RewardCollectionType.Currency: return Parsed<CurrencyCollectionType>(itemType);
                case RewardCollectionType.Gems: return Parsed<GemsCollectionType>(itemType);
                case RewardCollectionType.Box: return Parsed<BoxDataType>(itemType);
                case RewardCollectionType.Character:
                case RewardCollectionType.PowerPoints: return Parsed<CharacterNames>(itemType);
                case RewardCollectionType.SeasonPassBoost: return Parsed<SeasonPassBoostType>(itemType);
                case RewardCollectionType.Booster: return Parsed<SpellId>(itemType);
                case RewardCollectionType.Playground: return Parsed<Playground>(itemType);
                default: return 0;
            }
        }

        private static int Parsed<T>(string name) where T : struct, Enum =>
            EnumText.TryParse(name, out T value) ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) : 0;
    }
}
