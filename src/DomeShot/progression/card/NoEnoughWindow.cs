using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;
using core.Dialogs;
using ui.dialogs;

namespace progression.card
{
    /// <summary>
    /// Opened by the upgrade button when the next level cannot be paid: coin packs for gems when the coins are
    /// short, boxes for gems when only the points are. The gems shortcut slides in beside the offer; it, and a
    /// purchase short of gems, opens the shop at its gems.
    /// </summary>
    public sealed class NoEnoughWindow : Behaviour
    {
        public const int GEMS_INDEX = 4;
        public const int GEMS_PANEL_OFFSET = 275;
        public const float PANEL_ANIMATION_DURATION = 0.5f;
        public const float BACK_KEY_AFTER_SHOP_DELAY = 0.4f;

        public Button _closeButton, _gemsShopButton;
        public GameObject _coinsScroll, _packsScroll, _gemsPanel;
        public GameObject[] _coinsTitle = Array.Empty<GameObject>(), _pointsTitle = Array.Empty<GameObject>();
        public bool _initialized;
        /// <summary>The shop panels inside both offers, filled once from the shop's configuration.</summary>
        public readonly List<shop.panels.BaseShopPanel> _panels = new();
        public bool _resetGemPanel;
        /// <summary>The shop's current offer, as its lobby button last sent it; may be absent.</summary>
        public object _shopOfferData;

        private Vector3 _defaultPanelPosition;
        private Action close, openGems, shopClosed, armBackKey;
        private readonly Subscriptions whileShown = new();
        private readonly Subscriptions created = new();
        private Tween _slide;

        public bool ShowsCoins => _coinsScroll != null && _coinsScroll.ActiveSelf;

        protected internal override void Awake()
        {
            close = CloseWindow;
            openGems = OpenShopAtGems;
            shopClosed = OnShopClosed;
            armBackKey = () => { if (GameObject.ActiveInHierarchy) SystemBackButton.ListenSystemBackButtonClick(close); };
            created.On<object>(ShopEvents.SEND_OFFER_DATA, data => _shopOfferData = data);
        }

        protected internal override void OnDestroy() => created.Clear();

        public void InitPanels()
        {
            if (_initialized || !core.loader.LoadDataSystem.AllAssetsLoaded) return;
            foreach (shop.panels.BaseShopPanel panel in _panels) panel?.TryInit();
            _initialized = true;
        }

        public void SetScroll(bool setCoins)
        {
            _coinsScroll?.SetActive(setCoins);
            _packsScroll?.SetActive(!setCoins);
            foreach (GameObject title in _pointsTitle) title?.SetActive(!setCoins);
            foreach (GameObject title in _coinsTitle) title?.SetActive(setCoins);
        }

        public void CloseWindow() => GameObject.SetActive(false);

        protected internal override void OnEnable()
        {
            whileShown.On(CharacterDialogEvents.HIDE_NO_ENOUGH_WINDOW, close)
                .On(ShopEvents.ON_GEM_OPEN, openGems)
                .On(ShopEvents.ON_SHOP_DIALOG_CLOSE, shopClosed);
            Button gems = _gemsShopButton, closeButton = _closeButton;
            if (gems != null) whileShown.Add(() => gems.OnClick.AddListener(openGems), () => gems.OnClick.RemoveListener(openGems));
            if (closeButton != null) whileShown.Add(() => closeButton.OnClick.AddListener(close), () => closeButton.OnClick.RemoveListener(close));
            SystemBackButton.TakeControl(close);
            if (_gemsPanel == null) return;
            _gemsPanel.SetActive(true);
            Transform panel = _gemsPanel.Transform;
            _defaultPanelPosition = panel.LocalPosition;
            _slide = Tweens.To(() => panel.LocalPosition, v => panel.LocalPosition = v,
                _defaultPanelPosition - new Vector3(0f, GEMS_PANEL_OFFSET, 0f), PANEL_ANIMATION_DURATION).SetEase(Ease.OutCubic);
            _resetGemPanel = true;
        }

        protected internal override void OnDisable()
        {
            whileShown.Clear();
            SystemBackButton.ReturnControl();
            if (!_resetGemPanel || _gemsPanel == null) return;
            _slide?.Kill();
            _gemsPanel.Transform.LocalPosition = _defaultPanelPosition;
            _gemsPanel.SetActive(false);
        }

        public void OpenShopAtGems()
        {
            if (_shopOfferData == null) EventManager.Invoke(ShopEvents.GET_OFFER_DATA);
            // Over the card, which stays under it with this window, so the player comes back to the offer.
            shop.dialog.ShopDialog dialog = DialogManager.Instance?.ShowDialogImmediately<shop.dialog.ShopDialog>(false, _shopOfferData, false, GEMS_INDEX);
            if (dialog != null) dialog.HideOthers = true;
            if (dialog == null)
            {
                core.logging.CustomLog.SendWarning("NoEnoughWindow: the shop could not be opened.");
                EventManager.Invoke(OtherSoundEvent.MISSCLICK);
                return;
            }
            ui.animation.WindowAnimation.ShowWindowAnimation.ShowDialog(dialog, null);
        }

        // Back from the shop: the gem counters take the new amount at once, and the back key closes this window again.
        private void OnShopClosed()
        {
            EventManager.Invoke(StoreEvents.UPDATE_GEMS_VALUE_WITHOUT_ANIMATION);
            core.coroutines.CoroutineHandler.CallActionWithDelay(Time.DeltaTime + BACK_KEY_AFTER_SHOP_DELAY, armBackKey);
        }
    }
}
