using core.eventsystem;
using configs.Constants;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using progression;
using services.analytics;

namespace rewards.boxes
{
    /// <summary>Grants a rolled box: the new character alone, or the coins and each character's power points.</summary>
    public static class AccrualBoxRewards
    {
        public const string BOX_REWARD = "Box_Reward";
        public const string ADS_REWARD = "Ads_Reward_Box";

        private sealed class State { public PowerPoints Points; }

        // Made once per run, on the character chosen at that moment.
        private static PowerPoints _powerPoints
        {
            get
            {
                State s = EngineRuntime.Current.GetOrCreate(static () => new State());
                return s.Points ??= PowerPoints.ForCharacter((CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            }
        }

        /// <summary>A box given directly (the glory road, the season pass, a daily task's box).</summary>
        public static void Accrual(FinishedBoxRewards result, BoxDataType boxType) => Grant(result, boxType, EnumText.NameOf(boxType));

        /// <summary>An owned box: as <see cref="Accrual"/>, then its kind's saved count drops by one.</summary>
        public static void AccrualWithDecreaseNumberOfBox(FinishedBoxRewards result, BoxDataType boxType, string boxSource)
        {
            Grant(result, boxType, boxSource ?? EnumText.NameOf(boxType));
            if (GetData.IsInitialized) GetData.Get<BoxData>().IncreaseNumberOfBox(boxType, -1);
        }

        /// <summary>The extra points of the opening screen's rewarded ad.</summary>
        public static void AccrualAdditionalBoxReward(CharacterNames character, int powerPoints)
        {
            if (!GetData.IsInitialized) return;
            EngineLog.Info(string.Format("Additional reward of power points from the chest: {0} = {1}", character, powerPoints));
            GivePoints(ADS_REWARD, character, powerPoints);
        }

        private static void Grant(FinishedBoxRewards result, BoxDataType boxType, string chestType)
        {
            if (result == null || !GetData.IsInitialized) return;
            string kind = EnumText.NameOf(boxType);
            if (result.NewCharacterMustBeOpened(out CharacterNames character))
            {
                EngineLog.Info(string.Format("New Character Revealed {0}", character));
                GetData.Get<BoxData>().SetCharacterThatWasOpenedFromBox((int)character);
                CollectionsData collections = GetData.Get<CollectionsData>();
                if (!collections.OwnsCharacter((int)character)) collections.SetIntData(CollectionType.CharacterIndex, (int)character);
                ReceiveCurrencyEvents.OnReceiveBoxReward(chestType, nameof(RewardCollectionType.Character));
                return;
            }
            GetData.IncrementInt<BankData>(BankDataType.Coins, result.GetCoins());
            ReceiveCurrencyEvents.OnCoinsReceived(BOX_REWARD, result.GetCoins());
            ReceiveCurrencyEvents.OnReceiveBoxReward(chestType, nameof(RewardCollectionType.Currency));
            IReadOnlyDictionary<CharacterNames, int> points = result.GetPowerPointsForCharacters();
            if (points != null)
                foreach (KeyValuePair<CharacterNames, int> pair in points) GivePoints(kind, pair.Key, pair.Value);
            ReceiveCurrencyEvents.OnReceiveBoxReward(chestType, nameof(RewardCollectionType.PowerPoints));
        }

        private static void GivePoints(string source, CharacterNames character, int points)
        {
            _powerPoints.IncrementPoints(points, character);
            ReceiveCurrencyEvents.OnReceivePowerPoints(source, points, EnumText.NameOf(character), _powerPoints.GetPoints(character),
                GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskGetPowerPoints, points));
        }
    }
}
