using System.Numerics;
using debug;

namespace DomeShot.Tests.Debug
{
    public class TriangularTests
    {
        private static Vector2[] Outline(params float[] xy)
        {
            var points = new Vector2[xy.Length / 2];
            for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            return points;
        }

        [Theory]
        [InlineData(new float[] { 0, 0, 1, 0, 0, 1 }, new[] { 1, 0, 2 })]
        [InlineData(new float[] { 0, 0, 0, 1, 1, 0 }, new[] { 1, 2, 0 })]
        [InlineData(new float[] { 0, 0, 1, 0, 1, 1, 0, 1 }, new[] { 3, 2, 1, 1, 0, 3 })]
        [InlineData(new float[] { 0, 0, 1, 1, 2, 2, 3, 3 }, new int[0])] // all on one line: no ear ever
        // Point 2 lies on the edge 1-3 of the first candidate ear (3, 0, 1): that ear is blocked, so 0, 1, 2 is cut first.
        [InlineData(new float[] { 0, 0, 2, 0, 1, 1, 0, 2 }, new[] { 0, 3, 2, 2, 1, 0 })]
        // A bow tie runs out of ears after one: that triangle comes back as found (3, 2, 1), not reversed.
        [InlineData(new float[] { 0, 0, 2, 2, 2, 0, 0, 2 }, new[] { 3, 2, 1 })]
        [InlineData(new float[] { 0, 0, 1, 0 }, new int[0])]
        [InlineData(new float[0], new int[0])]
        public void Small_outlines_come_back_as_these_triangles(float[] xy, int[] expected) =>
            Assert.Equal(expected, new Triangular(Outline(xy)).Triangulate());

        public static TheoryData<string, float[]> Simple = new()
        {
            { "L shape", new float[] { 0, 0, 3, 0, 3, 1, 1, 1, 1, 3, 0, 3 } },
            { "star", new float[] { 0, 3, 0.7f, 1, 2.9f, 0.9f, 1.1f, -0.4f, 1.8f, -2.4f, 0, -1.2f, -1.8f, -2.4f, -1.1f, -0.4f, -2.9f, 0.9f, -0.7f, 1 } },
            { "comb", new float[] { 0, 0, 5, 0, 5, 3, 4, 3, 4, 1, 3, 1, 3, 3, 2, 3, 2, 1, 1, 1, 1, 3, 0, 3 } },
            { "dart", new float[] { 0, 0, 2, 1, 4, 0, 2, 4 } },
        };

        [Theory]
        [MemberData(nameof(Simple))]
        public void A_simple_outline_of_either_winding_is_covered_exactly_by_n_minus_2_triangles_inside_it(string shape, float[] xy)
        {
            Vector2[] ccw = Outline(xy);
            Vector2[] cw = ccw.Reverse().ToArray();
            foreach (Vector2[] outline in new[] { ccw, cw })
                PolygonGeometry.AssertCovers(outline, new Triangular(outline).Triangulate(), shape);
        }

        [Fact]
        public void An_outline_that_folds_over_itself_gives_back_only_the_triangles_found_before_it_ran_out_of_ears()
        {
            // A bow tie: its two lobes wind opposite ways, so one lobe never offers an ear.
            Vector2[] bowTie = Outline(0, 0, 2, 2, 2, 0, 0, 2);
            int[] t = new Triangular(bowTie).Triangulate();
            Assert.True(t.Length < (bowTie.Length - 2) * 3);
            Assert.Equal(0, t.Length % 3);
        }
    }
}
