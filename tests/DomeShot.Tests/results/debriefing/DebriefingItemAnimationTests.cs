/*
 * Drives the debriefing's animated parts one at a time in a DialogScene, without the full dialog.
 * Objects are assembled by hand, a scene step lets their components start, and then StartAnimation
 * is called and time is advanced to sample texts, alpha and button state. Reward rows take their
 * amounts from the static DebriefingProgressBarAnimation.MatchRewardInfo, so a test that depends
 * on it sets it before the rows start. The switch tests cover both ways its animation can end: by
 * a tap on skip or by its own waiting time.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.loader;
using platform.engine;
using platform.ui;
using results.debriefing;
using DomeShot.Tests.Ui;

namespace DomeShot.Tests.Results.Debriefing
{
    public sealed class DebriefingItemAnimationTests
    {
        /// <summary>
        /// Builds a row with the fields its animation writes to: the value text and the icon's
        /// CanvasGroup. A parent is passed when the row has to sit under a switch panel; otherwise
        /// the row stands alone.
        /// </summary>
        private static DebriefingRewardItem Row(RewardType type, Transform parent = null)
        {
            var go = new GameObject("Row" + type);
            if (parent != null) go.Transform.SetParent(parent);
            DebriefingRewardItem row = go.AddComponent<DebriefingRewardItem>();
            row._type = type;
            row._rewardValueText = new GameObject("Value").AddComponent<Text>();
            row._iconCanvasGroup = new GameObject("Icon").AddComponent<CanvasGroup>();
            return row;
        }

        [Fact]
        public void Without_a_bundle_a_row_counts_from_0_up_to_plus_10()
        {
            using var scene = new DialogScene();
            // The bundle is static and could still hold another test's figures, so it is cleared
            // explicitly to reach the fallback amount of 10.
            DebriefingProgressBarAnimation.MatchRewardInfo = null;
            DebriefingRewardItem row = Row(RewardType.Coins);
            // After its first step a row has switched itself off, and ShowAtScale then brings it
            // back at scale 0 for the animation to grow.
            scene.Step();
            Assert.False(row.GameObject.ActiveSelf);
            row.ShowAtScale(0f);
            row.StartAnimation(0, false);
            Assert.Equal("0", row._rewardValueText.Value);
            Assert.Equal(0f, row._iconCanvasGroup.Alpha);
            // The count ends by 1.5 s, so 1.6 s leaves a small margin before the final text, the
            // icon and the full scale are read.
            scene.Seconds(1.6f);
            Assert.Equal("+10", row._rewardValueText.Value);
            Assert.Equal(1f, row._iconCanvasGroup.Alpha);
            Assert.Equal(new Vector2(1f, 1f), new Vector2(row.Transform.LocalScale.X, row.Transform.LocalScale.Y));
        }

        [Fact]
        public void An_ad_bonus_of_5_on_7_coins_shows_the_icon_at_once_and_counts_from_plus_7_to_plus_12_between_0_5_and_1_5_s()
        {
            using var scene = new DialogScene();
            // The second number of each pair is what the match gave: 7 coins on a balance of 100,
            // and 3 trophies lost.
            DebriefingProgressBarAnimation.MatchRewardInfo = new MatchRewardInfo(new CoinsRewardInfo(100, 7), new TrophiesMatchInfo(0, -3),
                new TokensMatchInfo(0, 0), new RankTrophiesMatchInfo(0, 0), new match.RespectMathInfo(0, 0), new PiggyBankMathInfo(0, 0));
            DebriefingRewardItem row = Row(RewardType.Coins);
            DebriefingRewardItem trophies = Row(RewardType.Trophies);
            scene.Step();
            row.ShowAtScale(0f);
            // The 5 is added on top of the bundle's 7, giving 12 as the end of the count. With
            // true the icon is fully visible from the start, whereas the plain start in the test
            // above begins at alpha 0.
            row.StartAnimation(5, true);
            trophies.StartAnimation(0, false);
            Assert.Equal(1f, row._iconCanvasGroup.Alpha);
            Assert.Equal("+7", row._rewardValueText.Value);
            // The samples fall at 0.45, 1.05 and 1.55 s: before the count starts, while it runs
            // and after it ends.
            scene.Seconds(0.45f);
            Assert.Equal("+7", row._rewardValueText.Value);
            scene.Seconds(0.6f);
            Assert.NotEqual("+12", row._rewardValueText.Value);
            scene.Seconds(0.5f);
            Assert.Equal("+12", row._rewardValueText.Value);
            // A negative amount keeps its own minus sign and gets no plus.
            Assert.Equal("-3", trophies._rewardValueText.Value);
        }

        [Theory]
        [InlineData(true, true)]
        [InlineData(false, false)]
        public void A_button_is_shut_while_it_pops_in_and_opens_after_only_once_everything_is_loaded(bool loaded, bool clickable)
        {
            using var scene = new DialogScene();
            // This flag is what separates the two cases: the pop-in is the same, but with assets
            // still loading the button has to stay shut afterwards.
            LoadDataSystem.AllAssetsLoaded = loaded;
            var go = new GameObject("Button");
            go.AddComponent<Image>();
            Button button = go.AddComponent<Button>();
            DebriefingItem item = go.AddComponent<DebriefingItem>();
            item._isButton = true;
            item._button = button;
            go.AddComponent<ui.widgets.DimmedWhenDisabled>();
            // The window's own input being off does not dim its buttons; only the button's switch does.
            go.Transform.SetParent(new GameObject("Window").AddComponent<CanvasGroup>().Transform);
            go.Transform.Parent.GameObject.GetComponent<CanvasGroup>().Interactable = false;
            scene.Step();
            // The CanvasGroup read here was not added by the test; it comes with the components
            // and is there after the first step. Full alpha proves that the window's closed input
            // has not dimmed the button.
            Assert.Equal(1f, go.GetComponent<CanvasGroup>().Alpha);
            item.ShowAtScale(0f);
            item.StartAnimation(0, false);
            scene.Step();
            Assert.False(button.Interactable);
            Assert.Equal(ui.widgets.DimmedWhenDisabled.DimmedAlpha, go.GetComponent<CanvasGroup>().Alpha);
            // 0.4 s is enough for the pop-in to finish, which is the moment the button may open.
            scene.Seconds(0.4f);
            Assert.Equal(clickable, button.Interactable);
            Assert.Equal(clickable ? 1f : ui.widgets.DimmedWhenDisabled.DimmedAlpha, go.GetComponent<CanvasGroup>().Alpha);
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(1, false)]
        [InlineData(2, false)]
        [InlineData(3, false)]
        [InlineData(4, true)]
        public void A_skip_settles_the_switch_and_with_more_than_three_rows_logs_the_wrong_step(int rows, bool logged)
        {
            using var scene = new DialogScene();
            var root = new GameObject("Panel");
            DebriefingSwitchAnimation sw = root.AddComponent<DebriefingSwitchAnimation>();
            // The rows hang under the panel and are also listed in the switch. Zero rows is a
            // valid case: the skip must still complete and the final check passes over an empty
            // list.
            sw._debriefingListItems = Enumerable.Range(0, rows).Select(i => Row(RewardType.Coins, root.Transform)).ToArray();
            var skipGo = new GameObject("Skip");
            skipGo.Transform.SetParent(root.Transform);
            sw._skipButton = skipGo.AddComponent<Button>();
            var tokenButton = new GameObject("Token").AddComponent<Button>();
            // Token buttons are locked while the rewards animate and must be released again by the
            // skip.
            sw._boxTokenButtons = new[] { tokenButton };
            int completed = 0;
            var subs = new Subscriptions().On(DebriefingEvents.SHOW_REWARDS_ANIMATION_COMPLETED, () => completed++);
            scene.Step();

            sw.StartAnimationAfterSwitch();
            Assert.True(sw.CanSkip && skipGo.ActiveSelf && !tokenButton.Interactable);
            Assert.Equal(rows, sw._animationSteps);
            // Tapped twice on purpose: the second tap comes after CanSkip has dropped, so the
            // completed event must still have been raised just once.
            sw._skipButton.OnClick.Invoke();
            sw._skipButton.OnClick.Invoke();
            subs.Clear();

            Assert.Equal(1, completed);
            Assert.False(sw.CanSkip || skipGo.ActiveSelf);
            Assert.True(tokenButton.Interactable);
            string log = Path.Combine(scene.Host.DataFolder, core.logging.LogOutput.FileName);
            // The log file may not exist when nothing was written, which counts as not logged.
            bool wrote = File.Exists(log) && File.ReadAllText(log).Contains(DebriefingSwitchAnimation.IncorrectStepIndex);
            Assert.Equal(logged, wrote);
            // Skipping settles the switch but must not leave the rows half counted; they still
            // arrive at their final +10.
            scene.Seconds(1.6f);
            Assert.All(sw._debriefingListItems, r => Assert.Equal("+10", r._rewardValueText.Value));
        }

        [Fact]
        public void Without_a_skip_the_switch_settles_by_itself_and_a_late_tap_does_nothing()
        {
            using var scene = new DialogScene();
            var root = new GameObject("Panel");
            // Rows and token buttons are left unset, so the switch also has to settle without
            // them.
            DebriefingSwitchAnimation sw = root.AddComponent<DebriefingSwitchAnimation>();
            var skipGo = new GameObject("Skip");
            skipGo.Transform.SetParent(root.Transform);
            sw._skipButton = skipGo.AddComponent<Button>();
            int completed = 0;
            var subs = new Subscriptions().On(DebriefingEvents.SHOW_REWARDS_ANIMATION_COMPLETED, () => completed++);
            scene.Step();
            sw.StartAnimationAfterSwitch();
            // Waits just past the switch's own time, read from its field so that the test follows
            // a changed duration.
            scene.Seconds(sw._wait + 0.1f);
            Assert.False(sw.CanSkip || skipGo.ActiveSelf);
            sw._skipButton.OnClick.Invoke();
            subs.Clear();
            // The subscription covered the whole run, so zero shows that settling by itself does
            // not raise the event, and neither does a tap that comes too late.
            Assert.Equal(0, completed);
        }
    }
}
