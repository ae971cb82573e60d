using System.Collections;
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

        private Coroutine _upRoutine;

        protected internal override void Start()
        {
            OnComplete = true;
            DurationAnimation = GetAnimationDurationByName(_upAnimation);
        }

        protected internal override void OnEnable() => DefaultState();

        public void PlayUpAnimation()
        {
            OnComplete = false;
            if (_upRoutine != null) StopCoroutine(_upRoutine);
            _upRoutine = StartCoroutine(GetUp());
        }

        public void DisableUp()
        {
            if (_upRoutine != null) StopCoroutine(_upRoutine);
            _upRoutine = null;
            DefaultState();
        }

        private IEnumerator GetUp()
        {
            SetLayer(UpAnimationLayer);
            SwipeObject(_gameObjectEnableOnUp, true);
            // The duration is always that of the common get-up, even where a character rises with its own clip.
            if (DurationAnimation <= 0f) DurationAnimation = GetAnimationDurationByName(_upAnimation);
            bool bruno = _basicCharacter != null && _basicCharacter.CharacterName == CharacterNames.Bruno;
            PlayAnimationCharacter(bruno ? CharacterAnimationNames.BrunoUpAnimationName : _upAnimation, false);
            _gameObjectColliderFoot?.Transform.TweenLocalPositionY(_endAnimationPositionFoot, DurationAnimation);

            yield return new WaitForSeconds(DurationAnimation);

            _fallAnimation?.SetupDefaultPosition(true);
            SwipeObject(_hideShowObjects, true);
            SwipeObject(_gameObjectsDisableOnUp, false);
            SwipeCharacter(false);
            if (_mainSkeleton != null) _mainSkeleton.Enabled = _basicCharacter == null || (_basicCharacter.RenderersRevealed && !_basicCharacter.IsInvisible);
            OnComplete = true;
            SetLayer(DefaultLayer);
            _upRoutine = null;
            EventManager.Invoke(GameEvents.ON_CHARACTER_UP);
        }

        private void DefaultState()
        {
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
