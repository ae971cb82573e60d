using platform.engine;

namespace ui.dialogs
{
    /// <summary>
    /// Where the name dialog reads and stores the player's name. The saved-data records take this over at
    /// start-up with <see cref="Use"/>; until then the name lives for the run only, "Player" at first.
    /// </summary>
    public static class PlayerNameStore
    {
        public const string DefaultName = "Player";

        private sealed class State
        {
            public Func<string> Read;
            public Action<string> Write;
            public string Name = DefaultName;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static void Use(Func<string> read, Action<string> write)
        {
            State s = S;
            s.Read = read;
            s.Write = write;
        }

        public static string GetPlayerName()
        {
            State s = S;
            string name = s.Read != null ? s.Read() : s.Name;
            return string.IsNullOrEmpty(name) ? DefaultName : name;
        }

        public static void SetPlayerName(string name)
        {
            State s = S;
            if (s.Write != null) s.Write(name);
            else s.Name = name;
        }
    }
}
