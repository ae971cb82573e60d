/*
 * Opens the card for a character and a language, brings up its extra windows and parameter hints,
 * and fails if a visible text still looks like a term key. Collect walks the card's transform tree
 * to gather the texts to check. The second test needs no card: it asks the built-in tables for the
 * main description of each character in the enum.
 */
using data.catalogue;
using platform.engine;
using platform.localization;
using platform.ui;
using progression.card;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The card reads in both languages: no bare term key reaches the player.</summary>
    public class CardTextsTests
    {
        public static TheoryData<CharacterNames, string> Shown()
        {
            var data = new TheoryData<CharacterNames, string>();
            foreach (string language in new[] { "English", "Russian" })
                foreach (CharacterNames c in new[] { CharacterNames.Rookie, CharacterNames.Smiley, CharacterNames.MrFreeze, CharacterNames.Bolder })
                    data.Add(c, language);
            return data;
        }

        [Theory]
        [MemberData(nameof(Shown))]
        public void Every_text_of_the_card_and_its_windows_is_translated(CharacterNames character, string language)
        {
            using var rig = new CardRig();
            // Set before the card opens, so that its texts are drawn in the language under test.
            Localization.CurrentLanguage = language;
            rig.Own(character);
            rig.Open((int)character);
            // Collect passes over inactive objects, so both windows are switched on by hand to
            // have their texts checked.
            rig.Card._maxLevelWindow.SetActive(true);
            rig.Upgrade._noCoinsWindow.GameObject.SetActive(true);
            foreach (CharacterParameterVisual row in rig.Mediators._characterParameterVisualHolder._characterParameters)
                row._infoButton.OnClick.Invoke();
            rig.Scene.Step();

            var texts = new List<Text>();
            Collect(rig.Card.Transform, texts);
            // Assert.All passes on an empty list, so this catches a walk that found nothing.
            // Values such as 20/20 have a slash too, but their digits keep them from matching the
            // pattern.
            Assert.NotEmpty(texts);
            // A term shows as "Kind/Name.Part" when its text is missing.
            Assert.All(texts, t => Assert.DoesNotMatch(@"^[A-Za-z]+/[A-Za-z_.]+$", t.Value ?? string.Empty));
        }

        [Fact]
        public void Each_characters_super_kick_has_its_own_text_in_each_language()
        {
            LocalizationTables tables = LocalizationTables.LoadBuiltIn();
            foreach (CharacterNames c in Enum.GetValues<CharacterNames>())
            {
                string key = SpellPanel.MAIN_DESCRIPTION_PREFIX + c;
                Assert.True(tables.TryTranslate(key, "English", out string en), key);
                Assert.True(tables.TryTranslate(key, "Russian", out string ru), key);
                Assert.NotEqual(en, ru);
            }
        }

        private static void Collect(Transform t, List<Text> texts)
        {
            // ActiveInHierarchy is false for everything under an inactive object, so the whole
            // branch can be left here.
            if (!t.GameObject.ActiveInHierarchy) return;
            if (t.GameObject.GetComponent<Text>() is { } text) texts.Add(text);
            for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), texts);
        }
    }
}
