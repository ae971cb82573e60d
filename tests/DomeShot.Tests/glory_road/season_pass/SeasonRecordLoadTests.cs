/*
 * Checks which season calendar the game uses when the record comes from a remote fetch or from the
 * saved cache. A fetched record is scripted after start-up and read by Fetch, while a saved one is
 * written to disk before StartUp reads it. Either way the result is read from
 * SeasonCalendar.Record and compared as four numbers. One value out of range makes the built-in
 * calendar stand and leaves a warning in the log.
 */
using data.configs;
using data.remote;
using DomeShot.Tests.Data.Remote;
using gloryRoad.seasonPass;
using platform.services;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>A season record from the remote configuration or the saved cache is used only when its days and hours make a calendar.</summary>
    public sealed class SeasonRecordLoadTests : IDisposable
    {
        /// <summary>
        /// A JSON property without its outer braces; the tests add them when they build the
        /// gameplay text.
        /// </summary>
        private const string Version = """ "AppSettings": { "ApplicationVersion": "0.1.0" } """;
        private const string Key = "SeasonPassRemoteConfig";
        private readonly RemoteConfigScene scene = new();

        public void Dispose() => scene.Dispose();

        private static (int, int, int, int) Calendar(SeasonPassRemoteConfig r) => (r.StartDay, r.EndDay, r.StartHour, r.EndHour);

        private static (int, int, int, int) BuiltInCalendar() => Calendar(RemoteConfigScene.BuiltIn<SeasonPassRemoteConfig>(Key));

        /// <summary>
        /// The level, the record's key and the field must all stand on one log line, so a warning
        /// about another record or another field does not count.
        /// </summary>
        private bool Warned(string field) =>
            scene.Log.Split('\n').Any(l => l.Contains(" [Warning] ") && l.Contains(Key) && l.Contains(field));

        /// <summary>
        /// Each case lies one step outside a limit and changes one field, so that field alone must
        /// cause the fallback: 0 and 29 for days 1 to 28, -1 and 24 for hours 0 to 23.
        /// </summary>
        [Theory]
        [InlineData("StartDay", 0)]
        [InlineData("StartDay", 29)]
        [InlineData("EndDay", 0)]
        [InlineData("EndDay", 29)]
        [InlineData("StartHour", -1)]
        [InlineData("EndHour", 24)]
        public void A_fetched_season_outside_days_1_to_28_or_hours_0_to_23_gives_way_to_the_built_in_record(string field, int value)
        {
            scene.MarkVersionSaved();
            // Start-up comes before the scripted service is put in place, so the answer below
            // reaches the game through Fetch.
            scene.StartUp();
            ServiceRegistry.Current.RemoteConfig = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", "{" + Version + "}"), (Key, $$"""{ "{{field}}": {{value}} }""")));
            scene.Fetch();

            Assert.Equal(BuiltInCalendar(), Calendar(SeasonCalendar.Record));
            Assert.True(Warned(field), scene.Log);
        }

        [Fact]
        public void A_fetched_season_on_the_calendar_is_used()
        {
            scene.MarkVersionSaved();
            scene.StartUp();
            ServiceRegistry.Current.RemoteConfig = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", "{" + Version + "}"), (Key, """{ "StartDay": 28, "EndDay": 1, "StartHour": 0, "EndHour": 23 }""")));
            scene.Fetch();

            // These are the limits themselves, 28 and 1, 0 and 23, and they are accepted. An end
            // day before the start day is accepted too.
            Assert.Equal((28, 1, 0, 23), Calendar(SeasonCalendar.Record));
            Assert.False(Warned("Day"), scene.Log);
        }

        [Fact]
        public void A_saved_season_outside_the_calendar_gives_way_to_the_built_in_record_at_start()
        {
            scene.MarkVersionSaved();
            // Written before StartUp, which reads it. EndDay 31 is the one value out of range, yet
            // the whole calendar is replaced and not just that day.
            scene.WriteFile(Key + ".json", """{ "StartDay": 1, "EndDay": 31, "StartHour": 10, "EndHour": 20, "FreeRewards": [], "PaidRewards": [] }""");
            scene.StartUp();

            Assert.Equal(BuiltInCalendar(), Calendar(SeasonCalendar.Record));
            Assert.Contains(scene.Log.Split('\n'), l => l.Contains(" [Warning] ") && l.Contains("EndDay"));
        }
    }
}
