#if !RELEASE_BUILD
using System.ComponentModel;
using System.Numerics;
using core.loader;
using debug.options;
using platform.engine;
using platform.input;
using platform.ui;
using services.ads;
using ui.dialogs;

namespace debug.panel
{
    /// <summary>
    /// The debug panel of test builds: F10 opens it over every screen, F10 or Escape closes it. It lists the option
    /// set by category (all folded at first); a heading click folds or unfolds it; the filter at the top narrows the
    /// rows to the options whose name or caption holds its text. While it is open the game under it gets no key and
    /// no tap, and the banner is hidden.
    /// </summary>
    public sealed class DebugPanel : Behaviour
    {
        public const string OBJECT_NAME = "Debug Panel";
        /// <summary>Above the dialogs, the banner strip and the full-screen ad stand-in.</summary>
        public const int SORTING_ORDER = 1600;
        // After the input state's frame start, before the UI events and every reader of keys.
        private const int INPUT_ORDER = -900;

        private sealed class Holder { public DebugPanel Panel; }

        private readonly HashSet<string> unfolded = new();
        private DebugPanelValues values;
        private INotifyPropertyChanged options;
        private DebugPanelRows table;
        private GameObject screen;
        private RectTransform content;
        private ui.scroll.MultiTouchScrollRect scroll;
        private Text filterText;
        private Image filterBack;
        private readonly Dictionary<DebugRow, (Text text, Image back)> shownValues = new();
        private readonly Dictionary<string, Text> shownHeadings = new();
        private DebugRow editing;
        private string editText = string.Empty;
        private bool filterFocused;
        private bool rebuildPending;

        public static DebugPanel Current
        {
            get
            {
                DebugPanel panel = EngineRuntime.CurrentOrNull?.Get<Holder>()?.Panel;
                return panel != null && !panel.IsDestroyed ? panel : null;
            }
        }

        public bool IsOpen => screen != null && screen.ActiveSelf;
        public string Filter { get; private set; } = string.Empty;
        public DebugRow Editing => editing;
        public DebugPanelRows Table => table;

        /// <summary>Makes the run's panel over the run's option set (once); in a release run there is none.</summary>
        public static DebugPanel Ensure()
        {
            if (ReleaseState.IsRelease) return null;
            return Current ?? Create(typeof(DebugOptions), DebugOptions.Current);
        }

        /// <summary>
        /// Makes the run's panel over an option set of the given type, in place of any panel before it. The game
        /// only ever shows <see cref="DebugOptions.Current"/>; another type serves the panel's own tests.
        /// </summary>
        public static DebugPanel Create(Type type, object set)
        {
            DebugPanel old = Current;
            if (old != null)
            {
                old.Close();
                EngineRuntime.Current.RemoveSystem(FramePhase.Input, old.ReadKeys);
                GameObject.Destroy(old.GameObject);
            }

            GameObject go = RectTransform.CreateObject(OBJECT_NAME);
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SORTING_ORDER;
            go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
            GameObject.DontDestroyOnLoad(go);

            DebugPanel panel = go.AddComponent<DebugPanel>();
            panel.Build((RectTransform)go.Transform, type, set);
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Panel = panel;
            EngineRuntime.Current.AddSystem(FramePhase.Input, INPUT_ORDER, panel.ReadKeys);
            return panel;
        }

        protected internal override void OnDestroy()
        {
            EngineRuntime.CurrentOrNull?.RemoveSystem(FramePhase.Input, ReadKeys);
            if (options != null) options.PropertyChanged -= OnOptionChanged;
        }

