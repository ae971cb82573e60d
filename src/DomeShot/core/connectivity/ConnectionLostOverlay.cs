/*
 * Builds one no-connection overlay per engine run and keeps its two texts translated. Shared looks
 * in a slot held by the current EngineRuntime and builds the overlay when the slot is empty or its
 * root is no longer alive. The constructor makes the object tree, binds ConnectionLostTexts to the
 * labels and leaves everything hidden. CreateAnimation hands the backdrop, icon and root to a new
 * ConnectionLostAnimation, so animations made this way act on the same objects.
 * ConnectionLostTexts listens for language changes only while enabled and refreshes on enabling,
 * which catches up a change made while the overlay was hidden.
 */
using System.Numerics;
using platform.engine;
using platform.localization;
using platform.ui;

namespace core.connectivity
{
    /// <summary>
    /// The no-connection overlay: a screen-space canvas above everything with a dimmed backdrop that swallows
    /// touches, a panel with the no-connection icon and a translated message. Made once per run on first need
    /// and kept across scene loads; hidden until an animation shows it.
    /// </summary>
    public sealed class ConnectionLostOverlay
    {
        public const string ObjectName = "Connection Lost Overlay";
        public const int SortingOrder = 30000;
        public const string PanelSprite = "ui/panel";
        public const string IconSprite = "icon/no_connection";
        public const string TitleTerm = "Connection/LostTitle";
        public const string HintTerm = "Connection/LostHint";

        // The backdrop starts light and darkens while the overlay stays up.
        internal static readonly Color InitialBackdrop = new(0.06f, 0.05f, 0.14f, 0.45f);
        private static readonly Color TitleColor = new(1f, 1f, 1f);
        private static readonly Color HintColor = new(0.86f, 0.89f, 0.97f);

        /// <summary>
        /// The run keeps this holder rather than the overlay itself, so Shared can put a fresh
        /// overlay in the same slot after the old root has died.
        /// </summary>
        private sealed class Slot
        {
            public ConnectionLostOverlay Overlay;
        }

        private ConnectionLostOverlay()
        {
            Root = RectTransform.CreateObject(ObjectName);
            GameObject.DontDestroyOnLoad(Root);
            var canvas = Root.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SortingOrder;
            Root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

            Background = RectTransform.CreateStretched("Backdrop", Root.Transform).GameObject.AddComponent<Image>();
            Background.Color = InitialBackdrop;
            Background.RaycastTarget = true;

            // The panel is 470 high around the screen centre, so its children have 235 units above
            // and below the middle.
            RectTransform panel = Centred("Panel", Root.Transform, new Vector2(0f, 0f), new Vector2(1000f, 470f));
            var panelImage = panel.GameObject.AddComponent<Image>();
            panelImage.SpriteId = PanelSprite;
            panelImage.Type = ImageType.Sliced;

            // Offsets count from the panel's centre: the icon covers 20 to 190, the title -75 to 5
            // and the hint -200 to -80. They stack without overlap, so a change to one size or
            // offset means checking its neighbours.
            Icon = Centred("Icon", panel, new Vector2(0f, 105f), new Vector2(170f, 170f)).GameObject.AddComponent<Image>();
            Icon.SpriteId = IconSprite;
            Icon.PreserveAspect = true;
            Icon.RaycastTarget = false;

            Title = Label("Title", panel, new Vector2(0f, -35f), new Vector2(900f, 80f), Text.DisplayFont, 58f, TitleColor);
            Hint = Label("Hint", panel, new Vector2(0f, -140f), new Vector2(880f, 120f), Text.BodyFont, 34f, HintColor);
            Root.AddComponent<ConnectionLostTexts>().Bind(Title, Hint);

            // The overlay is hidden twice over. Activating the root alone brings up the panel and
            // texts, while the backdrop and icon stay off until their own Enabled is set.
            Root.SetActive(false);
            Background.Enabled = false;
            Icon.Enabled = false;
        }

        public GameObject Root { get; }
        public Image Background { get; }
        public Image Icon { get; }
        public Text Title { get; }
        public Text Hint { get; }

        /// <summary>The run's overlay, made on first use.</summary>
        public static ConnectionLostOverlay Shared
        {
            get
            {
                Slot slot = EngineRuntime.Current.GetOrCreate(static () => new Slot());
                // A slot can outlive its overlay's objects, so the root is checked too; handing
                // out a dead one would give animations destroyed images.
                if (slot.Overlay == null || !slot.Overlay.Root.IsAlive()) slot.Overlay = new ConnectionLostOverlay();
                return slot.Overlay;
            }
        }

        /// <summary>A new animation over the shared overlay, for features that show its non-blocking form.</summary>
        public static ConnectionLostAnimation CreateAnimation()
        {
            ConnectionLostOverlay overlay = Shared;
            return new ConnectionLostAnimation(overlay.Background, overlay.Icon, overlay.Root);
        }

        private static RectTransform Centred(string name, Transform parent, Vector2 offset, Vector2 size)
        {
            var rt = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
            // Anchors and pivot all sit at the middle, so the offset runs from the parent's centre
            // to this element's centre.
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = size;
            rt.AnchoredPosition = offset;
            return rt;
        }

        private static Text Label(string name, Transform parent, Vector2 offset, Vector2 size, string font, float fontSize, Color color)
        {
            var text = Centred(name, parent, offset, size).GameObject.AddComponent<Text>();
            text.Font = font;
            text.FontSize = fontSize;
            // A long translation shrinks to fit its box: the title may go from 58 down to 18, the
            // hint from 34 down to 18.
            text.BestFit = true;
            text.MaxFontSize = fontSize;
            text.MinFontSize = 18f;
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = color;
            text.RaycastTarget = false;
            return text;
        }
    }

    /// <summary>Puts the message in the current language each time the overlay shows, and on a language change.</summary>
    public sealed class ConnectionLostTexts : Behaviour
    {
        private Text title;
        private Text hint;

        /// <summary>
        /// Refreshes by itself, because OnEnable may have run before the labels were known and then
        /// had nothing to fill.
        /// </summary>
        internal void Bind(Text titleText, Text hintText)
        {
            title = titleText;
            hint = hintText;
            Refresh();
        }

        protected internal override void OnEnable()
        {
            Localization.LanguageChanged += OnLanguageChanged;
            Refresh();
        }

        protected internal override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

        private void OnLanguageChanged(string language) => Refresh();

        private void Refresh()
        {
            // The null checks let OnEnable run before Bind.
            if (title != null) title.Value = Localization.Translate(ConnectionLostOverlay.TitleTerm);
            if (hint != null) hint.Value = Localization.Translate(ConnectionLostOverlay.HintTerm);
        }
    }
}
