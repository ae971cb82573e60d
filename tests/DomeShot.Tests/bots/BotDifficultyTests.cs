/*
 * Checks how BotDifficultiesHandler picks the bot's level before a match and moves it afterwards.
 * Each test opens a Run, which builds a host and a player profile, writes a level into the
 * "Difficulty" preference, plays matches and reads the preference back. The level saved and the
 * level played are separate values: the trophy band and the first match can change what
 * GetBotSettings returns without touching the saved one. State passes between the steps through
 * preferences and static classes, so the Run has to exist before a test writes to either.
 */
using bots;
using data.configs;
using data.remote;
using data.save;
using match;
using platform.storage;

namespace DomeShot.Tests.Bots
{
    /// <summary>The bot's level as the saved data and the preferences carry it from one match to the next.</summary>
    public sealed class BotDifficultyTests
    {
        /// <summary>
        /// The defaults keep a player clear of the special cases: ten wins lie past the early
        /// matches, three played matches past the tutor match, and zero trophies put no floor under
        /// the level. A test overrides just the number it is about.
        /// </summary>
        private sealed class Run : IDisposable
        {
            /// <summary>
            /// A field initializer runs before the constructor body, so the host exists by the time
            /// the saved data is initialised.
            /// </summary>
            public readonly TestHost Host = new();

            public Run(int wonMatches = 10, int trophies = 0, int played = 3)
            {
                new SavedData().Initialize();
                GetData.Get<MatchData>().SetIntData(MatchStatus.Win, wonMatches);
                // Trophies are added to the stored total, so the total equals the argument only
                // when it starts at zero.
                GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, trophies);
                GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            }

            /// <summary>
            /// Call it before Play, whose matches are then counted with these thresholds. The sign
            /// of losses is passed on as given, which lets a test try positive, negative and zero
            /// settings.
            /// </summary>
            public GameDifficulty Tuning(int wins, int losses, int count = 5)
            {
                GameplayConfig shipped = ConfigAssets.Load<GameplayConfig>(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG);
                shipped.GameDifficulty = new GameDifficulty { WinsToIncreaseEnemyDifficulty = wins, LoosesToDecreaseEnemyDifficulty = losses, CountMatchToIncreasedBot = count };
                RemoteConfigsSettings.gameplayConfig = shipped;
                return shipped.GameDifficulty;
            }

            /// <summary>Each letter a match: a bot is made at the current level, then the result is written.</summary>
            public void Play(string results)
            {
                foreach (char c in results)
                {
                    // This call also sets CurrentSettings, so each result is written with the
                    // level of its own match already chosen.
                    BotDifficultiesHandler.GetBotSettings();
                    BotDifficultiesHandler.SetWinningStreak(c == 'W' ? 1 : c == 'L' ? -1 : 0);
                }
            }

            /// <summary>
            /// Reads the preference and not CurrentSettings, so a floor applied for one match does
            /// not show here.
            /// </summary>
            public static Difficulty Saved => (Difficulty)Preferences.GetInt("Difficulty");

            public void Dispose() => Host.Dispose();
        }

        // The shipped tuning: three wins in a row raise the bot, two losses in a row lower it.
        [Theory]
        [InlineData(Difficulty.Noob, "WW", Difficulty.Noob)]
        [InlineData(Difficulty.Noob, "WWW", Difficulty.Easy)]
        [InlineData(Difficulty.Noob, "WWDW", Difficulty.Easy)]
        [InlineData(Difficulty.Noob, "WWLWW", Difficulty.Noob)]
        [InlineData(Difficulty.Noob, "WWWWWW", Difficulty.Medium)]
        [InlineData(Difficulty.Noob, "LL", Difficulty.VeryNoob)]
        [InlineData(Difficulty.Noob, "LDL", Difficulty.Noob)]
        [InlineData(Difficulty.Noob, "LLLL", Difficulty.Zero)]
        [InlineData(Difficulty.Zero, "LLLL", Difficulty.Tutor)]
        [InlineData(Difficulty.Hard, "WWWWWW", Difficulty.Nightmare)]
        [InlineData(Difficulty.Nightmare, "WWW", Difficulty.Nightmare)]
        public void The_saved_level_follows_the_streaks_and_a_draw_keeps_the_winning_streak_but_clears_the_losing_one(Difficulty start, string results, Difficulty expected)
        {
            // WWDW counts 1, 2, 2, 3 and rises from Noob to Easy. WWLWW falls to 0 at the loss and
            // ends at 2, still Noob. LDL never gets to -2, because the draw sets the losing streak
            // back to 0.
            using var run = new Run();
            Preferences.SetInt("Difficulty", (int)start);
            run.Play(results);
            Assert.Equal(expected, Run.Saved);
            // A streak that reaches its threshold starts again from 0, so 3 and -2 are not left in
            // the preferences, even at Nightmare, where a third win has no higher level to give.
            Assert.InRange(Preferences.GetInt("_winningStreak"), 0, 2);
            Assert.InRange(Preferences.GetInt("_loosingStreak"), -1, 0);
        }

