using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using platform.engine;
using platform.input;
using platform.ui;
using tower;
using tower.screens;

namespace DomeShot.Tests.Tower
{
    /// <summary>The boss card's "i" button and the numbered panel of how the boss's tricks work, on the real tower screen.</summary>
    public class BossInfoPanelTests
    {
        private const int Second = 60;

        private static OpponentCardBoss BossOfStreetGang(DomeShot.Tests.Core.Startup.BootHost boot)
        {
            // The second tower's boss plays with a trick of his own; its two guards are behind the player.
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.StreetGang, 1, won: true);
            boot.Frames(6 * Second);
            TowerAnimationController cards = screen._towerUIController._towerAnimationController;
            Assert.True(cards.IsBossShown);
            return cards.BossCards;
        }

        [Fact]
        public void The_info_button_opens_the_tricks_as_a_numbered_list_and_its_close_the_back_key_and_a_tap_beside_it_close_it()
        {
            using var boot = TowerScreensBootTests.Lobby();
            OpponentCardBoss boss = BossOfStreetGang(boot);
            Button info = boss._buttonShowInfo;
            Assert.True(info.GameObject.ActiveInHierarchy);
            InfoBossPanel panel = boss._infoPanel.GetComponent<InfoBossPanel>();
            Assert.False(panel.GameObject.ActiveSelf);

            boot.Tap(info);
            Assert.True(panel.GameObject.ActiveInHierarchy);
            Assert.Equal("Boss tricks", panel._textTitle.Value);
            string[] lines = panel._tmpText.Value.Split('\n');
            Assert.Equal(5, lines.Length);
            Assert.Equal("", lines[4]);
            Assert.StartsWith("1. The boss has three lives", lines[0]);
            Assert.StartsWith("2. ", lines[1]);
            Assert.StartsWith("4. The tricks under his name", lines[3]);

            boot.Tap(panel._button);
            Assert.False(panel.GameObject.ActiveSelf);
            Assert.NotNull(boot.Shown<TowerDialog>());

            // The back key closes the panel, not the tower screen; a second press then closes the screen's own way.
            boot.Tap(info);
            Assert.True(panel.GameObject.ActiveSelf);
            boot.Host.Input.SetKey(Key.Escape, true);
            boot.Frames();
            boot.Host.Input.SetKey(Key.Escape, false);
            boot.Frames();
            Assert.False(panel.GameObject.ActiveSelf);
            Assert.NotNull(boot.Shown<TowerDialog>());

            // A tap on the panel itself only sounds the miss-click; one beside it closes the panel.
            boot.Tap(info);
            int missClicks = 0;
            Action miss = () => missClicks++;
            EventManager.AddListener(OtherSoundEvent.MISSCLICK, miss);
            try
            {
                RectTransform window = (RectTransform)panel._button.Transform.Parent;
                Vector2 inside = window.WindowRect.Center + new Vector2(0f, 40f);
                TapAt(boot, inside);
                Assert.Equal(1, missClicks);
                Assert.True(panel.GameObject.ActiveSelf);
                Vector2 beside = new(window.WindowRect.Center.X, window.WindowRect.Max.Y + 30f);
                TapAt(boot, beside);
                Assert.False(panel.GameObject.ActiveSelf);
                Assert.NotNull(boot.Shown<TowerDialog>());
            }
            finally
            {
                EventManager.RemoveListener(OtherSoundEvent.MISSCLICK, miss);
            }
        }

        [Fact]
        public void A_boss_without_tricks_of_his_own_shows_no_info_button()
        {
            using var boot = TowerScreensBootTests.Lobby();
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.Study, 0, won: true);
            boot.Frames(6 * Second);
            OpponentCardBoss boss = screen._towerUIController._towerAnimationController.BossCards;
            Assert.True(boss.GameObject.ActiveInHierarchy);
            Assert.False(boss._buttonShowInfo.GameObject.ActiveSelf);
        }

        private static void TapAt(DomeShot.Tests.Core.Startup.BootHost boot, Vector2 window)
        {
            boot.Host.Input.SetPointer(0, window, true);
            boot.Frames();
            boot.Host.Input.SetPointer(0, window, false);
            boot.Frames();
        }
    }
}
