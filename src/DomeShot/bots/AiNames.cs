using core.logging;
using platform.engine;
using platform.storage;

namespace bots
{
    /// <summary>
    /// The nicknames the bots play under, one per line of the built-in text "DomeShot_AINames". The list belongs to
    /// the run and is read again on every <see cref="ReadCsv()"/>.
    /// </summary>
    public static class AiNames
    {
        public const string DOME_SHOT_AI_NAMES = "DomeShot_AINames";
        public const string RESOURCE_FILE = DOME_SHOT_AI_NAMES + ".txt";
        public const string GENERATED_NAME_PREFIX = "Player";

        private sealed class List { public string[] Names; }

        private static List S => EngineRuntime.Current.GetOrCreate(static () => new List());

        /// <summary>The nicknames in file order; null until a list has been read.</summary>
        public static string[] Names
        {
            get => EngineRuntime.CurrentOrNull?.Get<List>()?.Names;
            set => S.Names = value;
        }

        /// <summary>Reads the built-in list; without one the list read before stays.</summary>
        public static void ReadCsv() => ReadCsv(ResourceFiles.ReadText(RESOURCE_FILE));

        /// <summary>
        /// Takes one nickname per line. A file edited on another system may end its lines with "\r\n" or leave out
        /// the final line break; neither costs a name, and blank lines are no names.
        /// </summary>
        public static void ReadCsv(string text)
        {
            if (text == null)
            {
                CustomLog.SendWarning("AiNames: no text " + DOME_SHOT_AI_NAMES + "; the nicknames stay as they were.");
                return;
            }
            string[] lines = text.Split('\n');
            var names = new List<string>(lines.Length);
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i];
                if (line.EndsWith('\r')) line = line[..^1];
                if (line.Length > 0) names.Add(line);
            }
            S.Names = names.ToArray();
        }

        /// <summary>A uniform pick from the list; a made-up gamer tag when the list is empty or was never read.</summary>
        public static string GetRandomName()
        {
            string[] names = Names;
            if (names != null && names.Length > 0) return names[GameRandom.Range(0, names.Length)];
            string generated = GENERATED_NAME_PREFIX + GameRandom.Range(1000, 10000);
            CustomLog.SendWarning("AiNames: the nickname list is empty; the bot plays as " + generated + ".");
            return generated;
        }
    }
}
