using System.Numerics;
using core.pool;
using platform.engine;
using platform.tween;
using platform.ui;
using ui.animation;

namespace DomeShot.Tests.Ui.Widgets
{
    /// <summary>Flying reward icons, the button pulse and the badge shake, watched frame by frame.</summary>
    public sealed class SmallAnimationTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        private static readonly Prefab FlyingIcon = new("Flying Icon", go =>
        {
            go.AddComponent<Image>();
            go.AddComponent<FlyingItem>();
        }, () => new RectTransform());

        private PoolManager MakePool()
        {
            var go = new GameObject("Pool Manager");
            go.SetActive(false);
            PoolManager pool = go.AddComponent<PoolManager>();
            pool.AddPoolItem(FlyingIcon);
            go.SetActive(true);
            return pool;
        }

        [Theory]
        [InlineData(PathType.Linear, 1)]
        [InlineData(PathType.CatmullRom, 2)]
        [InlineData(PathType.CatmullRom, 3)]
        public void A_flying_item_leaves_near_the_start_passes_near_the_middle_and_lands_on_the_end(PathType type, int seed)
        {
            using var run = new TestHost(seed);
            var container = new GameObject("Rewards").Transform;
            FlyingItem item = MakePoolIn(run).GetFromPool<FlyingItem>();
            item._minDuration = item._maxDuration = 6f;
            item._pathType = type;
            Vector2 start = new(-700f, -300f), middle = new(0f, 250f), end = new(800f, 400f);

            PathTween flight = item.FlyingAnimationWithThreePoints(container, start, end, middle);
            Transform t = item.Transform;
            Assert.Same(container, t.Parent);
            Assert.Equal(new Vector3(0.1f, 0.1f, 0f), t.LocalScale);
            float tilt = t.LocalEulerAngles.Z;
            Assert.InRange(tilt, 45f, 135f);

            float nearestToMiddle = float.MaxValue;
            float farthestFromStartEarly = 0f;
            for (int frame = 1; frame <= 360; frame++)
            {
                run.Step();
                Vector2 p = new(t.Position.X, t.Position.Y);
                if (frame <= 10) farthestFromStartEarly = MathF.Max(farthestFromStartEarly, AxisDistance(p, start));
                nearestToMiddle = MathF.Min(nearestToMiddle, AxisDistance(p, middle));
                if (frame == 180) Assert.Equal(1.5f, t.LocalScale.X, 2);
            }
            run.Step();

            Assert.InRange(farthestFromStartEarly, 0f, 100f);
            Assert.InRange(nearestToMiddle, 0f, 100f);
            Assert.Equal(end.X, t.Position.X, 3);
            Assert.Equal(end.Y, t.Position.Y, 3);
            Assert.Equal(0.3f, t.LocalScale.X, 3);
            Assert.Equal(0.3f, t.LocalScale.Y, 3);
            Assert.False(flight.IsActive);
            Assert.Equal(tilt, t.LocalEulerAngles.Z);
        }

        private static PoolManager MakePoolIn(TestHost run)
        {
            run.Runtime.MakeCurrent();
            var go = new GameObject("Pool Manager");
            go.SetActive(false);
            PoolManager pool = go.AddComponent<PoolManager>();
            pool.AddPoolItem(FlyingIcon);
            go.SetActive(true);
            return pool;
        }

