using configs.Constants;
using core.eventsystem;
using core.sdk;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;
using rewards;
using services.analytics;

namespace gloryRoad.seasonPass
{
    /// <summary>Hands out one season reward: all of it at once, so a dialog that is closed early loses nothing.</summary>
    public static class SeasonRewardGrant
    {
        public const string SOURCE = "SeasonPass";

        public static void PickReward(Reward reward)
        {
            if (reward == null || !GetData.IsInitialized) return;
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency: Coins(reward.Amount); break;
                case RewardCollectionType.Gems: Gems(reward.Amount); break;
                case RewardCollectionType.Box: Boxes(BoxOf(reward), Math.Max(1, reward.Amount)); break;
                case RewardCollectionType.Character: Character(reward); break;
                case RewardCollectionType.SeasonPassBoost: Boost(reward); break;
                default: EngineLog.Warning($"Season pass: a {reward.CollectionType} reward is not handed out."); break;
            }
        }

        private static void Coins(int amount)
        {
            GetData.IncrementInt<BankData>(BankDataType.Coins, amount);
            OtherAnalytics.OnCurrencyAccrual(amount, "CoinsForVictory", "Currency", false, false);
            ReceiveCurrencyEvents.OnCoinsReceived(SOURCE, amount);
            AnalyticsPropertyHandler.CustomPropertyCall(BankData.COINS_BALANCE_PROPERTY, GetData.GetInt<BankData>(BankDataType.Coins), amount);
        }

        private static void Gems(int amount)
        {
            GetData.IncrementInt<BankData>(BankDataType.Gems, amount);
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, amount);
        }

        // Each box joins the player's box queue, where the lobby opens it.
        private static void Boxes(BoxDataType type, int count)
        {
            BoxData boxes = GetData.Get<BoxData>();
            for (int i = 0; i < count; i++) boxes.AddInBoxSequence(type);
        }

        private static BoxDataType BoxOf(Reward reward) =>
            reward.Item is BoxItem box ? box.GetBoxType() : (BoxDataType)Math.Max(0, reward.Item?.Index ?? 0);

        private static void Boost(Reward reward)
        {
            SeasonPassDataType key = reward.Item is SeasonPassBoost boost ? boost.SeasonPassDataType : SeasonPassDataType.CoinsBoost;
            GetData.SetInt<SeasonPassData>(key, reward.Amount);
        }

        private static void Character(Reward reward)
        {
            int index = reward.Item?.Index ?? 0;
            var character = (CharacterNames)index;
            CollectionsData collections = GetData.Get<CollectionsData>();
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
                for (int level = 0; level <= reward.Amount + 1; level++) points += conditions?.GetPowerPointsBy(level) ?? 0;
                GetData.Get<PowerPointsData>().IncrementPoints(character, points);
            }
            if (!ui.dialogs.lobbyDialog.LobbyChecker.IsSkinTutorialComplete()) GetData.SetInt<TutorialData>(TutorialType.Character, index);
        }

        // The points the reward dialog shows for a character the player already had.
        private static int PowerPointsForOpenCharacter()
        {
            BoxRewardsConfig config = core.Game.ConfigStorage?.BoxRewardsConfig;
            int points = config == null ? 0 : GameRandom.Range(config.MinPowerPointsForOpenCharacter, config.MaxPowerPointsForOpenCharacter + 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER, points);
            return points;
        }
    }
}
