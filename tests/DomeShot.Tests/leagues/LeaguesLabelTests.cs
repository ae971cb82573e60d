/*
 * Checks the league label on a built scene by what a player would see and press: its texts, its
 * visibility, the respect count after a match and its tutorial tap. Label builds and fills the
 * label inside a LeaguesFixture, and the tests then drive it through events, taps and simulated
 * seconds. MatchRewardInfo, the current language and the event manager are static, so a test sets
 * what it needs before raising the event that reads it.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using leagues;
using leagues.views;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;
using results.debriefing;
using ui.dialogs;

namespace DomeShot.Tests.Leagues
{
    public class LeaguesLabelTests
    {
        /// <summary>
        /// Bots with the default points go in before UpdateView, so the first drawn place already
        /// counts them. The closing Step runs one frame, so a test starts with a label that has
        /// been through the scene loop.
        /// </summary>
        private static LeaguesLabel Label(LeaguesFixture f)
        {
            var slot = (RectTransform)RectTransform.CreateObject("LeagueLabel", f.Manager.Transform).Transform;
            slot.SizeDelta = new Vector2(240f, 240f);
            slot.GameObject.AddComponent<Image>().SpriteId = DialogViews.FrameSprite;
            LeaguesLabel label = LeaguesLabelViews.Build(slot.GameObject);
            label._leaderboardController._leagueUnitController._bots = LeaguesFixture.Bots(LeaguesFixture.DefaultPoints());
            label.UpdateView(false);
            f.Scene.Step();
            return label;
        }

        [Fact]
        public void The_label_shows_league_respect_place_and_countdown_and_opens_the_leagues_window()
        {
            using var f = new LeaguesFixture(respect: LeaguesFixture.RespectForPlace(12));
            LeaguesLabel label = Label(f);
            // One second short of seven days must read "6d 23h": minutes and seconds are cut off,
            // not rounded up. The clock is made after the label, so the text has to arrive by the
            // update itself.
            new GameObject("SeasonClock").AddComponent<LeaguesTimeManager>().UpdateLeagueTimer(new TimeSpan(6, 23, 59, 59));

            LeaguesLabelViewData view = label._viewData;
            Assert.Equal("Training League", view.CurrentLeaguesNameText.Value);
            Assert.Equal("185 respect", view.RespectCountText.Value);
            Assert.Equal("Place 12", view.CurrentRankText.Value);
            Assert.Equal("6d 23h", view.TimerText.Value);
            Assert.Equal("league/study", view.LeagueCupIcon.SpriteId);

            // The texts must follow a language change by themselves, as UpdateView is not called
            // again. Russian also turns the order round: "Place 12" becomes "12 место".
            Localization.CurrentLanguage = "Russian";
            Assert.Equal("185 очков уважения", view.RespectCountText.Value);
            Assert.Equal("12 место", view.CurrentRankText.Value);
            Assert.Equal("Учебная лига", view.CurrentLeaguesNameText.Value);
            // The language is static, so it goes back to English before the window is opened.
            Localization.CurrentLanguage = "English";

            f.Scene.Tap((RectTransform)label._leaguesButton.Transform);
            f.Scene.Seconds(0.8f);
            Assert.NotNull(f.OpenDialog);
            // The window opens with the countdown the label was showing, with no further timer
            // update in between.
            Assert.Equal("6d 23h", f.OpenDialog.TimerText);
        }

        [Fact]
        public void Before_the_leagues_open_the_label_cannot_be_seen_or_pressed_and_opening_them_shows_it_at_once()
        {
            using var f = new LeaguesFixture(open: false);
            LeaguesLabel label = Label(f);
            // Switching the object off and on runs its enabling again, which must not bring a
            // locked label into view.
            label.GameObject.SetActive(false);
            label.GameObject.SetActive(true);
            Assert.Equal(0f, label._canvasGroup.Alpha);
            Assert.False(label._leaguesButton.Interactable);
            // The tap goes to the button's place although the label is transparent, which proves
            // that it is locked as well as hidden.
            f.Scene.Tap((RectTransform)label._leaguesButton.Transform);
            Assert.Null(f.OpenDialog);

            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1);
            // No frame is stepped between the event and the asserts, so the label has to appear
            // within the event call.
            EventManager.Invoke(LeaguesEvents.OPEN_LEAGUES);
            Assert.Equal(1f, label._canvasGroup.Alpha);
            Assert.True(label._leaguesButton.Interactable);
        }

        [Fact]
        public void A_lost_match_counts_the_respect_down_after_a_pause_in_the_falling_colour_and_a_won_one_counts_up_at_once()
        {
            using var f = new LeaguesFixture(respect: 40);
            LeaguesLabel label = Label(f);
            Text respect = label._viewData.RespectCountText;

            // The event carries no values, so the result is stored first. A start of 40 and a
            // change of -6 must end at 34. At 0.9 s the text still reads 40, at 1.2 s the falling
            // colour is on, and by 1.8 s the count has ended with base colour and scale restored.
            DebriefingProgressBarAnimation.MatchRewardInfo = new MatchRewardInfo(null, null, null, null, new match.RespectMathInfo(40, -6), null);
            EventManager.Invoke(DebriefingEvents.START_RESPECT_ANIMATION);
            f.Scene.Seconds(0.9f);
            Assert.Equal("40 respect", respect.Value);
            f.Scene.Seconds(0.3f);
            Assert.Equal(label._viewData.NegativeValueColor, respect.Color);
            f.Scene.Seconds(0.6f);
            Assert.Equal("34 respect", respect.Value);
            Assert.Equal(label._viewData.BaseValueColor, respect.Color);
            Assert.Equal(Vector3.One, respect.Transform.LocalScale);

            // A gain starts without the pause. From 34 with +10, the text at 0.25 s must be
            // strictly between the two ends, hence 35 to 43, and the text is scaled meanwhile. At
            // 0.75 s it has reached 44.
            DebriefingProgressBarAnimation.MatchRewardInfo = new MatchRewardInfo(null, null, null, null, new match.RespectMathInfo(34, 10), null);
            EventManager.Invoke(DebriefingEvents.START_RESPECT_ANIMATION);
            f.Scene.Seconds(0.25f);
            // The number is the part before the first space, as in "38 respect".
            Assert.InRange(int.Parse(respect.Value.Split(' ')[0]), 35, 43);
            Assert.NotEqual(Vector3.One, respect.Transform.LocalScale);
            f.Scene.Seconds(0.5f);
            Assert.Equal("44 respect", respect.Value);
            Assert.Equal(label._viewData.BaseValueColor, respect.Color);

            // Nothing to take from a player with none.
            DebriefingProgressBarAnimation.MatchRewardInfo = new MatchRewardInfo(null, null, null, null, new match.RespectMathInfo(0, -3), null);
            // The info starts at 0, yet the label must keep its 44, so neither a count nor a reset
            // to the start value may happen. Two seconds is longer than the whole losing run
            // above.
            EventManager.Invoke(DebriefingEvents.START_RESPECT_ANIMATION);
            f.Scene.Seconds(2f);
            Assert.Equal("44 respect", respect.Value);
        }

        [Fact]
        public void The_label_tutorial_runs_its_step_once_and_opens_the_window_with_its_hint()
        {
            using var f = new LeaguesFixture(respect: 50);
            LeaguesLabel label = Label(f);
            int steps = 0;
            // The step is counted, not just noted, so that a second run on the later tap would
            // show as 2.
            label.SetTutorial(() => steps++);
            f.Scene.Tap((RectTransform)label._leaguesButton.Transform);
            f.Scene.Seconds(0.8f);
            Assert.Equal(1, steps);
            Assert.True(f.OpenDialog.IsTutorial);

            // Closing needs its own 0.8 s, so that the second tap meets the label and not a window
            // still on its way out. That tap must open the plain window, without the hint.
            f.OpenDialog.OnCloseButtonClick();
            f.Scene.Seconds(0.8f);
            f.Scene.Tap((RectTransform)label._leaguesButton.Transform);
            f.Scene.Seconds(0.8f);
            Assert.Equal(1, steps);
            Assert.False(f.OpenDialog.IsTutorial);
        }
    }
}
