using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.localization;
using results.debriefing;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The real game: a match from the lobby, the debriefing flown in after it, and the way back to the lobby.</summary>
    public class AfterMatchRoutineTests
    {
        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        private static void PlayFromLobby(BootHost boot)
        {
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => MatchActive, 8 * 60);
            boot.Frames(30);
        }

        private static DebriefingDialog WaitForDebriefing(BootHost boot, int maxFrames)
        {
            boot.FramesUntil(() => boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, maxFrames);
            DebriefingDialog debriefing = boot.Shown<DebriefingDialog>();
            Assert.NotNull(debriefing);
            return debriefing;
        }

        private static string Title(MatchResult result) => Localization.Translate(result switch
        {
            MatchResult.Won => EndMatchInfo.TITLE_WON,
            MatchResult.Draw => EndMatchInfo.TITLE_DRAW,
            _ => EndMatchInfo.TITLE_LOST,
        });

        [Fact]
        public void A_played_match_ends_in_the_debriefing_and_its_exit_hands_the_rewards_to_the_lobby()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // A won match first offers the finishing move; waving it away leads on to the debriefing.
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            PlayFromLobby(boot);
            DebriefingDialog debriefing = WaitForDebriefing(boot, 110 * 60);
            EndMatchInfo info = debriefing._endMatchInfo;
            Assert.True(info.WritesThisShowing);
            Assert.NotEqual(MatchResult.Default, info.MatchResult);
            Assert.Equal(Title(info.MatchResult), info._titleText.Value);
            Assert.Equal(info.PlayerScore.ToString(), info._playerScoreText.Value);
            Assert.Equal(info.EnemyScore.ToString(), info._opponentScoreText.Value);
            Assert.True(info.MatchRewardInfo.CoinsRewardInfo.RewardByMatch > 0);

            var lobby = (LobbyDialog)core.Dialogs.DialogManager.Instance.GetDialog(nameof(LobbyDialog));
            boot.Frames(70);
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            boot.Frames(2);
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            Assert.False(debriefing.IsAdsEnd);
            // The hand-off has its 3 s before the lobby goes on.
            int done = LobbyDialog.AfterMatchRoutinesDone;
            boot.Host.Advance(2.8f);
            Assert.Equal(coins, lobby._coinsCounter.Shown);
            Assert.Equal(done, LobbyDialog.AfterMatchRoutinesDone);
            boot.Host.Advance(0.4f);
            Assert.Equal(done + 1, LobbyDialog.AfterMatchRoutinesDone);
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LobbyDialog.COINS_FORMAT,
                GetData.GetInt<BankData>(BankDataType.Coins)), boot.Shown<LobbyDialog>()._coins.Value);
        }

        [Fact]
        public void A_match_left_early_shows_a_loss_without_rewards()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // A won match first offers the finishing move; waving it away leads on to the debriefing.
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            PlayFromLobby(boot);
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            DebriefingDialog debriefing = WaitForDebriefing(boot, 120);
            EndMatchInfo info = debriefing._endMatchInfo;
            Assert.Equal(MatchResult.Lose, info.MatchResult);
            Assert.Equal(Title(MatchResult.Lose), info._titleText.Value);
            MatchRewardInfo figures = info.MatchRewardInfo;
            Assert.Equal((0, 0, 0, 0), (figures.CoinsRewardInfo.RewardByMatch, figures.TrophiesMatchInfo.RewardByMatch,
                figures.TokensMatchInfo.RewardByMatch, figures.RankTrophiesMatchInfo.RewardByMatch));
            Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));

            boot.Frames(70);
            int done = LobbyDialog.AfterMatchRoutinesDone;
            boot.Tap(debriefing.MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            // Nothing was handed over, so the lobby goes on almost at once.
            boot.Host.Advance(0.2f);
            Assert.Equal(done + 1, LobbyDialog.AfterMatchRoutinesDone);
        }
    }
}
