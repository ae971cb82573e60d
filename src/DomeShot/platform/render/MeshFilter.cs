using platform.engine;

namespace platform.render
{
    /// <summary>Holds the mesh its object's <see cref="MeshRenderer"/> draws.</summary>
    public sealed class MeshFilter : Component
    {
        public Mesh Mesh { get; set; }
    }
}
