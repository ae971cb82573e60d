using System.Numerics;
using platform.engine;
using platform.physics;

namespace core.startup
{
    /// <summary>
    /// Gives a polygon collider a second outline on very wide screens (wider than 2.5 : 1), where the standard one
    /// leaves gaps at the sides; on other screens the collider keeps its own outline.
    /// </summary>
    public sealed class ResolutionController : Behaviour
    {
        public const float BIG_RESOLUTION = 2.5f;

        public PolygonCollider2D _polygonCollider2D;

        /// <summary>The outline for wide screens.</summary>
        public Vector2[] _points = Array.Empty<Vector2>();

        private Vector2[] _standardPoints;

        protected internal override void Awake()
        {
            if (_polygonCollider2D == null) return;
            _standardPoints = _polygonCollider2D.Points;
            float ratio = Screen.Width / (float)Math.Max(1, Screen.Height);
            _polygonCollider2D.Points = ratio > BIG_RESOLUTION ? _points : _standardPoints;
        }
    }
}
