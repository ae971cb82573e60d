/*
 * Holds what the after-match screens need to know about a finished match, as data objects with no
 * game logic. The static Of methods copy the live rank and token models into snapshots, which are
 * then paired as before and after. The reward figures are gathered in MatchRewardInfo, from which
 * MatchRewardAmounts reads the gain of one type. EndMatchData stands apart from these and is a
 * small mutable store filled through its setters.
 */
using data.catalogue;
using data.configs;

namespace results.debriefing
{
    /// <summary>One figure of a match: what was held before it and what the match gave (an x2 offer may rewrite the latter).</summary>
    public abstract class RewardMatchInfo
    {
        protected RewardMatchInfo(int rewardBeforeMatch, int rewardByMatch)
        {
            RewardBeforeMatch = rewardBeforeMatch;
            RewardByMatch = rewardByMatch;
        }

        public int RewardBeforeMatch { get; }
        /// <summary>
        /// Writable so that a gain can change after the bundle has been handed out: everyone
        /// holding the same figure object sees the new value.
        /// </summary>
        public int RewardByMatch { get; set; }
    }

    /// <summary>
    /// Adds nothing to the base but a type of its own, which keeps the figures from being swapped
    /// unnoticed in the MatchRewardInfo constructor.
    /// </summary>
    public sealed class CoinsRewardInfo : RewardMatchInfo
    {
        public CoinsRewardInfo(int before, int byMatch) : base(before, byMatch) { }
    }

    public sealed class TrophiesMatchInfo : RewardMatchInfo
    {
        public TrophiesMatchInfo(int before, int byMatch) : base(before, byMatch) { }
    }

    public sealed class TokensMatchInfo : RewardMatchInfo
    {
        public TokensMatchInfo(int before, int byMatch) : base(before, byMatch) { }
    }

    public sealed class RankTrophiesMatchInfo : RewardMatchInfo
    {
        public RankTrophiesMatchInfo(int before, int byMatch) : base(before, byMatch) { }
    }

    public sealed class TicketMatchInfo : RewardMatchInfo
    {
        /// <summary>
        /// The parameter names ask for one amount given twice. For 3 tickets both properties then
        /// read 3, so RewardBeforeMatch is not an earlier balance here and the two should not be
        /// added up.
        /// </summary>
        public TicketMatchInfo(int amount, int sameAmount) : base(amount, sameAmount) { }
    }

    public sealed class PointMatchInfo : RewardMatchInfo
    {
        public PointMatchInfo(int amount, int sameAmount) : base(amount, sameAmount) { }
    }

    public sealed class PiggyBankMathInfo : RewardMatchInfo
    {
        public PiggyBankMathInfo(int amount, int sameAmount) : base(amount, sameAmount) { }
    }

    /// <summary>The figures of one match; tickets and points are attached after the bundle was sent.</summary>
    public sealed class MatchRewardInfo
    {
        /// <summary>
        /// Null arguments are stored as they are; MatchRewardAmounts turns a missing figure into a
        /// gain of 0.
        /// </summary>
        public MatchRewardInfo(CoinsRewardInfo coins, TrophiesMatchInfo trophies, TokensMatchInfo tokens,
            RankTrophiesMatchInfo rankTrophies, match.RespectMathInfo respect, PiggyBankMathInfo piggyBank)
        {
            CoinsRewardInfo = coins;
            TrophiesMatchInfo = trophies;
            TokensMatchInfo = tokens;
            RankTrophiesMatchInfo = rankTrophies;
            RespectMathInfo = respect;
            PiggyBankMathInfo = piggyBank;
        }

        /// <summary>
        /// Only the reference is fixed; the RewardByMatch inside can still be rewritten.
        /// </summary>
        public CoinsRewardInfo CoinsRewardInfo { get; }
        public RankTrophiesMatchInfo RankTrophiesMatchInfo { get; }
        public TrophiesMatchInfo TrophiesMatchInfo { get; }
        public TokensMatchInfo TokensMatchInfo { get; set; }
        public match.RespectMathInfo RespectMathInfo { get; }
        /// <summary>
        /// Null until attached, as is PointMatchInfo, so check before reading; a row shown earlier
        /// displays 0.
        /// </summary>
        public TicketMatchInfo TicketMatchInfo { get; set; }
        public PointMatchInfo PointMatchInfo { get; set; }
        public PiggyBankMathInfo PiggyBankMathInfo { get; set; }
    }

    /// <summary>A snapshot of a rank model.</summary>
    public sealed class RankInfo
    {
        /// <summary>
        /// Four more ints follow the rank, so arguments in the wrong order still compile; keep the
        /// order in step with Of below.
        /// </summary>
        public RankInfo(int rank, int trophiesInCurrentRank, int numberOfTrophiesToNextRank, int startNumberOfTrophiesForCurrentRank, int allTrophies)
        {
            Rank = rank;
            TrophiesInCurrentRank = trophiesInCurrentRank;
            NumberOfTrophiesToNextRank = numberOfTrophiesToNextRank;
            StartNumberOfTrophiesForCurrentRank = startNumberOfTrophiesForCurrentRank;
            AllTrophies = allTrophies;
        }

