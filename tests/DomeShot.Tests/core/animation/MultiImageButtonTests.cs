/*
 * Checks that a MultiImageButton gives its additional graphics the same state tint as its target
 * graphic, first pressed and then disabled, with a null entry in the list to be passed over.
 */
using System.Numerics;
using core.animation;
using DomeShot.Tests.Platform.Ui;
using platform.ui;

namespace DomeShot.Tests.Core.Animation
{
    public class MultiImageButtonTests
    {
        [Fact]
        public void The_state_tint_falls_on_every_additional_graphic_too()
        {
            using var ui = new UiScene();
            RectTransform rt = UiScene.Box("play", ui.Root, new Vector2(400f, 300f), new Vector2(200f, 100f));
            // The test sets no TargetGraphic, so the button has to find one itself; this Image on
            // the same box is there before it.
            UiScene.Add<Image>(rt);
            Image icon = UiScene.Add<Image>(UiScene.Box("icon", rt, Vector2.Zero, new Vector2(50f, 50f)));
            Text label = UiScene.Add<Text>(UiScene.Box("label", rt, Vector2.Zero, new Vector2(50f, 50f)));
            var button = UiScene.Add<MultiImageButton>(rt);
            button._additionalGraphics = new List<Graphic> { icon, null, label };
            ui.Step();

            ui.Pointer(0, new Vector2(400f, 300f), true);
            // Ten frames let the tint reach its end colour, as the comparison is with the full
            // state colour.
            ui.Step(10);
            Assert.Equal(SelectionState.Pressed, button.CurrentState);
            foreach (Graphic g in new Graphic[] { button.TargetGraphic, icon, label })
                Assert.Equal(button.Colors.PressedColor, g.CurrentTint);

            ui.Pointer(0, new Vector2(400f, 300f), false);
            button.Interactable = false;
            ui.Step(10);
            Assert.Equal(button.Colors.DisabledColor, label.CurrentTint);
            Assert.Equal(button.Colors.DisabledColor, button.TargetGraphic.CurrentTint);
        }
    }
}
