#if !RELEASE_BUILD
using System.Numerics;
using System.Reflection;
using bots;
using data.configs;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace debug.tuner
{
    /// <summary>
    /// Builds the tuner on the match screen: the show button at the left edge and the window of rows, in two
    /// columns, with its hide button. The rows come from <see cref="TunerRows"/>, their ranges from
    /// <see cref="MinMaxValueForParametersSo"/>, and each starts at the value the game plays with now.
    /// </summary>
    public static class TunerScreen
    {
        public const string ShowTerm = "Tune";
        public const string HideTerm = "Hide";
        private static readonly Color FieldColor = new(0.95f, 0.95f, 1f);
        private static readonly Color TrackColor = new(0.2f, 0.18f, 0.34f);
        private static readonly Color FillColor = new(0.32f, 0.75f, 0.45f);

        /// <param name="buttonParent">Where the show button goes (the match controls, so it shows with them); the screen if none.</param>
        public static ParametersTunerController Build(RectTransform screen, RectTransform buttonParent = null)
        {
            if (ReleaseState.IsRelease) return null;
            TunerRows layout = TunerRows.Current;
            MinMaxValueForParametersSo ranges = MinMaxValueForParametersSo.Current;
            RectTransform root = RectTransform.CreateStretched("Parameter tuner", screen);
            root.GameObject.SetActive(false);

            Vector2 buttonSize = layout.ToggleButtonSize;
            Button show = ToggleButton(buttonParent ?? root, "Show tuner", ButtonRole.Secondary, ShowTerm, new Vector2(0f, 1f), layout.ShowButtonPosition, buttonSize, layout.FontSize);

            int perColumn = Math.Max(1, layout.RowsPerColumn);
            int count = layout.Rows.Count + (layout.ShowControlsScheme ? 1 : 0);
            int columns = Math.Max(1, (count + perColumn - 1) / perColumn);
            Vector2 row = layout.RowSize;
            float pad = layout.WindowPadding;
            var windowSize = new Vector2(columns * row.X + (columns + 1) * pad, Math.Min(count, perColumn) * row.Y + 2f * pad + buttonSize.Y);
            RectTransform window = RectTransform.CreateAnchored("Tuner window", root, new Vector2(0.5f, 0.5f), Vector2.Zero, windowSize);
            Image back = window.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            Button hide = ToggleButton(window, "Hide tuner", ButtonRole.Danger, HideTerm, new Vector2(1f, 1f),
                new Vector2(-pad - buttonSize.X / 2f, -pad / 2f - buttonSize.Y / 2f), buttonSize, layout.FontSize);

            for (int i = 0; i < count; i++)
            {
                int column = i / perColumn, line = i % perColumn;
                var at = new Vector2(pad + column * (row.X + pad) + row.X / 2f, -(pad + buttonSize.Y + line * row.Y + row.Y / 2f));
                RectTransform rect = RectTransform.CreateAnchored("Row " + i, window, new Vector2(0f, 1f), at, row);
                if (i < layout.Rows.Count) BuildRow(rect, layout.Rows[i], ranges, layout.FontSize);
                else BuildSchemeRow(rect, layout, root.GameObject);
            }

            ParametersTunerController tuner = root.GameObject.AddComponent<ParametersTunerController>();
            tuner._showButton = show;
            tuner._hideButton = hide;
            tuner._window = window.GameObject;
            window.GameObject.SetActive(false);
            root.GameObject.SetActive(true);
            return tuner;
        }

        /// <summary>The value the game plays with now for a tunable name, if the tuner knows where it lives.</summary>
        public static float? CurrentValue(string parameter)
        {
            CharacterStats stats = core.Game.ConfigStorage?.CharacterStats;
            if (parameter == ParametersConst.PLAYER_SIZE) return stats?.SizeScale;
            if (parameter == ParametersConst.PLAYER_GRAVITY_SCALE) return stats?.GravityInfluence;
            BotCustomParameters bot = core.Game.ConfigStorage?.BotCustomParameters;
            FieldInfo field = bot == null ? null : typeof(BotCustomParameters).GetField(parameter ?? string.Empty, BindingFlags.Public | BindingFlags.Instance);
            return field?.FieldType == typeof(int) ? (int)field.GetValue(bot) : null;
        }

        private static void BuildRow(RectTransform rect, TunerRows.Row data, MinMaxValueForParametersSo ranges, float fontSize)
        {
            Vector2 size = rect.SizeDelta;
            float captionWidth = size.X * 0.34f, sliderWidth = size.X * 0.36f, valueWidth = size.X * 0.12f, fieldWidth = size.X * 0.15f;
            float x = -size.X / 2f;
            Text caption = Label(rect, "Caption", ref x, captionWidth, size.Y, fontSize, TextAnchor.MiddleLeft);
            Slider slider = BuildSlider(rect, ref x, sliderWidth, size.Y);
            Text value = Label(rect, "Slider value", ref x, valueWidth, size.Y, fontSize, TextAnchor.MiddleCenter);
            InputField field = BuildField(rect, ref x, fieldWidth, size.Y, fontSize);

            ParameterController controller = rect.GameObject.AddComponent<ParameterController>();
            controller._fieldName = caption;
            controller._slider = slider;
            controller._sliderText = value;
            controller._inputField = field;
            float min = ranges.GetMinValue(data.Parameter), max = ranges.GetMaxValue(data.Parameter);
            float start = CurrentValue(data.Parameter) ?? min;
            if (data.IsInt) controller.SetUpInt(data.Caption, data.EventName, (int)MathF.Round(start), (int)min, (int)max);
            else controller.SetUpFloat(data.Caption, data.EventName, start, min, max);
        }

        private static void BuildSchemeRow(RectTransform rect, TunerRows layout, GameObject root)
        {
            Vector2 size = rect.SizeDelta;
            float x = -size.X / 2f;
            Text caption = Label(rect, "Caption", ref x, size.X * 0.34f, size.Y, layout.FontSize, TextAnchor.MiddleLeft);
            caption.Value = layout.ControlsSchemeCaption;
            RectTransform box = RectTransform.CreateAnchored("Scheme", rect, new Vector2(0.5f, 0.5f), new Vector2(x + size.X * 0.2f, 0f), new Vector2(size.X * 0.4f, size.Y - 12f));
            Image boxImage = box.GameObject.AddComponent<Image>();
            boxImage.Color = FieldColor;
            Dropdown dropdown = box.GameObject.AddComponent<Dropdown>();
            dropdown.CaptionText = DialogViews.Label(DialogViews.Element("Caption", box, Vector2.Zero, box.SizeDelta), null, Text.BodyFont, layout.FontSize, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            var row = rect.GameObject.AddComponent<DropDownParameterController>();
            row._dropdown = dropdown;
            row._eventName = layout.ControlsSchemeEventName;
            row._initialIndex = Preferences.GetInt(match_ui.controls.ControlButtonsController.CONTROLS_TYPE_KEY);
            var relay = root.AddComponent<ControlsSchemeRelay>();
            relay._eventName = layout.ControlsSchemeEventName;
        }

        private static Button ToggleButton(RectTransform parent, string name, ButtonRole role, string label, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
        {
            RectTransform rect = RectTransform.CreateAnchored(name, parent, anchor, position, size);
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = DialogViews.SpriteOf(role);
            image.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            Text text = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", rect, Vector2.Zero, size), null, Text.DisplayFont, fontSize, Color.White, TextAnchor.MiddleCenter), 0.6f);
            text.Value = label;
            return button;
        }

        private static Text Label(RectTransform row, string name, ref float x, float width, float height, float fontSize, TextAnchor alignment)
        {
            RectTransform rect = DialogViews.Element(name, row, new Vector2(x + width / 2f, 0f), new Vector2(width, height));
            x += width;
            Text text = DialogViews.Label(rect, null, Text.BodyFont, fontSize, DialogViews.BodyOnPanel, alignment);
            text.BestFit = true;
            text.MinFontSize = fontSize * 0.6f;
            text.MaxFontSize = fontSize;
            return text;
        }

        private static Slider BuildSlider(RectTransform row, ref float x, float width, float height)
        {
            RectTransform rect = DialogViews.Element("Slider", row, new Vector2(x + width / 2f, 0f), new Vector2(width - 20f, height * 0.4f));
            x += width;
            Image track = rect.GameObject.AddComponent<Image>();
            track.Color = TrackColor;
            RectTransform fill = RectTransform.CreateStretched("Fill", rect);
            fill.GameObject.AddComponent<Image>().Color = FillColor;
            fill.GameObject.GetComponent<Image>().RaycastTarget = false;
            RectTransform handle = RectTransform.CreateAnchored("Handle", rect, Vector2.Zero, Vector2.Zero, new Vector2(height * 0.3f, 12f));
            Image knob = handle.GameObject.AddComponent<Image>();
            knob.Color = Color.White;
            Slider slider = rect.GameObject.AddComponent<Slider>();
            slider.FillRect = fill;
            slider.HandleRect = handle;
            return slider;
        }

        private static InputField BuildField(RectTransform row, ref float x, float width, float height, float fontSize)
        {
            RectTransform rect = DialogViews.Element("Input", row, new Vector2(x + width / 2f, 0f), new Vector2(width - 10f, height - 14f));
            x += width;
            Image back = rect.GameObject.AddComponent<Image>();
            back.Color = FieldColor;
            InputField field = rect.GameObject.AddComponent<InputField>();
            RectTransform textRect = DialogViews.Element("Text", rect, Vector2.Zero, rect.SizeDelta - new Vector2(12f, 0f));
            field.TextComponent = DialogViews.Label(textRect, null, Text.BodyFont, fontSize, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            field.ContentType = InputContentType.DecimalNumber;
            return field;
        }
    }
}
#endif
