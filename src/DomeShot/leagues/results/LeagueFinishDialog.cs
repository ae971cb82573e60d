/*
 * Fills the season's end window and passes control on when its button is pressed. ApplyParams
 * stores the place and the close callback, then draws the rewards and the result from that place,
 * the saved league data and the leaderboard. The button decides whether a reward window will
 * follow, runs the callback and closes the dialog. That decision is kept in a flag which OnDisable
 * reads to know whether it must let the lobby's queue go on, so it has to be set before Close.
 */
using System.Globalization;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.save;
using leagues.rewards;
using leagues.views;
using services.analytics;
using platform.localization;
using platform.ui;
using ui.dialogs;

namespace leagues.results
{
    /// <summary>
    /// The season's end: the place, the respect, the champion, the league and whether the player goes up, stays or
    /// goes down, with the rewards of the place. Its button hands over to the season's finish.
    /// </summary>
    public sealed class LeagueFinishDialog : BaseDialog
    {
        public const string PROMOTION = "ALeagues/Leagues.FinishWindow.LeaguePromotions";
        public const string RETENTION = "ALeagues/Leagues.FinishWindow.LeagueRetention";
        public const string DOWNGRADE = "ALeagues/Leagues.FinishWindow.LeagueDowngrades";
        public const string HINT_PROMOTION = "ALeagues/Leagues.FinishWindow.Hint.Promotions";
        public const string HINT_RETENTION = "ALeagues/Leagues.FinishWindow.Hint.Retention";
        public const string HINT_DOWNGRADE = "ALeagues/Leagues.FinishWindow.Hint.Downgrades";
        public const string TAKE_REWARD = "ALeagues/Leagues.FinishWindow.TakeReward";
        public const string CONTINUE = "Other/EndWindow.Button.Continue";

        /// <summary>
        /// The number of slots caps how many rewards are shown.
        /// </summary>
        public readonly List<LeagueRewardSlot> _rewardSlots = new();
        public Text _noAwardsText, _championName, _playerRatingText, _playerPointsText, _finishButtonText, _finishLeagueName, _resultText, _hintText;
        public Image _cupImage;
        public LeaguesIconConfig _leaguesIconConfig = LeaguesIconConfig.Default;

        /// <summary>
        /// The player's final place, 1 being first; rewards, result and analytics all go by it.
        /// </summary>
        public int _playerRating;
        /// <summary>
        /// Run at most once per ApplyParams, as the button clears it before calling it.
        /// </summary>
        public Action _closeCallBack;
        /// <summary>
        /// True from a rewarded button press until OnDisable, which resets it so that a later
        /// showing starts clean.
        /// </summary>
        public bool _takeRewards;

        /// <summary>
        /// The untranslated key of the result shown last; null until ShowResult has run.
        /// </summary>
        public string ResultTerm { get; private set; }

        protected internal override void OnEnable() => SystemBackButton.TakeControl(null);

        /// <summary>
        /// Gives back the control taken in OnEnable, so the two must stay paired.
        /// </summary>
        protected internal override void OnDisable()
        {
            SystemBackButton.ReturnControl();
            // With rewards the reward window follows and lets the lobby's queue go on itself.
            if (!_takeRewards) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            else _takeRewards = false;
        }

        /// <summary>
        /// Expects the place, then optionally the callback. Null or empty parameters leave the
        /// dialog as it was; a first value that is not an int counts as place 1. The place must be
        /// stored before the two Show calls, which read it.
        /// </summary>
        public override void ApplyParams(object[] parameters)
        {
            if (parameters == null || parameters.Length == 0) return;
            _playerRating = parameters[0] is int place ? place : 1;
            _closeCallBack = parameters.Length > 1 ? parameters[1] as Action : null;
            ShowRewards();
            ShowResult();
        }

        /// <summary>
        /// Worked out anew on each read, so the button asks again instead of relying on what
        /// ShowRewards found.
        /// </summary>
        private bool Rewarded => LeaguesExtension.CanPlayerGetReward(_playerRating, false);

