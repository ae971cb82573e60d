/*
 * Boots the whole game, starts the first tower's match from a TowerController made by hand, and
 * waits through the opponent search until the match is active. It then checks what the tower
 * passed on: the guard's character, its difficulty and its modifiers.
 */
using bots.find_opponent;
using boosts.modifiers;
using configs.Constants;
using data.catalogue;
using data.configs;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using platform.storage;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>The real game booted to its lobby; Play on the first tower goes through the search into a tower match.</summary>
    public class TowerMatchBootTests
    {
        /// <summary>
        /// Reads false while no match manager exists, so it can be polled from the lobby onwards.
        /// </summary>
        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        [Fact]
        public void Play_on_the_first_tower_starts_a_match_against_its_guard_with_the_guards_modifiers()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            // Medium differs from the guard's VeryNoob, so the checks below can tell the player's
            // own setting from the tower's.
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY, (int)data.configs.Difficulty.Medium);
            TowerController tower = new GameObject("TowerScreen").AddComponent<TowerController>();
            boot.Frames();
            tower.SetupTower(LeaguesType.Study, null, isInstant: false);
            boot.Frames();

            tower.StartMatch();
            Assert.NotNull(boot.Shown<FindOpponentDialog>());
            boot.FramesUntil(() => MatchActive, 8 * 60);

            Assert.True(MatchActive);
            Assert.True(TowerData.IsTowerMatch);
            Assert.Equal(CharacterNames.Bro, core.Game.AiSkin.GetCharacterName());
            Assert.Equal((int)data.configs.Difficulty.VeryNoob, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY));
            // The tower match overwrites the difficulty preference and keeps the player's own
            // value under a separate key.
            Assert.Equal((int)data.configs.Difficulty.Medium, Preferences.GetInt(TowerData.BOT_DIFFICULTIES_SAVE));
            var modifiers = BaseGameManager.Instance.GameObject.GetComponent<GameModifiersController>();
            Assert.NotNull(modifiers.Find(ModifierKind.IncreaseBotSpeed));
            Assert.NotNull(modifiers.Find(ModifierKind.BigEnemyGatesModifier));
        }
    }
}
