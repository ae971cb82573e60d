/*
 * Each reveal sets a start pose, builds its tween sequence the first time and replays it after
 * that. The sequences move the same icon and texts, so Replay pauses the whole kept set before
 * starting one. Callbacks bound once fire the GlowEffect bursts and raise
 * IsRewardAnimationComplete; the power-point reveal ends in PowerPointIconShow, which starts the
 * bar through PowerPointsReward. The skips pause everything and write the end pose directly, while
 * the closing coroutines build fresh sequences that a caller can wait on. Use must run before the
 * first reveal for its timings to reach the kept sequences.
 */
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
        /// <summary>
        /// Seconds. The ad card uses this time twice, once to overshoot and once to settle, so both
        /// kinds of pop-in last 0.5 s.
        /// </summary>
        public const float PopInFade = 0.25f;
        public const float PopInGrow = 0.5f;

        public Vector3 _startLocalScaleForAmountText = new(0.5f, 0.5f, 0.5f);
        public Vector3 _startLocalScaleForOutAnimation = new(0f, 0f, 1.7f);
        public Vector3 _startScalePowerPoint = new(2.5f, 2.5f, 2.5f);

        public Image _icons;
        public Image _iconPowerPoint;
        /// <summary>
        /// JoinTexts walks this list while a sequence is being built, so a text added later is not
        /// part of sequences that already exist.
        /// </summary>
        public readonly List<Text> _amount = new();
        public Text _name;
        public float _iconPositionYStart, _iconPositionYEnd;
        public float _iconScaleOnX = 1.35f, _iconScaleOnY = 1.35f;
        public Vector2 _iconScale = new(0.9f, 0.9f);
        public Vector2 _iconScaleEnd = Vector2.One;
        public float _durationForY = 0.12f, _durationForX = 0.12f;
        public float _durationPowerPointAnimation = 0.25f;
        public float _durationForNameTextAnimation = 0.3f;
        /// <summary>
        /// How long an amount's widening lags behind its growth in height.
        /// </summary>
        public float _insertTime = 0.08f;
        public Ease _ease = Ease.OutBack;
        public PowerPointsReward _powerPointsReward;
        public GlowEffect _glowEffect, _glowEffectPowerPoint;
        public float _outAnimationDuration = 0.25f;

        public Sequence _powerPointAnimationSequence, _powerPointMediatorSequence, _coinAnimationSequence, _outScaleAnimationSequence;
        private Sequence scaleSequence, popInAds;
        // A summary card keeps its small icon when the summary is hidden and shown again.
        private bool iconAtRest;
        /// <summary>
        /// Holds each sequence made by Kept, so that PauseAll and OnDestroy reach them all.
        /// </summary>
        private readonly List<Sequence> kept = new();
        private readonly List<Tween> closing = new();
        private Action coinDone, powerDone, scaleDone, backEffect, whiteFlash, burstAndFlash;

        /// <summary>
        /// Lowered at the start of the coin, power-point and scale reveals and raised by their
        /// ends; the summary's pop-in leaves it alone.
        /// </summary>
        public bool IsRewardAnimationComplete { get; set; }

        /// <summary>
        /// Copies the values into the fields. Tweens take their targets and times when they are
        /// built, so a sequence that already exists keeps its old numbers.
        /// </summary>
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
            // A card about to be revealed hides its small icon until PowerPointIconShow; a card at
            // rest in the summary keeps it.
            if (_iconPowerPoint == null || iconAtRest) return;
            _iconPowerPoint.Transform.LocalScale = _startScalePowerPoint;
            _iconPowerPoint.GameObject.SetActive(false);
        }

        protected internal override void OnDisable()
        {
            // A summary card hidden while its pop-in runs (the extra card behind the ad's reveal) comes back whole.
            _outScaleAnimationSequence?.Complete();
            // Completing comes before pausing: a pop-in that was merely paused would leave the
            // icon small and half transparent.
            popInAds?.Complete();
            PauseAll();
        }

        /// <summary>The small power-point icon where the reveal leaves it, without the reveal.</summary>
        public void ShowPowerPointIconAtRest()
        {
            if (_iconPowerPoint == null) return;
            // Set so that the next OnEnable does not hide the icon again.
            iconAtRest = true;
            _iconPowerPoint.GameObject.SetActive(true);
            _iconPowerPoint.Transform.LocalScale = _startScalePowerPoint with { Z = 1f };
        }

        protected internal override void OnDestroy()
        {
            // Auto-kill is off for these sequences, so they are not released by finishing and have
            // to be killed here.
            for (int i = 0; i < kept.Count; i++) kept[i].Kill();
            kept.Clear();
        }

        /// <summary>
        /// Null exactly when _icons is null, so a check of either one covers both.
        /// </summary>
        private Transform Icon => _icons?.Transform;

        // The sequences are made once per card and replayed, so revealing a card again makes no garbage.
        private Sequence Kept(Sequence s)
        {
            s.SetAutoKill(false).Pause();
            kept.Add(s);
            return s;
        }

        private void Replay(Sequence s)
        {
            // Two sequences running together would both write the icon's scale, so the others are
            // stopped first.
            PauseAll();
            s.Replay();
        }

        private void PauseAll()
        {
            for (int i = 0; i < kept.Count; i++) kept[i].Pause();
        }

        private void BindCallbacks()
        {
            // coinDone stands for the whole set, which is assigned together. This has to run
            // before a sequence is built, because the sequence takes the delegates as they are at
            // that moment.
            if (coinDone != null) return;
            coinDone = () =>
            {
                _glowEffect?.PlayGlowEffect();
                IsRewardAnimationComplete = true;
            };
            powerDone = () =>
            {
                // The icon is set exactly upright before the small icon and the bar take over.
                if (Icon != null) Icon.LocalRotation = 0f;
                PowerPointIconShow();
            };
            scaleDone = () => IsRewardAnimationComplete = true;
            backEffect = () => _glowEffect?.PlayBackEffect();
            // The duration is read when the flash fires, so this one follows a later change of
            // _durationForX.
            whiteFlash = () => _glowEffect?.WhiteEffectFadeTween(_durationForX);
            burstAndFlash = () =>
            {
                _glowEffect?.PlayBackEffect();
                _glowEffect?.WhiteEffectFadeTween(_durationForX);
            };
        }

        public void PlayCoinAnimation()
        {
            BindCallbacks();
            IsRewardAnimationComplete = false;
            _glowEffect?.SwitchGlow(true);
            Transform icon = Icon;
            if (icon == null)
            {
                // With no icon there is nothing to play, so the card reports completion at once
                // and a caller polling the flag is not left waiting.
                IsRewardAnimationComplete = true;
                return;
            }
            StartTexts();
            if (_coinAnimationSequence == null)
            {
                Sequence s = _coinAnimationSequence = Kept(Tweens.Sequence());
                // With the default 0.12 s steps: grow to 1.35 until 0.12, settle to 0.9 until
                // 0.24, hold during the flash until 0.36, and reach 1 at 0.48. The texts joined
                // below start at 0.36.
                s.Append(icon.TweenScaleY(_iconScaleOnY, _durationForY).SetEase(_ease))
                    .Join(icon.TweenScaleX(_iconScaleOnX, _durationForX).SetEase(_ease))
                    .AppendCallback(backEffect)
                    .Append(icon.TweenScaleX(_iconScale.X, _durationForX).SetEase(_ease))
                    .Join(icon.TweenScaleY(_iconScale.Y, _durationForY).SetEase(_ease))
                    .AppendCallback(whiteFlash)
                    .AppendInterval(_durationForX)
                    .Append(icon.TweenScaleX(_iconScaleEnd.X, _durationForX).SetEase(_ease))
                    .Join(icon.TweenScaleY(_iconScaleEnd.Y, _durationForY).SetEase(_ease));
                JoinTexts(s);
                s.OnComplete(coinDone);
            }
            Replay(_coinAnimationSequence);
        }

        public void PlayPowerPointAnimation()
        {
            // A pooled card may have stood in a summary before; clearing the mark lets OnEnable
            // hide the small icon again.
            iconAtRest = false;
            BindCallbacks();
            IsRewardAnimationComplete = false;
            _glowEffect?.SwitchGlow(true);
            _glowEffectPowerPoint?.SwitchGlow(true);
            Transform icon = Icon;
            if (icon == null)
            {
                // Without an icon the reveal goes straight to its last part, so the bar still
                // fills and the flag is still raised.
                PowerPointIconShow();
                return;
            }
            // The start pose is written on each call, since the previous run left the icon raised
            // and upright.
            icon.LocalPosition = new Vector3(0f, _iconPositionYStart, 0f);
            icon.LocalRotation = 40f;
            StartTexts();
            if (_powerPointAnimationSequence == null)
            {
                Sequence s = _powerPointAnimationSequence = Kept(Tweens.Sequence());
                // The first step lasts as long as its longest tween: by default the rise and turn
                // take 0.25 s against 0.12 s for the growth, so the burst fires at 0.25. The scale
                // then goes from 1.35 to 0.9, to 0.95 by 1.0, and to 1, ending at 0.61.
                s.Append(icon.TweenScaleY(_iconScaleOnY, _durationForY).SetEase(_ease))
                    .Join(icon.TweenScaleX(_iconScaleOnX, _durationForX).SetEase(_ease))
                    .Join(icon.TweenLocalPositionY(_iconPositionYEnd, _outAnimationDuration))
                    .Join(icon.TweenLocalRotation(0f, _outAnimationDuration))
                    .AppendCallback(burstAndFlash)
                    .Append(icon.TweenScaleX(_iconScale.X, _durationForX).SetEase(_ease))
                    .Join(icon.TweenScaleY(_iconScale.Y, _durationForY).SetEase(_ease))
                    .Append(icon.TweenScaleY(_iconScale.Y + 0.1f, _durationForY).SetEase(_ease))
                    .Join(icon.TweenScaleX(_iconScale.X + 0.05f, _durationForX).SetEase(_ease))
                    .Append(icon.TweenScaleX(_iconScaleEnd.X, _durationForX).SetEase(_ease))
                    .Join(icon.TweenScaleY(_iconScaleEnd.Y, _durationForY).SetEase(_ease));
                JoinTexts(s);
                s.OnComplete(powerDone);
            }
            Replay(_powerPointAnimationSequence);
        }

        // The small icon appears and grows while the bar fills; the card counts as done once the bar has.
        private void PowerPointIconShow()
        {
            PauseAll();
            if (_iconPowerPoint != null)
            {
                _iconPowerPoint.GameObject.SetActive(true);
                _iconPowerPoint.Transform.LocalScale = Vector3.Zero;
                // The target is the start scale with a depth of 1, by default (2.5, 2.5, 1), the
                // same pose that ShowPowerPointIconAtRest and SkipAnimation write.
                _powerPointMediatorSequence ??= Kept(Tweens.Sequence()
                    .Append(_iconPowerPoint.Transform.TweenScale(_startScalePowerPoint with { Z = 1f }, _durationPowerPointAnimation).SetEase(_ease)));
                _powerPointMediatorSequence.Replay();
            }
            _powerPointsReward?.UpdatePowerPoint();
            // Raised while the bar may still be filling;
            // PowerPointsReward.AnimationPowerPointIsComplete also asks the bar before it calls
            // the card done.
            IsRewardAnimationComplete = true;
        }

        public void PlayScaleAnimation()
        {
            BindCallbacks();
            IsRewardAnimationComplete = false;
            StartTexts();
            if (scaleSequence == null)
            {
                Transform icon = Icon;
                Sequence s = scaleSequence = Kept(Tweens.Sequence());
                if (icon != null) s.Append(icon.TweenScaleY(_iconScaleOnY, _durationForY).SetEase(_ease));
                // The texts are joined before the widening is inserted, because JoinTexts counts
                // back from the sequence's length. By default that length is 0.12 here, so the
                // texts start at 0; after the insert it would be 0.2 and they would start at 0.08.
                JoinTexts(s);
                if (icon != null) s.Insert(_insertTime, icon.TweenScaleX(_iconScaleOnX, _durationForX).SetEase(_ease));
                s.OnComplete(scaleDone);
            }
            Replay(scaleSequence);
        }

        /// <summary>The summary's pop-in: the icon fades and grows in; the ad card overshoots a little and settles.</summary>
        public void PlayOutScaleAnimation(bool adsReward)
        {
            Transform card = Transform;
            card.LocalScale = _startLocalScaleForOutAnimation;
            card.LocalScale = Vector3.One;
            // Sent before the icon check, so a card without an icon announces itself too.
            EventManager.Invoke(BackButtonEvents.BOX_SHOW_ITEM_FINAL);
            if (_icons == null) return;
            Transform icon = Icon;
            // The tweens only lead to the end values, so the icon is made tiny and transparent
            // before each replay.
            icon.LocalScale = Vector3.Zero;
            _icons.Color = _icons.Color.WithAlpha(0f);
            // A reference to the field itself, so the sequence built below is stored in the right
            // one. The two kinds of pop-in differ in shape and cannot share a sequence.
            ref Sequence s = ref adsReward ? ref popInAds : ref _outScaleAnimationSequence;
            if (s == null)
            {
                s = Kept(Tweens.Sequence());
                s.Append(_icons.TweenFade(1f, PopInFade));
                if (adsReward)
                {
                    s.Join(icon.TweenScale(1.1f, PopInFade));
                    s.Append(icon.TweenScale(1f, PopInFade));
                }
                else s.Join(icon.TweenScale(1f, PopInGrow).SetEase(_ease));
            }
            Replay(s);
        }

        public void SkipCoinAnimation()
        {
            PauseAll();
            PutIconToRest();
        }

        /// <summary>
        /// Pausing keeps powerDone from running, so its results are written here instead: the small
        /// icon shown at full size, the large one raised and upright, and the bar set without
        /// filling.
        /// </summary>
        public void SkipAnimation()
        {
            PauseAll();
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

        /// <summary>
        /// PowerPointsReward calls this when its card returns to the pool, so the icon goes back
        /// whole and opaque even if the pop-in was cut short.
        /// </summary>
        public void SkipScaleAnimation()
        {
            PauseAll();
            if (_icons == null) return;
            Icon.LocalScale = Vector3.One;
            _icons.Color = _icons.Color.WithAlpha(1f);
        }

        public Coroutine PlayCloseCoinAnimation() => StartCoroutine(CloseCoin());

        public Coroutine PlayClosePowerPoint() => StartCoroutine(ClosePowerPoint());

        private IEnumerator CloseCoin()
        {
            if (Icon == null) yield break;
            // Built anew on each call, so it uses the current field values. By default the icon
            // dips to 0.9, swells to 1.35 and shrinks to nothing, 0.12 s each.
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

        /// <summary>
        /// Writes the pose a finished reveal leaves: glow off, icon upright at its end scale and
        /// texts at full size.
        /// </summary>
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
            // Measured before the inserts below lengthen the sequence. For the default coin reveal
            // this gives 0.48 - 0.12 = 0.36, the start of the last step. An empty sequence starts
            // at 0, since the subtraction would give a negative time.
            float start = s.EntryCount == 0 ? 0f : s.Duration - Math.Max(_durationForX, _durationForY);
            foreach (Text amount in _amount)
            {
                if (amount == null) continue;
                s.Insert(start, amount.Transform.TweenScaleY(1f, _durationForY).SetEase(_ease));
                s.Insert(start + _insertTime, amount.Transform.TweenScaleX(1f, _durationForX).SetEase(_ease));
            }
            if (_name != null) s.Insert(start, _name.Transform.ShakeScale(_durationForNameTextAnimation, 0.8f, 10, 90f, true));
        }

        private void StartTexts()
        {
            // A finished run leaves the amounts at full size, so they are shrunk again for the
            // next one to grow. The name only shakes around its normal size and starts from there.
            foreach (Text amount in _amount)
                if (amount != null) amount.Transform.LocalScale = _startLocalScaleForAmountText;
            if (_name != null) _name.Transform.LocalScale = Vector3.One;
        }

        private T Keep<T>(T tween) where T : Tween
        {
            closing.Add(tween);
            return tween;
        }
    }
}
