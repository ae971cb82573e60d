using System.Numerics;
using match.locations;
using platform.engine;
using platform.render;

namespace match.arc
{
    /// <summary>
    /// The thin training lines of the kick arcs and their colour rings: drawn in the owner's own space, so they
    /// follow and mirror with it, and over everything else on the pitch.
    /// </summary>
    public static class ArcLines
    {
        public const string Name = "circle";
        public const int ArcPoints = 50;
        // About two pixels at the match camera's zoom.
        public const float Width = 0.02f;
        public const int SortingOrder = 1000;

        public static LineRenderer Line(Transform owner, int points, Color color)
        {
            var go = new GameObject(Name, owner);
            LineRenderer line = go.AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.StartWidth = line.EndWidth = Width;
            line.StartColor = line.EndColor = color;
            line.SortingLayerName = StadiumSortingLayers.Front;
            line.SortingOrder = SortingOrder;
            line.PositionCount = points;
            return line;
        }

        /// <summary>An arc of <paramref name="radius"/> round the owner's origin, in degrees counter-clockwise from +x.</summary>
        public static LineRenderer Arc(Transform owner, float radius, float fromDegrees, float toDegrees, Color color)
        {
            LineRenderer line = Line(owner, ArcPoints, color);
            for (int i = 0; i < ArcPoints; i++)
            {
                float a = (fromDegrees + (toDegrees - fromDegrees) * i / (ArcPoints - 1)) * Mathf.Deg2Rad;
                line.SetPosition(i, new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f));
            }
            return line;
        }

        /// <summary>A radius line from the owner's origin out at <paramref name="degrees"/>.</summary>
        public static LineRenderer Radius(Transform owner, float radius, float degrees, Color color)
        {
            LineRenderer line = Line(owner, 2, color);
            float a = degrees * Mathf.Deg2Rad;
            line.SetPosition(1, new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f));
            return line;
        }

        public static void Destroy(ref LineRenderer line)
        {
            if (line != null && line.IsAlive()) GameObject.Destroy(line.GameObject);
            line = null;
        }

        public static void SetColor(LineRenderer line, Color color)
        {
            if (line == null) return;
            line.StartColor = line.EndColor = color;
        }
    }
}
