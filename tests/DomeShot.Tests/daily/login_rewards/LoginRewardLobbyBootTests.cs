using configs.Constants;
using core.Dialogs;
using data.save;
using core.timers;
using daily.loginRewards;
using DailyRewardDialog = daily.loginRewards.DailyRewardDialog;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Daily.LoginRewards
{
    /// <summary>
    /// The booted game of a returning player who took today's login reward: the lobby on top while the game's clock
    /// runs past the day boundary, and the login window's countdown as the player reads it.
    /// </summary>
    public sealed class LoginRewardLobbyBootTests : IDisposable
    {
        // The boundary of the built-in configuration: 04:00 UTC.
        private static readonly DateTime Boundary = new(2026, 3, 3, 4, 0, 0, DateTimeKind.Utc);

        private readonly BootHost boot = new();

        public LoginRewardLobbyBootTests()
        {
            boot.PassFirstStart();
            boot.UntilLobby();
            // Past the daily gates (as the lobby tests' profile is) with today's login reward taken.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            LoginRewardRecords.TaskTourDone();
            LoginRewardRecords.ClaimToday();
            Preferences.SetString(ui.dialogs.rateDialog.RateUsDate.KEY, "2001-01-01");
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
        }

        public void Dispose() => boot.Dispose();

        /// <summary>Restarts the returning player's game with the device clock at <paramref name="start"/> and waits for the lobby's queue to settle.</summary>
        private void ReturnAt(DateTime start)
        {
            boot.Host.Runtime.SetFocus(false);
            boot.Restart(h => h.Clock.Set(start));
            boot.UntilLobby(30 * 60);
            boot.FramesUntil(() => DialogManager.Instance.LastShownItemName == nameof(LobbyDialog), 10 * 60);
            boot.Frames(120);
        }

        [Fact]
        public void The_day_turning_while_the_lobby_waits_opens_the_login_window_with_the_new_day_to_take()
        {
            ReturnAt(Boundary.AddSeconds(-50));
            Assert.Equal(nameof(LobbyDialog), DialogManager.Instance.LastShownItemName);
            Assert.Null(boot.Shown<DailyRewardDialog>());

            // Under a minute of idling in the lobby crosses the boundary.
            boot.Frames(60 * 60);

            DailyRewardDialog dialog = boot.Shown<DailyRewardDialog>();
            Assert.NotNull(dialog);
            Assert.Equal(DailyRewardDialog.DIALOG_NAME, DialogManager.Instance.LastShownItemName);
            Assert.True(dialog._buttons.GETReward.GameObject.ActiveInHierarchy, "Day 2 is there to take.");
            Assert.Equal((int)DailyRewardStatus.Current, new DailyRewardData().LoadData().dailyRewardPanelData[1].DailyRewardStatus);
        }

        [Fact]
        public void A_boundary_saved_years_ahead_counts_down_to_the_next_real_boundary()
        {
            // Today's reward is taken and the saved boundary lies in 2100, as a clock set back would leave it.
            Assert.StartsWith("2100", Preferences.GetString(DailyRewardTimer.TIMER_NAME));
            ReturnAt(Boundary.AddHours(-5).AddMinutes(-20));

            boot.Tap(GameObject.FindObjectOfType<lobby.AwardsButtonHandler>()._awardsButton);
            boot.FramesUntil(() => boot.Shown<DailyRewardDialog>()?._getter._texts.TextReceivedReward.GameObject.ActiveInHierarchy == true, 5 * 60);
            boot.Frames(90);

            Text countdown = boot.Shown<DailyRewardDialog>()._getter._texts.TextReceivedReward;
            Assert.Matches(@": <color=#[0-9a-f]+>5h 1[89]m</color>$", countdown.Value);
            Assert.True(StoredDateText.TryParse(Preferences.GetString(DailyRewardTimer.TIMER_NAME), out DateTimeOffset saved));
            Assert.Equal(new DateTimeOffset(Boundary), saved);
        }
    }
}
