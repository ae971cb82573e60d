/*
 * Drives two looping card effects frame by frame and checks what they do to their images. Each
 * test builds its object inactive, fills in the fields a scene would normally supply, and only
 * then activates it, so that start-up code meets complete references. It then plays the effect,
 * samples positions over many host steps, stops it, and checks that the images are hidden again.
 */
using platform.engine;
using platform.ui;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>The strip that runs over a filling bar and the shine over a card that can level up.</summary>
    public class PowerPointEffectsTests
    {
        private static Image Img(string name, RectTransform parent = null) => RectTransform.CreateObject(name, parent).AddComponent<Image>();

        [Fact]
        public void The_strips_images_trade_places_each_step_while_it_plays_and_hide_when_it_stops()
        {
            using var host = new TestHost();
            var go = new GameObject("Strip");
            go.SetActive(false);
            PowerPointEffectBar strip = go.AddComponent<PowerPointEffectBar>();
            strip._effectBottom = new[] { Img("b0"), Img("b1") };
            strip._animationSpeed = 0.1f;
            go.SetActive(true);
            // Activation alone must hide the images, since nothing has asked the strip to play
            // yet.
            Assert.False(strip._effectBottom[0].GameObject.ActiveSelf);

            strip.PlayAnimation();
            // One step runs before sampling, so that the images' positions from before the first
            // move do not enter the set.
            host.Step();
            // A set keeps only the distinct pairs, so the comparison below proves two things: both
            // arrangements occur, and no position in between does.
            var seen = new HashSet<(float, float)>();
            for (int i = 0; i < 30; i++)
            {
                host.Step();
                seen.Add((strip._effectBottom[0].Transform.LocalPosition.X, strip._effectBottom[1].Transform.LocalPosition.X));
            }
            Assert.Equal(new HashSet<(float, float)> { (0f, -5f), (-5f, 0f) }, seen);
            Assert.True(strip._effectBottom[1].GameObject.ActiveSelf);

            strip.StopAnimation();
            // The wait spans three animation steps of 0.1 s, giving the strip time to wind down
            // before its images are checked.
            host.Advance(0.3f);
            Assert.False(strip._effectBottom[0].GameObject.ActiveSelf || strip._effectBottom[1].GameObject.ActiveSelf);
        }

        [Fact]
        public void The_shine_sweeps_to_the_end_marker_again_and_again_and_stopping_hides_it_at_the_start()
        {
            using var host = new TestHost();
            var card = RectTransform.CreateObject("Card", null);
            card.SetActive(false);
            AnimationPossibilityLevelUp shine = card.AddComponent<AnimationPossibilityLevelUp>();
            shine._possibilityLevelUpImage = Img("Shine", (RectTransform)card.Transform);
            ((RectTransform)shine._possibilityLevelUpImage.Transform).SizeDelta = new System.Numerics.Vector2(20f, 80f);
            shine._possibilityLevelUpStartPosition = new GameObject("Start").Transform;
            shine._possibilityLevelUpEndPosition = new GameObject("End").Transform;
            // Start keeps the default position at 0, so the sweep covers X from 0 to 300.
            shine._possibilityLevelUpEndPosition.LocalPosition = new System.Numerics.Vector3(300f, 0f, 0f);
            shine._durationLevelUpEffect = 0.5f;
            // With the 0.5 s sweep this makes a cycle of one second.
            shine._intervalLevelUpEffect = 0.5f;
            card.SetActive(true);
            var rect = (RectTransform)shine._possibilityLevelUpImage.Transform;

            shine.PlayPossibilityLevelUpAnimation();
            for (int pass = 0; pass < 2; pass++)
            {
                // The peaks begin at zero in each pass, so the second pass succeeds only if the
                // shine travels the whole way again.
                float furthest = 0f, widest = 0f;
                for (int i = 0; i < 60; i++)
                {
                    host.Step();
                    furthest = MathF.Max(furthest, rect.LocalPosition.X);
                    widest = MathF.Max(widest, rect.SizeDelta.X);
                }
                // Positions are seen only at whole steps, so the highest one may fall a little
                // short of 300 but must not go past it.
                Assert.InRange(furthest, 280f, 300f);
                // The image starts 20 wide, so it must also stretch to more than twice its width
                // on the way.
                Assert.InRange(widest, 50f, 55f);
            }

            shine.StopPossibilityLevelUpAnimation();
            host.Step(10);
            // Stopping restores the starting position and the width of 20 as well as hiding the
            // image, so the next play begins from a clean state.
            Assert.Equal((0f, 20f, false), (rect.LocalPosition.X, rect.SizeDelta.X, rect.GameObject.ActiveSelf));
        }
    }
}
