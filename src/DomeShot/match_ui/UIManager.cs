using match_ui.controls;
using match;
using match_ui.hud;
using platform.engine;
using platform.ui;

namespace match_ui
{
    /// <summary>The match screen's holder: the match manager and the training reach the screen's pieces through it; each may be absent.</summary>
    public sealed class UIManager : Behaviour
    {
        public ControlButtonsController _controlButtons;
        public ScorePanelController _scorePanel;
        public GameObject _emoji;
        public OpponentLeave _opponentLeftWindow;
        public InGameSettingsPanel _inGameSettings;
        public boosts.BoostPanelVertical _boostControls;
        /// <summary>The placeholder strip reserved at the top for the banner, and the canvas it is drawn on.</summary>
        public GameObject _bannerBackground;
        public Canvas _bannerCanvas;

        public ControlButtonsController ControlButtons => _controlButtons;
        public ScorePanelController ScorePanel => _scorePanel;
        public OpponentLeave OpponentLeftWindow => _opponentLeftWindow;
        public boosts.BoostPanelVertical BoostControls => _boostControls;
        public GameObject BannerBackground => _bannerBackground;
        public Canvas BannerCanvas => _bannerCanvas;
        public ControlButtonsController ControlButtonsController => _controlButtons;

        public void SetUI(SessionData data) => _scorePanel?.SetScorePanel(data);
        public void SetUpUIButtons(Player player) => _controlButtons?.SetUpUIButtons(player);
        public void ClearUIButtonsDelegates(Player player) => _controlButtons?.ClearUIButtonsDelegates(player);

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
