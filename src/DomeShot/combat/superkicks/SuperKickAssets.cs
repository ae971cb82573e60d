using System.Reflection;
using System.Text.Json;
using core.logging;
using data.configs;
using platform.engine;
using platform.storage;

namespace combat.superkicks
{
    /// <summary>
    /// Finds the super-kick asset a skin set names ("superkick/rookie"): the file "dataFiles/superkick/rookie.json"
    /// names its kind in "Kind" (the class name of a <see cref="UniqueSuperKick"/> subclass) and holds that kind's
    /// values. A kind is any concrete subclass in this assembly; adding the class is all it takes. Each asset is read
    /// once and the same instance serves the whole run.
    /// </summary>
    public static class SuperKickAssets
    {
        public const string DEFAULT_ICON = "icon/superkick/default";
        public const string KIND_FIELD = "Kind";
        public const string DEFAULT_ASSET = "superkick/default";

        private static readonly Lazy<IReadOnlyDictionary<string, Type>> Kinds = new(FindKinds);

        /// <summary>The assets' JSON reading, with contracts of their own that the start-up makes behind the logo.</summary>
        public static readonly JsonSerializerOptions JsonOptions = ConfigJson.SeparateOptions();

        private sealed class Loaded
        {
            public readonly Dictionary<string, UniqueSuperKick> ByName = new(StringComparer.Ordinal);
            public kinds.DefaultSpell DefaultSpell;
        }

        private static Loaded S => EngineRuntime.Current.GetOrCreate(static () => new Loaded());

        /// <summary>The run's default super kick: the asset "superkick/default" when it is of that kind, else a plain one.</summary>
        public static kinds.DefaultSpell DefaultSpell
        {
            get
            {
                Loaded loaded = S;
                if (loaded.DefaultSpell != null) return loaded.DefaultSpell;
                kinds.DefaultSpell asset = ResourceFiles.Exists(ConfigAssets.PathOf(DEFAULT_ASSET)) ? Find(DEFAULT_ASSET) as kinds.DefaultSpell : null;
                return loaded.DefaultSpell = asset ?? new kinds.DefaultSpell { AssetName = DEFAULT_ASSET };
            }
        }

        /// <summary>The kind classes by name.</summary>
        public static IReadOnlyDictionary<string, Type> KindTypes => Kinds.Value;

        /// <summary>The run's asset of that name; null (logged once) when it is missing or cannot be read.</summary>
        public static UniqueSuperKick Find(string assetName)
        {
            if (string.IsNullOrEmpty(assetName)) return null;
            Loaded loaded = S;
            if (loaded.ByName.TryGetValue(assetName, out UniqueSuperKick known)) return known;
            UniqueSuperKick asset = Read(assetName, ConfigAssets.ReadText(assetName));
            if (asset == null) CustomLog.SendWarning("Super kick " + assetName + " can't be read: the default super kick is used");
            loaded.ByName[assetName] = asset;
            return asset;
        }

        /// <summary>Puts an asset in place of the run's one of that name (a test's fixture, a debug kind).</summary>
        public static void Set(string assetName, UniqueSuperKick asset)
        {
            if (asset != null) asset.AssetName = assetName;
            S.ByName[assetName] = asset;
        }

        /// <summary>The asset written in <paramref name="json"/>; null (logged) when its kind is unknown or the text unreadable.</summary>
        public static UniqueSuperKick Read(string assetName, string json)
        {
            if (string.IsNullOrWhiteSpace(json)) return null;
            string kind;
            try
            {
                using JsonDocument doc = JsonDocument.Parse(json);
                kind = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(KIND_FIELD, out JsonElement k)
                    && k.ValueKind == JsonValueKind.String ? k.GetString() : null;
            }
            catch (JsonException e)
            {
                CustomLog.SendWarning("Super kick " + assetName + ": " + e.Message);
                return null;
            }
            if (kind == null || !KindTypes.TryGetValue(kind, out Type type))
            {
                CustomLog.SendWarning("Super kick " + assetName + " names no known kind: " + (kind ?? "none"));
                return null;
            }
            var asset = ConfigJson.Parse(type, json, JsonOptions) as UniqueSuperKick;
            if (asset != null) asset.AssetName = assetName;
            return asset;
        }

        private static IReadOnlyDictionary<string, Type> FindKinds()
        {
            var kinds = new Dictionary<string, Type>(StringComparer.Ordinal);
            foreach (Type type in typeof(UniqueSuperKick).Assembly.GetTypes())
                if (!type.IsAbstract && typeof(UniqueSuperKick).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
                    kinds[type.Name] = type;
            return kinds;
        }
    }
}
