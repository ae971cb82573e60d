using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using platform.engine;
using platform.input;
using platform.storage;

namespace match_ui.controls
{
    /// <summary>
    /// Watches the raw touches in a band across the screen and turns each short touch (a tap, not a swipe) into
    /// the player's throw event. In the joystick scheme the band is only the right half, where the joystick is not.
    /// </summary>
    public sealed class SwipeDetection : Behaviour
    {
        private const int MaxFingers = 10;

        private Rect _buttonsRect, _joystickRect, _rect;
        private float _minSwipeDistance;
        private bool _isGameStarted;
        private readonly Subscriptions _events = new();
        private readonly Subscriptions _check = new();
        private readonly Vector2[] _starts = new Vector2[MaxFingers];
        private readonly bool[] _tracked = new bool[MaxFingers];
        private Action _checkTouches;

        public bool BlockTap { get; set; }
        public bool BlockSwipe { get; set; }
        public bool IsDetecting => _check.IsListening;
        public Rect TouchArea => _rect;

        protected internal override void Awake()
        {
            float w = Screen.Width, h = Screen.Height;
            _buttonsRect = new Rect(0f, h / 3.6f, w, h / 1.8f);
            _joystickRect = new Rect(w * 0.5f, h / 3.6f, w * 0.5f, h / 1.8f);
            SelectArea(Preferences.GetInt(ControlButtonsController.CONTROLS_TYPE_KEY));
            _checkTouches = CheckTouches;
            _events.On(GameEvents.GAME_INITIALIZED, Arm)
                .On<EnvironmentRatios>(ParameterChangeEvents.CHANGE_MIN_SWIPE_DISTANCE, UpdateMinSwipeDistance)
                .On<int>(PlayerControlEvents.CHANGE_CONTROLS_TYPE, SelectArea)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, EnableTouchDetection)
                .On(GameEvents.GAME_END_ANIMATION, DisableTouchDetection)
                .On(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK, DisableTouchDetection);
        }

        protected internal override void OnDestroy()
        {
            _events.Clear();
            _check.Clear();
        }

        public void EnableTouchDetection()
        {
            if (!_check.IsListening) _check.On(UpdateHubEvents.UPDATE, _checkTouches);
        }

        public void DisableTouchDetection() => _check.Clear();

        public void UpdateMinSwipeDistance(EnvironmentRatios ratios)
        {
            if (ratios != null) _minSwipeDistance = ratios.MinSwipeDistance;
        }

        /// <summary>The desktop's tap key: a tap in the band, under the same gates as a touch.</summary>
        public void TapFromKey()
        {
            if (IsDetecting && _isGameStarted) RaiseTap();
        }

        /// <summary>Starts detecting: a match arms it when it initialises, the training when its drills begin.</summary>
        public void Arm()
        {
            _minSwipeDistance = RemoteConfigsSettings.EnvironmentRatios?.MinSwipeDistance ?? _minSwipeDistance;
            _isGameStarted = true;
        }

        private void SelectArea(int scheme) => _rect = scheme == ControlButtonsController.SCHEME_BUTTONS ? _buttonsRect : _joystickRect;

        private void CheckTouches()
        {
            if (!_isGameStarted) return;
            float h = Screen.Height;
            for (int i = 0; i < Input.TouchCount; i++)
            {
                Touch touch = Input.GetTouch(i);
                int id = touch.FingerId;
                if (id < 0 || id >= MaxFingers) continue;
                // Touches arrive in window pixels with y down; the band is measured from the lower left.
                var position = new Vector2(touch.Position.X, h - touch.Position.Y);
                if (touch.Phase == TouchPhase.Began)
                {
                    _starts[id] = position;
                    _tracked[id] = true;
                }
                if (!_tracked[id]) continue;
                bool ended = touch.Phase == TouchPhase.Ended || touch.Phase == TouchPhase.Canceled;
                if (ended) _tracked[id] = false;
                if (!Inside(position) || !Inside(_starts[id])) continue;
                if (touch.Phase == TouchPhase.Ended && !IsSwipe(position, _starts[id])) RaiseTap();
            }
        }

        private bool Inside(Vector2 p) => p.X >= _rect.X && p.X < _rect.X + _rect.Width && p.Y >= _rect.Y && p.Y < _rect.Y + _rect.Height;

        private bool IsSwipe(Vector2 now, Vector2 start) =>
            !BlockSwipe && (MathF.Abs(now.X - start.X) >= _minSwipeDistance || MathF.Abs(now.Y - start.Y) >= _minSwipeDistance);

        private void RaiseTap()
        {
            if (!BlockTap) EventManager.Invoke(InputInteractionsEvents.PLAYER_TOUCH_EVENT);
        }
    }
}
