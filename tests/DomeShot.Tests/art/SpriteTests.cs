/*
 * Checks what the art library paints: sizes, alpha, pivots, slice borders, the form of the ids,
 * repeatability, and that the game's names lead to registered pictures. Sprites reach the tests
 * two ways, by painting an id afresh through _art.Library or by looking it up in _art.Sprites, the
 * table the fixture holds. xUnit builds one ArtFixture for the class and hands it to a new test
 * instance per case, so the tests share it and only read from it. Loops pass the id as the
 * assertion message where they can, since one failing sprite stops the whole loop.
 */
using System.Security.Cryptography;
using DomeShot.Art;

namespace DomeShot.Tests.Art
{
    public sealed class SpriteTests : IClassFixture<ArtFixture>
    {
        private readonly ArtFixture _art;

        public SpriteTests(ArtFixture art)
        {
            _art = art;
        }

        [Theory]
        [InlineData("ball/default", 160, 160)]
        [InlineData("icon/coin", 128, 128)]
        [InlineData("ui/button/round/green", 120, 120)]
        [InlineData("boost/big_gates", 128, 128)]
        [InlineData("league/legendary", 192, 192)]
        public void Round_sprites_have_their_size_clear_corners_and_a_solid_centre(string id, int width, int height)
        {
            var s = _art.Library.Paint(id);
            Assert.Equal(width, s.Width);
            Assert.Equal(height, s.Height);
            // Four bytes per pixel with no row padding: 160 by 160 gives 102400.
            Assert.Equal(width * height * 4, s.Rgba.Length);
            // The last valid index is one below the size, so a 160 pixel sprite has its far corner
            // at (159, 159). A painter that fills its whole box fails here.
            foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
                Assert.Equal(0, ArtFixture.Alpha(s, x, y));
            Assert.Equal(255, ArtFixture.Alpha(s, width / 2, height / 2));
        }

        [Fact]
        public void The_white_texel_is_one_opaque_white_pixel()
        {
            var s = _art.Library.Paint("fx/white");
            Assert.Equal((1, 1), (s.Width, s.Height));
            Assert.Equal(new byte[] { 255, 255, 255, 255 }, s.Rgba);
        }

        [Fact]
        public void Pixels_are_straight_alpha_so_a_soft_edge_keeps_its_colour()
        {
            // Premultiplied output would darken the half-transparent rim of the soft dot towards black.
            var s = _art.Library.Paint("fx/circle");
            // Middle column, an eighth of the way down, which lands on the faded rim and not on
            // the solid middle.
            int x = s.Width / 2, y = s.Height / 8;
            // Rows are stored one after another, so a 64 pixel wide sprite with x 32 and y 8 gives
            // (8 * 64 + 32) * 4 = 2176. Red is at that byte and alpha three further on.
            int o = (y * s.Width + x) * 4;
            // Both ends are excluded on purpose: on a fully opaque pixel the colour check below
            // would pass for premultiplied data as well. At alpha 128, premultiplied white would
            // be stored as 128 and fail it.
            Assert.InRange(s.Rgba[o + 3], 1, 254);
            Assert.True(s.Rgba[o] > 240 && s.Rgba[o + 1] > 240 && s.Rgba[o + 2] > 240, "rgb of a translucent white pixel should stay white");
        }

        [Fact]
        public void Every_registered_sprite_paints_with_a_size_a_sane_pivot_and_slices_inside_it()
        {
            // The loop walks the library's ids only, so a surplus entry in the fixture's table
            // would go unnoticed without this count.
            Assert.Equal(_art.Library.SpriteIds.Count, _art.Sprites.Count);
            foreach (var id in _art.Library.SpriteIds)
            {
                var s = _art.Sprites[id];
                Assert.True(s.Width > 0 && s.Height > 0, id);
                Assert.Equal(s.Width * s.Height * 4, s.Rgba.Length);
                // The pivot is a fraction of the sprite's size, not a pixel position; (0.5, 0.5)
                // is the middle.
                Assert.True(s.Pivot.X >= 0f && s.Pivot.X <= 1f && s.Pivot.Y >= 0f && s.Pivot.Y <= 1f, id + " pivot " + s.Pivot);
                Assert.True(s.PixelsPerUnit > 0f, id);
                // Opposite borders must leave at least one pixel between them to stretch: at width
                // 120, borders of 59 and 59 pass, 60 and 60 fail. A default slice means no borders
                // and is let through.
                Assert.True(s.Slice.X + s.Slice.Z < s.Width || s.Slice == default, id + " horizontal slices overlap");
                Assert.True(s.Slice.Y + s.Slice.W < s.Height || s.Slice == default, id + " vertical slices overlap");
                Assert.True(s.Rgba.Any(b => b != 0), id + " is empty");
            }
        }

