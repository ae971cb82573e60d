using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>What an opponent's modifier entries send to the match and how their card texts read.</summary>
    public class OpponentModsTests
    {
        private sealed class Requests : IDisposable
        {
            public readonly List<string> Log = new();
            private readonly Subscriptions subs = new();

            public Requests() =>
                subs.On<BaseModifierData>(ModificatorEvents.CREATE_MODIFIER, d => Log.Add("+" + Name(d)))
                    .On<ModifierKind>(ModificatorEvents.DELETE_MODIFIER, k => Log.Add("-" + k));

            public List<BaseModifierData> Records { get; } = new();

            private string Name(BaseModifierData d)
            {
                Records.Add(d);
                return d is SimplePercentData p && d.ModifierType == ModifierKind.IncreaseBotMeleePower ? "ABCD"[p.Percent - 1].ToString() : d.ModifierType.ToString();
            }

            public void Dispose() => subs.Clear();
        }

        // The boss's own list sends "IncreaseBotSpeed"; its entries A, B, C are melee power 1, 2, 3.
        private static Boss MakeBoss(BossModsLastMatch rule, bool second, int entries) => new()
        {
            _bossModsLastMatch = rule,
            _firstModInSecondBattle = second,
            _countHealth = entries,
            _opponentModsList = new List<OpponentMods> { TowerRig.Mod("IncreasedBotSpeed", "_increasedMovementCount", 20) },
            _bossModsList = Enumerable.Range(1, entries).Select(i => TowerRig.Mod("IncreasedPower", "_increasedPowerPercent", i)).ToList(),
        };

        [Theory]
        [InlineData(BossModsLastMatch.AllMods, true, 3, 1, "IncreaseBotSpeed A")]
        [InlineData(BossModsLastMatch.AllMods, true, 3, 2, "IncreaseBotSpeed B A")]
        [InlineData(BossModsLastMatch.AllMods, false, 3, 2, "IncreaseBotSpeed B")]
        [InlineData(BossModsLastMatch.AllMods, true, 3, -1, "IncreaseBotSpeed A B C")]
        [InlineData(BossModsLastMatch.ThirdAndSecond, true, 3, -1, "IncreaseBotSpeed C B")]
        [InlineData(BossModsLastMatch.ThirdAndFirst, true, 3, -1, "IncreaseBotSpeed C A")]
        // A boss of two lives: rules naming a third entry skip it and the match still plays.
        [InlineData(BossModsLastMatch.ThirdAndSecond, false, 2, -1, "IncreaseBotSpeed B")]
        [InlineData(BossModsLastMatch.ThirdAndFirst, false, 2, -1, "IncreaseBotSpeed A")]
        [InlineData(BossModsLastMatch.AllMods, false, 2, -1, "IncreaseBotSpeed A B")]
        [InlineData(BossModsLastMatch.AllMods, false, 2, 3, "IncreaseBotSpeed")]
        public void The_boss_switches_on_its_own_modifiers_and_those_of_the_life_it_fights(BossModsLastMatch rule, bool second, int entries, int number, string expected)
        {
            using var host = new TestHost();
            using var requests = new Requests();
            Boss boss = MakeBoss(rule, second, entries);

            boss.ModsEnable(number);

            Assert.Equal(expected.Split(' ').Select(s => "+" + s), requests.Log);
            Assert.Equal(expected.Split(' '), boss.ModsForMatch(number).Select(m => m.Kind == "IncreasedPower" ? "ABC"[m.Whole("_increasedPowerPercent") - 1].ToString() : "IncreaseBotSpeed"));
        }

        [Fact]
        public void Switching_the_boss_off_takes_back_every_entry_whether_it_was_on_or_not()
        {
            using var host = new TestHost();
            using var requests = new Requests();
            MakeBoss(BossModsLastMatch.AllMods, false, 3).ModsDisable();
            Assert.Equal(new[] { "-IncreaseBotSpeed", "-IncreaseBotMeleePower", "-IncreaseBotMeleePower", "-IncreaseBotMeleePower" }, requests.Log);
        }

        [Fact]
        public void An_additional_modifier_goes_on_and_off_before_its_owner()
        {
            using var host = new TestHost();
            using var requests = new Requests();
            OpponentMods mods = TowerRig.Mod("Grenades", "_frequencyBombermanMin", 5);
            mods._additionalMod = TowerRig.Mod("TwoBall", "_none", 0);

            mods.EnableMods();
            mods.DisableMods();

            Assert.Equal(new[] { "+TwoBalls", "+BombermanModifier", "-TwoBalls", "-BombermanModifier" }, requests.Log);
        }

        [Fact]
        public void Swapped_buttons_and_invulnerability_on_one_opponent_leave_one_move_button_modifier_the_later_ones()
        {
            using var host = new TestHost();
            using var requests = new Requests();
            var controller = new GameObject("Modifiers").AddComponent<GameModifiersController>();
            host.Step();
            var opponent = new Opponent
            {
                _opponentModsList = new List<OpponentMods>
                {
                    new() { Kind = "ChangeInputDirection", _description = "x", Values = new() { ["_interval"] = 10, ["_duration"] = 4 } },
                    new() { Kind = "Invulnerability", _description = "x", Values = new() { ["_interval"] = 20, ["_duration"] = 6 } },
                },
            };

            opponent.ModsEnable(0);

            Assert.Single(controller.Modifiers, m => m != null);
            var last = Assert.IsType<ChangeMoveButtonModifierData>(requests.Records.Last());
            Assert.Equal((20f, 6f), (last.Interval, last.Duration));
        }

        [Theory]
        [InlineData(true, true, false, ModifierKind.ImmunityModifier, 60)]
        [InlineData(false, true, true, ModifierKind.IncreaseBotMeleePower, 30)]
        [InlineData(false, false, true, ModifierKind.DisposableBigGatesModifier, -1)]
        [InlineData(false, false, false, ModifierKind.None, -1)]
        public void A_revived_opponent_comes_back_with_the_first_bonus_it_names(bool immunity, bool power, bool gate, ModifierKind bonus, int percent)
        {
            var mods = new OpponentMods
            {
                Kind = "FenixMod",
                Values = new() { ["_durationModAfterRespawn"] = 7 },
                Flags = new() { ["_afterRespawnImmunity"] = immunity, ["_afterRespawnIncreasedPower"] = power, ["_afterRespawnBigGate"] = gate },
            };

            var record = Assert.IsType<FenixData>(mods.BuildRecord());

            Assert.Equal(ModifierKind.Fenix, record.ModifierType);
            Assert.Equal(bonus, record.BonusModifier);
            if (bonus == ModifierKind.None) return;
            Assert.True(record.BonusModifierData.ForceApply);
            Assert.Equal(bonus, record.BonusModifierData.ModifierType);
            Assert.Equal(7f, record.BonusModifierTime);
            if (percent > 0) Assert.Equal(percent, Assert.IsType<SimplePercentData>(record.BonusModifierData).Percent);
            else Assert.Equal((60f, 7f), (((BigGatesModifierData)record.BonusModifierData).Interval, ((BigGatesModifierData)record.BonusModifierData).Duration));
        }

        [Fact]
        public void A_kind_outside_the_table_sends_nothing()
        {
            using var host = new TestHost();
            using var requests = new Requests();
            var mods = new OpponentMods { Kind = "System.IO.File" };
            mods.EnableMods();
            mods.DisableMods();
            Assert.Empty(requests.Log);
            Assert.Null(mods.BuildRecord());
        }

        [Theory]
        [InlineData("BigGateMod", true, "Your gate grows every")]
        [InlineData("BigGateMod", false, "Your gate grows every 20 seconds")]
        [InlineData("GateClose", false, "Your gate closes for 4 seconds, every 8 seconds.")]
        [InlineData("Impregnability", false, "x 2.5")]
        [InlineData("Impregnability", true, "x 3 - 6 seconds")]
        [InlineData("ProgressiveBotSize", false, "The opponent grows by 15% during the match")]
        [InlineData("Stun", false, "Every third hit stuns you for 2 seconds")]
        public void Card_texts_put_the_numbers_between_the_translated_terms(string kind, bool flag, string expected)
        {
            using var host = new TestHost();
            platform.localization.Localization.CurrentLanguage = "English";
            var mods = new OpponentMods
            {
                Kind = kind,
                _description = kind switch
                {
                    "BigGateMod" => "Mods.BigGate", "GateClose" => "Mods.GateClose", "ProgressiveBotSize" => "Mods.ProgressiveBotSize", "Stun" => "Mods.Stun", _ => "x",
                },
                _descriptionSub = kind == "ProgressiveBotSize" ? "Mods.ProgressiveBotSize.Sub" : "Mods.Seconds",
                _additionalDescription = "Mods.GateClose.Every",
                _additionalDescriptionSub = "Tower/Mods.Seconds",
                Values = new()
                {
                    ["_interval"] = 20, ["_gateTime"] = 4, ["_frequencyMin"] = 8, ["_impregnabilityTime"] = 2.5f, ["_descriptionTimeMin"] = 3,
                    ["_descriptionTimeMax"] = 6, ["_botSizePercent"] = 15, ["_stunTime"] = 2,
                },
                Flags = new() { ["_forAllMatch"] = flag, ["_hasMinAndMaxTime"] = flag },
            };

            Assert.Equal(expected, mods.GetDescription().Replace("Tower/x", "x"));
        }
    }
}
