/*
 * Checks what keeps damage from a character and what happens when its health runs out or it is
 * stunned: how long it is down or blocked, what health it gets up with, and whether it stands
 * properly afterwards. Falls start either from ReceiveDamage taking the last health, which ends in
 * a refill, or from FatalDamage, which keeps the health. Durations are checked from both sides,
 * with one assertion just before the expected moment and one just after. A time changed in the
 * game therefore has to be changed in these numbers too.
 */
using combat;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match;

namespace DomeShot.Tests.Combat
{
    public sealed class KnockDownTests
    {
        private static MatchFixture KickedOff()
        {
            var f = new MatchFixture();
            f.StartAndKickOff();
            return f;
        }

        /// <summary>
        /// Each value picks one way of stopping or reducing damage, set alone on the bot; None is
        /// the control that takes the full hit.
        /// </summary>
        public enum Gate { Immune, Impregnable, ImmunityModifier, DefenceDivisor, None }

        [Theory]
        [InlineData(Gate.None, 30f)]
        [InlineData(Gate.Immune, 0f)]
        [InlineData(Gate.Impregnable, 0f)]
        [InlineData(Gate.ImmunityModifier, 0f)]
        [InlineData(Gate.DefenceDivisor, 15f)]
        public void Damage_is_ignored_by_an_immune_impregnable_or_modified_bot_and_divided_by_its_defence(Gate gate, float lost)
        {
            using MatchFixture f = KickedOff();
            BaseCombatController bot = f.Bot.CombatController;
            f.Host.Step(2);
            float before = bot.CurrentHealth;
            switch (gate)
            {
                case Gate.Immune: bot.Immune = true; break;
                case Gate.Impregnable: bot.SetImpregnability(true); break;
                case Gate.ImmunityModifier: bot.HasImmunityModifier = true; break;
                // With a multiplier of 1 and a divisor of 2, the hit of 30 costs 30 * 1 / 2 = 15.
                case Gate.DefenceDivisor: bot.SetMultiplier(1, 2); break;
            }
            // A hit that takes nothing must not raise the health event either, so the count
            // follows the loss: one for 30 or 15, none for 0.
            int health = 0;
            f.Listen<float>(CombatEvents.RIGHT_HEALTH_CHANGE_EVENT, _ => health++);
            bot.ReceiveDamage(30f);
            Assert.Equal(before - lost, bot.CurrentHealth, 3);
            Assert.Equal(lost > 0f ? 1 : 0, health);
        }

        [Fact]
        public void A_titan_at_zero_health_is_stunned_instead_and_then_refilled()
        {
            using MatchFixture f = KickedOff();
            BaseCombatController bot = f.Bot.CombatController;
            f.Host.Step(2);
            // The 2 is the stun's length in seconds: the bot is blocked right after the hit and
            // free again when 2.1 s have passed.
            bot.SetTitanInfo(true, 2);
            bot.ReceiveDamage(bot.CurrentHealth);
            Assert.False(bot.IsKnockedDown);
            Assert.True(f.Bot.IsBlocked);
            f.Host.Advance(2.1f);
            Assert.False(f.Bot.IsBlocked);
            Assert.Equal(bot.GetHealthByCharacter(), bot.CurrentHealth);
        }

        [Fact]
        public void A_bot_knocked_down_by_losing_its_health_lies_3_4_seconds_and_gets_up_full()
        {
            using MatchFixture f = KickedOff();
            BaseCombatController bot = f.Bot.CombatController;
            f.Host.Step(2);
            // Damage equal to the current health lands exactly on zero, which is already enough
            // for a knock-down.
            bot.ReceiveDamage(bot.CurrentHealth);
            Assert.True(bot.IsKnockedDown);
            Assert.True(f.Bot.IsBlocked);
            Assert.True(bot.Immune);
            f.Host.Advance(3.35f);
            Assert.True(bot.IsKnockedDown);
            // Health is still zero 3.35 s into the fall, so the refill comes with the get-up and
            // not with the fall.
            Assert.Equal(0f, bot.CurrentHealth, 3);
            f.Host.Advance(0.1f);
            Assert.False(bot.IsKnockedDown);
            Assert.False(f.Bot.IsBlocked);
            Assert.Equal(bot.GetHealthByCharacter(), bot.CurrentHealth);
        }

        [Fact]
        public void A_knock_out_with_a_two_second_lift_gets_up_after_4_4_seconds_keeping_its_health()
        {
            using MatchFixture f = KickedOff();
            BaseCombatController bot = f.Bot.CombatController;
            f.Host.Step(2);
            bot.ReceiveDamage(20f);
            float kept = bot.CurrentHealth;
            // The second argument is the lift in seconds. The bot is still down at 4.35 s and up
            // at 4.45 s, which brackets the 4.4 s.
            bot.FatalDamage(false, 2f);
            f.Host.Advance(4.35f);
            Assert.True(bot.IsKnockedDown);
            f.Host.Advance(0.1f);
            Assert.False(bot.IsKnockedDown);
            Assert.True(bot.CurrentHealth >= kept, "no refill, and regeneration went on");
            Assert.True(bot.CurrentHealth < bot.GetHealthByCharacter());
        }

