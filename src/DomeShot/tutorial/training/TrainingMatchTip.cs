using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.localization;
using ui.dialogs;

namespace tutorial.training
{
    /// <summary>
    /// Tells the player what the training match asks of them: a tip over the countdown and the first seconds of play,
    /// gone at the first goal, at the whistle or when its time is up. The match keeps its dialog layer asleep, so the
    /// tip wakes it for as long as it shows.
    /// </summary>
    public sealed class TrainingMatchTip : Behaviour
    {
        public const string TIP_TERM = "Tutorial/GameTutorial.TrainingMatch.Tip";

        public TutorialManager _manager;
        public string _tipTerm = TIP_TERM;

        private readonly Subscriptions subs = new();
        private Coroutine hideLater;
        private bool shown;
        private bool layerWasAsleep;

        public bool IsShowing => Tip != null;

        private TutorialTipDialog Tip => DialogManager.Instance?.FindShown<TutorialTipDialog>();

        protected internal override void Awake() =>
            subs.On<bool>(GameEvents.GAME_START, _ => ShowIfTrainingMatch())
                .On(ScorePanelEvents.GOAL_LEFT, () => Hide(true))
                .On(ScorePanelEvents.GOAL_RIGHT, () => Hide(true))
                .On(GoalControllerEvents.FINAL_WHISTLE, () => Hide(false));

        protected internal override void OnDestroy()
        {
            subs.Clear();
            Hide(false);
        }

        private void ShowIfTrainingMatch()
        {
            if (shown || _manager == null || !_manager.InTrainingMatch) return;
            DialogManager dialogs = DialogManager.Instance;
            if (dialogs == null) return;
            shown = true;
            layerWasAsleep = !dialogs.GameObject.ActiveSelf;
            match.MatchFlow.SetDialogLayerActive(true);
            dialogs.ShowDialogImmediately<TutorialTipDialog>(false, Localization.Translate(_tipTerm));
            float seconds = (_manager._settings ?? TrainingSettings.Current)._matchTipSeconds;
            hideLater = StartCoroutine(HideAfter(seconds));
        }

        private System.Collections.IEnumerator HideAfter(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            hideLater = null;
            Hide(true);
        }

        // At the whistle the match wakes the dialog layer for what follows, so only the tip goes.
        private void Hide(bool putLayerBack)
        {
            if (hideLater != null) StopCoroutine(hideLater);
            hideLater = null;
            TutorialTipDialog tip = Tip;
            if (tip == null) return;
            DialogManager.Instance.HideDialog(tip, true, true);
            if (putLayerBack && layerWasAsleep && DialogManager.Instance.ShownItems.Count == 0) match.MatchFlow.SetDialogLayerActive(false);
        }
    }
}
