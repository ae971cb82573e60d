/*
 * Runs the shop dialog from opening to closing. ApplyParams hands the offer state to the offer
 * strip and sends scroll requests as events, while OnEnable listens for bought boxes and for the
 * end of the dialog's own showing. The back key is armed when showing completes or a lobby
 * animation ends, and released while boxes open and on disabling. Subscriptions are split in two:
 * whileEnabled is cleared on each disable, lifetime only on destruction.
 */
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using data.catalogue;
using data.save;
using lobby;
using platform.engine;
using platform.storage;
using rewards.boxes;
using services.analytics;
using shop.offers;
using ui.dialogs;

namespace shop.dialog
{
    /// <summary>
    /// The shop: six category panels side by side in one scroll. It hands the offer state to its strip, asks the scroll
    /// for the wanted category, opens the boxes the box panel bought one after another, and arms the back key.
    /// Opened with (offer state, from the lobby, optional category, optional tournament flag).
    /// </summary>
    public sealed class ShopDialog : BaseDialog
    {
        public const string BOX_SOURCE_ONE_SIMPLE = "Shop_simple_chest";
        public const string BOX_SOURCE_ONE_BIG = "Shop_big_chest";
        public const string BOX_SOURCE_ONE_MEGA = "Shop_mega_chest";
        public const string BOX_SOURCE_PACK_SIMPLE = "Shop_simplepack_chest";
        public const string BOX_SOURCE_PACK_BIG = "Shop_bigpack_chest";
        public const string BOX_SOURCE_PACK_MEGA = "Shop_megapack_chest";
        public const string OFFER_1ST_SHOW = PreferenceKeyCatalogue.Shop.OFFER_1ST_SHOW;

        public LobbyRewardBoxVisual _rewardBoxVisual;
        public ShopOfferController _shopOfferController;
        public BoxInLobby _boxInLobby;
        public OfferData _shopOfferData;
        public bool _openFromLobby;
        public bool _openFromTournament;
        public shop.counters.CurrencyController _coinsCounter;
        public shop.counters.GemVisualController _gemsCounter;

        private readonly Subscriptions lifetime = new();
        private readonly Subscriptions whileEnabled = new();
        private Action closeByKey;
        private Action<int> openBoxes;

        public static void Register() => DialogCatalog.Register<ShopDialog>(ShopDialogViews.Prefab);

        public override bool HasBanner => false;

        /// <summary>The analytics source of <paramref name="count"/> boxes of a kind bought in the shop; a bundle of packs reports the pack's own text.</summary>
        public static string GetBoxSource(int count, BoxDataType boxDataType) => boxDataType switch
        {
            BoxDataType.SimpleBox => count == 1 ? BOX_SOURCE_ONE_SIMPLE : BOX_SOURCE_PACK_SIMPLE,
            BoxDataType.BigBox => count == 1 ? BOX_SOURCE_ONE_BIG : BOX_SOURCE_PACK_BIG,
            BoxDataType.MegaBox => count == 1 ? BOX_SOURCE_ONE_MEGA : BOX_SOURCE_PACK_MEGA,
            BoxDataType.MegaPack => BOX_SOURCE_PACK_SIMPLE,
            BoxDataType.EpicPack => BOX_SOURCE_PACK_BIG,
            BoxDataType.LegendaryPack => BOX_SOURCE_PACK_MEGA,
            _ => BOX_SOURCE_ONE_SIMPLE,
        };

