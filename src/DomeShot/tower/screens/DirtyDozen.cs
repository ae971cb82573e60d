/*
 * Runs the tower selection window: which league towers can be entered, how their cards look, and
 * the way into a tower. DirtyDozenController builds one card per distributor item, then Refresh
 * reads the saved phases through TowerProgress and sets each card's lock, arrow and result; it
 * runs again on TOWER_UPDATE, and after a rebuild on DIRTY_DOZEN_RESET. Cards and items are paired
 * by index, so both must keep the same order. Tapping an open card calls OpenTower, which hides
 * the window and shows TowerDialog after a short delay. DirtyDozenDialog handles scroll position,
 * back key and closing events.
 */
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;
using ui.animation.WindowAnimation;

namespace tower.screens
{
    /// <summary>Whether a league's tower is beaten: its phase reached the guards plus the boss's lives (a waiting reward counts).</summary>
    public static class TowerProgress
    {
        /// <summary>
        /// With 12 guards and a boss of 3 lives the tower counts as complete from phase 15 on;
        /// phase 15 means the reward still waits, 16 that it was taken. A missing tower is never
        /// complete.
        /// </summary>
        public static bool IsComplete(LeaguesType league, Tower tower) =>
            tower != null && TowerData.GetDataPhase(league) >= tower.CountGuards + tower.Boss.CountHealth;

        public static bool IsComplete(DistributorItem item) => item != null && IsComplete(item.LeaguesType, item.Tower);

        /// <summary>The tower's reward was taken: nothing is left to enter it for.</summary>
        public static bool IsRewardTaken(DistributorItem item) =>
            item?.Tower != null && TowerData.GetDataPhase(item.LeaguesType) > item.Tower.CountGuards + item.Tower.Boss.CountHealth;
    }

    /// <summary>
    /// The tower selection window: a card per league's tower in the distributor's order, each open when the tower
    /// before it is complete (the first always), locked otherwise, or complete. An open card opens its tower screen.
    /// </summary>
    public sealed class DirtyDozenDialog : BaseDialog
    {
        public RectTransform _scroll;
        public ScrollRect _multiTouchScrollRect;
        public services.ads.FakeBannersController _fakeBanners;
        public DirtyDozenController _controller;
        /// <summary>
        /// Set by OnCloseButtonClick and cleared on enable. OnDisable sends the lobby's closing
        /// event only when it is set, so hiding the window through OpenTower alone does not send
        /// it.
        /// </summary>
        public bool _closeToLobby;

        private readonly Subscriptions subs = new();
        private Action closeByKey;
        private DialogManager.DialogActivityHandler onShowComplete;
        private bool backKeyArmed;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(DirtyDozenDialog), TowerViews.BuildSelectionWindow);

        public static void Register() => DialogCatalog.Register<DirtyDozenDialog>(Prefab);

        public override bool HasBanner => false;
        public DirtyDozenController Controller => _controller;

        protected internal override void Awake()
        {
            base.Awake();
            closeByKey = OnCloseButtonClick;
            onShowComplete = d =>
            {
                if (d == this) ArmBackKey();
            };
        }

        /// <summary>Once the tower tutorial is over the back key closes the window.</summary>
        public void ArmBackKey()
        {
            // The window may be hidden or destroyed by the time this is called; arming then would
            // leave a back action for a window no longer on screen.
            if (IsDestroyed || !GameObject.ActiveInHierarchy || !TowerTutorialInLobby.CampaignTutorialWasFinished) return;
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(closeByKey);
            backKeyArmed = true;
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            _closeToLobby = false;
            _fakeBanners?.TryEnableBannerBackground();
            StartCoroutine(ScrollHome());
            DialogManager manager = DialogManager.Instance;
            // The local manager is captured so that the removal goes to the instance that was
            // subscribed to, even if DialogManager.Instance has changed by then.
            if (manager != null) subs.Add(() => manager.DialogShowCompleteEvent += onShowComplete, () => manager.DialogShowCompleteEvent -= onShowComplete);
            // OpenTower sends this event before hiding the window, so the back key is given up at
            // once instead of waiting for OnDisable.
            subs.On(TowerEvent.UNSUBSCRIBE_DIRTY_WINDOW_SBB, DisarmBackKey);
            CloseWithDefaultAnimation = false;
        }

