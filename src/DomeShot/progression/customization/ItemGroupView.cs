/*
 * Turns a tap on the group tile into a filled item page. OnClick swaps the pages and calls Fill,
 * which returns the old tiles, reads the saved weapon and takes one tile per item from the pool or
 * the template. Each tile's SpriteChange leads to the skin system, which saves and shows the
 * choice. Whoever hides the item page must call ReturnTiles.
 */
using System.Numerics;
using configs.Constants;
using data.save;
using platform.engine;
using platform.ui;

namespace progression.customization
{
    /// <summary>
    /// A group tile of the body page: a tap hides the page and fills the item page with a tile per item, the
    /// saved one marked, locked ones grey; the tiles go back to the page's pool when it hides.
    /// </summary>
    public sealed class ItemGroupView : Behaviour
    {
        public RectTransform _selector;
        /// <summary>The page that holds <see cref="_selector"/>, shown with it.</summary>
        public GameObject _itemPage;
        public SkinChangeSystem _skinSystem;
        public BaseSkinHolder _holder;
        public Prefab _tileTemplate;
        public Button _button;
        /// <summary>
        /// Tiles in use, in item order, so position i holds item i; the tutorial picks its tile
        /// from here by index.
        /// </summary>
        public readonly List<SkinHolderView> _shown = new();
        private readonly List<SkinHolderView> pool = new();
        private Action click;
        private Action skinChange;

        protected internal override void Awake()
        {
            _holder ??= GetComponent<BaseSkinHolder>();
            click = OnClick;
            _button?.OnClick.AddListener(click);
        }

        protected internal override void OnDestroy() => _button?.OnClick.RemoveListener(click);

        public void OnClick()
        {
            // The parent is the page this tile lies on, so the whole body page is hidden, this
            // tile included.
            Transform.Parent?.GameObject.SetActive(false);
            _itemPage?.SetActive(true);
            _selector?.GameObject.SetActive(true);
            Fill();
        }

        public void Fill()
        {
            // Makes Fill repeatable: without it a second call would add a second set of tiles.
            ReturnTiles();
            if (_holder is not WeaponSkinHolder weapons || _selector == null)
            {
                platform.engine.EngineLog.Warning("Only the weapon group fills an item page.");
                return;
            }
            // The holder fills itself when enabled; this covers a list that is still empty.
            if (weapons.Sprites.Count == 0) weapons.Fill();
            int saved = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.WeaponIndex) : 0;
            weapons.CurrentIndex = saved;
            // Created once and shared by the tiles; the skin system is looked up when it is
            // called.
            skinChange ??= () => _skinSystem?.OnSkinChange();
            List<CustomizationData> items = weapons.Sprites;
            for (int i = 0; i < items.Count; i++)
            {
                SkinHolderView tile = Take();
                tile.Transform.SetParent(_selector, false);
                tile.Transform.LocalScale = Vector3.One;
                tile.Index = i;
                tile.SkinHolder = weapons;
                tile.SetImage(items[i]);
                if (i == saved) tile.SetChecked();
                // An Earring1 item ends the list: its tile takes the mark, gets no listener, and
                // later items get no tile.
                if (items[i].Type == SkinType.Earring1)
                {
                    tile.SetChecked();
                    break;
                }
                // Items after the first start locked, then the next call frees owned ones. For i =
                // 3, an owned weapon yields 3 and unlocks the tile; an unowned one yields 0, which
                // does not match the tile's index and is ignored.
                if (i != 0) tile.SetLockedItem();
                tile.UnlockItem(WeaponSkinHolder.GetUnlockedWeaponIndex(i));
                tile.SpriteChange += skinChange;
            }
        }

        /// <summary>Gives every tile of the item page back to the pool.</summary>
        public void ReturnTiles()
        {
            for (int i = 0; i < _shown.Count; i++)
            {
                _shown[i].IsTakenFromPool = false;
                // Clears listeners, mark and lock, so the next Fill can subscribe again without a
                // tap being reported twice.
                _shown[i].OnReturnToPool();
                _shown[i].GameObject.SetActive(false);
                pool.Add(_shown[i]);
            }
            _shown.Clear();
        }

        private SkinHolderView Take()
        {
            SkinHolderView tile;
            if (pool.Count > 0)
            {
                // Taking from the end moves no other element of the list.
                tile = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                tile.GameObject.SetActive(true);
            }
            else tile = GameObject.Instantiate(_tileTemplate, _selector).GetComponent<SkinHolderView>();
            tile.IsTakenFromPool = true;
            tile.OnTookFromPool();
            _shown.Add(tile);
            return tile;
        }
    }
}
