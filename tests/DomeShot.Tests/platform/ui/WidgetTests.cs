/*
 * Drives a toggle, a slider, an input field and a dropdown through simulated pointer, key and text
 * input, then checks their state, their callbacks and where they are drawn. Each test builds its
 * widget under the root of its own UiScene, collects the callbacks in a list and steps a frame
 * before the first check or input. The result of a Tap can be checked at once in these tests,
 * while raw pointer positions, keys and characters are followed by a Step before anything is
 * asserted. Field, Type and Press carry the set-up and keyboard work the input field tests share.
 * Expected numbers follow from the boxes, given as centre and size.
 */
using System.Numerics;
using platform.engine;
using platform.input;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    public class WidgetTests
    {
        [Fact]
        public void A_tapped_toggle_flips_reports_each_change_and_fades_its_check_mark()
        {
            using var ui = new UiScene();
            RectTransform rt = UiScene.Box("t", ui.Root, new Vector2(500f, 500f), new Vector2(100f, 100f));
            UiScene.Add<Image>(rt);
            RectTransform check = UiScene.Box("check", rt, new Vector2(50f, 50f), new Vector2(40f, 40f));
            var toggle = UiScene.Add<Toggle>(rt);
            toggle.Graphic = UiScene.Add<Image>(check);
            var changes = new List<bool>();
            toggle.OnValueChanged.AddListener(changes.Add);
            ui.Step();

            ui.Tap(new Vector2(500f, 500f));
            Assert.True(toggle.IsOn);
            // The check mark fades over several frames, so its alpha is read only after ten of
            // them; reading it straight after the tap could catch it half way.
            ui.Step(10);
            Assert.Equal(1f, toggle.Graphic.CurrentTint.A);
            // This change must stay out of the change list, which is why the list at the end still
            // holds the single true from the tap.
            toggle.SetIsOnWithoutNotify(false);
            ui.Step(10);
            Assert.Equal(0f, toggle.Graphic.CurrentTint.A);
            // The toggle spans 450 to 550 across, so x = 800 misses it.
            ui.Tap(new Vector2(800f, 500f)); // beside it: nothing
            Assert.False(toggle.IsOn);
            Assert.Equal(new[] { true }, changes);
        }

        [Fact]
        public void Slider_follows_presses_and_drags_with_whole_numbers()
        {
            using var ui = new UiScene();
            RectTransform bar = UiScene.Box("bar", ui.Root, new Vector2(960f, 500f), new Vector2(1000f, 40f));
            UiScene.Add<Image>(bar);
            var fillArea = (RectTransform)RectTransform.CreateObject("fill area", bar).Transform;
            // Anchors at the parent's two corners with no extra size make the fill area as large
            // as the bar, so the width of the fill can be compared with the bar's 1000.
            fillArea.AnchorMin = Vector2.Zero;
            fillArea.AnchorMax = Vector2.One;
            fillArea.SizeDelta = Vector2.Zero;
            var fill = (RectTransform)RectTransform.CreateObject("fill", fillArea).Transform;
            fill.SizeDelta = Vector2.Zero;
            UiScene.Add<Image>(fill);
            var slider = UiScene.Add<Slider>(bar);
            slider.FillRect = fill;
            slider.MinValue = 0f;
            slider.MaxValue = 10f;
            slider.WholeNumbers = true;
            var values = new List<float>();
            slider.OnValueChanged.AddListener(values.Add);
            ui.Step();

            // The bar runs from 460 to 1460. A press 320 in is 0.32 of the way, 3.2 on the 0 to 10
            // range, which whole numbers round to 3.
            ui.Pointer(0, new Vector2(460f + 320f, 500f), true);
            ui.Step();
            Assert.Equal(3f, slider.Value);
            // The pointer is still down, so this is a drag: 880 of 1000 gives 8.8, rounded to 9.
            ui.Pointer(0, new Vector2(460f + 880f, 510f), true);
            ui.Step();
            Assert.Equal(9f, slider.Value);
            // Far past the right end the value stops at the maximum, 10. The release at the same
            // place must not report it a second time.
            ui.Pointer(0, new Vector2(2000f, 510f), true);
            ui.Step();
            ui.Pointer(0, new Vector2(2000f, 510f), false);
            ui.Step();
            Assert.Equal(10f, slider.Value);
            Assert.Equal(new[] { 3f, 9f, 10f }, values);
            Assert.Equal(1000f, fill.Rect.Width, 3);

            // A value set from code is rounded too: 2.6 becomes 3, so the fill covers 300 of the
            // 1000 and ends at 460 + 300 = 760.
            slider.Value = 2.6f;
            ui.Step();
            Assert.Equal(3f, slider.Value);
            Assert.Equal(Rect.MinMax(460f, 480f, 760f, 520f), fill.ScreenRect);
        }

        /// <summary>
        /// Builds a 400 by 80 field with its label and hint both centred inside it. The label is
        /// handed out separately because the tests compare what it shows, and where the caret
        /// stands in it, with the field's own text.
        /// </summary>
        private static InputField Field(UiScene ui, Vector2 center, out Text label)
        {
            RectTransform box = UiScene.Box("field", ui.Root, center, new Vector2(400f, 80f));
            UiScene.Add<Image>(box);
            var field = UiScene.Add<InputField>(box);
            RectTransform labelRect = UiScene.Box("text", box, new Vector2(200f, 40f), new Vector2(380f, 60f));
            label = UiScene.Add<Text>(labelRect);
            field.TextComponent = label;
            RectTransform hint = UiScene.Box("hint", box, new Vector2(200f, 40f), new Vector2(380f, 60f));
            var placeholder = UiScene.Add<Text>(hint);
            placeholder.Value = "Your name";
            field.Placeholder = placeholder;
            return field;
        }

        /// <summary>
        /// Queues the whole string before a single step, so the field has to take several
        /// characters in one frame, in order.
        /// </summary>
        private static void Type(UiScene ui, string s)
        {
            foreach (char c in s) ui.Host.Input.AddText(c);
            ui.Step();
        }

        /// <summary>
        /// Steps once with the key down and once with it up, so a following press of the same key
        /// counts as a new one.
        /// </summary>
        private static void Press(UiScene ui, Key key)
        {
            ui.Host.Input.SetKey(key, true);
            ui.Step();
            ui.Host.Input.SetKey(key, false);
            ui.Step();
        }

        [Fact]
        public void Input_field_focuses_on_click_takes_typed_text_and_ends_on_enter()
        {
            using var ui = new UiScene();
            InputField field = Field(ui, new Vector2(500f, 500f), out Text label);
            field.CharacterLimit = 8;
            var ended = new List<string>();
            var changed = new List<string>();
            field.OnEndEdit.AddListener(ended.Add);
            field.OnValueChanged.AddListener(changed.Add);
            ui.Step();

            // Nothing has focus yet, so these characters must be dropped and not kept for the
            // moment the field is clicked.
            Type(ui, "ignored");
            Assert.Equal(string.Empty, field.Text);

            ui.Tap(new Vector2(500f, 500f));
            Assert.True(field.IsFocused);
            // Eleven characters meet a limit of eight: the first eight stay and "rld" is lost.
            Type(ui, "Hello world");
            Assert.Equal("Hello wo", field.Text);
            Assert.Equal("Hello wo", label.Value);
            Assert.False(field.Placeholder.Enabled);
            var caret = (RectTransform)label.Transform.Find("Caret");
            // The caret's x grows evenly with the characters before it: 8 give 158.4, and the 7
            // further down give 138.6.
            Assert.Equal(8 * 36f * 0.55f, caret.AnchoredPosition.X, 2);
            // Backspace leaves "Hello w" with the caret at 7, Left moves it to 6, and the X goes
            // in before the w, which puts the caret back at 7.
            Press(ui, Key.Backspace);
            Press(ui, Key.Left);
            Type(ui, "X");
            Assert.Equal("Hello Xw", field.Text);
            Assert.Equal(7, field.CaretPosition);
            Assert.Equal(7 * 36f * 0.55f, caret.AnchoredPosition.X, 2);

            Press(ui, Key.Enter);
            Assert.False(field.IsFocused);
            ui.Step();
            Assert.False(caret.GameObject.GetComponent<Image>().Enabled);
            // Enter reports the finished text once. The second edit below, ended by a press
            // outside the field, brings the count to two.
            Assert.Equal(new[] { "Hello Xw" }, ended);
            Assert.Equal("Hello Xw", changed[^1]);

            ui.Tap(new Vector2(500f, 500f));
            ui.Tap(new Vector2(1500f, 900f)); // a press elsewhere ends the edit
            Assert.False(field.IsFocused);
            Assert.Equal(2, ended.Count);
        }

        /// <summary>
        /// The integer row keeps a minus only at the start and drops the point; the decimal row
        /// keeps only the first point. The name row drops the leading and doubled spaces, the
        /// second apostrophe and the digit, and puts a capital at the start of a word but not after
        /// the apostrophe. The alphanumeric row loses the space and the underscore.
        /// </summary>
        [Theory]
        [InlineData(InputContentType.IntegerNumber, "-12a-3.5", "-1235")]
        [InlineData(InputContentType.DecimalNumber, "1.2.5x", "1.25")]
        [InlineData(InputContentType.Name, " jOHN  o''neil9", "John O'neil")]
        [InlineData(InputContentType.Alphanumeric, "ab c_1", "abc1")]
        public void Input_field_content_types_filter_and_shape_typing(InputContentType type, string typed, string expected)
        {
            using var ui = new UiScene();
            InputField field = Field(ui, new Vector2(500f, 500f), out _);
            field.ContentType = type;
            ui.Step();
            // Focus is given from code here, so typing works without a tap on the field.
            field.ActivateInputField();
            Type(ui, typed);
            Assert.Equal(expected, field.Text);
        }

        [Fact]
        public void Dropdown_opens_its_list_and_a_tap_on_an_item_chooses_it()
        {
            using var ui = new UiScene();
            RectTransform box = UiScene.Box("dropdown", ui.Root, new Vector2(500f, 800f), new Vector2(300f, 60f));
            UiScene.Add<Image>(box);
            var dropdown = UiScene.Add<Dropdown>(box);
            RectTransform caption = UiScene.Box("caption", box, new Vector2(150f, 30f), new Vector2(280f, 60f));
            dropdown.CaptionText = UiScene.Add<Text>(caption);
            dropdown.AddOptions(new List<string> { "English", "Русский", "Deutsch" });
            var chosen = new List<int>();
            dropdown.OnValueChanged.AddListener(chosen.Add);
            // A button under where the list opens must not get the tap meant for the list.
            var log = new List<string>();
            ui.MakeButton("under", new Vector2(500f, 640f), new Vector2(300f, 60f), log: log);
            ui.Step();
            Assert.Equal("English", dropdown.CaptionText.Value);

            ui.Tap(new Vector2(500f, 800f));
            Assert.True(dropdown.IsExpanded);
            ui.Step();
            // Items of 64 hang below the box (bottom at 770): the third spans 578..642.
            ui.Tap(new Vector2(500f, 610f));
            ui.Step();
            Assert.False(dropdown.IsExpanded);
            Assert.Equal(2, dropdown.Value);
            Assert.Equal("Deutsch", dropdown.CaptionText.Value);
            Assert.Equal(new[] { 2 }, chosen);
            // The button's log stays empty: the open list took the tap although the button lies
            // behind it.
            Assert.Empty(log);

            ui.Tap(new Vector2(500f, 800f));
            ui.Tap(new Vector2(1500f, 200f)); // outside the list: it closes, nothing chosen
            ui.Step();
            Assert.False(dropdown.IsExpanded);
            Assert.Equal(new[] { 2 }, chosen);
            // Closing must also remove the list object from the scene, not just clear the expanded
            // flag.
            Assert.Null(GameObject.Find("Dropdown List"));
        }
    }
}
