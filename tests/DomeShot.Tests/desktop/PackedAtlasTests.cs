/*
 * Packs a small set of made-up sprites and checks where the room kept for font glyphs ends up. The
 * room is itself a packed sprite, found by IsGlyphArea, and its page must also hold the match
 * screen's pictures and the renderer's shapes. Lobby and crowd pictures must land on other pages.
 * Packing without the room must leave the other sprites in place.
 */
using DomeShot.Art;
using DomeShot.Desktop.Rendering;

namespace DomeShot.Tests.Desktop
{
    public class PackedAtlasTests
    {
        private static SpriteImage Image(string id, int w, int h) => new() { Id = id, Width = w, Height = h, Rgba = new byte[w * h * 4] };

        private static PackedAtlas Pack(bool glyphArea) => PackedAtlas.Pack(new List<SpriteImage>
        {
            // The lobby's pictures come first and are too many for one page with the rest of the UI.
            Image("ui/lobby/backdrop", 2000, 2000),
            Image("ui/lobby/poster", 2000, 2000),
            Image("fan/head/a", 40, 40),
            Image("ui/control/key", 60, 60),
            Image("ui/bar/frame", 300, 24),
            Image("ui/button/round/green", 90, 90),
            Image("ui/score/left", 120, 50),
            Image("flag/us", 30, 20),
        }, glyphArea);

        /// <summary>
        /// A leading NUL alone does not single out the room, because other ids without a file-like
        /// name may start with it too; the size settles it.
        /// </summary>
        private static bool IsGlyphArea(PackedSprite s) =>
            s.Id[0] == '\0' && s.Width == TextureRegistry.GlyphAreaWidth && s.Height == TextureRegistry.GlyphAreaHeight;

        [Fact]
        public void The_fonts_room_shares_a_ui_page_with_the_match_screens_pictures_and_the_renderers_shapes()
        {
            PackedAtlas atlas = Pack(glyphArea: true);
            PackedSprite room = Assert.Single(atlas.Sprites, IsGlyphArea);
            Assert.Equal(SpriteFamily.Ui, atlas.Pages[room.Page].Group);
            foreach (PackedSprite s in atlas.Sprites)
            {
                bool onTheHud = s.Id.StartsWith("ui/control/") || s.Id.StartsWith("ui/bar/") || s.Id.StartsWith("ui/button/round/")
                    || s.Id.StartsWith("ui/score/") || s.Id[0] == '\0';
                // The NUL is written out as a visible escape, so the failure message stays
                // readable.
                if (onTheHud) Assert.True(s.Page == room.Page, $"'{s.Id.Replace("\0", "\\0")}' is not on the glyphs' page");
                if (s.Id.StartsWith("ui/lobby/") || s.Id.StartsWith("fan/")) Assert.NotEqual(room.Page, s.Page);
            }
            // The room is blank: glyphs are drawn into it from clear pixels.
            PackedPage page = atlas.Pages[room.Page];
            // Pixels are four bytes each in rows of the page's width, and offset 3 is alpha. The
            // steps of 97 and 89 sample the room instead of reading every pixel.
            byte[] pixels = page.ReadPixels();
            for (int y = room.Y; y < room.Y + room.Height; y += 97)
                for (int x = room.X; x < room.X + room.Width; x += 89)
                    Assert.Equal(0, pixels[(y * page.Width + x) * 4 + 3]);
        }

        [Fact]
        public void An_atlas_packed_without_the_fonts_room_keeps_none()
        {
            PackedAtlas atlas = Pack(glyphArea: false);
            Assert.DoesNotContain(atlas.Sprites, IsGlyphArea);
            Assert.Contains(atlas.Sprites, s => s.Id == "ui/control/key");
        }
    }
}
