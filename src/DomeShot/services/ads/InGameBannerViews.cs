/*
 * Builds the strip that holds the banner's place at the top of a screen. For a match, it hangs the
 * strip on a separate canvas under the UI root, hands both to the UI manager, then wires up a
 * controller that later shows the strip and shifts the score panel and corner buttons down. The
 * lobby and placeholder builders reuse the strip alone.
 */
using System.Numerics;
using match;
using match_ui;
using platform.engine;
using platform.ui;

namespace services.ads
{
    /// <summary>The match screen's banner strip: a placeholder across the top on a canvas of its own, and its controller.</summary>
    public static class InGameBannerViews
    {
        public static InGameBannerController Build(UIManager ui, CameraMatchBehaviour camera)
        {
            BannerValues values = BannerValues.Current;
            var root = (RectTransform)ui.Transform;
            RectTransform holder = RectTransform.CreateStretched("Banner canvas", root);
            Canvas canvas = holder.GameObject.AddComponent<Canvas>();
            ui._bannerCanvas = canvas;

            RectTransform background = BannerBackground(holder, values);
            ui._bannerBackground = background.GameObject;

            var go = new GameObject("In-game banner");
            // Kept inactive while its fields are filled, so the controller's Start, which reads
            // the UI manager, cannot run on a half-wired object.
            go.SetActive(false);
            InGameBannerController controller = go.AddComponent<InGameBannerController>();
            controller._uiManager = ui;
            controller._cameraMatchBehaviour = camera;
            controller._scorePanelScale = values.ScorePanelScale;
            AddTopCorners(controller._topCornerRects, ui);
            go.SetActive(true);
            return controller;
        }

        private static void AddTopCorners(List<RectTransform> rects, UIManager ui)
        {
            if (ui._inGameSettings is { } settings)
            {
                // Each rect listed is shifted by the strip's height, so listing both a parent and
                // its child would move the child twice.
                if (settings._settingsButton?.Transform is RectTransform gear) rects.Add(gear);
                // The panel slides down under the gear from its slot.
                if (settings._settingsPanelRect?.Parent is RectTransform slot) rects.Add(slot);
            }
            Transform emoji = ui._emoji?.Transform;
            // Found by object name: if a child is renamed, it silently stays put under the strip.
            if (emoji?.Find("Emoji button") is RectTransform button) rects.Add(button);
            if (emoji?.Find("Emoji panel holder") is RectTransform holder) rects.Add(holder);
        }

        /// <summary>A full-width strip hanging from the top edge of <paramref name="parent"/>, hidden until a screen reserves it.</summary>
        public static RectTransform BannerBackground(RectTransform parent, BannerValues values)
        {
            RectTransform rect = RectTransform.CreateAnchored("Banner background", parent, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            // With the anchors spanning the parent's width, zero means full width. A 60-point
            // height at 96 dpi on a 1080-pixel-high non-tablet screen gives 36, times 1.6, so
            // 57.6.
            rect.SizeDelta = new Vector2(0f, MaxBannerDataHolder.GetBannerSize());
            Image image = rect.GameObject.AddComponent<Image>();
            image.Color = values.Background;
            image.RaycastTarget = false;
            rect.GameObject.SetActive(false);
            return rect;
        }
    }
}
