using System.Numerics;
using platform.engine;

namespace combat.knockout
{
    /// <summary>A point on a character where a super kick places what it throws; its class says which kind.</summary>
    public class SpawnSuperKickObjBase : Behaviour
    {
        public Transform _transform;

        public Vector3 GetSpawnPosition() => (_transform ?? Transform).Position;
    }

    /// <summary>Where the knock-out and defence-lunge triggers appear.</summary>
    public sealed class KnockoutPosition : SpawnSuperKickObjBase { }

    /// <summary>Where the tennis ball is served from.</summary>
    public sealed class TennisBallPosition : SpawnSuperKickObjBase { }

    /// <summary>A character's spawn points for super-kick objects, found by the point's class.</summary>
    public sealed class SpawnObjHandler : Behaviour
    {
        public SpawnSuperKickObjBase[] _spawnSuperKick = Array.Empty<SpawnSuperKickObjBase>();
        public SpawnSuperKickObjBase _default;

        public SpawnSuperKickObjBase GetSpawnPositionOnType(Type type)
        {
            for (int i = 0; i < _spawnSuperKick.Length; i++)
                if (_spawnSuperKick[i] != null && _spawnSuperKick[i].GetType() == type) return _spawnSuperKick[i];
            return _default;
        }
    }
}
