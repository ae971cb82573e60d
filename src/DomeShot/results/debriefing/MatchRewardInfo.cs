using match;

namespace results.debriefing
{
    /// <summary>One figure of a match: what was held before it and what the match earned.</summary>
    public class RewardMatchInfo
    {
        public int RewardBeforeMatch { get; }
        public int RewardByMatch { get; set; }

        public RewardMatchInfo(int rewardBeforeMatch, int rewardByMatch)
        {
            RewardBeforeMatch = rewardBeforeMatch;
            RewardByMatch = rewardByMatch;
        }
    }

    public sealed class CoinsRewardInfo : RewardMatchInfo { public CoinsRewardInfo(int before, int by) : base(before, by) { } }
    public sealed class TrophiesMatchInfo : RewardMatchInfo { public TrophiesMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class TokensMatchInfo : RewardMatchInfo { public TokensMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class RankTrophiesMatchInfo : RewardMatchInfo { public RankTrophiesMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class TicketMatchInfo : RewardMatchInfo { public TicketMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class PointMatchInfo : RewardMatchInfo { public PointMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class PiggyBankMathInfo : RewardMatchInfo { public PiggyBankMathInfo(int before, int by) : base(before, by) { } }

    /// <summary>The figures of one finished match, as the after-match screens show them.</summary>
    public sealed class MatchRewardInfo
    {
        public CoinsRewardInfo CoinsRewardInfo { get; }
        public TrophiesMatchInfo TrophiesMatchInfo { get; }
        public TokensMatchInfo TokensMatchInfo { get; set; }
        public RankTrophiesMatchInfo RankTrophiesMatchInfo { get; }
        public RespectMathInfo RespectMathInfo { get; }
        public TicketMatchInfo TicketMatchInfo { get; set; }
        public PointMatchInfo PointMatchInfo { get; set; }
        public PiggyBankMathInfo PiggyBankMathInfo { get; set; }

        public MatchRewardInfo(CoinsRewardInfo coins, TrophiesMatchInfo trophies, TokensMatchInfo tokens,
            RankTrophiesMatchInfo rankTrophies, RespectMathInfo respect, PiggyBankMathInfo piggyBank)
        {
            CoinsRewardInfo = coins;
            TrophiesMatchInfo = trophies;
            TokensMatchInfo = tokens;
            RankTrophiesMatchInfo = rankTrophies;
            RespectMathInfo = respect;
            PiggyBankMathInfo = piggyBank;
        }
    }
}
