using System.Collections;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using gloryRoad;
using rewards;
using ui.animation.WindowAnimation;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.prefs;
using data.save;
using platform.engine;
using platform.tween;
using rewards.panels;
using services.analytics;

namespace daily.wheel
{
    /// <summary>
    /// The turning wheel: a spin picks its sector by weighted chance before anything moves, turns the disc so
    /// that sector stops under the pointer at the top, highlights it, hands it to the item panels and grants it.
    /// </summary>
    public sealed class WheelFortune : Behaviour
    {
        public const int FULL_RADIUS_RING = 360;
        public const int ADDITIONAL_WHEEL_ROTATE = 90;
        public const string SAVED_SPIN = PreferenceKeyCatalogue.DailyFeatures.SAVED_SPIN;
        public const float REWARD_SECTOR_BORDER = 8f;
        public const float DELAY_FOR_START_RECEIVE_SOUND = 1.6f;
        public const float DELAY_FOR_STOP_RECEIVE_SOUND = 2.3f;
        public const float CLICK_STEP = 45f;
        public const float POINTER_SWING = 30f;
        public const float POINTER_SWING_SECONDS = 0.3f;

        public Transform _wheelTransform;
        public WheelFortuneConfigHandler _wheelFortuneConfig;
        public Transform _centerArrow;
        public WheelFortuneRewardAnimationConfig _animationConfig;
        public WheelRewardBuilderVisual _wheelRewardBuilderVisual;
        public ItemPanelsController _itemPanelsController;
        public bool _isSpinning;
        public Tween _rotationTween;
        public DailyTaskRewardType _fixedDailyTaskRewardType;
        public bool IsCheat { get; set; }

        /// <summary>Called with the sector the wheel is about to show, before it moves (tests and the bench read it).</summary>
        public event Action<FortuneReward> Picked;

        private readonly WaitForEndOfFrame endOfFrame = new();
        private Tween pointerSwing;
        private ValueTween<float> pointerSettle;
        private FortuneReward current;
        // The prize as handed to the item panels, for its amount: what the panel shows is what is granted.
        private DailyTaskReward handedOut;
        private bool granted;
        // What marks the spin's price as spent, written with the prize (the free ad spin's use).
        private Action recordPrice;
        private Action onTweenDone, grant, startCurrencySound, stopCurrencySound;

        public bool IsSpinning => _isSpinning;
        public WheelFortuneConfig Config => _wheelFortuneConfig != null ? _wheelFortuneConfig.GetWheelFortuneConfig() : new WheelFortuneConfig();
        private WheelFortuneRewardAnimationConfig Anim => _animationConfig ??= WheelFortuneSettings.Current.RewardAnimation;

        /// <summary>The angle the last spin was sent to, in degrees.</summary>
        public float TargetAngle { get; private set; }

        protected internal override void Awake()
        {
            onTweenDone = OnRotationComplete;
            grant = Grant;
            startCurrencySound = () => EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            stopCurrencySound = () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        }

        protected internal override void OnEnable()
        {
            float sum = Config.SumOfChances();
            if (MathF.Abs(sum - 1f) > 0.01f) CustomLog.SendWarning(string.Format("The sum of the fortune wheel odds should be 1 now it is: {0}", sum));
        }

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            bool midSpin = _isSpinning && current != null;
            ResetRotation();
            // A spin cut off (its wheel switched away or the dialog torn down) was paid for: it still pays.
            if (midSpin) FinishAtOnce();
        }

        public void SetFixedReward(DailyTaskRewardType type) => _fixedDailyTaskRewardType = type;

        /// <summary>
        /// Starts a spin; ignored while one runs or when the wheel has no sectors. <paramref name="recordPrice"/>
        /// marks what paid for it as used, in the same write as the prize, so a spin cut off before it pays costs nothing.
        /// </summary>
        public void SpinWheel(Action recordPrice = null)
        {
            if (_isSpinning) return;
            List<FortuneReward> sectors = Config.Rewards;
            if (sectors.Count == 0)
            {
                CustomLog.SendWarning("WheelFortune: the wheel has no sectors; the spin grants nothing.");
                return;
            }
            EventManager.Invoke(WheelFortuneEvents.START_SPIN);
            int index = IsCheat ? GetFixedRewardIndex(sectors, _fixedDailyTaskRewardType) : GetRandomReward(sectors, GameRandom.Value);
            current = sectors[index];
            granted = false;
            this.recordPrice = recordPrice;
            current.SetRewardIndex(index);
            Picked?.Invoke(current);
            TargetAngle = CalculateTargetAngle(index);
            _isSpinning = true;
            ResetRotation();
            AnimationWheel(TargetAngle);
            Prefs.Read(SAVED_SPIN, out int spins);
            Prefs.Write(SAVED_SPIN, spins + 1);
        }

        /// <summary>Disc and pointer back to zero; a running turn stops where it is.</summary>
        public void ResetRotation()
        {
            _rotationTween?.Kill();
            _rotationTween = null;
            StopPointer();
            if (_wheelTransform != null) _wheelTransform.LocalRotation = 0f;
            if (_centerArrow != null) _centerArrow.LocalRotation = 0f;
        }

