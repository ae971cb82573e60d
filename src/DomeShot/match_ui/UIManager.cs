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

        /// <summary>Between matches the lobby stands in front of the pitch: no score or controls of a match behind it.</summary>
        public void HideMatchScreen()
        {
            ShowScorePanel(false);
            ShowControls(false);
        }
    }
}