        private void Build(RectTransform root, Type type, object set)
        {
            values = DebugPanelValues.Current;
            table = DebugPanelRows.Read(type, set);
            options = set as INotifyPropertyChanged;
            if (options != null) options.PropertyChanged += OnOptionChanged;

            RectTransform shade = RectTransform.CreateStretched("Screen", root);
            Image shadeImage = shade.GameObject.AddComponent<Image>();
            shadeImage.Color = DebugPanelValues.ColorOf(values.ShadeColor, Color.Black);
            // The shade takes every tap the window does not, so nothing under the panel is pressed.
            shadeImage.RaycastTarget = true;
            screen = shade.GameObject;

            RectTransform window = RectTransform.CreateAnchored("Window", shade, new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(values.PanelWidth, values.PanelHeight));
            Image windowImage = window.GameObject.AddComponent<Image>();
            windowImage.Color = DebugPanelValues.ColorOf(values.WindowColor, Color.Black);
            windowImage.RaycastTarget = true;

            float pad = values.Padding;
            float headerY = -pad - values.HeaderHeight * 0.5f;
            Color ink = DebugPanelValues.ColorOf(values.TextColor, Color.White);
            Text title = Label(TopLeft("Title", window, pad, headerY, values.PanelWidth - values.FilterWidth - values.CloseWidth - pad * 4f, values.HeaderHeight),
                values.TitleFontSize, ink, TextAnchor.MiddleLeft, Text.DisplayFont);
            title.Value = values.Title;

            float filterX = values.PanelWidth - pad * 2f - values.CloseWidth - values.FilterWidth;
            (Button filter, Image filterImage, Text filterLabel) = Box("Filter", window, filterX, headerY, values.FilterWidth, values.HeaderHeight * 0.7f,
                values.FieldColor, values.FieldTextColor);
            filter.OnClick.AddListener(FocusFilter);
            filterBack = filterImage;
            filterText = filterLabel;
            filterText.Alignment = TextAnchor.MiddleLeft;

            (Button close, _, Text closeLabel) = Box("Close", window, values.PanelWidth - pad - values.CloseWidth, headerY, values.CloseWidth,
                values.HeaderHeight * 0.7f, values.ButtonColor, values.TextColor);
            closeLabel.Value = values.CloseText;
            close.OnClick.AddListener(Close);

            float top = pad * 2f + values.HeaderHeight;
            RectTransform viewport = RectTransform.CreateStretched("Viewport", window);
            viewport.SizeDelta = new Vector2(-pad * 2f, -(top + pad));
            viewport.AnchoredPosition = new Vector2(0f, -(top - pad) * 0.5f);
            viewport.GameObject.AddComponent<RectMask>();
            Image viewportImage = viewport.GameObject.AddComponent<Image>();
            viewportImage.Color = new Color(0f, 0f, 0f, 0f);
            viewportImage.RaycastTarget = true;

            content = (RectTransform)RectTransform.CreateObject("Content", viewport).Transform;
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.AnchoredPosition = Vector2.Zero;
            content.SizeDelta = Vector2.Zero;

            scroll = viewport.GameObject.AddComponent<ui.scroll.MultiTouchScrollRect>();
            scroll.Content = content;
            scroll.Viewport = viewport;
            scroll.Horizontal = false;
            scroll.Vertical = true;
            scroll.MovementType = ScrollMovementType.Clamped;
            scroll.ScrollSensitivity = values.ScrollSensitivity;
            ui.scroll.ScrollViews.AddBar(scroll, vertical: true);

            screen.SetActive(false);
            RefreshFilterText();
        }

        // ---- opening and closing ----

        public void Open()
        {
            if (IsOpen || ReleaseState.IsRelease) return;
            // Options may be added to a live set only at start-up, but a fresh read is cheap and keeps values true.
            Rebuild();
            screen.SetActive(true);
            BannerHook(true);
        }

        public void Close()
        {
            if (!IsOpen) return;
            editing = null;
            filterFocused = false;
            screen.SetActive(false);
            BannerHook(false);
        }

        public void Toggle()
        {
            if (IsOpen) Close();
            else Open();
        }

        private static void BannerHook(bool visible)
        {
            if (LoadDataSystem.Instance?.BannerManager is BannerManager banner && !banner.IsDestroyed)
                banner.InstanceOnPanelVisibilityChanged(visible);
        }

        // ---- keys: F10, Escape, typing ----

        private void ReadKeys()
        {
            InputState input = Input.State;
            if (input.GetKeyDown(Key.F10))
            {
                Toggle();
                input.SwallowKeys();
                return;
            }
            if (!IsOpen) return;
            if (input.GetKeyDown(Key.Escape))
            {
                Close();
                input.SwallowKeys();
                return;
            }
            if (editing != null || filterFocused) Type(input);
            input.SwallowKeys();
            if (rebuildPending) Rebuild();
        }

        private void Type(InputState input)
        {
            string text = filterFocused ? Filter : editText;
            foreach (char c in input.TypedText)
                if (!char.IsControl(c)) text += c;
            if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];

