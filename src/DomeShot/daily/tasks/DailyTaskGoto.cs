/*
 * Routes the player from a task, or from a named place, to the part of the lobby where it can be
 * done. GoTo maps a task's kind and Show maps a place; both end in a method that opens a screen,
 * plays an ad or raises a lighting event. The lighting event's name ends with the place, and a
 * DailyTaskGotoLight enabled under that same name answers it. Routes that leave the task window
 * close it first, while the ad route keeps it open and reports progress through events after the
 * ad.
 */
using System.Collections;
using configs.Constants;
using core.connectivity;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using data.save;
using platform.engine;
using services.ads;

namespace daily.tasks
{
    /// <summary>The places a task's Go button can light.</summary>
    public enum DailyTaskGotoName
    {
        PlayButton = 0,
        SelectCharacter = 1,
        UpdateCharacter = 2,
        BoostButton = 3,
        BoxButton = 4,
        ChangePlayerName = 5,
        OpenShop = 6,
        Campaign = 7,
    }

    /// <summary>
    /// Takes the player from an unfinished task to where it is done: closes the task window and opens a screen,
    /// shows the ad of the ad task, or lights a lobby element.
    /// </summary>
    public class DailyTaskGoto : Behaviour
    {
        public const float DELAY_TO_GET_ADS_REWARD = 0.5f;
        public const string SHOP_DIALOG = "ShopDialog";
        public const float LOST_EFFECT_SECONDS = 2f;

        public ui.dialogs.lobbyDialog.LobbyDialog _lobbyDialog;
        public progression.carousel.LobbySkinChoice _lobbySkinChoice;
        public GameObject _backGroundObject;
        /// <summary>The lobby's boost store button: the store flies in from it.</summary>
        public platform.ui.Button _storeAndBoosterButton;
        public shop.ShopCategories _shopCategories;
        /// <summary>
        /// Filled by the SEND_OFFER_DATA event and handed to the shop dialog as it is; null until
        /// the first such event.
        /// </summary>
        public object _shopOfferData;

        private readonly Subscriptions subs = new();
        private Action onAdWatched;

        /// <summary>
        /// Must run before ShowAds, which passes on the callback made here, and before OpenShop,
        /// which counts on this subscription to receive the offer data.
        /// </summary>
        protected internal override void Awake()
        {
            onAdWatched = () => StartCoroutine(CreditAdView());
            subs.On<object>(ShopEvents.SEND_OFFER_DATA, data => _shopOfferData = data);
        }

        /// <summary>
        /// Drops the subscription, so that the event no longer calls into a destroyed object.
        /// </summary>
        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>The action of a task's Go button.</summary>
        public void GoTo(DailyTask task)
        {
            switch (task.DailyTaskName)
            {
                case DailyTaskName.DailyTaskAds: ShowAds(); break;
                // Coins, power points and packs are all had in the shop; OpenShop picks the page
                // from the kind.
                case DailyTaskName.DailyTaskGetCoin:
                case DailyTaskName.DailyTaskGetPowerPoints:
                case DailyTaskName.DailyTaskNameOpenSmallPack:
                case DailyTaskName.DailyTaskNameOpenRarePack:
                case DailyTaskName.DailyTaskNameOpenChampionPack:
                    OpenShop(task.DailyTaskName);
                    break;
                case DailyTaskName.DailyTaskPlayCharacter:
                case DailyTaskName.DailyTaskWinCharacter:
                case DailyTaskName.DailyTaskKnockoutByCharacter:
                case DailyTaskName.DailyTaskUseSpecificSuperHit:
                case DailyTaskName.DailyTaskSpendCoins:
                    OpenSelector(DailyTaskGotoName.SelectCharacter);
                    break;
                case DailyTaskName.DailyTaskOpenBox: Light(DailyTaskGotoName.BoxButton); break;
                case DailyTaskName.DailyTaskUpdateCharacter: OpenSelector(DailyTaskGotoName.UpdateCharacter); break;
                case DailyTaskName.DailyTaskChangePlayerName: OpenSettings(); break;
                default:
                    // Kinds without a case of their own are done by playing, so only the choice
                    // between campaign and normal match is left.
                    Light(IsTowerKind(task.DailyTaskName) ? DailyTaskGotoName.Campaign : DailyTaskGotoName.PlayButton);
                    break;
            }
        }

        /// <summary>
        /// Compares by enum order, so a kind inserted between DailyTaskWinBoss and
        /// DailyTaskNameMeleeHitInTower would count as a tower kind. DailyTaskPlayWithBoss is named
        /// separately because the range doesn't start with it.
        /// </summary>
        private static bool IsTowerKind(DailyTaskName name) =>
            name == DailyTaskName.DailyTaskPlayWithBoss || (name >= DailyTaskName.DailyTaskWinBoss && name <= DailyTaskName.DailyTaskNameMeleeHitInTower);

