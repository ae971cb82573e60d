/*
 * Runs reward panels on a simulated clock and checks their slide, the flights they ask for and the
 * callbacks they owe. A test adds panels to the controller through Panel, hands over a reward or
 * moves a panel, then advances the host by the panel's own durations plus a small margin. Flight
 * requests are events whose name ends in the icon's type name, and the handlers set up in the
 * constructor gather them in a shared list. No icon really flies here, so a test that needs a
 * landing calls the request's landing callback itself.
 */
using configs.Constants;
using core.eventsystem;
using daily.tasks;
using platform.engine;
using rewards.panels;
using ui.widgets;

namespace DomeShot.Tests.Rewards.Panels
{
    /// <summary>Reward counter panels: they slide into view, ask for as many flying icons as the reward (at most the panel's cap) and react as they land.</summary>
    public sealed class ItemPanelsTests : IDisposable
    {
        private readonly TestHost host = new();
        private readonly Subscriptions subs = new();
        /// <summary>
        /// The event name is kept beside the data because the name alone tells which icon was asked
        /// for.
        /// </summary>
        private readonly List<(string Name, MoveObjectToPointData Data)> flights = new();
        private readonly ItemPanelsController controller;

        public ItemPanelsTests()
        {
            controller = new GameObject("Panels").AddComponent<ItemPanelsController>();
            // One handler for each kind whose flights are examined. Character adds nothing to the
            // event name, so its handler listens to the bare name.
            foreach (DailyTaskRewardType type in new[] { DailyTaskRewardType.Coin, DailyTaskRewardType.Booster, DailyTaskRewardType.Character })
            {
                string name = AnimationEvents.MOVE_TO_POINT_ANIMATION + ItemPanelElement.IconTypeName(type);
                subs.On<MoveObjectToPointData>(name, d => flights.Add((name, d)));
            }
            host.Step();
        }

        public void Dispose()
        {
            subs.Clear();
            host.Dispose();
        }

        /// <summary>
        /// Adds the panel to the controller's list by hand, which is how a reward finds it, so this
        /// must run before the reward is given. The cap of 10 icons is what the coin cases are
        /// measured against.
        /// </summary>
        private ItemPanelElement Panel(DailyTaskRewardType type)
        {
            var go = new GameObject(type + " panel", controller.Transform);
            ItemPanelElement panel = go.AddComponent<ItemPanelElement>();
            panel._panelType = type;
            panel._itemFlyInfo.ObjectAmountToSpawn = 10;
            controller._itemPanels.Add(panel);
            return panel;
        }

        /// <summary>
        /// 3 coins are under the cap of 10 and give 3 icons; 50 coins are cut to 10.
        /// </summary>
        [Theory]
        [InlineData(3, 3)]
        [InlineData(50, 10)]
        public void A_coin_reward_flies_as_many_icons_as_coins_up_to_the_panel_s_cap_and_the_panel_goes_back(int coins, int icons)
        {
            ItemPanelElement panel = Panel(DailyTaskRewardType.Coin);
            float start = panel.Transform.LocalPosition.Y;
            int called = 0;
            controller.OnGetReward(new DailyTaskReward { DailyTaskRewardType = DailyTaskRewardType.Coin, CountReward = coins }, () => called++);
            Assert.True(controller.IsAnimationPlay());
            // The flight is asked for only when the slide has ended, so none exists right after
            // the call.
            Assert.Empty(flights);

            host.Advance(panel._panelAnimationInfo.MoveDuration + 0.05f);
            var flight = Assert.Single(flights);
            Assert.Equal(AnimationEvents.MOVE_TO_POINT_ANIMATION + "CoinPoolableWithTrail", flight.Name);
            Assert.Equal(icons, flight.Data.ObjectAmountToSpawn);
            Assert.Equal(1, called);
            // The offset is subtracted: in view, the panel rests lower than its start.
            Assert.Equal(start - panel._panelAnimationInfo.VerticalOffset, panel.Transform.LocalPosition.Y, 2);

            // The 0.05 s left over from the previous advance is the margin here: in total the
            // clock has run two slides, the wait and 0.05 s.
            host.Advance(panel._panelAnimationInfo.WaitOnPositionTime + panel._panelAnimationInfo.MoveDuration);
            Assert.False(controller.IsAnimationPlay());
            Assert.Equal(start, panel.Transform.LocalPosition.Y, 2);
        }

        /// <summary>
        /// Seconds between the two rewards, from early in the first run to late in it.
        /// </summary>
        [Theory]
        [InlineData(0.1f)]
        [InlineData(0.6f)]
        [InlineData(1.9f)]
        public void A_second_reward_of_the_kind_during_the_first_s_view_still_runs_both_callbacks_and_the_panel_goes_back_to_its_place(float after)
        {
            ItemPanelElement panel = Panel(DailyTaskRewardType.Coin);
            float start = panel.Transform.LocalPosition.Y;
            int first = 0, second = 0;
            controller.OnGetReward(new DailyTaskReward { DailyTaskRewardType = DailyTaskRewardType.Coin, CountReward = 3 }, () => first++);
            host.Advance(after);
            controller.OnGetReward(new DailyTaskReward { DailyTaskRewardType = DailyTaskRewardType.Coin, CountReward = 5 }, () => second++);
            // Checked before time moves on. Either the first slide had already run its callback,
            // or the second reward must run it on the spot; in both cases it counts once.
            Assert.Equal(1, first);

            host.Advance(panel._panelAnimationInfo.MoveDuration + 0.05f);
            Assert.Equal((1, 1), (first, second));
            host.Advance(panel._panelAnimationInfo.WaitOnPositionTime + panel._panelAnimationInfo.MoveDuration);
            Assert.False(controller.IsAnimationPlay());
            // Compared with the place before the first reward. Had the second run taken the
            // lowered or half-way position as its start, the panel would end too low.
            Assert.Equal(start, panel.Transform.LocalPosition.Y, 2);
        }

