using platform.engine;

namespace platform.render.skeleton
{
    /// <summary>
    /// The run's skeletons by name (a character's enum name, or <see cref="Fan"/>). The host registers a factory per
    /// name at boot; the first look-up builds the data and later ones share it, so every copy of a character on the
    /// pitch animates the same data.
    /// </summary>
    public sealed class SkeletonCatalog
    {
        /// <summary>The crowd's shared skeleton.</summary>
        public const string Fan = "Fan";

        private readonly Dictionary<string, Func<SkeletonData>> factories = new(StringComparer.Ordinal);
        private readonly Dictionary<string, SkeletonData> built = new(StringComparer.Ordinal);
        private readonly List<string> names = new();

        /// <summary>The run's catalog, made on first use.</summary>
        public static SkeletonCatalog For(EngineRuntime runtime) => runtime.GetOrCreate(static () => new SkeletonCatalog());

        public static SkeletonCatalog Current => For(EngineRuntime.Current);

        /// <summary>Registered names in registration order.</summary>
        public IReadOnlyList<string> Names => names;

        /// <summary>Adds (or replaces) the factory of a name; a replaced name is built again on its next look-up.</summary>
        public void Register(string name, Func<SkeletonData> factory)
        {
            if (string.IsNullOrEmpty(name) || factory == null)
            {
                EngineLog.Warning("Skeleton catalog: a skeleton without a name or factory was skipped.");
                return;
            }
            if (!factories.ContainsKey(name)) names.Add(name);
            factories[name] = factory;
            built.Remove(name);
        }

        public bool Contains(string name) => name != null && factories.ContainsKey(name);

        /// <summary>
        /// The skeleton of a name, built on first use. False for an unknown name or a factory that failed; a failure
        /// is logged once and remembered, so a broken rig does not rebuild every frame.
        /// </summary>
        public bool TryGet(string name, out SkeletonData data)
        {
            data = null;
            if (name == null) return false;
            if (built.TryGetValue(name, out data)) return data != null;
            if (!factories.TryGetValue(name, out Func<SkeletonData> factory)) return false;
            try
            {
                data = factory();
                if (data == null) EngineLog.Error($"Skeleton catalog: '{name}' built no skeleton.");
                else data.Prepare();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Skeleton catalog: '{name}' could not be built: {e}");
                data = null;
            }
            built[name] = data;
            return data != null;
        }

        /// <summary>The skeleton of a name, or null (logged) when it has none.</summary>
        public SkeletonData Get(string name)
        {
            if (TryGet(name, out SkeletonData data)) return data;
            if (!Contains(name)) EngineLog.Warning($"Skeleton catalog: no skeleton named '{name}'.");
            return null;
        }
    }
}
