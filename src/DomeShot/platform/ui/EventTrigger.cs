/*
 * Turns the event interfaces of one object into lists of callbacks that can be filled at run time.
 * ExecuteEvents calls the matching On method, which passes its type and data to Execute, and that
 * invokes each entry registered for the type. Since the component implements all these interfaces,
 * the upward search for a handler stops at its object even for types that have no entry, so
 * parents do not receive those clicks, scrolls or selections.
 */
namespace platform.ui
{
    /// <summary>
    /// Members are numbered by position, so inserting one in the middle changes the numbers of
    /// those after it.
    /// </summary>
    public enum EventTriggerType
    {
        PointerEnter,
        PointerExit,
        PointerDown,
        PointerUp,
        PointerClick,
        Drag,
        Drop,
        Scroll,
        UpdateSelected,
        Select,
        Deselect,
        InitializePotentialDrag,
        BeginDrag,
        EndDrag,
    }

    /// <summary>
    /// Relays every pointer and selection event of its object to listeners per event type. Like any drag handler
    /// it takes drags for itself, so a relay inside a scroll view keeps the view from scrolling.
    /// </summary>
    public class EventTrigger : UiBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
        IScrollHandler, IUpdateSelectedHandler, ISelectHandler, IDeselectHandler
    {
        public sealed class Entry
        {
            public EventTriggerType EventId;
            public UiEvent<BaseEventData> Callback = new();
        }

        /// <summary>
        /// AddListener keeps one entry per type, but entries added here directly may repeat a type;
        /// Execute then invokes each of them in list order.
        /// </summary>
        public List<Entry> Triggers = new();

        /// <summary>
        /// Joins the first entry of the type, or appends a new one when there is none.
        /// </summary>
        public void AddListener(EventTriggerType type, Action<BaseEventData> listener)
        {
            for (int i = 0; i < Triggers.Count; i++)
            {
                if (Triggers[i].EventId != type) continue;
                Triggers[i].Callback.AddListener(listener);
                return;
            }
            var entry = new Entry { EventId = type };
            entry.Callback.AddListener(listener);
            Triggers.Add(entry);
        }

        private void Execute(EventTriggerType type, BaseEventData data)
        {
            // Count is read again on each pass, so an entry that a listener appends for the same
            // type is also invoked during this event.
            for (int i = 0; i < Triggers.Count; i++)
                if (Triggers[i].EventId == type) Triggers[i].Callback.Invoke(data);
        }

        /// <summary>
        /// Listeners get the data as BaseEventData and must cast it to PointerEventData to read
        /// positions. EventSystem reuses the object for later events of the same finger, so copy
        /// any values that are to be kept.
        /// </summary>
        public virtual void OnPointerEnter(PointerEventData eventData) => Execute(EventTriggerType.PointerEnter, eventData);
        public virtual void OnPointerExit(PointerEventData eventData) => Execute(EventTriggerType.PointerExit, eventData);
        public virtual void OnPointerDown(PointerEventData eventData) => Execute(EventTriggerType.PointerDown, eventData);
        public virtual void OnPointerUp(PointerEventData eventData) => Execute(EventTriggerType.PointerUp, eventData);
        public virtual void OnPointerClick(PointerEventData eventData) => Execute(EventTriggerType.PointerClick, eventData);
        public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Execute(EventTriggerType.InitializePotentialDrag, eventData);
        public virtual void OnBeginDrag(PointerEventData eventData) => Execute(EventTriggerType.BeginDrag, eventData);
        public virtual void OnDrag(PointerEventData eventData) => Execute(EventTriggerType.Drag, eventData);
        public virtual void OnEndDrag(PointerEventData eventData) => Execute(EventTriggerType.EndDrag, eventData);
        public virtual void OnDrop(PointerEventData eventData) => Execute(EventTriggerType.Drop, eventData);
        public virtual void OnScroll(PointerEventData eventData) => Execute(EventTriggerType.Scroll, eventData);
        /// <summary>
        /// Arrives on each processed frame while this object is selected; a press on it selects it,
        /// because it implements ISelectHandler.
        /// </summary>
        public virtual void OnUpdateSelected(BaseEventData eventData) => Execute(EventTriggerType.UpdateSelected, eventData);
        public virtual void OnSelect(BaseEventData eventData) => Execute(EventTriggerType.Select, eventData);
        public virtual void OnDeselect(BaseEventData eventData) => Execute(EventTriggerType.Deselect, eventData);
    }
}
