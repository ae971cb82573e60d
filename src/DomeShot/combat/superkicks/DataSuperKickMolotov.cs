using platform.engine;

namespace combat.superkicks
{
    /// <summary>A molotov throw: the point it leaves from (the user's molotov spawn point) and the character it is meant for.</summary>
    public sealed class DataSuperKickMolotov
    {
        public Transform DataTransform;
        public OwnerEffect Target;

        public DataSuperKickMolotov(Transform dataTransform, OwnerEffect target)
        {
            DataTransform = dataTransform;
            Target = target;
        }
    }
}
