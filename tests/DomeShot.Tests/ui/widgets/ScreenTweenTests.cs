/*
 * Drives the tween components of the finishing moves and the intro through a simulated clock and
 * samples them at chosen moments. A test builds a bare object, sets the component's fields, calls
 * Animate and then steps or advances the host, which runs 60 frames a second. Mid-way checks use
 * ranges or rounding, while the checks just after the end mostly demand exact values. The camera
 * tests share MakeCameraAndDim for their starting view.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;
using tween;
using Color = platform.engine.Color;

namespace DomeShot.Tests.Ui.Widgets
{
    /// <summary>The finishing moves' camera and screen steps and the intro's logos, frame by frame.</summary>
    public sealed class ScreenTweenTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        // Hops of 9 m power over 7 s and 70 m: the landings and peaks each row lists.
        [Theory]
        [InlineData(3, new[] { 4f / 7f, 6f / 7f, 1f }, new[] { 9f, 3f, 1f })]
        [InlineData(2, new[] { 2f / 3f, 1f }, new[] { 9f, 3f })]
        [InlineData(1, new[] { 1f }, new[] { 9f })]
        public void A_grenade_lands_on_the_end_in_hops_each_half_as_long_and_a_third_as_high(int jumps, float[] landings, float[] peaks)
        {
            // Three hops last 4, 2 and 1 sevenths of the time, so they land at 4/7, 6/7 and 1; two
            // hops last 2 and 1 thirds. The peaks go 9, 3, 1.
            var grenade = new GameObject("Grenade");
            var step = grenade.AddComponent<FireGrenadeTween>();
            step._duration = 7f;
            step._jumpPower = 9f;
            step._numberOfJumps = jumps;
            // A turn of -30 degrees reads back as 330, the value that the flight must keep.
            grenade.Transform.LocalEulerAngles = new Vector3(0f, -30f, 0f);

            step.Animate(new Vector3(70f, 0f, 0f));
            float hopStart = 0f;
            for (int hop = 0; hop < jumps; hop++)
            {
                float highest = 0f;
                // For three hops this gives 240, 120 and 60 frames. Rounding matters because the
                // float product may fall just short of a whole number, and a plain cast would then
                // lose a frame.
                int frames = (int)MathF.Round((landings[hop] - hopStart) * 7f * 60f);
                for (int i = 0; i < frames; i++)
                {
                    host.Step();
                    highest = MathF.Max(highest, grenade.Transform.Position.Y);
                    Assert.Equal(330f, grenade.Transform.LocalEulerAngles.Y, 3);
                }
                // The landings are compared to the nearest metre: 40, 60 and 70 for three hops.
                Assert.Equal(70f * landings[hop], grenade.Transform.Position.X, 0);
                // On the landing frame the height may still be up to 5 percent of the hop's peak,
                // 0.45 m after the first hop.
                Assert.InRange(grenade.Transform.Position.Y, 0f, 0.05f * peaks[hop]);
                Assert.Equal(peaks[hop], highest, 0);
                hopStart = landings[hop];
            }
            // One more frame carries the step past its end, where position and angles must be
            // exact.
            host.Step();

            Assert.Equal(new Vector3(70f, 0f, 0f), grenade.Transform.Position);
            // The spin ends at two full turns about Z whatever the number of hops.
            Assert.Equal(new Vector3(0f, 330f, 720f), grenade.Transform.LocalEulerAngles);
        }

        // Angles in degrees counted counter-clockwise from the right, the free wedge being 67.5 to 135.
        [Theory]
        [InlineData(1, new float[0])]
        [InlineData(3, new[] { 212.5f, 242.5f, 320f, 350f })]
        public void Fire_lands_over_its_sectors_leaving_the_gaps_and_the_top_wedge_free(int sectors, float[] gaps)
        {
            // The usable arc runs from 135 to 427.5 degrees, 292.5 in all. Three sectors with two
            // gaps of 30 leave (292.5 - 60) / 3 = 77.5 each: 135 to 212.5, 242.5 to 320 and 350 to
            // 427.5.
            var blast = new GameObject("Blast");
            var fire = blast.AddComponent<ThrowFireTween>();
            fire._firePiece = new Prefab("Fire Piece", _ => { });
            fire._numberOfSectors = sectors;
            fire._duration = 2f;
            fire._throwingDuration = 0.5f;
            fire._width = 8f;
            fire._height = 4f;
            fire._innerBound = 0.25f;
            var centre = new Vector3(1f, -2f, 0f);
            var angles = new List<float>();

            // The number of throws shrinks as sectors grow, so both rows collect 240 angles: 240
            // throws of one piece or 80 of three.
            for (int throwIndex = 0; throwIndex < 240 / sectors; throwIndex++)
            {
                fire.Animate(centre);
                // Just past the 0.5 second throw, the pieces have landed but still burn, so their
                // places can be read.
                host.Advance(0.52f);
                Assert.Equal(sectors, blast.Transform.ChildCount);
                foreach (Transform piece in blast.Transform.Children)
                {
                    // Dividing by half the width and half the height turns the ellipse into a unit
                    // circle, so one length check serves all directions.
                    Vector2 d = new((piece.Position.X - centre.X) / 4f, (piece.Position.Y - centre.Y) / 2f);
                    Assert.InRange(d.Length(), 0.5f - 1e-3f, 1f + 1e-3f);
                    float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
                    // Atan2 jumps from 180 to -180 degrees. Adding 360 below 135 makes the arc
                    // continuous: 60 becomes 420, and an angle inside the free wedge, such as 100,
                    // becomes 460 and breaks the upper limit below.
                    angles.Add(a < 135f ? a + 360f : a);
                }
                // The clock stands at 2.02 seconds, past the 2 second duration, so the pieces must
                // be gone before the next throw.
                host.Advance(1.5f);
                Assert.Equal(0, blast.Transform.ChildCount);
            }

            // The two ranges check both that the wedge stays free and that pieces land within 5
            // degrees of its edges.
            Assert.InRange(angles.Min(), 135f, 140f);
            Assert.InRange(angles.Max(), 422.5f, 427.5f);

            // A throw on top of one still burning leaves both to burn out.
            fire.Animate(centre);
            host.Advance(0.2f);
            fire.Animate(centre);
            // This is 2.1 seconds after the second throw and 2.3 after the first, so neither may
            // leave a piece behind.
            host.Advance(2.1f);
            Assert.Equal(0, blast.Transform.ChildCount);
            // The gaps come as pairs of start and end; the single sector has none and skips the
            // loop.
            for (int g = 0; g < gaps.Length; g += 2)
                Assert.DoesNotContain(angles, a => a > gaps[g] && a < gaps[g + 1]);
        }

        [Fact]
        public void Four_logos_in_eight_seconds_grow_for_046_stay_a_second_shrink_for_046_and_pause_008()
        {
            var holder = new GameObject("Logos");
            var step = holder.AddComponent<ShowLogoTween>();
            // Eight seconds over four logos are 2 seconds each, which is 0.46 + 1 + 0.46 + 0.08.
            step._duration = 8f;
            for (int i = 0; i < 4; i++)
            {
                var logo = new GameObject("Logo" + i, holder.Transform);
                // The logos start hidden, so a later active state can only come from the step.
                logo.SetActive(false);
                step._logos.Add(logo);
            }
            Transform first = step._logos[0].Transform;
            step.Animate();

            host.Advance(0.40f);
            Assert.NotEqual(1f, first.LocalScale.X, 3);
            host.Advance(0.08f);
            Assert.Equal(1f, first.LocalScale.X, 4);
            // At 1.44 seconds the logo is still at full size; the shrinking starts at 1.46 and
            // shows in the check at 1.50.
            host.Advance(0.96f);
            Assert.Equal(1f, first.LocalScale.X, 4);
            host.Advance(0.06f);
            Assert.NotEqual(1f, first.LocalScale.X, 3);
            // At 1.94 seconds the first logo has shrunk away, but the pause lasts until 2.00, so
            // the second must still be hidden.
            host.Advance(0.44f);
            Assert.Equal(0f, first.LocalScale.X, 4);
            Assert.False(step._logos[1].ActiveSelf);
            // At 2.02 seconds the second logo has just appeared and is still small.
            host.Advance(0.08f);
            Assert.True(step._logos[1].ActiveSelf);
            Assert.InRange(step._logos[1].Transform.LocalScale.X, 0f, 0.5f);
        }

        /// <summary>
        /// Gives a camera of size 5 and a fully clear dimming image; the tests below expect these
        /// values back at the end.
        /// </summary>
        private (FollowCamera rig, Image dim) MakeCameraAndDim()
        {
            var cam = new GameObject("Virtual Camera");
            FollowCamera rig = cam.AddComponent<FollowCamera>();
            rig.LensOrthographicSize = 5f;
            Image dim = RectTransform.CreateObject("Dim").AddComponent<Image>();
            dim.Color = Color.Clear;
            return (rig, dim);
        }

        [Fact]
        public void Focus_brings_the_camera_onto_the_target_at_size_three()
        {
            (FollowCamera rig, _) = MakeCameraAndDim();
            // The focus step is given no camera, so it is put on the camera's own object.
            var focus = rig.GameObject.AddComponent<FocusOnTween>();
            focus._duration = 1f;

            focus.Animate(new Vector3(4f, 1f, 0f));
            host.Advance(0.5f);
            Assert.InRange(rig.LensOrthographicSize, 3.01f, 4.99f);
            // At 1.05 seconds the 1 second step is over, and position and size must match without
            // tolerance.
            host.Advance(0.55f);

            Assert.Equal(new Vector3(4f, 1f, 0f), rig.Transform.Position);
            Assert.Equal(3f, rig.LensOrthographicSize);
        }

        [Fact]
        public void Preparing_dims_the_screen_fully_at_the_height_of_the_zoom_and_gives_both_back()
        {
            (FollowCamera rig, Image dim) = MakeCameraAndDim();
            var prepare = rig.GameObject.AddComponent<PrepareScreenTween>();
            prepare._dimmingImage = dim;
            prepare._zoomedSize = 4f;
            prepare._duration = 1f;

            prepare.Animate();
            // Half of the duration is the turning point: smallest view and full dimming fall
            // together, and the second half undoes both.
            host.Advance(0.5f);
            Assert.Equal(4f, rig.LensOrthographicSize, 2);
            Assert.Equal(1f, dim.Color.A, 2);
            host.Advance(0.55f);

            Assert.Equal(5f, rig.LensOrthographicSize);
            Assert.Equal(0f, dim.Color.A);
        }

        [Fact]
        public void The_boom_zooms_in_flashes_white_pulls_out_and_beats_back_to_the_initial_view()
        {
            (FollowCamera rig, Image dim) = MakeCameraAndDim();
            var boom = rig.GameObject.AddComponent<BoomCameraTween>();
            boom._virtualCamera = rig;
            boom._dimmingImage = dim;
            // The four stages end at 0.5, 0.75, 1.25 and 2.0 seconds, and the Advance calls below
            // stop at these borders.
            boom._focusDuration = 0.5f;
            boom._fillWhiteDuration = 0.25f;
            boom._outZoomedDuration = 0.5f;
            boom._shakeDuration = 0.75f;
            boom._zoomedAlpha = 0.8f;
            boom._outZoomedCameraSize = 7f;
            var start = new Vector3(0f, 0f, 0f);

            // The second and third arguments are the view to return to: its position and its size.
            boom.Animate(new Vector3(3f, 2f, 0f), start, 5f);
            host.Advance(0.5f);
            Assert.Equal(2f, rig.LensOrthographicSize, 2);
            Assert.Equal(new Vector3(3f, 2f, 0f), rig.Transform.Position);
            host.Advance(0.25f);
            Assert.Equal(Color.White, dim.Color);
            host.Advance(0.5f);
            Assert.Equal(7f, rig.LensOrthographicSize, 2);
            Assert.Equal(start, rig.Transform.Position);
            Assert.Equal(0f, dim.Color.A, 2);
            // The 0.75 second shake runs in beats of 0.25. The size goes from 7 to 5, back to 7
            // and ends at 5, while the alpha rises to half of 0.8, then to 0.8, and drops to 0.
            host.Advance(0.25f);
            Assert.Equal(5f, rig.LensOrthographicSize, 1);
            Assert.Equal(0.4f, dim.Color.A, 1);
            host.Advance(0.25f);
            Assert.Equal(7f, rig.LensOrthographicSize, 1);
            Assert.Equal(0.8f, dim.Color.A, 1);
            // The clock is at 2.05 seconds, past all stages, so the initial size and a clear image
            // must be restored exactly.
            host.Advance(0.3f);

            Assert.Equal(5f, rig.LensOrthographicSize);
            Assert.Equal(Color.Clear, dim.Color);
        }
    }
}
