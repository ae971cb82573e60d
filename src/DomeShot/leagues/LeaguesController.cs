/*
 * Runs the season cycle from the lobby's side. On its first enable it resumes a running season;
 * after that the lobby queue polls NeedToShowFinishLeague and NeedToShowNewLeague. A season that
 * is over, or was finished early, leads to the end dialog, whose button calls FinishLeague: that
 * pays the rewards through LeagueResult and goes on to StartLeagues for the next season. End times
 * and timers belong to LeaguesTimeManager, and the player's place comes from the leaderboard
 * controller, so the board is refreshed before the place is read.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.prefs;
using data.save;
using leagues.results;
using leagues.views;
using core.timers;
using platform.engine;

namespace leagues
{
    /// <summary>Starts, continues and finishes the league seasons; the lobby queue asks it whether a season's end is due.</summary>
    public sealed class LeaguesController : Behaviour
    {
        public const string FINISH_DIALOG = "LeagueFinishDialog";

        public LeaguesTimeManager _leaguesTimeManager;
        public LeagueRewardsController _leagueRewardsController;
        public platform.ui.RectTransform _buttonTransform;

        private LeagueResult _leagueResult;
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Stays true once set, so disabling and enabling the object again does not continue the
        /// season a second time.
        /// </summary>
        private bool started;

        /// <summary>The season end dialog is asked for, with the player's place and the action of its main button.</summary>
        public event Action<int, Action> FinishDialogRequested;

        public LeagueResult Result => _leagueResult;

        /// <summary>
        /// Without a board the player counts as first, and FinishLeague would pay for that place.
        /// </summary>
        public int PlayerRank => LeagueLeaderboardController.Instantiate?.PlayerRank ?? 1;

        /// <summary>
        /// The comparison is strict: at the exact end moment the season is already over. An end
        /// date of DateTime.MinValue, meaning none is set, also gives false.
        /// </summary>
        public static bool IsLeagueContinue => LeaguesTimeManager.LeagueEndDate > DeviceTime.UtcNow.UtcDateTime;

        protected internal override void Awake()
        {
            // The result object takes both references here, so they must be assigned before Awake
            // runs.
            _leagueResult = new LeagueResult(_leaguesTimeManager, _leagueRewardsController);
            subs.On(LeaguesEvents.OPEN_LEAGUES, OpenLeagues)
                .On(LeaguesEvents.CHEAT_CHANGE_LEAGUE, StartLeagues);
        }

        protected internal override void OnEnable()
        {
            if (started) return;
            started = true;
            TryContinueLeague();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void TryContinueLeague()
        {
            // A season that ended while the game was closed is not continued here;
            // NeedToShowFinishLeague picks it up.
            if (LeaguesData.IsLeaguesOpen && IsLeagueContinue) _leaguesTimeManager?.ContinueLeague();
        }

        /// <summary>The leagues open for the first time: a tutorial season starts.</summary>
        private void OpenLeagues()
        {
            if (_leaguesTimeManager == null) return;
            _leaguesTimeManager.SetLeagueEndTime();
            _leaguesTimeManager.InitLeagueTimer();
        }

        public bool NeedToShowFinishLeague()
        {
            if (!LeaguesData.IsLeaguesOpen || !DialogPreloading.AllAssetsLoaded) return false;
            return TryShowLeagueEndDialog();
        }

        public bool NeedToShowNewLeague()
        {
            // Each raised flag gives one dialog: it is lowered below, so the queue's next question
            // gets false.
            if (_leagueResult?.NewLeagueWasOpened != true) return false;
            EventManager<bool>.Invoke(LeaguesEvents.SHOW_LEAGUES_DIALOG, true);
            _leagueResult.NewLeagueWasOpened = false;
            return true;
        }

        public void ChangeNewLeagueShowState(bool mustShow)
        {
            if (_leagueResult != null) _leagueResult.NewLeagueWasOpened = mustShow;
        }

        private bool TryShowLeagueEndDialog()
        {
            bool early = EarlyFinishController.WasEarlyFinish;
            if (IsLeagueContinue && !early) return false;
            // No end date means no season was ever timed, so there is nothing to pay out: one is
            // started and the queue moves on without a dialog.
            if (!early && LeaguesTimeManager.LeagueEndDate == DateTime.MinValue)
            {
                StartLeagues();
                return false;
            }
            if (!early) _leaguesTimeManager?.UpdateBotsProgress();
            ShowFinishLeagueDialog();
            return true;
        }

        private void ShowFinishLeagueDialog()
        {
            LeagueLeaderboardController.Instantiate?.UpdateLeaderboard(false);
            int place = PlayerRank;
            Action finish = FinishLeague;
            // The event's listeners and the dialog manager get the same place and the same finish
            // action.
            FinishDialogRequested?.Invoke(place, finish);
            DialogManager manager = DialogManager.Instance;
            if (manager?.GetDialog(FINISH_DIALOG) != null) manager.ShowDialogImmediately(FINISH_DIALOG, place, finish);
        }

        /// <summary>The end dialog's main button: rewards and the league change, then the next season at once.</summary>
        public void FinishLeague()
        {
            LeagueLeaderboardController.Instantiate?.UpdateLeaderboard(false);
            // The next season's start is the record that this one paid out: both reach the disk in one write.
            using (ClaimSave.Begin())
            {
                // Pay first: StartLeagues resets the league data for the new season, and the place
                // must still be that of the old one.
                _leagueResult.IssueRewards(PlayerRank);
                StartLeagues();
            }
            EventManager.Invoke(LeaguesEvents.CHECK_EARLY_NOTIFICATION);
        }

        public void StartLeagues()
        {
            LeaguesData leagues = GetData.Get<LeaguesData>();
            leagues.ResetOnNewLeagueStart();
            // Read after the reset, so the choice of timing below follows the league the new
            // season is played in.
            var league = (LeaguesType)leagues.GetCurrentLeague();
            EventManager.Invoke(LeaguesEvents.ON_LEAGUE_START);
            if (_leaguesTimeManager != null)
            {
                // The Study league takes its end from SetLeagueEndTime, any other from
                // CalculateRemainingTime. The timer is set up last, once the end is known.
                if (league != LeaguesType.Study) _leaguesTimeManager.CalculateRemainingTime();
                else _leaguesTimeManager.SetLeagueEndTime();
                _leaguesTimeManager.InitLeagueTimer();
            }
            Prefs.Write(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 0);
            Prefs.Write(PreferenceKeyCatalogue.Tower.IS_LOSE_LAST_MATCH, 0);
            Prefs.Write(PreferenceKeyCatalogue.Tower.IS_WIN_LAST_MATCH, 0);
        }
    }
}
