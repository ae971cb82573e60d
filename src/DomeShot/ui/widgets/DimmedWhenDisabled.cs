using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// Fades a button and everything on it while the button itself is switched off, so an offer that cannot be taken
    /// does not look like one that can. Only the button's own switch counts: a window whose input is briefly off
    /// during its show animation does not dim its buttons.
    /// </summary>
    public sealed class DimmedWhenDisabled : Behaviour
    {
        public const float DimmedAlpha = 0.45f;

        private Button button;
        private CanvasGroup group;

        protected internal override void Awake()
        {
            button = GameObject.GetComponent<Button>();
            group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
            Refresh();
        }

        protected internal override void OnEnable() => Refresh();

        protected internal override void LateUpdate() => Refresh();

        private void Refresh()
        {
            if (button == null || group == null) return;
            group.Alpha = button.Interactable ? 1f : DimmedAlpha;
        }
    }
}
