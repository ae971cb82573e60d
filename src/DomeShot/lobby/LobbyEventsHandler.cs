using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using core.Dialogs;

namespace lobby
{
    /// <summary>
    /// Wires the lobby's store and character buttons, the box slot, the offer events and the player figure to the lobby
    /// dialog. It is bound once, when the lobby is first made; the work of each opening (the box listeners, the figure
    /// on, a fresh "StartNewMatch") is undone each time the lobby is disabled.
    /// </summary>
    public sealed class LobbyEventsHandler : Behaviour
    {
        public LobbyDialog _lobbyDialog;
        public Button _storeButton, _characterDialogButton;
        public GameObject _noAdsOfferButton;
        public rewards.boxes.BoxInLobbyHolder _boxInLobbyHolder;
        public rewards.respect.RespectRewardVisual _respectRewardVisual;
        public LobbyPlayerDoll _lobbyPlayerDoll;

        private readonly Subscriptions lobbySubs = new();
        private readonly Subscriptions whileEnabled = new();
        private readonly Subscriptions boxSubs = new();
        private Action storeClick, characterClick, boxOpened, boxAnimationEnd;

        public Button GetStoreButton() => _storeButton;

        /// <summary>The lobby listens for offer closings only when the offer had not been bought when it was made.</summary>
        public bool ListensToOfferClosing { get; private set; }

        protected internal override void OnEnable() => whileEnabled.On(OfferDialogEvents.SHOW_NO_ADS_BUTTON, ShowNoAdsOfferButton);

        protected internal override void OnDisable() => whileEnabled.Clear();

        protected internal override void OnDestroy() => OnLobbyDestroy();

        public void SetLobbyDialog(LobbyDialog lobbyDialog)
        {
            if (lobbyDialog == null || lobbyDialog == _lobbyDialog && lobbySubs.IsListening) return;
            OnLobbyDestroy();
            _lobbyDialog = lobbyDialog;
            OnLobbyPreload();
            LobbyDialog dialog = lobbyDialog;
            Action destroy = OnLobbyDestroy, afterPreload = OnLobbyAfterPreload, disable = OnLobbyDisable;
            lobbySubs.Add(() => dialog.LobbyDestroy += destroy, () => dialog.LobbyDestroy -= destroy)
                .Add(() => dialog.LobbyAfterPreload += afterPreload, () => dialog.LobbyAfterPreload -= afterPreload)
                .Add(() => dialog.LobbyDisable += disable, () => dialog.LobbyDisable -= disable);
        }

        private void OnLobbyPreload()
        {
            storeClick ??= OnStoreButton;
            characterClick ??= OnCharacterButtonClicked;
            Button store = _storeButton, character = _characterDialogButton;
            if (store != null) lobbySubs.Add(() => store.OnClick.AddListener(storeClick), () => store.OnClick.RemoveListener(storeClick));
            if (character != null)
                lobbySubs.Add(() => character.OnClick.AddListener(characterClick), () => character.OnClick.RemoveListener(characterClick));
            lobbySubs.On(CharacterDialogEvents.ON_DISABLE, UpdateMediators)
                .On(LobbyEvents.ON_OPEN_CHARACTER_DIALOG, OnOpenCharacterDialog)
                .On(GameEvents.UPGRADED, UpdateMediators);
            ListensToOfferClosing = !shop.InAppLoader.IsOfferBought;
            if (ListensToOfferClosing) lobbySubs.On(OfferDialogEvents.ON_DISABLE, EnableSystemButtonQuit);
        }

        private void OnLobbyAfterPreload()
        {
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 0);
            ListenToBoxSlot();
            _lobbyPlayerDoll?.EnableDoll();
        }

        private void ListenToBoxSlot()
        {
            rewards.boxes.BoxInLobbyHolder holder = _boxInLobbyHolder;
            if (holder == null || boxSubs.IsListening) return;
            boxOpened ??= OnBoxOpened;
            boxAnimationEnd ??= OnBoxAnimationEnd;
            boxSubs.Add(() => holder.AddListenerOnBoxOpened(boxOpened), () => holder.RemoveListenerOnBoxOpened(boxOpened))
                .Add(() => holder.AddListenerForBoxAnimationEnd(boxAnimationEnd), () => holder.RemoveListenerForBoxAnimationEnd(boxAnimationEnd));
        }

        private void OnLobbyDisable()
        {
            boxSubs.Clear();
            _lobbyPlayerDoll?.DisableDoll();
        }

        private void OnBoxOpened()
        {
            UpdateMediators();
            _respectRewardVisual?.SetupVisual();
            core.sdk.AdsHandler.Banner.HideBanner();
        }

        private void OnBoxAnimationEnd()
        {
            if (_lobbyDialog != null && !_lobbyDialog.IsDestroyed) _lobbyDialog.CheckTutorial();
        }

        private void OnLobbyDestroy()
        {
            boxSubs.Clear();
            lobbySubs.Clear();
            ListensToOfferClosing = false;
        }

        private void UpdateMediators() => _lobbyDialog?._mediatorsHolder?.UpdateMediators();

        private void OnOpenCharacterDialog()
        {
            if (_lobbyDialog != null && !_lobbyDialog.IsDestroyed) _lobbyDialog.Close();
        }

        // The offer dialog's closing hands the back key back to the lobby's quit, when the lobby is the one showing.
        private void EnableSystemButtonQuit()
        {
            if (_lobbyDialog != null && !_lobbyDialog.IsDestroyed && _lobbyDialog.GameObject.ActiveInHierarchy && _lobbyDialog.Enabled)
                _lobbyDialog.SystemButtonQuit();
        }

        public void ShowNoAdsOfferButton() => _noAdsOfferButton?.SetActive(true);

        private void OnStoreButton()
        {
            if (shop.StoreAndBoostSelectionWindow.IsStoreOpening) return;
            if (shop.booststore.BoostStoreOpening.Open(_storeButton?.Transform) == null)
                core.logging.CustomLog.SendWarning("Lobby: the boost store could not be opened.");
        }

        // The hub's figure owns this button too and opens the roster on the same click: whichever hears it first opens it.
        private void OnCharacterButtonClicked()
        {
            if (shop.StoreAndBoostSelectionWindow.IsStoreOpening) return;
            EventManager<Button>.Invoke(InputInteractionsEvents.ON_BUTTON_DOWN, _characterDialogButton);
            if (DialogManager.Instance?.GetDialog(nameof(progression.selector.CharacterSelectorDialog)) is { State: DialogState.Showing or DialogState.Open }) return;
            // The roster arms the back key for itself once it is up; until then it must not quit the game.
            SystemBackButton.StopListenSystemBackButtonClick();
            BaseDialog roster = progression.selector.CharacterSelectorDialog.Show();
            ui.animation.WindowAnimation.ShowWindowAnimation.ShowDialog(roster, _characterDialogButton?.Transform);
        }
    }
}
