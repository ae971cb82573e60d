using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace core.startup
{
    /// <summary>
    /// The animated figure of the loading screen: a ball that rolls on the spot. Restarting it clears what it
    /// plays and plays the named clip once; the only clip is the fade in ("FadeIn"), a grow and fade from nothing.
    /// </summary>
    public sealed class LoadingFigure : Behaviour
    {
        public const float FadeInSeconds = 0.45f;
        public const float RollDegreesPerSecond = -240f;

        private Image image;
        private Sequence playing;

        public string CurrentClip { get; private set; }

        protected internal override void Awake() => image = GetComponent<Image>();

        protected internal override void Update()
        {
            Vector3 angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + RollDegreesPerSecond * Time.DeltaTime);
        }

        protected internal override void OnDestroy() => playing?.Kill();

        public void Restart(string clip)
        {
            playing?.Kill();
            playing = null;
            CurrentClip = clip;
            if (clip != Menu.FADE_IN_ANIMATION) return;
            Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            if (image != null) image.Color = image.Color.WithAlpha(0f);
            Sequence sequence = Tweens.Sequence();
            sequence.Append(Transform.TweenScale(Vector3.One, FadeInSeconds).SetEase(Ease.OutBack));
            if (image != null) sequence.Join(image.TweenFade(1f, FadeInSeconds));
            sequence.OnComplete(() => CurrentClip = null);
            playing = sequence;
        }
    }
}