        private static float AxisDistance(Vector2 a, Vector2 b) => MathF.Max(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void A_switched_off_flying_item_goes_back_to_its_pool_unless_kept_for_a_test(bool useForTest, bool reused)
        {
            PoolManager pool = MakePool();
            FlyingItem item = pool.GetFromPool<FlyingItem>();
            Assert.True(item.GameObject.ActiveSelf);
            item.UseForTest = useForTest;
            item.SetupItemIco("icon/coin");
            Assert.Equal("icon/coin", item.GetComponent<Image>().SpriteId);
            item.FlyingAnimationWithThreePoints(new GameObject("Rewards").Transform, Vector2.Zero, new Vector2(300f, 0f), new Vector2(100f, 200f));
            host.Step(5);

            item.GameObject.SetActive(false);
            host.Step();

            Assert.Equal(!reused, item.IsTakenFromPool);
            Assert.Equal(reused, pool.GetFromPool<FlyingItem>() == item);
        }

        [Fact]
        public void Closing_the_window_the_items_fly_in_sends_every_one_of_them_back_to_the_pool()
        {
            PoolManager pool = MakePool();
            var window = new GameObject("End Window");
            var items = new List<FlyingItem>();
            for (int i = 0; i < 3; i++)
            {
                FlyingItem item = pool.GetFromPool<FlyingItem>();
                item.FlyingAnimationWithThreePoints(window.Transform, Vector2.Zero, new Vector2(300f, 0f), new Vector2(100f, 200f));
                items.Add(item);
            }
            host.Step(5);

            window.SetActive(false);
            host.Step();

            Assert.All(items, item => Assert.False(item.IsTakenFromPool));
            Assert.Equal(0, window.Transform.ChildCount);
            var again = new HashSet<FlyingItem> { pool.GetFromPool<FlyingItem>(), pool.GetFromPool<FlyingItem>(), pool.GetFromPool<FlyingItem>() };
            Assert.Subset(new HashSet<FlyingItem>(items), again);
        }

        [Theory]
        [InlineData(true, 0.5f, false)]
        [InlineData(false, 0f, true)]
        public void A_pulsing_button_swells_after_its_delay_and_rests_at_scale_one_when_switched_off(bool hasDelay, float delay,
            bool swellingEarly)
        {
            var button = new GameObject("Play");
            button.SetActive(false);
            var pulse = button.AddComponent<ButtonPulsationAnimation>();
            pulse._maxSizeMultiplier = 1.2f;
            pulse._animationDuration = 1f;
            pulse._hasDelay = hasDelay;
            button.SetActive(true);

            host.Advance(0.45f);
            Assert.Equal(swellingEarly, button.Transform.LocalScale.X > 1.001f);
            host.Advance(delay + 0.05f);
            Assert.Equal(1.2f, button.Transform.LocalScale.X, 2);
            host.Advance(0.25f);

            button.SetActive(false);
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
            host.Advance(0.5f);
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
        }

        [Theory]
        [InlineData(true, true)]
        [InlineData(false, false)]
        public void A_badge_shakes_now_and_after_each_pause_but_not_under_an_inactive_parent(bool parentActive, bool shakes)
        {
            var parent = new GameObject("Lobby Button");
            var badge = new GameObject("Badge", parent.Transform);
            var anim = badge.AddComponent<NotificationIconAnimation>();
            anim._shakeData = new gloryRoad.ShakeData { Strength = new Vector3(0f, 0f, 20f), Duration = 0.5f, Vibrato = 6, Elasticity = 0.5f };
            anim._pauseBetweenShakes = 2f;
            parent.SetActive(parentActive);

            anim.PlayAnimation();
            parent.SetActive(true);

            host.Advance(0.1f);
            Assert.Equal(shakes, MathF.Abs(badge.Transform.LocalEulerAngles.Z) > 1f);
            host.Advance(0.6f);
            Assert.Equal(0f, badge.Transform.LocalEulerAngles.Z);
            host.Advance(1.4f);
            Assert.Equal(shakes, MathF.Abs(badge.Transform.LocalEulerAngles.Z) > 1f);

            anim.StopAnimation();
            Assert.Equal(0f, badge.Transform.LocalEulerAngles.Z);
            host.Advance(2.5f);
            Assert.Equal(0f, badge.Transform.LocalEulerAngles.Z);
        }

        [Fact]
        public void The_rays_keep_turning_a_full_circle_every_five_seconds_until_switched_off()
        {
            var rays = new GameObject("Rays");
            rays.AddComponent<ui.animation.ItemsAnimation.NoAdsRaysAnimation>();

            host.Advance(2.5f);
            Assert.Equal(180f, rays.Transform.LocalRotation, 0);
            host.Advance(5f);
            Assert.Equal(180f, rays.Transform.LocalRotation, 0);

            rays.SetActive(false);
            float stopped = rays.Transform.LocalRotation;
            host.Advance(1f);
            Assert.Equal(stopped, rays.Transform.LocalRotation);
        }
    }
}
