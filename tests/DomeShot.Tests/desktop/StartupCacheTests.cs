/*
 * Runs the start-up art cache against a real temporary folder, with small made-up pictures and
 * clips instead of the game's own. Loads go through an ArtCache keyed by an art version, and the
 * two counters tell whether the generator ran or the file was used. A typical test loads once to
 * write the file, changes the file or the key, then loads again and compares both the result and
 * the counter. xUnit builds a new instance for each test, so the folder and the counters start
 * fresh and Dispose removes the folder afterwards.
 */
using System.Numerics;
using DomeShot.Art;
using DomeShot.Desktop.Rendering;
using DomeShot.Desktop.Startup;
using platform.storage;

namespace DomeShot.Tests.Desktop
{
    /// <summary>The start-up cache of painted atlases and synthesised clips: used when whole, painted again when not.</summary>
    public sealed class StartupCacheTests : IDisposable
    {
        private const string Key = "art-v1";
        /// <summary>
        /// The random name keeps tests apart: a file left by one run can't be taken for a cache hit
        /// in another.
        /// </summary>
        private readonly string root = Path.Combine(Path.GetTempPath(), "domeshot-cache-" + Guid.NewGuid().ToString("N"));
        private readonly DataFolder folder;
        private int painted;
        private int synthesised;

        public StartupCacheTests()
        {
            Directory.CreateDirectory(root);
            folder = new DataFolder(root);
        }

        public void Dispose()
        {
            // A folder that is already gone or still in use raises an IOException, which must not
            // turn a passed test into a failed one.
            try { Directory.Delete(root, true); } catch (IOException) { }
        }

        /// <summary>
        /// The bytes depend only on the arguments, so a test can build the same picture again as
        /// its expected value. They wrap at 256; with seed 2 the first pixel is 2, 9, 16 with alpha
        /// 23.
        /// </summary>
        private static SpriteImage Picture(string id, int w, int h, byte seed) => new()
        {
            Id = id, Width = w, Height = h, Pivot = new Vector2(0.25f, 0.75f), PixelsPerUnit = 64f, Slice = new Vector4(1, 2, 3, 4),
            Rgba = Enumerable.Range(0, w * h * 4).Select(i => (byte)(i * 7 + seed)).ToArray(),
        };

        /// <summary>
        /// Changes the given picture in place and hands the same one back; alpha is the fourth byte
        /// of each pixel.
        /// </summary>
        private static SpriteImage Opaque(SpriteImage picture)
        {
            for (int i = 3; i < picture.Rgba.Length; i += 4) picture.Rgba[i] = 255;
            return picture;
        }

        /// <summary>
        /// Returns an array rather than yielding, so the counter goes up once per call, however
        /// often the result is enumerated. Only the panel is made opaque, which the test of the
        /// Opaque flag relies on.
        /// </summary>
        private IEnumerable<SpriteImage> Paint()
        {
            painted++;
            return new[] { Opaque(Picture("ui/panel", 9, 5, 1)), Picture("ball/default", 4, 6, 2), Picture("fan/cap", 3, 3, 3) };
        }

        /// <summary>
        /// The first clip leaves rate, channels and loop at their defaults and holds the lowest
        /// short; the second sets them all, so a field lost in the file shows up in the comparison.
        /// </summary>
        private IEnumerable<SoundClip> Synthesise()
        {
            synthesised++;
            return new[]
            {
                new SoundClip { Id = "Kick", Samples = new short[] { 1, -2, 300, short.MinValue } },
                new SoundClip { Id = "UIMusic", SampleRate = 22050, Channels = 2, Loop = true, Samples = new short[] { 5, 6, 7, 8 } },
            };
        }

        /// <summary>
        /// Each call builds its own ArtCache, as a new start would, so no cache object carries over
        /// from one load to the next.
        /// </summary>
        private PackedAtlas Load(string key = Key) => StartupArt.LoadAtlas(new ArtCache(folder, key), StartupArt.SpritesFile, Paint);

        private string AtlasPath => folder.PathOf(ArtCache.FileOf(StartupArt.SpritesFile));

