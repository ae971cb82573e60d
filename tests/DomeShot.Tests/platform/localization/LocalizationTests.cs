/*
 * Checks translation lookup, first on LocalizationTables directly and then through the static
 * Localization facade. A lookup tries the requested or current language, then English, and in the
 * end returns the key itself. The facade tests run under a TestHost with a LogCapture, because
 * refused languages are reported in the log and not by an exception.
 */
using DomeShot.Tests.Platform.Storage;
using platform.localization;
using platform.storage;
using Facade = platform.localization.Localization;

namespace DomeShot.Tests.Platform.Localization
{
    public class LocalizationTests
    {
        [Fact]
        public void Built_in_tables_hold_english_and_russian()
        {
            Assert.Contains("localization/English.json", ResourceFiles.List("localization"));
            LocalizationTables t = LocalizationTables.LoadBuiltIn("Russian");
            Assert.True(t.IsLanguageAvailable("English"));
            Assert.Equal("Russian", t.CurrentLanguage);
            Assert.Equal("Отмена", t.Translate("Common/Cancel"));
            // A language passed by name wins over the current one, which stays Russian.
            Assert.Equal("Cancel", t.Translate("Common/Cancel", "English"));
            Assert.Equal("ru", t.CodeOf("Russian"));
        }

        [Fact]
        public void Missing_terms_fall_back_to_english_then_to_the_key()
        {
            var t = LocalizationTables.LoadBuiltIn("English");
            t.SetTerm("English", "Test/OnlyEnglish", "Only English");
            t.CurrentLanguage = "Russian";
            Assert.Equal("Only English", t.Translate("Test/OnlyEnglish"));
            // Finding the English fallback counts as success; the result is false when the key is
            // in neither language.
            Assert.True(t.TryTranslate("Test/OnlyEnglish", out _));
            Assert.Equal("Test/Nowhere", t.Translate("Test/Nowhere"));
            Assert.False(t.TryTranslate("Test/Nowhere", out _));
            Assert.Equal("Test/Nowhere", t.Translate("Test/Nowhere", "Klingon"));
        }

        [Fact]
        public void Changing_language_raises_the_event_once_and_unknown_languages_are_refused()
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            // Set before subscribing, so this change is not recorded. The alias is needed because
            // plain Localization would mean the enclosing namespace here.
            Facade.CurrentLanguage = "English";
            var seen = new List<string>();
            Action<string> onChange = seen.Add;
            Facade.LanguageChanged += onChange;
            // Matched without regard to case and stored as "Russian". The next assignment is then
            // no change, and "Klingon" is refused, which leaves one event.
            Facade.CurrentLanguage = "russian";
            Facade.CurrentLanguage = "Russian";
            Facade.CurrentLanguage = "Klingon";
            Facade.LanguageChanged -= onChange;
            Assert.Equal(new[] { "Russian" }, seen);
            Assert.Equal("Russian", Facade.CurrentLanguage);
            Assert.True(log.Any("Klingon"));
        }

        [Fact]
        public void Bad_tables_are_skipped_with_a_log_line()
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            var t = new LocalizationTables();
            // This text breaks off in the middle of the JSON, while the next one is well formed
            // but has no "terms". Both are refused with one log line each, and the language is not
            // registered.
            Assert.False(t.AddTable("German", "{\"terms\":"));
            Assert.False(t.AddTable("German", "{\"words\":{}}"));
            Assert.False(t.IsLanguageAvailable("German"));
            Assert.Equal(2, log.Lines.Count);
        }
    }
}
