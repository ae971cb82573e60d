/*
 * Shows translated purchase messages in a single popup that is built in code on first use. Reading
 * Shared looks in a slot held by the engine runtime and calls Build when no live popup is there.
 * Enabling the host subscribes Show to the popup event, so the popup that Shared makes hears only
 * events raised after that first read. Show turns the received key into text and reveals the
 * panel, while Hide, wired to the button, only switches the panel off and leaves the subscription
 * running.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.ui;
using ui.dialogs;

namespace shop
{
    /// <summary>
    /// The small popup over every screen that tells the player a purchase failed (or that a payment is awaited): any
    /// screen raises the event with a text key, and a key without a text shows nothing.
    /// </summary>
    public sealed class PurchasePopupController : Behaviour
    {
        public const string ObjectName = "Purchase Popup";
        public const int SortingOrder = 30000;
        public const string OK_TERM = "InApp/InApp.PopupOk";

        public GameObject _popup;
        public Text _message;
        public Button _closeButton;

        private readonly Subscriptions whileEnabled = new();

        /// <summary>
        /// Holds the popup in the engine runtime rather than in a static field, so the reference
        /// belongs to the current runtime.
        /// </summary>
        private sealed class Slot { public PurchasePopupController Popup; }

        public bool IsShown => _popup != null && _popup.ActiveSelf;
        public string Message => _message?.Value ?? string.Empty;

        /// <summary>The run's popup, made on first use and kept across scene loads.</summary>
        public static PurchasePopupController Shared
        {
            get
            {
                Slot slot = EngineRuntime.Current.GetOrCreate(static () => new Slot());
                // A popup whose object has been destroyed counts as missing and is rebuilt, so
                // callers don't receive a dead one.
                if (slot.Popup == null || !slot.Popup.GameObject.IsAlive()) slot.Popup = Build();
                return slot.Popup;
            }
        }

        protected internal override void OnEnable() => whileEnabled.On<string>(ShopEvents.SHOW_YOOMONEY_POPUP, Show);

        protected internal override void OnDisable()
        {
            // Hiding the panel here means a popup that is enabled again comes back closed, not
            // with its old message.
            _popup?.SetActive(false);
            whileEnabled.Clear();
        }

        private void Show(string term)
        {
            // Leaves before anything is touched, so a popup already on screen keeps its earlier
            // message when an unknown or empty key arrives.
            if (string.IsNullOrEmpty(term) || !Localization.TryTranslate(term, out string text) || string.IsNullOrEmpty(text)) return;
            if (_message != null) _message.Value = text;
            _popup?.SetActive(true);
        }

        public void Hide() => _popup?.SetActive(false);

        /// <summary>An overlay canvas over every screen with a backdrop that dims what lies under it and takes its taps.</summary>
        internal static GameObject DimmedOverlay(Transform parent, string name, int sortingOrder, float dimAlpha)
        {
            GameObject root = RectTransform.CreateObject(name, parent);
            var canvas = root.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = sortingOrder;
            root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
            Image dim = RectTransform.CreateStretched("Backdrop", root.Transform).GameObject.AddComponent<Image>();
            dim.Color = DialogViews.TextInk.WithAlpha(dimAlpha);
            dim.RaycastTarget = true;
            return root;
        }

        private static PurchasePopupController Build()
        {
            var host = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(host);
            // The host stays inactive while it is wired, so OnEnable and its subscription wait for
            // the SetActive(true) at the end, when the message and panel fields are filled.
            host.SetActive(false);
            PurchasePopupController popup = host.AddComponent<PurchasePopupController>();

            GameObject root = DimmedOverlay(host.Transform, "Popup Canvas", SortingOrder, 0.5f);
            RectTransform window = DialogViews.Window(root.Transform, new Vector2(900f, 420f));
            popup._message = DialogViews.Body(window, null, new Vector2(0f, 60f), new Vector2(780f, 180f), true, 46f);
            popup._closeButton = DialogViews.RoleButton(window, "OkButton", ButtonRole.Confirm, OK_TERM, new Vector2(0f, -120f), new Vector2(320f, 120f));
            popup._closeButton.OnClick.AddListener(popup.Hide);
            popup._popup = root;
            // The panel is closed before the host wakes, otherwise an empty popup would appear as
            // soon as it is built.
            root.SetActive(false);
            host.SetActive(true);
            return popup;
        }
    }
}
