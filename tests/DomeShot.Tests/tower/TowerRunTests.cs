/*
 * Drives a tower run through TowerRig without the real screens and checks the phase, the saved
 * flags and the requests sent to the match. The usual path is to set the phase, Open the rig so
 * that the opponents are drawn, start a match, raise END_MATCH with its result, and then let
 * Winner, Lose or a second Open settle it. The controller and TowerData share their state through
 * Preferences, so tests also write flags there to stand for what the screen or a closed game would
 * leave behind. Records are cleared just before the step under test, so that earlier requests do
 * not count.
 */
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using platform.storage;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>A tower run driven from the tower screen's calls and the match's result, checked in what reaches the match and the saved phase.</summary>
    public class TowerRunTests
    {
        /// <summary>
        /// Joins the created modifiers in the order they were sent, so a changed order fails as
        /// well as a changed number. The gate modifier is left out because it depends on the league
        /// and has its own test.
        /// </summary>
        private static string Sent(TowerRig rig) =>
            string.Join(",", rig.Created.Where(c => c.kind != ModifierKind.BigEnemyGatesModifier).Select(c => $"{Short(c.kind)}{c.number}"));

        /// <summary>
        /// An unlisted kind keeps its full enum name, so an unexpected modifier shows up readably
        /// in the failed comparison.
        /// </summary>
        private static string Short(ModifierKind kind) => kind switch
        {
            ModifierKind.IncreaseBotHealth => "H",
            ModifierKind.IncreaseBotSpeed => "S",
            ModifierKind.IncreaseBotMeleePower => "P",
            _ => kind.ToString(),
        };

        // Guards are characters 1, 2, 3 and send H10, H11, H12; the boss (Tornado) sends S50 every match and P(j + 1) for its entry j.
        [Theory]
        [InlineData(1, 3, 0, CharacterNames.Jolly, CharacterNames.Tornado, 3, "H10")]
        [InlineData(1, 3, 1, CharacterNames.Tornado, CharacterNames.Tornado, 3, "S50,P1")]
        [InlineData(1, 3, 2, CharacterNames.Tornado, CharacterNames.Tornado, 2, "S50,P2")]
        [InlineData(1, 3, 3, CharacterNames.Tornado, CharacterNames.Tornado, 1, "S50,P1,P2,P3")]
        [InlineData(2, 3, 1, CharacterNames.Frank, CharacterNames.Tornado, 3, "H11")]
        [InlineData(2, 3, 2, CharacterNames.Tornado, CharacterNames.Tornado, 3, "S50,P1")]
        [InlineData(2, 3, 4, CharacterNames.Tornado, CharacterNames.Tornado, 1, "S50,P1,P2,P3")]
        [InlineData(3, 3, 0, CharacterNames.Jolly, CharacterNames.Frank, 3, "H10")]
        [InlineData(3, 3, 2, CharacterNames.Buddy, CharacterNames.Tornado, 3, "H12")]
        [InlineData(3, 3, 3, CharacterNames.Tornado, CharacterNames.Tornado, 3, "S50,P1")]
        [InlineData(3, 3, 4, CharacterNames.Tornado, CharacterNames.Tornado, 2, "S50,P2")]
        [InlineData(3, 3, 5, CharacterNames.Tornado, CharacterNames.Tornado, 1, "S50,P1,P2,P3")]
        [InlineData(3, 2, 3, CharacterNames.Tornado, CharacterNames.Tornado, 2, "S50,P1")]
        [InlineData(3, 2, 4, CharacterNames.Tornado, CharacterNames.Tornado, 1, "S50,P1,P2")]
        public void Each_phase_plays_its_opponent_with_its_modifiers(int guards, int lives, int phase, CharacterNames current, CharacterNames next, int livesLeft, string sent)
        {
            // With 3 guards and 3 lives, phase 4 is past the guards by 4 - 3 = 1, which picks boss
            // entry 1 (P2) and leaves 3 - 1 = 2 lives. At the last life the rig's default AllMods
            // rule sends the entries together, so phase 5 gives P1,P2,P3 after S50.
            using var rig = new TowerRig(guards, lives);
            rig.Phase = phase;
            rig.Open();

            Assert.Equal(current, rig.Controller.CurrentOpponent.OpponentName);
            Assert.Equal(next, rig.Controller.NextOpponent.OpponentName);
            Assert.Equal(livesLeft, rig.Controller.BossHealsLeft);
            rig.ClearRecords();
            rig.Controller.StartMatch();
            Assert.Equal(sent, Sent(rig));
            // The rig pairs an id with the last enable flag it heard, so this also requires the
            // enable event to come before the id.
            Assert.Equal((true, (int)current), rig.FixedCharacter.Last());
        }

        /// <summary>
        /// The phases here equal guards + lives, the first value with no match left to play. Taking
        /// the reward adds one more: 3 + 3 = 6 becomes 7. That extra step is how a beaten tower is
        /// told from one whose reward was taken, as IsTowerComplete holds for both.
        /// </summary>
        [Theory]
        [InlineData(3, 3, 6, 0)]
        [InlineData(1, 3, 4, 0)]
        [InlineData(3, 2, 5, 0)]
        public void A_complete_tower_has_no_lives_left_and_its_reward_moves_it_past_the_end(int guards, int lives, int phase, int livesLeft)
        {
            using var rig = new TowerRig(guards, lives);
            rig.Phase = phase;
            rig.Open();
            Assert.Equal(livesLeft, rig.Controller.BossHealsLeft);
            Assert.True(rig.Controller.IsTowerComplete);
            Assert.False(rig.Controller.IsRewardRetrieved);

            EventManager.Invoke(TowerEvent.RETRIEVED_REWARD);

            Assert.Equal(guards + lives + 1, rig.Phase);
            Assert.True(rig.Controller.IsTowerComplete);
            Assert.True(rig.Controller.IsRewardRetrieved);
        }

        // A loss not bought back falls back to the first guard, or to the boss's first match; the first guard and a
        // three-life boss's first match cost nothing, and a two-life boss is held to the same three-life rule.
        [Theory]
        [InlineData(3, 3, 0, 0, true)]
        [InlineData(3, 3, 2, 0, false)]
        [InlineData(3, 3, 3, 3, true)]
        [InlineData(3, 3, 4, 3, false)]
        [InlineData(3, 3, 5, 3, false)]
        [InlineData(1, 3, 1, 1, true)]
        [InlineData(1, 3, 3, 1, false)]
        [InlineData(2, 3, 1, 0, false)]
        [InlineData(3, 2, 3, 3, false)]
        [InlineData(3, 2, 4, 3, false)]
        public void A_lost_match_falls_back_and_is_free_only_at_the_first_guard_or_a_full_boss(int guards, int lives, int phase, int after, bool free)
        {
            using var rig = new TowerRig(guards, lives);
            rig.Phase = phase;
            rig.Open();
            // END_MATCH carries true for a loss; PlayAndFinish does the inversion.
            rig.PlayAndFinish(won: false);
            Assert.Equal(1, TowerRig.Flag(TowerData.IS_LOSE_LAST_MATCH));

            // Must be read before Lose, which moves the phase. With 3 guards and 3 lives a loss at
            // phase 4 has a price, but falls back to phase 3, where a loss is free.
            Assert.Equal(free, rig.Controller.IsLossFree);
            rig.Controller.Lose();

            Assert.Equal(after, rig.Phase);
            // The controller keeps its own phase beside the saved one, and the two have to agree
            // after the fall back.
            Assert.Equal(after, rig.Controller.CurrentPhase);
            Assert.Equal(0, TowerRig.Flag(TowerData.IS_LOSE_LAST_MATCH));
        }

        [Fact]
        public void The_flags_carry_a_match_from_play_to_its_result_and_the_win_is_applied_once()
        {
            using var rig = new TowerRig(league: LeaguesType.City);
            rig.Open();

            rig.Controller.StartMatch();
            Assert.Equal(1, TowerRig.Flag(TowerData.IS_MATCH_IS_TOWER));
            Assert.True(TowerData.IsTowerMatch);
            Assert.Equal("City", Preferences.GetString(TowerData.CURRENT_TOWER_MATCH));
            Assert.Equal(LeaguesType.City, TowerData.CurrentLeague);
            Assert.Equal((0, 0), (TowerRig.Flag(TowerData.IS_WIN_LAST_MATCH), TowerRig.Flag(TowerData.IS_LOSE_LAST_MATCH)));

            rig.ClearRecords();
            // False means won. The records were cleared after the start, so the deletions and the
            // released opponent checked below come from the result alone.
            EventManager<bool>.Invoke(TowerEvent.END_MATCH, false);
            Assert.Equal((1, 0), (TowerRig.Flag(TowerData.IS_WIN_LAST_MATCH), TowerRig.Flag(TowerData.IS_LOSE_LAST_MATCH)));
            // The match's modifiers and the fixed opponent are taken back.
            Assert.Contains(ModifierKind.IncreaseBotHealth, rig.Deleted);
            Assert.Contains(ModifierKind.BigEnemyGatesModifier, rig.Deleted);
            Assert.Equal((false, 0), rig.FixedCharacter.Last());

            // The tower screen clears the match flag when it opens; opened again later, the win applies silently, once.
            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, 0);
            // A plain Open settles the pending win: phase 0 becomes 1 and the win flag is cleared.
            // Without that clearing, the second Open below would move the phase to 2.
            rig.Open();
            Assert.Equal(1, rig.Phase);
            Assert.Equal(0, TowerRig.Flag(TowerData.IS_WIN_LAST_MATCH));
            rig.Open();
            Assert.Equal(1, rig.Phase);
        }

        [Fact]
        public void A_win_shown_straight_after_the_match_waits_for_the_screen_to_apply_it()
        {
            using var rig = new TowerRig();
            rig.Open();
            rig.PlayAndFinish(won: true);
            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, 0);

            // An instant opening leaves the win flag set and the phase at 0, so the screen can
            // show the old state first. Winner then moves the phase and draws the next guard.
            rig.Open(isInstant: true);
            Assert.Equal(0, rig.Phase);
            Assert.True(TowerData.IsWinLast);

            rig.Controller.Winner();
            Assert.Equal(1, rig.Phase);
            Assert.Equal(CharacterNames.Frank, rig.Controller.CurrentOpponent.OpponentName);
        }

        [Fact]
        public void A_tower_match_quit_before_its_result_counts_as_lost_when_the_screen_comes_back()
        {
            using var rig = new TowerRig();
            rig.Open();
            rig.Controller.StartMatch();

            // The game closed mid-match: no result was recorded; the tower screen is shown again.
            rig.Controller.GameObject.SetActive(false);
            // StartMatch left the match flag set and both result flags at 0. Coming back in that
            // state is what the controller records as a loss, so quitting cannot save a player
            // from one.
            rig.Controller.GameObject.SetActive(true);

            Assert.True(TowerData.IsLoseLast);
            Assert.False(TowerData.IsWinLast);
        }

        [Fact]
        public void Results_and_exits_outside_a_tower_match_change_nothing()
        {
            using var rig = new TowerRig();
            rig.Open();
            rig.ClearRecords();

            // Opening the screen does not start a match, so the match flag is unset and either
            // result, or an exit, has to be ignored.
            EventManager<bool>.Invoke(TowerEvent.END_MATCH, true);
            EventManager<bool>.Invoke(TowerEvent.END_MATCH, false);
            EventManager.Invoke(TowerEvent.EXIT_MATCH);

            Assert.False(TowerData.IsLoseLast);
            Assert.False(TowerData.IsWinLast);
            Assert.Empty(rig.Deleted);
        }

        [Fact]
        public void The_players_difficulty_is_kept_over_two_tower_matches_and_put_back_by_play()
        {
            using var rig = new TowerRig(difficulty: data.configs.Difficulty.Hard);
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY, (int)data.configs.Difficulty.Easy);
            rig.Open();

            // Play stores the player's Easy under BOT_DIFFICULTIES_SAVE and puts the tower's Hard
            // in its place. The second match starts with Hard already in the setting, so storing
            // it again would lose the player's choice for good.
            rig.PlayAndFinish(won: true);
            Assert.Equal((int)data.configs.Difficulty.Hard, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY));
            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, 0);
            rig.Open();
            rig.PlayAndFinish(won: false);

            Assert.Equal((int)data.configs.Difficulty.Easy, Preferences.GetInt(TowerData.BOT_DIFFICULTIES_SAVE));
            Assert.Equal((int)data.configs.Difficulty.Hard, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY));

            // Puts the stored difficulty back and removes the key, so that the next tower match
            // can store a fresh value.
            ui.dialogs.lobbyDialog.LobbyDialog.ResetTower();
            Assert.Equal((int)data.configs.Difficulty.Easy, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.DIFFICULTY));
            Assert.False(Preferences.HasKey(TowerData.BOT_DIFFICULTIES_SAVE));
            Assert.False(TowerData.IsTowerMatch);
        }

        [Theory]
        [InlineData(LeaguesType.Study, true)]
        [InlineData(LeaguesType.StreetGang, false)]
        [InlineData(LeaguesType.Legendary, false)]
        public void Only_the_first_towers_matches_grow_the_bots_gate_while_the_player_trails(LeaguesType league, bool assisted)
        {
            using var rig = new TowerRig(league: league);
            rig.Open();
            rig.ClearRecords();
            rig.Controller.StartMatch();

            // The first tower sends the gate modifier with its duration as the number; the other
            // leagues send a deletion instead, which keeps an earlier one from staying on.
            Assert.Equal(assisted, rig.Created.Contains((ModifierKind.BigEnemyGatesModifier, TowerController.FIRST_TOWER_MOD_DURATION)));
            Assert.Equal(!assisted, rig.Deleted.Contains(ModifierKind.BigEnemyGatesModifier));
        }

        [Fact]
        public void The_debug_reset_takes_the_tower_back_to_its_first_guard()
        {
            using var rig = new TowerRig();
            rig.Phase = 4;
            rig.Open();
            // No Open follows, so the reset itself has to draw the first guard again and not just
            // save phase 0.
            rig.Controller.ResetTower();
            Assert.Equal(0, rig.Phase);
            Assert.Equal(CharacterNames.Jolly, rig.Controller.CurrentOpponent.OpponentName);
        }

        [Fact]
        public void A_guard_reward_is_granted_once_and_not_again_after_a_fall_back()
        {
            using var rig = new TowerRig();
            rig.Open();
            rig.PlayAndFinish(won: true);
            // The start-up check grants the pending win's reward before the phase moves on.
            Assert.False(TowerData.IsMinionRewardReceived(rig.League));
            // The win is still pending here and the phase is still 0, so forLastWin marks the
            // guard just beaten as paid.
            TowerData.SaveLastReceivedMinionReward(rig.League, forLastWin: true);
            Assert.True(TowerData.IsMinionRewardReceived(rig.League));

            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, 0);
            rig.Open();
            Assert.Equal(1, rig.Phase);
            rig.PlayAndFinish(won: false);
            rig.Controller.Lose();
            Assert.Equal(0, rig.Phase);

            // The first guard is beaten a second time at phase 0. The mark from the first win
            // outlives the fall back, so the reward still counts as received.
            rig.PlayAndFinish(won: true);
            Assert.True(TowerData.IsMinionRewardReceived(rig.League));
        }

        /// <summary>
        /// Play leaves its requests waiting for the kick-off, which sends them again once: the
        /// first solo start gives H10, and a second one must not make it H10,H10. ResetTower,
        /// called when a normal match takes over, drops them, so both starts send nothing.
        /// </summary>
        [Theory]
        [InlineData(false, "H10")]
        [InlineData(true, "")]
        public void The_requests_sent_at_play_reach_the_match_once_unless_a_normal_match_replaces_it(bool leftForNormalMatch, string atKickOff)
        {
            using var rig = new TowerRig();
            rig.Open();
            rig.Controller.StartMatch();
            if (leftForNormalMatch) ui.dialogs.lobbyDialog.LobbyDialog.ResetTower();
            rig.ClearRecords();

            EventManager.Invoke(GameEvents.ON_START_SOLO_GAME);
            Assert.Equal(atKickOff, Sent(rig));
            EventManager.Invoke(GameEvents.ON_START_SOLO_GAME);
            Assert.Equal(atKickOff, Sent(rig));
        }
    }
}
