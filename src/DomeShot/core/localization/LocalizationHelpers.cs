using platform.ui;
using System.Text;
using platform.localization;

namespace core.localization
{
    /// <summary>The game's own translation helpers, reached as <c>Localization.GetTranslationOnEnglish</c> and so on.</summary>
    public static class LocalizationHelpers
    {
        public const string English = "English";

        [ThreadStatic] private static StringBuilder bundle;

        extension(Localization)
        {
            /// <summary>
            /// The term's English text whatever language is shown, or null when English has none. Reports and
            /// stored names use it so they never depend on the player's language. The options of the general
            /// translation call are accepted for the callers' sake; the language is always English.
            /// </summary>
            public static string GetTranslationOnEnglish(string term, bool fixForRtl = true, int maxLineLengthForRtl = 0,
                bool ignoreRtlNumbers = true, bool applyParameters = false, object localParametersRoot = null,
                string overrideLanguage = null, bool allowLocalizedParameters = true) =>
                Localization.Tables.TryTranslate(term, English, out string text) ? text : null;

            /// <summary>Shows the translations of all keys in the current language, each followed by one space.</summary>
            public static void TranslateBundleOnActiveLanguage(ITextLabel text, IReadOnlyList<string> keys)
            {
                if (text == null) return;
                text.Text = string.Empty;
                StringBuilder result = bundle ??= new StringBuilder();
                result.Clear();
                if (keys != null)
                {
                    for (int i = 0; i < keys.Count; i++)
                    {
                        if (Localization.TryTranslate(keys[i], out string translated)) result.Append(translated);
                        result.Append(' ');
                    }
                }
                text.Text = result.ToString();
                result.Clear();
            }

            /// <summary>Shows the key's translation in the current language between guillemets.</summary>
            public static void GetTranslationOnActiveLanguageWithQuotes(ITextLabel text, string key)
            {
                if (text == null) return;
                text.Text = string.Concat("«", Localization.Translate(key), "»");
            }
        }
    }
}
