/*
 * Plays the reward reveals in simulated time and checks scale, position, sprite and sound counts
 * at chosen moments. Each visual is instantiated, filled through SetupRewardData and then advanced
 * with the fixture's scene, so a shown object animates only as the test lets time pass.
 * Subscriptions made in the constructor count the sound events that the tests compare. Several
 * tests switch an object off and on again, since that must restore its resting pose and restart
 * its animation. The last ones cover the back key and the tap prompt.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using gloryRoad;
using platform.engine;
using platform.ui;
using rewards;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>The reward reveal as the player sees it: a coin card pops in, a chest hops until tapped and then bursts open.</summary>
    public sealed class RewardRevealTests : IDisposable
    {
        private readonly GloryRoadFixture f = new();
        private readonly Subscriptions subs = new();
        private readonly Dictionary<string, int> sounds = new();

        public RewardRevealTests()
        {
            foreach (string name in new[] { BackButtonEvents.BOX_JUMP_SOUND, BackButtonEvents.BOX_OPEN_SOUND, GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND })
            {
                // Each handler captures its own key, so a sound event raises only its own counter.
                string key = name;
                subs.On(key, () => sounds[key] = Sounds(key) + 1);
            }
        }

        public void Dispose()
        {
            // The handlers go before the fixture, so events raised while it is torn down are no
            // longer counted.
            subs.Clear();
            f.Dispose();
        }

        /// <summary>
        /// A sound that has not been heard has no entry yet and counts as zero.
        /// </summary>
        private int Sounds(string name) => sounds.TryGetValue(name, out int n) ? n : 0;

        private T Show<T>(Prefab template, Reward reward) where T : BaseGloryRoadRewardVisual
        {
            // As the slots and the reward dialog make them: the copy comes alive, then it is filled.
            T visual = GameObject.Instantiate(template, f.Manager.RectTransform).GetComponent<T>();
            visual.SetupRewardData(reward, string.Empty);
            return visual;
        }

        /// <summary>
        /// The transform that the reveal animation moves and scales; the tests read its progress
        /// here.
        /// </summary>
        private static Transform Icon(BaseGloryRoadRewardVisual v) => v.GetComponent<RewardAnimationInGloryRoad>()._icons.Transform;

        [Fact]
        public void A_coin_card_pops_in_with_one_sound_and_starts_over_when_shown_again()
        {
            var card = Show<GrRewardVisualSpriteQuantified>(GloryRoadViews.QuantifiedVisual, new Reward(RewardCollectionType.Currency, null, 300));
            // Taken before any time passes, so it holds the small starting scale to which the card
            // must return when switched off.
            Vector3 rest = Icon(card).LocalScale;
            Assert.True(rest.Y < 1f && card._rewardAmount.Transform.LocalScale.Y < 1f, "the card should start small");

            f.Scene.Seconds(1f);
            Assert.Equal(1f, Icon(card).LocalScale.Y, 3);
            Assert.Equal(1f, Icon(card).LocalScale.X, 3);
            Assert.Equal(1f, card._rewardAmount.Transform.LocalScale.Y, 3);
            Assert.Equal(1, Sounds(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND));

            card.GameObject.SetActive(false);
            // Switching off resets the scale at once, without a scene step.
            Assert.Equal(rest, Icon(card).LocalScale);
            card.GameObject.SetActive(true);
            f.Scene.Seconds(1f);
            Assert.Equal(1f, Icon(card).LocalScale.Y, 3);
            // The counter runs on from the first showing, so 2 means one more sound for the
            // replay.
            Assert.Equal(2, Sounds(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND));
        }

        [Fact]
        public void An_untapped_chest_hops_forever_with_a_thump_per_hop_and_a_tap_bursts_it_open()
        {
            var chest = Show<GrRewardBoxVisual>(GloryRoadViews.ChestVisual, new Reward(RewardCollectionType.Box, null, 1));
            Assert.Equal("box/simple_box", chest._rewardImage.SpriteId);

            // One second for the entrance, then time for four hops of 2.5 seconds each.
            f.Scene.Seconds(1f + 2.5f * 4);
            Assert.False(chest.IsOpened);
            // The fixed 2 stands apart from the repeating hops; four hops give or take one make
            // the accepted range 5 to 7.
            Assert.InRange(Sounds(BackButtonEvents.BOX_JUMP_SOUND), 2 + 3, 2 + 5);
            Assert.Equal(0, Sounds(BackButtonEvents.BOX_OPEN_SOUND));

            f.Scene.Tap((RectTransform)chest._rewardImage.Transform);
            f.Scene.Seconds(2f);
            Assert.Equal(1, Sounds(BackButtonEvents.BOX_OPEN_SOUND));
            Assert.True(chest.IsOpened);
            Assert.Equal("box/simple_box/open", chest._rewardImage.SpriteId);
            // Once this chest is open, there is no further step left to play.
            Assert.False(chest.GetNextStepOpenBox());
        }

        [Fact]
        public void A_chest_switched_off_while_opening_returns_to_rest_and_replays_closed()
        {
            var chest = Show<GrRewardBoxVisual>(GloryRoadViews.ChestVisual, new Reward(RewardCollectionType.Box, null, 1));
            Vector3 restScale = Icon(chest).LocalScale, restPosition = Icon(chest).LocalPosition;
            f.Scene.Seconds(1.2f);
            chest.OnTapClicked();
            // Stops part-way through the opening, before the chest counts as opened.
            f.Scene.Seconds(0.9f);

            chest.GameObject.SetActive(false);
            Assert.Equal(restScale, Icon(chest).LocalScale);
            Assert.Equal(restPosition, Icon(chest).LocalPosition);
            chest.GameObject.SetActive(true);
            // Three seconds would be enough for an interrupted opening to finish if it had
            // survived the switch-off; the chest must still be closed.
            f.Scene.Seconds(3f);
            Assert.False(chest.IsOpened);
            Assert.Equal("box/simple_box", chest._rewardImage.SpriteId);
        }

        [Fact]
        public void A_chest_slot_scrolled_out_while_hopping_and_back_drops_in_hops_again_and_still_bursts_open_on_a_tap()
        {
            var chest = Show<GrRewardBoxVisual>(GloryRoadViews.ChestVisual, new Reward(RewardCollectionType.Box, null, 1));
            Vector3 restPosition = Icon(chest).LocalPosition;
            // Two passes show that a replay leaves nothing behind that would spoil the next one.
            for (int pass = 0; pass < 2; pass++)
            {
                f.Scene.Seconds(4f);
                chest.GameObject.SetActive(false);
                Assert.Equal(restPosition, Icon(chest).LocalPosition);
                // Counted from here, so that only the thumps of the new showing enter the range
                // check below.
                int thumps = Sounds(BackButtonEvents.BOX_JUMP_SOUND);
                chest.GameObject.SetActive(true);
                float highest = 0f;
                // Samples the height every 0.05 seconds over one second, because the peak of the
                // drop falls at no fixed moment.
                for (int i = 0; i < 20; i++)
                {
                    f.Scene.Seconds(0.05f);
                    highest = Math.Max(highest, Icon(chest).LocalPosition.Y - restPosition.Y);
                }
                Assert.True(highest > 1f, "the chest should drop in again, pass " + pass);
                f.Scene.Seconds(2.5f * 2);
                // Two hop periods have passed, so the range is the fixed 2 plus two hops, give or
                // take one: 3 to 5.
                Assert.InRange(Sounds(BackButtonEvents.BOX_JUMP_SOUND) - thumps, 2 + 1, 2 + 3);
                Assert.False(chest.IsOpened);
            }

            f.Scene.Tap((RectTransform)chest._rewardImage.Transform);
            f.Scene.Seconds(2f);
            // Exactly one opening sound shows that the earlier passes left no second tap handler
            // or animation behind.
            Assert.Equal(1, Sounds(BackButtonEvents.BOX_OPEN_SOUND));
            Assert.True(chest.IsOpened);
            Assert.Equal("box/simple_box/open", chest._rewardImage.SpriteId);
        }

        [Fact]
        public void The_back_key_is_armed_with_the_chest_tap_and_opens_it()
        {
            var chest = Show<GrRewardBoxVisual>(GloryRoadViews.ChestVisual, new Reward(RewardCollectionType.Box, null, 1));
            // The chest takes taps, and with them the back key, only after its entrance has
            // played.
            f.Scene.Seconds(1.2f);
            Assert.True(ui.dialogs.SystemBackButton.IsArmed);
            ui.dialogs.SystemBackButton.BackAction();
            f.Scene.Seconds(2f);
            Assert.True(chest.IsOpened);
        }

        [Fact]
        public void A_chest_on_a_road_slot_leaves_the_back_key_to_the_road()
        {
            GameObject slot = RectTransform.CreateObject("Slot", f.Manager.RectTransform);
            // The slot component on the parent is what tells this chest from one in the dialog, so
            // it must exist before the chest is created beneath it.
            slot.AddComponent<GloryRoadRewardPrefab>();
            Action closeRoad = () => { };
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(closeRoad);
            GrRewardBoxVisual chest = GameObject.Instantiate(GloryRoadViews.ChestVisual, (RectTransform)slot.Transform).GetComponent<GrRewardBoxVisual>();
            chest.SetupRewardData(new Reward(RewardCollectionType.Box, null, 1), string.Empty);
            f.Scene.Seconds(1.2f);
            // Assert.Same compares references, so the road's own delegate must still be in place,
            // not a replacement that does the same.
            Assert.Same(closeRoad, ui.dialogs.SystemBackButton.BackAction);
            Assert.True(ui.dialogs.SystemBackButton.IsArmed);

            // A tap on the slot's chest leaves the back key with the road too.
            chest.OnTapClicked();
            Assert.Same(closeRoad, ui.dialogs.SystemBackButton.BackAction);
        }

        [Fact]
        public void The_tap_prompt_shows_a_second_after_it_is_switched_on_pulses_and_hides_when_switched_off()
        {
            var holder = (RectTransform)RectTransform.CreateObject("Prompt holder", f.Manager.RectTransform).Transform;
            // Kept inactive while the component is added and its fields are set, so that switching
            // it on below starts the tween fully configured.
            holder.GameObject.SetActive(false);
            GameObject prompt = RectTransform.CreateObject("Tap the screen", holder);
            var tween = holder.GameObject.AddComponent<TapToScreenTween>();
            tween._tapToScreen = prompt;
            tween._duration = 0.5f;
            holder.GameObject.SetActive(true);

            // Checks at 0.9 and 1.1 seconds bracket the one-second delay.
            f.Scene.Seconds(0.9f);
            Assert.False(prompt.ActiveSelf);
            f.Scene.Seconds(0.2f);
            Assert.True(prompt.ActiveSelf);
            var scales = new List<float>();
            for (int i = 0; i < 60; i++)
            {
                f.Scene.Step();
                scales.Add(prompt.Transform.LocalScale.X);
            }
            // The maximum shows that the prompt reaches nearly full size; skipping the first 30
            // samples shows that it still shrinks later on, not just at the start.
            Assert.True(scales.Max() > 0.98f && scales.Skip(30).Min() < 0.95f, "the prompt should pulse back and forth");

            holder.GameObject.SetActive(false);
            Assert.False(prompt.ActiveSelf);
            holder.GameObject.SetActive(true);
            f.Scene.Seconds(0.5f);
            holder.GameObject.SetActive(false);
            holder.GameObject.SetActive(true);
            // 0.5 seconds before the restart and 0.7 after it add up to 1.2, so a prompt that is
            // still hidden proves that the delay began again from zero.
            f.Scene.Seconds(0.7f);
            Assert.False(prompt.ActiveSelf);
        }
    }
}
