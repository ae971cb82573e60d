/*
 * Follows the --modifier option from its name on the command line to the record a modifier starts
 * with. Names must match a ModifierKind exactly and keep their order, and each kind except None
 * must have a default record that fits the type the catalogue gives for it.
 */
using boosts.modifiers;
using DomeShot.Desktop;

namespace DomeShot.Tests.Desktop
{
    public class ModifierOptionTests
    {
        [Fact]
        public void Modifier_options_repeat_in_the_order_given()
        {
            HostOptions o = HostOptionsParser.Parse(new[] { "--modifier", "ElectroGatesModifier", "--seed", "3", "--modifier", "ProgressiveBotSizeModificator" }, out string error);
            Assert.Null(error);
            Assert.Equal(new[] { ModifierKind.ElectroGatesModifier, ModifierKind.ProgressiveBotSizeModificator }, o.Modifiers);
            // Without the option the list is empty, not null.
            Assert.Empty(HostOptionsParser.Parse(Array.Empty<string>(), out _).Modifiers);
        }

        /// <summary>
        /// Enum parsing alone would let "None" and "5" through, since one is a member and the other
        /// a number. The last row differs from a real kind only in its case.
        /// </summary>
        [Theory]
        [InlineData("Electro")]
        [InlineData("None")]
        [InlineData("5")]
        [InlineData("electrogatesmodifier")]
        public void An_unknown_modifier_kind_is_an_option_error_that_names_it(string name)
        {
            Assert.Null(HostOptionsParser.Parse(new[] { "--modifier", name }, out string error));
            Assert.Contains($"--modifier needs a modifier kind", error);
            Assert.Contains($"'{name}'", error);
        }

        [Fact]
        public void Every_kind_of_the_catalogue_has_a_default_record_of_the_type_it_reads()
        {
            using var host = new TestHost();
            foreach (ModifierKind kind in Enum.GetValues<ModifierKind>().Where(k => k != ModifierKind.None))
            {
                BaseModifierData record = ModifierRequests.DefaultRecord(kind);
                Assert.True(record != null, $"{kind} has no default record");
                Assert.Equal(kind, record.ModifierType);
                Assert.False(record.ForceApply);
                Type reads = ModifierCatalogue.RecordOf(kind);
                // Some kinds may name no record type, which leaves nothing to compare; otherwise a
                // derived record is accepted too.
                if (reads != null) Assert.IsAssignableFrom(reads, record);
            }
        }
    }
}
