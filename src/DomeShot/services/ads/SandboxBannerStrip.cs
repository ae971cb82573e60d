/*
 * Shows a banner placeholder along the top edge of the window for as long as the ads service
 * reports a visible banner. Ensure builds the strip once per engine run, hidden and without
 * height, and stores it in a holder owned by the runtime. Update then polls the service each
 * frame, switches the strip and takes its height and placement from the shared banner data. Height
 * and caption are remembered, so they are written only on a change.
 */
using System.Numerics;
using platform.engine;
using platform.services;
using platform.ui;
using ui.dialogs;

namespace services.ads
{
    /// <summary>
    /// What the local ad stand-in shows for its banner: a strip across the top of the window, above every dialog as a
    /// network's banner view would be, visible exactly while the stand-in's banner is. Its height is the one the
    /// layouts make room for.
    /// </summary>
    public sealed class SandboxBannerStrip : Behaviour
    {
        public const string OBJECT_NAME = "Sandbox Banner";
        public const string CAPTION = "Advertisement (sandbox) \u00b7 banner";
        /// <summary>
        /// Below the full-screen ad overlay's 1500, so such an ad covers the banner.
        /// </summary>
        public const int SORTING_ORDER = 900;

        public RectTransform _strip;
        public Text _caption;
        private string _shownPlacement;
        /// <summary>
        /// No real height is negative, so the first visible frame sets the size.
        /// </summary>
        private float _shownHeight = -1f;

        /// <summary>
        /// Lives in the engine runtime, so a new runtime starts without a strip.
        /// </summary>
        private sealed class Holder { public SandboxBannerStrip Strip; }

        /// <summary>The run's strip, or null before the first banner request.</summary>
        public static SandboxBannerStrip Current
        {
            get
            {
                SandboxBannerStrip strip = EngineRuntime.CurrentOrNull?.Get<Holder>()?.Strip;
                return strip != null && !strip.IsDestroyed ? strip : null;
            }
        }

        /// <summary>The strip is on the screen.</summary>
        public bool IsShown => _strip != null && _strip.GameObject.ActiveSelf;

        /// <summary>
        /// The height last applied, which stays after the strip is hidden; 0 before the first
        /// showing. Check IsShown to learn whether it takes up room now.
        /// </summary>
        public float ShownHeight => _strip?.SizeDelta.Y ?? 0f;

        /// <summary>
        /// Returns the living strip or builds a new one, also after the old one was destroyed.
        /// Building needs a current engine runtime to hold the reference.
        /// </summary>
        public static SandboxBannerStrip Ensure()
        {
            SandboxBannerStrip existing = Current;
            if (existing != null) return existing;
            GameObject go = RectTransform.CreateObject(OBJECT_NAME);
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SORTING_ORDER;
            // Reference pixels of a 1080-pixel-high screen, whatever the window's shape.
            go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
            GameObject.DontDestroyOnLoad(go);

            RectTransform strip = RectTransform.CreateAnchored("Strip", go.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f));
            // The anchors span the parent's full width at its top edge, so a width delta of 0
            // means full width. With the pivot at the top, a greater height grows downwards only.
            strip.AnchorMin = new Vector2(0f, 1f);
            strip.AnchorMax = new Vector2(1f, 1f);
            strip.Pivot = new Vector2(0.5f, 1f);
            Image back = strip.GameObject.AddComponent<Image>();
            back.Color = new Color(0.96f, 0.95f, 0.9f, 1f);
            back.RaycastTarget = true;

            RectTransform captionRect = RectTransform.CreateStretched("Caption", strip);
            Text caption = DialogViews.Label(captionRect, null, Text.BodyFont, 30f, new Color(0.35f, 0.33f, 0.3f, 1f), TextAnchor.MiddleCenter);
            caption.BestFit = true;
            caption.MaxFontSize = 34f;
            caption.MinFontSize = 14f;

            SandboxBannerStrip view = go.AddComponent<SandboxBannerStrip>();
            view._strip = strip;
            view._caption = caption;
            // Switches off the child only; the component is on the parent, and its Update must go
            // on to show the strip later.
            strip.GameObject.SetActive(false);
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Strip = view;
            return view;
        }

        protected internal override void Update()
        {
            // Works through the general interface, not the local service type, so the strip
            // follows whichever service is registered.
            IAdsService ads = ServiceRegistry.Current?.Ads;
            bool visible = ads is { IsBannerVisible: true };
            // Written only on a change of state; with no service the pattern fails and the strip
            // is hidden.
            if (_strip.GameObject.ActiveSelf != visible) _strip.GameObject.SetActive(visible);
            if (!visible) return;
            // Read on each visible frame, so a size change during a showing is followed.
            float height = MaxBannerDataHolder.GetBannerSize();
            if (height != _shownHeight)
            {
                _shownHeight = height;
                _strip.SizeDelta = new Vector2(0f, height);
            }
            string placement = AdsBanner.BannerData.Placement;
            // A reference test avoids joining strings each frame; the caption is rebuilt only when
            // another string object arrives.
            if (!ReferenceEquals(placement, _shownPlacement))
            {
                _shownPlacement = placement;
                _caption.Value = CAPTION + " \u00b7 " + placement;
            }
        }
    }
}
