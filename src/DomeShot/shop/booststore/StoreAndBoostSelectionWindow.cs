/*
 * Runs the boost store dialog from creation to closing. Awake subscribes to events, asks for the
 * boost controller and has the cards spawned; OnEnable refreshes the row, and ApplyParams prepares
 * the banner, the tutorial and an optional hold on scrolling. The dialog manager's events then
 * mark the store as opening and unlock the close button once the show is complete. OnDisable saves
 * the spell choice and undoes the temporary holds. A delayed banner return and an opening
 * coroutine may be pending at any time, so each path that hides the window cancels both.
 */
using boosts;
using bots.find_opponent;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using core.timers;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using ui.scroll;

namespace shop.booststore
{
    /// <summary>
    /// The boost store: a row of boost cards to buy for coins and to equip for the next match, the coin counter, the
    /// chosen-count line and the not-enough-coins panel. Each showing re-orders and re-faces the cards; each hiding
    /// saves the loadout.
    /// </summary>
    public sealed class StoreAndBoostSelectionWindow : BaseDialog, services.ads.IBannerOwner
    {
        public const string NAME = "StoreAndBoostSelectionWindow";
        /// <summary>
        /// Length of the hold on the row, in seconds. Counted from the same ApplyParams call, the
        /// banner returns at 0.35 s, about 1.2 s before the row is released.
        /// </summary>
        public const float _openAnimationTime = 1.55f;
        /// <summary>The banner steps aside while the window flies in, then comes back over it.</summary>
        public const int BANNER_RETURN_MS = 350;

        public SpawnBoostInStore _spawnBoostInStore;
        public MultiTouchScrollRect _multiTouchScrollRect;
        public GameObject _noManyWindow;
        public TutorialStoreWindow _tutorialStore;
        /// <summary>
        /// Filled by the answer to CALL_BOOST_CONTROLLER, and null until a controller replies,
        /// hence the null checks at its uses.
        /// </summary>
        public BoostController _boostController;
        public ViewSelectedBoosts _viewSelectedBoosts;
        public FindOpponentBannerController _findOpponentBannerController;

        private readonly Subscriptions subs = new();
        private DialogManager manager;
        private Action closeAction;
        private DialogManager.DialogActivityHandler onShow, onShowComplete, onHideComplete;
        /// <summary>
        /// One delegate instance is kept because the timer is given it to start and again to
        /// remove.
        /// </summary>
        private Action bannerReturn;
        private Coroutine openingBlock;
        private readonly WaitForSeconds openingWait = new(_openAnimationTime);

        /// <summary>The banner shows over the window once its fly-in has begun; the lobby's switch asks this while the window is on top.</summary>
        public bool WantsBanner { get; private set; }

        public static void Register() => DialogCatalog.Register<StoreAndBoostSelectionWindow>(BoostStoreViews.Prefab);

        /// <summary>Loading has not finished: the window is being made ahead of time.</summary>
        public static bool IsPreloading => !LoadDataSystem.AllAssetsLoaded;

        public IReadOnlyList<BoostPurchaseItemAmount> Cards => _spawnBoostInStore?.Cards ?? Array.Empty<BoostPurchaseItemAmount>();

