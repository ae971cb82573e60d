/*
 * Moves and zooms the match camera in response to game events. StartMatchAnimation zooms out from
 * a close-up to a lens size that frames the goals. The end of the countdown then hooks FollowStep
 * to the late-update event, and Follow hands the rig a new target when a character or the ball
 * nears the edge of the view. Follow is the gate for target changes: it refuses them during a
 * re-centring or while the position is fixed, and swaps in the neutral point after the back
 * button. The cached lens size and view width are renewed when the window changes size.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.utils;
using platform.engine;
using platform.render;
using platform.tween;

namespace match
{
    /// <summary>
    /// Drives the match camera: a zoom-out when a match begins, a follow whose target becomes whichever character
    /// or the ball leaves the view, a re-centring after each goal and a stop when the match ends or is left.
    /// After a finishing move the rig is off until the next opponent search has played its animation.
    /// </summary>
    public sealed class CameraMatchBehaviour : Behaviour
    {
        /// <summary>
        /// Neutral point: the target of a re-centring, and the one Follow puts in place of any
        /// other once the back button was clicked.
        /// </summary>
        public Transform _zeroTransform;
        public float _duration = 1.2f;
        public float _zoomedSize = 3.5f;
        public float _deadZoneHeight = 0.6f;
        public float _ballDeadZoneWidth = 0.5f;
        public float _characterDeadZoneWidth = 0.3f;
        public IosGameCameraSideController _cameraSideController;

        private const string FindOpponentDialogName = "FindOpponentDialog";

        private readonly List<Transform> _charactersList = new();
        private FollowCamera _virtualCamera;
        private FramingBody _body;
        private Camera _camera;
        private float _characterInitialScaleX = 1f;
        private float _initialZoomSize;
        /// <summary>
        /// View width in world units; 0 means not measured, and FollowStep then measures it on its
        /// next pass.
        /// </summary>
        private float _cameraTransformWidth;
        private Vector3 _zoomInCameraPos = new(0f, 0f, -1f);
        private Vector3 _initialCameraPos;
        private Transform _ballTransform;
        private Sequence _sequence;
        private bool _backButtonClicked;
        private bool _restartingPosition;
        private bool _fixPosition;
        private bool zoomMeasured;
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Kept apart from subs so that the follow step can be unhooked and hooked again between
        /// matches while the event handlers stay registered.
        /// </summary>
        private readonly Subscriptions followSubs = new();
        private Func<float> lensGetter;
        private Action<float> lensSetter;
        private Action onZoomedOut;

        public Transform FollowTarget => _virtualCamera?.Follow;
        public float ViewWidth => _cameraTransformWidth;

        protected internal override void Awake()
        {
            _virtualCamera = GetComponent<FollowCamera>();
            // The position set in the scene is the rest position: the zoom-out ends there and
            // StopCameraFollow returns to it.
            _initialCameraPos = Transform.Position;
            _camera = Camera.Main ?? GetComponent<Camera>();
            _zoomInCameraPos = new Vector3(0f, 0f, -1f);
            lensGetter = () => _virtualCamera.LensOrthographicSize;
            lensSetter = size => _virtualCamera.LensOrthographicSize = size;
            onZoomedOut = () => SetDeadZoneHeight(_deadZoneHeight);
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
                .On(GameEvents.FATALITY_END, OnFatalityEnd)
                .On(ClassEvents.FIND_OPPONENT_ANIMATION_END, OnFindOpponentAnimationEnd)
                .On(GameEvents.RESUME_AFTER_GOAL, RestartCameraPosition)
                .On(GameEvents.RESUME_IN_TUTORIAL, RestartCameraPosition)
                .On(ClassEvents.YES_BUTTON_CLICKED, RestartCameraPosition)
                .On(TutorialEvents.GAME_PREPARE, OnGamePrepare)
                .On<bool>(CheatEvent.FIX_CAMERA_POSITION, OnFix);
            DialogManager dialogs = DialogManager.Instance;
            if (dialogs != null)
            {
                subs.Add(() => dialogs.DialogShowCompleteEvent += OnDialogShowComplete, () =>
                {
                    // The dialog layer may be gone first when the game shuts down.
                    if (dialogs.IsAlive()) dialogs.DialogShowCompleteEvent -= OnDialogShowComplete;
                });
            }
            MeasureInitialZoom();
        }

        // A match started in the frame the scene was built comes before Start: the lens is measured before it zooms.
        private void MeasureInitialZoom()
        {
            // Runs once, from Start or StartMatchAnimation, whichever comes first; the flag also
            // lets LateUpdate begin to watch the window size.
            if (zoomMeasured) return;
            zoomMeasured = true;
            _initialZoomSize = FramedSize();
        }

        // Both goals stand in the view at any window shape: the lens follows the window's aspect.
        private float FramedSize()
        {
            // LateUpdate compares the window with these two values, so calling this method also
            // marks the present size as handled.
            framedWidth = Screen.Width;
            framedHeight = Screen.Height;
            float aspect = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 0f;
            // A window height of 0 gives aspect 0 and skips the layout: the lens then keeps its
            // present size, or takes 5.4 when there is no virtual camera.
            float size = aspect > 0f ? match.locations.StadiumLayout.Current.FramedCameraSize(aspect) : _virtualCamera?.LensOrthographicSize ?? 5.4f;
            // A tablet's own size would cut the goals off at the sides of this pitch: it is a floor, not the size.
            if (_cameraSideController != null && _cameraSideController.IsTablet()) size = MathF.Max(size, _cameraSideController.TabletSize());
            return size;
        }

        private int framedWidth, framedHeight;

        // A window resized in play reframes at once, unless the zoom-out is still running towards the old frame.
        protected internal override void LateUpdate()
        {
            if (!zoomMeasured || (framedWidth == Screen.Width && framedHeight == Screen.Height)) return;
            _initialZoomSize = FramedSize();
            _cameraTransformWidth = 0f;
            if (!followSubs.IsListening || _virtualCamera == null) return;
            // A running zoom-out would go on writing the lens towards the old size, so it is
            // finished first and the new size is written after it.
            if (_sequence != null && _sequence.IsActive) _sequence.Complete();
            _virtualCamera.LensOrthographicSize = _initialZoomSize;
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            StopFollowStep();
            _sequence?.Kill();
        }

        private FramingBody Body => _body ??= _virtualCamera?.Body;

        private void OnFix(bool value) => _fixPosition = value;
        private void OnBall(Ball ball) => _ballTransform = ball?.Transform;

        private void OnPlayer(BasicCharacter c)
        {
            if (c == null || _charactersList.Contains(c.Transform)) return;
            // Only the player's scale is kept, and FollowStep uses it as the reach of the bot too;
            // until a player is created it is 1.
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
            // The only place that clears this flag: until the next match starts, Follow keeps
            // sending the camera to the neutral point.
            _backButtonClicked = false;
            if (_virtualCamera == null) return;
            MeasureInitialZoom();
            _initialZoomSize = FramedSize();
            _virtualCamera.LensOrthographicSize = _zoomedSize;
            Transform.Position = _zoomInCameraPos;
            // A target left over from the last match would pull the camera away from the zoom-out.
            _virtualCamera.Follow = null;
            _sequence?.Kill();
            // Position and lens change side by side over _duration, by default from size 3.5 at
            // (0, 0, -1) to the framed size at the rest position. The old sequence is killed
            // first, or two would write the same values.
            _sequence = Tweens.Sequence()
                .Append(Transform.TweenPosition(_initialCameraPos, _duration))
                .Join(Tweens.To(lensGetter, lensSetter, _initialZoomSize, _duration))
                .OnComplete(onZoomedOut);
        }

        /// <summary>
        /// Moves every rest point of the camera up by <paramref name="cameraPosY"/> world units (down when
        /// negative): the confiner's bounds, the neutral point and the rest and close-up positions.
        /// </summary>
        public void SetupInitValues(float cameraPosY)
        {
            // The shift adds up: two calls with 0.5 raise everything by 1. Call it after Awake,
            // which overwrites both stored positions, and before StartMatchAnimation, which hands
            // the rest position to the tween by value.
            var up = new Vector3(0f, cameraPosY, 0f);
            CameraConfiner confiner = _virtualCamera?.Confiner;
            if (confiner != null)
            {
                // Either the bounding shape or the confiner itself is moved, so the bounds shift
                // by the given amount once.
                if (confiner.BoundingShape.IsAlive()) confiner.BoundingShape.Position += up;
                else confiner.Move(new Vector2(0f, cameraPosY));
            }
            if (_zeroTransform.IsAlive()) _zeroTransform.Position += up;
            _initialCameraPos.Y += cameraPosY;
            _zoomInCameraPos.Y += cameraPosY;
        }

        private void StartFollow()
        {
            // A second registration would run the step twice per frame.
            if (!followSubs.IsListening) followSubs.On(UpdateHubEvents.LATE_UPDATE, FollowStep);
        }

        private void StopFollowStep() => followSubs.Clear();

        /// <summary>One late-frame pass: a character leaving the view takes the camera, then the ball may.</summary>
        public void FollowStep()
        {
            if (!_camera.IsAlive()) return;
            // World X of the right edge of the view; the left edge is r - w.
            float r = _camera.ScreenToWorld(new Vector2(Screen.Width, 0f)).X;
            // Doubling the right edge gives the full width for a camera standing at x = 0.
            if (_cameraTransformWidth == 0f) _cameraTransformWidth = 2f * r;
            float w = _cameraTransformWidth;
            if (_charactersList.Count == 0 || _ballTransform == null) return;

            bool followed = false;
            for (int i = 0; i < _charactersList.Count; i++)
            {
                Transform c = _charactersList[i];
                if (!c.IsAlive()) continue;
                float x = c.LocalPosition.X;
                // The reach points outwards from the middle of the pitch. With scale 1, a
                // character at x = 5 is tested at 7 and one at -5 at -7; for r = 6.5 and w = 13
                // both count as leaving the view.
                float s = x <= 0f ? -_characterInitialScaleX : _characterInitialScaleX;
                float far = x + 2f * s;
                if (far > r || far < r - w)
                {
                    Follow(c, _characterDeadZoneWidth);
                    followed = true;
                }
                // With the ball more than half a view away from this character, the pass ends here
                // and the ball cannot take the camera back. Otherwise a later character or the
                // ball may still replace the target, so the last one to qualify wins.
                if (followed && Vector3.Distance(_ballTransform.LocalPosition, c.LocalPosition) > w / 2f) return;
            }

            float b = _ballTransform.LocalPosition.X;
            // Margin from each edge at which the ball takes the camera. With w = 12, r = 6 and a
            // dead zone of 0.5, m is 3, so the ball is followed beyond 3 or -3.
            float m = w / 2f - _ballDeadZoneWidth * w / 2f;
            if (b > r - m || b < r - w + m) Follow(_ballTransform, _ballDeadZoneWidth);
        }

        private void Follow(Transform target, float deadZoneWidth)
        {
            // An unchanged target returns early, so its dead zones are not written again on each
            // frame.
            if (_restartingPosition || _fixPosition || _virtualCamera == null || _virtualCamera.Follow == target) return;
            FramingBody body = Body;
            // This also switches the rig back on after OnFatalityEnd turned it off, as does the
            // end of the opponent animation.
            _virtualCamera.Enabled = true;
            body.Enabled = true;
            if (_backButtonClicked)
            {
                target = _zeroTransform;
                deadZoneWidth = 0f;
            }
            _virtualCamera.Follow = target;
            body.DeadZoneWidth = deadZoneWidth;
            body.UnlimitedSoftZone = true;
            body.DeadZoneHeight = _deadZoneHeight;
        }

        public void RestartCameraPosition()
        {
            // Reading the property fills _body, which StopCameraFollow needs before it will reset
            // the camera.
            _ = Body;
            if (GameObject.ActiveInHierarchy) StartCoroutine(Recentre());
        }

        private IEnumerator Recentre()
        {
            // Must come before the flag is set, since Follow refuses targets while it is up. For
            // the next half second FollowStep then cannot pull the camera off the neutral point.
            Follow(_zeroTransform, 0f);
            _restartingPosition = true;
            yield return new WaitForSeconds(0.5f);
            _restartingPosition = false;
        }

        private void StopCameraFollow()
        {
            StopFollowStep();
            _charactersList.Clear();
            // The field is read, not the property: if the framing body was never fetched, the
            // camera is left where it is.
            if (_body == null) return;
            // Body and target are released before the position is written, so that the rig does
            // not pull the camera away again; the next accepted Follow enables the body.
            _body.Enabled = false;
            _virtualCamera.Follow = null;
            Transform.Position = _initialCameraPos;
        }

        private void OnFatalityEnd()
        {
            if (_virtualCamera != null) _virtualCamera.Enabled = false;
        }

        private void OnFindOpponentAnimationEnd()
        {
            if (_virtualCamera != null) _virtualCamera.Enabled = true;
        }

        /// <summary>
        /// With no vertical dead zone the camera follows height changes at once; the end of the
        /// zoom-out or the next accepted Follow restores _deadZoneHeight.
        /// </summary>
        private void OnGamePrepare() => SetDeadZoneHeight(0f);

        private void OnDialogShowComplete(BaseDialog dialog)
        {
            if (dialog == null || dialog.Name != FindOpponentDialogName) return;
            RestartCameraPosition();
            // Set after the re-centring, because Follow writes _deadZoneHeight itself.
            SetDeadZoneHeight(0f);
        }

        private void SetDeadZoneHeight(float height)
        {
            FramingBody body = Body;
            if (body != null) body.DeadZoneHeight = height;
        }

        private void OnBack()
        {
            // Clearing the characters alone would already idle FollowStep, which returns on an
            // empty list; unhooking also spares the call per frame.
            StopFollowStep();
            _charactersList.Clear();
            _backButtonClicked = true;
        }
    }
}
