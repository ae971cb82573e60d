/*
 * Checks how custom bot parameters are edited through string events and how they reach the bot in
 * a match. Both tests call StartStorage first, which puts a fresh config storage into the global
 * core.Game.ConfigStorage and hands back its parameter object. One theory then raises an event for
 * each angle and reads the matching field by reflection; the other writes parameters directly,
 * starts a match and inspects the bot's settings row and ball zone.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Match;
using match;

namespace DomeShot.Tests.Bots
{
    public sealed class BotCustomParametersTests
    {
        /// <summary>
        /// Loading needs the host to be stepped, so the parameters are returned only once it has
        /// completed.
        /// </summary>
        private static BotCustomParameters StartStorage(TestHost host)
        {
            core.Game.ConfigStorage = ConfigStorage.Create();
            host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            return core.Game.ConfigStorage.BotCustomParameters;
        }

        public static IEnumerable<object[]> Angles()
        {
            string[] names =
            {
                "UPPER_TOP", "LOWER_TOP", "UPPER_TOP_LEFT", "LOWER_TOP_LEFT", "UPPER_TOP_RIGHT", "LOWER_TOP_RIGHT",
                "UPPER_LEFT_MID", "LOWER_LEFT_MID", "UPPER_RIGHT_MID", "LOWER_RIGHT_MID", "UPPER_BOT_LEFT", "LOWER_BOT_LEFT",
                "UPPER_BOT_RIGHT", "LOWER_BOT_RIGHT", "UPPER_BOT", "LOWER_BOT",
            };
            foreach (string n in names)
            {
                // Turns the event's name part into the field name: UPPER_TOP_LEFT becomes
                // UpperTopLeft, then UpperTopLeftAngle.
                string field = string.Concat(n.ToLowerInvariant().Split('_').Select(w => char.ToUpperInvariant(w[0]) + w[1..])) + "Angle";
                yield return new object[] { "BotInteractionZonesChangeEventsCHANGE_" + n + "_ANGLE", field };
            }
        }

        /// <summary>
        /// Finds public fields only, and the unboxing cast demands an exact int; a renamed or
        /// retyped field fails here at run time, not at compile time.
        /// </summary>
        private static int Field(BotCustomParameters p, string name) => (int)typeof(BotCustomParameters).GetField(name).GetValue(p);

        [Theory]
        [MemberData(nameof(Angles))]
        public void Each_angle_event_sets_its_own_angle_rounding_halves_to_even_and_keeping_bad_text(string eventName, string field)
        {
            CultureInfo culture = CultureInfo.CurrentCulture;
            // The inputs use a dot as decimal separator, so the culture is pinned for the test and
            // restored in the finally block.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            try
            {
                using var host = new TestHost();
                BotCustomParameters p = StartStorage(host);
                int[] before = Angles().Select(a => Field(p, (string)a[1])).ToArray();

                EventManager<string>.Invoke(eventName, "12.5");
                Assert.Equal(12, Field(p, field));
                EventManager<string>.Invoke(eventName, "13.5");
                Assert.Equal(14, Field(p, field));
                EventManager<string>.Invoke(eventName, "-40.6");
                Assert.Equal(-41, Field(p, field));
                // None of these may disturb the last good value: two are not numbers, NaN has no
                // integer form, and 1e40 is far outside the int range.
                foreach (string bad in new[] { "abc", "", "NaN", "1e40" })
                {
                    EventManager<string>.Invoke(eventName, bad);
                    Assert.Equal(-41, Field(p, field));
                }
                // The debug panel's bare raise is for the zone drawings only.
                EventManager.Invoke(eventName);
                Assert.Equal(-41, Field(p, field));

                int[] after = Angles().Select(a => Field(p, (string)a[1])).ToArray();
                // Of the 16 angles, 15 must be unchanged, which proves the event touched its own
                // field and no other.
                Assert.Equal(15, before.Zip(after).Count(pair => pair.First == pair.Second));

                // Once the storage object is destroyed and a step has run, the event must no
                // longer reach the parameters, so 90 leaves -41 in place.
                platform.engine.GameObject.Destroy(core.Game.ConfigStorage.GameObject);
                host.Step();
                EventManager<string>.Invoke(eventName, "90");
                Assert.Equal(-41, Field(p, field));
            }
            finally
            {
                CultureInfo.CurrentCulture = culture;
            }
        }

        /// <summary>
        /// Only a toggle of exactly 1 selects the custom row; 2 behaves like 0.
        /// </summary>
        [Theory]
        [InlineData(1, true)]
        [InlineData(0, false)]
        [InlineData(2, false)]
        public void With_the_switch_on_the_bot_plays_the_custom_row_at_tutor_level(int toggle, bool custom)
        {
            using var f = new MatchFixture();
            BotCustomParameters p = StartStorage(f.Host);
            Assert.Equal(0, p.ToggleCustomBotSettings);
            p.ToggleCustomBotSettings = toggle;
            p.BallDetectionDistance = 1.25f;
            p.MeleeAttackUnblockTimer = 777;
            p.JumpOnPlayerLowShotChance = 33;
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 4);
            // The saved difficulty differs from Tutor, so the row's level shows which source won.
            // It is written, like the parameters, before kick-off.
            data.prefs.Prefs.Write("Difficulty", (int)Difficulty.Hard);
            f.StartAndKickOff();

            DifficultySettings row = ((bots.BaseAI)f.Bot).BotSettings;
            BallInteractionZone zone = f.Bot.GameObject.GetComponentsInChildren<BallInteractionZone>()[0];
            if (custom)
            {
                Assert.Equal(Difficulty.Tutor, row.BotDifficulty);
                Assert.Equal(777, row.MeleeAttackUnblockTimer);
                // JumpOnPlayerLowShotChance arrives in the row under the name WrongJumpChance.
                Assert.Equal(33, row.WrongJumpChance);
                Assert.Equal(0, row.IdlingChance);
                Assert.Equal(1.25f, zone.Radius);
            }
            else
            {
                Assert.Equal(Difficulty.Hard, row.BotDifficulty);
                Assert.NotEqual(777, row.MeleeAttackUnblockTimer);
                Assert.Equal(row.BallDetectionDistance, zone.Radius);
            }
        }
    }
}
