using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace rewards
{
    /// <summary>Hands a road reward out (sign +1) or takes it back (sign -1, the debug options' trophy cut).</summary>
    public static class GloryRoadGrants
    {
        public static void Grant(Reward reward, int sign, int duplicateLocationGems)
        {
            if (reward == null || !GetData.IsInitialized) return;
            int index = reward.GetIndexOfItem();
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency:
                    BankDataType bank = index == (int)CurrencyCollectionType.Gems ? BankDataType.Gems : BankDataType.Coins;
                    GetData.IncrementInt<BankData>(bank, sign * reward.Amount);
                    break;
                case RewardCollectionType.Gems:
                    GetData.IncrementInt<BankData>(BankDataType.Gems, sign * reward.Amount);
                    break;
                case RewardCollectionType.Booster:
                    GetData.IncrementInt<BoostData>((SpellId)index, sign * reward.Amount);
                    break;
                case RewardCollectionType.Character:
                    GrantCharacter((CharacterNames)index, sign);
                    break;
                case RewardCollectionType.PowerPoints:
                    GetData.Get<PowerPointsData>().IncrementPoints((CharacterNames)index, sign * reward.Amount);
                    break;
                case RewardCollectionType.Playground:
                    GrantLocation(index, sign, duplicateLocationGems);
                    break;
                default:
                    EngineLog.Warning($"Glory road: a {reward.CollectionType} reward is not handed out.");
                    break;
            }
        }

        // A character already owned turns into power points; the dialog reads how many to show it.
        private static void GrantCharacter(CharacterNames character, int sign)
        {
            CollectionsData collections = GetData.Get<CollectionsData>();
            if (sign < 0)
            {
                if (collections.OwnsCharacter((int)character)) collections.RemoveItemFromCollection(CollectionType.CharacterIndex, (int)character);
                return;
            }
            if (!collections.OwnsCharacter((int)character))
            {
                collections.SetIntData(CollectionType.CharacterIndex, (int)character);
                return;
            }
            BoxRewardsConfig boxes = core.Game.ConfigStorage?.BoxRewardsConfig;
            if (boxes == null)
            {
                EngineLog.Warning($"Glory road: no box settings, {character} is owned and gets no power points.");
                return;
            }
            GetData.Get<PowerPointsData>().IncrementPoints(character, boxes.GetRandomPowerPointsForOpenCharacter());
        }

        private static void GrantLocation(int location, int sign, int duplicateGems)
        {
            CollectionsData collections = GetData.Get<CollectionsData>();
            bool owned = collections.ContainsIndex(CollectionType.LocationIndex, location);
            if (sign < 0)
            {
                if (owned) collections.RemoveItemFromCollection(CollectionType.LocationIndex, location);
                return;
            }
            if (owned) GetData.IncrementInt<BankData>(BankDataType.Gems, duplicateGems);
            else collections.SetIntData(CollectionType.LocationIndex, location);
        }
    }
}
