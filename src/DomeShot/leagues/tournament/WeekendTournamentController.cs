using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.prefs;
using data.save;
using leagues.results;
using leagues.views;
using platform.engine;
using services.analytics;

namespace leagues.tournament
{
    /// <summary>The tournament's end: the final dialog with the player's place, then the place's rewards from the City table.</summary>
    public sealed class WeekendTournamentController : Behaviour
    {
        public const string CURRENT_TOURNAMENT_NAME = "Halloween";
        public const string FINAL_DIALOG = "FinalWeekendTournamentDialog";

        public LeagueRewardsController _leaguesRewards;
        private readonly Subscriptions subs = new();

        /// <summary>The final dialog is asked for, with the player's place and the action of its main button.</summary>
        public event Action<int, Action> FinalDialogRequested;

        protected internal override void OnEnable() => subs.On(TournamentEvent.END_TOURNAMENT, ShowFinishTournament);

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>The player's place on the tournament board (1 = first; 1 without a board).</summary>
        public static int PlayerPlace()
        {
            LeagueLeaderboardController board = WeekendTournamentLeaderboardController.Instantiate;
            if (board == null) return 1;
            var units = board.LeaderboardUnits;
            for (int i = 0; i < units.Length; i++)
                if (!units[i].UnitData.IsBot) return i + 1;
            return 1;
        }

        private void ShowFinishTournament()
        {
            WeekendTournamentLeaderboardController board = WeekendTournamentLeaderboardController.Instantiate;
            board?.UpdateLeaderboard(false);
            int place = board?.PlayerRank ?? 1;
            Action close = CloseCallBack;
            FinalDialogRequested?.Invoke(place, close);
            DialogManager manager = DialogManager.Instance;
            if (manager?.GetDialog(FINAL_DIALOG) != null) manager.ShowDialogImmediately(FINAL_DIALOG, place, close);
        }

        /// <summary>The final dialog's button: the place's rewards, then the tournament's keys are cleared.</summary>
        public void CloseCallBack()
        {
            int place = WeekendTournamentLeaderboardController.Instantiate?.GetPlayerPlace() ?? 1;
            int played = platform.storage.Preferences.GetInt(WeekendTournamentConstant.TournamentPlayedMatches);
            using (ClaimSave.Begin())
            {
                _leaguesRewards?.ObtainRewards(LeaguesType.City, place, true);
                WeekendTournamentSwitcher.Instantiate?.RewardReceived();
                Prefs.Write(WeekendTournamentConstant.TournamentPlayedMatches, 0);
            }
            TournamentCustomEvents.OnFinishTournament(CURRENT_TOURNAMENT_NAME, place, played);
        }
    }
}
