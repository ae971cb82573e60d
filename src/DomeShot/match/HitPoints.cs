/*
 * Looks up the world position for a kick or header effect.
 */
using System.Numerics;
using platform.engine;

namespace match
{
    /// <summary>The points where the kick and the header effects appear.</summary>
    public sealed class HitPoints : Behaviour
    {
        public enum HitType
        {
            Kick = 0,
            DomeShot = 1,
        }

        public Transform[] _hitPointTransforms = new Transform[2];

        public Vector3 GetHitPointPosition(HitType type)
        {
            // The enum value is the array index, so the transforms must follow its order; an empty
            // slot falls back to this object's position.
            Transform t = _hitPointTransforms[(int)type];
            return t != null ? t.Position : Transform.Position;
        }
    }
}
