/*
 * Holds the rule for a completed week, and the markers and texts that show where the cycle stands.
 * The panel controller asks IsAllCompleteWeek when to move to the next week. UpdateDailyWeek
 * derives each marker's status from its place in the list and hands the character reward's week to
 * the localized text; the header is updated separately with the current week.
 */
using data.save;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;

namespace daily.loginRewards
{
    public enum DailyRewardWeekStatus
    {
        Current = 0,
        /// <summary>
        /// Covers every week before the current one, not just the previous: in week 3, markers 1
        /// and 2 are both Last.
        /// </summary>
        Last = 1,
        Future = 2,
    }

    /// <summary>One marker of the week strip.</summary>
    public sealed class DailyRewardWeekPanel : Behaviour
    {
        public GameObject _currentImage;
        public GameObject _pastImage;
        public DailyRewardWeekStatus Status { get; private set; } = DailyRewardWeekStatus.Future;

        /// <summary>
        /// Future has no image of its own, so both images go off for it.
        /// </summary>
        public void SetStatus(DailyRewardWeekStatus status)
        {
            Status = status;
            _currentImage?.SetActive(status == DailyRewardWeekStatus.Current);
            _pastImage?.SetActive(status == DailyRewardWeekStatus.Last);
        }
    }

    /// <summary>The week strip and the text naming the week of the character reward.</summary>
    public sealed class DailyRewardWeekController : Behaviour
    {
        public List<DailyRewardWeekPanel> _weekPanels = new();
        public DailyRewardWeekLocalization _localization;

        public static bool IsAllCompleteWeek(IReadOnlyList<DailyRewardDataPanel> panels)
        {
            // No records is not a finished week; answering true would make UpdateWeek advance the
            // cycle on missing data. Otherwise a single day that is Default, NotReceived or
            // Current keeps the week open.
            if (panels == null || panels.Count == 0) return false;
            foreach (DailyRewardDataPanel p in panels)
                if (p.DailyRewardStatus != (int)DailyRewardStatus.Retrieved) return false;
            return true;
        }

        public void UpdateDailyWeek(int currentWeek, int weekOpenCharacter)
        {
            for (int i = 0; i < _weekPanels.Count; i++)
            {
                // Markers are matched by position, so list order must be week order: index 0 is
                // week 1. A current week beyond the list turns all markers Last.
                int number = i + 1;
                _weekPanels[i]?.SetStatus(number < currentWeek ? DailyRewardWeekStatus.Last
                    : number > currentWeek ? DailyRewardWeekStatus.Future : DailyRewardWeekStatus.Current);
            }
            _localization?.UpdateText(weekOpenCharacter);
        }
    }

    /// <summary>"Character in week 3": the number leads, except in the language whose grammar puts it between two parts.</summary>
    public sealed class DailyRewardWeekLocalization : Behaviour
    {
        public const string LOCK_DATA_KEY = "Localization";

        public Text _text;
        public string _totalWeekKeyDescription = "DailyReward/CharacterWeek";
        public string _totalWeekKeyDescriptionRu = "DailyReward/CharacterWeekEnd";
        public string _ruLoc = "Russian";

        public void UpdateText(int weekOpenCharacter) => _text?.SetText(Compose(weekOpenCharacter));

        public string Compose(int weekOpenCharacter)
        {
            // A language stored in the preferences wins over the running one.
            string language = Preferences.HasKey(LOCK_DATA_KEY) ? Preferences.GetString(LOCK_DATA_KEY, string.Empty) : Localization.CurrentLanguage;
            // With 3, the usual form gives "3" and then the description; the other gives
            // description, "3", ending. The language name must match exactly, including case.
            return language == _ruLoc
                ? string.Format("{0} {1} {2}", Localization.Translate(_totalWeekKeyDescription), weekOpenCharacter, Localization.Translate(_totalWeekKeyDescriptionRu))
                : string.Format("{0} {1}", weekOpenCharacter, Localization.Translate(_totalWeekKeyDescription));
        }
    }

    /// <summary>The header: "Login rewards: 2 week".</summary>
    public sealed class DailyRewardDescription : Behaviour
    {
        public Text _text;
        public string _keyDescriptionLoc = "DailyReward/Header";
        public string _keyDescriptionWeekLoc = "DailyReward/HeaderWeek";

        /// <summary>
        /// Without a text object the translations are skipped too, not only the assignment.
        /// </summary>
        public void UpdateText(int currentWeek) =>
            _text?.SetText(string.Format("{0}: {1} {2}", Localization.Translate(_keyDescriptionLoc), currentWeek, Localization.Translate(_keyDescriptionWeekLoc)));
    }
}
