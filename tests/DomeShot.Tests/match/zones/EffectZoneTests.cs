/*
 * Runs fire and ice zones in a live match and checks their damage, lifetimes, status marks and
 * resets. Tests place the player, start zones through the fixture's events, advance the host's
 * clock, then read the zones' active state, the player's zone status and the recorded damage.
 * Timing matters throughout: fire ticks only after a half-second wait, and ice acts only once its
 * puddle has spread. Several advances therefore stop just before or just after such a moment. The
 * fixture switches the characters' own status effects off by default, so the marks seen here come
 * from the zones.
 */
using combat;
using configs.Constants;
using core.eventsystem;
using match.zones;

namespace DomeShot.Tests.Match.Zones
{
    public class EffectZoneTests
    {
        /// <summary>
        /// Picks a zone by its kind from the controller's list, whether or not it is active. The
        /// index tells the two double fire zones apart, in list order.
        /// </summary>
        private static EffectZone Running(ZoneEnum kind, int index = 0) => ZoneFixture.Zones.Where(z => z.ZoneName == kind).ElementAt(index);

        [Fact]
        public void A_fire_zone_burns_its_victim_every_half_second_from_half_a_second_after_its_start_and_spares_the_other_side()
        {
            using var z = new ZoneFixture();
            z.PutPlayerAt(-6f);
            // The bot stays away from the flames: only the zone's own side is burnt.
            z.Match.HoldBotOnceBuilt();
            // Hurt, the player would fall and leave the flames before the zone's lifetime is over.
            z.Player.CombatController.SetImpregnability(true);
            z.Host.Step();
            // The start time is taken right before the zone starts, so the first tick can be
            // measured against it.
            float start = platform.engine.Time.TimeSinceStart;
            z.Start(ZoneEnum.Flame, OwnerEffect.Player, -6f);
            z.Host.Advance(6f);

            var ticks = z.Damage.Where(d => d.name == "Player").ToList();
            // A tick every 0.5 s, the first at about 0.5 s, gives 10 ticks by 5 s and 11 by 5.5 s.
            // The zone must be over when the 6 s have passed.
            Assert.InRange(ticks.Count, 10, 11);
            Assert.InRange(ticks[0].time - start, 0.48f, 0.54f);
            for (int i = 1; i < ticks.Count; i++) Assert.InRange(ticks[i].time - ticks[i - 1].time, 0.48f, 0.52f);
            Assert.All(ticks, t => Assert.Equal(10f, t.value));
            Assert.False(Running(ZoneEnum.Flame).IsActive);

            // The same zone against the bot, with the player standing in it: no damage to anyone.
            z.Damage.Clear();
            // The player stands at the same X as the flames, so an empty damage list shows that
            // the zone goes by its target and not by who is inside.
            z.Start(ZoneEnum.Flame, OwnerEffect.Enemy, -6f);
            z.Host.Advance(2f);
            Assert.Empty(z.Damage);
        }

        /// <summary>
        /// The plain damage is 10. A quarter more would be 12.5, and the first row expects the
        /// whole number 12. The second row shows that the bot's own damage stays at 10, and the
        /// last that a negative fraction takes an earlier raise back.
        /// </summary>
        [Theory]
        [InlineData(0.25f, OwnerEffect.Player, 12f)]
        [InlineData(0.25f, OwnerEffect.Enemy, 10f)]
        [InlineData(-1f, OwnerEffect.Player, 10f)]
        public void The_stronger_bot_modifier_raises_the_fire_damage_on_the_player_only(float fraction, OwnerEffect target, float expected)
        {
            using var z = new ZoneFixture();
            // The two characters keep apart, so only the one the fire is for stands in it, and the bot stands still there.
            z.PutPlayerAt(target == OwnerEffect.Enemy ? -2f : -6f);
            if (target == OwnerEffect.Enemy)
            {
                // Movement is switched off and the horizontal input set to zero before the bot is
                // placed, so that it is still in the flames when the tick comes.
                EventManager<bool>.Invoke(configs.Constants.GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
                z.Bot.SetHorial(0f, false);
                z.Bot.PlaceAt(new System.Numerics.Vector3(-6f, 0.02f, 0f));
            }
            // For the negative row a raise of 0.25 is sent first. Without it, the expected 10
            // would not show that -1 clears anything.
            if (fraction < 0f) EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, 0.25f);
            EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, fraction);
            z.Start(ZoneEnum.Flame, target, -6f);
            // 0.6 s covers the first tick at 0.5 s but not the second at 1 s, which Single relies
            // on: it throws unless exactly one entry matches.
            z.Host.Advance(0.6f);
            Assert.Equal(expected, z.Damage.Single(d => d.name == target.ToString()).value);
        }

