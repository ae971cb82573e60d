/*
 * Reads the league rewards straight from the saved settings and shapes them for the board. Build
 * turns one league's configuration into a group of reward models per place range, and PrizeFund
 * multiplies those groups by the number of places in each range to get the league's totals.
 * Nothing is cached: each read of CurrentLeagueRewards or LeaguesPrizeFund builds new lists, so a
 * caller that needs them repeatedly should hold on to the result.
 */
using data.catalogue;
using data.configs;
using data.save;
using rewards;

namespace leagues.rewards
{
    /// <summary>The rewards of one range of board places.</summary>
    public sealed class LeagueRewardsModel
    {
        private readonly List<RewardModel> list = new();

        public int Count => list.Count;
        public RewardModel this[int i] => list[i];
        public void Add(RewardModel model) => list.Add(model);
    }

    /// <summary>One item of a league's prize fund: what it is and how much of it the league pays in all.</summary>
    public sealed record PrizeFundEntry(string ItemName, RewardModel Reward, int Amount);

    /// <summary>The league rewards as the board reads them.</summary>
    public static class LeagueRewardsController
    {
        /// <summary>One group per place range of the current league.</summary>
        public static List<LeagueRewardsModel> CurrentLeagueRewards => Build(CurrentLeagueInfo);

        /// <summary>
        /// Uses league 0 until the saved data is initialized, and is null when the settings hold no
        /// reward configuration; Build turns that null into an empty list.
        /// </summary>
        public static LeagueInfo CurrentLeagueInfo =>
            SavedDataSettings.Current.Leagues?.LeagueRewardConfig?.GetLeagueInfo((LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0));

        /// <summary>Each league's prize fund by league name, in the configuration's order of leagues.</summary>
        public static List<KeyValuePair<string, PrizeFundEntry[]>> LeaguesPrizeFund
        {
            get
            {
                LeagueRewardConfig config = SavedDataSettings.Current.Leagues?.LeagueRewardConfig;
                var funds = new List<KeyValuePair<string, PrizeFundEntry[]>>();
                if (config?.LeagueInfo == null) return funds;
                foreach (LeagueInfo info in config.LeagueInfo)
                    if (info?.LeagueName != null) funds.Add(new(info.LeagueName, PrizeFund(info, config.AwardRanges)));
                return funds;
            }
        }

        /// <summary>Every reward of a league summed over the places that earn it.</summary>
        public static PrizeFundEntry[] PrizeFund(LeagueInfo info, List<AwardRange> ranges)
        {
            // Remembers the order in which items first appear, since a dictionary does not promise
            // one; the fund's lines follow it.
            var order = new List<string>();
            var totals = new Dictionary<string, (RewardModel model, int amount)>();
            List<LeagueRewardsModel> groups = Build(info);
            // Groups and ranges are matched by index, and whatever has no counterpart is left out.
            // Null ranges give an empty fund.
            for (int g = 0; g < groups.Count && ranges != null && g < ranges.Count; g++)
            {
                // UpperBound itself is not counted: bounds 3 and 10 make 7 places. Reversed bounds
                // count as none instead of lowering the total.
                int places = Math.Max(0, ranges[g].BottomBound - ranges[g].UpperBound);
                for (int i = 0; i < groups[g].Count; i++)
                {
                    RewardModel m = groups[g][i];
                    string key = m._collectionType + "/" + m.GetItemIndex();
                    if (!totals.TryGetValue(key, out var t)) order.Add(key);
                    // A new key starts from 0. An item worth 50 for 1 place and 20 for 2 places
                    // adds up to 50 + 40 = 90; the model kept is the last one met.
                    totals[key] = (m, t.amount + (m.Reward?.Amount ?? 0) * places);
                }
            }
            var fund = new PrizeFundEntry[order.Count];
            for (int i = 0; i < order.Count; i++) fund[i] = new PrizeFundEntry(order[i], totals[order[i]].model, totals[order[i]].amount);
            return fund;
        }

        public static List<LeagueRewardsModel> Build(LeagueInfo info)
        {
            var groups = new List<LeagueRewardsModel>();
            if (info?.LeagueRewards == null) return groups;
            foreach (LeagueRewards rewards in info.LeagueRewards)
            {
                var model = new LeagueRewardsModel();
                // Enum.TryParse also accepts numeric text such as "3", so the int check is what
                // limits entries to member names.
                if (rewards?.LeagueReward != null)
                    foreach (LeagueReward r in rewards.LeagueReward)
                        if (Enum.TryParse(r?.CollectionType, false, out RewardCollectionType kind) && !int.TryParse(r.CollectionType, out _))
                        {
                            var m = new RewardModel { _collectionType = kind, _amount = r.Amount };
                            if (kind == RewardCollectionType.Box && Enum.TryParse(r.ItemType, out BoxDataType box)) m._boxes = box;
                            m.BuildReward(1);
                            model.Add(m);
                        }
                // Added even when empty, because PrizeFund pairs groups with ranges by index.
                groups.Add(model);
            }
            return groups;
        }
    }
}
