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
        private const float FULL_TOLERANCE = 0.01f;
        private const float MIN_BLOCK = 0.1f;

        private static readonly Vector3 _startContainerScale = Vector3.One;

        public Transform _container;
        public Image _topLayerImage, _middleLayerImage, _blickLayerImage;
        public HealthBarAnimationData _animationData;
        public Color _increasedHeathColor = new(0.95f, 0.75f, 0.15f);
        public IncreasedHealthLighting _increasedHealthLighting;

        // Holds the running fill, a decrease's sequence or a heal's single tween.
        private Tween _removeHealthSequence;
        private Sequence _scaleHealthBarSequence, _lowHealthSequence;
        // A heal's top fill, kept alive and replayed, so the regeneration's steady heals make no new tween.
        private ValueTween<float> _healFill;
        private ColorLayerAnimationData _healFillData;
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
        public bool IsPulsing => _lowHealthSequence != null && _lowHealthSequence.IsActive;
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
            _setContainerScaleY = y => { Vector3 s = _container.LocalScale; s.Y = y; _container.LocalScale = s; };
            _getContainerScale = () => _container.LocalScale;
            _setContainerScale = s => _container.LocalScale = s;
            _getBlickColor = () => _blickLayerImage.Color;
            _setBlickColor = c => _blickLayerImage.Color = c;
        }

        private HealthBarAnimationData Data => _animationData ??= ScorePanelValues.Current.HealthBar;
        private Color NormalTopColor => _hasIncreasedHealth ? _increasedHeathColor : Data.TopLayerAnimationData.Color;

        protected internal override void OnDisable() => KillPulse();

        protected internal override void OnDestroy()
        {
            _removeHealthSequence?.Kill();
            _healFill?.Kill();
            _scaleHealthBarSequence?.Kill();
            KillPulse();
        }

        public void HealthChange(float currentHealthInPercent)
        {
            float v = Math.Clamp(currentHealthInPercent, 0f, 1f) * (1f - _healBlock);
            SignalLowHealth(v);
            if (MathF.Abs(currentHealthInPercent - 1f) < FULL_TOLERANCE)
            {
                RestoreHealthBars();
                return;
            }
            if (v < TopFill) Decrease(v);
            else Increase(v);
        }

        // A bar that stays in its warning band keeps pulsing; only leaving the band changes the pulse.
        private void SignalLowHealth(float v)
        {
            if (v > LOW_HEALTH_PERCENT && v < HALF_HEALTH_PERCENT)
            {
                if (_healthAmountType == HealthAmountType.Half) return;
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
            if (_topLayerImage != null) _topLayerImage.Color = NormalTopColor;
        }

        private void Decrease(float v)
        {
            HealthBarAnimationData d = Data;
            StopFill();
            _removeHealthSequence = Tweens.Sequence()
                .Append(FillTop(v, d.TopLayerAnimationData))
                .AppendInterval(d.TimeBetweenTopAndMiddleLayer)
                .Append(FillMiddle(v, d.MiddleLayerAnimationData));

            _scaleHealthBarSequence?.Kill();
            Color flash = d.BlickAnimationData.Color;
            _resetBlickColor = new Color(flash.R, flash.G, flash.B, 0f);
            if (_blickLayerImage != null) _blickLayerImage.Color = _resetBlickColor;
            ScalingAnimationData s = d.DamageReceiveScaling;
            Sequence squash = Tweens.Sequence();
            if (_container != null)
            {
                squash.Append(Tweens.To(_getContainerScaleY, _setContainerScaleY, s.ScaleYMultiplier, s.TimeForScaleAnimation).SetTarget(_container));
                if (_blickLayerImage != null) squash.Join(BlickTo(flash, d.BlickAnimationData.AnimationTime));
                squash.Append(Tweens.To(_getContainerScale, _setContainerScale, _startContainerScale, s.TimeForReturnToNormalAnimation).SetTarget(_container));
                if (_blickLayerImage != null) squash.Join(BlickTo(_resetBlickColor, d.BlickAnimationData.AnimationTime));
            }
            _scaleHealthBarSequence = squash;
        }

        // A heal that arrives while a fill still runs takes over from it, so the bar never keeps a stale lower value.
        private void Increase(float v)
        {
            HealthBarAnimationData d = Data;
            StopFill();
            // A trail still above the healed value would show damage that is gone.
            _removeHealthSequence = MiddleFill > v
                ? Tweens.Sequence().Append(FillTop(v, d.TopLayerAnimationData))
                    .AppendInterval(d.TimeBetweenTopAndMiddleLayer).Append(FillMiddle(v, d.MiddleLayerAnimationData))
                : HealTop(v, d.TopLayerAnimationData);
        }

        // The kept heal fill is only paused, to be replayed; any other running fill is done with.
        private void StopFill()
        {
            if (_removeHealthSequence != null && _removeHealthSequence == _healFill) _healFill.Pause();
            else _removeHealthSequence?.Kill();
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

        private Tween FillTop(float v, ColorLayerAnimationData data) =>
            _topLayerImage == null ? Tweens.Delay(data.AnimationTime) : Tweens.To(_getTop, _setTop, v, data.AnimationTime).SetEase(data.EaseType);

        private Tween FillMiddle(float v, ColorLayerAnimationData data) =>
            _middleLayerImage == null ? Tweens.Delay(data.AnimationTime) : Tweens.To(_getMiddle, _setMiddle, v, data.AnimationTime).SetEase(data.EaseType);

        private void AnimateLowHealth(ColorWithEaseAnimation data)
        {
            KillPulse();
            if (_topLayerImage == null) return;
            float half = data.AnimationTime * 0.5f;
            _lowHealthSequence = Tweens.Sequence()
                .Append(_topLayerImage.TweenColor(data.Color, half).SetEase(data.EaseType))
                .Append(_topLayerImage.TweenColor(NormalTopColor, half).SetEase(data.EaseType))
                .AppendInterval(Data.LowHealthTick)
                .SetLoops(-1);
        }

        private void KillPulse()
        {
            _lowHealthSequence?.Kill();
            _lowHealthSequence = null;
        }

        public void RestoreHealthBars()
        {
            HealthBarAnimationData d = Data;
            StopFill();
            _scaleHealthBarSequence?.Kill();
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

        public void SetHealBlock(float amount) => _healBlock = Math.Clamp(_healBlock + amount, MIN_BLOCK, 1f);

        public void BlockReset() => _healBlock = 0f;
    }
}