        public void SetDefaultValue()
        {
            _isSpinning = true;
            ResetRotation();
        }

        /// <summary>
        /// The weighted pick at r: the sector whose running range (a, b] holds r; when none does (r = 0, or r
        /// beyond the sum of the weights) the sector of the highest weight, the earlier one on a tie.
        /// </summary>
        public static int GetRandomReward(IReadOnlyList<FortuneReward> sectors, float r)
        {
            r = Math.Clamp(r, 0f, 1f);
            float a = 0f;
            for (int i = 0; i < sectors.Count; i++)
            {
                float b = a + sectors[i].dropChance;
                if (a < r && r <= b) return FirstPosition(sectors, sectors[i], i);
                a = b;
            }
            return GetRewardWithHighestChance(sectors);
        }

        public static int GetRewardWithHighestChance(IReadOnlyList<FortuneReward> sectors)
        {
            int best = 0;
            for (int i = 1; i < sectors.Count; i++)
                if (sectors[i].dropChance > sectors[best].dropChance) best = i;
            return best;
        }

        private static int FirstPosition(IReadOnlyList<FortuneReward> sectors, FortuneReward sector, int found)
        {
            for (int i = 0; i < found; i++)
                if (ReferenceEquals(sectors[i], sector)) return i;
            return found;
        }

        /// <summary>A sector of the forced kind, drawn evenly; sector 0 when the wheel has none.</summary>
        public static int GetFixedRewardIndex(IReadOnlyList<FortuneReward> sectors, DailyTaskRewardType kind)
        {
            int count = 0;
            for (int i = 0; i < sectors.Count; i++) if (sectors[i].Kind == kind) count++;
            if (count == 0) return 0;
            int pick = GameRandom.Range(0, count);
            for (int i = 0; i < sectors.Count; i++)
            {
                if (sectors[i].Kind != kind) continue;
                if (pick-- == 0) return i;
            }
            return 0;
        }

        public float CalculateTargetAngle(int targetSector)
        {
            WheelFortuneConfig config = Config;
            int turns = config.MINRandomRotations >= config.MAXRandomRotations
                ? config.MINRandomRotations
                : GameRandom.Range(config.MINRandomRotations, config.MAXRandomRotations);
            float sector = (float)FULL_RADIUS_RING / Math.Max(1, config.Rewards.Count);
            float j = Math.Max(0f, sector * 0.5f - config.SectorFinishAdjust);
            return TargetAngle0(turns, config.Rewards.Count, targetSector, GameRandom.Range(-j, j));
        }

        /// <summary>The stop angle for whole turns, n sectors, the target sector and a jitter inside it.</summary>
        public static float TargetAngle0(int turns, int sectorCount, int targetSector, float jitter)
        {
            float sector = (float)FULL_RADIUS_RING / Math.Max(1, sectorCount);
            return turns * FULL_RADIUS_RING + (ADDITIONAL_WHEEL_ROTATE - sector * targetSector) + jitter;
        }

        private void AnimationWheel(float angle)
        {
            float duration = Config.RotationDuration;
            StartCoroutine(PointerRoutine(duration));
            StartCoroutine(ClickRoutine(duration));
            if (_wheelTransform == null)
            {
                OnRotationComplete();
                return;
            }
            _rotationTween = _wheelTransform.TweenLocalRotation(angle, duration).SetEase(Ease.OutCubic).OnComplete(onTweenDone);
        }

