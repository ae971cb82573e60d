using core;
using core.logging;
using data.configs;
using data.save;
using match;
using platform.engine;
using platform.storage;

namespace bots
{
    /// <summary>
    /// Picks the difficulty row of the next bot and, after every match, moves the bot's level by the player's
    /// winning and losing streaks, never below the floor of the player's trophy band. The level and the streaks
    /// live in the preferences; the copies here are refreshed on every read and write.
    /// </summary>
    public static class BotDifficultiesHandler
    {
        public const int MATCH_FOR_TUTOR_DIFFICULTY = 1;
        public const string DIFFICULTY_KEY = "Difficulty";
        public const string WINNING_STREAK_KEY = "_winningStreak";
        public const string LOOSING_STREAK_KEY = "_loosingStreak";
        public const string NOOB_WAS_UP_KEY = "NoobWasUp";

        private sealed class State
        {
            public BotDifficulties BuiltIn;
            public int CurrentBotDifficulty;
            public int WinningStreak;
            public int LoosingStreak;
            public DifficultySettings CurrentSettings;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>The storage's asset; the shipped file while no storage runs (a match scene opened on its own).</summary>
        public static BotDifficulties BotDifficulties =>
            Game.ConfigStorage?.BotDifficulties ?? (S.BuiltIn ??= ConfigAssets.LoadOrEmpty<BotDifficulties>(BotDifficulties.PATH));

        /// <summary>The level last read for a bot, after its floor; the one the next match result moves.</summary>
        public static Difficulty CurrentBotDifficulty => (Difficulty)S.CurrentBotDifficulty;

        /// <summary>Wins in a row, 0 or more.</summary>
        public static int WinningStreak => S.WinningStreak;

        /// <summary>Losses in a row, counted downwards: 0 or less.</summary>
        public static int LoosingStreak => S.LoosingStreak;

        /// <summary>The row handed to the last bot created; before any, the row a bot would get now.</summary>
        public static DifficultySettings CurrentSettings => S.CurrentSettings ?? GetBotSettings();

        public static bool IsCustomBotSettings => Game.ConfigStorage?.BotCustomParameters?.ToggleCustomBotSettings == 1;

        /// <summary>The row for the bot being created.</summary>
        public static DifficultySettings GetBotSettings()
        {
            DifficultySettings row = IsCustomBotSettings ? CustomBotSettings() : RowOf(GetBotDifficulty());
            S.CurrentSettings = row;
            return row;
        }

        public static Difficulty GetBotDifficulty()
        {
            if (PlayedMatches() < MATCH_FOR_TUTOR_DIFFICULTY) return Difficulty.Tutor;
            S.CurrentBotDifficulty = Preferences.GetInt(DIFFICULTY_KEY);
            ClampMinimumDifficulty();
            return (Difficulty)S.CurrentBotDifficulty;
        }

        /// <param name="matchResult">+1 a win, 0 a draw, −1 a loss; called before the match goes into the history.</param>
        public static void SetWinningStreak(int matchResult)
        {
            LoadPrefs();
            GameDifficulty tuning = MatchConfig.Gameplay?.GameDifficulty ?? new GameDifficulty();
            int wins = GetData.IsInitialized ? GetData.Get<MatchData>().GetIntData(MatchStatus.Win) : 0;
            State s = S;
            if (wins < tuning.CountMatchToIncreasedBot) s.CurrentBotDifficulty = (int)Difficulty.Zero;
            else if (wins == tuning.CountMatchToIncreasedBot) s.CurrentBotDifficulty = (int)Difficulty.VeryNoob;
            else MoveByStreaks(s, matchResult, tuning);

            // A level outside the eight would be saved and read back by every later match and by the tower.
            s.CurrentBotDifficulty = Math.Clamp(s.CurrentBotDifficulty, (int)Difficulty.Tutor, (int)Difficulty.Nightmare);
            SaveInPrefs();
            SaveBotDifficulty();
        }

        private static void MoveByStreaks(State s, int matchResult, GameDifficulty tuning)
        {
            if (matchResult < 0)
            {
                s.LoosingStreak--;
                s.WinningStreak = 0;
            }
            else if (matchResult > 0)
            {
                s.WinningStreak++;
                s.LoosingStreak = 0;
            }
            else s.LoosingStreak = 0;

            if (s.WinningStreak >= tuning.WinsToIncreaseEnemyDifficulty)
            {
                if (s.CurrentBotDifficulty == (int)Difficulty.VeryNoob) SetUpToNoob(1);
                s.CurrentBotDifficulty++;
                s.WinningStreak = s.LoosingStreak = 0;
            }
            if (s.LoosingStreak <= LossesToDecrease(tuning))
            {
                s.CurrentBotDifficulty--;
                s.WinningStreak = s.LoosingStreak = 0;
            }
            if (s.CurrentBotDifficulty > (int)Difficulty.Nightmare) s.CurrentBotDifficulty = (int)Difficulty.Nightmare;
            ClampMinimumDifficulty();
        }

