using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;
using platform.tween;

namespace match
{
    /// <summary>
    /// Drives the match camera: a zoom-out when a match begins, a follow whose target becomes whichever character
    /// or the ball leaves the view, a re-centring after each goal and a stop when the match ends or is left.
    /// </summary>
    public sealed class CameraMatchBehaviour : Behaviour
    {
        public Transform _zeroTransform;
        public float _duration = 1.2f;
        public float _zoomedSize = 3.5f;
        public float _deadZoneHeight = 0.6f;
        public float _ballDeadZoneWidth = 0.5f;
        public float _characterDeadZoneWidth = 0.3f;

        private readonly List<Transform> _charactersList = new();
        private FollowCamera _virtualCamera;
        private float _characterInitialScaleX = 1f;
        private float _initialZoomSize;
        private float _cameraTransformWidth;
        private Vector3 _zoomInCameraPos = new(0f, 0f, -1f);
        private Vector3 _initialCameraPos;
        private Transform _ballTransform;
        private bool _backButtonClicked;
        private bool _restartingPosition;
        private bool _fixPosition;
        private readonly Subscriptions subs = new();
        private readonly Subscriptions followSubs = new();

        public Transform FollowTarget => _virtualCamera?.Follow;
        public float ViewWidth => _cameraTransformWidth;

        protected internal override void Awake()
        {
            _virtualCamera = GetComponent<FollowCamera>();
            _initialCameraPos = Transform.Position;
            _zoomInCameraPos = new Vector3(0f, _initialCameraPos.Y - 1.5f, -1f);
            _initialZoomSize = GetComponent<Camera>()?.OrthographicSize ?? 5.4f;
        }

        protected internal override void Start()
        {
            subs.On(GameEvents.GAME_COUNTDOWN_FINISH, StartFollow)
                .On<Ball>(CreationEvents.BALL_CREATION, OnBall)
                .On<BasicCharacter>(CreationEvents.PLAYER_CREATION, OnPlayer)
                .On<BasicCharacter>(CreationEvents.AI_CREATION, OnAi)
                .On<BasicCharacter>(CreationEvents.CHARACTER_DESTROY, OnDestroyed)
                .On(GameEvents.GAME_END_ANIMATION, StopCameraFollow)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnBack)
                .On(GameEvents.RESUME_AFTER_GOAL, RestartCameraPosition)
                .On(GameEvents.RESUME_IN_TUTORIAL, RestartCameraPosition)
                .On(ClassEvents.YES_BUTTON_CLICKED, RestartCameraPosition)
                .On<bool>(CheatEvent.FIX_CAMERA_POSITION, OnFix);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            StopFollowStep();
        }

        private void OnFix(bool value) => _fixPosition = value;
        private void OnBall(Ball ball) => _ballTransform = ball?.Transform;

        private void OnPlayer(BasicCharacter c)
        {
            if (c == null || _charactersList.Contains(c.Transform)) return;
            _characterInitialScaleX = c.Transform.LocalScale.X;
            _charactersList.Add(c.Transform);
        }

        private void OnAi(BasicCharacter c)
        {
            if (c != null && !_charactersList.Contains(c.Transform)) _charactersList.Add(c.Transform);
        }

        private void OnDestroyed(BasicCharacter c)
        {
            if (c != null) _charactersList.Remove(c.Transform);
        }

        public void StartMatchAnimation()
        {
            _backButtonClicked = false;
            if (_virtualCamera == null) return;
            _virtualCamera.LensOrthographicSize = _zoomedSize;
            Transform.Position = _zoomInCameraPos;
            _virtualCamera.Follow = null;
            Transform.TweenPosition(_initialCameraPos, _duration);
            _virtualCamera.ZoomTo(_initialZoomSize, _duration);
            _virtualCamera.Body.DeadZoneHeight = _deadZoneHeight;
        }

        private void StartFollow()
        {
            if (!followSubs.IsListening) followSubs.On(UpdateHubEvents.LATE_UPDATE, FollowStep);
        }

        private void StopFollowStep() => followSubs.Clear();

        /// <summary>One late-frame pass: a character leaving the view takes the camera, then the ball may.</summary>
        public void FollowStep()
        {
            Camera camera = _virtualCamera?.Camera;
            if (camera == null) return;
            float halfWidth = camera.OrthographicSize * camera.Aspect;
            float r = Transform.Position.X + halfWidth;
            if (_cameraTransformWidth == 0f) _cameraTransformWidth = 2f * halfWidth;
            float w = _cameraTransformWidth;
            if (_charactersList.Count == 0 || _ballTransform == null) return;

            bool followed = false;
            for (int i = 0; i < _charactersList.Count; i++)
            {
                Transform c = _charactersList[i];
                if (!c.IsAlive()) continue;
                float x = c.LocalPosition.X;
                float s = x <= 0f ? -_characterInitialScaleX : _characterInitialScaleX;
                float far = x + 2f * s;
                if (far > r || far < r - w)
                {
                    Follow(c, _characterDeadZoneWidth);
                    followed = true;
                }
                if (followed && Vector3.Distance(_ballTransform.LocalPosition, c.LocalPosition) > w / 2f) return;
            }

            float b = _ballTransform.LocalPosition.X;
            float m = w / 2f - _ballDeadZoneWidth * w / 2f;
            if (b > r - m || b < r - w + m) Follow(_ballTransform, _ballDeadZoneWidth);
        }

        private void Follow(Transform target, float deadZoneWidth)
        {
            if (_restartingPosition || _fixPosition || _virtualCamera == null || _virtualCamera.Follow == target) return;
            _virtualCamera.Enabled = true;
            _virtualCamera.Body.Enabled = true;
            if (_backButtonClicked)
            {
                target = _zeroTransform;
                deadZoneWidth = 0f;
            }
            _virtualCamera.Follow = target;
            _virtualCamera.Body.DeadZoneWidth = deadZoneWidth;
            _virtualCamera.Body.UnlimitedSoftZone = true;
            _virtualCamera.Body.DeadZoneHeight = _deadZoneHeight;
        }

        public void RestartCameraPosition()
        {
            if (GameObject.ActiveInHierarchy) StartCoroutine(Recentre());
        }

        private IEnumerator Recentre()
        {
            Follow(_zeroTransform, 0f);
            _restartingPosition = true;
            yield return new WaitForSeconds(0.5f);
            _restartingPosition = false;
        }

        private void StopCameraFollow()
        {
            StopFollowStep();
            _charactersList.Clear();
            if (_virtualCamera == null) return;
            _virtualCamera.Body.Enabled = false;
            _virtualCamera.Follow = null;
            Transform.Position = _initialCameraPos;
        }

        private void OnBack()
        {
            StopFollowStep();
            _charactersList.Clear();
            _backButtonClicked = true;
        }
    }
}
