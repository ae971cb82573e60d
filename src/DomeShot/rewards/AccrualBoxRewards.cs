/*
 * Writes an opened box's contents into the save records, and does nothing until those records are
 * initialized. Accrual grants the main contents, AccrualWithDecreaseNumberOfBox also uses up one
 * owned box, and AccrualAdditionalBoxReward grants the extra points, which Accrual leaves out, so
 * a caller has to ask for them separately.
 */
using data.catalogue;
using data.save;

namespace rewards
{
    /// <summary>Grants a rolled box into the saved records.</summary>
    public static class AccrualBoxRewards
    {
        public const string BOX_REWARD = "Box_Reward";
        public const string ADS_REWARD = "Ads_Reward_Box";

        public static void Accrual(FinishedBoxRewards rewards, BoxDataType boxType)
        {
            if (rewards == null || !GetData.IsInitialized) return;
            if (rewards.NewCharacterMustBeOpened(out CharacterNames character))
            {
                // A new character replaces the rest: the return below skips coins and power
                // points.
                GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)character);
                return;
            }
            GetData.IncrementInt<BankData>(BankDataType.Coins, rewards.GetCoins());
            Dictionary<CharacterNames, int> points = rewards.GetPowerPointsForCharacters();
            // Null means a roll without points; the coins are already granted by then.
            if (points == null) return;
            foreach (KeyValuePair<CharacterNames, int> p in points) GetData.Get<PowerPointsData>().IncrementPoints(p.Key, p.Value);
        }

        public static void AccrualWithDecreaseNumberOfBox(FinishedBoxRewards rewards, BoxDataType boxType, string boxSource)
        {
            Accrual(rewards, boxType);
            if (GetData.IsInitialized) GetData.Get<BoxData>().IncreaseNumberOfBox(boxType, -1);
        }

        public static void AccrualAdditionalBoxReward(CharacterNames character, int powerPoints)
        {
            if (GetData.IsInitialized) GetData.Get<PowerPointsData>().IncrementPoints(character, powerPoints);
        }
    }
}