        // The losing streak counts downwards, so the setting is −N; a positive N would lower the bot after every match.
        private static int LossesToDecrease(GameDifficulty tuning)
        {
            int losses = tuning.LoosesToDecreaseEnemyDifficulty;
            if (losses <= 0) return losses;
            CustomLog.SendWarning($"LoosesToDecreaseEnemyDifficulty is {losses}; it counts losses downwards and is read as {-losses}.");
            return -losses;
        }

        /// <summary>The row built from the debug panel's custom parameters, at level <see cref="Difficulty.Tutor"/>.</summary>
        public static DifficultySettings CustomBotSettings()
        {
            data.configs.BotCustomParameters p = Game.ConfigStorage?.BotCustomParameters;
            if (p == null) return new DifficultySettings();
            return new DifficultySettings
            {
                PercentageOfHighKicks = p.PercentageOfHighKicksInPool,
                PercentageOfLowKicks = p.PercentageOfLowKicksInPool,
                PoolOfKicks = p.PoolOfKicks,
                WrongJumpChance = p.JumpOnPlayerLowShotChance,
                RangeAttackChance = p.RangeAttackChance,
                MeleeAttackUnblockTimer = p.MeleeAttackUnblockTimer,
                BallDetectionDistance = p.BallDetectionDistance,
                ShotTheBallOnGroundChance = p.ShotTheBallOnGroundChance,
                ShotTheBallInAirChance = p.ShotTheBallInAirChance,
                JumpOverTheBallChance = p.JumpOverTheBallChance,
                HitBallWithNapeChance = p.HitBallWithNapeChance,
                DomeShotTheBallChance = p.DomeShotTheBallChance,
            };
        }

        /// <summary>Raises the current level to the floor of the player's trophy band; it never lowers it.</summary>
        public static void ClampMinimumDifficulty()
        {
            int trophies = GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies) : 0;
            List<DifficultyLimitInfo> bands = BotDifficulties.LimitInfoList;
            State s = S;
            for (int i = 0; bands != null && i < bands.Count; i++)
            {
                DifficultyLimitInfo band = bands[i];
                if (band == null || trophies >= band.MaxTrophiesForDifficulty) continue;
                if (s.CurrentBotDifficulty < (int)band.Difficulty) s.CurrentBotDifficulty = (int)band.Difficulty;
                return;
            }
            if (s.CurrentBotDifficulty <= (int)Difficulty.Easy) s.CurrentBotDifficulty = (int)Difficulty.Medium;
        }

        public static void LoadPrefs()
        {
            S.WinningStreak = Preferences.GetInt(WINNING_STREAK_KEY);
            S.LoosingStreak = Preferences.GetInt(LOOSING_STREAK_KEY);
        }

        public static void SaveInPrefs()
        {
            Preferences.SetInt(WINNING_STREAK_KEY, S.WinningStreak);
            Preferences.SetInt(LOOSING_STREAK_KEY, S.LoosingStreak);
            Preferences.Save();
        }

        public static void SaveBotDifficulty()
        {
            Preferences.SetInt(DIFFICULTY_KEY, S.CurrentBotDifficulty);
            Preferences.Save();
        }

        /// <summary>Marks that the level once rose from <see cref="Difficulty.VeryNoob"/>.</summary>
        public static void SetUpToNoob(int noobValue)
        {
            Preferences.SetInt(NOOB_WAS_UP_KEY, noobValue);
            Preferences.Save();
        }

        private static DifficultySettings RowOf(Difficulty level)
        {
            List<DifficultySettings> rows = BotDifficulties.SettingsList;
            if (rows == null || rows.Count == 0)
            {
                CustomLog.SendError("The bot difficulties hold no rows; the bot plays with zero values.");
                return new DifficultySettings();
            }
            for (int i = 0; i < rows.Count; i++)
                if (rows[i] != null && rows[i].BotDifficulty == level) return rows[i];
            return rows[0] ?? new DifficultySettings();
        }

        private static int PlayedMatches() => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
