using System.Numerics;
using match;
using match.visuals;
using platform.engine;
using platform.physics;
using platform.render;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>
    /// The area of the pitch the score panel covers: a ball or a clone inside it is drawn over the panel (its order
    /// raised by the panel's canvas order), and drawn as before once it leaves. The panel is drawn in window pixels,
    /// so the area follows it through the camera every physics step.
    /// </summary>
    public sealed class ScorePanelTrigger : Behaviour
    {
        public RectTransform _panel;
        public int _panelSortingOrder;

        private Rigidbody2D _body;
        private BoxCollider2D _area;

        public BoxCollider2D Area => _area;

        /// <summary>A kinematic trigger on the balls' trigger layer, over the panel's rectangle.</summary>
        public static ScorePanelTrigger Create(RectTransform panel)
        {
            var go = new GameObject("Score panel trigger") { Layer = LayerConstants.BALL_TRIGGERS };
            go.SetActive(false);
            Rigidbody2D body = go.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            BoxCollider2D area = go.AddComponent<BoxCollider2D>();
            area.IsTrigger = true;
            ScorePanelTrigger trigger = go.AddComponent<ScorePanelTrigger>();
            trigger._panel = panel;
            go.SetActive(true);
            return trigger;
        }

        protected internal override void Awake()
        {
            _body = GameObject.GetComponent<Rigidbody2D>();
            _area = GameObject.GetComponent<BoxCollider2D>();
            Canvas canvas = _panel?.GameObject.GetComponentInParent<Canvas>();
            _panelSortingOrder = canvas != null ? canvas.RenderOrder : 0;
            Follow();
        }

        protected internal override void FixedUpdate() => Follow();

        // The area is the panel's window rectangle seen through the camera; a hidden panel covers nothing.
        private void Follow()
        {
            Camera camera = Camera.Main;
            if (_panel == null || _area == null || camera == null) return;
            bool shown = _panel.GameObject.ActiveInHierarchy;
            Rect window = _panel.WindowRect;
            Vector2 a = camera.ScreenToWorld(new Vector2(window.XMin, window.YMax));
            Vector2 b = camera.ScreenToWorld(new Vector2(window.XMax, window.YMin));
            Vector2 size = shown ? Vector2.Abs(b - a) : Vector2.Zero;
            if (Vector2.DistanceSquared(size, _area.Size) > 1e-6f) _area.Size = size;
            Vector2 centre = (a + b) * 0.5f;
            if (_body != null) _body.MovePosition(centre);
            else Transform.Position = new Vector3(centre, 0f);
        }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Raise(other);

        protected internal override void OnTriggerStay2D(Collider2D other) => Raise(other);

        protected internal override void OnTriggerExit2D(Collider2D other) => RendererOf(other)?.ReturnInitialSortingOrder();

        private void Raise(Collider2D other) => RendererOf(other)?.IncreaseSortingOrder(_panelSortingOrder);

        private static BallRenderer RendererOf(Collider2D c)
        {
            GameObject owner = c.AttachedRigidbody != null ? c.AttachedRigidbody.GameObject : c.GameObject;
            if (owner.Tag != TagConstants.BallTags.BALL_TAG && owner.Tag != TagConstants.BallTags.FAKE_BALL_TAG) return null;
            return owner.GetComponent<BallRenderer>();
        }
    }
}
