/*
 * Checks how pictures are packed onto texture pages and how their pixels are prepared for upload.
 * The layout tests build a list of pictures, hand it to AtlasLayout.Pack and read the result by
 * index, since slot i belongs to picture i. Most of them run AssertSound first, for the rules that
 * hold for any layout, and then assert what is special to their case. The last two tests pack
 * nothing: they give AtlasPage.Bordered a hand-made slot and compare the bytes it writes.
 */
using DomeShot.Desktop.Rendering;

namespace DomeShot.Tests.Desktop
{
    public class AtlasLayoutTests
    {
        /// <summary>
        /// Side of a square page in pixels, small enough that a handful of pictures overflows it
        /// and the page counts below can be worked out by hand.
        /// </summary>
        private const int Page = 256;

        /// <summary>Where a picture's uploaded block (pixels and edge copies) sits on its page.</summary>
        private static (int X0, int Y0, int X1, int Y1) Block(AtlasItem item, AtlasSlot s) =>
            (s.X - s.BorderLeft, s.Y - s.BorderTop, s.X + item.Width + s.BorderRight, s.Y + item.Height + s.BorderBottom);

        /// <summary>
        /// Fails if a block leaves its page, if two blocks on one page overlap, or if a page is
        /// larger than its blocks need. Blocks include their copied edges, so a picture that covers
        /// only a neighbour's border is caught too.
        /// </summary>
        private static void AssertSound(IReadOnlyList<AtlasItem> items, AtlasLayout layout)
        {
            for (int p = 0; p < layout.PageCount; p++)
            {
                (int w, int h) = layout.PageSize(p);
                // The furthest right and bottom any block gets on this page, compared with the
                // page size once all pictures are seen.
                int reachW = 0, reachH = 0;
                for (int i = 0; i < items.Count; i++)
                {
                    if (layout.Slots[i].Page != p) continue;
                    var b = Block(items[i], layout.Slots[i]);
                    Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= w && b.Y1 <= h, $"picture {i} ({b}) leaves page {p} ({w}x{h})");
                    reachW = Math.Max(reachW, b.X1);
                    reachH = Math.Max(reachH, b.Y1);
                    // Looking only at earlier pictures tests each pair once.
                    for (int j = 0; j < i; j++)
                    {
                        if (layout.Slots[j].Page != p) continue;
                        var o = Block(items[j], layout.Slots[j]);
                        // X1 and Y1 are exclusive, so blocks that merely touch are apart: one
                        // ending at X1 = 42 and one starting at X0 = 42 share no pixel.
                        bool apart = b.X1 <= o.X0 || o.X1 <= b.X0 || b.Y1 <= o.Y0 || o.Y1 <= b.Y0;
                        Assert.True(apart, $"pictures {j} and {i} overlap on page {p}");
                    }
                }
                // A page is no bigger than its content needs (a gap of a pixel or two beyond the last block at most).
                Assert.InRange(w - reachW, 0, 2);
                Assert.InRange(h - reachH, 0, 2);
            }
        }

        [Theory]
        // A ground's layers, more than a square page holds: one family.
        [InlineData(new[] { "stadium/street", "stadium/street", "stadium/street" }, 1)]
        // The match's pictures: many families of one group, each fitting a square page, together more than one.
        [InlineData(new[] { "fan", "ball", "pitch" }, 1)]
        // More than even a tall page holds: it spills over, a tall page at a time.
        [InlineData(new[] { "fan", "ball", "pitch", "goal", "fx" }, 2)]
        public void What_one_group_draws_fills_a_tall_page_before_it_takes_a_second(string[] families, int pages)
        {
            // Each family is two pictures of 240 x 60, half a square page with their edges: three fill one and a half.
            var items = new List<AtlasItem>();
            // A name given three times adds six pictures to a single family, while different names
            // make families of two.
            foreach (string family in families)
                for (int i = 0; i < 2; i++) items.Add(new AtlasItem(family, 240, 60, "play"));
            // With its edges a picture is 242 x 62, so only one fits across and eight fit down a
            // 512 page (496). Six pictures therefore need one tall page, and ten (620) need two.
            AtlasLayout layout = AtlasLayout.Pack(items, Page, 2 * Page);

            AssertSound(items, layout);
            Assert.Equal(pages, layout.PageCount);
            for (int p = 0; p < layout.PageCount; p++)
            {
                (int w, int h) = layout.PageSize(p);
                Assert.True(w <= Page && h <= 2 * Page, $"page {p} is {w}x{h}");
            }
            // Without room to grow taller, the same pictures take square pages, one per family at least.
            AtlasLayout square = AtlasLayout.Pack(items, Page);
            // A square page takes four such pictures (248 of 256), so six need at least two pages
            // and ten at least three.
            Assert.True(square.PageCount > pages);
        }

