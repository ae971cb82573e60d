/*
 * Follows the gems panel through one opening of the piggy bank: waiting out of view, sliding down,
 * receiving the flying crystals and sliding back. The buy event starts it, and the test then steps
 * the scene frame by frame, reading the panel's height, the crystals in flight and the player's
 * gems.
 */
using configs.Constants;
using core.eventsystem;
using daily;
using daily.tasks;
using DomeShot.Tests.Rewards.Panels;
using platform.engine;
using platform.storage;
using rewards.panels;

namespace DomeShot.Tests.Daily.PiggyBank
{
    public sealed class PiggyBankGemsPanelTests
    {
        [Fact]
        public void An_opening_drops_the_gems_panel_with_the_credited_crystals_flying_from_the_bank_and_slides_it_back()
        {
            using var rig = new PiggyHubRig(before: () =>
            {
                // A bank at level 2 holding 30 crystals, so the reward to credit is known.
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL, 2);
                Preferences.SetInt(PiggyBankConst.PIGGY_BANK_DEPOSIT, 30);
            });
            rig.OpenDialog();
            ItemPanelsController panels = rig.Controller._itemPanelsController;
            Assert.NotNull(panels);
            ItemPanelElement gems = Assert.Single(panels._itemPanels);
            Assert.Equal(DailyTaskRewardType.Gems, gems.GetPanelType());
            // Kept so that the end of the test can check the return to the same height.
            float restY = gems.Transform.LocalPosition.Y;
            Assert.True(restY > 0f, "The panel waits above its strip, out of view.");
            Transform flights = rig.Dialog.Transform.Find("GemFlights");
            Assert.NotNull(flights);
            Assert.Equal(0, PanelFlights.InFlight(flights));
            Assert.False(panels.IsAnimationPlay());
            int before = rig.Gems;

            EventManager.Invoke(PiggyBankEvents.BUY_PIGGY_BANK);
            // The count stops the loop after 600 frames, so a panel that never plays fails the
            // assert instead of hanging.
            int frames = 0;
            while (!panels.IsAnimationPlay() && frames++ < 600) rig.Hub.Scene.Step();
            Assert.True(panels.IsAnimationPlay(), "The gems panel comes down once the bank opens.");
            // The gems are credited before the flight is over; the crystals only show it.
            Assert.Equal(before + 30, rig.Gems);
            Assert.Equal("+30", gems._amountText.Value);

            // Down in its strip the crystals fly to it from the bank: as many as the reward holds, at most the panel's cap.
            int most = 0;
            for (int i = 0; i < 90; i++)
            {
                rig.Hub.Scene.Step();
                most = Math.Max(most, PanelFlights.InFlight(flights));
            }
            Assert.Equal(0f, gems.Transform.LocalPosition.Y, 1f);
            Assert.InRange(most, 1, gems._itemFlyInfo.ObjectAmountToSpawn);
            // The reward is 30, so the flight has 30 crystals or the panel's cap, whichever is
            // smaller.
            Assert.Equal(Math.Min(30, gems._itemFlyInfo.ObjectAmountToSpawn), gems.LastFlight.ObjectAmountToSpawn);

            // The panel's waiting time plus its slide, with a second to spare.
            rig.Hub.Scene.Seconds(gems.PanelAnimationInfo.WaitOnPositionTime + gems.PanelAnimationInfo.MoveDuration + 1f);
            Assert.False(panels.IsAnimationPlay());
            Assert.Equal(restY, gems.Transform.LocalPosition.Y, 1f);
            Assert.Equal(0, PanelFlights.InFlight(flights));
            // Landing crystals must not pay a second time.
            Assert.Equal(before + 30, rig.Gems);
        }
    }
}
