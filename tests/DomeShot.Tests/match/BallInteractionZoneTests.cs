using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.render;

namespace DomeShot.Tests.Match
{
    public class BallInteractionZoneTests
    {
        private static BallInteractionZone[] Zones(MatchFixture f) => f.Bot.GameObject.GetComponentsInChildren<BallInteractionZone>();

        [Fact]
        public void The_bot_carries_eight_sectors_round_its_head_sized_by_its_detection_distance()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            BallInteractionZone[] zones = Zones(f);
            Assert.Equal(8, zones.Select(z => z._interactionZones).Distinct().Count());
            Assert.Empty(f.Player.GameObject.GetComponentsInChildren<BallInteractionZone>());

            Vector3 head = f.Bot.DirectionVectors.GetVectorPosition(DirectionVector.Head);
            float detection = ((bots.BaseAI)f.Bot).BotSettings.BallDetectionDistance;
            foreach (BallInteractionZone zone in zones)
            {
                Assert.True(Vector3.Distance(head, zone.Transform.Position) < 0.01f, $"{zone._interactionZones} at {zone.Transform.Position}, head at {head}");
                Assert.Equal(detection, zone.Radius);
                Assert.True(zone.TopAngle < zone.BottomAngle, $"{zone._interactionZones} sector {zone.TopAngle}..{zone.BottomAngle}");
                Assert.False(zone.IsDrawn, "nothing is drawn outside training");
            }
            BallInteractionZone top = zones.Single(z => z._interactionZones == InteractionZones.Top);
            Assert.InRange(top.TopAngle, 45f, 90f);
            Assert.InRange(top.BottomAngle, 90f, 135f);
        }

        [Fact]
        public void In_a_training_match_each_sector_draws_its_arc_and_radii_and_a_boost_leaves_it_as_it_was()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            EventManager<bool>.Invoke(GameEvents.GAME_START, true);
            BallInteractionZone zone = Zones(f).Single(z => z._interactionZones == InteractionZones.LeftMid);
            Assert.True(zone.IsDrawn);
            LineRenderer[] lines = zone.GameObject.GetComponentsInChildren<LineRenderer>();
            LineRenderer arc = lines.Single(l => l.PositionCount == 50);
            float r = zone.Radius;
            for (int i = 0; i < 50; i++) Assert.Equal(r, arc.GetPosition(i).Length(), 3);
            Assert.Equal(2, lines.Count(l => l.PositionCount == 2));

            float radius = zone.Radius, top = zone.TopAngle;
            EventManager<float>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_BALL_BOOST, 2f);
            Assert.Equal(radius, zone.Radius);
            Assert.Equal(top, zone.TopAngle);
            Assert.True(zone.IsDrawn);
            f.Host.Step();
            // The old lines went; the redraw left one arc and its two radii.
            Assert.Equal(3, zone.GameObject.GetComponentsInChildren<LineRenderer>().Length);
        }
    }
}
