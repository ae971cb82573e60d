/*
 * Checks modifiers that strengthen the bot or change the gates, along with the swapped move
 * buttons and the electric curtain. ModifierFixture.Send hands over the modifier data: sent before
 * StartMatch it takes effect on the match's own schedule, and with ForceApply in a running match
 * it applies at once. Effects are read from the characters and gates, or from the events the
 * modifiers raise. Timed tests hold the bot, and where needed the ball, because a real goal would
 * pause or freeze the modifier being timed.
 */
using boosts;
using boosts.modifiers;
using boosts.modifiers.objects;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using match;
using match_ui.controls;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public class BotAndGateModifierTests
    {
        /// <summary>
        /// Two and a half steps at 60 per second, about 0.042 s, used as the tolerance for event
        /// times.
        /// </summary>
        private const float Frame = 2.5f / 60f;

        [Fact]
        public void Faster_bot_runs_a_quarter_faster_while_applied_and_at_its_own_speed_after()
        {
            using var m = new ModifierFixture();
            m.StartMatch();
            // Read before the modifier is sent, as both the raised speed and the restored one are
            // measured against it.
            float speed = m.F.Bot.CharacterStats.MovementSpeed;

            ModifierFixture.Send(new SimplePercentData { ModifierType = ModifierKind.IncreaseBotSpeed, Percent = 25, ForceApply = true });
            Assert.Equal(speed * 1.25f, m.F.Bot.CharacterStats.MovementSpeed, 3);

            ModifierFixture.Delete(ModifierKind.IncreaseBotSpeed);
            Assert.Equal(speed, m.F.Bot.CharacterStats.MovementSpeed, 3);
        }

        [Theory]
        [InlineData(0, 0f)]
        [InlineData(40, 0.4f)]
        public void Super_kick_power_sends_its_share_and_minus_one_when_disabled(int percent, float sent)
        {
            using var m = new ModifierFixture();
            var values = new List<float>();
            m.F.Listen<float>(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, values.Add);
            ModifierFixture.Send(new SimplePercentData { ModifierType = ModifierKind.IncreaseSuperPower, Percent = percent });
            m.StartMatch();
            EventManager.Invoke(GoalControllerEvents.FINAL_WHISTLE_BEGINNING);
            // The percentage is sent as a fraction, so 40 becomes 0.4, and the final whistle sends
            // -1. Even 0 percent is sent, so the list has two entries in both rows.
            Assert.Equal(new[] { sent, -1f }, values);
        }

        [Fact]
        public void Bot_health_grows_by_the_percent_of_the_players_health()
        {
            using var m = new ModifierFixture();
            m.StartMatch();
            float player = m.F.Player.CombatController.GetHealthByCharacter();
            float bot = m.F.Bot.CharacterStats.GetDefaultCharacterHealth(m.F.Bot.CharacterName);
            // A default health of zero or less cannot be a divisor, so the current health takes
            // its place.
            if (bot <= 0f) bot = m.F.Bot.CharacterStats.Health;
            float before = m.F.Bot.CharacterStats.Health;

            ModifierFixture.Send(new SimplePercentData { ModifierType = ModifierKind.IncreaseBotHealth, Percent = 50, ForceApply = true });

            // The bonus is a share of the player's health expressed relative to the bot's default.
            // With 50 percent, a player at 200 and a bot at 100, the factor is 1 + 50 * 200 / (100
            // * 100) = 2, so the bot's health doubles.
            Assert.Equal(before * (1f + 50f * player / (100f * bot)), m.F.Bot.CharacterStats.Health, 2);
        }

        [Fact]
        public void Looping_bot_size_grows_3_s_after_apply_shrinks_4_s_after_full_size_and_grows_again()
        {
            using var m = new ModifierFixture();
            m.StartMatch();
            // Held once its states are built (a hold before is undone by the build): a goal would pause the loop.
            m.F.HoldBotOnceBuilt();
            float standard = m.F.Bot.StandardSize;
            // The 50 percent adds 0.5 to the scale and does not multiply it, as the checks against
            // standard + 0.5 show.
            ModifierFixture.Send(new ChangeBotSizeData { ModifierType = ModifierKind.BotSizeModificator, SizePercent = 50, LoopChanges = true, ChangesDelay = 2f, ChangesTime = 3f, ForceApply = true });
            int applied = Time.FrameCount;
            float Scale() => m.F.Bot.Transform.LocalScale.X;
            // Steps to a time counted from the apply, not by a span, so rounding does not build
            // up. At(2.9f) aims at frame 174 and At(4.05f) at 243, which is 69 steps further.
            void At(float s) => m.Host.Step(applied + (int)MathF.Round(s * 60f) - Time.FrameCount);

            // The checks bracket one cycle: growth from 3 to 4 s, full size until 8 s, shrinking
            // until 9 s, then growth again from about 12 s, so at 12.5 s the bot is part of the
            // way up.
            At(2.9f);
            Assert.Equal(standard, Scale(), 3);
            At(4.05f);
            Assert.Equal(standard + 0.5f, Scale(), 2);
            At(7.9f);
            Assert.Equal(standard + 0.5f, Scale(), 2);
            At(9.05f);
            Assert.Equal(standard, Scale(), 2);
            At(12.5f);
            Assert.InRange(Scale(), standard + 0.1f, standard + 0.4f);
        }

        [Fact]
        public void Progressive_size_aims_at_the_final_whistle_and_a_goal_freezes_it_until_the_restart()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(new ChangeBotSizeData { ModifierType = ModifierKind.ProgressiveBotSizeModificator, SizePercent = 60 });
            m.StartMatch();
            float standard = m.F.Bot.StandardSize;
            var mod = m.Find<ProgressiveBotSizeModificator>(ModifierKind.ProgressiveBotSizeModificator);

            // The growth must begin between these two moments, so both sides of the start are
            // checked.
            m.RunTo(3.3f);
            Assert.False(mod.IsGrowing);
            m.RunTo(3.4f);
            Assert.True(mod.IsGrowing);
            // Nothing but the growth: a goal in play would freeze it before the test's own goal does.
            m.F.HoldBotOnceBuilt();
            m.F.HoldBall();
            // Used as the seconds the growth has ahead of it. After half of them the bot should
            // have gained half of 0.6, which is 0.3, and the range allows 0.05 either way.
            int clock = m.F.Manager.TimeHasPassed;
            m.RunTo(3.4f + clock / 2f);
            Assert.InRange(m.F.Bot.Transform.LocalScale.X, standard + 0.25f, standard + 0.35f);

            // The scale is read straight after the goal and must be the same 2 s later; the growth
            // goes on only after the restart event.
            EventManager.Invoke(GameEvents.ON_GOAL);
            float frozen = m.F.Bot.Transform.LocalScale.X;
            m.Host.Advance(2f);
            Assert.Equal(frozen, m.F.Bot.Transform.LocalScale.X, 4);
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            m.Host.Step(3);
            Assert.True(mod.IsGrowing);
        }

        [Fact]
        public void Big_gates_enlarge_the_players_gate_from_13_35_s_to_18_35_s_and_again_from_28_35_s()
        {
            using var m = new ModifierFixture();
            // The gate grows one 10 s interval after 3.35 s, stays big for 5 s, and the next
            // interval counts from its return to normal: 18.35 + 10 = 28.35 s.
            ModifierFixture.Send(new BigGatesModifierData { ModifierType = ModifierKind.BigGatesModifier, Interval = 10f, Duration = 5f });
            m.StartMatch();
            // Nothing but the gates: a goal pauses their interval.
            m.F.HoldBotOnceBuilt();
            m.F.HoldBall();
            GatesAnimation left = m.F.Manager.LeftGate.GatesAnimation;
            (float at, GateCloseEnum size)[] checks = { (13.2f, GateCloseEnum.Normal), (13.5f, GateCloseEnum.Big), (18.2f, GateCloseEnum.Big), (18.5f, GateCloseEnum.Normal), (28.5f, GateCloseEnum.Big) };
            // Times must rise, as the match only runs forward. The first four checks lie 0.15 s
            // before or after a change.
            foreach ((float at, GateCloseEnum size) in checks)
            {
                m.RunTo(at);
                Assert.True(size == left.Size, $"at {at} s the gate is {left.Size}, not {size}");
            }
        }

        [Fact]
        public void The_goalkeeper_first_comes_10_s_after_apply_and_stays_5_to_8_s()
        {
            using var m = new ModifierFixture();
            m.F.Record(ModificatorEvents.START_GOALKEEPER_MODIFIER, ModificatorEvents.STOP_GOALKEEPER_MODIFIER);
            ModifierFixture.Send(new GoalKeeperModifierData { ModifierType = ModifierKind.GoalKeeperModifier, Interval = 6f });
            m.StartMatch();
            // Late enough for the first visit to finish: it comes at 10 s and stays at most 8 s,
            // so it is over by 18 s.
            m.RunTo(19f);
            // Single fails on an empty sequence, so a goalkeeper that never came is reported here.
            // The Interval of 6 does not set this first wait.
            float on = Assert.Single(m.Times(ModificatorEvents.START_GOALKEEPER_MODIFIER).Take(1));
            Assert.Equal(10f, on, new Near(Frame));
            float off = m.Times(ModificatorEvents.STOP_GOALKEEPER_MODIFIER).First();
            Assert.InRange(off - on, 5f - Frame, 8f + Frame);
        }

        [Fact]
        public void Low_gates_disabled_before_4_1_s_set_normal_gates_at_once_and_never_shrink_them()
        {
            using var m = new ModifierFixture();
            m.F.Record(BoostModifiers.REDUCE_GATES_ON_START, BoostModifiers.SET_NORMAL_GATES);
            ModifierFixture.Send(new LowGatesModifierData { ModifierType = ModifierKind.LowGatesModifier, Duration = 5f });
            m.StartMatch();
            m.RunTo(3f);
            ModifierFixture.Delete(ModifierKind.LowGatesModifier);
            // Normal gates are set during the delete itself, with no step between.
            Assert.Equal(1, m.F.Count(BoostModifiers.SET_NORMAL_GATES));
            // Runs well past 4.1 s, when the shrink was due, to show that the delete also
            // cancelled it.
            m.RunTo(8f);
            Assert.Equal(0, m.F.Count(BoostModifiers.REDUCE_GATES_ON_START));
            Assert.Equal(GateCloseEnum.Normal, m.F.Manager.RightGate.GatesAnimation.Size);
        }

        [Fact]
        public void Super_kick_timer_sets_the_bots_cooldown_and_puts_15_s_back()
        {
            using var m = new ModifierFixture();
            var values = new List<float>();
            m.F.Listen<float>(ModificatorEvents.SET_TIME_SUPER_KICK_FOR_BOT, values.Add);
            ModifierFixture.Send(new BotSuperKickTimerModifierData { ModifierType = ModifierKind.BotSuperKickTimerModifier, SuperKickTime = 3f });
            m.StartMatch();
            EventManager.Invoke(GoalControllerEvents.FINAL_WHISTLE_BEGINNING);
            // The whole list is compared, so an extra or repeated send fails too.
            Assert.Equal(new[] { 3f, 15f }, values);
        }

        // Each order of the swap boost (cast by the bot on the player) and the move-button modifier.
        [Theory]
        [InlineData("boost on", "modifier on", "boost off", "modifier off")]
        [InlineData("boost on", "modifier on", "modifier off", "boost off")]
        [InlineData("modifier on", "boost on", "boost off", "modifier off")]
        [InlineData("modifier on", "boost on", "modifier off", "boost off")]
        public void A_swap_boost_and_the_move_button_modifier_in_any_order_leave_the_buttons_in_place(params string[] steps)
        {
            using var b = new BoostFixture();
            ControlButtonsController buttons = GameObject.FindObjectOfType<ControlButtonsController>();
            // Sixty seconds outlast the four steps, so the boost ends only when a step ends it.
            var swap = b.Attach<ChangeMoveButtonsBoost>(b.F.Bot, SpellId.SwapMovementButtons, duration: 60);
            var mover = GameObject.FindObjectOfType<ChangeMoveController>();
            var actions = new Dictionary<string, Action>
            {
                ["boost on"] = () => Assert.True(swap.ExecuteSpell()),
                ["boost off"] = swap.UnExecuteSpell,
                ["modifier on"] = () => EventManager.Invoke(ChangeMoveModificatorEvent.ACTIVE),
                ["modifier off"] = () => EventManager.Invoke(ChangeMoveModificatorEvent.INACTIVE),
            };
            for (int i = 0; i < steps.Length; i++)
            {
                actions[steps[i]]();
                b.Host.Step();
                // Each row switches both sources on and then both off, so after steps 0 to 2 at
                // least one still holds the swap and after step 3 none does. Releasing one must
                // not undo the other's hold.
                bool stillHeld = i < steps.Length - 1;
                Assert.True(stillHeld == buttons.ReverseMove, $"after '{steps[i]}' the buttons are {(buttons.ReverseMove ? "swapped" : "in place")}");
                Assert.Equal(stillHeld, b.F.Player.MovementSwapped);
            }
            Assert.Equal(0, MoveButtonsSwap.Count(b.F.Player));
            Assert.False(mover.HoldsSwap);
        }

        [Theory]
        [InlineData(GateCloseEnum.Normal)]
        [InlineData(GateCloseEnum.Big)]
        [InlineData(GateCloseEnum.Small)]
        public void The_electric_curtain_spans_the_mouth_at_every_goal_size_and_shocks_the_player_once_per_8_s(GateCloseEnum size)
        {
            using var m = new ModifierFixture();
            m.StartMatch();
            Gates left = m.F.Manager.LeftGate;
            // The Normal row matches neither condition and keeps the gate as the match made it.
            if (size == GateCloseEnum.Big) left.GatesAnimation.EnlargeGates(true);
            if (size == GateCloseEnum.Small) left.GatesAnimation.ReduceGates();
            var shocks = new List<combat.EffectName>();
            // The event name ends with the character's side, so only the player's shocks are
            // collected.
            m.F.Listen<combat.EffectName>(BuffEvents.ACTIVE_BUFFS_ON_NAME + "Player", shocks.Add);

            EventManager.Invoke(ElectroGatesModifier.StartLeft);
            m.Host.Advance(0.5f);
            ElectricGatesSwitcher sw = GameObject.FindObjectsOfType<ElectricGatesSwitcher>().Single(s => s._gatesSide == GatesSide.LeftGate);
            Assert.True(sw.EffectShown);
            // The curtain is measured against the real mouth of the gate, so it must have been
            // fitted to the current size. The range after it rules out both heights being zero or
            // absurd together.
            Assert.Equal(left.MouthHeight, sw.Height, 2);
            Assert.InRange(sw.Height, 1.5f, 5f);

            m.F.HoldBot();
            // The player first stands 1.5 units clear for two steps and is then put into the
            // curtain, so he enters it from outside.
            m.F.Player.PlaceAt(new System.Numerics.Vector3(sw.Transform.Position.X + 1.5f, 0.02f, 0f));
            m.Host.Step(2);
            m.F.Player.PlaceAt(new System.Numerics.Vector3(sw.Transform.Position.X, 0.02f, 0f));
            m.Host.Advance(0.3f);
            Assert.Equal(new[] { combat.EffectName.BlueShock }, shocks);
            Assert.False(sw.DetectorEnabled);
            // Only 7.3 s have passed since he was put there, less than the 8 s lock, so standing
            // inside brings no second shock.
            m.Host.Advance(7f);
            Assert.Single(shocks);
            // He is moved away before the lock ends at 8 s, so the detector can be seen armed at
            // 8.5 s without a new shock switching it off.
            m.F.Player.PlaceAt(new System.Numerics.Vector3(0f, 0.02f, 0f));
            m.Host.Advance(1.2f);
            Assert.True(sw.DetectorEnabled, "armed again 8 s later while the modifier runs");

            EventManager.Invoke(ElectroGatesModifier.DisableLeft);
            Assert.False(sw.EffectShown);
        }
    }
}
