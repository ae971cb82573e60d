using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;
using platform.tween;

namespace match_ui.effects.characters
{
    /// <summary>
    /// Getting up after a knock-down. While it plays the body's colliders sit on a layer the ball ignores, so a
    /// rising character is not hit again before it stands.
    /// </summary>
    public sealed class UpAnimation : CharacterAnimation
    {
        public const int DefaultLayer = 11;
        public const int UpAnimationLayer = 30;

        public string _upAnimation;
        public float _endAnimationPositionFoot;
        public List<GameObject> _gameObjectsDisableOnUp = new();
        public List<GameObject> _gameObjectEnableOnUp = new();
        public BasicCharacter _basicCharacter;
        public GameObject _gameObjectColliderFoot;
        public FallAnimation _fallAnimation;
        public List<GameObject> _gameObjectsColliderBall = new();

        // The get-up's one wait, made once and run again at every knock-down.
        private WaitThen _upRoutine;

        protected internal override void Start()
        {
            OnComplete = true;
            DurationAnimation = GetAnimationDurationByName(_upAnimation);
            _upRoutine ??= new WaitThen(BeginGetUp, null, 1, Stood);
            // Made before the first get-up, paused until one plays it (over the clip's length known by then).
            if (_gameObjectColliderFoot != null && _footRise == null)
            {
                _footRise = _gameObjectColliderFoot.Transform.TweenLocalPositionY(_endAnimationPositionFoot, DurationAnimation).SetAutoKill(false);
                _footRise.Pause();
            }
        }

        protected internal override void OnEnable() => DefaultState();

        public void PlayUpAnimation()
        {
            OnComplete = false;
            _upRoutine ??= new WaitThen(BeginGetUp, null, 1, Stood);
            // The wait's length is set when the get-up begins: it may learn its clip's length only then.
            _upRoutine.Start(this);
        }

        public void DisableUp()
        {
            _upRoutine?.Stop();
            DefaultState();
        }

        private void BeginGetUp()
        {
            SetLayer(UpAnimationLayer);
            SwipeObject(_gameObjectEnableOnUp, true);
            // The duration is always that of the common get-up, even where a character rises with its own clip.
            if (DurationAnimation <= 0f) DurationAnimation = GetAnimationDurationByName(_upAnimation);
            bool bruno = _basicCharacter != null && _basicCharacter.CharacterName == CharacterNames.Bruno;
            PlayAnimationCharacter(bruno ? CharacterAnimationNames.BrunoUpAnimationName : _upAnimation, false);
            MoveFootUp();
            _upRoutine.ForSeconds(DurationAnimation);
        }

        // The foot's rise is one kept tween, played again at every get-up.
        private ValueTween<float> _footRise;

        private void MoveFootUp()
        {
            if (_gameObjectColliderFoot == null) return;
            if (_footRise != null && _footRise.Replay(_endAnimationPositionFoot, DurationAnimation)) return;
            _footRise?.Kill();
            _footRise = _gameObjectColliderFoot.Transform.TweenLocalPositionY(_endAnimationPositionFoot, DurationAnimation).SetAutoKill(false);
        }

        // The rise ends with the get-up's wait, and may still move the foot in the frame the character stands. Left
        // to run, it would lower the foot again after it was put back, and the body would stand on it off the ground.
        private void StopFootRise() => _footRise?.Pause();

        private void Stood()
        {
            StopFootRise();
            _fallAnimation?.SetupDefaultPosition(true);
            SwipeObject(_hideShowObjects, true);
            SwipeObject(_gameObjectsDisableOnUp, false);
            SwipeCharacter(false);
            if (_mainSkeleton != null) _mainSkeleton.Enabled = _basicCharacter == null || (_basicCharacter.RenderersRevealed && !_basicCharacter.IsInvisible);
            OnComplete = true;
            SetLayer(DefaultLayer);
            EventManager.Invoke(GameEvents.ON_CHARACTER_UP);
        }

        private void DefaultState()
        {
            StopFootRise();
            _fallAnimation?.SetupDefaultPosition(false);
            SwipeCharacter(false);
            SetLayer(DefaultLayer);
            SwipeObject(_gameObjectEnableOnUp, true);
            SwipeObject(_hideShowObjects, true);
            SwipeObject(_gameObjectsDisableOnUp, false);
        }

        private void SetLayer(int layer)
        {
            for (int i = 0; i < _gameObjectsColliderBall.Count; i++)
                if (_gameObjectsColliderBall[i] != null) _gameObjectsColliderBall[i].Layer = layer;
        }
    }
}
