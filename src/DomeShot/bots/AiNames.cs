using core.logging;
using platform.storage;

namespace bots
{
    /// <summary>The bots' nicknames, one per line of the shipped text; read again on each request.</summary>
    public static class AiNames
    {
        public const string DOME_SHOT_AI_NAMES = "DomeShot_AINames";

        private sealed class Loaded { public string[] Names; }

        /// <summary>The nicknames in file order; none before the first successful read.</summary>
        public static string[] Names
        {
            get => platform.engine.EngineRuntime.CurrentOrNull?.Get<Loaded>()?.Names;
            set => platform.engine.EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Names = value;
        }

        public static void ReadCsv()
        {
            string path = DOME_SHOT_AI_NAMES + ".txt";
            if (!ResourceFiles.Exists(path))
            {
                CustomLog.SendWarning("AiNames: no " + DOME_SHOT_AI_NAMES + " resource.");
                return;
            }
            Names = Parse(ResourceFiles.ReadText(path));
        }

        /// <summary>Lines of the text without their line ends; a last line without a break counts, empty lines do not.</summary>
        public static string[] Parse(string text)
        {
            var names = new List<string>();
            if (string.IsNullOrEmpty(text)) return names.ToArray();
            string[] lines = text.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
                if (line.Length > 0) names.Add(line);
            }
            return names.ToArray();
        }
    }
}
