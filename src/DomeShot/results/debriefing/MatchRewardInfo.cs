/*
 * Carries the results of a match to the debriefing code as plain data, without calculating or
 * checking anything. MatchRewardInfo bundles the figures by reward type, and MatchRewardAmounts
 * picks one of them and shows its RewardByMatch. Rank and token progress travel apart from that
 * bundle, as pairs of snapshots taken before and after the match. Some figures can be attached or
 * replaced after construction, so code reading the bundle has to cope with null.
 */
using data.catalogue;
using data.configs;
using match;

namespace results.debriefing
{
    /// <summary>One figure of a match: what the player held before it and what the match gave.</summary>
    public class RewardMatchInfo
    {
        public RewardMatchInfo(int rewardBeforeMatch, int rewardByMatch)
        {
            RewardBeforeMatch = rewardBeforeMatch;
            RewardByMatch = rewardByMatch;
        }

        /// <summary>
        /// Fixed at construction, while the gain below can be rewritten. No total is stored, so
        /// with 100 before and a gain changed from 20 to 40, nothing else in the object needs
        /// updating.
        /// </summary>
        public int RewardBeforeMatch { get; }
        public int RewardByMatch { get; set; }
    }

    /// <summary>
    /// These subclasses add no members; their distinct types let the compiler reject, for example,
    /// a trophies figure passed where the bundle's constructor expects coins.
    /// </summary>
    public sealed class CoinsRewardInfo : RewardMatchInfo { public CoinsRewardInfo(int before, int by) : base(before, by) { } }
    public sealed class TrophiesMatchInfo : RewardMatchInfo { public TrophiesMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class TokensMatchInfo : RewardMatchInfo { public TokensMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class RankTrophiesMatchInfo : RewardMatchInfo { public RankTrophiesMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class TicketMatchInfo : RewardMatchInfo { public TicketMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class PointMatchInfo : RewardMatchInfo { public PointMatchInfo(int before, int by) : base(before, by) { } }
    public sealed class PiggyBankMathInfo : RewardMatchInfo { public PiggyBankMathInfo(int before, int by) : base(before, by) { } }

    /// <summary>The bundle of one match's figures.</summary>
    public sealed class MatchRewardInfo
    {
        /// <summary>
        /// Tickets and points are not parameters, so both stay null until their setters are used,
        /// and MatchRewardAmounts reports 0 for them until then.
        /// </summary>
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

        public CoinsRewardInfo CoinsRewardInfo { get; }
        public RankTrophiesMatchInfo RankTrophiesMatchInfo { get; }
        public TrophiesMatchInfo TrophiesMatchInfo { get; }
        public TokensMatchInfo TokensMatchInfo { get; set; }
        public RespectMathInfo RespectMathInfo { get; }
        public TicketMatchInfo TicketMatchInfo { get; set; }
        public PointMatchInfo PointMatchInfo { get; set; }
        public PiggyBankMathInfo PiggyBankMathInfo { get; set; }
    }

    /// <summary>A snapshot of a rank model.</summary>
    public sealed record RankInfo(int Rank, int TrophiesInCurrentRank, int NumberOfTrophiesToNextRank,
        int StartNumberOfTrophiesForCurrentRank, int AllTrophies);

    public sealed class RankRewardInfo
    {
        public RankRewardInfo(RankInfo before, RankInfo after)
        {
            RankBeforeMatch = before;
            RankAfterMatch = after;
        }

        /// <summary>
        /// RankInfo is a record with init-only properties, so correcting one number means assigning
        /// a whole new snapshot here, for instance one built with a with expression.
        /// </summary>
        public RankInfo RankBeforeMatch { get; set; }
        public RankInfo RankAfterMatch { get; set; }
    }

    /// <summary>A snapshot of the token model: the box on the progress bar and the boxes that can be opened.</summary>
    public sealed record TokensRewardInfo(BoxDataType BoxType, int StartTokensInProgressBar, int NumberOfBoxThatCanBeOpened,
        int CostOfCurrentBox, int NumberOfAllBoxes);

    public sealed class TokensMatchRewardInfo
    {
        public TokensMatchRewardInfo(TokensRewardInfo before, TokensRewardInfo after)
        {
            TokensBeforeMatch = before;
            TokensAfterMatch = after;
        }

        /// <summary>
        /// Either side can be replaced without touching the other; nothing checks that the two
        /// snapshots still belong together.
        /// </summary>
        public TokensRewardInfo TokensBeforeMatch { get; set; }
        public TokensRewardInfo TokensAfterMatch { get; set; }
    }
}
