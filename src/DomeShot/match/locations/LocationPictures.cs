using data.catalogue;
using platform.engine;

namespace match.locations
{
    /// <summary>
    /// Turns the picture names a catalogue location carries ("stadium_metro_back_top") into the art's sprite ids
    /// ("stadium/metro/sky"). A name that already is a sprite id passes unchanged.
    /// </summary>
    public static class LocationPictures
    {
        private const string Prefix = "stadium_";

        private static readonly (string Suffix, string Layer)[] Layers =
        {
            ("_back_top", "sky"),
            ("_back_mid", "far"),
            ("_back_bot", "stands"),
            ("_left_front", "left_front"),
            ("_right_front", "right_front"),
        };

        // Resolved names are kept per run, so every run reports a name that names no layer once.
        private sealed class ResolvedNames { public readonly Dictionary<string, string> Map = new(StringComparer.Ordinal); }

        /// <summary>The art's folder of a ground: "street", "china", "metro", "iceberg".</summary>
        public static string GroundKey(Playground ground) => ground switch
        {
            Playground.China => "china",
            Playground.Metro => "metro",
            Playground.Iceberg => "iceberg",
            _ => "street",
        };

        /// <summary>A layer or prop of a ground's stadium.</summary>
        public static string Sprite(Playground ground, string layer) => "stadium/" + GroundKey(ground) + "/" + layer;

        /// <summary>The advertising boards of a ground: the catalogue gives none, they follow the ground's type.</summary>
        public static string Boards(Playground ground) => Sprite(ground, "boards");

        /// <summary>The sprite id of a catalogue picture name; null stays null.</summary>
        public static string Resolve(string pictureName)
        {
            if (string.IsNullOrEmpty(pictureName) || pictureName.IndexOf('/') >= 0) return pictureName;
            Dictionary<string, string> resolved = EngineRuntime.CurrentOrNull?.GetOrCreate(static () => new ResolvedNames()).Map;
            if (resolved == null) return Translate(pictureName);
            if (resolved.TryGetValue(pictureName, out string id)) return id;
            id = Translate(pictureName);
            resolved[pictureName] = id;
            return id;
        }

        private static string Translate(string name)
        {
            if (name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                foreach ((string suffix, string layer) in Layers)
                {
                    if (!name.EndsWith(suffix, StringComparison.Ordinal) || name.Length <= Prefix.Length + suffix.Length) continue;
                    string ground = name.Substring(Prefix.Length, name.Length - Prefix.Length - suffix.Length);
                    return "stadium/" + ground + "/" + layer;
                }
            }
            EngineLog.Warning($"Stadium picture '{name}' names no stadium layer; it is used as it is.");
            return name;
        }
    }
}
