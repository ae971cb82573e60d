/*
 * Carries the opener's choices through the window's life: Open passes three values by position,
 * ApplyParams unpacks them and reports the opening, and OnDisable undoes the banner change and
 * notifies the lobby. The back key is armed only after the show has completed and is released on
 * disable. The price and purchase side lives in NoAdsController, which reads Source from here and
 * closes the window after a purchase.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using services.analytics;
using ui.dialogs;

namespace shop.noads
{
    /// <summary>
    /// The no-ads window. Opened with the dark panel to switch off when it closes (or none), whether the banner's
    /// background stays, and where it was opened from; it opens over the screen that asked, hiding nothing.
    /// </summary>
    public sealed class NoAdsDialog : BaseDialog
    {
        public GameObject _bannerBackground;
        public NoAdsController _noAdsController;
        internal GameObject _darkPanel;
        internal NoAdsOfferSource _source;

        private readonly Subscriptions whileEnabled = new();
        private readonly Subscriptions lifetime = new();
        private Action closeByKey;

        public NoAdsOfferSource Source => _source;

        public static void Register() => DialogCatalog.Register<NoAdsDialog>(NoAdsDialogViews.Prefab);

        /// <summary>Opens the window over the current screen; null when there is no dialog layer.</summary>
        public static NoAdsDialog Open(GameObject darkPanel, bool keepBannerBackground, NoAdsOfferSource source) =>
            DialogManager.Instance?.ShowDialogImmediately<NoAdsDialog>(false, darkPanel, keepBannerBackground, source);

        protected internal override void Awake()
        {
            base.Awake();
            closeByKey = OnMainButtonClick;
        }

        /// <summary>
        /// The order must match Open: dark panel, keep-background flag, source. Missing or wrongly
        /// typed entries are skipped, and without a source no opening is reported.
        /// </summary>
        public override void ApplyParams(object[] parameters)
        {
            base.ApplyParams(parameters);
            if (parameters == null) return;
            _darkPanel = parameters.Length > 0 ? parameters[0] as GameObject : null;
            // Only an explicit false hides the background; OnDisable switches it on again in
            // either case.
            if (parameters.Length > 1 && parameters[1] is false) _bannerBackground?.SetActive(false);
            if (parameters.Length <= 2 || parameters[2] is not NoAdsOfferSource source) return;
            _source = source;
            _noAdsController?.ReportOpening(source);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            // Held in one variable so that the same delegate is added and later removed, on the
            // manager that was current at enable.
            DialogManager.DialogActivityHandler shown = OnShowComplete;
            whileEnabled.Add(() => manager.DialogShowCompleteEvent += shown, () => manager.DialogShowCompleteEvent -= shown);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            // Only windows opened at a match end or from the lobby icon announce their closing to
            // the lobby; other sources skip this event.
            if (_source is NoAdsOfferSource.Forced_Match_End or NoAdsOfferSource.Icon_Lobby)
                EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            whileEnabled.Clear();
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(OfferDialogEvents.DISABLE_NO_ADS_OFFER);
            _bannerBackground?.SetActive(true);
        }

        protected internal override void OnDestroy()
        {
            whileEnabled.Clear();
            lifetime.Clear();
            base.OnDestroy();
        }

        public override void OnCloseButtonClick()
        {
            base.OnCloseButtonClick();
            // NoAdsController closes through Close after a purchase and therefore calls
            // SwitchDarkPanelOff itself.
            SwitchDarkPanelOff();
        }

        /// <summary>Hides the dark panel the opener passed, or tells the lobby to lift its own.</summary>
        public void SwitchDarkPanelOff()
        {
            if (_darkPanel != null) _darkPanel.SetActive(false);
            else EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
        }

        private void OnShowComplete(BaseDialog dialog)
        {
            // The manager's event carries whichever dialog was shown, so others are ignored.
            if (dialog == this) StartCoroutine(ArmBackKeyAtFrameEnd());
        }

        private System.Collections.IEnumerator ArmBackKeyAtFrameEnd()
        {
            // Puts off listening to the end of the frame, so the back key is not yet armed while
            // the show-complete event is being handled.
            yield return new WaitForEndOfFrame();
            SystemBackButton.ListenSystemBackButtonClick(closeByKey);
        }
    }
}
