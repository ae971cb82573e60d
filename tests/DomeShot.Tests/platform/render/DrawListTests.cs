/*
 * Checks what renderers put into the frame's DrawList and in which order those commands come out.
 * A step clears the list, lets enabled renderers and Draw-phase systems submit commands, and
 * DrawOrder then returns indexes into the list sorted by space, layer, order and sequence. Most
 * tests place objects in a TestHost, run a step and compare commands; the allocation test fills a
 * DrawList directly and needs no host.
 */
using System.Numerics;
using platform.engine;
using platform.render;

namespace DomeShot.Tests.Platform.Render
{
    public sealed class DrawListTests
    {
        /// <summary>
        /// Knows the single id "ball", at 50x80 pixels; other ids return false and a zero size.
        /// Through it a renderer with no Size of its own gets its natural size.
        /// </summary>
        private sealed class Catalog : ISpriteCatalog
        {
            public bool TryGetSize(string spriteId, out Vector2 pixels)
            {
                pixels = spriteId == "ball" ? new Vector2(50f, 80f) : default;
                return spriteId == "ball";
            }
        }

        /// <summary>
        /// Makes a sprite on its own object at the origin, using the id as the object name too. The
        /// caller's creation order matters, because it decides ties between equal layers and
        /// orders.
        /// </summary>
        private static SpriteRenderer Sprite(string id, string layer, int order)
        {
            SpriteRenderer r = new GameObject(id).AddComponent<SpriteRenderer>();
            r.SpriteId = id;
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            return r;
        }

        [Fact]
        public void Commands_draw_by_sorting_layer_then_order_then_submission_and_screen_after_world()
        {
            using var host = new TestHost();
            // The order of the names is the draw order, from back to front.
            SortingLayers.Define("Background", "Default", "Foreground");
            Sprite("front", "Foreground", -100);
            Sprite("sky", "Background", 5);
            Sprite("pitch", "Default", 0);
            Sprite("hills", "Background", 1);
            Sprite("also-pitch", "Default", 0);
            Sprite("hidden", "Default", 0).Enabled = false;
            // A layer name that was not defined counts as Default, so order -1 puts this sprite
            // just ahead of "pitch".
            Sprite("unknown-layer", "NoSuchLayer", -1);
            DrawList list = RenderSystem.For(host.Runtime).DrawList;
            // Submits a screen-space rectangle in every frame. Its order of -50 is lower than most
            // sprites' here, yet it must come last because the space is compared before layer and
            // order.
            host.Runtime.AddSystem(FramePhase.Draw, 0, () => list.Rect(DrawSpace.Screen, new Rect(0, 0, 10, 10), Color.Red, -50));

            host.Step();

            var drawn = new List<string>();
            // DrawOrder yields positions in the list, not commands, so each one has to be looked
            // up.
            foreach (int i in list.DrawOrder()) drawn.Add(list[i].Kind == DrawKind.Sprite ? list[i].SpriteId : "screen-rect");
            // "front" has the lowest order, -100, but its layer outranks that; "pitch" precedes
            // "also-pitch" through submission alone; "hidden" is disabled and submits nothing.
            Assert.Equal(new[] { "hills", "sky", "unknown-layer", "pitch", "also-pitch", "front", "screen-rect" }, drawn);

            host.Step();
            Assert.Equal(7, list.Count); // cleared every frame, not piled up
        }

