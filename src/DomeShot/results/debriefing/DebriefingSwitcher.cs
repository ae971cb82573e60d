/*
 * Opens the debriefing on its first panel, hands over to the reward panel after a pause, and
 * handles the play and home buttons. Button and event bindings last from Awake to OnDestroy, while
 * the timed part starts at each enable and is cut off at each disable. The handover goes through
 * _firstObjectAnimation once _firstPanelSeconds have passed.
 */
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;

namespace results.debriefing
{
    /// <summary>The play and home buttons of the debriefing, and the start of its panel switch when it opens.</summary>
    public sealed class DebriefingSwitcher : Behaviour
    {
        public DebriefingDialog _dialog;
        public Button _playButton, _homeButton;
        public FirstObjectAnimation _firstObjectAnimation;
        public float _firstPanelSeconds;

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Holds no state of its own, so one shared instance can serve every showing.
        /// </summary>
        private static readonly WaitForEndOfFrame EndOfFrame = new();
        private WaitForSeconds firstPanelWait;

        protected internal override void Awake()
        {
            Action play = OnPlayButtonClicked, home = OnHomeButtonClicked;
            if (_playButton != null) subs.Add(() => _playButton.OnClick.AddListener(play), () => _playButton.OnClick.RemoveListener(play));
            if (_homeButton != null) subs.Add(() => _homeButton.OnClick.AddListener(home), () => _homeButton.OnClick.RemoveListener(home));
            subs.On(DebriefingEvents.START_GLORY_ROAD_ANIMATION, () => EventManager.Invoke(ClassEvents.END_TROPHIES_FLYING_ANIMATION))
                .On(DebriefingEvents.START_START_COINS_ANIMATION, StartStartCoinsAnimation);
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            // If the component is enabled before the assets are loaded, nothing is started: no
            // events, no panel and no timer.
            if (!DialogPreloading.AllAssetsLoaded) return;
            _homeButton?.GameObject.SetActive(true);
            EventManager.Invoke(ClassEvents.ACCRUAL_COINS_BEFORE_MATCH);
            EventManager.Invoke(DebriefingEvents.DISABLE_RANK_TEXT);
            ShowFirstPanel();
            StartCoroutine(SwitchAfterFirstPanel());
            StartCoroutine(StopStadiumSound());
        }

        /// <summary>
        /// Closing during the pause must cancel it, or the switch to the rewards would start on a
        /// closed dialog.
        /// </summary>
        protected internal override void OnDisable() => StopAllCoroutines();

        // The first panel (players, ranks, score) stands long enough for the result to read before the rewards come.
        private IEnumerator SwitchAfterFirstPanel()
        {
            // Created on first use and then kept, so changing _firstPanelSeconds after the first
            // showing has no effect.
            firstPanelWait ??= new WaitForSeconds(_firstPanelSeconds);
            yield return firstPanelWait;
            _firstObjectAnimation?.StartMoveAnimations();
        }

        /// <summary>
        /// The switch animation scales these same items to 0, so a reopened debriefing would have
        /// an empty first panel without this reset to full scale.
        /// </summary>
        private void ShowFirstPanel()
        {
            DebriefingItem[] items = _firstObjectAnimation?._debriefingSwitchAnimation?._firstOpenListItemsTransform;
            if (items == null) return;
            for (int i = 0; i < items.Length; i++) items[i]?.ShowAtScale(1f);
        }

        private static IEnumerator StopStadiumSound()
        {
            // Waits until the frame ends, so the stop comes after whatever the opening itself
            // triggers in that frame.
            yield return EndOfFrame;
            EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
        }

        /// <summary>The next match, the way the lobby's Play starts one.</summary>
        public void OnPlayButtonClicked()
        {
            services.ads.AdsBanner.HideBanner();
            // Written before the opponent dialog is shown, so the flag is already set while that
            // dialog opens.
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1);
            DialogManager.Instance?.ShowDialogImmediately<bots.find_opponent.FindOpponentDialog>();
            EventManager.Invoke(DebriefingEvents.SET_ITEM_START_POSITION);
            _dialog?.Close();
        }

        public void OnHomeButtonClicked() => EventManager.Invoke(GameEvents.PLAY_UI_SOUND);

        private static void StartStartCoinsAnimation()
        {
            // Sends the live record, so if the coins were doubled beforehand the animation gets
            // the doubled amount. With no record, the event is not raised.
            CoinsRewardInfo coins = DebriefingProgressBarAnimation.CoinsRewardInfo;
            if (coins != null) EventManager<CoinsRewardInfo>.Invoke(ClassEvents.START_COINS_ANIMATION_IN_DEBRIEFING_AFTER_MATCH, coins);
        }
    }
}
