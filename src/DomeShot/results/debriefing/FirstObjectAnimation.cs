using System.Numerics;
using core.loader;
using platform.engine;
using platform.tween;

namespace results.debriefing
{
    /// <summary>
    /// The first panel of the debriefing (the two players, their ranks and the match line): it keeps where its
    /// elements were laid out, puts them back each time it is shown, and hands over to the reward panel.
    /// </summary>
    public sealed class FirstObjectAnimation : Behaviour
    {
        public Transform _matchInfo;
        public Transform _playerTransform;
        public Transform _playerRankTransform;
        public Transform _enemyTransform;
        public Transform _enemyRankTransform;
        public DebriefingSwitchAnimation _debriefingSwitchAnimation;

        public Vector2 _playerStartPosition, _playerRankStartPosition, _enemyStartPosition, _enemyRankStartPosition, _matchInfoStartPosition;
        public bool _initStartPosition;

        private Sequence _sequence;

        protected internal override void OnEnable()
        {
            if (_initStartPosition) Restore();
            else if (LoadDataSystem.AllAssetsLoaded) Capture();
        }

        /// <summary>Starts the switch on the next tween update.</summary>
        public void StartMoveAnimations()
        {
            _sequence?.Kill();
            _sequence = Tweens.Sequence().AppendCallback(() => _debriefingSwitchAnimation?.StartAnimationAfterSwitch());
        }

        private void Capture()
        {
            _initStartPosition = true;
            _playerStartPosition = Local(_playerTransform);
            _playerRankStartPosition = Local(_playerRankTransform);
            _enemyStartPosition = Local(_enemyTransform);
            _enemyRankStartPosition = Local(_enemyRankTransform);
            _matchInfoStartPosition = Local(_matchInfo);
        }

        private void Restore()
        {
            Put(_playerTransform, _playerStartPosition);
            Put(_playerRankTransform, _playerRankStartPosition);
            Put(_enemyTransform, _enemyStartPosition);
            Put(_enemyRankTransform, _enemyRankStartPosition);
            Put(_matchInfo, _matchInfoStartPosition);
        }

        private static Vector2 Local(Transform t) => t == null ? Vector2.Zero : new Vector2(t.LocalPosition.X, t.LocalPosition.Y);

        private static void Put(Transform t, Vector2 p)
        {
            if (t != null) t.LocalPosition = new Vector3(p, 0f);
        }
    }
}
