using System.Numerics;
using platform.engine;
using platform.render.skeleton;
using platform.tween;
using platform.ui;
using shop.offers;

namespace ui.animation
{
    /// <summary>How a rotation step turns: the short way round, or through every degree asked for.</summary>
    public enum RotateMode
    {
        Fast,
        FastBeyond360,
    }

    /// <summary>
    /// The discount label of a last-chance offer: each time the offer's skeletal animation finishes a clip, the
    /// label jumps through three placed steps, with a wait before the last.
    /// </summary>
    public sealed class LastChanceAnimatedDialog : Behaviour
    {
        public const int StepCount = 3;

        public DiscountLabel _discountLabel;
        public SkeletonAnimation _animation;
        public float _interval;
        public float[] _durations = new float[StepCount];
        public Vector2[] _movePoints = new Vector2[StepCount];
        public Vector3[] _rotations = new Vector3[StepCount];
        public Ease[] _eases = new Ease[StepCount];
        public RotateMode _rotateMode = RotateMode.Fast;

        private Sequence jump;
        private AnimationState listened;
        private Action<TrackEntry> onComplete;

        public void StartAnimation(float discountAmount)
        {
            if (_discountLabel == null) return;
            _discountLabel.ActivateDiscount(discountAmount, true);
            Listen();
        }

        private void Listen()
        {
            AnimationState state = _animation != null ? _animation.AnimationState : null;
            if (state == null || state == listened) return;
            StopListening();
            onComplete ??= OnTrackComplete;
            state.Complete += onComplete;
            listened = state;
        }

        private void StopListening()
        {
            if (listened != null) listened.Complete -= onComplete;
            listened = null;
        }

        private void OnTrackComplete(TrackEntry entry)
        {
            RectTransform rect = _discountLabel != null ? _discountLabel.Transform as RectTransform : null;
            if (!rect.IsAlive()) return;
            jump?.Kill();
            Vector3 rotation = rect.LocalEulerAngles;
            Sequence s = Tweens.Sequence();
            for (int i = 0; i < StepCount; i++)
            {
                if (i == StepCount - 1) s.AppendInterval(_interval);
                rotation = NextRotation(rotation, At(_rotations, i));
                float d = At(_durations, i);
                Ease ease = At(_eases, i);
                s.Append(rect.TweenAnchoredPosition(At(_movePoints, i), d).SetEase(ease))
                    .Join(rect.TweenLocalEulerAngles(rotation, d).SetEase(ease));
            }
            jump = s;
        }

        private static T At<T>(T[] values, int i) => values != null && i < values.Length ? values[i] : default;

        /// <summary>The angles the step ends on; the short way round turns at most half a turn on each axis.</summary>
        private Vector3 NextRotation(Vector3 from, Vector3 to)
        {
            if (_rotateMode == RotateMode.FastBeyond360) return to;
            return new Vector3(from.X + Mathf.DeltaAngle(from.X, to.X), from.Y + Mathf.DeltaAngle(from.Y, to.Y),
                from.Z + Mathf.DeltaAngle(from.Z, to.Z));
        }

        protected internal override void OnDisable() => GameObject.Destroy(GameObject);

        protected internal override void OnDestroy()
        {
            jump?.Kill();
            jump = null;
            StopListening();
        }
    }
}