            if (filterFocused)
            {
                if (text != Filter) SetFilter(text);
                if (input.GetKeyDown(Key.Enter)) filterFocused = false;
                RefreshFilterText();
                return;
            }
            editText = text;
            if (input.GetKeyDown(Key.Enter))
            {
                DebugRow row = editing;
                editing = null;
                Act(() => row.TrySetText(editText));
            }
            RefreshValues();
        }

        public void SetFilter(string text)
        {
            Filter = text ?? string.Empty;
            RefreshFilterText();
            Rebuild();
        }

        private void FocusFilter()
        {
            filterFocused = true;
            editing = null;
            RefreshFilterText();
            RefreshValues();
        }

        /// <summary>Starts typing a value of a number row: Enter applies it, clamped to the range.</summary>
        public void BeginEdit(DebugRow row)
        {
            if (row.Kind != DebugRowKind.Number) return;
            filterFocused = false;
            editing = row;
            editText = string.Empty;
            RefreshFilterText();
            RefreshValues();
        }

        public bool IsUnfolded(string category) => unfolded.Contains(category);

        public void Fold(string category)
        {
            if (!unfolded.Remove(category)) unfolded.Add(category);
            // A click arrives from inside a heading's own button: the rows are built again after the frame's clicks.
            rebuildPending = true;
        }

        protected internal override void LateUpdate()
        {
            if (rebuildPending && IsOpen) Rebuild();
        }

        private void OnOptionChanged(object sender, PropertyChangedEventArgs e)
        {
            if (IsOpen) RefreshValues();
        }

        // ---- rows ----

        private void Rebuild()
        {
            rebuildPending = false;
            shownValues.Clear();
            shownHeadings.Clear();
            foreach (Transform child in content.Children.ToList()) GameObject.Destroy(child.GameObject);

            float y = 0f;
            float width = values.PanelWidth - values.Padding * 2f;
            bool filtering = Filter.Length > 0;
            foreach (DebugCategory category in table.Categories)
            {
                List<DebugRow> rows = category.Rows.Where(r => r.Matches(Filter)).ToList();
                if (rows.Count == 0) continue;
                bool open = filtering || unfolded.Contains(category.Name);
                (Button heading, _, Text headingText) = Box("Heading " + category.Name, content, 0f, -y - values.HeadingHeight * 0.5f, width,
                    values.HeadingHeight, values.HeadingColor, values.TextColor);
                headingText.FontSize = values.HeadingFontSize;
                headingText.Alignment = TextAnchor.MiddleLeft;
                headingText.Value = (open ? "- " : "+ ") + category.Name;
                string name = category.Name;
                heading.OnClick.AddListener(() => Fold(name));
                shownHeadings[name] = headingText;
                y += values.HeadingHeight + values.RowGap;
                if (!open) continue;
                foreach (DebugRow row in rows)
                {
                    AddRow(row, -y - values.RowHeight * 0.5f, width);
                    y += values.RowHeight + values.RowGap;
                }
            }
            content.SizeDelta = new Vector2(0f, y);
            RefreshValues();
        }

