using System.Numerics;
using platform.engine;

namespace platform.ui
{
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
}
