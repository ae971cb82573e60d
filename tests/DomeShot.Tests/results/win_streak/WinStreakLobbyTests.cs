/*
 * Covers the lobby side of the win streak: how a match result changes the real and the displayed
 * counter, and whether the lobby then shows the bar, starts the tour, opens a window or resets the
 * streak quietly. Most cases go through ReturnFrom, which records a match and then runs the
 * lobby's check. The first theory instead saves a score through MathDataSaver, and a few cases
 * call the lobby or LobbyChecker directly. The displayed counter may stay above the real one after
 * a lost match, which is what lets the loss offer show the streak that can still be kept.
 */
using configs.Constants;
using data.save;
using match;
using platform.storage;
using results.win_streak;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Results.WinStreak
{
    public sealed class WinStreakLobbyTests
    {
        // With five matches to unlock, wins count from the third played match; until the tour is done every
        // finished match counts as a win. A draw or a loss ends the real streak and leaves the displayed one.
        [Theory]
        [InlineData(2, true, 1, 0, 0, 0, 0)]
        [InlineData(3, true, 1, 0, 0, 1, 1)]
        [InlineData(4, true, 1, 0, 1, 2, 2)]
        [InlineData(3, false, 0, 2, 0, 1, 1)]
        [InlineData(4, false, 1, 1, 1, 2, 2)]
        [InlineData(4, true, 1, 1, 3, 0, 3)]
        [InlineData(4, true, 0, 2, 3, 0, 3)]
        [InlineData(2, true, 0, 2, 3, 0, 3)]
        public void A_result_moves_the_real_and_the_displayed_streak(int played, bool tourDone, int playerGoals, int enemyGoals,
            int before, int real, int displayed)
        {
            // Starts one match short, because the count is raised below before the score is saved,
            // in the order of the match flow. The saver thus sees exactly the row's played value:
            // a win at 2 counts nothing and a win at 3 gives 1.
            using var rig = new WinStreakRig(tourDone, played: played - 1);
            WinStreakRig.HoldStreak(before);
            GetData.IncrementInt<PlayerData>(PlayerDataType.PlayedMatches, 1);
            new MathDataSaver().SaveMathData(playerGoals, enemyGoals, isEarly: false);
            Assert.Equal((real, displayed), (WinStreakRig.RealStreak, WinStreakRig.DisplayedStreak));
            // The condition picks out a real loss after the tour from the third match on, which is
            // just the row with 4 played and a 0:2 score; a draw is left out.
            if (playerGoals < enemyGoals && tourDone && played > 2) Assert.Equal(1, GetData.GetInt<PlayerData>(PlayerDataType.LoseStrike));
        }

        [Fact]
        public void Two_wins_at_the_threshold_start_the_tour_on_the_bar()
        {
            // The wins bring the played count from 2 to 3 and then to 4. After the first the bar
            // is still hidden; after the second the streak is 2 and the tour begins.
            using var rig = new WinStreakRig(tutorialDone: false, played: 2);
            rig.ReturnFrom(MatchStatus.Win);
            Assert.False(rig.Controller.BarShown);
            Assert.False(rig.LobbyTour.WinStreakTutorialActive);

            Assert.True(rig.ReturnFrom(MatchStatus.Win));
            Assert.Equal((2, 2), (WinStreakRig.RealStreak, WinStreakRig.DisplayedStreak));
            Assert.True(rig.Controller.BarShown);
            Assert.True(rig.LobbyTour.WinStreakTutorialActive);
            // The back key is disarmed while the tour points at the bar, so the player cannot back
            // out of this step.
            Assert.False(SystemBackButton.IsArmed);
            rig.Scene.Seconds(2f);
            Assert.Equal(1, rig.Bar.FilledCards);

            WinStreakDialog dialog = rig.OpenFromBar();
            Assert.True(rig.DialogOpen);
            Assert.Equal(WinStreakWindowState.Active, dialog.WinStreakWindowState);
            // Opening the window ends the lobby's part of the tour.
            Assert.False(rig.LobbyTour.WinStreakTutorialActive);
        }

        [Fact]
        public void After_a_tower_match_the_tour_does_not_start()
        {
            using var rig = new WinStreakRig(tutorialDone: false, played: 3);
            // The tower mark must be set before ReturnFrom, since the lobby check that decides
            // about the tour runs inside it.
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            Assert.False(rig.ReturnFrom(MatchStatus.Win));
            Assert.False(rig.LobbyTour.WinStreakTutorialActive);
            Assert.False(rig.DialogOpen);
        }

        [Fact]
        public void A_lost_streak_of_one_is_reset_without_a_dialog()
        {
            using var rig = new WinStreakRig(played: 5);
            rig.ReturnFrom(MatchStatus.Win);
            // Six seconds let the short view opened by the win close by itself; otherwise it could
            // still be open and spoil the final check for no dialog.
            rig.Scene.Seconds(6f);
            Assert.Equal(1, WinStreakRig.DisplayedStreak);

            Assert.False(rig.ReturnFrom(MatchStatus.Lose));
            // A streak of 1 is not offered for sale: the displayed counter follows the real one to
            // 0 at once and the lose event is raised, whereas a streak of 3 in the next test opens
            // the offer.
            Assert.Equal(0, WinStreakRig.DisplayedStreak);
            Assert.Contains(WinStreakEvents.ON_LOSE, rig.Heard);
            Assert.False(rig.DialogOpen);
        }

        [Theory]
        [InlineData(MatchStatus.Lose)]
        [InlineData(MatchStatus.Draw)]
        public void A_lost_streak_of_three_opens_the_loss_offer_while_the_bar_still_shows_it(MatchStatus result)
        {
            using var rig = new WinStreakRig(played: 6);
            WinStreakRig.HoldStreak(3);
            rig.Lobby.UpdateWinStreak(false, false);
            Assert.True(rig.ReturnFrom(result));
            Assert.True(rig.DialogOpen);
            Assert.Equal(WinStreakWindowState.AfterLose, rig.Dialog.WinStreakWindowState);
            // The real streak is already gone, but the displayed one stays at 3 and the lose event
            // is held back until the player has answered the offer.
            Assert.Equal((0, 3), (WinStreakRig.RealStreak, WinStreakRig.DisplayedStreak));
            rig.Scene.Seconds(2f);
            Assert.Equal(2, rig.Bar.FilledCards);
            Assert.DoesNotContain(WinStreakEvents.ON_LOSE, rig.Heard);
        }

        [Fact]
        public void An_empty_history_counts_as_a_won_last_match()
        {
            using var rig = new WinStreakRig(played: 6);
            WinStreakRig.HoldStreak(3);
            // Calls the check directly, without Play, so no match result has been recorded when
            // the lobby looks at the history.
            Assert.False(rig.Lobby.CheckWinStreak(true));
            Assert.DoesNotContain(WinStreakEvents.ON_LOSE, rig.Heard);
            // The dialog may not exist at all, so a missing one is treated as Active and passes;
            // what is ruled out is the loss offer.
            Assert.NotEqual(WinStreakWindowState.AfterLose, rig.Dialog?.WinStreakWindowState ?? WinStreakWindowState.Active);
            Assert.Equal(3, WinStreakRig.DisplayedStreak);
        }

        [Fact]
        public void A_locked_feature_hides_the_bar()
        {
            using var rig = new WinStreakRig(played: 2);
            // A streak of 2 is held so that the hidden bar is explained by the two played matches
            // and not by an empty streak.
            WinStreakRig.HoldStreak(2);
            rig.Lobby.UpdateWinStreak(false, false);
            Assert.False(rig.Controller.BarShown);
        }

        // Five cards: the first win fills none, so six wins fill all five and the seventh runs over.
        [Theory]
        [InlineData(6, 5, false, true)]
        [InlineData(7, 5, true, false)]
        [InlineData(3, 2, false, true)]
        public void The_card_bar_fills_one_card_per_win_after_the_first(int streak, int cards, bool overFull, bool shortView)
        {
            using var rig = new WinStreakRig(played: 10);
            // Holds one win less than the row names and draws the bar at that value; the win then
            // brings the streak to the expected number and fills the next card.
            WinStreakRig.HoldStreak(streak - 1);
            rig.Lobby.UpdateWinStreak(false, false);
            rig.ReturnFrom(MatchStatus.Win);
            Assert.Equal(streak, WinStreakRig.DisplayedStreak);
            // Two seconds suffice for the cards to fill and are shorter than the five seconds of
            // the short view, so that view is still open when it is checked.
            rig.Scene.Seconds(2f);
            Assert.Equal(cards, rig.Bar.FilledCards);
            Assert.Equal(overFull, WinStreakPanelInLobby.OverFull);
            Assert.Equal(shortView, rig.DialogOpen);
        }

        [Fact]
        public void The_tour_stays_due_until_its_preference_is_set()
        {
            using var rig = new WinStreakRig(tutorialDone: false);
            Assert.True(LobbyChecker.IsWinStreakTutorialActive());
            // The preference alone ends the tour: no match is played and no window is opened
            // between the two checks.
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, 1);
            Assert.False(LobbyChecker.IsWinStreakTutorialActive());
        }
    }
}
