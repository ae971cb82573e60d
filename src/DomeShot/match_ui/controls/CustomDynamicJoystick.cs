using System.Numerics;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>
    /// The joystick of the joystick scheme: it rests at a fixed spot, jumps under the finger on a press, follows the
    /// finger past the move threshold and goes back to rest on release. The handle follows the raw offset, so it
    /// may leave the ring while the read value stays clamped.
    /// </summary>
    public sealed class CustomDynamicJoystick : DynamicJoystick
    {
        public EventTrigger _eventTrigger;

        private Vector2 _bgInitPos;

        protected internal override void Start()
        {
            if (Background == null) return;
            Background.GameObject.SetActive(true);
            _bgInitPos = Background.AnchoredPosition;
        }

        public override void OnPointerDown(PointerEventData eventData)
        {
            if (Background == null) return;
            Vector3 p = Background.Position;
            Vector2 offset = eventData.Position - BackgroundCentre;
            Background.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z);
        }

        public override void OnDrag(PointerEventData eventData)
        {
            if (Background == null) return;
            Vector2 centre = BackgroundCentre;
            Vector2 radius = Background.SizeDelta * 0.5f;
            Vector2 raw = (eventData.Position - centre) / (radius * ScaleFactor);
            input = raw;
            FormatInput();
            HandleInput(raw.Length(), Normalised(input), radius, null);
            if (Handle != null) Handle.AnchoredPosition = raw * radius * HandleRange;
        }

        public override void OnPointerUp(PointerEventData eventData)
        {
            if (!GameObject.ActiveInHierarchy) return;
            _eventTrigger?.OnPointerUp(eventData ?? new PointerEventData(-1));
            base.OnPointerUp(eventData);
            if (Background == null) return;
            Background.GameObject.SetActive(true);
            Background.AnchoredPosition = _bgInitPos;
        }

        /// <summary>The control block lets go of the joystick when it switches it off.</summary>
        public void Release() => OnPointerUp(null);
    }
}
