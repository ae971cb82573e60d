using configs.Constants;
using core.Dialogs;
using platform.engine;
using ui.dialogs;

namespace tutorial.training
{
    /// <summary>
    /// What every drill shares: the manager it was prepared with, the coach's bubble, the check mark and the report
    /// of completion. Its delayed calls run on the step itself, so a step whose scene was left calls nothing.
    /// </summary>
    public abstract class TutorialStep : Behaviour, ITutorialStep
    {
        public event Action TutorialStepComplete;

        protected TutorialManager Manager { get; private set; }
        protected TrainingSettings Settings => Manager?._settings ?? TrainingSettings.Current;

        public virtual void Prepare(TutorialManager manager) => Manager = manager;

        public virtual void Clear() => GameObject.Destroy(GameObject);

        protected void Complete() => TutorialStepComplete?.Invoke();

        /// <summary>
        /// The coach says the drill's line, whether his bubble is up, hidden by the drill before or new. During the drills
        /// he stands up the screen, clear of the control buttons the hand points at and of the player running below.
        /// </summary>
        protected static void ShowBubble(string term) => TutorialBubbleDialog.Say(term, true);

        protected static void HideBubble() => DialogManager.Instance?.HideDialog<TutorialBubbleDialog>();

        protected static void ShowCheckMark(int timeInMs) => DialogManager.Instance?.ShowDialogImmediately<TutorialCheckDialog>(false, timeInMs);

        protected static void CloseAllDialogs() => DialogManager.Instance?.CloseAllDialogs(false);

        protected static void Analytics(int step) => services.analytics.TutorialAnalytics.SetAnalyticPoint(step);

        protected void After(int milliseconds, Action action) => Invoke(action, milliseconds / 1000f);
    }
}
