/*
 * Checks how tokens turn into boxes, how a match draws them from the pool, and how unusable
 * settings are mended. Raising the Tokens balance buys boxes for as long as it covers the price at
 * the current sequence position, and each purchase moves that position on. The rig builds Tokens
 * over the shared saved data, so the tests read balance, pool, box counts and position from there
 * and not from the object under test. The last two tests cover the settings check, called directly
 * and through a fetched remote config.
 */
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
                // The saved data must be set up before the GetData calls below, which hand its
                // objects to Tokens.
                new SavedData().Initialize();
                var config = new TokensConfig { TokensForOneBox = 10, TokensForBigBox = 30, TotalTokensLimit = limit, VictoryTokens = victoryTokens };
                Tokens = new Tokens(GetData.Get<TokensData>(), config, GetData.Get<BoxData>(), new BoxSequence(3));
                // Each raise of the event adds one entry, so comparing the whole list also checks
                // how many times it was raised.
                Tokens.TokensAddedAfterMatch += Added.Add;
            }

            public int Held => GetData.GetInt<TokensData>(TokensDataType.Tokens);
            public int Pool => GetData.GetInt<TokensData>(TokensDataType.TotalTokens);
            /// <summary>
            /// A fresh BoxSequence sees the moves made by the one inside Tokens, because the
            /// position is kept in the preferences and not in the instance.
            /// </summary>
            public static int Position => new BoxSequence(3).OrdinalNumberInSequence();
            public static int Boxes(BoxDataType type) => GetData.Get<BoxData>().GetNumberOfBox(type);

            public void Dispose() => Host.Dispose();
        }

        [Fact]
        public void A_balance_that_pays_for_boxes_buys_them_along_the_sequence()
        {
            using var rig = new Rig();
            // 25 tokens pay for two simple boxes at 10 each; 5 remain and the position goes from 0
            // to 2.
            rig.Tokens.IncreaseTokens(TokensDataType.Tokens, 25);
            Assert.Equal((2, 0, 5, 2), (Rig.Boxes(BoxDataType.SimpleBox), Rig.Boxes(BoxDataType.BigBox), rig.Held, Rig.Position));

            // 5 held plus 5 makes 10, which buys the third simple box. Position 3 is the big box,
            // so the price rises to 30.
            rig.Tokens.IncreaseTokens(TokensDataType.Tokens, 5);
            Assert.Equal((3, 3), (Rig.Boxes(BoxDataType.SimpleBox), Rig.Position));
            Assert.Equal(30, rig.Tokens.GetCostOfCurrentBox());
            rig.Tokens.IncreaseTokens(TokensDataType.Tokens, 30);
            // Buying the big box at the last position takes the sequence back to 0.
            Assert.Equal((1, 0, 0), (Rig.Boxes(BoxDataType.BigBox), rig.Held, Rig.Position));
        }

        [Fact]
        public void Token_boxes_go_three_simple_then_one_big_and_a_position_past_the_maximum_is_the_big_one()
        {
            using var rig = new Rig();
            var kinds = new List<BoxDataType>();
            for (int i = 0; i < 5; i++)
            {
                kinds.Add(rig.Tokens.GetTypeBox());
                // Adding exactly the current price buys one box and leaves nothing over, so each
                // pass moves one position: 0, 1, 2, 3, then 0 again.
                rig.Tokens.IncreaseTokens(TokensDataType.Tokens, rig.Tokens.GetCostOfCurrentBox());
            }
            Assert.Equal(new[] { BoxDataType.SimpleBox, BoxDataType.SimpleBox, BoxDataType.SimpleBox, BoxDataType.BigBox, BoxDataType.SimpleBox }, kinds);
            // Every purchase also puts its box in the queue, and taking from the head gives the
            // boxes back in the order they were bought.
            Assert.Equal(kinds, Enumerable.Range(0, 5).Select(_ => GetData.Get<BoxData>().TakeFromBoxSequence(true)));

            // The remote maximum was lowered below a saved position.
            platform.storage.Preferences.SetInt(BoxSequence.BOX_REWARD_SEQUENCE_KEY, 5);
            Assert.Equal(30, rig.Tokens.GetCostOfCurrentBox());
            rig.Tokens.IncreaseTokens(TokensDataType.Tokens, 30);
            // One big box was already bought in the loop above, hence the 1 taken off. From the
            // position past the end the sequence returns to 0.
            Assert.Equal((1, 0, 0), (Rig.Boxes(BoxDataType.BigBox) - 1, rig.Held, Rig.Position));
        }

        /// <summary>
        /// The win is worth 8 tokens. A pool of 7 gives all it has and ends at 0; a pool of 40
        /// gives 8 and keeps 32.
        /// </summary>
        [Theory]
        [InlineData(7, 7, 0)]
        [InlineData(40, 8, 32)]
        public void A_won_match_takes_at_most_what_the_pool_holds(int pool, int added, int poolAfter)
        {
            using var rig = new Rig(victoryTokens: 8);
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, pool);
            rig.Tokens.ChangeTokensAfterMatch(MatchResult.Won);
            Assert.Equal(new[] { added }, rig.Added);
            // Both amounts stay below the simple box's price of 10, so no box is bought and the
            // balance equals what was added.
            Assert.Equal((added, poolAfter), (rig.Held, rig.Pool));
        }

        [Fact]
        public void A_left_match_adds_nothing_and_still_says_so()
        {
            using var rig = new Rig();
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, 50);
            rig.Tokens.ChangeTokensAfterLeave();
            // One entry of 0: the event is raised even when nothing is gained, so a listener still
            // hears that the match is over.
            Assert.Equal(new[] { 0 }, rig.Added);
            Assert.Equal((0, 50), (rig.Held, rig.Pool));
        }

        [Fact]
        public void Counters_are_kept_within_their_limits()
        {
            using var rig = new Rig(limit: 100);
            // 105 is cut to the limit of 100, and -3 is raised to 0.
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
            // Writing the saved value directly skips the purchase walk, so a balance of 10 can
            // stand unspent. It pays for one box at 10, and the bar starts from the 0 left over.
            GetData.SetInt<TokensData>(TokensDataType.Tokens, held);
            Assert.Equal(start, rig.Tokens.GetStartTokensInProgressBar());
        }
    
        // A price, limit or refill of 0 or less would make the box walk endless or the refill divide by zero.
        [Theory]
        [InlineData(0, 30, 100, 10)]
        [InlineData(-5, 0, 0, -1)]
        public void Unworkable_token_settings_fall_back_to_the_shipped_ones_and_the_walk_ends(int simple, int big, int limit, int perTime)
        {
            using var rig = new Rig();
            var config = new TokensConfig { TokensForOneBox = simple, TokensForBigBox = big, TotalTokensLimit = limit, NumberTokensPerTime = perTime, RestorationTimeInMinute = 20 };
            // Apply changes the config in place and replaces only the values that are 0 or less:
            // the first row loses just its simple price, the second row all four.
            TokensSettingsCheck.Apply(config, "a test");
            TokensConfig shipped = TokensSettingsCheck.BuiltIn;
            Assert.True(TokensSettingsCheck.Holds(shipped));
            Assert.Equal(simple > 0 ? simple : shipped.TokensForOneBox, config.TokensForOneBox);
            Assert.Equal(big > 0 ? big : shipped.TokensForBigBox, config.TokensForBigBox);
            Assert.Equal(limit > 0 ? limit : shipped.TotalTokensLimit, config.TotalTokensLimit);
            Assert.Equal(perTime > 0 ? perTime : shipped.NumberTokensPerTime, config.NumberTokensPerTime);

            var tokens = new Tokens(GetData.Get<TokensData>(), config, GetData.Get<BoxData>(), new BoxSequence(3));
            tokens.IncreaseTokens(TokensDataType.Tokens, 1000);
            Assert.True(Rig.Boxes(BoxDataType.SimpleBox) > 0);
            // The walk stops once the balance is below the price of the next box. Which box that
            // is depends on the prices, so the larger one sets the bound.
            Assert.InRange(rig.Held, 0, Math.Max(config.TokensForOneBox, config.TokensForBigBox) - 1);
        }

        [Fact]
        public void A_remote_gameplay_record_with_a_zero_price_is_mended_when_applied()
        {
            using var scene = new DomeShot.Tests.Data.Remote.RemoteConfigScene();
            scene.StartUp();
            // Two values are zero and one is usable, which shows that the mending works value by
            // value: 45 must survive beside the replaced ones.
            scene.WriteFile("remote-config.json", """{ "gameplay": { "AppSettings": { "ApplicationVersion": "0.1.0" }, "TokensConfig": { "TokensForOneBox": 0, "TotalTokensLimit": 0, "TokensForBigBox": 45 } } }""");
            scene.Fetch();
            TokensConfig applied = data.remote.RemoteConfigsSettings.gameplayConfig.TokensConfig;
            Assert.Equal((TokensSettingsCheck.BuiltIn.TokensForOneBox, TokensSettingsCheck.BuiltIn.TotalTokensLimit, 45),
                (applied.TokensForOneBox, applied.TotalTokensLimit, applied.TokensForBigBox));
            // The log names the rejected setting together with the value it came with.
            Assert.Contains("TokensForOneBox = 0", scene.Log);
        }
    }
}
