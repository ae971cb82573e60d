/*
 * Follows a task swap from the tap on its panel, through the rewarded ad, to the new task in the
 * list. Each test brings the connection and ads up, opens the window and taps the first swap
 * button on show; the ad is then watched, closed early or, offline, not shown at all. One slot
 * number indexes the panels, the tasks and the swap flags alike, and the checks compare all three.
 */
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.sdk;
using daily.tasks;
using platform.engine;
using platform.services;
using services.ads;

namespace DomeShot.Tests.Daily
{
    /// <summary>The swap of a task after a rewarded ad, tapped in the open window as the player does.</summary>
    public sealed class DailyTaskSwapTests
    {
        private static LocalAdsService Ads => (LocalAdsService)ServiceRegistry.Current.Ads;

        /// <summary>The connection watch and the ad network up, as the game's loaders bring them.</summary>
        private static void BringAdsUp(DailyWindowRig rig, bool online = true)
        {
            var watch = new GameObject("Internet");
            // Kept inactive while the component is added, so the component starts up only when the
            // object is switched on.
            watch.SetActive(false);
            AppInternetConnection connection = watch.AddComponent<AppInternetConnection>();
            watch.SetActive(true);
            connection.CheckConnection(() => { });
            rig.Host.StepUntil(() => AppInternetConnection.Connected);
            int started = 0;
            // Subscribed before the starter exists, because an initialised event raised earlier
            // would be missed and the wait below would run out.
            var subs = new Subscriptions().On(AdsEvents.ADS_INITIALIZE, () => started++);
            AdsSdkStarter.Create();
            EventManager.Invoke(AdsEvents.InitAds);
            rig.Host.StepUntil(() => started == 1);
            subs.Clear();
            // An initialised network has no ad ready yet; a tap before the rewarded one has loaded
            // would have nothing to show.
            rig.Host.StepUntil(() => Ads.IsRewardedLoaded(ServiceRegistry.Current.Settings.RewardedAdUnitId));
        }

        /// <summary>
        /// The first panel whose swap button is visible, or -1 when there is none.
        /// </summary>
        private static int SwappableSlot(DailyWindowRig rig) =>
            rig.Panels.FindIndex(p => p.SwapTask.GameObject.ActiveInHierarchy);

        [Fact]
        public void A_watched_ad_replaces_the_slots_task_once_and_its_swap_button_goes_until_the_next_day()
        {
            using var rig = new DailyWindowRig();
            BringAdsUp(rig);
            rig.OpenWindow();
            int slot = SwappableSlot(rig);
            Assert.True(slot >= 0);
            DailyTask before = rig.Tasks[slot];
            string description = rig.Panels[slot]._taskDescription.Value;
            // Copied into a list now; left as a query, it would read the tasks only after the
            // swap.
            var others = rig.Tasks.Where((t, i) => i != slot).Select(t => t.DailyTaskName).ToList();

            rig.Tap(rig.Panels[slot].SwapTask);
            rig.Hub.Scene.Step();
            Assert.True(Ads.IsShowing);
            Assert.Equal(AdsConstants.Placements.CHANGE_DAILY_TASK, Ads.CurrentAd.Placement);
            // Lets the ad run to its end, which is what earns the swap, within at most 1800 steps.
            rig.Host.StepUntil(() => !Ads.IsShowing, 60 * 30);
            // The light sweeps a second before the new task lands.
            Assert.Same(before, rig.Tasks[slot]);
            rig.Hub.Scene.Seconds(1.2f);

            DailyTask after = rig.Tasks[slot];
            Assert.NotSame(before, after);
            Assert.NotEqual(before.DailyTaskName, after.DailyTaskName);
            Assert.DoesNotContain(after.DailyTaskName, others);
            Assert.Equal(after.TaskDescription, rig.Panels[slot]._taskDescription.Value);
            Assert.NotEqual(description, rig.Panels[slot]._taskDescription.Value);
            Assert.False(DailyTaskData.SwapData[slot]);
            Assert.False(rig.Panels[slot].SwapTask.GameObject.ActiveInHierarchy);
            // A panel has two action buttons, one for use beside the swap button and one without
            // it; losing the swap changes which is shown.
            Assert.True(rig.Panels[slot].ActionButtonTaskMain.GameObject.ActiveInHierarchy);
            Assert.False(rig.Panels[slot].ActionButtonTaskOnSwap.GameObject.ActiveInHierarchy);

            // Closed and opened again, the slot keeps its new task and stays without a swap; the other slots keep theirs.
            rig.Hub.Scene.Seconds(2f);
            rig.Hub.Scene.PressBack();
            rig.Hub.Scene.Seconds(0.5f);
            rig.OpenWindow();
            Assert.Same(after, rig.Tasks[slot]);
            Assert.False(rig.Panels[slot].SwapTask.GameObject.ActiveInHierarchy);
            // Ten slots less the one used.
            Assert.Equal(9, DailyTaskData.SwapData.Count(s => s));

            // The reset stands in for the day's renewal: it gives every slot its swap back without
            // moving the clock.
            rig.Visual._dailyTaskController.ResetTask();
            rig.Refresh();
            Assert.True(DailyTaskData.SwapData.Take(10).All(s => s));
        }

        [Fact]
        public void An_ad_closed_early_changes_no_task_and_the_next_refresh_offers_the_swap_again()
        {
            using var rig = new DailyWindowRig();
            BringAdsUp(rig);
            rig.OpenWindow();
            int slot = SwappableSlot(rig);
            DailyTask before = rig.Tasks[slot];

            rig.Tap(rig.Panels[slot].SwapTask);
            // Two seconds in, the ad is still running, so the close button ends it before the
            // reward is earned.
            rig.Hub.Scene.Seconds(2f);
            Assert.True(Ads.IsShowing);
            rig.Hub.Scene.Tap((platform.ui.RectTransform)SandboxAdOverlay.Current._closeButton.Transform);
            rig.Hub.Scene.Seconds(2f);

            Assert.False(Ads.IsShowing);
            Assert.Same(before, rig.Tasks[slot]);
            // The flag is spent only by a completed swap, so the slot can still be changed.
            Assert.True(DailyTaskData.SwapData[slot]);
            rig.Refresh();
            Assert.True(rig.Panels[slot].SwapTask.GameObject.ActiveInHierarchy);
        }
    
        [Fact]
        public void Offline_a_swap_plays_the_connection_lost_effect_and_changes_nothing()
        {
            using var rig = new DailyWindowRig();
            BringAdsUp(rig);
            rig.OpenWindow();
            // Held for one step and then released, so the key counts as a single press. The watch
            // notices the lost connection only some time later, hence the wait.
            rig.Host.Input.SetKey(platform.input.Key.F9, true);
            rig.Hub.Scene.Step();
            rig.Host.Input.SetKey(platform.input.Key.F9, false);
            rig.Host.StepUntil(() => !AppInternetConnection.Connected, 60 * 15);
            int slot = SwappableSlot(rig);
            DailyTask before = rig.Tasks[slot];

            rig.Tap(rig.Panels[slot].SwapTask);
            rig.Hub.Scene.Step();

            Assert.True(AppInternetConnection.IsAnimationPlaying);
            Assert.False(Ads.IsShowing);
            // Gives the effect time to play out, so that a swap arriving late would be caught too.
            rig.Hub.Scene.Seconds(3f);
            Assert.Same(before, rig.Tasks[slot]);
            Assert.True(DailyTaskData.SwapData[slot]);
        }
}
}
