/*
 * Covers modifiers that weaken or hinder the player: lost maximum health, infection, stun and the
 * silenced super-kick button. KickedOff brings a match into open play with the bot held and the
 * player's healing off, and most tests then land punches and compare stats with those noted at the
 * start. BotPunch deals damage directly, while PunchFromReach goes through the bot's own melee
 * attack, where its power matters. The silence test needs no punch and works by times from the
 * modifiers' start.
 */
using progression;
using boosts.modifiers;
using combat;
using combat.superkicks;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using match_ui.effects.characters;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public sealed class WeakeningModifiersTests
    {
        /// <summary>A punch of the bot that lands on the player, as the bot's melee reach delivers it.</summary>
        private static void BotPunch(ModifierMatch m, float damage = 1f) => m.F.Bot.CombatController.DealDamage(damage);

        /// <summary>
        /// Hands back a running match that the caller has to dispose.
        /// </summary>
        private static ModifierMatch KickedOff(BaseModifierData record)
        {
            var m = new ModifierMatch(record);
            m.Start();
            m.F.Host.Advance(3.7f);
            m.F.HoldBot();
            // Regeneration is switched off in the standard parameters and in the current stats,
            // since healing between two readings would upset the health comparisons.
            m.F.Player.CharacterParameters.GetStandardParameters().HealthRegen = 0f;
            m.F.Player.CharacterStats.HealthRegen = 0f;
            return m;
        }

        [Fact]
        public void Each_bot_punch_takes_a_tenth_of_the_start_maximum_five_times_until_the_player_scores()
        {
            using ModifierMatch m = KickedOff(new SimplePercentData { ModifierType = ModifierKind.DecreasePlayerHealth, Percent = 10 });
            CharacterParameters player = m.F.Player.CharacterParameters;
            // The shares below are taken from this first maximum, not from the shrinking one: from
            // 100, two hits give 80, not 81.
            float start = player.GetHealth();
            var tint = m.F.Player.GetComponent<ColorCorection>();
            match_ui.hud.HealthBar bar = m.F.Manager._uiManager._scorePanel._scorePanelSideController._playerHealthBar;

            // The stat is a whole number: each step lands within half a point of its share.
            float[] expected = { 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.5f };
            // The sixth value repeats the fifth, because the loss stops after five punches at half
            // the start maximum.
            for (int i = 0; i < expected.Length; i++)
            {
                BotPunch(m);
                m.F.Host.Step();
                Assert.True(MathF.Abs(player.GetHealth() - start * expected[i]) <= 0.5f, $"hit {i + 1}: {player.GetHealth()} of {start}");
            }
            // The tint may still be fading in on this frame, so a running routine counts as well
            // as a finished change.
            Assert.True(tint.ColorChanged || tint.RoutinePlaying, "the player is tinted");
            Assert.True(bar.HealBlock > 0f, "the bar shows the share taken");

            // This goal event stands for the player scoring, and one frame later the maximum, the
            // bar and the tint must be back.
            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            m.F.Host.Step();
            Assert.Equal(start, player.GetHealth());
            Assert.Equal(0f, bar.HealBlock);
            Assert.False(tint.ColorChanged || tint.RoutinePlaying, "the tint is off");

            // A single punch takes a tenth again, so the goal has also cleared the limit of five
            // that had been used up.
            BotPunch(m);
            Assert.True(MathF.Abs(player.GetHealth() - start * 0.9f) <= 0.5f, "five more after the goal");
        }

        /// <summary>
        /// The order is fixed, because AssertStats compares by position and names a failing stat by
        /// its index: 0 speed, 1 shot power, 2 health, 3 melee power.
        /// </summary>
        private static float[] Stats(BasicCharacter player) => new[]
        {
            player.CharacterParameters.GetSpeed(),
            player.CharacterParameters.GetShotPower(),
            player.CharacterParameters.GetHealth(),
            player.CombatController.GetMeleePowerByCharacter(),
        };

        /// <summary>
        /// Half a point is allowed for rounding to whole numbers, and a hundredth more for float
        /// error.
        /// </summary>
        private static void AssertStats(float[] start, float factor, BasicCharacter player, string when)
        {
            float[] now = Stats(player);
            for (int i = 0; i < start.Length; i++)
                Assert.True(MathF.Abs(start[i] * factor - now[i]) <= 0.51f, $"{when}: stat {i} is {now[i]}, expected {start[i] * factor}");
        }

        [Fact]
        public void One_infection_lowers_every_stat_for_its_time_and_then_gives_back_exactly_the_start_stats()
        {
            using ModifierMatch m = KickedOff(new InfectiveData { ModifierType = ModifierKind.InfectiveKick, StatsPercent = 20f, EffectTime = 4, MaxInfectionKickCount = 2 });
            BasicCharacter player = m.F.Player;
            float[] start = Stats(player);
            float health = player.CombatController.CurrentHealth;
            GameObject particles = player.GetComponent<CharacterParticleController>()._infectiveParticle;

            // A punch with zero damage still infects but costs no health, so the health at the end
            // can be compared with the one noted here.
            BotPunch(m, 0f);
            AssertStats(start, 0.8f, player, "infected");
            Assert.True(particles.ActiveSelf, "the infection shows on the player");
            // The infection lasts 4 seconds: 3.9 is just before its end, and the 0.2 that follow
            // go just past it.
            m.F.Host.Advance(3.9f);
            AssertStats(start, 0.8f, player, "still infected");
            m.F.Host.Advance(0.2f);

            // Compared without tolerance: the start stats must come back exactly, with no rounding
            // left over from the lowering.
            Assert.Equal(start, Stats(player));
            Assert.Equal(health, player.CombatController.CurrentHealth, 3);
            Assert.False(particles.ActiveSelf);
        }

        [Fact]
        public void Overlapping_infections_stack_down_come_back_one_step_at_a_time_and_never_leave_the_player_stronger()
        {
            using ModifierMatch m = KickedOff(new InfectiveData { ModifierType = ModifierKind.InfectiveKick, StatsPercent = 20f, EffectTime = 4, MaxInfectionKickCount = 2 });
            BasicCharacter player = m.F.Player;
            float[] start = Stats(player);
            float health = player.CombatController.CurrentHealth;
            // Counts an event that each of the three punches raises, including the one too many
            // for a further infection.
            int resets = 0;
            m.F.Listen(ModificatorEvents.RESET_SUPER_KICK_FILLING, () => resets++);

            BotPunch(m, 0f);
            AssertStats(start, 0.8f, player, "first hit");
            m.F.Host.Advance(2f);
            BotPunch(m, 0f);
            // The two infections add up on the start value: 1 - 0.2 - 0.2 is 0.6, where
            // multiplying would give 0.64.
            AssertStats(start, 0.6f, player, "second hit");
            BotPunch(m, 0f);
            AssertStats(start, 0.6f, player, "a third hit over the limit infects no more");
            Assert.Equal(3, resets);

            // Holds the highest share of its start value that any stat reaches on any frame, so a
            // brief rise above 1 while the infections end is caught too.
            float strongest = 0f;
            // Five seconds at sixty frames each: the first infection, begun 2 seconds before the
            // second, ends after 2 of them and the second after 4.
            for (int frame = 0; frame < 60 * 5; frame++)
            {
                m.F.Host.Step();
                float[] now = Stats(player);
                for (int i = 0; i < now.Length; i++) strongest = MathF.Max(strongest, now[i] / start[i]);
                // Frame 150 is 2.5 seconds after the second hit and 4.5 after the first, so one
                // step of 20 percent is back and one is still missing.
                if (frame == 60 * 2 + 30) AssertStats(start, 0.8f, player, "the first ended, the second runs");
            }
            Assert.True(strongest <= 1f, $"the player reached {strongest} of its start stats");
            Assert.Equal(start, Stats(player));
            Assert.Equal(health, player.CombatController.CurrentHealth, 3);
        }

        [Fact]
        public void Every_third_landed_punch_stuns_the_player_and_a_punch_the_player_is_immune_to_does_not_count()
        {
            using ModifierMatch m = KickedOff(new StunModificatorData { ModifierType = ModifierKind.StunModificator, PowerPercent = 10, Increment = false, TimeStun = 2 });
            BasicCharacter player = m.F.Player;
            var stars = player.GetComponent<FallAnimation>();

            BotPunch(m);
            BotPunch(m);
            // The immune punch comes between the second and third that count. Had it counted, the
            // player would already be blocked at the next check.
            player.CombatController.Immune = true;
            BotPunch(m);
            player.CombatController.Immune = false;
            Assert.False(player.IsBlocked, "two landed punches");
            BotPunch(m);
            Assert.True(player.IsBlocked, "the third landed punch stuns");
            Assert.True(stars.StarsShown);
            // Just past the 2 seconds of TimeStun.
            m.F.Host.Advance(2.1f);
            Assert.False(player.IsBlocked);

            // Two punches after the stun do not block, so the count goes on in threes and the
            // third punch did not leave each later one stunning.
            BotPunch(m);
            BotPunch(m);
            Assert.False(player.IsBlocked);
            BotPunch(m);
            Assert.True(player.IsBlocked, "the sixth stuns again");
        }

        [Fact]
        public void The_stun_modifier_weakens_the_bot_s_punch_while_on_and_gives_its_power_back_when_deleted()
        {
            using ModifierMatch m = KickedOff(new StunModificatorData { ModifierType = ModifierKind.StunModificator, PowerPercent = 50, Increment = false, TimeStun = 2 });
            BaseCombatController player = m.F.Player.CombatController;
            // Read while the modifier is already on, yet the expected damage is half of it: the
            // weakening does not show in this figure, only in the punch.
            float normal = m.F.Bot.CombatController.GetMeleePowerByCharacter();
            var trails = new List<bool>();
            // Attached after the match has started, so the single false in the list belongs to the
            // delete.
            m.F.Listen<match.visuals.ModificatorTrailData>(ParticleEvents.SHOW_WEAPON_TRAIL, t => trails.Add(t.IsEnabled));

            float before = player.CurrentHealth;
            PunchFromReach(m);
            // Damage is a whole number, with halves going to the even side: a power of 25 halves
            // to 12.5 and costs 12.
            Assert.Equal(MathF.Round(normal * 0.5f, MidpointRounding.ToEven), before - player.CurrentHealth, 3);

            ModifierMatch.Delete(ModifierKind.StunModificator);
            Assert.Equal(new[] { false }, trails);
            // Health is read anew, because the first punch has already lowered it.
            before = player.CurrentHealth;
            PunchFromReach(m);
            Assert.Equal(MathF.Round(normal, MidpointRounding.ToEven), before - player.CurrentHealth, 3);
        }

        // The bot's own punch, with the player's head reported in its reach as the reach trigger reports it.
        private static void PunchFromReach(ModifierMatch m)
        {
            BaseCombatController bot = m.F.Bot.CombatController;
            // Inactive children are searched as well, and First throws if no collider carries the
            // head tag.
            platform.physics.Collider2D head = m.F.Player.GameObject.GetComponentsInChildren<platform.physics.Collider2D>(true)
                .First(c => c.GameObject.Tag == TagConstants.BodyPartTags.HEAD_TOP);
            // The head must be reported before the attack, as MeleeCombat needs a target in reach
            // to land.
            bot.OnReachEnter(head);
            Assert.True(bot.MeleeCombat(), "the punch landed");
        }

        [Fact]
        public void The_super_kick_button_is_silenced_for_its_time_after_every_delay_and_freed_at_once_when_the_modifier_ends()
        {
            // After the start delay of three seconds comes a wait of 3 and a silence of 2, so the
            // button is silent from 6 to 8 and again from 11 to 13.
            using var m = new ModifierMatch(new SilenceData { ModifierType = ModifierKind.SilenceModifier, ChangeTime = 2, DelayTime = 3 });
            var switches = new List<(bool on, float at)>();
            m.F.Listen<bool>(UniqueSuperKickEvents.SWITCH_PLAYER_SILENCE, on => switches.Add((on, m.SinceStart)));
            m.Start();
            RepeatingBoostButton button = GameObject.FindObjectOfType<RepeatingBoostButton>();

            m.RunTo(5.9f);
            Assert.False(button.IsSilence);
            m.RunTo(6.1f);
            Assert.True(button.IsSilence, "silenced three seconds after the start delay");
            m.RunTo(8.1f);
            Assert.False(button.IsSilence);
            m.RunTo(11.1f);
            Assert.True(button.IsSilence, "again after the next delay");

            // Deleted at about 11.1, with nearly 2 seconds of silence left, so the button is freed
            // by the delete and not by the time running out.
            ModifierMatch.Delete(ModifierKind.SilenceModifier);
            Assert.False(button.IsSilence, "freed at once");
            // The next silence would have begun at 16, so running to 20 would have met it.
            m.RunTo(20f);
            Assert.False(button.IsSilence, "and never silenced again");
            // Counts the switches to silence alone, one at 6 and one at 11, so a short silence
            // between two readings would show here.
            Assert.Equal(2, switches.Count(s => s.on));
        }
    }
}
