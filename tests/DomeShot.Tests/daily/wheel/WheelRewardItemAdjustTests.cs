/*
 * Checks that an ad banner lengthens the slide of the reward panels by its own height and that the
 * change can be undone. The adjusting component works through its object's active state: switching
 * it on adds the height to the panels' vertical offset, and switching it off puts the starting
 * offset back. The tests don't read the offset but measure how far a panel really moves when it is
 * given a reward.
 */
using System.Numerics;
using daily.tasks;
using daily.wheel;
using platform.engine;
using platform.ui;
using rewards.panels;

namespace DomeShot.Tests.Daily.Wheel
{
    /// <summary>The wheel's reward panels under an ad banner: they come to rest that much lower, and back when it goes.</summary>
    public sealed class WheelRewardItemAdjustTests : IDisposable
    {
        private readonly TestHost host = new();
        private readonly ItemPanelsController panels;
        private readonly GameObject adjustHolder;
        private readonly WheelRewardItemAdjust adjust;

        public WheelRewardItemAdjustTests()
        {
            panels = new GameObject("Panels").AddComponent<ItemPanelsController>();
            foreach (DailyTaskRewardType type in new[] { DailyTaskRewardType.Coin, DailyTaskRewardType.Gems })
            {
                ItemPanelElement panel = new GameObject(type + " panel", panels.Transform).AddComponent<ItemPanelElement>();
                panel._panelType = type;
                panel._panelAnimationInfo.VerticalOffset = 250f;
                panels._itemPanels.Add(panel);
            }
            adjustHolder = new GameObject("Adjust");
            // Switched off before the component is added, so that nothing is adjusted until the
            // panels, their starting values and the banner are in place.
            adjustHolder.SetActive(false);
            adjust = adjustHolder.AddComponent<WheelRewardItemAdjust>();
            adjust._panelElements.AddRange(panels._itemPanels);
            // Must come while the offsets are still 250, since these are the values that switching
            // off returns to.
            adjust.TakeStartValue();
            var banner = (RectTransform)RectTransform.CreateObject("Banner").Transform;
            // The height of 150 is the part that counts: 250 + 150 gives the 400 expected below.
            banner.SizeDelta = new Vector2(1920f, 150f);
            adjust._bannerRect = banner;
            host.Step();
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Runs one full slide, down, rest and back, and returns the distance at rest. Y falls as
        /// the panel comes down, so the drop is start minus current. The check that the panel is
        /// back at its start keeps one measurement from shifting the next.
        /// </summary>
        private float RestingDrop(DailyTaskRewardType type)
        {
            ItemPanelElement panel = panels._itemPanels.Single(p => p.GetPanelType() == type);
            float start = panel.Transform.LocalPosition.Y;
            panels.OnGetReward(new DailyTaskReward { DailyTaskRewardType = type, CountReward = 5 }, null);
            host.Advance(panel._panelAnimationInfo.MoveDuration + 0.05f);
            float drop = start - panel.Transform.LocalPosition.Y;
            host.Advance(panel._panelAnimationInfo.WaitOnPositionTime + panel._panelAnimationInfo.MoveDuration);
            Assert.Equal(start, panel.Transform.LocalPosition.Y, 2);
            return drop;
        }

        [Fact]
        public void With_the_banner_every_panel_slides_further_by_its_height_and_switching_off_restores_the_slide_however_often()
        {
            Assert.Equal(250f, RestingDrop(DailyTaskRewardType.Coin), 2);
            // The second round shows that the height does not pile up: a slide built on the last
            // offset instead of the stored one would reach 550.
            for (int round = 0; round < 2; round++)
            {
                adjustHolder.SetActive(true);
                Assert.Equal(400f, RestingDrop(DailyTaskRewardType.Coin), 2);
                Assert.Equal(400f, RestingDrop(DailyTaskRewardType.Gems), 2);
                adjustHolder.SetActive(false);
                Assert.Equal(250f, RestingDrop(DailyTaskRewardType.Gems), 2);
            }
        }

        [Fact]
        public void Without_a_banner_the_panels_keep_their_slide()
        {
            // With no banner set, switching on must neither fail nor change the offset.
            adjust._bannerRect = null;
            adjustHolder.SetActive(true);
            Assert.Equal(250f, RestingDrop(DailyTaskRewardType.Coin), 2);
        }
    }
}