        private void AddRow(DebugRow row, float y, float width)
        {
            float h = values.RowHeight;
            RectTransform line = TopLeft("Row " + row.Name, content, 0f, y, width, h);
            Image lineImage = line.GameObject.AddComponent<Image>();
            lineImage.Color = DebugPanelValues.ColorOf(values.RowColor, Color.Black);
            lineImage.RaycastTarget = false;
            Text caption = Label(TopLeft("Caption", line, values.Padding, -h * 0.5f, values.CaptionWidth, h), values.FontSize,
                DebugPanelValues.ColorOf(values.TextColor, Color.White), TextAnchor.MiddleLeft, Text.BodyFont);
            caption.Value = row.Caption;

            float x = values.Padding * 2f + values.CaptionWidth;
            float step = values.StepButtonWidth;
            float inner = h - 8f;
            switch (row.Kind)
            {
                case DebugRowKind.Number:
                case DebugRowKind.Choice:
                {
                    bool number = row.Kind == DebugRowKind.Number;
                    (Button minus, _, Text minusText) = Box("Minus", line, x, -h * 0.5f, step, inner, values.ButtonColor, values.TextColor);
                    minusText.Value = number ? "-" : "<";
                    minus.OnClick.AddListener(() => Act(() => { if (number) row.StepBy(-1); else row.Cycle(-1); }));
                    (Button value, Image back, Text valueText) = Box("Value", line, x + step + 8f, -h * 0.5f, values.ValueWidth, inner,
                        values.FieldColor, values.FieldTextColor);
                    if (number) value.OnClick.AddListener(() => BeginEdit(row));
                    else value.OnClick.AddListener(() => Act(() => row.Cycle(1)));
                    shownValues[row] = (valueText, back);
                    (Button plus, _, Text plusText) = Box("Plus", line, x + step + 16f + values.ValueWidth, -h * 0.5f, step, inner,
                        values.ButtonColor, values.TextColor);
                    plusText.Value = number ? "+" : ">";
                    plus.OnClick.AddListener(() => Act(() => { if (number) row.StepBy(1); else row.Cycle(1); }));
                    break;
                }
                case DebugRowKind.Toggle:
                {
                    (Button toggle, Image back, Text text) = Box("Toggle", line, x + step + 8f, -h * 0.5f, values.ValueWidth, inner,
                        values.OffColor, values.TextColor);
                    toggle.OnClick.AddListener(() => Act(row.Toggle));
                    shownValues[row] = (text, back);
                    break;
                }
                case DebugRowKind.Action:
                {
                    (Button run, _, Text text) = Box("Run", line, x + step + 8f, -h * 0.5f, values.ActionWidth, inner,
                        values.ActionColor, values.TextColor);
                    text.Value = values.ActionText;
                    run.OnClick.AddListener(() => Act(row.Run));
                    break;
                }
            }
        }

        // Not every option tells of its change (a preference toggle may only raise its refresh event): after a
        // change from the panel every shown value is read again.
        private void Act(Action change)
        {
            editing = null;
            change();
            RefreshValues();
        }

        /// <summary>Writes every shown value again from the option set.</summary>
        public void RefreshValues()
        {
            foreach ((DebugRow row, (Text text, Image back)) in shownValues)
            {
                if (row == editing)
                {
                    text.Value = editText + "|";
                    back.Color = DebugPanelValues.ColorOf(values.EditingColor, Color.White);
                    continue;
                }
                text.Value = row.ValueText;
                if (row.Kind == DebugRowKind.Toggle)
                    back.Color = DebugPanelValues.ColorOf(row.Value is true ? values.OnColor : values.OffColor, Color.White);
                else back.Color = DebugPanelValues.ColorOf(values.FieldColor, Color.White);
            }
        }

        /// <summary>The text a row shows now, or null when the row is not on screen (folded or filtered out).</summary>
        public string ShownValue(DebugRow row) => shownValues.TryGetValue(row, out var shown) ? shown.text.Value : null;

        public bool IsShown(string category) => shownHeadings.ContainsKey(category);

        private void RefreshFilterText()
        {
            if (filterText == null) return;
            bool empty = Filter.Length == 0;
            filterText.Value = filterFocused ? Filter + "|" : empty ? values.FilterHint : Filter;
            filterBack.Color = DebugPanelValues.ColorOf(filterFocused ? values.EditingColor : values.FieldColor, Color.White);
        }

        // ---- building blocks ----

        // A rectangle whose left edge is x from the parent's left and whose centre is y below the parent's top.
        private static RectTransform TopLeft(string name, Transform parent, float x, float y, float width, float height) =>
            RectTransform.CreateAnchored(name, parent, new Vector2(0f, 1f), new Vector2(x + width * 0.5f, y), new Vector2(width, height));

        private (Button, Image, Text) Box(string name, Transform parent, float x, float y, float width, float height, float[] color, float[] ink)
        {
            RectTransform rect = TopLeft(name, parent, x, y, width, height);
            Image back = rect.GameObject.AddComponent<Image>();
            back.Color = DebugPanelValues.ColorOf(color, Color.White);
            back.RaycastTarget = true;
            Button button = rect.GameObject.AddComponent<Button>();
            RectTransform labelRect = RectTransform.CreateStretched("Label", rect);
            labelRect.SizeDelta = new Vector2(-16f, 0f);
            Text label = Label(labelRect, values.FontSize, DebugPanelValues.ColorOf(ink, Color.White), TextAnchor.MiddleCenter, Text.BodyFont);
            return (button, back, label);
        }

        private static Text Label(RectTransform rect, float size, Color color, TextAnchor anchor, string font) =>
            DialogViews.Label(rect, null, font, size, color, anchor);
    }
}
#endif
