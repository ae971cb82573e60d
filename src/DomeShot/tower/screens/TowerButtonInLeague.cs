/*
 * Decides whether the leagues window offers the tower of the player's league, and gives test
 * builds a way to wipe tower progress. The button recomputes its state from saved progress and
 * leaderboard rank when it is enabled and at each tower update event, which TowerDialog raises on
 * closing. A press hands control from the leagues window to the tower screen. The reset clears the
 * saved state first and then refreshes the button and raises the events, so listeners read the
 * cleared values.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.prefs;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;

namespace tower.screens
{
    /// <summary>
    /// The tower button of the leagues window, for the player's league: shut on a beaten tower or while the tower
    /// before it stands, else open to a player in the promotion zone of the league board.
    /// </summary>
    public sealed class TowerButtonInLeague : Behaviour
    {
        public const string LOCK_KEY = "Tower/League.Beaten";
        public const string PREVISION_BOSS_KEY = "Tower/League.BeatPrevious";
        public const string UNLOCK_KEY = "Tower/League.Open";

        public Button _buttonTower;
        public Text _tmpTextButton;
        public TowerDistributorData _towerDistributorData;
        public string _lockKey = LOCK_KEY, _previsionBoss = PREVISION_BOSS_KEY, _unlockKey = UNLOCK_KEY;
        public leagues.LeaguesDialog _leaguesDialog;

        private readonly Subscriptions subs = new();
        private Action press;

        /// <summary>
        /// The assigned data wins; the shared current one is used when none is assigned.
        /// </summary>
        private TowerDistributorData Distributor => _towerDistributorData ?? TowerDistributorData.Current;

        protected internal override void Awake() => press = OnPress;

        protected internal override void OnEnable()
        {
            subs.On(TowerEvent.TOWER_UPDATE, SetupComplete);
            _buttonTower?.OnClick.AddListener(press);
            // Updates raised while the button was disabled were missed, so the state is worked out
            // afresh.
            SetupComplete();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            _buttonTower?.OnClick.RemoveListener(press);
        }

        /// <summary>
        /// Until the save data is initialized the player counts as being in Study.
        /// </summary>
        private static LeaguesType CurrentLeague =>
            GetData.IsInitialized ? (LeaguesType)GetData.GetInt<LeaguesData>(LeaguesDataType.CurrentLeague) : LeaguesType.Study;

        /// <summary>
        /// The first matching case wins: a beaten tower, then an unbeaten tower in the league
        /// below, then the leaderboard place. Study skips the second case, having no league below
        /// it to check.
        /// </summary>
        public void SetupComplete()
        {
            LeaguesType league = CurrentLeague;
            if (TowerProgress.IsComplete(league, Distributor.GetTowerInLeague(league)))
            {
                Set(false, _lockKey);
                return;
            }
            if (league != LeaguesType.Study && !TowerProgress.IsComplete(league - 1, Distributor.GetTowerInLeague(league - 1)))
            {
                Set(false, _previsionBoss);
                return;
            }
            // No leaderboard gives place 0, which counts as unranked and keeps the button shut.
            // The text is the open one even then, because only the interactable state depends on
            // promotion.
            int place = leagues.views.LeagueLeaderboardController.Instantiate?.PlayerRank ?? 0;
            bool promotion = place > 0 && leagues.results.LeagueResult.CalculateLeagueResult(place) == leagues.results.LeagueResultType.Promotion;
            Set(promotion, _unlockKey);
        }

        private void Set(bool interactable, string key)
        {
            if (_buttonTower != null) _buttonTower.Interactable = interactable;
            // A key without a translation leaves the label empty.
            if (_tmpTextButton != null) _tmpTextButton.Value = Localization.TryTranslate(key, out string text) ? text : string.Empty;
        }

        /// <summary>
        /// The leagues window lets go of its dialog event and the back key before the tower opens,
        /// and the cards are reset before they can be shown. The league is read again at the press.
        /// </summary>
        private void OnPress()
        {
            _leaguesDialog?.UnSubscribeFromDialogEvent();
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(TowerEvent.TOWER_RESET);
            DirtyDozenShower.ShowTower(CurrentLeague, false, _buttonTower?.Transform);
        }
    }

    /// <summary>The test build's reset of every tower, beside the leagues window's tower button.</summary>
    public sealed class TowerCheatInLeague : Behaviour
    {
        public Button _buttonCheat;
        public TowerDistributorData _towerDistributorData;
        public TowerButtonInLeague _towerButtonInLeague;
        private Action press;

        protected internal override void Awake()
        {
            press = ResetTowers;
            _buttonCheat?.OnClick.AddListener(press);
        }

        /// <summary>
        /// Release builds hide the button; ResetTowers checks again because it is public and can be
        /// called without it.
        /// </summary>
        protected internal override void OnEnable() => _buttonCheat?.GameObject.SetActive(!debug.ReleaseState.IsRelease);

        protected internal override void OnDestroy() => _buttonCheat?.OnClick.RemoveListener(press);

        public void ResetTowers()
        {
            if (debug.ReleaseState.IsRelease) return;
            // Only leagues listed in the distributor data are set back to 0.
            foreach (DistributorItem item in (_towerDistributorData ?? TowerDistributorData.Current).DistributorItems) TowerData.SaveData(0, item.LeaguesType);
            Prefs.Write(TowerData.IS_MATCH_IS_TOWER, 0);
            Prefs.Write(TowerData.IS_LOSE_LAST_MATCH, 0);
            Prefs.Write(TowerData.IS_WIN_LAST_MATCH, 0);
            TowerData.ClearMinionRewardMarkers();
            // The direct call also reaches a disabled button, which is not subscribed to the event
            // below; an enabled one is simply set up twice.
            _towerButtonInLeague?.SetupComplete();
            EventManager.Invoke(TowerEvent.TOWER_UPDATE);
            EventManager.Invoke(TowerEvent.DIRTY_DOZEN_RESET);
            if (GetData.IsInitialized) GetData.Get<CutsceneData>().InitializeDefaultData(null);
        }
    }
}
