/*
 * Checks the coloured meshes that show a character's polygon colliders in a training match.
 * CharacterWithOutlines builds a character with fifteen extra collider parts, one lacking a filter
 * and one lacking a renderer, and steps the match so that the meshes can be made. The tests then
 * compare each mesh with the points its collider was given, and count the triangles that reached
 * the draw list. Outside training there must be none.
 */
using System.Numerics;
using DomeShot.Tests.Debug;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace DomeShot.Tests.Match.Character
{
    /// <summary>In a training match the character's polygon colliders are drawn, so the player sees what the body touches with.</summary>
    public class TrainingColliderMeshTests
    {
        private const int Outlines = 15;
        /// <summary>
        /// Places in the outline list, not amounts: outline 3 gets no renderer and outline 4 gets
        /// no filter.
        /// </summary>
        private const int WithoutRenderer = 3, WithoutFilter = 4;
        private static readonly Color MeshColor = new(0.1f, 0.9f, 0.3f, 0.5f);
        /// <summary>
        /// Places whose triangles must turn counter-clockwise; the others must turn clockwise. The
        /// place decides, not the shape: outlines 0 and 6 are the same L given the same way round,
        /// yet only 0 is listed.
        /// </summary>
        private static readonly int[] TurnedCounterClockwise = { 0, 1, 2, 5, 8, 9, 10, 11, 13 };

        // A concave L, a pentagon and a triangle in turn, some given clockwise: every kind of outline in every place.
        private static Vector2[] OutlineAt(int i)
        {
            Vector2[] shape = (i % 3) switch
            {
                0 => new Vector2[] { new(0, 0), new(0.6f, 0), new(0.6f, 0.2f), new(0.2f, 0.2f), new(0.2f, 0.8f), new(0, 0.8f) },
                1 => new Vector2[] { new(0, 0), new(0.4f, -0.1f), new(0.6f, 0.3f), new(0.3f, 0.6f), new(-0.1f, 0.4f) },
                _ => new Vector2[] { new(0, 0), new(0.5f, 0.1f), new(0.2f, 0.7f) },
            };
            // The shapes above are written counter-clockwise, so odd places get them clockwise.
            // With three shapes and two directions the pattern repeats every six places. The array
            // is new on each call, so reversing it in place affects no other outline.
            if (i % 2 == 1) Array.Reverse(shape);
            return shape;
        }

        private sealed class Outline
        {
            public PolygonCollider2D Collider;
            public MeshFilter Filter;
            public MeshRenderer Renderer;
            public Vector2[] Points;
        }

        private static List<Outline> CharacterWithOutlines(MatchFixture f, bool training)
        {
            // Set before the character is created, so that it is already in force when the
            // character starts up.
            f.Manager._isTraining = training;
            GameObject character = GameObject.Instantiate(MatchScene.PlayerTemplate, new Vector3(0f, 2f, 0f));
            var outlines = new List<Outline>();
            for (int i = 0; i < Outlines; i++)
            {
                var part = new GameObject("Outline " + i, character.Transform);
                part.Transform.LocalPosition = new Vector3(0f, 0.1f * i, 0f);
                var o = new Outline { Points = OutlineAt(i), Collider = part.AddComponent<PolygonCollider2D>() };
                // As triggers, the extra parts do not push against anything in the scene.
                o.Collider.IsTrigger = true;
                o.Collider.Points = o.Points;
                if (i != WithoutFilter) o.Filter = part.AddComponent<MeshFilter>();
                if (i != WithoutRenderer)
                {
                    o.Renderer = part.AddComponent<MeshRenderer>();
                    o.Renderer.Color = MeshColor;
                    // Starts on the characters' layer, so that a move to the default layer with
                    // order 10 can be told apart from a part left untouched.
                    o.Renderer.SortingLayerName = MatchScene.CharactersLayer;
                }
                outlines.Add(o);
            }
            f.Host.Step(2);
            return outlines;
        }

        /// <summary>
        /// Counts by colour: MeshColor is given only to these outlines, so other triangles in the
        /// frame stay out unless they share it exactly.
        /// </summary>
        private static int DrawnMeshTriangles()
        {
            DrawList list = RenderSystem.Current.DrawList;
            int n = 0;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Triangle && list[i].Color == MeshColor) n++;
            return n;
        }

        [Fact]
        public void In_training_each_polygon_collider_with_a_filter_and_a_renderer_is_drawn_as_its_outline_cut_into_triangles()
        {
            using var f = new MatchFixture();
            List<Outline> outlines = CharacterWithOutlines(f, training: true);

            int expectedTriangles = 0;
            for (int i = 0; i < Outlines; i++)
            {
                Outline o = outlines[i];
                if (i == WithoutFilter || i == WithoutRenderer) continue;
                Mesh mesh = o.Filter.Mesh;
                Assert.NotNull(mesh);
                // The vertices are the collider's points in the same order, which is why the
                // triangle indices can be used on o.Points below.
                Assert.Equal(o.Points.Select(p => new Vector3(p, 0f)), mesh.Vertices);
                Assert.Equal(SortingLayers.Default, o.Renderer.SortingLayerName);
                Assert.Equal(10, o.Renderer.SortingOrder);

                int[] t = mesh.Triangles;
                PolygonGeometry.AssertCovers(o.Points, t, "outline " + i);
                bool counterClockwise = TurnedCounterClockwise.Contains(i);
                for (int k = 0; k < t.Length; k += 3)
                    Assert.True(PolygonGeometry.Turn(o.Points[t[k]], o.Points[t[k + 1]], o.Points[t[k + 2]]) > 0f == counterClockwise,
                        $"outline {i}: triangle {k / 3} turns the wrong way");
                expectedTriangles += mesh.TriangleCount;
            }
            // A polygon with n corners cuts into n - 2 triangles: 4 for the L, 3 for the pentagon,
            // 1 for the triangle. Without outlines 3 and 4 that makes 16 + 12 + 5 = 33, and the
            // frame must hold no more and no fewer.
            Assert.Equal(expectedTriangles, DrawnMeshTriangles());
        }

        [Fact]
        public void A_collider_without_a_filter_or_without_a_renderer_is_skipped_and_the_places_after_it_keep_their_turn()
        {
            using var f = new MatchFixture();
            List<Outline> outlines = CharacterWithOutlines(f, training: true);

            Assert.Null(outlines[WithoutRenderer].Filter.Mesh);
            Assert.Equal(0, outlines[WithoutFilter].Renderer.SortingOrder);
            Assert.Equal(MatchScene.CharactersLayer, outlines[WithoutFilter].Renderer.SortingLayerName);
            // The outline right after the skipped ones is still counted at its own place in the list.
            int[] t = outlines[5].Filter.Mesh.Triangles;
            // If the two skipped parts were left out of the count, outline 5 would be treated as
            // number 3, which is not a counter-clockwise place, and this would fail.
            Assert.True(PolygonGeometry.Turn(outlines[5].Points[t[0]], outlines[5].Points[t[1]], outlines[5].Points[t[2]]) > 0f);
        }

        [Fact]
        public void Outside_training_no_collider_is_drawn()
        {
            using var f = new MatchFixture();
            List<Outline> outlines = CharacterWithOutlines(f, training: false);

            // Outlines 3 and 4 lack a renderer or a filter, so each list leaves out the one that
            // has nothing to check.
            Assert.All(outlines.Where(o => o.Filter != null), o => Assert.Null(o.Filter.Mesh));
            Assert.All(outlines.Where(o => o.Renderer != null), o => Assert.Equal(0, o.Renderer.SortingOrder));
            Assert.Equal(0, DrawnMeshTriangles());
        }
    }
}
