/*
 * Tests the status effects that On and Off switch for one side: burning, freezing, shock, rocket
 * damage and the win streak bonus, along with the event that ends all of them and the ice puddle
 * that starts a freeze. Each test builds its own match, raises events and advances the host, then
 * reads health, speed, IsBlocked and CheckEffectActive. Values such as speed and health are read
 * before an effect starts, as the effect itself changes them. Durations are pinned by one check
 * shortly before the expected end and one shortly after it.
 */
using combat;
using configs.Constants;
using core.eventsystem;
using data.save;
using match;
using match.visuals;
using Xunit;
using static DomeShot.Tests.Combat.EffectsFixture;

namespace DomeShot.Tests.Combat
{
    public class StatusEffectsTests
    {
        /// <summary>
        /// The modifier strengthens burning on the player only: 0.5 raises a tick from 5 to 7
        /// there, while the bot still takes 5.
        /// </summary>
        public static TheoryData<OwnerEffect, float, float> Burning => new()
        {
            // side, stronger-bot modifier (below 0: none), damage a tick
            { OwnerEffect.Player, -1f, 5f },
            { OwnerEffect.Enemy, -1f, 5f },
            { OwnerEffect.Player, 0.5f, 7f },
            { OwnerEffect.Enemy, 0.5f, 5f },
        };

        [Theory, MemberData(nameof(Burning))]
        public void BurningHitsSevenOrEightTimesInFourSeconds(OwnerEffect side, float modifier, float perTick)
        {
            using var f = new EffectsFixture();
            // The modifier is sent before the burning starts, so every tick already uses it. The
            // rows without a modifier send -1 rather than skip the event.
            EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, modifier);
            BasicCharacter victim = f.Of(side);
            float before = Health(victim);
            var drops = new List<float>();
            On(side, EffectName.DamageOverTime);
            Assert.True(EffectsFixture.Effects(victim).CheckEffectActive(EffectName.DamageOverTime));
            float last = before;
            // The 360 steps have to outlast the burning, since the effect must be inactive after
            // the loop.
            for (int frame = 0; frame < 6 * 60; frame++)
            {
                f.Host.Step();
                float now = Health(victim);
                // Only falls in health are noted, so regeneration between ticks is not mistaken
                // for a hit. Comparing after every single step keeps neighbouring ticks apart.
                if (now < last) drops.Add(last - now);
                last = now;
            }
            // Seven and eight ticks are both accepted, as the last one may fall on either side of
            // the effect's end.
            Assert.InRange(drops.Count, 7, 8);
            Assert.All(drops, d => Assert.Equal(perTick, d, 3));
            Assert.False(EffectsFixture.Effects(victim).CheckEffectActive(EffectName.DamageOverTime));
        }

