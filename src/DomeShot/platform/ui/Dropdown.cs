/*
 * Shows one chosen option in a caption and, while open, a list of buttons for all the options.
 * Every change of the chosen index goes through Set, except ClearOptions, which resets it; both
 * end in RefreshShownValue, which writes the caption. A left click toggles between Show and Hide.
 * Show builds two objects under the root canvas, a full-screen blocker and the list above it, and
 * an item press runs Choose, which sets Value and then hides both. Options is a public list, so
 * code that edits it directly must call RefreshShownValue afterwards.
 */
using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>
    /// A choice among options: the caption shows the chosen one; a press opens a list of the options below the
    /// widget (above it when there is no room), drawn over everything; a press on an item chooses it, a press
    /// outside the list closes it. Long lists scroll.
    /// </summary>
    public class Dropdown : Selectable, IPointerClickHandler
    {
        public sealed class OptionData
        {
            public string Text;
            public string ImageId;

            public OptionData() { }

            public OptionData(string text, string imageId = null)
            {
                Text = text;
                ImageId = imageId;
            }
        }

        /// <summary>
        /// The blocker uses this order and the list one more, so item presses reach the list and
        /// presses elsewhere land on the blocker.
        /// </summary>
        public const int ListSortingOrder = 30000;

        /// <summary>
        /// Index into Options; 0 also stands for an empty list, so check Options.Count before using
        /// it.
        /// </summary>
        private int value;
        private GameObject blocker;
        private GameObject list;

        public List<OptionData> Options = new();
        public Text CaptionText;
        public Image CaptionImage;
        public UiEvent<int> OnValueChanged = new();

        public float ItemHeight = 64f;
        /// <summary>
        /// In canvas units, like ItemHeight. With the defaults 5 options make a list of 320, while
        /// 10 would need 640 and are cut to 420 and scrolled.
        /// </summary>
        public float MaxListHeight = 420f;
        public float ItemFontSize = 30f;
        public string ItemFont = Text.BodyFont;
        public Color ListColor = new(0.12f, 0.1f, 0.22f, 0.96f);
        public Color ItemColor = new(0.2f, 0.18f, 0.34f);
        public Color SelectedItemColor = new(0.32f, 0.45f, 0.85f);
        public Color ItemTextColor = Color.White;
        public string ListSpriteId;
        public string ItemSpriteId;

        public int Value
        {
            get => value;
            set => Set(value, true);
        }

        public void SetValueWithoutNotify(int input) => Set(input, false);

        /// <summary>
        /// A list destroyed from elsewhere counts as closed even though the field still refers to
        /// it.
        /// </summary>
        public bool IsExpanded => list != null && !list.IsDestroyed;

        /// <summary>The list object while it is open (for checks and for styling by the game).</summary>
        public GameObject ListObject => IsExpanded ? list : null;

        private void Set(int input, bool notify)
        {
            // Out-of-range input is clamped, and with no options everything becomes 0, so add the
            // options before setting a value. With 3 options, 7 becomes 2 and -1 becomes 0.
            int v = Options.Count == 0 ? 0 : Math.Clamp(input, 0, Options.Count - 1);
            // Setting the current index again neither refreshes nor notifies. An empty dropdown
            // does not take this exit.
            if (v == value && Options.Count > 0) return;
            value = v;
            RefreshShownValue();
            if (notify) OnValueChanged.Invoke(v);
        }

        /// <summary>
        /// Keeps the index and raises no event; on an empty dropdown the first option added becomes
        /// the one shown.
        /// </summary>
        public void AddOptions(List<string> options)
        {
            for (int i = 0; i < options.Count; i++) Options.Add(new OptionData(options[i]));
            RefreshShownValue();
        }

        public void AddOptions(List<OptionData> options)
        {
            Options.AddRange(options);
            RefreshShownValue();
        }

        /// <summary>
        /// Resets the index without invoking OnValueChanged.
        /// </summary>
        public void ClearOptions()
        {
            Options.Clear();
            value = 0;
            RefreshShownValue();
        }

        public void RefreshShownValue()
        {
            // The index can lie outside the list after Options was shortened directly; the caption
            // is then emptied instead of throwing.
            OptionData option = value >= 0 && value < Options.Count ? Options[value] : null;
            if (CaptionText != null && !CaptionText.IsDestroyed) CaptionText.Value = option?.Text ?? string.Empty;
            if (CaptionImage != null && !CaptionImage.IsDestroyed)
            {
                CaptionImage.SpriteId = option?.ImageId;
                // An option without an image turns the caption image off, so no blank graphic is
                // left beside the text.
                CaptionImage.Enabled = !string.IsNullOrEmpty(option?.ImageId);
            }
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            RefreshShownValue();
        }

        protected internal override void OnDisable()
        {
            // Blocker and list hang under the root canvas, not under this object, so disabling the
            // dropdown would otherwise leave them on screen.
            Hide();
            base.OnDisable();
        }

        protected internal override void OnDestroy() => Hide();

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
            if (IsExpanded) Hide();
            else Show();
        }

        public void Show()
        {
            // Nothing opens for an empty list, so no blocker is left catching presses with nothing
            // to choose.
            if (IsExpanded || Options.Count == 0 || RectTransform == null) return;
            Canvas canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
            if (canvas == null) return;
            float scale = canvas.ScaleFactor;

            blocker = RectTransform.CreateObject("Dropdown Blocker", canvas.Transform);
            Stretch((RectTransform)blocker.Transform);
            AddOverlayCanvas(blocker, ListSortingOrder);
            // The hit test returns graphics, so the blocker needs an image to be pressed, even a
            // fully transparent one.
            blocker.AddComponent<Image>().Color = Color.Clear;
            blocker.AddComponent<Button>().OnClick.AddListener(Hide);

            Rect own = RectTransform.ScreenRect;
            // ScreenRect is in screen pixels and SizeDelta in canvas units: a widget 300 pixels
            // wide at scale 0.5 gives a list 600 wide.
            float width = own.Width / scale;
            float height = MathF.Min(Options.Count * ItemHeight, MaxListHeight);
            // The height goes back to pixels for this test: a list of 320 at scale 0.5 needs 160
            // pixels under the widget, otherwise it opens upwards.
            bool below = own.YMin - height * scale >= 0f;

            list = RectTransform.CreateObject("Dropdown List", canvas.Transform);
            var listRect = (RectTransform)list.Transform;
            listRect.AnchorMin = listRect.AnchorMax = Vector2.Zero;
            // The pivot is the list corner that touches the widget: top left when opening down
            // from its lower edge, bottom left when opening up from its upper edge.
            listRect.Pivot = below ? new Vector2(0f, 1f) : Vector2.Zero;
            listRect.SizeDelta = new Vector2(width, height);
            listRect.Position = new Vector3(own.XMin, below ? own.YMin : own.YMax, 0f);
            AddOverlayCanvas(list, ListSortingOrder + 1);
            var background = list.AddComponent<Image>();
            background.Color = ListColor;
            background.SpriteId = ListSpriteId;
            list.AddComponent<RectMask>();
            var scroll = list.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            scroll.MovementType = ScrollMovementType.Clamped;

            GameObject content = RectTransform.CreateObject("Content", list.Transform);
            var contentRect = (RectTransform)content.Transform;
            contentRect.AnchorMin = new Vector2(0f, 1f);
            contentRect.AnchorMax = Vector2.One;
            contentRect.Pivot = new Vector2(0.5f, 1f);
            contentRect.SizeDelta = new Vector2(0f, Options.Count * ItemHeight);
            var column = content.AddComponent<VerticalLayoutGroup>();
            column.ChildControlWidth = column.ChildControlHeight = true;
            column.ChildForceExpandWidth = true;
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            scroll.Content = contentRect;

            for (int i = 0; i < Options.Count; i++) AddItem(content.Transform, i);

            // Scrolls in proportion to the chosen index, from 1 for the first option to 0 for the
            // last; index 3 of 10 gives 1 - 3/9, about 0.67. Math.Max avoids dividing by zero for
            // a single option taller than the list.
            if (Options.Count * ItemHeight > height)
                scroll.VerticalNormalizedPosition = 1f - value / (float)Math.Max(1, Options.Count - 1);
        }

        private void AddItem(Transform content, int index)
        {
            GameObject item = RectTransform.CreateObject($"Item {index}: {Options[index].Text}", content);
            item.AddComponent<LayoutElement>().PreferredHeight = ItemHeight;
            var image = item.AddComponent<Image>();
            // Colours are fixed when the list is built; changing Value while it is open updates
            // only the caption.
            image.Color = index == value ? SelectedItemColor : ItemColor;
            image.SpriteId = ItemSpriteId;
            // The lambda captures this call's own index parameter, so each button keeps its
            // number.
            item.AddComponent<Button>().OnClick.AddListener(() => Choose(index));

            GameObject label = RectTransform.CreateObject("Label", item.Transform);
            var labelRect = (RectTransform)label.Transform;
            Stretch(labelRect);
            labelRect.OffsetMin = new Vector2(20f, 0f);
            labelRect.OffsetMax = new Vector2(-20f, 0f);
            var text = label.AddComponent<Text>();
            text.Value = Options[index].Text ?? string.Empty;
            text.Font = ItemFont;
            text.FontSize = ItemFontSize;
            text.Color = ItemTextColor;
            text.Alignment = TextAnchor.MiddleLeft;
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            // Keeps the label out of the hit test, so the item's image takes the press.
            text.RaycastTarget = false;
        }

        private void Choose(int index)
        {
            // Listeners run while the list is still open. Choosing the current option raises no
            // event but still closes the list.
            Value = index;
            Hide();
        }

        /// <summary>
        /// May be called when already closed: each object is checked on its own, and both fields
        /// end up null.
        /// </summary>
        public void Hide()
        {
            if (blocker != null && !blocker.IsDestroyed)
            {
                // Deactivating first makes ExecuteEvents skip the object from here on, whenever
                // Destroy takes effect.
                blocker.SetActive(false);
                GameObject.Destroy(blocker);
            }
            if (list != null && !list.IsDestroyed)
            {
                list.SetActive(false);
                GameObject.Destroy(list);
            }
            blocker = null;
            list = null;
        }

        private static void AddOverlayCanvas(GameObject go, int order)
        {
            var c = go.AddComponent<Canvas>();
            c.OverrideSorting = true;
            c.SortingOrder = order;
        }

        private static void Stretch(RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
    }
}
