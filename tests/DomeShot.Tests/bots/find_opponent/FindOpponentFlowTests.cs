/*
 * Taps Play in a fully booted game and watches the search from outside, frame by frame, at 60
 * frames a second. One test lets it run into the match, one cancels it with Escape and then plays
 * again, and one reads the stat bars at the reveal. Event counters are subscribed before the tap,
 * and the enemy changer is kept in a variable so that it can still be read once the screen has
 * closed.
 */
using bots.find_opponent;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Core.Startup;
using match;
using platform.input;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Bots.FindOpponent
{
    /// <summary>The real game booted to its lobby; Play goes through the find-opponent screen to the match.</summary>
    public class FindOpponentFlowTests
    {
        /// <summary>
        /// With no game manager yet, the comparison of null with true gives false, so this can be
        /// asked at any time.
        /// </summary>
        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        /// <summary>
        /// Gives null both when no lobby is shown and when it sits under an inactive parent, so a
        /// caller must know the lobby is up before using its button.
        /// </summary>
        private static LobbyDialog VisibleLobby(BootHost boot)
        {
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            return lobby != null && lobby.GameObject.ActiveInHierarchy ? lobby : null;
        }

        [Fact]
        public void Play_shows_the_search_and_the_match_starts_four_to_six_seconds_later_on_the_revealed_bot()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            int soloStarts = 0, animationEnds = 0;
            var subs = new Subscriptions().On(GameEvents.ON_START_SOLO_GAME, () => soloStarts++)
                .On(ClassEvents.FIND_OPPONENT_ANIMATION_END, () => animationEnds++);

            boot.Tap(VisibleLobby(boot).MainButton);
            FindOpponentDialog screen = boot.Shown<FindOpponentDialog>();
            Assert.NotNull(screen);
            // The flag is 1 during the search and 0 once the match runs. Each read passes the
            // opposite value as its default, so a missing key fails the check instead of passing
            // it.
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 0));
            FindOpponentEnemyChangeSystem changer = screen._enemyChanger;

            // The loop gives up after 480 frames, or 8 s; a match that never starts then fails the
            // check below instead of hanging the test.
            int frames = 0;
            while (!MatchActive && frames < 8 * 60)
            {
                boot.Frames();
                frames++;
                if (changer.OpponentFound || MatchActive) continue;
                // Until the reveal the opponent's name and results stay hidden.
                if (animationEnds == 0) Assert.False(changer._findOpponentEnemyName.GameObject.ActiveSelf);
            }
            float seconds = frames / 60f;
            Assert.True(MatchActive);
            // That is 240 to 372 frames from the tap to the active match.
            Assert.InRange(seconds, 4f, 6.2f);
            Assert.Equal(1, soloStarts);
            Assert.Equal(1, animationEnds);
            // Faces come in rounds of four, three to six rounds in a search.
            Assert.InRange(changer.FacesShown, 12, 24);
            Assert.Equal(0, changer.FacesShown % 4);
            string nickname = Preferences.GetString(PreferenceKeyCatalogue.BotOpponents.AI_NAMES, "");
            // Ruled out first, because two empty strings would pass the comparison with the label
            // below.
            Assert.False(string.IsNullOrEmpty(nickname));
            Assert.Equal(nickname, changer._findOpponentEnemyName.Value);
            Assert.NotNull(core.Game.AiSkin);
            Assert.Contains(core.Game.AiSkin.GetCharacterName(), changer._standardCharacters);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1));
            Assert.Null(boot.Shown<FindOpponentDialog>());
            subs.Clear();
        }

        [Fact]
        public void Escape_one_second_into_the_search_lands_in_the_lobby_with_no_match_started()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            int soloStarts = 0;
            var subs = new Subscriptions().On(GameEvents.ON_START_SOLO_GAME, () => soloStarts++);

            boot.Tap(VisibleLobby(boot).MainButton);
            FindOpponentDialog screen = boot.Shown<FindOpponentDialog>();
            boot.Frames(60);
            // Proves the search was really under way when Escape came.
            Assert.True(screen._enemyChanger.FacesShown > 0);
            // The key is held for one frame and then released, so it reads as a single press.
            boot.Host.Input.SetKey(Key.Escape, true);
            boot.Frames();
            boot.Host.Input.SetKey(Key.Escape, false);
            // Eight seconds is longer than a whole search may take, so a search that survived
            // Escape would have started its match by now.
            boot.Frames(8 * 60);

            Assert.Equal(0, soloStarts);
            Assert.False(MatchActive);
            Assert.Null(boot.Shown<FindOpponentDialog>());
            Assert.NotNull(VisibleLobby(boot));
            FindOpponentEnemyChangeSystem changer = screen._enemyChanger;
            Assert.False(changer.OpponentFound);
            Assert.False(changer._findOpponentEnemyName.GameObject.ActiveSelf);

            // Play again: a fresh search that ends in a match.
            boot.Tap(VisibleLobby(boot).MainButton);
            boot.FramesUntil(() => MatchActive, 7 * 60);
            // The counter runs across both searches, so 1 means that the cancelled one added
            // nothing.
            Assert.Equal(1, soloStarts);
            subs.Clear();
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_revealed_opponent_comes_with_the_stat_bars_of_the_player_s_character_at_its_level(bool levelUpFirst)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.FramesUntil(() => VisibleLobby(boot) != null, 20 * 60);
            LobbyDialog lobby = VisibleLobby(boot);
            // The level-up below has to go to the character the lobby will play with, as the bars
            // are drawn for that one.
            var played = (data.catalogue.CharacterNames)data.save.GetData.GetInt<data.save.PlayerData>(data.save.PlayerDataType.CharacterIndex);
            if (levelUpFirst)
            {
                var points = progression.PowerPoints.ForCharacter(played);
                // Points and coins for exactly the next level are granted before the upgrade is
                // clicked, as the click needs both in hand.
                points.IncrementPoints(points.GetPowerPointsToStartNextLevel());
                data.save.GetData.IncrementInt<data.save.BankData>(data.save.BankDataType.Coins, points.GetCoinsByNextLevel());
                new progression.PowerPointsMediator(points, null, new progression.LevelPowerUp(points), progression.LevelTable.Conditions, null).OnUpgradeButtonClicked();
            }

            boot.Tap(lobby.MainButton);
            FindOpponentEnemyChangeSystem changer = boot.Shown<FindOpponentDialog>()._enemyChanger;
            ComparisonStatsVisualHolder stats = changer._comparisonStats;
            boot.Frames(30);
            Assert.False(stats.GameObject.ActiveInHierarchy, "no comparison during the search");
            // The name becoming active marks the reveal; the bars must be visible from the same
            // moment.
            boot.FramesUntil(() => changer._findOpponentEnemyName.GameObject.ActiveSelf, 8 * 60);

            Assert.True(stats.GameObject.ActiveInHierarchy);
            Assert.Equal(4, stats._statsSlots.Count);
            Assert.All(stats._statsSlots, slot => Assert.True(slot.GameObject.ActiveInHierarchy));
            float health = stats._statsSlots[ComparisonStatsVisualHolder.HEALTH_SLOT].Fill;
            float shot = stats._statsSlots[ComparisonStatsVisualHolder.SHOT_POWER_SLOT].Fill;
            if (levelUpFirst)
            {
                // A level above the base: the player's share of the bar passes the middle.
                Assert.True(health > 0.5f, "health " + health);
                Assert.True(shot > 0.5f, "shot power " + shot);
            }
            else
            {
                // At the base level the player's value equals the base value, and x / (x + x) is
                // one half.
                Assert.Equal(0.5f, health, 3);
                Assert.Equal(0.5f, shot, 3);
            }
            Assert.All(stats._statsSlots, slot => Assert.InRange(slot.Fill, 0.01f, 0.99f));
            // Ties the slot's Fill to the image that is drawn, and the health constant to the
            // first slot.
            Assert.Equal(health, stats._statsSlots[0]._fill.FillAmount);
        }
    }
}