        [Fact]
        public void Without_a_panel_of_the_reward_s_kind_the_callback_runs_at_once_and_nothing_flies()
        {
            Panel(DailyTaskRewardType.Coin);
            int called = 0;
            controller.OnGetReward(new DailyTaskReward { DailyTaskRewardType = DailyTaskRewardType.Token, CountReward = 5 }, () => called++);
            // No time passes between the call and this check, so the callback must run inside
            // OnGetReward; a caller waiting for it would otherwise hang.
            Assert.Equal(1, called);
            Assert.False(controller.IsAnimationPlay());
            host.Advance(1f);
            Assert.Empty(flights);
        }

        [Fact]
        public void A_kind_without_flying_icons_names_no_icon()
        {
            Panel(DailyTaskRewardType.Character);
            // A null callback is allowed, and the slide and the flight request still happen.
            controller.OnGetReward(new DailyTaskReward { DailyTaskRewardType = DailyTaskRewardType.Character, CountReward = 1 }, null);
            host.Advance(0.5f);
            var flight = Assert.Single(flights);
            Assert.Equal(AnimationEvents.MOVE_TO_POINT_ANIMATION, flight.Name);
        }

        [Fact]
        public void Two_booster_landings_in_one_frame_count_one_and_the_final_count_shows_the_saved_amount()
        {
            ItemPanelElement panel = Panel(DailyTaskRewardType.Booster);
            BoosterItemPanel content = panel.GameObject.AddComponent<BoosterItemPanel>();
            // Fixes the saved amount at 9, a number that counting up from 4 by 3 icons can't
            // reach, so the last check can tell the two apart.
            content.ReadAmountsWith(_ => 9);
            content._startAmount = 4;
            controller.OnGetReward(new DailyTaskRewardBooster(data.catalogue.SpellId.BigGates) { CountReward = 3 }, null);
            host.Advance(panel._panelAnimationInfo.MoveDuration + 0.05f);
            MoveObjectToPointData flight = Assert.Single(flights).Data;
            // Set again after the slide, so the count begins at 4 whatever the slide did to it.
            content._startAmount = 4;

            // Two landings with no step between them raise the count once, from 4 to 5. After a
            // step, the next landing raises it to 6.
            flight.EndItemAnimationCallback();
            flight.EndItemAnimationCallback();
            Assert.Equal(5, content.ShownCount);
            host.Step();
            flight.EndItemAnimationCallback();
            Assert.Equal(6, content.ShownCount);

            // Long enough for three spawn gaps and one whole flight. The panel then shows the
            // saved 9, not the 6 that the landings had reached.
            host.Advance(flight.TimeBetweenSpawn * 3 + flight.FlyDuration + 0.1f);
            Assert.Equal(9, content.ShownCount);
        }

        [Fact]
        public void Moving_the_panel_down_during_a_reward_s_slide_still_runs_its_callback_and_keeps_the_panel_s_place()
        {
            ItemPanelElement panel = Panel(DailyTaskRewardType.Coin);
            float start = panel.Transform.LocalPosition.Y;
            int called = 0;
            controller.OnGetReward(new DailyTaskReward { DailyTaskRewardType = DailyTaskRewardType.Coin, CountReward = 3 }, () => called++);
            host.Advance(0.1f);
            controller.MovePanelDown(DailyTaskRewardType.Coin);
            // Moving the panel cuts the reward's slide short, so the waiting callback has to run
            // at once instead of being lost with it.
            Assert.Equal(1, called);
            host.Advance(panel._panelAnimationInfo.MoveDuration + 0.05f);
            // The full offset is measured from the original place, not from where the panel was
            // 0.1 s into its slide.
            Assert.Equal(start - panel._panelAnimationInfo.VerticalOffset, panel.Transform.LocalPosition.Y, 2);
            controller.MovePanelUp(DailyTaskRewardType.Coin, 0f);
            host.Advance(panel._panelAnimationInfo.MoveDuration + 0.05f);
            Assert.Equal(start, panel.Transform.LocalPosition.Y, 2);
        }

        [Fact]
        public void A_panel_moved_down_and_up_after_a_delay_stays_down_for_the_slide_and_the_delay()
        {
            ItemPanelElement panel = Panel(DailyTaskRewardType.Coin);
            controller.MovePanelDown(DailyTaskRewardType.Coin);
            host.Advance(panel._panelAnimationInfo.MoveDuration);
            controller.MovePanelUp(DailyTaskRewardType.Coin, 1.5f);
            // The delay counts from the MovePanelUp call and the slide up follows it, so 0.1 s
            // before their sum the panel is still busy. The next 0.2 s pass the end by 0.1 s.
            host.Advance(1.5f + panel._panelAnimationInfo.MoveDuration - 0.1f);
            Assert.True(controller.IsAnimationPlay());
            host.Advance(0.2f);
            Assert.False(controller.IsAnimationPlay());
        }
    }
}
