/*
 * Turns one season reward into changes to the player's saved data. PickReward chooses a handler by
 * the reward's collection type; coins, gems, boosts and characters are written straight to their
 * data, while boxes are opened here and their rolls returned for display.
 * SeasonPassRewardController calls it inside its save scope, together with the record of the
 * claim. An empty list therefore does not mean failure: it is also the normal result for a reward
 * that is not a box.
 */
using configs.Constants;
using core.eventsystem;
using core.sdk;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;
using rewards;
using rewards.boxes;
using services.analytics;

namespace gloryRoad.seasonPass
{
    /// <summary>Hands out one season reward: all of it at once, so a dialog that is closed early loses nothing.</summary>
    public static class SeasonRewardGrant
    {
        public const string SOURCE = "SeasonPass";

        /// <summary>Grants the reward; a box reward of n boxes opens all n, and the rolls come back in order for their dialogs.</summary>
        public static IReadOnlyList<FinishedBoxRewards> PickReward(Reward reward)
        {
            if (reward == null || !GetData.IsInitialized) return Array.Empty<FinishedBoxRewards>();
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency: Coins(reward.Amount); break;
                case RewardCollectionType.Gems: Gems(reward.Amount); break;
                // An Amount of zero or less still opens one box.
                case RewardCollectionType.Box: return Boxes(BoxOf(reward), Math.Max(1, reward.Amount));
                case RewardCollectionType.Character: Character(reward); break;
                case RewardCollectionType.SeasonPassBoost: Boost(reward); break;
                default: EngineLog.Warning($"Season pass: a {reward.CollectionType} reward is not handed out."); break;
            }
            return Array.Empty<FinishedBoxRewards>();
        }

        private static IReadOnlyList<FinishedBoxRewards> Boxes(BoxDataType type, int count)
        {
            var rolls = new List<FinishedBoxRewards>(count);
            for (int i = 0; i < count; i++)
            {
                GloryRoadGrants.OpenBox(type, RewardSource.SeasonPass);
                // OpenBox leaves its result in this shared property, so it has to be collected
                // before the next box is opened. A missing roll is skipped, so the list can be
                // shorter than count.
                if (rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards is { } roll) rolls.Add(roll);
            }
            return rolls;
        }

        private static void Coins(int amount)
        {
            GetData.IncrementInt<BankData>(BankDataType.Coins, amount);
            OtherAnalytics.OnCurrencyAccrual(amount, "CoinsForVictory", "Currency", false, false);
            ReceiveCurrencyEvents.OnCoinsReceived(SOURCE, amount);
            // Comes after the increment, so the balance reported already includes this amount.
            AnalyticsPropertyHandler.CustomPropertyCall(BankData.COINS_BALANCE_PROPERTY, GetData.GetInt<BankData>(BankDataType.Coins), amount);
        }

        private static void Gems(int amount)
        {
            GetData.IncrementInt<BankData>(BankDataType.Gems, amount);
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, amount);
            ShopAnalyticsEvents.OnGemsReceived(SOURCE, amount);
        }

        /// <summary>
        /// A BoxItem names its own type. For another item the index is used as the type, with a
        /// negative index or a missing item giving 0.
        /// </summary>
        private static BoxDataType BoxOf(Reward reward) =>
            reward.Item is BoxItem box ? box.GetBoxType() : (BoxDataType)Math.Max(0, reward.Item?.Index ?? 0);

        private static void Boost(Reward reward)
        {
            SeasonPassDataType key = reward.Item is SeasonPassBoost boost ? boost.SeasonPassDataType : SeasonPassDataType.CoinsBoost;
            // Sets the boost rather than adding to it: a boost of 20 followed by one of 30 leaves
            // 30.
            GetData.SetInt<SeasonPassData>(key, reward.Amount);
        }

        private static void Character(Reward reward)
        {
            int index = reward.Item?.Index ?? 0;
            var character = (CharacterNames)index;
            CollectionsData collections = GetData.Get<CollectionsData>();
            // A character already owned becomes power points instead, and the method ends there,
            // leaving the collection and the tutorial data untouched.
            if (collections.OwnsCharacter(index))
            {
                GetData.Get<PowerPointsData>().IncrementPoints(character, PowerPointsForOpenCharacter());
                return;
            }
            collections.SetIntData(CollectionType.CharacterIndex, index);
            if (reward.Amount > 0 && character == CharacterNames.Leon)
            {
                GetData.Get<LevelPowerData>().IncrementLevelPower(character, reward.Amount);
                ILevelConditions conditions = progression.LevelTable.Conditions;
                int points = 0;
                // Adds up the points for levels 0 to Amount + 1 inclusive: an Amount of 2 sums
                // levels 0, 1, 2 and 3. Without level conditions the sum is 0. For other
                // characters the Amount has no effect.
                for (int level = 0; level <= reward.Amount + 1; level++) points += conditions?.GetPowerPointsBy(level) ?? 0;
                GetData.Get<PowerPointsData>().IncrementPoints(character, points);
            }
            if (!ui.dialogs.lobbyDialog.LobbyChecker.IsSkinTutorialComplete()) GetData.SetInt<TutorialData>(TutorialType.Character, index);
        }

        // The points the reward dialog shows for a character the player already had.
        private static int PowerPointsForOpenCharacter()
        {
            BoxRewardsConfig config = core.Game.ConfigStorage?.BoxRewardsConfig;
            // The drawn number is both stored and returned, so the points granted and the points
            // shown agree; drawing again for the dialog could give another number. Without a
            // config both are 0.
            int points = config == null ? 0 : GameRandom.Range(config.MinPowerPointsForOpenCharacter, config.MaxPowerPointsForOpenCharacter + 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER, points);
            return points;
        }
    }
}
