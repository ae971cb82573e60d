using data.catalogue;

namespace data.configs
{
    /// <summary>The leagues of the glory road.</summary>
    public enum League
    {
        None = 0,
        Iron = 1,
        Bronze = 2,
        Silver = 3,
        Gold = 4,
        Ruby = 5,
        Diamond = 6,
        Master = 7,
    }

    /// <summary>The trophy road (remote key "gloryRoadRewards").</summary>
    public class GloryRoadRewardsConfig
    {
        /// <summary>Ordered by milestone.</summary>
        public List<GloryRoadReward> GloryRoadRewards;
        /// <summary>Gems for reaching each player rank (index rank - 1).</summary>
        public List<int> GloryRoadGemsRewards;
        /// <summary>What a location reward gives when the location is already owned.</summary>
        public int RewardForLocationDuplicate;

        /// <summary>The first entry of that rank, else the first entry; null when the road is empty.</summary>
        public GloryRoadReward GetGloryRoadRewardByRank(int rank)
        {
            if (GloryRoadRewards == null || GloryRoadRewards.Count == 0) return null;
            for (int i = 0; i < GloryRoadRewards.Count; i++)
                if (GloryRoadRewards[i] != null && GloryRoadRewards[i].Rank == rank) return GloryRoadRewards[i];
            return GloryRoadRewards[0];
        }
    }

    /// <summary>One reward given as texts: the collection's name, the item's name in it, and an amount.</summary>
    public class BaseReward
    {
        /// <summary>The name of a <see cref="RewardCollectionType"/> member.</summary>
        public string CollectionType;
        /// <summary>The item's name within its collection (a character, a ground, a box kind, a spell...).</summary>
        public string ItemType;
        public int Amount;

        /// <summary>The collection named by <see cref="CollectionType"/>; false for a text that names none.</summary>
        public bool TryGetCollectionType(out RewardCollectionType type) => EnumText.TryParse(CollectionType, out type);
    }

    public class GloryRoadReward : BaseReward
    {
        /// <summary>Trophies at which the reward unlocks.</summary>
        public int Milestone;
        /// <summary>The player rank the step belongs to.</summary>
        public int Rank;
        /// <summary>A glory-road league name.</summary>
        public string League;
        /// <summary>Shown after the league name.</summary>
        public string LeagueNumber;

        /// <summary>The league named by <see cref="League"/>; None for a text that names none.</summary>
        public League GetLeague() => EnumText.TryParse(League, out League league) ? league : global::data.configs.League.None;
    }

    /// <summary>Same shape as <see cref="BaseReward"/>; kept for the format.</summary>
    public class SeasonPassReward
    {
        public string CollectionType;
        public string ItemType;
        public int Amount;
    }
}
