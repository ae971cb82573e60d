using System.Numerics;
using platform.engine;

namespace platform.ui
{
    public enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    public enum SelectableTransition
    {
        None,
        ColorTint,
    }

    /// <summary>The tints of a widget's target graphic per state.</summary>
    public struct ColorBlock
    {
        public Color NormalColor;
        public Color HighlightedColor;
        public Color PressedColor;
        public Color SelectedColor;
        public Color DisabledColor;
        public float ColorMultiplier;
        public float FadeDuration;

        public static ColorBlock Default => new()
        {
            NormalColor = Color.White,
            HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
            PressedColor = new Color(0.78f, 0.78f, 0.78f),
            SelectedColor = new Color(0.96f, 0.96f, 0.96f),
            DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
            ColorMultiplier = 1f,
            FadeDuration = 0.1f,
        };

        public Color For(SelectionState state) => state switch
        {
            SelectionState.Highlighted => HighlightedColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Selected => SelectedColor,
            SelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };
    }

    /// <summary>
    /// Base of the widgets the player presses: interactable or not (its own flag and every canvas group above),
    /// with a state (normal, highlighted, pressed, selected, disabled) shown as a tint of its target graphic.
    /// </summary>
    public class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
        ISelectHandler, IDeselectHandler
    {
        private bool interactable = true;
        private SelectionState shownState = (SelectionState)(-1);

        public SelectableTransition Transition = SelectableTransition.ColorTint;
        public ColorBlock Colors = ColorBlock.Default;
        public Graphic TargetGraphic;

        protected bool IsPointerInside { get; private set; }
        protected bool IsPointerDown { get; private set; }
        protected bool HasSelection { get; private set; }

        public bool Interactable
        {
            get => interactable;
            set
            {
                if (interactable == value) return;
                interactable = value;
                if (!value)
                {
                    IsPointerDown = false;
                    if (HasSelection && EngineRuntime.CurrentOrNull?.Get<UiSystem>() is { } ui && ui.Events.CurrentSelectedGameObject == GameObject)
                        ui.Events.SetSelectedGameObject(null);
                }
                RefreshVisualState(false);
            }
        }

        /// <summary>Whether the player can use it now: its own flag and every canvas group above it.</summary>
        public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(Transform);

        public bool IsPressed() => IsActive() && IsPointerDown && IsPointerInside;

        public SelectionState CurrentState
        {
            get
            {
                if (!IsInteractable()) return SelectionState.Disabled;
                if (IsPointerDown && IsPointerInside) return SelectionState.Pressed;
                if (HasSelection) return SelectionState.Selected;
                if (IsPointerInside) return SelectionState.Highlighted;
                return SelectionState.Normal;
            }
        }

        internal override void InternalAwake()
        {
            UiSystem.For(EngineRuntime.Current).Register(this);
            TargetGraphic ??= GameObject.GetComponent<Graphic>();
        }

        internal override void InternalDestroy()
        {
            EngineRuntime.CurrentOrNull?.Get<UiSystem>()?.Unregister(this);
        }

        protected internal override void OnEnable() => RefreshVisualState(true);

        protected internal override void OnDisable()
        {
            IsPointerDown = false;
            IsPointerInside = false;
            HasSelection = false;
            shownState = (SelectionState)(-1);
        }

        /// <summary>Shows the current state on the target graphic when it changed (or at once).</summary>
        internal void RefreshVisualState(bool instant)
        {
            SelectionState state = CurrentState;
            if (state == shownState && !instant) return;
            bool first = (int)shownState < 0;
            shownState = state;
            if (Transition != SelectableTransition.ColorTint) return;
            Color tint = Colors.For(state);
            float m = Colors.ColorMultiplier;
            tint = new Color(tint.R * m, tint.G * m, tint.B * m, tint.A * m);
            ApplyTint(tint, instant || first ? 0f : Colors.FadeDuration);
        }

        /// <summary>Fades the graphics that show the state to <paramref name="tint"/>: the target graphic here.</summary>
        protected virtual void ApplyTint(Color tint, float fadeSeconds)
        {
            Graphic target = TargetGraphic;
            if (target == null || target.IsDestroyed) return;
            target.CrossFadeColor(tint, fadeSeconds, true, true);
        }

        public virtual void OnPointerDown(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left) return;
            IsPointerDown = true;
            RefreshVisualState(false);
        }

