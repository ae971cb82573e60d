/*
 * Builds a canvas with one MultiTouchScrollRect over a tall column of images, then steps the
 * engine frame by frame under a scripted pointer. Two Stamp components created around the scroll
 * view bracket its late step, so the difference between their ticks is the time measured.
 * DriveFinger sets the pointer before each BenchHost.Frame, and the warm-up frames run the same
 * script without being recorded. The run passes only if allocation stays under the limit and the
 * scroll view reported movement.
 */
using System.Diagnostics;
using System.Numerics;
using platform.engine;
using platform.input;
using platform.ui;
using ui.scroll;

namespace DomeShot.Bench
{
    /// <summary>
    /// A scroll view over a 200-item list, dragged by a finger and left to coast, over and over. Reports the
    /// bytes allocated per frame and the median cost of the scroll view's late step.
    /// </summary>
    public sealed class ScrollBench : IBenchmark
    {
        /// <summary>Reads the clock in the late step; one made before the scroll view runs before it, one made after runs after it.</summary>
        private sealed class Stamp : Behaviour
        {
            public long Ticks;
            protected internal override void LateUpdate() => Ticks = Stopwatch.GetTimestamp();
        }

        private const int Items = 200;
        private const int Cycle = 120;
        private const int DragFrames = 30;
        private const int WarmupFrames = Cycle * 5;
        /// <summary>
        /// 20 cycles of 120 frames make 2400 samples, 10 cycles in each drag direction.
        /// </summary>
        private const int MeasuredFrames = Cycle * 20;

        /// <summary>
        /// A field rather than a local, because the static listener that increments it cannot
        /// capture locals.
        /// </summary>
        private static int valueChanges;

        public string Name => "scroll";

        public BenchResult Run()
        {
            var runtime = new EngineRuntime(seed: 1);
            runtime.Application.ScreenWidth = 1920;
            runtime.Application.ScreenHeight = 1080;
            Input.Install(runtime);
            InputState input = runtime.Get<InputState>();

            GameObject canvasObject = RectTransform.CreateObject("Canvas");
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasScaler>();
            // Must be created before the scroll view, and its partner after it; moving either one
            // changes what the tick difference covers.
            var before = new GameObject("before").AddComponent<Stamp>();
            RectTransform root = RectTransform.CreateAnchored("scroll", canvasObject.Transform, Vector2.Zero, new Vector2(960f, 540f), new Vector2(600f, 800f));
            root.GameObject.AddComponent<Image>();
            var scroll = root.GameObject.AddComponent<MultiTouchScrollRect>();
            var after = new GameObject("after").AddComponent<Stamp>();
            RectTransform view = RectTransform.CreateStretched("viewport", root);
            view.GameObject.AddComponent<RectMask>();
            var content = (RectTransform)RectTransform.CreateObject("content", view).Transform;
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
            content.SizeDelta = new Vector2(600f, Items * 110f);
            for (int i = 0; i < Items; i++)
            {
                // Rows are 110 apart and 100 high, which leaves a gap of 10; row 1 sits at -165.
                RectTransform item = RectTransform.CreateAnchored("item" + i, content, new Vector2(0f, 1f), new Vector2(300f, -55f - i * 110f), new Vector2(560f, 100f));
                item.GameObject.AddComponent<Image>();
            }
            scroll.Viewport = view;
            scroll.Content = content;
            scroll.Horizontal = false;
            scroll.OnValueChanged.AddListener(static _ => valueChanges++);

            const float dt = 1f / 60f;
            // Allocated ahead of the loop so that the array's own bytes stay out of the count.
            var lateTicks = new long[MeasuredFrames];
            long allocatedBefore = 0;
            for (int frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
            {
                // The baseline is taken before the first measured frame's input, so the count
                // covers DriveFinger as well as the frame.
                if (frame == WarmupFrames) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                DriveFinger(input, frame);
                BenchHost.Frame(runtime, dt);
                if (frame >= WarmupFrames) lateTicks[frame - WarmupFrames] = after.Ticks - before.Ticks;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Array.Sort(lateTicks);
            // Stopwatch ticks become microseconds here: at 10,000,000 ticks a second, 25 ticks
            // give 2.5.
            double medianUs = lateTicks[MeasuredFrames / 2] * 1e6 / Stopwatch.Frequency;
            double bytesPerFrame = allocated / (double)MeasuredFrames;
            // Under 2400 bytes in total passes, so one stray 1000-byte allocation (0.4 a frame) is
            // tolerated. Without a value change the list never scrolled and the timing would mean
            // nothing.
            bool ok = bytesPerFrame < 1.0 && valueChanges > 0;
            return new BenchResult(FormattableString.Invariant(
                $"{Items} items dragged and coasting: late step median {medianUs:F1} us, {bytesPerFrame:F1} bytes allocated per frame, {valueChanges} value changes (goal: nothing allocated)"), ok);
        }

        /// <summary>A finger that flicks the list up, then down on the next cycle, and lets go for the rest of the cycle.</summary>
        private static void DriveFinger(InputState input, int frame)
        {
            int step = frame % Cycle;
            if (step > DragFrames)
            {
                input.SetPointer(0, new Vector2(960f, 540f), false);
                return;
            }
            float direction = frame / Cycle % 2 == 0 ? -1f : 1f;
            // Steps 0 to 29 press and move 12 a frame; step 30 releases at the drag's end, 340 or
            // 1060, so the jump to the centre afterwards happens with the finger already up.
            input.SetPointer(0, new Vector2(960f, 700f + direction * step * 12f), step < DragFrames);
        }
    }
}