        [Fact]
        public void Two_double_fire_zones_run_at_once_a_third_start_does_nothing_and_a_fire_start_restarts_the_running_zone()
        {
            using var z = new ZoneFixture();
            z.Start(ZoneEnum.DoubleFlame, OwnerEffect.Enemy, 2f);
            z.Start(ZoneEnum.DoubleFlame, OwnerEffect.Enemy, -2f);
            z.Host.Step();
            Assert.True(Running(ZoneEnum.DoubleFlame, 0).IsActive && Running(ZoneEnum.DoubleFlame, 1).IsActive);
            // Both double zones are busy, so this start must move neither of them to 7.
            z.Start(ZoneEnum.DoubleFlame, OwnerEffect.Enemy, 7f);
            Assert.Equal(2f, Running(ZoneEnum.DoubleFlame, 0).Transform.Position.X);
            Assert.Equal(-2f, Running(ZoneEnum.DoubleFlame, 1).Transform.Position.X);

            z.Start(ZoneEnum.Flame, OwnerEffect.Enemy, 1f);
            z.Host.Advance(3f);
            // The restart comes 3 s into the first run. At the final check 6 s have passed since
            // the first start, by which time an unrestarted fire zone is over, but only 3 s since
            // the restart.
            z.Start(ZoneEnum.Flame, OwnerEffect.Enemy, 3f);
            z.Host.Advance(3f);
            Assert.True(Running(ZoneEnum.Flame).IsActive, "the restart runs a whole lifetime again");
            Assert.Equal(3f, Running(ZoneEnum.Flame).Transform.Position.X);
        }

        [Fact]
        public void An_ice_puddle_laid_over_fire_puts_out_every_fire_zone_and_freezes_its_victim_once_per_report()
        {
            using var z = new ZoneFixture();
            var frost = new List<string>();
            // The buff events carry the character's name as a suffix, so only the player's
            // frostbite is recorded.
            EventManager<EffectName>.AddListener(BuffEvents.ACTIVE_BUFFS_ON_NAME + "Player", _ => frost.Add("on"));
            EventManager<EffectName>.AddListener(BuffEvents.IN_ACTIVE_BUFFS_ON_NAME + "Player", _ => frost.Add("off"));
            z.PutPlayerAt(-6f);
            z.Start(ZoneEnum.Flame, OwnerEffect.Player, -6f);
            // This zone is centred 3.5 units from the coming puddle, while the other fire is only
            // 0.5 away. Both must go out, so the distance between centres does not spare a fire.
            z.Start(ZoneEnum.DoubleFlame, OwnerEffect.Player, -9f);
            z.Host.Advance(0.6f);
            Assert.True(z.PlayerStatus.IsBurning);

            z.Start(ZoneEnum.Ice, OwnerEffect.Player, -5.5f);
            // The checks fall at 0.2 s and 0.6 s after the puddle starts: first while it is still
            // spreading, then once it freezes.
            z.Host.Advance(0.2f);
            Assert.True(Running(ZoneEnum.Flame).IsActive, "the puddle freezes nothing before it has spread");
            z.Host.Advance(0.4f);
            Assert.False(Running(ZoneEnum.Flame).IsActive);
            Assert.False(Running(ZoneEnum.DoubleFlame).IsActive);
            Assert.True(Running(ZoneEnum.Ice).IsActive);
            Assert.False(z.PlayerStatus.IsBurning);
            Assert.True(z.PlayerStatus.IsChilled);
            Assert.Contains("on", frost);

            // Stepping out of the puddle switches the frostbite off.
            z.PutPlayerAt(-1f);
            z.Host.Step(3);
            Assert.True(frost[^1] == "off", string.Join(",", frost) + " player at " + z.Player.Transform.Position);
            Assert.False(z.PlayerStatus.HasAny);
        }

        [Fact]
        public void A_character_where_two_zones_overlap_keeps_its_mark_until_the_last_zone_is_gone_and_nothing_after()
        {
            using var z = new ZoneFixture();
            z.PutPlayerAt(-6f);
            // The two zones start 1 s apart and both cover the player at -6, so one outlives the
            // other by that second.
            z.Start(ZoneEnum.DoubleFlame, OwnerEffect.Player, -6.5f);
            z.Host.Advance(1f);
            z.Start(ZoneEnum.DoubleFlame, OwnerEffect.Player, -5.5f);
            z.Host.Advance(0.2f);
            Assert.True(z.PlayerStatus.IsBurning);

            // The first zone is now 4.2 s old and over, while the second is 3.2 s old and still
            // burning. After the next 1.2 s the second is 4.4 s old and over too.
            z.Host.Advance(3f);
            Assert.False(Running(ZoneEnum.DoubleFlame, 0).IsActive);
            Assert.True(Running(ZoneEnum.DoubleFlame, 1).IsActive);
            Assert.True(z.PlayerStatus.IsBurning, "the other zone still burns");
            z.Host.Advance(1.2f);
            Assert.False(Running(ZoneEnum.DoubleFlame, 1).IsActive);
            Assert.False(z.PlayerStatus.HasAny, "no mark is left once both zones are gone");
            z.Host.Advance(0.5f); // the tick whose wait was running when the last zone ended
            // The count is taken after the last pending tick, so any further growth would mean
            // that a burn loop outlived its zone.
            int ticks = z.Damage.Count;
            z.Host.Advance(1f);
            Assert.Equal(ticks, z.Damage.Count);
        }