        [Fact]
        public void The_shipped_losses_setting_is_a_negative_count()
        {
            using var run = new Run();
            Assert.Equal(-2, MatchConfig.Gameplay.GameDifficulty.LoosesToDecreaseEnemyDifficulty);
        }

        // A positive count would lower the bot after every match: it is read as its negative.
        [Theory]
        [InlineData(2, "L", Difficulty.Medium)]
        [InlineData(2, "LL", Difficulty.Easy)]
        [InlineData(-2, "LL", Difficulty.Easy)]
        [InlineData(3, "LL", Difficulty.Medium)]
        [InlineData(0, "W", Difficulty.Easy)]
        public void A_positive_losses_setting_counts_like_its_negative(int losses, string results, Difficulty expected)
        {
            using var run = new Run();
            // From Medium, a setting of 2 or -2 lowers the bot at the second loss, and with 3 two
            // losses are too few. With 0 the threshold is met even after a win, so W ends at Easy.
            run.Tuning(wins: 3, losses: losses);
            Preferences.SetInt("Difficulty", (int)Difficulty.Medium);
            run.Play(results);
            Assert.Equal(expected, Run.Saved);
        }

        // Until the player has won the configured number of matches the bot stays weak, whatever the streaks say.
        [Theory]
        [InlineData(0, 1, Difficulty.Zero, 2)]
        [InlineData(4, -1, Difficulty.Zero, 2)]
        [InlineData(5, 1, Difficulty.VeryNoob, 2)]
        [InlineData(6, 1, Difficulty.Hard, 0)]
        public void Early_matches_set_zero_then_very_noob_and_leave_the_streaks_alone(int wonBefore, int result, Difficulty expected, int winningStreakAfter)
        {
            // The streak starts at 2, one win short of a rise. With 0 or 4 earlier wins the result
            // writes Zero, with 5 VeryNoob, and the 2 stays. With 6 the win makes it 3, Medium
            // becomes Hard and the streak returns to 0.
            using var run = new Run(wonMatches: wonBefore);
            Preferences.SetInt("Difficulty", (int)Difficulty.Medium);
            Preferences.SetInt("_winningStreak", 2);
            BotDifficultiesHandler.GetBotSettings();
            BotDifficultiesHandler.SetWinningStreak(result);
            Assert.Equal(expected, Run.Saved);
            Assert.Equal(winningStreakAfter, Preferences.GetInt("_winningStreak"));
        }

        [Fact]
        public void Rising_from_very_noob_is_marked()
        {
            // The mark has to come with the level change and not with the wins leading up to it,
            // hence the check after two wins and again after the third.
            using var run = new Run();
            Preferences.SetInt("Difficulty", (int)Difficulty.VeryNoob);
            run.Play("WW");
            Assert.Equal(0, Preferences.GetInt("NoobWasUp"));
            run.Play("W");
            Assert.Equal(Difficulty.Noob, Run.Saved);
            Assert.Equal(1, Preferences.GetInt("NoobWasUp"));
        }

