/*
 * Checks that characters can be told apart by outline and by kit. Each idle figure is composed at
 * match size and reduced to a mask of solid pixels, and then each pair of masks is compared by the
 * share of pixels that only one of them covers. The kit test works on the design data alone: shirt
 * and pattern within a rarity, and main shirt against alternative shirt.
 */
using DomeShot.Art.Characters;
using SkiaSharp;

namespace DomeShot.Tests.Art
{
    public sealed class SilhouetteTests : IClassFixture<ArtFixture>
    {
        // At 60 px a metre a standing character is about 120 px tall, as in a match.
        private const float MatchScale = 60f / 160f;

        // Of the pixels either of two silhouettes covers, at least this share must belong to only one of them.
        private const float MinDifferingShare = 0.14f;

        private readonly ArtFixture _art;

        public SilhouetteTests(ArtFixture art)
        {
            _art = art;
        }

        /// <summary>
        /// Returns the mask row by row, with pixel (x, y) at y * width + x. Only alpha of 160 or
        /// more counts as solid, so soft edges and faint parts do not add to the outline.
        /// </summary>
        private bool[] Silhouette(CharacterDesign d)
        {
            // The aura is a glow around the figure, not part of its outline.
            using var image = RigComposer.Compose(RigLibrary.For(d.Name), _art.Sprites, "idle", 0f, MatchScale, include: p => p.Slot != "aura");
            using var bitmap = SKBitmap.FromImage(image);
            var mask = new bool[bitmap.Width * bitmap.Height];
            for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                mask[y * bitmap.Width + x] = bitmap.GetPixel(x, y).Alpha >= 160;
            return mask;
        }

        [Fact]
        public void Every_pair_of_characters_differs_in_outline_at_match_size()
        {
            var designs = CharacterCatalog.All;
            // Masks keep the order of the designs, so one index serves both arrays when a pair is
            // reported.
            var masks = designs.Select(Silhouette).ToArray();
            var close = new List<string>();
            // Starting j after i compares each pair once and no figure with itself. For 24
            // characters that is 276 pairs.
            for (int i = 0; i < masks.Length; i++)
            for (int j = i + 1; j < masks.Length; j++)
            {
                int only = 0, either = 0;
                // One index reads both masks, so the characters must compose to canvases of the
                // same size.
                for (int k = 0; k < masks[i].Length; k++)
                {
                    if (masks[i][k] || masks[j][k]) either++;
                    if (masks[i][k] != masks[j][k]) only++;
                }

                // Two outlines of 2000 and 2100 pixels with 1900 in common cover 2200 together and
                // differ in 300. The share is 0.136, below 0.14, so the pair is reported. Without
                // the cast the integer division would give 0.
                float share = only / (float)either;
                if (share < MinDifferingShare) close.Add($"{designs[i].Name}/{designs[j].Name} {share:P0}");
            }

            Assert.True(close.Count == 0, "too alike in outline: " + string.Join(", ", close));
        }

        /// <summary>
        /// Sums the differences of the three colour channels, from 0 for equal colours to 765 for
        /// black against white. Alpha is ignored.
        /// </summary>
        private static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

        [Fact]
        public void Kits_differ_from_the_others_of_their_rarity_and_the_alternative_from_the_main_kit()
        {
            foreach (var group in CharacterCatalog.All.GroupBy(d => d.Rarity))
            {
                // The pair is compared as a whole, so two kits may share a shirt colour if their
                // patterns differ, and the other way round.
                var looks = group.Select(d => (d.Kit.Shirt, d.Kit.Pattern)).ToList();
                Assert.True(looks.Distinct().Count() == looks.Count, group.Key + " kits repeat a shirt and pattern");
                if (group.Key == Rarity.Simple) Assert.All(group, d => Assert.Equal(KitPattern.Plain, d.Kit.Pattern));
                else Assert.All(group, d => Assert.NotEqual(KitPattern.Plain, d.Kit.Pattern));
            }

            // A limit of 120 means, for example, that a difference of 41 in each channel passes
            // with 123 and one of 40 does not.
            foreach (var d in CharacterCatalog.All)
                Assert.True(Distance(d.Kit.Shirt, d.AltKit.Shirt) > 120, d.Name + "'s alternative shirt is too close to the main one");
        }
    }
}
