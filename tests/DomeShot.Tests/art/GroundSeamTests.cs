/*
 * Renders the repeating layers of each ground as strips, at each camera position of GroundViews,
 * and looks for a visible line where two tiles meet. Step measures how much the picture changes
 * from one column to the next, and the change around each join is compared with the 99th
 * percentile of the changes elsewhere in the same strip. The limit therefore adapts to how busy a
 * layer is. The painted sprites come from the shared fixture.
 */
using DomeShot.Art.Gallery;
using SkiaSharp;

namespace DomeShot.Tests.Art
{
    /// <summary>The repeating layers of every ground, framed as the match camera frames them, join without a visible line.</summary>
    public sealed class GroundSeamTests : IClassFixture<ArtFixture>
    {
        private readonly ArtFixture _art;

        public GroundSeamTests(ArtFixture art)
        {
            _art = art;
        }

        public static TheoryData<string, float> Views()
        {
            var data = new TheoryData<string, float>();
            foreach (var ground in new[] { "street", "china", "metro", "iceberg" })
            foreach (float x in GroundViews.CameraXs)
                data.Add(ground, x);
            return data;
        }

        [Theory]
        [MemberData(nameof(Views))]
        public void Every_tile_join_in_view_changes_no_more_than_the_picture_does_elsewhere(string ground, float cameraX)
        {
            int joinsSeen = 0;
            foreach (var strip in GroundViews.StripsOf(ground))
            {
                var (image, joins) = GroundViews.StripView(ground, strip, cameraX, _art.Sprites);
                using (image)
                {
                    using var bitmap = SKBitmap.FromImage(image);
                    // Entry x compares columns x and x + 1, so a join at column j shows up in
                    // steps[j - 1].
                    var steps = Enumerable.Range(0, bitmap.Width - 1).Select(x => Step(bitmap, x)).ToArray();
                    // Drops the join's own step and one on either side, so a seam cannot raise its
                    // own limit. For j = 100 the entries 98, 99 and 100 go.
                    var ordinary = steps.Where((_, x) => !joins.Any(j => Math.Abs(j - 1 - x) <= 1)).OrderBy(v => v).ToArray();
                    // With 1000 sorted steps this takes index 990, which leaves the nine largest
                    // out of the limit.
                    double usual = ordinary[(int)(ordinary.Length * 0.99)];
                    foreach (int j in joins)
                    {
                        // Reads steps j - 2 to j, so a join needs two columns before it and one
                        // after it.
                        double across = Math.Max(steps[j - 1], Math.Max(steps[j - 2], steps[j]));
                        Assert.True(across <= usual, $"{ground} {strip.Name} at camera x {cameraX}: the join at column {j} steps {across:F1}, the rest of the layer at most {usual:F1} (99th percentile)");
                        joinsSeen++;
                    }
                }
            }

            // Without this count the test would pass on a view that contains no joins.
            Assert.True(joinsSeen >= 3, "the view shows the joins of the far layer, the stands and the boards");
        }

        /// <summary>The mean change of colour and coverage from one column to the next, over the rows the layer covers.</summary>
        private static double Step(SKBitmap b, int x)
        {
            double sum = 0;
            int rows = 0;
            for (int y = 0; y < b.Height; y++)
            {
                SKColor a = b.GetPixel(x, y), c = b.GetPixel(x + 1, y);
                // Rows empty in both columns are skipped, because they would dilute the mean of a
                // thin layer.
                if (a.Alpha == 0 && c.Alpha == 0) continue;
                sum += Math.Abs(a.Red - c.Red) + Math.Abs(a.Green - c.Green) + Math.Abs(a.Blue - c.Blue) + Math.Abs(a.Alpha - c.Alpha);
                rows++;
            }

            return rows == 0 ? 0 : sum / rows;
        }
    }
}
