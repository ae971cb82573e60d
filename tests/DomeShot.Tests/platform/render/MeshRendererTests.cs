/*
 * Checks that a MeshRenderer turns the mesh of the MeshFilter beside it into filled triangle
 * commands, and that Mesh protects its arrays. MeshObject builds the pair, a step draws it, and
 * Triangles picks the resulting commands out of the list. Invalid meshes must draw nothing, and
 * the index cases must also log a warning.
 */
using System.Numerics;
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Platform.Render
{
    public class MeshRendererTests
    {
        /// <summary>
        /// Corners of a unit square, counterclockwise from the origin. Valid indices are 0 to 3.
        /// </summary>
        private static readonly Vector3[] Square = { new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0) };

        /// <summary>
        /// Puts filter and renderer on one object, where the renderer finds its mesh. The index
        /// array is passed in so that a test can choose the faces.
        /// </summary>
        private static (MeshRenderer renderer, MeshFilter filter) MeshObject(int[] triangles)
        {
            var go = new GameObject("Mesh");
            MeshFilter filter = go.AddComponent<MeshFilter>();
            filter.Mesh = new Mesh { Vertices = Square, Triangles = triangles };
            MeshRenderer renderer = go.AddComponent<MeshRenderer>();
            renderer.Color = Color.Red;
            return (renderer, filter);
        }

        /// <summary>
        /// Collects triangles in submission order, not in draw order, so results line up with the
        /// mesh's index triples.
        /// </summary>
        private static List<DrawCommand> Triangles(DrawList list)
        {
            var found = new List<DrawCommand>();
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Triangle) found.Add(list[i]);
            return found;
        }

        [Fact]
        public void Each_triangle_of_the_mesh_is_drawn_filled_through_the_transform_on_the_renderers_layer_and_order()
        {
            using var host = new TestHost();
            SortingLayers.Define("Back", "Default", "Front");
            (MeshRenderer renderer, _) = MeshObject(new[] { 0, 1, 2, 0, 2, 3 });
            renderer.SortingLayerName = "Front";
            renderer.SortingOrder = 7;
            renderer.Transform.Position = new Vector3(10f, 5f, 0f);
            renderer.Transform.LocalScale = new Vector3(2f, 3f, 1f);
            // Turned about the vertical axis: the picture mirrors, as a character facing the other way does.
            renderer.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

            host.Step();
            List<DrawCommand> drawn = Triangles(RenderSystem.Current.DrawList);
            Assert.Equal(2, drawn.Count);
            Assert.All(drawn, d =>
            {
                Assert.True(d.Filled);
                Assert.Equal(Color.Red, d.Color);
                Assert.Equal(SortingLayers.IndexOf("Front"), d.SortingLayer);
                Assert.Equal(7, d.Order);
            });
            // Scale comes first, then the half turn negates X, then the position is added: corner
            // (1, 1) becomes (2, 3), then (-2, 3), then (8, 8).
            Assert.Equal(new[] { new Vector2(10, 5), new Vector2(8, 5), new Vector2(8, 8) }, new[] { drawn[0].Position, drawn[0].End, drawn[0].Third });
            Assert.Equal(new[] { new Vector2(10, 5), new Vector2(8, 8), new Vector2(10, 8) }, new[] { drawn[1].Position, drawn[1].End, drawn[1].Third });
        }

        [Theory]
        [InlineData("no filter")]
        [InlineData("no mesh")]
        [InlineData("disabled")]
        [InlineData("transparent")]
        [InlineData("indices past the vertices")]
        [InlineData("indices not in threes")]
        public void Nothing_is_drawn_when(string situation)
        {
            using var host = new TestHost();
            var warnings = new List<string>();
            // Installed before the mesh is broken, so a warning raised at any later point is
            // captured.
            EngineLog.Sink = (level, line) => { if (level == EngineLog.Level.Warning) warnings.Add(line); };
            (MeshRenderer renderer, MeshFilter filter) = MeshObject(new[] { 0, 1, 2 });
            switch (situation)
            {
                case "no filter": GameObject.Destroy(filter); break;
                case "no mesh": filter.Mesh = null; break;
                case "disabled": renderer.Enabled = false; break;
                case "transparent": renderer.Color = Color.Red.WithAlpha(0f); break;
                // Index 4 is one past the last of the four vertices.
                case "indices past the vertices": filter.Mesh.Triangles = new[] { 0, 1, 4 }; break;
                // Four indices make one whole triangle and a leftover; even the whole one must not
                // be drawn.
                case "indices not in threes": filter.Mesh.Triangles = new[] { 0, 1, 2, 3 }; break;
            }

            host.Step(2); // a destroyed component goes at the end of the frame
            Assert.Empty(Triangles(RenderSystem.Current.DrawList));
            // The index cases must give exactly one warning over the two frames, so a broken mesh
            // does not log again in every frame.
            Assert.Equal(situation.StartsWith("indices"), warnings.Count == 1);
        }

        [Fact]
        public void A_mesh_hands_out_copies_and_drops_triangles_its_new_vertices_no_longer_hold()
        {
            var mesh = new Mesh { Vertices = Square, Triangles = new[] { 0, 2, 3 } };
            // Vertices and Triangles return fresh arrays, so these writes land in temporary
            // copies. Changing a mesh requires assigning a whole array to the property.
            mesh.Vertices[0] = new Vector3(9f, 9f, 0f);
            mesh.Triangles[0] = 1;
            Assert.Equal(Square, mesh.Vertices);
            Assert.Equal(new[] { 0, 2, 3 }, mesh.Triangles);
            Assert.Equal(1, mesh.TriangleCount);

            // Three vertices leave 0 to 2 as valid indices; the triangle 0, 2, 3 refers to the
            // missing one and is removed.
            mesh.Vertices = Square[..3];
            Assert.Empty(mesh.Triangles);
        }
    }
}
