using System.Numerics;
using platform.engine;

namespace platform.ui
{
    public enum AxisOptions
    {
        Both = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    /// <summary>
    /// An on-screen joystick: a background ring and a handle. The input is the finger's offset from the ring's
    /// centre in ring radii; inside the dead zone it is zero, beyond one radius it is the unit direction. Beyond the
    /// move threshold the ring follows the finger. Snapped axes read -1, 0 or 1.
    /// </summary>
    public class DynamicJoystick : UiBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public float HandleRange = 1f;
        public float DeadZone;
        public AxisOptions AxisOptions = AxisOptions.Both;
        public bool SnapX, SnapY;
        public float MoveThreshold = 1f;
        public RectTransform Background;
        public RectTransform Handle;
        public Canvas Canvas;

        protected Vector2 input;

        public Vector2 Input => input;
        public float Horizontal => SnapX ? Snap(input.X) : input.X;
        public float Vertical => SnapY ? Snap(input.Y) : input.Y;
        public Vector2 Direction => new(Horizontal, Vertical);

        protected float ScaleFactor => Canvas != null ? Canvas.ScaleFactor : 1f;

        public virtual void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

        public virtual void OnDrag(PointerEventData eventData)
        {
            if (Background == null) return;
            Vector2 centre = BackgroundCentre;
            Vector2 radius = Background.SizeDelta * 0.5f;
            float s = ScaleFactor;
            input = (eventData.Position - centre) / (radius * s);
            FormatInput();
            HandleInput(input.Length(), Normalised(input), radius, null);
            if (Handle != null) Handle.AnchoredPosition = input * radius * HandleRange;
        }

        public virtual void OnPointerUp(PointerEventData eventData)
        {
            input = Vector2.Zero;
            if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
        }

        /// <summary>The ring's centre in screen pixels (a screen canvas's world space).</summary>
        protected Vector2 BackgroundCentre
        {
            get
            {
                Rect r = Background.Rect;
                Vector3 p = Background.Position;
                float s = ScaleFactor;
                return new Vector2(p.X + (r.X + r.Width * 0.5f) * s, p.Y + (r.Y + r.Height * 0.5f) * s);
            }
        }

        protected void FormatInput()
        {
            if (AxisOptions == AxisOptions.Horizontal) input = new Vector2(input.X, 0f);
            else if (AxisOptions == AxisOptions.Vertical) input = new Vector2(0f, input.Y);
        }

        /// <summary>Applies the follow rule, then the dead zone and the unit clamp to the stored input.</summary>
        protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, object camera)
        {
            if (magnitude > MoveThreshold && Background != null)
                Background.AnchoredPosition += normalised * (magnitude - MoveThreshold) * radius;
            if (magnitude <= DeadZone) input = Vector2.Zero;
            else if (magnitude > 1f) input = normalised;
        }

        protected static Vector2 Normalised(Vector2 v)
        {
            float length = v.Length();
            return length > 0.00001f ? v / length : Vector2.Zero;
        }

        /// <summary>No dead sector by angle: any value off zero snaps to the sign of its axis.</summary>
        private static float Snap(float value) => value == 0f ? 0f : value > 0f ? 1f : -1f;
    }
}