        [Fact]
        public void Families_given_interleaved_each_land_whole_on_one_page_and_pages_are_trimmed()
        {
            var items = new List<AtlasItem>();
            for (int i = 0; i < 12; i++)
            {
                // The sizes change with i so that the packer meets uneven heights and widths, not
                // one repeated box.
                items.Add(new AtlasItem("fan", 40, 30 + i));
                items.Add(new AtlasItem("ui", 60 - i, 20));
                items.Add(new AtlasItem("stadium/metro", 120, 50));
            }
            AtlasLayout layout = AtlasLayout.Pack(items, Page);

            AssertSound(items, layout);
            // The ground's family is left out because it cannot be whole: twelve blocks of 122 x
            // 52 cover 76128 pixels, and a page has 65536.
            foreach (string family in new[] { "fan", "ui" })
            {
                // The index is kept beside each picture before filtering, because it is the only
                // link to the picture's slot.
                var pagesOfFamily = items.Select((it, i) => (it, i)).Where(t => t.it.Family == family).Select(t => layout.Slots[t.i].Page).Distinct().ToList();
                Assert.Single(pagesOfFamily);
            }
            (int lastW, int lastH) = layout.PageSize(layout.PageCount - 1);
            Assert.True(lastW * lastH < Page * Page, "the last page keeps its unused space");
        }

        [Fact]
        public void A_family_bigger_than_a_page_fills_pages_of_its_own_and_small_ones_still_share()
        {
            var items = new List<AtlasItem> { new("ball", 30, 30) };
            // With edges each is 202 x 102: one across and two down, hence two to a page and three
            // pages for six.
            for (int i = 0; i < 6; i++) items.Add(new AtlasItem("stadium/china", 200, 100));
            items.Add(new AtlasItem("goal", 30, 30));
            AtlasLayout layout = AtlasLayout.Pack(items, Page);

            AssertSound(items, layout);
            var stadiumPages = Enumerable.Range(1, 6).Select(i => layout.Slots[i].Page).Distinct().Count();
            Assert.True(stadiumPages >= 3, $"six 200x100 pictures need three 256 pages, got {stadiumPages}");
            // Slots 0 and 7 are the ball and the goal, added on either side of the big family,
            // which must not part them.
            Assert.Equal(layout.Slots[0].Page, layout.Slots[7].Page);
        }

        [Fact]
        public void Pages_hold_one_loading_group_only_and_the_families_of_a_group_still_share()
        {
            string[] ids = { "ui/panel", "flag/ph", "fan/head/a", "ball/default", "stadium/metro/sky", "char/rookie/head", "char/frank/head", "box/gold" };
            // Eight blocks of 22 x 22 would fit on one page many times over, so only the groups
            // can force a new page here.
            var items = ids.Select(id =>
            {
                string family = SpriteFamily.Of(id);
                return new AtlasItem(family, 20, 20, SpriteFamily.GroupOf(family));
            }).ToList();
            AtlasLayout layout = AtlasLayout.Pack(items, Page);

            AssertSound(items, layout);
            for (int i = 0; i < items.Count; i++)
                Assert.Equal(items[i].Group, layout.PageGroup(layout.Slots[i].Page));
            Assert.Equal(5, layout.PageCount); // the UI with flags and boxes, the match's own, a ground, and each character alone
            Assert.Equal(layout.Slots[0].Page, layout.Slots[1].Page);
            Assert.Equal(layout.Slots[0].Page, layout.Slots[7].Page);
            Assert.Equal(layout.Slots[2].Page, layout.Slots[3].Page);
            Assert.NotEqual(layout.Slots[5].Page, layout.Slots[6].Page);
        }

        [Theory]
        [InlineData(256, 100, 0, 0)]   // as wide as the page: against its edges, which clamp
        [InlineData(254, 100, 0, 1)]   // nearly as wide: its right edge copied, the left one against the page
        [InlineData(200, 100, 1, 1)]
        public void Wide_pictures_go_against_the_left_edge_instead_of_loose(int width, int height, int left, int right)
        {
            // The expected side borders shrink as the picture nears the page width, while the top
            // and bottom ones stay at 1 in each case.
            var items = new[] { new AtlasItem("stadium/street", width, height) };
            AtlasLayout layout = AtlasLayout.Pack(items, Page);

            AtlasSlot slot = layout.Slots[0];
            Assert.Equal(0, slot.Page);
            Assert.Equal((left, right, 1, 1), (slot.BorderLeft, slot.BorderRight, slot.BorderTop, slot.BorderBottom));
            AssertSound(items, layout);
        }

