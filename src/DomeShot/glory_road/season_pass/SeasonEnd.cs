using data.catalogue;
using data.save;

namespace gloryRoad.seasonPass
{
    /// <summary>The season's close: every reached reward not yet claimed is handed out, then the season is reset.</summary>
    public static class SeasonEnd
    {
        public static void PayOutAndReset(SeasonPassConfig config)
        {
            PayOut(config);
            SeasonPassManager.ResetSeason();
        }

        private static void PayOut(SeasonPassConfig config)
        {
            if (config == null || !GetData.IsInitialized) return;
            SeasonPassData record = GetData.Get<SeasonPassData>();
            bool paid = SeasonPassManager.IsPaidBought;
            int level = config.GetCurrentLevel();
            for (int i = 0; i < level; i++)
            {
                if (!record.CheckReceivedReward(SeasonPassType.Free, i)) SeasonRewardGrant.PickReward(config.GetReward(i, SeasonPassType.Free));
                if (paid && !record.CheckReceivedReward(SeasonPassType.Paid, i)) SeasonRewardGrant.PickReward(config.GetReward(i, SeasonPassType.Paid));
            }
        }
    }
}
