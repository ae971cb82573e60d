using System.Globalization;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.remote;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace shop.offers
{
    /// <summary>The starter offer's dialog; its controller keeps the offer's state, even while the dialog is hidden.</summary>
    public sealed class OfferDialog : BaseDialog
    {
        public const string OFFER_1ST_SHOW = PreferenceKeyCatalogue.Shop.OFFER_1ST_SHOW;

        public Button _setOfferStandard;
        public Button _setOfferDiscount;
        public Button _setOfferToLastChance;
        public OfferController _offerController;
        public Text _coinsAmount;
        internal CallingDialog _callingDialog;

        private readonly Subscriptions subs = new();

        public event Action OfferDialogDisabled;

        protected internal override void Awake()
        {
            base.Awake();
            if (!debug.ReleaseState.IsRelease) return;
            foreach (Button b in new[] { _setOfferStandard, _setOfferDiscount, _setOfferToLastChance })
                if (b != null) platform.engine.GameObject.Destroy(b.GameObject);
        }

        protected internal override void Start()
        {
            base.Start();
            subs.On(OfferDialogEvents.ON_BUY_OFFER, Close)
                .On(OfferDialogEvents.DISABLE_OFFER_BUTTONS, HideStateButtons);
#if !RELEASE
            if (!debug.ReleaseState.IsRelease && _offerController != null)
            {
                _setOfferDiscount?.OnClick.AddListener(_offerController.OnSetOfferToDiscount);
                _setOfferToLastChance?.OnClick.AddListener(_offerController.OnSetOfferToLastChance);
                _setOfferStandard?.OnClick.AddListener(_offerController.OnSetOfferStandard);
            }
#endif
            if (_coinsAmount != null)
                _coinsAmount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.CoinsReward ?? 0);
        }

        public override void ApplyParams(object[] parameters)
        {
            if (parameters == null || parameters.Length < 2 || !DialogPreloading.AllAssetsLoaded) return;
            if (parameters[0] is CallingDialog calling) _callingDialog = calling;
            _offerController?.CallOffer(_callingDialog, parameters[1] is true);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (!DialogPreloading.AllAssetsLoaded) return;
            if (!Preferences.HasKey(OFFER_1ST_SHOW)) Preferences.SetInt(OFFER_1ST_SHOW, 1);
            _offerController?.SetShowCompleteCallback(() => SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick));
            _offerController?.Show();
            EventManager.Invoke(OfferDialogEvents.ON_ENABLE);
        }

        public override void OnCloseButtonClick()
        {
            if (_offerController != null && _offerController.OnDialogueClosed(base.OnCloseButtonClick)) return;
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            base.OnCloseButtonClick();
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            SystemBackButton.StopListenSystemBackButtonClick();
            if (!DialogPreloading.AllAssetsLoaded) return;
            _offerController?.Close();
            OfferDialogDisabled?.Invoke();
            EventManager<CallingDialog>.Invoke(OfferDialogEvents.ON_DISABLE, _callingDialog);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            base.OnDestroy();
        }

        private void HideStateButtons()
        {
            if (debug.ReleaseState.IsRelease) return;
            foreach (Button b in new[] { _setOfferStandard, _setOfferDiscount, _setOfferToLastChance }) b?.GameObject.SetActive(false);
        }
    }
}
