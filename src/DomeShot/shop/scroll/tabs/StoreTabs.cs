/*
 * Runs a row of store tabs, each with its own horizontally paged scroll. A click on a StoreTab
 * raises its TabClick; StoreTabsController answers by selecting that tab, deselecting the previous
 * one and raising its own TabClick. Selecting shows the tab's BaseStoreScroll and deselecting
 * hides it, while the arrows go to the current tab's scroll. Separately from the tabs, each scroll
 * listens to the FIXED_UPDATE event from Awake to OnDestroy and eases itself to the nearest page.
 * The controller's Start must run before clicks and arrows have any effect on the row.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.input;
using platform.ui;
using ui.widgets;

namespace shop.scroll.tabs
{
    public enum StoreTabType
    {
        Empower = 0,
        ScratchCard = 1,
        Boost = 2,
        Gem = 3,
        Coin = 4,
    }

    /// <summary>A tab of the tabbed store layout; it owns a paged scroll, shown while the tab is selected.</summary>
    public sealed class StoreTab : Behaviour, IPointerClickHandler
    {
        public event Action<StoreTab> TabClick;

        public Image _bg;
        public Text _txt;
        public float _deselectAlpha = 0.4f;
        public StoreTabType _type;
        public BaseStoreScroll _scroll;

        public StoreTabType Type => _type;
        public bool HasItems => _scroll != null && _scroll.HasItems;

        public void OnPointerClick(PointerEventData eventData)
        {
            // The controller switches tabs inside this call. The Select below then repeats
            // harmless work for a new tab, but it is what shows a tab the controller already holds
            // as current, because ChangeTab returns early for that one.
            TabClick?.Invoke(this);
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            Select();
        }

        public void Select()
        {
            ChangeAlpha(1f);
            _scroll?.Show();
        }

        public void Deselect()
        {
            ChangeAlpha(_deselectAlpha);
            _scroll?.Hide();
        }

        /// <summary>
        /// The state is read back from the background's alpha, which Select sets to exactly 1.
        /// Without a background the answer is false, and a _deselectAlpha of 1 would make a
        /// deselected tab read as selected.
        /// </summary>
        public bool IsSelected() => _bg != null && _bg.Color.A == 1f;

        public void ChangeAlpha(float alpha)
        {
            if (_bg != null) _bg.Color = _bg.Color.WithAlpha(alpha);
            if (_txt != null) _txt.Color = _txt.Color.WithAlpha(alpha);
        }

        public void ScrollLeft() => _scroll?.ScrollLeft();
        public void ScrollRight() => _scroll?.ScrollRight();
        public void SpawnItems() => _scroll?.SpawnGrids();
    }

    /// <summary>The row of store tabs with its arrows; only a screen that places it uses it.</summary>
    public sealed class StoreTabsController : Behaviour
    {
        private sealed class ScrollHook { public Action Scroll; }

        public event Action<StoreTab> TabClick;

        /// <summary>Raised after an arrow moved the current tab's scroll.</summary>
        public static event Action Scroll
        {
            add => Hook.Scroll += value;
            remove => Hook.Scroll -= value;
        }

        /// <summary>
        /// The handlers of the static event live in an object obtained from the current
        /// EngineRuntime, not in a static field.
        /// </summary>
        private static ScrollHook Hook => EngineRuntime.Current.GetOrCreate(static () => new ScrollHook());

        public List<StoreTab> _tabsList = new();
        public Button _leftArrow, _rightArrow;
        public StoreTabType _initialTab;

        private Action<StoreTab> onTab;
        private Action left, right;

        public StoreTab CurrentTab { get; private set; }
        public IReadOnlyList<StoreTab> TabList => _tabsList;

        protected internal override void Start()
        {
            // The delegates are kept so OnDestroy can remove the same ones. A non-null onTab also
            // tells OnDisable and OnDestroy that Start has run.
            onTab = tab => ChangeTab(tab, true);
            left = OnLeftArrow;
            right = OnRightArrow;
            foreach (StoreTab tab in _tabsList) tab.TabClick += onTab;
            _leftArrow?.OnClick.AddListener(left);
            _rightArrow?.OnClick.AddListener(right);
            // All tabs are hidden first, because ChangeTab only deselects the previous current
            // tab. If no tab has the initial type, none is opened.
            foreach (StoreTab tab in _tabsList) tab.Deselect();
            ChangeTab(_initialTab, true);
        }

        protected internal override void OnDisable()
        {
            // A disabled row still takes one step back, as its left arrow would.
            if (onTab != null) OnLeftArrow();
        }

        protected internal override void OnDestroy()
        {
            if (onTab != null) foreach (StoreTab tab in _tabsList) tab.TabClick -= onTab;
            _leftArrow?.OnClick.RemoveListener(left);
            _rightArrow?.OnClick.RemoveListener(right);
        }

        public void ChangeTab(StoreTabType type, bool invoke)
        {
            StoreTab tab = First(type);
            if (tab != null) ChangeTab(tab, invoke);
        }

        public void ChangeTab(StoreTab tab, bool invoke)
        {
            if (tab == null || tab == CurrentTab) return;
            // The new tab is shown before the old one is hidden, so two tabs sharing one scroll
            // would end with it hidden. CurrentTab is updated before the event, so listeners
            // already see the new tab there.
            tab.Select();
            CurrentTab?.Deselect();
            CurrentTab = tab;
            if (invoke) TabClick?.Invoke(tab);
        }

        /// <summary>
        /// Only changes which tab the arrows act on: nothing is shown or hidden and no event is
        /// raised.
        /// </summary>
        public void SelectTab(StoreTabType type)
        {
            StoreTab tab = First(type);
            if (tab != null) CurrentTab = tab;
        }

        public void SpawnItems()
        {
            foreach (StoreTab tab in _tabsList) tab.SpawnItems();
        }

        private StoreTab First(StoreTabType type)
        {
            foreach (StoreTab tab in _tabsList)
                if (tab != null && tab.Type == type) return tab;
            return null;
        }

        private void OnLeftArrow()
        {
            CurrentTab?.ScrollLeft();
            Hook.Scroll?.Invoke();
        }

        private void OnRightArrow()
        {
            CurrentTab?.ScrollRight();
            Hook.Scroll?.Invoke();
        }
    }

    /// <summary>
    /// A horizontally paged scroll of item grids: while not dragged it eases, in the physics step, to the page nearest
    /// the view once the fling has slowed to <see cref="_inertiaBound"/>.
    /// </summary>
    public class BaseStoreScroll : Behaviour
    {
        public BaseStoreGrid _gridTemplate;
        public RectTransform _contentRect;
        public List<BaseStoreGrid> _gridsList = new();
        public float _inertiaBound = 200f;
        public float _moveToNearestSpeed = 8f;
        public int _currentPage;
        public ScrollRect _scrollRect;
        public bool _isScrolling;
        public bool _updated;

        private readonly Subscriptions subs = new();

        public bool HasItems
        {
            get
            {
                // A single grid counts as no items even when it has children; from two grids on,
                // one child in any of them is enough.
                if (_gridsList.Count < 2) return false;
                foreach (BaseStoreGrid grid in _gridsList)
                    if (grid != null && grid.Transform.ChildCount > 0) return true;
                return false;
            }
        }

        protected internal override void Awake()
        {
            _scrollRect ??= GetComponent<ScrollRect>();
            AddListeners();
        }

        protected internal override void OnEnable()
        {
            // _updated is set only after the rebuild, so this happens once, and enabling again
            // before then starts another attempt.
            if (_gridsList.Count == 1 && !_updated) StartCoroutine(RebuildAtFrameEnd());
        }

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.K) && _contentRect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(_contentRect);
            if (Input.GetKeyDown(Key.L)) Canvas.ForceUpdateCanvases();
        }

        protected internal override void OnDestroy() => RemoveListeners();

        public void IsScrolling(bool scrolling)
        {
            _isScrolling = scrolling;
            // SnapToPage switches inertia off once the scroll is slow. A drag must switch it on
            // again, or its release would not fling.
            if (scrolling && _scrollRect != null) _scrollRect.Inertia = true;
        }

        public void Show() => GameObject.SetActive(true);
        public void Hide() => GameObject.SetActive(false);
        /// <summary>
        /// The base scroll ignores the arrows; a derived class supplies the paging.
        /// </summary>
        public virtual void ScrollLeft() { }
        public virtual void ScrollRight() { }
        public virtual void SpawnGrids() => Transform.SetAsLastSibling();

        /// <summary>
        /// An override that does not call this one loses the page snap unless it subscribes
        /// SnapToPage itself.
        /// </summary>
        protected virtual void AddListeners() => subs.On(UpdateHubEvents.FIXED_UPDATE, SnapToPage);
        protected virtual void RemoveListeners() => subs.Clear();

        /// <summary>One physics step of the page snap.</summary>
        public void SnapToPage()
        {
            if (_gridsList.Count == 0 || _contentRect == null) return;
            float x = _contentRect.AnchoredPosition.X;
            // During a drag the page stays as it was; during a fling it keeps following the
            // nearest one.
            if (!_isScrolling)
            {
                float best = float.MaxValue;
                for (int i = 0; i < _gridsList.Count; i++)
                {
                    // Page i is in view when the content's X is -PageX(i). With x = -1000 and
                    // pages at 0 and 1300 the distances are 1000 and 300, so page 1 is chosen. On
                    // a tie the earlier page stays.
                    float distance = MathF.Abs(x + PageX(i));
                    if (distance < best)
                    {
                        best = distance;
                        _currentPage = i;
                    }
                }
            }
            float speed = _scrollRect != null ? MathF.Abs(_scrollRect.Velocity.X) : 0f;
            // With inertia off, the rest of the fling no longer works against the easing below.
            if (speed <= _inertiaBound && !_isScrolling && _scrollRect != null) _scrollRect.Inertia = false;
            if (speed > _inertiaBound || _isScrolling) return;
            float t = Math.Clamp(_moveToNearestSpeed * Time.FixedDeltaTime, 0f, 1f);
            // Smoothstep of t gives the share of the remaining way covered in this step. At speed
            // 8 and a step of 0.02 s, t is 0.16 and s about 0.069, so x = -1000 with its page at
            // 1300 moves to about -1020.6. The clamp keeps a long step from overshooting the page.
            float s = 3f * t * t - 2f * t * t * t;
            _contentRect.AnchoredPosition = new Vector2(x * (1f - s) - PageX(_currentPage) * s, _contentRect.AnchoredPosition.Y);
        }

        /// <summary>
        /// A null grid counts as a page at 0.
        /// </summary>
        private float PageX(int page) => _gridsList[page] is { } grid ? ((RectTransform)grid.Transform).AnchoredPosition.X : 0f;

        private IEnumerator RebuildAtFrameEnd()
        {
            yield return new WaitForEndOfFrame();
            if (_contentRect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(_contentRect);
            _updated = true;
        }
    }
}