        // Back to the first card: the list is held still for a frame so its inertia does not carry it away.
        private IEnumerator ScrollHome()
        {
            if (_multiTouchScrollRect != null) _multiTouchScrollRect.Enabled = false;
            if (_multiTouchScrollRect != null) _multiTouchScrollRect.MovementType = ScrollMovementType.Clamped;
            if (_scroll != null) _scroll.AnchoredPosition = new System.Numerics.Vector2(0f, _scroll.AnchoredPosition.Y);
            yield return null;
            if (_multiTouchScrollRect == null) yield break;
            _multiTouchScrollRect.MovementType = ScrollMovementType.Clamped;
            _multiTouchScrollRect.Enabled = true;
        }

        private void DisarmBackKey()
        {
            if (!backKeyArmed) return;
            // Another window may have taken the back key since; only this window's own action is
            // removed, so the newer one keeps working.
            if (ui.dialogs.SystemBackButton.BackAction == closeByKey) ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            backKeyArmed = false;
        }

        public override void OnCloseButtonClick()
        {
            EventManager.Invoke(TowerEvent.CHANGE_ARROW_CANVAS_STATE);
            CloseWithDefaultAnimation = false;
            // The key is released before the window starts to close, so a back press during the
            // closing does not call this method again.
            DisarmBackKey();
            base.OnCloseButtonClick();
            _fakeBanners?.DisableBannerBackground();
            EventManager.Invoke(LobbyEvents.SHOW_BANNER_CHAMP_BUTTON);
            _closeToLobby = true;
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            EventManager.Invoke(TowerEvent.CLOSE_DIRTY_DOZEN_DIALOG);
            if (_closeToLobby) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            DisarmBackKey();
            subs.Clear();
        }
    }

    /// <summary>Builds the selection cards from the distributor and tells each whether it is open, locked or complete.</summary>
    public sealed class DirtyDozenController : Behaviour
    {
        public DirtyDozenDialog _dirtyDozenDialog;
        public TowerDistributorData _towerDistributorData;
        public Prefab _cardTemplate;
        public Transform _instParent;
        public readonly List<DirtyDozenShower> _towerBossShowerDirty = new();

        /// <summary>
        /// Kept until OnDestroy, so a reset reaches the controller even while the window is hidden;
        /// enabledSubs last only while it is enabled.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();

        public IReadOnlyList<DirtyDozenShower> Cards => _towerBossShowerDirty;
        private TowerDistributorData Distributor => _towerDistributorData ?? TowerDistributorData.Current;

        public DirtyDozenShower GetTowerCard(int index) => index >= 0 && index < _towerBossShowerDirty.Count ? _towerBossShowerDirty[index] : null;

        protected internal override void Awake()
        {
            lifeSubs.On(TowerEvent.DIRTY_DOZEN_RESET, Rebuild);
            Build();
        }

        protected internal override void OnDestroy() => lifeSubs.Clear();

        protected internal override void OnEnable()
        {
            // While the dialog is marked as preloading, neither the refresh nor the subscription
            // happens; the next enable with Preload off does both.
            if (_dirtyDozenDialog != null && _dirtyDozenDialog.Preload) return;
            Refresh();
            enabledSubs.On(TowerEvent.TOWER_UPDATE, Refresh);
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        private void Rebuild()
        {
            // Destroyed at once and not at the end of the frame, so the old cards are gone from
            // the parent before Build adds the new ones.
            foreach (DirtyDozenShower card in _towerBossShowerDirty)
                if (card != null && !card.IsDestroyed) GameObject.DestroyImmediate(card.GameObject);
            _towerBossShowerDirty.Clear();
            Build();
            Refresh();
        }

        private void Build()
        {
            if (_cardTemplate == null || _instParent == null) return;
            IReadOnlyList<DistributorItem> items = Distributor.DistributorItems;
            for (int b = 0; b < items.Count; b++)
            {
                // The template has to carry a DirtyDozenShower, because Refresh takes card i and
                // item i as a pair.
                DirtyDozenShower card = GameObject.Instantiate(_cardTemplate, _instParent).GetComponent<DirtyDozenShower>();
                if (card == null) continue;
                card.SetTower(items[b].Tower);
                card.SetLeague(items[b].LeaguesType);
                card.SetDialog(_dirtyDozenDialog);
                card.IsLock = b > 0;
                _towerBossShowerDirty.Add(card);
                TowerScreenLayout.PlaceCard(card, b);
                // Instantiate may already have run the card's OnEnable, which returns early while
                // this is false; tower, league and dialog must be set before it turns true.
                card.LoadComplete = true;
                // Enabled before it was set up: it gets its set-up now.
                if (card.GameObject.ActiveInHierarchy) card.Setup();
            }
            TowerScreenLayout.SizeContent(_instParent, items.Count);
        }

        /// <summary>
        /// Works in two passes: the first settles IsLock for the cards, the second reads it, in
        /// SetupLeagueResult for the button and in UpdateBossCard for the skin. Merging them is
        /// possible only if the lock is still set first.
        /// </summary>
        public void Refresh()
        {
            IReadOnlyList<DistributorItem> items = Distributor.DistributorItems;
            // The smaller count keeps both index reads in range when the distributor and the cards
            // differ in number.
            int count = Math.Min(items.Count, _towerBossShowerDirty.Count);
            for (int i = 0; i < count; i++)
            {
                DirtyDozenShower card = _towerBossShowerDirty[i];
                // Only the tower directly before counts: if tower 1 is complete, tower 2 is open
                // whatever the state of tower 0.
                bool open = i == 0 || TowerProgress.IsComplete(items[i - 1]);
                if (open)
                {
                    card._dirtyDozenCardController?.SwitchStatusCard(false);
                    card._arrowController?.ShowArrow(false, true);
                    card.IsLock = false;
                }
                else
                {
                    // The arrow belongs to the card it leaves, so a locked card turns the one
                    // before it red, undoing the green set a round earlier. With only tower 0 of
                    // three complete, card 0 stays green, card 1 goes from green to red, and card
                    // 2 is red until its arrow is hidden below. The index is valid because card 0
                    // is never locked here.
                    _towerBossShowerDirty[i - 1]._arrowController?.ShowArrow(true, false);
                    card._arrowController?.ShowArrow(true, false);
                    card.IsLock = true;
                    card._dirtyDozenShowerLock?.SetupInfoBoss();
                    card._dirtyDozenCardController?.SwitchStatusCard(true);
                }
            }
            // The last card has no next one to point to.
            if (count > 0) _towerBossShowerDirty[count - 1]._arrowController?.Hide();
            // A beaten tower whose reward still waits stays enterable, or the reward could never be taken.
            for (int i = 0; i < count; i++)
            {
                _towerBossShowerDirty[i].SetupLeagueResult(TowerProgress.IsRewardTaken(items[i]));
                _towerBossShowerDirty[i].UpdateBossCard();
            }
        }
    }

    /// <summary>One tower's boss and rewards on a card; a card of the player's league follows the league.</summary>
    public class TowerBossShower : Behaviour
    {
        public readonly List<TowerRewardElement> _rewardElements = new();
        public Button _buttonInfo;
        public TowerDistributorData _towerDistributorData;
        public GameObject _infoPanel;
        public SkinAvatarTower _skinAvatarTower;
        public CharactersCollection _charactersCollection;
        public bool _isCurrent;
        public Tower _tower;
        private readonly Subscriptions subs = new();
        private Action showInfo;

        public bool IsLock { get; set; }
        public Tower Tower => _tower;
        /// <summary>
        /// Looked up on first use and then kept; while Game.Rewards is missing the result stays
        /// null and the next call tries again.
        /// </summary>
        protected CharactersCollection Characters =>
            _charactersCollection ??= core.Game.Rewards?.GetCollection<CharactersCollection>(data.catalogue.RewardCollectionType.Character);

        protected internal override void OnEnable()
        {
            showInfo ??= () => _infoPanel?.SetActive(true);
            subs.On(TowerEvent.TOWER_UPDATE, UpdateBossCard);
            _buttonInfo?.OnClick.AddListener(showInfo);
            UpdateBossCard();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            _buttonInfo?.OnClick.RemoveListener(showInfo);
        }

        public void UpdateBossCard()
        {
            // Read afresh on each update, so a change of league shows at the next TOWER_UPDATE;
            // until the save data is ready the old tower stays.
            if (_isCurrent && GetData.IsInitialized)
                _tower = (_towerDistributorData ?? TowerDistributorData.Current).GetTowerInLeague((LeaguesType)GetData.GetInt<LeaguesData>(LeaguesDataType.CurrentLeague));
            if (_tower == null) return;
            SkinSet set = Characters?.GetCharacterSkinSet(_tower.Boss.OpponentName);
            if (set != null) _skinAvatarTower?.SetPlayerSkin(set, IsLock);
            // All slots go off first and then the leading ones are filled: with 2 rewards and 3
            // slots the third stays hidden, and with 4 rewards the fourth has no slot and is left
            // out.
            foreach (TowerRewardElement slot in _rewardElements) slot?.GameObject.SetActive(false);
            IReadOnlyList<TowerRewardItem> rewards = _tower.RewardTower;
            for (int k = 0; k < rewards.Count && k < _rewardElements.Count; k++)
                _rewardElements[k]?.ShowRewardVisual(rewards[k].DailyTaskReward, rewards[k].CountReward);
        }

        /// <summary>
        /// Gives the translated name from the boss's skin set, the plain enum name when no set is
        /// found, and an empty text when there is no tower.
        /// </summary>
        protected string BossName()
        {
            if (_tower == null) return string.Empty;
            SkinSet set = Characters?.GetCharacterSkinSet(_tower.Boss.OpponentName);
            return set == null ? _tower.Boss.OpponentName.ToString() : Localization.Translate(set.ItemNameKey);
        }
    }

    /// <summary>A card of the selection window: the boss, the rewards, and the button that opens its tower.</summary>
    public sealed class DirtyDozenShower : TowerBossShower
    {
        public const float TIME_CLOSED = 0.15f;
        /// <summary>
        /// Bosses whose figure is moved up. A boss missing here is not moved, even if the switch in
        /// CorrectAvatarHeight has a case for it.
        /// </summary>
        public static readonly CharacterNames[] _correctingSkinList =
            { CharacterNames.Harly, CharacterNames.Bruno, CharacterNames.Witcher, CharacterNames.Freddy, CharacterNames.Smiley, CharacterNames.Leon };

        public DirtyDozenCardController _dirtyDozenCardController;
        public ArrowController _arrowController;
        public RectTransform _transformSkin;
        public Button _buttonOpenTowerDialog;
        public Text _textMinResult;
        public Text _textLeagueName;
        public GameObject _infoObj;
        public Text _info;
        public DirtyDozenShowerLock _dirtyDozenShowerLock;
        public float _correctYPosition = 20f, _correctYPositionForHarly = 30f, _correctYPositionForBruno = 24f, _correctYPositionForBrunoLeon = 16f;
        public GameObject _hand;
        public DirtyDozenDialog _dialog;
        private readonly Subscriptions cardSubs = new();
        private Action open;
        private float homeY;
        private bool homeKnown;

        public bool LoadComplete { get; set; }
        public LeaguesType LeaguesType { get; private set; }
        public Button OpenTowerButton => _buttonOpenTowerDialog;

        public void ChangeHandeState(bool shouldShow) => _hand?.SetActive(shouldShow);

        public void SetTower(Tower tower)
        {
            _tower = tower;
            if (_textLeagueName != null) _textLeagueName.Value = BossName();
        }

        public void SetLeague(LeaguesType league) => LeaguesType = league;

        public void SetDialog(DirtyDozenDialog dialog) => _dialog = dialog;

        /// <summary>
        /// Has three outcomes. A taken reward replaces the open button with the complete text, and
        /// this comes before the lock check, so it holds for a locked card too. Any other locked
        /// card is left as Refresh set it, and an open one gets its button and loses the info.
        /// </summary>
        public void SetupLeagueResult(bool isComplete)
        {
            if (isComplete)
            {
                _buttonOpenTowerDialog?.GameObject.SetActive(false);
                _infoObj?.SetActive(true);
                _dirtyDozenShowerLock?.SetupInfoTextComplete(_info);
                return;
            }
            if (IsLock) return;
            _infoObj?.SetActive(false);
            _buttonOpenTowerDialog?.GameObject.SetActive(true);
            _textMinResult?.GameObject.SetActive(false);
        }

        /// <summary>
        /// Replaces the base version without calling it, so a selection card holds no TOWER_UPDATE
        /// subscription of its own; the controller's Refresh updates it instead.
        /// </summary>
        protected internal override void OnEnable()
        {
            if (!LoadComplete) return;
            Setup();
        }

        internal void Setup()
        {
            open ??= OpenTower;
            // Setup can run more than once for a card, from Build and from each enable; clearing
            // first keeps the button at one listener.
            cardSubs.Clear();
            cardSubs.Add(() => _buttonOpenTowerDialog?.OnClick.AddListener(open), () => _buttonOpenTowerDialog?.OnClick.RemoveListener(open));
            UpdateBossCard();
            CorrectAvatarHeight();
            if (_textLeagueName != null) _textLeagueName.Value = BossName();
        }

        protected internal override void OnDisable() => cardSubs.Clear();

        private void CorrectAvatarHeight()
        {
            if (_transformSkin == null || _tower == null) return;
            // The height is measured once, before the first correction. The offset is added to
            // homeY and not to the current height, so repeated set-ups do not add up: from a home
            // of 0, Bruno stands at 24 after the second call as well, not at 48.
            if (!homeKnown)
            {
                homeY = _transformSkin.AnchoredPosition.Y;
                homeKnown = true;
            }
            CharacterNames boss = _tower.Boss.OpponentName;
            if (Array.IndexOf(_correctingSkinList, boss) < 0) return;
            float y = boss switch
            {
                CharacterNames.Harly => _correctYPositionForHarly,
                CharacterNames.Bruno => _correctYPositionForBruno,
                CharacterNames.Leon => _correctYPositionForBrunoLeon,
                _ => _correctYPosition,
            };
            _transformSkin.AnchoredPosition = new System.Numerics.Vector2(_transformSkin.AnchoredPosition.X, homeY + y);
        }

        public void OpenTower()
        {
            if (IsLock) return;
            EventManager.Invoke(TowerEvent.UNSUBSCRIBE_DIRTY_WINDOW_SBB);
            EventManager.Invoke(TowerEvent.TOWER_RESET);
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            // Set before HideDialog so that the closing it starts already sees the value; the
            // window's OnEnable turns it back to false.
            if (_dialog != null) _dialog.CloseWithDefaultAnimation = true;
            manager.HideDialog<DirtyDozenDialog>(false);
            EventManager.Invoke(TowerSoundEvent.TO_CHALLENGE);
            // The league is copied so that the delayed call needs nothing from this card, which
            // may be disabled or destroyed when it runs.
            LeaguesType league = LeaguesType;
            core.coroutines.CoroutineHandler.CallActionWithDelay(TIME_CLOSED, () => ShowTower(league, true, null));
        }

        /// <summary>The tower screen of <paramref name="league"/>, flying in from <paramref name="from"/>.</summary>
        public static TowerDialog ShowTower(LeaguesType league, bool reopenSelection, Transform from)
        {
            TowerDialog tower = DialogManager.Instance?.ShowDialogImmediately<TowerDialog>(league, reopenSelection);
            if (tower != null) ShowWindowAnimation.ShowDialog(tower, from);
            return tower;
        }
    }

    /// <summary>The lock texts of a selection card.</summary>
    public sealed class DirtyDozenShowerLock : Behaviour
    {
        public const string INFO_BOSS = "Tower/Selection.Locked";
        public const string INFO_BOSS_COMPLETE = "Tower/Selection.Complete";

        public string _keyInfoBoss = INFO_BOSS;
        public string _keyInfoBossComplete = INFO_BOSS_COMPLETE;
        public Text _tmpTextInfo;
        public GameObject _gameObjectClose;

        public void SetupInfoBoss()
        {
            if (_tmpTextInfo != null) _tmpTextInfo.Value = TranslateOrEmpty(_keyInfoBoss);
        }

        public void SetupInfoTextComplete(Text text)
        {
            if (text == null) return;
            text.GameObject.SetActive(true);
            text.Value = TranslateOrEmpty(_keyInfoBossComplete);
        }

        /// <summary>
        /// When the translation fails the text is left empty, so the raw key is not shown to the
        /// player.
        /// </summary>
        private static string TranslateOrEmpty(string key) => Localization.TryTranslate(key, out string text) ? text : string.Empty;
    }

    /// <summary>The open and the closed decoration of a selection card.</summary>
    public sealed class DirtyDozenCardController : Behaviour
    {
        public GameObject[] _listSwitchObjectsOpen = Array.Empty<GameObject>();
        public GameObject[] _listSwitchObjectsClose = Array.Empty<GameObject>();

        public bool IsClosed { get; private set; }

        public void SwitchStatusCard(bool isClose)
        {
            IsClosed = isClose;
            foreach (GameObject o in _listSwitchObjectsOpen) o?.SetActive(!isClose);
            // The closed list is applied last, so an object in both lists follows the closed
            // state.
            foreach (GameObject o in _listSwitchObjectsClose) o?.SetActive(isClose);
        }
    }

    /// <summary>The arrow from a card to the next: green towards an open tower, red towards a locked one.</summary>
    public sealed class ArrowController : Behaviour
    {
        public Image _redArrow, _greenArrow;

        /// <summary>
        /// The two flags are independent: Refresh passes opposite ones, and Hide switches both off.
        /// </summary>
        public void ShowArrow(bool redIsActive, bool greenIsActive)
        {
            _redArrow?.GameObject.SetActive(redIsActive);
            _greenArrow?.GameObject.SetActive(greenIsActive);
        }

        public void Hide() => ShowArrow(false, false);

        /// <summary>
        /// ActiveSelf is the arrow's own switch, so this can be true while the whole card is
        /// hidden.
        /// </summary>
        public bool RedShown => _redArrow != null && _redArrow.GameObject.ActiveSelf;
        public bool GreenShown => _greenArrow != null && _greenArrow.GameObject.ActiveSelf;
    }
}
