/*
 * Takes the bank from a tap to a paid-out, emptied and raised state. BreakPiggyBank picks the
 * route: the tutorial opens at once, an ad comes back through AdsRewardCallback, and a purchase
 * only takes effect when the BUY_PIGGY_BANK event reaches BuyPiggyBank. The routes meet in
 * AccrualReward, which credits the gems and starts the break animation. Progress is kept in
 * Preferences and PiggyBankData, not in the component, so UpdateVisual must follow each change to
 * read it again and set the screen and idle animations.
 */
using System.Collections;
using configs.Constants;
using core.connectivity;
using core.coroutines;
using core.eventsystem;
using core.logging;
using core.sdk;
using core.startup;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using rewards.panels;
using services.ads;
using daily.rewards;
using daily.tasks;

namespace daily
{
    /// <summary>
    /// Opening the piggy bank: by purchase, or by a level's number of rewarded ads with a 30-minute pause between
    /// them; free while its tutorial runs. An opening credits the saved crystals as gems, empties the bank and
    /// raises its level (up to 5). It lives on the piggy-bank dialog, which is made during loading.
    /// </summary>
    public sealed class PiggyBankController : Behaviour
    {
        public const int PIGGY_BANK_LEVEL_MAX = 5;
        public const float TIME_RESTORE = 259200f;
        public const float TIME_RESTORE_BUTTON = 1800f;
        /// <summary>
        /// Both delays count from SetReward, which runs just after the break animation starts. The
        /// sound therefore begins while the bank is shrinking away (1.4 to 1.9 seconds in) and
        /// lasts 0.7 seconds.
        /// </summary>
        public const float DELAY_FOR_START_RECEIVE_SOUND = 1.6f;
        public const float DELAY_FOR_STOP_RECEIVE_SOUND = 2.3f;
        public const float CONNECTION_LOST_SECONDS = 1.5f;
        public const int FIRST_DEPOSIT = 10;

        public PiggyBankVisual _piggyBankVisual;
        public PiggyBankElementController _elementController;
        public Button _adsButton;
        public Button _buyButton;
        public PiggyBankBreakAnimation _breakAnimation;
        public PiggyBankBagJump _bagJump;
        public PiggyBankProgressBarAnimation _progressBarAnimation;
        public ItemPanelsController _itemPanelsController;
        public DailyTaskRewardCrystal _gemsReward = new() { DailyTaskRewardType = DailyTaskRewardType.Gems };
        public ConnectionLostAnimation _connectionLostAnimation;
        /// <summary>
        /// False until OnShownWithGate, so taps before the dialog is properly shown do nothing. The
        /// break animation also turns it off while it plays.
        /// </summary>
        public bool IsCanButtonTap;

        private static readonly WaitForSeconds ConnectionLostWait = new(CONNECTION_LOST_SECONDS);
        private static readonly Action StartReceiving = static () => EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
        private static readonly Action StopReceiving = static () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        private readonly Subscriptions subs = new();
        private Action adsClick, buyClick;

        public static bool IsFirstOpen => !PiggyBankData.HasLevel;

        public static bool IsPiggyBankMaxLevel => PiggyBankData.GetCurrentLevel() == PIGGY_BANK_LEVEL_MAX;

        public static bool IsTutorialActive => Preferences.GetInt(PiggyBankConst.TUTORIAL_PIGGY_BANK_ACTIVE) == 1;

        /// <summary>Crystals credited by the last opening.</summary>
        public int LastCredited { get; private set; }

