/*
 * Checks the ball-detecting sectors around the bot's head: their geometry, the lines drawn for
 * them in a training match, and whether what they detect agrees with what is drawn. Each test
 * builds its own MatchFixture, kicks off and collects the sectors from the bot's object tree.
 * Lines exist only after GAME_START is invoked with true, so tests about drawing raise that event
 * first, mostly through DrawnZones. World, Curve and Radii then turn the line renderers into world
 * points, which are compared with the sector's centre and with Detects.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using match.locations;
using platform.engine;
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
            // Counts different _interactionZones values, not components: eight components of which
            // two shared a value would give 7 and fail.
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
            // Together the two ranges make the Top sector straddle 90 degrees, reaching at most 45
            // degrees to either side of it.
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
            // Lines are told apart by point count, 50 for the arc and 2 for a radius, so changing
            // the arc's resolution breaks this lookup and the Curve helper.
            LineRenderer arc = lines.Single(l => l.PositionCount == 50);
            float r = zone.Radius;
            // Arc points are local to the sector's centre, so the length of each one is its
            // distance from that centre and must equal the radius.
            for (int i = 0; i < 50; i++) Assert.Equal(r, arc.GetPosition(i).Length(), 3);
            Assert.Equal(2, lines.Count(l => l.PositionCount == 2));

            float radius = zone.Radius, top = zone.TopAngle;
            EventManager<float>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_BALL_BOOST, 2f);
            Assert.Equal(radius, zone.Radius);
            Assert.Equal(top, zone.TopAngle);
            Assert.True(zone.IsDrawn);
            // The lines are counted only after a step, so the redraw need not have removed the old
            // ones by the time the event returns.
            f.Host.Step();
            // The old lines went; the redraw left one arc and its two radii.
            Assert.Equal(3, zone.GameObject.GetComponentsInChildren<LineRenderer>().Length);
        }

        private static BallInteractionZone[] DrawnZones(MatchFixture f, bool botTurned)
        {
            f.StartAndKickOff();
            // A bot on the left stands turned round, as every character placed there does.
            if (botTurned) f.Bot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            // Raised after the turn, so the sectors are drawn with the bot already facing its
            // final way.
            EventManager<bool>.Invoke(GameEvents.GAME_START, true);
            f.Host.Step();
            return Zones(f);
        }

        /// <summary>
        /// Goes through the line's own transform, so a turned bot is accounted for: under a half
        /// turn about Y, a local point 1 to the right of the origin lands 1 to its left.
        /// </summary>
        private static Vector2 World(LineRenderer line, int index)
        {
            Vector3 local = line.GetPosition(index);
            return line.Transform.TransformPoint(new Vector2(local.X, local.Y));
        }

        private static LineRenderer[] Radii(BallInteractionZone zone) =>
            zone.GameObject.GetComponentsInChildren<LineRenderer>().Where(l => l.PositionCount == 2).ToArray();

        private static LineRenderer Curve(BallInteractionZone zone) =>
            zone.GameObject.GetComponentsInChildren<LineRenderer>().Single(l => l.PositionCount == 50);

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void In_a_training_match_the_zone_lines_are_drawn_over_the_stadium_and_each_radius_ends_on_the_curve(bool botTurned)
        {
            using var f = new MatchFixture();
            BallInteractionZone[] zones = DrawnZones(f, botTurned);
            // Takes the highest of the four layers, so a line passing the check below lies above
            // them all, whatever their order.
            int over = new[] { MatchScene.BackdropLayer, StadiumSortingLayers.Back, MatchScene.PitchLayer, MatchScene.CharactersLayer }
                .Max(SortingLayers.IndexOf);
            foreach (BallInteractionZone zone in zones)
            {
                LineRenderer curve = Curve(zone);
                LineRenderer[] radii = Radii(zone);
                Assert.Equal(2, radii.Length);
                foreach (LineRenderer line in radii.Append(curve))
                    Assert.True(SortingLayers.IndexOf(line.SortingLayerName) > over, $"{zone._interactionZones}: drawn on '{line.SortingLayerName}'");

                Vector3 c = zone.Transform.Position;
                Vector2 centre = new(c.X, c.Y), first = World(curve, 0), last = World(curve, 49);
                // Point 1 of a radius is its outer end. Sorting by distance to the curve's start
                // puts the radius that belongs there at index 0 and the other at index 1, so the
                // order in which the renderers are found does not matter.
                Vector2[] outer = radii.Select(l => World(l, 1)).OrderBy(p => Vector2.Distance(p, first)).ToArray();
                foreach (LineRenderer radius in radii)
                    Assert.True(Vector2.Distance(World(radius, 0), centre) < 0.001f, $"{zone._interactionZones}: a radius starts off the head point");
                Assert.True(Vector2.Distance(outer[0], first) < 0.001f, $"{zone._interactionZones}: no radius ends at the curve's start {first}");
                Assert.True(Vector2.Distance(outer[1], last) < 0.001f, $"{zone._interactionZones}: no radius ends at the curve's end {last}");
            }
        }

        /// <summary>
        /// Rotates counterclockwise for positive degrees: (1, 0) turned by 90 becomes (0, 1).
        /// </summary>
        private static Vector2 Turn(Vector2 v, float degrees)
        {
            float a = degrees * Mathf.Deg2Rad;
            return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
        }

        /// <summary>
        /// Asks about the position read back from the ball rather than the requested one, with no
        /// step in between in which the ball could move.
        /// </summary>
        private static bool DetectsBallAt(MatchFixture f, BallInteractionZone zone, Vector2 position)
        {
            f.Throw(position, Vector2.Zero);
            Vector3 p = f.Ball.Transform.Position;
            return zone.Detects(new Vector2(p.X, p.Y));
        }

        [Theory]
        [InlineData(InteractionZones.Top, false)]
        [InlineData(InteractionZones.TopLeft, false)]
        [InlineData(InteractionZones.LeftMid, false)]
        [InlineData(InteractionZones.RightMid, false)]
        [InlineData(InteractionZones.BotRight, false)]
        [InlineData(InteractionZones.TopLeft, true)]
        [InlineData(InteractionZones.LeftMid, true)]
        [InlineData(InteractionZones.RightMid, true)]
        [InlineData(InteractionZones.Bot, true)]
        public void A_ball_inside_the_drawn_sector_is_detected_and_one_outside_it_is_not(InteractionZones which, bool botTurned)
        {
            using var f = new MatchFixture();
            BallInteractionZone zone = DrawnZones(f, botTurned).Single(z => z._interactionZones == which);
            LineRenderer curve = Curve(zone);
            Vector3 c = zone.Transform.Position;
            Vector2 centre = new(c.X, c.Y);
            // Index 25 of 0 to 49 lies half an interval past the exact middle. The vector runs
            // from the centre to the curve, so scaling it by 0.9 stays within the radius and by
            // 1.1 goes beyond it.
            Vector2 middle = World(curve, 25) - centre;

            Assert.True(DetectsBallAt(f, zone, centre + middle * 0.9f), "the middle of the drawn sector");
            Assert.False(DetectsBallAt(f, zone, centre + middle * 1.1f), "beyond the drawn curve");
            // Same distance as the first probe, so only the direction can rule this one out.
            Assert.False(DetectsBallAt(f, zone, centre - middle * 0.9f), "opposite the drawn sector");
            foreach (int end in new[] { 0, 49 })
            {
                Vector2 edge = (World(curve, end) - centre) * 0.9f;
                // The sign of the cross product tells which way the middle lies from this edge.
                // With edge (1, 0) and middle (0, 1) it is 1, giving +3 degrees, counterclockwise
                // towards the middle. On a turned bot the sign flips with the drawing, so the same
                // code serves both. A sector must span more than 3 degrees for the inner probe to
                // stay inside.
                float towardsMiddle = MathF.Sign(edge.X * middle.Y - edge.Y * middle.X) * 3f;
                Assert.True(DetectsBallAt(f, zone, centre + Turn(edge, towardsMiddle)), $"just inside the drawn radius at point {end}");
                Assert.False(DetectsBallAt(f, zone, centre + Turn(edge, -towardsMiddle)), $"just outside the drawn radius at point {end}");
            }
        }
    }
}