        /// <summary>
        /// The limits differ by direction. A width of 254 still gets a page by giving up a side
        /// border, but a height of 253 does not, although it makes only 255 with its two edge rows.
        /// </summary>
        [Theory]
        [InlineData(257, 10)]
        [InlineData(10, 253)]
        public void A_picture_no_page_can_hold_gets_a_texture_of_its_own(int width, int height)
        {
            // The second picture shares the family, which shows that a loose picture neither takes
            // its family along nor counts as a page.
            AtlasLayout layout = AtlasLayout.Pack(new[] { new AtlasItem("pitch", width, height), new AtlasItem("pitch", 8, 8) }, Page);
            Assert.Equal(AtlasSlot.Loose, layout.Slots[0].Page);
            Assert.Equal(0, layout.Slots[1].Page);
            Assert.Equal(1, layout.PageCount);
        }

        [Fact]
        public void Uploads_are_premultiplied_with_copied_edges_and_reuse_the_scratch_buffer()
        {
            // 2x1: a half-transparent red and an opaque blue.
            byte[] straight = { 255, 0, 0, 128, 0, 0, 255, 255 };
            // Page 0, position 1, 1 and a border of one pixel on each side, so 2 x 1 grows to 4 x
            // 3, or 48 bytes at four per pixel.
            var slot = new AtlasSlot(0, 1, 1, 1, 1, 1, 1);
            byte[] scratch = null;
            int bytes = AtlasPage.Bordered(straight, 2, 1, slot, ref scratch, out int bw, out int bh);

            Assert.Equal((4, 3, 48), (bw, bh, bytes));
            // Premultiplying scales colour by alpha: 255 * 128 / 255 = 128 for the red, while the
            // opaque blue stays as it was.
            byte[] red = { 128, 0, 0, 128 }, blue = { 0, 0, 255, 255 };
            for (int y = 0; y < 3; y++)
            {
                Assert.Equal(red, scratch.AsSpan((y * 4 + 0) * 4, 4).ToArray());
                Assert.Equal(red, scratch.AsSpan((y * 4 + 1) * 4, 4).ToArray());
                Assert.Equal(blue, scratch.AsSpan((y * 4 + 2) * 4, 4).ToArray());
                Assert.Equal(blue, scratch.AsSpan((y * 4 + 3) * 4, 4).ToArray());
            }

            byte[] first = scratch;
            // A 1 x 1 picture with borders needs 3 * 3 * 4 = 36 bytes, which fit in the 48 already
            // there, so the same array must come back.
            AtlasPage.Bordered(new byte[] { 10, 20, 30, 255 }, 1, 1, slot, ref scratch, out _, out _);
            Assert.Same(first, scratch);
            Assert.Equal(new byte[] { 10, 20, 30, 255 }, scratch.AsSpan(0, 4).ToArray());
        }

        [Fact]
        public void A_picture_large_enough_to_be_premultiplied_on_every_core_comes_out_as_a_small_one_would()
        {
            const int width = 640, height = 420;
            // Keeps the test honest: if the threshold rises above 642 * 422 = 270924 pixels, this
            // fails instead of quietly testing the other path.
            Assert.True((width + 2) * (height + 2) >= AtlasPage.ParallelPixels);
            // A row is 2560 bytes, a multiple of 256, so i * 31 alone would make all rows alike
            // once cut to a byte. The slow i / 4096 term sets distant rows apart, so pixels read
            // from the wrong one show up.
            byte[] straight = Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 31 + i / 4096)).ToArray();
            var slot = new AtlasSlot(0, 1, 1, 1, 1, 1, 1);
            byte[] scratch = null;
            AtlasPage.Bordered(straight, width, height, slot, ref scratch, out int bw, out int bh);

            Assert.Equal((width + 2, height + 2), (bw, bh));
            for (int y = 0; y < bh; y++)
            for (int x = 0; x < bw; x++)
            {
                // Each pixel is its picture's pixel (the border repeats the nearest edge) in the small picture's own way.
                int sx = Math.Clamp(x - 1, 0, width - 1), sy = Math.Clamp(y - 1, 0, height - 1);
                // The source pixel is converted alone and without borders, which gives a reference
                // that does not depend on how the large picture's work is divided.
                byte[] one = straight.AsSpan((sy * width + sx) * 4, 4).ToArray();
                byte[] expected = null;
                AtlasPage.Bordered(one, 1, 1, new AtlasSlot(0, 0, 0, 0, 0, 0, 0), ref expected, out _, out _);
                Assert.Equal(expected.AsSpan(0, 4).ToArray(), scratch.AsSpan((y * bw + x) * 4, 4).ToArray());
            }
        }
    }
}
