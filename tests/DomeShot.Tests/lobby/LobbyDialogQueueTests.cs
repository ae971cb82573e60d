/*
 * Runs the lobby's dialog controller over a fixture whose conditions are switched on by name, and
 * compares the acts it performs with the expected text. A pass is started directly with
 * TryShowDialogs, or through Closing as when a dialog closes; events start the separate run-time
 * check. TakeActs hands over what was done since it was last called, so each assertion covers only
 * its own step. A condition stays on until Unset, and Checks.Top names the dialog on top.
 * IsDialogsOpen is checked beside the acts because the two do not follow from each other.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using lobby;
using ui.dialogs;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The lobby queue over answers of our choosing: which item a pass opens, and the flag it leaves.</summary>
    public class LobbyDialogQueueTests
    {
        /// <summary>
        /// The conditions of a lobby past its tutorials. The trailing comma lets a test append its
        /// own names directly.
        /// </summary>
        private const string Free = "booster,assets,";

        // The first row that holds acts and ends the pass; "quit" is the end of a pass (the back key armed).
        [Theory]
        [InlineData("", 5, "quit", true)]
        [InlineData("taskTutorial,rateUs", 5, "TaskEventsTUTORIAL_TASK_START", true)]
        [InlineData("taskTutorial,taskRunning,rateUs", 5, "", true)]
        [InlineData("piggyTutorial,rateUs", 5, "PiggyBankEventsTUTORIAL_TASK_START", true)]
        [InlineData("rateUs,dailyReward", 5, "rateUs", true)]
        [InlineData("dailyReward,finishSeason", 5, "dailyReward", true)]
        [InlineData("wantLeagues,leagues,debriefing,firstBox", 5, "focusBox", true)]
        [InlineData("wantLeagues,firstBox", 5, "focusBox", true)]
        [InlineData("firstBox,open:LeagueFinishDialog,afterBooster", 5, "focusPlay", true)]
        [InlineData("tournamentRunning,tournamentEnabled,finishSeason", 5, "TournamentEventSTART_TOURNAMENT", true)]
        [InlineData("tournamentRunning,tournamentEnabled,tournamentShown,finishSeason", 5, "finishSeason", true)]
        [InlineData("startSeason,earlyFinish", 5, "startSeason", true)]
        [InlineData("earlyFinish,finishLeague", 5, "leagues(animate)", true)]
        [InlineData("finishLeague,shouldCheckWinStreak,winStreak", 5, "finishLeague", true)]
        // 14a: after an early finish the streak waits, the flag stays down.
        [InlineData("shouldCheckWinStreak,wasEarlyFinish,winStreak,towerReminder", 5, "", false)]
        [InlineData("shouldCheckWinStreak,winStreak,towerReminder", 5, "winStreak", true)]
        [InlineData("shouldCheckWinStreak,towerReminder", 5, "towerReminder", true)]
        [InlineData("winStreakTutorial,towerReminder", 5, "", false)]
        // 16 to 18: a waiting tournament reward leaves the flag down, and the pass still goes on.
        [InlineData("tournamentReward", 5, "TournamentEventEND_TOURNAMENT,quit", false)]
        [InlineData("tournamentReward,towerReminder", 5, "TournamentEventEND_TOURNAMENT,towerReminder", true)]
        [InlineData("towerReminder", 5, "towerReminder", true)]
        public void A_free_lobby_opens_the_first_due_item(string names, int played, string acts, bool flag)
        {
            using var f = new LobbyQueueFixture(Free + names, played);
            f.Controller.TryShowDialogs();
            Assert.Equal(acts, f.TakeActs());
            // A raised flag does not mean that something opened: a running task leaves it up with
            // no act at all, while a waiting tournament reward acts and leaves it down.
            Assert.Equal(flag, f.Controller.IsDialogsOpen);
        }

        /// <summary>
        /// Follows a pending offer through its cases. At 5 matches the no-ads dialog opens; at 2
        /// the pass stops with nothing; at 3, with no-ads bought, the other offer is forced and the
        /// flag stays down; with both bought the pass moves on to the leagues dialog.
        /// </summary>
        [Theory]
        [InlineData("pendingOffer,firstInter,wantLeagues,leagues", 5, "noAdsDialog", true)]
        // 5b: the offer waits for its matches and holds everything after it.
        [InlineData("pendingOffer,leagues,wantLeagues,firstBox,afterBooster,finishSeason,towerReminder", 2, "", false)]
        [InlineData("pendingOffer,noAdsBought,wantLeagues,leagues", 3, "offer(forced)", false)]
        [InlineData("pendingOffer,noAdsBought,offerBought,wantLeagues,leagues", 3, "leagues(animate)", true)]
        public void A_free_lobby_opens_its_offers_when_due(string names, int played, string acts, bool flag) =>
            A_free_lobby_opens_the_first_due_item(names, played, acts, flag);

        /// <summary>
        /// Without "booster" the lobby is still in its tutorials. focusPlay needs both the
        /// completed streak and the completed level-up, and comes at 0 and 1 matches but not at 2.
        /// It leaves the flag down here, whereas in a free lobby it raises it.
        /// </summary>
        [Theory]
        [InlineData("assets", 5, "", false)]
        [InlineData("assets,campaign,winStreak", 1, "towerTutorial", true)]
        // A campaign tutorial due while loading skips the first streak and goes on with the first matches.
        [InlineData("campaign,winStreak,levelUpComplete", 0, "", false)]
        [InlineData("assets,winStreak,levelUpComplete", 0, "winStreak", true)]
        [InlineData("assets,winStrikeComplete,winStreak,levelUpComplete", 0, "focusPlay", false)]
        [InlineData("assets,levelUpComplete", 1, "", false)]
        [InlineData("assets,levelUpComplete,winStrikeComplete", 1, "focusPlay", false)]
        [InlineData("assets,winStrikeComplete,levelUpComplete", 2, "", false)]
        [InlineData("assets,winStrikeComplete", 0, "", false)]
        public void A_lobby_in_its_tutorials_opens_only_the_tutorial_items(string names, int played, string acts, bool flag)
        {
            using var f = new LobbyQueueFixture(names, played);
            f.Controller.TryShowDialogs();
            Assert.Equal(acts, f.TakeActs());
            Assert.Equal(flag, f.Controller.IsDialogsOpen);
        }

        /// <summary>
        /// The same offers during the tutorials. A running lobby tutorial holds the no-ads dialog
        /// even at 5 matches, and the forced offer appears between 2 and 3.
        /// </summary>
        [Theory]
        [InlineData("assets,pendingOffer", 5, "noAdsDialog", true)]
        [InlineData("assets,pendingOffer,lobbyTutorial,booster", 5, "", false)]
        [InlineData("assets,pendingOffer,noAdsBought", 2, "", false)]
        [InlineData("assets,pendingOffer,noAdsBought", 3, "offer(forced)", false)]
        public void A_lobby_in_its_tutorials_opens_its_offers_when_due(string names, int played, string acts, bool flag) =>
            A_lobby_in_its_tutorials_opens_only_the_tutorial_items(names, played, acts, flag);

        [Fact]
        public void The_first_win_streak_of_the_tutorial_clears_the_pending_check()
        {
            using var f = new LobbyQueueFixture("assets,winStreak,shouldCheckWinStreak", 0);
            f.Controller.TryShowDialogs();
            // Opening the streak dialog has to use up the pending check, otherwise the same streak
            // would still be due on a later pass.
            Assert.False(f.Checks.ShouldCheckWinStreak);
        }

        /// <summary>
        /// Three passes are needed. The first spends itself on the early finish, the second is held
        /// because the controller remembers that finish, and the third opens the streak. The held
        /// pass uses up the memory but must leave the check pending.
        /// </summary>
        [Fact]
        public void A_streak_held_by_an_early_finish_stays_due_and_opens_on_the_next_pass()
        {
            using var f = new LobbyQueueFixture(Free + "shouldCheckWinStreak,winStreak,earlyFinish");
            f.Controller.TryShowDialogs();
            Assert.Equal("leagues(animate)", f.TakeActs());
            // The condition is switched off before the second pass, so what holds the streak there
            // is the controller's own memory and not a finish that is still due.
            f.Unset("earlyFinish");

            f.Controller.TryShowDialogs();
            Assert.Equal("", f.TakeActs());
            Assert.True(f.Checks.ShouldCheckWinStreak);
            Assert.False(f.Controller.IsDialogsOpen);

            f.Controller.TryShowDialogs();
            Assert.Equal("winStreak", f.TakeActs());
            Assert.False(f.Checks.ShouldCheckWinStreak);
        }

        [Fact]
        public void The_win_streak_tour_keeps_the_back_key_off()
        {
            using var f = new LobbyQueueFixture(Free + "winStreakTutorial");
            // Armed with an empty action first; otherwise the key might be off already and the
            // assertion would prove nothing.
            SystemBackButton.ListenSystemBackButtonClick(() => { });
            f.Controller.TryShowDialogs();
            Assert.False(SystemBackButton.IsArmed);
        }

        [Fact]
        public void Each_closing_brings_one_item_and_the_run_time_check_stays_quiet_while_the_flag_is_up()
        {
            using var f = new LobbyQueueFixture(Free + "rateUs,finishSeason");
            f.Closing();
            Assert.Equal("rateUs", f.TakeActs());
            Assert.True(f.Controller.IsDialogsOpen);

            // The daily reward comes due while the rating is on top: only the rating's closing may open anything.
            f.Checks.Top = "RateUsDialog";
            f.Set("dailyReward");
            EventManager.Invoke(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG);
            Assert.Equal("", f.TakeActs());

            // Conditions outlive the dialog they opened, so each item is switched off once shown;
            // left on, the rating would be picked again ahead of the daily reward.
            f.Unset("rateUs");
            f.Checks.Top = LobbyDialogController.LOBBY_DIALOG_NAME;
            f.Closing();
            Assert.Equal("dailyReward", f.TakeActs());
            f.Unset("dailyReward");

            f.Closing();
            Assert.Equal("finishSeason", f.TakeActs());
            f.Unset("finishSeason");

            f.Closing();
            Assert.Equal("quit", f.TakeActs());
            Assert.True(f.Controller.IsDialogsOpen);
            // The flag is still up after the quit, and the league timer's event must not add an
            // act.
            EventManager.Invoke(LeaguesEvents.ON_LEAGUE_TIMER_END);
            Assert.Equal("", f.TakeActs());
        }

        [Fact]
        public void A_new_login_day_over_the_idle_lobby_runs_a_pass_and_over_another_dialog_waits_for_its_closing()
        {
            using var f = new LobbyQueueFixture(Free);
            f.Closing();
            Assert.Equal("quit", f.TakeActs());
            // An idle lobby also has the flag up, so the flag cannot tell it from a lobby with a
            // window over it; the name of the top dialog makes that difference below.
            Assert.True(f.Controller.IsDialogsOpen);

            // Another window on top when the day turns: nothing opens over it.
            f.Set("dailyReward");
            f.Checks.Top = "ShopDialog";
            EventManager.Invoke(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG);
            Assert.Equal("", f.TakeActs());

            // The lobby idle on top: the day's reward opens at once.
            f.Checks.Top = LobbyDialogController.LOBBY_DIALOG_NAME;
            EventManager.Invoke(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG);
            Assert.Equal("dailyReward", f.TakeActs());
            Assert.True(f.Controller.IsDialogsOpen);
        }

        /// <summary>
        /// One closing runs the pass and then the run-time check. With 1 match the offer holds the
        /// pass and leaves the flag down, so the check may act. It opens the league end when the
        /// lobby or the leagues dialog is on top, and does nothing under the rating dialog.
        /// </summary>
        [Theory]
        [InlineData(LobbyDialogController.LOBBY_DIALOG_NAME, "finishLeague", true)]
        [InlineData("RateUsDialog", "", false)]
        [InlineData(LobbyDialogController.LEAGUES_DIALOG_NAME, "finishLeague", true)]
        public void A_pass_that_holds_leaves_the_run_time_check_open_on_the_same_closing(string top, string acts, bool flag)
        {
            // The pending offer holds the pass before the league end; the run-time check may still open it.
            using var f = new LobbyQueueFixture(Free + "pendingOffer,finishLeague", played: 1);
            f.Checks.Top = top;
            f.Closing();
            Assert.Equal(acts, f.TakeActs());
            Assert.Equal(flag, f.Controller.IsDialogsOpen);
        }

        [Fact]
        public void The_run_time_check_waits_while_the_lobby_is_busy()
        {
            // The held offer keeps the flag down, so only "busy" can be what stops the check.
            using var f = new LobbyQueueFixture(Free + "pendingOffer,busy", played: 1);
            f.Closing();
            f.Set("dailyReward");
            EventManager.Invoke(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG);
            Assert.Equal("", f.TakeActs());
            f.Unset("busy");
            // The event has to be raised again: switching "busy" off does not by itself bring back
            // the check that was refused.
            EventManager.Invoke(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG);
            Assert.Equal("dailyReward", f.TakeActs());
            Assert.True(f.Controller.IsDialogsOpen);
        }

        [Fact]
        public void After_a_resume_the_run_time_check_runs_a_frame_later_and_the_early_finish_waits_for_it()
        {
            // The pending offer at 1 match leaves the flag down after the first closing, which the
            // run-time check needs in order to act after the resume.
            using var f = new LobbyQueueFixture(Free + "pendingOffer", played: 1);
            f.Closing();
            Assert.False(f.Controller.IsDialogsOpen);
            // Back from the background, with the day turned: the daily reward is due.
            f.Set("dailyReward,earlyFinish");
            EventManager.Invoke(UpdateHubEvents.APP_AFTER_PAUSE);
            // A pass in the frame of the resume skips the early finish.
            f.Controller.ShowLobbyDialogs();
            Assert.Equal("dailyReward", f.TakeActs());
            f.Unset("dailyReward");
            // Put down by hand because no closing happens here; left up by the daily reward, it
            // would silence the check one frame later.
            f.Controller.IsDialogsOpen = false;

            f.Host.Step();
            // The check one frame later clears the resume first, so the early finish opens.
            Assert.Equal("leagues(animate)", f.TakeActs());
            // The resume mark must be gone after that frame, or later passes would go on skipping
            // the early finish.
            Assert.False(f.Controller._isAfterPause);
        }

        /// <summary>
        /// Two frames are stepped although the check is due after one, so a check that was merely
        /// late would be caught as well.
        /// </summary>
        [Fact]
        public void A_resume_while_the_lobby_object_is_off_checks_nothing()
        {
            using var f = new LobbyQueueFixture(Free + "pendingOffer,dailyReward", played: 1);
            f.Controller.GameObject.SetActive(false);
            EventManager.Invoke(UpdateHubEvents.APP_AFTER_PAUSE);
            f.Host.Step(2);
            Assert.Equal("", f.TakeActs());
        }

        /// <summary>
        /// "leagues" is on but "wantLeagues" is not, so only the cutscene can bring the dialog. It
        /// needs the study cutscene unseen, the matching tower finished and the current league at
        /// Study; the first row has all three and opens the dialog without animation.
        /// </summary>
        [Theory]
        // A cutscene place is its league's value plus one: the place StreetGang asks for the StreetGang tower (1).
        [InlineData(false, CutscenePlace.StreetGang, 1, LeaguesType.Study, "leagues(still)")]
        [InlineData(true, CutscenePlace.StreetGang, 1, LeaguesType.Study, "quit")]
        [InlineData(false, CutscenePlace.StreetGang, 0, LeaguesType.Study, "quit")]
        [InlineData(false, CutscenePlace.StreetGang, 1, LeaguesType.StreetGang, "quit")]
        [InlineData(false, CutscenePlace.Amateur, 2, LeaguesType.City, "quit")]
        [InlineData(false, CutscenePlace.Tutorial, 0, LeaguesType.Study, "quit")]
        [InlineData(false, CutscenePlace.CutscenesDontShow, 11, LeaguesType.Study, "quit")]
        public void The_league_cutscene_brings_the_leagues_dialog_without_being_asked(bool studyShown, CutscenePlace last,
            int finishedTowerLeague, LeaguesType league, string acts)
        {
            using var f = new LobbyQueueFixture(Free + "leagues" + (studyShown ? ",studyCutsceneShown" : ""));
            f.Checks.LastPlace = last;
            f.Checks.League = league;
            f.Checks.FinishedTowerLeagues.Add(finishedTowerLeague);
            f.Controller.TryShowDialogs();
            Assert.Equal(acts, f.TakeActs());
            // The cutscene mark may be set only together with the opened dialog, which is the
            // first row alone.
            Assert.Equal(acts != "quit" && league == LeaguesType.Study, f.Controller._mustShowCutscene);
        }

        [Fact]
        public void The_leagues_dialog_opens_once_and_not_while_it_is_on_screen()
        {
            using var f = new LobbyQueueFixture(Free + "leagues,wantLeagues");
            // The dialog's state reaches the controller by event: true means it is on screen, and
            // the pass then goes past it to the quit although it is both due and wanted.
            EventManager<bool>.Invoke(LeaguesEvents.CHANGE_LEAGUE_DIALOG_STATE, true);
            f.Controller.TryShowDialogs();
            Assert.Equal("quit", f.TakeActs());
            EventManager<bool>.Invoke(LeaguesEvents.CHANGE_LEAGUE_DIALOG_STATE, false);
            f.Controller.TryShowDialogs();
            Assert.Equal("leagues(animate)", f.TakeActs());
            // Both conditions are still on, so the quit here comes from the controller remembering
            // that it already opened the dialog.
            f.Controller.TryShowDialogs();
            Assert.Equal("quit", f.TakeActs());
        }

        [Fact]
        public void After_the_early_finish_tutorial_the_first_box_waits_until_the_lobby_is_enabled_again()
        {
            using var f = new LobbyQueueFixture(Free + "earlyFinish");
            f.Controller.TryShowDialogs();
            Assert.Equal("leagues(animate)", f.TakeActs());
            f.Set("firstBox");
            // The early finish is still on too, yet neither it nor the first box acts: the finish
            // does not open twice, and the box waits behind it.
            f.Controller.TryShowDialogs();
            Assert.Equal("quit", f.TakeActs());

            // Switching the object off and on is what ends the wait.
            f.Controller.GameObject.SetActive(false);
            f.Controller.GameObject.SetActive(true);
            // Switched off so that the first box is the only item due in the last pass.
            f.Unset("earlyFinish");
            f.Controller.TryShowDialogs();
            Assert.Equal("focusBox", f.TakeActs());
        }

        [Fact]
        public void The_forced_no_ads_offer_raises_the_dark_panel_at_the_end_of_the_frame_and_opens_once()
        {
            using var f = new LobbyQueueFixture(Free + "pendingOffer,firstInter");
            var panel = new List<bool>();
            var subs = new Subscriptions().On<bool>(LobbyEvents.CHANGE_DARK_PANEL_STATE, panel.Add);
            f.Controller.TryShowDialogs();
            Assert.Equal("noAdsDialog", f.TakeActs());
            // The pass opens the dialog at once but the panel only at the end of the frame, so the
            // list must be empty until a step has run.
            Assert.Empty(panel);
            f.Host.Step();
            Assert.Equal(new[] { true }, panel);
            f.Controller.TryShowDialogs();
            // The offer is still pending, yet once shown it neither opens again nor holds the
            // pass, which runs through to the quit.
            Assert.Equal("quit", f.TakeActs());
            subs.Clear();
        }

        [Fact]
        public void The_task_button_opens_the_task_window_with_the_back_key_off_while_the_lobby_is_enabled()
        {
            using var f = new LobbyQueueFixture(Free);
            var button = new platform.engine.GameObject("TaskButton").AddComponent<platform.ui.Button>();
            f.Controller._taskOpenWindowButton = button;
            // The button is assigned after the controller was enabled, so it is switched off and
            // on to attach its click listener to this button.
            f.Controller.GameObject.SetActive(false);
            f.Controller.GameObject.SetActive(true);
            SystemBackButton.ListenSystemBackButtonClick(() => { });
            button.OnClick.Invoke();
            Assert.Equal("taskWindow", f.TakeActs());
            Assert.True(f.Controller.IsDialogsOpen);
            Assert.False(SystemBackButton.IsArmed);

            // Disabling must detach the listener: the same click now does nothing.
            f.Controller.GameObject.SetActive(false);
            button.OnClick.Invoke();
            Assert.Equal("", f.TakeActs());
        }
    }
}
