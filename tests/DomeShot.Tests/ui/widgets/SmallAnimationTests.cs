/*
 * Follows three looping decorations: a button pulse, a badge shake and turning rays. The pulse and
 * the rays run while their object is active, whereas the badge is started and stopped by calls.
 * Each test lets the loop run, stops it and checks that the object rests afterwards. The waits add
 * up, so each check depends on the ones before it.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;
using ui.animation;

namespace DomeShot.Tests.Ui.Widgets
{
    /// <summary>The button pulse, the badge shake and the rays, watched frame by frame.</summary>
    public sealed class SmallAnimationTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        [Theory]
        [InlineData(true, 0.5f, false)]
        [InlineData(false, 0f, true)]
        public void A_pulsing_button_swells_after_its_delay_and_rests_at_scale_one_when_switched_off(bool hasDelay, float delay,
            bool swellingEarly)
        {
            var button = new GameObject("Play");
            // The button stays off while the fields are set, so the pulse starts with them when it
            // is switched on.
            button.SetActive(false);
            var pulse = button.AddComponent<ButtonPulsationAnimation>();
            pulse._maxSizeMultiplier = 1.2f;
            pulse._animationDuration = 1f;
            pulse._hasDelay = hasDelay;
            button.SetActive(true);

            // At 0.45 seconds the undelayed pulse is growing, while the delayed one still waits
            // out its half second.
            host.Advance(0.45f);
            Assert.Equal(swellingEarly, button.Transform.LocalScale.X > 1.001f);
            // This brings both rows to 0.5 seconds of pulsing, half of the 1 second cycle, where
            // the scale peaks at 1.2.
            host.Advance(delay + 0.05f);
            Assert.Equal(1.2f, button.Transform.LocalScale.X, 2);
            // A further quarter second leaves the button between its peak and rest, so the reset
            // to one below is a real change.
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
            // The parent is off only during PlayAnimation. Switching it on afterwards shows that
            // the call was ignored and not merely put off.
            parent.SetActive(parentActive);

            anim.PlayAnimation();
            parent.SetActive(true);

            host.Advance(0.1f);
            Assert.Equal(shakes, MathF.Abs(badge.Transform.LocalEulerAngles.Z) > 1f);
            // At 0.7 seconds the 0.5 second shake is over and the badge stands exactly upright.
            host.Advance(0.6f);
            Assert.Equal(0f, badge.Transform.LocalEulerAngles.Z);
            // At 2.1 seconds the badge shakes again, so the 2 second pause counts from the start
            // of a shake, not from its end at 0.5.
            host.Advance(1.4f);
            Assert.Equal(shakes, MathF.Abs(badge.Transform.LocalEulerAngles.Z) > 1f);

            anim.StopAnimation();
            // Stopping in the middle of a shake straightens the badge at once, without a step.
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
            // After 7.5 seconds the rays have made one and a half turns, which again reads as 180
            // degrees.
            host.Advance(5f);
            Assert.Equal(180f, rays.Transform.LocalRotation, 0);

            rays.SetActive(false);
            // The angle is taken after switching off, because the rays stay where they stopped and
            // do not return to zero.
            float stopped = rays.Transform.LocalRotation;
            host.Advance(1f);
            Assert.Equal(stopped, rays.Transform.LocalRotation);
        }
    }
}
