/*
 * Gives a body's head and chest points by type, as a world position or as a direction towards a
 * ball. Awake first places the head points from the match configuration, and later queries go
 * through Find to the matching Vector. A missing entry or transform yields zero instead of an
 * error.
 */
using System.Numerics;
using platform.engine;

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
            public Vector3 GetPosition() => _vectorTransform != null ? _vectorTransform.Position : Vector3.Zero;

            public Vector3 GetDirection(Vector3 ballPosition)
            {
                if (_vectorTransform == null) return Vector3.Zero;
                Vector3 d = ballPosition - _vectorTransform.Position;
                // Depth is dropped before measuring, so a ball drawn at another Z does not shorten
                // the result in the plane.
                d.Z = 0f;
                float length = d.Length();
                // The threshold keeps a near-zero length from being divided by; callers must
                // accept a zero vector as "no direction".
                return length <= 0.00001f ? Vector3.Zero : d / length;
            }
        }

        public Vector[] _vectors = Array.Empty<Vector>();

        protected internal override void Awake()
        {
            var ratios = MatchConfig.BodyPartsShotRatios;
            for (int i = 0; i < _vectors.Length; i++)
            {
                if (_vectors[i]._vectorType == DirectionVector.Head && _vectors[i]._vectorTransform != null)
                    _vectors[i]._vectorTransform.LocalPosition = new Vector3(ratios.HeadVectorPositionX, ratios.HeadVectorPositionY, 0f);
            }
        }

        /// <summary>
        /// Returns the first entry of the type, so a duplicate later in the array is ignored; null
        /// means there is none.
        /// </summary>
        private Vector Find(DirectionVector type)
        {
            for (int i = 0; i < _vectors.Length; i++)
                if (_vectors[i]._vectorType == type) return _vectors[i];
            return null;
        }

        public Vector3 GetVectorPosition(DirectionVector type) => Find(type)?.GetPosition() ?? Vector3.Zero;
        public Vector3 GetVectorDirection(DirectionVector type, Vector3 ballPosition) => Find(type)?.GetDirection(ballPosition) ?? Vector3.Zero;
    }
}
