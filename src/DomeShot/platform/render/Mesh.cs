using System.Numerics;
using platform.engine;

namespace platform.render
{
    /// <summary>
    /// Vertices in the owner's local space and a list of index triples into them, one per triangle. Getters hand
    /// out copies; assigning replaces the whole list.
    /// </summary>
    public sealed class Mesh
    {
        private Vector3[] vertices = Array.Empty<Vector3>();
        private int[] triangles = Array.Empty<int>();

        public string Name { get; set; } = "";

        public Vector3[] Vertices
        {
            get => (Vector3[])vertices.Clone();
            set
            {
                vertices = value == null ? Array.Empty<Vector3>() : (Vector3[])value.Clone();
                // Triangles that point past the new vertices would draw garbage.
                if (!IndicesFit(triangles)) triangles = Array.Empty<int>();
            }
        }

        /// <summary>Index triples; a list that is not whole triples or points past the vertices is refused.</summary>
        public int[] Triangles
        {
            get => (int[])triangles.Clone();
            set
            {
                int[] list = value ?? Array.Empty<int>();
                if (list.Length % 3 != 0 || !IndicesFit(list))
                {
                    EngineLog.Warning($"Mesh '{Name}': {list.Length} triangle indices do not fit its {vertices.Length} vertices.");
                    triangles = Array.Empty<int>();
                    return;
                }
                triangles = (int[])list.Clone();
            }
        }

        public int VertexCount => vertices.Length;
        public int TriangleCount => triangles.Length / 3;

        internal ReadOnlySpan<Vector3> VertexSpan => vertices;
        internal ReadOnlySpan<int> TriangleSpan => triangles;

        private bool IndicesFit(int[] list)
        {
            for (int i = 0; i < list.Length; i++)
                if ((uint)list[i] >= (uint)vertices.Length) return false;
            return true;
        }
    }
}
