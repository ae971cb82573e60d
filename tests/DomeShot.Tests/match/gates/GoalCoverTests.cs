/*
 * Checks the goal's feet and the strip of turf that covers them by reading the frame's draw
 * commands together with the painted pictures. Drawn picks the sprites of one end of the pitch,
 * Visible turns a picture's non-transparent pixels into a world box through World, and DrawnBefore
 * says which of two commands lies underneath. The tests move the goal, step the host and compare
 * these boxes and pixels with the grass line. The fixture has to install the painted sprite
 * catalogue before the scene is built.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using DomeShot.Art;
using DomeShot.Art.Characters;
using match;
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Match.Gates
{
    /// <summary>
    /// The goal's feet under the grass and the pitch's turf over them, checked in the frame's draw list with the
    /// painted pictures: where their visible pixels land in the world and which is drawn over which.
    /// </summary>
    public sealed class GoalCoverTests
    {
        private static readonly string[] SinkingPieces = { "goal/back", "goal/net", "goal/frame", "goal/crossbar", "goal/post" };
        /// <summary>
        /// Painted pictures by id, shared by the tests so that each is painted once. A plain
        /// dictionary is enough because xUnit runs the tests of one class one after another.
        /// </summary>
        private static readonly Dictionary<string, SpriteImage> Images = new();

        private static float GrassLine => match.locations.StadiumLayout.Current.PitchY;

        private static MatchFixture Fixture()
        {
            var f = new MatchFixture(beforeScene: h => RenderSystem.For(h.Runtime).SpriteCatalog = PaintedSpriteCatalog.Shared);
            core.Game.ConfigStorage = data.remote.ConfigStorage.Create();
            return f;
        }

        private static match.Gates Gate(MatchFixture f, GatesSide side) => side == GatesSide.LeftGate ? f.Manager.LeftGate : f.Manager.RightGate;

        private static string CoverId(GatesSide side) => side == GatesSide.RightGate ? "pitch/cover/right" : "pitch/cover/left";

        private static SpriteImage Image(string id)
        {
            if (!Images.TryGetValue(id, out SpriteImage image)) Images[id] = image = ArtLibrary.Default.Paint(id);
            return image;
        }

        /// <summary>This frame's sprite commands of one end of the pitch (the pitch itself spans both).</summary>
        private static List<DrawCommand> Drawn(MatchFixture f, GatesSide side, params string[] ids)
        {
            DrawList list = f.Host.Runtime.Get<DrawList>();
            var found = new List<DrawCommand>();
            for (int i = 0; i < list.Count; i++)
            {
                DrawCommand c = list[i];
                // The side is told by the sign of X. The pitch lies across both halves, so it is
                // let through for either; any other sprite at exactly 0 belongs to neither.
                bool onSide = c.SpriteId == "pitch/full" || (side == GatesSide.RightGate ? c.Position.X > 0f : c.Position.X < 0f);
                if (c.Kind == DrawKind.Sprite && onSide && Array.IndexOf(ids, c.SpriteId) >= 0) found.Add(c);
            }
            return found;
        }

        /// <summary>
        /// Fails when the sprite is missing and also when it is drawn twice on that side.
        /// </summary>
        private static DrawCommand Single(MatchFixture f, GatesSide side, string id) => Assert.Single(Drawn(f, side, id));

        /// <summary>The world point of a spot of the picture, u across and v down, both 0..1.</summary>
        private static Vector2 World(in DrawCommand c, float u, float v)
        {
            // A flipped sprite is mirrored before the pivot is applied. With size (2, 4), a
            // centred pivot and position (0, 0), the corner u=1, v=0 lands at (1, 2), or at (-1,
            // 2) when flipped.
            if (c.FlipX) u = 1f - u;
            return new Vector2(c.Position.X + (u - c.Pivot.X) * c.Size.X, c.Position.Y + (1f - v - c.Pivot.Y) * c.Size.Y);
        }

        /// <summary>The world box of the picture's visible pixels.</summary>
        private static Rect Visible(in DrawCommand c)
        {
            SpriteImage image = Image(c.SpriteId);
            // The bounds start inside out, so the first visible pixel sets all four; if there is
            // none, maxX stays -1 and the check below fails.
            int minX = image.Width, maxX = -1, minY = image.Height, maxY = -1;
            for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                // Reads the fourth byte of the pixel, its alpha; anything under 8 of 255 counts as
                // invisible.
                if (image.Rgba[(y * image.Width + x) * 4 + 3] < 8) continue;
                minX = Math.Min(minX, x);
                // One more than the pixel's index, so the box ends at its far edge: a lone pixel 3
                // in a width of 10 covers 0.3 to 0.4.
                maxX = Math.Max(maxX, x + 1);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y + 1);
            }
            Assert.True(maxX > 0, $"{c.SpriteId} shows nothing");
            Vector2 a = World(c, (float)minX / image.Width, (float)minY / image.Height);
            Vector2 b = World(c, (float)maxX / image.Width, (float)maxY / image.Height);
            // Sorted again because a flip swaps left and right, and because v runs down while the
            // world's Y runs up.
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }

        /// <summary>
        /// Layer decides first, then order within the layer, then the sequence in which the
        /// commands were issued.
        /// </summary>
        private static bool DrawnBefore(in DrawCommand a, in DrawCommand b) =>
            a.SortingLayer != b.SortingLayer ? a.SortingLayer < b.SortingLayer : a.Order != b.Order ? a.Order < b.Order : a.Sequence < b.Sequence;

        [Theory]
        [InlineData(GatesSide.LeftGate, 1f)]
        [InlineData(GatesSide.RightGate, 1f)]
        [InlineData(GatesSide.LeftGate, 1.5f)]
        [InlineData(GatesSide.RightGate, 1.5f)]
        public void A_sunk_goal_shows_nothing_below_the_grass_line_and_its_cover_stays_under_the_play(GatesSide side, float scale)
        {
            using MatchFixture f = Fixture();
            match.Gates g = Gate(f, side);
            // The goal is scaled first and sunk afterwards, so the cover is also tested against
            // the larger goal.
            if (scale != 1f) EventManager<EnvironmentRatios>.Invoke(ParameterChangeEvents.CHANGE_ENVIRONMENT_GATES_SCALE, new EnvironmentRatios { GateScale = scale });
            g.GatesAnimation.ReduceGates();
            f.Host.Advance(0.3f);
            // Makes sure the goal has arrived at its lowest position before the pictures are
            // measured.
            Assert.Equal(core.Game.ConfigStorage.BoostRatios.GatesReducedPositionY, g._root.LocalPosition.Y, 3);

            DrawCommand cover = Single(f, side, CoverId(side));
            Rect hides = Visible(cover);
            // Its top is the grass line, the lowest point of a ball or a character's feet.
            Assert.Equal(GrassLine, hides.YMax, 3);
            float deepest = 0f;
            List<DrawCommand> pieces = Drawn(f, side, SinkingPieces);
            // A piece that was not drawn would otherwise slip through the loop unchecked.
            Assert.Equal(SinkingPieces.Length, pieces.Count);
            foreach (DrawCommand piece in pieces)
            {
                Rect shown = Visible(piece);
                // A piece that ends at or above the grass needs no cover; the 0.005 allows for
                // rounding.
                if (shown.YMin >= GrassLine - 0.005f) continue;
                deepest = MathF.Min(deepest, shown.YMin);
                Assert.True(DrawnBefore(piece, cover), $"{piece.SpriteId} is drawn over the cover");
                // Only the sides and the bottom are compared, as the pieces do rise above the
                // cover's top at the grass line.
                Assert.True(shown.XMin >= hides.XMin && shown.XMax <= hides.XMax && shown.YMin >= hides.YMin,
                    $"{piece.SpriteId} at {shown} sticks out of the cover at {hides}");
            }
            // Guards the loop: had the goal not sunk, each piece would be skipped and the test
            // would pass without checking the cover.
            Assert.True(deepest < GrassLine - 0.5f, $"the goal sank only to {deepest}");
        }

        [Theory]
        [InlineData(GatesSide.LeftGate)]
        [InlineData(GatesSide.RightGate)]
        public void A_lifted_goal_still_stands_on_the_grass(GatesSide side)
        {
            using MatchFixture f = Fixture();
            match.Gates g = Gate(f, side);
            // Raising the goal lifts its feet too, so the pictures must reach far enough down to
            // meet the grass at full height.
            g.GatesAnimation.EnlargeGates(false);
            f.Host.Advance(0.3f);
            Assert.Equal(core.Game.ConfigStorage.BoostRatios.GatesEnlargedPositionY, g._root.LocalPosition.Y, 3);

            foreach (string id in new[] { "goal/post", "goal/frame", "goal/net" })
            {
                Rect shown = Visible(Single(f, side, id));
                Assert.True(shown.YMin <= GrassLine, $"{id} ends at {shown.YMin}, above the grass");
            }
        }

        [Theory]
        [InlineData(GatesSide.LeftGate)]
        [InlineData(GatesSide.RightGate)]
        public void The_cover_is_the_pitch_picture_it_lies_on(GatesSide side)
        {
            using MatchFixture f = Fixture();
            f.Host.Step();
            DrawCommand cover = Single(f, side, CoverId(side));
            DrawCommand pitch = Single(f, side, "pitch/full");
            SpriteImage c = Image(cover.SpriteId), p = Image(pitch.SpriteId);
            // v runs down, so (0, 1) is the lower left corner of the unflipped pitch, from which
            // the samples are measured.
            Vector2 pitchMin = World(pitch, 0f, 1f);
            int worst = 0;
            // Samples every fifth row and every third column of the cover.
            for (int y = 0; y < c.Height; y += 5)
            for (int x = 0; x < c.Width; x += 3)
            {
                // Half a pixel is added to aim at the pixel's centre, away from the borders where
                // rounding could pick a neighbour.
                Vector2 w = World(cover, (x + 0.5f) / c.Width, (y + 0.5f) / c.Height);
                // Takes the world point back to a pixel of the pitch: 2.55 units from the left
                // edge of a pitch 10 wide and 100 pixels across is column 25.
                int px = (int)MathF.Floor((w.X - pitchMin.X) / pitch.Size.X * p.Width);
                // Turned over, because picture rows count from the top and world heights from the
                // bottom.
                int py = (int)MathF.Floor((1f - (w.Y - pitchMin.Y) / pitch.Size.Y) * p.Height);
                // Alpha is compared as well as the colours, so a see-through spot in the cover
                // counts as a difference.
                for (int k = 0; k < 4; k++)
                    worst = Math.Max(worst, Math.Abs(c.Rgba[(y * c.Width + x) * 4 + k] - p.Rgba[(py * p.Width + px) * 4 + k]));
            }
            // Edge smoothing may differ by a shade; a cover one pixel off puts a white line on green.
            Assert.True(worst <= 16, $"a channel differs by {worst}");
        }
    }
}
