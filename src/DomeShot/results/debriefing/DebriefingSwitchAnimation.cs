/*
 * Runs the reward panel of the debriefing from hidden to fully usable. StartAnimationAfterSwitch
 * is the entry: it scales the items to zero, then a coroutine starts the rows and buttons and
 * waits out the skip window. The phase ends either when that wait is over or when the skip button
 * is clicked, and both ways close the window, hide the skip button and unlock the token buttons.
 * The _canSkipAnimation flag and the stored coroutine keep the two endings from both running.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.widgets;

namespace results.debriefing
{
    /// <summary>
    /// Switches the debriefing from its first panel to the reward panel: the first panel collapses, the reward
    /// rows and the buttons pop in, and a skip button is offered for a while.
    /// </summary>
    public sealed class DebriefingSwitchAnimation : Behaviour
    {
        public const float PulseDelay = 1f;
        public const string IncorrectStepIndex = "IncorectStepIndex";

        public DebriefingItem[] _firstOpenListItemsTransform = Array.Empty<DebriefingItem>();
        public DebriefingRewardItem[] _debriefingListItems = Array.Empty<DebriefingRewardItem>();
        public DebriefingItem _debriefingItemHint;
        public DebriefingItem[] _secondOpenItemsTransform = Array.Empty<DebriefingItem>();
        public Button[] _boxTokenButtons = Array.Empty<Button>();
        public float _wait = RewardAnimationValues.Current.SwitchSkipSeconds;
        public Button _skipButton;
        public PulsationAnimationItem _adsButtonPulsationItem;
        public GameObject _noAdsButton;
        public bool _canSkipAnimation;
        /// <summary>
        /// Counts the rows started so far; the skip handler uses it to tell where to pick up.
        /// </summary>
        public int _animationSteps;

        private readonly Subscriptions subs = new();
        private WaitForSeconds skipWindow;
        private Coroutine switchRoutine;
        private Action skipClick;

        public bool CanSkip => _canSkipAnimation;

        protected internal override void Start()
        {
            // Read once here, so a later change to _wait does not alter the window.
            skipWindow = new WaitForSeconds(_wait);
            skipClick = OnSkipClick;
            _skipButton?.OnClick.AddListener(skipClick);
            subs.On(OfferDialogEvents.SHOW_NO_ADS_BUTTON, ShowNoAdsButton);
        }

        protected internal override void OnDisable() => _adsButtonPulsationItem?.StopAnimation();

        protected internal override void OnDestroy()
        {
            subs.Clear();
            // The delegate is null if Start never ran, and then there is no listener to remove.
            if (skipClick != null) _skipButton?.OnClick.RemoveListener(skipClick);
        }

        /// <summary>
        /// Expects the panel to be visible and active, since it starts a coroutine on this
        /// component.
        /// </summary>
        public void StartAnimationAfterSwitch()
        {
            SetSkipButton(true);
            _canSkipAnimation = true;
            _animationSteps = 0;
            Prepare();
            // This can be called before Start has run, in which case the wait does not exist yet.
            skipWindow ??= new WaitForSeconds(_wait);
            switchRoutine = StartCoroutine(SwitchRoutine());
        }

        private void Prepare()
        {
            // The token buttons stay locked until the window ends or is skipped, so they cannot be
            // pressed while the rows are still appearing.
            SetTokenButtons(false);
            _debriefingItemHint?.ShowAtScale(0f);
            for (int i = 0; i < _firstOpenListItemsTransform.Length; i++) _firstOpenListItemsTransform[i]?.ShowAtScale(0f);
            for (int i = 0; i < _secondOpenItemsTransform.Length; i++)
            {
                DebriefingItem item = _secondOpenItemsTransform[i];
                if (item == null) continue;
                // The no-ads offer waits for the first interstitial, and never comes back once bought.
                if (item.GetComponent<shop.NoAdsButton>() != null && !NoAdsOfferDue()) continue;
                item.ShowAtScale(0f);
            }
            for (int i = 0; i < _debriefingListItems.Length; i++) _debriefingListItems[i]?.ShowAtScale(0f);
        }

        /// <summary>
        /// Both conditions are needed: the purchase has not been made, and the key for the first
        /// interstitial exists. The key's value does not matter.
        /// </summary>
        private static bool NoAdsOfferDue() =>
            !shop.InAppLoader.IsNoAdsBought && Preferences.HasKey(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FIRST_INTER_SHOW);

        private IEnumerator SwitchRoutine()
        {
            for (int i = 0; i < _debriefingListItems.Length; i++)
            {
                // A count of 0 means no ad bonus, so each row counts from 0 up to the match
                // amount. Nothing yields inside this loop, so all rows start together and the step
                // count equals the row count once the routine waits.
                _debriefingListItems[i]?.StartAnimation(0, i != 0);
                _animationSteps++;
            }
            PopInButtons(withHint: true);
            if (StoreTutorialDone()) StartPulseLater();
            yield return skipWindow;
            SetTokenButtons(true);
            _canSkipAnimation = false;
            SetSkipButton(false);
            switchRoutine = null;
        }

        private void OnSkipClick()
        {
            // Clicks outside the window are ignored, which also stops a second click from
            // repeating the steps below.
            if (!_canSkipAnimation) return;
            EventManager.Invoke(DebriefingEvents.SHOW_REWARDS_ANIMATION_COMPLETED);
            if (StoreTutorialDone()) StartPulseLater();
            // Without stopping the routine, its closing steps would still run when the wait ended.
            if (switchRoutine != null) StopCoroutine(switchRoutine);
            switchRoutine = null;
            _canSkipAnimation = false;
            SetSkipButton(false);
            SetTokenButtons(true);
            // Up to two steps, the rows from that index on are started and then the buttons. At
            // three, all rows are under way and only the buttons pop in. With four rows the count
            // would be 4 and end in the error branch, so adding a row means extending these cases.
            switch (_animationSteps)
            {
                case 0:
                case 1:
                case 2:
                    for (int i = _animationSteps; i < _debriefingListItems.Length; i++) _debriefingListItems[i]?.StartAnimation(0, false);
                    PopInButtons(withHint: false);
                    break;
                case 3:
                    PopInButtons(withHint: false);
                    break;
                default:
                    CustomLog.Log(LogType.Error, IncorrectStepIndex);
                    break;
            }
        }

        private void PopInButtons(bool withHint)
        {
            if (withHint) _debriefingItemHint?.StartAnimation(0, false);
            for (int i = 0; i < _secondOpenItemsTransform.Length; i++) _secondOpenItemsTransform[i]?.StartAnimation(0, false);
        }

        private void StartPulseLater()
        {
            if (_adsButtonPulsationItem != null) StartCoroutine(_adsButtonPulsationItem.StartAnimationWithDelay(PulseDelay));
        }

        /// <summary>
        /// Initialization is checked first because the tutorial value is read from the saved data;
        /// only the value 1 counts as done.
        /// </summary>
        private static bool StoreTutorialDone() => GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Store) == 1;

        /// <summary>
        /// Reveals the button by scale alone; its active state is not touched.
        /// </summary>
        private void ShowNoAdsButton()
        {
            if (_noAdsButton != null) _noAdsButton.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        private void SetTokenButtons(bool interactable)
        {
            for (int i = 0; i < _boxTokenButtons.Length; i++)
                if (_boxTokenButtons[i] != null) _boxTokenButtons[i].Interactable = interactable;
        }

        private void SetSkipButton(bool shown)
        {
            if (_skipButton != null) _skipButton.GameObject.SetActive(shown);
        }
    }
}