        protected internal override void Awake()
        {
            SetTutorialPiggyBank();
            PiggyBankData.AddListener();
            adsClick = () => BreakPiggyBank(false);
            buyClick = () => BreakPiggyBank(true);
            // Local copies make the removal act on the same buttons that were subscribed, even if
            // the fields are given others later.
            Button ads = _adsButton, buy = _buyButton;
            if (ads != null) subs.Add(() => ads.OnClick.AddListener(adsClick), () => ads.OnClick.RemoveListener(adsClick));
            if (buy != null) subs.Add(() => buy.OnClick.AddListener(buyClick), () => buy.OnClick.RemoveListener(buyClick));
            subs.On(PiggyBankEvents.BUY_PIGGY_BANK, BuyPiggyBank)
                .On(TimerEvent.TIMER_EVENT_END + nameof(PiggyBankTimerButton), () => UpdateVisual(false))
                .On(TimerEvent.TIMER_EVENT_END + nameof(PiggyBankTimer), () => UpdateVisual(false));
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>A bank never set up starts at level 1 with its first crystals, for the tutorial to open.</summary>
        public static void SetTutorialPiggyBank()
        {
            // A bank that already has a level is left alone, so running this in each Awake does
            // not hand out the first crystals again.
            if (!IsFirstOpen) return;
            Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
            PiggyBankData.InitBankLevel();
            PiggyBankData.DepositMoney(FIRST_DEPOSIT);
        }

        /// <summary>The shown dialog with the gate open: the buttons act and the screen is brought up to date.</summary>
        public void OnShownWithGate()
        {
            IsCanButtonTap = true;
            UpdateShowObjet();
            UpdateVisual(false);
        }

        public void BreakPiggyBank(bool isMoney)
        {
            if (!IsCanButtonTap || !PiggyBankData.IsCanBreakPiggyBank()) return;
            // Tested before isMoney, so during the tutorial either button opens the bank free,
            // with no ad or store.
            if (IsTutorialActive)
            {
                using (ClaimSave.Begin())
                {
                    PiggyBankTimers.StartWindow();
                    AccrualReward();
                }
                UpdateVisual(true);
                return;
            }
            if (isMoney)
            {
                string productId = DealProductId(PiggyBankData.GetCurrentLevel());
                if (productId == null)
                {
                    CustomLog.SendWarning("PiggyBank: no purchase deal for level " + PiggyBankData.GetCurrentLevel());
                    return;
                }
                // Only starts the purchase. Nothing is credited or redrawn here; that waits for
                // the purchase event.
                shop.InAppLoader.Current?.BuyNonConsumable(productId, null);
                return;
            }
            AdsBreakPiggyBank();
        }

        /// <summary>The store product of a level's deal, or null when the deal list has none for it.</summary>
        public static string DealProductId(int level)
        {
            List<PiggyBankDeal> deals = Shop?.PiggyBankConfig?.PiggyBankDeals;
            // Levels count from 1 and the list from 0: level 1 reads deals[0], and with three
            // deals level 4 gives null. An empty product id counts as no deal too.
            if (deals == null || level < 1 || level > deals.Count) return null;
            string id = deals[level - 1]?.ProductId;
            return string.IsNullOrEmpty(id) ? null : id;
        }

        private sealed class BuiltInShop { public ShopConfig Config; }

        // Before the remote records are installed the shipped shop file holds the deals, read once per run.
        private static ShopConfig Shop => data.remote.RemoteConfigsSettings.shopConfig
            ?? EngineRuntime.Current.GetOrCreate(static () => new BuiltInShop
            {
                Config = ConfigAssets.LoadOrEmpty<ShopConfig>(ConfigConstants.LocalConfigName.SHOP_CONFIGS),
            }).Config;

        public void AdsBreakPiggyBank()
        {
            if (!AppInternetConnection.Connected)
            {
                StartCoroutine(ShowConnectionLost());
                return;
            }
            // The level is added to the placement name, so at level 3 it ends in 3 and each level
            // has its own placement.
            AdsHandler.Reward?.ShowRewardAsync(string.Format("{0}{1}", AdsConstants.Placements.PIGGY_BANK_REWARD, PiggyBankData.GetCurrentLevel()),
                AdsRewardCallback);
        }

        /// <summary>
        /// Counts one watched ad. The pause and the closed flag are set first and undone if this ad
        /// was enough: with 3 needed, the first two leave the bank closed for the pause and the
        /// third opens it. A level without a config needs 0, so its first ad opens it.
        /// </summary>
        public void AdsRewardCallback()
        {
            bool opened;
            using (ClaimSave.Begin())
            {
                PiggyBankData.IncreasedBreakLevel();
                PiggyBankTimers.StartButtonPause();
                Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 0);
                int needed = PiggyBankData.GetPiggyBankLevel(PiggyBankData.GetCurrentLevel())?.CountAdsShow ?? 0;
                // At least, not exactly: a lowered remote count would otherwise leave the bank shut until the window ends.
                opened = PiggyBankData.GetCurrentBreak() >= needed;
                if (opened)
                {
                    Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
                    PiggyBankTimers.StopButtonPause();
                    AccrualReward();
                }
            }
            // Outside the ClaimSave scope, so the redraw comes after all the state changes are
            // done.
            UpdateVisual(opened);
        }

