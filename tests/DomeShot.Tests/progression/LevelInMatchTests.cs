/*
 * Boots the game twice, once as it comes and once with a level bought in the lobby, and compares
 * the player's health and shot power when the match becomes active. Each run has its own BootHost
 * and takes the character from the saved choice, so the test compares the two runs and fixes no
 * absolute numbers.
 */
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using progression;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>The real game from the lobby: a level bought before Play is the level the character plays the match at.</summary>
    public class LevelInMatchTests
    {
        private static (float health, float shotPower, int level) PlayedCharacterAtKickOff(bool levelUpFirst)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            var played = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            if (levelUpFirst)
            {
                PowerPoints points = PowerPoints.ForCharacter(played);
                // The full amount needed is added to whatever is already held, so the upgrade can
                // be paid for from any starting balance.
                points.IncrementPoints(points.GetPowerPointsToStartNextLevel());
                GetData.IncrementInt<BankData>(BankDataType.Coins, points.GetCoinsByNextLevel());
                // Read after the coins are granted, so the later check proves that the upgrade
                // took payment.
                int coins = GetData.GetInt<BankData>(BankDataType.Coins);
                // The card's upgrade button pays through this mediator.
                new PowerPointsMediator(points, null, new LevelPowerUp(points), LevelTable.Conditions, null).OnUpgradeButtonClicked();
                Assert.True(GetData.GetInt<BankData>(BankDataType.Coins) < coins);
            }
            // Read after the upgrade and before Play, so it is the level the match should start
            // with.
            int level = GetData.Get<LevelPowerData>().GetLevelPower(played);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            // Waits for the player as well as the active flag, within 1200 frames, because both
            // are needed below.
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true && BaseGameManager.Instance.Player != null, 20 * 60);
            BasicCharacter player = BaseGameManager.Instance.Player;
            Assert.NotNull(player);
            Assert.Equal(played, player.CharacterName);
            return (player.CombatController.CurrentHealth, BallCollisionsHandler.ShotPower(player), level);
        }

        [Fact]
        public void A_character_levelled_in_the_lobby_plays_the_next_match_with_more_health_and_shot_power()
        {
            (float health, float shot, int level) = PlayedCharacterAtKickOff(levelUpFirst: false);
            (float raisedHealth, float raisedShot, int raisedLevel) = PlayedCharacterAtKickOff(levelUpFirst: true);
            // Confirms that the runs differ by exactly one level, which is what makes a single
            // health step the right difference.
            Assert.Equal(level + 1, raisedLevel);
            Assert.Equal(health + MatchConfig.CharacterStats.HealthUpgradeStep, raisedHealth, 3);
            Assert.True(raisedShot > shot, $"shot power {raisedShot} at level {raisedLevel}, {shot} at level {level}");
        }
    }
}
