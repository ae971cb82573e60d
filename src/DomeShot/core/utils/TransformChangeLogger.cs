using System.Numerics;
using platform.engine;

namespace core.utils
{
    /// <summary>Follows its object's world position for inspection in a debugger; it reports nothing.</summary>
    public sealed class TransformChangeLogger : Behaviour
    {
        private Vector3 lastPosition;

        public Vector3 LastPosition => lastPosition;

        protected internal override void Start() => lastPosition = Transform.Position;

        protected internal override void Update()
        {
            Vector3 position = Transform.Position;
            if (Vector3.DistanceSquared(position, lastPosition) >= 1e-10f) lastPosition = position;
        }
    }
}
