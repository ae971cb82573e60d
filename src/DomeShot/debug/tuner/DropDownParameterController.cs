#if !RELEASE_BUILD
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace debug.tuner
{
    /// <summary>The tuner's control-scheme row: a drop-down of the two schemes that announces the one picked.</summary>
    public sealed class DropDownParameterController : Behaviour
    {
        public Dropdown _dropdown;
        public string _eventName;
        /// <summary>The scheme shown when the row is filled, without announcing it.</summary>
        public int _initialIndex;

        protected internal override void Awake()
        {
            if (_dropdown == null) return;
            _dropdown.ClearOptions();
            _dropdown.OnValueChanged.AddListener(OnValueChanged);
            _dropdown.AddOptions(new List<string> { nameof(ControlsType.Buttons), nameof(ControlsType.Joystick) });
            _dropdown.SetValueWithoutNotify(_initialIndex);
        }

        protected internal override void OnDestroy() => _dropdown?.OnValueChanged.RemoveListener(OnValueChanged);

        public void OnValueChanged(int index)
        {
            if (index != (int)ControlsType.Buttons && index != (int)ControlsType.Joystick) return;
            EventManager<ControlsType>.Invoke(_eventName, (ControlsType)index);
        }
    }
}
#endif
