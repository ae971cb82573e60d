/*
 * Drives the respect track on screen and owns its progress record. Awake loads the record, settles
 * a stage that is already full and subscribes to respect changes until OnDestroy; the screen
 * events are heard only between OnEnable and OnDisable. New respect collects in AddedPoints, and
 * UpdateWithAnimation then runs two things side by side: CountUp, which changes the record and
 * pays stages, and FillBarWithAnimation, which only moves the bar. SetupVisual redraws everything
 * from the record. Whatever is still uncounted when the track is disabled is saved and counted at
 * the next OnEnable.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.tween;
using platform.ui;

namespace rewards.respect
{
    /// <summary>
    /// The lobby's respect track: league respect fills the current stage toward its need; a filled stage pays its box
    /// and the track moves on (after the last stage, back to the first). Respect earned in a match waits as added
    /// points and counts up when the result screen has closed.
    /// </summary>
    public sealed class RespectRewardVisual : Behaviour
    {
        public RespectRewardConfig _config;
        public Text _boxCanOpenCount, _stageText;
        public Image _rewardIcon, _fillBar, _barBack, _back;
        public string _canOpenBoxBar, _defaultBar, _canOpenBoxBarBack, _defaultBarBack, _canOpenBoxBack, _defaultBack;
        public GameObject _numberOnBoxImage;
        /// <summary>What <see cref="SetVisibility"/> shows and hides; the component itself stays active to hear the track's events.</summary>
        public GameObject _content;
        public float _animationDuration = 1f;
        public bool _updateWithDelay;
        public float _updateDelay;
        public float _delayBeforeAnimation = 0.3f;
        public bool _updateBoxWithAnimation;
        public Button _boxButtonInfo;
        public BoxAnimationVisual _boxAnimationVisual;

        private RespectRewardData _rewardData;
        private IBox _boxData;
        private RectTransform _progressBarRect;
        private Vector2 _startProgressBarSizeDelta;
        private BaseDialog _boxInfoDialog;

        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private Action openBoxInfo, onBoxInfoClose, setupAfterBoxAdded;
        private Coroutine counter;
        private Tween barTween;
        private bool countedAlive;

        public RespectRewardData RewardData => _rewardData;

        protected internal override void Awake()
        {
            // A config assigned before Awake is kept; the shared one is only the fallback.
            _config ??= RespectRewardConfig.Current;
            openBoxInfo = OpenBoxInfo;
            onBoxInfoClose = OnBoxInfoClose;
            setupAfterBoxAdded = SetupAfterBoxAdded;
            _rewardData = new RespectRewardData();
            // Stays null when the save data is not initialised; the box count then reads as 0
            // wherever it is used.
            _boxData = GetData.IsInitialized ? GetData.Get<BoxData>() : null;
            _progressBarRect = _fillBar != null ? (RectTransform)_fillBar.Transform : null;
            // The size the bar has at this moment counts as a full bar, so it must be read before
            // SetFill first changes it.
            _startProgressBarSizeDelta = _progressBarRect?.SizeDelta ?? Vector2.Zero;
            // 0 is what the record reads when no need was ever stored, so the first run asks the
            // config for the current stage's need. Without this, CheckForChangeStage would see 0
            // points against a need of 0 and pay a stage for nothing.
            if (_rewardData.PointsForOpenNext == 0)
            {
                _rewardData.PointsForOpenNext = _config.GetPointsForOpen(_rewardData.CurrentStage);
                _rewardData.SaveData();
            }
            // Asks the stored value, because the record's constructor has already set AddedPoints
            // to 0 in memory.
            bool folded = platform.storage.Preferences.GetInt(RespectRewardData.ADDED_POINTS_SAVE, 0) > 0;
            CheckForChangeStage(false);
            // Points taken in (and a stage they paid) are saved at once: a run that ended before the next save would
            // fold them in, and pay the stage, a second time.
            if (folded) _rewardData.SaveData();
            // These two subscriptions last until OnDestroy, so respect earned while the track is
            // disabled is still collected.
            lifeSubs.On<int>(LeaguesEvents.RESPECT_CHANGED, OnChangeRespectPoints)
                .On(RespectRewardEvents.CHECK_VISIBILITY, SetVisibility);
            RespectRewardAccrual.TrackCreated();
            countedAlive = true;
        }

        protected internal override void OnDestroy()
        {
            // The flag is set at the end of Awake, so a track is counted out only if it was
            // counted in, and only once.
            if (countedAlive) RespectRewardAccrual.TrackDestroyed();
            countedAlive = false;
            lifeSubs.Clear();
            enabledSubs.Clear();
        }

        protected internal override void OnEnable()
        {
            // Clearing first keeps a repeated enable from subscribing the same handlers twice.
            enabledSubs.Clear();
            enabledSubs.On(EndWindowEvents.ON_DISABLE, UpdateWithAnimation)
                .On(RespectRewardEvents.ON_ADD_BOX_TO_SEQUENCE, OnBoxAdded)
                .On(RespectRewardEvents.UPDATE_VISUAL, SetupVisual);
            SetVisibility();
            SetupVisual();
            _boxButtonInfo?.OnClick.AddListener(openBoxInfo);
            // The result screen closes before the lobby comes back on, so the lobby would miss its closing: respect
            // still waiting to be shown is counted up as soon as the track is on screen again.
            if (_rewardData.AddedPoints > 0) UpdateWithAnimation();
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            _boxButtonInfo?.OnClick.RemoveListener(openBoxInfo);
            barTween?.Kill();
            // Stopping midway loses nothing: CountUp takes a point off AddedPoints for each one it
            // adds to CurrentPoints, so the save below stores both the counted part and the rest.
            if (counter != null) StopCoroutine(counter);
            counter = null;
            _rewardData.SaveData();
        }

        /// <summary>Only a gain counts; it waits until the track shows it.</summary>
        public void OnChangeRespectPoints(int value)
        {
            // Changes memory only; the points reach Preferences with the next SaveData, at the end
            // of a count or in OnDisable.
            if (value > 0) _rewardData.AddedPoints += value;
        }

        /// <summary>Completes at most one stage: the rest carries over (or starts at 0), the stage's box is granted.</summary>
        public void CheckForChangeStage(bool resetPoints)
        {
            if (_rewardData.CurrentPoints < _rewardData.PointsForOpenNext) return;
            // Remembered before UpdateStage moves on, since the box to pay belongs to the stage
            // just filled. The grant comes last, so code that reads the record during it already
            // finds the new stage.
            int stage = _rewardData.CurrentStage;
            _rewardData.CurrentPoints = resetPoints ? 0 : _rewardData.CurrentPoints - _rewardData.PointsForOpenNext;
            UpdateStage();
            _config.GetNextReward(stage)?.GetReward(1);
        }

        /// <summary>
        /// With three stages, 0 leads to 1, 1 to 2 and 2 back to 0; an empty config stays at 0. The
        /// need is taken once, on entering the stage, so a player who stops counting as new midway
        /// keeps the smaller need until the next stage.
        /// </summary>
        private void UpdateStage()
        {
            int next = _rewardData.CurrentStage + 1;
            _rewardData.CurrentStage = next >= _config.GetStageCount() ? 0 : next;
            _rewardData.PointsForOpenNext = _config.GetPointsForOpen(_rewardData.CurrentStage);
        }

        /// <summary>
        /// One of three conditions is enough: leagues are open, the player holds a box, or the
        /// OPEN_FIRST_BOX preference is above 0.
        /// </summary>
        public void SetVisibility()
        {
            bool shown = LeaguesData.IsLeaguesOpen || (_boxData?.GetNumberOfAllBoxes() ?? 0) > 0
                || platform.storage.Preferences.GetInt(PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX, 0) > 0;
            _content?.SetActive(shown);
        }

        public void SetupVisual()
        {
            SetStageText();
            if (_rewardIcon != null) _rewardIcon.SpriteId = _config.GetNextRewardSprite(_rewardData.CurrentStage);
            int boxes = _boxData?.GetNumberOfAllBoxes() ?? 0;
            if (_boxCanOpenCount != null) _boxCanOpenCount.Value = boxes.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _numberOnBoxImage?.SetActive(boxes > 0);
            SetFill(Fraction(_rewardData.CurrentPoints, _rewardData.PointsForOpenNext));
            bool canOpen = boxes > 0;
            if (_fillBar != null) _fillBar.SpriteId = canOpen ? _canOpenBoxBar : _defaultBar;
            if (_barBack != null) _barBack.SpriteId = canOpen ? _canOpenBoxBarBack : _defaultBarBack;
            if (_back != null) _back.SpriteId = canOpen ? _canOpenBoxBack : _defaultBack;
        }

        private void OnBoxAdded()
        {
            if (_updateWithDelay) CoroutineHandler.CallActionWithDelay(_updateDelay, setupAfterBoxAdded);
            else SetupAfterBoxAdded();
        }

        private void SetupAfterBoxAdded()
        {
            // The delayed call runs from CoroutineHandler and not from this component, so the
            // track may be gone by the time it arrives.
            if (IsDestroyed) return;
            SetupVisual();
            if (_updateBoxWithAnimation) _boxAnimationVisual?.PlayAnimationForNewBox();
        }

        /// <summary>The respect of the match just shown: the bar slides while the number counts up point by point.</summary>
        public void UpdateWithAnimation()
        {
            int added = _rewardData.AddedPoints;
            if (added <= 0) return;
            // Copied now because CountUp changes the record while the bar moves; the bar needs the
            // values from before the count.
            int points = _rewardData.CurrentPoints, need = _rewardData.PointsForOpenNext, stage = _rewardData.CurrentStage;
            CoroutineHandler.CallActionWithDelay(_delayBeforeAnimation, () => { if (!IsDestroyed) FillBarWithAnimation(points, need, stage, added); });
            // A restarted count takes only what is left in AddedPoints, so points already counted
            // are not added again.
            if (counter != null) StopCoroutine(counter);
            counter = StartCoroutine(CountUp(added));
        }

        private IEnumerator CountUp(int added)
        {
            // The duration is shared out over the points: 1 s for 20 points gives 0.05 s each. The
            // caller has ruled out 0, so the division holds.
            float step = _animationDuration / added;
            yield return new WaitForSeconds(_delayBeforeAnimation);
            for (int i = 0; i < added; i++)
            {
                yield return new WaitForSeconds(step);
                _rewardData.CurrentPoints += 1;
                _rewardData.AddedPoints -= 1;
                // Checked after each point, so a large gain can fill and pay several stages in one
                // count.
                CheckForChangeStage(true);
                SetStageText();
            }
            _rewardData.AddedPoints = 0;
            _rewardData.SaveData();
            counter = null;
        }

        /// <summary>
        /// Moves the bar only and crosses at most one stage end. Take 15 points, a need of 20, 10
        /// added and 1 s: the bar fills in 1 * 5 / 10 = 0.5 s, drops to empty, then slides to 5 of
        /// the next need in the remaining 0.5 s.
        /// </summary>
        private void FillBarWithAnimation(int points, int need, int stage, int added)
        {
            if (_progressBarRect == null) return;
            barTween?.Kill();
            if (points + added < need)
            {
                barTween = _progressBarRect.TweenSizeDelta(Width(Fraction(points + added, need)), _animationDuration);
                return;
            }
            float first = _animationDuration * (need - points) / added;
            int rest = points + added - need;
            // Past the last stage the config answers for the first one, so stage + 1 needs no
            // wrapping here.
            int nextNeed = _config.GetPointsForOpen(stage + 1);
            barTween = _progressBarRect.TweenSizeDelta(Width(1f), first).OnComplete(() =>
            {
                SetFill(0f);
                barTween = _progressBarRect.TweenSizeDelta(Width(Fraction(rest, nextNeed)), _animationDuration - first);
            });
        }

        private void SetStageText()
        {
            if (_stageText != null) _stageText.Value = string.Format("{0}/{1}", _rewardData.CurrentPoints, _rewardData.PointsForOpenNext);
        }

        private void SetFill(float fraction)
        {
            if (_progressBarRect != null) _progressBarRect.SizeDelta = Width(fraction);
        }

        /// <summary>
        /// Scales only the width, measured against the size read in Awake; the height stays as it
        /// was.
        /// </summary>
        private Vector2 Width(float fraction) => new(fraction * _startProgressBarSizeDelta.X, _startProgressBarSizeDelta.Y);

        /// <summary>
        /// A need of 0 or less gives a full bar instead of a division by zero, and 30 points
        /// against 20 are held at 1.
        /// </summary>
        private static float Fraction(int points, int need) => need <= 0 ? 1f : Math.Clamp((float)points / need, 0f, 1f);

        public void OpenBoxInfo()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            EventManager<Button>.Invoke(InputInteractionsEvents.ON_BUTTON_DOWN, _boxButtonInfo);
            // The dialog takes the box as an item number: 1 for a Big stage, 0 for the others.
            int item = _config.GetRewardData(_rewardData.CurrentStage).Type == RespectRewardType.Big ? 1 : 0;
            var reward = new Reward(RewardCollectionType.Box, item, 0, lobby.BoxInfoDialog.BoxItemOf(item));
            _boxInfoDialog = lobby.BoxInfoDialog.Show(reward, _boxButtonInfo?.Transform, onBoxInfoClose);
        }

        private void OnBoxInfoClose()
        {
            EventManager.Invoke(ClassEvents.BOX_INFO_DIALOG_ON_DISABLE);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            // Takes off the same delegate that was handed to Show, so a later close of that dialog
            // does not run this handler again.
            if (_boxInfoDialog is lobby.BoxInfoDialog info) info.OnClose -= onBoxInfoClose;
        }
    }
}
