#if !RELEASE_BUILD
using System.Numerics;
using platform.engine;
using platform.render;

namespace debug.drawing
{
    /// <summary>
    /// A closed outline of local points drawn in world space through an object's transform, recomputed every
    /// frame so it follows the object. Its line lives on an object of its own, which goes with <see cref="Destroy"/>.
    /// </summary>
    internal sealed class OutlineLine
    {
        private readonly Vector2[] local;
        private readonly Vector3[] world;

        public OutlineLine(string name, Vector2[] localClosedPoints, DebugDrawingConfig look)
        {
            local = localClosedPoints;
            world = new Vector3[local.Length];
            var go = new GameObject(name);
            Line = go.AddComponent<LineRenderer>();
            Line.UseWorldSpace = true;
            Line.StartWidth = Line.EndWidth = look.OutlineWidth;
            Line.StartColor = Line.EndColor = look.Outline;
            Line.SortingLayerName = look.OutlineSortingLayer;
            Line.SortingOrder = look.OutlineSortingOrder;
        }

        public LineRenderer Line { get; }

        public void Redraw(Transform follow)
        {
            if (Line.IsDestroyed || follow == null) return;
            Matrix3x2 m = follow.WorldMatrix;
            for (int i = 0; i < local.Length; i++) world[i] = new Vector3(Vector2.Transform(local[i], m), 0f);
            Line.SetPositions(world);
        }

        public void Destroy()
        {
            if (!Line.IsDestroyed) GameObject.Destroy(Line.GameObject);
        }
    }
}
#endif
