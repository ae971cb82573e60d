/*
 * Shows the weekend tournament to the player: a greeting leads to the main window with its board,
 * from which the rules and the wheel open, and a final dialog gives the place and its reward. The
 * dialogs find each other through the dialog manager and otherwise talk by events. They share one
 * system back key, which passes from window to window, so the order of arming and releasing it
 * matters. The board builds its slots on demand and fills them from the leaderboard controller and
 * the reward configuration.
 */
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.remote;
using gloryRoad.seasonPass;
using leagues.results;
using leagues.views;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace leagues.tournament
{
    /// <summary>The tournament's window: its board, the rules and the tournament wheel.</summary>
    public sealed class MainWeekendTournamentDialog : BaseDialog
    {
        public WeekendTournamentBoard _weekendTournamentBoard;
        public Button _buttonInfo, _wheelOpen;

        /// <summary>
        /// Lives from Awake to OnDestroy, so the close and back key events still arrive while the
        /// window is disabled; enabledSubs lasts only for one showing.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();

        protected internal override void Awake()
        {
            base.Awake();
            lifeSubs.On(LeaguesEvents.ON_LEAGUE_CLOSE_FROM_TOWER, CloseFromTower)
                .On(TowerEvent.CLOSE_TOWER_DIALOG, ArmBackKey)
                .On(TowerEvent.CLOSE_DIRTY_DOZEN_DIALOG, ArmBackKey)
                .On(WheelFortuneEvents.ON_CLOSE_INFO_DIALOG, ArmBackKeyAtEndOfFrame)
                .On(WheelFortuneEvents.ON_CLOSE_WHEEL_DIALOG, ArmBackKeyAtEndOfFrame);
            SeasonPassViews.Click(lifeSubs, _buttonInfo, OpenRules);
            SeasonPassViews.Click(lifeSubs, _wheelOpen, OpenWheel);
        }

        protected internal override void Start()
        {
            base.Start();
            // Rewards are filled in once here, while places are redrawn at each showing and each
            // leaderboard update.
            _weekendTournamentBoard?.UpdateSlotsReward();
        }

        protected internal override void OnDestroy()
        {
            lifeSubs.Clear();
            enabledSubs.Clear();
        }

        protected internal override void OnEnable()
        {
            // Runs before the subscription below, so the window does not rely on an event from
            // this refresh: the direct UpdateBoard call draws the result.
            WeekendTournamentLeaderboardController.Instantiate?.UpdateLeaderboard(false);
            enabledSubs.On(LeaguesEvents.ON_LEADERBOARD_UPDATE, UpdateBoard);
            SeasonPassViews.OnShowComplete(enabledSubs, this, ArmBackKey);
            UpdateBoard();
            // A preloading pass enables the window without the player seeing it, so the lobby must
            // not be darkened then.
            if (!Preload) EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        private void UpdateBoard() => _weekendTournamentBoard?.UpdateSlotsInfo();

        public override void OnCloseButtonClick()
        {
            // Takes the same path as the tower's close event, so the panel and banner are restored
            // either way; only the button also releases the back key.
            CloseFromTower();
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        private void CloseFromTower()
        {
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            Close();
        }

        private void ArmBackKey() => SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick);

        private void ArmBackKeyAtEndOfFrame()
        {
            // The closing event can arrive while this window is hidden; no coroutine is started
            // then, and the back key is left alone.
            if (GameObject.ActiveInHierarchy) StartCoroutine(ArmLater());
        }

        private IEnumerator ArmLater()
        {
            // The rules dialog raises its closing event from OnDisable, while its close button
            // releases the back key after the base close. Arming at once could be undone by that
            // release, so this waits until the frame's other work is over.
            yield return new WaitForEndOfFrame();
            SystemBackButton.StopListenSystemBackButtonClick();
            ArmBackKey();
        }

        private void OpenRules()
        {
            // Released before the rules appear, so that the back key does not close this window
            // underneath them; the rules arm it for themselves once shown.
            SystemBackButton.StopListenSystemBackButtonClick();
            BaseDialog rules = DialogManager.Instance?.ShowDialogImmediately<InfoWeekendTournamentDialog>();
            if (rules != null) ShowWindowAnimation.ShowDialog(rules, null);
        }

        // The tournament wheel is the wheel of fortune's second kind.
        public const int WHEEL_FORTUNE_TOURNAMENT = 1;
        public const string WHEEL_DIALOG_NAME = "WheelFortuneDialog";

        private void OpenWheel()
        {
            // Opened by name, with the wheel's kind passed along as the dialog's parameter.
            BaseDialog wheel = DialogManager.Instance?.ShowDialogImmediately(WHEEL_DIALOG_NAME, WHEEL_FORTUNE_TOURNAMENT);
            if (wheel != null) ShowWindowAnimation.ShowDialog(wheel, null);
        }
    }

    /// <summary>The tournament's first greeting; its button leads on to the tournament's window.</summary>
    public sealed class StartWeekendTournamentDialog : BaseDialog
    {
        public Button _openTournament;
        /// <summary>
        /// Set only when the button leads on to the main window; OnDisable reads it and resets it
        /// for the next showing.
        /// </summary>
        public bool _tapContinue;

        private readonly Subscriptions subs = new();

        public bool LedOn => _tapContinue;

        protected internal override void OnEnable()
        {
            SeasonPassViews.OnShowComplete(subs, this, () =>
            {
                // Drops the listening left by whatever was open before, then hands the back key to
                // this dialog.
                SystemBackButton.StopListenSystemBackButtonClick();
                SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick);
            });
            SeasonPassViews.Click(subs, _openTournament, OpenTournament);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            // Leading on is not a return to the lobby, so the closing event is held back and left
            // to the main window, which raises it when it is disabled.
            if (!_tapContinue) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            else _tapContinue = false;
        }

        private void OpenTournament()
        {
            // Must be set before Close, because OnDisable decides by it whether to announce the
            // closing.
            _tapContinue = true;
            Close();
            BaseDialog main = DialogManager.Instance?.ShowDialogImmediately<MainWeekendTournamentDialog>();
            if (main != null) ShowWindowAnimation.ShowDialog(main, null);
        }
    }

    /// <summary>The tournament's end: the player's place, and the reward behind its button when the place earns one.</summary>
    public sealed class FinalWeekendTournamentDialog : BaseDialog
    {
        /// <summary>
        /// The last place with a reward, inclusive: place 10 shows the reward, place 11 does not.
        /// </summary>
        public const int MAX_REWARD_POS = 10;

        public GameObject _reward, _noReward;
        public Text _placeText;
        public Action _closeCallBack;
        /// <summary>
        /// Decided in OnEnable and kept until OnDisable, which uses it to choose whether to raise
        /// the closing event.
        /// </summary>
        public bool _hasRewards;

        public bool HasRewards => _hasRewards;

        public override void ApplyParams(object[] parameters)
        {
            if (parameters == null || parameters.Length == 0) return;
            // Expects the place first and the button's action second. The place is not taken from
            // here, since OnEnable asks the board; a single parameter clears the action, while an
            // empty list keeps the earlier one.
            _closeCallBack = parameters.Length > 1 ? parameters[1] as Action : null;
        }

        protected internal override void OnEnable()
        {
            // Paired with ReturnControl in OnDisable; in between, the back key has no handler from
            // this dialog.
            SystemBackButton.TakeControl(null);
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
            // Without a board the place becomes 11, one past the last rewarded, so the dialog
            // falls to its no-reward side.
            int place = WeekendTournamentLeaderboardController.Instantiate?.GetPlayerPlace() ?? MAX_REWARD_POS + 1;
            if (_placeText != null) _placeText.Value = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _reward?.SetActive(false);
            _noReward?.SetActive(false);
            if (place > MAX_REWARD_POS)
            {
                _noReward?.SetActive(true);
                return;
            }
            _reward?.SetActive(true);
            _hasRewards = true;
        }

        public override void OnMainButtonClick()
        {
            // The rewards are issued before the base handling of the button, so they do not depend
            // on what that does to the dialog.
            _closeCallBack?.Invoke();
            base.OnMainButtonClick();
        }

        /// <summary>Issues the reward without closing.</summary>
        public void TryIssueReward() => _closeCallBack?.Invoke();

        protected internal override void OnDisable()
        {
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            SystemBackButton.ReturnControl();
            // With a reward the league reward window follows and raises the closing itself.
            if (!_hasRewards) EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            else _hasRewards = false;
        }
    }

    /// <summary>The tournament's rules.</summary>
    public sealed class InfoWeekendTournamentDialog : BaseDialog
    {
        private readonly Subscriptions subs = new();

        /// <summary>
        /// The back key is armed only when the show animation has ended, so a press during it does
        /// not reach this dialog's handler.
        /// </summary>
        protected internal override void OnEnable() =>
            SeasonPassViews.OnShowComplete(subs, this, () => SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick));

        public override void OnCloseButtonClick()
        {
            base.OnCloseButtonClick();
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            // Raised on every way of closing, not only the button; the main window answers by
            // taking the back key again at the end of the frame.
            EventManager.Invoke(WheelFortuneEvents.ON_CLOSE_INFO_DIALOG);
        }
    }

    /// <summary>The tournament's thirty places: no zones, every bot at full boost, the first groups' rewards.</summary>
    public sealed class WeekendTournamentBoard : Behaviour
    {
        public const int SlotCount = 30;
        public const int FULL_BOOST = 10;

        /// <summary>
        /// Ordered by place: index 0 is first place, index 29 the thirtieth.
        /// </summary>
        public readonly List<LeagueLeaderboardSlot> Slots = new(SlotCount);
        /// <summary>
        /// Creates one slot under the given parent; while it is null no slots are spawned and the
        /// board stays empty.
        /// </summary>
        public Func<Transform, LeagueLeaderboardSlot> _slotTemplate;
        public RectTransform _contentRect;
        public AngularScrollerConfig _scrollerConfig = new();
        /// <summary>
        /// How far each slot is shifted left of the one above, which gives the list its slant.
        /// </summary>
        public float _cellOffset = 10f;
        /// <summary>The character first place wins; the run's daily character offer when not set.</summary>
        public daily.rewards.DailyTaskRewardCharacter _rewardCharacter;
        public AngularScroller _scroller;

        protected internal override void Awake() => _scroller = new AngularScroller(_contentRect, _scrollerConfig);

        protected internal override void OnEnable()
        {
            for (int i = 0; i < Slots.Count; i++)
            {
                // Skips slots not yet filled and bots; the first unit left is the player. If none
                // is found, the scroll stays where it is.
                if (Slots[i].LeagueUnit == null || Slots[i].LeagueUnit.UnitData.IsBot) continue;
                // The board's scroll takes the list index as it is, one place short of the league views.
                _scroller.ScrollToSlot(i);
                return;
            }
        }

        public void UpdateSlotsInfo()
        {
            // Slots are created on first use, by whichever of this method and UpdateSlotsReward
            // runs first.
            if (Slots.Count != SlotCount) SpawnSlots();
            WeekendTournamentLeaderboardController controller = WeekendTournamentLeaderboardController.Instantiate;
            if (controller == null) return;
            leagues.bots.BaseLeagueUnit[] units = controller.LeaderboardUnits;
            for (int i = 0; i < Slots.Count && i < units.Length; i++)
            {
                // The boost is set before the slot is drawn, so that the slot receives the unit in
                // its final state. It goes to all drawn units, the player's included.
                units[i].UpdateBoostLevel(FULL_BOOST);
                Slots[i].SetSlot(units[i], true);
            }
        }

        private void SpawnSlots()
        {
            if (_slotTemplate == null || _contentRect == null) return;
            // Continues from the slots already present, so a repeated call adds only the missing
            // ones.
            for (int i = Slots.Count; i < SlotCount; i++)
            {
                LeagueLeaderboardSlot slot = _slotTemplate(_contentRect);
                var rect = (RectTransform)slot.Transform;
                rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
                rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
                // Counted from the top centre: with an offset of 10, index 3 lies 30 to the left
                // and three cell heights down.
                rect.AnchoredPosition = new System.Numerics.Vector2(-_cellOffset * i, -_scrollerConfig.CellHeight * i);
                Slots.Add(slot);
            }
            // The content must be as tall as all thirty cells for the last places to be within the
            // scroll's reach.
            _contentRect.SizeDelta = new System.Numerics.Vector2(_contentRect.SizeDelta.X, _scrollerConfig.CellHeight * SlotCount);
        }

        /// <summary>
        /// The tournament pays the City league's rewards, first place a character in place of its first reward; the
        /// last group is not shown on the board.
        /// </summary>
        public void UpdateSlotsReward()
        {
            if (Slots.Count != SlotCount) SpawnSlots();
            // Clears earlier rewards first, since places outside the ranges below are not visited
            // again.
            for (int i = 0; i < Slots.Count; i++) Slots[i].HideSlots();
            LeagueRewardConfig config = data.save.SavedDataSettings.Current.Leagues?.LeagueRewardConfig;
            LeaguesRewards groups = LeagueRewardsController.LeaguesRewardForTournament;
            List<AwardRange> ranges = config?.AwardRangesTournament;
            if (ranges == null || groups == null) return;
            // Groups and ranges are matched by index, so both lists must keep the same order; the
            // shorter one ends the loop.
            for (int g = 0; g < groups.Count - 1 && g < ranges.Count; g++)
            {
                LeagueRewardsModel shown = g == 0 ? TournamentCharacterReward.FirstPlace(groups[0], TournamentCharacterReward.Offer(_rewardCharacter)) : groups[g];
                // Bounds are slot indexes, the upper one included and the bottom one not: a range
                // of 3 to 10 fills indexes 3 to 9, which are places 4 to 10.
                for (int p = Math.Max(0, ranges[g].UpperBound); p < ranges[g].BottomBound && p < Slots.Count; p++)
                    Slots[p].SetRewards(shown);
            }
        }
    }

    /// <summary>The tournament's countdown label.</summary>
    public sealed class WeekendTournamentEndTimerVisual : Behaviour
    {
        public GameObject _timer;
        public Text _timerText;

        private readonly Subscriptions subs = new();

        /// <summary>
        /// Subscribed until destruction, so the text keeps up even while the label is disabled.
        /// </summary>
        protected internal override void Awake() => subs.On<string>(TournamentEvents.UPDATE_TIMER, SetText);

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            // Shows the current time at once instead of waiting for the next timer event; without
            // a timer the label is emptied.
            SetText(TournamentEndTimer.Instantiate?.TimeFormat);
            _timer?.SetActive(RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentSetting?.ShowEndData == true);
        }

        private void SetText(string text)
        {
            if (_timerText != null) _timerText.Value = text ?? string.Empty;
        }
    }
}
