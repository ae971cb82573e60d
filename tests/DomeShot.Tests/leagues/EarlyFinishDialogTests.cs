/*
 * Checks when a player may end a league season early, and what the lobby's queue makes of the same
 * state. The player must lead the board with enough respect while the season still runs; a hint
 * then points at the finish button once. Tests set the end date, respect and bots' points, update
 * the leaderboard, and open the dialog last, because it reads the rank and the date as it opens.
 * The second class asks the queue checks directly, with the leagues open and closed.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using leagues;
using leagues.views;
using platform.engine;
using platform.storage;
using platform.ui;
using tutorial;
using ui.dialogs;

namespace DomeShot.Tests.Leagues
{
    public class EarlyFinishDialogTests
    {
        /// <summary>A fixture whose season still runs for a day.</summary>
        private static LeaguesFixture Running(float[] points = null, int respect = 0)
        {
            var f = new LeaguesFixture(points, respect);
            // One day ahead of the device clock, so the season is active and cannot end during a
            // test. A test for an ended season overwrites it before opening the dialog.
            LeaguesTimeManager.LeagueEndDate = core.timers.DeviceTime.UtcNow.UtcDateTime.AddDays(1);
            return f;
        }

        /// <summary>
        /// Inactive children are searched too, because the controller has to be found even when its
        /// block is hidden.
        /// </summary>
        private static EarlyFinishController EarlyFinish(LeaguesDialog dialog) => dialog.GameObject.GetComponentInChildren<EarlyFinishController>(true);

        /// <summary>
        /// The hint as the player sees it: a bubble that is destroyed or closing gives null,
        /// although the manager may still know it.
        /// </summary>
        private static TutorialNoAdaptBubbleDialog Bubble(LeaguesFixture f) =>
            f.Manager.GetDialog(nameof(TutorialNoAdaptBubbleDialog)) is TutorialNoAdaptBubbleDialog b && !b.IsDestroyed && b.State is core.Dialogs.DialogState.Showing or core.Dialogs.DialogState.Open ? b : null;

        /// <summary>
        /// Follows the hint from its appearance to the press and then tries to finish again. The
        /// press must raise the finish event once, save that it happened, give the button back to
        /// its own header and close the window.
        /// </summary>
        [Fact]
        public void The_leader_with_enough_respect_is_shown_the_hint_and_one_press_finishes_the_season_once()
        {
            // Study needs 60 respect; 300 leads the default board (its best bot has 290).
            using var f = Running(respect: 300);
            f.Controller.UpdateLeaderboard(false);
            Assert.Equal(1, f.Controller.PlayerRank);
            int finishes = 0;
            // Kept in a variable so that the very same delegate can be removed at the end.
            Action finish = () => finishes++;
            EventManager.AddListener(LeaguesEvents.SHOW_LEAGUE_FINISH_DIALOG, finish);
            try
            {
                LeaguesDialog dialog = f.Open();
                f.Scene.Seconds(0.6f);
                EarlyFinishController early = EarlyFinish(dialog);
                Button button = early._finishButton;
                // Remembered because the hint moves the button under its focus object and must
                // return it here afterwards.
                Transform header = early.Transform;
                Assert.True(button.GameObject.ActiveInHierarchy);
                Assert.True(button.Interactable);
                Assert.Equal("ui/button/green", early._finishButtonImage.SpriteId);
                Assert.Equal("ui/button/round/red", early._infoButton._image.SpriteId);
                // With the finish on offer the info button shrinks and turns red; without it the
                // button is green and full size.
                Assert.Equal(0.66f, early._infoButton.Transform.LocalScale.X, 3);

                // The hint has come up by now: the coach speaks, the button sits on the focus and the back key waits.
                TutorialNoAdaptBubbleDialog bubble = Bubble(f);
                Assert.NotNull(bubble);
                Assert.Contains("Finish the season now", bubble.FullText);
                LeaguesFixture.AssertCoachOnScreen(bubble, (RectTransform)button.Transform);
                Assert.True(early._earlyFinishTutorial._buttonFocus.ActiveSelf);
                Assert.Same(early._earlyFinishTutorial._buttonFocus.Transform, button.Transform.Parent);
                Assert.True(dialog.BlockCutscene);
                // The back key is switched off while the hint is up, so the press below leaves the
                // dialog open.
                Assert.False(SystemBackButton.IsPolling);
                f.Scene.PressBack();
                Assert.NotNull(f.OpenDialog);
                // The focus covers the rest of the window: the list button is out of reach.
                f.Scene.Tap((RectTransform)dialog._leagueListButton.Transform);
                f.Scene.Seconds(0.8f);
                // The window has had time to swap, and still shows the leaderboard, so the tap did
                // not get through the focus.
                Assert.Equal(ActiveLeagueWindow.LeaderBord, dialog._swapLeagueWindowAnimation.CurrentWindow);

                f.Scene.Tap((RectTransform)button.Transform);
                Assert.Equal(1, finishes);
                Assert.True(EarlyFinishController.WasEarlyFinish);
                // Saved in the preferences, which is what keeps the hint from being offered a
                // second time.
                Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH));
                Assert.False(button.Interactable);
                Assert.Same(header, button.Transform.Parent);
                Assert.False(early._earlyFinishTutorial._buttonFocus.ActiveSelf);
                // The press also gives the back key back; otherwise it would stay dead after the
                // dialog has gone.
                Assert.True(SystemBackButton.IsPolling);
                f.Scene.Seconds(0.6f);
                Assert.Null(f.OpenDialog);
                Assert.Null(Bubble(f));

                // A second press in the same opening, or in the next one before the end dialog, changes nothing.
                early.OnEarlyFinishButton();
                f.Open();
                // The same button is checked after reopening: it stays disabled because the early
                // finish is already on record.
                Assert.False(button.Interactable);
                Assert.Null(Bubble(f));
                f.Scene.Tap((RectTransform)button.Transform);
                Assert.Equal(1, finishes);
            }
            finally
            {
                // The event manager is shared, so the listener is removed even when a check above
                // fails.
                EventManager.RemoveListener(LeaguesEvents.SHOW_LEAGUE_FINISH_DIALOG, finish);
            }
        }

        [Fact]
        public void After_the_first_early_finish_the_hint_is_not_offered_again()
        {
            using var f = Running(respect: 300);
            // Marks an early finish from before. It silences the hint but leaves the button
            // usable, as the checks below show.
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH, 1);
            f.Controller.UpdateLeaderboard(false);
            LeaguesDialog dialog = f.Open();
            EarlyFinishController early = EarlyFinish(dialog);
            Assert.True(early._finishButton.Interactable);
            Assert.Null(Bubble(f));
            // No hint holds the back key, so it is armed as soon as the dialog is open.
            Assert.True(SystemBackButton.IsArmed);
        }

        [Fact]
        public void A_season_whose_end_has_passed_offers_no_early_finish()
        {
            using var f = Running(respect: 300);
            // Respect and rank are the same as in the successful case, so the end date one minute
            // ago is the sole reason for the refusal.
            LeaguesTimeManager.LeagueEndDate = core.timers.DeviceTime.UtcNow.UtcDateTime.AddMinutes(-1);
            f.Controller.UpdateLeaderboard(false);
            LeaguesDialog dialog = f.Open();
            f.Scene.Seconds(0.6f);
            Assert.False(EarlyFinish(dialog)._finishButton.Interactable);
            Assert.Null(Bubble(f));
        }

        /// <summary>
        /// Each case lacks one condition: the rank, the respect or a league that can be finished
        /// early. The season's date is good in all of them, and the hint must stay away.
        /// </summary>
        [Theory]
        // Enough respect, but a bot leads.
        [InlineData(310f, 300, false)]
        // First, but short of the league's respect.
        [InlineData(10f, 59, false)]
        // The last league has no early finish at all.
        [InlineData(10f, 5000, true)]
        public void Without_the_condition_the_button_stays_grey_and_the_info_button_green(float bestBot, int respect, bool legendary)
        {
            // Puts bestBot in place of the best bot's 290 and caps the rest at it. With 310 the
            // others keep their points and one bot beats the player's 300; with 10 no bot is above
            // 10, and 59 respect is enough to lead.
            float[] points = LeaguesFixture.DefaultPoints().Select(p => p == 290f ? bestBot : Math.Min(p, bestBot)).ToArray();
            using var f = Running(points, respect);
            // The league is changed before the leaderboard is updated and the dialog opened, so
            // both work with the last league.
            if (legendary) f.Leagues.SetIntData(LeaguesDataType.CurrentLeague, (int)LeaguesType.Legendary);
            f.Controller.UpdateLeaderboard(false);
            // The rank is 2 in the first case, where 310 beats 300, and 1 in the other two, so
            // those fail for a reason other than rank.
            Assert.Equal(legendary || respect < 300 ? 1 : 2, f.Controller.PlayerRank);
            Assert.True(LeaguesTimeManager.IsLeagueActive);

            LeaguesDialog dialog = f.Open();
            EarlyFinishController early = EarlyFinish(dialog);
            Assert.Null(Bubble(f));
            Assert.False(EarlyFinishController.WasEarlyFinish);
            if (legendary)
            {
                Assert.False(early._finishButton.GameObject.ActiveSelf);
                // With the button gone the league's name moves to the middle of its block; where
                // the button is shown it keeps its default place.
                Assert.Equal(System.Numerics.Vector3.Zero, early._leagueNameBlock.LocalPosition);
                return;
            }
            Assert.True(early._finishButton.GameObject.ActiveInHierarchy);
            Assert.Equal(early._defaultPosition, early._leagueNameBlock.LocalPosition);
            // The button is visible but disabled, unlike in the last league, where it is hidden
            // altogether.
            Assert.False(early._finishButton.Interactable);
            Assert.Equal("ui/button/grey", early._finishButtonImage.SpriteId);
            Assert.Equal("ui/button/round/green", early._infoButton._image.SpriteId);
            Assert.Equal(1f, early._infoButton.Transform.LocalScale.X);

            // The info button tells how much respect the finish needs; a press elsewhere puts the panel away.
            f.Scene.Tap((RectTransform)early._infoButton.Transform);
            Assert.True(early.InfoPanelShown);
            Assert.Equal("Lead the board with 60 respect and you may finish the season early.", early._infoText.Value);
            f.Scene.Tap((RectTransform)dialog._leaderboard.Transform);
            Assert.False(early.InfoPanelShown);
        }
    }
}

namespace DomeShot.Tests.Leagues
{
    /// <summary>
    /// The lobby's queue decides what to show next by asking these checks, with no leagues dialog
    /// open.
    /// </summary>
    public class LeaguesInLobbyQueueTests
    {
        /// <summary>
        /// The player meets each condition for an early finish in both cases, so the difference in
        /// the answers comes from whether the leagues are open.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_lobby_queue_reads_the_leagues_as_the_debriefing_tutorial_left_them(bool open)
        {
            // The leader of the Training League with respect to spare, never shown the early finish.
            using var f = new LeaguesFixture(respect: 300, open: open);
            LeaguesTimeManager.LeagueEndDate = core.timers.DeviceTime.UtcNow.UtcDateTime.AddDays(1);
            f.Controller.UpdateLeaderboard(false);
            var checks = new lobby.LobbyQueueChecks(null);

            Assert.Equal(open, checks.LeaguesAvailable);
            // Being closed outweighs rank and respect: the tutorial is due when the leagues are
            // available and not otherwise.
            Assert.Equal(open, checks.EarlyFinishTutorDue);
            // Without the leagues scene there is no season end to show, open or not.
            Assert.False(checks.TryShowFinishLeague());
        }
    }
}
