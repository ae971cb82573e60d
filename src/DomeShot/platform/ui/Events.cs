/*
 * Turns touch, mouse and scroll input into calls on UI components. EventSystem.Process hit-tests
 * each touch and passes it by phase to BeginPress, ProcessDrag or EndPress, then handles hover,
 * scroll and the selected object. These methods find their receivers and call them through
 * ExecuteEvents, which searches an object and its parents for a component with the wanted
 * interface. What must last between frames, such as the pressed, dragged and entered objects,
 * lives in one PointerEventData per finger, reused for the whole run.
 */
using System.Numerics;
using platform.engine;
using platform.input;

namespace platform.ui
{
    /// <summary>
    /// Carries no members; it is the constraint that limits ExecuteEvents to event interfaces.
    /// </summary>
    public interface IEventSystemHandler { }
    public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }
    public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }
    public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }
    public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }
    public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }
    /// <summary>
    /// Sent at the press, before any movement. The handler may clear UseDragThreshold here to have
    /// the drag begin without the minimum distance.
    /// </summary>
    public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData eventData); }
    public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }
    public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
    public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }
    /// <summary>
    /// Goes to the object under the pointer at release, not to the dragged one, and only when that
    /// release was not a click.
    /// </summary>
    public interface IDropHandler : IEventSystemHandler { void OnDrop(PointerEventData eventData); }
    public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }
    /// <summary>
    /// Implementing this also makes an object selectable by a press, since BeginPress looks for
    /// this interface.
    /// </summary>
    public interface ISelectHandler : IEventSystemHandler { void OnSelect(BaseEventData eventData); }
    public interface IDeselectHandler : IEventSystemHandler { void OnDeselect(BaseEventData eventData); }
    /// <summary>Called every frame on the selected object (the input field reads the keyboard here).</summary>
    public interface IUpdateSelectedHandler : IEventSystemHandler { void OnUpdateSelected(BaseEventData eventData); }

    public class BaseEventData
    {
        public EventSystem EventSystem { get; internal set; }
        /// <summary>
        /// ExecuteEvents does not read this flag, so setting it does not stop the remaining
        /// handlers; a handler that cares must check it.
        /// </summary>
        public bool Used { get; private set; }
        public void Use() => Used = true;
        internal void ResetUsed() => Used = false;
        public GameObject SelectedObject => EventSystem?.CurrentSelectedGameObject;
    }

    public enum PointerButton
    {
        Left,
        Right,
        Middle,
    }

    /// <summary>The object a pointer is over, as found by the UI's hit test.</summary>
    public struct RaycastResult
    {
        public GameObject GameObject;
        public Graphic Graphic;
        /// <summary>Screen pixels, y up.</summary>
        public Vector2 ScreenPosition;
        public bool IsValid => GameObject != null;
    }

    /// <summary>
    /// One pointer (finger; the mouse is finger 0). Positions and deltas are screen pixels with y up, like the
    /// world space of screen canvases; <see cref="WindowPosition"/> is the same point in window pixels.
    /// </summary>
    public class PointerEventData : BaseEventData
    {
        public PointerEventData(int pointerId) => PointerId = pointerId;

        /// <summary>
        /// Also the index into EventSystem's pointer array; 0 is treated as the mouse, which keeps
        /// hovering after release.
        /// </summary>
        public int PointerId { get; set; }
        public Vector2 Position { get; set; }
        public Vector2 Delta { get; set; }
        /// <summary>
        /// Start point against which the drag threshold is measured.
        /// </summary>
        public Vector2 PressPosition { get; set; }
        public Vector2 ScrollDelta { get; set; }
        /// <summary>
        /// EventSystem never assigns this, so the events it sends carry Left unless other code
        /// changes it.
        /// </summary>
        public PointerButton Button { get; set; } = PointerButton.Left;
        /// <summary>
        /// The deepest object entered; its parents received the enter event too.
        /// </summary>
        public GameObject PointerEnter { get; set; }
        /// <summary>The object that received the press (the handler found up from the hit object).</summary>
        public GameObject PointerPress { get; set; }
        /// <summary>The object hit when the press began, handler or not.</summary>
        public GameObject RawPointerPress { get; set; }
        /// <summary>
        /// Set at the press to the object that would receive a drag; Dragging tells whether the
        /// drag has really begun.
        /// </summary>
        public GameObject PointerDrag { get; set; }
        public RaycastResult PointerCurrentRaycast { get; set; }
        public RaycastResult PointerPressRaycast { get; set; }
        public bool Dragging { get; set; }
        /// <summary>
        /// Set at each press and cleared when another object's drag takes the press away, which is
        /// what prevents a click at release.
        /// </summary>
        public bool EligibleForClick { get; set; }
        public bool UseDragThreshold { get; set; } = true;
        public int ClickCount { get; set; }
        public float ClickTime { get; set; }
        public bool IsPointerMoving => Delta.LengthSquared() > 0f;
        public Vector2 WindowPosition => ScreenSpace.ScreenToWindow(Position);

        /// <summary>Compatibility with code that asks for the camera of the press: screen canvases have none.</summary>
        public object PressEventCamera => null;
        public object EnterEventCamera => null;
    }

    /// <summary>
    /// Takes the base data type so that one delegate shape serves both pointer and selection
    /// events.
    /// </summary>
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    /// <summary>Sends an event to the handlers on an object, or on the first object up its parents that has one.</summary>
    public static class ExecuteEvents
    {
        /// <summary>
        /// The pointer functions cast the data, so sending them a plain BaseEventData throws inside
        /// Execute, which logs it and goes on.
        /// </summary>
        public static readonly EventFunction<IPointerDownHandler> PointerDownHandler = static (h, d) => h.OnPointerDown((PointerEventData)d);
        public static readonly EventFunction<IPointerUpHandler> PointerUpHandler = static (h, d) => h.OnPointerUp((PointerEventData)d);
        public static readonly EventFunction<IPointerClickHandler> PointerClickHandler = static (h, d) => h.OnPointerClick((PointerEventData)d);
        public static readonly EventFunction<IPointerEnterHandler> PointerEnterHandler = static (h, d) => h.OnPointerEnter((PointerEventData)d);
        public static readonly EventFunction<IPointerExitHandler> PointerExitHandler = static (h, d) => h.OnPointerExit((PointerEventData)d);
        public static readonly EventFunction<IInitializePotentialDragHandler> InitializePotentialDragHandler = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
        public static readonly EventFunction<IBeginDragHandler> BeginDragHandler = static (h, d) => h.OnBeginDrag((PointerEventData)d);
        public static readonly EventFunction<IDragHandler> DragHandler = static (h, d) => h.OnDrag((PointerEventData)d);
        public static readonly EventFunction<IEndDragHandler> EndDragHandler = static (h, d) => h.OnEndDrag((PointerEventData)d);
        public static readonly EventFunction<IDropHandler> DropHandler = static (h, d) => h.OnDrop((PointerEventData)d);
        public static readonly EventFunction<IScrollHandler> ScrollHandler = static (h, d) => h.OnScroll((PointerEventData)d);
        /// <summary>
        /// The three selection functions do not cast, because EventSystem sends them its plain
        /// selectionData.
        /// </summary>
        public static readonly EventFunction<ISelectHandler> SelectHandler = static (h, d) => h.OnSelect(d);
        public static readonly EventFunction<IDeselectHandler> DeselectHandler = static (h, d) => h.OnDeselect(d);
        public static readonly EventFunction<IUpdateSelectedHandler> UpdateSelectedHandler = static (h, d) => h.OnUpdateSelected(d);

        /// <summary>Calls every live handler of type T on the object; true when there was one.</summary>
        public static bool Execute<T>(GameObject target, BaseEventData data, EventFunction<T> function) where T : class, IEventSystemHandler
        {
            if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
            IReadOnlyList<Component> list = target.Components;
            bool any = false;
            for (int i = 0; i < list.Count; i++)
            {
                // Liveness is tested just before each call, so a component that an earlier handler
                // disabled or destroyed is skipped.
                if (list[i] is not T handler || !IsLive(list[i])) continue;
                // Set before the call, so a handler that throws still counts as having been there.
                any = true;
                // One failing handler must not stop the others, nor the rest of the pointer's
                // processing, which has state to clean up.
                try
                {
                    function(handler, data);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, list[i]);
                }
            }
            return any;
        }

        /// <summary>Sends the event to the first object from <paramref name="root"/> upwards that handles it; returns that object.</summary>
        public static GameObject ExecuteHierarchy<T>(GameObject root, BaseEventData data, EventFunction<T> function) where T : class, IEventSystemHandler
        {
            // Only the nearest object with a handler gets the event, and nothing is passed further
            // up. For a label inside a button, a click handler search starts at the label and ends
            // at the button.
            GameObject handler = GetEventHandler<T>(root);
            if (handler != null) Execute(handler, data, function);
            return handler;
        }

        /// <summary>The first object from <paramref name="root"/> upwards with a live handler of type T.</summary>
        public static GameObject GetEventHandler<T>(GameObject root) where T : class, IEventSystemHandler
        {
            if (root == null) return null;
            for (Transform t = root.Transform; t != null; t = t.Parent)
                if (CanHandle<T>(t.GameObject)) return t.GameObject;
            return null;
        }

        /// <summary>
        /// Looks for a live component only and calls nothing; the result does not depend on whether
        /// the handler would act on the event.
        /// </summary>
        public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
        {
            if (go == null || go.IsDestroyed) return false;
            IReadOnlyList<Component> list = go.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T && IsLive(list[i])) return true;
            return false;
        }

        /// <summary>
        /// Behaviours must be active and enabled; other components only need not to be destroyed.
        /// </summary>
        private static bool IsLive(Component c) => !c.Destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
    }

    /// <summary>
    /// Pointer events of one run: each frame it hit-tests every touch (the mouse is finger 0) against the UI and
    /// sends down, up, click, enter, exit, drag and scroll events to the objects hit and up their parents, and
    /// keeps the selected object (the focused input field).
    /// </summary>
    public sealed class EventSystem
    {
        /// <summary>
        /// Valid finger ids are 0 to 9; Process ignores touches with other ids.
        /// </summary>
        public const int MaxPointers = 10;
        public const float MultiClickSeconds = 0.3f;

        private readonly UiSystem ui;
        private readonly EngineRuntime runtime;
        /// <summary>
        /// These objects are created once and overwritten by later events, so handlers must copy
        /// what they want to keep.
        /// </summary>
        private readonly PointerEventData[] pointers = new PointerEventData[MaxPointers];
        private readonly bool[] overUi = new bool[MaxPointers];
        private readonly bool[] touchedThisFrame = new bool[MaxPointers];
        /// <summary>
        /// The same object as pointers[0], so finger 0 and the hovering mouse share position and
        /// enter state.
        /// </summary>
        private readonly PointerEventData mouse;
        private readonly BaseEventData selectionData;
        /// <summary>
        /// May still refer to a destroyed object; read it through CurrentSelectedGameObject, which
        /// returns null then.
        /// </summary>
        private GameObject selected;

        internal EventSystem(UiSystem ui, EngineRuntime runtime)
        {
            this.ui = ui;
            this.runtime = runtime;
            for (int i = 0; i < MaxPointers; i++) pointers[i] = new PointerEventData(i) { EventSystem = this };
            mouse = pointers[0];
            selectionData = new BaseEventData { EventSystem = this };
        }

        public static EventSystem Current => UiSystem.Current.Events;

        /// <summary>Pixels a pointer must move from its press before a drag begins.</summary>
        public int PixelDragThreshold = 10;

        /// <summary>When false the UI receives no pointer events (a tap blocker for the whole screen).</summary>
        public bool SendPointerEvents = true;

        public GameObject CurrentSelectedGameObject => selected != null && !selected.IsDestroyed ? selected : null;

        /// <summary>True when the finger (the mouse for 0) is over a UI graphic that catches pointer events this frame.</summary>
        public bool IsPointerOverUi(int fingerId = 0) => fingerId >= 0 && fingerId < MaxPointers && overUi[fingerId];

        public bool IsPointerOverGameObject(int fingerId = 0) => IsPointerOverUi(fingerId);

        /// <summary>The pointer state of a finger, as the last events saw it.</summary>
        public PointerEventData GetPointer(int fingerId) => fingerId >= 0 && fingerId < MaxPointers ? pointers[fingerId] : null;

        /// <summary>The topmost object catching pointer events at a window point.</summary>
        public GameObject RaycastObject(Vector2 windowPoint) => ui.Raycast(windowPoint)?.GameObject;

        /// <summary>
        /// Passing null clears the selection. Selecting the current object again sends no events.
        /// </summary>
        public void SetSelectedGameObject(GameObject go)
        {
            if (go == selected) return;
            GameObject previous = selected;
            // Assigned before the events, so a deselect handler already sees the new selection.
            selected = go;
            if (previous != null) ExecuteEvents.Execute(previous, selectionData, ExecuteEvents.DeselectHandler);
            // A deselect handler may itself select something else; the second test then drops the
            // select event for an object that is no longer selected.
            if (go != null && selected == go) ExecuteEvents.Execute(go, selectionData, ExecuteEvents.SelectHandler);
        }

        /// <summary>
        /// Runs one frame of input: touches, lost fingers, hover, scroll, then the selected object.
        /// Hover comes after touches because it relies on touchedThisFrame.
        /// </summary>
        internal void Process()
        {
            InputState input = runtime.Get<InputState>();
            // Cleared before the early returns, so IsPointerOverUi is false while there is no
            // input or pointer events are off.
            Array.Clear(overUi);
            if (input == null) return;
            if (!SendPointerEvents)
            {
                // Ends whatever is held, so nothing stays pressed or hovered while events are off.
                // The selected object gets no update on such frames either.
                ReleaseAll();
                return;
            }
            bool active = input.TouchCount > 0 || input.ScrollDelta != 0f;
            // Elements made or moved since the last frame are hit where they now are.
            if (active) ui.UpdateLayout();

            Array.Clear(touchedThisFrame);
            for (int i = 0; i < input.TouchCount; i++)
            {
                Touch touch = input.GetTouch(i);
                if (touch.FingerId < 0 || touch.FingerId >= MaxPointers) continue;
                touchedThisFrame[touch.FingerId] = true;
                ProcessTouch(touch);
            }
            // A finger that vanished from the input without an ending phase is released here. The
            // null target means no click and no drop, only the up event and, for a running drag,
            // its end.
            for (int id = 0; id < MaxPointers; id++)
                if (!touchedThisFrame[id] && (pointers[id].PointerPress != null || pointers[id].PointerDrag != null))
                    EndPress(pointers[id], null);

            ProcessHover(input);
            ProcessScroll(input);

            // Read after the touches, so an object selected by a press in this frame gets its
            // first update at once.
            GameObject current = CurrentSelectedGameObject;
            if (current != null) ExecuteEvents.Execute(current, selectionData, ExecuteEvents.UpdateSelectedHandler);
        }

        /// <summary>
        /// Window y grows downwards and screen y upwards, so y is flipped: in a window 1080 high,
        /// 100 becomes 980. With nothing hit the result is not valid but still holds the position.
        /// </summary>
        private RaycastResult Hit(Vector2 windowPoint)
        {
            Graphic g = ui.Raycast(windowPoint);
            return new RaycastResult
            {
                GameObject = g?.GameObject,
                Graphic = g,
                ScreenPosition = new Vector2(windowPoint.X, Screen.Height - windowPoint.Y),
            };
        }

        private void ProcessTouch(Touch touch)
        {
            PointerEventData data = pointers[touch.FingerId];
            data.ResetUsed();
            data.Position = new Vector2(touch.Position.X, Screen.Height - touch.Position.Y);
            // The vertical delta changes sign for the same reason: 5 pixels up arrives as -5 and
            // becomes +5.
            data.Delta = new Vector2(touch.DeltaPosition.X, -touch.DeltaPosition.Y);
            data.ScrollDelta = Vector2.Zero;
            RaycastResult hit = Hit(touch.Position);
            data.PointerCurrentRaycast = hit;
            overUi[touch.FingerId] = hit.IsValid;
            // The mouse is over what it presses before the press arrives.
            if (touch.FingerId == 0) UpdateEnter(data, hit.GameObject);

            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    BeginPress(data, hit);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // Stationary touches go here too, because a handler that cleared
                    // UseDragThreshold may begin its drag without moving.
                    ProcessDrag(data);
                    break;
                default:
                    EndPress(data, hit.GameObject);
                    break;
            }
        }

        private void BeginPress(PointerEventData data, RaycastResult hit)
        {
            // The finger began again without having ended; the old press is closed first, without
            // a click, so its object still gets its up event.
            if (data.PointerPress != null || data.PointerDrag != null) EndPress(data, null);
            GameObject target = hit.GameObject;
            data.EligibleForClick = true;
            data.Delta = Vector2.Zero;
            data.Dragging = false;
            data.UseDragThreshold = true;
            data.PressPosition = data.Position;
            data.PointerPressRaycast = hit;

            // Selection changes before the down event. A press where no parent handles selection
            // passes null, which is how a press elsewhere takes the focus from an input field.
            SetSelectedGameObject(ExecuteEvents.GetEventHandler<ISelectHandler>(target));
            // ProcessTouch has already done this for pointer 0; other fingers enter only when they
            // press.
            if (data.PointerId != 0) UpdateEnter(data, target);

            // An object with only a click handler is still remembered as pressed, so it can be
            // clicked. If a child takes the down event and only its parent handles clicks, the
            // child is the pressed object and the release makes no click.
            GameObject pressed = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDownHandler)
                                 ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
            float now = runtime.Time.UnscaledTime;
            if (pressed != null && pressed == data.PointerPress && now - data.ClickTime < MultiClickSeconds) data.ClickCount++;
            else data.ClickCount = 1;
            data.ClickTime = now;
            // Stored after the down event, so handlers of that event cannot yet read the pressed
            // object here.
            data.PointerPress = pressed;
            data.RawPointerPress = target;

            // Searched apart from the press: on a button inside a scroll view, the button can be
            // pressed while the view waits for a drag.
            data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
            if (data.PointerDrag != null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
        }

        private void ProcessDrag(PointerEventData data)
        {
            GameObject drag = data.PointerDrag;
            if (drag == null) return;
            // The dragged object went away during the drag; the drag is forgotten and no end event
            // is sent.
            if (drag.IsDestroyed || !drag.ActiveInHierarchy)
            {
                data.PointerDrag = null;
                data.Dragging = false;
                return;
            }
            if (!data.Dragging)
            {
                float threshold = PixelDragThreshold;
                // Compares squares to avoid a root. With a threshold of 10, a move of (6, 8) gives
                // 100 and begins the drag, while (6, 7) gives 85 and does not.
                if (data.UseDragThreshold && (data.Position - data.PressPosition).LengthSquared() < threshold * threshold) return;
                ExecuteEvents.Execute(drag, data, ExecuteEvents.BeginDragHandler);
                data.Dragging = true;
                // A drag that belongs to something else (a scroll view behind a button) takes the press away.
                if (data.PointerPress != null && data.PointerPress != drag)
                {
                    // The pressed object gets its up event now, since clearing PointerPress means
                    // EndPress will no longer send one. When the pressed and dragged objects are
                    // the same, the press is kept and can still end in a click.
                    ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
                    data.EligibleForClick = false;
                    data.PointerPress = null;
                    data.RawPointerPress = null;
                }
            }
            // PointerDrag is tested again because the handlers just called may have cleared it.
            // The first drag event can follow in the same frame as the begin event.
            if (data.Dragging && data.PointerDrag != null && data.IsPointerMoving)
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
        }

        /// <summary>
        /// Sends up, then click or drop, then end of drag, and clears the state last so that the
        /// handlers can still read it. A null target rules out both click and drop.
        /// </summary>
        private void EndPress(PointerEventData data, GameObject target)
        {
            GameObject pressed = data.PointerPress;
            if (pressed != null) ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerUpHandler);
            GameObject clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
            // The click needs the release to lead up to the same object that was pressed; letting
            // go over another child of the same button still counts.
            if (pressed != null && pressed == clickHandler && data.EligibleForClick)
                ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerClickHandler);
            else if (data.PointerDrag != null && data.Dragging)
                ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.DropHandler);
            if (data.PointerDrag != null && data.Dragging)
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);

            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerDrag = null;
            data.Dragging = false;
            // A lifted finger is over nothing, so it leaves its objects; pointer 0 stays and is
            // updated by hover.
            if (data.PointerId != 0) UpdateEnter(data, null);
        }

        private void ReleaseAll()
        {
            for (int id = 0; id < MaxPointers; id++)
            {
                PointerEventData data = pointers[id];
                if (data.PointerPress != null || data.PointerDrag != null)
                {
                    data.EligibleForClick = false;
                    EndPress(data, null);
                }
                // Needed for the mouse, which EndPress leaves entered, and for pointers that were
                // not pressed.
                UpdateEnter(data, null);
            }
        }

        /// <summary>The mouse's enter and exit: over whatever it points at, pressed or not.</summary>
        private void ProcessHover(InputState input)
        {
            // ProcessTouch has already hit-tested pointer 0 in this frame.
            if (touchedThisFrame[0]) return;
            RaycastResult hit = Hit(input.MousePosition);
            overUi[0] = hit.IsValid;
            mouse.PointerCurrentRaycast = hit;
            mouse.Position = hit.ScreenPosition;
            UpdateEnter(mouse, hit.GameObject);
        }

        private void ProcessScroll(InputState input)
        {
            if (input.ScrollDelta == 0f) return;
            RaycastResult hit = Hit(input.MousePosition);
            // Set only while the event is sent, so later events of this pointer do not carry an
            // old scroll amount. The horizontal part is always 0.
            mouse.ScrollDelta = new Vector2(0f, input.ScrollDelta);
            ExecuteEvents.ExecuteHierarchy(hit.GameObject, mouse, ExecuteEvents.ScrollHandler);
            mouse.ScrollDelta = Vector2.Zero;
        }

        private static void UpdateEnter(PointerEventData data, GameObject target)
        {
            GameObject old = data.PointerEnter;
            if (old == target) return;
            // The shared parents get neither event. Moving from button A to button B in one panel
            // sends exit to A and enter to B, and nothing to the panel.
            GameObject common = CommonAncestor(old, target);
            for (Transform t = old?.Transform; t != null && t.GameObject != common; t = t.Parent)
                ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerExitHandler);
            // Changed between the two loops: exit handlers still see the old object, enter
            // handlers the new one.
            data.PointerEnter = target;
            for (Transform t = target?.Transform; t != null && t.GameObject != common; t = t.Parent)
                ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerEnterHandler);
        }

        private static GameObject CommonAncestor(GameObject a, GameObject b)
        {
            // With no object on one side there is nothing shared, so UpdateEnter notifies the
            // other side's whole chain up to the root.
            if (a == null || b == null) return null;
            // Walks up from a and compares with b and all its parents, so the first match is the
            // nearest. An object counts as its own ancestor: moving from a parent to its child
            // sends only the child's enter.
            for (Transform x = a.Transform; x != null; x = x.Parent)
                for (Transform y = b.Transform; y != null; y = y.Parent)
                    if (x == y) return x.GameObject;
            return null;
        }
    }
}