        private static void AssertSame(PackedAtlas expected, PackedAtlas actual)
        {
            Assert.Equal(expected.Sprites, actual.Sprites);
            // Checked before the loop, which indexes both lists by the same p.
            Assert.Equal(expected.Pages.Count, actual.Pages.Count);
            for (int p = 0; p < expected.Pages.Count; p++)
            {
                Assert.Equal((expected.Pages[p].Width, expected.Pages[p].Height), (actual.Pages[p].Width, actual.Pages[p].Height));
                Assert.Equal(expected.Pages[p].ReadPixels(), actual.Pages[p].ReadPixels());
            }
        }

        [Fact]
        public void A_second_start_reads_back_the_atlas_it_painted_without_painting()
        {
            PackedAtlas first = Load();
            PackedAtlas second = Load();

            // Two loads and one painting: the second atlas came from the file.
            Assert.Equal(1, painted);
            AssertSame(first, second);
            PackedSprite ball = second.Sprites.Single(s => s.Id == "ball/default");
            // Width and height differ, as do the two pivot parts and the four slice values, so
            // swapped fields would fail here.
            Assert.Equal((4, 6, new Vector2(0.25f, 0.75f), 64f, new Vector4(1, 2, 3, 4)), (ball.Width, ball.Height, ball.Pivot, ball.PixelsPerUnit, ball.Slice));
            // Only a picture opaque in every pixel may hide what lies beneath it, and the cache keeps which ones are.
            Assert.Equal(new[] { "ui/panel" }, second.Sprites.Where(s => s.Opaque && s.Id[0] != '\0').Select(s => s.Id));
        }

        [Fact]
        public void The_cached_pages_hold_the_pictures_premultiplied_where_their_sprites_say()
        {
            // This load only makes sure the file exists; the pixels checked below come from the
            // second one.
            Load();
            PackedAtlas atlas = Load();
            SpriteImage source = Picture("ball/default", 4, 6, 2);
            PackedSprite ball = atlas.Sprites.Single(s => s.Id == "ball/default");
            PackedPage page = atlas.Pages[ball.Page];
            byte[] pixels = page.ReadPixels();
            for (int y = 0; y < ball.Height; y++)
            for (int x = 0; x < ball.Width; x++)
            {
                // Both are byte offsets, but each steps by its own row width. For x = 1, y = 2 in
                // the 4 wide source, i is (2 * 4 + 1) * 4 = 36, while o also adds the sprite's
                // place on the page.
                int i = (y * source.Width + x) * 4, o = ((ball.Y + y) * page.Width + ball.X + x) * 4;
                int a = source.Rgba[i + 3];
                // Adding 127 before dividing by 255 rounds to the nearest value. The first source
                // pixel 2, 9, 16 with alpha 23 becomes 0, 1, 1 with alpha 23; truncating would
                // give 0, 0, 1.
                Assert.Equal(new[] { (byte)((source.Rgba[i] * a + 127) / 255), (byte)((source.Rgba[i + 1] * a + 127) / 255), (byte)((source.Rgba[i + 2] * a + 127) / 255), (byte)a },
                    pixels[o..(o + 4)]);
            }
        }

        [Fact]
        public void Cached_pages_are_read_from_the_file_when_asked_and_a_file_changed_since_the_start_is_not_shown()
        {
            PackedAtlas painted = Load();
            // This atlas comes from the painting itself, not from a second load, and still its
            // pages hold no pixels once the file is written.
            Assert.All(painted.Pages, p => Assert.True(p.CanReread && p.Pixels == null, "a page held in memory after it was cached"));
            byte[] page = painted.Pages[0].ReadPixels();
            Assert.Equal(painted.Pages[0].Width * painted.Pages[0].Height * 4, page.Length);

            byte[] bytes = File.ReadAllBytes(AtlasPath);
            File.WriteAllBytes(AtlasPath, Flip(bytes, bytes.Length - 3));
            // The changed byte sits near the end of the file, so the last page is the one asked.
            // The atlas was loaded before the change, so the damage has to be noticed at the read.
            Assert.Throws<InvalidDataException>(() => painted.Pages[^1].ReadPixels());
        }

