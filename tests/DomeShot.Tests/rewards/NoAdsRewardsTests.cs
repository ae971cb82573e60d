/*
 * Obtains the no-ads purchase as a whole and checks saved data for its coins, boosters, box and
 * taken mark, then tries to take a reward back.
 */
using configs.Constants;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.storage;
using rewards;
using Xunit;

namespace DomeShot.Tests.Rewards
{
    public class NoAdsRewardsTests
    {
        [Fact]
        public void The_purchase_pays_the_offer_coins_the_boosters_and_an_unopened_box()
        {
            using var host = new TestHost();
            new SavedData().Initialize();
            // Set before BuildRewards, so the coin amount comes from the offer.
            RemoteConfigsSettings.InAppPurchasesConfig = new InAppPurchasesConfig { NoAdsOffer = new NoAdsOffer { CoinsReward = 1000 } };
            BoostData boosts = GetData.Get<BoostData>();
            // Baseline, so boosters already held do not affect the check.
            int shots = boosts.GetIntData(SpellId.AccurateShot);
            var holder = new NoAdsRewardsHolder(ConfigAssets.Load<NoAdsValues>(NoAdsValues.PATH));
            holder.BuildRewards();

            holder.ObtainAllRewards();

            Assert.Equal(1000, GetData.GetInt<BankData>(BankDataType.Coins));
            Assert.Equal(shots + 3, boosts.GetIntData(SpellId.AccurateShot));
            Assert.Equal(BoxDataType.BigBox, GetData.Get<BoxData>().CheckLastBoxInSequence());
            // The box waits in the sequence and is not counted under its type.
            Assert.Equal(0, GetData.Get<BoxData>().GetNumberOfBox(BoxDataType.BigBox));
            Assert.Equal(RateUsRewardsHolder.REWARD_TAKEN, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD));
            // Taking back leaves the purchased coins alone.
            holder.RemoveReward(0);
            Assert.Equal(1000, GetData.GetInt<BankData>(BankDataType.Coins));
        }
    }
}
