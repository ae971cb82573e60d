/*
 * Looks up the object's mesh and sends each index triple to the draw list as one world-space
 * triangle, dropping Z.
 */
using System.Numerics;
using platform.engine;

namespace platform.render
{
    /// <summary>Draws the triangles of the mesh on its object's <see cref="MeshFilter"/>, filled in one colour, through the transform.</summary>
    public sealed class MeshRenderer : Renderer
    {
        private MeshFilter filter;

        public Color Color = Color.White;

        protected internal override void Render(DrawList list)
        {
            if (Color.A <= 0f) return;
            // Cached between frames; looked up again while missing or once destroyed, so a filter
            // added later is picked up.
            if (filter == null || filter.IsDestroyed) filter = GetComponent<MeshFilter>();
            Mesh mesh = filter?.Mesh;
            if (mesh == null) return;
            ReadOnlySpan<Vector3> v = mesh.VertexSpan;
            ReadOnlySpan<int> t = mesh.TriangleSpan;
            Matrix3x2 m = Transform.WorldMatrix;
            int layer = SortingLayerIndex, order = SortingOrder;
            // Indices need no check here, because Mesh refuses or drops lists that point past its
            // vertices.
            for (int i = 0; i + 2 < t.Length; i += 3)
                list.Triangle(DrawSpace.World, Vector2.Transform(v[t[i]].XY(), m), Vector2.Transform(v[t[i + 1]].XY(), m),
                    Vector2.Transform(v[t[i + 2]].XY(), m), Color, layer, order);
        }
    }
}