        protected internal override void Awake()
        {
            base.Awake();
            // These subscriptions must stand before CALL_BOOST_CONTROLLER is raised below, or a
            // reply sent during that call would be missed.
            subs.On<BoostController>(BoostEvents.GET_BOOST_CONTROLLER, c => _boostController = c)
                .On(BoostPurchaseEvents.SHOW_NO_MANY_WINDOW, () => _noManyWindow?.SetActive(true))
                .On<bool>(AnimationEvents.OBJECTS_MOVING_YET, moving => _multiTouchScrollRect?.BlockScroll(moving));
            // The manager and the three handlers are kept in fields so that OnDestroy detaches the
            // same delegates from the same object.
            manager = DialogManager.Instance;
            if (manager != null)
            {
                onShow = OnDialogShow;
                onShowComplete = OnDialogShowComplete;
                onHideComplete = OnDialogHideComplete;
                manager.DialogShowEvent += onShow;
                manager.DialogShowCompleteEvent += onShowComplete;
                manager.DialogHideCompleteEvent += onHideComplete;
            }
            EventManager.Invoke(BoostEvents.CALL_BOOST_CONTROLLER);
            if (_spawnBoostInStore != null)
            {
                // Set before SpawnItems, which copies the callback into each card as it is made.
                _spawnBoostInStore._onBoostBuy = OnBoostBought;
                _spawnBoostInStore.SpawnItems();
            }
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            CancelBannerReturn();
            CancelOpeningBlock();
            if (manager != null)
            {
                manager.DialogShowEvent -= onShow;
                manager.DialogShowCompleteEvent -= onShowComplete;
                manager.DialogHideCompleteEvent -= onHideComplete;
            }
            FindOpponentDialog.InvokeBoostPicker = true;
        }

        protected internal override void OnEnable()
        {
            // A window made ahead of time during loading is enabled too, but must not bring up the
            // banner background.
            if (!IsPreloading) _findOpponentBannerController?.EnableBannerBackground();
            FindOpponentDialog.InvokeBoostPicker = false;
            EventManager.Invoke(StoreEvents.ON_ENABLE);
            if (_spawnBoostInStore == null) return;
            // Sorting comes first so the order reflects the boosters as they are now; the faces
            // are then refreshed through the creation-order lists, which sorting leaves alone.
            _spawnBoostInStore.SortItems();
            _spawnBoostInStore.UpdateFaces();
            _spawnBoostInStore.ResetRow();
        }

        protected internal override void OnDisable()
        {
            EventManager.Invoke(StoreEvents.ON_DISABLE);
            EventManager<string>.Invoke(LobbyEvents.CHECK_TUTORIAL, string.Empty);
            // The spell choice is stored here rather than on the close button, so hiding the
            // window by another route saves it as well.
            _boostController?.AddSpellListDataAndSaveSpellChoice();
            CancelBannerReturn();
            CancelOpeningBlock();
            WantsBanner = false;
            // Cancelling the opening coroutine above also cancels its release step, so the toggles
            // and the scroll are freed here for the next showing.
            _spawnBoostInStore?.SetTogglesEnabled(true);
            _multiTouchScrollRect?.BlockScroll(false);
        }

        /// <summary>
        /// Sets up one showing. The close button stays locked until OnDialogShowComplete, and a
        /// preloaded window stops after the boost picker and the count line, touching neither
        /// banner nor tutorial.
        /// </summary>
        public override void ApplyParams(object[] parameters)
        {
            InputEnable = true;
            if (closeButton != null) closeButton.Interactable = false;
            // Asks again when no controller had answered in Awake.
            if (_boostController == null) EventManager.Invoke(BoostEvents.CALL_BOOST_CONTROLLER);
            _boostController?.SetBoostPicker();
            _viewSelectedBoosts?.Refresh();
            if (IsPreloading) return;
            // Through the lobby's switch, so that a window opened over this one keeps its say on the banner.
            WantsBanner = false;
            services.ads.AdsBanner.HideBanner();
            // Dropping an earlier return first means repeated calls leave a single one pending,
            // timed from the latest call.
            CancelBannerReturn();
            Timer.PlayOnceMilliseconds(bannerReturn ??= ReturnBanner, BANNER_RETURN_MS);
            // The lesson runs when saved data is ready, its flag isn't 1 yet, and the player has
            // collected at least one boost.
            bool tutorial = GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Store) != 1
                && GetData.Get<BoostData>().GetTotalBoostsCollected() > 0;
            if (tutorial && _tutorialStore != null)
            {
                _tutorialStore.StoreAndBoostSelection = this;
                _tutorialStore.Enabled = true;
            }
            // An opener that passes anything holds the row still for the opening's length.
            if (parameters is { Length: > 0 })
            {
                _multiTouchScrollRect?.BlockScroll(true);
                _spawnBoostInStore?.SetTogglesEnabled(false);
                CancelOpeningBlock();
                openingBlock = StartCoroutine(HoldRowForOpening());
            }
        }