        private IEnumerator PointerRoutine(float duration)
        {
            if (_centerArrow == null) yield break;
            StopPointer();
            pointerSwing = _centerArrow.TweenLocalRotation(POINTER_SWING, POINTER_SWING_SECONDS).SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Yoyo);
            yield return new WaitForSeconds(Math.Max(0f, duration - 1f));
            StopPointer();
            pointerSwing = SettlePointer();
        }

        // The swing ends for good; the kept settle only stops, to be played again.
        private void StopPointer()
        {
            if (pointerSwing == pointerSettle) pointerSettle?.Pause();
            else pointerSwing?.Kill();
            pointerSwing = null;
        }

        // The settle is kept between spins and played again, so the spin's last second makes no new tween.
        private Tween SettlePointer()
        {
            if (pointerSettle != null && pointerSettle.Replay(0f)) return pointerSettle;
            pointerSettle = _centerArrow.TweenLocalRotation(0f, POINTER_SWING_SECONDS).SetEase(Ease.OutBounce).SetAutoKill(false);
            return pointerSettle;
        }

        private static float NextClick(float angle)
        {
            float next = (MathF.Floor(angle / CLICK_STEP) + 1f) * CLICK_STEP;
            return next >= FULL_RADIUS_RING ? CLICK_STEP : next;
        }

        private float DiscAngle()
        {
            float a = (_wheelTransform?.LocalRotation ?? 0f) % FULL_RADIUS_RING;
            return a < 0f ? a + FULL_RADIUS_RING : a;
        }

        private IEnumerator ClickRoutine(float duration)
        {
            float remaining = duration;
            float next = NextClick(DiscAngle());
            EventManager.Invoke(OtherSoundEvent.ROULETTE_START);
            while (remaining > 0f)
            {
                yield return endOfFrame;
                remaining -= Time.DeltaTime;
                float angle = DiscAngle();
                bool wrapAhead = angle > 315f && angle < 360f && next == CLICK_STEP;
                if (angle > next && !wrapAhead)
                {
                    next = NextClick(angle);
                    EventManager.Invoke(OtherSoundEvent.ROULETTE_CLICK);
                }
            }
        }

        private void OnRotationComplete()
        {
            _rotationTween = null;
            if (!GameObject.ActiveInHierarchy)
            {
                FinishAtOnce();
                return;
            }
            StartCoroutine(EndOfSpin());
        }

        private WheelRewardVisual WinningVisual()
        {
            List<WheelRewardVisual> visuals = _wheelRewardBuilderVisual?.SectorsRewardVisual;
            int i = current?.GetRewardIndex() ?? -1;
            return visuals != null && i >= 0 && i < visuals.Count ? visuals[i] : null;
        }

        private IEnumerator EndOfSpin()
        {
            DailyTaskRewardType kind = current.Kind;
            WheelRewardVisual visual = WinningVisual();
            visual?.GetRewardAnimation()?.ShowRewardAnimation(kind);
            EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            yield return new WaitForSeconds(Anim.RewardShowDuration * 2f);
            visual?.GetRewardAnimation()?.EndRewardAnimation(kind);
            yield return new WaitForSeconds(Anim.RewardShowDuration);
            HandOut(visual, kind);
        }

        private void HandOut(WheelRewardVisual visual, DailyTaskRewardType kind)
        {
            List<WheelRewardVisual> visuals = _wheelRewardBuilderVisual?.SectorsRewardVisual;
            if (visuals != null) for (int i = 0; i < visuals.Count; i++) visuals[i]?.DisableAllAnimationComponent();
            visual?.EnableAnimationComponent(current.DailyTaskReward);
            if (kind == DailyTaskRewardType.PowerPoints) EventManager<FortuneReward>.Invoke(WheelFortuneEvents.SETUP_POWER_POINT_REWARD, current);
            // A character or a location shows in the reward dialog, which presents what was already granted (an
            // owned character shows as the power points it became).
            bool bigPrize = kind is DailyTaskRewardType.Character or DailyTaskRewardType.Location;
            if (bigPrize) GrantNow();
            if (_itemPanelsController != null && current.DailyTaskReward != null)
            {
                DailyTaskReward shown = current.DailyTaskReward.WithAmount(current.countReward);
                if (!bigPrize) handedOut = shown;
                (_itemPanelsController as ItemPanelsControllerWheelFortune)?.Serve(this);
                _itemPanelsController.OnGetReward(shown, grant);
            }
            else Grant();
            if (kind is DailyTaskRewardType.Coin or DailyTaskRewardType.Gems)
            {
                CoroutineHandler.CallActionWithDelay(DELAY_FOR_START_RECEIVE_SOUND, startCurrencySound);
                CoroutineHandler.CallActionWithDelay(DELAY_FOR_STOP_RECEIVE_SOUND, stopCurrencySound);
            }
        }

        private void FinishAtOnce()
        {
            if (current == null) return;
            GrantNow();
            FinishSpin();
        }

        private void Grant()
        {
            if (current == null) return;
            GrantNow();
            if (GameObject.ActiveInHierarchy) StartCoroutine(EndAfterPause());
            else FinishSpin();
        }

        private void GrantNow()
        {
            if (granted || current == null) return;
            granted = true;
            FortuneReward prize = current;
            DailyTaskReward asset = handedOut ?? prize.DailyTaskReward;
            handedOut = null;
            Action price = recordPrice;
            recordPrice = null;
            using (ClaimSave.Begin())
            {
                price?.Invoke();
                if (asset != null) Hand(asset, prize);
            }
        }

        private static void Hand(DailyTaskReward asset, FortuneReward prize)
        {
            switch (asset.DailyTaskRewardType)
            {
                case DailyTaskRewardType.Coin:
                case DailyTaskRewardType.FatalityPoint:
                case DailyTaskRewardType.Gems:
                    asset.GetReward(prize.countReward, RewardSource.LuckySpin);
                    break;
                case DailyTaskRewardType.PowerPoints:
                    prize.GetPowerPointReward();
                    break;
                default:
                    asset.GetReward(prize.countReward);
                    break;
            }
            Prefs.Read(PreferenceKeyCatalogue.Leagues.DATA_TICKET, out int tickets);
            Prefs.Read(SAVED_SPIN, out int spins);
            WheelCustomEvents.OnRewardFromSpin(asset.DailyTaskRewardType.ToString(), tickets, spins);
        }

        private IEnumerator EndAfterPause()
        {
            yield return new WaitForSeconds(Anim.RewardAnimationDuration);
            FinishSpin();
        }

        private void FinishSpin()
        {
            current = null;
            EventManager.Invoke(WheelFortuneEvents.END_SPIN);
            _isSpinning = false;
        }
    }
}