        protected internal override void Awake()
        {
            base.Awake();
            // Kept in a field so that each arming of the back key passes the same delegate.
            closeByKey = OnCloseButtonClick;
            openBoxes = OnOpenBoxes;
            _boxInLobby = BoxInLobbyHolder.Create(_rewardBoxVisual);
            // Re-arms the back key that OnOpenBoxes released.
            lifetime.On(LobbyEvents.ANIMATION_END, SystemButtonQuit);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (LoadDataSystem.AllAssetsLoaded) ShopAnalyticsEvents.OnShopOpen(ShopAnalyticsEvents.SHOP_OPEN);
            whileEnabled.On(ShopEvents.OPEN_BOX_IN_SHOP, openBoxes);
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            // Held in a local so that the removal below gets the same delegate as the addition.
            DialogManager.DialogActivityHandler shown = OnShowComplete;
            whileEnabled.Add(() => manager.DialogShowCompleteEvent += shown, () => manager.DialogShowCompleteEvent -= shown);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            SystemButtonQuitStop();
            whileEnabled.Clear();
            // A shop opened with the tournament flag does not tell the lobby that a dialog is
            // closing.
            if (!_openFromTournament) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        protected internal override void OnDestroy()
        {
            whileEnabled.Clear();
            lifetime.Clear();
            base.OnDestroy();
        }

        /// <summary>
        /// Reads the arguments by position and accepts a short or null array. ShopButton.Open
        /// passes two, so the scroll stays at point 0; a plus button adds a category as the third,
        /// and the wheel's ticket request also sets the fourth to true.
        /// </summary>
        public override void ApplyParams(object[] parameters)
        {
            base.ApplyParams(parameters);
            if (!LoadDataSystem.AllAssetsLoaded) return;
            parameters ??= Array.Empty<object>();
            _shopOfferData = parameters.Length > 0 ? parameters[0] as OfferData : null;
            // Written once, the first time the shop opens with an active offer; later openings
            // find the key and leave it alone.
            if (!Preferences.HasKey(OFFER_1ST_SHOW) && _shopOfferData is { OfferActive: true }) Preferences.SetInt(OFFER_1ST_SHOW, 1);
            _shopOfferController?.OnOfferInit(_shopOfferData);
            // Sent before the category, so that a call without one still starts at the first point
            // and does not keep the place from an earlier opening.
            EventManager<int>.Invoke(ShopEvents.OPEN_SCROLL_ON_POINT, 0);
            if (parameters.Length >= 3 && parameters[2] is int category) EventManager<int>.Invoke(ShopEvents.OPEN_SCROLL_ON_POINT, category);
            _openFromTournament = parameters.Length >= 4 && parameters[3] is true;
        }

        public override void OnCloseButtonClick()
        {
            base.OnCloseButtonClick();
            ShopAnalyticsEvents.OnShopClose();
            EventManager.Invoke(ShopEvents.ON_SHOP_DIALOG_CLOSE);
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
            if (_openFromLobby) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
        }

        public void SystemButtonQuit() => SystemBackButton.ListenSystemBackButtonClick(closeByKey);

        public void SystemButtonQuitStop() => SystemBackButton.StopListenSystemBackButtonClick();

        private void OnShowComplete(BaseDialog dialog)
        {
            // The manager reports every dialog, so only the shop's own completion may arm the key.
            if (dialog == this) SystemButtonQuit();
        }

        private void OnOpenBoxes(int count)
        {
            // Keeps the back key from closing the shop while its boxes are being opened.
            SystemButtonQuitStop();
            StartCoroutine(OpenBoxes(count));
        }

        // The boxes just bought sit at the end of the pending sequence; each waits for the box view to close.
        private IEnumerator OpenBoxes(int count)
        {
            // Read once before the first box opens, because opening boxes changes which one is
            // last; all boxes of the purchase then report the same source. Three big boxes, for
            // example, all report BOX_SOURCE_PACK_BIG, a single one BOX_SOURCE_ONE_BIG.
            BoxDataType last = GetData.IsInitialized ? GetData.Get<BoxData>().CheckLastBoxInSequence() : BoxDataType.SimpleBox;
            string source = GetBoxSource(count, last);
            for (int i = 0; i < count; i++)
            {
                _boxInLobby?.OpenLastBox(source);
                // Gives the box view a frame to become active; otherwise the wait below could end
                // before the view had opened, and the next box would start too early.
                yield return null;
                while (_rewardBoxVisual != null && _rewardBoxVisual.GameObject.ActiveSelf) yield return null;
            }
        }
    }
}
