/*
 * Checks translated text and the resizing of label groups to one common font size. The constructor
 * fills the shared translation tables with a few English and Russian terms and selects Russian, so
 * a test that expects English either asks for it or switches the language. Label stands in for a
 * real text control: a layout rebuild gives it a size chosen in advance. The resizer then works on
 * plain objects, and enabling and disabling its game object drives the rest.
 */
using platform.ui;
using core.localization;
using platform.engine;
using platform.localization;

namespace DomeShot.Tests.Core
{
    // The test namespace of the translation tables would hide the facade's name.
    using Localization = platform.localization.Localization;

    public class LocalizationHelperTests : CoreTestBase
    {
        private sealed class Label : IAutoSizeText
        {
            /// <summary>
            /// The size a rebuild arrives at while auto sizing is on. It differs from the starting
            /// 40, so a test can tell whether a fit took place.
            /// </summary>
            private readonly float fitted;

            public Label(float fitted, bool active = true)
            {
                this.fitted = fitted;
                Active = active;
            }

            public bool Active;
            public string Text { get; set; } = "old";
            public bool IsActiveAndEnabled => Active;
            public bool EnableAutoSizing { get; set; }
            public float FontSize { get; set; } = 40f;

            /// <summary>
            /// With auto sizing off the size stays put, so the resizer must switch it on before the
            /// rebuild and off afterwards to keep the common size.
            /// </summary>
            public void RebuildLayout()
            {
                if (EnableAutoSizing) FontSize = fitted;
            }
        }

        public LocalizationHelperTests()
        {
            LocalizationTables tables = Localization.Tables;
            tables.SetTerm("English", "Other/Time.ShortHour", "h");
            tables.SetTerm("English", "Other/Time.ShortMinute", "m");
            tables.SetTerm("Russian", "Other/Time.ShortHour", "ч");
            tables.SetTerm("Russian", "Other/Time.ShortMinute", "мин");
            tables.SetTerm("English", "Lobby/LobbyDialog.Tokens", "Tokens");
            tables.SetTerm("Russian", "Lobby/LobbyDialog.Tokens", "Жетоны");
            Localization.CurrentLanguage = "Russian";
        }

        [Fact]
        public void English_is_read_whatever_language_is_shown_and_a_missing_term_gives_none()
        {
            // The override asks for Russian and must lose. A missing term gives null here, not an
            // empty string.
            Assert.Equal("Tokens", Localization.GetTranslationOnEnglish("Lobby/LobbyDialog.Tokens", overrideLanguage: "Russian"));
            Assert.Null(Localization.GetTranslationOnEnglish("Lobby/NoSuchTerm"));
        }

        [Fact]
        public void A_bundle_shows_each_translation_followed_by_a_space_and_quotes_wrap_one()
        {
            var label = new Label(0f);
            // The missing term adds nothing but still gets its space, so two spaces stand between
            // the words: "ч" + " " + "" + " " + "мин" + " ".
            Localization.TranslateBundleOnActiveLanguage(label, new[] { "Other/Time.ShortHour", "Lobby/NoSuchTerm", "Other/Time.ShortMinute" });
            Assert.Equal("ч  мин ", label.Text);

            Localization.GetTranslationOnActiveLanguageWithQuotes(label, "Lobby/LobbyDialog.Tokens");
            Assert.Equal("«Жетоны»", label.Text);
        }

        [Fact]
        public void A_group_takes_the_smallest_fitted_size_of_its_active_labels_inactive_ones_included()
        {
            var a = new Label(36f);
            var b = new Label(28f);
            // Would fit at 12, but an inactive label has no say in the minimum. It still receives
            // the 28 worked out from 36 and 28.
            var hidden = new Label(12f, active: false);
            var allHidden = new Label(10f, active: false);
            TextResizer resizer = new GameObject("Score panel").AddComponent<TextResizer>();

            // The two empty groups come first, as the lists passed below are matched to them by
            // position.
            resizer._textObjectsGroups = new[] { new TextObjectsGroup(), new TextObjectsGroup() };
            resizer.FillTextsGroupWithContent(new[] { new List<IAutoSizeText> { a, b, hidden }, new List<IAutoSizeText> { allHidden } });

            Assert.Equal((28f, 28f, 28f), (a.FontSize, b.FontSize, hidden.FontSize));
            Assert.False(a.EnableAutoSizing);
            // A group without an active label has no size to take, so its label keeps the starting
            // 40.
            Assert.Equal(40f, allHidden.FontSize);
        }

        [Fact]
        public void A_language_change_while_disabled_resizes_at_the_next_enable()
        {
            var a = new Label(30f);
            var go = new GameObject("Names");
            // Inactive until the groups are assigned, so the first enable already finds them and
            // fits the label to 30.
            go.SetActive(false);
            TextResizer resizer = go.AddComponent<TextResizer>();
            resizer._textObjectsGroups = new[] { new TextObjectsGroup { TextObjects = { a } } };
            go.SetActive(true);
            Assert.Equal(30f, a.FontSize);

            // A size the resizer did not choose makes the next fit visible. The language change
            // must leave it at 40 while the object is disabled and bring 30 back at the enable.
            a.FontSize = 40f;
            go.SetActive(false);
            Localization.CurrentLanguage = "English";
            Assert.Equal(40f, a.FontSize);
            go.SetActive(true);
            Assert.Equal(30f, a.FontSize);

            // Nothing stale: enabling again leaves the size alone.
            a.FontSize = 44f;
            go.SetActive(false);
            go.SetActive(true);
            Assert.Equal(44f, a.FontSize);
        }

        [Fact]
        public void Unit_words_follow_the_language()
        {
            var go = new GameObject("Timer words");
            core.timers.LocalizationTimer words = go.AddComponent<core.timers.LocalizationTimer>();
            Assert.Equal("ч", words.GetTimerText(core.timers.TextTimerType.Hours));
            // Main has no unit word, so the result is empty text.
            Assert.Equal(string.Empty, words.GetTimerText(core.timers.TextTimerType.Main));

            Localization.CurrentLanguage = "English";
            Assert.Equal("m", words.GetTimerText(core.timers.TextTimerType.Minute));
        }
    }
}
