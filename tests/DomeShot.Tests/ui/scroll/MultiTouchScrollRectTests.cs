/*
 * Checks how a scroll view turns fingers, the wheel and leftover speed into movement of its
 * content. Each test builds a small scene with a view and a content of known sizes, so the scroll
 * limits follow from their difference. Hold presses and drags a finger and returns the point it
 * ended at, which the test needs in order to move or lift that finger later. Covered are the
 * limits, coasting, handing a drag from finger to finger, blocking, and a view that scrolls along
 * a slanted line.
 */
using System.Numerics;
using platform.ui;
using ui.scroll;

namespace DomeShot.Tests.Ui.Scroll
{
    public class MultiTouchScrollRectTests
    {
        /// <summary>
        /// 1500 of content in a view of 500 leaves 1000 to scroll: the position runs from 0 at one
        /// edge to -1000 at the other.
        /// </summary>
        private static ScrollScene Strip(bool phone = false, ScrollMovementType type = ScrollMovementType.Elastic) =>
            new(new Vector2(500f, 400f), new Vector2(1500f, 400f), vertical: false, phone: phone, configure: s => s.MovementType = type);

        /// <summary>
        /// The expected values fit 500 * (1 - 1 / (1 + 0.55 * pull / 500)), with 500 as the view's
        /// width. A pull of 100 gives 500 * (1 - 1 / 1.11) = 49.55, and 300 gives 500 * (1 - 1 /
        /// 1.33) = 124.06, so the pull gets harder the further it goes.
        /// </summary>
        [Theory]
        [InlineData(100f, 49.5495f)]
        [InlineData(300f, 124.0602f)]
        public void Pulled_past_the_edge_the_content_lags_behind_the_finger_and_springs_back_on_release(float pull, float expected)
        {
            using var f = Strip();
            Vector2 at = f.Hold(new Vector2(pull, 0f));
            Assert.Equal(expected, f.Position.X, 2);
            // A finger held still keeps the content where it is; the spring only acts after the
            // release.
            f.Ui.Step(10);
            Assert.Equal(expected, f.Position.X, 2);

            f.Finger(0, at, down: false);
            float previous = f.Position.X;
            for (int i = 0; i < 30; i++)
            {
                f.Ui.Step();
                // Bounded by the previous position, so the way back must neither reverse nor swing
                // past the edge at 0.
                Assert.InRange(f.Position.X, 0f, previous);
                previous = f.Position.X;
            }
            f.Ui.Step(60);
            Assert.Equal(0f, f.Position.X, 2);
            Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        }

        [Fact]
        public void A_throw_decays_to_the_kept_fraction_each_second_and_stops_below_one()
        {
            using var f = Strip();
            f.Content.AnchoredPosition = new Vector2(-500f, 0f);
            f.Ui.Step();
            // After 60 frames, one second, 0.135 of the speed is left: 1000 becomes 135. Such a
            // throw travels about 1000 / 2 = 500 in all, so from -500 it stops just before the
            // edge at -1000.
            f.Scroll.Velocity = new Vector2(-1000f, 0f);
            f.Ui.Step(60);
            Assert.Equal(-135f, f.Scroll.MVelocity.X, 0);

            for (int i = 0; i < 600 && f.Scroll.Velocity.X != 0f; i++)
            {
                f.Ui.Step();
                // Speeds between 0 and 1 must not appear: once below 1 the velocity is set to
                // exactly 0, which is what lets the loop end.
                Assert.True(f.Scroll.Velocity.X is 0f or <= -1f, $"velocity {f.Scroll.Velocity.X}");
            }
            Assert.Equal(0f, f.Scroll.Velocity.X);
            Assert.InRange(f.Position.X, -1000f, -900f);
        }

        [Fact]
        public void A_clamped_view_stops_drags_and_the_wheel_at_its_limits()
        {
            // 1000 of content in a view 400 high gives positions from 0 to 600.
            using var f = new ScrollScene(new Vector2(500f, 400f), new Vector2(500f, 1000f), horizontal: false,
                configure: s => { s.MovementType = ScrollMovementType.Clamped; s.ScrollSensitivity = 50f; });
            Vector2 at = f.Hold(new Vector2(0f, -200f));
            Assert.Equal(0f, f.Position.Y, 3);
            f.Finger(0, at, down: false);
            // Leaves the lifted pointer over the middle of the view for the wheel input that
            // follows.
            f.Ui.Pointer(0, ScrollScene.Center, false);

            // Wheel steps are multiplied by the sensitivity: 2 * 50 moves the content by 100. The
            // 100 steps after that would move it by 5000 and are cut off at 600.
            f.Ui.Host.Input.AddScroll(-2f);
            f.Ui.Step();
            Assert.Equal(100f, f.Position.Y, 3);
            f.Ui.Host.Input.AddScroll(-100f);
            f.Ui.Step();
            Assert.Equal(600f, f.Position.Y, 3);

            at = f.Hold(new Vector2(0f, 300f));
            Assert.Equal(600f, f.Position.Y, 3);
            f.Finger(0, at, down: false);
            // The drag against the limit must not leave any speed that moves the content after the
            // release.
            f.Ui.Step(60);
            Assert.Equal(600f, f.Position.Y, 3);
        }

        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(50f, 0f)]
        [InlineData(-50f, 1f)]
        public void A_content_smaller_than_the_view_reads_as_either_end_and_can_still_be_placed(float x, float expected)
        {
            // 300 of content in a view of 500 has nothing to scroll, so the normalized position
            // can only name an end: 0 at or right of the resting place, 1 left of it.
            using var f = new ScrollScene(new Vector2(500f, 400f), new Vector2(300f, 400f), vertical: false,
                configure: s => s.MovementType = ScrollMovementType.Unrestricted);
            f.Content.AnchoredPosition = new Vector2(x, 0f);
            Assert.Equal(expected, f.Scroll.HorizontalNormalizedPosition);

            // With no hidden length to divide, 0.5 puts the content back at 0 from all three
            // starting points, and it then reads as 0 again.
            f.Scroll.HorizontalNormalizedPosition = 0.5f;
            Assert.Equal(0f, f.Position.X, 3);
            Assert.Equal(0f, f.Scroll.HorizontalNormalizedPosition);
        }

