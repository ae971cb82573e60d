/*
 * Holds small helpers attached to a character's body. DirectionVectors gives the position of the
 * head or chest point and the direction from it to a ball, HitPoints gives the places for hit
 * effects, and GroundChecker passes ground contact to the character and its animator each frame.
 * The lookups fall back to a fixed value when a point is not set, so callers need no null check.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace match
{
    public enum DirectionVector
    {
        Head = 0,
        Chest = 1,
    }

    /// <summary>The named reference points of a character's body: the head point and the chest point.</summary>
    public sealed class DirectionVectors : Behaviour
    {
        public sealed class Vector
        {
            public DirectionVector _vectorType;
            public Transform _vectorTransform;

            public DirectionVector VectorType => _vectorType;
            /// <summary>
            /// An unset transform gives the world origin, which a caller cannot tell from a real
            /// point there.
            /// </summary>
            public Vector3 GetPosition() => _vectorTransform != null ? _vectorTransform.Position : Vector3.Zero;

            /// <summary>
            /// Returns a unit vector in the pitch plane, from this point to the ball. An offset of
            /// (3, 4) has length 5 and gives (0.6, 0.8, 0).
            /// </summary>
            public Vector3 GetDirection(Vector3 ballPosition)
            {
                if (_vectorTransform == null) return Vector3.Zero;
                Vector3 d = ballPosition - _vectorTransform.Position;
                d.Z = 0f;
                float length = d.Length();
                // With the ball practically on the point there is no direction, and dividing by a
                // zero length would give NaN.
                return length <= 0.00001f ? Vector3.Zero : d / length;
            }
        }

        public Vector[] _vectors = Array.Empty<Vector>();

        /// <summary>
        /// Moves only head points, to the configured local offset, so they still follow the body.
        /// Other points stay where they were placed.
        /// </summary>
        protected internal override void Awake()
        {
            var ratios = MatchConfig.BodyPartsShotRatios;
            for (int i = 0; i < _vectors.Length; i++)
            {
                if (_vectors[i]._vectorType == DirectionVector.Head && _vectors[i]._vectorTransform != null)
                    _vectors[i]._vectorTransform.LocalPosition = new Vector3(ratios.HeadVectorPositionX, ratios.HeadVectorPositionY, 0f);
            }
        }

        private Vector Find(DirectionVector type)
        {
            for (int i = 0; i < _vectors.Length; i++)
                if (_vectors[i]._vectorType == type) return _vectors[i];
            return null;
        }

        public Vector3 GetVectorPosition(DirectionVector type) => Find(type)?.GetPosition() ?? Vector3.Zero;
        public Vector3 GetVectorDirection(DirectionVector type, Vector3 ballPosition) => Find(type)?.GetDirection(ballPosition) ?? Vector3.Zero;
    }

    /// <summary>The points where the kick and the header effects appear.</summary>
    public sealed class HitPoints : Behaviour
    {
        public enum HitType
        {
            Kick = 0,
            DomeShot = 1,
        }

        /// <summary>
        /// Indexed by the HitType value, so it needs a slot for each member: 0 for Kick, 1 for
        /// DomeShot.
        /// </summary>
        public Transform[] _hitPointTransforms = new Transform[2];

        public Vector3 GetHitPointPosition(HitType type)
        {
            Transform t = _hitPointTransforms[(int)type];
            return t != null ? t.Position : Transform.Position;
        }
    }

    /// <summary>Tells the character every frame whether its feet touch the ground.</summary>
    public sealed class GroundChecker : Behaviour
    {
        public BasicCharacter _character;
        public int _groundLayer = 1 << LayerConstants.Environment.GROUND;
        /// <summary>
        /// One slot is enough, as only whether something was hit matters; reusing it avoids an
        /// allocation each frame.
        /// </summary>
        private readonly Collider2D[] hits = new Collider2D[1];

        protected internal override void Update()
        {
            // Without an animator the whole check is skipped, so the character's Grounded value is
            // not updated either.
            if (_character == null || _character.CharacterAnimator == null) return;
            Vector3 p = Transform.Position;
            bool grounded = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), 0.02f, hits, _groundLayer) > 0;
            _character.Grounded = grounded;
            _character.CharacterAnimator.SetAnimatorGroundedParameter(grounded);
        }
    }
}