        public void Show(DailyTaskGotoName place)
        {
            switch (place)
            {
                case DailyTaskGotoName.SelectCharacter:
                case DailyTaskGotoName.UpdateCharacter: OpenSelector(place); break;
                case DailyTaskGotoName.BoostButton: OpenBoostStore(); break;
                case DailyTaskGotoName.ChangePlayerName: OpenSettings(); break;
                // PlayButton, BoxButton, OpenShop and Campaign end here: their element is lit and
                // no screen is opened.
                default: Light(place); break;
            }
        }

        public void ShowCampaign() => Light(DailyTaskGotoName.Campaign);

        public static void Light(DailyTaskGotoName place)
        {
            EventManager.Invoke(TaskEvents.CLOSE_TASK_WINDOW);
            // The place is appended by its enum name, for example "PlayButton". DailyTaskGotoLight
            // builds its key by the same expression, so the two must change together.
            EventManager.Invoke(TaskEvents.GOTO_TASK_LIGHTING + place);
        }

        protected virtual void OpenSelector(DailyTaskGotoName place)
        {
            EventManager.Invoke(TaskEvents.CLOSE_TASK_WINDOW);
            // Looked up under the lobby dialog on first use and then kept. If either is missing,
            // the selector stays shut but the lighting event is still raised.
            _lobbySkinChoice ??= _lobbyDialog?.GameObject.GetComponentInChildren<progression.carousel.LobbySkinChoice>(true);
            _lobbySkinChoice?.EnableSkinSelector();
            // Raised after the selector is opened, since a light listens only while it is enabled
            // and one inside a closed selector would miss the event.
            EventManager.Invoke(TaskEvents.GOTO_TASK_LIGHTING + place);
        }

        protected virtual void OpenSettings()
        {
            EventManager.Invoke(TaskEvents.CLOSE_TASK_WINDOW);
            _lobbyDialog?.OpenSetting();
        }

        protected virtual void OpenBoostStore()
        {
            EventManager.Invoke(TaskEvents.CLOSE_TASK_WINDOW);
            _storeAndBoosterButton ??= _lobbyDialog?._lobbyEventsHandler?.GetStoreButton();
            if (shop.booststore.BoostStoreOpening.Open(_storeAndBoosterButton?.Transform) == null)
                CustomLog.SendWarning("DailyTaskGoto: the boost store could not be opened.");
        }

        protected virtual void OpenShop(DailyTaskName kind)
        {
            EventManager.Invoke(TaskEvents.CLOSE_TASK_WINDOW);
            _shopCategories ??= new shop.ShopCategories();
            // Asks for the offer data when none has arrived yet. The field is read again just
            // below, so an answer that comes during this call is already used; otherwise the
            // dialog gets null.
            if (_shopOfferData == null) EventManager.Invoke(ShopEvents.GET_OFFER_DATA);
            // Only the coin task opens the coins page; power points and the three packs share the
            // boxes page.
            int page = kind == DailyTaskName.DailyTaskGetCoin ? _shopCategories.CoinsIndex : _shopCategories.BoxesIndex;
            // A missing dialog manager also gives null here, so both failures end in the same
            // warning.
            if (DialogManager.Instance?.ShowDialogImmediately(SHOP_DIALOG, _shopOfferData, false, page) == null)
                CustomLog.SendWarning($"DailyTaskGoto: no shop to open on page {page}.");
        }

        public void ShowAds()
        {
            if (!AppInternetConnection.Connected)
            {
                CustomLog.Send("No internet connection");
                LostAnimationRoutine();
                return;
            }
            // The ad task's progress is raised only from this callback; the offline path above
            // returns without crediting anything.
            core.sdk.AdsHandler.Reward.SafeShowReward(AdsConstants.Placements.REWARDED_DAILY_TASK, onAdWatched);
        }

        private IEnumerator CreditAdView()
        {
            yield return new WaitForSeconds(DELAY_TO_GET_ADS_REWARD);
            EventManager.Invoke(TaskEvents.PHASE_TASK_ADS);
            // Waits until the frame ends, so that listeners of PHASE_TASK_ADS can record the view
            // before the visuals are asked to refresh.
            yield return new WaitForEndOfFrame();
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
        }

        /// <summary>The connection-lost effect, over a backdrop for two seconds.</summary>
        public void LostAnimationRoutine()
        {
            if (_backGroundObject != null) _backGroundObject.SetActive(true);
            AppInternetConnection.PlayConnectionLostAnimation();
            // A coroutine can't run on an inactive object, so in that case the backdrop is hidden
            // at once instead of being left on screen.
            if (GameObject.ActiveInHierarchy) StartCoroutine(HideBackdrop());
            else if (_backGroundObject != null) _backGroundObject.SetActive(false);
        }

        private IEnumerator HideBackdrop()
        {
            yield return new WaitForSeconds(LOST_EFFECT_SECONDS);
            // Checked again because the backdrop may have gone during the wait.
            if (_backGroundObject != null) _backGroundObject.SetActive(false);
        }
    }
}
