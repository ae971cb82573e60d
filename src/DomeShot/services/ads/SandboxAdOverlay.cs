/*
 * Builds one full-screen ad view per engine run and keeps it in step with the local ads service.
 * Ensure creates the object hierarchy hidden, stores it in a holder owned by the engine runtime
 * and registers the back key reader; later calls return the same view while it lives. After that
 * LateUpdate drives Refresh, which polls the service, shows or hides the screen and rewrites only
 * texts whose value changed. The close button and the back key both go through CloseAd, so the
 * service alone decides whether an ad may end.
 */
using System.Numerics;
using platform.engine;
using platform.input;
using platform.services;
using platform.ui;
using ui.dialogs;

namespace services.ads
{
    /// <summary>
    /// What the local ad stand-in shows for a full-screen ad: a muted screen above every dialog with
    /// "Advertisement (sandbox)", the placement, a countdown and a close button that the mouse or Escape works once
    /// the ad may be closed. A rewarded ad closed before its end earns nothing.
    /// </summary>
    public sealed class SandboxAdOverlay : Behaviour
    {
        public const string OBJECT_NAME = "Sandbox Ad";
        public const string TITLE = "Advertisement (sandbox)";
        public const string MUTED = "Sound off";
        public const string CLOSE = "Close";
        public const string INTERSTITIAL_KIND = "Interstitial";
        public const string REWARDED_KIND = "Rewarded video: watch to the end to earn the reward";
        /// <summary>Above the dialogs, their tap blocker and the banner strip.</summary>
        public const int SORTING_ORDER = 1500;
        /// <summary>
        /// One text for each whole second from 0 to 120; Whole clamps to the same range, so the two
        /// must change together.
        /// </summary>
        private const int CachedSeconds = 121;

        /// <summary>
        /// The child that is switched on and off. The overlay component sits on its parent, so
        /// hiding the screen does not switch off the object whose LateUpdate has to show it again.
        /// </summary>
        public GameObject _screen;
        public Text _placement;
        public Text _kind;
        public Text _countdown;
        public Text _closeLabel;
        public Button _closeButton;

        // Countdown and button texts are made once, so a showing ad allocates nothing frame by frame.
        private static readonly string[] EndsIn = Seconds("Ends in {0} s");
        private static readonly string[] CloseIn = Seconds("Close in {0}");

        private string _shownPlacement;
        /// <summary>
        /// What the labels show now; -1 matches no clamped second, so the first pass after a reset
        /// writes the text.
        /// </summary>
        private int _shownSeconds = -1;
        private int _shownCloseSeconds = -1;
        private AdFormat _shownFormat;
        /// <summary>
        /// Frame in which the back key was last taken by a showing ad, -1 before the first time.
        /// </summary>
        private int _backKeyFrame = -1;

        /// <summary>
        /// Ties the overlay to the engine runtime instead of a static field, so a new runtime
        /// starts without one.
        /// </summary>
        private sealed class Holder { public SandboxAdOverlay Overlay; }

        /// <summary>
        /// Null without a runtime, before Ensure has run, or once the overlay is destroyed; in the
        /// last case the next Ensure builds a new one and overwrites the holder's reference.
        /// </summary>
        public static SandboxAdOverlay Current
        {
            get
            {
                SandboxAdOverlay overlay = EngineRuntime.CurrentOrNull?.Get<Holder>()?.Overlay;
                return overlay != null && !overlay.IsDestroyed ? overlay : null;
            }
        }

        /// <summary>The ad screen is up, or Escape closed it this frame: the back key is the ad's, not a dialog's.</summary>
        public static bool HoldsBackKey
        {
            get
            {
                SandboxAdOverlay overlay = Current;
                if (overlay == null) return false;
                // The frame test covers the moment after a successful close: IsShown is already
                // false, yet a dialog asking later in that frame must still leave the key alone.
                return overlay.IsShown || overlay._backKeyFrame == Time.FrameCount;
            }
        }

        public bool IsShown => _screen != null && _screen.ActiveSelf;

        /// <summary>
        /// Null when there is no registry or another ads service is in use; Refresh then keeps the
        /// screen hidden and CloseAd does nothing.
        /// </summary>
        private static LocalAdsService Ads => ServiceRegistry.Current?.Ads as LocalAdsService;

