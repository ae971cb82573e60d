/*
 * Follows the SuperStat potion through its two phases: a drink of about 1.4 s that blocks the
 * character, then eight seconds of doubled damage and defence. Other tests interrupt the drink
 * with a knock-down, a status effect or damage, and check who gets released and when. On starts an
 * effect and Host.Advance moves the clock, so times add up within a test, and pairs of asserts sit
 * just before and just after an expected change. The two timing tests hold the bot and the ball so
 * that no goal cuts the potion short.
 */
using combat;
using configs.Constants;
using core.eventsystem;
using Xunit;
using static DomeShot.Tests.Combat.EffectsFixture;

namespace DomeShot.Tests.Combat
{
    public class PotionTests
    {
        [Fact]
        public void TheDrinkBlocksForItsTimeThenThePotionLastsEightSeconds()
        {
            using var f = new EffectsFixture();
            // Nothing but the potion: a goal would end the drinker's effects.
            f.Match.HoldBotOnceBuilt();
            f.Match.HoldBall();
            f.Match.Record(SuperSpellSoundEvent.SUPER_STAT);
            float max = CombatOf(f.Player).GetHealthByCharacter();
            On(OwnerEffect.Player, EffectName.SuperStat);

            // The checks at 1.3 s and 1.5 s enclose the end of the drink. Until then the character
            // is blocked and has no bonus yet.
            f.Host.Advance(1.3f);
            Assert.True(f.Player.IsBlocked);
            Assert.Equal(1, CombatOf(f.Player).DamageMultiplier);

            f.Host.Advance(0.2f);
            Assert.False(f.Player.IsBlocked);
            Assert.Equal(2, CombatOf(f.Player).DamageMultiplier);
            Assert.Equal(2, CombatOf(f.Player).DefenceMultiplier);
            // The potion lifts health above the normal maximum: 100 would become 135.
            Assert.Equal(max * 1.35f, Health(f.Player), 2);
            Assert.True(Effects(f.Player).CheckEffectActive(EffectName.SuperStat));

            f.Host.Advance(7.8f); // 9.3 s after the drink began
            Assert.Equal(2, CombatOf(f.Player).DamageMultiplier);
            // Now 9.5 s have passed, just beyond 1.4 + 8 = 9.4, so the multipliers must be back to
            // 1.
            f.Host.Advance(0.2f);
            Assert.Equal(1, CombatOf(f.Player).DamageMultiplier);
            Assert.Equal(1, CombatOf(f.Player).DefenceMultiplier);
            Assert.False(Effects(f.Player).CheckEffectActive(EffectName.SuperStat));
            Assert.Equal(1, f.Match.Count(SuperSpellSoundEvent.SUPER_STAT));
        }

        [Fact]
        public void ASecondDrinkWhileThePotionRunsAddsNinePointFourSeconds()
        {
            // 8 + 1.4 + 8 seconds left from the first drink's end, counted down a whole second at a time: 18 ticks.
            using var f = new EffectsFixture();
            // Nothing but the potion: a goal would end the drinker's effects.
            f.Match.HoldBotOnceBuilt();
            f.Match.HoldBall();
            On(OwnerEffect.Player, EffectName.SuperStat);
            f.Host.Advance(3f);
            On(OwnerEffect.Player, EffectName.SuperStat);
            // The second drink blocks again although the potion is already running, from 3 s to
            // about 4.4 s.
            f.Host.Advance(1.3f);
            Assert.True(f.Player.IsBlocked);
            f.Host.Advance(0.2f);
            Assert.False(f.Player.IsBlocked);

            // The clock stands at 3 + 1.3 + 0.2 = 4.5 s, so this advance stops at 19.3 s. Eighteen
            // ticks from the first drink's end at 1.4 s finish at 19.4 s, and the next advance
            // passes that point.
            f.Host.Advance(19.3f - 4.5f);
            Assert.Equal(2, CombatOf(f.Player).DamageMultiplier);
            f.Host.Advance(0.2f);
            Assert.Equal(1, CombatOf(f.Player).DamageMultiplier);
        }