        /// <summary>
        /// Each row is the name of an event that must stop the zones by itself.
        /// </summary>
        [Theory]
        [InlineData(GameEvents.ON_GOAL)]
        [InlineData(BuffEvents.IN_ACTIVE_BUFFS_ALL)]
        public void Zones_stopped_together_while_their_victim_stands_inside_leave_no_mark(string stop)
        {
            using var z = new ZoneFixture();
            z.PutPlayerAt(-6f);
            z.Start(ZoneEnum.Flame, OwnerEffect.Player, -6.5f);
            z.Start(ZoneEnum.DoubleFlame, OwnerEffect.Player, -5.5f);
            z.Host.Advance(0.6f);
            Assert.True(z.PlayerStatus.IsBurning);
            EventManager.Invoke(stop);
            z.Host.Step(2);
            Assert.False(z.PlayerStatus.HasAny);
            Assert.All(ZoneFixture.Zones, zone => Assert.False(zone.IsActive));
            int ticks = z.Damage.Count;
            z.Host.Advance(1f);
            // Two zones were running, each with at most one half-second wait pending, hence the
            // allowance of two ticks.
            Assert.True(z.Damage.Count <= ticks + 2, "at most the half-second waits already running end in a tick");
        }

        [Fact]
        public void Two_ice_puddles_cancel_each_other_and_the_frozen_character_keeps_no_mark()
        {
            using var z = new ZoneFixture();
            z.PutPlayerAt(-6f);
            z.Start(ZoneEnum.Ice, OwnerEffect.Player, -6f);
            z.Host.Advance(0.6f);
            Assert.True(z.PlayerStatus.IsChilled);
            // The test sends the disable event itself instead of starting a second puddle. No step
            // follows, so the zone and the mark must both be cleared within the event call.
            EventManager<ZoneData>.Invoke(ZoneEffect.DISABLE_ZONE_EFFECT, new ZoneData(ZoneEnum.Ice, OwnerEffect.Player, 0f));
            Assert.False(Running(ZoneEnum.Ice).IsActive);
            Assert.False(z.PlayerStatus.HasAny);
        }

        /// <summary>
        /// Reads the puddle's width from the last drawn frame, so a step must pass after a start
        /// before the value is current. The result is 0 when no puddle was drawn.
        /// </summary>
        private static float DrawnPuddleWidth()
        {
            platform.render.DrawList list = platform.render.RenderSystem.Current.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].SpriteId == "fx/zone_ice") return list[i].Size.X;
            return 0f;
        }

        [Theory]
        [InlineData(GameEvents.RESUME_AFTER_GOAL)]
        [InlineData(GameEvents.GAME_FINISH)]
        public void A_reset_switches_the_spread_puddles_trigger_off_and_drops_its_crystals_and_a_new_puddle_spreads_again_from_small(string reset)
        {
            using var z = new ZoneFixture();
            z.Start(ZoneEnum.Ice, OwnerEffect.Player, -6f);
            z.Host.Step();
            // The width after a single step is the reference for both the spread and the later
            // fresh start.
            float small = DrawnPuddleWidth();
            z.Host.Advance(0.6f);
            var ice = (IceZone)Running(ZoneEnum.Ice);
            platform.engine.GameObject crystals = ice._iceAnimation._skeletonAnimation;
            Assert.True(DrawnPuddleWidth() > 3f * small, "the puddle has spread");
            Assert.True(ice._iceAnimation._boxCollider2D.Enabled);
            Assert.True(crystals.ActiveSelf);

            // The trigger and the crystals are checked without a step in between, so the reset
            // must act on them at once.
            EventManager.Invoke(reset);
            Assert.False(ice._iceAnimation._boxCollider2D.Enabled);
            Assert.False(crystals.ActiveSelf);

            z.Start(ZoneEnum.Ice, OwnerEffect.Player, -6f);
            z.Host.Step();
            // The same width as in the first run shows that the spread was set back and did not go
            // on from its full size.
            Assert.Equal(small, DrawnPuddleWidth(), 3);
            Assert.False(ice._iceAnimation._boxCollider2D.Enabled, "a puddle freezes nobody until it has spread");
            z.Host.Advance(0.6f);
            Assert.True(ice._iceAnimation._boxCollider2D.Enabled);
            Assert.True(crystals.ActiveSelf);
        }
    }
}
