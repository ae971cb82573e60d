/*
 * Checks the seven-day notification calendar: how it is loaded, shifted to today, filled and
 * saved. The tests write a calendar to the preferences, set the clock, and let the fixture's Start
 * or Resume bring the calendar up to date. They then compare the days and entry ids with what is
 * still pending at the notification service, since both must tell the same story after each move.
 */
using configs.Constants;
using platform.engine;
using platform.services;
using platform.storage;
using services.notifications;

namespace DomeShot.Tests.Services.Notifications
{
    public class NotificationCalendarTests
    {
        private static readonly DateTime Saved = new(2026, 3, 2, 9, 0, 0);

        // A calendar saved on the 2nd with one daily entry at noon on each of its days, each pending at the service.
        private static void SaveCalendarWithOneEntryADay(NotificationFixture f)
        {
            // Clear gives an empty calendar whose first day is the date of Saved, so index i
            // stands for i days after the 2nd.
            Schedules calendar = NotificationSaver.Clear(Saved);
            for (int i = 0; i < NotificationSchedules.SCHEDULES_LENGTH_IN_DAYS; i++)
            {
                DateTime noon = Saved.Date.AddDays(i).AddHours(12);
                calendar.SchedulesList[i].DailySchedules.Add(new NotificationsInfo
                {
                    Id = 100 + i,
                    Type = (int)NotificationType.DailyRewardNotification,
                    OptionsData = new NotificationOptionsData("Notification/Notifications.DailyReward.Title", "Notification/Notifications.DailyReward.Body"),
                    DayTicks = noon.Ticks,
                });
                // The service gets the same id as the calendar entry, because the ids are what the
                // tests compare to see whether an entry dropped from the calendar was cancelled at
                // the service too.
                f.Host.Services.Notifications.Schedule(new LocalNotification(100 + i, "Daily", "Come back", noon, Notifier.CHANNEL_ID));
            }
            // Written straight to the preferences, so this has to happen before Start, which reads
            // the calendar from there.
            Preferences.SetString(NotificationSaver.PP_NOTIFICATION_SCHEDULES_NAME, NotificationSaver.ToJson(calendar));
        }

        /// <summary>
        /// Days are separated by commas, an empty day is a dash, and several entries on one day are
        /// joined with a plus sign.
        /// </summary>
        private static string IdsByDay(Schedules calendar) => string.Join(",", calendar.SchedulesList.Select(d =>
            d.DailySchedules.Count == 0 ? "-" : string.Join("+", d.DailySchedules.Select(e => e.Id))));

        /// <summary>
        /// Two days later the calendar starts on the 4th, so 100 and 101 are gone and 102 comes
        /// first. Three days back it starts on 27 February, which puts the 2nd at index 3 and
        /// leaves no room for 104, 105 and 106. Seven days back it ends on 1 March, before the
        /// first entry.
        /// </summary>
        [Theory]
        // Two days later: the two past days go, two empty days join at the end, nothing is cancelled.
        [InlineData(2, "102,103,104,105,106,-,-", "102,103,104,105,106")]
        // The clock set back three days: the calendar moves three days right and its last three days are cancelled.
        [InlineData(-3, "-,-,-,100,101,102,103", "100,101,102,103")]
        // Set back seven days or more: everything is cleared, also at the service.
        [InlineData(-7, "-,-,-,-,-,-,-", "")]
        [InlineData(-30, "-,-,-,-,-,-,-", "")]
        [InlineData(0, "100,101,102,103,104,105,106", "100,101,102,103,104,105,106")]
        public void A_saved_calendar_opened_on_another_day_starts_at_today(int daysLater, string idsByDay, string pending)
        {
            using var f = new NotificationFixture(Saved);
            SaveCalendarWithOneEntryADay(f);
            // The clock moves after the entries are saved and before Start, so that loading meets
            // a calendar made on another day.
            f.Host.Clock.Set(Saved.AddDays(daysLater));

            f.Start(NotificationFixture.Only());

            Schedules calendar = f.Calendar.Calendar;
            Assert.Equal(Enumerable.Range(0, 7).Select(i => Saved.Date.AddDays(daysLater + i)), calendar.SchedulesList.Select(d => d.Day));
            Assert.Equal(idsByDay, IdsByDay(calendar));
            Assert.Equal(pending, string.Join(",", f.Pending.Select(n => n.Id)));
        }

