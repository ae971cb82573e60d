/*
 * Exercises the on-screen touch controls: button width and spacing at several window shapes, tap
 * versus swipe recognition, and the dynamic joystick. Each test builds a scene, drives it through
 * window size, pointer steps or pointer events, and reads back rectangles, event counts or stick
 * values. Band bundles the scene, the swipe detector and a tap counter, while Joystick returns a
 * wired stick whose scene the caller must dispose. Components that need references are added to an
 * inactive object and activated once wired, since activation is what starts them.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using DomeShot.Tests.Platform.Ui;
using match_ui.controls;
using platform.engine;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.MatchUi.Controls
{
    public sealed class TouchComponentsTests
    {
        /// <summary>
        /// The value d is the widening in layout units. The shoot button is 200 wide around x =
        /// 1700, so it spans 1600 to 1800; with d = 57.46 its left edge moves to 1542.54 while the
        /// right edge stays. The movement buttons shift d / 2 = 28.73 units in opposite directions.
        /// The 2400x1080 window gives d = 0 and nothing moves.
        /// </summary>
        [Theory]
        [InlineData(1920, 1080, 57.46f)]
        [InlineData(2400, 1080, 0f)]
        public void Narrow_screens_widen_the_shoot_button_and_push_the_movement_buttons_apart(int width, int height, float d)
        {
            using var ui = new UiScene(width, height);
            ui.Root.SizeDelta = new Vector2(1920f, 1080f);
            RectTransform shoot = UiScene.Box("Shoot", ui.Root, new Vector2(1700f, 150f), new Vector2(200f, 200f));
            RectTransform left = UiScene.Box("Left", ui.Root, new Vector2(150f, 150f), new Vector2(200f, 200f));
            RectTransform right = UiScene.Box("Right", ui.Root, new Vector2(400f, 150f), new Vector2(200f, 200f));
            RectTransform jump = UiScene.Box("Jump", ui.Root, new Vector2(1450f, 150f), new Vector2(200f, 200f));
            var go = new GameObject("Adaptation");
            // The component adjusts the buttons on activation, so the object stays inactive until
            // the four references are set and the starting corners are read.
            go.SetActive(false);
            var adaptation = go.AddComponent<ControlButtonsAdaptation>();
            adaptation._shootButton = shoot;
            adaptation._leftButton = left;
            adaptation._rightButton = right;
            adaptation._jumpButton = jump;
            Vector2 leftBefore = Corner(left), rightBefore = Corner(right);
            // Offsets are in layout units and corners in scaled ones, so the expected corner
            // shifts are multiplied by this factor.
            float scale = ui.Canvas.ScaleFactor;
            go.SetActive(true);

            Assert.Equal(1600f - d, shoot.OffsetMin.X, 1);
            Assert.Equal(1800f, shoot.OffsetMax.X, 1);
            Assert.Equal(1550f + 1.5f * d, jump.OffsetMax.X, 1);
            Assert.Equal(-d / 2f * scale, Corner(left).X - leftBefore.X, 1);
            Assert.Equal(d / 2f * scale, Corner(right).X - rightBefore.X, 1);
            if (d > 0f) Assert.Equal(new Vector2(0.5f, 0.5f), left.Pivot);
        }

        [Theory]
        [InlineData(800, 600)]
        [InlineData(1024, 768)]
        [InlineData(1280, 720)]
        [InlineData(1920, 1080)]
        [InlineData(2400, 1080)]
        public void The_built_control_buttons_stand_apart_and_inside_the_window_at_every_shape(int width, int height)
        {
            using var ui = new UiScene(width, height);
            ControlButtonsController controls = ControlButtonsScreen.Build(ui.Root);
            // No frame is stepped here, so the layout has to be forced before the rectangles are
            // read.
            Canvas.ForceUpdateCanvases();
            string[] names = { "Move left", "Move right", "Shoot", "Jump", "Super kick" };
            // The list keeps the order of names, so rects[0] below is Move left. The lookup is by
            // object name, so renaming a button breaks it.
            var rects = names.Select(n => (n, ((RectTransform)controls.Transform.Find(n)).WindowRect)).ToList();
            foreach ((string name, Rect r) in rects)
                Assert.True(r.XMin >= -0.5f && r.YMin >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{name} {r} leaves {width}x{height}");
            // Starting j at i + 1 visits each pair once: five buttons give ten pairs.
            for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                {
                    Rect a = rects[i].Item2, b = rects[j].Item2;
                    // On each axis the smaller far edge minus the larger near edge is the shared
                    // length, negative when there is a gap. Spans 0 to 100 and 90 to 200 share 10.
                    // Both axes must share more than one pixel, so touching edges or a sliver from
                    // rounding pass.
                    bool overlap = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > 1f;
                    Assert.False(overlap, $"{rects[i].Item1} {a} covers {rects[j].Item1} {b} at {width}x{height}");
                }
            // The movement buttons keep the size of the other buttons' layout units, whatever the window.
            float scale = ui.Canvas.ScaleFactor;
            // Precision 0 rounds both widths to whole pixels before comparing.
            Assert.Equal(130f * scale, rects[0].Item2.Width, 0);
        }

        private static Vector2 Corner(RectTransform rect)
        {
            // GetWorldCorners fills four points. The first is enough, because callers compare the
            // same corner before and after a change.
            Span<Vector2> corners = stackalloc Vector2[4];
            rect.GetWorldCorners(corners);
            return corners[0];
        }

        private sealed class Band : IDisposable
        {
            public readonly UiScene Ui = new(2400, 1080);
            public readonly SwipeDetection Detector;
            public int Taps;
            private readonly Subscriptions subs = new();

            /// <summary>
            /// Field initialisers run before this body, so the scene exists when these objects are
            /// created.
            /// </summary>
            public Band()
            {
                new GameObject("Update Hub").AddComponent<GameUpdateHub>();
                Detector = new GameObject("Swipe").AddComponent<SwipeDetection>();
                subs.On(InputInteractionsEvents.PLAYER_TOUCH_EVENT, () => Taps++);
            }

            /// <summary>
            /// Raises the start event and then the swipe threshold. A detector that got neither
            /// reports no tap, as the unarmed case shows.
            /// </summary>
            public void Arm(float minSwipe)
            {
                EventManager.Invoke(GameEvents.GAME_INITIALIZED);
                EventManager<EnvironmentRatios>.Invoke(ParameterChangeEvents.CHANGE_MIN_SWIPE_DISTANCE, new EnvironmentRatios { MinSwipeDistance = minSwipe });
            }

            /// <summary>A touch from (x, y) to (x + dx, y), screen pixels from the lower left.</summary>
            public void Touch(float x, float y, float dx)
            {
                // Window positions count down from the top, so y is flipped against the 1080
                // height the scene was built with: y = 500 becomes 580.
                Vector2 Window(float px) => new(px, 1080f - y);
                // Press, move and release each get their own step, so the detector meets them in
                // separate frames. The release repeats the moved position, which keeps the
                // travelled distance at dx.
                Ui.Host.Input.SetPointer(0, Window(x), true);
                Ui.Host.Step();
                Ui.Host.Input.SetPointer(0, Window(x + dx), true);
                Ui.Host.Step();
                Ui.Host.Input.SetPointer(0, Window(x + dx), false);
                Ui.Host.Step();
            }

            public void Dispose()
            {
                // Events are raised through static calls, so the handler is removed here and does
                // not stay registered after the band is gone.
                subs.Clear();
                Ui.Dispose();
            }
        }

        /// <summary>
        /// A touch is a tap when its distance is below the minimum or when swipes are blocked.
        /// Against 60, a distance of 59 taps and exactly 60 does not. With a minimum of 0 even a
        /// still touch fails, because 0 is not below 0, unless BlockSwipe is on.
        /// </summary>
        [Theory]
        [InlineData(true, 60f, 59f, false, 1)]
        [InlineData(true, 60f, 60f, false, 0)]
        [InlineData(true, 60f, 400f, true, 1)]
        [InlineData(true, 0f, 0f, false, 0)]
        [InlineData(true, 0f, 0f, true, 1)]
        [InlineData(false, 60f, 0f, false, 0)]
        public void A_short_touch_in_the_band_is_a_tap_and_a_swipe_is_not(bool armed, float minSwipe, float dx, bool blockSwipe, int taps)
        {
            using var b = new Band();
            if (armed) b.Arm(minSwipe);
            b.Detector.BlockSwipe = blockSwipe;
            b.Detector.EnableTouchDetection();
            b.Touch(1000f, 500f, dx);
            Assert.Equal(taps, b.Taps);
        }

        /// <summary>
        /// The upper limit is sharp: 899 counts and 900 does not, while 299 is already too low.
        /// Scheme 1 also drops the left half of the 2400 wide window, and x = 1200, the exact
        /// middle, still counts. The touch travels 0, under the minimum of 60, so a missing tap
        /// comes from position or scheme.
        /// </summary>
        [Theory]
        [InlineData(0, 100f, 500f, 1)]
        [InlineData(0, 100f, 299f, 0)]
        [InlineData(0, 100f, 899f, 1)]
        [InlineData(0, 100f, 900f, 0)]
        [InlineData(1, 100f, 500f, 0)]
        [InlineData(1, 1200f, 500f, 1)]
        public void The_band_covers_the_middle_heights_and_in_the_joystick_scheme_only_the_right_half(int scheme, float x, float y, int taps)
        {
            using var b = new Band();
            b.Arm(60f);
            EventManager<int>.Invoke(PlayerControlEvents.CHANGE_CONTROLS_TYPE, scheme);
            b.Detector.EnableTouchDetection();
            b.Touch(x, y, 0f);
            Assert.Equal(taps, b.Taps);
        }

        /// <summary>
        /// The ring is 200 wide, so its radius is 100 and drag distances turn easily into input: 30
        /// pixels is 0.3.
        /// </summary>
        private static (UiScene ui, CustomDynamicJoystick stick, RectTransform ring) Joystick(float threshold, float deadZone)
        {
            var ui = new UiScene();
            RectTransform area = UiScene.Box("Joystick", ui.Root, new Vector2(500f, 300f), new Vector2(1000f, 600f));
            area.GameObject.SetActive(false);
            RectTransform ring = RectTransform.CreateAnchored("Ring", area, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
            RectTransform knob = RectTransform.CreateAnchored("Knob", ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
            var stick = area.GameObject.AddComponent<CustomDynamicJoystick>();
            stick.Background = ring;
            stick.Handle = knob;
            stick.Canvas = ui.Canvas;
            stick.HandleRange = 0.8f;
            stick.MoveThreshold = threshold;
            stick.DeadZone = deadZone;
            stick.AxisOptions = AxisOptions.Horizontal;
            stick.SnapX = true;
            // Activation comes after the wiring, and one step follows so that the stick has
            // started before a test reads its rest position.
            area.GameObject.SetActive(true);
            ui.Host.Step();
            return (ui, stick, ring);
        }

        private static Vector2 Centre(RectTransform ring) => new(ring.Position.X, ring.Position.Y);

        /// <summary>
        /// Pressing moves the ring under the finger. Dragging 200 then reads as two radii: the
        /// input is cut to 1, the handle uses the uncut 2 and lands at 2 * 100 * 0.8 = 160, and the
        /// ring follows by the excess over the threshold, (2 - 1) * 100 = 100. Releasing restores
        /// the rest position and zero input.
        /// </summary>
        [Fact]
        public void A_drag_of_two_radii_pushes_fully_places_the_handle_outside_and_pulls_the_ring_one_radius()
        {
            var (ui, stick, ring) = Joystick(threshold: 1f, deadZone: 0.1f);
            using var _ = ui;
            Vector2 rest = ring.AnchoredPosition;
            var finger = new PointerEventData(0) { Position = new Vector2(800f, 500f) };
            stick.OnPointerDown(finger);
            // Kept as a value because the drag moves the ring itself.
            Vector2 centre = Centre(ring);
            Assert.Equal(new Vector2(800f, 500f), centre);

            finger.Position = centre + new Vector2(200f, 0f);
            stick.OnDrag(finger);
            Assert.Equal(new Vector2(1f, 0f), stick.Input);
            Assert.Equal(1f, stick.Horizontal);
            Assert.Equal(2f * 100f * 0.8f, stick.Handle.AnchoredPosition.X, 2);
            Assert.Equal(centre.X + 100f, Centre(ring).X, 2);

            stick.OnPointerUp(finger);
            Assert.Equal(rest, ring.AnchoredPosition);
            Assert.Equal(Vector2.Zero, stick.Input);
        }

        /// <summary>
        /// With a radius of 100, 30 pixels reads 0.3, clears the 0.1 dead zone and snaps to 1 with
        /// its sign kept. Five pixels reads 0.05 and stays 0.
        /// </summary>
        [Theory]
        [InlineData(30f, 1f)]
        [InlineData(-30f, -1f)]
        [InlineData(5f, 0f)]
        public void The_horizontal_value_snaps_to_a_whole_direction_outside_the_dead_zone(float dx, float expected)
        {
            var (ui, stick, ring) = Joystick(threshold: 1f, deadZone: 0.1f);
            using var _ = ui;
            var finger = new PointerEventData(0) { Position = Centre(ring) };
            stick.OnPointerDown(finger);
            finger.Position = Centre(ring) + new Vector2(dx, 0f);
            stick.OnDrag(finger);
            Assert.Equal(expected, stick.Horizontal);
        }
    }
}
