using System.Collections;
using System.Numerics;
using configs.Constants;
using core.logging;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace results.debriefing
{
    /// <summary>
    /// Switches the debriefing from its first panel to the reward panel: the rows pop in and count while a skip
    /// button is offered; a skip settles everything at once.
    /// </summary>
    public sealed class DebriefingSwitchAnimation : Behaviour
    {
        public const string INCORRECT_STEP_INDEX = "IncorectStepIndex";

        public DebriefingItem[] _firstOpenListItemsTransform = Array.Empty<DebriefingItem>();
        public DebriefingRewardItem[] _debriefingListItems = Array.Empty<DebriefingRewardItem>();
        public DebriefingItem _debriefingItemHint;
        public DebriefingItem[] _secondOpenItemsTransform = Array.Empty<DebriefingItem>();
        public Button[] _boxTokenButtons = Array.Empty<Button>();
        public float _wait = 2.5f;
        public Button _skipButton;
        public PulsationAnimationItem _adsButtonPulsationItem;
        public GameObject _noAdsButton;

        private bool _canSkipAnimation;
        private int _animationSteps;
        private Coroutine switchRoutine;
        private WaitForSeconds waitSkip;
        private readonly Action skip;
        private readonly Subscriptions subs = new();

        public DebriefingSwitchAnimation() => skip = OnSkip;

        public bool CanSkip => _canSkipAnimation;

        protected internal override void Awake()
        {
            waitSkip = new WaitForSeconds(_wait);
            if (_skipButton != null) subs.Add(() => _skipButton.OnClick.AddListener(skip), () => _skipButton.OnClick.RemoveListener(skip));
            subs.On(OfferDialogEvents.SHOW_NO_ADS_BUTTON, () => { if (_noAdsButton != null) _noAdsButton.Transform.LocalScale = Vector3.One; });
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnDisable() => _adsButtonPulsationItem?.StopAnimation();

        public void StartAnimationAfterSwitch()
        {
            _skipButton?.GameObject.SetActive(true);
            _canSkipAnimation = true;
            _animationSteps = 0;
            foreach (Button b in _boxTokenButtons) b.Interactable = false;
            _debriefingItemHint?.SetLocalScale(Vector2.Zero);
            foreach (DebriefingItem item in _firstOpenListItemsTransform) item.SetLocalScale(Vector2.Zero);
            foreach (DebriefingItem item in _secondOpenItemsTransform) item.SetLocalScale(Vector2.Zero);
            foreach (DebriefingRewardItem item in _debriefingListItems) item.SetLocalScale(Vector2.Zero);
            switchRoutine = StartCoroutine(Switch());
        }

        private IEnumerator Switch()
        {
            for (int i = 0; i < _debriefingListItems.Length; i++)
            {
                _debriefingListItems[i].StartAnimation(0, i != 0);
                _animationSteps++;
            }
            _debriefingItemHint?.StartAnimation(0, false);
            foreach (DebriefingItem item in _secondOpenItemsTransform) item.StartAnimation(0, false);
            if (GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Store) == 1) StartPulse();
            yield return waitSkip;
            Settle();
        }

        private void OnSkip()
        {
            if (!_canSkipAnimation) return;
            EventManager.Invoke(DebriefingEvents.SHOW_REWARDS_ANIMATION_COMPLETED);
            if (match.BaseGameManager.Instance?.IsTutorial != true) StartPulse();
            if (switchRoutine != null) StopCoroutine(switchRoutine);
            Settle();
            switch (_animationSteps)
            {
                case 0 or 1 or 2:
                    for (int i = _animationSteps; i < _debriefingListItems.Length; i++) _debriefingListItems[i].StartAnimation(0, false);
                    foreach (DebriefingItem item in _secondOpenItemsTransform) item.StartAnimation(0, false);
                    break;
                case 3:
                    foreach (DebriefingItem item in _secondOpenItemsTransform) item.StartAnimation(0, false);
                    break;
                default:
                    CustomLog.Log(LogType.Error, INCORRECT_STEP_INDEX);
                    break;
            }
        }

        private void Settle()
        {
            foreach (Button b in _boxTokenButtons) b.Interactable = true;
            _canSkipAnimation = false;
            _skipButton?.GameObject.SetActive(false);
        }

        private void StartPulse()
        {
            if (_adsButtonPulsationItem != null) StartCoroutine(_adsButtonPulsationItem.StartAnimationWithDelay(1f));
        }
    }
}
