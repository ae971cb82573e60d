/*
 * Runs the daily-task controller against a movable clock and checks what survives a restart and
 * what the day's boundary clears. Each test builds its own DailyTaskRig, starts a controller
 * through it and compares two views of the result: the controller's list in memory and the entries
 * stored in Preferences. A restart is played by destroying the controller's object and starting
 * another, so the second one has to rebuild its list from what was stored.
 */
using configs.Constants;
using core.eventsystem;
using core.timers;
using daily.tasks;
using debug;
using platform.engine;
using platform.storage;
using Xunit;

namespace DomeShot.Tests.Daily
{
    /// <summary>The day's list over the day boundary: the renewal hour, the restored list, the renewal, swaps and cheats.</summary>
    public sealed class DailyTaskDayTests
    {
        /// <summary>
        /// Reads back the next renewal time that a controller has stored, so one must have been
        /// started first; a missing or unreadable entry fails the test here.
        /// </summary>
        private static DateTimeOffset StoredBoundary()
        {
            Assert.True(StoredDateText.TryParse(Preferences.GetString(DailyTaskController.TASK_PREFS_NAME_TIMER), out DateTimeOffset at));
            return at;
        }

        // local time, zone in minutes, renewal hour, renewals a day -> the hour of the stored boundary on the UTC clock
        [Theory]
        [InlineData("2026-03-02T10:00:00", 180, 0, 0, 21)]
        [InlineData("2026-03-02T10:00:00", -300, 23, 0, 4)]
        [InlineData("2026-03-02T10:00:00", 330, 0, 0, 19)]
        [InlineData("2026-03-02T10:00:00", 120, 6, 2, 16)]
        [InlineData("2026-03-02T03:00:00", 120, 6, 2, 4)]
        [InlineData("2026-03-02T10:00:00", 180, 6, 1, 3)]
        [InlineData("2026-03-02T03:00:00", 180, 6, 1, 3)]
        [InlineData("2026-03-02T06:00:00", 180, 6, 1, 3)]
        [InlineData("2026-03-02T20:00:00", -300, 6, 2, 11)]
        public void The_list_renews_at_the_configured_local_hour_on_the_utc_clock(string local, int zoneMinutes, int hour, int perDay, int utcHour)
        {
            // Taking the zone from the local time gives the UTC start: 10:00 at +180 is 07:00 UTC,
            // and local midnight there is 21:00 UTC. Two renewals a day lie twelve hours apart:
            // hour 6 at +120 gives 4 and 16 UTC, so a start at 08:00 UTC waits for 16 and one at
            // 01:00 UTC for 4. At +330 local midnight is 18:30 UTC, and the row expects the whole
            // hour 19.
            TimeSpan zone = TimeSpan.FromMinutes(zoneMinutes);
            using var rig = new DailyTaskRig(DateTime.Parse(local) - zone, zone, hour, perDay);
            rig.StartController();

            Assert.Equal(utcHour, DailyTaskController.GetLocalHourUpdate(perDay));
            DateTimeOffset boundary = StoredBoundary();
            Assert.Equal(utcHour, boundary.Hour);
            // The hour alone would also fit a boundary on the wrong date, so it must lie between
            // now and one day ahead.
            Assert.InRange(boundary - GlobalTimer.Time, TimeSpan.Zero, TimeSpan.FromDays(1));
        }