        [Fact]
        public void Sprites_take_natural_size_position_and_rotation_and_a_mirrored_object_flips_about_its_pivot()
        {
            using var host = new TestHost();
            RenderSystem system = RenderSystem.For(host.Runtime);
            // Must be in place before the step, as the sprite's size is looked up while it is
            // being drawn.
            system.SpriteCatalog = new Catalog();
            SpriteRenderer r = Sprite("ball", "Default", 0);
            r.Pivot = new Vector2(0.25f, 0f);
            r.Color = new Color(1f, 1f, 1f, 0.5f);
            r.Transform.Position = new Vector3(2f, 1f, 0f);
            r.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            r.Transform.LocalRotation = 30f;

            host.Step();
            DrawCommand c = system.DrawList[0];
            Assert.Equal(DrawSpace.World, c.Space);
            Assert.Equal(new Vector2(1f, 1.6f), c.Size); // 50x80 px at 100 px/m, scaled 2x
            Assert.Equal(new Vector2(2f, 1f), c.Position);
            Assert.Equal(30f, c.Rotation, 3);
            Assert.Equal(0.5f, c.Color.A);
            Assert.False(c.FlipX);

            // Half a turn about Y shows the sprite from behind. The command expresses this as
            // FlipX, with the pivot measured from the other side: 1 - 0.25 = 0.75.
            r.Transform.LocalEulerAngles = new Vector3(0f, 180f, 30f);
            host.Step();
            c = system.DrawList[0];
            Assert.True(c.FlipX);
            Assert.Equal(0.75f, c.Pivot.X, 4);
            // Mirrored about the vertical axis, the tilt reads the other way round on screen.
            Assert.Equal(-30f, c.Rotation, 3);

            // An explicit Size replaces the catalog size but is still scaled: (3, 1) times 2 is
            // (6, 2). FlipX on a sprite already mirrored by its transform cancels out, hence False
            // below.
            r.Size = new Vector2(3f, 1f);
            r.FlipX = true;
            host.Step();
            c = system.DrawList[0];
            Assert.False(c.FlipX);
            Assert.Equal(new Vector2(6f, 2f), c.Size);
        }

        [Fact]
        public void Sorting_a_full_frame_allocates_nothing()
        {
            // The first fill and sort are a warm-up, so that buffers have grown to 300 entries
            // before measuring; Clear has to keep that capacity.
            var list = new DrawList();
            for (int i = 0; i < 300; i++)
                list.Rect(i % 3 == 0 ? DrawSpace.Screen : DrawSpace.World, new Rect(0, 0, 1, 1), Color.Red, (i * 7919) % 13);
            list.DrawOrder();
            list.Clear();
            // Two spaces, 13 orders and 7 values from -3 to 3 allow at most 182 combinations for
            // 300 commands, so ties are certain and the sequence has to settle them.
            for (int i = 0; i < 300; i++)
                list.Rect(i % 3 == 0 ? DrawSpace.Screen : DrawSpace.World, new Rect(0, 0, 1, 1), Color.Red, (i * 7919) % 13, (i * 31) % 7 - 3);

            var before = ThreadAllocations.Start();
            ReadOnlySpan<int> order = list.DrawOrder();
            // Read before the assertions, which allocate strings and would spoil the count.
            long allocated = before.Bytes;

            Assert.Equal(0, allocated);
            for (int i = 1; i < order.Length; i++)
            {
                DrawCommand a = list[order[i - 1]], b = list[order[i]];
                var ka = (a.Space, a.SortingLayer, a.Order, a.Sequence);
                var kb = (b.Space, b.SortingLayer, b.Order, b.Sequence);
                // Strictly less, not equal: no two commands may share a full key, which makes the
                // order unambiguous.
                Assert.True(ka.CompareTo(kb) < 0, $"{ka} drawn before {kb}");
            }
        }

        [Fact]
        public void Shapes_and_lines_are_drawn_through_their_transform()
        {
            using var host = new TestHost();
            var go = new GameObject("shapes");
            go.Transform.Position = new Vector3(1f, 1f, 0f);
            go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            ShapeRenderer circle = go.AddComponent<ShapeRenderer>();
            circle.Shape = ShapeKind.Circle;
            circle.Radius = 0.5f;
            LineRenderer line = go.AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.Loop = true;
            line.StartColor = Color.Red;
            line.EndColor = Color.Blue;
            // Local points (0,0), (1,0), (0,1) become (1,1), (3,1), (1,3) after scaling by 2 and
            // moving by (1, 1).
            line.SetPositions(new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY });

            host.Step();
            DrawList list = RenderSystem.For(host.Runtime).DrawList;
            // One circle plus three segments: two between the three points and one that closes the
            // loop.
            Assert.Equal(4, list.Count);
            Assert.Equal(DrawKind.Circle, list[0].Kind);
            // The radius 0.5 times the scale 2.
            Assert.Equal(1f, list[0].Size.X);
            Assert.Equal(new Vector2(1f, 1f), list[0].Position);
            Assert.Equal(DrawKind.Line, list[1].Kind);
            Assert.Equal(new Vector2(3f, 1f), list[1].End);
            Assert.Equal(new Vector2(1f, 1f), list[3].End); // the loop closes back to the first point
            Assert.True(list[1].Color.R > list[3].Color.R && list[3].Color.B > list[1].Color.B);
            Assert.Equal(0.1f, list[1].Thickness, 4);
        }
    }
}
