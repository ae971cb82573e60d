using System.Numerics;
using bots;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render;

namespace match
{
    public enum InteractionZones
    {
        Top = 0,
        TopLeft = 1,
        TopRight = 2,
        Bot = 3,
        BotLeft = 4,
        BotRight = 5,
        LeftMid = 6,
        RightMid = 7,
    }

    /// <summary>
    /// One of the bot's eight ball-detection sectors round its head point: a circle of the bot's detection
    /// distance with an angular sector. In training matches it draws itself, so the sectors in which the bot
    /// reacts to the ball can be seen; the bot's own decisions work the same angles out for themselves.
    /// </summary>
    public sealed class BallInteractionZone : Behaviour
    {
        private const int ArcPoints = 50;
        private const float LineWidth = 0.02f;
        private const int LineSortingOrder = 1000;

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
            BotSettings settings = _aiPlayer != null ? _aiPlayer.BotSettings : BotDifficultiesHandler.GetBotSettings();
            _collider.Radius = settings.BallDetectionDistance;
        }

        private void SetAngles()
        {
            (int upper, int lower) = BotZoneAngles.Current.Of(_interactionZones);
            _topAngle = 180f - upper;
            _bottomAngle = 180f - lower;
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

        private void Draw()
        {
            float r = Radius;
            _arc = Line("Zone arc", ArcPoints);
            float from = (_topAngle + 90f) * MathF.PI / 180f, to = (_bottomAngle + 90f) * MathF.PI / 180f;
            for (int i = 0; i < ArcPoints; i++)
            {
                float a = from + (to - from) * i / (ArcPoints - 1);
                _arc.SetPosition(i, new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f));
            }
            _startLine = Line("Zone start", 2);
            _startLine.SetPosition(1, _arc.GetPosition(0));
            _endLine = Line("Zone end", 2);
            _endLine.SetPosition(1, _arc.GetPosition(ArcPoints - 1));
        }

        private LineRenderer Line(string name, int points)
        {
            var go = new GameObject(name, Transform);
            LineRenderer line = go.AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.StartWidth = line.EndWidth = LineWidth;
            line.StartColor = line.EndColor = _arcColor;
            line.SortingOrder = LineSortingOrder;
            line.PositionCount = points;
            return line;
        }

        private void DestroyLines()
        {
            if (_arc != null) GameObject.Destroy(_arc.GameObject);
            if (_startLine != null) GameObject.Destroy(_startLine.GameObject);
            if (_endLine != null) GameObject.Destroy(_endLine.GameObject);
            _arc = _startLine = _endLine = null;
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