        [Fact]
        public void The_ui_pages_are_read_ahead_of_their_upload_and_a_page_that_cannot_be_read_is_left_to_it()
        {
            Load();
            PackedAtlas atlas = StartupArt.ReadUiPages(Load());
            // Both kinds of page must be present, or one branch of the loop below would never be
            // tested.
            Assert.Contains(atlas.Pages, p => p.Group == SpriteFamily.Ui);
            Assert.Contains(atlas.Pages, p => p.Group != SpriteFamily.Ui);
            foreach (PackedPage page in atlas.Pages)
            {
                // The reader fetches the page anew, which gives a value to hold the pixels read
                // ahead against.
                if (page.Group == SpriteFamily.Ui) Assert.Equal(page.Reader(), page.Pixels);
                else Assert.Null(page.Pixels);
            }

            PackedAtlas damaged = Load();
            byte[] bytes = File.ReadAllBytes(AtlasPath);
            // Cut after the load, so the atlas still lists its pages but reading them fails.
            // ReadUiPages must not throw, and leaves Pixels null.
            File.WriteAllBytes(AtlasPath, bytes[..(bytes.Length / 2)]);
            StartupArt.ReadUiPages(damaged);
            Assert.All(damaged.Pages, p => Assert.Null(p.Pixels));
        }

        public static TheoryData<string> Damages => new() { "truncated", "padded", "flipped pixel", "flipped header", "empty" };

        [Theory]
        [MemberData(nameof(Damages))]
        public void A_damaged_atlas_file_is_painted_again_and_rewritten_whole(string damage)
        {
            PackedAtlas original = Load();
            byte[] bytes = File.ReadAllBytes(AtlasPath);
            // Each name stands for one way to break the file; "padded" adds a single zero byte, so
            // surplus length alone must be refused. A name without its own arm falls through to
            // the empty file.
            byte[] broken = damage switch
            {
                "truncated" => bytes[..^100],
                "padded" => bytes.Concat(new byte[] { 0 }).ToArray(),
                "flipped pixel" => Flip(bytes, bytes.Length - 10),
                "flipped header" => Flip(bytes, 9),
                _ => Array.Empty<byte>(),
            };
            File.WriteAllBytes(AtlasPath, broken);

            // Asks the cache directly, since LoadAtlas would paint again and hide the refusal and
            // its reason.
            Assert.Null(new ArtCache(folder, Key).ReadAtlas(StartupArt.SpritesFile, out string reason));
            Assert.False(string.IsNullOrEmpty(reason));

            AssertSame(original, Load());
            Assert.Equal(2, painted);
            // The rewritten file must match the first byte for byte, so the same pictures have to
            // give the same file each time.
            Assert.Equal(bytes, File.ReadAllBytes(AtlasPath));
            // A third load shows that the rewritten file is accepted: the counter stays at 2.
            Load();
            Assert.Equal(2, painted);
        }

        [Fact]
        public void A_cache_of_another_art_version_is_not_used()
        {
            Load("art-v1");
            // The file name doesn't depend on the key, so both versions meet in one file and the
            // version has to be told from its content.
            Assert.Null(new ArtCache(folder, "art-v2").ReadAtlas(StartupArt.SpritesFile, out string reason));
            Assert.Contains("another art version", reason);

            Load("art-v2");
            Assert.Equal(2, painted);
            Load("art-v2");
            Assert.Equal(2, painted);
        }

        [Fact]
        public void The_clips_come_back_equal_and_a_damaged_clip_file_is_synthesised_again()
        {
            var cache = new ArtCache(folder, Key);
            List<SoundClip> first = StartupArt.LoadClips(cache, Synthesise);
            List<SoundClip> second = StartupArt.LoadClips(cache, Synthesise);
            Assert.Equal(1, synthesised);
            // Compared as text, so that equality means the same fields and samples, not the same
            // objects.
            Assert.Equal(first.Select(Describe), second.Select(Describe));

            string path = folder.PathOf(ArtCache.FileOf(StartupArt.SoundsFile));
            byte[] bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, Flip(bytes, bytes.Length - 1));
            List<SoundClip> third = StartupArt.LoadClips(cache, Synthesise);
            Assert.Equal(2, synthesised);
            Assert.Equal(first.Select(Describe), third.Select(Describe));
        }

