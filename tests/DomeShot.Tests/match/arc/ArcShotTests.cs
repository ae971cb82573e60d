/*
 * Drives the kicking arcs around each character's body parts through a real match fixture: the
 * angle they measure for a ball, the lines they draw, their resizing, and the kicks they give.
 * Tests kick off first, then raise the game's own events through EventManager, let the host step,
 * and read the arcs, the ball's velocity or the animator. Ball positions come from InFrontOf,
 * which works from the arc's centre and the character's facing, so the same elevation serves both
 * sides. Whether a kick happened is judged by Kicked from the ball's speed, which works because
 * balls are placed at rest. GAME_START with true stands for a training match, where arcs and
 * coloured rings become visible.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;
using match.arc;
using match.locations;
using platform.engine;
using platform.render;
using platform.render.animation;

namespace DomeShot.Tests.Match.Arc
{
    public class ArcShotTests
    {
        /// <summary>
        /// Single fails when there is no match or more than one, so exactly one active arc of that
        /// part must exist. The active filter matters in the goalkeeper test, which switches the
        /// old arcs off and adds new ones to the same character.
        /// </summary>
        private static ArcShot ArcOf(BasicCharacter c, ArcShot.BodyPartArc part) =>
            c.GameObject.GetComponentsInChildren<ArcShot>().Single(a => a.Part == part && a.GameObject.ActiveInHierarchy);

        /// <summary>
        /// The sign of the x direction the character faces: a turned character looks towards +x, an
        /// unturned one towards -x.
        /// </summary>
        private static float Forward(BasicCharacter c) => c.IsTurned ? 1f : -1f;

        /// <summary>Where a ball sits <paramref name="distance"/> from an arc's centre at <paramref name="elevation"/> degrees above the character's facing.</summary>
        private static Vector2 InFrontOf(ArcShot arc, float distance, float elevation)
        {
            Vector3 c = arc.Transform.Position;
            // Worked case: distance 0.85 at 35 degrees gives about 0.70 ahead and 0.49 up, and the
            // facing sign then decides whether that 0.70 is added to or taken from the centre's x.
            float e = elevation * Mathf.Deg2Rad;
            return new Vector2(c.X + Forward(arc._basicCharacter) * distance * MathF.Cos(e), c.Y + distance * MathF.Sin(e));
        }

        /// <summary>
        /// Looked up afresh on each call, because the lines appear and vanish as training starts
        /// and ends.
        /// </summary>
        private static LineRenderer[] Lines(ArcShot arc) => arc.GameObject.GetComponentsInChildren<LineRenderer>();

        private static bool Kicking(BasicCharacter c)
        {
            // During a cross-fade the kick is still the next state and not yet the current one, so
            // both are checked; otherwise a kick that has just begun would be missed.
            Animator a = c.CharacterAnimator.Animator;
            return a.GetCurrentStateInfo(0).IsName("Base.KickSM.Kick") || a.GetNextStateInfo(0).IsName("Base.KickSM.Kick");
        }

        /// <summary>
        /// The balls are thrown with zero velocity before this is asked, so a speed above 5 points
        /// to a kick and not to a few steps of falling.
        /// </summary>
        private static bool Kicked(MatchFixture f) => f.Ball.Rigidbody.Velocity.Length() > 5f;

        /// <summary>
        /// Straight ahead reads 180 and straight up 90 whichever way the character looks; straight
        /// behind reads 360 facing left and 0 facing right. An angle of -1 means the ball is out of
        /// reach. With a radius of 0.85, a ball at 0.949 still counts and one at 0.96 does not, so
        /// the margin ends between the two.
        /// </summary>
        [Theory]
        // Offsets from the centre: above, right, left, below; then just inside and just outside the circle's margin.
        [InlineData(0f, 0.5f, 90f, 90f)]
        [InlineData(0.5f, 0f, 360f, 180f)]
        [InlineData(-0.5f, 0f, 180f, 0f)]
        [InlineData(0f, -0.5f, 270f, 270f)]
        [InlineData(0f, 0.949f, 90f, 90f)]
        [InlineData(0f, 0.96f, -1f, -1f)]
        public void A_balls_angle_is_measured_from_the_facing_for_either_side(float dx, float dy, float facingLeft, float facingRight)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // The pair supplies both facings, which is why one row carries two expected angles.
            foreach (BasicCharacter c in new[] { f.Player, f.Bot })
            {
                ArcShot arc = ArcOf(c, ArcShot.BodyPartArc.UpperFoot);
                // The last two rows are chosen around this radius; if it changed, they would no
                // longer sit on either side of the margin.
                Assert.Equal(0.85f, arc.Radius);
                Vector3 centre = arc.Transform.Position;
                Assert.Equal(c.IsTurned ? facingRight : facingLeft, arc.AngleOf(new Vector2(centre.X + dx, centre.Y + dy)), 2);
            }
        }

        [Fact]
        public void A_training_match_draws_every_arc_facing_its_character_and_an_ordinary_one_draws_none()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            ArcShot[] arcs = f.Player.GameObject.GetComponentsInChildren<ArcShot>().Concat(f.Bot.GameObject.GetComponentsInChildren<ArcShot>()).ToArray();
            // Three arcs for each of the two characters. None has lines yet, since an ordinary
            // match is running.
            Assert.Equal(6, arcs.Length);
            Assert.All(arcs, a => Assert.Empty(Lines(a)));

            EventManager<bool>.Invoke(GameEvents.GAME_START, true);
            f.Host.Step();
            foreach (ArcShot arc in arcs)
            {
                LineRenderer[] lines = Lines(arc);
                // One curve with ArcPoints points and two straight radius lines of two points,
                // which is how they are told apart below.
                Assert.Equal(3, lines.Length);
                LineRenderer curve = lines.Single(l => l.PositionCount == ArcLines.ArcPoints);
                Assert.All(lines, l => Assert.Equal(arc._arcColor, l.StartColor));
                Assert.All(lines, l => Assert.Equal(StadiumSortingLayers.Front, l.SortingLayerName));
                // On screen the middle of the sector lies ahead of the character at the elevation the sector's middle has.
                Vector2 centre = arc.Transform.Position.XY();
                // The curve's points are local, so the middle one goes through the line's
                // transform first; a facing applied by the transform is then included in the
                // result.
                Vector2 mid = curve.Transform.TransformPoint(curve.GetPosition(ArcLines.ArcPoints / 2).XY()) - centre;
                Assert.Equal(arc.Radius, mid.Length(), 2);
                // The elevation check below uses the absolute x and could not tell ahead from
                // behind, so the direction is checked here. The head's arc is exempt from it.
                Assert.True(mid.X * Forward(arc._basicCharacter) > 0f || arc.Part == ArcShot.BodyPartArc.Head, $"{arc.Part} of {arc._basicCharacter.Name} points {mid}");
                float elevation = MathF.Atan2(mid.Y, MathF.Abs(mid.X)) * 180f / MathF.PI;
                // Arc angles count 180 as straight ahead, so the elevation is 180 minus the angle:
                // an angle of 120 lies 60 degrees up. The sector's middle is the mean of its two
                // bounds, converted the same way.
                float middle = 180f - (arc.TopAngle + arc.BottomAngle) / 2f;
                Assert.InRange(elevation, middle - 1f, middle + 1f);
                // The two radius lines end where the curve does.
                LineRenderer[] radii = lines.Where(l => l.PositionCount == 2).ToArray();
                // Either radius line may belong to either end of the curve, so the pair is
                // searched rather than compared by index.
                Assert.Contains(radii, l => Vector3.Distance(l.GetPosition(1), curve.GetPosition(0)) < 1e-3f);
                Assert.Contains(radii, l => Vector3.Distance(l.GetPosition(1), curve.GetPosition(ArcLines.ArcPoints - 1)) < 1e-3f);
            }

            EventManager<bool>.Invoke(GameEvents.GAME_START, false);
            f.Host.Step();
            Assert.All(arcs, a => Assert.Empty(Lines(a)));
        }

        /// <summary>
        /// Pairs of a change name and the upper foot radius expected after it. The start is 0.85,
        /// and a boost multiplies it: 0.85 x 1.5 = 1.275, while a radius event replaces it with
        /// 1.3. The names are the keys of the switch in Raise and have to match it letter for
        /// letter.
        /// </summary>
        public static IEnumerable<object[]> Changes()
        {
            yield return new object[] { "nothing", 0.85f };
            yield return new object[] { "big ball x1.5", 1.275f };
            yield return new object[] { "big player x1.5 on this character", 1.275f };
            yield return new object[] { "big player x1.5 on the opponent", 0.85f };
            yield return new object[] { "upper foot radius 1.3", 1.3f };
            yield return new object[] { "head radius 1.3", 0.85f };
            yield return new object[] { "upper foot radius without a record", 0.85f };
        }

        private static void Raise(string change, MatchFixture f)
        {
            // A name without a case raises nothing. The "nothing" row relies on that, but a
            // misspelt name would pass through here just as silently.
            switch (change)
            {
                case "big ball x1.5": EventManager<float>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_BALL_BOOST, 1.5f); break;
                case "big player x1.5 on this character": EventManager<List<object>>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_PLAYER_BOOST, new List<object> { f.Player, 1.5f }); break;
                case "big player x1.5 on the opponent": EventManager<List<object>>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_PLAYER_BOOST, new List<object> { f.Bot, 1.5f }); break;
                case "upper foot radius 1.3": EventManager<ArcShotStats>.Invoke(ParameterChangeEvents.CHANGE_UPPER_FOOT_RADIUS, new ArcShotStats { UpperFootRadius = 1.3f }); break;
                // The record also carries an upper foot radius of 1.3, so a foot arc that answered
                // the head's event would visibly grow. It has to stay at 0.85.
                case "head radius 1.3": EventManager<ArcShotStats>.Invoke(ParameterChangeEvents.CHANGE_HEAD_RADIUS, new ArcShotStats { HeadRadius = 1.3f, UpperFootRadius = 1.3f }); break;
                // A null record has to leave the radius as it was.
                case "upper foot radius without a record": EventManager<ArcShotStats>.Invoke(ParameterChangeEvents.CHANGE_UPPER_FOOT_RADIUS, null); break;
            }
        }

        [Theory]
        [MemberData(nameof(Changes))]
        public void A_resized_arc_is_redrawn_at_its_new_radius_and_kicks_a_ball_only_as_far_out_as_that(string change, float radius)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Training is switched on so that the arc has a curve whose size can be measured.
            EventManager<bool>.Invoke(GameEvents.GAME_START, true);
            ArcShot arc = ArcOf(f.Player, ArcShot.BodyPartArc.UpperFoot);
            Raise(change, f);
            f.Host.Step();

            Assert.Equal(radius, arc.Radius, 3);
            LineRenderer curve = Lines(arc).Single(l => l.PositionCount == ArcLines.ArcPoints);
            // The curve is drawn in local space around the arc's centre, so the length of any
            // point on it is the drawn radius.
            Assert.Equal(radius, curve.GetPosition(0).Length(), 3);

            // 1.2 m out is beyond the usual reach and within the grown one.
            f.Throw(InFrontOf(arc, 1.2f, 35f), Vector2.Zero);
            f.Player.Shoot();
            f.Host.Step(3);
            // 1.1 splits the expected radii: 1.275 and 1.3 reach the ball at 1.2, while 0.85 falls
            // short even with its margin of about 0.1.
            Assert.Equal(radius > 1.1f, Kicked(f));
        }

        [Fact]
        public void A_changed_sector_is_read_again_when_its_angle_event_comes_and_the_ball_above_it_is_no_longer_kicked()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            ArcShot arc = ArcOf(f.Player, ArcShot.BodyPartArc.UpperFoot);
            // Changing the shared stats alone does not move the arc; it reads them again when its
            // own event comes. The 20 is an elevation, which turns into an arc angle of 180 - 20 =
            // 160.
            MatchConfig.ArcShotStats.UpperFootTopAngle = 20f;
            // The head's event leaves the foot's sector as it was.
            EventManager.Invoke(ParameterChangeEvents.CHANGE_HEAD_TOP_ANGLE);
            Assert.Equal(120f, arc.TopAngle);
            EventManager.Invoke(ParameterChangeEvents.CHANGE_UPPER_FOOT_TOP_ANGLE);
            Assert.Equal(160f, arc.TopAngle);

            // At 35 degrees up the ball has an arc angle of 145, short of the new top bound of
            // 160. Its distance of 0.8 is within the radius, so the angle alone keeps it from
            // being kicked.
            f.Throw(InFrontOf(arc, 0.8f, 35f), Vector2.Zero);
            f.Player.Shoot();
            f.Host.Step(3);
            Assert.False(Kicked(f));
            // 10 degrees up is an arc angle of 170, past the bound of 160 and inside the sector,
            // so the same request now kicks.
            f.Throw(InFrontOf(arc, 0.8f, 10f), Vector2.Zero);
            f.Player.Shoot();
            f.Host.Step(3);
            Assert.True(Kicked(f));
        }

        /// <summary>
        /// The false row is the control: the character keeps its ordinary arcs and the same ball
        /// has to stay unkicked, since nobody calls Shoot.
        /// </summary>
        [Theory]
        [InlineData(false, false)]
        [InlineData(true, true)]
        public void A_goalkeepers_foot_arc_kicks_a_ball_in_its_sector_unasked_and_swings_the_leg(bool goalkeeper, bool kicks)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Record(PlayerControlEvents.HIGH_SHOT);
            BasicCharacter keeper = f.Player;
            if (goalkeeper)
            {
                // The ordinary arcs have to be inactive before the keeper's are added, or ArcOf
                // would find two upper foot arcs and fail.
                foreach (ArcShot old in keeper.GameObject.GetComponentsInChildren<ArcShot>()) old.GameObject.SetActive(false);
                CharacterArcs.Add(keeper.GameObject, keeper, goalkeeper: true);
            }
            f.Host.Step(30);
            // With no ball thrown into the sector yet, half a second of play must not swing the
            // leg.
            Assert.False(Kicking(keeper));
            ArcShot arc = ArcOf(keeper, ArcShot.BodyPartArc.UpperFoot);
            Assert.Equal(goalkeeper, arc is GoalKeeperArcShot);

            f.Throw(InFrontOf(arc, 0.85f, 35f), Vector2.Zero);
            f.Host.Step(3);
            Assert.Equal(kicks, Kicked(f));
            // One kick must raise HIGH_SHOT once, though the ball may stay near the arc for more
            // than one of the three steps.
            Assert.Equal(kicks ? 1 : 0, f.Count(PlayerControlEvents.HIGH_SHOT));
            Assert.Equal(kicks, Kicking(keeper));
            if (kicks) Assert.True(f.Ball.Rigidbody.Velocity.X * Forward(keeper) > 0f, "the keeper kicks the ball away in front of it");
        }

        [Fact]
        public void In_training_the_ring_on_the_kickers_side_takes_the_colour_of_the_arc_that_kicked_until_the_back_button()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Inactive objects are included so that the rings are found whether or not they are
            // showing before training starts.
            ShowArcColor[] rings = GameObject.FindObjectsOfType<ShowArcColor>(includeInactive: true);
            Assert.Equal(2, rings.Length);
            Assert.All(rings, r => Assert.False(r.IsShown));
            ShowArcColor mine = rings.Single(r => r.Character == f.Player), theirs = rings.Single(r => r.Character == f.Bot);
            Assert.True(MathF.Sign(mine.Transform.Position.X) == MathF.Sign(f.Player.Transform.Position.X), "each ring belongs to the character on its side");

            // An ordinary match's kick leaves the rings as they were.
            ArcShot upper = ArcOf(f.Player, ArcShot.BodyPartArc.UpperFoot);
            f.Throw(InFrontOf(upper, 0.85f, 35f), Vector2.Zero);
            f.Player.Shoot();
            f.Host.Step(3);
            Assert.True(Kicked(f));
            Assert.All(rings, r => Assert.False(r.IsShown));

            EventManager<bool>.Invoke(GameEvents.GAME_START, true);
            f.Host.Step();
            Assert.All(rings, r => Assert.True(r.IsShown));
            // A shown ring starts fully transparent, so alpha 0 means that no arc has coloured it
            // yet.
            Assert.All(rings, r => Assert.Equal(0f, r.Color.A));
            LineRenderer ring = mine.GameObject.GetComponentsInChildren<LineRenderer>().Single();
            // The points are measured from the ring's own origin, which makes this a check of the
            // radius at every point and not just of the first.
            Assert.All(Enumerable.Range(0, ring.PositionCount), i => Assert.Equal(ShowArcColor.RingRadius, ring.GetPosition(i).Length(), 3));

            f.Host.Step(30);
            f.Throw(InFrontOf(upper, 0.85f, 35f), Vector2.Zero);
            f.Player.Shoot();
            f.Host.Step(3);
            Assert.True(Kicked(f));
            Assert.Equal(CharacterArcs.UpperFootColor, mine.Color);
            // The opponent's ring has to stay transparent: the colour goes to the side that
            // kicked.
            Assert.Equal(0f, theirs.Color.A);

            // No step follows before the check, so the colour has to be cleared by the event
            // itself and not on a later frame.
            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            Assert.Equal(0f, mine.Color.A);
        }
    }
}
