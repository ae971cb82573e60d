using platform.engine;

namespace bots
{
    /// <summary>
    /// The bot difficulty that follows the player's streaks. The difficulty levels come with the bot subsystem;
    /// until then it keeps the streak it is told and hands out the default settings.
    /// </summary>
    public static class BotDifficultiesHandler
    {
        private sealed class State { public int Streak; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>Positive after wins in a row, negative after losses in a row.</summary>
        public static int Streak { get => S.Streak; private set => S.Streak = value; }

        public static BotSettings GetBotSettings() => new();

        public static BotSettings CurrentSettings => GetBotSettings();

        public static void SetWinningStreak(int matchResult)
        {
            if (matchResult > 0) Streak = Streak > 0 ? Streak + 1 : 1;
            else if (matchResult < 0) Streak = Streak < 0 ? Streak - 1 : -1;
        }
    }
}
