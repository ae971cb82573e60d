using platform.engine;

namespace match_ui
{
    /// <summary>The match screen root: score panel and control buttons; each part may be absent.</summary>
    public sealed class UIManager : Behaviour
    {
        public ControlButtonsController _controlButtons;
        public ScorePanelController _scorePanel;

        public void ShowScorePanel(bool show) => _scorePanel?.GameObject.SetActive(show);
        public void ShowControls(bool show) => _controlButtons?.GameObject.SetActive(show);

        /// <summary>The whole match screen: shown while a match is played, hidden while the lobby is in front of the pitch.</summary>
        public void ShowMatchScreen(bool show) => GameObject.SetActive(show);
    }
}