        [Fact]
        public void A_restored_list_stays_and_the_first_tick_past_the_boundary_renews_everything()
        {
            // With the renewal hour at 0 the first boundary is midnight, four hours after this
            // start.
            using var rig = new DailyTaskRig(new DateTime(2026, 3, 2, 20, 0, 0, DateTimeKind.Utc));
            rig.Record(TaskEvents.FINAL_REWARD_STAGE_CLEAR);
            DailyTaskController first = rig.StartController();
            List<DailyTask> day1 = first.GetListTask();
            Assert.Equal(10, day1.Count);
            // The counter lies far past the goal, so UpdateTaskVisual completes the task and
            // GetReward can then pay it out. Calling GetReward before that update would find the
            // task unfinished.
            Preferences.SetInt(DailyTaskCounters.Key(day1[3].DailyTaskName, day1[3].LastName), 999);
            first.UpdateTaskVisual();
            day1[3].GetReward();
            Assert.True(first.SwapTask(5, day1[5]));
            // The milestone goes straight into the shared collection, so SaveDailyTask has to
            // follow before the text and the restart can rely on it.
            DailyTaskData.ReceivedMilestones.Add(40);
            first.SaveDailyTask();
            string savedDay1 = Preferences.GetString(DailyTaskData.TASK_KEY_PREFS);
            Assert.True(DailyTaskData.TaskPoints > 0);

            // A second controller (the next start of the game) restores the same list before the boundary.
            GameObject.DestroyImmediate(first.GameObject);
            DailyTaskController second = rig.StartController();
            Assert.Equal(savedDay1, DailyTaskData.Write(second.GetListTask()));
            Assert.False(DailyTaskData.SwapData[5]);
            Assert.Contains(40, DailyTaskData.ReceivedMilestones);

            // Five hours after 20:00 is 01:00 on 3 March, one hour past the boundary. The renewal
            // comes from the controller's tick, so the host has to run on after the return.
            rig.AwayFor(TimeSpan.FromHours(5));
            rig.Host.Advance(1.1f);

            Assert.NotEqual(savedDay1, Preferences.GetString(DailyTaskData.TASK_KEY_PREFS));
            Assert.Equal(0, DailyTaskData.TaskPoints);
            Assert.Equal(Enumerable.Repeat(true, 10), DailyTaskData.SwapData);
            Assert.Empty(DailyTaskData.ReceivedMilestones);
            Assert.All(second.GetListTask(), t => Assert.Equal(DailyTaskStatus.Unfulfilled, t.GetStatus()));
            // Recording began before the first controller started, so a count of one also shows
            // that neither the first draw nor the restore raised the event.
            Assert.Equal(1, rig.Count(TaskEvents.FINAL_REWARD_STAGE_CLEAR));
            Assert.Equal(new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero), StoredBoundary());
        }

        [Fact]
        public void A_start_after_a_stored_boundary_restores_the_old_list_and_renews_it_at_the_first_tick()
        {
            using var rig = new DailyTaskRig(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));
            DailyTaskController first = rig.StartController();
            string day1 = Preferences.GetString(DailyTaskData.TASK_KEY_PREFS);
            GameObject.DestroyImmediate(first.GameObject);
            // Moves the stored boundary to one hour before the current 09:00, as if the game had
            // been closed while it passed.
            Preferences.SetString(DailyTaskController.TASK_PREFS_NAME_TIMER, "2026-03-02T08:00:00.0000000+00:00");
            var left = new List<TimeSpan>();
            var subs = new Subscriptions();
            // Subscribed before the second start, so the last value collected is the one sent
            // after the renewal.
            subs.On<TimeSpan>(TaskEvents.UPDATE_TASK_VISUAL_TIME, left.Add);

            DailyTaskController second = rig.StartController();
            // StartController has run a single frame by now, which restores the old list but does
            // not yet renew it.
            Assert.Equal(day1, DailyTaskData.Write(second.GetListTask()));
            rig.Host.Advance(1.1f);

