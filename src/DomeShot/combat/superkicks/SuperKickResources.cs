using core.logging;
using platform.engine;

namespace combat.superkicks
{
    /// <summary>
    /// The templates the thrown super kicks load by name ("JokerSuperKick", "MolotovSuperKick"). The match scene
    /// registers them when it loads; they live for the run.
    /// </summary>
    public static class SuperKickResources
    {
        public const string JOKER_SUPER_KICK = "JokerSuperKick";
        public const string MOLOTOV_SUPER_KICK = "MolotovSuperKick";

        private sealed class Table { public readonly Dictionary<string, Prefab> ByName = new(StringComparer.Ordinal); }

        private static Table S => EngineRuntime.Current.GetOrCreate(static () => new Table());

        public static void Register(string name, Prefab template) => S.ByName[name] = template;

        /// <summary>A fresh object of the named template under <paramref name="parent"/>; null, with the error logged, when there is none.</summary>
        public static GameObject Load(string name, Transform parent)
        {
            if (!S.ByName.TryGetValue(name, out Prefab template) || template == null)
            {
                CustomLog.SendError("Super kick resource " + name + " is missing: its throw does nothing");
                return null;
            }
            return GameObject.Instantiate(template, parent);
        }
    }

    /// <summary>The grenade object a thrown super kick uses; the dispatcher throws and stops it.</summary>
    public interface ISuperKickGrenade
    {
        void ThrowingGrenade(System.Numerics.Vector3 startPosition, bool isPlayer);
        void StopExplosion();
    }

    /// <summary>The molotov object a thrown super kick uses.</summary>
    public interface ISuperKickMolotov
    {
        void ThrowingMolotov(Transform dataTransform, OwnerEffect target);
    }
}
