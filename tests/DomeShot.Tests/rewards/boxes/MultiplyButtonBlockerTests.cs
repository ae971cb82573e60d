/*
 * Checks, on a dialog scene driven by simulated fingers, that holding one button keeps another
 * from reacting until the hold ends. Finger 0 holds and releases the multiply button while the
 * Tap1 extension makes a whole tap with finger 1, so both can be down together. A scene step
 * follows each press and release before anything is asserted.
 */
using System.Numerics;
using platform.ui;
using rewards.boxes;
using ui.dialogs;

namespace DomeShot.Tests.Rewards.Boxes
{
    public sealed class MultiplyButtonBlockerTests : IDisposable
    {
        private readonly Ui.DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        [Fact]
        public void While_the_multiply_button_is_held_another_button_does_nothing_and_works_again_once_it_is_released()
        {
            Button multiply = DialogViews.RoleButton(scene.Manager.RectTransform, "Multiply", ButtonRole.Buy, null, new Vector2(-400f, 0f), new Vector2(300f, 120f));
            Button other = DialogViews.RoleButton(scene.Manager.RectTransform, "Other", ButtonRole.Confirm, null, new Vector2(400f, 0f), new Vector2(300f, 120f));
            Button hidden = DialogViews.RoleButton(scene.Manager.RectTransform, "Hidden", ButtonRole.Confirm, null, new Vector2(0f, 300f), new Vector2(300f, 120f));
            // The blocker's list also gets an inactive button, which must still report Enabled
            // during the hold.
            hidden.GameObject.SetActive(false);
            MultiplyButtonBlocker blocker = multiply.GameObject.AddComponent<MultiplyButtonBlocker>();
            blocker._otherButtons = new[] { other, hidden };
            int clicks = 0;
            other.OnClick.AddListener(() => clicks++);
            scene.Step();

            scene.Press(0, scene.WindowPoint((RectTransform)multiply.Transform));
            scene.Step();
            scene.Tap1((RectTransform)other.Transform);
            Assert.Equal(0, clicks);
            Assert.True(hidden.Enabled);

            scene.Release(0, scene.WindowPoint((RectTransform)multiply.Transform));
            scene.Step();
            scene.Tap1((RectTransform)other.Transform);
            // Exactly one click: the tap made during the hold is dropped, not kept and delivered
            // after the release.
            Assert.Equal(1, clicks);
        }
    }

    internal static class SecondFinger
    {
        /// <summary>A tap with a second finger, while the first may be held.</summary>
        public static void Tap1(this Ui.DialogScene scene, RectTransform rect)
        {
            // Taken once, so press and release hit the same point even if the step between them
            // moves the rect.
            Vector2 p = scene.WindowPoint(rect);
            scene.Press(1, p);
            scene.Step();
            scene.Release(1, p);
            scene.Step();
        }
    }
}
