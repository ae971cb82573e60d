/*
 * Animates the Iceberg scenery with two tween sequences that start when the component is enabled
 * and are killed when it is disabled. The windmill repeats one linear turn without end. The ship
 * has no loop of its own: each finished voyage calls the opposite one, and a random draw picks the
 * first direction. The transforms must be assigned before enabling, since a missing one leaves its
 * part standing still.
 */
using System.Numerics;
using platform.engine;
using platform.tween;

namespace match.locations
{
    /// <summary>The Iceberg ground's moving scenery: a windmill turning without end and a ship sailing back and forth.</summary>
    public sealed class IcebergAnimationsController : Behaviour
    {
        private const float WINDMILL_TURN_SECONDS = 7f;
        private const float SHIP_WAIT_SECONDS = 5f;
        private const float SHIP_VOYAGE_SECONDS = 30f;

        public Transform _windmillBlades;

        /// <summary>Where the blades turn to in one cycle: a whole turn about z.</summary>
        public Vector3 _rotateVector = new(0f, 0f, -360f);

        public Transform _ship;
        public Transform _leftDestination;
        public Transform _rightDestination;

        /// <summary>The ship's scale while it sails to the left and to the right (the picture faces right).</summary>
        public Vector3 _shipLeftScale = new(-1f, 1f, 1f);
        public Vector3 _shipRightScale = Vector3.One;

        private Sequence _windmillSequence;
        private Sequence _shipSequence;
        private Action _voyageLeft;
        private Action _voyageRight;

        protected internal override void Awake()
        {
            // Each voyage hands on the other's delegate as its follow-up, so both must be set
            // before OnEnable starts the first one.
            _voyageLeft = VoyageToLeft;
            _voyageRight = VoyageToRight;
        }

        protected internal override void OnEnable()
        {
            StartWindmill();
            if (GameRandom.Range(0, 2) == 1) VoyageToRight();
            else VoyageToLeft();
        }

        protected internal override void OnDisable()
        {
            _windmillSequence?.Kill();
            _windmillSequence = null;
            _shipSequence?.Kill();
            _shipSequence = null;
            // Back to zero, so that the next enabling turns the whole way from 0 to -360 again and
            // not from a half-finished angle.
            if (_windmillBlades != null) _windmillBlades.LocalEulerAngles = Vector3.Zero;
        }

        private void StartWindmill()
        {
            if (_windmillBlades == null) return;
            _windmillSequence = Tweens.Sequence()
                .Append(_windmillBlades.TweenLocalEulerAngles(_rotateVector, WINDMILL_TURN_SECONDS).SetEase(Ease.Linear))
                .SetLoops(-1);
        }

        private void VoyageToLeft() => Voyage(_rightDestination, _leftDestination, _shipLeftScale, _voyageRight);

        private void VoyageToRight() => Voyage(_leftDestination, _rightDestination, _shipRightScale, _voyageLeft);

        /// <summary>
        /// Puts the ship at its start, waits 5 s, sails for 30 s and then calls next, so a round
        /// trip takes 70 s. The field holds the newest sequence for OnDisable to kill.
        /// </summary>
        private void Voyage(Transform from, Transform to, Vector3 scale, Action next)
        {
            if (_ship == null || from == null || to == null) return;
            _ship.Position = from.Position;
            _ship.LocalScale = scale;
            _shipSequence = Tweens.Sequence()
                .AppendInterval(SHIP_WAIT_SECONDS)
                .Append(_ship.TweenPosition(to.Position, SHIP_VOYAGE_SECONDS))
                .OnComplete(next);
        }
    }
}
