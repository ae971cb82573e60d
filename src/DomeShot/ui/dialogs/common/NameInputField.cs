using platform.ui;

namespace ui.dialogs
{
    /// <summary>An input field that reports when it gains and loses the focus.</summary>
    public class NameInputField : InputField
    {
        public UiEvent OnSelected = new();
        public UiEvent OnDeselected = new();

        public override void OnSelect(BaseEventData eventData)
        {
            base.OnSelect(eventData);
            OnSelected.Invoke();
        }

        public override void OnDeselect(BaseEventData eventData)
        {
            base.OnDeselect(eventData);
            OnDeselected.Invoke();
        }
    }
}
