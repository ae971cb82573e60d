/*
 * Passes match events on to the two score sides, the health bars and the clock. AddListeners puts
 * the match events in subs, while enabledSubs follows the component's enabled state and holds the
 * handler that resets the pop scales. SetScorePanel prepares a match: it clears both counts, then
 * writes the names and image directions through SetPlayers. A back click runs OnLeave, which stops
 * the clock's pulse, restores the bars and shows zero on both sides.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using core.localization;
using data.configs;
using match;
using platform.engine;

namespace match_ui.hud
{
    /// <summary>The panel's two sides, their health bars and the clock: set up per match and reset on leaving.</summary>
    public sealed class ScorePanelSideController : Behaviour
    {
        private const int FOLD_PIXEL_HEIGHT = 2268;
        private const int FOLD_PIXEL_WIDTH = 832;
        private const float FOLD_NAME_SHIFT = 20f;

        public ScorePanelSide _leftSide, _rightSide;
        public HealthBar _playerHealthBar, _enmeyHealthBar;
        public ScorePanelTimerController _scorePanelTimerController;
        public TextResizer _textResizer;
        /// <summary>
        /// True while the names carry the fold shift. The shift is relative, so this flag is what
        /// keeps it from being added twice or taken off without having been added.
        /// </summary>
        private bool _teamNamePositionChanged;
        private readonly Subscriptions subs = new();
        private readonly Subscriptions enabledSubs = new();

        public bool TeamNamePositionChanged => _teamNamePositionChanged;

        protected internal override void OnEnable() => enabledSubs.On(ClassEvents.YES_BUTTON_CLICKED, ResetScales);
        protected internal override void OnDisable() => enabledSubs.Clear();

        public void AddListeners()
        {
            // A second call would otherwise register each handler again, and one health event
            // would then reach its bar twice.
            if (subs.IsListening) return;
            subs.On<MatchInfo>(ParameterChangeEvents.CHANGE_MATCH_FOR_CANVAS, OnCanvasMatch)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnLeave)
                .On<float>(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, OnLeftHealth)
                .On<float>(CombatEvents.RIGHT_HEALTH_CHANGE_EVENT, OnRightHealth)
                .On<float>(CombatEvents.LEFT_HEALTH_SET_BLOCK_EVENT, OnBlock)
                .On(CombatEvents.RESET_BLOCK, OnBlockReset)
                .On<bool>(ScorePanelEvents.HAS_INCREASED_HEALTH, OnIncreasedHealth);
        }

        public void RemoveListeners()
        {
            // Both sets are cleared, so the pop reset on the yes button is dropped as well and
            // comes back with the next OnEnable.
            subs.Clear();
            enabledSubs.Clear();
        }

        public void SetScorePanel(SessionData data)
        {
            // The counts are cleared ahead of the null check, so a call without data still leaves
            // both sides at zero.
            _leftSide?.ClearScore();
            _rightSide?.ClearScore();
            if (data == null) return;
            if (data.side)
            {
                SetPlayers(data, true);
                return;
            }
            SetPlayers(data, false);
            _textResizer?.ForceResizing();
            RestoreHealthBars();
        }

        /// <summary>
        /// The data must not be null here, because SetPlayersName reads it unchecked; SetScorePanel
        /// tests it before calling.
        /// </summary>
        public void SetPlayers(SessionData data, bool isInvert)
        {
            SetPlayersName(data, isInvert);
            _leftSide?.SetupScorePanelImage(isInvert);
            _rightSide?.SetupScorePanelImage(isInvert);
        }

        // An empty name keeps what the side showed before.
        public void SetPlayersName(SessionData data, bool isInvert)
        {
            // With isInvert true the opponent's name goes to the left side and the player's to the
            // right; with false it is the other way round.
            if (!string.IsNullOrEmpty(data.opponentTeamName)) (isInvert ? _leftSide : _rightSide)?.SetTeamText(data.opponentTeamName);
            if (!string.IsNullOrEmpty(data.playerTeamName)) (isInvert ? _rightSide : _leftSide)?.SetTeamText(data.playerTeamName);
        }

        public void SwitchObjectSide(bool show)
        {
            _leftSide?.GameObject.SetActive(show);
            _rightSide?.GameObject.SetActive(show);
        }

        /// <summary>
        /// A value outside the enum gives null, and so does a side that was not assigned, so
        /// callers have to check the result.
        /// </summary>
        public ScorePanelSide GetSideByType(SideName.Side side) => side switch
        {
            SideName.Side.Left => _leftSide,
            SideName.Side.Right => _rightSide,
            _ => null,
        };

        public void RestoreHealthBars()
        {
            _playerHealthBar?.RestoreHealthBars();
            _enmeyHealthBar?.RestoreHealthBars();
        }

        private void OnLeftHealth(float p) => _playerHealthBar?.HealthChange(p);
        private void OnRightHealth(float p) => _enmeyHealthBar?.HealthChange(p);
        private void OnBlock(float amount) => _playerHealthBar?.SetHealBlock(amount);
        private void OnBlockReset() => _playerHealthBar?.BlockReset();
        private void OnIncreasedHealth(bool increased) => _enmeyHealthBar?.SetIncreasedHealth(increased);

        private void OnCanvasMatch(MatchInfo info)
        {
            if (info == null) return;
            // Both sizes have to match exactly: 832 by 2268 is a fold screen, 832 by 2267 is not.
            bool fold = info.PixelHeight == FOLD_PIXEL_HEIGHT && info.PixelWidth == FOLD_PIXEL_WIDTH;
            if (fold == _teamNamePositionChanged) return;
            // Entering the fold size moves the left name by +20 and the right by -20, both towards
            // the larger and smaller X respectively. Leaving it applies the opposite signs, so a
            // left name at 100 goes to 120 and back to 100.
            float shift = fold ? FOLD_NAME_SHIFT : -FOLD_NAME_SHIFT;
            _leftSide?.SetPositionTeamText(new Vector3(shift, 0f, 0f));
            _rightSide?.SetPositionTeamText(new Vector3(-shift, 0f, 0f));
            _teamNamePositionChanged = fold;
        }

        // Leaving keeps the counts until the next set-up; only what is shown goes back.
        private void OnLeave()
        {
            _scorePanelTimerController?.DisableTimerAnimation();
            RestoreHealthBars();
            _leftSide?.SetScoreText(ScoreDigits.Of(0));
            _rightSide?.SetScoreText(ScoreDigits.Of(0));
        }

        private void ResetScales()
        {
            _leftSide?.ResetScales();
            _rightSide?.ResetScales();
        }
    }
}
