using System.Numerics;
using platform.engine;
using platform.ui;

namespace ui.scroll
{
    /// <summary>How the game's lists put a scroll view and its bars on a view rectangle, so every list scrolls and reads alike.</summary>
    public static class ScrollViews
    {
        /// <summary>The bar's track: the dark outline ink, faint.</summary>
        public static readonly Color TrackTint = new(0.106f, 0.082f, 0.188f, 0.35f);
        /// <summary>The handle: the warm light of the panels.</summary>
        public static readonly Color HandleTint = new(1f, 0.93f, 0.72f, 0.95f);
        public const float BarThickness = 14f;
        public const float BarInset = 6f;

        /// <summary>Makes <paramref name="view"/> the scroll view of <paramref name="content"/>.</summary>
        public static T On<T>(RectTransform view, RectTransform content, bool horizontal, bool vertical,
            ScrollMovementType movement = ScrollMovementType.Elastic) where T : MultiTouchScrollRect, new()
        {
            T scroll = view.GameObject.AddComponent<T>();
            scroll.Content = content;
            scroll.Viewport = view;
            scroll.Horizontal = horizontal;
            scroll.Vertical = vertical;
            scroll.MovementType = movement;
            return scroll;
        }

        /// <summary>
        /// A bar along the view's right edge (vertical) or its bottom edge (horizontal) that shows how much of the list is
        /// in view and where; it hides while the whole list fits, and dragging its handle scrolls the list.
        /// </summary>
        public static Scrollbar AddBar(MultiTouchScrollRect scroll, bool vertical)
        {
            RectTransform rt = RectTransform.CreateStretched(vertical ? "VerticalScrollbar" : "HorizontalScrollbar", scroll.RectTransform);
            if (vertical)
            {
                rt.AnchorMin = new Vector2(1f, 0f);
                rt.AnchorMax = Vector2.One;
                rt.Pivot = new Vector2(1f, 0.5f);
                rt.SizeDelta = new Vector2(BarThickness, -2f * BarInset);
                rt.AnchoredPosition = new Vector2(-BarInset, 0f);
            }
            else
            {
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = new Vector2(1f, 0f);
                rt.Pivot = new Vector2(0.5f, 0f);
                rt.SizeDelta = new Vector2(-2f * BarInset, BarThickness);
                rt.AnchoredPosition = new Vector2(0f, BarInset);
            }
            Image track = rt.GameObject.AddComponent<Image>();
            track.Color = TrackTint;
            Scrollbar bar = rt.GameObject.AddComponent<Scrollbar>();
            bar.Direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
            RectTransform handle = RectTransform.CreateStretched("Handle", rt);
            Image knob = handle.GameObject.AddComponent<Image>();
            knob.Color = HandleTint;
            bar.HandleRect = handle;
            if (vertical)
            {
                scroll.VerticalScrollbar = bar;
                scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }
            else
            {
                scroll.HorizontalScrollbar = bar;
                scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }
            return bar;
        }
    }
}