        [Fact]
        public void A_character_already_down_or_stunned_is_not_put_down_again_but_one_blocked_for_use_is()
        {
            using MatchFixture f = KickedOff();
            BaseCombatController bot = f.Bot.CombatController;
            f.Host.Step(2);
            bot.StunCharacter(3);
            // Despite its name, the call answers whether a stun was accepted: false for a bot that
            // is already stunned, true below for one that is only blocked by its own action.
            Assert.False(bot.IsStunned(), "stunned: refused");
            f.Host.Advance(3.1f);
            Assert.False(f.Bot.IsBlocked);
            bot.BlockForUse();
            Assert.True(bot.IsStunned(), "its own super kick or potion does not protect it");
        }

        [Fact]
        public void Regeneration_pauses_while_down_and_restarts_after_the_get_up()
        {
            using MatchFixture f = KickedOff();
            BaseCombatController bot = f.Bot.CombatController;
            f.Host.Step(2);
            float regen = f.Bot.CharacterStats.HealthRegen;
            bot.ReceiveDamage(30f);
            float hurt = bot.CurrentHealth;
            // Regeneration comes in one-second ticks. The extra 0.05 s puts the check clear of the
            // second tick, so exactly two are counted; the 30 damage leaves them room below the
            // maximum.
            f.Host.Advance(2.05f);
            Assert.Equal(hurt + 2f * regen, bot.CurrentHealth, 3);

            bot.ReceiveDamage(bot.CurrentHealth);
            // Three ticks would have fallen in this time, yet health stays at zero. The next half
            // second passes the 3.4 s of the fall and brings the refill.
            f.Host.Advance(3f);
            Assert.Equal(0f, bot.CurrentHealth, 3);
            f.Host.Advance(0.5f);
            float max = bot.GetHealthByCharacter();
            Assert.Equal(max, bot.CurrentHealth);
            bot.ReceiveDamage(10f);
            // One tick after the get-up gives the maximum less 10 plus one regen, which shows that
            // regeneration runs again and at its single rate.
            f.Host.Advance(1.05f);
            Assert.Equal(max - 10f + regen, bot.CurrentHealth, 3);
        }

        // The get-up lowers the foot collider, which lifts the body; once up, the feet are back where they were built.
        // A foot left low holds the body off the ground: never grounded again, it can neither jump nor shoot low.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_character_knocked_down_twice_stands_on_the_ground_again_after_each_get_up(bool player)
        {
            using MatchFixture f = KickedOff();
            f.HoldBot();
            BasicCharacter character = player ? f.Player : f.Bot;
            // Passing true includes inactive objects in the search, and the tag picks the foot out
            // of the character's other box colliders.
            platform.engine.Transform foot = character.GameObject.GetComponentsInChildren<platform.physics.BoxCollider2D>(true)
                .First(c => c.GameObject.Tag == TagConstants.BodyPartTags.FOOT_TOP).Transform;
            // Read before the first fall, as the height that both get-ups must restore.
            float built = foot.LocalPosition.Y;
            f.Host.Step(2);
            // The second round starts from what the first get-up left behind, so an offset that
            // builds up from fall to fall shows here.
            for (int fall = 0; fall < 2; fall++)
            {
                character.CombatController.ReceiveDamage(character.CombatController.CurrentHealth);
                Assert.True(character.CombatController.IsKnockedDown);
                f.Host.StepUntil(() => !character.CombatController.IsKnockedDown, 600);
                // The extra second lets the body settle after the get-up before its height and
                // ground contact are checked.
                f.Host.Advance(1f);
                Assert.Equal(built, foot.LocalPosition.Y, 3);
                Assert.True(character.Grounded, $"not grounded after get-up {fall + 1}, at y {character.Transform.Position.Y:0.00}");
                Assert.True(character.Transform.Position.Y < 0.05f, $"standing at y {character.Transform.Position.Y:0.00} after get-up {fall + 1}");
            }
        }

        [Fact]
        public void A_goal_during_a_stun_hides_the_stars_and_keeps_the_bot_blocked_until_play_resumes()
        {
            using MatchFixture f = KickedOff();
            BaseCombatController bot = f.Bot.CombatController;
            f.Host.Step(2);
            // No frame runs after this call, so the ten-second stun cannot end by itself; the bot
            // is freed at the end by the resume event alone.
            bot.StunCharacter(10);
            Assert.True(bot._fall.StarsShown);
            EventManager.Invoke(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE);
            Assert.False(bot._fall.StarsShown);
            Assert.True(f.Bot.IsBlocked);
            Assert.False(bot.Immune);
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Assert.False(f.Bot.IsBlocked);
        }
    }
}