        private void OnDialogShow(BaseDialog dialog)
        {
            // The flag belongs to the class of the same name in the outer shop namespace, not to
            // this one.
            if (dialog == this) shop.StoreAndBoostSelectionWindow.IsStoreOpening = true;
        }

        private void OnDialogShowComplete(BaseDialog dialog)
        {
            // The manager raises this for other dialogs too, so those are ignored.
            if (dialog != this) return;
            Transform.LocalScale = System.Numerics.Vector3.One;
            if (closeButton != null) closeButton.Interactable = true;
            // While the lesson is enabled the system back button is not listened to, so it can't
            // close the store halfway through.
            bool tutorialRuns = _tutorialStore != null && _tutorialStore.Enabled;
            if (tutorialRuns) SystemBackButton.StopListenSystemBackButtonClick();
            else SystemBackButton.ListenSystemBackButtonClick(closeAction ??= OnCloseButtonClick);
        }

        private void OnDialogHideComplete(BaseDialog dialog)
        {
            if (dialog == this) shop.StoreAndBoostSelectionWindow.IsStoreOpening = false;
        }

        private void ReturnBanner()
        {
            // If the window was hidden meanwhile, WantsBanner stays false and no switch is
            // requested.
            if (!IsActiveAndEnabled) return;
            // Set before the event, because the lobby's switch reads it when deciding.
            WantsBanner = true;
            EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
        }

        private void CancelBannerReturn()
        {
            if (bannerReturn != null) Timer.RemoveListener(bannerReturn);
        }

        private System.Collections.IEnumerator HoldRowForOpening()
        {
            yield return openingWait;
            // Cleared before the release, so a later CancelOpeningBlock won't try to stop a
            // finished coroutine.
            openingBlock = null;
            _spawnBoostInStore?.SetTogglesEnabled(true);
            _multiTouchScrollRect?.BlockScroll(false);
        }

        private void CancelOpeningBlock()
        {
            if (openingBlock != null) StopCoroutine(openingBlock);
            openingBlock = null;
        }

        /// <summary>A panel covering the window takes the banner away while it is up; the banner comes back as it goes.</summary>
        public void OnPanelVisibilityChanged(bool isVisible)
        {
            // A return still pending would otherwise set WantsBanner back to true while the panel
            // is up.
            CancelBannerReturn();
            WantsBanner = !isVisible;
            EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
        }

        public void SystemButtonQuitStop() => SystemBackButton.StopListenSystemBackButtonClick();

        public override void OnCloseButtonClick()
        {
            // The wish for a banner and its pending return go first, so nothing brings the banner
            // back after HideBanner.
            WantsBanner = false;
            CancelBannerReturn();
            services.ads.AdsBanner.HideBanner();
            _findOpponentBannerController?.DisableBannerBackground();
            InputEnable = false;
            EventManager.Invoke(AnimationEvents.ON_CLOSE_BOOST_WINDOW);
            Close();
            SystemBackButton.StopListenSystemBackButtonClick();
            // Back on the hub in this very frame, whichever screen the store was opened over.
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
        }

        /// <summary>Buys one of the card's boost at the booster's numeric cost.</summary>
        private void OnBoostBought(BoostPurchaseItem card)
        {
            BoosterItem booster = core.Game.Rewards?.GetBoosterItem(card.Id);
            // An unknown booster or a refused purchase ends here, so the bought event and both
            // analytics calls follow only a successful Buy.
            if (booster == null || !BoostStoreRules.Buy(booster)) return;
            EventManager<BoosterItem>.Invoke(MainMenuBoostPickerEvents.BUY_BOOST_IN_START_MENU, booster);
            services.analytics.OtherAnalytics.OnInAppPurchase(booster);
            BoostCoinSink.SendBoostAnalytics(booster);
        }
    }
}
