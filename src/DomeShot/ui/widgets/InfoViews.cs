using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace ui.widgets
{
    /// <summary>
    /// The "i" buttons of the screens, the bubbles they open and the invisible backdrops that close a popup on a tap
    /// beside it, built the same way wherever they stand. Positions are reference pixels from the parent's centre.
    /// </summary>
    public static class InfoViews
    {
        public const string InfoIcon = "icon/info";
        public const float InfoButtonSize = 64f;
        public const string RespectTerm = "Tooltips/Respect";
        /// <summary>Above every dialog of the dialog layer, below the coach's bubble.</summary>
        public const int BubbleSortingOrder = DialogManager.CanvasSortingOrder + 50;

        /// <summary>A round "i" button.</summary>
        public static Button InfoButton(RectTransform parent, Vector2 at, float size = InfoButtonSize)
        {
            RectTransform rect = DialogViews.Element("InfoButton", parent, at, new Vector2(size, size));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = InfoIcon;
            Button button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            return button;
        }

        /// <summary>
        /// An "i" button at <paramref name="at"/> with its bubble at <paramref name="bubbleAt"/>: the translation of
        /// <paramref name="term"/>, a blank and <paramref name="addText"/>; the bubble closes after a while or on a touch
        /// outside it.
        /// </summary>
        public static TooltipsController Tooltip(RectTransform parent, Vector2 at, string term, Vector2 bubbleAt, Vector2 bubbleSize,
            string addText = "")
            => Tooltip(InfoButton(parent, at), parent, term, bubbleAt, bubbleSize, addText);

        /// <summary>The same bubble opened by an element of the screen that already stands there (an icon made a button).</summary>
        public static TooltipsController Tooltip(Button info, RectTransform parent, string term, Vector2 bubbleAt, Vector2 bubbleSize,
            string addText = "")
        {
            RectTransform bubbleRect = DialogViews.Element("Tooltip", parent, bubbleAt, bubbleSize);
            // Drawn over the rest of its screen, whatever was built after it; it closes at the first touch elsewhere.
            Canvas layer = bubbleRect.GameObject.AddComponent<Canvas>();
            layer.OverrideSorting = true;
            layer.SortingOrder = BubbleSortingOrder;
            Image back = bubbleRect.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/bubble";
            back.Type = ImageType.Sliced;
            RectTransform textRect = DialogViews.Element("Text", bubbleRect, Vector2.Zero, bubbleSize - new Vector2(48f, 40f));
            Text text = DialogViews.Label(textRect, null, Text.BodyFont, 28f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            text.BestFit = true;
            text.MaxFontSize = 28f;
            Tooltips bubble = bubbleRect.GameObject.AddComponent<Tooltips>();
            bubble._tmpText = text;
            bubble._tooltipsRect = bubbleRect;
            bubble._keyTextTooltips = term;
            bubble._addText = addText ?? string.Empty;
            bubbleRect.GameObject.SetActive(false);
            TooltipsController controller = info.GameObject.AddComponent<TooltipsController>();
            controller._tooltips = bubble;
            controller._openTooltipsButton = info;
            return controller;
        }

        /// <summary>
        /// A see-through backdrop under everything else of <paramref name="root"/> (a popup filling the screen): a tap
        /// on it, beside the window, does what the first usable of <paramref name="closeButtons"/> does.
        /// </summary>
        public static T OutsideTap<T>(Transform root, params Button[] closeButtons) where T : OutsideTapChecker, new()
        {
            RectTransform rect = RectTransform.CreateStretched("OutsideTap", root);
            rect.SetAsFirstSibling();
            Image catcher = rect.GameObject.AddComponent<Image>();
            catcher.Color = Color.White.WithAlpha(0f);
            catcher.RaycastTarget = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            T checker = rect.GameObject.AddComponent<T>();
            checker._windowCloseButtons.AddRange(closeButtons);
            return checker;
        }
    }
}
