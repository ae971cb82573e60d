using platform.engine;

namespace platform.render
{
    /// <summary>
    /// What a UI image is drawn with besides its sprite: a named effect and its float parameters. The renderer
    /// knows each effect by name; an image without a material is drawn plainly.
    /// </summary>
    public sealed class Material
    {
        /// <summary>Darkens everything outside an ellipse ("CenterX", "CenterY", "RadiusX", "RadiusY").</summary>
        public const string EllipseMask = "UI/EllipseMask";

        /// <summary>Darkens everything outside a circle ("CenterX", "CenterY", "Radius").</summary>
        public const string CircleMask = "UI/CircleMask";

        private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

        public Material(string shader) => Shader = shader ?? string.Empty;

        /// <summary>A copy of <paramref name="source"/>: its effect and its parameters.</summary>
        public Material(Material source) : this(source?.Shader) => CopyPropertiesFromMaterial(source);

        public string Shader { get; }

        public bool HasProperty(string name) => floats.ContainsKey(name);

        public void SetFloat(string name, float value) => floats[name] = value;

        public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

        public void CopyPropertiesFromMaterial(Material source)
        {
            if (source == null) return;
            foreach (KeyValuePair<string, float> p in source.floats) floats[p.Key] = p.Value;
        }
    }
}
