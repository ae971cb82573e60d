/*
 * Follows the guided tour inside the win-streak window, from its first hint to the saved mark that
 * it is done. StartTour wins a match, lets the lobby settle and opens the window from the bar, and
 * the tests then advance time, tap, or press the back key. The hints run in a fixed order: card,
 * bar, last reward. Finishing them frees the close button, but the tour is saved as done when the
 * window is closed afterwards.
 */
using configs.Constants;
using core.Dialogs;
using data.save;
using platform.storage;
using results.win_streak;
using tutorial;
using Xunit;

namespace DomeShot.Tests.Results.WinStreak
{
    public sealed class WinStreakTutorialTests
    {
        private static WinStreakValues Values => WinStreakValues.Current;

        /// <summary>
        /// Needs a rig built with tutorialDone false; otherwise the window opens without its tour.
        /// The two seconds leave time for the lobby bar to fill before it is tapped.
        /// </summary>
        private static WinStreakDialog StartTour(WinStreakRig rig)
        {
            Assert.True(rig.ReturnFrom(MatchStatus.Win));
            rig.Scene.Seconds(2f);
            return rig.OpenFromBar();
        }

        /// <summary>
        /// Returns null when the bubble is missing, closing or destroyed, so a hint on its way out
        /// does not count as shown.
        /// </summary>
        private static string Bubble(WinStreakRig rig) =>
            rig.Scene.Manager.GetDialog(nameof(TutorialBubbleDialog)) is { State: DialogState.Showing or DialogState.Open } b && !b.IsDestroyed
                ? ((TutorialBubbleDialog)b).FullText
                : null;

        private static string Text(string term) => platform.localization.Localization.Translate(term);

        [Fact]
        public void Without_taps_each_hint_stays_five_seconds_then_the_close_button_is_focused()
        {
            using var rig = new WinStreakRig(tutorialDone: false);
            WinStreakDialog dialog = StartTour(rig);
            WinStreakTutorial tour = dialog._winStreakTutorial;
            Assert.True(tour.TutorialEnabled);
            // The times bracket the steps: the first hint appears between 0.5 and 0.6 seconds, and
            // the changes follow at about 5.6, 10.6 and 15.6 seconds. Each pair of 4.9 and 0.1
            // seconds checks that a hint neither leaves early nor stays late.
            rig.Scene.Seconds(0.5f);
            Assert.Null(Bubble(rig));
            rig.Scene.Seconds(0.1f);
            Assert.Equal(Text(Values.CardStepHint), Bubble(rig));
            Assert.False(dialog.closeButton.Interactable);
            rig.Scene.Seconds(4.9f);
            Assert.Equal(Text(Values.CardStepHint), Bubble(rig));
            rig.Scene.Seconds(0.1f);
            Assert.Equal(Text(Values.BarStepHint), Bubble(rig));
            rig.Scene.Seconds(4.9f);
            Assert.Equal(Text(Values.BarStepHint), Bubble(rig));
            rig.Scene.Seconds(0.1f);
            Assert.Equal(Text(Values.LastRewardHint), Bubble(rig));
            rig.Scene.Seconds(4.9f);
            Assert.True(tour.TutorialEnabled);
            // Pressed during the last hint, while the tour is still running, so the back key must
            // be ignored.
            rig.Scene.PressBack();
            Assert.True(rig.DialogOpen);
            rig.Scene.Seconds(0.1f);
            Assert.False(tour.TutorialEnabled);
            Assert.True(tour.IsFinalStep);
            Assert.True(dialog.closeButton.Interactable);
            rig.Scene.Seconds(0.6f);
            Assert.Null(Bubble(rig));

            rig.Tap(dialog.closeButton);
            // The mark is written with the tap itself, before the closing has finished.
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR));
            rig.Scene.Seconds(0.5f);
            Assert.False(rig.DialogOpen);

            // The tour never comes back, and wins now follow the score.
            rig.OpenFromBar();
            rig.Scene.Seconds(1f);
            Assert.Null(Bubble(rig));
            Assert.False(rig.Dialog._winStreakTutorial.TutorialEnabled);
        }

        [Fact]
        public void Three_quick_taps_reach_the_final_step()
        {
            using var rig = new WinStreakRig(tutorialDone: false);
            WinStreakDialog dialog = StartTour(rig);
            WinStreakTutorial tour = dialog._winStreakTutorial;
            // The coach bubble keeps taps off for its first moment.
            rig.Scene.Seconds(0.55f + TutorialBubbleDialog.TapBlockSeconds);
            var skip = tour._skipStepButton;
            // Two hints for three taps: the first two taps move on to the bar and last-reward
            // hints, and the third ends the tour, so there is no new hint to compare after it.
            string[] hints = { Values.BarStepHint, Values.LastRewardHint };
            for (int i = 0; i < 3; i++)
            {
                rig.Scene.Seconds(0.2f);
                rig.Tap(skip);
                if (i < 2) Assert.Equal(Text(hints[i]), Bubble(rig));
            }
            Assert.True(tour.IsFinalStep);
            Assert.False(skip.GameObject.ActiveSelf);
            Assert.True(dialog.closeButton.Interactable);
        }

        [Fact]
        public void Closing_with_the_back_key_after_the_tour_marks_it_done()
        {
            using var rig = new WinStreakRig(tutorialDone: false);
            StartTour(rig);
            // Sixteen seconds is just past the 15.6 that the delay and three hints of five seconds
            // take, so the tour has ended by itself.
            rig.Scene.Seconds(16f);
            // Seeing the hints through does not mark the tour as done; closing the window does.
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR));
            rig.Scene.PressBack();
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR));
            rig.Scene.Seconds(0.5f);
            Assert.False(rig.DialogOpen);
        }
    }
}