        public virtual void OnPointerUp(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left) return;
            IsPointerDown = false;
            RefreshVisualState(false);
        }

        public virtual void OnPointerEnter(PointerEventData eventData)
        {
            IsPointerInside = true;
            RefreshVisualState(false);
        }

        public virtual void OnPointerExit(PointerEventData eventData)
        {
            IsPointerInside = false;
            RefreshVisualState(false);
        }

        public virtual void OnSelect(BaseEventData eventData)
        {
            HasSelection = true;
            RefreshVisualState(false);
        }

        public virtual void OnDeselect(BaseEventData eventData)
        {
            HasSelection = false;
            RefreshVisualState(false);
        }

        /// <summary>Makes this the selected object of the UI.</summary>
        public void Select()
        {
            if (!IsActive() || !IsInteractable()) return;
            UiSystem.Current.Events.SetSelectedGameObject(GameObject);
        }
    }

    /// <summary>A widget that raises <see cref="OnClick"/> when pressed and released over it.</summary>
    public class Button : Selectable, IPointerClickHandler
    {
        public UiEvent OnClick = new();

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left) return;
            Press();
        }

        private void Press()
        {
            if (!IsActive() || !IsInteractable()) return;
            OnClick.Invoke();
        }
    }

    /// <summary>An on/off switch; in a group, turning one on turns the others off.</summary>
    public class Toggle : Selectable, IPointerClickHandler
    {
        private bool isOn;
        private ToggleGroup group;

        /// <summary>The check mark: shown while the toggle is on.</summary>
        public Graphic Graphic;
        public float ToggleFadeSeconds = 0.1f;
        public UiEvent<bool> OnValueChanged = new();

        public bool IsOn
        {
            get => isOn;
            set => Set(value, true);
        }

        public void SetIsOnWithoutNotify(bool value) => Set(value, false);

        public ToggleGroup Group
        {
            get => group;
            set
            {
                if (group == value) return;
                group?.Unregister(this);
                group = value;
                if (group != null)
                {
                    group.Register(this);
                    if (isOn) group.NotifyToggleOn(this, true);
                }
            }
        }

        private void Set(bool value, bool notify)
        {
            if (isOn == value) return;
            if (!value && group != null && group.IsActiveAndEnabled && !group.AllowSwitchOff && IsActive()) return;
            isOn = value;
            if (value && group != null) group.NotifyToggleOn(this, notify);
            ShowCheck(false);
            if (notify) OnValueChanged.Invoke(isOn);
        }

        /// <summary>Turns the toggle off for its group, whatever the group allows.</summary>
        internal void TurnOffByGroup(bool notify)
        {
            if (!isOn) return;
            isOn = false;
            ShowCheck(false);
            if (notify) OnValueChanged.Invoke(false);
        }

        private void ShowCheck(bool instant)
        {
            if (Graphic == null || Graphic.IsDestroyed) return;
            Graphic.CrossFadeAlpha(isOn ? 1f : 0f, instant ? 0f : ToggleFadeSeconds, true);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            group?.Register(this);
            ShowCheck(true);
        }

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
            IsOn = !IsOn;
        }

        protected internal override void OnDestroy() => group?.Unregister(this);
    }

    /// <summary>Toggles of which at most one is on (exactly one unless switching off is allowed).</summary>
    public class ToggleGroup : UiBehaviour
    {
        private readonly List<Toggle> toggles = new();

        public bool AllowSwitchOff;

        internal void Register(Toggle t)
        {
            if (!toggles.Contains(t)) toggles.Add(t);
        }

        internal void Unregister(Toggle t) => toggles.Remove(t);

        public void NotifyToggleOn(Toggle toggle, bool notify = true)
        {
            for (int i = 0; i < toggles.Count; i++)
                if (toggles[i] != toggle) toggles[i].TurnOffByGroup(notify);
        }

        public bool AnyTogglesOn()
        {
            for (int i = 0; i < toggles.Count; i++)
                if (toggles[i].IsOn) return true;
            return false;
        }

        public Toggle GetFirstActiveToggle()
        {
            for (int i = 0; i < toggles.Count; i++)
                if (toggles[i].IsOn) return toggles[i];
            return null;
        }

        public void SetAllTogglesOff(bool notify = true)
        {
            for (int i = 0; i < toggles.Count; i++) toggles[i].TurnOffByGroup(notify);
        }

        public IReadOnlyList<Toggle> Toggles => toggles;
    }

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
            get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, Value);
            set => Value = Mathf.Lerp(minValue, maxValue, value);
        }

        public void SetValueWithoutNotify(float input) => Set(input, false);

        private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

        private float Clamp(float input)
        {
            float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
            float v = Mathf.Clamp(input, lo, hi);
            return wholeNumbers ? MathF.Round(v) : v;
        }

        private void Set(float input, bool notify)
        {
            float v = Clamp(input);
            if (value == v) return;
            value = v;
            UpdateVisuals();
            if (notify) OnValueChanged.Invoke(v);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            UpdateVisuals();
        }

        /// <summary>Moves the fill's far edge and the handle to the value.</summary>
        public void UpdateVisuals()
        {
            float n = NormalizedValue;
            int axis = Axis;
            if (fillRect != null && !fillRect.IsDestroyed)
            {
                Image fillImage = fillRect.GameObject.GetComponent<Image>();
                if (fillImage != null && fillImage.Type == ImageType.Filled)
                {
                    fillImage.FillAmount = n;
                }
                else
                {
                    // The fill spans the other axis fully.
                    Vector2 min = Vector2.Zero, max = Vector2.One;
                    RectTransform.SetAxisValue(ref min, axis, Reversed ? 1f - n : 0f);
                    RectTransform.SetAxisValue(ref max, axis, Reversed ? 1f : n);
                    fillRect.AnchorMin = min;
                    fillRect.AnchorMax = max;
                }
            }
            if (handleRect != null && !handleRect.IsDestroyed)
            {
                Vector2 min = Vector2.Zero, max = Vector2.One;
                float at = Reversed ? 1f - n : n;
                RectTransform.SetAxisValue(ref min, axis, at);
                RectTransform.SetAxisValue(ref max, axis, at);
                handleRect.AnchorMin = min;
                handleRect.AnchorMax = max;
            }
        }

        private bool MayDrag(PointerEventData e) => IsActive() && IsInteractable() && e.Button == PointerButton.Left;

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            if (MayDrag(eventData)) SetFromPointer(eventData);
        }

        public void OnDrag(PointerEventData eventData)
        {
            if (MayDrag(eventData)) SetFromPointer(eventData);
        }

        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

        private void SetFromPointer(PointerEventData e)
        {
            RectTransform area = handleRect?.ParentRect ?? fillRect?.ParentRect ?? RectTransform;
            if (area == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, out Vector2 local)) return;
            Rect r = area.Rect;
            int axis = Axis;
            float size = axis == 0 ? r.Width : r.Height;
            if (size <= 0f) return;
            float t = Mathf.Clamp01(((axis == 0 ? local.X - r.X : local.Y - r.Y)) / size);
            NormalizedValue = Reversed ? 1f - t : t;
        }
    }
}
