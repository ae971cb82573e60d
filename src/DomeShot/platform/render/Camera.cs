using System.Numerics;
using platform.engine;

namespace platform.render
{
    /// <summary>
    /// An orthographic side-view camera: its object's position is the centre of the view, its rotation turns
    /// the view, and <see cref="OrthographicSize"/> is half the visible height in metres. Screen coordinates
    /// are window pixels with y down.
    /// </summary>
    public class Camera : Behaviour
    {
        public float OrthographicSize = 5f;
        public Color BackgroundColor = new(0.2f, 0.45f, 0.75f);

        /// <summary>Offset a camera rig adds to the picture only (shakes), leaving the object where it is.</summary>
        public Vector2 ShakeOffset { get; internal set; }
        public float ShakeRotation { get; internal set; }

        /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
        public static Camera Main => RenderSystem.Current.MainCamera;

        public float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;
        public float HalfWidth => OrthographicSize * Aspect;

        /// <summary>The view without shake: what the game's screen maths uses.</summary>
        public CameraView View => new()
        {
            Center = Transform.Position.XY(),
            OrthographicSize = OrthographicSize,
            Rotation = Transform.Rotation,
            Background = BackgroundColor,
        };

        /// <summary>The view as drawn this frame, shake included.</summary>
        public CameraView RenderedView
        {
            get
            {
                CameraView v = View;
                v.Center += ShakeOffset;
                v.Rotation += ShakeRotation;
                return v;
            }
        }

        /// <summary>The world rectangle the view covers (ignoring rotation).</summary>
        public Rect ViewRect
        {
            get
            {
                Vector2 c = Transform.Position.XY();
                float hw = HalfWidth, hh = OrthographicSize;
                return new Rect(c.X - hw, c.Y - hh, hw * 2f, hh * 2f);
            }
        }

        public Vector2 WorldToScreen(Vector2 world) => View.WorldToScreen(world, Screen.Width, Screen.Height);
        public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world.XY());
        public Vector2 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen, Screen.Width, Screen.Height);

        /// <summary>Viewport coordinates: (0, 0) bottom left and (1, 1) top right of the view.</summary>
        public Vector2 WorldToViewport(Vector2 world)
        {
            Vector2 s = WorldToScreen(world);
            return new Vector2(s.X / Math.Max(1, Screen.Width), 1f - s.Y / Math.Max(1, Screen.Height));
        }

        public Vector2 ViewportToWorld(Vector2 viewport) =>
            ScreenToWorld(new Vector2(viewport.X * Screen.Width, (1f - viewport.Y) * Screen.Height));

        protected internal override void OnEnable() => RenderSystem.Current.Register(this);

        protected internal override void OnDisable() => RenderSystem.Current.Unregister(this);
    }
}
