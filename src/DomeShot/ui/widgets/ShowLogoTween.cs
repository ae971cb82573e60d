/*
 * Chains the logos into one sequence in list order, each given an equal slice of _duration, and
 * raises completion at its end. Calling Animate again kills the stored sequence first, so two
 * never scale the same logos.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace tween
{
    /// <summary>The intro's logos, one after another: each grows in, stays, shrinks away, then a short pause.</summary>
    public sealed class ShowLogoTween : BaseTween
    {
        public const float GrowShare = 0.23f;
        public const float HoldShare = 0.5f;
        public const float PauseShare = 0.04f;

        public List<GameObject> _logos = new();

        public override void Animate()
        {
            _sequence?.Kill();
            Sequence sequence = Tweens.Sequence();
            int n = _logos.Count;
            // With 4 seconds and two logos a slice is 2: 0.46 growing, 1 held, 0.46 shrinking,
            // 0.08 pause. A logo skipped below still counts in n, so the sequence ends earlier.
            float a = n > 0 ? _duration / n : 0f;
            for (int i = 0; i < n; i++)
            {
                GameObject logo = _logos[i];
                if (!logo.IsAlive()) continue;
                Transform t = logo.Transform;
                sequence.AppendCallback(() =>
                {
                    t.LocalScale = Vector3.Zero;
                    logo.SetActive(true);
                });
                sequence.Append(t.TweenScale(Vector3.One, GrowShare * a).SetEase(Ease.OutBack));
                sequence.AppendInterval(HoldShare * a);
                sequence.Append(t.TweenScale(Vector3.Zero, GrowShare * a).SetEase(Ease.InBack));
                sequence.AppendInterval(PauseShare * a);
            }
            sequence.OnComplete(RaiseComplete);
            _sequence = sequence;
        }
    }
}
