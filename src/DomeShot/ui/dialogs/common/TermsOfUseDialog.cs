/*
 * Shows the first-start consent, where the close action itself means acceptance: it records the
 * consent, raises the accept event and closes. Two link buttons open the addresses held in the
 * public fields through DialogLinks, with handlers attached in Awake and detached in OnDestroy.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.prefs;
using platform.storage;
using platform.ui;

namespace ui.dialogs
{
    /// <summary>The first-start consent screen, with links to the terms of use and the privacy policy.</summary>
    public class TermsOfUseDialog : BaseDialog
    {
        public const int TERMS_OF_USE_ACCEPTED = 1;
        public const int NEW_GAME_VALUE = 1;

        public string _termsUrl = string.Empty;
        public string _privacyUrl = string.Empty;
        public Button _termsButton;
        public Button _privacyButton;

        /// <summary>
        /// Kept in fields because OnDestroy must pass the same delegates that Awake added; a newly
        /// written lambda would not match them.
        /// </summary>
        private Action openTerms;
        private Action openPrivacy;

        protected internal override void Awake()
        {
            base.Awake();
            // The address is read at the click, not here, so it may be set after Awake. An empty
            // one only logs a warning.
            openTerms = () => DialogLinks.Open(_termsUrl);
            openPrivacy = () => DialogLinks.Open(_privacyUrl);
            _termsButton?.OnClick.AddListener(openTerms);
            _privacyButton?.OnClick.AddListener(openPrivacy);
        }

        protected internal override void OnDestroy()
        {
            _termsButton?.OnClick.RemoveListener(openTerms);
            _privacyButton?.OnClick.RemoveListener(openPrivacy);
        }

        /// <summary>Accepting: both flags are stored and saved before the accept event, then the dialog closes.</summary>
        public override void OnCloseButtonClick()
        {
            Prefs.Write(PreferenceKeyCatalogue.UiFramework.TERMS_OF_USE_DIALOG, TERMS_OF_USE_ACCEPTED);
            Prefs.Write(PreferenceKeyCatalogue.SavedData.NEW_GAME, NEW_GAME_VALUE);
            Preferences.Save();
            EventManager.Invoke(TermsOfUseEvents.ACCEPTED);
            Close();
        }
    }
}
