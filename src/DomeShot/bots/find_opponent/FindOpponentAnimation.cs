/*
 * Plays the entrance of the search panel and the versus emblem, then leaves each in an endless
 * pulse. Each image gets its own sequence, which waits, reveals, scales to full size and finally
 * calls StartIdle. The pulse is a separate tween on the image's transform, outside the stored
 * sequence, so stopping has to deal with both. The track names only report which stage each image
 * has reached.
 */
using platform.engine;
using platform.tween;
using platform.ui;

namespace bots.find_opponent
{
    /// <summary>The screen's decoration: the search panel behind and the versus emblem fade in, then breathe.</summary>
    public sealed class FindOpponentAnimation : Behaviour
    {
        public const string IN_BACK = "in_back";
        public const string IDLE_BACK = "idle_back";
        public const string VS_IN = "vs_in";
        public const string VS_IDLE = "vs_idle";
        public const float BACK_DELAY = 0.1f;
        public const float VS_DELAY = 0.2f;
        public const float IN_DURATION = 0.3f;
        public const float IDLE_DURATION = 0.9f;
        public const float IDLE_SCALE = 1.05f;

        public Image _backgroundSearch;
        public Image _vsSearch;

        /// <summary>What each decoration plays now.</summary>
        public string BackgroundTrack { get; private set; }
        public string VsTrack { get; private set; }

        private Sequence _back;
        private Sequence _vs;

        public void StartFindAnimation()
        {
            // A restart while the old tweens live would leave two of them driving one scale.
            Kill();
            _back = Play(_backgroundSearch, BACK_DELAY, IDLE_BACK, true);
            _vs = Play(_vsSearch, VS_DELAY, VS_IDLE, false);
        }

        protected internal override void OnDisable()
        {
            Kill();
            Reset(_backgroundSearch);
            Reset(_vsSearch);
            BackgroundTrack = VsTrack = null;
        }

        private Sequence Play(Image image, float delay, string idle, bool background)
        {
            if (image == null) return null;
            image.Color = Color.White.WithAlpha(0f);
            // The panel starts at its final size, so only the emblem visibly shrinks, from 1.6 to
            // 1.
            image.Transform.LocalScale = new System.Numerics.Vector3(background ? 1f : 1.6f, background ? 1f : 1.6f, 1f);
            if (background) BackgroundTrack = IN_BACK;
            else VsTrack = VS_IN;
            // The image stays transparent through the delay, then turns opaque in one step. The
            // pulse starts after delay plus entrance: 0.4 seconds for the panel, 0.5 for the
            // emblem.
            return Tweens.Sequence()
                .AppendInterval(delay)
                .AppendCallback(() => image.Color = Color.White)
                .Append(image.Transform.TweenScale(1f, IN_DURATION).SetEase(Ease.OutBack))
                .AppendCallback(() => StartIdle(image, idle, background));
        }

        private void StartIdle(Image image, string idle, bool background)
        {
            if (background) BackgroundTrack = idle;
            else VsTrack = idle;
            // Yoyo with -1 loops swings between 1 and 1.05 until killed; the link ends it with the
            // image's object.
            image.Transform.TweenScale(IDLE_SCALE, IDLE_DURATION).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(image.GameObject);
        }

        private static void Reset(Image image)
        {
            if (image == null) return;
            TweenManager.Current.Kill(image.Transform);
            image.Transform.LocalScale = System.Numerics.Vector3.One;
            image.Color = Color.White;
        }

        private void Kill()
        {
            _back?.Kill();
            _vs?.Kill();
            // The pulse belongs to no sequence, so it is found through the transform it moves.
            if (_backgroundSearch != null) TweenManager.Current.Kill(_backgroundSearch.Transform);
            if (_vsSearch != null) TweenManager.Current.Kill(_vsSearch.Transform);
        }
    }
}
