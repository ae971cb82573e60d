/*
 * Checks the text BoxInfoDialog builds from a BoxReward and the names CatalogueNames gives to
 * characters and boxes. No dialog is opened: the static Description and Characters are called on
 * rewards made by Box, and the results are compared with fixed English lines or with
 * Localization's own answers. The language is static state, so each test sets CurrentLanguage
 * before it reads any text.
 */
using data.catalogue;
using data.configs;
using lobby;
using platform.localization;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The box info's lines: chances, ranges and the characters a box can open, as the player reads them.</summary>
    public sealed class BoxInfoDialogTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        /// <summary>
        /// The coin and power point ranges are fixed, so tests can expect literal lines; only the
        /// chance and the characters vary. Without names the character list is empty, not null.
        /// </summary>
        private static BoxReward Box(float chance, params string[] characters) => new()
        {
            ChanceToOpenCharacter = chance, MinCoins = 100, MaxCoins = 200, MinPowerPoints = 10, MaxPowerPoints = 30,
            CharactersCanBeOpened = characters.ToList(),
        };

        private static string[] Lines(BoxReward box) => BoxInfoDialog.Description(box).Split('\n');

        /// <summary>
        /// The coin line shows what the character chance leaves over: 0.05 gives 5% and 100 - 5 =
        /// 95%. As a float, 1 - 0.05 lies just below 0.95, so cutting decimals off instead of
        /// rounding could show 94%.
        /// </summary>
        [Theory]
        [InlineData(0.05f, "95%", "5%")]
        [InlineData(0.3f, "70%", "30%")]
        [InlineData(0f, "100%", "0%")]
        [InlineData(1f, "0%", "100%")]
        public void The_chances_are_whole_percentages_of_the_configured_fraction(float chance, string coinsLine, string characterLine)
        {
            Localization.CurrentLanguage = "English";
            string[] lines = Lines(Box(chance));
            Assert.Equal(6, lines.Length);
            Assert.Equal("", lines[1]);
            Assert.Equal("Coins and power points : " + coinsLine, lines[2]);
            Assert.Equal("Coins : from 100 to 200", lines[3]);
            Assert.Equal("Power points : from 10 to 30", lines[4]);
            Assert.Equal("New fighter : " + characterLine, lines[5]);
        }

        [Fact]
        public void A_from_word_of_one_space_is_left_out()
        {
            Localization.CurrentLanguage = "English";
            Localization.Tables.SetTerm("English", BoxInfoDialog.RANGE_FROM_KEY, " ");
            // Two spaces remain after the colon, the ones that stood around the word. Printing the
            // one-space term as well would make three.
            Assert.Equal("Coins :  100 to 200", Lines(Box(0.05f))[3]);
        }

        [Theory]
        [InlineData("English", "Leon, Nice Hair, Rookie")]
        [InlineData("Russian", null)]
        public void The_character_list_names_each_openable_character_by_its_catalogue_name_and_drops_the_last_comma(string language, string english)
        {
            Localization.CurrentLanguage = language;
            string heading = Localization.Translate(BoxInfoDialog.CHARACTER_DESCRIPTION_KEY);
            // With no characters the heading stands alone, without a trailing space.
            Assert.Equal(heading, BoxInfoDialog.Characters(Box(0.05f)));
            // "Nobody" is no known character and is skipped without an error, so four names go in
            // and three come out.
            string list = BoxInfoDialog.Characters(Box(0.05f, "Leon", "Nobody", "NiceHair", "Rookie"));
            if (english != null) Assert.Equal(heading + " " + english, list);
            // Cuts off the heading and the one space after it. A separator left at the end would
            // produce a fourth, empty name.
            string[] names = list.Substring(heading.Length + 1).Split(", ");
            Assert.Equal(3, names.Length);
            // Every shown name is the catalogue's translation, never a member name of the enumeration.
            Assert.Equal(Localization.Translate("Characters/NiceHair"), names[1]);
            Assert.DoesNotContain("NiceHair", list);
        }

        [Theory]
        [InlineData("English", "Nice Hair")]
        [InlineData("Russian", "Красавчик")]
        public void A_new_character_card_and_the_box_title_read_the_catalogue_names(string language, string niceHair)
        {
            Localization.CurrentLanguage = language;
            Assert.Equal(niceHair, CatalogueNames.Character(CharacterNames.NiceHair));
            Assert.Equal(Localization.Translate("Boxes/MegaPack"), CatalogueNames.Box((int)BoxDataType.MegaPack));
            // The check above would also pass if both sides gave the bare member name; this one
            // rules that out.
            Assert.NotEqual("MegaPack", CatalogueNames.Box((int)BoxDataType.MegaPack));
        }
    }
}