        [Fact]
        public void ANegativeModifierBringsThePlayersBurningBackToFive()
        {
            using var f = new EffectsFixture();
            // The effect object can be fetched without being active. Both calls of CheckDamage use
            // this one instance, so the damage must follow the latest modifier, and a negative one
            // must undo the earlier increase.
            var burning = (combat.effects.DamageOverTime)EffectsFixture.Effects(f.Player).GetBuff(EffectName.DamageOverTime);
            EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, 0.5f);
            Assert.Equal(7f, burning.CheckDamage());
            EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, -1f);
            Assert.Equal(5f, burning.CheckDamage());
        }

        [Fact]
        public void AnImmuneCharacterDoesNotBurnOrFreeze()
        {
            using var f = new EffectsFixture();
            CombatOf(f.Bot).Immune = true;
            On(OwnerEffect.Enemy, EffectName.DamageOverTime);
            On(OwnerEffect.Enemy, EffectName.Frostbite);
            // One second passes before the checks, so an effect that started late would be noticed
            // too.
            f.Host.Advance(1f);
            Assert.False(EffectsFixture.Effects(f.Bot).CheckEffectActive(EffectName.DamageOverTime));
            Assert.False(EffectsFixture.Effects(f.Bot).CheckEffectActive(EffectName.Frostbite));
            Assert.False(f.Bot.IsBlocked);
        }

        [Fact]
        public void AFrozenCharacterStandsStillUnhurtForFiveSeconds()
        {
            using var f = new EffectsFixture();
            float speed = f.Player.CharacterParameters.GetSpeed();
            float health = Health(f.Player);
            PlayerIceAnimation look = f.Player.GetComponentInChildren<PlayerIceAnimation>(true);
            On(OwnerEffect.Player, EffectName.Frostbite);
            f.Host.Advance(0.5f);
            Assert.True(f.Player.IsBlocked);
            Assert.Equal(0f, f.Player.CharacterParameters.GetSpeed());
            Assert.True(look.GameObject.ActiveSelf);
            // A frozen character is immune, so these 30 points must vanish completely.
            CombatOf(f.Player).ReceiveDamage(30f);
            Assert.Equal(health, Health(f.Player));

            // The clock reaches 4.8 s here and 5.1 s after the next advance, on either side of the
            // five seconds.
            f.Host.Advance(4.3f);
            Assert.True(f.Player.IsBlocked);
            f.Host.Advance(0.3f);
            Assert.False(f.Player.IsBlocked);
            // The immunity must leave together with the block. If it stayed, the character could
            // not be hurt after thawing.
            Assert.False(CombatOf(f.Player).Immune);
            Assert.Equal(speed, f.Player.CharacterParameters.GetSpeed());
            Assert.False(look.GameObject.ActiveSelf);
        }

        [Fact]
        public void AnEarlyEndOfAFreezeFreesTheCharacter()
        {
            using var f = new EffectsFixture();
            float speed = f.Player.CharacterParameters.GetSpeed();
            On(OwnerEffect.Player, EffectName.Frostbite);
            f.Host.Advance(2f);
            // The freeze is ended at 2 s of 5. Block, immunity and speed are checked before any
            // further step, so Off has to undo all three itself.
            Off(OwnerEffect.Player, EffectName.Frostbite);
            Assert.False(f.Player.IsBlocked);
            Assert.False(CombatOf(f.Player).Immune);
            Assert.Equal(speed, f.Player.CharacterParameters.GetSpeed());
            f.Host.Advance(0.1f);
            // An actual hit proves that the character is vulnerable again, beyond what the Immune
            // flag says.
            CombatOf(f.Player).ReceiveDamage(10f);
            Assert.True(Health(f.Player) < CombatOf(f.Player).GetHealthByCharacter());
        }

        [Fact]
        public void AKnockOutWhileFrozenKeepsTheCharacterDownPastTheFreezesEnd()
        {
            using var f = new EffectsFixture();
            On(OwnerEffect.Enemy, EffectName.Frostbite);
            f.Host.Advance(4.5f);
            // This comes half a second before the freeze ends. FatalDamage must get through
            // although a frozen character ignores ReceiveDamage, and the release at 5 s must not
            // lift the block that the knock-out needs.
            CombatOf(f.Bot).FatalDamage(false, 1f);
            Assert.True(CombatOf(f.Bot).IsKnockedDown);
            f.Host.Advance(1f); // the freeze has ended meanwhile
            Assert.True(f.Bot.IsBlocked);
            Assert.True(CombatOf(f.Bot).IsKnockedDown);
        }

        [Fact]
        public void AShockLaysTheCharacterDownForThreeSecondsWithoutHealing()
        {
            using var f = new EffectsFixture();
            // The bot is hurt first, because healing could not be seen at full health.
            CombatOf(f.Bot).ReceiveDamage(20f);
            float health = Health(f.Bot);
            f.Match.Record(SuperSpellSoundEvent.ELECTROSHOCK_ON_ENEMY);
            On(OwnerEffect.Enemy, EffectName.Shock);
            Assert.Equal(1, f.Match.Count(SuperSpellSoundEvent.ELECTROSHOCK_ON_ENEMY));
            // The checks at 2.9 s and 3.1 s enclose the three seconds of the shock.
            f.Host.Advance(2.9f);
            Assert.True(f.Bot.IsBlocked);
            f.Host.Advance(0.2f);
            Assert.False(f.Bot.IsBlocked);
            Assert.Equal(health, Health(f.Bot));
        }

        [Fact]
        public void ARocketHitDealsFortyFiveDividedByTheDefence()
        {
            using var f = new EffectsFixture();
            float full = Health(f.Bot);
            // Without a potion the defence is 1, so the full 45 is taken. The hit is instant: the
            // effect is already inactive on the next check.
            On(OwnerEffect.Enemy, EffectName.Damage);
            Assert.Equal(full - 45f, Health(f.Bot), 3);
            Assert.False(EffectsFixture.Effects(f.Bot).CheckEffectActive(EffectName.Damage));

            On(OwnerEffect.Player, EffectName.SuperStat);
            // After 1.5 s the drink is over and the defence is 2, which makes the hit 45 / 2 =
            // 22.5.
            f.Host.Advance(1.5f);
            // Read only now, because the potion has raised the health in the meantime.
            float potion = Health(f.Player);
            On(OwnerEffect.Player, EffectName.Damage);
            Assert.Equal(potion - 22.5f, Health(f.Player), 3);
        }

        /// <summary>
        /// Each row pairs a streak with the factor it must give, from no bonus at 1 to fifteen per
        /// cent at 9. The lengths between these samples are not checked.
        /// </summary>
        public static TheoryData<int, float> Streaks => new()
        {
            { 1, 1f },
            { 3, 1.05f },
            { 5, 1.1f },
            { 9, 1.15f },
        };

        [Theory, MemberData(nameof(Streaks))]
        public void TheWinStreakBonusGrowsWithTheStreak(int streak, float factor)
        {
            // The streak is saved through the fixture's callback because the bonus is already in
            // force when the match begins.
            using var f = new EffectsFixture(m => GetData.SetInt<PlayerData>(PlayerDataType.WinStrike, streak));
            // The match begins with the bonus on; taken off, the character is back to its own stats.
            float atKickOff = f.Player.CharacterParameters.GetSpeed();
            // The side is appended to the event name, so the player and the bot are addressed by
            // different events.
            EventManager<EffectName>.Invoke(BuffEvents.IN_ACTIVATE_WIN_STREAK_SUPER_STATS + OwnerEffect.Player, EffectName.WinStreakStats);
            float speed = f.Player.CharacterParameters.GetSpeed();
            float max = CombatOf(f.Player).GetHealthByCharacter();
            // Speed is a whole number after the bonus, and halves go to the even neighbour: 10.5
            // becomes 10, but 11.5 becomes 12. The expected value must round the same way or it
            // would differ at such halves.
            Assert.Equal(MathF.Round(speed * factor, MidpointRounding.ToEven), atKickOff);

            EventManager<EffectName>.Invoke(BuffEvents.ACTIVATE_WIN_STREAK_SUPER_STATS + OwnerEffect.Player, EffectName.WinStreakStats);
            Assert.Equal(MathF.Round(speed * factor, MidpointRounding.ToEven), f.Player.CharacterParameters.GetSpeed());
            // The health share lies above the maximum until the next regeneration tick cuts it back.
            Assert.Equal(max * factor, Health(f.Player), 2);

            // Taking the bonus off must restore both values, including the health that lay above
            // the maximum.
            EventManager<EffectName>.Invoke(BuffEvents.IN_ACTIVATE_WIN_STREAK_SUPER_STATS + OwnerEffect.Player, EffectName.WinStreakStats);
            Assert.Equal(speed, f.Player.CharacterParameters.GetSpeed());
            Assert.Equal(max, Health(f.Player), 2);
        }

        [Fact]
        public void NoWinStreakBonusInATowerMatch()
        {
            using var f = new EffectsFixture(m => GetData.SetInt<PlayerData>(PlayerDataType.WinStrike, 9));
            // A streak of 9 gives the largest factor in the table above. The flag is set after the
            // match is built but before the activation, which then must leave speed and health as
            // they were.
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            float speed = f.Player.CharacterParameters.GetSpeed();
            float health = Health(f.Player);
            EventManager<EffectName>.Invoke(BuffEvents.ACTIVATE_WIN_STREAK_SUPER_STATS + OwnerEffect.Player, EffectName.WinStreakStats);
            Assert.Equal(speed, f.Player.CharacterParameters.GetSpeed());
            Assert.Equal(health, Health(f.Player));
        }

        [Fact]
        public void AGoalSwitchesEveryRunningEffectOff()
        {
            using var f = new EffectsFixture();
            On(OwnerEffect.Player, EffectName.SuperStat);
            On(OwnerEffect.Enemy, EffectName.DamageOverTime);
            // At 2 s the drink is over and the potion is doubling damage, so the multiplier of 1
            // below shows a real switch-off.
            f.Host.Advance(2f);
            // The event is raised directly, without scoring a goal.
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            Assert.False(EffectsFixture.Effects(f.Player).CheckEffectActive(EffectName.SuperStat));
            Assert.Equal(1, CombatOf(f.Player).DamageMultiplier);
            float health = Health(f.Bot);
            f.Host.Advance(1.2f);
            Assert.InRange(health - Health(f.Bot), 0f, 5f); // at most the tick that was waiting
        }

        [Fact]
        public void AnIcePuddleFreezesThePlayerWhoStepsInAndIsUsedUp()
        {
            using var z = new DomeShot.Tests.Match.Zones.ZoneFixture(withStatusEffects: true);
            // The player already stands at the x where the puddle is started, so no walking is
            // needed to touch it.
            z.PutPlayerAt(-6f);
            z.Start(match.zones.ZoneEnum.Ice, OwnerEffect.Player, -6f);
            z.Host.Advance(0.7f);
            Assert.True(EffectsFixture.Effects(z.Player).CheckEffectActive(EffectName.Frostbite));
            Assert.True(z.Player.IsBlocked);
            // Looks for active ice zones only, so zones of other kinds do not matter.
            Assert.DoesNotContain(DomeShot.Tests.Match.Zones.ZoneFixture.Zones, zone => zone.ZoneName == match.zones.ZoneEnum.Ice && zone.IsActive);

            z.PutPlayerAt(-1f);
            // At 4.7 s the freeze must still hold. The last advance ends at 5.9 s, which is late
            // enough even if the freeze began as late as 0.7 s and so ran until 5.7 s.
            z.Host.Advance(4f);
            Assert.True(z.Player.IsBlocked, "stepping away does not thaw the character");
            z.Host.Advance(1.2f);
            Assert.False(z.Player.IsBlocked);
        }
    }
}
