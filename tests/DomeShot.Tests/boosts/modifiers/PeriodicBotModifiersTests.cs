/*
 * Runs modifiers that act on the bot in repeating phases and compares the times of their events
 * with the periods in their records. ModifierMatch sends the records before the match and measures
 * seconds from START_MODIFIERS, while the impregnability test counts on from the kick-off, which
 * comes later. Listeners note each event with its time, and the tests then step the match to just
 * before or just after an expected change.
 */
using boosts.modifiers;
using combat;
using combat.superkicks.objects;
using configs.Constants;
using data.catalogue;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public sealed class PeriodicBotModifiersTests
    {
        [Fact]
        public void The_bot_is_impregnable_then_vulnerable_in_a_loop_and_a_delete_mid_phase_ends_it_at_once()
        {
            // Two seconds on and three off make a loop of five: counted from the kick-off it goes
            // on at 0, off at 2 and on again at 5.
            using var m = new ModifierMatch(new ImpregnabilityData { ModifierType = ModifierKind.ImpregnabilityModifier, Time = 2f, Delay = 3f });
            var switches = new List<(bool on, float at)>();
            m.F.Listen<bool>(ParticleEvents.CHANGE_INVULNERABILITY_AURA, on => switches.Add((on, m.SinceStart)));
            // NaN marks a kick-off that has not come yet; the wait below polls for it.
            float kickOff = float.NaN;
            m.F.Listen(GameEvents.GAME_COUNTDOWN_FINISH, () => kickOff = m.SinceStart);
            m.Start();
            BaseCombatController bot = m.F.Bot.CombatController;
            GameObject aura = m.F.Bot.GetComponent<CharacterParticleController>()._invulnerabilityEffect;

            // The bot cannot act before the kick-off: its first phase starts then.
            m.RunTo(3.05f);
            Assert.False(bot.IsImpregnability);
            m.F.Host.StepUntil(() => !float.IsNaN(kickOff), 120);
            // The countdown event only marks the moment, and this further frame gives the modifier
            // time to begin its first phase.
            m.F.Host.Step();
            Assert.True(bot.IsImpregnability);
            Assert.True(aura.ActiveSelf, "the aura shows while impregnable");
            float health = bot.CurrentHealth;
            bot.ReceiveDamage(10f);
            Assert.Equal(health, bot.CurrentHealth);

            m.RunTo(kickOff + 2.05f);
            Assert.False(bot.IsImpregnability);
            Assert.False(aura.ActiveSelf);
            m.RunTo(kickOff + 5.05f);
            Assert.True(bot.IsImpregnability, "on again after the delay");
            // The second phase runs from 5 to 7 seconds after the kick-off, so the delete at 6
            // falls in its middle.
            m.RunTo(kickOff + 6f);

            ModifierMatch.Delete(ModifierKind.ImpregnabilityModifier);
            Assert.False(bot.IsImpregnability);
            Assert.False(aura.ActiveSelf);
            m.RunTo(16f);
            Assert.False(bot.IsImpregnability, "no phase after the delete");

            // Four switches exactly: the last false comes from the delete, and a phase that came
            // and went before second 16 would have lengthened the list.
            Assert.Equal(new[] { true, false, true, false }, switches.Select(s => s.on));
            Assert.InRange(switches[0].at, kickOff, kickOff + 0.05f);
            // The range leaves a few hundredths for the phase ending on a whole frame.
            Assert.InRange(switches[1].at - switches[0].at, 1.98f, 2.05f);
            Assert.InRange(switches[2].at - switches[1].at, 2.98f, 3.05f);
        }

        /// <summary>
        /// Equal minimum and maximum delays turn the random wait into a fixed period of 4 seconds.
        /// </summary>
        public static TheoryData<BaseModifierData> Explosions => new()
        {
            new ExplosionData { ModifierType = ModifierKind.ExplosionModifier, ModifierMinDelay = 4f, ModifierMaxDelay = 4f },
            new ExplosionPlayerData { ModifierType = ModifierKind.ExplosionPlayerModifier, ModifierMinDelay = 4f, ModifierMaxDelay = 4f },
        };

        /// <summary>
        /// The two modifiers show their action by different events, so the record's class picks
        /// which one is timed.
        /// </summary>
        private static string ActionEvent(BaseModifierData record) =>
            record is ExplosionData ? UniqueSuperKickEvents.USE_SUPER_KICK_FOR_MODIFICATOR : BallManipulationEvents.RESPAWN_BALL;

        [Theory]
        [MemberData(nameof(Explosions))]
        public void With_equal_delays_the_explosions_come_at_a_fixed_period_after_three_seconds_and_wait_for_a_fallen_bot(BaseModifierData record)
        {
            using var m = new ModifierMatch(record);
            var at = new List<float>();
            m.F.Listen(ActionEvent(record), () => at.Add(m.SinceStart));
            var twilight = new List<CharacterNames>();
            m.F.Listen<CharacterNames>(UniqueSuperKickEvents.USE_SUPER_KICK_FOR_MODIFICATOR, twilight.Add);
            m.Start();
            // A goal would pause the periods: once dropped at the kick-off, the ball stays out of play.
            m.RunTo(3.5f);
            m.F.HoldBall();

            m.RunTo(11.2f);
            Assert.Equal(2, at.Count);
            // The first wait begins three seconds after the start: 3 + 4 gives 7, and 4 more gives
            // 11.
            Assert.InRange(at[0], 7f, 7.05f);
            Assert.InRange(at[1], 11f, 11.05f);
            // The bot's explosion is known by the character named in its event, the player's by an
            // active explosive ball in the scene.
            if (record is ExplosionData) Assert.All(twilight, n => Assert.Equal(CharacterNames.Twilight, n));
            else Assert.Contains(GameObject.FindObjectsOfType<ExplosiveBallPlayer>(), b => b.GameObject.ActiveInHierarchy);

            // The bot lies down over the next action: it comes when the bot stands, and the period counts from then.
            m.RunTo(14.5f);
            // The third action would be due at 15, so a bot felled at 14.5 is still down at that
            // moment.
            m.F.Bot.CombatController.FatalDamage(false, 0f);
            m.F.Host.StepUntil(() => !m.F.Bot.IsBlocked, 600);
            float up = m.SinceStart;
            // On the frame the bot is free again nothing has happened yet; the held-back action
            // comes on the next step.
            Assert.Equal(2, at.Count);
            m.F.Host.Step();
            Assert.Equal(3, at.Count);
            Assert.InRange(at[2], up, up + 0.05f);
            // A respawning ball is back in play after the action: pinned again, so no goal pauses the next period.
            m.F.HoldBall();
            m.RunTo(up + 4.1f);
            Assert.Equal(4, at.Count);
        }
    }
}
