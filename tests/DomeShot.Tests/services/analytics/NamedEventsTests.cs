/*
 * Checks the reports made for single player actions and those made while a match result is saved.
 * The first class feeds one table of cases to an online and an offline test: a short key picks the
 * call, and the resulting event is flattened to text so that names, values and order are compared
 * at once. The second class saves a result through a real match fixture and compares the reported
 * amounts with what the saver itself kept. Both read the analytics file after the call, so a test
 * must go online before the action it expects to find there.
 */
using System.Text.Json;
using data.save;
using platform.storage;
using services.analytics;
using static DomeShot.Tests.Services.Analytics.AnalyticsFile;
using PrefKeys = configs.Constants.PreferenceKeyCatalogue;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>The player's own acts as reports: names and parameters in order, as they land in the analytics file.</summary>
    public class NamedEventsTests
    {
        /// <summary>
        /// Each row holds the key understood by Report, the event name and the parameters as Line
        /// prints them. The count of 6 in the rows comes from Player.
        /// </summary>
        public static TheoryData<string, string, string> Reports => new()
        {
            { "skin", "Skin_Use", "Hero_Name=Rookie Rank=League_Not_Open Match_\u0421ount=6" },
            { "fatality", "Fatality_Use", "Rank=League_Not_Open Match_\u0421ount=6" },
            { "tasks open", "Daily_Missions_Popup", "Rank=League_Not_Open Match_\u0421ount=6" },
            { "task reward", "Daily_Missions_Reward", "Mission_Num=2 Mission_Type=Meta" },
            // The date's three parts go out under one name, in order, before the message.
            { "exception", "Exception", "Exception_Value=Year - 2026 Exception_Value=Month - 3 Exception_Value=Day - 5 Exception_Message=out of range" },
        };

        /// <summary>
        /// Turns a row's key into the call under test. A key without its own case falls through to
        /// the exception report, so a new row needs a new case here.
        /// </summary>
        private static void Report(string what)
        {
            switch (what)
            {
                case "skin": CharacterCustomEvents.OnCharacterChanged(); break;
                case "fatality": CharacterCustomEvents.OnFatalityUsed(); break;
                case "tasks open": DailyRewardCustomEvents.OnDailyTasksOpenAfterReset(); break;
                case "task reward":
                    // The type is worked out from the task, as the game would pass it: opening a
                    // box gives Meta, and the 2 becomes Mission_Num.
                    DailyRewardCustomEvents.OnDailyTaskRewardTake(
                        daily.tasks.DailyTaskCharacteristics.Of(data.save.DailyTaskName.DailyTaskOpenBox).ToString(), 2);
                    break;
                default: CustomAnalyticsEvents.OnException("out of range", new core.timers.DateData(2026, 3, 5)); break;
            }
        }

        /// <summary>
        /// Leaves the player offline, so a test that expects events has to call GoOnline itself.
        /// The caller disposes the host.
        /// </summary>
        private static TestHost Player()
        {
            var host = new TestHost();
            core.timers.Timer.Init();
            new SavedData().Initialize();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            return host;
        }

        /// <summary>
        /// Enumerating the properties keeps repeated names and their order, which the exception
        /// report needs with its three Exception_Value entries; a dictionary would keep just one.
        /// </summary>
        private static string Line(JsonElement sent) => string.Join(" ", sent.EnumerateObject().Select(p => p.Name + "=" + ValueText(p.Value)));

        /// <summary>
        /// Numbers are printed as they stand in the file. Other values are read as strings, so a
        /// boolean or an object would throw here.
        /// </summary>
        private static string ValueText(JsonElement v) => v.ValueKind == JsonValueKind.Number ? v.GetRawText() : v.GetString();

        [Theory]
        [MemberData(nameof(Reports))]
        public void Each_report_goes_out_with_its_parameters_in_order_while_online(string what, string eventName, string parameters)
        {
            using TestHost host = Player();
            GoOnline(host);
            Report(what);

            // Exactly one event may carry the name, so a report sent twice fails as well as one
            // with wrong parameters.
            Assert.Equal(parameters, Line(Assert.Single(Events(host, eventName))));
        }

        [Theory]
        [MemberData(nameof(Reports))]
        public void Offline_each_report_is_dropped(string what, string eventName, string parameters)
        {
            using TestHost host = Player();
            Report(what);

            // Checked by the event's name, so other lines in the file do not matter.
            Assert.Empty(Events(host, eventName));
            // The shared table also passes the parameters, which have nothing to be compared with
            // when no event is written.
            Assert.NotEmpty(parameters);
        }

        [Fact]
        public void A_skin_selected_sets_the_hero_name_on_the_card_before_the_event()
        {
            using TestHost host = Player();
            GoOnline(host);
            CharacterCustomEvents.OnCharacterChanged();

            List<JsonElement> lines = Lines(host);
            // Property lines and event lines share one file but have different fields, so each
            // search skips lines that lack its field.
            int property = lines.FindIndex(l => l.TryGetProperty("userProperty", out JsonElement n) && n.GetString() == "Hero_Name");
            int sent = lines.FindIndex(l => l.TryGetProperty("event", out JsonElement e) && e.GetString() == "Skin_Use");
            // A search that finds nothing gives -1. A missing property falls below the range and a
            // missing event leaves no valid range, so either one fails the test, as does the wrong
            // order.
            Assert.InRange(property, 0, sent - 1);
        }

        [Fact]
        public void The_task_window_is_reported_once_until_the_daily_reset_deletes_the_flag()
        {
            using TestHost host = Player();
            // Opened offline first: the flag is written, so the opening is never reported later.
            DailyRewardCustomEvents.OnDailyTasksOpenAfterReset();
            // The flag is set even though nothing could be sent, which is why the online call
            // below stays silent.
            Assert.Equal(1, Preferences.GetInt(PrefKeys.AdsAnalyticsNotifications.NEED_TO_SEND_OPEN_TASKS_EVENT));
            GoOnline(host);
            DailyRewardCustomEvents.OnDailyTasksOpenAfterReset();
            Assert.Empty(Events(host, DailyRewardCustomEvents.DAILY_MISSIONS_POPUP));

            // Deleting the flag is what allows the next report. Of the two calls after it, the
            // first sends and sets the flag again, and the second finds it set.
            Preferences.DeleteKey(PrefKeys.AdsAnalyticsNotifications.NEED_TO_SEND_OPEN_TASKS_EVENT);
            DailyRewardCustomEvents.OnDailyTasksOpenAfterReset();
            DailyRewardCustomEvents.OnDailyTasksOpenAfterReset();
            Assert.Single(Events(host, DailyRewardCustomEvents.DAILY_MISSIONS_POPUP));
        }

        /// <summary>
        /// Covers the three types: watching ads is Ads, winning matches is Core, and opening packs
        /// or changing the name is Meta.
        /// </summary>
        [Theory]
        [InlineData(data.save.DailyTaskName.DailyTaskAds, "Ads")]
        [InlineData(data.save.DailyTaskName.DailyTaskWin, "Core")]
        [InlineData(data.save.DailyTaskName.DailyTaskWinBoss, "Core")]
        [InlineData(data.save.DailyTaskName.DailyTaskNameOpenSmallPack, "Meta")]
        [InlineData(data.save.DailyTaskName.DailyTaskChangePlayerName, "Meta")]
        public void A_task_is_reported_by_what_it_asks(data.save.DailyTaskName task, string type) =>
            Assert.Equal(type, daily.tasks.DailyTaskCharacteristics.Of(task).ToString());
    }
}

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>The result saver's own reports: the match coins, the trophy balance before the trophies, the trophy accrual.</summary>
    public class MatchSaverReportsTests
    {
        [Fact]
        public void A_won_match_reports_its_coins_the_trophy_balance_before_and_the_trophies_accrued()
        {
            using var f = new DomeShot.Tests.Match.MatchFixture();
            GoOnline(f.Host);
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            platform.storage.Preferences.SetInt(match.MathDataSaver.WINS_TRIKE_TUTOR, 1);
            // Taken before the save, because the reported balance must be the one without this
            // match's trophies.
            int trophiesBefore = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            core.Game.ConfigStorage = data.remote.ConfigStorage.Create();
            // The storage loads over several frames, and the reward below is set only after that,
            // so loading cannot replace it.
            f.Host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            core.Game.ConfigStorage.CharacterRankConfig.CoinsReward = new data.configs.CoinsRewardItem { CoinsForVictory = 25 };

            // The last argument marks a match left early; false here means that it was played to
            // the end.
            f.Manager.MathDataSaver.SaveMathData(2, 1, false);

            // The saver keeps the amounts of the match just saved, and the reports are compared
            // with these.
            int coins = f.Manager.MathDataSaver.OldMatchData.CoinsByMatch;
            int trophies = f.Manager.MathDataSaver.OldMatchData.TrophiesByMatch;
            Assert.Equal(25, coins);
            // Guards the accrual check: with zero trophies there would be nothing to report.
            Assert.True(trophies > 0);
            JsonElement sent = Assert.Single(Events(f.Host, ReceiveCurrencyEvents.COINS_SOURCE));
            Assert.Equal("Match", Text(sent, "Source"));
            Assert.Equal(coins.ToString(), Text(sent, "Amount"));
            // The last balance line is taken, since earlier ones may stem from the fixture's
            // start.
            JsonElement balance = Lines(f.Host).Last(l => l.TryGetProperty("userProperty", out JsonElement n) && n.GetString() == "Trophy_Balance");
            Assert.Equal(trophiesBefore, balance.GetProperty("value").GetInt64());
            List<JsonElement> accruals = Entries(f.Host, "currencyAccrual");
            // Accruals of other currencies may stand in the same list, so only those named Trophy
            // are counted.
            JsonElement trophy = Assert.Single(accruals, a => a.GetProperty("currency").GetString() == "Trophy");
            Assert.Equal(trophies, trophy.GetProperty("amount").GetInt32());
            Assert.Equal("Trophies", trophy.GetProperty("source").GetString());
            Assert.Equal("earned", trophy.GetProperty("type").GetString());
        }

        [Fact]
        public void A_match_left_early_reports_no_coins_and_no_trophies()
        {
            using var f = new DomeShot.Tests.Match.MatchFixture();
            GoOnline(f.Host);
            // Same call with the last argument true: a 0:1 score that was left, so neither coins
            // nor trophies are reported.
            f.Manager.MathDataSaver.SaveMathData(0, 1, true);

            Assert.Empty(Events(f.Host, ReceiveCurrencyEvents.COINS_SOURCE));
            // Only trophies are ruled out, and an accrual of another currency would not fail the
            // test.
            Assert.DoesNotContain(Entries(f.Host, "currencyAccrual"), a => a.GetProperty("currency").GetString() == "Trophy");
        }
    }
}
