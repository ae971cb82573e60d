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
    /// short, boxes for gems when only the points are. The gems shortcut slides in beside the offer; until the game
    /// has a shop it only plays the miss-click sound.
    /// </summary>
    public sealed class NoEnoughWindow : Behaviour
    {
        public const int GEMS_INDEX = 4;
        public const int GEMS_PANEL_OFFSET = 275;
        public const float PANEL_ANIMATION_DURATION = 0.5f;

        public Button _closeButton, _gemsShopButton;
        public GameObject _coinsScroll, _packsScroll, _gemsPanel;
        public GameObject[] _coinsTitle = Array.Empty<GameObject>(), _pointsTitle = Array.Empty<GameObject>();
        public bool _initialized;
        /// <summary>The shop panels inside both offers, filled once from the shop's configuration.</summary>
        public readonly List<shop.panels.BaseShopPanel> _panels = new();
        public bool _resetGemPanel;

        private Vector3 _defaultPanelPosition;
        private Action close, openGems;
        private readonly Subscriptions whileShown = new();
        private Tween _slide;

        public bool ShowsCoins => _coinsScroll != null && _coinsScroll.ActiveSelf;

        protected internal override void Awake()
        {
            close = CloseWindow;
            openGems = OpenShopAtGems;
        }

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
                .On(ShopEvents.ON_GEM_OPEN, openGems);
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

        // The shop is not in the game yet: the shortcut answers as a locked button does.
        private void OpenShopAtGems() => EventManager.Invoke(OtherSoundEvent.MISSCLICK);
    }
}
