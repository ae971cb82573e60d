/*
 * Drives a weapon trail controller through global events and checks which trail objects it
 * activates. The test registers two trails, sends the bot's attack event before and after
 * switching one trail on, then lets its duration run out and repeats the attack with another bot
 * character.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;
using match;
using match.visuals;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Tests.Match.Visuals
{
    public class EyeAndWeaponTrailTests
    {
        [Fact]
        public void Each_bot_attack_shows_the_switched_on_trails_for_their_duration_but_never_on_a_bladeless_bot()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var stun = new GameObject("Stun trail");
            var power = new GameObject("Power trail");
            // Both trails start inactive, so a later active state can only come from the
            // controller's answer to an attack.
            stun.SetActive(false);
            power.SetActive(false);
            var controller = new GameObject("Weapon").AddComponent<WeaponTrailController>();
            controller._weaponTrailDatas.Add(new WeaponTrailData { Trail = stun, Type = WeaponTrailController.TrailType.StunModificator, TrailDuration = 0.5f });
            controller._weaponTrailDatas.Add(new WeaponTrailData { Trail = power, Type = WeaponTrailController.TrailType.IncreasedPower, TrailDuration = 0.5f });

            EventManager.Invoke(AnimationEvents.BOT_ATTACK);
            Assert.False(stun.ActiveSelf);
            // Only the stun type is switched on, so the next attack must leave the power trail
            // dark.
            EventManager<ModificatorTrailData>.Invoke(ParticleEvents.SHOW_WEAPON_TRAIL, new ModificatorTrailData { Type = WeaponTrailController.TrailType.StunModificator, IsEnabled = true });
            EventManager.Invoke(AnimationEvents.BOT_ATTACK);
            Assert.True(stun.ActiveSelf);
            Assert.False(power.ActiveSelf);
            f.Host.Advance(0.55f);
            Assert.False(stun.ActiveSelf);

            // The stun trail is still switched on here, so the character change alone must keep it
            // hidden.
            f.Bot.SetCharacter(CharacterNames.Witcher);
            EventManager.Invoke(AnimationEvents.BOT_ATTACK);
            Assert.False(stun.ActiveSelf);
        }
    }
}
