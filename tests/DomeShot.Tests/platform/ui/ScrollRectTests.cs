/*
 * Exercises dragging, coasting, edge behaviour and the mouse wheel of a scroll view through
 * simulated input. ScrollFixture builds the scene once per test, and Drag plays a press, one move
 * per frame and an optional release; the tests then step frames and read the content's position
 * and velocity. Sixty frames make one second of simulated time. Positions that depend on frame
 * timing are checked against ranges, while rest positions are checked to a fixed precision.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    public class ScrollRectTests
    {
        /// <summary>A 400x400 vertical view at the screen centre over a 400x2000 content, top aligned.</summary>
        private sealed class ScrollFixture : IDisposable
        {
            public readonly UiScene Ui = new(1280, 720);
            public readonly ScrollRect Scroll;
            public readonly RectTransform Content;
            public readonly List<string> Clicks = new();

            public ScrollFixture()
            {
                RectTransform view = UiScene.Box("view", Ui.Root, new Vector2(960f, 540f), new Vector2(400f, 400f));
                UiScene.Add<Image>(view);
                UiScene.Add<RectMask>(view);
                Scroll = UiScene.Add<ScrollRect>(view);
                Content = (RectTransform)RectTransform.CreateObject("content", view).Transform;
                // With anchors and pivot at the top left, AnchoredPosition.Y is the distance
                // scrolled: 0 shows the top, and 2000 - 400 = 1600 shows the bottom.
                Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0f, 1f);
                Content.SizeDelta = new Vector2(400f, 2000f);
                Scroll.Content = Content;
                Scroll.Horizontal = false;
                Ui.MakeButton("item", new Vector2(200f, 1900f), new Vector2(300f, 150f), Content, Clicks);
                Ui.Step();
            }

            /// <summary>Presses at the view centre and moves the finger by <paramref name="step"/> reference pixels a frame.</summary>
            public void Drag(Vector2 from, Vector2 step, int frames, bool release = true)
            {
                // The press gets a frame of its own before the first move, so the drag has a
                // starting point. The finger ends at from + step * frames; with release false it
                // stays down, and the caller has to lift it.
                Ui.Pointer(0, from, true);
                Ui.Step();
                Vector2 p = from;
                for (int i = 0; i < frames; i++)
                {
                    p += step;
                    Ui.Pointer(0, p, true);
                    Ui.Step();
                }
                if (!release) return;
                Ui.Pointer(0, p, false);
                Ui.Step();
            }

            public float Y => Content.AnchoredPosition.Y;

            public void Dispose() => Ui.Dispose();
        }

        [Fact]
        public void Fling_coasts_on_slows_down_and_stops()
        {
            using var f = new ScrollFixture();
            f.Drag(new Vector2(960f, 400f), new Vector2(0f, 20f), 10);
            float atRelease = f.Y;
            // The finger travels 200 pixels, but the first 20 only cross the drag threshold, so
            // about 180 reach the content. The range leaves room for the release frame.
            Assert.InRange(atRelease, 150f, 230f);
            Assert.True(f.Scroll.Velocity.Y > 600f, $"velocity {f.Scroll.Velocity.Y}");

            float previousY = f.Y, previousSpeed = f.Scroll.Velocity.Y;
            int frames = 0;
            // The loop ends only when the speed is exactly zero, so the coast has to come to a
            // full stop and not just fade. The frame limit keeps a failure from looping forever.
            while (f.Scroll.Velocity.Y != 0f)
            {
                f.Ui.Step();
                frames++;
                Assert.True(f.Y >= previousY, "the content keeps moving the way it was thrown");
                Assert.True(f.Scroll.Velocity.Y <= previousSpeed, "and slows down");
                previousY = f.Y;
                previousSpeed = f.Scroll.Velocity.Y;
                Assert.True(frames < 60 * 6, "coasting must end");
            }
            Assert.True(f.Y > atRelease + 100f, $"coasted from {atRelease} to {f.Y}");
            float stopped = f.Y;
            f.Ui.Step(30);
            Assert.Equal(stopped, f.Y);
        }

        [Fact]
        public void Deceleration_keeps_the_rate_per_second()
        {
            using var f = new ScrollFixture();
            // Starting at 500 keeps the coast clear of both edges, so only deceleration acts on
            // the speed.
            f.Content.AnchoredPosition = new Vector2(0f, 500f);
            f.Ui.Step();
            f.Scroll.Velocity = new Vector2(0f, 1000f);
            f.Ui.Step(60);
            // One second at a rate of 0.135 turns 1000 into 135.
            Assert.InRange(f.Scroll.Velocity.Y, 130f, 140f);
        }

        [Fact]
        public void Elastic_edges_stretch_while_held_and_pull_the_content_back_inside()
        {
            using var f = new ScrollFixture();
            // Pull the top of the content down 300 pixels past its limit.
            f.Drag(new Vector2(960f, 600f), new Vector2(0f, -30f), 10, release: false);
            float held = f.Y;
            // The drag starts where the finger crossed the threshold (after the first step): 270 pixels of pull.
            float expected = -(1f - 1f / (270f * 0.55f / 400f + 1f)) * 400f;
            // 270 * 0.55 / 400 is about 0.371, so the content gives way by roughly 108 pixels for
            // 270 of pull. The value is negative because the content sits below its top limit.
            Assert.Equal(expected, held, 1);
            // Drag left the finger down at 600 - 300 = 300, so it is lifted at that same point to
            // avoid adding a move.
            f.Ui.Pointer(0, new Vector2(960f, 300f), false);
            f.Ui.Step();
            f.Ui.Step(60);
            Assert.Equal(0f, f.Y, 1);
            Assert.Equal(Vector2.Zero, f.Scroll.Velocity);

            // Thrown hard towards the far end, it overshoots at most a little and settles at the limit.
            f.Drag(new Vector2(960f, 350f), new Vector2(0f, 60f), 12);
            // Sampling starts at the release and takes the maximum on every frame, since the
            // overshoot is over long before the content settles.
            float peak = f.Y;
            for (int i = 0; i < 120; i++) { f.Ui.Step(); peak = MathF.Max(peak, f.Y); }
            Assert.True(peak > 1600f, $"the throw carries past the end ({peak})");
            f.Ui.Step(60 * 5);
            Assert.Equal(1600f, f.Y, 1);
            // The normalized position runs from 1 at the top to 0 at the bottom.
            Assert.Equal(1f - 0f, 1f - f.Scroll.VerticalNormalizedPosition, 3);
        }

        [Fact]
        public void Dragging_over_a_button_scrolls_without_clicking_it_and_a_tap_still_clicks()
        {
            using var f = new ScrollFixture();
            var values = new List<Vector2>();
            f.Scroll.OnValueChanged.AddListener(values.Add);
            // The item sits at the top of the view (reference 960-200+200, 540+200-100).
            Vector2 onItem = new(960f, 640f);
            f.Drag(onItem, new Vector2(0f, 15f), 6);
            // The item moves up with the finger, which is therefore still over it at release; the
            // drag itself is what must cancel the click.
            Assert.Empty(f.Clicks);
            Assert.True(f.Y > 50f);
            Assert.NotEmpty(values);

            f.Ui.Step(120);
            // Brings the content back to the top so that the item is under onItem again for the
            // tap.
            f.Scroll.VerticalNormalizedPosition = 1f;
            f.Ui.Step();
            Assert.Equal(0f, f.Y, 2);
            f.Ui.Tap(onItem);
            Assert.Equal(new[] { "item" }, f.Clicks);
        }

        [Fact]
        public void Mouse_wheel_scrolls_by_the_sensitivity_and_clamped_views_stop_at_the_end()
        {
            using var f = new ScrollFixture();
            f.Scroll.ScrollSensitivity = 50f;
            f.Scroll.MovementType = ScrollMovementType.Clamped;
            // The pointer rests over the view without pressing, so that the wheel has something to
            // act on.
            f.Ui.Pointer(0, new Vector2(960f, 540f), false);
            f.Ui.Host.Input.AddScroll(-2f);
            f.Ui.Step();
            Assert.Equal(100f, f.Y, 2);

            f.Ui.Host.Input.AddScroll(-100f);
            f.Ui.Step();
            // 100 notches at 50 would move 5000 pixels, but only 1500 remain before the limit.
            Assert.Equal(1600f, f.Y, 2);

            // Pulling 150 pixels past the end must not stretch a clamped view, as it would an
            // elastic one.
            f.Drag(new Vector2(960f, 540f), new Vector2(0f, 30f), 5);
            Assert.Equal(1600f, f.Y, 2);
        }
    }
}
