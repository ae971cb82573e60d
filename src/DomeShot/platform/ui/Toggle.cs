using System.Numerics;
using platform.engine;

namespace platform.ui
{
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
}
