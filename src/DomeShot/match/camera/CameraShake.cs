using System.Collections;
using core.eventsystem;
using match.locations;
using platform.engine;
using platform.render;

namespace match.camera
{
    /// <summary>Shakes the match camera through its noise channel while a train crosses the Metro ground.</summary>
    public sealed class CameraShake : Behaviour
    {
        // The ground starts trembling a moment after the train is seen.
        private static readonly WaitForSeconds StartDelay = new(0.25f);

        public float _shakeTimingForTopTrain = 5f;
        public float _shakeTimingForBottomTrain = 3.5f;
        public float _frequencyGain = 1f;
        public float _amplitudeGain = 1f;
        public TrainAnimation _trainAnimation;

        private FollowCamera _virtualCamera;
        private CameraNoise _noise;
        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            _virtualCamera = GetComponent<FollowCamera>();
            _noise = _virtualCamera?.Noise;
        }

        protected internal override void Start()
        {
            TrainAnimation trains = _trainAnimation;
            if (trains == null) return;
            subs.Add(() => trains.TopTrainIsGoing += OnTopTrain, () => trains.TopTrainIsGoing -= OnTopTrain)
                .Add(() => trains.BottomTrainIsGoing += OnBottomTrain, () => trains.BottomTrainIsGoing -= OnBottomTrain)
                .Add(() => trains.StopShakeCamera += StopShake, () => trains.StopShakeCamera -= StopShake);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnTopTrain() => StartCoroutine(Shake(_shakeTimingForTopTrain));
        private void OnBottomTrain() => StartCoroutine(Shake(_shakeTimingForBottomTrain));
        private void StopShake() => SetGains(0f, 0f);

        private IEnumerator Shake(float seconds)
        {
            yield return StartDelay;
            SetGains(_amplitudeGain, _frequencyGain);
            yield return new WaitForSeconds(seconds);
            SetGains(0f, 0f);
        }

        private void SetGains(float amplitude, float frequency)
        {
            if (_noise == null) return;
            _noise.AmplitudeGain = amplitude;
            _noise.FrequencyGain = frequency;
        }
    }
}
