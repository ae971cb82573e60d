using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// A full-screen backdrop button behind a window: a tap on it does what the window's first usable close
    /// button does, and nothing when none is usable.
    /// </summary>
    public class OutsideTapChecker : Behaviour
    {
        public List<Button> _windowCloseButtons = new();
        public Button _outsideWindowButton;

        private Action invoke;

        protected internal override void Awake()
        {
            _outsideWindowButton = GameObject.GetComponent<Button>();
            invoke = InvokeButton;
        }

        protected internal override void OnEnable() => _outsideWindowButton?.OnClick.AddListener(invoke);

        protected internal override void OnDisable() => _outsideWindowButton?.OnClick.RemoveListener(invoke);

        public virtual void InvokeButton() => FirstUsableCloseButton()?.OnClick.Invoke();

        /// <summary>The first close button, in list order, that is there, on, interactable and shown.</summary>
        protected Button FirstUsableCloseButton()
        {
            for (int i = 0; i < _windowCloseButtons.Count; i++)
            {
                Button button = _windowCloseButtons[i];
                if (button.IsAlive() && button.Enabled && button.IsInteractable()
                    && button.GameObject.ActiveSelf && button.GameObject.ActiveInHierarchy)
                    return button;
            }
            return null;
        }
    }
}
