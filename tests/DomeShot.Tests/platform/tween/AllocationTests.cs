/*
 * Keeps many endless tweens of different kinds running and checks that 300 frames of them allocate
 * no bytes on the thread. All loops are infinite, so no top-level tween ends or is created during
 * the measurement, and ThreadAllocations is started only after a warm-up.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;
using Color = platform.engine.Color;

namespace DomeShot.Tests.Platform.Tweening
{
    public class AllocationTests
    {
        [Fact]
        public void Many_running_tweens_allocate_nothing_frame_after_frame()
        {
            using var host = new TestHost();
            int ticks = 0;
            for (int i = 0; i < 20; i++)
            {
                var go = RectTransform.CreateObject($"item{i}");
                var image = go.AddComponent<Image>();
                go.Transform.TweenScale(1.2f, 0.3f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
                go.Transform.ShakeRotation(0.5f).SetLoops(-1);
                ((RectTransform)go.Transform).TweenAnchoredPosition(new Vector2(i, 10f), 0.4f).SetLoops(-1, LoopType.Incremental);
                image.TweenColor(new Color(1f, 0f, 0f, 0.5f), 0.25f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
                float v = 0f;
                Tweens.To(() => v, x => v = x, 1f, 0.2f).SetLoops(-1).OnUpdate(() => ticks++);
                Tweens.Sequence()
                    .Append(go.Transform.TweenLocalPositionX(3f, 0.2f))
                    .AppendCallback(() => ticks++)
                    .Join(image.TweenFillAmount(0f, 0.3f))
                    .AppendInterval(0.1f)
                    .SetLoops(-1, LoopType.Yoyo);
            }
            // One-off costs of the first frames fall here, outside the measured span.
            host.Step(30);

            var before = ThreadAllocations.Start();
            host.Step(300);
            long allocated = before.Bytes;

            // Each of the 20 items has five free tweens and one sequence, so 20 × 6 = 120; the
            // sequence's two children are not counted.
            Assert.Equal(120, TweenManager.Current.ActiveCount);
            Assert.True(ticks > 1000);
            Assert.Equal(0L, allocated);
        }
    }
}
