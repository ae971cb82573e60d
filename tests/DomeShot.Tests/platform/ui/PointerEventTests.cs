/*
 * Drives pointers through a headless UI and checks which element receives each event. A test
 * places buttons in a UiScene, sets pointer positions in reference pixels, and calls Step so that
 * a frame processes them; Tap does this twice, once for the press and once for the release.
 * Results are read from a list of names that the click listeners fill, or from a Recorder placed
 * on the button's own object. Disposing the scene fails the test if the engine logged an error, so
 * an exception in a handler does not pass unnoticed.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    public class PointerEventTests
    {
        /// <summary>
        /// Keeps the order in which callbacks arrive. Down, up and click carry the pointer id, so a
        /// test can tell fingers apart, while enter and exit are logged without it.
        /// </summary>
        private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
            IPointerEnterHandler, IPointerExitHandler
        {
            public readonly List<string> Log = new();
            public void OnPointerDown(PointerEventData e) => Log.Add($"down{e.PointerId}");
            public void OnPointerUp(PointerEventData e) => Log.Add($"up{e.PointerId}");
            public void OnPointerClick(PointerEventData e) => Log.Add($"click{e.PointerId}");
            public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
            public void OnPointerExit(PointerEventData e) => Log.Add("exit");
        }

        [Fact]
        public void Button_clicks_on_press_and_release_over_it_but_not_when_released_elsewhere()
        {
            using var ui = new UiScene(1280, 720);
            var log = new List<string>();
            ui.MakeButton("ok", new Vector2(400f, 300f), new Vector2(200f, 100f), log: log);
            ui.Step();

            // The window is two thirds of the 1920 by 1080 reference, so this point becomes x 300
            // and y 720 - 213.3 = 506.7 in window pixels. A hit shows that scaling and the y flip
            // agree between input and layout.
            ui.Tap(new Vector2(450f, 320f));
            Assert.Equal(new[] { "ok" }, log);

            ui.Pointer(0, new Vector2(400f, 300f), true);
            ui.Step();
            ui.Pointer(0, new Vector2(900f, 900f), true); // slide off, then lift
            ui.Step();
            ui.Pointer(0, new Vector2(900f, 900f), false);
            ui.Step();
            // The count is still the one from the first tap: the press began on the button, but
            // the pointer had left it before the release.
            Assert.Single(log);

            ui.Tap(new Vector2(520f, 300f)); // just outside its right edge (500)
            Assert.Single(log);
        }

        [Fact]
        public void Canvas_group_that_is_not_interactable_stops_clicks_and_shows_the_disabled_tint()
        {
            using var ui = new UiScene();
            var log = new List<string>();
            RectTransform panel = UiScene.Box("panel", ui.Root, new Vector2(960f, 540f), new Vector2(800f, 600f));
            var group = UiScene.Add<CanvasGroup>(panel);
            Button button = ui.MakeButton("ok", new Vector2(400f, 300f), new Vector2(200f, 100f), panel, log);
            group.Interactable = false;
            ui.Step();

            // The panel's lower left corner is at (560, 240) and the button sits at (400, 300)
            // inside it, so this is the button's centre, (960, 540).
            ui.Tap(new Vector2(960f - 400f + 400f, 540f - 300f + 300f));
            Assert.Empty(log);
            Assert.Equal(SelectionState.Disabled, button.CurrentState);
            ui.Step(10); // the tint fades in a tenth of a second
            Assert.Equal(button.Colors.DisabledColor, button.TargetGraphic.CurrentTint);

            group.Interactable = true;
            ui.Step(10);
            ui.Tap(new Vector2(960f, 540f));
            Assert.Equal(new[] { "ok" }, log);
        }

        [Fact]
        public void Topmost_of_overlapping_graphics_takes_the_press_by_sibling_order_and_canvas_order()
        {
            using var ui = new UiScene();
            var log = new List<string>();
            ui.MakeButton("below", new Vector2(500f, 500f), new Vector2(300f, 300f), log: log);
            ui.MakeButton("above", new Vector2(600f, 600f), new Vector2(300f, 300f), log: log);
            ui.Step();
            // The buttons cover 350 to 650 and 450 to 750 on both axes. (550, 550) lies in both
            // and goes to the later sibling; (400, 400) lies only in the first.
            ui.Tap(new Vector2(550f, 550f));
            ui.Tap(new Vector2(400f, 400f));
            Assert.Equal(new[] { "above", "below" }, log);

            // A canvas with a higher sorting order is above, even though it was made first... and a lower one is below.
            GameObject overlay = RectTransform.CreateObject("overlay");
            var c = overlay.AddComponent<Canvas>();
            overlay.AddComponent<CanvasScaler>();
            c.SortingOrder = 10;
            ui.MakeButton("popup", new Vector2(550f, 550f), new Vector2(100f, 100f), overlay.Transform, log);
            // The older canvas goes above the overlay's 10 first, so its button wins although the
            // overlay was made later. Dropping it to 0 reverses the result, which shows that the
            // sorting order decides and not the order of creation.
            ui.Canvas.SortingOrder = 20;
            ui.Step();
            ui.Tap(new Vector2(550f, 550f));
            Assert.Equal("above", log[^1]);
            ui.Canvas.SortingOrder = 0;
            ui.Step();
            ui.Tap(new Vector2(550f, 550f));
            Assert.Equal("popup", log[^1]);
        }

        [Fact]
        public void Group_that_does_not_block_raycasts_lets_presses_through()
        {
            using var ui = new UiScene();
            var log = new List<string>();
            ui.MakeButton("under", new Vector2(500f, 500f), new Vector2(300f, 300f), log: log);
            Button veil = ui.MakeButton("veil", new Vector2(500f, 500f), new Vector2(300f, 300f), log: log);
            // The veil is the later sibling with the same rect, so without this group it would
            // take the press and log its own name.
            var group = veil.GameObject.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
            ui.Step();
            ui.Tap(new Vector2(500f, 500f));
            Assert.Equal(new[] { "under" }, log);
        }

        [Fact]
        public void Mask_clips_the_hit_test_of_its_children()
        {
            using var ui = new UiScene();
            var log = new List<string>();
            RectTransform viewport = UiScene.Box("viewport", ui.Root, new Vector2(500f, 500f), new Vector2(200f, 200f));
            UiScene.Add<RectMask>(viewport);
            // The button sticks out of the viewport on the right: only its visible part is pressable.
            ui.MakeButton("wide", new Vector2(200f, 100f), new Vector2(300f, 100f), viewport, log);
            ui.Step();

            ui.Tap(new Vector2(500f, 500f));
            // The button spans 450 to 750, but the viewport ends at 600, so 620 is on the button
            // and outside the mask. Pointer 0 stays there after the tap, which is why it must not
            // count as over the UI below.
            ui.Tap(new Vector2(620f, 500f));
            Assert.Equal(new[] { "wide" }, log);
            Assert.False(ui.Ui.Events.IsPointerOverUi(0));
        }

        [Fact]
        public void Two_fingers_press_two_buttons_in_the_same_frame()
        {
            using var ui = new UiScene();
            var left = ui.MakeButton("left", new Vector2(300f, 300f), new Vector2(200f, 200f)).GameObject.AddComponent<Recorder>();
            var right = ui.MakeButton("right", new Vector2(1500f, 300f), new Vector2(200f, 200f)).GameObject.AddComponent<Recorder>();
            ui.Step();

            // Both pointers are set before the one Step, so that a single frame has to handle two
            // presses. Ids 0 and 3 leave a gap to show that ids need not be consecutive.
            ui.Pointer(0, new Vector2(300f, 300f), true);
            ui.Pointer(3, new Vector2(1500f, 300f), true);
            ui.Step();
            Assert.True(ui.Ui.Events.IsPointerOverUi(0));
            Assert.True(ui.Ui.Events.IsPointerOverUi(3));
            Assert.False(ui.Ui.Events.IsPointerOverUi(1));
            ui.Pointer(0, new Vector2(300f, 300f), false);
            ui.Pointer(3, new Vector2(1500f, 300f), false);
            ui.Step();

            Assert.Equal(new[] { "enter", "down0", "up0", "click0" }, left.Log);
            // Pointer 3 gets an exit once it lifts, while pointer 0 is still hovering over its
            // button after the release and so logs none.
            Assert.Equal(new[] { "enter", "down3", "up3", "click3", "exit" }, right.Log);
        }

        [Fact]
        public void Mouse_hover_enters_and_exits_and_press_follows_the_parent_chain()
        {
            using var ui = new UiScene();
            Button button = ui.MakeButton("b", new Vector2(300f, 300f), new Vector2(200f, 200f));
            var rec = button.GameObject.AddComponent<Recorder>();
            // A label over the button catches the hit; the event goes up to the button.
            RectTransform label = UiScene.Box("label", button.Transform, new Vector2(100f, 100f), new Vector2(50f, 50f));
            UiScene.Add<Text>(label).Value = "Go";
            ui.Step();

            // A pointer that is not down still hovers, which is what highlights the button before
            // any press.
            ui.Pointer(0, new Vector2(300f, 300f), false);
            ui.Step();
            Assert.Equal(SelectionState.Highlighted, button.CurrentState);
            ui.Pointer(0, new Vector2(300f, 300f), true);
            ui.Step();
            Assert.Equal(SelectionState.Pressed, button.CurrentState);
            ui.Pointer(0, new Vector2(300f, 300f), false);
            ui.Step();
            ui.Pointer(0, new Vector2(900f, 900f), false);
            ui.Step();
            // One enter and one exit, although the label was the graphic under the pointer, show
            // that hover is tracked for the button as well as for its child.
            Assert.Equal(new[] { "enter", "down0", "up0", "click0", "exit" }, rec.Log);
        }

        [Fact]
        public void Scaled_element_is_hit_over_its_scaled_area()
        {
            using var ui = new UiScene();
            var log = new List<string>();
            Button b = ui.MakeButton("big", new Vector2(500f, 500f), new Vector2(100f, 100f), log: log);
            b.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            ui.Step();
            // Doubled about its centre, the button covers 400 to 600. Unscaled it would end at
            // 550, so 590 hits only if the scale is applied, and 610 must miss.
            ui.Tap(new Vector2(590f, 500f));
            Assert.Single(log);
            ui.Tap(new Vector2(610f, 500f));
            Assert.Single(log);
        }
    }
}
