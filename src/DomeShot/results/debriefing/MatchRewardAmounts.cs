namespace results.debriefing
{
    /// <summary>What the last match earned of one reward type, as the debriefing rows and the lobby bars show it.</summary>
    public static class MatchRewardAmounts
    {
        /// <summary>Shown when no match has been counted yet, so a row still has something to count.</summary>
        public const int NoBundleAmount = 10;

        public static int Of(RewardType type)
        {
            MatchRewardInfo info = DebriefingProgressBarAnimation.MatchRewardInfo;
            if (info == null) return NoBundleAmount;
            RewardMatchInfo record = type switch
            {
                RewardType.Trophies => info.TrophiesMatchInfo,
                RewardType.Coins => info.CoinsRewardInfo,
                RewardType.Tokens => info.TokensMatchInfo,
                RewardType.Ticket => info.TicketMatchInfo,
                RewardType.Point => info.PointMatchInfo,
                RewardType.PiggyCrystal => info.PiggyBankMathInfo,
                _ => null,
            };
            if (type == RewardType.Respect) return info.RespectMathInfo?.RewardByMatch ?? 0;
            if (record != null) return record.RewardByMatch;
            // A type the bundle has no figure for counts as the placeholder; a figure not attached yet earned nothing.
            return System.Enum.IsDefined(type) ? 0 : NoBundleAmount;
        }
    }
}