            Assert.NotEqual(day1, Preferences.GetString(DailyTaskData.TASK_KEY_PREFS));
            Assert.Equal(new DateTimeOffset(2026, 3, 3, 0, 0, 0, TimeSpan.Zero), StoredBoundary());
            // From 09:00 to the next midnight is 15 hours, less the little time played. A
            // countdown still tied to the passed boundary would have nothing left to show.
            Assert.True(left[^1] > TimeSpan.FromHours(14), $"the countdown shows {left[^1]}");
            subs.Clear();
        }

        [Fact]
        public void A_slot_swaps_once_a_day_to_another_kind_at_zero()
        {
            using var rig = new DailyTaskRig();
            DailyTaskController c = rig.StartController();
            DailyTask old = c.GetListTask()[4];
            // Gives the old task a stored counter, so that its removal by the swap can be seen
            // below.
            Preferences.SetInt(DailyTaskCounters.Key(old.DailyTaskName, old.LastName), 1);

            Assert.True(c.SwapTask(4, old));
            DailyTask swapped = c.GetListTask()[4];
            Assert.DoesNotContain(c.GetListTask().Where((t, i) => i != 4), t => t.DailyTaskName == swapped.DailyTaskName);
            Assert.NotEqual(old.DailyTaskName, swapped.DailyTaskName);
            Assert.Equal(0, swapped.CurrentPhase);
            // The reward belongs to the slot and not to the kind, so a swap cannot change what the
            // slot pays.
            Assert.Equal(old.CountReward, swapped.CountReward);
            Assert.False(Preferences.HasKey(DailyTaskCounters.Key(old.DailyTaskName, old.LastName)));

            // The first swap used up slot 4's flag; a second one is refused and leaves the same
            // task object in place.
            Assert.False(c.SwapTask(4, swapped));
            Assert.Same(swapped, c.GetListTask()[4]);
            Assert.Contains("\"SWAP_DATA_SAVE\"".Trim('"'), DailyTaskData.SWAP_DATA_SAVE);
            Assert.Equal("[true,true,true,true,false,true,true,true,true,true]", Preferences.GetString(DailyTaskData.SWAP_DATA_SAVE));
        }

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void The_complete_all_cheat_works_only_in_test_builds(bool release, bool completes)
        {
            using var rig = new DailyTaskRig();
            ReleaseState.IsRelease = release;
            DailyTaskController c = rig.StartController();
            // Slot 0 has its reward taken before the cheat runs, to show that the cheat does not
            // turn a paid task back into one with a waiting reward.
            c.GetListTask()[0].SetCurrentPhase(c.GetListTask()[0].FinalStage);
            c.UpdateTaskVisual();
            c.GetListTask()[0].GetReward();

            EventManager.Invoke(TaskEvents.COMPLETE_ALL_TASK_CHEAT);

            Assert.Equal(DailyTaskStatus.RewardReceived, c.GetListTask()[0].GetStatus());
            Assert.All(c.GetListTask().Skip(1), t => Assert.Equal(completes, t.IsRewardComplete));
        }

        [Fact]
        public void A_saved_list_with_an_unknown_type_or_of_nine_tasks_is_drawn_anew()
        {
            using var rig = new DailyTaskRig();
            DailyTaskController c = rig.StartController();
            string good = Preferences.GetString(DailyTaskData.TASK_KEY_PREFS);
            GameObject.DestroyImmediate(c.GameObject);

            // Three ways for a stored list to be refused: a type outside the known kinds, a wrong
            // number of tasks, and text that does not parse. The first needs the drawn list to
            // hold one of the two renamed kinds, which depends on the rig's seed.
            foreach (string bad in new[]
            {
                good.Replace(DailyTaskKinds.TYPE_PREFIX + "DailyTaskGoal", "System.Diagnostics.Process").Replace(DailyTaskKinds.TYPE_PREFIX + "DailyTaskChangePlayerName", "System.Diagnostics.Process"),
                DailyTaskData.Write(c.GetListTask().Take(9).ToList()),
                "{ not json",
            })
            {
                Preferences.SetString(DailyTaskData.TASK_KEY_PREFS, bad);
                // Points belong to the list they were earned on, so a refused list must take these
                // 50 with it.
                Preferences.SetInt(DailyTaskData.TASK_POINTS, 50);
                DailyTaskController again = rig.StartController();
                Assert.Equal(10, again.GetListTask().Count);
                Assert.Equal(0, DailyTaskData.TaskPoints);
                // The new list has to overwrite the stored text too, or the foreign type name
                // would be met again at the next start.
                Assert.DoesNotContain("System.", Preferences.GetString(DailyTaskData.TASK_KEY_PREFS));
                GameObject.DestroyImmediate(again.GameObject);
            }
        }
    }
}
