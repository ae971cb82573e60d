using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;
using lobby;
using platform.engine;
using platform.ui;
using rewards.boxes;
using ui.dialogs;

namespace gloryRoad
{
    /// <summary>
    /// A chest reward, opened by the player: the closed chest hops until the first tap (or the back key) bursts it
    /// open; then either the new character's card alone, left through the exit button, or the coins card and one
    /// power-point card per character, a tap each (a tap during a card's animation only completes it), and then
    /// the chest's result list, where an ad may add extra power points.
    /// </summary>
    public sealed class GrRewardBoxVisual : BaseGloryRoadRewardVisual, IBoxOpeningStep
    {
        /// <summary>What the chest shows now; the run report names it.</summary>
        public enum Card { Closed, Coins, PowerPoints, NewCharacter, Results, AdsExtra, Left }

        public Image _rewardImage;
        public RewardAnimationInGloryRoad _animation;
        /// <summary>The chest view: its picture and texts, the coins, power-point and character cards and the result list.</summary>
        public BaseBoxRewardVisual _boxRewardVisual;
        /// <summary>The pulsing "tap to open" prompt, on while a dialog's chest waits for its first tap.</summary>
        public TapToScreenTween _tapPrompt;
        public bool _isNewCharacterOpened;

        private bool ownStep;
        private bool skipped;
        private Action tapAction, onExit, gridStarted;
        private Coroutine opening, adsExtra;
        private Func<bool> coinTap, pointTap, nextStep, boxOpened;
        private readonly Subscriptions exitSubs = new();

        /// <summary>The open chest's picture, shown when the reveal bursts it open.</summary>
        public string OpenBoxSprite { get; private set; }

        public string ClosedBoxSprite { get; private set; }

        public Card Showing { get; private set; }

        /// <summary>The character of the power-point card on show (the extra one too).</summary>
        public CharacterNames ShowingCharacter { get; private set; }

        public bool IsOpened => _animation != null && _animation.IsBoxAnimationComplete;

        /// <summary>Raised once, when the chest's result list starts building.</summary>
        public event Action Pressing;

        /// <summary>Raised once, when the extra points of the ad are on screen.</summary>
        public event Action OnRewardAdsShowed;

        public BaseBoxRewardVisual BoxRewardVisual => _boxRewardVisual;

        public FinishedBoxRewardsView FinishedBoxRewards => _boxRewardVisual?.FinishedBoxRewardsView;

        public void SetNextStepOpenBox(bool value)
        {
            if (_boxRewardVisual != null) _boxRewardVisual.SetNextStepOpenBox(value);
            else ownStep = value;
        }

        public bool GetNextStepOpenBox() => _boxRewardVisual != null ? _boxRewardVisual.NextStepOpenBox : ownStep;

        protected internal override void Awake() => Bind();

        private void Bind()
        {
            if (tapAction != null) return;
            tapAction = OnTapClicked;
            onExit = LeaveReward;
            gridStarted = OnCreateRewardsStarted;
            coinTap = () => WaitToTap(false);
            pointTap = () => WaitToTap(true);
            nextStep = GetNextStepOpenBox;
            boxOpened = () => _animation == null || _animation.IsBoxAnimationComplete;
        }

        private bool OnRoadSlot => GetComponentInParent<GloryRoadRewardPrefab>() != null;

        protected internal override void OnEnable()
        {
            Bind();
            SetNextStepOpenBox(false);
            // A chest on a road slot is only a picture: scrolled into view it must not take the back key from the road,
            // whose back key closes it, nor leave when the chest being handed out does.
            if (_tapPrompt != null) _tapPrompt.Enabled = !OnRoadSlot && Showing == Card.Closed;
            if (OnRoadSlot) return;
            _tapButton?.GameObject.SetActive(true);
            if (_boxRewardVisual != null)
            {
                if (Showing == Card.Closed) _boxRewardVisual.ShowBoxVisual();
                _boxRewardVisual.SetAdsIsShow(false);
                _boxRewardVisual.SetAdsOfferShow(false);
            }
            exitSubs.On(GloryRoadEvents.EXIT_BUTTON_CLICK, onExit).On(GloryRoadEvents.EXIT_BOX_REWARD, onExit);
            SystemBackButton.ListenSystemBackButtonClick(tapAction);
        }

        protected internal override void OnDisable()
        {
            StopRoutines();
            exitSubs.Clear();
            if (_tapPrompt != null) _tapPrompt.Enabled = false;
            if (OnRoadSlot) return;
            _boxRewardVisual?.ResetRewardsScale();
            if (FinishedBoxRewards != null) FinishedBoxRewards.CreateRewardsStarted -= gridStarted;
            // A new character's card leaves on its own button: there is no list to put away and nothing to click for.
            if (_isNewCharacterOpened)
            {
                _isNewCharacterOpened = false;
                return;
            }
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_SYSTEM_BUTTON_CLICK);
            FinishedBoxRewards?.Reset();
        }

