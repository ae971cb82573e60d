/*
 * Checks how the follow rig moves a camera and how the camera maps between world, viewport and
 * screen. The tests open a TestHost first, build objects that join it without being passed to it,
 * then change the target or rig and run frames with Step or Advance before reading results. Two
 * outputs are kept apart: the camera's transform, which holds the followed position, and the
 * camera in the frame's DrawList, which also carries noise and shake. MakeRig supplies the common
 * camera, rig and target for the follow tests.
 */
using System.Numerics;
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Platform.Render
{
    public class CameraTests
    {
        // The test host's screen is 1920x1080: with a lens of 5 m the view is 17.78 m by 10 m.
        private const float HalfWidth = 5f * 1920f / 1080f;

        /// <summary>
        /// Builds a 5 m camera at the origin with zero damping, so a correction completes within
        /// one step and positions can be compared exactly. The dead zone sizes are fractions of the
        /// view: a height of 0.5 on a 10 m view lets the target move 2.5 m up or down before the
        /// camera reacts.
        /// </summary>
        private static (Camera camera, FollowCamera rig, Transform target) MakeRig(float deadZoneWidth)
        {
            var go = new GameObject("camera") { Tag = Tags.MainCamera };
            Camera camera = go.AddComponent<Camera>();
            camera.OrthographicSize = 5f;
            FollowCamera rig = go.AddComponent<FollowCamera>();
            rig.Body.DeadZoneWidth = deadZoneWidth;
            rig.Body.DeadZoneHeight = 0.5f;
            rig.Body.XDamping = rig.Body.YDamping = 0f;
            var target = new GameObject("target").Transform;
            rig.Follow = target;
            return (camera, rig, target);
        }

        [Fact]
        public void Target_inside_the_dead_zone_leaves_the_camera_and_beyond_it_pulls_the_camera_to_the_edge()
        {
            using var host = new TestHost();
            (Camera camera, _, Transform target) = MakeRig(0.2f);
            // A fraction of the full view width equals the same fraction of the half width on
            // either side: 0.2 * 8.89 gives 1.78 m from centre to edge.
            float deadHalf = 0.2f * HalfWidth;

            target.Position = new Vector3(deadHalf - 0.1f, 0.5f, 0f);
            host.Step(3);
            Assert.Equal(Vector3.Zero, camera.Transform.Position);

            // Two metres past the edge moves the camera by that 2 m excess, not by the whole 3.78
            // m offset. Y stays at 0 because 0.5 is within the 2.5 m vertical half zone.
            target.Position = new Vector3(deadHalf + 2f, 0.5f, 0f);
            host.Step();
            Assert.Equal(2f, camera.Transform.Position.X, 3);
            Assert.Equal(0f, camera.Transform.Position.Y, 3);

            // The left edge works the same way: the camera stops at -10 + 1.78 = -8.22, with the
            // target resting on the edge of the zone.
            target.Position = new Vector3(-10f, 0f, 0f);
            host.Step();
            Assert.Equal(-10f + deadHalf, camera.Transform.Position.X, 3);
        }

        [Fact]
        public void Damped_follow_closes_the_gap_over_frames_without_overshooting()
        {
            using var host = new TestHost();
            (Camera camera, FollowCamera rig, Transform target) = MakeRig(0f);
            // Overrides the zero damping from MakeRig on X; with a zero-width dead zone the whole
            // 4 m gap has to be closed.
            rig.Body.XDamping = 0.5f;
            target.Position = new Vector3(4f, 0f, 0f);

            host.Step();
            float first = camera.Transform.Position.X;
            // The first frame must move, but cover at most a quarter of the gap. After another
            // second it is within 1 cm, and the upper limit of 4.0001 is what catches an
            // overshoot.
            Assert.InRange(first, 0.01f, 1f);
            host.Advance(1f);
            Assert.InRange(camera.Transform.Position.X, 3.99f, 4.0001f);
        }

        [Fact]
        public void Confiner_keeps_the_view_inside_the_bounds_and_follows_when_the_bounds_move()
        {
            using var host = new TestHost();
            (Camera camera, FollowCamera rig, Transform target) = MakeRig(0f);
            // Bounds run from -12 to 12 and from -5 to 5. They are exactly as tall as the view, so
            // Y has a single legal centre, while X can reach 12 - 8.89 = 3.11.
            rig.Confiner.SetBounds(new Rect(-12f, -5f, 24f, 10f));

            target.Position = new Vector3(40f, 9f, 0f);
            host.Step();
            Rect view = camera.ViewRect;
            Assert.Equal(12f, view.XMax, 3);
            Assert.Equal(5f, view.YMax, 3);
            Assert.Equal(-5f, view.YMin, 3);

            // Shifting the bounds up by 2 makes them run from -3 to 7, so the centre is forced to
            // 2 although the target stands at 9.
            rig.Confiner.Move(new Vector2(0f, 2f));
            host.Step();
            Assert.Equal(2f, camera.Transform.Position.Y, 3);

            // A shake must not show past the bounds either.
            rig.Noise.AmplitudeGain = 5f;
            for (int i = 0; i < 30; i++)
            {
                // Reads the drawn camera, since noise does not appear in the transform. The target
                // still pulls to the right, so the view already touches the edge at 12 and a shake
                // to the right would cross it unless clamped after the noise.
                host.Step();
                DrawList list = RenderSystem.For(host.Runtime).DrawList;
                Assert.InRange(list.Camera.Center.X + HalfWidth, 0f, 12.001f);
            }
        }

        [Fact]
        public void Screen_and_world_round_trip_and_the_drawn_view_carries_the_shake_only()
        {
            using var host = new TestHost();
            (Camera camera, FollowCamera rig, _) = MakeRig(0f);
            // Without a target the rig leaves the position set by hand alone, so later differences
            // can come from noise or shake.
            rig.Follow = null;
            camera.Transform.Position = new Vector3(3f, -2f, -10f);
            camera.Transform.LocalRotation = 30f;
            camera.OrthographicSize = 4f;

            // The camera's own position maps to the middle of the 1920x1080 screen whatever its
            // rotation.
            Assert.Equal(new Vector2(960f, 540f), camera.WorldToScreen(new Vector2(3f, -2f)));
            foreach (Vector2 screen in new[] { new Vector2(0f, 0f), new Vector2(1920f, 1080f), new Vector2(123f, 987f) })
            {
                Vector2 back = camera.WorldToScreen(camera.ScreenToWorld(screen));
                Assert.Equal(screen.X, back.X, 2);
                Assert.Equal(screen.Y, back.Y, 2);
            }
            camera.Transform.LocalRotation = 0f;
            // One metre up is 135 pixels towards the top of the window.
            Assert.Equal(540f - 135f, camera.WorldToScreen(new Vector2(3f, -1f)).Y, 3);
            // Viewport (1, 1) is the top right corner: half the view is 4 m high and 7.11 m wide,
            // added to the centre (3, -2).
            Assert.Equal(new Vector2(3f + 4f * 16f / 9f, 2f), camera.ViewportToWorld(Vector2.One));

            DrawList list = RenderSystem.For(host.Runtime).DrawList;
            // The rig writes its lens size to the camera, so it gets the same 4 m set on the
            // camera above.
            rig.LensOrthographicSize = 4f;
            host.Step();
            Assert.Equal(new Vector2(3f, -2f), list.Camera.Center);
            Assert.Equal(4f, list.Camera.OrthographicSize);

            rig.Noise.AmplitudeGain = 1f;
            host.Step(10);
            Assert.NotEqual(new Vector2(3f, -2f), list.Camera.Center);
            Assert.Equal(new Vector3(3f, -2f, -10f), camera.Transform.Position);

            rig.Noise.AmplitudeGain = 0f;
            host.Step();
            Assert.Equal(new Vector2(3f, -2f), list.Camera.Center);

            // Once the shake has run out, the drawn centre must return exactly, with no leftover
            // offset; 0.6 s outlasts the 0.5 passed here.
            rig.Shake(0.5f, 0.5f);
            host.Step(5);
            Assert.NotEqual(new Vector2(3f, -2f), list.Camera.Center);
            host.Advance(0.6f);
            Assert.Equal(new Vector2(3f, -2f), list.Camera.Center);
        }

        [Fact]
        public void Main_is_the_camera_tagged_main_else_the_first_enabled_and_zoom_is_smooth()
        {
            using var host = new TestHost();
            var a = new GameObject("a").AddComponent<Camera>();
            // Created second, so it can win by its tag but not by being first.
            var b = new GameObject("b") { Tag = Tags.MainCamera }.AddComponent<Camera>();
            Assert.Same(b, Camera.Main);
            b.Enabled = false;
            Assert.Same(a, Camera.Main);

            FollowCamera rig = a.GameObject.AddComponent<FollowCamera>();
            rig.LensOrthographicSize = 5f;
            rig.ZoomTo(3f, 1f);
            host.Advance(0.5f);
            // Halfway through a one-second zoom from 5 to 3 the size is near 4; by 1.1 s it must
            // rest on 3 and the zoom must report its end.
            Assert.InRange(a.OrthographicSize, 3.5f, 4.5f);
            host.Advance(0.6f);
            Assert.Equal(3f, a.OrthographicSize, 4);
            Assert.False(rig.IsZooming);
        }
    }
}
