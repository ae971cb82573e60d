using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using gloryRoad.seasonPass;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace leagues.tournament
{
    /// <summary>The lobby's tournament button: shown while the tournament runs; the first time it also greets the player.</summary>
    public sealed class LobbyWeekendTournamentHandler : Behaviour
    {
        public Button _button;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            subs.On(TournamentEvent.START_TOURNAMENT, StartTournament)
                .On<bool>(TournamentEvent.SWITCH_BUTTON_TOURNAMENT, DisableButton);
            SeasonPassViews.Click(subs, _button, OpenTournamentDialog);
        }

        protected internal override void OnDisable() => subs.Clear();

        private void DisableButton(bool state) => _button?.GameObject.SetActive(state);

        private void StartTournament()
        {
            DisableButton(false);
            if (WeekendTournamentSwitcher.Instantiate?.TournamentIsActive != true || !daily.ToggleForGameElements.IsWeekendTournamentActive) return;
            DisableButton(true);
            if (Preferences.GetInt(WeekendTournamentConstant.TournamentStatusShow, 0) != 0) return;
            BaseDialog start = DialogManager.Instance?.ShowDialogImmediately<StartWeekendTournamentDialog>();
            if (start != null) ShowWindowAnimation.ShowDialog(start, null);
            Preferences.SetInt(WeekendTournamentConstant.TournamentStatusShow, 1);
        }

        private void OpenTournamentDialog()
        {
            BaseDialog main = DialogManager.Instance?.ShowDialogImmediately<MainWeekendTournamentDialog>();
            if (main != null) ShowWindowAnimation.ShowDialog(main, _button?.Transform);
        }
    }
}