        [Fact]
        public void Ids_are_lower_case_slash_paths()
        {
            // At least one slash is required and no segment may be empty, so "icon/coin" passes
            // while "coin", "Icon/coin" and "icon//coin" fail.
            foreach (var id in _art.Library.SpriteIds)
                Assert.Matches("^[a-z0-9_]+(/[a-z0-9_]+)+$", id);
        }

        [Fact]
        public void Painting_is_deterministic()
        {
            // Compares the fixture's earlier painting with a fresh one byte by byte, which would
            // expose unseeded randomness or state carried over between paintings.
            foreach (var id in new[] { "stadium/street/stands", "char/rookie/head", "fx/explosion" })
                Assert.Equal(_art.Sprites[id].Rgba, _art.Library.Paint(id).Rgba);
        }

        [Fact]
        public void An_unknown_id_gives_a_visible_placeholder_instead_of_failing()
        {
            var s = _art.Library.Paint("no/such/sprite");
            Assert.True(s.Width > 0 && s.Rgba.Length == s.Width * s.Height * 4);
            // Asked after painting, so it also shows that the placeholder was not registered under
            // the unknown id.
            Assert.False(_art.Library.HasSprite("no/such/sprite"));
        }

        [Fact]
        public void Nine_slice_pieces_carry_their_borders()
        {
            foreach (var id in new[] { "ui/panel", "ui/button/green", "ui/button/green/pressed", "ui/bar/frame", "ui/ribbon", "ui/tab/on" })
                Assert.NotEqual(default, _art.Sprites[id].Slice);
        }

        [Fact]
        public void No_two_character_heads_or_avatars_are_alike()
        {
            foreach (var part in new[] { "head", "avatar", "torso" })
            {
                // Hashing the pixels reduces the comparison to counting distinct strings. Each
                // part is compared only across characters, never a head with a torso.
                var hashes = DomeShot.Art.Characters.CharacterCatalog.All
                    .Select(d => Convert.ToHexString(SHA256.HashData(_art.Sprites[ArtIds.Character(d.Name, part)].Rgba)))
                    .ToList();
                Assert.Equal(hashes.Count, hashes.Distinct().Count());
            }
        }

        [Theory]
        [InlineData("BigGates", "big_gates")]
        [InlineData("MrFreeze", "mr_freeze")]
        [InlineData("AiGoalkeeper", "ai_goalkeeper")]
        [InlineData("SwapMovementButtons", "swap_movement_buttons")]
        [InlineData("Default", "default")]
        public void Enum_names_turn_into_snake_case_ids(string name, string snake)
        {
            Assert.Equal(snake, ArtIds.Snake(name));
        }

        [Fact]
        public void Every_booster_box_league_location_and_weapon_of_the_game_has_its_picture()
        {
            // The names are written out here, so a newly added booster, box, league, ground or
            // weapon is covered only once it joins its list.
            string[] spells = { "Default", "AccurateShot", "BigGates", "MultipleBalls", "BigPlayer", "AiGoalkeeper", "SmallGates", "InvisiblePlayer", "SmallPlayer", "SwapMovementButtons", "BigBall", "InvisibleBall", "SmallBall" };
            string[] boxes = { "SimpleBox", "BigBox", "MegaBox", "MegaPack", "EpicPack", "LegendaryPack" };
            string[] leagues = { "Study", "StreetGang", "Amateur", "City", "Premier", "Hardcore", "Conquerors", "Champion", "World", "Heaven", "Legendary" };
            string[] grounds = { "Street", "China", "Metro", "Iceberg" };
            string[] weapons = { "Club", "Cudgel", "Hanger", "Key", "Bat", "Axe", "Cleaver", "Razor" };
            foreach (var s in spells) Assert.True(_art.Library.HasSprite(ArtIds.Booster(s)), s);
            foreach (var b in boxes)
            {
                Assert.True(_art.Library.HasSprite(ArtIds.Box(b)), b);
                // The flag selects the opened picture; each box needs both.
                Assert.True(_art.Library.HasSprite(ArtIds.Box(b, true)), b + " open");
            }

            foreach (var l in leagues) Assert.True(_art.Library.HasSprite(ArtIds.League(l)), l);
            foreach (var g in grounds)
            foreach (var layer in new[] { "sky", "far", "stands", "boards", "left_front", "right_front" })
                Assert.True(_art.Library.HasSprite(ArtIds.Stadium(g, layer)), g + " " + layer);
            foreach (var w in weapons) Assert.True(_art.Library.HasSprite(ArtIds.Weapon(w)), w);
            // These pieces belong to a single ground, so they stay out of the layer loop above.
            Assert.True(_art.Library.HasSprite("stadium/metro/train") && _art.Library.HasSprite("stadium/iceberg/windmill_blades") && _art.Library.HasSprite("stadium/iceberg/ship"));
        }
    }
}
