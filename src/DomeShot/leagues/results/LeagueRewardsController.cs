/*
 * Turns the league reward configuration into lookup tables and hands out the rewards of a finished
 * season or tournament. Awake fills the tables, which the engine runtime holds and the static
 * properties read, so those properties find nothing until CalculateLeaguesRewards has run with a
 * configuration. ObtainRewards does not use the league tables: it builds the league's lists again
 * in configuration order, grants each reward of the place, and only then opens the dialog. Both
 * paths go through BuildLeague, which takes each reward's display priority from the shared
 * priority table.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;
using data.configs;
using data.save;
using leagues.views;
using platform.engine;
using rewards;
using services.analytics;

namespace leagues.results
{
    /// <summary>
    /// The season rewards: the tables built from the reward configuration (sorted lists per league and place range,
    /// the prize funds) and the grant of a place's rewards, shown afterwards one by one in the reward dialog.
    /// </summary>
    public sealed class LeagueRewardsController : Behaviour
    {
        public const string LEAGUE_SOURCE = "League";

        /// <summary>
        /// One instance lives per engine runtime. Keys are compared ordinally, so a league or kind
        /// has to be spelled exactly as in the configuration.
        /// </summary>
        private sealed class Tables
        {
            public readonly Dictionary<string, int> LeagueDisplayConfigs = new(StringComparer.Ordinal);
            public readonly Dictionary<string, LeaguesRewards> AllLeaguesRewards = new(StringComparer.Ordinal);
            public readonly Dictionary<string, KeyValuePair<string, RewardInfo>[]> LeaguesPrizeFund = new(StringComparer.Ordinal);
        }

        // The tables serve every user of the league rewards for the whole run.
        private static Tables S => EngineRuntime.Current.GetOrCreate(static () => new Tables());

        /// <summary>
        /// Replaced by ObtainRewards with the whole league's lists, not just those of the granted
        /// place.
        /// </summary>
        private LeaguesRewards _leagueRewards;

        public static IReadOnlyDictionary<string, int> LeagueDisplayConfigs => S.LeagueDisplayConfigs;
        public static IReadOnlyDictionary<string, LeaguesRewards> AllLeaguesRewards => S.AllLeaguesRewards;

        /// <summary>The rewards of the last grant, in table order.</summary>
        public LeaguesRewards LastGranted => _leagueRewards;

        /// <summary>
        /// Falls back to the league numbered 0 while the saved data is not initialized, so the
        /// properties below can be read early.
        /// </summary>
        private static string CurrentLeagueName => EnumText.NameOf((LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0));

        /// <summary>
        /// Null when the configuration named no such league or the tables are not built yet.
        /// </summary>
        public static LeaguesRewards CurrentLeagueRewards => S.AllLeaguesRewards.TryGetValue(CurrentLeagueName, out LeaguesRewards r) ? r : null;

        /// <summary>
        /// Tournament places are looked up in the City league's table, whatever league the player
        /// is in.
        /// </summary>
        public static LeaguesRewards LeaguesRewardForTournament => S.AllLeaguesRewards.TryGetValue(nameof(LeaguesType.City), out LeaguesRewards r) ? r : null;

        /// <summary>The rewards of the player's place on the league board.</summary>
        public static LeagueRewardsModel PlayerRewards
        {
            get
            {
                LeaguesRewards rewards = CurrentLeagueRewards;
                // Without a leaderboard the player is taken to be in place 1. The index is then
                // checked against the table, because a league may configure fewer ranges than
                // there are places.
                int place = LeagueLeaderboardController.Instantiate?.PlayerRank ?? 1;
                int index = LeaguesExtension.GetPlayerRewardIndex(place, false);
                return rewards != null && index < rewards.Count ? rewards[index] : null;
            }
        }

        /// <summary>Each league's prize fund by league name.</summary>
        public static IReadOnlyDictionary<string, KeyValuePair<string, RewardInfo>[]> LeaguesPrizeFund => S.LeaguesPrizeFund;

        /// <summary>
        /// Gives an empty array for an unknown league, so callers can loop without a null check,
        /// unlike CurrentLeagueRewards.
        /// </summary>
        public static KeyValuePair<string, RewardInfo>[] CurrentLeaguePrizeFund =>
            S.LeaguesPrizeFund.TryGetValue(CurrentLeagueName, out KeyValuePair<string, RewardInfo>[] fund) ? fund : Array.Empty<KeyValuePair<string, RewardInfo>>();

        protected internal override void Awake() => CalculateLeaguesRewards();

        /// <summary>Builds the run's tables from the reward configuration now in place; entries already there are replaced.</summary>
        public static void CalculateLeaguesRewards()
        {
            LeagueRewardConfig config = LeagueSettings.Rewards;
            // With no configuration the tables stay as they were; nothing is cleared.
            if (config == null) return;
            Tables t = S;
            // Priorities go in before the leagues, because BuildLeagueReward reads them from this
            // table. Filled afterwards, new kinds would get priority 0 and the lists below would
            // be sorted wrongly.
            if (config.LeagueDisplayConfigs != null)
                foreach (DisplayConfig d in config.LeagueDisplayConfigs)
                    if (d?.CollectionType != null) t.LeagueDisplayConfigs[d.CollectionType] = d.Priority;
            if (config.LeagueInfo == null) return;
            foreach (LeagueInfo info in config.LeagueInfo)
            {
                if (info?.LeagueName == null) continue;
                LeaguesRewards rewards = BuildLeague(info, sorted: true);
                // A league named twice keeps its last entry, here and in the prize fund.
                t.AllLeaguesRewards[info.LeagueName] = rewards;
                t.LeaguesPrizeFund[info.LeagueName] = LeaguesExtension.CalculatePrizeFund(rewards).ToArray();
            }
        }

        /// <summary>Grants the rewards of a place and shows them; a place without rewards, or a league without a table, grants nothing.</summary>
        public LeagueRewardsModel ObtainRewards(LeaguesType leagueName, int playerPlace, bool isTournament)
        {
            LeagueInfo info = LeagueSettings.Rewards?.GetLeagueInfo(leagueName);
            if (info == null) return null;
            if (info.LeagueRewards == null || !LeaguesExtension.CanPlayerGetReward(playerPlace, isTournament)) return null;
            int index = LeaguesExtension.GetPlayerRewardIndex(playerPlace, isTournament);
            // A fresh build keeps the shared tables out of the dialog's reach:
            // LeagueRewardPresentation.Start reverses its list in place for a tournament, which
            // would otherwise reorder what the boards read.
            _leagueRewards = BuildLeague(info, sorted: false);
            if (index >= _leagueRewards.Count) return null;
            LeagueRewardsModel granted = _leagueRewards[index];
            // Everything is granted before the dialog appears, so closing it early loses no reward
            // and the boxes it opens are already in the queue.
            foreach (Reward reward in granted) ObtainReward(reward, isTournament);
            LeagueRewardDialog.Present(granted, isTournament);
            return granted;
        }

        private static void ObtainReward(Reward reward, bool isTournament)
        {
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency:
                    // The item index is not looked at here: any currency entry pays coins. For a
                    // tournament the coins are reported under a second source as well, but the
                    // bank is raised only once.
                    GetData.Get<BankData>().IncreaseCoins(reward.Amount);
                    ReceiveCurrencyEvents.OnCoinsReceived(LEAGUE_SOURCE, reward.Amount);
                    if (isTournament) ReceiveCurrencyEvents.OnCoinsReceived(nameof(RewardSource.Tournaments_Halloween), reward.Amount);
                    break;
                case RewardCollectionType.Box:
                    var kind = (BoxDataType)reward.GetIndexOfItem();
                    // Boxes go in one at a time so that each has its own place in the sequence and
                    // its own event; an amount of 3 makes three entries, and zero makes none.
                    for (int i = 0; i < reward.Amount; i++)
                    {
                        // Owned and queued together: opening a box lowers its kind's count.
                        GetData.Get<BoxData>().IncreaseNumberOfBox(kind, 1);
                        GetData.Get<BoxData>().AddInBoxSequence(kind);
                        ReceiveCurrencyEvents.OnChestReceive(kind, RewardSource.League);
                        if (isTournament) ReceiveCurrencyEvents.OnChestReceive(kind, RewardSource.Tournaments_Halloween);
                    }
                    break;
                case RewardCollectionType.Gems:
                    GetData.IncrementInt<BankData>(BankDataType.Gems, reward.Amount);
                    // The event carries the amount gained, not the new balance.
                    EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, reward.Amount);
                    ShopAnalyticsEvents.OnGemsReceived(LEAGUE_SOURCE, reward.Amount);
                    if (isTournament) ShopAnalyticsEvents.OnGemsReceived(nameof(RewardSource.Tournaments_Halloween), reward.Amount);
                    break;
                // Other kinds are only logged. They stay in the granted list, so the dialog still
                // receives them; a new kind needs its own case here to be paid out.
                default:
                    CustomLog.Send(string.Format("{0} is not implemented", reward.CollectionType));
                    break;
            }
        }

        private static LeaguesRewards BuildLeague(LeagueInfo info, bool sorted)
        {
            var rewards = new LeaguesRewards();
            if (info.LeagueRewards == null) return rewards;
            foreach (LeagueRewards range in info.LeagueRewards)
            {
                // A null range still adds an empty list. The position in the result is the place
                // range's index, so skipping one would shift every later range to the wrong
                // places.
                LeagueRewardsModel list = BuildLeagueReward(range?.LeagueReward, info.LeagueName);
                if (sorted) list.Sort();
                rewards.Add(list);
            }
            return rewards;
        }

        // Kinds and items are taken by member name only; a number or an unknown name is refused and logged.
        private static LeagueRewardsModel BuildLeagueReward(List<LeagueReward> entries, string league)
        {
            var list = new LeagueRewardsModel();
            if (entries == null) return list;
            foreach (LeagueReward entry in entries)
            {
                if (entry == null) continue;
                if (!EnumText.TryParse(entry.CollectionType, out RewardCollectionType kind))
                {
                    EngineLog.Warning($"League rewards of {league}: '{entry.CollectionType ?? "null"}' is no reward kind; the entry is skipped.");
                    continue;
                }
                // Only boxes and currencies name an item; the other kinds keep index 0 and their
                // item text is not read.
                int item = 0;
                if (kind == RewardCollectionType.Box) item = ItemIndex<BoxDataType>(entry.ItemType, league);
                else if (kind == RewardCollectionType.Currency) item = ItemIndex<CurrencyCollectionType>(entry.ItemType, league);
                // A kind without a display entry gets priority 0 and so sorts ahead of positive
                // ones: priorities 2, missing and 1 come out as missing, 1, 2.
                S.LeagueDisplayConfigs.TryGetValue(entry.CollectionType, out int priority);
                list.Add(new LeagueRewardModel(priority, new Reward(kind, item, entry.Amount)));
            }
            return list;
        }

        /// <summary>
        /// Returns the enum member's number. Unlike an unknown kind, an unknown item does not drop
        /// the entry: it is logged and the reward is kept with item 0.
        /// </summary>
        private static int ItemIndex<T>(string text, string league) where T : struct, Enum
        {
            if (EnumText.TryParse(text, out T value)) return Convert.ToInt32(value);
            EngineLog.Warning($"League rewards of {league}: '{text ?? "null"}' is no {typeof(T).Name}; item 0 is given.");
            return 0;
        }
    }
}