        // The bands follow the glory road: Iron plays anything, Bronze at least Zero, ... Diamond at least Medium.
        [Theory]
        [InlineData(0, Difficulty.Tutor, Difficulty.Tutor)]
        [InlineData(239, Difficulty.Noob, Difficulty.Noob)]
        [InlineData(240, Difficulty.Tutor, Difficulty.Zero)]
        [InlineData(2000, Difficulty.Zero, Difficulty.Noob)]
        [InlineData(3030, Difficulty.VeryNoob, Difficulty.Easy)]
        [InlineData(5000, Difficulty.Hard, Difficulty.Hard)]
        [InlineData(9000, Difficulty.Tutor, Difficulty.Medium)]
        [InlineData(9000, Difficulty.Easy, Difficulty.Medium)]
        [InlineData(9000, Difficulty.Hard, Difficulty.Hard)]
        public void The_trophy_band_floors_the_level_the_bot_plays_without_saving_it(int trophies, Difficulty saved, Difficulty plays)
        {
            // The level played is the higher of the saved one and the band's floor: at 9000
            // trophies Tutor and Easy both become Medium, while Hard stays Hard.
            using var run = new Run(trophies: trophies);
            Preferences.SetInt("Difficulty", (int)saved);
            DifficultySettings row = BotDifficultiesHandler.GetBotSettings();
            Assert.Equal(plays, row.BotDifficulty);
            Assert.Same(row, BotDifficultiesHandler.CurrentSettings);
            // If the floor were saved too, merely picking a bot would raise the level without a
            // win.
            Assert.Equal(saved, Run.Saved);
        }

        [Fact]
        public void Losses_in_a_band_stop_at_its_floor()
        {
            // Six losses are enough for three steps down. The first takes VeryNoob to Zero; the
            // others must change nothing, although Tutor lies below.
            using var run = new Run(trophies: 500);
            Preferences.SetInt("Difficulty", (int)Difficulty.VeryNoob);
            run.Play("LLLLLL");
            Assert.Equal(Difficulty.Zero, Run.Saved);
        }

        [Fact]
        public void The_very_first_match_is_against_the_tutor_whatever_is_saved()
        {
            using var run = new Run(played: 0);
            Preferences.SetInt("Difficulty", (int)Difficulty.Nightmare);
            DifficultySettings row = BotDifficultiesHandler.GetBotSettings();
            Assert.Equal(Difficulty.Tutor, row.BotDifficulty);
            Assert.Equal(Difficulty.Tutor, BotDifficultiesHandler.CurrentBotDifficulty);

            // One played match ends the exception. Nightmare coming back shows that the tutor
            // match did not overwrite the saved level.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 1);
            Assert.Equal(Difficulty.Nightmare, BotDifficultiesHandler.GetBotSettings().BotDifficulty);
        }

        // A damaged saved level is brought back among the eight before it is saved again.
        [Theory]
        [InlineData(12, "L", Difficulty.Nightmare)]
        [InlineData(40, "D", Difficulty.Nightmare)]
        [InlineData(-3, "W", Difficulty.Tutor)]
        public void The_level_is_saved_between_tutor_and_nightmare(int saved, string results, Difficulty expected)
        {
            // A single result is too short for any streak threshold, so the saved number changes
            // through the clamp alone: 12 and 40 become Nightmare, -3 becomes Tutor.
            using var run = new Run();
            Preferences.SetInt("Difficulty", saved);
            run.Play(results);
            Assert.Equal(expected, Run.Saved);
        }

        [Fact]
        public void Each_level_has_its_own_row_and_the_rows_grow_harder()
        {
            using var run = new Run();
            BotDifficulties asset = BotDifficultiesHandler.BotDifficulties;
            DifficultySettings previous = null;
            // Enum.GetValues returns the levels in ascending order of value, so each row is
            // compared with the next easier one. The first has no predecessor and is checked only
            // for its level.
            foreach (Difficulty level in Enum.GetValues<Difficulty>())
            {
                Preferences.SetInt("Difficulty", (int)level);
                DifficultySettings row = BotDifficultiesHandler.GetBotSettings();
                Assert.Equal(level, row.BotDifficulty);
                if (previous != null)
                {
                    Assert.True(row.MeleeAttackUnblockTimer < previous.MeleeAttackUnblockTimer, $"{level} kicks no faster");
                    Assert.True(row.ShotTheBallOnGroundChance > previous.ShotTheBallOnGroundChance, $"{level} shoots no more");
                }
                previous = row;
            }
            Assert.Equal(8, asset.SettingsList.Count);
        }
    }
}
