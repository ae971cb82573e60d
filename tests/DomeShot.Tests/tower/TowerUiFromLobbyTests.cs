using configs.Constants;
using data.configs;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.storage;
using results.debriefing;
using tower;
using tower.screens;

namespace DomeShot.Tests.Tower
{
    /// <summary>The lobby's reward animations bringing the tower screen up after a tower match, in the real game.</summary>
    public class TowerUiFromLobbyTests
    {
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_lobby_brings_the_tower_screen_up_bare_only_after_a_tower_match(bool towerMatch)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            TowerTutorialInLobby.CampaignTutorialWasFinished = true;
            TowerScreensBootTests.StoriesSeen();
            TowerData.SaveData(1, LeaguesType.StreetGang);
            Preferences.SetString(TowerData.CURRENT_TOWER_MATCH, LeaguesType.StreetGang.ToString());
            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, towerMatch ? 1 : 0);
            LobbyAnimationController animations = GameObject.FindObjectOfType<LobbyAnimationController>();
            Assert.NotNull(animations);

            animations.ShowTowerUI();
            boot.Frames(2 * 60);

            TowerDialog screen = boot.Shown<TowerDialog>();
            Assert.Equal(towerMatch, screen != null);
            // With no league given the screen sets no tower up and moves no phase.
            Assert.Equal(1, TowerData.GetDataPhase(LeaguesType.StreetGang));
            if (screen != null) Assert.Null(screen._towerController.CloseButton);
        }
    }
}
