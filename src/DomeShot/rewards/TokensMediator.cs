using platform.engine;

namespace rewards
{
    /// <summary>
    /// The token pool's refill countdown as the rest of the game reads it: the seconds until the pool is full,
    /// 0 when it is full or nothing is refilling.
    /// </summary>
    public static class TokensMediator
    {
        private sealed class State { public int RestorationTimeInSeconds; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static int RestorationTimeInSeconds
        {
            get => S.RestorationTimeInSeconds;
            set => S.RestorationTimeInSeconds = Math.Max(0, value);
        }
    }
}
