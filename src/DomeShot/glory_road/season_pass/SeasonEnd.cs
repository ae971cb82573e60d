using data.catalogue;
using data.save;

namespace gloryRoad.seasonPass
{
    /// <summary>The season's close: every reached reward not yet claimed is handed out, then the season is reset.</summary>
    public static class SeasonEnd
    {
        /// <summary>Hands out what is waiting, each granted reward added to <paramref name="paid"/> when given, and resets.</summary>
        public static void PayOutAndReset(SeasonPassConfig config, List<data.catalogue.Reward> paid = null)
        {
            // The reset is the record that the season was paid: it reaches the disk with the pay-out, not before it.
            using (ClaimSave.Begin())
            {
                PayOut(config, paid);
                SeasonPassManager.ResetSeason();
            }
        }

        private static void PayOut(SeasonPassConfig config, List<data.catalogue.Reward> paid)
        {
            if (config == null || !GetData.IsInitialized) return;
            SeasonPassData record = GetData.Get<SeasonPassData>();
            bool paidRow = SeasonPassManager.IsPaidBought;
            int level = config.GetCurrentLevel();
            for (int i = 0; i < level; i++)
            {
                if (!record.CheckReceivedReward(SeasonPassType.Free, i)) Grant(config.GetReward(i, SeasonPassType.Free), paid);
                if (paidRow && !record.CheckReceivedReward(SeasonPassType.Paid, i)) Grant(config.GetReward(i, SeasonPassType.Paid), paid);
            }
        }

        private static void Grant(data.catalogue.Reward reward, List<data.catalogue.Reward> paid)
        {
            if (reward == null) return;
            SeasonRewardGrant.PickReward(reward);
            paid?.Add(reward);
        }
    }
}
