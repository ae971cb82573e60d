/*
 * Keeps a scroll view's bars, view rectangle and content bounds in step. Changes to the bars or
 * their settings mark the layout dirty; EnsureLayoutHasRebuilt later fits the view, places the
 * bars and refreshes bounds and bar values. A bar's listener passes its value to
 * SetNormalizedPosition, while UpdateScrollbars writes the position back without notifying, so the
 * two do not set each other off. The need for scrolling is read from the bounds, so UpdateBounds
 * has to follow a size change before that question is asked again.
 */
using System.Numerics;
using platform.ui;

namespace ui.scroll
{
    /// <summary>The scroll view's scrollbars and its share of the layout: bar sizes and values, visibility, and a view that makes room for its bars.</summary>
    public partial class MultiTouchScrollRect
    {
        private Scrollbar horizontalScrollbar;
        private Scrollbar verticalScrollbar;
        private ScrollbarVisibility horizontalScrollbarVisibility;
        private ScrollbarVisibility verticalScrollbarVisibility;
        private float horizontalScrollbarSpacing;
        private float verticalScrollbarSpacing;

        private RectTransform horizontalScrollbarRect;
        private RectTransform verticalScrollbarRect;
        /// <summary>
        /// When true, the view gives up height for the horizontal bar while that bar is needed;
        /// vSliderExpand does the same with width for the vertical bar. UpdateCachedData sets both.
        /// </summary>
        private bool hSliderExpand;
        private bool vSliderExpand;
        private float hSliderHeight;
        private float vSliderWidth;
        private RectTransform viewRect;
        private bool layoutDirty = true;
        /// <summary>
        /// Own size at the last check in EnsureLayoutHasRebuilt; a difference there marks the
        /// layout dirty.
        /// </summary>
        private Vector2 lastOwnSize;
        private Action<float> onHorizontalBar;
        private Action<float> onVerticalBar;

        public Scrollbar HorizontalScrollbar
        {
            get => horizontalScrollbar;
            set => ReplaceScrollbar(ref horizontalScrollbar, value, HorizontalBarListener);
        }

        public Scrollbar VerticalScrollbar
        {
            get => verticalScrollbar;
            set => ReplaceScrollbar(ref verticalScrollbar, value, VerticalBarListener);
        }

        public ScrollbarVisibility HorizontalScrollbarVisibility
        {
            get => horizontalScrollbarVisibility;
            set { horizontalScrollbarVisibility = value; SetDirtyCaching(); }
        }

        public ScrollbarVisibility VerticalScrollbarVisibility
        {
            get => verticalScrollbarVisibility;
            set { verticalScrollbarVisibility = value; SetDirtyCaching(); }
        }

        public float HorizontalScrollbarSpacing
        {
            get => horizontalScrollbarSpacing;
            // Spacing affects only computed sizes, so the cached view rectangle is kept, unlike
            // after a change of bar or visibility mode.
            set { horizontalScrollbarSpacing = value; SetDirty(); }
        }

        public float VerticalScrollbarSpacing
        {
            get => verticalScrollbarSpacing;
            set { verticalScrollbarSpacing = value; SetDirty(); }
        }

        /// <summary>The view rectangle in use, kept until the viewport, a scrollbar or a visibility mode changes.</summary>
        protected override RectTransform ViewRect
        {
            get
            {
                // Looked up again once SetDirtyCaching has cleared it or the cached rectangle has
                // been destroyed.
                if (viewRect == null || viewRect.IsDestroyed) viewRect = base.ViewRect;
                return viewRect;
            }
        }

        /// <summary>
        /// Axis 0 is horizontal, 1 vertical. The delegate is kept in a field so that RemoveListener
        /// gets the same instance that AddListener got.
        /// </summary>
        private Action<float> HorizontalBarListener => onHorizontalBar ??= value => SetNormalizedPosition(value, 0);
        private Action<float> VerticalBarListener => onVerticalBar ??= value => SetNormalizedPosition(value, 1);

        /// <summary>
        /// The margin keeps tiny differences from calling for a bar: content 200.005 wide in a view
        /// of 200 needs no scrolling, content 200.02 wide does.
        /// </summary>
        private bool HScrollingNeeded => ContentBounds.Size.X > ViewBounds.Size.X + 0.01f;
        private bool VScrollingNeeded => ContentBounds.Size.Y > ViewBounds.Size.Y + 0.01f;

        // ---- layout element: the view asks nothing of its parent's layout ----

        public virtual float MinWidth => -1f;
        public virtual float PreferredWidth => -1f;
        public virtual float FlexibleWidth => -1f;
        public virtual float MinHeight => -1f;
        public virtual float PreferredHeight => -1f;
        public virtual float FlexibleHeight => -1f;
        public virtual int LayoutPriority => -1;

        // ---- scrollbars ----

