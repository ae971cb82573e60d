using match_ui.controls;
using platform.engine;

namespace match_ui
{
    /// <summary>The match screen root: score panel, control buttons and the emoji exchange; each part may be absent.</summary>
    public sealed class UIManager : Behaviour
    {
        public ControlButtonsController _controlButtons;
        public ScorePanelController _scorePanel;
        public GameObject _emoji;
        public hud.OpponentLeave _opponentLeave;
        public hud.InGameSettingsPanel _inGameSettings;

        public hud.OpponentLeave OpponentLeftWindow => _opponentLeave;

        public void ShowScorePanel(bool show) => _scorePanel?.GameObject.SetActive(show);
        public void ShowControls(bool show) => _controlButtons?.GameObject.SetActive(show);
        public void ShowEmoji(bool show) => _emoji?.SetActive(show);

        /// <summary>Between matches the lobby stands in front of the pitch: no score, controls or emoji of a match behind it.</summary>
        public void HideMatchScreen()
        {
            ShowScorePanel(false);
            ShowControls(false);
            ShowEmoji(false);
        }
    }
}
