using platform.engine;
using platform.ui;

namespace leagues
{
    /// <summary>The lobby's league label as far as the lobby tutorial needs it: in the tutorial its press runs the step's action.</summary>
    public sealed class LeaguesLabel : Behaviour
    {
        public Button _button;

        private Action tutorialAction;
        private Action click;

        protected internal override void Awake()
        {
            click = OnClick;
            _button ??= GameObject.GetComponent<Button>();
            _button?.OnClick.AddListener(click);
        }

        protected internal override void OnDestroy() => _button?.OnClick.RemoveListener(click);

        /// <summary>The next press runs <paramref name="action"/> once.</summary>
        public void SetTutorial(Action action) => tutorialAction = action;

        private void OnClick()
        {
            Action action = tutorialAction;
            tutorialAction = null;
            action?.Invoke();
        }
    }
}
