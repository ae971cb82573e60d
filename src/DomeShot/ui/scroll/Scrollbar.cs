/*
 * Turns a size and a value into the handle's anchors, and a left-button drag back into a value.
 * Every change of a field ends in UpdateVisuals, which places the handle afresh from size, value
 * and direction. Value and OnDrag pass through Set, which clamps and notifies, while
 * SetValueWithoutNotify moves the handle without raising OnValueChanged.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace ui.scroll
{
    /// <summary>
    /// A bar with a handle: <see cref="Size"/> is the handle's share of the bar and <see cref="Value"/> where it
    /// stands (0 at the left or bottom end), both 0..1. Dragging the handle changes the value and notifies.
    /// </summary>
    public class Scrollbar : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
    {
        private RectTransform handleRect;
        private SliderDirection direction = SliderDirection.LeftToRight;
        private float size = 0.2f;
        private float value;

        public UiEvent<float> OnValueChanged { get; } = new();

        public RectTransform HandleRect
        {
            get => handleRect;
            set { handleRect = value; UpdateVisuals(); }
        }

        public SliderDirection Direction
        {
            get => direction;
            set { direction = value; UpdateVisuals(); }
        }

        public float Size
        {
            get => size;
            set
            {
                float clamped = Mathf.Clamp01(value);
                if (clamped == size) return;
                size = clamped;
                UpdateVisuals();
            }
        }

        public float Value
        {
            get => value;
            set => Set(value, true);
        }

        public void SetValueWithoutNotify(float input) => Set(input, false);

        /// <summary>
        /// Clamping comes before the comparison, so pushing past an end already reached raises no
        /// event. The handle is placed before listeners run, so they see the bar in its new state.
        /// </summary>
        private void Set(float input, bool notify)
        {
            float clamped = Mathf.Clamp01(input);
            if (clamped == value) return;
            value = clamped;
            UpdateVisuals();
            if (notify) OnValueChanged.Invoke(value);
        }

        /// <summary>The handle covers its share of the bar, placed by the value along the free length.</summary>
        private void UpdateVisuals()
        {
            if (handleRect == null) return;
            // With size 0.2 and value 0.5 the handle spans 0.4 to 0.6; value 1 gives 0.8 to 1,
            // still inside the bar. A reversed direction mirrors this, so value 0 starts at 0.8.
            float start = value * (1f - size);
            if (direction.IsReversed()) start = 1f - start - size;
            int axis = direction.Axis();
            Vector2 min = handleRect.AnchorMin, max = handleRect.AnchorMax;
            RectTransform.SetAxisValue(ref min, axis, start);
            RectTransform.SetAxisValue(ref max, axis, start + size);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
            handleRect.SizeDelta = Vector2.Zero;
            handleRect.AnchoredPosition = Vector2.Zero;
        }

        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

        public void OnBeginDrag(PointerEventData eventData) { }

        public void OnDrag(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left || !IsActive() || size >= 1f) return;
            RectTransform bar = RectTransform;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(bar, eventData.Position, out Vector2 now)) return;
            // Both points are converted to the bar's own space before subtracting, so the movement
            // is in the same units as the bar's length.
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(bar, eventData.Position - eventData.Delta, out Vector2 before)) return;
            int axis = direction.Axis();
            // Only the part the handle leaves free counts: on a bar 200 long with size 0.2 that is
            // 160, so moving 40 changes the value by 0.25.
            float length = RectTransform.AxisValue(bar.Rect.Size, axis) * (1f - size);
            if (length <= 0f) return;
            float moved = RectTransform.AxisValue(now - before, axis) / length;
            Value = value + (direction.IsReversed() ? -moved : moved);
        }
    }
}
