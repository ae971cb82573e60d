/*
 * Turns a tap on a category button into a MOVE_SCROLL_TO_POINT event carrying the button's index,
 * while ShopScrollController supplies that index, the sprite and whether the button can be
 * pressed.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;
using platform.ui;

namespace shop.scroll
{
    /// <summary>One button of the shop's category bar: a tap asks the scroll to move to its category.</summary>
    public sealed class ShopCategoryitem : Behaviour
    {
        public const string NEGATIVE_INDEX = "index cannot be less 0 . Set 0";

        public Button _mainButton;
        public Image _categoryImage;

        private Action onTap;

        public int ButtonIndex { get; private set; }
        public Button CategoryButton => _mainButton;
        public string Sprite => _categoryImage?.SpriteId;

        protected internal override void Awake()
        {
            // ButtonIndex is read at the tap, not here, so an index set after Awake still counts.
            // The delegate is kept in a field so that OnDestroy removes the same one that was
            // added.
            onTap = () => EventManager<int>.Invoke(ShopEvents.MOVE_SCROLL_TO_POINT, ButtonIndex);
            _mainButton?.OnClick.AddListener(onTap);
        }

        protected internal override void OnDestroy() => _mainButton?.OnClick.RemoveListener(onTap);

        /// <summary>
        /// A negative index is logged and becomes 0, so -1 makes the button ask for the first
        /// category.
        /// </summary>
        public void SetUpIndex(int index)
        {
            if (index < 0)
            {
                CustomLog.SendWarning(NEGATIVE_INDEX);
                index = 0;
            }
            ButtonIndex = index;
        }

        public void SetButtonStatus(bool enable)
        {
            if (_mainButton != null) _mainButton.Interactable = enable;
        }

        public void SetUpImageColor(string sprite)
        {
            if (_categoryImage != null) _categoryImage.SpriteId = sprite;
        }
    }
}
