using System.Numerics;
using bots;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match.arc;
using platform.engine;
using platform.physics;
using platform.render;

namespace match
{
    /// <summary>
    /// One of the bot's eight ball-detection sectors round its head point: a circle of the bot's detection
    /// distance with an angular sector. In training matches it draws itself, so the sectors in which the bot
    /// reacts to the ball can be seen; the bot's own decisions work the same angles out for themselves.
    /// </summary>
    public sealed class BallInteractionZone : Behaviour
    {
        public BaseAI _aiPlayer;
        public bool _alwaysShowArc;
        public InteractionZones _interactionZones;
        public Color _arcColor = new(1f, 1f, 1f, 0.5f);
        public CircleCollider2D _collider;

        private bool _isTraining;
        private float _topAngle;
        private float _bottomAngle;
        private LineRenderer _arc;
        private LineRenderer _startLine;
        private LineRenderer _endLine;
        private readonly Subscriptions subs = new();

        public float TopAngle => _topAngle;
        public float BottomAngle => _bottomAngle;
        public float Radius => _collider != null ? _collider.Radius : 0f;
        public bool IsDrawn => _arc != null;

        protected internal override void OnEnable()
        {
            if (_aiPlayer?.DirectionVectors != null) Transform.Position = _aiPlayer.DirectionVectors.GetVectorPosition(DirectionVector.Head);
            SetRadius();
            (string upper, string lower) = EventsOf(_interactionZones);
            subs.On<bool>(GameEvents.GAME_START, OnGameStart)
                .On(upper, Redraw)
                .On(lower, Redraw)
                .On<List<object>>(MagicSpellEvents.REDRAW_ARC_BIG_PLAYER_BOOST, OnPlayerBoost)
                .On<float>(MagicSpellEvents.REDRAW_ARC_BIG_BALL_BOOST, OnBallBoost);
            SetAngles();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            DestroyLines();
        }

        private void SetRadius()
        {
            if (_collider == null) return;
            // The debug panel's custom row is retuned while playing; otherwise the bot keeps the row it was made with.
            DifficultySettings settings = _aiPlayer == null || BotDifficultiesHandler.IsCustomBotSettings ? BotDifficultiesHandler.GetBotSettings() : _aiPlayer.BotSettings;
            _collider.Radius = settings.BallDetectionDistance;
        }

        private void SetAngles()
        {
            // While the debug panel's custom switch is on, the zones show the angles tuned there.
            BotCustomParameters custom = BotDifficultiesHandler.IsCustomBotSettings ? core.Game.ConfigStorage?.BotCustomParameters : null;
            (int upper, int lower) = custom != null ? custom.Of(_interactionZones) : BotDifficultiesHandler.BotDifficulties.Of(_interactionZones);
            _topAngle = 180f - upper;
            // A zone that wraps round the bot's 0 (straight ahead) still sweeps counter-clockwise from its top.
            _bottomAngle = _topAngle + ((upper - lower) % 360 + 360) % 360;
        }

        private void OnGameStart(bool isTraining)
        {
            _isTraining = isTraining;
            Redraw();
        }

        private void OnPlayerBoost(List<object> payload)
        {
            if (payload != null && payload.Count > 0 && ReferenceEquals(payload[0], _aiPlayer)) Redraw();
        }

        // A boost grows the body, not the zone: the redraw sets the same radius and sector again.
        private void OnBallBoost(float factor) => Redraw();

        private void Redraw()
        {
            SetRadius();
            SetAngles();
            DestroyLines();
            if (!_isTraining || !_alwaysShowArc) return;
            Draw();
        }

        // The sector is the pitch's own (degrees counter-clockwise from +x round the head point, whichever way the
        // bot faces), as the bot reads the ball; the lines live in the zone's space, which is mirrored on a turned bot.
        private void Draw()
        {
            float r = Radius, from = LocalDegrees(_topAngle), to = LocalDegrees(_bottomAngle);
            _arc = ArcLines.Arc(Transform, r, from, to, _arcColor);
            _startLine = ArcLines.Radius(Transform, r, from, _arcColor);
            _endLine = ArcLines.Radius(Transform, r, to, _arcColor);
        }

        private float LocalDegrees(float pitchDegrees) => IsMirrored ? 180f - pitchDegrees : pitchDegrees;

        private bool IsMirrored => Transform.TransformDirection(Vector2.UnitX).X < 0f;

        /// <summary>Whether a point on the pitch lies in this zone: inside its circle and within its sector.</summary>
        public bool Detects(Vector2 point)
        {
            Vector3 centre = Transform.Position;
            Vector2 d = point - new Vector2(centre.X, centre.Y);
            float scale = MathF.Max(Transform.TransformDirection(Vector2.UnitX).Length(), Transform.TransformDirection(Vector2.UnitY).Length());
            if (d.Length() > Radius * scale) return false;
            float degrees = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            float pastTop = ((degrees - _topAngle) % 360f + 360f) % 360f;
            return pastTop <= _bottomAngle - _topAngle;
        }

        private void DestroyLines()
        {
            ArcLines.Destroy(ref _arc);
            ArcLines.Destroy(ref _startLine);
            ArcLines.Destroy(ref _endLine);
        }

        private static (string upper, string lower) EventsOf(InteractionZones zone) => zone switch
        {
            InteractionZones.Top => (BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_ANGLE),
            InteractionZones.TopLeft => (BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_LEFT_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_LEFT_ANGLE),
            InteractionZones.TopRight => (BotInteractionZonesChangeEvents.CHANGE_UPPER_TOP_RIGHT_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_TOP_RIGHT_ANGLE),
            InteractionZones.Bot => (BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_ANGLE),
            InteractionZones.BotLeft => (BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_LEFT_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_LEFT_ANGLE),
            InteractionZones.BotRight => (BotInteractionZonesChangeEvents.CHANGE_UPPER_BOT_RIGHT_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_BOT_RIGHT_ANGLE),
            InteractionZones.LeftMid => (BotInteractionZonesChangeEvents.CHANGE_UPPER_LEFT_MID_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_LEFT_MID_ANGLE),
            _ => (BotInteractionZonesChangeEvents.CHANGE_UPPER_RIGHT_MID_ANGLE, BotInteractionZonesChangeEvents.CHANGE_LOWER_RIGHT_MID_ANGLE),
        };
    }
}
