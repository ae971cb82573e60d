using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using gloryRoad;
using platform.localization;
using platform.storage;
using tutorial;
using ui.dialogs;
using TutorialGloryRoad = gloryRoad.TutorialGloryRoad;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>
    /// The road as a new player meets it after the debriefing of the first match: it teaches itself, holds its close
    /// only while it does, and never stays shut when its lesson cannot be shown.
    /// </summary>
    public sealed class GloryRoadFirstMatchTutorialTests
    {
        private const string TrophiesHint = "GloryRoad/Tutorial.GetTrophies";
        private const string CollectAllHint = "GloryRoad/Tutorial.CollectAll";

        // Right after the training: the first-run progress stands at the road, whose tutorial and first reward are untouched.
        private static GloryRoadFixture FirstRun(bool withBubble = true)
        {
            var f = new GloryRoadFixture();
            if (withBubble) TutorialBubbleDialog.Register();
            f.Tutorial.SetIntData(TutorialType.TotalProgress, 2);
            f.Tutorial.SetIntData(TutorialType.GloryRoad, 0);
            Preferences.SetInt(PreferenceKeyCatalogue.GloryRoad.TUTORIAL_AWARD_RECEIVED, (int)GloryRoadAwardReceived.NoAwardReceived);
            Preferences.SetInt(PreferenceKeyCatalogue.GloryRoad.TUTORIAL_AWARD_WAS_OPENED, 0);
            f.Match(25);
            return f;
        }

        private static string Bubble(GloryRoadFixture f) => f.Manager.FindShown<TutorialBubbleDialog>()?.FullText;

        // A tap on an empty corner of the screen, away from every slot and button.
        private static void TapAnywhere(GloryRoadFixture f)
        {
            var corner = new System.Numerics.Vector2(1880f, 1040f);
            f.Scene.Press(0, corner);
            f.Scene.Step();
            f.Scene.Release(0, corner);
            f.Scene.Step();
        }

        private static void OpenAsAfterTheDebriefing(GloryRoadFixture f) => GloryRoadButton.ShowGloryRoadDialog(false, true);

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void After_the_first_match_the_road_teaches_itself_once_its_bar_has_grown_then_its_X_or_Escape_closes_it(bool byEscape)
        {
            using GloryRoadFixture f = FirstRun();
            var closed = new List<string>();
            var subs = new Subscriptions();
            subs.On(GloryRoadEvents.ON_CLOSE_GLORY_ROAD_WINDOW, () => closed.Add("closed"));
            OpenAsAfterTheDebriefing(f);
            f.WaitFor(() => Bubble(f) != null);

            // The two rewards were taken on the road; no reward dialog holds the lesson up.
            Assert.Equal(new[] { 0, 1 }, f.ObtainedKeys);
            Assert.Null(f.OpenRewardDialog);
            Assert.True(TutorialGloryRoad.IsOpen);
            Assert.Equal(Localization.Translate(TrophiesHint), Bubble(f));

            // While it teaches, the road stays: neither its X nor Escape closes it.
            GloryRoadDialog window = f.Window;
            Assert.False(window.TutorialCloseButton.Interactable);
            Assert.False(SystemBackButton.IsArmed);
            window.OnCloseButtonClick();
            f.Scene.Step();
            Assert.True(window.GameObject.ActiveInHierarchy);

            // Taps skip the hints up to "collect them all", which waits a second for the tap that ends the lesson.
            f.Scene.Seconds(TutorialGloryRoad.WAIT_TIME + 0.1f);
            for (int guard = 0; guard < 20 && Bubble(f) != Localization.Translate(CollectAllHint); guard++) TapAnywhere(f);
            Assert.Equal(Localization.Translate(CollectAllHint), Bubble(f));
            f.Scene.Seconds(TutorialGloryRoad.WAIT_TIME + 0.1f);
            Assert.False(GloryRoadDialog.TutorialCompleted);
            TapAnywhere(f);

            Assert.True(GloryRoadDialog.TutorialCompleted);
            Assert.False(TutorialGloryRoad.IsOpen);
            f.Scene.Seconds(0.6f);
            Assert.Null(Bubble(f));
            Assert.True(window.TutorialCloseButton.Interactable);
            Assert.True(SystemBackButton.IsArmed);

            if (byEscape) SystemBackButton.BackAction();
            else f.Scene.Tap((platform.ui.RectTransform)window.TutorialCloseButton.Transform);
            f.Scene.Seconds(1f);
            Assert.False(window.GameObject.ActiveInHierarchy);
            Assert.Equal(new[] { "closed" }, closed);
            Assert.Equal(1, f.Tutorial.GetIntData(TutorialType.GloryRoad));
            subs.Clear();
        }

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void A_lesson_whose_bubble_cannot_show_is_skipped_logged_and_done_and_the_road_closes(bool bubbleRegistered, bool withHints)
        {
            using GloryRoadFixture f = FirstRun(bubbleRegistered);
            OpenAsAfterTheDebriefing(f);
            GloryRoadDialog window = f.Window;
            // A data file without hints reads as an empty lesson, as a missing one does.
            if (!withHints) window._tutorialData = new GloryRoadTutorialData();
            f.WaitFor(() => GloryRoadDialog.TutorialCompleted);
            f.Scene.Seconds(1f);

            Assert.False(TutorialGloryRoad.IsOpen);
            Assert.Null(Bubble(f));
            string log = System.IO.Path.Combine(f.Scene.Host.DataFolder, core.logging.LogOutput.FileName);
            Assert.Contains(System.IO.File.ReadAllLines(log), l => l.Contains("[Warning] Glory road tutorial skipped"));
            Assert.True(window.TutorialCloseButton.Interactable);
            Assert.True(SystemBackButton.IsArmed);
            SystemBackButton.BackAction();
            f.Scene.Seconds(1f);
            Assert.False(window.GameObject.ActiveInHierarchy);
        }

        [Fact]
        public void A_road_opened_before_its_first_reward_closes_although_its_tutorial_has_never_run()
        {
            using var f = new GloryRoadFixture();
            f.Tutorial.SetIntData(TutorialType.GloryRoad, 0);
            GloryRoadButton.ShowGloryRoadDialog(false, false);
            f.Scene.Seconds(2f);
            GloryRoadDialog window = f.Window;
            Assert.False(TutorialGloryRoad.IsOpen);

            f.Scene.Tap((platform.ui.RectTransform)window.TutorialCloseButton.Transform);
            f.Scene.Seconds(1f);
            Assert.False(window.GameObject.ActiveInHierarchy);
            Assert.Equal(0, f.Tutorial.GetIntData(TutorialType.GloryRoad));
        }
    }
}
