using configs.Constants;
using platform.engine;
using platform.ui;

namespace tutorial.training
{
    /// <summary>One control button as the training sees it: shown or hidden, answering or not.</summary>
    public sealed class TutorialButton : Behaviour
    {
        public ButtonType _type;
        private Button button;
        private EventTrigger trigger;
        private bool looked;
        private readonly PointerEventData release = new(-1);

        public ButtonType Type => _type;

        private void LookUp()
        {
            if (looked) return;
            looked = true;
            button = GameObject.GetComponent<Button>();
            trigger = GameObject.GetComponent<EventTrigger>();
        }

        /// <summary>A button disabled while held is let go first, so the character does not keep running.</summary>
        public void Toggle(bool activate, bool enable)
        {
            LookUp();
            GameObject.SetActive(activate);
            if (trigger != null)
            {
                if (!enable && trigger.Enabled) trigger.OnPointerUp(release);
                trigger.Enabled = enable;
            }
            if (button != null) button.Enabled = activate;
        }
    }
}
