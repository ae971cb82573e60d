/*
 * Reads the shipped icon table for each character, then changes one character's configured second
 * booster and reads its entry again. The configured text goes in through the shared match
 * configuration, so it has to be set before the entry is fetched.
 */
using data.catalogue;
using data.configs;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>The card's super kick per character and the two boosters it unlocks.</summary>
    public class CharacterIconAbilityTests
    {
        [Fact]
        public void Every_character_has_its_super_kicks_picture_and_a_named_text()
        {
            using var host = new TestHost();
            CharacterIconAbility table = CharacterIconAbility.Shipped;
            foreach (CharacterNames c in Enum.GetValues<CharacterNames>())
            {
                IconAbilityItem item = table.GetCharacterSuperKickData(c);
                Assert.NotNull(item);
                Assert.StartsWith("icon/superkick/", item.SpriteAbility);
                string english = platform.localization.Localization.Translate(item.MainSuperNameKey, "English");
                string russian = platform.localization.Localization.Translate(item.MainSuperNameKey, "Russian");
                // An echoed key fails the first check, and an English text returned for Russian
                // fails the second.
                Assert.NotEqual(item.MainSuperNameKey, english);
                Assert.NotEqual(english, russian);
            }
        }

        /// <summary>
        /// General enum parsing would accept "7" and the comma list, so these rows demand an exact,
        /// case-sensitive member name.
        /// </summary>
        [Theory]
        [InlineData("SmallGates", SpellId.SmallGates)]
        [InlineData("7", null)]
        [InlineData("BigBall, SmallBall", null)]
        [InlineData("bigball", null)]
        [InlineData("", null)]
        public void A_sub_booster_is_named_by_its_members_name_only(string configured, SpellId? expected)
        {
            using var host = new TestHost();
            CharacterStats stats = match.MatchConfig.CharacterStats;
            stats.UniqueCharacterStats.First(u => u.CharacterName == "Rookie").SubSuperSecond = configured;
            IconAbilityItem item = CharacterIconAbility.Shipped.GetCharacterSuperKickData(CharacterNames.Rookie);
            Assert.Equal(expected, item.SecondSub?.SpellId);
            // Any non-empty text counts as having a second booster, even when it names no spell:
            // "7" gives true here and a null spell above.
            Assert.Equal(configured.Length > 0, item.HasSecondSub);
            Assert.NotNull(item.FirstSub);
        }
    }
}
