/*
 * Drives the booted game from the lobby through a won match to the debriefing and checks the token
 * bookkeeping at each stop. TotalTokens is the pool that matches draw from and that refills over
 * time; Tokens is the player's balance, which turns into boxes at the box price. The tests set
 * these values in the lobby, end the match through WinNow, and compare saved data with what the
 * dialogs show. The order matters: each step waits for its dialog or match state before acting on
 * it.
 */
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using results.debriefing;
using rewards;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Rewards
{
    /// <summary>The real game: a won match pays its tokens from the pool, and the lobby's token bar shows the new
    /// balance with the refill running.</summary>
    public class MatchTokensTests
    {
        /// <summary>
        /// The expected values in the table rest on these numbers, so the test first asserts that
        /// the shipped config agrees with them.
        /// </summary>
        private const int VICTORY_TOKENS = 10, SIMPLE_BOX_PRICE = 30;

        /// <summary>
        /// A pool of 7 cannot cover the 10 for a win, so it pays 7 and ends empty. With 25 held, 25
        /// + 10 = 35 buys one box for 30 and leaves 5.
        /// </summary>
        [Theory]
        // pool, balance before -> tokens paid, balance after, boxes added
        [InlineData(120, 0, 10, 10, 0)]
        [InlineData(7, 0, 7, 7, 0)]
        [InlineData(120, 25, 10, 5, 1)]
        public void A_won_match_moves_its_tokens_from_the_pool_to_the_balance(int pool, int balance, int paid, int balanceAfter, int boxesAdded)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            Assert.Equal(VICTORY_TOKENS, MatchConfig.Gameplay.TokensConfig.VictoryTokens);
            Assert.Equal(SIMPLE_BOX_PRICE, MatchConfig.Gameplay.TokensConfig.TokensForOneBox);
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, pool);
            GetData.SetInt<TokensData>(TokensDataType.Tokens, balance);
            // Only the difference is checked later, so boxes owned before the match do not matter.
            int boxes = GetData.Get<BoxData>().GetNumberOfAllBoxes();
            int limit = MatchConfig.Gameplay.TokensConfig.TotalTokensLimit;

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.Frames(30);
            WinNow();
            boot.FramesUntil(() => boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            DebriefingDialog debriefing = boot.Shown<DebriefingDialog>();
            Assert.Equal(MatchResult.Won, debriefing._endMatchInfo.MatchResult);
            Assert.Equal(paid, debriefing._endMatchInfo.MatchRewardInfo.TokensMatchInfo.RewardByMatch);
            Assert.Equal(balanceAfter, GetData.GetInt<TokensData>(TokensDataType.Tokens));
            Assert.Equal(pool - paid, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
            Assert.Equal(boxes + boxesAdded, GetData.Get<BoxData>().GetNumberOfAllBoxes());

            // The dialog can be on screen before it takes input, and a tap sent too early would be
            // lost.
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            // The token row counts up to what the match paid, as the player reads it.
            DebriefingRewardItem row = debriefing._adsController._rewardItems.Single(i => i.Type == RewardType.Tokens);
            // Runs past the delay and the whole count, with half a second to spare, so the text
            // has reached its final number.
            boot.Host.Advance(DebriefingRewardItem.CountDelay + DebriefingRewardItem.CountDuration + 0.5f);
            Assert.True(row.GameObject.ActiveInHierarchy);
            Assert.Equal("+" + paid, row._rewardValueText.Value);
            var lobby = (LobbyDialog)core.Dialogs.DialogManager.Instance.GetDialog(nameof(LobbyDialog));
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            boot.Host.Advance(4f);
            // Read again after four seconds in the lobby: going back must not pay the match a
            // second time.
            Assert.Equal(balanceAfter, GetData.GetInt<TokensData>(TokensDataType.Tokens));
            TokensVisual bar = lobby._boxInLobby.GetComponent<TokensVisual>();
            Assert.Equal($"{balanceAfter}/{SIMPLE_BOX_PRICE}", bar._tokensText.Value);
            // The refill label shows only below the limit, so this guards the assertion that
            // follows it.
            Assert.True(pool - paid < limit);
            Assert.True(bar._timeToRestoreTotalTokens.Enabled);
            // Compares just the first word, because the time left depends on how long the run
            // took.
            Assert.StartsWith(TokensVisual.LeftTimeText(System.TimeSpan.Zero).Split(' ')[0], bar._timeToRestoreTotalTokens.Value);
            Assert.True(TokensMediator.RestorationTimeInSeconds > 0);
        }

        [Fact]
        public void On_the_debriefing_the_pool_a_match_drew_from_refills_after_a_pause()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            TokensConfig config = MatchConfig.Gameplay.TokensConfig;
            // A full pool: its refill rests until the match takes from it.
            GetData.SetInt<TokensData>(TokensDataType.TotalTokens, config.TotalTokensLimit);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.Frames(30);
            WinNow();
            boot.FramesUntil(() => boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            boot.Frames(10);
            // The full pool less one victory, which is the starting point for the refill check.
            int drawn = config.TotalTokensLimit - VICTORY_TOKENS;
            Assert.Equal(drawn, GetData.GetInt<TokensData>(TokensDataType.TotalTokens));

            // The player leaves the game on the debriefing for longer than a refill period.
            boot.Host.Runtime.SetPaused(true);
            boot.Frames();
            // The clock jumps while the game is paused, one minute beyond a single period, so one
            // portion is due on return.
            boot.Host.Clock.Advance(System.TimeSpan.FromMinutes(config.RestorationTimeInMinute + 1));
            boot.Host.Runtime.SetPaused(false);
            // A few frames after resuming give the refill time to be noticed and saved.
            boot.Frames(3);
            Assert.True(boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true);
            // One portion is added to the drawn pool, but the result may not pass the limit: if a
            // portion exceeds the 10 drawn, the pool is simply full again.
            Assert.Equal(System.Math.Min(config.TotalTokensLimit, drawn + config.NumberTokensPerTime), GetData.GetInt<TokensData>(TokensDataType.TotalTokens));
        }

        /// <summary>Ends the running match at once with the player ahead.</summary>
        private static void WinNow()
        {
            BaseGameManager m = BaseGameManager.Instance;
            m.PlayerScore = 3;
            m.EnemyScore = 1;
            // Sent after both scores are set, so that the result is worked out from 3 to 1.
            EventManager.Invoke(configs.Constants.GameEvents.UPDATE_MATCH_RESULT);
            // Cuts the match time to 1, so the match ends by its own clock and goes through the
            // usual ending.
            m.SetRealTime(1);
        }
    }
}