        /// <summary>
        /// Minutes count from midnight of the current day, not from the 09:00 on the clock, so 0 is
        /// accepted although it has already passed. The upper limit is exclusive: 10080 minutes is
        /// midnight of the eighth day and refused, 10079 is 23:59 on the seventh and planned. One
        /// minute more than a full day back truncates to -1 and is refused.
        /// </summary>
        [Theory]
        [InlineData(7 * 24 * 60, false)]
        [InlineData(7 * 24 * 60 - 1, true)]
        [InlineData(0, true)]
        // Less than a day before today's midnight truncates to day 0.
        [InlineData(-(24 * 60 - 1), true)]
        [InlineData(-(24 * 60 + 1), false)]
        public void Only_times_inside_the_seven_days_are_planned(int minutesFromMidnight, bool planned)
        {
            using var f = new NotificationFixture(Saved);
            f.Start(NotificationFixture.Only());
            DateTime time = Saved.Date.AddMinutes(minutesFromMidnight);

            f.Calendar.PlanningNotification(new NotificationOptionsData("a", "b"), NotificationType.DailyRewardNotification, time);

            Assert.Equal(planned, f.Calendar.IsDeliveryTimeAvailable(time));
            Assert.Equal(planned ? 1 : 0, f.Calendar.Calendar.SchedulesList.Sum(d => d.DailySchedules.Count));
            // A refused time leaves a line in the log, and an accepted one must not.
            Assert.Equal(!planned, f.LogLines().Any(l => l.Contains(NotificationSchedules.OUT_OF_BOUNDS)));
            if (planned)
            {
                // Saved at once, compact, under the calendar's key.
                string saved = Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.NOTIFICATION_SCHEDULES);
                Assert.DoesNotContain(" ", saved);
                // The delivery time is stored as ticks, so it comes back exact when the calendar
                // is read again.
                Assert.Contains($"\"_dayTicks\":{time.Ticks}", saved);
            }
        }

        /// <summary>
        /// In order: broken syntax, no days at all, one day where seven are needed, seven null
        /// days, and an array in place of the object. Text that parses but has the wrong shape must
        /// end the same way as text that does not parse.
        /// </summary>
        [Theory]
        [InlineData("{not json")]
        [InlineData("{\"SchedulesList\":[]}")]
        [InlineData("{\"SchedulesList\":[{\"DailySchedules\":[],\"_dayTicks\":0}]}")]
        [InlineData("{\"SchedulesList\":[null,null,null,null,null,null,null]}")]
        [InlineData("[1,2,3]")]
        public void An_unreadable_calendar_gives_a_clear_one_and_is_logged(string saved)
        {
            using var f = new NotificationFixture(Saved);
            Preferences.SetString(NotificationSaver.PP_NOTIFICATION_SCHEDULES_NAME, saved);

            f.Start(NotificationFixture.Only());

            Schedules calendar = f.Calendar.Calendar;
            Assert.Equal(Enumerable.Range(0, 7).Select(i => Saved.Date.AddDays(i)), calendar.SchedulesList.Select(d => d.Day));
            Assert.All(calendar.SchedulesList, d => Assert.Empty(d.DailySchedules));
            Assert.Contains(f.LogLines(), l => l.Contains("The notification calendar cannot be read"));
        }

        [Fact]
        public void Resuming_on_an_earlier_day_than_the_last_close_moves_the_calendar_but_an_unset_close_does_not()
        {
            using var f = new NotificationFixture(Saved);
            SaveCalendarWithOneEntryADay(f);
            f.Start(NotificationFixture.Only());
            // No pause has happened yet, so there is no closing time to compare with and the
            // calendar must stay where it is.
            f.Resume();
            Assert.Equal(Saved.Date, f.Calendar.Calendar.SchedulesList[0].Day);

            f.Pause();
            // Two days back, the calendar starts on 28 February. The entries of the 2nd to the 6th
            // land at indexes 2 to 6, and those of the 7th and 8th no longer fit.
            f.Host.Clock.Set(Saved.AddDays(-2));
            f.Resume();

            Assert.Equal(Saved.Date.AddDays(-2), f.Calendar.Calendar.SchedulesList[0].Day);
            // The pause sent the entries again under new ids; the days keep their noons, the last two fell off.
            Assert.Equal(Enumerable.Range(0, 5).Select(i => Saved.Date.AddDays(i).AddHours(12)),
                f.Calendar.Calendar.SchedulesList.Skip(2).Select(d => Assert.Single(d.DailySchedules).DeliveryTime));
            Assert.Empty(f.Calendar.Calendar.SchedulesList[0].DailySchedules);
        }
    }
}
