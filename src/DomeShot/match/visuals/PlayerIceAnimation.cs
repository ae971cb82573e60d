using platform.engine;
using platform.render;
using platform.render.animation;
using platform.render.skeleton;

namespace match.visuals
{
    /// <summary>
    /// The frozen look of a character: the ice tints the body as it spreads, and once it has covered the body the
    /// skeleton and the eyes stop animating, so the character stands still in the pose it was caught in.
    /// </summary>
    public sealed class PlayerIceAnimation : IceAnimation
    {
        private static readonly Color Frost = new(0.62f, 0.86f, 1f, 1f);

        public Animator _mainSkeleton;
        public SkeletonAnimation _skin;
        public Behaviour[] _eyeSkeletons = System.Array.Empty<Behaviour>();

        protected internal override void Update()
        {
            if (_skin != null) _skin.Color = Color.Lerp(Color.White, Frost, FillWidth);
        }

        public override void CompleteAnimation()
        {
            _isAnimating = false;
            if (GameObject.ActiveInHierarchy) SwitchSkeletons(false);
        }

        public override void SetDefault()
        {
            SwitchSkeletons(true);
            FillWidth = _startFillWidth;
            if (_skin != null) _skin.Color = Color.White;
        }

        protected internal override void OnDisable()
        {
            StopListening();
            SetDefault();
        }

        private void SwitchSkeletons(bool on)
        {
            if (_mainSkeleton != null) _mainSkeleton.Enabled = on;
            for (int i = 0; i < _eyeSkeletons.Length; i++)
                if (_eyeSkeletons[i] != null) _eyeSkeletons[i].Enabled = on;
        }
    }
}