        [Fact]
        public void A_long_clip_stays_in_the_file_until_first_played_after_a_first_start_as_after_a_second()
        {
            // At two bytes a sample this is just over HeldClipBytes, enough to count as long. The
            // values run from -2000 to 1999, so the clip can be heard in the rendered block.
            short[] crowd = Enumerable.Range(0, ArtCache.HeldClipBytes / 2 + 2).Select(i => (short)(i % 4000 - 2000)).ToArray();
            IEnumerable<SoundClip> WithCrowd()
            {
                synthesised++;
                return new[]
                {
                    new SoundClip { Id = "Kick", Samples = new short[] { 1, -2, 300, short.MinValue } },
                    new SoundClip { Id = "StadiumMetro", Loop = true, Samples = crowd },
                };
            }
            var cache = new ArtCache(folder, Key);
            // Both loads finish before the loop body runs: the first list comes from the
            // synthesis, the second from the file, and both must behave alike.
            foreach (List<SoundClip> clips in new[] { StartupArt.LoadClips(cache, WithCrowd), StartupArt.LoadClips(cache, WithCrowd) })
            {
                SoundClip bed = clips.Single(c => c.Id == "StadiumMetro");
                Assert.Null(bed.Samples);
                Assert.Equal((crowd.Length, true), (bed.SampleCount, bed.Loop));
                Assert.NotNull(clips.Single(c => c.Id == "Kick").Samples);

                int reads = 0;
                var mixer = new DomeShot.Desktop.Audio.SoftwareMixer();
                // The mixer gets a function instead of samples, and the counter shows when it
                // really goes to the file.
                mixer.Register(bed.Id, () => { reads++; return bed.ReadSamples(); }, bed.SampleCount, bed.SampleRate, bed.Channels);
                int voice = mixer.Play(bed.Id, 1f, 1f, 0f, true);
                Assert.NotEqual(0, voice);
                var block = new short[2 * 4800];
                mixer.Render(block);
                Assert.Contains(block, s => s != 0);
                Assert.Equal(1, reads);

                // Stopped (the match is over), the bed goes back to the file; the next match reads it again.
                mixer.Stop(voice);
                Assert.NotEqual(0, mixer.Play(bed.Id, 1f, 1f, 0f, true));
                // Without clearing, samples left from the first render would satisfy the check
                // below.
                Array.Clear(block);
                mixer.Render(block);
                Assert.Contains(block, s => s != 0);
                Assert.Equal(2, reads);
            }
            Assert.Equal(1, synthesised);

            // A file replaced while the game runs leaves that sound silent; the game goes on.
            SoundClip stale = StartupArt.LoadClips(cache, WithCrowd).Single(c => c.Id == "StadiumMetro");
            string path = folder.PathOf(ArtCache.FileOf(StartupArt.SoundsFile));
            byte[] bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, Flip(bytes, bytes.Length - 1));
            var later = new DomeShot.Desktop.Audio.SoftwareMixer();
            later.Register(stale.Id, stale.ReadSamples, stale.SampleCount, stale.SampleRate, stale.Channels);
            // Play answers 0 when no voice starts, so the failed read ends in silence and not in
            // an exception.
            Assert.Equal(0, later.Play(stale.Id, 1f, 1f, 0f, true));
        }

        [Fact]
        public void A_painting_that_fails_half_way_is_not_cached()
        {
            // An iterator, so the panel is already handed over when the exception comes.
            IEnumerable<SpriteImage> Broken()
            {
                painted++;
                yield return Picture("ui/panel", 9, 5, 1);
                throw new InvalidOperationException("a painter broke");
            }
            var cache = new ArtCache(folder, Key);
            PackedAtlas partial = StartupArt.LoadAtlas(cache, StartupArt.SpritesFile, Broken);

            Assert.Contains(partial.Sprites, s => s.Id == "ui/panel");
            // With no file written, the next start has to paint again and can't take the partial
            // atlas for a whole one.
            Assert.False(File.Exists(AtlasPath));
        }

        /// <summary>
        /// Needs a clip whose samples are in memory; a long clip left in the file has null Samples,
        /// and Join would throw.
        /// </summary>
        private static string Describe(SoundClip c) => $"{c.Id} {c.SampleRate} {c.Channels} {c.Loop} {string.Join(",", c.Samples)}";

        /// <summary>
        /// Works on a copy, so the caller can still compare with the untouched bytes. XOR with a
        /// value other than zero changes the byte whatever it was.
        /// </summary>
        private static byte[] Flip(byte[] bytes, int at)
        {
            byte[] copy = (byte[])bytes.Clone();
            copy[at] ^= 0x5A;
            return copy;
        }
    }
}
