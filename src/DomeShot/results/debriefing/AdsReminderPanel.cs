/*
 * Handles the buttons of a small reminder panel that offers the ad along with either playing on or
 * leaving. Play, exit and look are bound once in Awake and released on destroy, while the close
 * button is bound on each opening and stripped on disable. EnablePlayButton and EnableExitButton
 * both go through Open, which raises an event and picks the visible button but does not activate
 * the panel's object. Each click handler ends by deactivating that object.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;

namespace results.debriefing
{
    /// <summary>
    /// A small panel reminding the player of the ad reward before playing on or leaving. Nothing in the debriefing
    /// opens it yet; it is kept ready for the screens that will.
    /// </summary>
    public sealed class AdsReminderPanel : Behaviour
    {
        public Button _playButton, _exitButton, _lookAdsButton, _closeButton;
        public DebriefingAdsWindow _adsWindow;

        public event Action LookAds;
        public event Action OnAdsPanelClose;
        public event Action EnableAdsReminderPanel;

        private readonly Subscriptions subs = new();
        private Action play, exit, look, close;

        protected internal override void Awake()
        {
            play = OnPlayButtonClicked;
            exit = OnExitButtonClicked;
            look = OnLookAdsButtonClicked;
            close = OnCloseButtonClicked;
            Bind(_playButton, play);
            Bind(_exitButton, exit);
            Bind(_lookAdsButton, look);
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnDisable()
        {
            _closeButton?.OnClick.RemoveAllListeners();
            // Clears the panel's own active flag as well, so a panel hidden along with its parent
            // does not reappear when the parent is shown again.
            GameObject.SetActive(false);
        }

        public void EnablePlayButton() => Open(playShown: true);

        public void EnableExitButton() => Open(playShown: false);

        public void OnLookAdsButtonClicked()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            // The window makes its own checks and may start no ad; LookAds is raised and the panel
            // closes either way.
            _adsWindow?.OnLookButtonClicked();
            LookAds?.Invoke();
            GameObject.SetActive(false);
        }

        public void OnPlayButtonClicked()
        {
            HideBanner();
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            // Stored before the opponent dialog is shown, so the flag is already in place for
            // whatever reads it from then on.
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1);
            EventManager.Invoke(DebriefingEvents.SET_ITEM_START_POSITION);
            DialogManager.Instance?.ShowDialogImmediately<bots.find_opponent.FindOpponentDialog>();
            GameObject.SetActive(false);
        }

        public void OnExitButtonClicked()
        {
            HideBanner();
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            // The debriefing is closed by name if it exists, before the lobby is shown in its
            // place.
            DialogManager.Instance?.GetDialog(nameof(DebriefingDialog))?.Close();
            DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.lobbyDialog.LobbyDialog>();
            EventManager.Invoke(DebriefingEvents.SET_ITEM_START_POSITION);
            GameObject.SetActive(false);
        }

        public void OnCloseButtonClicked()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            OnAdsPanelClose?.Invoke();
            GameObject.SetActive(false);
        }

        public void HideBanner()
        {
            // Touches the banner only for players who have not bought the removal of ads.
            if (!shop.InAppLoader.IsNoAdsBought) services.ads.AdsBanner.HideBanner();
        }

        /// <summary>
        /// Exactly one of the two buttons is left visible: play when playShown is true, exit when
        /// it is false.
        /// </summary>
        private void Open(bool playShown)
        {
            EnableAdsReminderPanel?.Invoke();
            _playButton?.GameObject.SetActive(playShown);
            _exitButton?.GameObject.SetActive(!playShown);
            if (_closeButton == null) return;
            // Clearing first leaves a single close handler however often the panel is opened. It
            // also drops any listener that other code put on this button.
            _closeButton.OnClick.RemoveAllListeners();
            _closeButton.OnClick.AddListener(close);
        }

        private void Bind(Button button, Action action)
        {
            // A missing button is skipped. The add and remove actions are registered as a pair, so
            // clearing subs in OnDestroy undoes the binding.
            if (button != null) subs.Add(() => button.OnClick.AddListener(action), () => button.OnClick.RemoveListener(action));
        }
    }
}