        protected internal override void OnDestroy()
        {
            exitSubs.Clear();
            _tapButton?.OnClick.RemoveListener(tapAction);
        }

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            Bind();
            SetNextStepOpenBox(false);
            Showing = Card.Closed;
            _rewardCollectionType = RewardCollectionType.Box;
            string closed = ClosedBoxSprite = GloryRoadIcons.For(reward);
            OpenBoxSprite = closed + "/open";
            Write(_rewardDescription, ItemName(reward));
            Write(_rewardTitle, Title(reward?.CollectionType ?? RewardCollectionType.Box, unlockTitleKey));
            if (OnRoadSlot || _boxRewardVisual == null)
            {
                if (_rewardImage != null) _rewardImage.SpriteId = closed;
                return;
            }
            _boxRewardVisual.ShowBoxVisual();
            _boxRewardVisual.SetAmountReward(_boxRewardVisual.GetCountPowerPointReward());
            _boxRewardVisual.ChangeBoxRewardImage(closed, OpenBoxSprite);
            if (FinishedBoxRewards != null)
            {
                FinishedBoxRewards._grRewardBoxVisual = this;
                FinishedBoxRewards.CreateRewardsStarted -= gridStarted;
                FinishedBoxRewards.CreateRewardsStarted += gridStarted;
            }
            // The exit button is the result list's to show (it tells the chest through ExitBoxRewardButton).
            _exitButton?.GameObject.SetActive(false);
            if (opening != null) StopCoroutine(opening);
            opening = IsActiveAndEnabled ? StartCoroutine(Opening()) : null;
        }

        /// <summary>Binds the tap to a button of its own (none: unbound); the back key taps as well.</summary>
        public void SetTapButton(Button button)
        {
            Bind();
            FinishedBoxRewardsOfRoll();
            _tapButton?.OnClick.RemoveListener(tapAction);
            _tapButton = button;
            if (button == null) return;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(tapAction);
        }

        // A chest whose roll opens a new character leaves through its own card, so switching it off closes nothing.
        private void FinishedBoxRewardsOfRoll()
        {
            FinishedBoxRewards roll = BoxRewardsCalculation.FinishedBoxRewards;
            _isNewCharacterOpened = roll != null && roll.NewCharacterMustBeOpened(out _);
        }

        /// <summary>A tap: the opening takes its next step; the back key taps again.</summary>
        public void OnTapClicked()
        {
            SetNextStepOpenBox(true);
            if (_tapPrompt != null) _tapPrompt.Enabled = false;
            // Without the reveal nothing bursts it open: the open chest shows at once.
            if (_animation == null && _rewardImage != null && !string.IsNullOrEmpty(OpenBoxSprite)) _rewardImage.SpriteId = OpenBoxSprite;
            // The road's own back key stays with the road when a slot's chest is tapped.
            if (IsActiveAndEnabled && !OnRoadSlot) SystemBackButton.ListenSystemBackButtonClick(tapAction);
        }

        /// <summary>True once a tap lets the card's step end; a tap during its animation only completes it.</summary>
        public bool WaitToTap(bool isPowerPoint)
        {
            if (!GetNextStepOpenBox()) return false;
            if (_boxRewardVisual == null || _boxRewardVisual.CheckAnimation(isPowerPoint) || skipped)
            {
                SetNextStepOpenBox(false);
                skipped = false;
                return true;
            }
            _boxRewardVisual.SkipReward(isPowerPoint);
            skipped = true;
            SetNextStepOpenBox(false);
            return false;
        }

        private IEnumerator Opening()
        {
            if (BoxRewardsCalculation.FinishedBoxRewards == null)
            {
                CustomLog.SendWarning("No final reward from the chest!");
                opening = null;
                yield break;
            }
            services.analytics.TutorialAnalytics.SetAnalyticsFirstMatch((int)tutorial.TutorialCompletedStep.PlayerTapFirstBox, 2);
            yield return new WaitUntil(boxOpened);
            BaseBoxRewardVisual view = _boxRewardVisual;
            LeftItemReward.RaiseSetCount(view.AmountReward);
            view.CloseBoxVisual();

            if (view.ShowNewCharacterReward())
            {
                Showing = Card.NewCharacter;
                SetNextStepOpenBox(false);
                LeftItemReward.RaiseClose();
                _tapButton?.OnClick.RemoveAllListeners();
                _exitButton?.OnClick.RemoveAllListeners();
                _tapButton?.GameObject.SetActive(false);
                _exitButton?.GameObject.SetActive(true);
                _exitButton?.OnClick.AddListener(tapAction);
                _skipReward?.SetActive(false);
                yield return new WaitUntil(nextStep);
                opening = null;
                SystemBackButton.StopListenSystemBackButtonClick();
                Showing = Card.Left;
                EventManager.Invoke(GloryRoadEvents.CLOSE_CHAR_REWARD);
                yield break;
            }

            EventManager.Invoke(RewardDialogEvents.REWARD_SOUND_SHOW);
            Showing = Card.Coins;
            view.ShowCoinsReward();
            yield return new WaitUntil(coinTap);
            view.CloseCoinsReward();
            LeftItemReward.RaiseUpdate();

            Dictionary<CharacterNames, int> points = rewards.boxes.FinishedBoxRewards.AsTable(view.PowerPoints);
            if (points != null)
            {
                foreach (KeyValuePair<CharacterNames, int> entry in points)
                {
                    EventManager.Invoke(RewardDialogEvents.REWARD_SOUND_SHOW);
                    Showing = Card.PowerPoints;
                    ShowingCharacter = entry.Key;
                    view.ShowPowerPointsReward(entry);
                    yield return new WaitUntil(pointTap);
                    view.ClosePowerPointsReward();
                    LeftItemReward.RaiseUpdate();
                }
            }
            LeftItemReward.RaiseClose();
            SystemBackButton.StopListenSystemBackButtonClick();
            opening = null;
            Showing = Card.Results;
            view.FinishedBoxRewardsView?.CallCreateRewardsRoutine();
            _tapButton?.OnClick.RemoveAllListeners();
            EventManager<bool>.Invoke(GloryRoadEvents.SHOW_TAP_OBJ, false);
            _tapButton?.GameObject.SetActive(false);
        }

        // The result list starts building: the cards step aside and the dialog offers the ad or the way out.
        private void OnCreateRewardsStarted()
        {
            StopRoutines();
            _boxRewardVisual?.ResetRewardsScale();
            Showing = Card.Results;
            _tapButton?.OnClick.RemoveAllListeners();
            Action pressing = Pressing;
            Pressing = null;
            pressing?.Invoke();
        }

        /// <summary>After the ad paid them: the extra power points on their card, a tap, then the result list again.</summary>
        public void ShowAdsReward(KeyValuePair<CharacterNames, int> extra)
        {
            if (!IsActiveAndEnabled) return;
            if (adsExtra != null) StopCoroutine(adsExtra);
            adsExtra = StartCoroutine(AdsExtra(extra));
        }

        private IEnumerator AdsExtra(KeyValuePair<CharacterNames, int> extra)
        {
            Action shown = OnRewardAdsShowed;
            OnRewardAdsShowed = null;
            shown?.Invoke();
            _tapButton?.GameObject.SetActive(true);
            EventManager<bool>.Invoke(GloryRoadEvents.SHOW_TAP_OBJ, true);
            EventManager<bool>.Invoke(GloryRoadEvents.DISABLE_BOX_REWARD, false);
            SystemBackButton.StopListenSystemBackButtonClick();
            if (_tapButton != null)
            {
                _tapButton.OnClick.RemoveAllListeners();
                _tapButton.OnClick.AddListener(tapAction);
            }
            SetNextStepOpenBox(false);
            Showing = Card.AdsExtra;
            ShowingCharacter = extra.Key;
            _boxRewardVisual?.ShowPowerPointsReward(extra);
            yield return new WaitUntil(pointTap);
            _exitButton?.GameObject.SetActive(true);
            _boxRewardVisual?.ClosePowerPointsReward();
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(GloryRoadEvents.SYSTEM_CLICK_REWARD_GR_DIALOG);
            Showing = Card.Results;
            FinishedBoxRewards?.SwitchFinish(true);
            _boxRewardVisual?.SetAdsIsShow(true);
            EventManager<bool>.Invoke(GloryRoadEvents.SHOW_TAP_OBJ, false);
            _tapButton?.GameObject.SetActive(false);
            adsExtra = null;
        }

        // The exit button or a leave from outside: the cards are put away and the dialog closes the reward.
        private void LeaveReward()
        {
            if (Showing == Card.Left) return;
            StopRoutines();
            _boxRewardVisual?.ResetRewardsScale();
            Showing = Card.Left;
            EventManager.Invoke(GloryRoadEvents.CLOSE_CHAR_REWARD);
        }

        private void StopRoutines()
        {
            if (opening != null) StopCoroutine(opening);
            if (adsExtra != null) StopCoroutine(adsExtra);
            opening = adsExtra = null;
        }
    }
}