        /// <summary>
        /// Returns the living overlay or builds it. A new one needs a current engine runtime,
        /// because the holder and the input system are registered there at the end.
        /// </summary>
        public static SandboxAdOverlay Ensure()
        {
            SandboxAdOverlay existing = Current;
            if (existing != null) return existing;
            GameObject go = RectTransform.CreateObject(OBJECT_NAME);
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SORTING_ORDER;
            go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
            // Keeps the overlay across scene loads, so the reference in the holder stays usable.
            GameObject.DontDestroyOnLoad(go);

            RectTransform screen = RectTransform.CreateStretched("Screen", (RectTransform)go.Transform);
            Image back = screen.GameObject.AddComponent<Image>();
            back.Color = new Color(0.06f, 0.07f, 0.1f, 1f);
            // The backdrop catches taps, so they do not reach the screens behind the ad.
            back.RaycastTarget = true;

            var white = new Color(0.95f, 0.95f, 0.97f, 1f);
            var grey = new Color(0.62f, 0.65f, 0.72f, 1f);
            Label(screen, "Title", new Vector2(0f, 120f), new Vector2(1400f, 110f), 78f, white, Text.DisplayFont).Value = TITLE;
            Text placement = Label(screen, "Placement", new Vector2(0f, 20f), new Vector2(1400f, 60f), 40f, grey, Text.BodyFont);
            Text kind = Label(screen, "Kind", new Vector2(0f, -40f), new Vector2(1600f, 50f), 32f, grey, Text.BodyFont);
            Text countdown = Label(screen, "Countdown", new Vector2(0f, -130f), new Vector2(800f, 80f), 56f, white, Text.DisplayFont);
            Label(screen, "Muted", new Vector2(-800f, -470f), new Vector2(300f, 50f), 30f, grey, Text.BodyFont).Value = MUTED;

            RectTransform closeRect = RectTransform.CreateAnchored("Close", screen, new Vector2(1f, 1f), new Vector2(-170f, -80f), new Vector2(260f, 96f));
            Image closeBack = closeRect.GameObject.AddComponent<Image>();
            closeBack.Color = new Color(0.9f, 0.9f, 0.92f, 1f);
            closeBack.RaycastTarget = true;
            Button close = closeRect.GameObject.AddComponent<Button>();
            Text closeLabel = DialogViews.Label(RectTransform.CreateStretched("Label", closeRect), null, Text.BodyFont, 38f,
                new Color(0.1f, 0.1f, 0.14f, 1f), TextAnchor.MiddleCenter);

            SandboxAdOverlay view = go.AddComponent<SandboxAdOverlay>();
            view._screen = screen.GameObject;
            view._placement = placement;
            view._kind = kind;
            view._countdown = countdown;
            view._closeLabel = closeLabel;
            view._closeButton = close;
            close.OnClick.AddListener(view.CloseAd);
            // Hidden until Refresh finds a full-screen ad showing. Only the child is switched off,
            // not the object that carries the component.
            screen.GameObject.SetActive(false);
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Overlay = view;
            EngineRuntime.Current.AddSystem(FramePhase.Input, 200, view.ReadBackKey);
            return view;
        }

        /// <summary>
        /// Takes back the registration made in Ensure. The delegate built here equals the
        /// registered one because both have the same target and method, and the phase has to match
        /// too.
        /// </summary>
        protected internal override void OnDestroy() => EngineRuntime.CurrentOrNull?.RemoveSystem(FramePhase.Input, ReadBackKey);

        /// <summary>The close button: the ad ends when it may be closed; before that the tap does nothing.</summary>
        public void CloseAd()
        {
            // Refreshes at once after a successful close, so IsShown is false for code that runs
            // later in the frame rather than only after LateUpdate.
            if (Ads?.Close() == true) Refresh();
        }

        // Read with the input, before any dialog's Update, so Escape closes the ad and nothing behind it.
        private void ReadBackKey()
        {
            if (!IsShown || !Input.BackPressed) return;
            // Recorded before CloseAd, which may hide the screen, and also when the ad may not be
            // closed yet.
            _backKeyFrame = Time.FrameCount;
            CloseAd();
        }

        protected internal override void LateUpdate() => Refresh();

        /// <summary>
        /// Copies the service's state to the screen. It relies on the fields set in Ensure and may
        /// run more than once in a frame, since unchanged values are skipped.
        /// </summary>
        private void Refresh()
        {
            LocalAdsService ads = Ads;
            // A missing service fails the pattern, so CurrentAd is read only while an ad is
            // showing. Banners are left to the banner strip.
            bool visible = ads is { IsShowing: true } && ads.CurrentAd.Format != AdFormat.Banner;
            if (_screen.ActiveSelf != visible) _screen.SetActive(visible);
            if (!visible) return;
            AdInfo ad = ads.CurrentAd;
            // Comparing references is cheap enough for each frame; an equal text in another string
            // object merely causes a harmless rewrite.
            if (!ReferenceEquals(ad.Placement, _shownPlacement) || ad.Format != _shownFormat)
            {
                _shownPlacement = ad.Placement;
                _shownFormat = ad.Format;
                _placement.Value = ad.Placement;
                _kind.Value = ad.Format == AdFormat.Rewarded ? REWARDED_KIND : INTERSTITIAL_KIND;
                // Forces both second labels and the button state to be written again below for the
                // new ad.
                _shownSeconds = _shownCloseSeconds = -1;
            }
            int seconds = Whole(ads.SecondsLeft);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                _countdown.Value = EndsIn[seconds];
            }
            // 0 is reserved for "may be closed". While the service still refuses, at least 1 is
            // shown: with 0 seconds left but CanClose false the label reads "Close in 1" and the
            // button stays off.
            int closeSeconds = ads.CanClose ? 0 : Math.Max(1, Whole(ads.SecondsUntilClosable));
            if (closeSeconds != _shownCloseSeconds)
            {
                _shownCloseSeconds = closeSeconds;
                _closeLabel.Value = closeSeconds == 0 ? CLOSE : CloseIn[closeSeconds];
                _closeButton.Interactable = closeSeconds == 0;
            }
        }

        /// <summary>
        /// Rounds up so a started second still counts, then clamps to the cached texts: 4.2 gives
        /// 5, 0 gives 0, and 300 gives 120.
        /// </summary>
        private static int Whole(float seconds) => Math.Clamp((int)MathF.Ceiling(seconds), 0, CachedSeconds - 1);

        /// <summary>
        /// Fills the table so that the index is the number shown: entry 5 of the first table is
        /// "Ends in 5 s".
        /// </summary>
        private static string[] Seconds(string format)
        {
            var texts = new string[CachedSeconds];
            for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
            return texts;
        }

        /// <summary>
        /// Makes a centred label whose position is an offset from the middle of the parent, with
        /// positive Y upwards.
        /// </summary>
        private static Text Label(RectTransform parent, string name, Vector2 at, Vector2 size, float fontSize, Color color, string font)
        {
            RectTransform rect = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), at, size);
            Text text = DialogViews.Label(rect, null, font, fontSize, color, TextAnchor.MiddleCenter);
            return text;
        }
    }
}
