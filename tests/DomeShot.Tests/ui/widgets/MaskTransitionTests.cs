/*
 * Checks the iris mask through its material values, its image and the drawn frame. A test places a
 * target, calls SetTarget, then one of the start methods, and steps the host. The mask image is a
 * square as long as the screen's longer side, so centre and radii are fractions of 2400, and a
 * vertical position first gains the 660 pixels by which the square overhangs the 1080 pixel screen
 * at the bottom.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    public sealed class MaskTransitionTests
    {
        [Fact]
        public void The_iris_closes_onto_a_centred_element_of_a_wide_screen()
        {
            using var scene = new MaskScene();
            RectTransform target = scene.Target(new Vector2(1200f, 540f), new Vector2(200f, 100f));
            // An animation time of zero leaves nothing to wait for, so two steps are enough to
            // reach the final opening.
            MaskTransitionEllipse mask = scene.Ellipse(0f);
            mask.SetTarget(target);
            mask.StartAnimation(true);
            scene.Host.Step(2);

            Assert.Equal(new Vector2(2400f, 2400f), mask.Image.RectTransform.SizeDelta);
            Assert.Equal(0.5f, mask.Material.GetFloat("CenterX"), 4);
            // The centre is (540 + 660) / 2400 = 0.5, where 660 is (2400 - 1080) / 2.
            Assert.Equal(0.5f, mask.Material.GetFloat("CenterY"), 4);
            // The horizontal value is 0.8 * 200 / 2400 = 0.0667 and the vertical one 100 / 2400 =
            // 0.0417, which times 2400 give the 160 by 100 opening checked below.
            Assert.Equal(0.0667f, mask.Material.GetFloat("RadiusX"), 4);
            Assert.Equal(0.0417f, mask.Material.GetFloat("RadiusY"), 4);

            // What the player sees: the window darkened with an opening 160 by 100 pixels round the element.
            DrawCommand iris = Assert.IsType<DrawCommand>(scene.Iris());
            Assert.Equal(1200f, iris.Position.X, 2);
            Assert.Equal(540f, iris.Position.Y, 2);
            Assert.Equal(160f, iris.Size.X, 1);
            Assert.Equal(100f, iris.Size.Y, 1);
            // The dark layer has to reach all four screen edges, or a lit strip would remain
            // beside the opening.
            Assert.True(iris.Clip.XMin <= 0f && iris.Clip.YMin <= 0f && iris.Clip.XMax >= 2400f && iris.Clip.YMax >= 1080f);
            Assert.True(mask.Image.RaycastTarget);
        }

        [Fact]
        public void The_booster_form_closes_to_its_own_horizontal_radius()
        {
            using var scene = new MaskScene();
            MaskTransitionEllipse mask = scene.Ellipse(0.3f);
            mask.SetTarget(scene.Target(new Vector2(1200f, 540f), new Vector2(200f, 100f)));
            mask.StartAnimationForBooster(false);
            // Half a second is past the 0.3 second animation, so the radius must equal the
            // constant exactly, with no tolerance.
            scene.Host.Advance(0.5f);

            Assert.Equal(MaskTransitionEllipse.BoostRadiusX, mask.Material.GetFloat("RadiusX"));
            // The constant's value is pinned too, since the check above would follow any change to
            // it.
            Assert.Equal(0.123f, MaskTransitionEllipse.BoostRadiusX);
            Assert.Equal(0.0417f, mask.Material.GetFloat("RadiusY"), 4);
            // The flag given to the start method decides whether the image catches taps: false
            // here, true in the first test.
            Assert.False(mask.Image.RaycastTarget);
        }

        [Fact]
        public void The_iris_opens_fully_then_steps_each_frame_to_the_exact_target()
        {
            using var scene = new MaskScene();
            MaskTransitionEllipse mask = scene.Ellipse(0.5f);
            mask.SetTarget(scene.Target(new Vector2(600f, 300f), new Vector2(300f, 150f)));
            mask.StartAnimation(true);
            // Read before any step, so the full opening must be set by StartAnimation itself.
            var radii = new List<float> { mask.Material.GetFloat("RadiusX") };
            // Forty frames at 60 a second are about 0.67 seconds, which leaves some frames at rest
            // after the 0.5 second animation.
            for (int i = 0; i < 40; i++)
            {
                scene.Host.Step();
                radii.Add(mask.Material.GetFloat("RadiusX"));
            }

            Assert.Equal(1f, radii[0]);
            // Both ends are left out of the count; 0.5 seconds make about 30 frames, and the range
            // allows for the first and last one.
            int between = radii.Count(r => r < 1f && r > mask.TargetRadiusX);
            Assert.InRange(between, 28, 31);
            for (int i = 1; i < radii.Count; i++) Assert.True(radii[i] <= radii[i - 1], $"the opening grew at frame {i}");
            Assert.Equal(mask.TargetRadiusX, radii[^1]);
            Assert.Equal(0.8f * 300f / 2400f, mask.TargetRadiusX, 5);
            Assert.Equal(600f / 2400f, mask.Material.GetFloat("CenterX"), 5);
            // The sum is 960 / 2400 = 0.4, the 660 again being the square's overhang below the
            // screen.
            Assert.Equal((300f + 660f) / 2400f, mask.Material.GetFloat("CenterY"), 5);
        }

        [Fact]
        public void An_element_pivoted_at_its_top_left_is_measured_at_its_centre_and_stays_put()
        {
            using var scene = new MaskScene(mode: RenderMode.ScreenSpaceCamera);
            // Its top left corner at (1100, 590): its centre is (1200, 540).
            RectTransform target = scene.Target(new Vector2(1100f, 590f), new Vector2(200f, 100f), new Vector2(0f, 1f));
            MaskTransitionEllipse mask = scene.Ellipse(0f);
            mask.SetTarget(target);
            mask.StartAnimation(true);
            scene.Host.Step();

            Assert.Equal(0.5f, mask.TargetCenter.X, 4);
            Assert.Equal(0.5f, mask.TargetCenter.Y, 4);
            // Measuring the centre must not shift the element, whose position still refers to its
            // own pivot.
            Assert.Equal(new Vector2(1100f, 590f), target.AnchoredPosition);
        }

        [Fact]
        public void Starting_and_hiding_tell_the_listeners_and_show_or_remove_the_dark_layer()
        {
            using var scene = new MaskScene();
            var told = new List<bool>();
            Action<bool> listener = told.Add;
            // The event is static and outlives the scene, so the listener is taken off again
            // below; otherwise masks of later tests would still reach this list.
            MaskTransitionEllipse.MaskTransitionEllipseEnabled += listener;
            MaskTransitionEllipse mask = scene.Ellipse(0.2f);
            mask.SetTarget(scene.Target(new Vector2(400f, 400f), new Vector2(100f, 100f)));
            // The mask starts switched off, so the iris seen after StartAnimation proves that
            // starting also activates it.
            mask.GameObject.SetActive(false);

            mask.StartAnimation(true);
            scene.Host.Step();
            Assert.NotNull(scene.Iris());
            mask.Hide();
            scene.Host.Step();
            Assert.Null(scene.Iris());
            MaskTransitionEllipse.MaskTransitionEllipseEnabled -= listener;

            // Starting reports false and hiding reports true, once each and in that order.
            Assert.Equal(new[] { false, true }, told);
        }

        [Fact]
        public void A_restart_opens_the_iris_fully_again()
        {
            using var scene = new MaskScene();
            MaskTransitionEllipse mask = scene.Ellipse(0.5f);
            mask.SetTarget(scene.Target(new Vector2(400f, 400f), new Vector2(100f, 100f)));
            mask.StartAnimation(true);
            // One second lets the first 0.5 second run finish, so the radius is small before the
            // restart.
            scene.Host.Advance(1f);
            mask.SetTarget(scene.Target(new Vector2(2000f, 700f), new Vector2(100f, 100f)));
            mask.StartAnimation(true);

            // No step has run since the restart, so the jump back to 1 cannot come from the
            // animation.
            Assert.Equal(1f, mask.Material.GetFloat("RadiusX"));
            scene.Host.Advance(1f);
            Assert.Equal(2000f / 2400f, mask.Material.GetFloat("CenterX"), 4);
        }
    }
}
