#if !RELEASE_BUILD
using boosts.modifiers;
using debug.options;
using static DomeShot.Tests.Debug.Options.ModifierOptionsRecorder;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The debug option set's modifier switches and parameters: what each sends to the modifier controller.</summary>
    public class ModifierOptionsTests
    {
        public static TheoryData<string, ModifierKind, Type> Switches => new()
        {
            { "EnableChangeBotSize", ModifierKind.BotSizeModificator, typeof(ChangeBotSizeData) },
            { "EnableIncreasedBotHealthMod", ModifierKind.IncreaseBotHealth, typeof(SimplePercentData) },
            { "EnableIncreasedBotSpeedMod", ModifierKind.IncreaseBotSpeed, typeof(SimplePercentData) },
            { "EnableIncreasedPowerMod", ModifierKind.IncreaseBotMeleePower, typeof(SimplePercentData) },
            { "EnableBotSuperKickOnStart", ModifierKind.UniqueSuperKickOnStart, typeof(BaseModifierData) },
            { "IncreaseBotSuperPowerDamage", ModifierKind.IncreaseSuperPower, typeof(SimplePercentData) },
            { "EnableStun", ModifierKind.StunModificator, typeof(StunModificatorData) },
            { "EnableImpregnability", ModifierKind.ImpregnabilityModifier, typeof(ImpregnabilityData) },
            { "RageBallEnlargeGates", ModifierKind.RageBallGatesBoost, typeof(BaseModifierData) },
            { "ImmunityModifier", ModifierKind.ImmunityModifier, typeof(SimplePercentData) },
            { "EnableTitan", ModifierKind.Titan, typeof(SimplePercentData) },
            { "SkinSwap", ModifierKind.ShangZung, typeof(ShangZungData) },
            { "InfectiveKick", ModifierKind.InfectiveKick, typeof(InfectiveData) },
            { "TwoBalls", ModifierKind.TwoBalls, typeof(BaseModifierData) },
            { "Silence", ModifierKind.SilenceModifier, typeof(SilenceData) },
            { "ExplosionPlayer", ModifierKind.ExplosionPlayerModifier, typeof(ExplosionPlayerData) },
            { "Explosion", ModifierKind.ExplosionModifier, typeof(ExplosionData) },
            { "TwoMolotov", ModifierKind.TwoMolotovs, typeof(SimplePercentData) },
            { "InvisibleBall", ModifierKind.InvisibleBallModifier, typeof(InvisibleBallData) },
            { "Gate", ModifierKind.GateTeleport, typeof(GateTeleportModData) },
            { "InvisibleBoss", ModifierKind.InvisibleBoss, typeof(InvisibleBossData) },
            { "Hopper", ModifierKind.HopperBallMod, typeof(HopperBallData) },
            { "Dagger", ModifierKind.DaggerModificator, typeof(IntervalData) },
            { "FullNightmare", ModifierKind.FullNightmare, typeof(FullNightmareData) },
            { "Bombs", ModifierKind.BombermanModifier, typeof(IntervalData) },
            { "DecreasePlayerHealth", ModifierKind.DecreasePlayerHealth, typeof(SimplePercentData) },
            { "SmallGates", ModifierKind.LowGatesModifier, typeof(LowGatesModifierData) },
            { "BigGate", ModifierKind.BigGatesModifier, typeof(BigGatesModifierData) },
            { "ChangeMoveButtons", ModifierKind.ChangeMoveButtonsModifiers, typeof(ChangeMoveButtonModifierData) },
            { "SmallBall", ModifierKind.SmallBallModifier, typeof(SmallBallModifierData) },
            { "BotSuperKickCooldown", ModifierKind.BotSuperKickTimerModifier, typeof(BotSuperKickTimerModifierData) },
            { "ElectricGates", ModifierKind.ElectroGatesModifier, typeof(ElectroGatesModifierData) },
        };

        // Switch, parameter, a value away from its default, the record field it fills, and what the parameter does
        // beyond resending while the switch is on: "notify" tells the panel, "remove" asks for removal while off.
        public static TheoryData<string, string, double, string, string> Parameters => new()
        {
            { "EnableIncreasedBotHealthMod", "IncreaseBotHealthPercent", 55, "Percent", "notify" },
            { "EnableIncreasedBotSpeedMod", "IncreaseBotMovementSpeedPercent", 55, "Percent", "notify" },
            { "EnableIncreasedPowerMod", "IncreaseBotPowerPercent", 55, "Percent", "notify" },
            { "IncreaseBotSuperPowerDamage", "IncreaseBotSuperKickPower", 55, "Percent", "notify" },
            { "EnableStun", "StunPowerPercent", 33, "PowerPercent", "" },
            { "EnableStun", "StunTime", 7, "TimeStun", "" },
            { "EnableImpregnability", "ImpregnabilityTime", 12, "Time", "" },
            { "EnableImpregnability", "ImpregnabilityDelay", 9, "Delay", "" },
            { "ImmunityModifier", "ImmunityTime", 35, "Percent", "" },
            { "EnableTitan", "TitanStunTime", 7, "Percent", "notify" },
            { "SkinSwap", "NewSkinTime", 40, "ChangeTime", "" },
            { "SkinSwap", "DelayTime", 20, "DelayTime", "" },
            { "InfectiveKick", "InfectiveStatsPercent", 45, "StatsPercent", "" },
            { "InfectiveKick", "InfectiveTime", 12, "EffectTime", "" },
            { "InfectiveKick", "MaxKickCount", 9, "MaxInfectionKickCount", "" },
            { "Silence", "SilenceTime", 8, "ChangeTime", "" },
            { "Silence", "SilenceDelayTime", 21, "DelayTime", "" },
            { "ExplosionPlayer", "ExplosionPlayerMinDelay", 3, "ModifierMinDelay", "remove" },
            { "ExplosionPlayer", "ExplosionPlayerMaxDelay", 30, "ModifierMaxDelay", "remove" },
            { "Explosion", "ExplosionMinDelay", 3, "ModifierMinDelay", "remove" },
            { "Explosion", "ExplosionMaxDelay", 30, "ModifierMaxDelay", "remove" },
            { "TwoMolotov", "TwoMolotovDelay", 12, "Percent", "" },
            { "InvisibleBall", "InvisibleBallDelayMinTime", 4, "InvisibleMinDelay", "remove" },
            { "InvisibleBall", "InvisibleBallDelayMaxTime", 25, "InvisibleMaxDelay", "remove" },
            { "Gate", "FrequencyMin", 2, "FrequencyMin", "" },
            { "Gate", "FrequencyMax", 9, "FrequencyMax", "" },
            { "Gate", "GateTime", 3, "duration", "" },
            { "GoalKeeper", "GoalKeeperInterval", 20, "Interval", "remove" },
            { "InvisibleBoss", "InvisibleBossFrequencyMin", 2, "OnFrequencyMin", "" },
            { "InvisibleBoss", "InvisibleBossBossFrequencyMax", 15, "OnFrequencyMax", "" },
            { "InvisibleBoss", "InvisibleBossTime", 8, "InvisibleTime", "" },
            { "Hopper", "FrequencyHopperMin", 2, "FrequencyMin", "" },
            { "Hopper", "FrequencyHopperMax", 12, "FrequencyMax", "" },
            { "Dagger", "FrequencyDaggerMin", 2, "FrequencyMin", "" },
            { "Dagger", "FrequencyDaggerMax", 12, "FrequencyMax", "" },
            { "FullNightmare", "FullNightmareBallLifetime", 12, "duration", "" },
            { "FullNightmare", "FullNightmareFrequencyMin", 6, "FrequencyMin", "" },
            { "FullNightmare", "FullNightmareFrequencyMax", 15, "FrequencyMax", "" },
            { "Bombs", "FrequencyBombMin", 2, "FrequencyMin", "" },
            { "Bombs", "FrequencyBombMax", 12, "FrequencyMax", "" },
            { "DecreasePlayerHealth", "DecreasePercent", 15, "Percent", "" },
            { "SmallGates", "SmallGatesDuration", 40, "Duration", "remove" },
            { "BigGate", "BigGatesDuration", 8, "Duration", "remove" },
            { "BigGate", "BigGatesInterval", 20, "Interval", "remove" },
            { "ChangeMoveButtons", "ChangeMoveDuration", 8, "Duration", "remove" },
            { "ChangeMoveButtons", "ChangeMoveInterval", 20, "Interval", "remove" },
            { "SmallBall", "SmallBallDuration", 8, "Duration", "remove" },
            { "SmallBall", "SmallBallInterval", 20, "Interval", "remove" },
            { "BotSuperKickCooldown", "BotSuperKickCooldownTime", 30, "SuperKickTime", "remove" },
            { "ElectricGates", "ElectricGatesDuration", 8, "Duration", "remove" },
            { "ElectricGates", "ElectricGatesInterval", 20, "Interval", "remove" },
        };

        private static ModifierKind KindOf(string switchName) =>
            Switches.Select(row => ((string)row[0], (ModifierKind)row[1])).Concat(new[] { ("GoalKeeper", ModifierKind.GoalKeeperModifier) })
                .Single(row => row.Item1 == switchName).Item2;

        [Theory]
        [MemberData(nameof(Switches))]
        public void A_switch_sends_a_fresh_record_of_its_modifier_when_on_and_asks_for_its_removal_when_off(string switchName, ModifierKind kind, Type recordType)
        {
            using var o = new ModifierOptionsRecorder();
            Assert.Equal(false, o.Get(switchName));

            BaseModifierData first = Assert.IsAssignableFrom<BaseModifierData>(Assert.Single(o.After(switchName, true)));
            Assert.Equal(recordType, first.GetType());
            Assert.Equal(kind, first.ModifierType);
            Assert.False(first.ForceApply);
            Assert.Equal(true, o.Get(switchName));

            Assert.Equal(new object[] { new Removal(kind) }, o.After(switchName, false));
            Assert.Equal(false, o.Get(switchName));

            BaseModifierData second = Assert.IsAssignableFrom<BaseModifierData>(Assert.Single(o.After(switchName, true)));
            Assert.NotSame(first, second);
        }

        [Theory]
        [MemberData(nameof(Parameters))]
        public void A_parameter_changed_while_its_switch_is_on_sends_a_record_with_the_new_value(string switchName, string parameter, double value, string field, string rule)
        {
            using var o = new ModifierOptionsRecorder();
            o.Set(switchName, true);

            List<object> said = o.After(parameter, value);

            BaseModifierData record = Assert.IsAssignableFrom<BaseModifierData>(said[0]);
            Assert.Equal(KindOf(switchName), record.ModifierType);
            Assert.Equal(value, Convert.ToDouble(Field(record, field)));
            Assert.Equal(rule == "notify" ? new object[] { record, new Told(parameter) } : new object[] { record }, said);
        }

        [Theory]
        [MemberData(nameof(Parameters))]
        public void A_parameter_changed_while_its_switch_is_off_sends_no_record_and_asks_for_removal_only_where_it_removes(string switchName, string parameter, double value, string field, string rule)
        {
            using var o = new ModifierOptionsRecorder();
            Assert.Equal(false, o.Get(switchName));

            List<object> said = o.After(parameter, value);

            var expected = new List<object>();
            if (rule == "remove") expected.Add(new Removal(KindOf(switchName)));
            if (rule == "notify") expected.Add(new Told(parameter));
            Assert.Equal(expected, said);
            Assert.Equal(value, Convert.ToDouble(o.Get(parameter)));
            // The value is kept and reaches the record of the next switch-on.
            BaseModifierData record = Assert.IsAssignableFrom<BaseModifierData>(Assert.Single(o.After(switchName, true).OfType<BaseModifierData>()));
            Assert.Equal(value, Convert.ToDouble(Field(record, field)));
        }

        [Fact]
        public void Records_keep_their_own_values_for_the_fields_no_option_fills()
        {
            using var o = new ModifierOptionsRecorder();
            o.Set("EnableStun", true);
            o.Set("ElectricGates", true);
            StunModificatorData stun = o.Records.OfType<StunModificatorData>().Single();
            Assert.Equal((10, 2, true, match.BasicCharacter.CharacterType.AI), (stun.PowerPercent, stun.TimeStun, stun.Increment, stun.CharacterType));
            ElectroGatesModifierData electric = o.Records.OfType<ElectroGatesModifierData>().Single();
            Assert.Equal((10f, 5f, false), (electric.Interval, electric.Duration, electric.IsEnemyGateActive));
        }

        [Fact]
        public void The_parameters_start_from_the_hand_switch_defaults_and_their_changes_stay_in_the_option_set()
        {
            using var o = new ModifierOptionsRecorder();
            Assert.Equal(ModifierOptionDefaults.Current.StunTime, o.Get("StunTime"));
            Assert.Equal(ModifierOptionDefaults.Current.SmallGatesDuration, o.Get("SmallGatesDuration"));

            o.Set("StunTime", 7);
            o.Set("SmallGatesDuration", 40);

            // --modifier and a new option set still send the file's values.
            Assert.Equal(2, ((StunModificatorData)ModifierRequests.DefaultRecord(ModifierKind.StunModificator)).TimeStun);
            Assert.Equal(15f, ((LowGatesModifierData)ModifierRequests.DefaultRecord(ModifierKind.LowGatesModifier)).Duration);
            Assert.Equal(2, new DebugOptions().Get("StunTime"));
        }

        [Fact]
        public void The_goalkeeper_switch_raises_its_cheat_with_the_new_value_after_the_request()
        {
            using var o = new ModifierOptionsRecorder();

            List<object> on = o.After("GoalKeeper", true);
            GoalKeeperModifierData record = Assert.IsType<GoalKeeperModifierData>(on[0]);
            Assert.Equal(10f, record.Interval);
            Assert.Equal(new object[] { record, new GoalkeeperCheat(true) }, on);

            Assert.Equal(new object[] { new Removal(ModifierKind.GoalKeeperModifier), new GoalkeeperCheat(false) }, o.After("GoalKeeper", false));
        }

        // Bot-size parameter, a new value and the record field it fills.
        [Theory]
        [InlineData("BotSizePercent", 40, "SizePercent")]
        [InlineData("DelayBetweenBotSizeChange", 20, "ChangesDelay")]
        [InlineData("NewSizeTime", 9, "ChangesTime")]
        [InlineData("LoopBotSizeChanges", true, "LoopChanges")]
        public void A_bot_size_parameter_only_tells_the_panel_and_reaches_the_record_at_the_next_switch_on(string parameter, object value, string field)
        {
            using var o = new ModifierOptionsRecorder();
            ChangeBotSizeData first = Assert.IsType<ChangeBotSizeData>(Assert.Single(o.After("EnableChangeBotSize", true)));
            Assert.Equal((15, false, 10f, 5f), (first.SizePercent, first.LoopChanges, first.ChangesDelay, first.ChangesTime));
            Assert.Same(first, o.Options._botSizeData);
            object before = Field(first, field);

            Assert.Equal(new object[] { new Told(parameter) }, o.After(parameter, value));
            Assert.Equal(before, Field(o.Options._botSizeData, field));

            o.Set("EnableChangeBotSize", false);
            ChangeBotSizeData rebuilt = Assert.IsType<ChangeBotSizeData>(Assert.Single(o.After("EnableChangeBotSize", true)));
            Assert.Equal(Convert.ToDouble(value), Convert.ToDouble(Field(rebuilt, field)));
            Assert.Same(rebuilt, o.Options._botSizeData);
        }

        // Steps of the phoenix options ("Option=value", in order), how many records the last step sends, the bonus of
        // the phoenix record the set then holds (with its percent), and the two bonus flags afterwards.
        [Theory]
        [InlineData("Fenix=true", 1, ModifierKind.None, 0, false, false)]
        [InlineData("Fenix=true;Fenix=false;Fenix=true", 1, ModifierKind.None, 0, false, false)]
        // The power bonus first sets the immunity flag off, which itself rebuilds (and sends) an immunity phoenix.
        [InlineData("Fenix=true;HasModifierAfterRespawn=true", 2, ModifierKind.IncreaseBotMeleePower, 30, true, false)]
        [InlineData("Fenix=true;ImmunityAfterRespawn=true;ImmunityAfterRespawn=false", 1, ModifierKind.ImmunityModifier, 60, false, false)]
        [InlineData("Fenix=true;IncreasePowerAfterRespawn=true;ImmunityAfterRespawn=true", 1, ModifierKind.ImmunityModifier, 60, false, true)]
        [InlineData("Fenix=true;IncreasePowerAfterRespawn=true;IncreasePowerAfterRespawn=false", 0, ModifierKind.IncreaseBotMeleePower, 30, false, false)]
        [InlineData("HasModifierAfterRespawn=true", 0, ModifierKind.IncreaseBotMeleePower, 30, true, false)]
        [InlineData("IncreasePowerAfterRespawn=true;Fenix=true", 1, ModifierKind.IncreaseBotMeleePower, 30, true, false)]
        [InlineData("Fenix=true;ImmunityAfterRespawn=true;HasModifierAfterRespawn=false", 0, ModifierKind.None, 0, false, true)]
        [InlineData("ImmunityAfterRespawn=true;HasModifierAfterRespawn=false;Fenix=true", 1, ModifierKind.None, 0, false, true)]
        public void The_phoenix_options_keep_one_record_and_send_it_only_while_the_phoenix_is_on(string steps, int sentByLast, ModifierKind bonus, int percent, bool power, bool immunity)
        {
            using var o = new ModifierOptionsRecorder();
            string[] all = steps.Split(';');
            foreach (string step in all.SkipLast(1)) o.Set(step.Split('=')[0], bool.Parse(step.Split('=')[1]));
            string[] last = all[^1].Split('=');

            List<object> said = o.After(last[0], bool.Parse(last[1]));

            Assert.Equal(sentByLast, said.Count);
            Assert.All(said, x => Assert.Equal(ModifierKind.Fenix, Assert.IsType<FenixData>(x).ModifierType));
            FenixData kept = o.Options._fenixData;
            if (sentByLast > 0) Assert.Same(kept, said[^1]);
            Assert.Equal(ModifierKind.Fenix, kept.ModifierType);
            Assert.Equal(bonus, kept.BonusModifier);
            if (bonus == ModifierKind.None) Assert.Null(kept.BonusModifierData);
            else
            {
                SimplePercentData data = Assert.IsType<SimplePercentData>(kept.BonusModifierData);
                Assert.Equal((bonus, true, percent), (data.ModifierType, data.ForceApply, data.Percent));
                Assert.Equal(5f, kept.BonusModifierTime);
            }
            Assert.Equal((power, immunity), ((bool)o.Get("IncreasePowerAfterRespawn"), (bool)o.Get("ImmunityAfterRespawn")));
        }

        [Fact]
        public void The_bonus_time_is_only_stored_and_reaches_the_next_phoenix_record_the_bonus_options_build()
        {
            using var o = new ModifierOptionsRecorder();
            o.Set("Fenix", true);
            o.Set("IncreasePowerAfterRespawn", true);

            Assert.Empty(o.After("BonusModifierTime", 12));
            Assert.Equal(5f, o.Options._fenixData.BonusModifierTime);

            FenixData immunity = Assert.IsType<FenixData>(Assert.Single(o.After("ImmunityAfterRespawn", true)));
            Assert.Equal((ModifierKind.ImmunityModifier, 12f), (immunity.BonusModifier, immunity.BonusModifierTime));
        }

        [Fact]
        public void Switches_and_the_parameters_without_a_notify_rule_tell_the_panel_nothing()
        {
            using var o = new ModifierOptionsRecorder();
            var told = new List<string>();
            o.Options.PropertyChanged += (_, e) => told.Add(e.PropertyName);
            foreach (string s in Switches.Select(row => (string)row[0]).Append("GoalKeeper").Append("Fenix")) o.Set(s, true);
            o.Set("StunTime", 7);
            o.Set("ElectricGatesInterval", 20);
            o.Set("HasModifierAfterRespawn", true);
            Assert.Empty(told);

            o.Set("TitanStunTime", 7);
            o.Set("NewSizeTime", 9);
            Assert.Equal(new[] { "TitanStunTime", "NewSizeTime" }, told);
        }

        [Fact]
        public void Every_modifier_option_carries_a_category_of_the_panel_and_every_number_a_range_holding_its_default_and_a_step()
        {
            using var o = new ModifierOptionsRecorder();
            var names = Parameters.Select(row => (string)row[1])
                .Concat(new[] { "BotSizePercent", "DelayBetweenBotSizeChange", "NewSizeTime", "BonusModifierTime" });
            foreach (string name in names)
            {
                global::debug.panel.DebugRow row = o.Options.Row(name);
                Assert.Contains(row.Category, DebugOptionCategories.Order);
                Assert.True(!double.IsInfinity(row.Min) && !double.IsInfinity(row.Max), $"{name} has no range");
                Assert.True(row.Step > 0, $"{name} has no step");
                Assert.InRange(row.Number, row.Min, row.Max);
            }
        }
    }
}
#endif
