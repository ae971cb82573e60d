using System.Numerics;
using platform.engine;
using platform.render;

namespace match.visuals
{
    /// <summary>
    /// A ring on the grass round the player's feet, so player and bot read apart at a glance even when both play
    /// the same character. It shows while the player's body shows and hides with it (an invisible player stays unseen).
    /// </summary>
    public sealed class PlayerMarker : Behaviour
    {
        public BasicCharacter _character;
        public float _radiusX = 0.62f;
        public float _radiusY = 0.18f;
        public float _width = 0.1f;
        public Color _color = new(1f, 0.82f, 0.12f, 1f);
        public int _points = 32;

        private LineRenderer _ring;

        public bool Showing => _ring != null && _ring.Enabled;

        protected internal override void Awake()
        {
            var go = new GameObject("Player ring", Transform);
            go.Transform.LocalPosition = new Vector3(0f, GroundY, 0f);
            _ring = go.AddComponent<LineRenderer>();
            _ring.UseWorldSpace = false;
            _ring.Loop = true;
            _ring.StartWidth = _ring.EndWidth = _width;
            _ring.StartColor = _ring.EndColor = _color;
            _ring.SortingLayerName = MatchScene.PitchLayer;
            _ring.SortingOrder = 5;
            _ring.PositionCount = _points;
            for (int i = 0; i < _points; i++)
            {
                float a = MathF.Tau * i / _points;
                _ring.SetPosition(i, new Vector3(MathF.Cos(a) * _radiusX, MathF.Sin(a) * _radiusY, 0f));
            }
            _ring.Enabled = false;
        }

        protected internal override void LateUpdate()
        {
            if (_character == null || _ring == null) return;
            _ring.Enabled = _character.RenderersRevealed && !_character.IsInvisible;
            // The ring lies on the grass: a jump leaves it below, as the shadow stays.
            Transform ring = _ring.Transform;
            ring.Position = new Vector3(Transform.Position.X, GroundY, 0f);
            ring.Rotation = 0f;
        }

        /// <summary>Where the ring lies: just above the grass line.</summary>
        public const float GroundY = 0.03f;
    }
}