        [Fact]
        public void TheOtherCharactersKnockDownCancelsTheDrinkAndFreesTheDrinkerAtOnce()
        {
            using var f = new EffectsFixture();
            var input = new List<bool>();
            // Listening starts before the drink, because the drink itself sends the first false.
            // The true must come from the cancellation, and the bot's fall may add nothing to the
            // list.
            f.Match.Listen<bool>(GameEvents.CHANGE_STATE_INPUT_BUTTON, input.Add);
            On(OwnerEffect.Player, EffectName.SuperStat);
            f.Host.Advance(0.5f);
            Assert.True(f.Player.IsBlocked);

            CombatOf(f.Bot).FatalDamage(false, 0f);
            Assert.False(f.Player.IsBlocked);
            Assert.Equal(new[] { false, true }, input);
            Assert.True(f.Bot.IsBlocked);

            // This reaches 1.7 s, later than the drink would have ended. A cancelled drink must
            // not hand out its bonus after all.
            f.Host.Advance(1.2f);
            Assert.False(f.Player.IsBlocked);
            Assert.Equal(1, CombatOf(f.Player).DamageMultiplier);
            Assert.False(Effects(f.Player).CheckEffectActive(EffectName.SuperStat));
        }

        public static TheoryData<string, float, float> OwnMishaps => new()
        {
            // mishap, still blocked at (s after it), free at
            { "knock-down", 1.5f, 5f },
            { "shock", 2.8f, 3.2f },
            { "freeze", 4.8f, 5.2f },
        };

        /// <summary>
        /// The drink is cut off at 0.5 s and would have ended 0.9 s later. The first check comes at
        /// least 1.5 s after the mishap, so a block seen there is the mishap's own and not left
        /// over from the drink.
        /// </summary>
        [Theory, MemberData(nameof(OwnMishaps))]
        public void TheDrinkersOwnMishapKeepsItsOwnRelease(string mishap, float stillBlocked, float free)
        {
            using var f = new EffectsFixture();
            f.Match.HoldBot();
            On(OwnerEffect.Player, EffectName.SuperStat);
            f.Host.Advance(0.5f);
            switch (mishap)
            {
                case "knock-down": CombatOf(f.Player).FatalDamage(false, 0f); break;
                case "shock": On(OwnerEffect.Player, EffectName.Shock); break;
                case "freeze": On(OwnerEffect.Player, EffectName.Frostbite); break;
            }
            Assert.True(f.Player.IsBlocked);
            f.Host.Advance(stillBlocked);
            Assert.True(f.Player.IsBlocked);
            Assert.Equal(1, CombatOf(f.Player).DamageMultiplier);
            // Only the difference is advanced, since the clock has already moved: for the shock
            // 3.2 - 2.8 = 0.4 s.
            f.Host.Advance(free - stillBlocked);
            Assert.False(f.Player.IsBlocked);
            Assert.False(Effects(f.Player).CheckEffectActive(EffectName.SuperStat));
        }

        [Fact]
        public void ADamageEffectDuringTheDrinkCancelsItAndFreesTheDrinker()
        {
            using var f = new EffectsFixture();
            On(OwnerEffect.Player, EffectName.SuperStat);
            f.Host.Advance(0.5f);
            // The damage lands on the other side, yet it is the player's drink that must be
            // cancelled, at once and without a step.
            On(OwnerEffect.Enemy, EffectName.Damage);
            Assert.False(f.Player.IsBlocked);
            f.Host.Advance(1.5f);
            Assert.Equal(1, CombatOf(f.Player).DamageMultiplier);
        }

        [Fact]
        public void AfterThePotionRanOutSkipEventsLeaveItsOwnerAlone()
        {
            using var f = new EffectsFixture();
            On(OwnerEffect.Player, EffectName.SuperStat);
            f.Host.Advance(9.6f);
            // At 9.6 s the potion is over, so this block has nothing to do with it. A skip event
            // that released its owner regardless would wrongly free the character here.
            CombatOf(f.Player).BlockForUse();
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            Assert.True(f.Player.IsBlocked);
        }
    }
}
