using data.catalogue;
using data.configs;
using data.save;
using rewards;
using Xunit;

namespace DomeShot.Tests.Rewards
{
    public class TokensTests
    {
        private sealed class Rig : IDisposable
        {
            public readonly TestHost Host = new();
            public readonly Tokens Tokens;
            public readonly List<int> Added = new();

            public Rig(int victoryTokens = 12, int limit = 100)
            {
                new SavedData().Initialize();
                var config = new TokensConfig { TokensForOneBox = 10, TokensForBigBox = 30, TotalTokensLimit = limit, VictoryTokens = victoryTokens };
                Tokens = new Tokens(GetData.Get<TokensData>(), config, GetData.Get<BoxData>(), new BoxSequence(3));
                Tokens.TokensAddedAfterMatch += Added.Add;
            }

            public int Held => GetData.GetInt<TokensData>(TokensDataType.Tokens);
            public int Pool => GetData.GetInt<TokensData>(TokensDataType.TotalTokens);
            public static int Position => new BoxSequence(3).OrdinalNumberInSequence();
            public static int Boxes(BoxDataType type) => GetData.Get<BoxData>().GetNumberOfBox(type);

            public void Dispose() => Host.Dispose();
        }

        [Fact]
        public void A_balance_that_pays_for_boxes_buys_them_along_the_sequence()
        {
            using var rig = new Rig();
            rig.Tokens.IncreaseTokens(TokensDataType.Tokens, 25);
            Assert.Equal((2, 0, 5, 2), (Rig.Boxes(BoxDataType.SimpleBox), Rig.Boxes(BoxDataType.BigBox), rig.Held, Rig.Position));

            rig.Tokens.IncreaseTokens(TokensDataType.Tokens, 5);
            Assert.Equal((3, 3), (Rig.Boxes(BoxDataType.SimpleBox), Rig.Position));
            Assert.Equal(30, rig.Tokens.GetCostOfCurrentBox());
            rig.Tokens.IncreaseTokens(TokensDataType.Tokens, 30);
            Assert.Equal((1, 0, 0), (Rig.Boxes(BoxDataType.BigBox), rig.Held, Rig.Position));
        }

        [Theory]
        [InlineData(7, 7, 0)]
        [InlineData(40, 8, 32)]
        public void A_won_match_takes_at_most_what_the_pool_holds(int pool, int added, int poolAfter)
        {
            using var rig = new Rig(victoryTokens: 8);
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, pool);
            rig.Tokens.ChangeTokensAfterMatch(MatchResult.Won);
            Assert.Equal(new[] { added }, rig.Added);
            Assert.Equal((added, poolAfter), (rig.Held, rig.Pool));
        }

        [Fact]
        public void A_left_match_adds_nothing_and_still_says_so()
        {
            using var rig = new Rig();
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, 50);
            rig.Tokens.ChangeTokensAfterLeave();
            Assert.Equal(new[] { 0 }, rig.Added);
            Assert.Equal((0, 50), (rig.Held, rig.Pool));
        }

        [Fact]
        public void Counters_are_kept_within_their_limits()
        {
            using var rig = new Rig(limit: 100);
            rig.Tokens.SetTokens(TokensDataType.TotalTokens, 105);
            rig.Tokens.SetTokens(TokensDataType.Tokens, -3);
            Assert.Equal((0, 100), (rig.Held, rig.Pool));
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(7, 7)]
        [InlineData(10, 0)]
        public void The_bar_starts_from_what_is_left_after_the_payable_boxes(int held, int start)
        {
            using var rig = new Rig();
            GetData.SetInt<TokensData>(TokensDataType.Tokens, held);
            Assert.Equal(start, rig.Tokens.GetStartTokensInProgressBar());
        }
    }
}
