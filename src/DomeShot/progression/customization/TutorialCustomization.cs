/*
 * Leads the player through two presses, timed by short one-shot timers. Enabling it schedules
 * HighlightGroup, which builds the mask and lifts a copy of the group tile; pressing that opens
 * the item page and schedules HighlightItem, which does the same for a weapon tile. Finish clicks
 * the real tile, removes mask and copy, records the tutorial as done and destroys the component.
 * At most one highlight exists at a time, held through _tutorialButton.
 */
using System.Numerics;
using core.timers;
using data.save;
using lobby;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace progression.customization
{
    /// <summary>
    /// The weapon page's first visit after a weapon was won: the screen dims, a hand points at the weapon group and
    /// then at a weapon; each press on the lifted copy presses the real tile beneath.
    /// </summary>
    public sealed class TutorialCustomization : Behaviour
    {
        /// <summary>Child index of the group tile on the body page (the title comes first).</summary>
        public const int WEAPON = 1;
        /// <summary>Index of the weapon tile pointed at on the item page.</summary>
        public const int ITEM = 2;
        /// <summary>
        /// Wait before each highlight, in milliseconds: after the page is enabled and after the
        /// group is pressed.
        /// </summary>
        public const int STEP_DELAY_MS = 100;
        public static readonly Vector2 _groupHandPosition = new(95f, 80f);
        public const float _groupHandRotation = -20f;
        public const string HIGHLIGHT_SPRITE = DialogViews.FrameSprite;

        public Prefab _handTemplate = results.end_window.EndWindowViews.Hand;
        public CustomizationDialog _dialog;
        public GameObject _bodySelectors, _itemSelectors;

        public MaskForTutorialHandler _maskTransition;
        public Button _tutorialButton;
        public GameObject _hand;

        /// <summary>
        /// Set at the first enabling and not reset, so disabling and enabling again does not
        /// restart the steps.
        /// </summary>
        private bool started;
        private Action highlightGroup, highlightItem, onGroupPressed, onItemPressed;

        /// <summary>The tile the hand points at now.</summary>
        public RectTransform Target { get; private set; }

        public bool IsRunning => started && !IsDestroyed;

        protected internal override void Awake()
        {
            // Stored so that OnDestroy can hand the timer the same delegates it was given.
            highlightGroup = HighlightGroup;
            highlightItem = HighlightItem;
            onGroupPressed = OnGroupPressed;
            onItemPressed = OnItemPressed;
            // Pages already assigned by the builder are kept; the dialog only fills in missing
            // ones.
            _bodySelectors ??= _dialog?.BodySelectors;
            _itemSelectors ??= _dialog?.ItemSelectors;
        }

        protected internal override void OnEnable()
        {
            if (started) return;
            started = true;
            Timer.PlayOnceMilliseconds(highlightGroup, STEP_DELAY_MS);
        }

        protected internal override void OnDestroy()
        {
            // A step still waiting would otherwise run on a destroyed component.
            Timer.RemoveListener(highlightGroup);
            Timer.RemoveListener(highlightItem);
        }

        /// <summary>Kept for callers of the page; the tutorial starts when the page enables it.</summary>
        public void StartWeaponTutorial() { }

        private void HighlightGroup()
        {
            RectTransform group = Child(_bodySelectors, WEAPON);
            if (group == null)
            {
                core.logging.CustomLog.SendWarning("The weapon page has no group tile to point at.");
                return;
            }
            // Built before Highlight, which places the copy under the mask's LiftParent.
            _maskTransition = MaskForTutorialHandler.Build(Transform);
            Highlight(group, onGroupPressed);
            SystemBackButton.StopListenSystemBackButtonClick();
            _maskTransition.StartAnimation();
        }

        private void OnGroupPressed()
        {
            RectTransform group = Child(_bodySelectors, WEAPON);
            // Runs the same handler as a real tap, so the item tiles are already in _shown when
            // HighlightItem looks for one.
            group?.GetComponent<ItemGroupView>()?.OnClick();
            Timer.PlayOnceMilliseconds(highlightItem, STEP_DELAY_MS);
        }

        private void HighlightItem()
        {
            // The group copy has to go first: Highlight overwrites _tutorialButton, the only
            // reference by which it can be destroyed.
            DestroyHighlight();
            RectTransform item = ItemTile();
            if (item == null)
            {
                // With no third tile to point at, the tutorial ends without choosing a weapon.
                Finish(null);
                return;
            }
            Highlight(item, onItemPressed);
            _maskTransition?.StartAnimation();
        }

        private void OnItemPressed()
        {
            // The back button was silenced while the tutorial led the way; it works again from
            // here.
            SystemBackButton.ActivateSystemBackButton();
            Finish(ItemTile()?.GetComponent<SkinHolderView>());
        }

        private void Finish(SkinHolderView item)
        {
            // Goes through the tile's own checks, so a locked or already marked weapon is not
            // chosen; null means no click.
            item?.OnItemClick();
            DestroyHighlight();
            if (_maskTransition != null) GameObject.Destroy(_maskTransition.GameObject);
            _maskTransition = null;
            Target = null;
            // The dialog starts the tutorial only at the value 1, so -1 keeps it from running on
            // the next visit.
            if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.Weapon, -1);
            // Removes this component alone; the page stays open and usable.
            GameObject.Destroy(this);
        }

        // A copy of the tile over the mask, where the tile is, with the hand on it.
        private void Highlight(RectTransform tile, Action pressed)
        {
            Target = tile;
            RectTransform copy = RectTransform.CreateAnchored("TutorialHighlight", _maskTransition.LiftParent, new Vector2(0.5f, 0.5f), Vector2.Zero, tile.SizeDelta);
            // The pivot is copied before the position, so that both rectangles place the same
            // point of themselves there.
            copy.Pivot = tile.Pivot;
            copy.Position = tile.Position;
            copy.LocalScale = tile.LocalScale;
            Image back = copy.GameObject.AddComponent<Image>();
            back.SpriteId = HIGHLIGHT_SPRITE;
            back.Type = ImageType.Sliced;
            Image icon = FirstIcon(tile);
            // The icon's width serves as its size, which suits the square icons of the tiles.
            if (icon != null) DialogViews.Icon(copy, icon.SpriteId, Vector2.Zero, ((RectTransform)icon.Transform).SizeDelta.X);
            _tutorialButton = copy.GameObject.AddComponent<Button>();
            _tutorialButton.Transition = SelectableTransition.None;
            _tutorialButton.OnClick.AddListener(pressed);
            ShowHand(copy);
        }

        private void ShowHand(RectTransform on)
        {
            if (_handTemplate == null) return;
            // A child of the copy, so it is destroyed along with it; DestroyHighlight only has to
            // forget the reference.
            _hand = GameObject.Instantiate(_handTemplate, on);
            if (_hand.Transform is RectTransform rect) rect.AnchoredPosition = _groupHandPosition;
            _hand.Transform.LocalRotation = _groupHandRotation;
            _hand.Transform.LocalScale = Vector3.One;
        }

        private void DestroyHighlight()
        {
            if (_tutorialButton == null) return;
            GameObject.Destroy(_tutorialButton.GameObject);
            _tutorialButton = null;
            _hand = null;
        }

        private RectTransform ItemTile()
        {
            List<SkinHolderView> shown = _dialog?._weaponGroup?._shown;
            // ITEM is 2, so at least three tiles must be shown: with two the result is null, with
            // three it is the last one.
            return shown != null && ITEM < shown.Count ? (RectTransform)shown[ITEM].Transform : null;
        }

        /// <summary>
        /// Null for a missing page, an index past the last child, or a child that is not a
        /// RectTransform.
        /// </summary>
        private static RectTransform Child(GameObject page, int index) =>
            page != null && index < page.Transform.ChildCount ? page.Transform.GetChild(index) as RectTransform : null;

        /// <summary>
        /// Looks at direct children only, so the tile's own frame image is not mistaken for the
        /// icon.
        /// </summary>
        private static Image FirstIcon(RectTransform tile)
        {
            for (int i = 0; i < tile.ChildCount; i++)
                if (tile.GetChild(i).GameObject.GetComponent<Image>() is { } image) return image;
            return null;
        }
    }
}
