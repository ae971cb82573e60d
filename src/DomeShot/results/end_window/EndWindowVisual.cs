/*
 * Keeps the two buttons of one end-window layout wired while it is enabled. Awake builds one
 * delegate per button; OnEnable attaches them and OnDisable detaches the same ones. A tap on the
 * match button stores a flag and opens the opponent search, while a tap on the store button opens
 * the boost store.
 */
using configs.Constants;
using core.Dialogs;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using results.debriefing;

namespace results.end_window
{
    /// <summary>One layout of the end window: its result, its new-match button and, on some, a store button.</summary>
    public sealed class EndWindowVisual : Behaviour
    {
        public Button _storeButton;
        public Button _startNewMatchButton;
        public VSAnimation _vsAnimation;
        public EndMatchInfo _endMatchInfo;

        private Action newMatch, store;

        public EndMatchInfo EndMatchInfo => _endMatchInfo;
        public Button StoreButton => _storeButton;
        public Button StartNewMatchButton => _startNewMatchButton;

        protected internal override void Awake()
        {
            newMatch = OnStartNewMatch;
            store = OnStore;
        }

        protected internal override void OnEnable()
        {
            // An enabling that comes before the assets are loaded skips the animation; it is not
            // started later within that enabling.
            if (DialogPreloading.AllAssetsLoaded) _vsAnimation?.StartAnimation();
            _startNewMatchButton?.OnClick.AddListener(newMatch);
            _storeButton?.OnClick.AddListener(store);
        }

        protected internal override void OnDisable()
        {
            _startNewMatchButton?.OnClick.RemoveListener(newMatch);
            _storeButton?.OnClick.RemoveListener(store);
            // Switches the button back on for a player with no played matches, so that hiding it
            // does not last into the next opening.
            if (PlayedMatches() == 0) _startNewMatchButton?.GameObject.SetActive(true);
        }

        public void ToggleButtons(bool enable)
        {
            if (_storeButton != null) _storeButton.Interactable = enable;
            if (_startNewMatchButton != null) _startNewMatchButton.Interactable = enable;
        }

        private void OnStartNewMatch()
        {
            // Stored before the dialog is shown, so code that runs during its opening already
            // reads 1.
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1);
            DialogManager.Instance?.ShowDialogImmediately<bots.find_opponent.FindOpponentDialog>();
        }

        // Straight over the results, with no fly-in from the button.
        private void OnStore()
        {
            if (shop.booststore.BoostStoreOpening.Open(null) == null)
                core.logging.CustomLog.SendWarning("End window: the boost store could not be opened.");
        }

        /// <summary>
        /// Zero stands both for no played matches and for save data that is not initialized yet.
        /// </summary>
        internal static int PlayedMatches() =>
            GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
