/*
 * Draws one side's health as stacked fills and chooses the animation for each change. HealthChange
 * scales the incoming fraction by the heal block, updates the warning pulse, then snaps to full or
 * hands the value to Decrease or Increase, depending on the fill now shown. The main tweens are
 * built by BuildAnimations, kept paused and replayed with new end values; KeptData and
 * _healFillData drop them when the animation data changes. _removeHealthSequence names the fill in
 * charge, and StopFill must halt it before another one starts, since both write the same fill
 * amounts.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace match_ui.hud
{
    public enum HealthAmountType
    {
        Normal = 0,
        Half = 1,
        Low = 2,
    }

    /// <summary>
    /// One side's layered health bar: the top layer moves first, the middle one trails it as the damage just taken,
    /// the flash layer lights up while the bar squashes on a hit, and the top layer pulses below half and low health.
    /// </summary>
    public sealed class HealthBar : Behaviour
    {
        public const float HALF_HEALTH_PERCENT = 0.5f;
        public const float LOW_HEALTH_PERCENT = 0.3f;
        /// <summary>
        /// Input within this distance of 1 counts as full, so 0.995 snaps to full while 0.98 is
        /// animated.
        /// </summary>
        private const float FULL_TOLERANCE = 0.01f;
        private const float MIN_BLOCK = 0.1f;

        /// <summary>
        /// The resting scale is taken as one on each axis, not read from the container, so a
        /// container laid out at another scale ends at one after a squash.
        /// </summary>
        private static readonly Vector3 _startContainerScale = Vector3.One;

        public Transform _container;
        public Image _topLayerImage, _middleLayerImage, _blickLayerImage;
        public HealthBarAnimationData _animationData;
        public Color _increasedHeathColor = new(0.95f, 0.75f, 0.15f);
        public IncreasedHealthLighting _increasedHealthLighting;

        // Holds the running fill, a decrease's sequence or a heal's single tween.
        private Tween _removeHealthSequence;
        // Every animation is kept alive and replayed, so once each has played, a hit or a heal makes no tween.
        private Sequence _scaleHealthBarSequence, _lowHealthSequence;
        private Sequence _topThenMiddle;
        private ValueTween<float> _topThenMiddleTop, _topThenMiddleMiddle;
        private HealthBarAnimationData _builtFor;
        private ValueTween<float> _healFill;
        private ColorLayerAnimationData _healFillData;
        private Sequence _halfPulse, _lowPulse;
        private ValueTween<Color> _halfPulseBack, _lowPulseBack;
        private readonly Func<float> _getTop, _getMiddle;
        private readonly Action<float> _setTop, _setMiddle;
        private readonly Func<float> _getContainerScaleY;
        private readonly Action<float> _setContainerScaleY;
        private readonly Func<Vector3> _getContainerScale;
        private readonly Action<Vector3> _setContainerScale;
        private readonly Func<Color> _getBlickColor;
        private readonly Action<Color> _setBlickColor;
        private bool _hasIncreasedHealth;
        private Color _resetBlickColor;
        private HealthAmountType _healthAmountType;
        private float _healBlock;

        public HealthAmountType HealthAmount => _healthAmountType;
        public float HealBlock => _healBlock;
        public bool IsPulsing => _lowHealthSequence != null && _lowHealthSequence.IsPlaying;
        public bool HasIncreasedHealth => _hasIncreasedHealth;
        public float TopFill => _topLayerImage?.FillAmount ?? 0f;
        public float MiddleFill => _middleLayerImage?.FillAmount ?? 0f;

        // The tweens reuse these, so the regeneration's steady heals and each hit's squash build no closures.
        public HealthBar()
        {
            _getTop = () => _topLayerImage.FillAmount;
            _setTop = f => _topLayerImage.FillAmount = f;
            _getMiddle = () => _middleLayerImage.FillAmount;
            _setMiddle = f => _middleLayerImage.FillAmount = f;
            _getContainerScaleY = () => _container.LocalScale.Y;
            // LocalScale is a struct behind a property, so Y is changed in a copy that is then
            // assigned back; X and Z stay as they are.
            _setContainerScaleY = y => { Vector3 s = _container.LocalScale; s.Y = y; _container.LocalScale = s; };
            _getContainerScale = () => _container.LocalScale;
            _setContainerScale = s => _container.LocalScale = s;
            _getBlickColor = () => _blickLayerImage.Color;
            _setBlickColor = c => _blickLayerImage.Color = c;
        }

        private HealthBarAnimationData Data => _animationData ??= ScorePanelValues.Current.HealthBar;
        private Color NormalTopColor => _hasIncreasedHealth ? _increasedHeathColor : Data.TopLayerAnimationData.Color;

        protected internal override void Start() => BuildAnimations();

        protected internal override void OnDisable() => KillPulse();

        // Every kept animation is made, paused, before the first hit: a hit, a heal or a warning band met for the
        // first time late in a match then only replays one.
        private void BuildAnimations()
        {
            HealthBarAnimationData d = KeptData();
            // Built towards the fill already shown, so the paused sequence holds no real change;
            // each later call sets its own end value.
            if (_topThenMiddle == null) TopThenMiddle(TopFill).Pause();
            PrepareHealFill(d.TopLayerAnimationData);
            if (_scaleHealthBarSequence == null)
            {
                Color flash = d.BlickAnimationData.Color;
                // The same colour with zero alpha; it must be set before Squash, which builds it
                // into the fade-out as the end value.
                _resetBlickColor = new Color(flash.R, flash.G, flash.B, 0f);
                _scaleHealthBarSequence = Squash(d, flash);
                _scaleHealthBarSequence.Pause();
            }
            if (_topLayerImage == null) return;
            if (_halfPulse == null) BuildPulse(d.HalfHealth, true).Pause();
            if (_lowPulse == null) BuildPulse(d.LowHealth, false).Pause();
        }

        protected internal override void OnDestroy()
        {
            _removeHealthSequence?.Kill();
            _topThenMiddle?.Kill();
            _healFill?.Kill();
            _scaleHealthBarSequence?.Kill();
            _halfPulse?.Kill();
            _lowPulse?.Kill();
        }

        public void HealthChange(float currentHealthInPercent)
        {
            // The heal block shortens the bar: health 0.8 with a block of 0.25 gives 0.8 * 0.75 =
            // 0.6 as the fill to show.
            float v = Math.Clamp(currentHealthInPercent, 0f, 1f) * (1f - _healBlock);
            SignalLowHealth(v);
            // The raw input is tested, not v, so full health still counts as full under a block,
            // and RestoreHealthBars shows 1 minus the block.
            if (MathF.Abs(currentHealthInPercent - 1f) < FULL_TOLERANCE)
            {
                RestoreHealthBars();
                return;
            }
            // TopFill is what is drawn now, possibly halfway through a tween, so the direction is
            // judged from the picture and not from the previous health value. An equal value goes
            // to Increase.
            if (v < TopFill) Decrease(v);
            else Increase(v);
        }

        // A bar that stays in its warning band keeps pulsing; only leaving the band changes the pulse.
        private void SignalLowHealth(float v)
        {
            // Both limits are exclusive: a fill of 0.4 enters the half band, 0.5 does not.
            if (v > LOW_HEALTH_PERCENT && v < HALF_HEALTH_PERCENT)
            {
                if (_healthAmountType == HealthAmountType.Half) return;
                // Set before AnimateLowHealth, which reads it to choose between the two kept
                // pulses.
                _healthAmountType = HealthAmountType.Half;
                AnimateLowHealth(Data.HalfHealth);
                return;
            }
            if (TopFill < LOW_HEALTH_PERCENT)
            {
                if (_healthAmountType == HealthAmountType.Low) return;
                _healthAmountType = HealthAmountType.Low;
                AnimateLowHealth(Data.LowHealth);
                return;
            }
            _healthAmountType = HealthAmountType.Normal;
            KillPulse();
            // The pulse may have stopped partway to its warning colour, so the resting colour is
            // written back by hand.
            if (_topLayerImage != null) _topLayerImage.Color = NormalTopColor;
        }

        private void Decrease(float v)
        {
            // Comes first because it may kill and clear sequences made for other data, which the
            // steps below then rebuild.
            HealthBarAnimationData d = KeptData();
            StopFill();
            _removeHealthSequence = TopThenMiddle(v);
            PrepareHealFill(d.TopLayerAnimationData);

            Color flash = d.BlickAnimationData.Color;
            _resetBlickColor = new Color(flash.R, flash.G, flash.B, 0f);
            if (_blickLayerImage != null) _blickLayerImage.Color = _resetBlickColor;
            if (_scaleHealthBarSequence != null && _scaleHealthBarSequence.Replay()) return;
            _scaleHealthBarSequence?.Kill();
            _scaleHealthBarSequence = Squash(d, flash);
        }

        private Sequence Squash(HealthBarAnimationData d, Color flash)
        {
            ScalingAnimationData s = d.DamageReceiveScaling;
            Sequence squash = Tweens.Sequence().SetAutoKill(false);
            if (_container != null)
            {
                // First the container's Y scale goes to the multiplier while the flash colour
                // comes up, then the scale returns to one while the flash fades out. Each Join
                // runs beside the Append before it. Without a container the sequence stays empty
                // and the flash is skipped as well.
                squash.Append(Tweens.To(_getContainerScaleY, _setContainerScaleY, s.ScaleYMultiplier, s.TimeForScaleAnimation).SetTarget(_container));
                if (_blickLayerImage != null) squash.Join(BlickTo(flash, d.BlickAnimationData.AnimationTime));
                squash.Append(Tweens.To(_getContainerScale, _setContainerScale, _startContainerScale, s.TimeForReturnToNormalAnimation).SetTarget(_container));
                if (_blickLayerImage != null) squash.Join(BlickTo(_resetBlickColor, d.BlickAnimationData.AnimationTime));
            }
            return squash;
        }

        // The top layer moves, then after a pause the middle one trails it to the same value.
        private Sequence TopThenMiddle(float v)
        {
            // With both layers at 0.8 and a hit to 0.5, the top goes to 0.5 first, the middle
            // holds 0.8 through the interval and then follows to 0.5.
            HealthBarAnimationData d = KeptData();
            if (_topThenMiddle == null || !_topThenMiddle.Replay())
            {
                _topThenMiddle?.Kill();
                _topThenMiddleTop = FillTop(v, d.TopLayerAnimationData);
                _topThenMiddleMiddle = FillMiddle(v, d.MiddleLayerAnimationData);
                // A missing image is replaced by a delay of the same length, so the other layer
                // keeps its timing.
                _topThenMiddle = Tweens.Sequence().SetAutoKill(false)
                    .Append(_topThenMiddleTop ?? (Tween)Tweens.Delay(d.TopLayerAnimationData.AnimationTime))
                    .AppendInterval(d.TimeBetweenTopAndMiddleLayer)
                    .Append(_topThenMiddleMiddle ?? (Tween)Tweens.Delay(d.MiddleLayerAnimationData.AnimationTime));
            }
            // A replayed sequence still aims at the value of an earlier change, so both end values
            // are set anew; for a fresh one this changes nothing.
            _topThenMiddleTop?.ChangeEndValue(v);
            _topThenMiddleMiddle?.ChangeEndValue(v);
            return _topThenMiddle;
        }

        // A heal that arrives while a fill still runs takes over from it, so the bar never keeps a stale lower value.
        private void Increase(float v)
        {
            HealthBarAnimationData d = Data;
            StopFill();
            // A trail still above the healed value would show damage that is gone.
            _removeHealthSequence = MiddleFill > v ? TopThenMiddle(v) : HealTop(v, d.TopLayerAnimationData);
        }

        // Animations built for other values are dropped, so the kept ones always play the bar's current values.
        private HealthBarAnimationData KeptData()
        {
            HealthBarAnimationData d = Data;
            if (_builtFor == d) return d;
            _builtFor = d;
            _topThenMiddle?.Kill();
            _scaleHealthBarSequence?.Kill();
            _halfPulse?.Kill();
            _lowPulse?.Kill();
            // Null tells the builders to make new sequences. The heal tween is not touched here,
            // since PrepareHealFill and HealTop check _healFillData themselves.
            _topThenMiddle = _scaleHealthBarSequence = _halfPulse = _lowPulse = null;
            return d;
        }

        // The kept fills are only paused, to be replayed.
        private void StopFill()
        {
            // Anything else in charge is the delay HealTop returns without a top image, or a
            // sequence KeptData has already killed, so killing it loses nothing that is kept.
            if (_removeHealthSequence == _healFill || _removeHealthSequence == _topThenMiddle) _removeHealthSequence?.Pause();
            else _removeHealthSequence?.Kill();
        }

        // Made paused at the first hit, so the first heal late in a match builds nothing.
        private void PrepareHealFill(ColorLayerAnimationData data)
        {
            if (_topLayerImage == null || _healFill != null && _healFill.IsActive && _healFillData == data) return;
            _healFill?.Kill();
            _healFillData = data;
            // The current fill is a provisional end value; HealTop passes the real one to Replay.
            _healFill = Tweens.To(_getTop, _setTop, TopFill, data.AnimationTime).SetEase(data.EaseType).SetAutoKill(false);
            _healFill.Pause();
        }

        private Tween HealTop(float v, ColorLayerAnimationData data)
        {
            if (_topLayerImage == null) return Tweens.Delay(data.AnimationTime);
            if (_healFill != null && _healFillData == data && _healFill.Replay(v)) return _healFill;
            _healFill?.Kill();
            _healFillData = data;
            _healFill = Tweens.To(_getTop, _setTop, v, data.AnimationTime).SetEase(data.EaseType).SetAutoKill(false);
            return _healFill;
        }

        private Tween BlickTo(Color c, float seconds) => Tweens.To(_getBlickColor, _setBlickColor, c, seconds).SetTarget(_blickLayerImage);

        private ValueTween<float> FillTop(float v, ColorLayerAnimationData data) =>
            _topLayerImage == null ? null : Tweens.To(_getTop, _setTop, v, data.AnimationTime).SetEase(data.EaseType);

        private ValueTween<float> FillMiddle(float v, ColorLayerAnimationData data) =>
            _middleLayerImage == null ? null : Tweens.To(_getMiddle, _setMiddle, v, data.AnimationTime).SetEase(data.EaseType);

        private void AnimateLowHealth(ColorWithEaseAnimation data)
        {
            KillPulse();
            KeptData();
            if (_topLayerImage == null) return;
            bool half = _healthAmountType == HealthAmountType.Half;
            Sequence pulse = half ? _halfPulse : _lowPulse;
            ValueTween<Color> back = half ? _halfPulseBack : _lowPulseBack;
            if (pulse == null || !pulse.Replay())
            {
                pulse = BuildPulse(data, half);
                back = half ? _halfPulseBack : _lowPulseBack;
            }
            // Increased health may have switched the resting colour since the pulse was built, so
            // its return colour is refreshed each time it starts.
            back.ChangeEndValue(NormalTopColor);
            _lowHealthSequence = pulse;
        }

        private Sequence BuildPulse(ColorWithEaseAnimation data, bool half)
        {
            (half ? _halfPulse : _lowPulse)?.Kill();
            // The time covers both directions: 0.6 seconds gives 0.3 to the warning colour and 0.3
            // back, followed by the LowHealthTick pause, repeated without end.
            float halfTime = data.AnimationTime * 0.5f;
            ValueTween<Color> back = _topLayerImage.TweenColor(NormalTopColor, halfTime).SetEase(data.EaseType);
            Sequence pulse = Tweens.Sequence().SetAutoKill(false)
                .Append(_topLayerImage.TweenColor(data.Color, halfTime).SetEase(data.EaseType))
                .Append(back)
                .AppendInterval(Data.LowHealthTick)
                .SetLoops(-1);
            if (half) (_halfPulse, _halfPulseBack) = (pulse, back);
            else (_lowPulse, _lowPulseBack) = (pulse, back);
            return pulse;
        }

        /// <summary>
        /// Despite its name this pauses the pulse and lets go of the reference; the sequence stays
        /// in _halfPulse or _lowPulse for a replay. The colour is left where it stopped, so callers
        /// that want the resting one set it themselves.
        /// </summary>
        private void KillPulse()
        {
            _lowHealthSequence?.Pause();
            _lowHealthSequence = null;
        }

        public void RestoreHealthBars()
        {
            HealthBarAnimationData d = Data;
            // Fill and squash are halted before the values are written, or a running tween would
            // overwrite them on its next step.
            StopFill();
            _scaleHealthBarSequence?.Pause();
            float full = 1f - _healBlock;
            if (_topLayerImage != null)
            {
                _topLayerImage.FillAmount = full;
                _topLayerImage.Color = NormalTopColor;
            }
            if (_middleLayerImage != null)
            {
                _middleLayerImage.FillAmount = full;
                _middleLayerImage.Color = d.MiddleLayerAnimationData.Color;
            }
            if (_blickLayerImage != null) _blickLayerImage.Color = Color.Clear;
            if (_container != null) _container.LocalScale = _startContainerScale;
            KillPulse();
        }

        public void SetIncreasedHealth(bool increased)
        {
            _hasIncreasedHealth = increased;
            if (_topLayerImage != null) _topLayerImage.Color = NormalTopColor;
            if (increased) _increasedHealthLighting?.Apply();
            else _increasedHealthLighting?.Disable();
        }

        /// <summary>
        /// Blocks add up and stay within 0.1 to 1: a first 0.05 is raised to 0.1, and a further 0.3
        /// makes 0.4. The bar is not redrawn here; the next HealthChange or RestoreHealthBars uses
        /// the new value.
        /// </summary>
        public void SetHealBlock(float amount) => _healBlock = Math.Clamp(_healBlock + amount, MIN_BLOCK, 1f);

        public void BlockReset() => _healBlock = 0f;
    }
}
