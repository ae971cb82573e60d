using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace match.locations
{
    /// <summary>
    /// The two trains of the Metro ground: the lower one crosses at kick-off and again with three seconds left,
    /// the upper one twice, 15 to 20 s apart. Each crossing is announced by its sound a little ahead.
    /// </summary>
    public sealed class TrainAnimation : Behaviour
    {
        private const float START_SOUND_DIF_BOTTOM = 0.65f;
        private const float START_SOUND_DIF_TOP = 2.5f;
        private const float TIME_UNTIL_END_MATCH = 3f;
        private const float MIN_TOP_TRAIN_WAIT = 15f;
        private const float MAX_TOP_TRAIN_WAIT = 20f;
        private const int TOP_TRAIN_PASSES = 2;

        private static readonly WaitForSeconds BottomSoundLead = new(START_SOUND_DIF_BOTTOM);
        private static readonly WaitForSeconds TopSoundLead = new(START_SOUND_DIF_TOP);

        public Transform _topTrain;
        public Transform _bottomTrain;

        /// <summary>Crossing time of the upper train, seconds.</summary>
        public float _duration = 5f;

        /// <summary>Crossing time of the lower train, seconds.</summary>
        public float _durationForBottomTrain = 3.5f;

        /// <summary>Run when a train starts crossing (the camera shakes).</summary>
        public Action TopTrainIsGoing;
        public Action BottomTrainIsGoing;

        /// <summary>Run when the trains are stopped.</summary>
        public Action StopShakeCamera;

        private float _topTrainStartPositionX;
        private float _bottomTrainStartPositionX;
        private bool _canPlaySecondBottomTrainAnimation;
        private bool _isMetroLocationSelected;
        private readonly Subscriptions subs = new();

        /// <summary>Whether the Metro ground was chosen for the coming match.</summary>
        public bool IsMetroLocationSelected => _isMetroLocationSelected;

        protected internal override void Awake()
        {
            subs.On<bool>(GameEvents.GAME_START, OnGameStart)
                .On(MainMenuBoostPickerEvents.METRO_LOCATION_SELECTED, OnMetroLocationSelected)
                .On<float>(ScorePanelEvents.TIMER_TICK, OnTimerTick)
                .On(GameEvents.GAME_TIMER_FINISH, StopTrains)
                .On(GameEvents.GAME_END_ANIMATION, StopTrains)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, StopTrains);
        }

        protected internal override void Start()
        {
            if (_topTrain != null) _topTrainStartPositionX = _topTrain.LocalPosition.X;
            if (_bottomTrain != null) _bottomTrainStartPositionX = _bottomTrain.LocalPosition.X;
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnMetroLocationSelected() => _isMetroLocationSelected = true;

        private void OnGameStart(bool isTrainingMatch)
        {
            if (isTrainingMatch || !_isMetroLocationSelected) return;
            _canPlaySecondBottomTrainAnimation = true;
            PrepareTopCrossing();
            StartCoroutine(BottomTrainRoutine());
            StartCoroutine(TopTrainRoutine());
        }

        private void OnTimerTick(float timeLeft)
        {
            if (timeLeft - TIME_UNTIL_END_MATCH != 0f || !_canPlaySecondBottomTrainAnimation) return;
            _canPlaySecondBottomTrainAnimation = false;
            StartCoroutine(BottomTrainRoutine());
        }

        private void StopTrains()
        {
            _canPlaySecondBottomTrainAnimation = false;
            _isMetroLocationSelected = false;
            StopShakeCamera?.Invoke();
            StopAllCoroutines();
        }

        private IEnumerator BottomTrainRoutine()
        {
            EventManager.Invoke(StadiumSoundEvent.SOUND_TRAIN_SECOND);
            yield return BottomSoundLead;
            if (_bottomTrain == null) yield break;
            PlaceAt(_bottomTrain, _bottomTrainStartPositionX);
            BottomTrainIsGoing?.Invoke();
            _bottomTrain.TweenLocalPositionX(-_bottomTrainStartPositionX, _durationForBottomTrain);
        }

        // The pause before each top train, given a new length for every pass.
        private readonly WaitForSeconds _topTrainPause = new(0f);

        private IEnumerator TopTrainRoutine()
        {
            for (int pass = 0; pass < TOP_TRAIN_PASSES; pass++)
            {
                _topTrainPause.Reuse(GameRandom.Range(MIN_TOP_TRAIN_WAIT, MAX_TOP_TRAIN_WAIT) - START_SOUND_DIF_TOP);
                yield return _topTrainPause;
                EventManager.Invoke(StadiumSoundEvent.SOUND_TRAIN);
                yield return TopSoundLead;
                if (_topTrain == null) yield break;
                PlaceAt(_topTrain, _topTrainStartPositionX);
                TopTrainIsGoing?.Invoke();
                yield return TopCrossing().WaitForCompletion();
            }
        }

        // One crossing tween, played again for every pass of every match.
        private ValueTween<float> _topCrossing;

        private Tween TopCrossing()
        {
            float end = -_topTrainStartPositionX;
            if (_topCrossing != null && _topCrossing.Duration == _duration && _topCrossing.Replay(end)) return _topCrossing;
            _topCrossing?.Kill();
            _topCrossing = _topTrain.TweenLocalPositionX(end, _duration).SetAutoKill(false);
            return _topCrossing;
        }

        // Made paused before play begins, so the first pass in the middle of a match makes nothing.
        private void PrepareTopCrossing()
        {
            if (_topTrain == null || (_topCrossing != null && _topCrossing.IsActive)) return;
            _topCrossing = _topTrain.TweenLocalPositionX(-_topTrainStartPositionX, _duration).SetAutoKill(false);
            _topCrossing.Pause();
            // Its wait too, which the routine yields on every pass.
            _topCrossing.WaitForCompletion();
        }

        private static void PlaceAt(Transform train, float x)
        {
            System.Numerics.Vector3 p = train.LocalPosition;
            p.X = x;
            train.LocalPosition = p;
        }
    }
}