        /// <summary>Drags with finger 0, lands finger 1 and lets it drive, lifts one and moves the other; returns the staying finger's point.</summary>
        private static Vector2 HandOver(ScrollScene f, int firstToLift)
        {
            f.Content.AnchoredPosition = new Vector2(-500f, 0f);
            f.Ui.Step();
            // A single finger moves the content one to one: -500 - 80 = -580.
            Vector2 a = f.Hold(new Vector2(-80f, 0f));
            Assert.Equal(-580f, f.Position.X, 2);

            // The second finger lands far from the first: the mid-point jumps, the content must not.
            Vector2 b = new(1150f, 540f);
            f.Finger(1, b);
            // The first move of either finger after the landing, -10 here and -40 below, leaves
            // the content at -580. Without this the change to the mid-point would show as a jump.
            a += new Vector2(-10f, 0f);
            f.Finger(0, a);
            Assert.Equal(-580f, f.Position.X, 2);
            b += new Vector2(-40f, 0f);
            f.Finger(1, b);
            Assert.Equal(-580f, f.Position.X, 2);
            // From here the content follows the mid-point: a finger alone moves it half as far.
            b += new Vector2(-40f, 0f);
            // The finger moves by -40 and the mid-point by -20, which takes the content from -580
            // to -600.
            f.Finger(1, b);
            Assert.Equal(-600f, f.Position.X, 2);

            int stays = 1 - firstToLift;
            Vector2 staying = stays == 0 ? a : b;
            f.Finger(firstToLift, firstToLift == 0 ? a : b, down: false);
            Assert.Equal(-600f, f.Position.X, 2);
            // After one finger has lifted, the other again moves the content one to one, so -30
            // leads to -630.
            staying += new Vector2(-30f, 0f);
            f.Finger(stays, staying);
            Assert.Equal(-630f, f.Position.X, 2);
            Assert.True(f.Scroll.IsDragging);
            return staying;
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        public void A_second_finger_and_a_lifting_finger_hand_the_drag_over_without_a_jump(int firstToLift)
        {
            using var f = Strip(phone: true);
            HandOver(f, firstToLift);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(0)]
        public void Whichever_finger_lifts_first_the_last_finger_lifting_lets_the_content_coast(int firstToLift)
        {
            using var f = Strip(phone: true);
            Vector2 staying = HandOver(f, firstToLift);
            int last = 1 - firstToLift;
            // One more move right before lifting gives the content fresh speed to coast with.
            staying += new Vector2(-30f, 0f);
            f.Finger(last, staying);
            f.Finger(last, staying, down: false);
            Assert.False(f.Scroll.IsDragging);
            float released = f.Position.X;
            Assert.True(f.Scroll.Velocity.X < -100f, $"velocity {f.Scroll.Velocity.X}");
            f.Ui.Step(10);
            Assert.True(f.Position.X < released - 10f, "the content coasts on after the last finger lifts");
        }

        [Fact]
        public void A_drag_that_ends_while_blocked_stays_held_until_unblocked_and_ended()
        {
            using var f = Strip();
            Vector2 at = f.Hold(new Vector2(100f, 0f));
            float held = f.Position.X;
            f.Scroll.BlockScroll(true);
            // While blocked, moving the finger has no effect on the content.
            f.Finger(0, at + new Vector2(200f, 0f));
            Assert.Equal(held, f.Position.X);
            // Lifting the finger while blocked does not end the drag. The content therefore stays
            // past the edge, as the spring waits for the drag to end.
            f.Finger(0, at, down: false);
            f.Ui.Step(30);
            Assert.True(f.Scroll.IsDragging);
            Assert.Equal(held, f.Position.X);

            f.Ui.Host.Input.AddScroll(-5f);
            f.Ui.Step();
            Assert.Equal(held, f.Position.X);

            // Unblocking alone does not release it either; it takes a new drag that ends unblocked
            // before the content springs back to 0.
            f.Scroll.BlockScroll(false);
            f.Ui.Step(30);
            Assert.Equal(held, f.Position.X);
            at = f.Hold(new Vector2(-30f, 0f));
            f.Finger(0, at, down: false);
            Assert.False(f.Scroll.IsDragging);
            f.Ui.Step(120);
            Assert.Equal(0f, f.Position.X, 2);
        }

        [Fact]
        public void A_slanted_view_moves_its_content_along_the_line_and_reports_every_move()
        {
            using var f = new ScrollScene(new Vector2(500f, 400f), new Vector2(500f, 2000f), angular: true,
                configure: s => { s.MovementType = ScrollMovementType.Unrestricted; ((AngularScrollRect)s).AngularCoefficient = 0.5f; });
            var angular = (AngularScrollRect)f.Scroll;
            int moves = 0;
            angular.OnContentChangePos += () => moves++;
            // Only the vertical part of the pull counts: 100 up gives 100 * 0.5 = 50 sideways, and
            // the finger's own 70 is ignored. The four steps give one report each.
            f.Hold(new Vector2(70f, 100f), steps: 4);
            Assert.Equal(new Vector2(50f, 100f), f.Position);
            Assert.Equal(4, moves);
        }
    }
}
