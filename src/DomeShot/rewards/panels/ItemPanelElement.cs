/*
 * Runs one reward panel through its cycle of slide down, icon flight, landing reactions and slide
 * back. MoveDown starts the slide and books the slide back; when the slide ends, OnPanelDown sends
 * off the icons and runs the caller's callback, and each landing comes back through the flight
 * data's callback to PanelAnimationForReceivedItem. One tween field holds whichever slide is
 * current, so each new slide first ends the one before it. Two flags steer this: _isPanelDown
 * guards the stored resting place, and slidingDown marks a slide whose callback is still owed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using daily.tasks;
using platform.engine;
using platform.render;
using platform.tween;
using platform.ui;
using ui.widgets;

namespace rewards.panels
{
    /// <summary>
    /// One reward counter panel: it slides into view, the reward's icons fly to it, it reacts as each lands, and it
    /// slides back once its time is up.
    /// </summary>
    public sealed class ItemPanelElement : Behaviour
    {
        public const float NEW_BOX_SECONDS = 0.075f;

        /// <summary>
        /// Holds one entry for each transform in PanelsForAnimation at the time the scales are
        /// taken, in the same order.
        /// </summary>
        public readonly List<Vector3> _panelForAnimationStartScale = new();
        public DailyTaskRewardType _panelType;
        public PanelAnimationInfo _panelAnimationInfo = new();
        public ItemFlyInfo _itemFlyInfo = new();
        public PanelAnimationForReceivedItemInfo _panelAnimationForReceivedItemInfo = new();
        public Transform _boosterPanelAnimation;
        public ParticleEmitter _boosterParticle;
        public Vector3 _startPosition, _endPosition;
        /// <summary>The reward's picture and its "+amount" on the panel (a booster panel shows its booster instead).</summary>
        public Image _itemIcon;
        public Text _amountText;
        public string _itemSprite;
        public int _rewardCount;
        /// <summary>
        /// True from the start of a slide down until a slide back has fully ended, so it also
        /// covers the panel while it moves.
        /// </summary>
        public bool _isPanelDown;
        public bool _haveNewBox;

        private readonly Subscriptions enabledSubs = new();
        private readonly WaitForEndOfFrame endOfFrame = new();
        private Tween slide;
        private Action landed, clearNewBox, finalCount, slideBack;
        /// <summary>
        /// slidingDown is set only by MoveDown and cleared in OnPanelDown; MoveDawn leaves it alone
        /// because its slide has no callback to run.
        /// </summary>
        private bool scalesTaken, slidingDown;

        public PanelAnimationInfo PanelAnimationInfo { get => _panelAnimationInfo; set => _panelAnimationInfo = value; }

        /// <summary>The last flight asked for (tests and the bench read it).</summary>
        public MoveObjectToPointData LastFlight { get; private set; }

        protected internal override void Awake()
        {
            Bind();
            TakeStartScales();
        }

        private void Bind()
        {
            // Awake and MoveDown both call this, so a panel asked to move before its Awake still
            // has its delegates; the second call does nothing.
            if (landed != null) return;
            landed = PanelAnimationForReceivedItem;
            clearNewBox = () => _haveNewBox = false;
            finalCount = () => EventManager.Invoke(TaskEvents.FINAL_UPDATE_BOOSTER_COUNT);
            slideBack = () => MoveUp(0f);
        }

        private void TakeStartScales()
        {
            if (scalesTaken) return;
            scalesTaken = true;
            // A null transform still adds an entry of one, which keeps the indexes of both lists
            // in step.
            foreach (Transform t in _panelAnimationForReceivedItemInfo.PanelsForAnimation) _panelForAnimationStartScale.Add(t?.LocalScale ?? Vector3.One);
        }

        protected internal override void OnEnable() => enabledSubs.On(TokenEvents.ON_OPEN_NEW_BOX, OnOpenNewBox);

        protected internal override void OnDisable() => enabledSubs.Clear();

        public DailyTaskRewardType GetPanelType() => _panelType;

        public bool IsPanelDown() => _isPanelDown;

        private void InitPosition()
        {
            // Call this only while the panel is at its upper place, since the current position
            // becomes the one MoveUp returns to. With y at 160 and a vertical offset of 160, the
            // end position has y 0; an offset that is switched off counts as 0.
            _startPosition = Transform.LocalPosition;
            PanelAnimationInfo a = _panelAnimationInfo;
            _endPosition = _startPosition - new Vector3(a.HasHorizontalOffset ? a.HorizontalOffset : 0f, a.HasVerticalOffset ? a.VerticalOffset : 0f, 0f);
        }

        /// <summary>Slides down, flies the reward's icons in, and slides back after its time on view.</summary>
        public void MoveDown(DailyTaskReward reward, Action callback)
        {
            Bind();
            TakeStartScales();
            // A second reward while the first one's panel still slides down ends that slide at once, so the
            // first one's callback (its grant) runs; a panel already down keeps the resting place it left.
            if (slidingDown) slide.Kill(complete: true);
            // During a slide back the panel is still marked down, so its half-way position is not
            // taken for the start position.
            if (!_isPanelDown) InitPosition();
            _isPanelDown = true;
            slidingDown = true;
            _rewardCount = reward?.CountReward ?? 0;
            if (_panelType == DailyTaskRewardType.Booster)
            {
                // Only a booster carries its own sprite into the flight, as its picture differs
                // from reward to reward; other kinds fly with a null sprite. The event lets
                // BoosterItemPanel read the amount before the callback can change it.
                _itemSprite = reward?.RewardSprite;
                EventManager<DailyTaskReward>.Invoke(TaskEvents.UPDATE_BOOSTER_PANEL, reward);
            }
            else _itemSprite = null;
            if (_itemIcon != null && !string.IsNullOrEmpty(reward?.RewardSprite)) _itemIcon.SpriteId = reward.RewardSprite;
            if (_amountText != null) _amountText.Value = "+" + _rewardCount.ToString(CultureInfo.InvariantCulture);
            // Stops a slide back under way without completing it, so its completion cannot mark
            // the panel as up while it goes down again.
            slide?.Kill();
            slide = Transform.TweenLocalPosition(_endPosition, _panelAnimationInfo.MoveDuration).OnComplete(() => OnPanelDown(callback));
            // The wait runs from now, not from the slide's end: with the defaults of 2 and 0.25
            // seconds the panel rests for about 1.75 seconds.
            CoroutineHandler.CallActionWithDelay(_panelAnimationInfo.WaitOnPositionTime, slideBack);
        }

        /// <summary>Slides down and stays.</summary>
        public void MoveDawn()
        {
            // As in MoveDown: a reward's slide under way still ends with its callback, a panel down keeps its place.
            if (slidingDown) slide.Kill(complete: true);
            if (!_isPanelDown) InitPosition();
            _isPanelDown = true;
            slide?.Kill();
            slide = Transform.TweenLocalPosition(_endPosition, _panelAnimationInfo.MoveDuration);
        }

        public void MoveUp(float delay)
        {
            // A slide back booked by MoveDown may come after another MoveUp has already finished;
            // it then does nothing.
            if (!_isPanelDown) return;
            // A slide down still under way ends first, so its callback runs.
            slide?.Kill(complete: slidingDown);
            slide = Transform.TweenLocalPosition(_startPosition, _panelAnimationInfo.MoveDuration).SetDelay(delay)
                .OnComplete(() => _isPanelDown = false);
        }

        private void OnPanelDown(Action callback)
        {
            // Cleared before the callback, so a callback that asks for another move does not
            // complete this same slide again.
            slidingDown = false;
            StartFlyAnimation();
            // Waits for the spawns, one flight and one more frame before the count is read again.
            // For 3 boosters with the defaults that is 0.05 * 3 + 0.6 = 0.75 seconds plus the
            // frame time.
            if (_panelType == DailyTaskRewardType.Booster)
                CoroutineHandler.CallActionWithDelay(_itemFlyInfo.TimeBetweenSpawn * _rewardCount + _itemFlyInfo.FlyDuration + Time.DeltaTime, finalCount);
            callback?.Invoke();
            // Checked after the callback, so a panel the callback has turned off starts no
            // coroutine.
            if (_panelType == DailyTaskRewardType.Booster && IsActiveAndEnabled) StartCoroutine(BoosterParentAtEndOfFrame());
        }

        private IEnumerator BoosterParentAtEndOfFrame()
        {
            yield return endOfFrame;
            EventManager<Transform>.Invoke(AnimationEvents.SET_BOOST_POOLABLE_PARENT, _itemFlyInfo.PositionToMove);
        }

        public void FlySound(DailyTaskRewardType type)
        {
            if (type == DailyTaskRewardType.Booster) EventManager.Invoke(AnimationSoundEvent.ANIMATION_BOOSTER_MOVE);
        }

        private void StartFlyAnimation()
        {
            FlySound(_panelType);
            ItemFlyInfo fly = _itemFlyInfo;
            // The icons are capped, not matched to the reward: with the default cap of 10, a
            // reward of 50 sends 10 icons and a reward of 3 sends 3. Without a target transform
            // they fly to the panel's own position.
            var data = new MoveObjectToPointData
            {
                PositionToMove = fly.PositionToMove?.Position ?? Transform.Position,
                Parent = fly.Parent,
                ScaleMultiplier = fly.ScaleMultiplier,
                OffsetOnCrossMin = fly.OffsetOnCrossMin,
                OffsetOnCrossMax = fly.OffsetOnCrossMax,
                HasRandomDuration = fly.HasRandomDuration,
                FlyDuration = fly.FlyDuration,
                IsEndPositionUpperStartPosition = fly.IsEndPositionUpperStartPosition,
                TimeBetweenSpawn = fly.TimeBetweenSpawn,
                NeedScaleInFly = fly.NeedScaleInFly,
                EndScaleValue = fly.EndScaleValue,
                Sprite = _itemSprite,
                ObjectAmountToSpawn = Math.Min(fly.ObjectAmountToSpawn, _rewardCount),
                ObjectFlyDuration = new Vector2(fly.ObjectFlyDurationMin, fly.ObjectFlyDurationMax),
                UseRotation = true,
                DailyTaskRewardType = _panelType,
                EndItemAnimationCallback = landed,
            };
            LastFlight = data;
            // The kind's pooled name is part of the event name, so only listeners for that kind's
            // icons get the flight.
            EventManager<MoveObjectToPointData>.Invoke(AnimationEvents.MOVE_TO_POINT_ANIMATION + IconTypeName(_panelType), data);
        }

        /// <summary>The pooled icon that flies for a kind; empty for kinds whose icons do not fly.</summary>
        public static string IconTypeName(DailyTaskRewardType type) => type switch
        {
            DailyTaskRewardType.Coin => "CoinPoolableWithTrail",
            DailyTaskRewardType.FatalityPoint => "FatalityPoolable",
            DailyTaskRewardType.Token => "TokenPoolable",
            DailyTaskRewardType.Booster => "BoosterPoolable",
            DailyTaskRewardType.Box => "BoxPoolable",
            DailyTaskRewardType.BigBox => "BigBoxPoolable",
            DailyTaskRewardType.MegaBox => "MegaBoxPoolable",
            DailyTaskRewardType.Gems => "GemPoolable",
            DailyTaskRewardType.PowerPoints => "PowerPointPoolable",
            _ => string.Empty,
        };

        /// <summary>The panel's reaction as one icon lands.</summary>
        public void PanelAnimationForReceivedItem()
        {
            if (_panelType == DailyTaskRewardType.Booster)
            {
                if (_boosterPanelAnimation != null)
                {
                    // Back to one first, so a punch that starts during the last one does not build
                    // on a half-way scale.
                    _boosterPanelAnimation.LocalScale = Vector3.One;
                    _boosterPanelAnimation.PunchScale(0.15f, 0.2f);
                }
                _boosterParticle?.Play();
                // BoosterItemPanel hears this and raises its count.
                EventManager.Invoke(TaskEvents.UPDATE_BOOSTER_COUNT);
                return;
            }
            // Boxes answer a landing with a sound alone and never reach the scaling below.
            if (_panelType is DailyTaskRewardType.Box or DailyTaskRewardType.BigBox or DailyTaskRewardType.MegaBox)
            {
                EventManager.Invoke(AnimationSoundEvent.LOBBY_CHEST);
                return;
            }
            PanelAnimationForReceivedItemInfo info = _panelAnimationForReceivedItemInfo;
            if (!info.HasPanelAnimation || info.PanelsForAnimation.Count == 0) return;
            if (info.CanShake)
            {
                for (int i = 0; i < info.PanelsForAnimation.Count; i++)
                {
                    Transform t = info.PanelsForAnimation[i];
                    if (t == null) continue;
                    // Just after a new box opens, the first transform's tween is stopped and it
                    // gets no punch; the others still do.
                    if (_haveNewBox && i == 0)
                    {
                        Tweens.Kill(t);
                        continue;
                    }
                    // The variable t is new in each pass, so each completion resets its own
                    // transform.
                    t.PunchScale(Vector3.One * info.ScaleStrength, info.ShakeDuration, info.ShakeVibrato, info.ShakeElasticity)
                        .OnComplete(() => t.LocalScale = Vector3.One);
                }
                return;
            }
            Transform first = info.PanelsForAnimation[0];
            if (first == null) return;
            // A transform added after the scales were taken has no entry and settles at one.
            Vector3 rest = _panelForAnimationStartScale.Count > 0 ? _panelForAnimationStartScale[0] : Vector3.One;
            // The target builds on this panel's own scale: 1 with a strength of 0.15 grows the
            // first transform to 1.15, then it is set back to its rest scale.
            first.TweenScale(Transform.LocalScale + Vector3.One * info.ScaleStrength, info.ScaleDuration).OnComplete(() => first.LocalScale = rest);
        }

        private void OnOpenNewBox()
        {
            _haveNewBox = true;
            if (IsActiveAndEnabled) CoroutineHandler.CallActionWithDelay(NEW_BOX_SECONDS, clearNewBox);
        }
    }
}
