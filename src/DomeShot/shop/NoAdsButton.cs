using configs.Constants;
using System.Collections;
using core.eventsystem;
using platform.engine;
using platform.ui;
using services.analytics;
using shop.noads;
using ui.animation.WindowAnimation;

namespace shop
{
    /// <summary>
    /// A button that opens the no-ads window: it dims the screen behind (its own dark panel, or the lobby's), opens
    /// the window flying out of the button and ignores further taps for half a second.
    /// </summary>
    public sealed class NoAdsButton : Behaviour
    {
        public const float LOCK_SECONDS = 0.5f;

        public bool _hasDarkPanel;
        public GameObject _darkPanel;
        public NoAdsOfferSource _source = NoAdsOfferSource.Icon_Lobby;
        internal Button _noAdsButton;

        private Action click;

        protected internal override void Awake()
        {
            _noAdsButton = GetComponent<Button>();
            click = OnClick;
        }

        protected internal override void OnEnable() => _noAdsButton?.OnClick.AddListener(click);

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            if (_noAdsButton == null) return;
            _noAdsButton.Interactable = true;
            _noAdsButton.OnClick.RemoveListener(click);
        }

        private void OnClick()
        {
            if (_hasDarkPanel) _darkPanel?.SetActive(true);
            else EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
            NoAdsDialog dialog = NoAdsDialog.Open(_hasDarkPanel ? _darkPanel : null, true, _source);
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, Transform);
            StartCoroutine(LockForAMoment());
        }

        private IEnumerator LockForAMoment()
        {
            if (_noAdsButton == null) yield break;
            _noAdsButton.Interactable = false;
            yield return new WaitForSeconds(LOCK_SECONDS);
            _noAdsButton.Interactable = true;
        }
    }
}