        private void ReplaceScrollbar(ref Scrollbar bar, Scrollbar value, Action<float> listener)
        {
            // Without this the replaced bar would go on moving the view.
            bar?.OnValueChanged.RemoveListener(listener);
            bar = value;
            // For an inactive view the new bar is only stored; AddScrollbarListeners hooks up
            // whichever bars are set when it is called.
            if (bar != null && IsActiveAndEnabled) bar.OnValueChanged.AddListener(listener);
            SetDirtyCaching();
        }

        private void AddScrollbarListeners()
        {
            horizontalScrollbar?.OnValueChanged.AddListener(HorizontalBarListener);
            verticalScrollbar?.OnValueChanged.AddListener(VerticalBarListener);
        }

        private void RemoveScrollbarListeners()
        {
            horizontalScrollbar?.OnValueChanged.RemoveListener(HorizontalBarListener);
            verticalScrollbar?.OnValueChanged.RemoveListener(VerticalBarListener);
        }

        /// <summary>Bar sizes shrink by how far the content is pulled past its limits.</summary>
        private void UpdateScrollbars(Vector2 offset)
        {
            UpdateScrollbar(horizontalScrollbar, 0, offset);
            UpdateScrollbar(verticalScrollbar, 1, offset);
        }

        private void UpdateScrollbar(Scrollbar bar, int axis, Vector2 offset)
        {
            if (bar == null) return;
            float contentSize = RectTransform.AxisValue(ContentBounds.Size, axis);
            float viewSize = RectTransform.AxisValue(ViewBounds.Size, axis);
            // A view of 100 on content of 400 gives 0.25; pulled 20 past the limit it gives (100 -
            // 20) / 400 = 0.2. Content smaller than the view is clamped to 1, and a content size
            // of 0 skips the division.
            bar.Size = contentSize > 0f ? Math.Clamp((viewSize - MathF.Abs(RectTransform.AxisValue(offset, axis))) / contentSize, 0f, 1f) : 1f;
            bar.SetValueWithoutNotify(GetNormalizedPosition(axis));
        }

        private void UpdateScrollbarVisibility()
        {
            UpdateOneScrollbarVisibility(VScrollingNeeded, Vertical, verticalScrollbarVisibility, verticalScrollbar);
            UpdateOneScrollbarVisibility(HScrollingNeeded, Horizontal, horizontalScrollbarVisibility, horizontalScrollbar);
        }

        private static void UpdateOneScrollbarVisibility(bool needed, bool axisEnabled, ScrollbarVisibility mode, Scrollbar bar)
        {
            if (bar == null) return;
            // A permanent bar follows the axis switch whatever the content size; in the other
            // modes the content size alone decides.
            bool show = mode == ScrollbarVisibility.Permanent ? axisEnabled : needed;
            if (bar.GameObject.ActiveSelf != show) bar.GameObject.SetActive(show);
        }

        // ---- layout ----

        private void SetDirty() => layoutDirty = true;

        /// <summary>
        /// The cached rectangle is dropped even while the view is inactive, so a stale one is not
        /// used later; the dirty mark is set only while it is active.
        /// </summary>
        private void SetDirtyCaching()
        {
            viewRect = null;
            if (IsActive()) layoutDirty = true;
        }

        /// <summary>Lays the view out once before it first moves, and again whenever it was marked or its own size changed.</summary>
        protected override void EnsureLayoutHasRebuilt()
        {
            // While the pass number is 0 or more nothing is done, and a dirty mark stays set for a
            // later call.
            if (LayoutPass.CurrentPass >= 0) return;
            // Before the first layout of this view the whole UI is updated, so that the sizes read
            // below do not predate it.
            if (!hasRebuiltLayout) UiSystem.Current.UpdateLayout();
            RectTransform own = RectTransform;
            Vector2 ownSize = own != null ? own.Rect.Size : Vector2.Zero;
            if (ownSize != lastOwnSize)
            {
                lastOwnSize = ownSize;
                SetDirty();
            }
            if (hasRebuiltLayout && !layoutDirty) return;
            UpdateCachedData();
            // Horizontal comes first: it settles the view's size, from which the vertical step
            // then works out the lengths of the bars.
            SetLayoutHorizontal();
            SetLayoutVertical();
            UpdateBounds();
            UpdateScrollbars(Vector2.Zero);
            UpdatePrevData();
            hasRebuiltLayout = true;
            layoutDirty = false;
        }

