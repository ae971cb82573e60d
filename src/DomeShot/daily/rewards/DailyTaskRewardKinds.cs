/*
 * Credits the simpler daily prizes, one class per kind, to the player's saved data. Where a kind
 * has a remote amount, SetupMinMaxReward copies it into CountReward; the grant itself uses the
 * count its caller passes. GetReward with a count changes the save and, for several kinds, raises
 * events. The overload with a source calls it first and then reports to analytics for coins, gems
 * and fatality points, while tokens, random boosters and locations ignore the source.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;
using services.analytics;

namespace daily.rewards
{
    /// <summary>The four remote amounts of the daily prizes.</summary>
    internal static class RemoteAmounts
    {
        /// <summary>
        /// Looked up again on each access, so a config that arrives later is seen by the next
        /// SetupMinMaxReward. It is null while there is no gameplay config, and callers then keep
        /// their own amount.
        /// </summary>
        public static DailyTaskRewardConfig Config => match.MatchConfig.Gameplay?.DailyTaskRewardConfig;
    }

    public sealed class DailyTaskRewardCoin : DailyTaskReward
    {
        /// <summary>
        /// Falls back on null alone: an asset amount of 50 becomes 80 when the remote value is 80,
        /// becomes 0 when it is 0, and stays 50 when there is no config.
        /// </summary>
        public override void SetupMinMaxReward() => CountReward = RemoteAmounts.Config?.CountRewardCoin ?? CountReward;

        public override void GetReward(int count)
        {
            if (!GetData.IsInitialized || count <= 0) return;
            GetData.IncrementInt<BankData>(BankDataType.Coins, count);
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        public override void GetReward(int count, RewardSource rewardSource)
        {
            GetReward(count);
            ReceiveCurrencyEvents.OnCoinsReceived(rewardSource.ToString(), count);
        }
    }

    /// <summary>Gems; their remote amount is the booster amount, there is no gem amount of its own.</summary>
    public sealed class DailyTaskRewardCrystal : DailyTaskReward
    {
        public override void SetupMinMaxReward() => CountReward = RemoteAmounts.Config?.CountRewardBooster ?? CountReward;

        public override void GetReward(int count)
        {
            if (!GetData.IsInitialized || count <= 0) return;
            GetData.IncrementInt<BankData>(BankDataType.Gems, count);
            // The event carries the gems added, not the new balance: a grant of 5 on top of 100
            // sends 5.
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, count);
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        public override void GetReward(int count, RewardSource rewardSource)
        {
            GetReward(count);
            ShopAnalyticsEvents.OnGemsReceived(rewardSource.ToString(), count);
        }
    }

    public sealed class DailyTaskRewardFatalityPoint : DailyTaskReward
    {
        public override void SetupMinMaxReward() => CountReward = RemoteAmounts.Config?.CountRewardFatalityPoint ?? CountReward;

        // Every point is announced on its own; adding does not stop at the maximum.
        public override void GetReward(int count)
        {
            // No check of count is needed here, since the loop does not run for zero or less.
            if (!GetData.IsInitialized) return;
            combat.fatality.FatalityPoints points = combat.fatality.FatalityPoints.OverSave();
            for (int i = 0; i < count; i++)
            {
                points.IncrementPoints(1);
                EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
            }
        }

        public override void GetReward(int count, RewardSource rewardSource)
        {
            GetReward(count);
            ReceiveCurrencyEvents.OnFatalityPointReceived(rewardSource.ToString(), count);
        }
    }

    public sealed class DailyTaskRewardToken : DailyTaskReward
    {
        public override void SetupMinMaxReward() => CountReward = RemoteAmounts.Config?.CountRewardToken ?? CountReward;

        public override void GetReward(int count)
        {
            if (!GetData.IsInitialized) return;
            // The Tokens object is made from the saved data for this one call, so this class holds
            // no token balance that could go stale.
            global::rewards.Tokens.FromSavedData().IncreaseTokens(TokensDataType.Tokens, count);
            EventManager.Invoke(GameEvents.UPGRADED);
        }

        public override void GetReward(int count, RewardSource rewardSource) => GetReward(count);
    }

    /// <summary>One of several boosters: the one drawn for showing is the one granted.</summary>
    public sealed class DailyTaskRewardRandomBooster : DailyTaskReward
    {
        public List<SpellId> _boosterItem = new();
        /// <summary>
        /// Stays as the last draw left it; before any draw it is 0, so a grant then gives the first
        /// booster in the list.
        /// </summary>
        public int _index;

        /// <summary>
        /// Draws anew on each call and moves _index, so call it once per showing: a second call may
        /// change the booster that GetReward will grant.
        /// </summary>
        public BoosterItem GetBoosterItem()
        {
            if (_boosterItem == null || _boosterItem.Count == 0) return null;
            _index = GameRandom.Range(0, _boosterItem.Count);
            // The draw is already stored by now, so Current follows it even when this lookup
            // returns null.
            return core.Game.Rewards?.GetBoosterItem(_boosterItem[_index]);
        }

        /// <summary>
        /// Reads the draw without making a new one. The clamp covers a list replaced by a shorter
        /// one: index 4 with three entries gives the entry at 2. An empty or missing list gives
        /// null.
        /// </summary>
        public SpellId? Current => _boosterItem is { Count: > 0 } ? _boosterItem[Math.Clamp(_index, 0, _boosterItem.Count - 1)] : null;

        public override void GetReward(int count)
        {
            // The pattern also fails on null, so an empty list grants nothing. Repeated grants
            // without a new draw give the same booster.
            if (Current is not SpellId spell || !GetData.IsInitialized) return;
            BoostData boosts = GetData.Get<BoostData>();
            boosts.IncrementIntData(spell, count);
            boosts.ChangeBoostStatus(spell, true);
        }

        public override void GetReward(int count, RewardSource rewardSource) => GetReward(count);
    }

    /// <summary>A location; the iceberg flags are written whatever was owned before.</summary>
    public sealed class DailyTaskRewardLocation : DailyTaskReward
    {
        public int _locationIndex;

        public int GetIndex() => _locationIndex;

        public override void GetReward(int count)
        {
            if (!GetData.IsInitialized) return;
            // A stored location index of 4 or more brings gems as well, while 3 does not. The
            // amount comes from the remote config, not from count; without that config it is 0 and
            // the gem event is still raised.
            if (GetData.Get<CollectionsData>().GetIntData(CollectionType.LocationIndex) > 3)
            {
                int gems = RemoteConfigsSettings.GloryRoadRewardsConfig?.RewardForLocationDuplicate ?? 0;
                GetData.IncrementInt<BankData>(BankDataType.Gems, gems);
                EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, gems);
            }
            // Both flags are set to 1 rather than counted up, so granting again leaves them as
            // they are.
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_OPENED, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.ICEBERG_LOCATION_HAVE, 1);
        }

        public override void GetReward(int count, RewardSource rewardSource) => GetReward(count);
    }

    /// <summary>A season-pass boost: the season pass grants it from its two fields.</summary>
    public sealed class DailyTaskRewardBoost : DailyTaskReward
    {
        /// <summary>
        /// The registry makes this asset without filling in either field, so both start at zero
        /// until something else sets them.
        /// </summary>
        public SeasonPassBoostType _boostType;
        public int _seasonDataType;

        public SeasonPassBoostType BoostType => _boostType;
        public int SeasonPassDataType => _seasonDataType;
    }
}
