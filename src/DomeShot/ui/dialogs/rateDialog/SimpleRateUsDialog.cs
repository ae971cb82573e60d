/*
 * Collects a star rating and pays the configured coins directly, without a reward dialog in
 * between. The star count comes from StarsClickHandler, while the coin amount and the store page
 * limit come from the remote config. Enabling the dialog takes the back button and darkens the
 * lobby panel; closing it unrated lifts the darkening, postpones the offer and lets the queue go
 * on.
 */
using System.Collections.Generic;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.services;

namespace ui.dialogs.rateDialog
{
    /// <summary>The simple rate-us dialog: stars, and coins at once for any rating; enough stars also open the store page.</summary>
    public sealed class SimpleRateUsDialog : BaseDialog
    {
        public const string COINS_SOURCE = "Rate_Us";

        public StarsClickHandler _stars;

        private readonly Subscriptions subs = new();
        private Action closeHandler;

        protected internal override void Awake()
        {
            base.Awake();
            closeHandler = OnCloseButtonClick;
            EventManager.Invoke(RateUsEvents.OPENED);
            // The daily reward takes the back key while it shows; it is ours again when that closes.
            subs.On(DailyRewardEvents.CLOSED, () => SystemBackButton.ListenSystemBackButtonClick(closeHandler));
        }

        /// <summary>
        /// The subscription made in Awake refers to this dialog, so it is dropped here, before the
        /// base class tears down.
        /// </summary>
        protected internal override void OnDestroy()
        {
            subs.Clear();
            base.OnDestroy();
        }

        protected internal override void OnEnable()
        {
            SystemBackButton.TakeControl(closeHandler);
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
        }

        protected internal override void OnDisable() => SystemBackButton.ReturnControl();

        public override void OnMainButtonClick()
        {
            var config = data.remote.RemoteConfigsSettings.gameplayConfig?.RateUsConfig;
            // With no star row the count is -1, which is also what analytics then receives.
            int stars = _stars?.ReceivedStars ?? StarsClickHandler.NO_STARS;
            // The limit is inclusive here: with a MinStartsValue of 4, a rating of 4 opens the
            // page and 3 does not. Without a config the page stays shut and the coins are 0.
            if (config != null && stars >= config.MinStartsValue) StorePage.Open();
            int coins = config?.GoldReward ?? 0;
            services.analytics.CustomAnalyticsEvents.OnRateUsEvent(stars);
            RateUsClosing.MarkRated();
            if (GetData.IsInitialized) GetData.IncrementInt<BankData>(BankDataType.Coins, coins);
            services.analytics.ReceiveCurrencyEvents.OnCoinsReceived(COINS_SOURCE, coins);
            base.OnMainButtonClick();
        }

        public override void OnCloseButtonClick()
        {
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            RateUsClosing.Postpone();
            EventManager.Invoke(OfferDialogEvents.TRY_RESTORE_PURCHASES);
            RateUsClosing.GoOnWithQueue();
            Close();
        }
    }
}
