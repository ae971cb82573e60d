/*
 * Sizes a shop page to the scroll view above it when it awakes, and offers SpawnItems for
 * subclasses to fill.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>One page of the shop's paging scroll view: exactly one viewport wide, its goods laid out by a custom grid.</summary>
    public class BaseStoreGrid : Behaviour
    {
        public CustomGridLayout _gridLayout;
        public RectTransform _rect;
        public RectTransform _viewPortRect;

        public bool HasItems => _gridLayout != null && _gridLayout.Transform.ChildCount > 0;

        /// <summary>
        /// Each read looks the transform up again and stores it in _rect.
        /// </summary>
        public RectTransform Rect => _rect = Transform as RectTransform;

        protected internal override void Awake()
        {
            ScrollRect scroll = GameObject.GetComponentInParent<ScrollRect>();
            // This is the scroll view's own rectangle, not its Viewport property. Without a scroll
            // view above, the page keeps its size.
            _viewPortRect = scroll?.Transform as RectTransform;
            RectTransform page = Rect;
            if (_viewPortRect == null || page == null) return;
            page.SizeDelta = new Vector2(_viewPortRect.Rect.Width, page.Rect.Height);
        }

        public virtual void SpawnItems() { }

        public void Show() => GameObject.SetActive(true);

        public void Hide() => GameObject.SetActive(false);
    }
}
