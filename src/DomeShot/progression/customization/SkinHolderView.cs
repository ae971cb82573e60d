/*
 * Represents one item in the grid and reports a tap on it. ItemGroupView sets the index, holder,
 * picture and lock state after taking the tile; a permitted tap writes the index to the holder,
 * moves the mark here and then raises SpriteChange. The marked tile is shared state, so marking
 * one unmarks the previous one. OnReturnToPool clears what a use has left behind.
 */
using core.pool;
using platform.engine;
using platform.ui;

namespace progression.customization
{
    /// <summary>One item tile of a page: the icon, the lock and the mark of the chosen item.</summary>
    public sealed class SkinHolderView : Behaviour, IPoolable
    {
        public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);

        private sealed class Current { public SkinHolderView View; }

        /// <summary>
        /// The marked tile is kept with the current EngineRuntime instead of in a static field, so
        /// each runtime has its own.
        /// </summary>
        private static Current C => EngineRuntime.Current.GetOrCreate(static () => new Current());

        /// <summary>The tile that shows the chosen mark.</summary>
        public static SkinHolderView CurrentView => C.View;

        public event Action SpriteChange;

        public Image _image, _lockImage;
        /// <summary>The tile's own frame, greyed with the icon while the item is locked.</summary>
        public Image _background;
        public GameObject _checked;
        public Button _button;
        public BaseSkinHolder SkinHolder;
        public int Index;
        public bool _isLocked;
        private bool ignoresTouches;
        private Action click;

        public bool IsTakenFromPool { get; set; }
        public bool IsChecked => _checked != null && _checked.ActiveSelf;
        public bool AcceptsTouches => !ignoresTouches;

        protected internal override void Awake()
        {
            click = OnItemClick;
            _button?.OnClick.AddListener(click);
        }

        protected internal override void OnDestroy() => _button?.OnClick.RemoveListener(click);

        public void OnTookFromPool() { }

        public void OnReturnToPool()
        {
            // A pooled tile gets a listener at each fill; keeping the old one would run the skin
            // change twice per tap.
            SpriteChange = null;
            // Otherwise the shared reference would go on naming a tile that shows no item.
            if (C.View == this) C.View = null;
            _checked?.SetActive(false);
            _isLocked = false;
            ignoresTouches = false;
            // A tile comes back for any item, the first one too, which is never locked: it starts unlocked-looking.
            if (_lockImage != null) _lockImage.Enabled = false;
            if (_image != null) _image.Color = Color.White;
            if (_background != null) _background.Color = Color.White;
        }

        /// <summary>
        /// Only resets the tile; adding it to a pool is left to the caller.
        /// </summary>
        public void Despawn() => OnReturnToPool();

        public void SetImage(CustomizationData data)
        {
            if (_image != null) _image.SpriteId = data?.Icon;
        }

        public void SetChecked()
        {
            // Skipped when this tile already holds the mark, so repeating the call is harmless.
            if (C.View != null && C.View != this) C.View._checked?.SetActive(false);
            C.View = this;
            _checked?.SetActive(true);
        }

        public void SetLockedItem()
        {
            _isLocked = true;
            DisableItem();
            if (_lockImage != null) _lockImage.Enabled = true;
            if (_image != null) _image.Color = LockedTint;
            if (_background != null) _background.Color = LockedTint;
        }

        public void UnlockItem(int index)
        {
            // Callers pass 0 for an item that is not owned, so a mismatch means the tile stays as
            // it is.
            if (index != Index) return;
            // Cleared before EnableItem, which copies this flag; in the other order the tile would
            // go on ignoring touches.
            _isLocked = false;
            EnableItem();
            if (_lockImage != null) _lockImage.Enabled = false;
            if (_image != null) _image.Color = Color.White;
            if (_background != null) _background.Color = Color.White;
        }

        public void DisableItem() => ignoresTouches = true;

        /// <summary>
        /// A locked tile stays deaf to touches even when enabled; UnlockItem is what frees it.
        /// </summary>
        public void EnableItem() => ignoresTouches = _isLocked;

        public void OnItemClick()
        {
            // A tap on the marked tile does nothing, so the same choice is not saved and announced
            // again.
            if (ignoresTouches || IsChecked || SkinHolder == null) return;
            // Set before SpriteChange is raised, because the listener reads the chosen index from
            // the holder.
            SkinHolder.CurrentIndex = Index;
            SetChecked();
            SpriteChange?.Invoke();
        }
    }
}