        private void ShowRewards()
        {
            // All slots are hidden first, so a shorter list leaves none of an earlier showing's
            // rewards visible.
            for (int i = 0; i < _rewardSlots.Count; i++) _rewardSlots[i].Hide();
            _noAwardsText?.GameObject.SetActive(false);
            LeagueRewardsModel rewards = Rewarded ? LeagueRewardsController.PlayerRewards : null;
            if (rewards != null)
            {
                // Stops at the shorter of the two counts: 5 rewards and 3 slots show the first 3.
                for (int i = 0; i < rewards.Count && i < _rewardSlots.Count; i++) _rewardSlots[i].SetReward(rewards[i], true);
                SetText(_finishButtonText, Localization.Translate(TAKE_REWARD));
                return;
            }
            // Reached both when the place earns nothing and when there is no reward list.
            SetText(_finishButtonText, Localization.Translate(CONTINUE));
            _noAwardsText?.GameObject.SetActive(true);
        }

        /// <summary>
        /// The place is compared with the league settings. With a promotion rank of 3 and a
        /// retention rank of 7, place 3 goes up, 4 to 7 stay and 8 goes down.
        /// </summary>
        private void ShowResult()
        {
            // Until the saved data is initialized, the league with value 0 and a respect of 0 are
            // shown.
            var league = (LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0);
            SetText(_playerRatingText, _playerRating.ToString(CultureInfo.InvariantCulture));
            int respect = GetData.IsInitialized ? GetData.GetInt<LeaguesData>(LeaguesDataType.Respect) : 0;
            SetText(_playerPointsText, respect.ToString(CultureInfo.InvariantCulture));
            var units = LeagueLeaderboardController.Instantiate?.LeaderboardUnits;
            // The first row is taken as the champion, so this depends on the leaderboard's order;
            // no rows give an empty name.
            SetText(_championName, units is { Length: > 0 } ? units[0].UnitData.Name : string.Empty);
            SetText(_finishLeagueName, LeaguesExtension.GetLeagueName(EnumText.NameOf(league)));
            if (_cupImage != null) _cupImage.SpriteId = _leaguesIconConfig.GetLeagueIconInfo(league)?.Icon;
            (string result, string hint) = LeagueResult.CalculateLeagueResult(_playerRating) switch
            {
                LeagueResultType.Promotion => (PROMOTION, HINT_PROMOTION),
                LeagueResultType.Downgrades => (DOWNGRADE, HINT_DOWNGRADE),
                _ => (RETENTION, HINT_RETENTION),
            };
            ResultTerm = result;
            SetText(_resultText, Localization.Translate(result));
            SetText(_hintText, Localization.Translate(hint));
        }

        public override void OnMainButtonClick()
        {
            if (!Rewarded) EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            else
            {
                // Without a reward window in this run nothing follows that would let the queue go on.
                _takeRewards = DialogManager.Instance?.GetDialog(nameof(LeagueRewardDialog)) != null;
                // League and match count are read before the callback runs, so nothing it does to
                // the current league can alter what is reported.
                var league = (LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0);
                TournamentCustomEvents.OnLeagueRewardTake(league, LeagueMatches, _playerRating);
            }
            // Cleared before the call, so a second press, or one made from within the callback,
            // cannot run it again.
            Action close = _closeCallBack;
            _closeCallBack = null;
            close?.Invoke();
            Close();
        }

        private static int LeagueMatches => GetData.IsInitialized ? GetData.GetInt<LeaguesData>(LeaguesDataType.MatchInCurrentLeague) : 0;

        /// <summary>
        /// Lets a dialog lacking some of its text fields still fill the others; a null value is
        /// shown as empty text.
        /// </summary>
        private static void SetText(Text text, string value)
        {
            if (text != null) text.Value = value ?? string.Empty;
        }
    }
}
