/*
 * Drives the road window through a fixture that sets up progress, opens the window with
 * GloryRoadButton.ShowGloryRoadDialog and advances scene time until animations have run. The tests
 * then invoke SystemBackButton.BackAction directly, as the device's back key would, and check
 * whether the window closes. Further tests cover the lobby button, the slots' trophy and league
 * markers, the tutorial that holds the window open, and texts that follow a language change.
 */
using data.catalogue;
using data.save;
using gloryRoad;
using platform.engine;
using platform.localization;
using rewards;
using ui.dialogs;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>The road window's back key and its answer to a language change.</summary>
    public sealed class GloryRoadWindowTests
    {
        [Fact]
        public void Browsing_the_road_the_back_key_closes_it_once_the_window_has_shown()
        {
            using var f = new GloryRoadFixture();
            // Took(2) leaves slots 0 and 1 obtained, as the lobby button test below confirms
            // through ObtainedKeys.
            f.Took(2);
            GloryRoadButton.ShowGloryRoadDialog(false, false);
            // The back key is checked only after the window has had time to finish showing.
            f.Scene.Seconds(1.5f);
            GloryRoadDialog window = f.Window;

            Assert.True(SystemBackButton.IsArmed);
            SystemBackButton.BackAction();
            f.Scene.Seconds(1f);
            Assert.False(window.GameObject.ActiveInHierarchy);
        }

        [Fact]
        public void The_lobby_s_road_button_shows_trophies_a_bar_and_the_next_reward_and_a_tap_opens_the_road_for_browsing()
        {
            using var f = new GloryRoadFixture();
            f.Took(2);
            GloryRoadButton button = GloryRoadButtonViews.Build(f.Manager.RectTransform, System.Numerics.Vector2.Zero);
            f.Scene.Step();
            Assert.Equal("25", button._trophyAmount.Value);
            // The fill is a fraction, so 0.5 is a half-full bar; it is compared to four decimals.
            Assert.Equal(0.5f, button.BarFill, 4);
            Assert.Equal("icon/coin", button._miniRewardImage.SpriteId);
            // Having an id is not enough: the art library must also hold a sprite for it.
            Assert.True(DomeShot.Art.ArtLibrary.Default.HasSprite(button._miniRewardImage.SpriteId));

            f.Scene.Tap((platform.ui.RectTransform)button.Transform);
            f.Scene.Seconds(2f);
            Assert.True(f.Window.GameObject.ActiveInHierarchy);
            // A tap opens the window for browsing only: no reward opening starts, no reward dialog
            // appears and the obtained slots stay 0 and 1.
            Assert.False(f.Window._isRewardOpening);
            Assert.Null(f.OpenRewardDialog);
            Assert.Equal(new[] { 0, 1 }, f.ObtainedKeys);
        }

        [Fact]
        public void Every_slot_shows_its_trophy_number_and_where_the_rank_steps_up_also_the_league_s_crest_and_name()
        {
            using var f = new GloryRoadFixture();
            f.Took(1);
            GloryRoadButton.ShowGloryRoadDialog(false, false);
            f.Scene.Seconds(1.5f);

            int rankSlots = 0;
            for (int key = 0; key < GloryRoadFixture.Slots; key++)
            {
                GloryRoadRewardPrefab slot = f.Slot(key);
                // Inactive slots are skipped, since only those on show have to display their
                // markers.
                if (!slot.GameObject.ActiveInHierarchy) continue;
                Assert.True(slot._trophiesPointAmount.GameObject.ActiveInHierarchy, $"slot {key} hides its trophies");
                Assert.Equal(GloryRoadFixture.Milestone(key).ToString(), slot._trophiesPointAmount.Value);
                var league = (GloryRoadLeagueItem)slot._baseLeagueItem;
                // Equality checks both directions: a slot with a rank step must show name and
                // crest, and one without must hide both.
                Assert.Equal(slot._rankPoint, league._leagueName.GameObject.ActiveInHierarchy);
                Assert.Equal(slot._rankPoint, league._rankImage.GameObject.ActiveInHierarchy);
                if (slot._rankPoint) rankSlots++;
            }
            // Without this count the test would pass even if no visible slot had a rank step.
            Assert.True(rankSlots > 0, "no slot on show steps the rank up");
        }

        /// <summary>
        /// The second argument of ShowGloryRoadDialog is true here, which starts the opening of a
        /// reward instead of plain browsing.
        /// </summary>
        [Fact]
        public void Opening_a_reward_the_back_key_waits_for_the_reward_dialog_to_close()
        {
            using var f = new GloryRoadFixture();
            f.Took(3);
            f.Match(10);
            GloryRoadButton.ShowGloryRoadDialog(false, true);
            f.Scene.Seconds(0.5f);
            GloryRoadDialog window = f.Window;
            // Passes if the key is unarmed or if it is armed with some other handler; only the
            // window's own close action is ruled out at this point.
            Assert.False(SystemBackButton.IsArmed && SystemBackButton.BackAction == (Action)window.OnCloseButtonClick);
            f.WaitFor(() => f.OpenRewardDialog != null);
            // Closing the reward dialog hands the back key to the window, which the steps below
            // prove by closing it with that key.
            f.TapMain(f.OpenRewardDialog);
            f.Scene.Seconds(1f);

            Assert.True(SystemBackButton.IsArmed);
            SystemBackButton.BackAction();
            f.Scene.Seconds(1f);
            Assert.False(window.GameObject.ActiveInHierarchy);
        }

        [Fact]
        public void While_the_road_tutorial_runs_the_window_never_arms_the_back_key()
        {
            using var f = new GloryRoadFixture();
            global::tutorial.TutorialBubbleDialog.Register();
            f.Took(2);
            // A stored value of 0 makes the tutorial start when the window opens.
            f.Tutorial.SetIntData(TutorialType.GloryRoad, 0);
            // Clears any handler left armed earlier, so that an armed key at the end could only
            // come from opening this window.
            SystemBackButton.StopListenSystemBackButtonClick();
            GloryRoadButton.ShowGloryRoadDialog(false, false);
            f.Scene.Seconds(1.5f);
            Assert.True(TutorialGloryRoad.IsOpen);
            Assert.False(SystemBackButton.IsArmed);
        }

        /// <summary>
        /// The cases sit on either side of a threshold: with 4 extra trophies, closing the window
        /// raises SET_NEW_GAME_DAILY_REWARD once, and with 5 it does not raise it.
        /// </summary>
        [Theory]
        [InlineData(4, 1)]
        [InlineData(5, 0)]
        public void The_road_tutorial_runs_on_the_window_and_once_it_ends_the_back_key_closes_it_with_the_closing_checks(int extraTrophies, int storeTutorials)
        {
            using var f = new GloryRoadFixture();
            global::tutorial.TutorialBubbleDialog.Register();
            f.Took(2, extraTrophies);
            f.Tutorial.SetIntData(TutorialType.GloryRoad, 0);
            int storeStarts = 0;
            var subs = new core.eventsystem.Subscriptions().On(configs.Constants.DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD, () => storeStarts++);
            GloryRoadButton.ShowGloryRoadDialog(false, false);
            f.Scene.Seconds(1.5f);
            GloryRoadDialog window = f.Window;

            // Remembers the strip's position so that the step after the tutorial event can show
            // that the road did not jump.
            float roadAt = window._contentScroller._contentRect.AnchoredPosition.X;
            core.eventsystem.EventManager.Invoke(configs.Constants.TutorialEvents.RUN_GLORY_ROAD_TUTORIAL);
            f.Scene.Step();
            Assert.Equal(roadAt, window._contentScroller._contentRect.AnchoredPosition.X);
            TutorialGloryRoad tutorial = window.GameObject.GetComponent<TutorialGloryRoad>();
            Assert.NotNull(tutorial);
            Assert.True(TutorialGloryRoad.IsOpen);
            Assert.False(window.closeButton.Interactable);
            // Calls the handler directly, past the disabled button, to show that the handler
            // itself refuses to close during the tutorial.
            window.OnCloseButtonClick();
            f.Scene.Seconds(0.5f);
            Assert.True(window.GameObject.ActiveInHierarchy);

            tutorial.EndTutorial();
            f.Scene.Step();
            Assert.True(TutorialGloryRoad.TutorialCompleted);
            // Delegates are equal when target and method match, so this ties the back key to this
            // very window, not merely to some close handler.
            Assert.True(SystemBackButton.IsArmed && SystemBackButton.BackAction == (Action)window.OnCloseButtonClick);
            SystemBackButton.BackAction();
            f.Scene.Seconds(1f);

            Assert.False(window.GameObject.ActiveInHierarchy);
            // The count is read after the window has closed, because the closing checks are what
            // raise the event.
            Assert.Equal(storeTutorials, storeStarts);
            subs.Clear();
        }

        [Fact]
        public void A_road_title_reads_in_the_new_language_and_hidden_slots_come_back_at_the_next_opening()
        {
            using var f = new GloryRoadFixture();
            // Sets a known starting language, so the later switch to Russian is a real change for
            // a visual that already exists.
            Localization.CurrentLanguage = "English";
            var visual = GameObject.Instantiate(GloryRoadViews.QuantifiedVisual, f.Manager.RectTransform).GetComponent<GrRewardVisualSpriteQuantified>();
            visual.SetupRewardData(new Reward(RewardCollectionType.Booster, null, 2), "GloryRoad/GloryRoadDialog.Unlock");
            Assert.StartsWith("Unlock ", visual._rewardTitle.Value);

            f.Took(1);
            GloryRoadButton.ShowGloryRoadDialog(false, false);
            f.Scene.Seconds(1.5f);
            f.Window.OnCloseButtonClick();
            f.Scene.Seconds(1f);
            // Hides the slot while the window is closed; the next opening must switch it on again.
            f.Slot(6).TurnContentOff();

            Localization.CurrentLanguage = "Russian";
            // The visual is not filled a second time: the language change alone must refresh its
            // title.
            Assert.StartsWith("Открыть ", visual._rewardTitle.Value);
            GloryRoadButton.ShowGloryRoadDialog(false, false);
            f.Scene.Seconds(0.5f);
            Assert.True(f.Slot(6).GameObject.ActiveSelf);
        }
    }
}
