#if !RELEASE_BUILD
using System.Reflection;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using debug.options;
using DomeShot.Tests.Match;
using match;
using static DomeShot.Tests.Debug.Options.DebugOptionsFixture;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The bot behaviour options and the fixed opponent, rank, spell and map, without a booted game.</summary>
    public sealed class DebugOptionsBotsTests
    {
        private static readonly string[] ZoneEvents = typeof(BotInteractionZonesChangeEvents)
            .GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)).ToArray();

        private static BallInteractionZone Zone(MatchFixture f, InteractionZones which) =>
            f.Bot.GameObject.GetComponentsInChildren<BallInteractionZone>(true).First(z => z._interactionZones == which);

        [Theory]
        [InlineData(true, 1)]
        [InlineData(false, 0)]
        public void The_custom_switch_sets_the_record_tells_the_panel_and_then_redraws_the_eight_zones_in_order(bool on, int stored)
        {
            using var host = new TestHost();
            LiveConfiguration(host);
            var options = new DebugOptions();
            BotCustomParameters record = core.Game.ConfigStorage.BotCustomParameters;
            record.ToggleCustomBotSettings = on ? 0 : 1;
            var heard = new List<string>();
            options.PropertyChanged += (_, e) => heard.Add("notify " + e.PropertyName);
            var subs = new Subscriptions();
            foreach (string name in ZoneEvents) subs.On(name, () => heard.Add(name));
            // The record's own text listeners must not take the bare raises for input.
            int upperTop = record.UpperTopAngle;

            options.Set("CustomBotSettings", on);
            subs.Clear();

            Assert.Equal(stored, record.ToggleCustomBotSettings);
            Assert.Equal(on, options.Get("CustomBotSettings"));
            Assert.Equal(new[]
            {
                "notify CustomBotSettings",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_TOP_ANGLE",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_TOP_LEFT_ANGLE",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_TOP_RIGHT_ANGLE",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_BOT_ANGLE",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_BOT_LEFT_ANGLE",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_BOT_RIGHT_ANGLE",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_LEFT_MID_ANGLE",
                "BotInteractionZonesChangeEventsCHANGE_UPPER_RIGHT_MID_ANGLE",
            }, heard);
            Assert.Equal(upperTop, record.UpperTopAngle);
        }

        [Theory]
        [InlineData("BallDetectionDistance", "BallDetectionDistance", 2.25)]
        [InlineData("PercentageOfLowKicksOnPool", "PercentageOfLowKicksInPool", 0.6)]
        [InlineData("ChanceToJumpOnPlayerLowShot", "JumpOnPlayerLowShotChance", 35)]
        [InlineData("JumpOverBallChance", "JumpOverTheBallChance", 70)]
        [InlineData("ShotBallOnGroundChance", "ShotTheBallOnGroundChance", 20)]
        [InlineData("ShotBallInAirChance", "ShotTheBallInAirChance", 90)]
        [InlineData("DomeShotBallChance", "DomeShotTheBallChance", 10)]
        [InlineData("LowerRightMidAngle", "LowerRightMidAngle", 170)]
        public void A_bot_option_writes_its_field_of_the_custom_record_and_tells_the_panel(string option, string field, double value)
        {
            using var host = new TestHost();
            LiveConfiguration(host);
            var options = new DebugOptions();
            var told = new List<string>();
            options.OptionChanged += (_, name) => told.Add(name);

            options.Set(option, value);

            BotCustomParameters record = core.Game.ConfigStorage.BotCustomParameters;
            Assert.Equal(value, Convert.ToDouble(typeof(BotCustomParameters).GetField(field).GetValue(record)), 4);
            Assert.Equal(new[] { option }, told);
        }

        [Fact]
        public void A_zone_angle_tuned_while_the_switch_is_off_shows_on_the_running_bot_once_it_is_turned_on()
        {
            using MatchFixture f = LiveMatch();
            f.StartAndKickOff();
            DebugOptions o = DebugOptions.Current;
            BallInteractionZone top = Zone(f, InteractionZones.Top);
            float normal = top.TopAngle;
            int raised = 0;
            f.Listen(BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_ANGLE, () => raised++);

            o.Set("UpperTopAngle", 150);
            Assert.Equal(1, raised);
            Assert.Equal(150, core.Game.ConfigStorage.BotCustomParameters.UpperTopAngle);
            Assert.Equal(normal, top.TopAngle);

            o.Set("CustomBotSettings", true);
            Assert.Equal(30f, top.TopAngle);
            o.Set("UpperTopAngle", 120);
            Assert.Equal(60f, top.TopAngle);

            o.Set("CustomBotSettings", false);
            Assert.Equal(normal, top.TopAngle);
        }

        public static IEnumerable<object[]> Announcements()
        {
            yield return new object[] { "EnableFixedFindCharacter", true, ClassEvents.ENABLE_FIXED_FIND_CHARACTER, true };
            yield return new object[] { "SetFixedCharName", CharacterNames.Witcher, ClassEvents.SET_FIXED_FIND_CHAR_ID, (int)CharacterNames.Witcher };
            yield return new object[] { "SetFixedCharRank", 7, ClassEvents.SET_FIXED_ENEMY_RANK, 7 };
            yield return new object[] { "SetFixedCharTrophies", 250, ClassEvents.SET_FIXED_ENEMY_TROPHIES, 250 };
            yield return new object[] { "EnableFixedCharacterRank", true, ClassEvents.ENABLE_FIXED_ENEMY_RANK, true };
            yield return new object[] { "EnableBotUseSpellButton", true, BackButtonEvents.AI_SPELL_USE_ACTIVE, true };
            yield return new object[] { "SetMap", Playground.Iceberg, ClassEvents.SET_FIXED_MAP, Playground.Iceberg };
        }

        [Theory]
        [MemberData(nameof(Announcements))]
        public void An_opponent_or_map_option_keeps_its_value_and_announces_it_without_telling_the_panel(string option, object value, string eventName, object payload)
        {
            using var host = new TestHost();
            var options = new DebugOptions();
            int told = 0;
            options.OptionChanged += (_, _) => told++;
            options.PropertyChanged += (_, _) => told++;
            var heard = new List<object>();
            var subs = new Subscriptions()
                .On<bool>(eventName, v => heard.Add(v))
                .On<int>(eventName, v => heard.Add(v))
                .On<Playground>(eventName, v => heard.Add(v));

            options.Set(option, value);
            subs.Clear();

            Assert.Equal(value, options.Get(option));
            Assert.Equal(new[] { payload }, heard);
            Assert.Equal(0, told);
        }

        [Theory]
        [InlineData(false, Playground.Street)]
        [InlineData(true, Playground.Metro)]
        public void Turning_the_map_switch_on_announces_it_and_then_the_map_last_chosen(bool chosenBefore, Playground announced)
        {
            using var host = new TestHost();
            var options = new DebugOptions();
            var subs = new Subscriptions();
            if (chosenBefore) options.Set("SetMap", Playground.Metro);
            var heard = new List<string>();
            subs.On<bool>(ClassEvents.ENABLE_FIXED_MAP, v => heard.Add("switch " + v))
                .On<Playground>(ClassEvents.SET_FIXED_MAP, m => heard.Add("map " + m));

            options.Set("SelectMap", true);
            subs.Clear();

            Assert.Equal(new[] { "switch True", "map " + announced }, heard);
        }

        [Theory]
        [InlineData(false, new[] { "spell BigGates" })]
        [InlineData(true, new[] { "button True", "spell BigGates" })]
        public void Choosing_the_bot_spell_shows_its_button_again_only_while_the_button_switch_is_on(bool buttonOn, string[] expected)
        {
            using var host = new TestHost();
            var options = new DebugOptions();
            var subs = new Subscriptions();
            if (buttonOn) options.Set("EnableBotUseSpellButton", true);
            var heard = new List<string>();
            subs.On<bool>(BackButtonEvents.AI_SPELL_USE_ACTIVE, v => heard.Add("button " + v))
                .On<SpellId>(MagicSpellEvents.MAGIC_SPELL_BOT_SETUP, s => heard.Add("spell " + s));

            options.Set("SetBotSpell", SpellId.BigGates);
            subs.Clear();

            Assert.Equal(expected, heard);
            Assert.Equal(SpellId.BigGates, options.Get("SetBotSpell"));
        }

        [Fact]
        public void Forgetting_the_fixed_opponent_resets_the_options_and_leaves_the_find_match_configuration_as_it_heard_last()
        {
            using var host = new TestHost();
            LiveConfiguration(host);
            var options = new DebugOptions();
            options.Set("EnableFixedFindCharacter", true);
            options.Set("SetFixedCharName", CharacterNames.Witcher);
            int raised = 0;
            var subs = new Subscriptions()
                .On(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, () => raised++)
                .On(ClassEvents.SET_FIXED_FIND_CHAR_ID, () => raised++);

            options.DefaultFixedFind();
            subs.Clear();

            Assert.Equal(false, options.Get("EnableFixedFindCharacter"));
            Assert.Equal(CharacterNames.Rookie, options.Get("SetFixedCharName"));
            Assert.Equal(0, raised);
            data.configs.ConfigurationFindMatch findMatch = core.Game.ConfigStorage.ConfigurationFindMatch;
            Assert.True(findMatch.StatusFixedFindChar);
            Assert.Equal((int)CharacterNames.Witcher, findMatch.CharacterNamesFind);
        }
    }
}
#endif