        private void UpdateCachedData()
        {
            horizontalScrollbarRect = horizontalScrollbar?.RectTransform;
            verticalScrollbarRect = verticalScrollbar?.RectTransform;
            RectTransform view = ViewRect;
            // Making room requires the view and both bars to be direct children of this transform,
            // because their insets are all measured against that one parent. If the view rectangle
            // is the scroll view's own, it is not its own child and nothing expands.
            bool viewIsChild = view.Parent == Transform;
            bool hIsChild = IsChild(horizontalScrollbarRect);
            bool vIsChild = IsChild(verticalScrollbarRect);
            // A missing bar is not a child: with only one bar nothing expands.
            bool allAreChildren = viewIsChild && hIsChild && vIsChild;
            hSliderExpand = allAreChildren && horizontalScrollbarRect != null && horizontalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport;
            vSliderExpand = allAreChildren && verticalScrollbarRect != null && verticalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport;
            hSliderHeight = horizontalScrollbarRect == null ? 0f : horizontalScrollbarRect.Rect.Height;
            vSliderWidth = verticalScrollbarRect == null ? 0f : verticalScrollbarRect.Rect.Width;
        }

        private bool IsChild(RectTransform bar) => bar != null && (bar.IsDestroyed || bar.Parent == Transform);

        public virtual void SetLayoutHorizontal()
        {
            UpdateCachedData();
            RectTransform view = ViewRect;
            if (hSliderExpand || vSliderExpand)
            {
                // The view first fills the scroll view, so the need for bars is judged at full
                // size and no inset from an earlier layout lingers. With anchors at 0 and 1 the
                // size delta is the difference from the parent's size.
                view.AnchorMin = Vector2.Zero;
                view.AnchorMax = Vector2.One;
                view.SizeDelta = Vector2.Zero;
                view.AnchoredPosition = Vector2.Zero;
                RebuildContent();
            }
            if (vSliderExpand && VScrollingNeeded)
            {
                // A bar 20 wide with spacing 5 gives -25. The content is rebuilt before the
                // horizontal test because a narrower view may change its layout.
                view.SizeDelta = new Vector2(-(vSliderWidth + verticalScrollbarSpacing), view.SizeDelta.Y);
                RebuildContent();
            }
            // Taking height here can make the vertical bar necessary after all. Take a 200 by 100
            // view, content of 250 by 90 and bars 20 thick without spacing: 90 fits into 100, but
            // the horizontal bar leaves only 80, so the last step takes the width as well. It acts
            // only if the width is still untouched.
            if (hSliderExpand && HScrollingNeeded)
            {
                view.SizeDelta = new Vector2(view.SizeDelta.X, -(hSliderHeight + horizontalScrollbarSpacing));
                UpdateBounds();
            }
            // The horizontal bar may have taken enough height to make vertical scrolling needed.
            if (vSliderExpand && VScrollingNeeded && view.SizeDelta.X == 0f && view.SizeDelta.Y < 0f)
                view.SizeDelta = new Vector2(-(vSliderWidth + verticalScrollbarSpacing), view.SizeDelta.Y);
        }

        /// <summary>
        /// Expects SetLayoutHorizontal to have run, since it uses the flags and bar sizes cached
        /// there. The closing UpdateBounds also takes in a width change made by that method's last
        /// step.
        /// </summary>
        public virtual void SetLayoutVertical()
        {
            UpdateScrollbarLayout();
            UpdateBounds();
        }

        /// <summary>
        /// The content is laid out before the bounds are taken; otherwise they would describe its
        /// former size.
        /// </summary>
        private void RebuildContent()
        {
            if (Content != null) LayoutRebuilder.ForceRebuildLayoutImmediate(Content);
            UpdateBounds();
        }

        private void UpdateScrollbarLayout()
        {
            // The vertical bar's flag governs the horizontal bar, which spans the scroll view's
            // width less the vertical bar and its spacing, leaving the corner free. In a width of
            // 300 with 20 and 5 it is 275 long, or 300 when vertical scrolling is not needed.
            if (vSliderExpand && horizontalScrollbar != null)
            {
                RectTransform bar = horizontalScrollbarRect;
                bar.AnchorMin = new Vector2(0f, bar.AnchorMin.Y);
                bar.AnchorMax = new Vector2(1f, bar.AnchorMax.Y);
                bar.AnchoredPosition = new Vector2(0f, bar.AnchoredPosition.Y);
                float width = VScrollingNeeded ? -(vSliderWidth + verticalScrollbarSpacing) : 0f;
                bar.SizeDelta = new Vector2(width, bar.SizeDelta.Y);
            }
            // The same for the vertical bar's height, shortened by the horizontal bar and its
            // spacing while horizontal scrolling is needed.
            if (hSliderExpand && verticalScrollbar != null)
            {
                RectTransform bar = verticalScrollbarRect;
                bar.AnchorMin = new Vector2(bar.AnchorMin.X, 0f);
                bar.AnchorMax = new Vector2(bar.AnchorMax.X, 1f);
                bar.AnchoredPosition = new Vector2(bar.AnchoredPosition.X, 0f);
                float height = HScrollingNeeded ? -(hSliderHeight + horizontalScrollbarSpacing) : 0f;
                bar.SizeDelta = new Vector2(bar.SizeDelta.X, height);
            }
        }
    }
}
