/*
 * Maps a number in a range to the position of a fill and a handle, and maps a pointer position
 * back to that number. Value changes from code, pointer or range edits go through Set, which
 * clamps, stores, redraws and then notifies. UpdateVisuals turns the normalized value into
 * anchors, mirrored for reversed directions, and SetFromPointer does the inverse. Press state and
 * tint come from Selectable, whose OnEnable and OnPointerDown run before the slider's own work.
 */
using System.Numerics;
using platform.engine;

namespace platform.ui
{
    public enum SliderDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>A value between a minimum and a maximum, shown by a fill and a handle and set by pressing or dragging along it.</summary>
    public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
    {
        private RectTransform fillRect;
        private RectTransform handleRect;
        private SliderDirection direction = SliderDirection.LeftToRight;
        private float minValue;
        private float maxValue = 1f;
        private bool wholeNumbers;
        /// <summary>
        /// Holds the number after clamping and rounding. Inside property setters the bare name
        /// means the incoming value, so the range setters write this.value to reach the field.
        /// </summary>
        private float value;

        public UiEvent<float> OnValueChanged = new();

        public RectTransform FillRect
        {
            get => fillRect;
            set { fillRect = value; UpdateVisuals(); }
        }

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

        public float MinValue
        {
            get => minValue;
            // Set pulls the stored value into the new range and may notify. UpdateVisuals is still
            // needed, because an unchanged value can sit elsewhere in the new range: 5 is halfway
            // in 0 to 10 but a quarter of the way in 0 to 20. From the defaults, setting MinValue
            // to 5 and then MaxValue to 10 raises OnValueChanged twice, with 1 and then 5.
            set { minValue = value; Set(this.value, true); UpdateVisuals(); }
        }

        public float MaxValue
        {
            get => maxValue;
            set { maxValue = value; Set(this.value, true); UpdateVisuals(); }
        }

        public bool WholeNumbers
        {
            get => wholeNumbers;
            set { wholeNumbers = value; Set(this.value, true); UpdateVisuals(); }
        }

        public float Value
        {
            get => wholeNumbers ? MathF.Round(value) : value;
            set => Set(value, true);
        }

        public float NormalizedValue
        {
            // Equal ends have no span to divide by, so the position is taken as 0.
            get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, Value);
            set => Value = Mathf.Lerp(minValue, maxValue, value);
        }

        /// <summary>
        /// Clamps and redraws like Value but stays silent, for showing a value from code without
        /// triggering the listeners.
        /// </summary>
        public void SetValueWithoutNotify(float input) => Set(input, false);

        private float Clamp(float input)
        {
            // Orders the ends first, so the clamp also works while the minimum is above the
            // maximum, as it can be between two range setters.
            float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
            float v = Mathf.Clamp(input, lo, hi);
            return wholeNumbers ? MathF.Round(v) : v;
        }

        private void Set(float input, bool notify)
        {
            float v = Clamp(input);
            // Dragging within one whole-number step ends here, so listeners hear only real
            // changes.
            if (value == v) return;
            value = v;
            UpdateVisuals();
            // Runs last, so a listener that reads Value or the layout sees the new state.
            if (notify) OnValueChanged.Invoke(v);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            // Set skips the redraw when the value is unchanged, so a slider still at its starting
            // value gets its layout here.
            UpdateVisuals();
        }

        /// <summary>Moves the fill's far edge and the handle to the value.</summary>
        public void UpdateVisuals()
        {
            float n = NormalizedValue;
            int axis = direction.Axis();
            bool reversed = direction.IsReversed();
            if (fillRect != null && !fillRect.IsDestroyed)
            {
                Image fillImage = fillRect.GameObject.GetComponent<Image>();
                if (fillImage != null && fillImage.Type == ImageType.Filled)
                {
                    // A filled image keeps its rectangle and is cut by the amount; Direction plays
                    // no part in this branch.
                    fillImage.FillAmount = n;
                }
                else
                {
                    // The fill spans the other axis fully.
                    Vector2 min = Vector2.Zero, max = Vector2.One;
                    // At 0.25 the fill's anchors run from 0 to 0.25 along the axis, or from 0.75
                    // to 1 when reversed.
                    RectTransform.SetAxisValue(ref min, axis, reversed ? 1f - n : 0f);
                    RectTransform.SetAxisValue(ref max, axis, reversed ? 1f : n);
                    fillRect.AnchorMin = min;
                    fillRect.AnchorMax = max;
                }
            }
            if (handleRect != null && !handleRect.IsDestroyed)
            {
                Vector2 min = Vector2.Zero, max = Vector2.One;
                // Both anchors meet at this one point along the axis, so the handle moves without
                // stretching; across the axis they span the whole parent.
                float at = reversed ? 1f - n : n;
                RectTransform.SetAxisValue(ref min, axis, at);
                RectTransform.SetAxisValue(ref max, axis, at);
                handleRect.AnchorMin = min;
                handleRect.AnchorMax = max;
            }
        }

        /// <summary>
        /// Checked again on every drag event, so a slider disabled in mid-drag stops following the
        /// pointer.
        /// </summary>
        private bool MayDrag(PointerEventData e) => IsActive() && IsInteractable() && e.Button == PointerButton.Left;

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            // The value jumps to the pressed point at once, without waiting for a drag.
            if (MayDrag(eventData)) SetFromPointer(eventData);
        }

        public void OnDrag(PointerEventData eventData)
        {
            if (MayDrag(eventData)) SetFromPointer(eventData);
        }

        /// <summary>
        /// Lets small movements count as a drag from the start, so the handle follows the pointer
        /// without a dead zone.
        /// </summary>
        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

        private void SetFromPointer(PointerEventData e)
        {
            // Measures in the parent of the handle, or else of the fill, because their anchors are
            // fractions of that parent; this keeps the handle under the pointer.
            RectTransform area = handleRect?.ParentRect ?? fillRect?.ParentRect ?? RectTransform;
            if (area == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, out Vector2 local)) return;
            Rect r = area.Rect;
            int axis = direction.Axis();
            float size = axis == 0 ? r.Width : r.Height;
            if (size <= 0f) return;
            // With r.X at -100, a width of 200 and a local X of 50, this gives 150 / 200 = 0.75,
            // which a reversed direction turns into 0.25. Pointers beyond the ends stick to 0 or
            // 1.
            float t = Mathf.Clamp01(((axis == 0 ? local.X - r.X : local.Y - r.Y)) / size);
            NormalizedValue = direction.IsReversed() ? 1f - t : t;
        }
    }
}
