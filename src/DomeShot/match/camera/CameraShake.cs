/*
 * Turns train events into timed camera noise. Awake finds the noise channel and makes one reusable
 * routine per train, Start subscribes to the train events, and OnDestroy unsubscribes. A train
 * event sets its routine's length and starts it; the routine waits, raises the gains, waits again
 * and zeroes them. Both routines and the stop event write the same two gains through SetGains, so
 * the latest write wins.
 */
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

        /// <summary>
        /// Seconds of shaking, counted after the start delay: with 5, the top train's shake ends
        /// about 5.25 s after its event.
        /// </summary>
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
            // Stays null when the object has no FollowCamera; SetGains then does nothing.
            _noise = _virtualCamera?.Noise;
            _topShake = new ShakeRoutine(this);
            _bottomShake = new ShakeRoutine(this);
        }

        protected internal override void Start()
        {
            TrainAnimation trains = _trainAnimation;
            // The reference must be set before Start runs; without it nothing is subscribed and
            // the camera never shakes.
            if (trains == null) return;
            // Each subscription is paired with its removal, and both use the local variable, so
            // they reach the same object even if the field is reassigned later.
            subs.Add(() => trains.TopTrainIsGoing += OnTopTrain, () => trains.TopTrainIsGoing -= OnTopTrain)
                .Add(() => trains.BottomTrainIsGoing += OnBottomTrain, () => trains.BottomTrainIsGoing -= OnBottomTrain)
                .Add(() => trains.StopShakeCamera += StopShake, () => trains.StopShakeCamera -= StopShake);
        }

        protected internal override void OnDestroy() => subs.Clear();

        // One shake per train, made with the camera: the top train passes twice a match.
        private ShakeRoutine _topShake, _bottomShake;

        private void OnTopTrain() => _topShake.For(_shakeTimingForTopTrain).Start(this);
        private void OnBottomTrain() => _bottomShake.For(_shakeTimingForBottomTrain).Start(this);
        private void StopShake() => SetGains(0f, 0f);

        /// <summary>The start delay, the ground shaking for some seconds, then still again.</summary>
        private sealed class ShakeRoutine : ReusableRoutine
        {
            private readonly CameraShake owner;
            private readonly WaitForSeconds length = new(0f);
            private int step;

            public ShakeRoutine(CameraShake owner) => this.owner = owner;

            /// <summary>
            /// Sets the shaking time and returns the routine so that Start can be chained. The wait
            /// object is reused rather than created for each train.
            /// </summary>
            public ShakeRoutine For(float seconds)
            {
                length.Reuse(seconds);
                return this;
            }

            protected override void Rewind() => step = 0;

            public override bool MoveNext()
            {
                // Each call runs one step and moves the counter on. Steps 0 and 1 hand back a wait
                // and return true; step 2 stills the camera and falls out to the ending below, as
                // would any later call.
                switch (step++)
                {
                    case 0:
                        Current = StartDelay;
                        return true;
                    case 1:
                        // The gains are read here, after the delay, so changes made to the fields
                        // before this moment still count.
                        owner.SetGains(owner._amplitudeGain, owner._frequencyGain);
                        Current = length;
                        return true;
                    case 2:
                        owner.SetGains(0f, 0f);
                        break;
                }
                Current = null;
                return false;
            }
        }

        private void SetGains(float amplitude, float frequency)
        {
            if (_noise == null) return;
            _noise.AmplitudeGain = amplitude;
            _noise.FrequencyGain = frequency;
        }
    }
}
