using data.catalogue;
using data.prefs;
using platform.localization;

namespace daily.tasks
{
    /// <summary>Builds task descriptions from translation parts and the task's goal, in the current language.</summary>
    public sealed class DailyTaskLocalization
    {
        public string _keyDescriptionDailyTask = "DailyTask/";
        public string _superKickLocalizationKey = "DailyTask/SuperKick/";
        // The language that puts the goal number before the words; none of the shipped tables does.
        public string _langType = "";
        public string _textNull = "-";

        /// <summary>By the last digit alone, so 11 reads One and 12 Less, as the tables are written.</summary>
        public DailyTaskDescriptionType GetDescriptionType(int countStage)
        {
            int d = Math.Abs(countStage) % 10;
            if (d == 1) return DailyTaskDescriptionType.One;
            return d is 2 or 3 or 4 ? DailyTaskDescriptionType.Less : DailyTaskDescriptionType.More;
        }

        /// <summary>The start part alone.</summary>
        public string GetDescriptionTask(DailyTaskLocalizationType start) => Translate(Key(start));

        /// <summary>Start, goal and end, the end in the goal's number form when <paramref name="withForm"/>.</summary>
        public string GetDescriptionTask(DailyTaskLocalizationType start, DailyTaskLocalizationType end, int goal, bool withForm)
        {
            string s = StartText(start);
            string e = Translate(withForm ? Key(end) + GetDescriptionType(goal) : Key(end));
            return IsGoalFirst ? $"{goal} {s} {e}" : $"{s} {goal} {e}";
        }

        /// <summary>Start and the name behind a term key (a character's name).</summary>
        public string GetDescriptionTask(DailyTaskLocalizationType start, string nameKey) => $"{Translate(Key(start))} {Translate(nameKey)}";

        /// <summary>Start and goal.</summary>
        public string GetDescriptionTask(DailyTaskLocalizationType start, int goal) => $"{StartText(start)} {goal}";

        /// <summary>A super kick of one character: start, whose kick, goal and end in the goal's form.</summary>
        public string GetDescriptionTask(DailyTaskLocalizationType start, DailyTaskLocalizationType end, int goal, CharacterNames character)
        {
            string s = StartText(start);
            string k = Translate(_superKickLocalizationKey + character);
            string e = Translate(Key(end) + GetDescriptionType(goal));
            return IsGoalFirst ? $"{goal} {s} {k} {e}" : $"{s} {k} {goal} {e}";
        }

        /// <summary>Start, a character's name and end.</summary>
        public string GetDescriptionTask(DailyTaskLocalizationType start, string nameKey, DailyTaskLocalizationType end) =>
            $"{Translate(Key(start))} {Translate(nameKey)} {Translate(Key(end))}";

        private bool IsGoalFirst
        {
            get
            {
                if (string.IsNullOrEmpty(_langType)) return false;
                string language = Prefs.HasKey("Localization") ? ReadLanguage() : Localization.CurrentLanguage;
                return language == _langType;
            }
        }

        private static string ReadLanguage()
        {
            Prefs.Read("Localization", out string language);
            return language;
        }

        private string Key(DailyTaskLocalizationType part) => _keyDescriptionDailyTask + part;

        private string StartText(DailyTaskLocalizationType start)
        {
            string s = Translate(Key(start));
            return s == _textNull ? string.Empty : s;
        }

        private static string Translate(string term) => Localization.TryTranslate(term, out string text) ? text : string.Empty;
    }
}
