/*
 * Turns pointer and selection events into one visual state and fades a graphic to that state's
 * tint. The event handlers only set flags (pointer inside, pointer down, selected) and then call
 * RefreshVisualState, which works out CurrentState afresh from those flags and interactability and
 * compares it with the state last shown. ColorBlock supplies the tint and ApplyTint sends it to
 * the graphic. InternalAwake registers the widget with the UiSystem and InternalDestroy takes it
 * out; disabling clears the flags, so enabling starts from a clean state.
 */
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
        /// <summary>
        /// Scales all four channels of the tint, alpha included. A ColorBlock left zeroed has 0
        /// here, which turns every tint into transparent black, so start from Default and change
        /// single fields.
        /// </summary>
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

        /// <summary>
        /// Any value outside the four listed, including the -1 that marks "nothing shown yet",
        /// falls through to the normal tint.
        /// </summary>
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
        /// <summary>
        /// The state last sent to the graphic. The value -1 matches no real state, so the next
        /// refresh cannot be skipped as unchanged and applies its tint without a fade.
        /// </summary>
        private SelectionState shownState = (SelectionState)(-1);

        public SelectableTransition Transition = SelectableTransition.ColorTint;
        public ColorBlock Colors = ColorBlock.Default;
        public Graphic TargetGraphic;

        protected bool IsPointerInside { get; private set; }
        /// <summary>
        /// Stays true while a held pointer slides off the widget, so sliding back on shows the
        /// pressed state again without a new press.
        /// </summary>
        protected bool IsPointerDown { get; private set; }
        protected bool HasSelection { get; private set; }

        public bool Interactable
        {
            get => interactable;
            set
            {
                // Setting the same value again must not touch the selection or the tint.
                if (interactable == value) return;
                interactable = value;
                if (!value)
                {
                    // Drops a press in progress, so enabling the widget again before the button is
                    // released does not show it as pressed.
                    IsPointerDown = false;
                    // Gives up the UI selection only if this object still holds it, so another
                    // widget's selection is left alone. CurrentOrNull lets the flag be changed
                    // while no runtime exists.
                    if (HasSelection && EngineRuntime.CurrentOrNull?.Get<UiSystem>() is { } ui && ui.Events.CurrentSelectedGameObject == GameObject)
                        ui.Events.SetSelectedGameObject(null);
                }
                RefreshVisualState(false);
            }
        }

        /// <summary>Whether the player can use it now: its own flag and every canvas group above it.</summary>
        public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(Transform);

        /// <summary>
        /// Does not ask for interactability, unlike CurrentState, which reports Disabled first.
        /// </summary>
        public bool IsPressed() => IsActive() && IsPointerDown && IsPointerInside;

        /// <summary>
        /// The order of the checks is the priority: disabled beats pressed, pressed beats selected,
        /// selected beats highlighted. A selected widget under the pointer therefore shows
        /// Selected, and one held down with the pointer moved off it shows Selected or Normal.
        /// </summary>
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
            // Keeps a graphic assigned before this call and otherwise takes the one on the same
            // object, which may be none; ApplyTint copes with null.
            TargetGraphic ??= GameObject.GetComponent<Graphic>();
        }

        internal override void InternalDestroy()
        {
            // Tolerates a runtime or UiSystem that is already gone, as can happen at shutdown.
            EngineRuntime.CurrentOrNull?.Get<UiSystem>()?.Unregister(this);
        }

        protected internal override void OnEnable() => RefreshVisualState(true);

        /// <summary>
        /// Clears the flags because a disabled widget may miss the matching up, exit or deselect
        /// event and would otherwise come back with a stale state.
        /// </summary>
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
            // Must be read before shownState is overwritten on the next line.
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
            // Other buttons leave the pressed flag alone, here and in OnPointerUp, so releasing
            // the right button does not end a left press. Overrides should call the base method to
            // keep the flag and tint right.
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
            // An inactive or disabled widget leaves the current selection as it is.
            if (!IsActive() || !IsInteractable()) return;
            UiSystem.Current.Events.SetSelectedGameObject(GameObject);
        }
    }
}
