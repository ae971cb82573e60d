/*
 * Plays one box opening as a coroutine that is steered by a "next step" flag kept in the box
 * visual. The caller switches the object on, so OnEnable resets the state and binds the input, and
 * then SetupBoxRewards fills the view and starts Reveal. Taps and the back key only raise the
 * flag; Reveal polls it through stored wait conditions and finally hands over to the summary,
 * whose CreateRewardsStarted event brings up the ad or exit button. A paid ad adds one more card
 * through ShowAdsReward. Closing fades out and EndAtOnce does not, but both switch the object off,
 * and OnDisable then releases the busy flag, raycast blocker and listeners.
 */
using System.Collections;
using configs.Constants;
using core.connectivity;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using core.startup;
using daily.tasks;
using data.catalogue;
using data.save;
using platform.engine;
using platform.localization;
using platform.tween;
using platform.ui;
using progression;
using rewards;
using rewards.boxes;
using services.ads;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace lobby
{
    /// <summary>
    /// The lobby's full-screen box opening: the closed box waits for a tap, then the new character alone, or the
    /// coins and the power points of each character, one tap at a time (a tap during a card's animation completes
    /// it, the next moves on; the back key taps too), then the summary with the ad offer; refusing shows after
    /// 1.5 s, and leaving is never blocked.
    /// </summary>
    public sealed class LobbyRewardBoxVisual : Behaviour, IBoxOpeningStep
    {
        /// <summary>
        /// Counted from the moment the summary starts, not from the start of the opening.
        /// </summary>
        public const float DELAY_FOR_EXIT_BUTTON = 1.5f;
        public const float TRANSITION_SECONDS = 0.2f;
        public const float LOST_CONNECTION_SECONDS = 1.5f;

        public Text _rewardTitle, _rewardDescription;

        /// <summary>The box the opening shows, as last set up.</summary>
        public Reward LastBoxReward { get; private set; }
        public Button _tapButton;
        public LobbyDialog _lobbyDialog;
        /// <summary>
        /// When set, SetupBoxRewards moves this view to the end of its siblings, so that it is
        /// drawn over them.
        /// </summary>
        public bool _iShop;
        public Button _adsButton;
        public GameObject _skipReward;
        public RewardAdsPanel _rewardAdsPanel;
        public BaseBoxRewardVisual _boxRewardVisual;
        public CanvasGroup _transition;
        public Button _refuseButton, _refuseButtonTop;
        public Button _exitButton;
        /// <summary>
        /// When false, OnDisable leaves out ON_ANY_LOBBY_DIALOG_CLOSING, so its listeners are not
        /// told of this closing.
        /// </summary>
        public bool _showOtherWindowOnClose = true;

        private Coroutine _reveal, _connectionLost;
        // Made once: the summary of every opening starts it again.
        private WaitThen _refuseDelay;
        // Made once and replayed: opening boxes again makes no garbage.
        private Sequence _showAnimation, _closeAnimation;
        private Action unblock;
        private ConnectionLostAnimation _connectionLostAnimation;
        private AdsRewardsCounter _adsRewardsCounter;
        /// <summary>
        /// Set once an ad has been paid, to keep the delayed refuse button from appearing;
        /// OnDisable clears it for the next opening.
        /// </summary>
        private bool _rewardWasShowed;
        /// <summary>
        /// True from the start of Closing until the next OnEnable. It blocks a second closing, a
        /// late ad payment and the renewal of the tap on the back key.
        /// </summary>
        private bool closing;

        /// <summary>
        /// Kept in fields so that adding and removing listeners uses the same delegate instances
        /// and allocates nothing on each opening.
        /// </summary>
        private Action tap, adRequest, close, finalStep, gridStarted, adPaid, closed;
        /// <summary>
        /// coinTap and pointTap are not pure tests: when they see a tap they consume it, so each
        /// may be polled by just one waiting step at a time.
        /// </summary>
        private Func<bool> coinTap, pointTap, nextStep, boxOpened;
        private WaitUntil waitCoinTap, waitPointTap, waitNextStep, waitBoxOpened;
        private readonly WaitForSeconds refuseWait = new(DELAY_FOR_EXIT_BUTTON);
        private readonly WaitForSeconds lostWait = new(LOST_CONNECTION_SECONDS);

        public bool RewardWasShowed => _rewardWasShowed;
        public bool IsClosing => closing;

        string IBoxOpeningStep.ClosedBoxSprite => _boxRewardVisual?.CloseBoxSprite;
        string IBoxOpeningStep.OpenBoxSprite => _boxRewardVisual?.OpenBoxSprite;

        protected internal override void Awake() => Bind();

        private void Bind()
        {
            // "tap" doubles as the mark that binding is done. Awake, OnEnable and SetupBoxRewards
            // each call this, so whichever runs first does the work and the others return here.
            if (tap != null) return;
            tap = Tap;
            adRequest = OnAdsButtonClicked;
            close = Closing;
            finalStep = FinishClosing;
            gridStarted = OnCreateRewardsStarted;
            adPaid = OnAdPaid;
            closed = FinishClosing;
            coinTap = () => WaitToTap(false);
            pointTap = () => WaitToTap(true);
            nextStep = GetNextStepOpenBox;
            // A missing box animation counts as complete; otherwise Reveal would wait on it for
            // ever.
            boxOpened = () => _boxRewardVisual?.RewardAnimationInGloryRoad == null || _boxRewardVisual.RewardAnimationInGloryRoad.IsBoxAnimationComplete;
            waitCoinTap = new WaitUntil(coinTap);
            waitPointTap = new WaitUntil(pointTap);
            waitNextStep = new WaitUntil(nextStep);
            waitBoxOpened = new WaitUntil(boxOpened);
        }

        public bool GetNextStepOpenBox() => _boxRewardVisual != null && _boxRewardVisual.NextStepOpenBox;

        public void SetNextStepOpenBox(bool value) => _boxRewardVisual?.SetNextStepOpenBox(value);

        protected internal override void OnEnable()
        {
            Bind();
            closing = false;
            LobbyDialog.IsLobbyDialogBusy = true;
            _tapButton?.GameObject.SetActive(true);
            // The back key is taken from the lobby first; this view's own tap is registered
            // further down, once the buttons are ready.
            if (_lobbyDialog != null) SystemBackButton.StopListenSystemBackButtonClick();
            if (_boxRewardVisual != null)
            {
                _boxRewardVisual.SetAdsIsShow(false);
                _boxRewardVisual.SetAdsOfferShow(false);
                // The flags are cleared because a tap left over from an earlier opening would
                // otherwise dismiss the first card unseen.
                _boxRewardVisual.SetNextStepOpenBox(false);
                _boxRewardVisual.SetAnimationSkip(false);
            }
            _adsButton?.GameObject.SetActive(false);
            _rewardAdsPanel?.SwitchAdsPanel(false);
            // The object is switched on for each opening while OnDisable removes the listeners, so
            // they have to be bound here rather than once in Awake.
            Rebind(_adsButton, adRequest);
            Rebind(_refuseButton, close);
            Rebind(_refuseButtonTop, close);
            Rebind(_exitButton, close);
            _refuseButton?.GameObject.SetActive(false);
            _refuseButtonTop?.GameObject.SetActive(false);
            _exitButton?.GameObject.SetActive(false);
            SystemBackButton.ListenSystemBackButtonClick(tap);
            PlayShow();
            // FinishClosing sends the same two events with the opposite values.
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_SNOW, true);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_COLD_BREATH, false);
        }

        protected internal override void OnDisable()
        {
            LobbyDialog.IsLobbyDialogBusy = false;
            StopRoutines();
            _showAnimation?.Pause();
            _closeAnimation?.Pause();
            // A fade paused half-way never reaches its completion callback, so the blocker has to
            // be released here or the screen could stay deaf to touches.
            DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
            if (_boxRewardVisual?.FinishedBoxRewardsView != null) _boxRewardVisual.FinishedBoxRewardsView.CreateRewardsStarted -= gridStarted;
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            SystemBackButton.StopListenSystemBackButtonClick();
            _adsButton?.OnClick.RemoveListener(adRequest);
            _refuseButton?.OnClick.RemoveListener(close);
            _refuseButtonTop?.OnClick.RemoveListener(close);
            _exitButton?.OnClick.RemoveListener(close);
            _exitButton?.OnClick.RemoveListener(tap);
            _tapButton?.OnClick.RemoveListener(tap);
            _rewardWasShowed = false;
            // Runs after this view's back-key listener was removed; the other way round, that
            // removal could also drop a listener this call sets up.
            if (_lobbyDialog != null) _lobbyDialog.SystemButtonQuit();
            EventManager.Invoke(LobbyEvents.ANIMATION_END);
            if (_showOtherWindowOnClose) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            EventManager.Invoke(CharacterDialogEvents.UPDATE_MEDIATORS);
            EventManager.Invoke(CharacterDialogEvents.ON_CLOSE_BOX_REWARD);
        }

        /// <summary>Starts an opening of the last rolled box; the caller has switched the view on.</summary>
        public void SetupBoxRewards(Reward boxReward, string unlockTitleKey, int numberOfBoxes)
        {
            // Stored before the early return below, so LastBoxReward is right even when no box
            // visual is wired.
            LastBoxReward = boxReward;
            Bind();
            if (_boxRewardVisual == null) return;
            _boxRewardVisual.SetNextStepOpenBox(false);
            if (_iShop) Transform.SetAsLastSibling();
            _boxRewardVisual.SetAmountReward(_boxRewardVisual.GetCountPowerPointReward());
            Rebind(_tapButton, tap);
            FinishedBoxRewardsView summary = _boxRewardVisual.FinishedBoxRewardsView;
            if (summary != null)
            {
                summary._lobbyRewardBoxVisual = this;
                // Removed before it is added, so setting up twice in a row leaves one subscription
                // and the summary's start is handled once.
                summary.CreateRewardsStarted -= gridStarted;
                summary.CreateRewardsStarted += gridStarted;
            }
            // A missing reward is shown as kind 0.
            int kind = boxReward?.GetIndexOfItem() ?? 0;
            string closedSprite = gloryRoad.GloryRoadIcons.Box(kind);
            // The sprites first: the box's animation takes the closed one as soon as the box shows.
            _boxRewardVisual.ChangeBoxRewardImage(closedSprite, closedSprite + "/open");
            _boxRewardVisual.ShowBoxVisual();
            if (_rewardDescription != null) _rewardDescription.Value = CatalogueNames.Item(boxReward?.Item, RewardCollectionType.Box, kind);
            if (_rewardTitle != null)
            {
                string collection = Localization.Translate(core.Game.Rewards?.GetCollectionTitle(boxReward?.CollectionType ?? RewardCollectionType.Box) ?? string.Empty);
                _rewardTitle.Value = BoxTitle(unlockTitleKey, collection, boxReward?.Item?.ItemNameKey);
            }
            _skipReward?.SetActive(true);
            // A second setup replaces a running reveal; two at once would compete for the same
            // taps.
            if (_reveal != null) StopCoroutine(_reveal);
            // An inactive object gets no coroutine, so the view must be on before this method is
            // called.
            _reveal = IsActiveAndEnabled ? StartCoroutine(Reveal()) : null;
        }

        /// <summary>The unlock title and the collection's title. The box's own name already says what it is ("Simple
        /// box"), so it stands alone rather than as "Simple box Chest"; so does a title holding the collection's word.</summary>
        public static string BoxTitle(string unlockTitleKey, string collection, string boxNameKey = null)
        {
            // With no unlock key the collection's title stands alone.
            if (string.IsNullOrEmpty(unlockTitleKey)) return collection;
            string unlock = Localization.Translate(unlockTitleKey);
            if (unlockTitleKey == boxNameKey) return unlock;
            // Case is ignored: the unlock title "Open the chest" already holds "Chest", so the
            // word is not added again.
            if (collection.Length == 0 || unlock.Contains(collection, StringComparison.OrdinalIgnoreCase)) return unlock;
            // The joined form ends in a space: "New" and "Chest" give "New Chest ".
            return unlock + " " + collection + " ";
        }

        private IEnumerator Reveal()
        {
            // The rewards must have been rolled before the reveal starts. Without them only a
            // warning is logged and no card is shown.
            if (BoxRewardsCalculation.FinishedBoxRewards == null)
            {
                CustomLog.SendWarning("No final reward from the chest!");
                yield break;
            }
            yield return waitBoxOpened;
            LeftItemReward.RaiseSetCount(_boxRewardVisual.AmountReward);
            _boxRewardVisual.CloseBoxVisual();
            _boxRewardVisual.RewardAnimationInGloryRoad?.FlashComplete();

            // True means a new character is the whole prize: this branch ends the opening, with no
            // coins, points or summary.
            if (_boxRewardVisual.ShowNewCharacterReward())
            {
                LeftItemReward.RaiseClose();
                _tapButton?.OnClick.RemoveAllListeners();
                _adsButton?.OnClick.RemoveAllListeners();
                _tapButton?.GameObject.SetActive(false);
                _adsButton?.GameObject.SetActive(false);
                _exitButton?.GameObject.SetActive(true);
                // The button still carries "close" from OnEnable, so a click closes with the fade,
                // and that stops this coroutine. The back key only runs the tap, which ends the
                // wait below and leads to EndAtOnce.
                _exitButton?.OnClick.AddListener(tap);
                _skipReward?.SetActive(false);
                yield return waitNextStep;
                // Cleared first because EndAtOnce stops whatever _reveal holds, and here that
                // would be the very coroutine now running.
                _reveal = null;
                EndAtOnce();
                yield break;
            }

            EventManager.Invoke(RewardDialogEvents.REWARD_SOUND_SHOW);
            _boxRewardVisual.ShowCoinsReward();
            // Ends when WaitToTap accepts a tap, which also clears the flag, so the same tap can't
            // dismiss the next card.
            yield return waitCoinTap;
            _boxRewardVisual.CloseCoinsReward();
            LeftItemReward.RaiseUpdate();

            // Walked as the concrete table: its enumerator is a struct, where the read-only face's would be boxed.
            Dictionary<CharacterNames, int> points = FinishedBoxRewards.AsTable(_boxRewardVisual.PowerPoints);
            // With no table of points the reveal goes straight from the coins to the summary.
            if (points != null)
            {
                foreach (KeyValuePair<CharacterNames, int> entry in points)
                {
                    EventManager.Invoke(RewardDialogEvents.REWARD_SOUND_SHOW);
                    _boxRewardVisual.ShowPowerPointsReward(entry);
                    // One accepted tap per character: three entries need three, plus one more for
                    // each card tapped during its animation.
                    yield return waitPointTap;
                    _boxRewardVisual.ClosePowerPointsReward();
                    LeftItemReward.RaiseUpdate();
                }
            }
            LeftItemReward.RaiseClose();
            // Cleared before the summary starts, since its CreateRewardsStarted handler stops
            // _reveal and could be raised while this coroutine is still running.
            _reveal = null;
            _boxRewardVisual.FinishedBoxRewardsView?.CallCreateRewardsRoutine();
            _tapButton?.GameObject.SetActive(false);
        }

        /// <summary>A tap: the reveal may take its next step; the back key taps again.</summary>
        public void Tap()
        {
            _boxRewardVisual?.SetNextStepOpenBox(true);
            // While closing, the back key belongs to finalStep, so a late tap must not register
            // itself there again.
            if (IsActiveAndEnabled && !closing) SystemBackButton.ListenSystemBackButtonClick(tap);
        }

        /// <summary>True once a tap lets the card's step end; a tap during its animation only completes it.</summary>
        public bool WaitToTap(bool isPowerPoint)
        {
            // Polled by the wait conditions. A tap in mid-animation finds CheckAnimation and
            // AnimationSkip both false, so the card is completed, AnimationSkip is set and the
            // answer is false; the second tap then finds AnimationSkip true, clears both flags and
            // returns true. If the animation has already finished, the first tap is enough.
            if (!_boxRewardVisual.NextStepOpenBox) return false;
            if (_boxRewardVisual.CheckAnimation(isPowerPoint) || _boxRewardVisual.AnimationSkip)
            {
                _boxRewardVisual.SetNextStepOpenBox(false);
                _boxRewardVisual.SetAnimationSkip(false);
                return true;
            }
            _boxRewardVisual.SkipReward(isPowerPoint);
            _boxRewardVisual.SetAnimationSkip(true);
            // The tap is used up here; left raised, it would pass the test above on the next poll
            // and the finished card would vanish at once.
            _boxRewardVisual.SetNextStepOpenBox(false);
            return false;
        }

        /// <summary>
        /// Handler of the summary's CreateRewardsStarted: it ends the card phase and switches the
        /// input from tapping to the summary's buttons.
        /// </summary>
        private void OnCreateRewardsStarted()
        {
            if (_reveal != null) StopCoroutine(_reveal);
            _reveal = null;
            _boxRewardVisual.ResetRewardsScale();
            _tapButton?.OnClick.RemoveListener(tap);
            // The ad is offered only when the box held power points. Otherwise the exit button
            // appears at once, with no delay.
            if (_boxRewardVisual.GetCountPowerPointReward() > 0)
            {
                _adsButton?.GameObject.SetActive(true);
                _boxRewardVisual.SetAdsOfferShow(true);
                _refuseDelay ??= new WaitThen(null, refuseWait, 1, ShowRefuse);
                _refuseDelay.Start(this);
            }
            else _exitButton?.GameObject.SetActive(true);
            _skipReward?.SetActive(false);
            // Set without waiting for the refuse button, so the back key can close the summary
            // during the 1.5 s as well.
            SystemBackButton.ListenSystemBackButtonClick(close);
        }

        private void ShowRefuse()
        {
            // The ad may have been paid while the delay was running, and then there is nothing
            // left to refuse.
            if (_rewardWasShowed) return;
            // The button's place depends on the summary's grid: one line uses _refuseButton, more
            // lines use _refuseButtonTop. A missing summary counts as one line.
            bool oneLine = _boxRewardVisual.FinishedBoxRewardsView == null || _boxRewardVisual.FinishedBoxRewardsView.IsOneLineGrid();
            (oneLine ? _refuseButton : _refuseButtonTop)?.GameObject.SetActive(true);
        }

        private void OnAdsButtonClicked()
        {
            if (!AppInternetConnection.Connected)
            {
                // The field is non-null while the notice plays, so repeated clicks do not stack
                // notices.
                if (_connectionLost == null) _connectionLost = StartCoroutine(ConnectionLost());
                return;
            }
            // The reward is given in the adPaid callback, not here, so merely asking for an ad
            // changes nothing.
            core.sdk.AdsHandler.Reward.SafeShowReward(AdsConstants.Placements.REWARDED_CHEST_EXTRA_REWARD, adPaid);
        }

        private IEnumerator ConnectionLost()
        {
            // Fetched on the first lost connection and then kept; if none is available, the
            // routine still waits and clears its field.
            _connectionLostAnimation ??= IdVersionBundleShower.GetConnectionImages();
            _connectionLostAnimation?.ActivateFakeAnimation();
            yield return lostWait;
            _connectionLostAnimation?.DeactivateFakeAnimation();
            _connectionLost = null;
        }

        private void OnAdPaid()
        {
            // The callback comes from the ad service at a time of its own, so it is acted on only
            // while the view is open and not closing.
            if (!IsActiveAndEnabled || closing) return;
            // Set before the points are handed out, so a refuse delay that ends meanwhile shows no
            // button.
            _rewardWasShowed = true;
            _adsRewardsCounter ??= new BoxAdsRewardsCounter(int.MaxValue);
            // The day's ad count and the extra points the ad pays reach the disk together.
            using (ClaimSave.Begin())
            {
                _adsRewardsCounter.IncreaseNumberOfAdsRewardViewedPerDay();
                _boxRewardVisual.FinishedBoxRewardsView?.OnAdsRewardsShowed();
            }
        }

        /// <summary>The extra power points bought with the ad, on the big card; a tap brings the summary back.</summary>
        public IEnumerator ShowAdsReward((CharacterNames character, int points) extra)
        {
            // However the ad was asked for (the ad card's own button too), no refusal follows a paid ad.
            _rewardWasShowed = true;
            _adsButton?.GameObject.SetActive(false);
            _refuseButton?.GameObject.SetActive(false);
            _refuseButtonTop?.GameObject.SetActive(false);
            _tapButton?.GameObject.SetActive(true);
            _skipReward?.SetActive(true);
            // The summary's start took the tap off this button, so it has to be bound again for
            // the extra card.
            Rebind(_tapButton, tap);
            SystemBackButton.ListenSystemBackButtonClick(tap);
            // Cleared before the card shows, so a tap made earlier cannot dismiss it.
            _boxRewardVisual.SetNextStepOpenBox(false);
            _boxRewardVisual.ShowPowerPointsReward(extra.character, extra.points);
            yield return waitPointTap;
            _boxRewardVisual.ClosePowerPointsReward();
            LeftItemReward.RaiseClose();
            // Only after the extra card is closed does the summary come back, now with the exit
            // button in place of the ad and refuse buttons.
            _boxRewardVisual.FinishedBoxRewardsView?.SwitchFinish(true);
            _tapButton?.OnClick.RemoveListener(tap);
            _tapButton?.GameObject.SetActive(false);
            _skipReward?.SetActive(false);
            _exitButton?.GameObject.SetActive(true);
            _boxRewardVisual.SetAdsIsShow(true);
            SystemBackButton.ListenSystemBackButtonClick(close);
        }

        /// <summary>Ends the opening (the watch-ad panel's exit and the back key on the summary).</summary>
        public void ExitFromReward() => Closing();

        private void Closing()
        {
            // The refuse buttons, the exit button, the back key and ExitFromReward can all lead
            // here; only the first call on an active view goes on.
            if (closing || !IsActiveAndEnabled) return;
            closing = true;
            if (_boxRewardVisual?.FinishedBoxRewardsView != null) _boxRewardVisual.FinishedBoxRewardsView.CreateRewardsStarted -= gridStarted;
            _tapButton?.OnClick.RemoveListener(tap);
            // Stops the refuse delay too, so no button pops up during the fade.
            StopRoutines();
            _boxRewardVisual?.ResetRewardsScale();
            _boxRewardVisual?.FinishedBoxRewardsView?.Reset();
            EventManager.Invoke(LobbyEvents.CLOSE_BOX);
            // Pressing back during the fade skips the rest of it and finishes at once.
            SystemBackButton.ListenSystemBackButtonClick(finalStep);
            DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
            // Both sequences drive the alpha of the same group, so the opening fade has to rest
            // before the closing one plays.
            _showAnimation?.Pause();
            if (_transition == null)
            {
                // With nothing to fade, the view is switched off in the same call.
                FinishClosing();
                return;
            }
            // Built on the first closing and replayed on later ones. Its completion callback calls
            // FinishClosing.
            _closeAnimation ??= Kept(Tweens.Sequence().Append(_transition.TweenFade(0f, TRANSITION_SECONDS)).OnComplete(closed));
            _closeAnimation.Replay();
        }

        private void FinishClosing()
        {
            // The fade's end and the back key can both call this for one closing; the second call
            // finds the object already off and returns.
            if (!GameObject.ActiveSelf) return;
            _closeAnimation?.Pause();
            DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
            GameObject.SetActive(false);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_SNOW, false);
            EventManager<bool>.Invoke(LobbyEvents.SWITCH_COLD_BREATH, true);
        }

        // A new character's card is left with the back key: the view goes at once, without its transition.
        private void EndAtOnce()
        {
            // Repeats the clean-up of Closing, because this path never goes through it.
            if (_boxRewardVisual?.FinishedBoxRewardsView != null) _boxRewardVisual.FinishedBoxRewardsView.CreateRewardsStarted -= gridStarted;
            _tapButton?.OnClick.RemoveListener(tap);
            _exitButton?.OnClick.RemoveListener(tap);
            StopRoutines();
            _boxRewardVisual?.ResetRewardsScale();
            GameObject.SetActive(false);
        }

        private void PlayShow()
        {
            // A view reopened during its closing fade would otherwise be switched off again when
            // that fade completed.
            _closeAnimation?.Pause();
            // Without a transition group there is no fade, so the touches are not blocked either.
            if (_transition == null) return;
            // Touches stay blocked until the fade-in completes and "unblock" runs, or until
            // OnDisable releases them if it is cut short.
            DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
            _transition.Alpha = 0f;
            unblock ??= () => DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
            _showAnimation ??= Kept(Tweens.Sequence().Append(_transition.TweenFade(1f, TRANSITION_SECONDS)).OnComplete(unblock));
            _showAnimation.Replay();
        }

        private static Sequence Kept(Sequence s)
        {
            // Auto-kill is off so that a completed sequence can be replayed, and it starts paused
            // so that only Replay sets it going.
            s.SetAutoKill(false).SetUpdate(true).Pause();
            return s;
        }

        protected internal override void OnDestroy()
        {
            // With auto-kill off the sequences outlast their own completion, so they must be ended
            // together with the view.
            _showAnimation?.Kill();
            _closeAnimation?.Kill();
        }

        private void StopRoutines()
        {
            if (_reveal != null) StopCoroutine(_reveal);
            // The delay object itself is kept, since the next summary starts it again; only its
            // current run ends.
            _refuseDelay?.Stop();
            _reveal = null;
        }

        private static void Rebind(Button button, Action action)
        {
            if (button == null) return;
            // Taking the action off before adding it keeps a click from running it twice, however
            // often the view is set up. Other listeners on the button are left alone.
            button.OnClick.RemoveListener(action);
            button.OnClick.AddListener(action);
        }
    }
}
