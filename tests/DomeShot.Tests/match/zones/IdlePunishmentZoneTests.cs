/*
 * Checks the zones that punish a character for standing too long at its own start. The player is
 * placed inside at X = -8 or outside at X = -3, the clock is advanced to just before and just
 * after a limit, and the zone's shown and counting flags are read. A stay leads to a warning at 5
 * s and a knock-down at 10 s. Leaving, a knock-down or a goal ends the stay, and the next one
 * counts from zero. The bot is held in most tests so that it cannot disturb the player's stay.
 */
using configs.Constants;
using core.eventsystem;
using match.zones;

namespace DomeShot.Tests.Match.Zones
{
    public class IdlePunishmentZoneTests
    {
        [Fact]
        public void Standing_in_the_own_start_zone_warns_at_five_seconds_and_knocks_down_at_ten_then_the_stay_restarts_on_getting_up()
        {
            using var z = new ZoneFixture();
            z.Match.HoldBot();
            IdlePunishmentZone zone = ZoneFixture.Zone(ZoneSide.LeftZone);
            Assert.Same(z.Player, zone.WatchedCharacter);
            Assert.Same(z.Bot, ZoneFixture.Zone(ZoneSide.RightZone).WatchedCharacter);
            z.PutPlayerAt(-8f);
            z.Host.Step();

            // The running totals are 4.9 s, 5.1 s, 9.9 s and 10.1 s, which puts one check on each
            // side of the two limits.
            z.Host.Advance(4.9f);
            Assert.False(zone.IsShown);
            z.Host.Advance(0.2f);
            Assert.True(zone.IsShown, "the warning lights at 5 s");
            z.Host.Advance(4.8f);
            Assert.False(z.Player.CombatController.IsKnockedDown);
            z.Host.Advance(0.2f);
            Assert.True(z.Player.CombatController.IsKnockedDown, "knocked down at 10 s");
            Assert.True(z.Player.CombatController.Immune);
            Assert.False(zone.IsShown);
            Assert.False(zone.IsCounting, "the zone rests while its character is down");

            // Up again after the knock-down: a fresh stay of 5 s before the next warning.
            z.Host.Advance(3.4f + 0.05f);
            Assert.False(z.Player.CombatController.IsKnockedDown);
            Assert.True(zone.IsCounting);
            // The player has been up for about 0.05 s, so this reaches some 4.85 s of the new
            // stay, and the next 0.3 s carries it past 5 s.
            z.Host.Advance(4.8f);
            Assert.False(zone.IsShown);
            z.Host.Advance(0.3f);
            Assert.True(zone.IsShown);
        }

        [Fact]
        public void A_character_that_cannot_be_knocked_down_is_warned_again_eight_seconds_later_and_tried_again_after_thirteen()
        {
            using var z = new ZoneFixture();
            z.Match.HoldBot();
            IdlePunishmentZone zone = ZoneFixture.Zone(ZoneSide.LeftZone);
            // With this protection on, the try at 10 s fails, which leads to the longer wait
            // before the next warning.
            z.Player.CombatController.SetImpregnability(true);
            z.PutPlayerAt(-8f);
            z.Host.Step();
            int downs = 0;
            // The event's flag tells which side it concerns, and only those for the player are
            // counted as knock-downs.
            EventManager<bool>.AddListener(SuperPunchEvents.DISABLE_ACTIVE_ZONE, isPlayer => { if (isPlayer) downs++; });

            z.Host.Advance(10.1f);
            Assert.Equal(0, downs);
            Assert.False(zone.IsShown, "the failed try still hides the warning");
            // The failed try was at 10 s. This advance ends at 17.9 s, or 7.9 s after it, and the
            // next one at 18.2 s.
            z.Host.Advance(7.8f);
            Assert.False(zone.IsShown);
            z.Host.Advance(0.3f);
            Assert.True(zone.IsShown, "warned again 8 s after the failed try");
            // The protection must be lifted before the second try at about 23 s. The next two
            // advances end at 22.8 s and 23.1 s, so the knock-down falls between them.
            z.Player.CombatController.SetImpregnability(false);
            z.Host.Advance(4.6f);
            Assert.Equal(0, downs);
            z.Host.Advance(0.3f);
            Assert.Equal(1, downs);
        }

        [Fact]
        public void Leaving_the_zone_at_nine_point_nine_seconds_and_coming_back_starts_again_from_zero()
        {
            using var z = new ZoneFixture();
            z.Match.HoldBot();
            IdlePunishmentZone zone = ZoneFixture.Zone(ZoneSide.LeftZone);
            z.PutPlayerAt(-8f);
            z.Host.Step();
            // At 9.9 s the knock-down is only 0.1 s away. If the stay were merely paused outside,
            // the player would go down soon after coming back.
            z.Host.Advance(9.9f);
            Assert.True(zone.IsShown);
            z.PutPlayerAt(-3f);
            z.Host.Step(2);
            Assert.False(zone.IsShown, "stepping out hides the warning at once");
            z.PutPlayerAt(-8f);
            z.Host.Advance(4.8f);
            Assert.False(zone.IsShown);
            Assert.False(z.Player.CombatController.IsKnockedDown);
            z.Host.Advance(0.3f);
            Assert.True(zone.IsShown);
        }

        [Fact]
        public void A_goal_hides_the_warning_and_counting_resumes_with_a_fresh_stay_after_the_restart()
        {
            using var z = new ZoneFixture();
            // Only the player's stay counts here: the bot's play would move him or the ball along.
            z.Match.HoldBotOnceBuilt();
            IdlePunishmentZone zone = ZoneFixture.Zone(ZoneSide.LeftZone);
            z.PutPlayerAt(-8f);
            z.Host.Step();
            z.Host.Advance(6f);
            Assert.True(zone.IsShown);
            // No step follows the goal event, so the warning and the counting must both stop
            // within the call.
            EventManager.Invoke(ScorePanelEvents.GOAL_RIGHT);
            Assert.False(zone.IsShown);
            Assert.False(zone.IsCounting);
            // Six seconds would be enough for a warning if the stay were still counted after the
            // goal.
            z.Host.Advance(6f);
            Assert.False(zone.IsShown);
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            // The player is placed in the zone again after the restart, so the new stay has a
            // known beginning.
            z.PutPlayerAt(-8f);
            z.Host.Advance(4.8f);
            Assert.False(zone.IsShown);
            z.Host.Advance(0.3f);
            Assert.True(zone.IsShown);
        }

        [Fact]
        public void With_played_matches_equal_to_the_threshold_no_zone_ever_lights()
        {
            // An offset of 0 sets the played matches exactly to the threshold. The zones need more
            // than that, as the default offset of 1 gives.
            using var z = new ZoneFixture(playedMatchesOverThreshold: 0);
            z.PutPlayerAt(-8f);
            // 12 s lies beyond both the warning at 5 s and the knock-down at 10 s.
            z.Host.Advance(12f);
            Assert.False(ZoneFixture.Zone(ZoneSide.LeftZone).IsShown);
            Assert.False(z.Player.CombatController.IsKnockedDown);
        }
    }
}
