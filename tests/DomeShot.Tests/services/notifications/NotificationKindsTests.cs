/*
 * Checks each kind of notification: token refill, piggy bank, retention messages and daily reward.
 * Most tests put the clock at a chosen time, limit the fixture to one kind, pause the game and
 * compare the pending times with the expected ones. Sending times must fall from 08:00 up to, but
 * not including, 20:00; others move to a morning. The last tests run all kinds together over
 * repeated pauses, and plan through the lobby's quit event instead of a pause.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using platform.engine;
using platform.services;
using platform.storage;
using services.notifications;

namespace DomeShot.Tests.Services.Notifications
{
    public class NotificationKindsTests
    {
        /// <summary>
        /// Midnight, so that expected times can be added as time spans: "10:00" is the same day and
        /// "1.08:00" is 08:00 one day later.
        /// </summary>
        private static readonly DateTime Day = new(2026, 3, 2);

        /// <summary>
        /// Replaces the whole advertisement configuration. Called without numbers it allows no
        /// retention messages at all.
        /// </summary>
        private static void AllowRetention(params int[] numbers) =>
            RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig { DeviceNotifications = new DeviceNotifications { AvailableNotifications = numbers } };

        /// <summary>
        /// The rows 19:59 and 20:00 mark the upper edge: the first is kept, the second moves to the
        /// next day. Times before 08:00 move forward within their own day, so a message is
        /// postponed and not brought forward.
        /// </summary>
        [Theory]
        [InlineData("12:00", "12:00")]
        [InlineData("19:59", "19:59")]
        [InlineData("08:00", "08:00")]
        [InlineData("06:10", "08:00")]
        [InlineData("00:00", "08:00")]
        [InlineData("20:00", "1.08:00")]
        [InlineData("22:30", "1.08:00")]
        public void CheckSendTime_keeps_the_daytime_and_moves_the_night_to_a_morning(string time, string expected)
        {
            Assert.Equal(Day + TimeSpan.Parse(expected), TimeChecker.CheckSendTime(Day + TimeSpan.Parse(time)));
        }

        /// <summary>
        /// 9000 seconds are two and a half hours, so 20:00 becomes 22:30, and 4200 seconds are 70
        /// minutes, so 05:00 becomes 06:10. The last row lands at 10:00 and stays as it is.
        /// </summary>
        [Theory]
        // A token refill due at 22:30 is announced at 08:00 the next morning; one due at 06:10 at 08:00 the same day.
        [InlineData("20:00", 9000, "1.08:00")]
        [InlineData("05:00", 4200, "08:00")]
        [InlineData("09:00", 3600, "10:00")]
        public void A_token_refill_is_announced_inside_the_window(string now, int seconds, string expected)
        {
            using var f = new NotificationFixture(Day + TimeSpan.Parse(now));
            rewards.TokensMediator.RestorationTimeInSeconds = seconds;
            f.Start(NotificationFixture.Only("Tokens"));

            f.Pause();

            LocalNotification sent = Assert.Single(f.Pending);
            // Cut to the second, because the frames stepped before the pause have moved the clock
            // a little past the start time.
            Assert.Equal(Day + TimeSpan.Parse(expected), NotificationFixture.Second(sent.FireTimeUtc));
            Assert.Equal(("Tokens refilled!", Notifier.CHANNEL_ID), (sent.Title, sent.Channel));
        }

        [Fact]
        public void Nothing_refilling_and_no_piggy_bank_countdown_send_nothing()
        {
            using var f = new NotificationFixture(Day.AddHours(9));
            // With no numbers allowed, the motivational kind has nothing to choose from and says
            // so in the log. The other two stay silent because no refill or countdown was started.
            AllowRetention();
            f.Start(NotificationFixture.Only("Tokens", "PiggyBank", "Motivational"));

            f.Pause();

            Assert.Empty(f.Pending);
            Assert.Contains(f.LogLines(), l => l.Contains("No retention messages are configured"));
        }

        /// <summary>
        /// Two hours from 09:00 is 11:00, inside the window. Twelve hours give 21:00, which moves
        /// to 08:00 the next day.
        /// </summary>
        [Theory]
        [InlineData(0, 2 * 3600, "11:00")]
        [InlineData(0, 12 * 3600, "1.08:00")]
        // The bank can already be broken: nothing to announce.
        [InlineData(1, 2 * 3600, null)]
        public void The_piggy_bank_is_announced_when_its_countdown_ends(int breakPossible, int countdown, string expected)
        {
            using var f = new NotificationFixture(Day.AddHours(9));
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.BREAK_BANK_POSSIBLE, breakPossible);
            // The countdown lives in this timer component, so it has to be running before the
            // pause plans the announcement.
            new GameObject("Piggy timer").AddComponent<daily.PiggyBankTimerButton>().StartTimer(countdown);
            f.Start(NotificationFixture.Only("PiggyBank"));

            f.Pause();

            if (expected == null) Assert.Empty(f.Pending);
            else Assert.Equal(Day + TimeSpan.Parse(expected), NotificationFixture.Second(Assert.Single(f.Pending).FireTimeUtc));
        }

        /// <summary>
        /// The list holds hours since closing, and later messages keep their distance to the one
        /// before: 28 - 4 = 24 hours. From 01:00, two hours give 03:00, which waits until 08:00.
        /// From 19:00, ten hours give 05:00 on the next day, which waits for that day's 08:00.
        /// </summary>
        [Theory]
        // 4 and 28 hours from 17:00: 21:00 moves to 08:00 the next day; the second comes 24 hours after that moved time.
        [InlineData("17:00", new[] { 4, 28 }, new[] { "1.08:00", "2.08:00" })]
        [InlineData("09:00", new[] { 4, 28 }, new[] { "13:00", "1.13:00" })]
        // Before the window on the base's day: that morning.
        [InlineData("01:00", new[] { 2 }, new[] { "08:00" })]
        // Past midnight into the next night: the morning after the base's day.
        [InlineData("19:00", new[] { 10 }, new[] { "1.08:00" })]
        public void Retention_messages_come_at_their_hours_moved_into_the_window(string closedAt, int[] repeatInHours, string[] expected)
        {
            DateTime now = Day + TimeSpan.Parse(closedAt);
            DateTime? last = null;
            var times = new List<DateTime>();
            for (int i = 0; i < repeatInHours.Length; i++)
            {
                // Each result is passed into the next call, so a message moved by the window also
                // moves those after it. The first call has no earlier time and starts from now.
                last = TimeChecker.FormatTime(i, repeatInHours, last, now);
                times.Add(last.Value);
            }
            Assert.Equal(expected.Select(e => Day + TimeSpan.Parse(e)), times);

            // The second half runs the same hours through a real pause and must arrive at the
            // times calculated above.
            using var f = new NotificationFixture(now);
            AllowRetention(1, 2, 3, 4, 5, 6);
            NotificationValues values = NotificationFixture.Only("Motivational");
            values.Motivational.RepeatInHours = repeatInHours;
            f.Start(values);
            f.Pause();

            Assert.Equal(times.Select(NotificationFixture.Second), f.PendingTimes);
            string[] retentionTitles = Enumerable.Range(1, 6).Select(i => platform.localization.Localization.Translate($"Notification/Notifications.Retention.{i}.Title")).ToArray();
            // Any of the six titles is accepted, so the test does not depend on which message is
            // chosen for which time.
            Assert.All(f.Pending, n => Assert.Contains(n.Title, retentionTitles));
        }

        /// <summary>
        /// Two messages a day over three days make six. At 11:00 the whole of today is left out,
        /// even the 18:00 message that is still ahead, which leaves four.
        /// </summary>
        [Theory]
        // Before the daily hour (10:00, second at 18:00): three days from today.
        [InlineData("09:00", new[] { "10:00", "18:00", "1.10:00", "1.18:00", "2.10:00", "2.18:00" })]
        // After it: from tomorrow, one day fewer.
        [InlineData("11:00", new[] { "1.10:00", "1.18:00", "2.10:00", "2.18:00" })]
        public void The_daily_reward_is_planned_in_the_calendar_and_sent_at_the_pause(string now, string[] expected)
        {
            using var f = new NotificationFixture(Day + TimeSpan.Parse(now), dailyRewardOpen: true);
            f.Start(NotificationFixture.Only("DailyReward"));

            f.Pause();

            DateTime[] times = expected.Select(e => Day + TimeSpan.Parse(e)).ToArray();
            // The calendar and the service are compared with the same list, as an entry in only
            // one of them would mean they had drifted apart.
            Assert.Equal(times, f.Calendar.Calendar.SchedulesList.SelectMany(d => d.DailySchedules).Select(e => NotificationFixture.Second(e.DeliveryTime)));
            Assert.Equal(times, f.PendingTimes);
            Assert.All(f.Pending, n => Assert.Equal("Your daily reward is waiting", n.Title));
        }

        [Fact]
        public void The_daily_reward_plans_nothing_while_closed_and_nothing_twice_within_a_day()
        {
            using var f = new NotificationFixture(Day.AddHours(9));
            f.Start(NotificationFixture.Only("DailyReward"));
            f.Pause();
            Assert.Empty(f.Pending);

            // Opening the reward during the run shows that the condition is checked again at each
            // pause, not just at start-up.
            NotificationFixture.OpenDailyReward();
            f.Resume();
            f.Pause();
            Assert.Equal(6, f.Pending.Count);

            // Eleven hours on, past the daily hour: today's two go, nothing new is planned before 24 hours.
            f.Resume();
            // From 09:00 this reaches 20:00, so both of today's messages, at 10:00 and 18:00, are
            // past. The four left belong to the next two days, and no further day is added.
            f.Host.Clock.Advance(TimeSpan.FromHours(11));
            f.Pause();
            Assert.Equal(new[] { Day.AddDays(1).AddHours(10), Day.AddDays(1).AddHours(18), Day.AddDays(2).AddHours(10), Day.AddDays(2).AddHours(18) },
                f.PendingTimes);
        }

        /// <summary>
        /// Planning again must replace the earlier set and not add to it, both when a second pause
        /// follows directly and when the game was resumed in between.
        /// </summary>
        [Fact]
        public void Two_pauses_in_a_row_leave_one_set_pending()
        {
            using var f = new NotificationFixture(Day.AddHours(9), dailyRewardOpen: true);
            AllowRetention(1, 2, 3, 4, 5, 6);
            rewards.TokensMediator.RestorationTimeInSeconds = 3600;
            f.Start();

            f.Pause();
            DateTime[] first = f.PendingTimes.ToArray();
            f.Pause();
            f.Resume();
            f.Pause();

            // tokens 1, daily reward 6, retention 4
            Assert.Equal(11, first.Length);
            // The times are cut to the second, so the few frames between the pauses do not show up
            // as a difference.
            Assert.Equal(first, f.PendingTimes);
            // A repeated id would mean that two entries could not be told apart when one is
            // cancelled.
            Assert.Equal(f.Pending.Count, f.Pending.Select(n => n.Id).Distinct().Count());
        }

        [Fact]
        public void Quitting_from_the_lobby_plans_and_saves_the_calendar()
        {
            using var f = new NotificationFixture(Day.AddHours(9), dailyRewardOpen: true);
            f.Start(NotificationFixture.Only("DailyReward"));

            // No pause comes first, so the planning and the saving must both be done by the
            // listener of this event.
            EventManager.Invoke(LobbyEvents.ON_APPLICATION_QUIT);

            Assert.Equal(6, f.Pending.Count);
            string saved = Preferences.GetString(NotificationSaver.PP_NOTIFICATION_SCHEDULES_NAME);
            Schedules read = System.Text.Json.JsonSerializer.Deserialize<Schedules>(saved);
            // The saved entries must carry the ids under which the service holds the
            // notifications, in the same order, or the next run could not match the two.
            Assert.Equal(f.Pending.Select(n => n.Id), read.SchedulesList.SelectMany(d => d.DailySchedules).Select(e => e.Id));
        }
    }
}
