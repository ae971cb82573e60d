/*
 * Plays one burst by spreading the spark images evenly on a circle with tweens. Play first calls
 * Stop, so it can restart a running burst. The tweens and the closing timer take this component as
 * their target, which lets Stop end them with one Kill.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace results.debriefing
{
    /// <summary>One firework of the victory salute: its sparks fly out of the centre and fade.</summary>
    public sealed class DebriefingFirework : Behaviour
    {
        public const float Duration = 1.1f;
        public Image[] _sparks = Array.Empty<Image>();
        public float _radius = 220f;

        public bool IsPlaying { get; private set; }

        public void Play()
        {
            Stop();
            IsPlaying = true;
            for (int i = 0; i < _sparks.Length; i++)
            {
                Image spark = _sparks[i];
                // With 8 sparks, index 2 gets a quarter turn, so it flies to about (0, 220) at the
                // default radius.
                float angle = MathF.Tau * i / _sparks.Length;
                var rect = (RectTransform)spark.Transform;
                rect.AnchoredPosition = Vector2.Zero;
                rect.LocalScale = new Vector3(0.4f, 0.4f, 1f);
                spark.Color = spark.Color.WithAlpha(1f);
                spark.GameObject.SetActive(true);
                Vector2 end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * _radius;
                rect.TweenAnchoredPosition(end, Duration).SetEase(Ease.OutCubic).SetTarget(this);
                rect.TweenScale(1f, Duration * 0.4f).SetEase(Ease.OutBack).SetTarget(this);
                // Sparks stay opaque for the first 0.55 s and fade over the second.
                spark.TweenFade(0f, Duration * 0.5f).SetDelay(Duration * 0.5f).SetTarget(this);
            }
            // Ends with the fades; Stop kills this timer too, so an old one cannot clear IsPlaying
            // during a new burst.
            Tweens.DelayedCall(Duration, () => IsPlaying = false).SetTarget(this);
        }

        public void Stop()
        {
            Tweens.Kill(this);
            IsPlaying = false;
            foreach (Image spark in _sparks) spark.GameObject.SetActive(false);
        }
    }
}
