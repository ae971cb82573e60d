/*
 * Keeps the lobby's league label up to date and opens the leagues window from it. LeaguesLabel
 * listens to events, reads the save and the board, and hands plain values to LeaguesLabelView,
 * which writes them to whichever texts and images are wired. After a match the old respect is held
 * until the icons land, then the view counts to the new one and the place is updated at the end.
 * Awake must create the view first, since subscriptions and OnEnable use it.
 */
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using leagues.views;
using platform.engine;
using platform.localization;
using platform.tween;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace leagues
{
    /// <summary>The label's parts as the lobby's builder wires them.</summary>
    public sealed class LeaguesLabelViewData
    {
        public LeaguesIconConfig LeaguesIconConfig = LeaguesIconConfig.Default;
        public Text RespectCountText, CurrentRankText, CurrentLeaguesNameText, TimerText;
        public Image LeagueCupIcon;
        public Color NegativeValueColor = new(0.95f, 0.3f, 0.25f);
        public Color BaseValueColor = Color.White;
    }

    /// <summary>Writes the label's texts and counts the respect after a match.</summary>
    public sealed class LeaguesLabelView
    {
        public const float SCALE_DURATION = 0.5f;
        public const float MAX_TEXT_SCALE = 1.25f;
        public const float BASE_TEXT_SCALE = 1.0f;
        public const float RETURN_BASE_SCALE_DURATION = 0.1f;
        public const float FALL_DELAY = 1f;

        private readonly LeaguesLabelViewData data;
        private Tween count;

        public LeaguesLabelView(LeaguesLabelViewData data) => this.data = data;

        public bool IsCounting => count != null && count.IsActive && !count.IsComplete;

        public void SetRespect(int respect)
        {
            // The invariant culture keeps the digits the same in every language, while the word
            // after them depends on the count: in Russian 1, 3 and 5 take three different forms.
            if (data.RespectCountText != null)
                data.RespectCountText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", respect, LeaguesExtension.GetPointNameByCount(respect));
        }

        public void SetRank(int place)
        {
            if (data.CurrentRankText != null) data.CurrentRankText.Value = PlaceText(place);
        }

        /// <summary>
        /// The place in the language's own word order: the term holds "{0}" where the number goes ("Place 22"); a
        /// term that is only the word for place follows the number ("22 место").
        /// </summary>
        public static string PlaceText(int place)
        {
            string term = Localization.Translate(TranslationKeyConstants.Leagues.RANK_TRANSLATION_KEY);
            string number = place.ToString(CultureInfo.InvariantCulture);
            return term.Contains("{0}", StringComparison.Ordinal) ? term.Replace("{0}", number, StringComparison.Ordinal) : number + " " + term;
        }

        public void SetLeague()
        {
            if (data.CurrentLeaguesNameText != null) data.CurrentLeaguesNameText.Value = LeaguesExtension.CurrentLeagueName;
            // A league without a cup entry leaves the sprite id null.
            if (data.LeagueCupIcon != null) data.LeagueCupIcon.SpriteId = data.LeaguesIconConfig.GetCurrentLeagueIconInfo()?.SmallIcon;
        }

        public void SetTimer(string text)
        {
            if (data.TimerText != null) data.TimerText.Value = text ?? string.Empty;
        }

        /// <summary>Counts from the respect before the match to after it; a loss waits a second and counts in red.</summary>
        public void AnimateRespect(int from, int to, Action completed)
        {
            // With no respect to lose, nothing is counted: from 0 to -3 returns at once, the text
            // stays as it is and completed is not called.
            if (from == 0 && to < from) return;
            // Stops an unfinished count, or two of them would write to the same text in turn.
            count?.Kill();
            bool falls = to < from;
            // Both lambdas share this local: the tween reads its current value from it and writes
            // each step back, so it must start at from.
            int shown = from;
            Text text = data.RespectCountText;
            // Written at once, so a loss shows the old respect during its one second of delay.
            SetRespect(from);
            count = Tweens.To(() => shown, v =>
                {
                    shown = v;
                    SetRespect(v);
                }, to, SCALE_DURATION)
                .SetEase(Ease.OutSine)
                .SetDelay(falls ? FALL_DELAY : 0f)
                .OnStart(() => Pop(text, falls))
                .OnComplete(() => completed?.Invoke());
            // Ties the count to the text's object, as the pop's sequence is tied in Pop.
            if (text != null) count.SetLink(text.GameObject);
        }

        private void Pop(Text text, bool falls)
        {
            if (text == null) return;
            // Only a loss turns the text red. The base colour is restored at the end of the pop in
            // either case.
            if (falls) text.Color = data.NegativeValueColor;
            Sequence s = Tweens.Sequence().SetLink(text.GameObject);
            // Grows to 1.25 in 0.5 seconds, the length of the count itself, then shrinks back in
            // 0.1, so the pop ends about 0.1 seconds after the number has settled.
            s.Append(text.Transform.TweenScale(MAX_TEXT_SCALE, SCALE_DURATION));
            s.Append(text.Transform.TweenScale(BASE_TEXT_SCALE, RETURN_BASE_SCALE_DURATION));
            s.OnComplete(() => text.Color = data.BaseValueColor);
        }
    }

    /// <summary>
    /// The lobby's league label: cup and league, respect, place and the season's countdown. A press opens the
    /// leagues window.
    /// </summary>
    public sealed class LeaguesLabel : Behaviour
    {
        public LeagueLeaderboardController _leaderboardController;
        public Button _leaguesButton;
        public Button _button;
        public CanvasGroup _canvasGroup;
        public LeaguesLabelViewData _viewData = new();
        /// <summary>The bar whose respect icons fly into the label after a match.</summary>
        public global::results.debriefing.RespectItemAnimation _respectBar;

        private LeaguesLabelView _labelView;
        /// <summary>
        /// Set by SetTutorial and used up by the next press.
        /// </summary>
        private Action _tutorialAction;
        private readonly Subscriptions subs = new();
        private Action click;
        private Action<string> languageChanged;
        private Action<int> respectIconsStarted;

        public LeaguesLabelView View => _labelView;

        protected internal override void Awake()
        {
            FindBoard();
            _labelView = new LeaguesLabelView(_viewData);
            // Takes the first button that exists: the wired _leaguesButton, then _button, then one
            // on this object. Both fields then name the same button.
            _leaguesButton ??= _button ?? GameObject.GetComponent<Button>();
            _button = _leaguesButton;
            // The delegate is kept so that OnDestroy can remove the very listener added here.
            click = OnClick;
            _leaguesButton?.OnClick.AddListener(click);
            languageChanged = _ => UpdatePlayerResult();
            subs.On<string>(LeaguesEvents.LEAGUE_TIMER_UPDATE, _labelView.SetTimer)
                .On(DebriefingEvents.START_RESPECT_ANIMATION, StartRespectAnimation)
                .On(LeaguesEvents.ON_LEAGUE_START, UpdateWithoutAnimation)
                .On(LeaguesEvents.ON_BOTS_PROGRESS, UpdateWithoutAnimation)
                .On(LeaguesEvents.ON_RESPECT_CHEAT_USE, UpdateWithoutAnimation)
                .On(LeaguesEvents.OPEN_LEAGUES, Availability)
                .Add(() => Localization.LanguageChanged += languageChanged, () => Localization.LanguageChanged -= languageChanged);
        }

        protected internal override void Start()
        {
            // The local keeps the bar that was subscribed to, so the removal reaches it even if
            // the field is changed later. Without a bar the label does not hold the old respect.
            global::results.debriefing.RespectItemAnimation bar = _respectBar;
            if (bar == null) return;
            respectIconsStarted = _ => HoldRespectBeforeMatch();
            subs.Add(() => bar.RewardIconsStarted += respectIconsStarted, () => bar.RewardIconsStarted -= respectIconsStarted);
        }

        // While the match's respect is on its way in, the label keeps the respect from before; the first icon to land counts it up.
        private void HoldRespectBeforeMatch()
        {
            match.RespectMathInfo info = global::results.debriefing.DebriefingProgressBarAnimation.MatchRewardInfo?.RespectMathInfo;
            if (info != null) _labelView.SetRespect(info.RewardBeforeMatch);
        }

        protected internal override void OnDestroy()
        {
            // The button's listener is added outside subs, so it needs its own removal.
            _leaguesButton?.OnClick.RemoveListener(click);
            subs.Clear();
        }

        protected internal override void OnEnable()
        {
            // The board may have been destroyed while the label was disabled, so it is looked up
            // again before the refresh.
            FindBoard();
            Availability();
            // After a tower match the board is updated without its animation.
            UpdateView(!tower.TowerData.IsTowerMatch);
        }

        /// <summary>
        /// Checks the board at each read, so a callback that runs late does not get a destroyed
        /// one.
        /// </summary>
        private LeagueLeaderboardController Board
        {
            get
            {
                FindBoard();
                return _leaderboardController;
            }
        }

        // The leagues' parts outlive scene loads, as the lobby does; the label makes them the first time the run needs them.
        private void FindBoard()
        {
            // A destroyed board can still be a non-null reference, so both are checked.
            if (_leaderboardController != null && !_leaderboardController.IsDestroyed) return;
            LeaguesScene scene = LeaguesScene.Current;
            // The comparison covers a missing scene as well as a scene without a board; in both
            // cases, as with a destroyed board, a new scene is built.
            if (scene?.Leaderboard == null || scene.Leaderboard.IsDestroyed) scene = LeaguesScene.Build();
            _leaderboardController = scene.Leaderboard;
        }

        private void Availability()
        {
            // Closed leagues leave the label in place but invisible and not pressable.
            // OPEN_LEAGUES runs this again when they open.
            bool open = LeaguesData.IsLeaguesOpen;
            if (_canvasGroup != null) _canvasGroup.Alpha = open ? 1f : 0f;
            if (_leaguesButton != null) _leaguesButton.Interactable = open;
        }

        private void UpdateWithoutAnimation() => UpdateView(false);

        public void UpdateView(bool withAnimation)
        {
            // The board comes first, because UpdatePlayerResult reads the player's place from it.
            _leaderboardController?.UpdateLeaderboard(withAnimation);
            UpdatePlayerResult();
        }

        public void UpdatePlayerResult()
        {
            // Shows 0 until the save is ready.
            _labelView.SetRespect(GetData.IsInitialized ? GetData.GetInt<LeaguesData>(LeaguesDataType.Respect) : 0);
            _labelView.SetTimer(LeaguesTimeManager.CurrentTime);
            LeagueLeaderboardController board = Board;
            if (board == null) return;
            _labelView.SetRank(board.PlayerRank);
            _labelView.SetLeague();
        }

        /// <summary>The respect and place from before the match, for the count that follows.</summary>
        public void ShowOldValue()
        {
            // Without data from a match the label keeps what it shows.
            match.OldMatchData old = match.BaseGameManager.Instance?.OldMatchData;
            if (old == null) return;
            _labelView.SetRespect(old.RespectAmount);
            _labelView.SetRank(old.LeaguePlayerRank);
        }

        private void StartRespectAnimation()
        {
            match.RespectMathInfo info = global::results.debriefing.DebriefingProgressBarAnimation.MatchRewardInfo?.RespectMathInfo;
            if (info == null) return;
            int from = info.RewardBeforeMatch;
            // RewardByMatch is negative after a loss: 40 before and -5 from the match count from
            // 40 down to 35.
            _labelView.AnimateRespect(from, from + info.RewardByMatch, () =>
            {
                // The place is read when the count ends, not when it starts, so the label shows
                // the board's standing at that moment.
                if (Board != null) _labelView.SetRank(Board.PlayerRank);
            });
        }

        /// <summary>The next press runs <paramref name="action"/> once and opens the window with its hint.</summary>
        public void SetTutorial(Action action) => _tutorialAction = action;

        private void OnClick()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            Action tutorial = _tutorialAction;
            // Cleared before the call, so the action runs once and a new one that it may set is
            // kept for the next press.
            _tutorialAction = null;
            tutorial?.Invoke();
            OpenDialog(tutorial != null);
        }

        private void OpenDialog(bool withHint)
        {
            // OnClick let go of the back key; the window listens to it again when its show is
            // complete. Only the time is passed, so the player's slot does not fly.
            LeaguesDialog dialog = DialogManager.Instance?.ShowDialogImmediately<LeaguesDialog>(false, LeaguesTimeManager.CurrentTimeShort);
            if (dialog == null) return;
            // The hint is set up before the window starts its flight from the button.
            if (withHint) dialog.ShowTutorialHint();
            ShowWindowAnimation.ShowDialog(dialog, _leaguesButton?.Transform);
        }
    }
}
