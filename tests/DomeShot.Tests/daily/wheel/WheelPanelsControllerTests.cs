/*
 * Checks how a won prize travels from the wheel to the player. Serve tells the controller which
 * wheel spun, and OnGetReward then takes the prize with a callback that reports the handover. A
 * coin prize animates a panel and calls back when the panel is down, while a location or character
 * bypasses the panels. Two wheels are built so that a reset of the wrong one would show.
 */
using daily.tasks;
using daily.wheel;
using platform.engine;
using rewards.panels;

namespace DomeShot.Tests.Daily.Wheel
{
    /// <summary>The wheel's panel controller: counter prizes drop their panel, a location or a character goes to the reward dialog and resets the wheel that spun.</summary>
    public sealed class WheelPanelsControllerTests : IDisposable
    {
        private readonly TestHost host = new();
        private readonly ItemPanelsControllerWheelFortune controller;
        private readonly ItemPanelElement coinPanel;
        private readonly WheelFortune standard, tournament;

        /// <summary>
        /// The host is a field initializer, so it already runs when the objects are created here.
        /// The frame is stepped last, once the panel has its type and is in the controller's list.
        /// </summary>
        public WheelPanelsControllerTests()
        {
            controller = new GameObject("Panels").AddComponent<ItemPanelsControllerWheelFortune>();
            var go = new GameObject("Coin panel", controller.Transform);
            coinPanel = go.AddComponent<ItemPanelElement>();
            coinPanel._panelType = DailyTaskRewardType.Coin;
            controller._itemPanels.Add(coinPanel);
            standard = new GameObject("Standard").AddComponent<WheelFortune>();
            tournament = new GameObject("Tournament").AddComponent<WheelFortune>();
            host.Step();
        }

        public void Dispose() => host.Dispose();

        [Fact]
        public void A_coin_prize_drops_the_coin_panel_and_is_handed_over_once_the_panel_is_down()
        {
            controller.Serve(standard);
            int handed = 0;
            controller.OnGetReward(new DailyTaskReward { DataType = DailyTaskRewardDataType.Coin, DailyTaskRewardType = DailyTaskRewardType.Coin, _countReward = 40 }, () => handed++);
            Assert.True(controller.IsAnimationPlay());
            Assert.Equal(0, handed);
            // The duration is turned into whole frames, rounded up, with 0.1 seconds to spare so
            // that rounding cannot leave the panel short of its rest.
            host.Step((int)MathF.Ceiling((coinPanel.PanelAnimationInfo.MoveDuration + 0.1f) / TestHost.FrameSeconds));
            Assert.Equal(1, handed);
            Assert.False(standard.IsSpinning);
        }

        /// <summary>
        /// The data type decides the route, not the type shown: the third case has a matching coin
        /// panel and must still not use it.
        /// </summary>
        [Theory]
        [InlineData(DailyTaskRewardDataType.Location, DailyTaskRewardType.Location)]
        [InlineData(DailyTaskRewardDataType.Character, DailyTaskRewardType.Character)]
        // Shown as coins but a location by its data: it still goes to the dialog.
        [InlineData(DailyTaskRewardDataType.Location, DailyTaskRewardType.Coin)]
        public void A_location_or_character_skips_the_panels_and_with_no_dialog_to_show_resets_the_wheel_that_spun_at_once(
            DailyTaskRewardDataType data, DailyTaskRewardType shown)
        {
            controller.Serve(tournament);
            int handed = 0;
            controller.OnGetReward(new DailyTaskReward { DataType = data, DailyTaskRewardType = shown, _countReward = 1 }, () => handed++);
            // No frame is stepped in between, so the callback must have run inside OnGetReward
            // itself.
            Assert.Equal(1, handed);
            Assert.False(controller.IsAnimationPlay());
            Assert.True(tournament.IsSpinning, "The wheel that spun is held at its rest until the grant's pause ends.");
            Assert.False(standard.IsSpinning);
        }
    }
}
