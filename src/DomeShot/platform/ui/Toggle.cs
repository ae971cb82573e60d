/*
 * Keeps an on/off state, flips it on a left click and fades a check graphic to match. The
 * property, the silent setter and the click all end in Set, which stores the state, starts the
 * fade and then notifies listeners if asked.
 */
using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>An on/off switch.</summary>
    public class Toggle : Selectable, IPointerClickHandler
    {
        private bool isOn;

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

        private void Set(bool value, bool notify)
        {
            // Setting the current value again starts no fade and raises no event.
            if (isOn == value) return;
            isOn = value;
            ShowCheck(false);
            if (notify) OnValueChanged.Invoke(isOn);
        }

        private void ShowCheck(bool instant)
        {
            if (Graphic == null || Graphic.IsDestroyed) return;
            Graphic.CrossFadeAlpha(isOn ? 1f : 0f, instant ? 0f : ToggleFadeSeconds, true);
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            // Shows the stored state at once, without a fade, when the toggle is enabled.
            ShowCheck(true);
        }

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.Button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
            IsOn = !IsOn;
        }
    }
}
