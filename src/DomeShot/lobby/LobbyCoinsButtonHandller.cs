/*
 * Offers coins for a rewarded ad and hides its button once the day's cap is used up. A click goes
 * to TryShowReward, which asks for the ad when online and otherwise blinks the connection notice;
 * the ad's callback counts the view, adds the coins and announces them. CheckCoinsAds decides
 * visibility and runs at start, on regained focus, after the shop closes and after each reward.
 */
using System.Collections;
using configs.Constants;
using core.connectivity;
using core.coroutines;
using core.eventsystem;
using core.sdk;
using core.startup;
using data.configs;
using data.save;
using platform.engine;
using platform.ui;

using services.ads;
using services.analytics;

namespace lobby
{
    /// <summary>
    /// The lobby button that pays coins for a rewarded ad, a few times a day. It shows while today's cap still
    /// allows another ad. Offline no ad is asked for: the no-connection notice blinks for a moment instead.
    /// </summary>
    public sealed class LobbyCoinsButtonHandller : Behaviour
    {
        public const float DELAY_FOR_STOP_RECEIVE_SOUND = 0.9f;
        public const string EVENT_PARAM_NAME = "Lobby_ad_coins ";
        public const string PLACEMENT = "rv_extra_lobby_coins";
        public const float CONNECTION_LOST_SECONDS = 1.5f;

        public Button _coinsRewardButton;
        public CoinsPointsCoreCounter _coinsPointsCounter;
        public ConnectionLostAnimation _connectionLostAnimation;

        private static readonly Action StopReceivingSound = static () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        private static readonly WaitForSeconds ConnectionLostWait = new(CONNECTION_LOST_SECONDS);
        private Action click;
        private readonly Subscriptions subs = new();

        private sealed class BuiltInShop { public ShopConfig Config; }

        // A lobby shown before the remote records are installed reads the shipped shop file, once per run.
        private static OffersConfig Offers => (data.remote.RemoteConfigsSettings.shopConfig
            ?? EngineRuntime.Current.GetOrCreate(static () => new BuiltInShop
            {
                Config = ConfigAssets.LoadOrEmpty<ShopConfig>(ConfigConstants.LocalConfigName.SHOP_CONFIGS),
            }).Config)?.OffersConfig;

        public static int CoinsForReward => Offers?.CoinsFoReward ?? 0;

        protected internal override void Awake()
        {
            // The cap is read once here, while CoinsForReward reads the offers again at each use.
            // With no offers both come out as 0.
            _coinsPointsCounter = new CoinsPointsCoreCounter(Offers?.CoinsDailyCount ?? 0);
            click = OnCoinsRewardButtonClick;
            Button button = _coinsRewardButton;
            // The local copy makes the removal hit the same button the click was added to, even if
            // the field changes before OnDestroy.
            if (button != null) subs.Add(() => button.OnClick.AddListener(click), () => button.OnClick.RemoveListener(click));
            subs.On(ShopEvents.ON_SHOP_DIALOG_CLOSE, CheckCoinsAds);
        }

        protected internal override void Start() => CheckCoinsAds();

        protected internal override void OnApplicationFocus(bool focused)
        {
            // The player may return on another day, when the cap allows ads again.
            if (focused) CheckCoinsAds();
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Shows the button exactly while today's cap allows another ad.</summary>
        public void CheckCoinsAds() => _coinsRewardButton?.GameObject.SetActive(!_coinsPointsCounter.CanNotOpenNextAdsReward(out _, false));

        public void OnCoinsRewardButtonClick() => TryShowReward(CoinsRewardCallback, PLACEMENT);

        public void TryShowReward(Action callback, string placement)
        {
            // Offline the callback is not used at all: no reward and no later retry.
            if (AppInternetConnection.Connected) AdsHandler.Reward.ShowRewardAsync(placement, callback);
            else StartCoroutine(ShowConnectionLost());
        }

        public void CoinsRewardCallback()
        {
            // Read once, so the amount saved and the amount reported are the same.
            int coins = CoinsForReward;
            using (ClaimSave.Begin())
            {
                // The view is counted before the button is checked, so the last ad of the day
                // hides it at once.
                _coinsPointsCounter.IncreaseNumberOfAdsRewardViewedPerDay();
                CheckCoinsAds();
                GetData.IncrementInt<BankData>(BankDataType.Coins, coins);
            }
            ReceiveCurrencyEvents.OnCoinsReceived(EVENT_PARAM_NAME, coins);
            EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            // Runs on the shared handler, so the sound still stops if this component is disabled
            // within the 0.9 seconds.
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_STOP_RECEIVE_SOUND, StopReceivingSound);
        }

        private IEnumerator ShowConnectionLost()
        {
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation?.ActivateFakeAnimation();
            yield return ConnectionLostWait;
            _connectionLostAnimation?.DeactivateFakeAnimation();
        }
    }
}
