using match;
using platform.engine;

namespace combat.superkicks
{
    /// <summary>A grenade throw: the point it leaves from (the user's bomb spawn point), the user and its side.</summary>
    public sealed class DataSuperKickJoker
    {
        public Transform DataTransform;
        public BasicCharacter DataBasicCharacter;
        public bool DataIsPlayer;

        public DataSuperKickJoker(Transform dataTransform, BasicCharacter dataBasicCharacter, bool dataIsPlayer)
        {
            DataTransform = dataTransform;
            DataBasicCharacter = dataBasicCharacter;
            DataIsPlayer = dataIsPlayer;
        }
    }
}
