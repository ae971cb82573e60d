using System.Numerics;
using match;
using match.visuals;
using platform.engine;
using platform.render;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>
    /// The area of the pitch the score panel covers: a ball or a clone inside it is drawn over the panel (its order
    /// raised by the panel's canvas order) for as long as it stays, and drawn as before once it leaves. The panel is
    /// drawn in window pixels, so the area follows it through the camera every physics step. It is a plain area test
    /// on the balls' pictures, not a body of the physics world, so it changes nothing in play.
    /// </summary>
    public sealed class ScorePanelTrigger : Behaviour
    {
        public RectTransform _panel;
        public int _panelSortingOrder;

        private readonly List<BallRenderer> _inside = new(2);

        /// <summary>The panel's area in world metres; empty while the panel is hidden.</summary>
        public Rect Area { get; private set; }

        public static ScorePanelTrigger Create(RectTransform panel)
        {
            var go = new GameObject("Score panel trigger");
            go.SetActive(false);
            ScorePanelTrigger trigger = go.AddComponent<ScorePanelTrigger>();
            trigger._panel = panel;
            go.SetActive(true);
            return trigger;
        }

        protected internal override void Awake()
        {
            Canvas canvas = _panel?.GameObject.GetComponentInParent<Canvas>();
            _panelSortingOrder = canvas != null ? canvas.RenderOrder : 0;
        }

        protected internal override void OnDisable()
        {
            for (int i = 0; i < _inside.Count; i++) _inside[i]?.ReturnInitialSortingOrder();
            _inside.Clear();
        }

        protected internal override void FixedUpdate()
        {
            Follow();
            IReadOnlyList<BallRenderer> balls = BallRenderer.Active;
            for (int i = _inside.Count - 1; i >= 0; i--)
            {
                BallRenderer ball = _inside[i];
                if (ball.IsAlive() && ball.IsActiveAndEnabled && Overlaps(ball)) continue;
                _inside.RemoveAt(i);
                ball?.ReturnInitialSortingOrder();
            }
            for (int i = 0; i < balls.Count; i++)
            {
                BallRenderer ball = balls[i];
                if (!IsBall(ball) || !Overlaps(ball)) continue;
                if (!_inside.Contains(ball)) _inside.Add(ball);
                // Raised while it stays, as a trigger's stay does: a ball that left a goal mouth inside is lifted then.
                ball.IncreaseSortingOrder(_panelSortingOrder);
            }
        }

        // The panel's window rectangle seen through the camera; a hidden panel covers nothing.
        private void Follow()
        {
            Camera camera = Camera.Main;
            if (_panel == null || camera == null || !_panel.GameObject.ActiveInHierarchy)
            {
                Area = default;
                return;
            }
            Rect window = _panel.WindowRect;
            Vector2 a = camera.ScreenToWorld(new Vector2(window.XMin, window.YMax));
            Vector2 b = camera.ScreenToWorld(new Vector2(window.XMax, window.YMin));
            Area = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }

        private bool Overlaps(BallRenderer ball)
        {
            if (Area.Width <= 0f || ball._ballSprite == null) return false;
            return Area.Overlaps(ball._ballSprite.Bounds);
        }

        private static bool IsBall(BallRenderer ball)
        {
            string tag = ball.GameObject.Tag;
            return tag == TagConstants.BallTags.BALL_TAG || tag == TagConstants.BallTags.FAKE_BALL_TAG;
        }
    }
}
