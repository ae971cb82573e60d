using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>
    /// The tweens of one reward card: the coin reveal (grow, settle, flash, rest), the power-point reveal (the icon
    /// rises turning upright, then the bar fills), the new-character reveal and the summary's pop-in, each with the
    /// texts growing in; and their skips, which put the card at rest at once.
    /// </summary>
    public sealed class RewardAnimation : Behaviour
    {
        public const float PopInFade = 0.25f;
        public const float PopInGrow = 0.5f;

        public Vector3 _startLocalScaleForAmountText = new(0.5f, 0.5f, 0.5f);
        public Vector3 _startLocalScaleForOutAnimation = new(0f, 0f, 1.7f);
        public Vector3 _startScalePowerPoint = new(2.5f, 2.5f, 2.5f);

        public Image _icons;
        public Image _iconPowerPoint;
        public readonly List<Text> _amount = new();
        public Text _name;
        public float _iconPositionYStart, _iconPositionYEnd;
        public float _iconScaleOnX = 1.35f, _iconScaleOnY = 1.35f;
        public Vector2 _iconScale = new(0.9f, 0.9f);
        public Vector2 _iconScaleEnd = Vector2.One;
        public float _durationForY = 0.12f, _durationForX = 0.12f;
        public float _durationPowerPointAnimation = 0.25f;
        public float _durationForNameTextAnimation = 0.3f;
        public float _insertTime = 0.08f;
        public Ease _ease = Ease.OutBack;
        public PowerPointsReward _powerPointsReward;
        public GlowEffect _glowEffect, _glowEffectPowerPoint;
        public float _outAnimationDuration = 0.25f;

        public Sequence _powerPointAnimationSequence, _powerPointMediatorSequence, _coinAnimationSequence, _outScaleAnimationSequence;
        private readonly List<Tween> tweens = new();

        public bool IsRewardAnimationComplete { get; set; }

        public void Use(BoxOpeningValues v)
        {
            _iconScaleOnX = v.IconScaleOnX;
            _iconScaleOnY = v.IconScaleOnY;
            _iconScale = v.IconScale;
            _iconScaleEnd = v.IconScaleEnd;
            _durationForX = v.DurationForX;
            _durationForY = v.DurationForY;
            _durationPowerPointAnimation = v.DurationPowerPointAnimation;
            _durationForNameTextAnimation = v.DurationForNameTextAnimation;
            _insertTime = v.InsertTime;
            _outAnimationDuration = v.OutAnimationDuration;
            _iconPositionYStart = v.IconPositionYStart;
            _iconPositionYEnd = v.IconPositionYEnd;
        }

        protected internal override void OnEnable()
        {
            if (_iconPowerPoint == null) return;
            _iconPowerPoint.Transform.LocalScale = _startScalePowerPoint;
            _iconPowerPoint.GameObject.SetActive(false);
        }

        protected internal override void OnDisable() => KillAll();

        private Transform Icon => _icons?.Transform;

        public void PlayCoinAnimation()
        {
            KillAll();
            IsRewardAnimationComplete = false;
            _glowEffect?.SwitchGlow(true);
            Transform icon = Icon;
            if (icon == null)
            {
                IsRewardAnimationComplete = true;
                return;
            }
            Sequence s = _coinAnimationSequence = Keep(Tweens.Sequence());
            s.Append(Keep(icon.TweenScaleY(_iconScaleOnY, _durationForY).SetEase(_ease)))
                .Join(Keep(icon.TweenScaleX(_iconScaleOnX, _durationForX).SetEase(_ease)))
                .AppendCallback(() => _glowEffect?.PlayBackEffect())
                .Append(Keep(icon.TweenScaleX(_iconScale.X, _durationForX).SetEase(_ease)))
                .Join(Keep(icon.TweenScaleY(_iconScale.Y, _durationForY).SetEase(_ease)))
                .AppendCallback(() => _glowEffect?.WhiteEffectFadeTween(_durationForX))
                .AppendInterval(_durationForX)
                .Append(Keep(icon.TweenScaleX(_iconScaleEnd.X, _durationForX).SetEase(_ease)))
                .Join(Keep(icon.TweenScaleY(_iconScaleEnd.Y, _durationForY).SetEase(_ease)));
            JoinTexts(s);
            s.OnComplete(() =>
            {
                _glowEffect?.PlayGlowEffect();
                IsRewardAnimationComplete = true;
            });
        }

        public void PlayPowerPointAnimation()
        {
            KillAll();
            IsRewardAnimationComplete = false;
            _glowEffect?.SwitchGlow(true);
            _glowEffectPowerPoint?.SwitchGlow(true);
            Transform icon = Icon;
            if (icon == null)
            {
                PowerPointIconShow();
                return;
            }
            icon.LocalPosition = new Vector3(0f, _iconPositionYStart, 0f);
            icon.LocalRotation = 40f;
            Sequence s = _powerPointAnimationSequence = Keep(Tweens.Sequence());
            s.Append(Keep(icon.TweenScaleY(_iconScaleOnY, _durationForY).SetEase(_ease)))
                .Join(Keep(icon.TweenScaleX(_iconScaleOnX, _durationForX).SetEase(_ease)))
                .Join(Keep(icon.TweenLocalPositionY(_iconPositionYEnd, _outAnimationDuration)))
                .Join(Keep(icon.TweenLocalRotation(0f, _outAnimationDuration)))
                .AppendCallback(() =>
                {
                    _glowEffect?.PlayBackEffect();
                    _glowEffect?.WhiteEffectFadeTween(_durationForX);
                })
                .Append(Keep(icon.TweenScaleX(_iconScale.X, _durationForX).SetEase(_ease)))
                .Join(Keep(icon.TweenScaleY(_iconScale.Y, _durationForY).SetEase(_ease)))
                .Append(Keep(icon.TweenScaleY(_iconScale.Y + 0.1f, _durationForY).SetEase(_ease)))
                .Join(Keep(icon.TweenScaleX(_iconScale.X + 0.05f, _durationForX).SetEase(_ease)))
                .Append(Keep(icon.TweenScaleX(_iconScaleEnd.X, _durationForX).SetEase(_ease)))
                .Join(Keep(icon.TweenScaleY(_iconScaleEnd.Y, _durationForY).SetEase(_ease)));
            JoinTexts(s);
            s.OnComplete(() =>
            {
                icon.LocalRotation = 0f;
                PowerPointIconShow();
            });
        }

        // The small icon appears and grows while the bar fills; the card counts as done once the bar has.
        private void PowerPointIconShow()
        {
            KillAll();
            if (_iconPowerPoint != null)
            {
                _iconPowerPoint.GameObject.SetActive(true);
                _iconPowerPoint.Transform.LocalScale = Vector3.Zero;
                _powerPointMediatorSequence = Keep(Tweens.Sequence());
                _powerPointMediatorSequence.Append(Keep(_iconPowerPoint.Transform.TweenScale(_startScalePowerPoint with { Z = 1f }, _durationPowerPointAnimation).SetEase(_ease)));
            }
            _powerPointsReward?.UpdatePowerPoint();
            IsRewardAnimationComplete = true;
        }

        public void PlayScaleAnimation()
        {
            KillAll();
            IsRewardAnimationComplete = false;
            Transform icon = Icon;
            Sequence s = Keep(Tweens.Sequence());
            if (icon != null) s.Append(Keep(icon.TweenScaleY(_iconScaleOnY, _durationForY).SetEase(_ease)));
            JoinTexts(s);
            if (icon != null) s.Insert(_insertTime, Keep(icon.TweenScaleX(_iconScaleOnX, _durationForX).SetEase(_ease)));
            s.OnComplete(() => IsRewardAnimationComplete = true);
        }

        /// <summary>The summary's pop-in: the icon fades and grows in; the ad card overshoots a little and settles.</summary>
        public void PlayOutScaleAnimation(bool adsReward)
        {
            KillAll();
            Transform card = Transform;
            card.LocalScale = _startLocalScaleForOutAnimation;
            card.LocalScale = Vector3.One;
            EventManager.Invoke(BackButtonEvents.BOX_SHOW_ITEM_FINAL);
            if (_icons == null) return;
            Transform icon = Icon;
            icon.LocalScale = Vector3.Zero;
            _icons.Color = _icons.Color.WithAlpha(0f);
            Sequence s = _outScaleAnimationSequence = Keep(Tweens.Sequence());
            s.Append(Keep(_icons.TweenFade(1f, PopInFade)));
            if (adsReward)
            {
                s.Join(Keep(icon.TweenScale(1.1f, PopInFade)));
                s.Append(Keep(icon.TweenScale(1f, PopInFade)));
            }
            else s.Join(Keep(icon.TweenScale(1f, PopInGrow).SetEase(_ease)));
        }

        public void SkipCoinAnimation()
        {
            _coinAnimationSequence?.Kill();
            _coinAnimationSequence = null;
            KillAll();
            PutIconToRest();
        }

        public void SkipAnimation()
        {
            _powerPointAnimationSequence?.Kill();
            _powerPointMediatorSequence?.Kill();
            KillAll();
            if (_iconPowerPoint != null)
            {
                _iconPowerPoint.GameObject.SetActive(true);
                _iconPowerPoint.Transform.LocalScale = new Vector3(_startScalePowerPoint.X, _startScalePowerPoint.Y, 1f);
            }
            _glowEffectPowerPoint?.SwitchGlow(false);
            if (Icon != null) Icon.LocalPosition = new Vector3(Icon.LocalPosition.X, _iconPositionYEnd, 1f);
            PutIconToRest();
            _powerPointsReward?.UpdatePowerPointWithoutAnimation();
        }

        public void SkipScaleAnimation()
        {
            _outScaleAnimationSequence?.Kill();
            KillAll();
            if (_icons == null) return;
            Icon.LocalScale = Vector3.One;
            _icons.Color = _icons.Color.WithAlpha(1f);
        }

        public Coroutine PlayCloseCoinAnimation() => StartCoroutine(CloseCoin());

        public Coroutine PlayClosePowerPoint() => StartCoroutine(ClosePowerPoint());

        private IEnumerator CloseCoin()
        {
            if (Icon == null) yield break;
            Sequence s = Keep(Tweens.Sequence())
                .Append(Keep(Icon.TweenScale(new Vector3(_iconScale.X, _iconScale.Y, 1f), _durationForX)))
                .Append(Keep(Icon.TweenScale(new Vector3(_iconScaleOnX, _iconScaleOnY, 1f), _durationForX)))
                .Append(Keep(Icon.TweenScale(0f, _durationForX)));
            yield return s.WaitForCompletion();
        }

        private IEnumerator ClosePowerPoint()
        {
            if (Icon == null) yield break;
            Sequence s = Keep(Tweens.Sequence())
                .Append(Keep(Icon.TweenScale(new Vector3(_iconScale.X - 0.05f, _iconScale.Y - 0.1f, 1f), _durationForX)))
                .Append(Keep(Icon.TweenScale(new Vector3(_iconScale.X, _iconScale.Y, 1f), _durationForX)))
                .Append(Keep(Icon.TweenScale(new Vector3(_iconScaleOnX, _iconScaleOnY, 1f), _durationForX)))
                .Join(Keep(Icon.TweenLocalPositionY(_iconPositionYEnd, _outAnimationDuration)))
                .Join(Keep(Icon.TweenLocalRotation(40f, _outAnimationDuration)))
                .Append(Keep(Icon.TweenScale(0f, _durationForX)));
            yield return s.WaitForCompletion();
        }

        private void PutIconToRest()
        {
            _glowEffect?.SwitchGlow(false);
            if (Icon != null)
            {
                Icon.LocalScale = new Vector3(_iconScaleEnd.X, _iconScaleEnd.Y, 1f);
                Icon.LocalRotation = 0f;
            }
            foreach (Text amount in _amount)
                if (amount != null) amount.Transform.LocalScale = Vector3.One;
            if (_name != null) _name.Transform.LocalScale = Vector3.One;
        }

        // The amounts grow upright while the name wobbles, with the icon's last step; later they widen.
        private void JoinTexts(Sequence s)
        {
            float start = s.EntryCount == 0 ? 0f : s.Duration - Math.Max(_durationForX, _durationForY);
            foreach (Text amount in _amount)
            {
                if (amount == null) continue;
                amount.Transform.LocalScale = _startLocalScaleForAmountText;
                s.Insert(start, Keep(amount.Transform.TweenScaleY(1f, _durationForY).SetEase(_ease)));
                s.Insert(start + _insertTime, Keep(amount.Transform.TweenScaleX(1f, _durationForX).SetEase(_ease)));
            }
            if (_name != null)
            {
                _name.Transform.LocalScale = Vector3.One;
                s.Insert(start, Keep(_name.Transform.ShakeScale(_durationForNameTextAnimation, 0.8f, 10, 90f, true)));
            }
        }

        private T Keep<T>(T tween) where T : Tween
        {
            tweens.Add(tween);
            return tween;
        }

        private void KillAll()
        {
            for (int i = 0; i < tweens.Count; i++) tweens[i]?.Kill();
            tweens.Clear();
        }
    }
}