        /// <summary>
        /// Copies the numbers at the moment of the call, and later changes to the model do not
        /// reach the snapshot. The before state therefore has to be taken before the match's
        /// trophies are added to the model.
        /// </summary>
        public static RankInfo Of(progression.Rank rank) => new(rank.GetRank(), rank.GetTrophiesInCurrentRank(),
            rank.NumberOfTrophiesToNextRank(), rank.GetStartNumberOfTrophiesForCurrenRank(), rank.GetTotalTrophies());

        public int Rank { get; }
        public int TrophiesInCurrentRank { get; }
        public int NumberOfTrophiesToNextRank { get; }
        public int StartNumberOfTrophiesForCurrentRank { get; }
        public int AllTrophies { get; }
    }

    public sealed class RankRewardInfo
    {
        public RankRewardInfo(RankInfo rankBeforeMatch, RankInfo rankAfterMatch)
        {
            RankBeforeMatch = rankBeforeMatch;
            RankAfterMatch = rankAfterMatch;
        }

        /// <summary>
        /// A RankInfo cannot be edited once built, so a change to either side means assigning a new
        /// snapshot.
        /// </summary>
        public RankInfo RankBeforeMatch { get; set; }
        public RankInfo RankAfterMatch { get; set; }
    }

    /// <summary>A snapshot of the token model: the box being filled and the boxes owned.</summary>
    public sealed class TokensRewardInfo
    {
        public TokensRewardInfo(BoxDataType boxType, int startTokensInProgressBar, int numberOfBoxThatCanBeOpened, int costOfCurrentBox, int numberOfAllBoxes)
        {
            BoxType = boxType;
            StartTokensInProgressBar = startTokensInProgressBar;
            NumberOfBoxThatCanBeOpened = numberOfBoxThatCanBeOpened;
            CostOfCurrentBox = costOfCurrentBox;
            NumberOfAllBoxes = numberOfAllBoxes;
        }

        /// <summary>
        /// Same timing rule as RankInfo.Of: once the model has taken in the match's tokens, the
        /// earlier state can no longer be read from it.
        /// </summary>
        public static TokensRewardInfo Of(rewards.Tokens tokens) => new(tokens.GetTypeBox(), tokens.GetStartTokensInProgressBar(),
            tokens.GetNumberOfBoxThatCanBeOpened(), tokens.GetCostOfCurrentBox(), tokens.GetNumberOfAllBoxes());

        public BoxDataType BoxType { get; }
        public int StartTokensInProgressBar { get; }
        public int NumberOfBoxThatCanBeOpened { get; }
        public int CostOfCurrentBox { get; }
        public int NumberOfAllBoxes { get; }
    }

    /// <summary>Token progress before and after the match; the state before may be missing.</summary>
    public sealed class TokensMatchRewardInfo
    {
        public TokensMatchRewardInfo(TokensRewardInfo tokensBeforeMatch, TokensRewardInfo tokensAfterMatch)
        {
            TokensBeforeMatch = tokensBeforeMatch;
            TokensAfterMatch = tokensAfterMatch;
        }

        /// <summary>
        /// May be null, so test it before reading the box or its progress; the constructor does not
        /// substitute an empty snapshot.
        /// </summary>
        public TokensRewardInfo TokensBeforeMatch { get; set; }
        public TokensRewardInfo TokensAfterMatch { get; set; }
    }

    /// <summary>What the ad and end-window views need of the match.</summary>
    public sealed class EndMatchData
    {
        private int _numberOfTokens;
        private int _numberOfCoins;
        /// <summary>
        /// Stays at Default until SetMatchResult is called, so a view that reads too early gets
        /// this value and no error.
        /// </summary>
        private MatchResult _matchResult = MatchResult.Default;

        /// <summary>Set by the end window's tokens path: a reward increase then also moves tokens.</summary>
        public bool TotalTokensEnough { get; set; }

        public int GetNumberOfTokens() => _numberOfTokens;
        public int GetNumberOfCoins() => _numberOfCoins;
        public MatchResult GetMatchResult() => _matchResult;
        /// <summary>
        /// Replaces the count and does not add to it: setting 5 and then 3 leaves 3. To raise it,
        /// read the current count first and pass the sum.
        /// </summary>
        public void SetNumberOfTokens(int tokens) => _numberOfTokens = tokens;
        public void SetNumberOfCoins(int coins) => _numberOfCoins = coins;
        public void SetMatchResult(MatchResult result) => _matchResult = result;
    }
}