        /// <summary>The purchase was granted: the bank opens whatever it held.</summary>
        public void BuyPiggyBank()
        {
            // No check of the gate or the tap lock, since the player has paid. The timers are
            // reset first, which opens the gate and begins a new window.
            ResetTimers();
            AccrualReward();
            UpdateVisual(true);
        }

        public static void ResetTimers()
        {
            Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
            // Must come before StartWindow, or the window just started would be stopped again.
            PiggyBankTimers.StopBoth();
            PiggyBankTimers.StartWindow();
        }

        /// <summary>
        /// The order matters: the deposit is read before it is deleted, and the level is raised
        /// before the animation starts, because its Finish shows the level found then. A negative
        /// deposit counts as 0; the gems event is raised even then, with 0.
        /// </summary>
        public void AccrualReward()
        {
            int deposit = Math.Max(0, PiggyBankData.GetCurrentBank());
            // The reward shows what is credited: the first-day halving of task rewards does not apply here.
            _gemsReward._countReward = deposit;
            LastCredited = deposit;
            PiggyBankData.IncreasedBankLevel();
            _breakAnimation?.Play();
            if (GetData.IsInitialized && deposit > 0) GetData.IncrementInt<BankData>(BankDataType.Gems, deposit);
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, deposit);
            PiggyBankData.ResetBreakLevel();
            PiggyBankData.DeleteDeposit();
            SetReward();
        }

        public void SetReward()
        {
            // The same reward object is used for each opening, so its count must be set before
            // this call, as AccrualReward does.
            _itemPanelsController?.OnGetReward(_gemsReward, null);
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_START_RECEIVE_SOUND, StartReceiving);
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_STOP_RECEIVE_SOUND, StopReceiving);
        }

        /// <summary>
        /// Can be called again without harm to the hop, which carries on if running; the bar's
        /// animation starts over. A level without a config keeps the picture it had, but the
        /// buttons and animations are still updated.
        /// </summary>
        public void UpdateVisual(bool isBreak)
        {
            EventManager.Invoke(PiggyBankEvents.UPDATE_VISUAL);
            PiggyBankLevel level = PiggyBankData.GetPiggyBankLevel(PiggyBankData.GetCurrentLevel());
            if (level != null) _piggyBankVisual?.UpdateVisual(level, isBreak);
            bool canBreak = PiggyBankData.IsCanBreakPiggyBank();
            _elementController?.SetCanBreak(canBreak);
            UpdateShowObjet();
            if (canBreak)
            {
                _bagJump?.StartJump();
                _progressBarAnimation?.StartAnimation();
            }
            else
            {
                _bagJump?.StopJump();
                _progressBarAnimation?.StopAnimation();
            }
        }

        public void UpdateShowObjet()
        {
            // At the top level the elements stay as they are. Below it the tutorial layout wins
            // over the flag, and during an ad pause, when the flag is 0, neither layout is
            // applied.
            if (IsPiggyBankMaxLevel || _elementController == null) return;
            if (IsTutorialActive) _elementController.OnTutor();
            else if (Preferences.GetInt(PiggyBankConst.BREAK_BANK_POSSIBLE) == 1) _elementController.AfterTutor();
        }

        private IEnumerator ShowConnectionLost()
        {
            // Looked up at the first lost connection and then kept, unless one was already
            // assigned.
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation?.ActivateFakeAnimation();
            yield return ConnectionLostWait;
            _connectionLostAnimation?.DeactivateFakeAnimation();
        }
    }
}
